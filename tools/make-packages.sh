#!/usr/bin/env bash
# Makes the player's packages from the native build: OUT/ember-turret_VERSION_amd64.deb and
# OUT/ember-turret-VERSION-linux-x64.tar.gz. Each holds the program with its assets, an icon and a
# .desktop launcher entry; players need no .NET SDK.
#   tools/make-packages.sh [OUT] [VERSION]      (defaults: dist, 1.0.0)
# EMBER_NATIVE_BUILD=DIR packages a native build already made with `dotnet publish src/App -c Release -o DIR`.
set -euo pipefail
cd "$(dirname "$0")/.."
out="$(mkdir -p "${1:-dist}" && cd "${1:-dist}" && pwd)"
version="${2:-1.0.0}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

native="${EMBER_NATIVE_BUILD:-}"
if [ -z "$native" ]; then
  native="$work/native"
  dotnet publish src/App -c Release -o "$native" >/dev/null
fi
# The program, its libraries and its assets; debugging symbols stay out.
program="$work/program"
mkdir -p "$program"
cp -r "$native"/. "$program"/
find "$program" \( -name '*.dbg' -o -name '*.pdb' \) -delete
"$program/EmberTurret" tools icon "$program/ember-turret.png" >/dev/null

desktop_entry() { # $1: the command that starts the game, $2: the icon
  cat <<ENTRY
[Desktop Entry]
Type=Application
Name=Ember Turret
Comment=An idle turret-defence game
Exec=$1
Icon=$2
Terminal=false
Categories=Game;StrategyGame;
ENTRY
}

# .deb: the program under /opt, a starter on the PATH, the launcher entry and the icon where desktops look.
root="$work/deb"
mkdir -p "$root/DEBIAN" "$root/opt/ember-turret" "$root/usr/bin" "$root/usr/share/applications" "$root/usr/share/icons/hicolor/96x96/apps"
cp -r "$program"/. "$root/opt/ember-turret"/
cat > "$root/usr/bin/ember-turret" <<'STARTER'
#!/bin/sh
exec /opt/ember-turret/EmberTurret "$@"
STARTER
chmod 755 "$root/usr/bin/ember-turret"
cp "$program/ember-turret.png" "$root/usr/share/icons/hicolor/96x96/apps/ember-turret.png"
desktop_entry ember-turret ember-turret > "$root/usr/share/applications/ember-turret.desktop"
cat > "$root/DEBIAN/control" <<CONTROL
Package: ember-turret
Version: $version
Architecture: amd64
Maintainer: Ember Turret developers <games@example.com>
Depends: libc6, libgl1, libx11-6, libxcursor1, libxrandr2, libxinerama1, libxi6, libasound2 | libasound2t64, fontconfig
Section: games
Priority: optional
Installed-Size: $(du -sk "$root/opt" | cut -f1)
Description: Ember Turret, an idle turret-defence game
 Defend the turret against waves of enemies, upgrade it between runs.
CONTROL
deb="$out/ember-turret_${version}_amd64.deb"
fakeroot dpkg-deb --build "$root" "$deb" >/dev/null 2>&1 || dpkg-deb --root-owner-group --build "$root" "$deb" >/dev/null

# .tar.gz: one folder to unpack anywhere; its launcher entry points at the folder it is in once installed.
folder="$work/tar/ember-turret-$version"
mkdir -p "$folder"
cp -r "$program"/. "$folder"/
desktop_entry "ember-turret" "ember-turret" > "$folder/ember-turret.desktop"
cat > "$folder/install-launcher.sh" <<'INSTALL'
#!/bin/sh
# Adds the game to the desktop's launcher for this user, started from where this folder lies.
here="$(cd "$(dirname "$0")" && pwd)"
mkdir -p "$HOME/.local/share/applications" "$HOME/.local/share/icons/hicolor/96x96/apps"
cp "$here/ember-turret.png" "$HOME/.local/share/icons/hicolor/96x96/apps/ember-turret.png"
sed "s|^Exec=.*|Exec=\"$here/EmberTurret\"|" "$here/ember-turret.desktop" > "$HOME/.local/share/applications/ember-turret.desktop"
echo "Ember Turret added to the launcher"
INSTALL
chmod 755 "$folder/install-launcher.sh"
tar -C "$work/tar" -czf "$out/ember-turret-$version-linux-x64.tar.gz" "ember-turret-$version"

echo "$deb"
echo "$out/ember-turret-$version-linux-x64.tar.gz"
