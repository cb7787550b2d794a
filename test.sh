#!/usr/bin/env bash
# Runs every test: installs what the window tests need when it is missing (a virtual screen, GL,
# xdotool and the libraries SDL loads; Debian packages), then runs `dotnet test` under that screen
# so that the window tests run for real. Arguments go to dotnet test instead of the whole solution:
#   ./test.sh                                        every test
#   ./test.sh tests/Game.Tests --filter Level31      some of them
set -uo pipefail
cd "$(dirname "$0")"
source packaging/debian-packages.sh

need_debian_packages xvfb xauth xdotool libgl1 libgl1-mesa-dri libx11-6 libxext6 libxrandr2 libxcursor1 libxi6 libxfixes3 libxss1 libxkbcommon0 libudev1 || exit 1
for c in xvfb-run xdotool; do
  command -v "$c" >/dev/null 2>&1 || { echo "the window tests need $c (Xvfb and xdotool): install them first" >&2; exit 1; }
done
if ! command -v dotnet >/dev/null 2>&1; then
  echo "the tests need the .NET 10 SDK (dotnet): install it first" >&2
  exit 1
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
[ $# -gt 0 ] || set -- Sevens.slnx
exec xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test "$@"
