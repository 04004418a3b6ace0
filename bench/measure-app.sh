#!/usr/bin/env bash
# Measures the whole app under Xvfb (mesa's software renderer) in one run, side by side with a bare
# Raylib-cs window: start-up (first frame, lobby ready; first and later starts), resident memory in
# the lobby and at the table, CPU in the still states (lobby, bid chooser, the user's turn with its
# pulse) and on an autoplaying table, and, while dealing and over a minute of autoplay, what a frame
# costs (update + render, from the game's frame log) apart from the gap between frames (what the
# eye sees; a pause where nothing was due is no gap). CPU figures are medians over several windows
# and memory figures medians of several samples. The native build is made as the README installs
# it (`dotnet publish src/Tresk.Desktop -c Release -r linux-x64 -o DIR`) and measured when that
# succeeds. Usage: bench/measure-app.sh [RUNS]   (RUNS start-up runs each, default 5)
set -uo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
work=$(mktemp -d /tmp/tresk-measure-XXXXXX)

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
# CPU time of each thread of process $1 so far: lines "thread ns" (the scheduler's count, finer
# than clock ticks).
cpu_threads() { local t; for t in /proc/"$1"/task/*; do echo "${t##*/} $(cut -d' ' -f1 "$t/schedstat" 2>/dev/null)"; done; }
rss_mb() { awk '/VmRSS/ {printf "%d", $2 / 1024}' "/proc/$1/status" 2>/dev/null || echo "-"; }
# CPU of process $1 over $2 windows of $3 seconds each: the median window, % of a core. A thread
# that starts in a window counts whole; one that ends in it is left out (the driver's and runtime's
# short-lived helpers), rather than making the window's sum go backwards.
cpu_over() {
  local i
  for i in $(seq 1 "$2"); do
    cpu_threads "$1" >"$work/cpu.0"; sleep "$3"; cpu_threads "$1" >"$work/cpu.1"
    awk -v s="$3" 'NR == FNR {a[$1] = $2; next} $2 != "" {d += $2 - (($1 in a) ? a[$1] : 0)} END {printf "%.1f\n", d / 1e9 / s * 100}' "$work/cpu.0" "$work/cpu.1"
  done | median
}
# Resident memory of process $1, the median of $2 samples $3 seconds apart, MB.
rss_over() {
  local i
  for i in $(seq 1 "$2"); do rss_mb "$1"; echo; [ "$i" -lt "$2" ] && sleep "$3"; done | grep -E '^[0-9]+$' | median
}
# Frame-log lines from second $2 to $3 of file $1: frame cost (update + render) and, between frames
# drawn back to back (the later one not after a pause where nothing was due), the gap, ms.
frame_figures() {
  awk -v a="$2" -v b="$3" '$1 >= a && $1 <= b {print $6 + $8}' "$1" | sort -g \
    | awk '{c[NR] = $1} END {if (NR == 0) {printf "no frames"; exit} printf "%d frames, cost median %.1f p99 %.1f max %.1f ms", NR, c[int((NR + 1) / 2)], c[int(NR * 0.99 + 0.999)], c[NR]}'
  awk -v a="$2" -v b="$3" '$1 >= a && $1 <= b {if (n++ && $NF == 0) print ($1 - p) * 1000; p = $1}' "$1" | sort -g \
    | awk '{g[NR] = $1; if ($1 > 20) over++} END {if (NR == 0) {print "; no gaps"; exit} printf "; gap median %.1f p99 %.1f max %.1f ms, %d of %d over 20 ms\n", g[int((NR + 1) / 2)], g[int(NR * 0.99 + 0.999)], g[NR], over, NR}'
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
echo "RSS $(rss_over "$pid" 3 1) MB; CPU $(cpu_over "$pid" 4 2) % of a core (median of 4 windows of 2 s)"
wait "$pid"

echo "== table opened from the lobby by Enter on Play: dealing, bid chooser, the user's turn (JIT build, seed 7)"
data=$(fresh_data)
"${game[@]}" --data-dir "$data" --seed 7 --log --frame-log "$work/table.frames" --exit-after 45 </dev/null >"$work/table.log" 2>&1 &
pid=$!
# A user reads the lobby for a moment before pressing Play (it has the focus).
wait_for "$work/table.log" "promo isEnabled" 20 && sleep 2 && xdotool key Return
if wait_for "$work/table.log" "BidView : Open" 20; then
  start=$(awk '$4 == "Quill" {print $1; exit}' "$work/table.frames")
  # The deal: the first 3.5 s of the table, its first frame included.
  echo "deal: $(frame_figures "$work/table.frames" "$start" "$(awk -v a="$start" 'BEGIN {print a + 3.5}')")"
  sleep 1
  echo "bid chooser: RSS $(rss_over "$pid" 3 1) MB; CPU $(cpu_over "$pid" 3 2) % of a core (median of 3 windows of 2 s)"
  click 753 413
  wait_for "$work/table.log" "TrumpSelectView : Open" 10 && sleep 0.5
  click 454 316; sleep 0.3; click 640 430
  if wait_for "$work/table.log" "OnTrumpSelected" 10; then
    sleep 1.5
    t0=$(awk '{print $1}' "$work/table.frames" | tail -1)
    echo "user's turn with the pulse: RSS $(rss_over "$pid" 3 1) MB; CPU $(cpu_over "$pid" 4 2) % of a core (median of 4 windows of 2 s)"
    t1=$(awk '{print $1}' "$work/table.frames" | tail -1)
    read -r n per <<<"$(frames_between "$work/table.frames" "$t0" "$t1")"
    echo "pulse-only frames: $n in 10 s, $per ms CPU per frame (idle polls between them included)"
    echo "pulse-only frames: $(frame_figures "$work/table.frames" "$t0" "$t1")"
  fi
fi
kill "$pid" 2>/dev/null; wait "$pid" 2>/dev/null

echo "== table opened as the process's first scene (--scene table): its first frame is the process's first"
data=$(fresh_data)
"${game[@]}" --data-dir "$data" --scene table --seed 7 --frame-log "$work/first.frames" --exit-after 5 </dev/null >/dev/null 2>&1
start=$(head -1 "$work/first.frames" | awk '{print $1}')
echo "deal: $(frame_figures "$work/first.frames" "$start" "$(awk -v a="$start" 'BEGIN {print a + 3.5}')") (the process's first frame $(head -1 "$work/first.frames" | awk '{print $6 + $8}') ms)"

echo "== dealing, drawn in full every frame (--direct: the drawing before the kept picture), same build"
data=$(fresh_data)
"${game[@]}" --data-dir "$data" --scene table --seed 7 --direct --frame-log "$work/direct.frames" --exit-after 5 </dev/null >/dev/null 2>&1
start=$(head -1 "$work/direct.frames" | awk '{print $1}')
echo "deal: $(frame_figures "$work/direct.frames" "$start" "$(awk -v a="$start" 'BEGIN {print a + 3.5}')")"

echo "== resident memory at 1280 x 720, 8 s after start (JIT and native builds; median of 5 samples 0.5 s apart)"
for kind in jit native; do
  [ "$kind" = native ] && [ ${#native[@]} -eq 0 ] && continue
  [ "$kind" = jit ] && cmd=("${game[@]}") || cmd=("${native[@]}")
  for scene in lobby table; do
    data=$(fresh_data)
    "${cmd[@]}" --data-dir "$data" --scene "$scene" --seed 7 --exit-after 11 </dev/null >/dev/null 2>&1 &
    pid=$!
    sleep 7
    printf '%-7s %-6s RSS %s MB\n' "$kind" "$scene" "$(rss_over "$pid" 5 0.5)"
    wait "$pid"
  done
done

echo "== autoplaying table at 1280 x 720 beside a bare window, one after the other (seed 7)"
# Table RSS 10 s in (the median of 5 samples, 8 to 12 s), for each build and for the bare window;
# for the JIT build also 60 s of frames (from 5 s in: the art is in) and CPU over ten windows of 5 s.
declare -A table_rss
for kind in jit native bare; do
  [ "$kind" = native ] && [ ${#native[@]} -eq 0 ] && continue
  data=$(fresh_data)
  case $kind in
    jit) "${game[@]}" --data-dir "$data" --scene table --autoplay --seed 7 --frame-log "$work/auto.frames" --exit-after 66 </dev/null >/dev/null 2>&1 & ;;
    native) "${native[@]}" --data-dir "$data" --scene table --autoplay --seed 7 --exit-after 14 </dev/null >/dev/null 2>&1 & ;;
    bare) "${base[@]}" --no-atlas --exit-after 14 </dev/null >/dev/null 2>&1 & ;;
  esac
  pid=$!
  sleep 8
  table_rss[$kind]=$(rss_over "$pid" 5 1)
  if [ "$kind" = jit ]; then
    echo "JIT CPU $(cpu_over "$pid" 10 5) % of a core (median of 10 windows of 5 s)"
    wait "$pid"
    echo "JIT frames 5-65 s: $(frame_figures "$work/auto.frames" 5 65)"
  else
    wait "$pid"
  fi
done
for kind in jit native bare; do
  [ -z "${table_rss[$kind]:-}" ] && continue
  printf 'RSS 10 s in: %-7s %s MB' "$kind" "${table_rss[$kind]}"
  [ "$kind" != bare ] && awk -v a="${table_rss[$kind]}" -v b="${table_rss[bare]}" 'BEGIN {printf "   %.2f x the bare window", a / b}'
  echo
done

echo "== bare loop frame cost (54 moving cards, uncapped, 5 s)"
echo "with the card atlas: $("${base[@]}" --uncapped --exit-after 5 </dev/null 2>/dev/null | grep -oE 'frames [0-9]+|cpu/frame [0-9.]+ ms' | tr '\n' ' ')"
echo "plain cards:         $("${base[@]}" --uncapped --no-atlas --exit-after 5 </dev/null 2>/dev/null | grep -oE 'frames [0-9]+|cpu/frame [0-9.]+ ms' | tr '\n' ' ')"
echo "bare window RSS after 3 s: $("${base[@]}" --no-atlas --exit-after 7 </dev/null >/dev/null 2>&1 & p=$!; sleep 2; rss_over $p 3 0.5; wait $p) MB (median of 3 samples)"
