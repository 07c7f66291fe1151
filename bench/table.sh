#!/usr/bin/env bash
# Prints the performance table in one run, each figure beside its reference. Builds what it measures, then runs
# under the current display, or under a virtual one with a window manager when there is none
# (needs: apt-get install -y xvfb openbox xdotool). Usage: bench/table.sh [ROUNDS] [SECONDS]
set -euo pipefail
cd "$(dirname "$0")/.."
out=bench/out
dotnet build -c Release bench/BareWindow -o "$out/bare" > /dev/null
dotnet build -c Release src/Driftholm.Desktop -o "$out/game" > /dev/null
dotnet publish -c Release src/Driftholm.Desktop -o "$out/game-r2r" > /dev/null
dotnet build -c Release bench/Driftholm.Benchmarks > /dev/null
if [ -z "${DISPLAY:-}" ]; then
  display=:$((90 + RANDOM % 100))
  Xvfb "$display" -screen 0 1280x1024x24 > /dev/null 2>&1 &
  xvfb=$!
  trap 'kill $wm $xvfb 2> /dev/null || true' EXIT
  export DISPLAY=$display
  sleep 1
  openbox > /dev/null 2>&1 &
  wm=$!
  sleep 1
fi
dotnet bench/Driftholm.Benchmarks/bin/Release/net10.0/Driftholm.Benchmarks.dll table \
  "$out/game/Driftholm.Desktop" "$out/game-r2r/Driftholm.Desktop" "$out/bare/BareWindow" "${1:-5}" "${2:-20}"
