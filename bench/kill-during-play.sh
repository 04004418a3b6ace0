#!/usr/bin/env bash
# Kills the game with SIGKILL during play, again and again, and checks after every kill that no
# stored file is torn and that the next start resumes the saved match. Half of the runs get a
# SIGTERM a few milliseconds before the SIGKILL, so the kill lands in the middle of the
# save-and-quit path (as a shutdown that runs out of patience does).
# Usage: bench/kill-during-play.sh [RUNS]   (default 50; Debug build of src/Tresk.Desktop)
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

# One clean run first, so there is a saved match to resume.
DISPLAY=$display timeout 60 dotnet "$game" --data-dir "$data" --scene table --autoplay --time-scale 4 --exit-after 4 >/dev/null 2>&1 || true

# Whether the next start should resume: the save is there and the settings say a match is kept.
kept() {
  python3 - "$data" <<'EOF'
import json, os, sys
d = sys.argv[1]
try:
    flag = json.load(open(os.path.join(d, "settings.json"))).get("stat.match.hasSaveTresk4") == 1
except Exception:
    flag = False
print("yes" if flag and os.path.exists(os.path.join(d, "treskTresk4")) else "no")
EOF
}

torn=0; resumed=0; fresh=0; early=0; missed=0; withsave=0; termfirst=0
for i in $(seq 1 "$runs"); do
  log="$data/run.log"
  expect=$(kept)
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
  if grep -q "Resuming At: " "$log"; then resumed=$((resumed + 1))
  elif grep -qE "^seat [0-9] played|^TakeNextBid" "$log"; then
    fresh=$((fresh + 1))
    if [[ $expect == yes ]]; then missed=$((missed + 1)); echo "run $i: a kept match was not resumed"; fi
  else early=$((early + 1)); fi
  save=$(whole "$data/treskTresk4" save)
  settings=$(whole "$data/settings.json" settings)
  [[ $save == absent ]] || withsave=$((withsave + 1))
  if [[ $save == TORN* || $settings == TORN* ]]; then
    torn=$((torn + 1))
    echo "run $i: save $save, settings $settings"
  fi
done

# The start after the last kill.
log="$data/run.log"
DISPLAY=$display timeout 60 dotnet "$game" --data-dir "$data" --scene table --log --exit-after 2 >"$log" 2>&1 || true
last=$(grep -c "Resuming At: " "$log" || true)
temps=$(find "$data" -name '*.tmp' | wc -l)
aside=$(find "$data" -name '*.bad' | wc -l)
echo "runs $runs (SIGTERM a moment before SIGKILL in $termfirst), torn files $torn, save present after $withsave kills,"
echo "starts that resumed $resumed, that began a new match $fresh (of them with a kept match to resume: $missed),"
echo "killed before the table began $early; start after the last kill resumed: $last;"
echo "files kept aside $aside, temporary files left after that start $temps"
