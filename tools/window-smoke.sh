#!/usr/bin/env bash
# Starts the real game in a virtual X display as a fresh installation (no saved progress)
# and clicks through it like a person would: the privacy notice, the menus, the
# customisation and the showroom, into the game world. The taps are the ones the headless
# suite replays (tests/Marrowind.Tests/FrontEnd/fresh-install.input), sent here as real
# mouse clicks. Screenshots of the notice, the menu and the world must be real pictures,
# and the run must end in the game world with the notice accepted, with none of the sound
# libraries' chatter in its output. Then the failures a player can meet: an X server
# without GLX, and a screenshot that cannot be written.
# Needs: xvfb (xvfb-run), xdotool, imagemagick (identify, import).
# Usage: tools/window-smoke.sh [OUT_DIR]
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-$root/artifacts/window-smoke}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
script="$root/tests/Marrowind.Tests/FrontEnd/fresh-install.input"

for tool in xvfb-run xdotool identify import; do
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
rm -rf "$out/state" "$out"/*.png "$out/state.json" "$out/prefs.json"

# Pictures taken while the game runs, at seconds after its window appears.
shots="0.2:notice 10.0:menu"

timeout 90 xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
    set -euo pipefail
    app=$1 out=$2 script=$3 shots=$4
    XDG_STATE_HOME="$out/state" dotnet "$app" --window 1280x720 --seconds 21 \
        --prefs "$out/prefs.json" --screenshot "$out/world.png" --dump-state "$out/state.json" > "$out/game-output.txt" 2>&1 &
    pid=$!
    win="$(timeout 30 xdotool search --sync --name "^Marrowind$" | head -n 1)"
    # The clock of the game starts with its first frame, and so does this timeline: wait until
    # the window shows something other than one flat colour.
    for _ in $(seq 100); do
        import -window "$win" "$out/first.png" 2>/dev/null &&
            [ "$(identify -format "%k" "$out/first.png")" -gt 1 ] && break
        sleep 0.1
    done
    start="$(date +%s.%N)"
    wait_until() {
        local left
        left="$(awk -v s="$start" -v t="$1" -v now="$(date +%s.%N)" "BEGIN { d = s + t - now; print (d > 0 ? d : 0) }")"
        sleep "$left"
    }
    # One timeline: the script'\''s taps and the pictures, in time order.
    {
        grep -Ev "^[[:space:]]*(#|$)" "$script"
        for s in $shots; do echo "${s%%:*} shot ${s##*:}"; done
    } | sort -n | while read -r t kind a b c; do
        wait_until "$t"
        case "$kind" in
            pointer)
                xdotool mousemove --window "$win" "$b" "$c"
                if [ "$a" = down ]; then xdotool mousedown 1; else xdotool mouseup 1; fi ;;
            shot) import -window root "$out/$a.png" ;;
            *) echo "window-smoke: cannot send \"$t $kind $a\" as a click" >&2; exit 2 ;;
        esac
    done
    wait "$pid"
' smoke "$app" "$out" "$script" "$shots"

fail() { echo "window-smoke: FAIL: $*" >&2; exit 1; }

report=""
for name in notice menu world; do
    shot="$out/$name.png"
    [ -s "$shot" ] || fail "no screenshot at $shot"
    size="$("$identify" -format '%wx%h' "$shot")"
    [ "$size" = "1280x720" ] || fail "$name screenshot is $size, not 1280x720"
    colours="$("$identify" -format '%k' "$shot")"
    spread="$("$identify" -format '%[fx:int(1000*standard_deviation)]' "$shot")"
    [ "$colours" -ge 200 ] || fail "$name screenshot has only $colours colours"
    [ "$spread" -ge 50 ] || fail "$name screenshot is nearly flat (deviation $spread/1000)"
    report+=" $name: $colours colours;"
done
[ -s "$out/state.json" ] || fail "no state dump at $out/state.json"
grep -q '"scene": "MainScene"' "$out/state.json" || fail "the clicks did not reach the game world (state: $(grep -m1 '"scene"' "$out/state.json"))"
grep -q '"PrivacyPolicy": *1' "$out/prefs.json" || fail "the privacy notice was not accepted (prefs: $(cat "$out/prefs.json"))"

# Without a sound card only the game's own line about it, none of the sound libraries'.
if grep -qE "ALSA|AUDIO:" "$out/game-output.txt"; then
    fail "the sound libraries' messages reached the terminal: $(grep -cE "ALSA|AUDIO:" "$out/game-output.txt") lines"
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
# The game's own exit code goes through a file: xvfb-run replaces it with its own when
# cleaning up its temporary directory fails, which happens when other X servers come and go.
timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" sh -c 'dotnet "$0" --scene MainScene --seconds 2 \
    --screenshot /proc/marrowind/shot.png --prefs "$1/shot-prefs.json" > "$1/shot-output.txt" 2>&1; echo $? > "$1/shot-code"' "$app" "$out"
code=$(cat "$out/shot-code" 2>/dev/null || echo none)
set -e
[ "$code" = 2 ] || fail "an unwritable screenshot exited $code, not 2: $(tail -c 300 "$out/shot-output.txt")"
[ "$(grep -c '^marrowind: --screenshot:' "$out/shot-output.txt")" = 1 ] || fail "no one line about the screenshot"
grep -q '"Tutorial"' "$out/shot-prefs.json" || fail "the run's progress was not saved"

echo "window-smoke: ok, clicked from the privacy notice into the game world;${report%;}; no GLX: exit 1; unwritable screenshot: exit 2"
