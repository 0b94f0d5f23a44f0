# Sourced by ./play, ./test and ./dev.

# Installs those of the given Debian packages that are missing. Other systems bring their own.
need_packages() {
    command -v dpkg-query >/dev/null || return 0
    local package missing=() as_root=()
    for package in "$@"; do
        [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    echo "Installing system packages: ${missing[*]}" >&2
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# The cultures' data of the players' languages, which the runtime loads. Its package is named after its version, so take
# the newest one that the system's lists offer.
need_icu() {
    command -v dpkg-query >/dev/null || return 0
    { ldconfig -p || /sbin/ldconfig -p; } 2>/dev/null | grep -q 'libicuuc\.so' && return 0
    local as_root=()
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq
    need_packages "$(apt-cache search --names-only '^libicu[0-9]+$' | cut -d' ' -f1 | sort -V | tail -n 1)"
}

need_game_packages() {
    need_icu
    need_packages libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 \
        libfontconfig1 fonts-roboto-unhinted fonts-noto-cjk
}

need_developer_packages() {
    need_game_packages
    need_packages xvfb xauth xdotool xz-utils glslang-tools desktop-file-utils
    # The Windows program is started under Wine's 64-bit loader, where the system offers it.
    need_packages wine64 || echo "Wine could not be installed, so the Windows program will not be started." >&2
}

# build PROJECT CONFIGURATION: builds quietly, and only when a source is newer than the last build.
build() {
    command -v dotnet >/dev/null || { echo "Torvane needs the .NET 10 SDK, and dotnet is not on the PATH." >&2; exit 1; }
    local stamp="$root/artifacts/$(basename "$1").$2.stamp"
    if [[ -e $stamp && -z $(find "$root"/{src,tools,tests,content/texts,Directory.*} -newer "$stamp" -print -quit 2>/dev/null) ]]; then
        return
    fi
    mkdir -p "$root/artifacts"
    touch "$stamp.new"
    echo "Building $1 ..." >&2
    local log
    log=$(dotnet build "$root/$1" --configuration "$2" --verbosity quiet 2>&1) || { awk '!seen[$0]++' <<<"$log" >&2; exit 1; }
    mv "$stamp.new" "$stamp"
}

# program PROJECT CONFIGURATION: where the build put a project's executable.
program() {
    echo "$root/artifacts/bin/$1/$(tr '[:upper:]' '[:lower:]' <<<"$2")/$1.dll"
}
