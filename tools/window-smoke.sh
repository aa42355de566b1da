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

for tool in xvfb-run xdotool identify import convert compare; do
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
shots="0.2:notice 10.5:menu"

timeout 90 xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
    set -euo pipefail
    app=$1 out=$2 script=$3 shots=$4
    XDG_STATE_HOME="$out/state" dotnet "$app" --window 1280x720 --seconds 25 \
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

# The screen rectangle (x y w h, top-left origin) of an object in a state dump.
screen_rect() {
    awk -v path="\"path\": \"$2\"," 'index($0, path) { found = 1 }
        found && /"screenRect"/ { grab = 1; next }
        grab && /\]/ { print v; exit }
        grab { gsub(/[ ,]/, ""); v = v (v == "" ? "" : " ") int($0) }' "$1"
}
# How much two one-pixel columns of a picture differ, in thousandths.
column_step() {
    local shot=$1 x1=$2 x2=$3 y=$4 h=$5
    convert "$shot" -crop "1x$h+$x1+$y" +repage "$out/col-a.png"
    convert "$shot" -crop "1x$h+$x2+$y" +repage "$out/col-b.png"
    { compare -metric RMSE "$out/col-a.png" "$out/col-b.png" null: 2>&1 || true; } | sed -E 's/.*\(([0-9.e-]+)\).*/\1/' | awk '{ print int($1 * 1000) }'
}

# The minimap draws only the disc inside its ring: its camera is masked to a circle that
# ends under the frame's ring (the frame's opaque band starts at 0.82 of its radius).
mask="$(awk 'index($0, "\"path\": \"MinimapCamera\",") { f = 1 } f && /"circleMask"/ { gsub(/[^0-9.]/, ""); print; exit }' "$out/state.json")"
[ -n "$mask" ] || fail "the minimap camera is not masked to its ring"
awk -v m="$mask" 'BEGIN { exit !(m > 0.82 && m <= 0.95) }' || fail "the minimap's disc (radius $mask) does not end under its ring"

# The splash's logo lies inside the screen, and its picture's own edges do not show: the
# lettering was once cut off there, with the box edge visible.
printf '{"PrivacyPolicy": 1}' > "$out/splash-prefs.json"
timeout 90 xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$app" --offline --seconds 3 --prefs "$out/splash-prefs.json" \
    --screenshot "$out/splash.png" --dump-state "$out/splash-state.json" > "$out/splash-output.txt" 2>&1 || true
[ -s "$out/splash.png" ] || fail "no splash screenshot: $(tail -c 300 "$out/splash-output.txt")"
read -r lx ly lw lh <<< "$(screen_rect "$out/splash-state.json" Splash/Logo)"
[ -n "${lh:-}" ] || fail "no logo rectangle in the splash's state dump"
[ "$lx" -ge 0 ] && [ "$ly" -ge 0 ] && [ $((lx + lw)) -le 1280 ] && [ $((ly + lh)) -le 720 ] || fail "the logo ($lx,$ly ${lw}x$lh) leaves the screen"
for edge in "$lx $((lx - 1))" "$((lx + lw - 1)) $((lx + lw))"; do
    step=$(column_step "$out/splash.png" ${edge% *} ${edge#* } "$ly" "$lh")
    [ "$step" -lt 100 ] || fail "the logo's box edge shows at x ${edge% *} (step $step/1000)"
done
report+=" minimap masked to its ring; logo inside the screen, its edges clean;"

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
