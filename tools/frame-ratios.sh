#!/usr/bin/env bash
# A benchmark, not a test: plays the jungle and the city five times each in a window under
# Xvfb, past the intro and the briefing, and prints min, median and max of the frame rate
# as a share of one lit plane filling the window, then the cold start to the main menu's
# first drawn frame. Figures from a busy machine swing: compare medians.
# Needs: xvfb (xvfb-run). Usage: tools/frame-ratios.sh [RUNS] [OUT_DIR]
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
runs="${1:-5}"
out="${2:-$root/artifacts/frame-ratios}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
command -v xvfb-run >/dev/null || { echo "frame-ratios: 'xvfb-run' is missing (apt-get install xvfb)" >&2; exit 2; }

dotnet build "$root/src/Marrowind" -c Release -v q -nologo >/dev/null
app="$root/src/Marrowind/bin/Release/net10.0/marrowind"

# The briefing's START button, once the intro has played.
printf '7.00 pointer down 903 532\n7.20 pointer up 903 532\n' > "$out/start.txt"

# One windowed run; prints its --measure line. Play is counted in frames: a replay steps
# 1/60 s a frame, so on a slow frame rate a limit in seconds ended the run before the
# briefing's button was tapped (the city was measured behind its briefing box).
measure() { # name quest scene frames [extra...]
    local name="$1" quest="$2" scene="$3" frames="$4"; shift 4
    printf '{"PrivacyPolicy":1,"Quest":%s}\n' "$quest" > "$out/$name.prefs.json"
    timeout 300 xvfb-run -a -s "-screen 0 1280x720x24" "$app" --offline --uncapped --measure \
        --prefs "$out/$name.prefs.json" --scene "$scene" --frames "$frames" "$@" 2>>"$out/errors.txt" | grep ' fps (' \
        || echo "run failed (see $out/errors.txt)" >&2
}

# min, median and max of the numbers on standard input.
stats() { sort -g | awk '{ v[NR] = $1 } END { m = (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2; printf "%.3f  %.3f  %.3f", v[1], m, v[NR] }'; }

: > "$out/lines.txt"
: > "$out/errors.txt"
for region in jungle:1 city:10; do
    name="${region%%:*}"; quest="${region##*:}"
    for i in $(seq "$runs"); do
        line="$(measure "$name" "$quest" MainScene 600 --input "$out/start.txt" --screenshot "$out/$name.png")"
        [ -n "$line" ] && echo "$name $line" >> "$out/lines.txt"
    done
done
for i in $(seq "$runs"); do
    line="$(measure menu 1 MainMenu 60)"
    [ -n "$line" ] && echo "menu $line" >> "$out/lines.txt"
done

ratio() { grep "^$1 " "$out/lines.txt" | sed -E 's/.*ratio to the plane: ([0-9.]+).*/\1/' | stats; }
fps() { grep "^$1 " "$out/lines.txt" | sed -E 's/^[a-z]+ [A-Za-z]+: ([0-9]+) fps.*/\1/' | stats; }
start() { grep "^menu " "$out/lines.txt" | sed -E 's/.*first frame ([0-9.]+) s.*/\1/' | stats; }

echo "runs: $runs each (lines in $out/lines.txt, last views in $out/*.png)"
echo "                       min    median max"
echo "jungle ratio to plane  $(ratio jungle)"
echo "city ratio to plane    $(ratio city)"
echo "jungle fps             $(fps jungle)"
echo "city fps               $(fps city)"
echo "cold start to menu (s) $(start)"
