# Sourced by play.sh and test.sh: installs the Debian packages named, when any is missing, saying so first.
ensure_debian_packages() {
  command -v dpkg-query >/dev/null 2>&1 || return 0
  local missing=() p
  for p in "$@"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q 'install ok installed' || missing+=("$p")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  echo "Installing missing Debian packages: ${missing[*]}"
  local sudo=""
  [ "$(id -u)" -eq 0 ] || sudo="sudo"
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "${missing[@]}" >/dev/null
}

# What the game needs to run: graphics, sound, text shaping and the three type faces.
runtime_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libegl1 libegl-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3
  libxrandr2 libxss1 libxtst6 libasound2 libfontconfig1 libicu72 fonts-league-spartan fonts-courier-prime fonts-kaushanscript)
