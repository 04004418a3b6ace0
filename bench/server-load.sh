#!/usr/bin/env bash
# Load on the table server: N tables of four bot clients each play one match at full speed (the
# server runs matches' waits at once). Prints cards per second, the time from a play to the last
# client's notice (p50 / p99) and the servers' resident memory per table, for each N given
# (default: 1 100 500). `--cluster` runs the same over two nodes and a redis-server (each table's
# clients spread over both). Servers (and Redis) are started here on free loopback ports and stopped after.
set -euo pipefail
cd "$(dirname "$0")/.."
cluster=0
if [ "${1:-}" = "--cluster" ]; then cluster=1; shift; fi
counts=("${@:-1 100 500}")
dotnet build -c Release src/Tresk.Server >/dev/null
dotnet build -c Release bench/Tresk.ServerLoad >/dev/null
free_port() { python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])'; }
work=$(mktemp -d)
pids=()
cleanup() { for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done; wait 2>/dev/null || true; rm -rf "$work"; }
trap cleanup EXIT
extra=()
if [ "$cluster" = 1 ]; then
  redis_port=$(free_port)
  redis-server --port "$redis_port" --bind 127.0.0.1 --dir "$work" --save "" --appendonly no >"$work/redis.log" 2>&1 &
  pids+=($!)
  extra=(--redis "127.0.0.1:$redis_port" --Tresk:ClusterId=bench)
  nodes=2
else
  nodes=1
fi
servers=()
server_pids=()
for i in $(seq "$nodes"); do
  port=$(free_port)
  src/Tresk.Server/bin/Release/net10.0/Tresk.Server --urls "http://127.0.0.1:$port" --Tresk:InstantPace=true \
    --Tresk:CallBurst=1000000 --Tresk:CallsPerSecond=1000000 --Tresk:ConnectsPerMinute=1000000 \
    --Tresk:RecordsDirectory="$work/records" "${extra[@]}" >"$work/server$i.log" 2>&1 &
  pids+=($!)
  server_pids+=(--server-pid $!)
  servers+=(--server "http://127.0.0.1:$port")
  for _ in $(seq 150); do curl -sf "http://127.0.0.1:$port/" >/dev/null && break; sleep 0.2; done
done
for n in ${counts[*]}; do
  bench/Tresk.ServerLoad/bin/Release/net10.0/Tresk.ServerLoad "${servers[@]}" --tables "$n" "${server_pids[@]}"
done
