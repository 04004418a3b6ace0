#!/usr/bin/env bash
# Builds the Debian package and checks it as a distribution would, then as a player would:
# the desktop entry, the metadata and the package pass Debian's validators; the package installs,
# the installed game opens its window to the first frame and plays checked simulated matches, and
# removing the package leaves none of its files behind. Needs root (it installs the package).
# Prints "package check: passed" or the first failure, and exits 0 or 1.
set -uo pipefail

root=$(cd "$(dirname "$0")/../.." && pwd)
id=org.tresk.Tresk
work=$(mktemp -d)
installed=""
cleanup() {
  # A failed check must not leave the package on the machine.
  if [ -n "$installed" ] && dpkg -s tresk >/dev/null 2>&1; then dpkg -r tresk >/dev/null 2>&1; fi
  rm -rf "$work"
}
trap cleanup EXIT
fail() { echo "package check: failed: $*"; exit 1; }
step() { echo "package check: $*"; }

[ "$(id -u)" = 0 ] || fail "installing the package needs root"
for tool in desktop-file-validate appstreamcli appstream-util lintian dpkg xvfb-run; do
  command -v "$tool" >/dev/null || fail "$tool is not installed"
done
if dpkg -s tresk >/dev/null 2>&1; then fail "a tresk package is already installed here; remove it first"; fi

step "building"
deb=$(bash "$root/packaging/deb/build-deb.sh" "$work/out" 2>"$work/build.log" | tail -n 1) || { cat "$work/build.log"; fail "the package could not be built"; }
[ -f "$deb" ] || { cat "$work/build.log"; fail "the build named no package"; }

step "validating the desktop entry and the metadata"
mkdir -p "$work/contents"
dpkg-deb -x "$deb" "$work/contents"
desktop-file-validate "$work/contents/usr/share/applications/$id.desktop" || fail "desktop-file-validate"
appstreamcli validate --no-net --explain "$work/contents/usr/share/metainfo/$id.metainfo.xml" || fail "appstreamcli validate"
appstream-util validate --nonet "$work/contents/usr/share/metainfo/$id.metainfo.xml" || fail "appstream-util validate"

step "lintian"
lintian --fail-on error "$deb" 2>&1 | grep -v "running with root privileges"; [ "${PIPESTATUS[0]}" = 0 ] || fail "lintian reports errors"

step "installing"
apt-get install -y -qq "$deb" </dev/null >"$work/install.log" 2>&1 || { cat "$work/install.log"; fail "the package does not install"; }
installed=yes
dpkg -L tresk | sort >"$work/files"

step "starting the installed game to its first frame"
data=$work/data
xvfb-run -a -s "-screen 0 1280x720x24" /usr/games/tresk --data-dir "$data" --log --exit-when "First frame drawn" --exit-after 60 \
  </dev/null >"$work/first-frame.log" 2>&1 || { tail -n 40 "$work/first-frame.log"; fail "the installed game did not draw its first frame"; }
grep -q "Fonts loaded" "$work/first-frame.log" || { tail -n 40 "$work/first-frame.log"; fail "the installed game did not load its fonts"; }

step "simulated matches from the installed game"
/usr/games/tresk sim --matches 10 --seed 1 --check </dev/null >"$work/sim.log" 2>&1 || { cat "$work/sim.log"; fail "tresk sim --check failed"; }

step "starting the installed table server"
# On port 0 the server takes a free port and names it in its log.
/usr/lib/$id/server/Tresk.Server --urls http://127.0.0.1:0 </dev/null >"$work/server.log" 2>&1 &
server=$!
port=""
for _ in $(seq 1 300); do
  port=$(grep -oE 'listening on: http://127\.0\.0\.1:[0-9]+' "$work/server.log" | head -n 1 | grep -oE '[0-9]+$')
  [ -n "$port" ] && break
  kill -0 $server 2>/dev/null || break
  sleep 0.1
done
answer=""
if [ -n "$port" ] && exec 3<>"/dev/tcp/127.0.0.1/$port"; then
  printf 'GET / HTTP/1.0\r\nHost: 127.0.0.1\r\n\r\n' >&3
  answer=$(timeout 10 cat <&3)
  exec 3<&-
fi
kill $server 2>/dev/null; wait $server 2>/dev/null
case $answer in *"Tresk table server"*) ;; *) tail -n 40 "$work/server.log"; fail "the installed table server did not answer" ;; esac

step "removing"
dpkg -r tresk >"$work/remove.log" 2>&1 || { cat "$work/remove.log"; fail "the package does not remove"; }
installed=""
left=$(while read -r path; do [ -f "$path" ] || [ -L "$path" ] && echo "$path"; done <"$work/files")
[ -z "$left" ] || fail "files left behind: $left"
[ ! -d "/usr/lib/$id" ] || fail "/usr/lib/$id is left behind"

echo "package check: passed ($(basename "$deb"))"
