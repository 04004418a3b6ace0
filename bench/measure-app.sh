#!/usr/bin/env bash
# Measures the whole app under Xvfb (mesa's software renderer) in one run, side by side with a bare
# Raylib-cs window: start-up (first frame, lobby ready; first and later starts), resident memory in
# the lobby and at the table, CPU in the still states (lobby, bid chooser, the user's turn with its
# pulse) and on an autoplaying table, and frame cost with only the pulse changing and while dealing.
# The native build is measured when `dotnet publish src/Tresk.Desktop -c Release -r linux-x64`
# succeeds. Usage: bench/measure-app.sh [RUNS]   (RUNS start-up runs each, default 5)
set -uo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
work=$(mktemp -d /tmp/tresk-measure-XXXXXX)
hz=$(getconf CLK_TCK)

dotnet build -c Release src/Tresk.Desktop -v q -nologo >/dev/null || { echo "build failed"; exit 1; }
dotnet build -c Release bench/Tresk.RaylibBaseline -v q -nologo >/dev/null || { echo "baseline build failed"; exit 1; }
game=(dotnet src/Tresk.Desktop/bin/Release/net10.0/Tresk.Desktop.dll)
base=(dotnet bench/Tresk.RaylibBaseline/bin/Release/net10.0/Tresk.RaylibBaseline.dll)
native=()
if dotnet publish src/Tresk.Desktop -c Release -r linux-x64 -o "$work/native" -v q -nologo >"$work/publish.log" 2>&1 \
   && [ -x "$work/native/Tresk.Desktop" ]; then
  native=("$work/native/Tresk.Desktop")
else
  echo "(native publish failed: $(grep -m1 -oE 'error [A-Z]+[0-9]+:.{0,100}' "$work/publish.log" || echo 'see dotnet publish'))"
fi

# One virtual screen of 1280 x 720 for every run, so the window fills it and clicks land at fixed points.
display=$((RANDOM % 5000 + 300))
Xvfb ":$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
trap 'kill "$xvfb_pid" 2>/dev/null; rm -rf "$work"' EXIT
export DISPLAY=":$display"
sleep 1

# A data folder whose ads question is answered, as on every start after the first.
fresh_data() {
  local d
  d=$(mktemp -d "$work/data-XXXX")
  echo '{"consent.ads": 2}' >"$d/settings.json"
  echo "$d"
}
median() { sort -g | awk '{a[NR]=$1} END {if (NR == 0) print "-"; else print a[int((NR + 1) / 2)]}'; }
field() { grep -oE "$1 [0-9.]+" | head -1 | awk '{print $NF}'; }
cpu_ticks() { awk '{print $14 + $15}' "/proc/$1/stat" 2>/dev/null || echo 0; }
rss_mb() { awk '/VmRSS/ {printf "%d", $2 / 1024}' "/proc/$1/status" 2>/dev/null || echo "-"; }
# CPU of process $1 over $2 seconds, % of a core.
cpu_over() {
  local t0 t1
  t0=$(cpu_ticks "$1"); sleep "$2"; t1=$(cpu_ticks "$1")
  awk -v a="$t0" -v b="$t1" -v hz="$hz" -v s="$2" 'BEGIN {printf "%.1f", (b - a) / hz / s * 100}'
}
wait_for() { # wait_for FILE PATTERN SECONDS
  local i
  for i in $(seq 1 $(($3 * 10))); do grep -q -- "$2" "$1" 2>/dev/null && return 0; sleep 0.1; done
  echo "(timed out waiting for '$2')" >&2; return 1
}
click() { xdotool mousemove "$1" "$2" mousedown 1 sleep 0.1 mouseup 1; }
# Frame-log lines between seconds $2 and $3: "frames, cpu ms per frame".
frames_between() {
  awk -v a="$2" -v b="$3" '$1 >= a && $1 <= b {n++; if (n == 1) c0 = $2; c1 = $2} END {if (n < 2) print n + 0, "-"; else printf "%d %.2f\n", n, (c1 - c0) / (n - 1)}' "$1"
}

echo "== start-up, median of $runs runs (seconds from process start)"
declare -A first lobby
for i in $(seq 1 "$runs"); do
  first[bare]+="$("${base[@]}" --no-atlas --exit-after 0.5 </dev/null 2>/dev/null | field 'first frame') "
  # Like with like for a first start: the bare window with mesa's shader cache empty too.
  rm -rf "$work/cache-bare"
  first[bare-first]+="$(XDG_CACHE_HOME="$work/cache-bare" "${base[@]}" --no-atlas --exit-after 0.5 </dev/null 2>/dev/null | field 'first frame') "
  for kind in jit native; do
    [ "$kind" = native ] && [ ${#native[@]} -eq 0 ] && continue
    [ "$kind" = jit ] && cmd=("${game[@]}") || cmd=("${native[@]}")
    for start in first later; do
      # A first start has empty cache folders (the game's, in its data folder, and mesa's shader
      # cache); a later one finds what the run before left there.
      cache="$work/cache-$kind-$i"
      [ "$start" = first ] && { rm -rf "$cache"; data=$(fresh_data); }
      out=$(XDG_CACHE_HOME="$cache" "${cmd[@]}" --data-dir "$data" --stats --exit-after 2 </dev/null 2>/dev/null)
      first[$kind-$start]+="$(echo "$out" | field 'first frame') "
      # Ready: the lobby is on screen with all its card art (a build without that figure counts the lobby's first frame).
      shown=$(echo "$out" | field 'shown.* lobby')
      complete=$(echo "$out" | field 'complete')
      lobby[$kind-$start]+="$(awk -v a="${shown:-0}" -v b="${complete:-0}" 'BEGIN {print (a > b ? a : b)}') "
    done
  done
done
printf '%-26s %s\n' "bare Raylib-cs window" "first frame $(echo "${first[bare]}" | tr ' ' '\n' | grep . | median)   with an empty shader cache $(echo "${first[bare-first]}" | tr ' ' '\n' | grep . | median)"
for key in jit-first jit-later native-first native-later; do
  [ -z "${first[$key]:-}" ] && continue
  printf '%-26s first frame %s   lobby ready %s\n' "game $key start" \
    "$(echo "${first[$key]}" | tr ' ' '\n' | grep . | median)" "$(echo "${lobby[$key]}" | tr ' ' '\n' | grep . | median)"
done

echo "== lobby (JIT build)"
data=$(fresh_data)
"${game[@]}" --data-dir "$data" --frame-log "$work/lobby.frames" --exit-after 14 </dev/null >/dev/null 2>&1 &
pid=$!
wait_for "$work/lobby.frames" " lobby" 10 && sleep 3
echo "RSS $(rss_mb "$pid") MB; CPU $(cpu_over "$pid" 8) % of a core"
wait "$pid"

echo "== table opened from the lobby by Enter on Play: dealing, bid chooser, the user's turn (JIT build, seed 7)"
data=$(fresh_data)
"${game[@]}" --data-dir "$data" --seed 7 --log --frame-log "$work/table.frames" --exit-after 45 </dev/null >"$work/table.log" 2>&1 &
pid=$!
# A user reads the lobby for a moment before pressing Play (it has the focus).
wait_for "$work/table.log" "promo isEnabled" 20 && sleep 2 && xdotool key Return
if wait_for "$work/table.log" "BidView : Open" 20; then
  start=$(awk '$4 == "Quill" {print $1; exit}' "$work/table.frames")
  # The deal: the first 3.5 s of the table, its first frame included. Turn times of its frames, ms.
  awk -v a="$start" '$4 == "Quill" && $1 <= a + 3.5 {print $3}' "$work/table.frames" >"$work/deal.ms"
  deal_median=$(median <"$work/deal.ms")
  deal_max=$(sort -g "$work/deal.ms" | tail -1)
  echo "deal: $(wc -l <"$work/deal.ms") frames, turn median $deal_median ms, max $deal_max ms (the table's first frame included), over twice the median: $(awk -v m="$deal_median" '$1 > 2 * m' "$work/deal.ms" | wc -l)"
  sleep 1
  echo "bid chooser: RSS $(rss_mb "$pid") MB; CPU $(cpu_over "$pid" 6) % of a core"
  click 753 413
  wait_for "$work/table.log" "TrumpSelectView : Open" 10 && sleep 0.5
  click 454 316; sleep 0.3; click 640 430
  if wait_for "$work/table.log" "OnTrumpSelected" 10; then
    sleep 1.5
    t0=$(awk '{print $1}' "$work/table.frames" | tail -1)
    echo "user's turn with the pulse: RSS $(rss_mb "$pid") MB; CPU $(cpu_over "$pid" 10) % of a core"
    t1=$(awk '{print $1}' "$work/table.frames" | tail -1)
    read -r n per <<<"$(frames_between "$work/table.frames" "$t0" "$t1")"
    echo "pulse-only frames: $n in 10 s, $per ms CPU per frame (idle polls between them included)"
  fi
fi
kill "$pid" 2>/dev/null; wait "$pid" 2>/dev/null

echo "== table opened as the process's first scene (--scene table): its first frame is the process's first"
data=$(fresh_data)
"${game[@]}" --data-dir "$data" --scene table --seed 7 --frame-log "$work/first.frames" --exit-after 5 </dev/null >/dev/null 2>&1
start=$(head -1 "$work/first.frames" | awk '{print $1}')
awk -v a="$start" '$1 <= a + 3.5 {print $3}' "$work/first.frames" >"$work/first.ms"
echo "deal: $(wc -l <"$work/first.ms") frames, turn median $(median <"$work/first.ms") ms, first frame $(head -1 "$work/first.ms") ms, max of the others $(tail -n +2 "$work/first.ms" | sort -g | tail -1) ms"

echo "== dealing, drawn in full every frame (--direct: the drawing before the kept picture), same build"
data=$(fresh_data)
"${game[@]}" --data-dir "$data" --scene table --seed 7 --direct --frame-log "$work/direct.frames" --exit-after 5 </dev/null >/dev/null 2>&1
start=$(head -1 "$work/direct.frames" | awk '{print $1}')
awk -v a="$start" '$1 <= a + 3.5 {print $3}' "$work/direct.frames" >"$work/direct.ms"
echo "deal: $(wc -l <"$work/direct.ms") frames, turn median $(median <"$work/direct.ms") ms, max $(sort -g "$work/direct.ms" | tail -1) ms, max of the others $(tail -n +2 "$work/direct.ms" | sort -g | tail -1) ms"

echo "== resident memory at 1280 x 720, 8 s after start (JIT and native builds)"
for kind in jit native; do
  [ "$kind" = native ] && [ ${#native[@]} -eq 0 ] && continue
  [ "$kind" = jit ] && cmd=("${game[@]}") || cmd=("${native[@]}")
  for scene in lobby table; do
    data=$(fresh_data)
    "${cmd[@]}" --data-dir "$data" --scene "$scene" --seed 7 --exit-after 11 </dev/null >/dev/null 2>&1 &
    pid=$!
    sleep 8
    printf '%-7s %-6s RSS %s MB\n' "$kind" "$scene" "$(rss_mb "$pid")"
    wait "$pid"
  done
done

echo "== autoplaying table (JIT build, seed 7)"
data=$(fresh_data)
"${game[@]}" --data-dir "$data" --scene table --autoplay --seed 7 --exit-after 16 </dev/null >/dev/null 2>&1 &
pid=$!
sleep 4
echo "CPU $(cpu_over "$pid" 10) % of a core; RSS $(rss_mb "$pid") MB"
wait "$pid"

echo "== bare loop frame cost (54 moving cards, uncapped, 5 s)"
echo "with the card atlas: $("${base[@]}" --uncapped --exit-after 5 </dev/null 2>/dev/null | grep -oE 'frames [0-9]+|cpu/frame [0-9.]+ ms' | tr '\n' ' ')"
echo "plain cards:         $("${base[@]}" --uncapped --no-atlas --exit-after 5 </dev/null 2>/dev/null | grep -oE 'frames [0-9]+|cpu/frame [0-9.]+ ms' | tr '\n' ' ')"
echo "bare window RSS after 3 s: $("${base[@]}" --no-atlas --exit-after 6 </dev/null >/dev/null 2>&1 & p=$!; sleep 3; rss_mb $p; wait $p) MB"
