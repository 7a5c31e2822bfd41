#!/usr/bin/env bash
# Installs the system packages the game and its tests need when they are missing: the X, GL and sound
# libraries the window opens with, fontconfig for the picture renderer, and for the tests a virtual screen
# and Python (the art generator checks its pictures).
set -euo pipefail
need=()
have_lib() { ldconfig -p | grep -q "$1"; }
have_lib libGL.so.1 || need+=(libgl1 libglx-mesa0 libgl1-mesa-dri)
have_lib libX11.so.6 || need+=(libx11-6)
have_lib libXrandr.so.2 || need+=(libxrandr2)
have_lib libXi.so.6 || need+=(libxi6)
have_lib libXcursor.so.1 || need+=(libxcursor1)
have_lib libXinerama.so.1 || need+=(libxinerama1)
have_lib libfontconfig.so.1 || need+=(libfontconfig1)
if [ "${1:-}" = "--tests" ]; then
  command -v Xvfb >/dev/null 2>&1 || need+=(xvfb)
  command -v xauth >/dev/null 2>&1 || need+=(xauth)
  command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
  command -v python3 >/dev/null 2>&1 || need+=(python3)   # the art generator's check
fi
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ]; then SUDO=""; else SUDO="sudo"; fi
  echo "Installing ${need[*]} ..." >&2
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
fi
