#!/usr/bin/env bash
# Frame cost of the main menu and of a battle, drawn in a real window under Xvfb, at 1280x720 and
# 1920x1080: prints the mean ms per frame of each (--uncapped --frames 1200, full screen so the
# window is the screen's size) and the start-up's slow frames (over 50 ms) of each menu run.
# Usage: bench/menu-frame.sh [frames]   (build Release first: dotnet build -c Release)
# With a software rasteriser the frames are drawn in parts where they changed; TUMBLESHIRE_RENDER_PASSES=whole
# measures whole frames for comparison.
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${1:-1200}
dll=${GAME_DLL:-src/Tumbleshire.Desktop/bin/Release/net10.0/tumbleshire.dll}
[ -f "$dll" ] || { echo "build Release first: dotnet build -c Release" >&2; exit 1; }
command -v Xvfb >/dev/null || { echo "Xvfb is needed (apt-get install xvfb)" >&2; exit 1; }

prepare() { # data folder
  command -v sqlite3 >/dev/null || { echo "sqlite3 is needed to prepare the menu's data folder" >&2; return 0; }
  sqlite3 "$1/prefs.db" <<SQL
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

run() { # size, label, extra args...
  local size=$1 label=$2; shift 2
  local data; data=$(mktemp -d)
  local fd_file; fd_file=$(mktemp)
  Xvfb -displayfd 3 -screen 0 "${size}x24" 3>"$fd_file" >/dev/null 2>&1 &
  local xvfb=$!
  for _ in $(seq 50); do [ -s "$fd_file" ] && break; sleep 0.1; done
  local display=":$(cat "$fd_file")"
  # The menu is reached as a returning player would: privacy accepted before, the start-up
  # defaults written and the daily gift not due, so the main page shows and not the gift panel.
  [ "$label" = menu ] && prepare "$data"
  DISPLAY=$display dotnet "$dll" --data-dir "$data" --fullscreen --uncapped --frames "$frames" "$@" >/dev/null 2>&1 || true
  kill "$xvfb" 2>/dev/null || true
  wait "$xvfb" 2>/dev/null || true
  local line; line=$(grep -h "mean frame" "$data"/*.log 2>/dev/null | tail -1 || true)
  local ms; ms=$(sed -n 's/.*mean frame \([0-9.]*\) ms.*/\1/p' <<<"$line")
  printf '%-10s %-7s %8s ms/frame   (%s)\n' "$size" "$label" "${ms:-?}" "${line#*Frames: }"
  local parts; parts=$(grep -h "Frames drawn whole" "$data"/*.log 2>/dev/null | tail -1 | sed 's/^.*Frames drawn //' || true)
  [ -n "$parts" ] && echo "           frames drawn $parts"
  if [ "$label" = menu ]; then
    local slow; slow=$(grep -h "Slow frame" "$data"/*.log 2>/dev/null || true)
    local count=0; [ -n "$slow" ] && count=$(wc -l <<<"$slow")
    echo "           start-up: $count frames over 50 ms in the first 20 s; the longest:"
    [ -n "$slow" ] && sed -n 's/.*Slow frame \([0-9]*\) at \([0-9.]*\) s: \([0-9.]*\) ms/\3 ms (frame \1 at \2 s)/p' <<<"$slow" \
      | sort -rn | head -5 | sed 's/^/             /'
    true
  fi
  rm -rf "$data" "$fd_file"
}

# A battle starts with its loading card, which takes the first thousand or so uncapped frames: the
# battle runs longer (BATTLE_FRAMES, default 4000) so that most of what it measures is fighting.
battle_frames=${BATTLE_FRAMES:-4000}
for size in 1280x720 1920x1080; do
  run "$size" menu --scene TrainingRoom
  frames=$battle_frames run "$size" battle --battle 1 1 Normal --autoplay Normal
done
