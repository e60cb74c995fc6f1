# Shared by ./run, ./test and ./bench: installs what the machine lacks and builds what has changed.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The sound library's package took another name in newer releases.
sound_package=libasound2
command -v apt-cache >/dev/null && apt-cache show libasound2t64 >/dev/null 2>&1 && sound_package=libasound2t64

game_packages=(
  libgl1 libgl1-mesa-dri libglx-mesa0 libegl1
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1
  "$sound_package"
  libfontconfig1 fonts-wqy-microhei
  libluajit-5.1-2 lua-cjson lua-lpeg lua-socket
)
# iproute2 brings up loopback in the network that tests run in; imagemagick's import grabs a window in the documents'
# recipes. The last two hold only data: glTF models and Ogg sounds made by other tools, which tests bring in as a
# studio would.
test_packages=(iproute2 xvfb xauth xdotool imagemagick assimp-testmodels sound-theme-freedesktop)

fail() {
  echo "$*" >&2
  exit 1
}

# install_packages PACKAGE...
install_packages() {
  command -v dotnet >/dev/null || fail "Install the .NET 10 SDK first; 'dotnet' is not on the PATH."
  if ! command -v dpkg-query >/dev/null; then
    [ -n "${CORVID_PACKAGES_READY:-}" ] && return
    fail "Install your system's form of these Debian packages, then set CORVID_PACKAGES_READY=1: $*"
  fi

  local installed package missing=() as_root=()
  installed=$(dpkg-query -W -f '${db:Status-Abbrev}${Package}\n' "$@" 2>/dev/null || true)
  for package; do
    grep -qxF "ii $package" <<<"$installed" || missing+=("$package")
  done
  [ ${#missing[@]} -eq 0 ] && return

  echo "Installing system packages: ${missing[*]}" >&2
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# if_changed STAMP PATH... -- COMMAND...: runs the command unless the files under the paths are as at its last success.
if_changed() {
  local stamp="$root/artifacts/stamps/$1" paths=() state
  shift
  while [ "$1" != -- ]; do
    paths+=("$1")
    shift
  done
  shift

  state=$(cd "$root" && find "${paths[@]}" -type f -printf '%p %s %T@\n' | sort | cksum)
  [ -f "$stamp" ] && [ "$(<"$stamp")" = "$state" ] && return
  "$@"
  mkdir -p "$(dirname "$stamp")"
  echo "$state" >"$stamp"
}

# build PROJECT: an optimised build that prints only what goes wrong.
build() {
  local output
  echo "Building $1..." >&2
  output=$(dotnet build "$root/$1" -c Release -v quiet -clp:NoSummary 2>&1) || fail "$output"
}

# program PROJECT: the path of a built program.
program() {
  echo "$root/artifacts/bin/$1/release/$1"
}

# build_sample [--signing-key KEY]: brings artifacts/sample up to date with the sample's sources and the built content
# builder; without a key it is unsigned, and the installed settings name no key.
build_sample() {
  "$(program Corvid.Content)" "$root/sample/content" "$root/artifacts/sample" "$@" >&2
}

# sample_key: the path of the sample's private key, made once, outside the checkout and readable by the user alone.
sample_key() {
  local key="${XDG_CONFIG_HOME:-$HOME/.config}/corvid/sample-signing-key.pem"
  if [ ! -f "$key" ]; then
    echo "Making the sample's signing key in $key" >&2
    "$(program Corvid.Content)" make-key "$key" >/dev/null
  fi
  echo "$key"
}

# with_display COMMAND...: runs a command on a virtual display of its own. The search for a free display starts at a
# random number, so that runs started together do not race for the same one.
with_display() {
  SDL_VIDEO_DRIVER=x11 SDL_AUDIO_DRIVER=dummy \
    xvfb-run -a -n $((100 + RANDOM % 800)) -s "-screen 0 1920x1080x24 -noreset" "$@"
}
