#!/usr/bin/env bash
# Start-up to the first picture, warm (the files in the page cache after a first run): the game is
# started RUNS times (default 7) under Xvfb with --frames 1, and prints the median of its own
# start-up log (seconds since the process started: runtime and data folder, window, placement,
# renderer, warm-up, first scene, first picture) and of the wall time from launch to exit.
# Usage: bench/startup.sh [runs]   (build Release first: dotnet build -c Release)
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-7}
dll=${GAME_DLL:-src/Tumbleshire.Desktop/bin/Release/net10.0/tumbleshire.dll}
[ -f "$dll" ] || { echo "build Release first: dotnet build -c Release" >&2; exit 1; }
command -v Xvfb >/dev/null || { echo "Xvfb is needed (apt-get install xvfb)" >&2; exit 1; }

work=$(mktemp -d)
fd_file=$work/display
Xvfb -displayfd 3 -screen 0 1280x720x24 3>"$fd_file" >/dev/null 2>&1 &
xvfb=$!
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$work"' EXIT
for _ in $(seq 50); do [ -s "$fd_file" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$fd_file")"

# One run first, not counted: it fills the page cache and the data folder's first-run work.
dotnet "$dll" --data-dir "$work/data" --frames 1 >/dev/null 2>&1 || true
for i in $(seq "$runs"); do
  rm -f "$work"/data/*.log
  t0=$(date +%s.%N)
  dotnet "$dll" --data-dir "$work/data" --frames 1 >/dev/null 2>&1 || true
  t1=$(date +%s.%N)
  line=$(grep -h "Start-up (since the process started)" "$work"/data/*.log | tail -1 || true)
  echo "$(awk -v a="$t0" -v b="$t1" 'BEGIN { printf "%.3f", b - a }') ${line#*started): }" >>"$work/runs.txt"
done
awk -v runs="$runs" '{
    wall[NR]=$1
    # "step 0.123 s, step 0.456 s, ..."
    sub(/^[0-9.]+ /, ""); n=split($0, parts, ", ")
    for (i = 1; i <= n; i++) { m=split(parts[i], w, " "); name=w[1]; for (k = 2; k < m - 1; k++) name=name " " w[k]; steps[i]=name; v[i, NR]=w[m-1] }
    count=n
  }
  function median(a, len,   i, j, t, b) { for (i = 1; i <= len; i++) b[i]=a[i]; for (i = 1; i <= len; i++) for (j = i + 1; j <= len; j++) if (b[j] < b[i]) { t=b[i]; b[i]=b[j]; b[j]=t }; return len % 2 ? b[(len+1)/2] : (b[len/2] + b[len/2+1]) / 2 }
  END {
    printf "start-up, median of %d warm runs (seconds since the process started):\n", NR
    for (i = 1; i <= count; i++) { for (r = 1; r <= NR; r++) x[r]=v[i, r]; printf "  %-14s %.3f s\n", steps[i], median(x, NR) }
    printf "  launch to exit (--frames 1): %.3f s\n", median(wall, NR)
  }' "$work/runs.txt"
