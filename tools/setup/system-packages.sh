# Sourced by ./play and ./test: makes sure the machine has what the game needs outside NuGet.
# ensure_packages CMD_OR_FILE:DEBIAN_PACKAGE ... installs what is missing with apt-get when we can,
# and otherwise says exactly what to install.

have_dependency() {
  local probe=$1
  if [[ $probe == /* ]]; then
    compgen -G "$probe" >/dev/null
  else
    command -v "$probe" >/dev/null 2>&1
  fi
}

ensure_packages() {
  local missing=() pair probe package
  for pair in "$@"; do
    probe=${pair%%:*}
    package=${pair##*:}
    have_dependency "$probe" || missing+=("$package")
  done
  [[ ${#missing[@]} -eq 0 ]] && return 0

  if command -v apt-get >/dev/null 2>&1; then
    local sudo=""
    if [[ $(id -u) -ne 0 ]]; then
      command -v sudo >/dev/null 2>&1 && sudo="sudo -n" || sudo="missing"
    fi
    if [[ $sudo != missing ]]; then
      echo "Installing ${missing[*]} ..." >&2
      if $sudo apt-get update -qq >/dev/null 2>&1 &&
        DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "${missing[@]}" >/dev/null 2>&1; then
        return 0
      fi
    fi
  fi
  echo "Missing system packages: ${missing[*]}" >&2
  echo "Install them with your package manager, e.g.: sudo apt-get install ${missing[*]}" >&2
  return 1
}

ensure_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download (or apt-get install dotnet-sdk-10.0)" >&2
    return 1
  fi
}
