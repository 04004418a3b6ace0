#!/usr/bin/env bash
# Kills the game with SIGKILL during play, again and again, and checks after every kill that no
# stored file is torn and that the next start resumes the match at the last card the killed run's
# log shows as played (or at the card before it, when the kill cut that card's save short). Half
# of the runs get a SIGTERM a few milliseconds before the SIGKILL, so the kill lands in the middle
# of the save-and-quit path (as a shutdown that runs out of patience does). A resumed match must
# also go on in its match record.
# Usage: bench/kill-during-play.sh [RUNS]   (default 50; Debug build of src/Tresk.Desktop)
# Exits 1 when any resume missed its position, lost its record or found a torn file.
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-50}
dotnet build src/Tresk.Desktop -v q -nologo >/dev/null
game=src/Tresk.Desktop/bin/Debug/net10.0/Tresk.Desktop.dll
data=$(mktemp -d /tmp/tresk-kill-XXXXXX)
display=":$((RANDOM % 5000 + 200))"
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null; rm -rf "$data"' EXIT
sleep 1

# A stored file is whole when it parses as JSON; the save must also carry its envelope.
whole() {
  python3 - "$1" "$2" <<'EOF'
import json, sys
path, kind = sys.argv[1], sys.argv[2]
try:
    doc = json.load(open(path, encoding="utf-8"))
except FileNotFoundError:
    print("absent"); sys.exit(0)
except Exception as e:
    print("TORN " + str(e)); sys.exit(0)
if kind == "save" and not (isinstance(doc, dict) and doc.get("version") == 1 and isinstance(doc.get("data"), dict)):
    print("TORN no envelope"); sys.exit(0)
print("whole")
EOF
}

# Where a run's log leaves the match: "G C" after its last card played (game G, C cards of it
# played), after its resume when it played none, "new" when a new match began after that, or the
# position it was given when the run never got that far.
position_after() {
  python3 - "$1" "$2" <<'EOF'
import re, sys
log, before = sys.argv[1], sys.argv[2]
pos = before
card = re.compile(r"^seat \d played .*\(game (\d+), card (\d+)\)")
resumed = re.compile(r"Resumed at game (\d+), card (\d+)")
for line in open(log, encoding="utf-8", errors="replace"):
    m = card.search(line) or resumed.search(line)
    if m: pos = f"{m.group(1)} {m.group(2)}"
    elif "New match started" in line: pos = "new"
print(pos)
EOF
}

# How the start logged in $2 resumed against the position $1 the previous run left: "last" (at
# that card, or past it in a later game not yet played), "before" (one card short), "early" (the
# run was killed before it got to its match), or a failure.
judge() {
  python3 - "$1" "$2" <<'EOF'
import re, sys
expected, log = sys.argv[1], sys.argv[2]
text = open(log, encoding="utf-8", errors="replace").read()
m = re.search(r"Resumed at game (\d+), card (\d+)", text)
if not m:
    if "New match started" in text: print("last" if expected == "new" else "MISSED a kept match was not resumed")
    else: print("early")
    sys.exit(0)
got = (int(m.group(1)), int(m.group(2)))
if expected == "new": print(f"WRONG resumed at {got}, a new match was expected"); sys.exit(0)
g, c = map(int, expected.split())
if got == (g, c) or (got[0] == g + 1 and got[1] == 0): print("last")
elif got == (g, c - 1): print("before")
else: print(f"WRONG resumed at game {got[0]} card {got[1]}, the log showed game {g} card {c}")
EOF
}

# One clean run first, so there is a saved match to resume.
log="$data/run.log"
DISPLAY=$display timeout 60 dotnet "$game" --data-dir "$data" --scene table --autoplay --log --time-scale 4 --exit-after 4 >"$log" 2>&1 || true
expected=$(position_after "$log" "new")

torn=0; last=0; before=0; early=0; failed=0; unrecorded=0; termfirst=0
for i in $(seq 1 "$runs"); do
  DISPLAY=$display dotnet "$game" --data-dir "$data" --scene table --autoplay --log --time-scale 4 --exit-after 120 >"$log" 2>&1 &
  pid=$!
  # 1.5 to 6 s of play (about 2 to 8 tricks at this pace).
  sleep "$(python3 -c "import random; print(round(random.uniform(1.5, 6.0), 3))")"
  if (( i % 2 == 0 )); then
    kill -TERM "$pid" 2>/dev/null || true
    sleep "$(python3 -c "import random; print(round(random.uniform(0.0, 0.04), 4))")"
    termfirst=$((termfirst + 1))
  fi
  kill -KILL "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  verdict=$(judge "$expected" "$log")
  case $verdict in
    last) last=$((last + 1)) ;;
    before) before=$((before + 1)) ;;
    early) early=$((early + 1)) ;;
    *) failed=$((failed + 1)); echo "run $i: $verdict" ;;
  esac
  if grep -qE "does not fit the resumed match|No record fits the resumed match" "$log"; then
    unrecorded=$((unrecorded + 1)); echo "run $i: $(grep -m1 -E "does not fit the resumed match|No record fits the resumed match" "$log")"
  fi
  expected=$(position_after "$log" "$expected")
  save=$(whole "$data/treskTresk4" save)
  settings=$(whole "$data/settings.json" settings)
  if [[ $save == TORN* || $settings == TORN* ]]; then
    torn=$((torn + 1))
    echo "run $i: save $save, settings $settings"
  fi
done

# The start after the last kill.
DISPLAY=$display timeout 60 dotnet "$game" --data-dir "$data" --scene table --log --exit-when "Resumed at" --exit-after 30 >"$log" 2>&1 || true
final=$(judge "$expected" "$log")
[[ $final == last || $final == before ]] || { failed=$((failed + 1)); echo "start after the last kill: $final"; }
temps=$(find "$data" -name '*.tmp' | wc -l)
aside=$(find "$data" -name '*.bad' | wc -l)
echo "runs $runs (SIGTERM a moment before SIGKILL in $termfirst), torn files $torn;"
echo "resumed at the last logged card $last, at the card before it $before, killed before the match began $early,"
echo "wrong or missed $failed, resumed without its record $unrecorded; start after the last kill: $final;"
echo "files kept aside $aside, temporary files left after that start $temps"
(( torn == 0 && failed == 0 && unrecorded == 0 ))
