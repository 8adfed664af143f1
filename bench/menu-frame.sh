#!/usr/bin/env bash
# Mean frame time of the main menu's main page at 1280x720 and 1920x1080, each under its own Xvfb.
# The data folder is prepared so the main page shows at once: privacy accepted, the daily gift not
# due (the start-up defaults count as written). Usage: bench/menu-frame.sh [runs] [frames]   (env DISPLAY_NUM: first display number, default 50;
# GAME_DLL: the built game, default the Release build of this tree; SHOTS: a folder to save the
# last frame of each size in, for comparing pictures)
set -euo pipefail
here=$(cd "$(dirname "$0")/.." && pwd)
runs=${1:-3}
frames=${2:-1200}
shots=${SHOTS:-}
display=${DISPLAY_NUM:-50}
dll=${GAME_DLL:-$here/src/Tumbleshire.Desktop/bin/Release/net10.0/tumbleshire.dll}
[ -f "$dll" ] || { echo "build first: dotnet build -c Release src/Tumbleshire.Desktop" >&2; exit 1; }
command -v Xvfb >/dev/null || { echo "Xvfb is needed" >&2; exit 1; }
command -v sqlite3 >/dev/null || { echo "sqlite3 is needed to prepare the data folder" >&2; exit 1; }

work=$(mktemp -d)
xpid=
cleanup() { [ -n "$xpid" ] && kill "$xpid" 2>/dev/null; rm -rf "$work"; }
trap cleanup EXIT

prepare() {
    local dir=$1
    mkdir -p "$dir"
    sqlite3 "$dir/prefs.db" <<SQL
CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;
INSERT INTO prefs VALUES('IsPrivacyAccept', 2, 'true');
INSERT INTO prefs VALUES('IsAccepted', 0, 1);
INSERT INTO prefs VALUES('FirstTime', 0, 1);
INSERT INTO prefs VALUES('Level', 0, 1);
INSERT INTO prefs VALUES('Sound', 2, 'On');
INSERT INTO prefs VALUES('Music', 2, 'On');
INSERT INTO prefs VALUES('DailyReward', 2, '$(date -d '+2 days' '+%Y-%m-%dT%H:%M:%S')');
SQL
}

median() { sort -n | awk '{a[NR]=$1} END {if (NR==0) print "n/a"; else if (NR%2) print a[(NR+1)/2]; else printf "%.2f\n", (a[NR/2]+a[NR/2+1])/2}'; }

for size in 1280x720 1920x1080; do
    Xvfb ":$display" -screen 0 "${size}x24" -nolisten tcp >/dev/null 2>&1 &
    xpid=$!
    sleep 1
    means=()
    draws=()
    for ((r = 1; r <= runs; r++)); do
        dir="$work/data-$size-$r"
        prepare "$dir"
        out=$(DISPLAY=":$display" dotnet "$dll" --data-dir "$dir" --scene TrainingRoom --fullscreen --uncapped --frames "$frames" ${shots:+--screenshot "$shots/menu-$size.png"} 2>&1 || true)
        line=$(grep -o 'Frames: [0-9]*; mean frame [0-9.]* ms; mean drawing [0-9.]* ms[^"]*' <<<"$out" | tail -1)
        [ -n "$line" ] || { echo "$size run $r: no frame line" >&2; echo "$out" | tail -5 >&2; continue; }
        grep -q 'window '"$size" <<<"$line" || echo "$size run $r: $line (window size differs)" >&2
        means+=("$(sed -E 's/.*mean frame ([0-9.]+) ms.*/\1/' <<<"$line")")
        draws+=("$(sed -E 's/.*mean drawing ([0-9.]+) ms.*/\1/' <<<"$line")")
    done
    kill "$xpid" 2>/dev/null; wait "$xpid" 2>/dev/null || true; xpid=
    echo "$size: mean frame ${means[*]:-} ms (median $(printf '%s\n' "${means[@]}" | median) ms); mean drawing median $(printf '%s\n' "${draws[@]}" | median) ms; $frames frames, $runs runs"
done
