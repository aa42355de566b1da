#!/usr/bin/env bash
# The whole test suite: the headless unit tests, the pilot's campaign, then the window
# checks under Xvfb.
set -euo pipefail
cd "$(dirname "$0")/.."

# The house style gate: nothing `dotnet format` would change, and no analyzer or style
# warning (they are errors here, warnings in everyday builds). It goes on when
# tools/format.sh has brought the tree to the style.
style_gate=on
strict=()
if [ "$style_gate" = on ]; then
    dotnet format Marrowind.sln --verify-no-changes
    strict=(-p:CodeAnalysisTreatWarningsAsErrors=true -p:WarningsNotAsErrors=NU1603)
fi

dotnet test Marrowind.sln -c Release "${strict[@]}"

# Quests (as numbered on screen) the pilot must win by play. A quest joins the list once
# the game offers its way to win; "1-11" is the whole campaign in one go.
PILOT_QUESTS="1-11"
pilot_out=$(mktemp -d "${TMPDIR:-/tmp}/marrowind-pilot.XXXXXX")
# The tests do not build the pilot on a fresh clone; build it before it runs.
dotnet build tools/Pilot -c Release -v q -nologo "${strict[@]}"
dotnet run -c Release --no-build --project tools/Pilot -- --quests "$PILOT_QUESTS" --out "$pilot_out"

for smoke in tools/window-smoke.sh; do
  [ -f "$smoke" ] && bash "$smoke"
done
echo "all tests passed"
