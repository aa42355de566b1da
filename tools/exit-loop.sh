#!/usr/bin/env bash
# Ends the game abruptly, over and over, and checks what it leaves on disk. Each run starts
# the world in a window under one shared Xvfb with a preferences file of 20 keys, waits
# until the world has started (and the game has written "Tutorial"), waits a random 0-2 s
# and then kills it: with SIGKILL in the first loop, SIGTERM in the second.
# After every run the file must parse and hold all 20 keys. "Tutorial" must be there after
# every SIGTERM, and after every SIGKILL that came more than a second after it was written.
# A temp file left by a killed write must be gone after the next start.
# Needs: xvfb-run, python3. Usage: tools/exit-loop.sh [RUNS_PER_SIGNAL] [OUT_DIR]
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
runs="${1:-100}"
out="${2:-$root/artifacts/exit-loop}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"

for tool in xvfb-run python3; do
    command -v "$tool" >/dev/null || { echo "exit-loop: '$tool' is missing" >&2; exit 2; }
done
# One X server for every run; without -noreset it resets as each game leaves, and a game
# that connects during the reset finds no display.
if [ -z "${EXIT_LOOP_DISPLAY:-}" ]; then
    EXIT_LOOP_DISPLAY=1 exec xvfb-run -a -s "-noreset -screen 0 1280x720x24" bash "$0" "$runs" "$out"
fi

dotnet build "$root/src/Marrowind" -c Release -v q -nologo >/dev/null
# A copy of its own, so a rebuild during the loop cannot change the game under it.
rm -rf "$out/app"
cp -r "$root/src/Marrowind/bin/Release/net10.0" "$out/app"
app="$out/app/marrowind.dll"

seed='{"PrivacyPolicy": 1, "Quest": 0, "TotalScore": 5000, "SavedQuest": 4, "FreeMode": 0,
 "FreeModeLock": "unlocked", "Scene": "MainScene", "OnBoardMM": 1, "OnBoardIn": 1, "OnBoardCr": 1,
 "PlayerTypeObjects": 1, "HeadObjects": 2, "ClothesObjects": 2, "WeaponsObjects": 4,
 "UnlockedObjects": 8, "car1": 1, "car2": 1, "car3": 0, "sound": 1, "Note": "kept"}'

check() { # file seed want_tutorial -> prints "ok", "torn", "lost-seed" or "lost-tutorial"
    python3 - "$1" "$2" "$3" <<'EOF'
import json, sys
path, seed, want = sys.argv[1], json.loads(sys.argv[2]), sys.argv[3] == "1"
try:
    data = json.load(open(path, encoding="utf-8"))
except Exception:
    print("torn"); sys.exit()
if any(data.get(k) != v for k, v in seed.items()):
    print("lost-seed")
elif want and "Tutorial" not in data:
    print("lost-tutorial")
else:
    print("ok")
EOF
}

summary="$out/summary.txt"
: > "$summary"
for signal in KILL TERM; do
    declare -A count=()
    for ((i = 1; i <= runs; i++)); do
        dir="$out/run-$signal-$i"
        rm -rf "$dir"
        mkdir -p "$dir/state"
        printf '%s' "$seed" > "$dir/prefs.json"
        XDG_STATE_HOME="$dir/state" dotnet "$app" --scene MainScene --seconds 120 --prefs "$dir/prefs.json" \
            > "$dir/out.txt" 2>&1 &
        pid=$!
        log="$dir/state/marrowind/marrowind.log"
        started=""
        for ((t = 0; t < 600; t++)); do
            if [ -f "$log" ] && grep -q "Initializing video ads" "$log"; then started=$(date +%s.%N); break; fi
            sleep 0.05
        done
        pause=$(python3 -c "import random; print(round(random.uniform(0, 2), 2))")
        sleep "$pause"
        killed=$(date +%s.%N)
        kill -s "$signal" "$pid" 2>/dev/null || true
        wait "$pid" 2>/dev/null || true
        # The key is written as the world starts: only a save a second old is promised.
        want=0
        if [ -n "$started" ]; then
            if [ "$signal" = TERM ]; then want=1
            elif python3 -c "import sys; sys.exit(0 if $killed - $started > 1.05 else 1)"; then want=1; fi
        fi
        result=$(check "$dir/prefs.json" "$seed" "$want")
        # A killed write may leave its temp file; the next start must clear it, not a person.
        if [ "$result" = ok ] && compgen -G "$dir/prefs.json.*tmp" >/dev/null; then
            XDG_STATE_HOME="$dir/state" dotnet "$app" --headless --frames 1 --prefs "$dir/prefs.json" >/dev/null 2>&1 || true
            compgen -G "$dir/prefs.json.*tmp" >/dev/null && result=temp-left
        fi
        count[$result]=$(( ${count[$result]:-0} + 1 ))
        [ "$result" = ok ] && [ -z "${KEEP:-}" ] && rm -rf "$dir"
    done
    line="SIG$signal: $runs runs:"
    for k in ok torn lost-seed lost-tutorial temp-left; do line="$line $k ${count[$k]:-0}"; done
    echo "$line" | tee -a "$summary"
    unset count
done
! grep -qv " ok $runs " "$summary" || { echo "exit-loop: FAIL (runs kept in $out)" >&2; exit 1; }
echo "exit-loop: ok"
