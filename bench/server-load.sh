#!/usr/bin/env bash
# Load on the game's server, 127.0.0.1 only: simulated players registering, posting scores and
# queueing for quick matches, against one SQLite node and then two PostgreSQL nodes over one
# private database. Prints requests a second, p50/p99 latency and errors for each.
# Usage: bench/server-load.sh [players=2000] [concurrency=64] [seconds=120]
#   (PostgreSQL: the binaries of this machine or Debian's package; as root the cluster runs as "postgres")
set -euo pipefail
cd "$(dirname "$0")/.."
PLAYERS=${1:-2000}
CONCURRENCY=${2:-64}
SECONDS_LIMIT=${3:-120}
WORK=$(mktemp -d /tmp/ts-load.XXXXXX)
PIDS=()
PGBIN=""
OWNER=""
cleanup() {
    for pid in "${PIDS[@]}"; do kill "$pid" 2>/dev/null || true; done
    for pid in "${PIDS[@]}"; do wait "$pid" 2>/dev/null || true; done
    if [[ -n "$PGBIN" && -d "$WORK/pg" ]]; then
        if [[ -n "$OWNER" ]]; then runuser -u "$OWNER" -- "$PGBIN/pg_ctl" -D "$WORK/pg" -m immediate -w stop >/dev/null 2>&1 || true
        else "$PGBIN/pg_ctl" -D "$WORK/pg" -m immediate -w stop >/dev/null 2>&1 || true; fi
    fi
    rm -rf "$WORK"
}
trap cleanup EXIT

dotnet build -c Release tools/Tumbleshire.Server >/dev/null
dotnet build -c Release bench/Tumbleshire.Bench >/dev/null
SERVER=tools/Tumbleshire.Server/bin/Release/net10.0/Tumbleshire.Server.dll
BENCH=bench/Tumbleshire.Bench/bin/Release/net10.0/Tumbleshire.Bench.dll

# Starts a node on free ports and prints its address once it answers.
start_node() { # name, extra options...
    local name=$1; shift
    mkdir -p "$WORK/$name/config" "$WORK/$name/promo"
    dotnet "$SERVER" --port 0 --relay-port 0 --data "$WORK/$name" --address-limit 100000000 --registration-limit 100000000 "$@" \
        >"$WORK/$name.log" 2>&1 &
    PIDS+=($!)
    local address=""
    for _ in $(seq 1 300); do
        address=$(sed -n 's/.*Tumbleshire server on \(http:\/\/127\.0\.0\.1:[0-9]*\/\).*/\1/p' "$WORK/$name.log" | head -n 1)
        [[ -n "$address" ]] && break
        sleep 0.1
    done
    if [[ -z "$address" ]]; then cat "$WORK/$name.log" >&2; echo "FAIL: node $name did not start" >&2; exit 1; fi
    echo "${address%/}"
}

run_load() { # label, nodes
    echo
    echo "== $1"
    timeout $((SECONDS_LIMIT + 60)) dotnet "$BENCH" --server-load "$2" "$PLAYERS" "$CONCURRENCY" "$SECONDS_LIMIT"
}

A=$(start_node sqlite)
run_load "one node, SQLite" "$A"

for d in /usr/lib/postgresql/*/bin /usr/local/bin /usr/bin; do
    if [[ -x "$d/initdb" && -x "$d/pg_ctl" ]]; then PGBIN=$d; break; fi
done
if [[ -z "$PGBIN" ]]; then
    echo "no PostgreSQL here (apt-get install postgresql): the two-node run is skipped"
    exit 0
fi
mkdir -p "$WORK/pg"
as_owner() { "$@"; }
if [[ $(id -u) -eq 0 ]]; then
    OWNER=postgres
    id "$OWNER" >/dev/null 2>&1 || { OWNER=tspg; id "$OWNER" >/dev/null 2>&1 || useradd --system --no-create-home "$OWNER"; }
    chown "$OWNER" "$WORK" "$WORK/pg"
    as_owner() { runuser -u "$OWNER" -- "$@"; }
fi
as_owner "$PGBIN/initdb" -D "$WORK/pg" -A trust -U postgres --no-sync >/dev/null
PORT=""
for _ in 1 2 3 4 5 6 7 8; do
    candidate=$((20000 + RANDOM % 40000))
    if as_owner "$PGBIN/pg_ctl" -D "$WORK/pg" -l "$WORK/pg.log" -w -t 30 \
        -o "-c listen_addresses=127.0.0.1 -p $candidate -k $WORK -c max_connections=300" start >/dev/null; then
        PORT=$candidate; break
    fi
done
[[ -n "$PORT" ]] || { echo "FAIL: the private PostgreSQL did not start"; exit 1; }
DB="Host=127.0.0.1;Port=$PORT;Username=postgres;Database=postgres;Maximum Pool Size=100"
B=$(start_node pg1 --database "$DB")
C=$(start_node pg2 --database "$DB")
run_load "two nodes, one PostgreSQL" "$B,$C"
