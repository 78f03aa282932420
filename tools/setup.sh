# Sourced by ./play, ./dev and ./test: system packages, the build, and a display for those who have none.

set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Debian's names.
window_packages=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fonts-noto-cjk)
virtual_display_packages=(xvfb xauth)

say() { echo "$*" >&2; }

# Installs the packages that are missing. Where it cannot, it goes on: the system may have them by other names.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Status} ' "$package" 2>/dev/null) =~ (^| )installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  say "Installing missing system packages: ${missing[*]}"
  if ((EUID != 0)); then
    as_root=(sudo)
    [[ -t 0 ]] || as_root+=(--non-interactive)
  fi
  { "${as_root[@]}" apt-get update -qq || true; } >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >&2 ||
    say "That failed. As root, run: apt-get install ${missing[*]}"
}

need_dotnet() {
  command -v dotnet >/dev/null || need_packages dotnet-sdk-10.0
  command -v dotnet >/dev/null && return
  say "Slingfeather needs the .NET 10 SDK, and there is no dotnet command on the PATH."
  exit 1
}

# The platform that the programs are compiled ahead for, in .NET's words.
runtime_id() {
  local system machine
  case $(uname -s) in Darwin) system=osx ;; *) system=linux ;; esac
  case $(uname -m) in aarch64 | arm64) machine=arm64 ;; *) machine=x64 ;; esac
  echo "$system-$machine"
}

# build NAME FOLDER: publishes the program, compiled ahead so that it starts sooner, if a source has changed since the
# last time. Folders count, so a deleted file does too. The copy reads the content from the repository.
build() {
  need_dotnet
  local stamp="$root/artifacts/$1.built" project=$2 log
  if [[ -f $stamp && -f $(program "$1") ]] &&
    [[ -z $(find "$root/src" "$root/tools" "$root"/Directory.* -newer "$stamp" -print -quit) ]]; then
    return
  fi
  say "Building..."
  mkdir -p "$root/artifacts"
  touch "$stamp.new"
  log=$(dotnet publish "$root/$project" --runtime "$(runtime_id)" --self-contained false -p:LeaveOutContent=true \
    --output "$root/artifacts/run/$1" --verbosity quiet 2>&1) || { say "$log"; exit 1; }
  mv "$stamp.new" "$stamp"
}

program() { echo "$root/artifacts/run/$1/$1.dll"; }

has_display() { [[ $OSTYPE != linux* || -n ${DISPLAY:-} ]]; }
