#!/usr/bin/env bash
# Runs the tests, installing what a new machine lacks. ./test.sh WORD runs those whose full name contains WORD.
set -euo pipefail
source "$(dirname "$0")/tools/build.sh"

command -v Xvfb >/dev/null && command -v xdotool >/dev/null || install_packages xvfb xdotool libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2
# Some real-window tests play under a window manager, as on a desktop.
command -v openbox >/dev/null || install_packages --no-install-recommends openbox
# The real-window tests play through a sound server of their own, and watch what the game waits for.
command -v pulseaudio >/dev/null && command -v parec >/dev/null && command -v strace >/dev/null || install_packages pulseaudio pulseaudio-utils strace
# The store's tests open it with SQLite's own shell, as another program would, and spoil it on disks of their own.
command -v sqlite3 >/dev/null && command -v mkfs.ext4 >/dev/null || install_packages sqlite3 e2fsprogs
# Some desktops have a PipeWire library without its files, which would complain at every look for a sound device.
ldconfig -p | grep libpipewire-0.3.so.0 >/dev/null || install_packages --no-install-recommends libpipewire-0.3-0
build_if_stale tests/Quillbex.Tests.csproj

report=$(mktemp)
trap 'rm -f "$report"' EXIT
status=0
"$root/artifacts/bin/Quillbex.Tests/release/Quillbex.Tests" -noLogo -noColor -result-xml "$report" ${1:+-method "*$1*"} || status=$?

count() { grep -o '<assembly [^>]*' "$report" | grep -o " $1=\"[0-9]*" | tr -dc 0-9; }
echo "$(count passed) passed, $(count failed) failed"
exit $status
