# Sourced by the scripts at the top of the repository.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# Builds a project in Release unless nothing has changed since its last build. Says so on standard error only.
build_if_stale() {
  local project=$1 name stamp output
  name=$(basename "$project" .csproj)
  stamp="$root/artifacts/$name.built"
  if [ -f "$stamp" ] && [ -z "$(cd "$root" && find src assets "$(dirname "$project")" tools/lab Directory.*.props -newer "$stamp" -print -quit)" ]; then
    return
  fi
  command -v dotnet >/dev/null || { echo "Quillbex is built with the .NET 10 SDK, and dotnet is not on the PATH." >&2; exit 1; }
  echo "Building $name..." >&2
  mkdir -p "$root/artifacts"
  touch "$stamp.$$"
  if ! output=$(dotnet build "$root/$project" --configuration Release --verbosity quiet -consoleLoggerParameters:NoSummary </dev/null 2>&1); then
    rm "$stamp.$$"
    echo "$output" >&2
    exit 1
  fi
  mv "$stamp.$$" "$stamp"
}

# Installs Debian packages, as root or through sudo.
install_packages() {
  local as_root=()
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  echo "Installing $*..." >&2
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "$@" >/dev/null
}

# The programs find the runtime through this where the SDK is not in its usual place.
if [ -z "${DOTNET_ROOT:-}" ] && command -v dotnet >/dev/null; then
  DOTNET_ROOT=$(dirname "$(readlink -f "$(command -v dotnet)")")
  export DOTNET_ROOT
fi
