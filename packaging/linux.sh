#!/usr/bin/env bash
# Builds Tumbleshire into a self-contained folder for Linux (no .NET SDK needed to play), and installs
# it for the current user under ~/.local, or removes it again.
#
#   packaging/linux.sh build [--rid RID] [--out DIR]   the package tree (and a .tar.gz beside it)
#   packaging/linux.sh install [--prefix DIR] [--no-build]
#                                                      build, then install under DIR (default ~/.local)
#   packaging/linux.sh uninstall [--prefix DIR]        remove what install put there
#
# The save and the log live in the data folder (~/.local/share/tumbleshire) and are never touched.
set -euo pipefail

ROOT=$(cd "$(dirname "$0")/.." && pwd)
ID=org.tumbleshire.Tumbleshire
RID=linux-x64
OUT="$ROOT/packaging/out"
PREFIX="${HOME}/.local"
BUILD=1

usage() { sed -n '2,10p' "$0" | sed 's/^# \{0,1\}//'; exit 2; }

cmd=${1:-}; [[ -n "$cmd" ]] || usage; shift
while [[ $# -gt 0 ]]; do
    case "$1" in
        --rid) RID=${2:?--rid needs a runtime id}; shift 2 ;;
        --out) OUT=${2:?--out needs a folder}; shift 2 ;;
        --prefix) PREFIX=${2:?--prefix needs a folder}; shift 2 ;;
        --no-build) BUILD=0; shift ;;
        *) echo "packaging: unknown option $1" >&2; usage ;;
    esac
done

TREE="$OUT/tumbleshire-$RID"

# The desktop entry and metainfo are checked with the freedesktop tools where they are installed
# (Debian: desktop-file-utils, appstream); a file either refuses is not shipped.
validate() {
    if command -v desktop-file-validate >/dev/null; then
        desktop-file-validate "$TREE/share/applications/$ID.desktop"
    else
        echo "packaging: desktop-file-validate not found (desktop-file-utils); the desktop entry is not checked" >&2
    fi
    if command -v appstreamcli >/dev/null; then
        appstreamcli validate --no-net "$TREE/share/metainfo/$ID.metainfo.xml"
    else
        echo "packaging: appstreamcli not found (appstream); the metainfo is not checked" >&2
    fi
}

build() {
    echo "==> publishing a self-contained game for $RID"
    rm -rf "$TREE"
    mkdir -p "$TREE/lib/tumbleshire" "$TREE/bin" "$TREE/share/applications" "$TREE/share/metainfo" "$TREE/share/icons"
    dotnet publish "$ROOT/src/Tumbleshire.Desktop" -c Release -r "$RID" --self-contained true \
        -p:DebugType=none -o "$TREE/lib/tumbleshire"
    ln -s ../lib/tumbleshire/tumbleshire "$TREE/bin/tumbleshire"

    echo "==> painting the icons"
    "$TREE/lib/tumbleshire/tumbleshire" --paint-icons "$TREE/share/icons" >/dev/null
    cp "$ROOT/packaging/linux/$ID.desktop" "$TREE/share/applications/"
    cp "$ROOT/packaging/linux/$ID.metainfo.xml" "$TREE/share/metainfo/"
    validate

    tar -C "$OUT" -czf "$OUT/tumbleshire-$RID.tar.gz" "tumbleshire-$RID"
    echo "package: $TREE"
    echo "archive: $OUT/tumbleshire-$RID.tar.gz"
}

MANIFEST_NAME=installed-files.txt

install_tree() {
    if [[ $BUILD -eq 1 || ! -x "$TREE/lib/tumbleshire/tumbleshire" ]]; then build; fi
    local lib="$PREFIX/lib/tumbleshire"
    if [[ -e "$lib" ]]; then
        echo "==> an earlier install is there; replacing it"
        uninstall_tree
    fi
    echo "==> installing under $PREFIX"
    mkdir -p "$PREFIX/bin" "$PREFIX/lib" "$PREFIX/share/applications" "$PREFIX/share/metainfo"
    cp -a "$TREE/lib/tumbleshire" "$lib"
    local manifest="$lib/$MANIFEST_NAME"
    : >"$manifest"
    ln -sfn "$lib/tumbleshire" "$PREFIX/bin/tumbleshire"
    echo "$PREFIX/bin/tumbleshire" >>"$manifest"

    # A launcher may not have ~/.local/bin on its PATH, so the entry names the program by its full path.
    local entry="$PREFIX/share/applications/$ID.desktop"
    sed "s|^Exec=tumbleshire\$|Exec=\"$lib/tumbleshire\"|" "$TREE/share/applications/$ID.desktop" >"$entry"
    echo "$entry" >>"$manifest"
    cp "$TREE/share/metainfo/$ID.metainfo.xml" "$PREFIX/share/metainfo/"
    echo "$PREFIX/share/metainfo/$ID.metainfo.xml" >>"$manifest"
    (cd "$TREE/share/icons" && find . -type f) | while read -r icon; do
        mkdir -p "$(dirname "$PREFIX/share/icons/$icon")"
        cp "$TREE/share/icons/$icon" "$PREFIX/share/icons/$icon"
        echo "$PREFIX/share/icons/${icon#./}" >>"$manifest"
    done
    refresh_caches
    echo "installed: $PREFIX/bin/tumbleshire and the desktop entry $entry"
}

uninstall_tree() {
    local lib="$PREFIX/lib/tumbleshire"
    local manifest="$lib/$MANIFEST_NAME"
    if [[ ! -f "$manifest" ]]; then
        echo "packaging: no install found under $PREFIX (no $manifest)" >&2
        return 1
    fi
    while read -r file; do
        # Only what this script put there, and only under the prefix.
        case "$file" in "$PREFIX"/*) rm -f -- "$file" ;; esac
    done <"$manifest"
    rm -rf -- "$lib"
    find "$PREFIX/share/icons/hicolor" -mindepth 1 -type d -empty -delete 2>/dev/null || true
    refresh_caches
    echo "removed Tumbleshire from $PREFIX (the save in the data folder is kept)"
}

refresh_caches() {
    if command -v update-desktop-database >/dev/null; then update-desktop-database -q "$PREFIX/share/applications" || true; fi
    if command -v gtk-update-icon-cache >/dev/null && [[ -f "$PREFIX/share/icons/hicolor/index.theme" ]]; then
        gtk-update-icon-cache -q -t "$PREFIX/share/icons/hicolor" || true
    fi
}

case "$cmd" in
    build) build ;;
    install) install_tree ;;
    uninstall) uninstall_tree ;;
    *) usage ;;
esac
