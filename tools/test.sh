#!/usr/bin/env bash
# The whole test suite: the headless unit tests, then the window checks under Xvfb.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet test Marrowind.sln -c Release
for smoke in tools/window-smoke.sh; do
  [ -f "$smoke" ] && bash "$smoke"
done
echo "all tests passed"
