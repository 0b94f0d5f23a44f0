# Sourced by ./play, ./test and ./dev.

# missing HOW PACKAGES...: says in one line what is missing and how to get it, and stops.
missing() {
    local how=$1
    shift
    echo "Torvane needs $*, which this system lacks: $how, then run this again." >&2
    exit 1
}

# as_root COMMAND...: runs a command as root, through sudo where this user is not.
as_root() {
    if ((EUID == 0)); then
        "$@"
    elif command -v sudo >/dev/null; then
        sudo "$@"
    else
        return 127
    fi
}

# Installs those of the given Debian packages that are missing. Other systems bring their own, and are told what to install
# where a command is missing: given as PACKAGE:COMMAND, a package is checked there by its command.
need_packages() {
    local entry package missing=()
    if ! command -v dpkg-query >/dev/null; then
        for entry in "$@"; do
            [[ $entry != *:* ]] || command -v "${entry#*:}" >/dev/null || missing+=("${entry#*:} (Debian's ${entry%%:*})")
        done
        ((${#missing[@]} == 0)) || missing "install that with the system's package manager" "${missing[@]}"
        return 0
    fi
    for entry in "$@"; do
        package=${entry%%:*}
        [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    ((EUID == 0)) || command -v sudo >/dev/null ||
        missing "as root, run apt-get install ${missing[*]}" "the system packages ${missing[*]}"
    echo "Installing system packages: ${missing[*]}" >&2
    as_root apt-get update -qq || missing "as root, run apt-get update and apt-get install ${missing[*]}" "${missing[*]}"
    as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
        missing "as root, run apt-get install ${missing[*]}" "the system packages ${missing[*]}"
}

# The cultures' data of the players' languages, which the runtime loads. Its package is named after its version, so take
# the newest one that the system's lists offer.
need_icu() {
    { ldconfig -p || /sbin/ldconfig -p; } 2>/dev/null | grep -q 'libicuuc\.so' && return 0
    command -v dpkg-query >/dev/null || missing "install that with the system's package manager" "ICU, the library libicuuc"
    ((EUID == 0)) || command -v sudo >/dev/null ||
        missing "as root, run apt-get install the newest libicu package that apt-cache search '^libicu[0-9]+$' lists" "ICU"
    as_root apt-get update -qq
    need_packages "$(apt-cache search --names-only '^libicu[0-9]+$' | cut -d' ' -f1 | sort -V | tail -n 1)"
}

need_game_packages() {
    need_icu
    need_packages libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 \
        libfontconfig1 fonts-roboto-unhinted fonts-noto-cjk
}

need_developer_packages() {
    need_game_packages
    need_packages xvfb:Xvfb xauth:xauth xdotool:xdotool xz-utils:xz glslang-tools:glslangValidator \
        desktop-file-utils:desktop-file-validate unzip:unzip appstream:appstreamcli
    # The Windows program is started under Wine's 64-bit loader, where the system offers it.
    (need_packages wine64) || echo "Wine could not be installed, so the Windows program will not be started." >&2
}

# build PROJECT CONFIGURATION: builds quietly, and only when a source is newer than the last build. Commands started at
# once in one tree build one at a time: the later waits for the first, then finds the build fresh.
build() {
    command -v dotnet >/dev/null || { echo "Torvane needs the .NET 10 SDK, and dotnet is not on the PATH." >&2; exit 1; }
    local stamp="$root/artifacts/$(basename "$1").$2.stamp" lock
    mkdir -p "$root/artifacts"
    exec {lock}>"$stamp.lock"
    flock "$lock"
    if [[ -e $stamp && -z $(find "$root"/{src,tools,tests,content/texts,Directory.*} -newer "$stamp" -print -quit 2>/dev/null) ]]; then
        exec {lock}>&-
        return
    fi
    touch "$stamp.new"
    echo "Building $1 ..." >&2
    local log
    log=$(dotnet build "$root/$1" --configuration "$2" --verbosity quiet 2>&1) || { awk '!seen[$0]++' <<<"$log" >&2; exit 1; }
    mv "$stamp.new" "$stamp"
    exec {lock}>&-
}

# bundled_runtime: the host of the runtime that a release carries (its version in Directory.Build.targets), laid out once
# under artifacts/ from the runtime packs that a release's build restores, as the system's runtime is laid out: a program
# started by it runs on that runtime, and so does every process that it starts the same way. Prints its path.
bundled_runtime() {
    local version rid packages folder core web staged
    version=$(sed -n 's:.*<BundledRuntimeVersion>\(.*\)</BundledRuntimeVersion>.*:\1:p' "$root/Directory.Build.targets")
    case $(uname -sm) in
        "Linux x86_64") rid=linux-x64 ;;
        "Linux aarch64") rid=linux-arm64 ;;
        "Darwin arm64") rid=osx-arm64 ;;
        "Darwin x86_64") rid=osx-x64 ;;
        *) echo "No runtime of a release is known for $(uname -sm)." >&2; exit 1 ;;
    esac
    folder=$root/artifacts/runtime/$rid-$version
    if [[ ! -x $folder/dotnet ]]; then
        packages=${NUGET_PACKAGES:-$HOME/.nuget/packages}
        core=$packages/microsoft.netcore.app.runtime.$rid/$version/runtimes/$rid
        web=$packages/microsoft.aspnetcore.app.runtime.$rid/$version/runtimes/$rid
        if [[ ! -d $core || ! -d $web ]]; then
            echo "Restoring the runtime $version that a release carries ..." >&2
            dotnet restore "$root/src/Torvane.Desktop" --runtime "$rid" -p:SelfContained=true --verbosity quiet >&2 ||
                { echo "The runtime $version for $rid could not be restored." >&2; exit 1; }
        fi
        mkdir -p "$root/artifacts"
        staged=$(mktemp -d "$root/artifacts/runtime.XXXXXX")
        mkdir -p "$staged/host/fxr/$version" "$staged/shared/Microsoft.NETCore.App/$version" \
            "$staged/shared/Microsoft.AspNetCore.App/$version"
        cp "$(dirname "$(readlink -f "$(command -v dotnet)")")/dotnet" "$staged/dotnet"
        cp "$core"/native/*hostfxr* "$staged/host/fxr/$version/"
        cp "$core"/lib/net*/* "$staged/shared/Microsoft.NETCore.App/$version/"
        find "$core/native" -maxdepth 1 -type f ! -name '*hostfxr*' -exec cp {} "$staged/shared/Microsoft.NETCore.App/$version/" \;
        cp "$web"/lib/net*/* "$staged/shared/Microsoft.AspNetCore.App/$version/"
        mkdir -p "$(dirname "$folder")"
        rm -rf "$folder"
        mv "$staged" "$folder"
    fi
    echo "$folder/dotnet"
}

# program PROJECT CONFIGURATION: where the build put a project's executable.
program() {
    echo "$root/artifacts/bin/$1/$(tr '[:upper:]' '[:lower:]' <<<"$2")/$1.dll"
}
