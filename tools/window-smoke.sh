#!/usr/bin/env bash
# Opens the showcase in a virtual X display, clicks its button like a person would (held for
# a moment: a press and release inside one frame is never seen), takes a screenshot at the
# end and checks that the picture is not blank and that the button's text changed.
# Needs: xvfb (xvfb-run), xdotool, imagemagick (identify). Usage: tools/window-smoke.sh [OUT_DIR]
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-$root/artifacts/window-smoke}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"

for tool in xvfb-run xdotool identify; do
    if ! command -v "$tool" >/dev/null; then
        echo "window-smoke: '$tool' is missing (apt-get install xvfb xdotool imagemagick)" >&2
        exit 2
    fi
done
# The real ImageMagick, not a look-alike earlier on the PATH.
identify=/usr/bin/identify
[ -x "$identify" ] || identify="$(command -v identify)"

dotnet build "$root/src/Marrowind" -c Release -v q -nologo >/dev/null
app="$root/src/Marrowind/bin/Release/net10.0/marrowind.dll"
shot="$out/showcase.png"
dump="$out/state.json"
rm -f "$shot" "$dump"

# The button sits 40 px from the left and 120 px above the bottom, 260 x 68.
timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
    set -euo pipefail
    dotnet "$1" --scene Showcase --window 1280x720 --seconds 7 --screenshot "$2" --dump-state "$3" --prefs "$4" > "$5" 2>&1 &
    pid=$!
    win="$(timeout 30 xdotool search --sync --name "^Marrowind$" | head -n 1)"
    sleep 2
    xdotool mousemove --window "$win" 170 634
    sleep 0.2
    xdotool mousedown 1
    sleep 0.15
    xdotool mouseup 1
    wait "$pid"
' smoke "$app" "$shot" "$dump" "$out/prefs.json" "$out/showcase-output.txt"

fail() { echo "window-smoke: FAIL: $*" >&2; exit 1; }

[ -s "$shot" ] || fail "no screenshot at $shot"
[ -s "$dump" ] || fail "no state dump at $dump"
size="$("$identify" -format '%wx%h' "$shot")"
[ "$size" = "1280x720" ] || fail "screenshot is $size, not 1280x720"
colours="$("$identify" -format '%k' "$shot")"
spread="$("$identify" -format '%[fx:int(1000*standard_deviation)]' "$shot")"
[ "$colours" -ge 1000 ] || fail "screenshot has only $colours colours"
[ "$spread" -ge 50 ] || fail "screenshot is nearly flat (deviation $spread/1000)"
grep -q '"text": "Clicked 1"' "$dump" || fail "the click did not register (no \"Clicked 1\" text in $dump)"

# Without a sound card only the game's own line about it, none of the sound libraries'.
if grep -qE "ALSA|AUDIO:" "$out/showcase-output.txt"; then
    fail "the sound libraries' messages reached the terminal: $(grep -cE "ALSA|AUDIO:" "$out/showcase-output.txt") lines"
fi

# An X server without GLX: one line and exit 1, not a crash.
exec 4< <(exec Xvfb -displayfd 1 -screen 0 1280x720x24 -extension GLX -nolisten tcp 2>/dev/null)
noglx=$!
read -r -u 4 noglx_display
set +e
DISPLAY=":$noglx_display" timeout 60 dotnet "$app" --frames 5 --prefs "$out/prefs.json" > "$out/noglx-output.txt" 2>&1
code=$?
set -e
kill "$noglx" 2>/dev/null || true
[ "$code" = 1 ] || fail "without GLX the game exited $code, not 1: $(head -c 300 "$out/noglx-output.txt")"
[ "$(wc -l < "$out/noglx-output.txt")" = 1 ] || fail "without GLX the game printed $(wc -l < "$out/noglx-output.txt") lines, not 1"

# A screenshot that cannot be written: one line, exit 2, and the run's progress saved.
printf '{"PrivacyPolicy": 1}' > "$out/shot-prefs.json"
set +e
timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$app" --scene MainScene --seconds 2 \
    --screenshot /proc/marrowind/shot.png --prefs "$out/shot-prefs.json" > "$out/shot-output.txt" 2>&1
code=$?
set -e
[ "$code" = 2 ] || fail "an unwritable screenshot exited $code, not 2: $(tail -c 300 "$out/shot-output.txt")"
[ "$(grep -c '^marrowind: --screenshot:' "$out/shot-output.txt")" = 1 ] || fail "no one line about the screenshot"
grep -q '"Tutorial"' "$out/shot-prefs.json" || fail "the run's progress was not saved"

echo "window-smoke: ok ($colours colours, deviation $spread/1000, button says Clicked 1; no GLX: exit 1; unwritable screenshot: exit 2)"
