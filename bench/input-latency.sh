#!/usr/bin/env bash
# Input to screen: sends instant key taps (press and release together, as `xdotool key` does) to the
# game's window under Xvfb at the 60 fps cap, and reads the game's input timing log
# (TUMBLESHIRE_INPUT_TIMING=1) to say, for each tap, whether it was seen, whether the update right
# after it arrived used it, and how long it took from the key event to the present of that frame.
# Usage: bench/input-latency.sh [taps] [scene args...]   (default: 25 taps on the main menu)
# Build Release first: dotnet build -c Release. Needs Xvfb and xdotool.
set -euo pipefail
cd "$(dirname "$0")/.."
taps=${1:-25}; shift || true
args=("$@"); [ ${#args[@]} -eq 0 ] && args=(--scene TrainingRoom)
key=${TAP_KEY:-shift}; keysym=${TAP_KEYSYM:-Shift_L}
dll=${GAME_DLL:-src/Tumbleshire.Desktop/bin/Release/net10.0/tumbleshire.dll}
[ -f "$dll" ] || { echo "build Release first: dotnet build -c Release" >&2; exit 1; }
for tool in Xvfb xdotool; do command -v $tool >/dev/null || { echo "$tool is needed (apt-get install xvfb xdotool)" >&2; exit 1; }; done

data=$(mktemp -d); fd_file=$(mktemp); sent=$(mktemp)
Xvfb -displayfd 3 -screen 0 1280x720x24 3>"$fd_file" >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$data" "$fd_file" "$sent"' EXIT
for _ in $(seq 50); do [ -s "$fd_file" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$fd_file")"
# A returning player's data, so the main page shows (as in menu-frame.sh).
sqlite3 "$data/prefs.db" <<SQL
CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;
INSERT INTO prefs VALUES('IsPrivacyAccept', 2, 'true');
INSERT INTO prefs VALUES('IsAccepted', 0, 1);
INSERT INTO prefs VALUES('FirstTime', 0, 1);
INSERT INTO prefs VALUES('Level', 0, 1);
INSERT INTO prefs VALUES('DailyReward', 2, '$(date -d '+2 days' '+%Y-%m-%dT%H:%M:%S')');
SQL
TUMBLESHIRE_INPUT_TIMING=1 dotnet "$dll" --data-dir "$data" --fullscreen "${args[@]}" >/dev/null 2>&1 &
game=$!
# Wait for the window, then for the scene to settle.
for _ in $(seq 100); do xdotool search --name '^Tumbleshire$' >/dev/null 2>&1 && break; sleep 0.1; done
sleep "${SETTLE_SECONDS:-6}"
win=$(xdotool search --name '^Tumbleshire$' | head -1)
xdotool mousemove --window "$win" 640 360
# First xdotool's own taps (are they all seen?), then stamped ones (how long do they take?).
for i in $(seq "$taps"); do
  xdotool key --window "$win" "$key"
  sleep "0.$(( 200 + (i * 37) % 150 ))"
done
sleep 1
python3 bench/xtest-taps.py "$keysym" "$taps" >"$sent"
sleep 0.5
kill -TERM $game 2>/dev/null || true
wait $game 2>/dev/null || true

grep -h "Input timing:" "$data"/*.log 2>/dev/null \
  | sed 's/.*previous poll \([0-9.]*\); poll \([0-9.]*\); presented \([0-9.]*\)/\1 \2 \3/' >"$data/seen.txt" || true
first=$(head -1 "$sent")
awk -v first="$first" '$2 < first' "$data/seen.txt" | wc -l | xargs printf "xdotool key taps: %d sent, %d seen\n" "$taps"
awk -v first="$first" 'NR==FNR { sent[++n]=$1; next } $2 >= first { prev[++m]=$1; poll[m]=$2; shown[m]=$3 }
  END {
    next_update=0; late=0; total=0; worst=0; j=1
    for (i = 1; i <= n; i++) {
      # The first frame that read a press polled after the tap reached the server.
      while (j <= m && poll[j] < sent[i]) j++
      if (j > m) break
      if (i < n && poll[j] >= sent[i+1]) continue
      ms=(shown[j]-sent[i])*1000; total+=ms; if (ms > worst) worst=ms
      if (prev[j] < sent[i]) next_update++; else late++
      j++
    }
    seen=next_update+late
    printf "stamped taps: %d sent, %d seen; used in the update right after the tap: %d; a frame or more late: %d\n", n, seen, next_update, late
    if (seen) printf "tap to present of the frame that used it: mean %.1f ms, worst %.1f ms (mean %.2f frames of 16.7 ms)\n", total/seen, worst, total/seen/16.667
  }' "$sent" "$data/seen.txt"
