#!/usr/bin/env bash
# Frame cost of the main menu, the fighter page and a battle, drawn in a real window under Xvfb, at
# 1280x720 and 1920x1080: prints the mean ms per frame of each (--uncapped, full screen so the window
# is the screen's size; for the fighter page and the battle also the mean of their last 600 frames,
# once they are up), the slow frames (over 50 ms) of every run, the CPU the menu and a battle use at
# the 60 fps cap (all threads), and the input measurement of bench/input-latency.sh.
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
  [ "$label" = fighter ] && prepare "$data"
  DISPLAY=$display dotnet "$dll" --data-dir "$data" --fullscreen --uncapped --frames "$frames" "$@" >/dev/null 2>&1 &
  local game=$!
  # The fighter page: a click on the main page's fighter panel once the menu is up.
  if [ "$label" = fighter ]; then
    local w=${size%x*}
    sleep "${PAGE_AFTER:-4}"
    # Held a moment, so that a build which only reads held buttons sees it too.
    DISPLAY=$display xdotool mousemove $((190 * w / 1280)) $((180 * w / 1280)) mousedown 1 sleep 0.1 mouseup 1 2>/dev/null || true
  fi
  wait $game || true
  kill "$xvfb" 2>/dev/null || true
  wait "$xvfb" 2>/dev/null || true
  local line; line=$(grep -h "Frames: [0-9]*; mean frame" "$data"/*.log 2>/dev/null | tail -1 || true)
  local ms; ms=$(sed -n 's/.*mean frame \([0-9.]*\) ms.*/\1/p' <<<"$line")
  printf '%-10s %-7s %8s ms/frame   (%s)\n' "$size" "$label" "${ms:-?}" "${line#*Frames: }"
  local recent; recent=$(grep -h "The last 600 frames" "$data"/*.log 2>/dev/null | tail -1 | sed 's/^.*The last/the last/' || true)
  [ -n "$recent" ] && echo "           $recent"
  eval "ms_${label}_${size/x/_}=\${ms:-0}"
  [ -n "$recent" ] && eval "recent_${label}_${size/x/_}=$(sed -n 's/.*mean frame \([0-9.]*\) ms.*/\1/p' <<<"$recent")"
  local parts; parts=$(grep -h "Frames drawn whole" "$data"/*.log 2>/dev/null | tail -1 | sed 's/^.*Frames drawn //' || true)
  [ -n "$parts" ] && echo "           frames drawn $parts"
  local slow; slow=$(grep -h "Slow frame" "$data"/*.log 2>/dev/null || true)
  local count=0; [ -n "$slow" ] && count=$(wc -l <<<"$slow")
  slow_total=$((slow_total + count))
  if [ "$count" -gt 0 ]; then echo "           $count frames over 50 ms; the longest:"; else echo "           no frame over 50 ms"; fi
  [ -n "$slow" ] && sed -n 's/.*Slow frame \([0-9]*\) at \([0-9.]*\) s: \([0-9.]*\) ms\(.*\)/\3 ms (frame \1 at \2 s\4)/p' <<<"$slow" \
    | sort -rn | head -5 | sed 's/^/             /'
  true
  rm -rf "$data" "$fd_file"
}

# CPU of all the game's threads over a few seconds at the 60 fps cap, once the scene is up, per
# 1/60 s (a frame at the cap): what a laptop without a GPU pays.
cpu() { # size, label, extra args...
  local size=$1 label=$2; shift 2
  local data; data=$(mktemp -d)
  local fd_file; fd_file=$(mktemp)
  Xvfb -displayfd 3 -screen 0 "${size}x24" 3>"$fd_file" >/dev/null 2>&1 &
  local xvfb=$!
  for _ in $(seq 50); do [ -s "$fd_file" ] && break; sleep 0.1; done
  [ "$label" = menu ] && prepare "$data"
  DISPLAY=":$(cat "$fd_file")" dotnet "$dll" --data-dir "$data" --fullscreen "$@" >/dev/null 2>&1 &
  local game=$!
  sleep "${CPU_SETTLE:-10}"
  local ticks; ticks=$(getconf CLK_TCK)
  local a; a=$(awk '{ print $14 + $15 }' /proc/$game/stat)
  local t0; t0=$(date +%s.%N)
  sleep "${CPU_SECONDS:-6}"
  local b; b=$(awk '{ print $14 + $15 }' /proc/$game/stat)
  local t1; t1=$(date +%s.%N)
  kill -TERM $game 2>/dev/null || true; wait $game 2>/dev/null || true
  kill "$xvfb" 2>/dev/null || true; wait "$xvfb" 2>/dev/null || true
  local per; per=$(awk -v a="$a" -v b="$b" -v t0="$t0" -v t1="$t1" -v k="$ticks" 'BEGIN { printf "%.1f", (b - a) / k / (t1 - t0) * 1000 / 60 }')
  printf '%-10s %-7s %6s ms of CPU per frame at 60 fps (all threads; LP_NUM_THREADS %s)\n' "$size" "$label" "$per" "${LP_NUM_THREADS:-as the game sets it}"
  eval "cpu_${label}_${size/x/_}=$per"
  rm -rf "$data" "$fd_file"
}

ratio() { awk -v a="$1" -v b="$2" 'BEGIN { if (b > 0) printf "%.2f", a / b; else print "?" }'; }

# A battle starts with its loading card, which takes the first thousand or so uncapped frames: the
# battle runs longer (BATTLE_FRAMES, default 4000) so that most of what it measures is fighting.
battle_frames=${BATTLE_FRAMES:-4000}
slow_total=0
for size in 1280x720 1920x1080; do
  run "$size" menu --scene TrainingRoom
  frames=${FIGHTER_FRAMES:-3000} run "$size" fighter --scene TrainingRoom
  frames=$battle_frames run "$size" battle --battle 1 1 Normal --autoplay Normal
done
for size in 1280x720 1920x1080; do
  cpu "$size" menu --scene TrainingRoom
  cpu "$size" battle --battle 1 1 Normal --autoplay Normal
done

echo
echo "summary (battle and fighter page: their last 600 frames; the menu: the whole run)"
for size in 1280x720 1920x1080; do
  k=${size/x/_}
  eval "m=\$ms_menu_$k f=\${recent_fighter_$k:-\$ms_fighter_$k} b=\${recent_battle_$k:-\$ms_battle_$k} cm=\$cpu_menu_$k cb=\$cpu_battle_$k"
  echo "  $size: battle $(ratio "$b" "$m")x the menu; fighter page $(ratio "$f" "$m")x the menu; battle CPU $(ratio "$cb" "$cm")x the menu's"
done
echo "  frames over 50 ms in all runs: $slow_total"
echo
echo "input (bench/input-latency.sh):"
bench/input-latency.sh "${TAPS:-25}" | sed 's/^/  /'
