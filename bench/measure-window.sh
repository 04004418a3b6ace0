#!/usr/bin/env bash
# Measures the game window against the bare Raylib baseline under Xvfb (mesa's software renderer):
# CPU per frame uncapped with 54 cards moving, time to the first drawn frame, resident memory after
# 5 s, and CPU use while a still scene sits idle. Usage: bench/measure-window.sh [SCENE_STILL] [SCENE_MOVING]
set -euo pipefail
cd "$(dirname "$0")/.."
still=${1:-cards}
moving=${2:-cards-moving}
dotnet build -c Release bench/Tresk.RaylibBaseline -v q -nologo >/dev/null
game=src/Tresk.Desktop/bin/Release/net10.0/Tresk.Desktop.dll
base=bench/Tresk.RaylibBaseline/bin/Release/net10.0/Tresk.RaylibBaseline.dll
data=$(mktemp -d)
# A random starting display keeps parallel xvfb-runs on a busy machine from sharing one server.
xvfb() { xvfb-run -a -n $((RANDOM % 5000 + 200)) -s "-screen 0 1920x1080x24" "$@" 2>/dev/null </dev/null; }

echo "== frame cost, uncapped, 10 s (cpu/frame is process CPU over frames drawn)"
echo "baseline: $(xvfb dotnet "$base" --uncapped --exit-after 10 | grep frames)"
echo "game:     $(xvfb dotnet "$game" --data-dir "$data" --scene "$moving" --uncapped --stats --exit-after 10 | grep frames)"

echo "== start to first frame (3 runs each)"
for i in 1 2 3; do
  echo "baseline: $(xvfb dotnet "$base" --exit-after 0.5 | grep -o 'first frame.*')   game: $(xvfb dotnet "$game" --data-dir "$data" --scene "$still" --stats --exit-after 0.5 | grep -o 'first frame.*')"
done

# Resident memory after 5 s and CPU over the 10 s after that, sampled from /proc.
sample() {
  local label=$1; shift
  local marker
  marker=$(mktemp -u /tmp/tresk-measure-XXXXXX)
  local args=()
  for a in "$@"; do args+=("${a//@MARKER@/$marker}"); done
  xvfb "${args[@]}" >/dev/null &
  local runner=$!
  local pid=""
  for _ in $(seq 1 100); do
    pid=$(pgrep -f -- "$marker" | while read -r p; do [ "$(cat /proc/$p/comm)" = dotnet ] && echo "$p"; done | head -1 || true)
    [ -n "$pid" ] && break
    sleep 0.1
  done
  sleep 5
  local rss
  rss=$(awk '/VmRSS/ {print $2}' /proc/"$pid"/status)
  local t0 t1
  t0=$(awk '{print $14 + $15}' /proc/"$pid"/stat)
  sleep 10
  t1=$(awk '{print $14 + $15}' /proc/"$pid"/stat)
  local hz
  hz=$(getconf CLK_TCK)
  echo "$label: RSS after 5 s $((rss / 1024)) MB; CPU over the next 10 s $(awk -v a="$t0" -v b="$t1" -v hz="$hz" 'BEGIN {printf "%.2f", (b - a) / hz / 10 * 100}') % of a core"
  wait "$runner" || true
}
echo "== memory and idle CPU"
# @MARKER@ becomes a unique path, so the process can be found; the baseline ignores it, the game uses it as its data folder.
sample "baseline (redraws every frame at 60 fps)" dotnet "$base" --exit-after 18 @MARKER@
sample "game, still scene '$still'" dotnet "$game" --scene "$still" --exit-after 18 --data-dir @MARKER@
rm -rf "$data"
