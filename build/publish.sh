#!/usr/bin/env bash
# Publishes the game as self-contained, trimmed ReadyToRun builds, one folder per runtime, under artifacts/publish/<rid>/,
# and checks that the Linux build opens its window and draws (under Xvfb when there is no display).
# The ReadyToRun code is one composite image of the game and the trimmed framework: compiled together, the generic
# code the game uses across assemblies is precompiled too, so less is compiled while the first frame is made.
#   build/publish.sh                  linux-x64, win-x64 and osx-arm64 (Raylib-cs ships native libraries for these,
#                                     and for win-x86 and osx-x64)
#   build/publish.sh linux-x64 ...    only the runtimes named
#   AOT=1 build/publish.sh linux-x64  Native AOT instead of ReadyToRun (Linux host, Linux target only)
#   BARE=1 build/publish.sh linux-x64 the launch bench's bare Raylib-cs program (bench/BareRaylib) instead of the game,
#                                     with the same settings, into artifacts/publish/<rid>-bare[-aot]/ (no smoke check)
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$root/artifacts/publish"
project="$root/src/InkShield"
suffix=""
if [ "${BARE:-0}" = 1 ]; then
  project="$root/bench/BareRaylib"
  suffix="-bare"
fi
if [ "${AOT:-0}" = 1 ]; then
  suffix="$suffix-aot"
fi
rids=("$@")
if [ ${#rids[@]} -eq 0 ]; then
  rids=(linux-x64 win-x64 osx-arm64)
fi

for rid in "${rids[@]}"; do
  echo "== publishing $rid"
  # A fresh folder: files an earlier, untrimmed build left there would ship with this one.
  rm -rf "$out/$rid$suffix"
  if [ "${AOT:-0}" = 1 ]; then
    dotnet publish "$project" -c Release -r "$rid" -p:PublishAot=true -o "$out/$rid$suffix"
  else
    dotnet publish "$project" -c Release -r "$rid" --self-contained -p:PublishTrimmed=true -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -o "$out/$rid$suffix"
  fi
done
[ "${BARE:-0}" = 1 ] && exit 0

# The smoke check: 30 frames in a 720x1280 window, the last one saved; a PNG of some size proves the window drew.
# It plays in a throwaway data folder, so it neither touches the developer's save nor counts as one of their launches.
for rid in "${rids[@]}"; do
  [ "$rid" = linux-x64 ] || continue
  folder="$out/$rid$suffix"
  shot="$folder-smoke.png"
  rm -f "$shot"
  data="$(mktemp -d)"
  run=(env XDG_DATA_HOME="$data" "$folder/InkShield" --frames 30 --screenshot "$shot")
  if [ -z "${DISPLAY:-}" ]; then
    run=(xvfb-run -a -s "-screen 0 1280x1400x24" "${run[@]}")
  fi
  echo "== smoke check: ${run[*]}"
  (cd "$folder" && "${run[@]}")
  if [ ! -s "$data/InkShield/prefs.json" ]; then
    echo "smoke check failed: the game saved nothing in $data" >&2
    exit 1
  fi
  rm -rf "$data"
  if [ ! -s "$shot" ]; then
    echo "smoke check failed: no screenshot at $shot" >&2
    exit 1
  fi
  echo "smoke check passed: $shot ($(stat -c %s "$shot") bytes)"
done
