#!/usr/bin/env bash
# The packaged build: publishes the self-contained linux-x64 folder from a clean tree of HEAD with the README's
# command, then starts it where no .NET can be found (the installed one hidden in a mount namespace of its own):
# --version names the build's version, the window opens, a soldier is bought through the automation file, and the
# game quits cleanly on SIGTERM. Usage: tests/package/check.sh [SCREENSHOT_DIR]  (default /tmp/merge-defense-package)
set -euo pipefail
cd "$(dirname "$0")/../.."

if [ "${1:-}" = "--without-dotnet" ]; then
  # Inside the namespace: the folder to play and the screenshots' folder follow.
  folder=$2 shots=$3
  dotnet_root=$(dirname "$(readlink -f "$(command -v dotnet)")")
  mount -t tmpfs none "$dotnet_root"
  unset DOTNET_ROOT DOTNET_ROOT_X64 DOTNET_HOST_PATH
  if command -v dotnet >/dev/null 2>&1; then echo "FAIL: .NET is still to be found: $(command -v dotnet)"; exit 1; fi
  echo "ok   no .NET on this side ($dotnet_root hidden)"
else
  if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"; fi
  shots=$(realpath -m "${1:-/tmp/merge-defense-package}")
  tree=$(mktemp -d /tmp/merge-defense-package.XXXXXX)
  trap 'rm -rf "$tree"' EXIT
  git archive HEAD | tar -x -C "$tree"
  echo "publishing linux-x64 from a clean tree of $(git rev-parse --short HEAD)"
  (cd "$tree" && dotnet publish src/Desktop -c Release -r linux-x64 -nologo -v quiet) >"$tree.publish.log" 2>&1 ||
    { cat "$tree.publish.log"; echo "FAIL: the publish command failed"; exit 1; }
  rm -f "$tree.publish.log"
  folder=$tree/src/Desktop/bin/Release/net10.0/linux-x64/publish
  for file in MergeDefense libcoreclr.so libraylib.so content/Assets; do
    [ -e "$folder/$file" ] || { echo "FAIL: the published folder has no $file"; exit 1; }
  done
  grep -q '"includedFrameworks"' "$folder/MergeDefense.runtimeconfig.json" || { echo "FAIL: the published folder is not self-contained"; exit 1; }
  echo "ok   published: $(du -sh "$folder" | cut -f1) in $folder"
  if unshare -m true 2>/dev/null; then
    unshare -m bash "$0" --without-dotnet "$folder" "$shots"
    exit
  fi
  echo "note: no mount namespace here (it needs root): the installed .NET stays, only out of PATH and the environment"
  unset DOTNET_ROOT DOTNET_ROOT_X64 DOTNET_HOST_PATH
  PATH=$(tr ':' '\n' <<<"$PATH" | grep -v dotnet | paste -sd: -)
fi

readonly W=540 H=960
exe=$folder/MergeDefense
work=$(mktemp -d /tmp/merge-defense-package-play.XXXXXX)
rm -rf "$shots" && mkdir -p "$shots"
# shellcheck source=tests/window/drive.sh
source tests/window/drive.sh
trap '[ -n "$pid" ] && kill "$pid" 2>/dev/null; rm -rf "$work"' EXIT

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
begin "version";  said=$("$exe" --version) || fail "--version exits with an error"
[ "$said" = "Merge Defense $version" ] || fail "--version says '$said', expected 'Merge Defense $version'"
echo "ok   $step: $said"

mkdir -p "$work/data"
begin "window-opens"; start "$work/data"; pass
begin "buy";          click buy
wait_for 5 "a soldier is bought" slot_holds chess0 1; pass
begin "quit";         quit; [ -s "$work/data/UserData" ] || fail "the game saved nothing on its way out"; echo "ok   $step"
echo "the packaged build plays"
