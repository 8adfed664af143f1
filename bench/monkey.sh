#!/usr/bin/env bash
# A soak of the real game: K windows at once, each on its own virtual display, get random clicks,
# drags, wheel turns, keys and key mashes (no pad) for N minutes, across whatever pages those reach.
# A window that quits (the exit prompt can be confirmed by chance) is started again.
# Prints the crashes (exit by a signal or a non-zero status, crash dumps), the exceptions the game
# logged and each window's peak memory; exits non-zero when there was a crash or an exception.
# Usage: bench/monkey.sh [-m MINUTES] [-k WINDOWS] [-s SEED] [-o FOLDER]   (build Release first)
#   -o keeps every window's data folder, log and output in FOLDER (default: a temporary folder,
#      kept when something was found).
set -euo pipefail
cd "$(dirname "$0")/.."
minutes=5 windows=2 seed=$RANDOM out=""
while getopts "m:k:s:o:" opt; do
  case $opt in
    m) minutes=$OPTARG ;;
    k) windows=$OPTARG ;;
    s) seed=$OPTARG ;;
    o) out=$OPTARG ;;
    *) sed -n '2,9p' "$0" >&2; exit 2 ;;
  esac
done
build=${GAME_BUILD:-src/Tumbleshire.Desktop/bin/Release/net10.0}
[ -f "$build/tumbleshire.dll" ] || { echo "build Release first: dotnet build -c Release" >&2; exit 1; }
for tool in Xvfb xdotool; do command -v $tool >/dev/null || { echo "$tool is needed (apt-get install xvfb xdotool)" >&2; exit 1; }; done

keep_out=1
[ -n "$out" ] || { out=$(mktemp -d /tmp/monkey.XXXXXX); keep_out=0; }
mkdir -p "$out"
# The soak runs its own copy, so a rebuild meanwhile changes nothing under the running windows.
game="$out/game"
rm -rf "$game"; cp -r "$build" "$game"
# Links the game opens (promotions, store pages) are written down instead of starting a browser.
mkdir -p "$out/bin"
printf '#!/bin/sh\necho "$@" >> "%s/opened-links.txt"\n' "$out" > "$out/bin/xdg-open"
chmod +x "$out/bin/xdg-open"

width=1280 height=720
# No F11: on a display with no window manager a borderless full-screen window gets no clicks, so the
# soak would stop reaching pages (full screen has its own checks in .ci/run).
keys=(Escape Return space Tab Up Down Left Right a d w s j k u i l o p F9 BackSpace)
mash=(a d w s j k u i l o p Left Right Up Down space)

declare -a xvfb_pid game_pid display runs
stop_all() {
  for i in "${!game_pid[@]}"; do kill "${game_pid[$i]}" 2>/dev/null || true; done
  for i in "${!xvfb_pid[@]}"; do kill "${xvfb_pid[$i]}" 2>/dev/null || true; done
}
trap stop_all EXIT

start_display() { # window
  local fd_file="$out/w$1/display"
  : > "$fd_file"
  Xvfb -displayfd 3 -screen 0 "${width}x${height}x24" -nolisten tcp 3>"$fd_file" >/dev/null 2>&1 &
  xvfb_pid[$1]=$!
  for _ in $(seq 100); do [ -s "$fd_file" ] && break; sleep 0.1; done
  display[$1]=":$(cat "$fd_file")"
}

start_game() { # window
  local w=$1
  runs[$w]=$(( ${runs[$w]:-0} + 1 ))
  local run="$out/w$w/run${runs[$w]}"
  mkdir -p "$run"
  # One data folder per window for the whole soak: later runs start as a returning player.
  PATH="$out/bin:$PATH" DISPLAY=${display[$w]} \
    dotnet "$game/tumbleshire.dll" --data-dir "$out/w$w/data" >"$run/stdout.txt" 2>"$run/stderr.txt" &
  game_pid[$w]=$!
  echo 0 > "$run/peak-kb"
}

peak_of() { # pid → VmHWM in kB (0 when gone)
  awk '/^VmHWM:/ { print $2 }' "/proc/$1/status" 2>/dev/null || echo 0
}

crashes=0 quits=0
note_exit() { # window, status
  local w=$1 status=$2 run="$out/w$w/run${runs[$w]}"
  echo "$status" > "$run/status"
  if [ "$status" -eq 0 ]; then
    quits=$((quits + 1))
  else
    crashes=$((crashes + 1))
    local how="status $status"; [ "$status" -gt 128 ] && how="signal $((status - 128))"
    echo "CRASH: window $w run ${runs[$w]} ended with $how after $(( $(date +%s) - start_time )) s"
    grep -v '^ALSA lib' "$run/stderr.txt" | tail -n 20 | sed 's/^/    /'
  fi
}

# One random action on a window: a click, a drag, a wheel turn, a key, or a mash of keys. Buttons
# and keys are held a few tens of milliseconds: a press and release inside one frame is not seen.
act() { # window
  local w=$1 d=${display[$1]} x=$((RANDOM % width)) y=$((RANDOM % height)) hold=0.0$((3 + RANDOM % 6))
  case $((RANDOM % 10)) in
    0|1|2|3) DISPLAY=$d xdotool mousemove $x $y mousedown 1 sleep $hold mouseup 1 ;;
    4) local x2=$((RANDOM % width)) y2=$((RANDOM % height))
       DISPLAY=$d xdotool mousemove $x $y mousedown 1 sleep 0.05 mousemove $(((x + x2) / 2)) $(((y + y2) / 2)) \
         sleep 0.05 mousemove $x2 $y2 sleep 0.05 mouseup 1 ;;
    5) DISPLAY=$d xdotool mousemove $x $y click --repeat $((1 + RANDOM % 4)) --delay 40 $((4 + RANDOM % 2)) ;;
    6|7|8) local key=${keys[$((RANDOM % ${#keys[@]}))]}
       DISPLAY=$d xdotool mousemove $x $y keydown "$key" sleep $hold keyup "$key" ;;
    9) local list=()
       for _ in $(seq $((5 + RANDOM % 30))); do
         local key=${mash[$((RANDOM % ${#mash[@]}))]}
         list+=(keydown "$key" sleep 0.0$((2 + RANDOM % 5)) keyup "$key")
       done
       DISPLAY=$d xdotool "${list[@]}" ;;
  esac
}

RANDOM=$seed
echo "monkey: $windows windows for $minutes min (seed $seed) in $out"
start_time=$(date +%s)
end_time=$((start_time + minutes * 60))
for w in $(seq 1 "$windows"); do
  mkdir -p "$out/w$w"
  start_display "$w"
  start_game "$w"
done

actions=0 last_sample=0
while [ "$(date +%s)" -lt "$end_time" ]; do
  for w in $(seq 1 "$windows"); do
    pid=${game_pid[$w]}
    if ! kill -0 "$pid" 2>/dev/null; then
      status=0; wait "$pid" || status=$?
      note_exit "$w" "$status"
      start_game "$w"
      continue
    fi
    act "$w" 2>/dev/null || true
    actions=$((actions + 1))
  done
  now=$(date +%s)
  if [ $((now - last_sample)) -ge 5 ]; then
    last_sample=$now
    for w in $(seq 1 "$windows"); do
      run="$out/w$w/run${runs[$w]}"
      kb=$(peak_of "${game_pid[$w]}")
      [ "${kb:-0}" -gt "$(cat "$run/peak-kb")" ] && echo "$kb" > "$run/peak-kb"
    done
  fi
  sleep 0.$((RANDOM % 3 + 1))
done

# A polite close at the end: the game saves and exits 0.
for w in $(seq 1 "$windows"); do
  run="$out/w$w/run${runs[$w]}"
  kb=$(peak_of "${game_pid[$w]}")
  [ "${kb:-0}" -gt "$(cat "$run/peak-kb")" ] && echo "$kb" > "$run/peak-kb"
  kill -TERM "${game_pid[$w]}" 2>/dev/null || true
done
for w in $(seq 1 "$windows"); do
  status=0; wait "${game_pid[$w]}" || status=$?
  [ "$status" -ne 0 ] && note_exit "$w" "$status"
done
for w in $(seq 1 "$windows"); do kill "${xvfb_pid[$w]}" 2>/dev/null || true; done
trap - EXIT

echo
echo "== monkey report: $windows windows x $minutes min, $actions actions, seed $seed"
exceptions=0
for w in $(seq 1 "$windows"); do
  peak=0
  for f in "$out/w$w"/run*/peak-kb; do v=$(cat "$f"); [ "$v" -gt "$peak" ] && peak=$v; done
  logs=("$out/w$w/data"/tumbleshire.log*)
  n=$(cat "${logs[@]}" 2>/dev/null | grep -cE '[A-Za-z.]+Exception\b' || true)
  exceptions=$((exceptions + n))
  dumps=$(find "$out/w$w/data" -maxdepth 1 -name 'crash-*' 2>/dev/null | wc -l)
  printf 'window %s: %s runs, peak memory %s MB, %s logged exception lines, %s crash files\n' \
    "$w" "${runs[$w]}" $((peak / 1024)) "$n" "$dumps"
  if [ "$dumps" -gt 0 ]; then find "$out/w$w/data" -maxdepth 1 -name 'crash-*' | sed 's/^/    /'; fi
done
if [ "$exceptions" -gt 0 ]; then
  echo "exceptions logged (distinct, most frequent first):"
  cat "$out"/w*/data/tumbleshire.log* 2>/dev/null | grep -E '[A-Za-z.]+Exception\b' | sed 's/^\[error\] //' \
    | sort | uniq -c | sort -rn | head -n 15
fi
[ -s "$out/opened-links.txt" ] && echo "links opened: $(wc -l < "$out/opened-links.txt")"
echo "crashes: $crashes, exceptions: $exceptions, restarts after a quit: $quits"
if [ "$crashes" -gt 0 ] || [ "$exceptions" -gt 0 ]; then
  echo "kept: $out"
  exit 1
fi
[ "$keep_out" -eq 1 ] || rm -rf "$out"
