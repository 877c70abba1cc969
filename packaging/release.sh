#!/usr/bin/env bash
# Makes the packages a player downloads: a self-contained build for each runtime, packed with the game's licence, the
# third-party notices and the icon.
#   linux-x64  Scrapfront-VERSION-linux-x64.tar.gz: the game folder with scrapfront.png, scrapfront.desktop, the AppStream
#              metadata and install-desktop-entry.sh (adds the launcher and icon to the user's application menu)
#   win-x64    Scrapfront-VERSION-win-x64.zip: a GUI program with the icon and a per-monitor DPI manifest; scrapfront.ico
#   osx-arm64  Scrapfront-VERSION-osx-arm64.zip: Scrapfront.app (Info.plist with high-DPI on, scrapfront.icns)
# Debug symbols of the libraries (libSkiaSharp.pdb is 84 MB) stay out; the game's own small ones stay for stack traces.
# Usage: packaging/release.sh [OUT_DIR [RUNTIME ...]]   (default: dist/ and all three runtimes)
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$(mkdir -p "${1:-$repo/dist}" && cd "${1:-$repo/dist}" && pwd)"
shift || true
runtimes=("$@")
[ ${#runtimes[@]} -gt 0 ] || runtimes=(linux-x64 win-x64 osx-arm64)
version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$repo/Directory.Build.props")"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# zip DIR ARCHIVE: packs DIR's contents (the folder's own name first in every path) keeping the executable bits.
zip_dir() {
  python3 - "$1" "$2" <<'PY'
import os, sys, zipfile
src, dest = sys.argv[1], sys.argv[2]
base = os.path.dirname(src.rstrip("/"))
with zipfile.ZipFile(dest, "w", zipfile.ZIP_DEFLATED, compresslevel=9) as z:
    for root, dirs, files in os.walk(src):
        dirs.sort()
        for name in sorted(files):
            path = os.path.join(root, name)
            info = zipfile.ZipInfo.from_file(path, os.path.relpath(path, base))
            info.compress_type = zipfile.ZIP_DEFLATED
            with open(path, "rb") as f:
                z.writestr(info, f.read())
PY
}

publish() {  # RUNTIME DIR [MSBUILD PROPERTIES...]
  local rid="$1" dir="$2"; shift 2
  echo "== publishing $rid"
  dotnet publish "$repo/src/Scrapfront.Desktop" -c Release -r "$rid" --self-contained -o "$dir" -nologo -v quiet "$@"
  find "$dir" -name '*.pdb' ! -name 'Scrapfront*.pdb' -delete
}

echo "== painting the icon"
dotnet build "$repo/src/Scrapfront.Desktop" -c Release -o "$work/host" -nologo -v quiet
"$work/host/Scrapfront" --write-icons "$work/icons" >/dev/null

for rid in "${runtimes[@]}"; do
  name="Scrapfront-$version-$rid"
  case "$rid" in
    linux-*)
      dir="$work/$rid/$name"
      publish "$rid" "$dir"
      cp "$work/icons/scrapfront-256.png" "$dir/scrapfront.png"
      cp "$repo/packaging/linux/scrapfront.desktop" "$repo/packaging/linux/install-desktop-entry.sh" "$dir/"
      sed "s/@VERSION@/$version/" "$repo/packaging/linux/org.scrapfront.Scrapfront.metainfo.xml" > "$dir/org.scrapfront.Scrapfront.metainfo.xml"
      tar -C "$work/$rid" -czf "$out/$name.tar.gz" "$name"
      echo "$out/$name.tar.gz" ;;
    win-*)
      dir="$work/$rid/$name"
      publish "$rid" "$dir" -p:ApplicationIcon="$work/icons/scrapfront.ico"
      cp "$work/icons/scrapfront.ico" "$dir/"
      rm -f "$out/$name.zip"
      zip_dir "$dir" "$out/$name.zip"
      echo "$out/$name.zip" ;;
    osx-*)
      app="$work/$rid/$name/Scrapfront.app"
      publish "$rid" "$app/Contents/MacOS"
      mkdir -p "$app/Contents/Resources"
      cp "$work/icons/scrapfront.icns" "$app/Contents/Resources/"
      sed "s/@VERSION@/$version/" "$repo/packaging/macos/Info.plist" > "$app/Contents/Info.plist"
      # The notices and the licence also beside the app, where a player unpacking the archive sees them.
      cp "$repo/LICENSE" "$repo/THIRD-PARTY-NOTICES.txt" "$work/$rid/$name/"
      rm -f "$out/$name.zip"
      zip_dir "$work/$rid/$name" "$out/$name.zip"
      echo "$out/$name.zip" ;;
    *) echo "release.sh: no package layout for runtime '$rid'" >&2; exit 2 ;;
  esac
done
