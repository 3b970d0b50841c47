#!/usr/bin/env bash
# The save-file fault trials: kill -9 while saving, two games on one save, one byte changed in a
# save or the configuration. Prints the counts; exits non-zero if any trial found a fault.
#   tools/fault-trials.sh            the full run (200 kills, 40 pairs, 800 changed files; a few minutes)
#   tools/fault-trials.sh --short    the quick run CI does (well under a minute)
#   add --seed N for other random choices
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tools/FaultTrials -c Release -v quiet -nologo >/dev/null
exec dotnet tools/FaultTrials/bin/Release/net10.0/FaultTrials.dll "$@"
