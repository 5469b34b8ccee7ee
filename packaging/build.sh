#!/usr/bin/env bash
# Builds what users download, into artifacts/:
#   tavorine_VERSION_amd64.deb          Debian/Ubuntu package (dpkg-deb), from the linux-x64 publish folder
#   Tavorine-VERSION-win-x64.zip        the win-x64 folder, the icon in Tavorine.exe
#   Tavorine-VERSION-osx-arm64.zip      Tavorine.app for Apple silicon
#   Tavorine-VERSION-osx-x64.zip        Tavorine.app for Intel Macs
# and checks each one's layout. Needs the .NET SDK, dpkg-deb, zip, python3, desktop-file-validate and
# appstreamcli. `packaging/build.sh linux` builds the .deb alone.
set -euo pipefail
cd "$(dirname "$0")/.."
only=${1:-all}
here=packaging
out=artifacts
publish=$out/publish
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

version=$(dotnet msbuild src/Tavorine/Tavorine.csproj -getProperty:Version)
today=$(date -u +%Y-%m-%d)
echo "== Tavorine $version"

publish() { # RID [msbuild options...]
  local rid=$1; shift
  echo "== publish $rid"
  rm -rf "$publish/$rid"
  dotnet publish src/Tavorine -c Release -r "$rid" -o "$publish/$rid" --nologo -v quiet "$@"
  echo "   $(du -sh "$publish/$rid" | cut -f1) in $publish/$rid"
}

# The icons are drawn by the game itself, so the Linux folder comes first and draws them.
publish linux-x64
icons=$out/icons
rm -rf "$icons"
"$publish/linux-x64/Tavorine" --render-icons "$icons" >/dev/null

echo "== .deb"
root=$out/deb/tavorine
rm -rf "$out/deb"
mkdir -p "$root/DEBIAN" "$root/usr/lib" "$root/usr/bin" "$root/usr/share/applications" "$root/usr/share/metainfo" \
         "$root/usr/share/doc/tavorine"
cp -a "$publish/linux-x64" "$root/usr/lib/tavorine"
install -m 755 "$here/linux/tavorine" "$root/usr/bin/tavorine"
install -m 644 "$here/linux/app.tavorine.Tavorine.desktop" "$root/usr/share/applications/"
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$today/" "$here/linux/app.tavorine.Tavorine.metainfo.xml" \
  > "$root/usr/share/metainfo/app.tavorine.Tavorine.metainfo.xml"
mkdir -p "$root/usr/share/icons" && cp -a "$icons/hicolor" "$root/usr/share/icons/"
{ echo "Tavorine $version"; echo; cat LICENSE; echo; cat THIRD-PARTY-NOTICES.md; } > "$root/usr/share/doc/tavorine/copyright"
# Debian's modes: folders and programs 755, everything else (libraries included) 644.
find "$root" -type d -exec chmod 755 {} +
find "$root/usr" -type f -exec chmod 644 {} +
chmod 755 "$root/usr/bin/tavorine" "$root/usr/lib/tavorine/Tavorine" "$root/usr/lib/tavorine/createdump"
cat > "$root/DEBIAN/control" <<CONTROL
Package: tavorine
Version: $version
Architecture: amd64
Maintainer: The Tavorine authors <hello@tavorine.app>
Installed-Size: $(du -sk --exclude=DEBIAN "$root" | cut -f1)
Depends: libc6 (>= 2.31), libgcc-s1, libstdc++6, zlib1g, libicu72 | libicu76 | libicu74 | libicu71 | libicu70, libgl1, libx11-6, libxrandr2, libxinerama1, libxcursor1, libxi6, libfontconfig1
Recommends: libgl1-mesa-dri, libasound2 | libasound2t64
Section: games
Priority: optional
Homepage: https://tavorine.app/
Description: anime character creator
 Dress up a chibi character from twenty-seven layered parts, colour them,
 save your characters and line them up in a scene, and keep the result as a
 picture or a short animated GIF. Every picture and sound is drawn by the
 game's own code.
CONTROL
deb=$out/tavorine_${version}_amd64.deb
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
echo "   $(du -h "$deb" | cut -f1) $deb"
desktop-file-validate "$root/usr/share/applications/app.tavorine.Tavorine.desktop"
appstreamcli validate --no-net --pedantic "$root/usr/share/metainfo/app.tavorine.Tavorine.metainfo.xml" | tail -1

if [[ $only == all ]]; then
  publish win-x64 -p:ApplicationIcon="$PWD/$icons/tavorine.ico"
  echo "== win-x64 zip"
  rm -rf "$out/win" && mkdir -p "$out/win"
  cp -a "$publish/win-x64" "$out/win/Tavorine"
  rm -f "$out/Tavorine-$version-win-x64.zip"
  (cd "$out/win" && zip -qr9 "../Tavorine-$version-win-x64.zip" Tavorine)

  for rid in osx-arm64 osx-x64; do
    publish "$rid"
    echo "== $rid Tavorine.app"
    app=$out/macos/$rid/Tavorine.app
    rm -rf "$out/macos/$rid" && mkdir -p "$app/Contents/Resources"
    cp -a "$publish/$rid" "$app/Contents/MacOS"
    sed -e "s/@VERSION@/$version/g" "$here/macos/Info.plist" > "$app/Contents/Info.plist"
    cp "$icons/tavorine.icns" "$app/Contents/Resources/tavorine.icns"
    rm -f "$out/Tavorine-$version-$rid.zip"
    (cd "$out/macos/$rid" && zip -qr9y "../../Tavorine-$version-$rid.zip" Tavorine.app)
  done
fi

echo "== layout checks"
python3 "$here/check_packages.py" "$out" "$version" "$only"
