#!/usr/bin/env bash
# Brings the whole tree to the house style in one go, then turns on the style gate of
# tools/test.sh. Safe to run again: a second run changes nothing.
#   1. Folder names: the game's folders are lower case like its subsystems (kit/Models ->
#      kit/models), the engine's and the backend's are PascalCase with UI in capitals
#      (Platform.Raylib/Ui -> UI, and its namespace with it).
#   2. Comments: /// doc comments become plain // comments; default `private` goes.
#   3. Field names (tools/fix-names.py), then dotnet format: layout, file-scoped
#      namespaces (.editorconfig).
#   4. The gate: style_gate=on in tools/test.sh.
# Usage: tools/format.sh [--again]   (from a clean checkout; commit the result as one change)
set -euo pipefail
cd "$(dirname "$0")/.."

if [ -n "$(git status --porcelain)" ] && [ "${1:-}" != --again ]; then
    echo "format: the work tree has changes; commit them first, or pass --again to finish a run that stopped" >&2
    exit 2
fi

# A rename in two steps, so that a change of case alone also works on file systems that
# ignore case.
rename_dir() {
    local from="$1" to="$2"
    [ "$from" = "$to" ] && return 0
    [ -d "$from" ] || return 0
    git mv "$from" "$from.renaming"
    git mv "$from.renaming" "$to"
}

# 1. Folders. Deepest first, so a parent's rename does not move a child from under us.
while IFS= read -r dir; do
    base="${dir##*/}"
    lower="$(printf '%s' "$base" | tr '[:upper:]' '[:lower:]')"
    rename_dir "$dir" "${dir%/*}/$lower"
done < <(find src/Game -mindepth 1 \( -path src/Game/bin -o -path src/Game/obj \) -prune -o -type d -print |
         awk -F/ '{ print NF "\t" $0 }' | sort -rn | cut -f2 | grep '[A-Z][^/]*$' || true)
rename_dir src/Platform.Raylib/Ui src/Platform.Raylib/UI
git ls-files -z '*.cs' | xargs -0 perl -pi -e 's/\bMarrowind\.Platform\.Raylib\.Ui\b/Marrowind.Platform.Raylib.UI/g'

# 2. Comments and modifiers. One-line summaries lose their tags; a summary's own
# opening and closing lines go; inline references keep their text. A partial method
# with a result must say its access, so it keeps its `private`.
git ls-files -z '*.cs' | xargs -0 perl -pi -e '
    s{^(\s*)///\s?<summary>\s*(.*?)\s*</summary>\s*$}{$1// $2\n};
    $_ = "" if m{^\s*///\s*</?summary>\s*$};
    s{^(\s*)///\s?}{$1// };
    s{<(?:paramref|typeparamref) name="([^"]+)"\s*/>}{$1}g;
    s{<see cref="([^"]+)"\s*/>}{$1}g;
    s{<c>(.*?)</c>}{`$1`}g if m{^\s*//};
    s{^(\s+)private (?!protected\b)(?!.*\bpartial\b)}{$1};
'

# 3. Names, then layout.
python3 tools/fix-names.py
dotnet format Marrowind.sln

# 4. The gate.
sed -i 's/^style_gate=off$/style_gate=on/' tools/test.sh

# Findings no tool can fix (a dropped result, say) stop here: fix them by hand, then run
# tools/format.sh --again.
log="$(mktemp)"
if ! dotnet build Marrowind.sln -c Release -nologo -p:CodeAnalysisTreatWarningsAsErrors=true -p:WarningsNotAsErrors=NU1603 >"$log"; then
    grep -E ': (error|warning) ' "$log" | sort -u >&2 || true
    rm -f "$log"
    echo "format: the tree has findings left (above); fix them, then run tools/format.sh --again" >&2
    exit 1
fi
rm -f "$log"
dotnet format Marrowind.sln --verify-no-changes
echo "format: done; review 'git status' and commit"
