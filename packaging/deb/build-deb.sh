#!/usr/bin/env bash
# Builds the Debian package of the game: bash packaging/deb/build-deb.sh [OUT_DIR]
#
# The native (ahead-of-time compiled) game goes under /usr/lib/org.tresk.Tresk with libraylib.so and
# the assets, started by /usr/games/tresk; the icons and the software centre's screenshots are
# painted and taken by the game itself under a virtual X server. Needs the .NET SDK, clang and
# zlib1g-dev (the native link), xvfb-run, dpkg-dev (dpkg-shlibdeps) and gzip.
# TRESK_URL sets the project's web address written into the metadata (the screenshots, left in
# OUT_DIR/screenshots/VERSION, are to be published under it).
set -euo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
out=$(mkdir -p "${1:-$root/artifacts}" && cd "${1:-$root/artifacts}" && pwd)
id=org.tresk.Tresk
package=tresk
url=${TRESK_URL:-https://tresk.org}
cd "$root"

say() { printf 'build-deb: %s\n' "$*" >&2; }
fail() { say "$*"; exit 1; }

for tool in dotnet xvfb-run dpkg-deb dpkg-shlibdeps gzip; do
  command -v "$tool" >/dev/null || fail "$tool is needed and not installed"
done

version=$(dotnet msbuild src/Tresk.Desktop -nologo -getProperty:Version)
[[ $version =~ ^[0-9]+(\.[0-9]+)*$ ]] || fail "the project's version '$version' is not a plain version number"
# The metadata's release history is kept by hand: its newest entry must be the version being built.
newest=$(grep -oE '<release version="[^"]+"' packaging/$id.metainfo.xml.in | head -n 1 | cut -d'"' -f2)
[ "$newest" = "$version" ] || fail "the newest release in packaging/$id.metainfo.xml.in is $newest, the project's version is $version"
grep -q "^$package ($version)" packaging/deb/changelog || fail "packaging/deb/changelog has no entry for $version"
arch=$(dpkg --print-architecture)
case $arch in amd64) rid=linux-x64 ;; arm64) rid=linux-arm64 ;; *) fail "no .NET runtime identifier for $arch" ;; esac

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
stage=$work/stage
lib=$stage/usr/lib/$id
share=$stage/usr/share

say "publishing the native game ($rid, version $version)"
dotnet publish src/Tresk.Desktop -c Release -r "$rid" -o "$lib" -nologo -v q -p:TreskReadyToRun=false </dev/null >"$work/publish.log" 2>&1 \
  || { cat "$work/publish.log" >&2; fail "dotnet publish failed"; }
say "publishing the table server"
# Hosting a table starts the server beside the game. Its libraries cannot be compiled ahead of time,
# and Debian ships no .NET runtime, so it carries its own.
dotnet publish src/Tresk.Server -c Release -r "$rid" --self-contained -o "$lib/server" -nologo -v q </dev/null >"$work/server.log" 2>&1 \
  || { cat "$work/server.log" >&2; fail "dotnet publish of the table server failed"; }
rm -f "$lib/server"/*.pdb "$lib/server"/*.dbg
find "$lib/server" -type f -exec chmod 0644 {} +
chmod 0755 "$lib/server/Tresk.Server"
# The symbols kept apart by the native build are for debugging, not for players.
rm -f "$lib"/*.dbg "$lib"/*.pdb
# The entry in the assets folder is for install-desktop; the package installs its own below.
rm -f "$lib/assets/$id.desktop"
strip --strip-unneeded --remove-section=.comment "$lib/libraylib.so"
strip --remove-section=.comment "$lib/Tresk.Desktop"
chmod 0755 "$lib/Tresk.Desktop"
chmod 0644 "$lib/libraylib.so"
find "$lib/assets" -type f -exec chmod 0644 {} +

install -d "$stage/usr/games"
cat >"$stage/usr/games/$package" <<EOF
#!/bin/sh
exec /usr/lib/$id/Tresk.Desktop "\$@"
EOF
chmod 0755 "$stage/usr/games/$package"

install -D -m 0644 "assets/$id.desktop" "$share/applications/$id.desktop"

say "painting the icons"
xvfb-run -a -s "-screen 0 640x480x24" "$lib/Tresk.Desktop" paint-icons --dir "$share/icons/hicolor" </dev/null >"$work/icons.log" 2>&1 \
  || { cat "$work/icons.log" >&2; fail "the icons could not be painted"; }

say "taking the screenshots"
shots=$out/screenshots/$version
mkdir -p "$shots"
data=$work/data
# A first start answers the ads question; a saved answer lets the screenshots show the game itself.
mkdir -p "$data" && echo '{"consent.ads": 2}' >"$data/settings.json"
xvfb-run -a -s "-screen 0 1280x720x24" "$lib/Tresk.Desktop" --data-dir "$data" --scene table --autoplay --seed 7 --log \
  --screenshot "$shots/table.png" --exit-when "Player pictures painted" --exit-when " gain0 " --exit-after 90 </dev/null >"$work/table.log" 2>&1 \
  || { tail -n 40 "$work/table.log" >&2; fail "the table screenshot could not be taken"; }
xvfb-run -a -s "-screen 0 1280x720x24" "$lib/Tresk.Desktop" --data-dir "$data" --scene lobby --log \
  --screenshot "$shots/lobby.png" --exit-when "Player pictures painted" --exit-after 60 </dev/null >"$work/lobby.log" 2>&1 \
  || { tail -n 40 "$work/lobby.log" >&2; fail "the lobby screenshot could not be taken"; }

# The icons go beside the package too, for builds of other packages (the Flatpak manifest takes them).
rm -rf "$out/icons" && mkdir -p "$out/icons" && cp -r "$share/icons/hicolor" "$out/icons/"

# The fonts are Debian's own: the same DejaVu files, kept up to date by their package. Linked only
# now: the links point into the installed system, and the painting above needed the fonts.
for font in DejaVuSans.ttf DejaVuSans-Bold.ttf; do
  ln -sf "../../../../share/fonts/truetype/dejavu/$font" "$lib/assets/fonts/$font"
done
rm -f "$lib/assets/fonts/LICENSE-DejaVu.txt"

install -d "$share/metainfo"
sed -e "s|@VERSION@|$version|g" -e "s|@URL@|$url|g" "packaging/$id.metainfo.xml.in" >"$share/metainfo/$id.metainfo.xml"
chmod 0644 "$share/metainfo/$id.metainfo.xml"

install -d "$share/man/man6" "$share/doc/$package"
gzip -9n <packaging/deb/tresk.6 >"$share/man/man6/$package.6.gz"
gzip -9n <packaging/deb/changelog >"$share/doc/$package/changelog.gz"
install -m 0644 packaging/deb/copyright "$share/doc/$package/copyright"
install -D -m 0644 packaging/deb/lintian-overrides "$share/lintian/overrides/$package"
chmod 0644 "$share/man/man6/$package.6.gz" "$share/doc/$package/changelog.gz" "$share/doc/$package/copyright"

say "computing the dependencies"
# Libraries the executable and Raylib link against, as Debian's tools find them.
mkdir -p "$work/shlibs/debian"
printf 'Source: %s\n\nPackage: %s\nArchitecture: any\n' "$package" "$package" >"$work/shlibs/debian/control"
linked=$(cd "$work/shlibs" && dpkg-shlibdeps -O --ignore-missing-info "$lib/Tresk.Desktop" "$lib/libraylib.so" 2>"$work/shlibdeps.log" | sed -n 's/^shlibs:Depends=//p') \
  || { cat "$work/shlibdeps.log" >&2; fail "dpkg-shlibdeps failed"; }
# Libraries loaded at run time, which no link records: GLFW's X11 and GLX libraries, and the
# game's own Xlib calls. Each package named must be the one that ships the library here.
opened=(libX11.so.6:libx11-6 libGL.so.1:libgl1 libXrandr.so.2:libxrandr2 libXi.so.6:libxi6 libXcursor.so.1:libxcursor1 libXinerama.so.1:libxinerama1)
depends="$linked, fonts-dejavu-core"
for pair in "${opened[@]}"; do
  soname=${pair%%:*} pkg=${pair#*:}
  owner=$(dpkg -S "*/$soname" 2>/dev/null | cut -d: -f1 | sort -u | head -n 1 || true)
  [ -z "$owner" ] || [ "$owner" = "$pkg" ] || fail "$soname is shipped by $owner here, not $pkg: update the list"
  depends="$depends, $pkg"
done
# Sound is optional: the game plays silent without an audio device.
recommends=libasound2

installed=$(du -sk --apparent-size "$stage" | cut -f1)
install -d "$stage/DEBIAN"
cat >"$stage/DEBIAN/control" <<EOF
Package: $package
Version: $version
Architecture: $arch
Maintainer: The Tresk developers <developers@tresk.org>
Installed-Size: $installed
Depends: $depends
Recommends: $recommends
Section: games
Priority: optional
Homepage: $url
Description: partnership trick-taking card game for four seats
 Tresk is a card game for four seats in two partnerships: you and a computer
 partner against two computer opponents. Nine cards each from a 36-card pack
 with both jokers, bids from 5 to 9 with a forced 5 when the first three seats
 pass, the bid winner names trump, and the first team to 26, 51 or 101 points
 wins the match.
 .
 The computer players come at three levels, hints show what the strongest
 would play, an unfinished match is saved and resumed, and every match is
 kept as a record that can be replayed. Playable with the mouse or the
 keyboard alone.
EOF
find "$stage" -type d -exec chmod 0755 {} +
(cd "$stage" && find usr -type f -print0 | sort -z | xargs -0 md5sum >DEBIAN/md5sums)
chmod 0644 "$stage/DEBIAN/md5sums"

deb=$out/${package}_${version}_${arch}.deb
dpkg-deb --root-owner-group --build "$stage" "$deb" >/dev/null
say "built $deb"
echo "$deb"
