#!/usr/bin/env bash
# Makes the .deb from the Linux game folder that tools/package.sh assembled:
#   bash packaging/linux/deb.sh REPO GAME_FOLDER VERSION DATE STAMP STAGE OUTPUT.deb
# The game goes to /usr/lib/casecraft, its launcher to /usr/bin/casecraft, and the desktop entry,
# icons, metainfo, copyright and changelog to their places under /usr/share.
set -euo pipefail

repo="$1" game="$2" version="$3" release_date="$4" stamp="$5" root="$6" output="$7"
id="app.casecraft.CaseCraft"
maintainer="The CaseCraft developers <developers@casecraft.app>"
here="$repo/packaging/linux"

rm -rf "$root"
mkdir -p "$root/DEBIAN" "$root/usr/lib" "$root/usr/bin" "$root/usr/share/applications" "$root/usr/share/metainfo" \
  "$root/usr/share/doc/casecraft"
cp -a "$game" "$root/usr/lib/casecraft"
# The notices go where Debian keeps a package's documents; the copyright file names them all.
mv "$root/usr/lib/casecraft/LICENSE" "$root/usr/lib/casecraft/THIRD-PARTY-NOTICES.md" "$root/usr/lib/casecraft/licenses" \
  "$root/usr/share/doc/casecraft/"
ln -s ../lib/casecraft/casecraft "$root/usr/bin/casecraft"

mkdir -p "$root/usr/share/lintian/overrides"
cp "$here/lintian-overrides" "$root/usr/share/lintian/overrides/casecraft"
cp "$here/$id.desktop" "$root/usr/share/applications/"
sed -e "s/@VERSION@/$version/g" -e "s/@DATE@/$release_date/g" "$here/$id.metainfo.xml" > "$root/usr/share/metainfo/$id.metainfo.xml"
for png in "$repo"/content/icons/casecraft-*.png; do
  size="${png##*-}"; size="${size%.png}"
  mkdir -p "$root/usr/share/icons/hicolor/${size}x${size}/apps"
  cp "$png" "$root/usr/share/icons/hicolor/${size}x${size}/apps/$id.png"
done

# indent FILE: a licence text as a paragraph of the machine-readable copyright file.
indent() { sed -e 's/[[:space:]]*$//' -e 's/^/ /' -e 's/^ $/ ./' "$1"; }
{
  cat <<EOF
Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/
Upstream-Name: CaseCraft
Upstream-Contact: $maintainer
Comment: The components and their licences are listed in
 /usr/share/doc/casecraft/THIRD-PARTY-NOTICES.md; the .NET runtime's and ASP.NET Core's own
 notices for the code they include are in /usr/share/doc/casecraft/licenses/.

Files: *
Copyright: 2026 The CaseCraft developers
License: MIT

Files: usr/lib/casecraft/System.* usr/lib/casecraft/Microsoft.* usr/lib/casecraft/mscorlib.dll
 usr/lib/casecraft/netstandard.dll usr/lib/casecraft/WindowsBase.dll usr/lib/casecraft/lib*.so
 usr/lib/casecraft/createdump
Copyright: .NET Foundation and Contributors
License: MIT

Files: usr/lib/casecraft/libraylib.so usr/lib/casecraft/Raylib-cs.dll
Copyright: 2013-2024 Ramon Santamaria (@raysan5)
 ChrisDill and the Raylib-cs contributors
License: Zlib

Files: usr/lib/casecraft/StbImageSharp.dll usr/lib/casecraft/StbImageWriteSharp.dll
Copyright: 2017 Sean Barrett, the StbSharp team
License: public-domain or MIT
 The stb libraries and their C# ports are in the public domain, and are also
 offered under the MIT licence.

Files: usr/lib/casecraft/content/fonts/*
Copyright: 2011 The Comfortaa Project Authors (aajohan@gmail.com)
License: OFL-1.1

License: MIT
EOF
  indent "$repo/LICENSE"
  echo
  echo "License: Zlib"
  cat <<'EOF'
 This software is provided 'as-is', without any express or implied warranty. In
 no event will the authors be held liable for any damages arising from the use
 of this software.
 .
 Permission is granted to anyone to use this software for any purpose, including
 commercial applications, and to alter it and redistribute it freely, subject to
 the following restrictions:
 .
 1. The origin of this software must not be misrepresented; you must not claim
 that you wrote the original software. If you use this software in a product, an
 acknowledgment in the product documentation would be appreciated but is not
 required.
 .
 2. Altered source versions must be plainly marked as such, and must not be
 misrepresented as being the original software.
 .
 3. This notice may not be removed or altered from any source distribution.

License: OFL-1.1
EOF
  indent "$repo/content/fonts/OFL.txt"
} > "$root/usr/share/doc/casecraft/copyright"

# A native package's changelog, in Debian's format; CHANGELOG.md has the whole story.
{
  echo "casecraft ($version) stable; urgency=medium"
  echo
  echo "  * Release $version; see CHANGELOG.md in the source."
  echo
  echo " -- $maintainer  $(date -u -R -d "$release_date")"
} | gzip -9n > "$root/usr/share/doc/casecraft/changelog.gz"

find "$root/usr" -type d -exec chmod 755 {} +
find "$root/usr/share" -type f -exec chmod 644 {} +
find "$root/usr/share" -exec touch -h -t "$stamp" {} +

installed_kb="$(du -sk --apparent-size "$root/usr" | cut -f1)"
cat > "$root/DEBIAN/control" <<EOF
Package: casecraft
Version: $version
Architecture: amd64
Maintainer: $maintainer
Installed-Size: $installed_kb
Depends: libc6 (>= 2.27), libgcc-s1, libstdc++6, libgl1, libx11-6, libx11-xcb1, libxrandr2, libxi6, libxcursor1, libxinerama1, libxext6, libxrender1, libasound2t64 | libasound2
Section: games
Priority: optional
Description: casual phone-case decorating game
 Clean a dusty phone case, wash, dry and glue it, roll on a cover, paint it,
 and finish it with stickers and a keychain. Coins from daily rewards buy new
 styles, and a level-based challenge has characters of its own. The game shows
 ads, and runs on the .NET runtime it brings along.
EOF
(cd "$root" && find usr -type f -printf '%P\n' | LC_ALL=C sort | sed 's|^|usr/|' | xargs -d '\n' md5sum) > "$root/DEBIAN/md5sums"
chmod 644 "$root/DEBIAN/control" "$root/DEBIAN/md5sums"

dpkg-deb --root-owner-group -Zxz --build "$root" "$output" >/dev/null
echo "==> Built $(basename "$output")"
