#!/usr/bin/env bash
# Builds the game if need be and plays it. ./run.sh --help lists the options.
set -euo pipefail
source "$(dirname "$0")/tools/build.sh"
build_if_stale src/desktop/Quillbex.Desktop.csproj
exec "$root/artifacts/bin/Quillbex.Desktop/release/quillbex" "$@"
