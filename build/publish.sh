#!/usr/bin/env bash
# Publishes the game as self-contained, trimmed ReadyToRun builds, one folder per runtime, under artifacts/publish/<rid>/,
# and checks that the Linux build opens its window and draws (under Xvfb when there is no display).
# The ReadyToRun code is one composite image of the game and the trimmed framework: compiled together, the generic
# code the game uses across assemblies is precompiled too, so less is compiled while the first frame is made.
#   build/publish.sh                  linux-x64, win-x64 and osx-arm64 (Raylib-cs ships native libraries for these,
#                                     and for win-x86 and osx-x64)
#   build/publish.sh linux-x64 ...    only the runtimes named
#   AOT=1 build/publish.sh linux-x64  Native AOT instead of ReadyToRun (Linux host, Linux target only)
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
out="$root/artifacts/publish"
rids=("$@")
if [ ${#rids[@]} -eq 0 ]; then
  rids=(linux-x64 win-x64 osx-arm64)
fi

for rid in "${rids[@]}"; do
  echo "== publishing $rid"
  # A fresh folder: files an earlier, untrimmed build left there would ship with this one.
  if [ "${AOT:-0}" = 1 ]; then
    rm -rf "$out/$rid-aot"
    dotnet publish "$root/src/InkShield" -c Release -r "$rid" -p:PublishAot=true -o "$out/$rid-aot"
  else
    rm -rf "$out/$rid"
    dotnet publish "$root/src/InkShield" -c Release -r "$rid" --self-contained -p:PublishTrimmed=true -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -o "$out/$rid"
  fi
done

# The smoke check: 30 frames in a 720x1280 window, the last one saved; a PNG of some size proves the window drew.
# It plays in a throwaway data folder, so it neither touches the developer's save nor counts as one of their launches.
for rid in "${rids[@]}"; do
  [ "$rid" = linux-x64 ] || continue
  folder="$out/$rid$([ "${AOT:-0}" = 1 ] && echo -aot || true)"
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
