#!/usr/bin/env bash
# The server's API tests once more, on a real PostgreSQL with two nodes: a private cluster in a
# temporary folder, on a free port of 127.0.0.1, stopped and removed at the end.
# Usage: .ci/server-postgres.sh [dotnet test options...]   (installs PostgreSQL from Debian when missing)
set -euo pipefail
cd "$(dirname "$0")/.."

pg_bin() {
    local d
    for d in /usr/lib/postgresql/*/bin /usr/local/bin /usr/bin; do
        if [[ -x "$d/initdb" && -x "$d/pg_ctl" ]]; then echo "$d"; return 0; fi
    done
    return 1
}
PGBIN=$(pg_bin || true)
if [[ -z "$PGBIN" ]]; then
    echo "installing PostgreSQL (Debian packages)"
    DEBIAN_FRONTEND=noninteractive apt-get update
    DEBIAN_FRONTEND=noninteractive apt-get install -y postgresql
    PGBIN=$(pg_bin)
fi

PGWORK=$(mktemp -d /tmp/ts-postgres.XXXXXX)
# initdb refuses root: the cluster belongs to an unprivileged user.
as_owner() { "$@"; }
if [[ $(id -u) -eq 0 ]]; then
    OWNER=postgres
    id "$OWNER" >/dev/null 2>&1 || { OWNER=tspg; id "$OWNER" >/dev/null 2>&1 || useradd --system --no-create-home "$OWNER"; }
    chown "$OWNER" "$PGWORK"
    as_owner() { runuser -u "$OWNER" -- "$@"; }
fi
stop_cluster() {
    as_owner "$PGBIN/pg_ctl" -D "$PGWORK/data" -m immediate -w stop >/dev/null 2>&1 || true
    rm -rf "$PGWORK"
}
trap stop_cluster EXIT

as_owner "$PGBIN/initdb" -D "$PGWORK/data" -A trust -U postgres --no-sync >"$PGWORK/initdb.log" 2>&1 || { cat "$PGWORK/initdb.log"; exit 1; }
PORT=""
for _ in 1 2 3 4 5 6 7 8; do
    candidate=$((20000 + RANDOM % 40000))
    if as_owner "$PGBIN/pg_ctl" -D "$PGWORK/data" -l "$PGWORK/server.log" -w -t 30 \
        -o "-c listen_addresses=127.0.0.1 -p $candidate -k $PGWORK -c max_connections=300 -c fsync=off" start >/dev/null; then
        PORT=$candidate
        break
    fi
done
if [[ -z "$PORT" ]]; then
    tail -n 20 "$PGWORK/server.log" || true
    echo "FAIL: the private PostgreSQL did not start"
    exit 1
fi
echo "private PostgreSQL on 127.0.0.1:$PORT ($PGBIN)"

TUMBLESHIRE_TEST_POSTGRES="Host=127.0.0.1;Port=$PORT;Username=postgres;Database=postgres" \
    dotnet test -c Release --no-build --filter "FullyQualifiedName~Tumbleshire.Tests.Server.Api" "$@"
