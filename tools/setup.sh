#!/usr/bin/env bash
# Installs the system packages the game and its tests need (a virtual screen, the GL and sound libraries).
set -euo pipefail
need=()
command -v Xvfb >/dev/null 2>&1 || need+=(xvfb xauth)
ldconfig -p | grep -q libGL.so.1 || need+=(libgl1 libglx-mesa0 libgl1-mesa-dri)
ldconfig -p | grep -q libfontconfig.so.1 || need+=(libfontconfig1)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ]; then SUDO=""; else SUDO="sudo"; fi
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${need[@]}" >/dev/null
fi
