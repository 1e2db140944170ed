#!/usr/bin/env bash
# Makes dist/RID/, a game that runs with no .NET installed, and an archive of it. RID is linux-x64, win-x64 or osx-arm64.
set -euo pipefail
source "$(dirname "$0")/tools/build.sh"

rid=${1:-linux-x64}
case $rid in
  linux-x64) command -v clang >/dev/null || command -v gcc >/dev/null || install_packages clang zlib1g-dev ;;
  win-x64) command -v zip >/dev/null || install_packages zip ;;
  osx-arm64) ;;
  *) echo "Quillbex is published for linux-x64, win-x64 and osx-arm64, not for '$rid'." >&2; exit 2 ;;
esac

cd "$root"
rm -rf "dist/$rid" "dist/quillbex-$rid".*
dotnet publish src/desktop --runtime "$rid" --output "dist/$rid" --verbosity quiet -property:ArtifactsPath="$root/artifacts/publish" >&2
rm -f "dist/$rid"/*.pdb "dist/$rid"/*.dbg

cd dist
if [ "$rid" = win-x64 ]; then zip -qr "quillbex-$rid.zip" "$rid"; else tar czf "quillbex-$rid.tar.gz" "$rid"; fi
echo "Made dist/$rid/ and dist/$(ls "quillbex-$rid".*)"
