#!/usr/bin/env bash
# Load on one table server: N tables of four bot clients each play one match at full speed (the
# server runs matches' waits at once). Prints cards per second, the time from a play to the last
# client's notice (p50 / p99) and the server's resident memory per table, for each N given
# (default: 1 100 500). The server is started here on a free loopback port and stopped after.
set -euo pipefail
cd "$(dirname "$0")/.."
counts=("${@:-1 100 500}")
dotnet build -c Release src/Tresk.Server >/dev/null
dotnet build -c Release bench/Tresk.ServerLoad >/dev/null
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
records=$(mktemp -d)
src/Tresk.Server/bin/Release/net10.0/Tresk.Server --urls "http://127.0.0.1:$port" --Tresk:InstantPace=true \
  --Tresk:CallBurst=1000000 --Tresk:CallsPerSecond=1000000 --Tresk:ConnectsPerMinute=1000000 \
  --Tresk:RecordsDirectory="$records" >"$records/server.log" 2>&1 &
server=$!
trap 'kill "$server" 2>/dev/null; wait "$server" 2>/dev/null; rm -rf "$records"' EXIT
for _ in $(seq 100); do curl -sf "http://127.0.0.1:$port/" >/dev/null && break; sleep 0.2; done
for n in ${counts[*]}; do
  bench/Tresk.ServerLoad/bin/Release/net10.0/Tresk.ServerLoad --server "http://127.0.0.1:$port" --tables "$n" --server-pid "$server"
done
