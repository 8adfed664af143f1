#!/usr/bin/env bash
# The game's mix as a player hears it: the menu and a battle, each played in a real window under Xvfb
# into a PulseAudio null sink and recorded from its monitor (16-bit, as a sound card gets it), then
# the integrated loudness (EBU R128), the sample peak and the number of clipped samples (at full
# scale) of each. Exits 1 when any sample clipped.
# Usage: bench/audio-mix.sh [seconds per recording]   (default 30; build Release first)
# Needs Xvfb, pulseaudio and ffmpeg (Debian: apt-get install xvfb pulseaudio ffmpeg).
set -euo pipefail
cd "$(dirname "$0")/.."
seconds=${1:-30}
dll=${GAME_DLL:-src/Tumbleshire.Desktop/bin/Release/net10.0/tumbleshire.dll}
[ -f "$dll" ] || { echo "build Release first: dotnet build -c Release" >&2; exit 1; }
for tool in Xvfb pulseaudio parec ffmpeg od; do
  command -v $tool >/dev/null || { echo "$tool is needed (apt-get install xvfb pulseaudio ffmpeg)" >&2; exit 1; }
done

work=$(mktemp -d)
pids=()
cleanup() { for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done; rm -rf "$work"; }
trap cleanup EXIT

# A sound server of our own, with nothing but the null sink, on a socket in the work folder.
export XDG_RUNTIME_DIR=$work/run PULSE_RUNTIME_PATH=$work/run/pulse HOME=$work
mkdir -p "$PULSE_RUNTIME_PATH"; chmod 700 "$work/run"
export PULSE_SERVER=unix:$work/pulse.sock
pulseaudio -n --daemonize=no --exit-idle-time=-1 --disallow-exit --use-pid-file=no --system=false \
  -L "module-native-protocol-unix socket=$work/pulse.sock auth-anonymous=1" \
  -L "module-null-sink sink_name=mix rate=48000 channels=2" \
  -L "module-always-sink" >"$work/pulse.log" 2>&1 &
pids+=($!)
for _ in $(seq 50); do pactl info >/dev/null 2>&1 && break; sleep 0.1; done
pactl info >/dev/null 2>&1 || { echo "pulseaudio did not start:" >&2; cat "$work/pulse.log" >&2; exit 1; }
pactl set-default-sink mix

fd_file=$work/display
Xvfb -displayfd 3 -screen 0 1280x720x24 3>"$fd_file" >/dev/null 2>&1 &
pids+=($!)
for _ in $(seq 50); do [ -s "$fd_file" ] && break; sleep 0.1; done
export DISPLAY=":$(cat "$fd_file")"

record() { # label, game args...
  local label=$1; shift
  local data=$work/data-$label
  mkdir -p "$data"
  parec -d mix.monitor --format=s16le --rate=48000 --channels=2 --raw >"$work/$label.raw" &
  local rec=$!
  dotnet "$dll" --data-dir "$data" "$@" >"$work/$label.out" 2>&1 &
  local game=$!
  sleep "$seconds"
  kill -TERM $game 2>/dev/null || true
  wait $game 2>/dev/null || true
  kill $rec 2>/dev/null || true
  wait $rec 2>/dev/null || true
  local raw=$work/$label.raw
  local loud; loud=$(ffmpeg -hide_banner -nostats -f s16le -ar 48000 -ac 2 -i "$raw" -af ebur128=peak=sample -f null - 2>&1 \
    | awk '/Integrated loudness:/ { f=1 } f && /I:/ { print $2; exit }')
  # Every sample as a number; full scale is -32768 or 32767.
  local stats; stats=$(od -An -v -td2 -w2 "$raw" | awk '{ v=$1; a=(v<0?-v:v); if (a>peak) peak=a; if (v<=-32768 || v>=32767) clip++; n++ }
    END { printf "%d %d %d", n, peak, clip }')
  read -r n peak clip <<<"$stats"
  local peak_db; peak_db=$(awk -v p="$peak" 'BEGIN { if (p == 0) print "-inf"; else printf "%.2f", 20*log(p/32768)/log(10) }')
  printf '%-7s %6.1f s  integrated %6s LUFS   peak %6s dBFS   clipped samples %d of %d\n' \
    "$label" "$(awk -v n="$n" 'BEGIN { printf "%.1f", n/2/48000 }')" "${loud:-?}" "$peak_db" "$clip" "$n"
  [ "$n" -gt 0 ] || { echo "nothing was recorded for $label" >&2; tail -5 "$work/$label.out" >&2; return 2; }
  [ "$clip" -eq 0 ]
}

status=0
record menu --scene TrainingRoom || status=1
record battle --battle 1 1 Normal --autoplay Normal || status=1
exit $status
