#!/usr/bin/env bash
# Builds the game if need be and plays it. ./run.sh --help lists the options.
set -euo pipefail
# Started without standard streams, the runtime would give their numbers to files of its own before the game could look.
for stream in 0 1 2; do [ -e "/dev/fd/$stream" ] || eval "exec $stream<>/dev/null"; done
source "$(dirname "$0")/tools/build.sh"
build_if_stale src/desktop/Quillbex.Desktop.csproj
exec "$root/artifacts/bin/Quillbex.Desktop/release/quillbex" "$@"
