#!/usr/bin/env bash
# The workbench. ./lab.sh --help lists its verbs.
set -euo pipefail
source "$(dirname "$0")/tools/build.sh"
build_if_stale tools/lab/Quillbex.Lab.csproj
# The bench holds the game's idle processor against a small native program's in the same display.
[ "${1:-}" != bench ] || command -v xclock >/dev/null || install_packages x11-apps
# It plays sounds through a sound server of its own, and watches what the game's main thread waits for.
[ "${1:-}" != bench ] || { command -v pulseaudio >/dev/null && command -v parec >/dev/null && command -v strace >/dev/null; } ||
  install_packages pulseaudio pulseaudio-utils strace
exec "$root/artifacts/bin/Quillbex.Lab/release/lab" "$@"
