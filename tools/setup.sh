#!/usr/bin/env bash
# Installs the system packages the game and its tests need when they are missing: the X, GL and sound
# libraries the window opens with, fontconfig for the picture renderer, and for the tests a virtual screen,
# an X input tool and Python (the art generator checks its pictures). Nothing is installed, and the package
# manager is not called, when all are present.
# Without apt-get it says what is missing and how to get it, and goes on when the game can still start.
set -euo pipefail

tests=false
map=false
[ "${1:-}" = "--tests" ] && tests=true
[ "${1:-}" = "--map" ] && map=true

# The system's library list, read once into a variable: matching it needs no pipe that could break early.
libraries=$(ldconfig -p 2>/dev/null || true)
have_lib() { [[ "$libraries" == *$'\t'"$1 ("* ]]; }
have_cmd() { command -v "$1" >/dev/null 2>&1; }

need=()       # Debian packages to install
missing=()    # what is missing, in words, for a system without apt-get
essential=()  # what the game cannot start without
check_lib() { # soname, required (yes/no), packages...
  local soname=$1 required=$2
  shift 2
  have_lib "$soname" && return 0
  need+=("$@")
  missing+=("$soname")
  if [ "$required" = yes ]; then essential+=("$soname"); fi
}
check_cmd() { # command, package
  have_cmd "$1" && return 0
  need+=("$2")
  missing+=("$1")
  essential+=("$1")
}

check_lib libGL.so.1 yes libgl1 libglx-mesa0 libgl1-mesa-dri
check_lib libX11.so.6 yes libx11-6
check_lib libfontconfig.so.1 yes libfontconfig1
check_lib libXrandr.so.2 no libxrandr2
check_lib libXi.so.6 no libxi6
check_lib libXcursor.so.1 no libxcursor1
check_lib libXinerama.so.1 no libxinerama1
if $tests; then
  check_cmd Xvfb xvfb
  check_cmd xauth xauth
  check_cmd xdotool xdotool
  check_cmd xprop x11-utils
  check_cmd python3 python3
fi
# The explorer's puzzle map is drawn by Graphviz.
if $map; then
  check_cmd dot graphviz
fi

[ ${#need[@]} -eq 0 ] && exit 0

explain() {
  echo "setup: missing: ${missing[*]}" >&2
  echo "setup: on Debian or Ubuntu: sudo apt-get install ${need[*]}" >&2
  echo "setup: elsewhere, install your system's packages for the X11, OpenGL (Mesa) and fontconfig libraries named above" >&2
  if [ ${#essential[@]} -gt 0 ]; then
    echo "setup: cannot go on without: ${essential[*]}" >&2
    exit 1
  fi
  echo "setup: the game can start without them; going on" >&2
  exit 0
}

have_cmd apt-get || explain
if [ "$(id -u)" = 0 ]; then
  sudo=()
elif have_cmd sudo && { sudo -n true 2>/dev/null || [ -t 0 ]; }; then
  sudo=(sudo)
else
  explain
fi

echo "setup: installing ${need[*]} ..." >&2
# Another install holding the package lock is waited for, up to two minutes, instead of failing at once.
apt=("${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -o DPkg::Lock::Timeout=120 -y -qq)
if ! { "${apt[@]}" update && "${apt[@]}" install --no-install-recommends "${need[@]}" >/dev/null; }; then
  echo "setup: the install failed" >&2
  explain
fi
