#!/usr/bin/env bash
# The workbench. ./lab.sh --help lists its verbs.
set -euo pipefail
source "$(dirname "$0")/tools/build.sh"
build_if_stale tools/lab/Quillbex.Lab.csproj
exec "$root/artifacts/bin/Quillbex.Lab/release/lab" "$@"
