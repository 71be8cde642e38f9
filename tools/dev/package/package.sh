#!/usr/bin/env bash
# Builds a self-contained archive of the game for one system: out/package/parvaz-VERSION-RID.tar.gz (.zip for
# Windows), holding the program with its own .NET runtime, the assets, the notices and the README; no debug symbols.
# The build runs on a copy of the sources, so the checkout's lock files and build folders stay as they are.
set -euo pipefail
cd "$(dirname "$0")/../../.."
rid="${1:-linux-x64}"
case "$rid" in
  linux-x64|linux-arm64|win-x64|osx-x64|osx-arm64) ;;
  *) echo "package: unknown system \"$rid\" (linux-x64, linux-arm64, win-x64, osx-x64, osx-arm64)" >&2; exit 2 ;;
esac
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' src/desktop/Parvaz.Desktop.csproj)
work=out/package/work-$rid
name=parvaz-$version-$rid
rm -rf "$work" && mkdir -p "$work/src" "$work/stage/parvaz"
tar -c --exclude=bin --exclude=obj src assets Directory.Build.props Directory.Packages.props BannedSymbols.txt global.json \
  | tar -x -C "$work/src"
dotnet publish "$work/src/src/desktop/Parvaz.Desktop.csproj" -c Release -r "$rid" --self-contained \
  -p:DebugType=none -p:DebugSymbols=false -p:RestoreLockedMode=false \
  -o "$work/stage/parvaz" -nologo -v quiet -clp:ErrorsOnly
cp README.md NOTICE.md "$work/stage/parvaz/"
find "$work/stage" -name '*.pdb' -delete
mkdir -p out/package
rm -f "out/package/$name".*
if [ "${rid%%-*}" = win ]; then
  (cd "$work/stage" && python3 -c 'import shutil,sys; shutil.make_archive(sys.argv[1], "zip", ".", "parvaz")' "../../$name")
  archive=out/package/$name.zip
else
  tar -czf "out/package/$name.tar.gz" -C "$work/stage" parvaz
  archive=out/package/$name.tar.gz
fi
rm -rf "$work"
echo "$archive  $(du -h "$archive" | cut -f1)"
