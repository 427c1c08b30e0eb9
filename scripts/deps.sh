#!/usr/bin/env bash
# Makes sure the system packages are there: "game" for building and playing (a C linker for the native build), "test"
# for the tests as well (a virtual display).
# Installs what is missing when apt is there and we are root or may sudo; otherwise stops with the command to run.
set -euo pipefail
what=${1:-game}

game=(libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libgl1 libgl1-mesa-dri libglx-mesa0 libasound2 fontconfig fonts-noto-cjk)
# The native build links with clang, or with GCC where clang is missing.
command -v clang >/dev/null || game+=(gcc libc6-dev)
test=(xvfb xauth fonts-dejavu-core)
case "$what" in
  game) want=("${game[@]}") ;;
  test) want=("${game[@]}" "${test[@]}") ;;
  *) echo "usage: $0 [game|test]" >&2; exit 2 ;;
esac

if ! command -v dpkg-query >/dev/null; then
  # Not Debian: the packages cannot be checked by name, only the tools the build and the tests cannot do without.
  if ! command -v clang >/dev/null && ! command -v gcc >/dev/null; then
    echo "The native build needs a C compiler to link with: install clang (or gcc), then run this again." >&2
    exit 1
  fi
  if [ "$what" = test ] && [ -z "${DISPLAY:-}" ] && ! command -v xvfb-run >/dev/null; then
    echo "The window tests need a display: install Xvfb (xvfb-run) and Mesa's OpenGL drivers, then run this again." >&2
    exit 1
  fi
  exit 0
fi

missing=()
for p in "${want[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
[ ${#missing[@]} -eq 0 ] && exit 0

install=(apt-get install -y --no-install-recommends "${missing[@]}")
if [ "$(id -u)" -eq 0 ]; then
  sudo=()
elif command -v sudo >/dev/null && sudo -n true 2>/dev/null; then
  sudo=(sudo)
else
  echo "Missing system packages: ${missing[*]}" >&2
  echo "Run: sudo ${install[*]}" >&2
  exit 1
fi

echo "Installing the missing system packages: ${missing[*]}"
log=$(mktemp)
if ! { DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get update -q && DEBIAN_FRONTEND=noninteractive "${sudo[@]}" "${install[@]}"; } >"$log" 2>&1; then
  cat "$log" >&2
  rm -f "$log"
  echo "Installing failed; run: sudo ${install[*]}" >&2
  exit 1
fi
rm -f "$log"
