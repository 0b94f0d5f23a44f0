namespace Torvane.Dev;

/// <summary>How a system expects a downloaded game to be laid out: where the program goes, and what else it needs.</summary>
abstract record ReleaseLayout(string System)
{
    public static readonly ReleaseLayout[] All =
        [new LinuxLayout("linux-x64"), new WindowsLayout("win-x64"), new MacLayout("osx-arm64"), new MacLayout("osx-x64")];

    /// <summary>The one folder in the archive.</summary>
    public virtual string TopFolder => PackageCommand.Name;

    /// <summary>Where the program and its files are, inside the top folder.</summary>
    public virtual string ProgramFolder => "";

    /// <summary>What the build calls the executable that starts the program.</summary>
    public virtual string ExecutableSuffix => "";

    public virtual string Executable => PackageCommand.Name;

    public virtual string ArchiveSuffix => ".zip";

    public virtual void AddSystemFiles(string top, string version) { }

    public virtual void Pack(string top, string archive) => Archives.Zip(top, archive);
}

/// <summary>A folder to unpack anywhere, with a menu entry and icons that a script installs for the user.</summary>
sealed record LinuxLayout(string System) : ReleaseLayout(System)
{
    const string Entry = """
        [Desktop Entry]
        Type=Application
        Name=Torvane
        GenericName=Sniper duel
        Comment=Turn-based sniper duels through a scope, with gravity and wind
        Exec=Torvane
        Icon=torvane
        Terminal=false
        Categories=Game;ActionGame;
        StartupWMClass=Torvane

        """;

    const string Installer = """
        #!/bin/sh
        # Puts Torvane in the desktop's menu for this user, started from where this folder lies now. Run it again after moving
        # the folder.
        set -eu
        here=$(cd "$(dirname "$0")" && pwd)
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        for icon in "$here"/icons/hicolor/*/apps/torvane.png; do
            size=$(basename "$(dirname "$(dirname "$icon")")")
            mkdir -p "$data/icons/hicolor/$size/apps"
            cp "$icon" "$data/icons/hicolor/$size/apps/torvane.png"
        done
        mkdir -p "$data/applications"
        sed "s|^Exec=.*|Exec=\"$here/Torvane\"|" "$here/torvane.desktop" >"$data/applications/torvane.desktop"
        echo "Torvane is in the menu now."

        """;

    public override string ArchiveSuffix => ".tar.gz";

    public override void AddSystemFiles(string top, string version)
    {
        File.WriteAllText(Path.Combine(top, "torvane.desktop"), Entry);
        string installer = Path.Combine(top, "install-menu-entry.sh");
        File.WriteAllText(installer, Installer);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(installer, File.GetUnixFileMode(Path.Combine(top, Executable)));
        foreach (int size in IconFiles.FreedesktopSizes)
        {
            string folder = Directory.CreateDirectory(Path.Combine(top, "icons", "hicolor", $"{size}x{size}", "apps")).FullName;
            File.WriteAllBytes(Path.Combine(folder, "torvane.png"), Desktop.GameIcon.Png(size));
        }
    }

    public override void Pack(string top, string archive) => Archives.TarGz(top, archive);
}

/// <summary>A folder to unpack anywhere; the program is a windowed one with the icon built in.</summary>
sealed record WindowsLayout(string System) : ReleaseLayout(System)
{
    public override string ExecutableSuffix => ".exe";

    public override string Executable => $"{PackageCommand.Name}.exe";
}

/// <summary>An application bundle, to drag into Applications.</summary>
sealed record MacLayout(string System) : ReleaseLayout(System)
{
    public override string TopFolder => $"{PackageCommand.Name}.app";

    public override string ProgramFolder => Path.Combine("Contents", "MacOS");

    public override void AddSystemFiles(string top, string version)
    {
        string resources = Directory.CreateDirectory(Path.Combine(top, "Contents", "Resources")).FullName;
        IconFiles.WriteIcns(Path.Combine(resources, $"{PackageCommand.Name}.icns"));
        File.WriteAllText(Path.Combine(top, "Contents", "Info.plist"), $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleDevelopmentRegion</key><string>en</string>
              <key>CFBundleDisplayName</key><string>{PackageCommand.Name}</string>
              <key>CFBundleExecutable</key><string>{Executable}</string>
              <key>CFBundleIconFile</key><string>{PackageCommand.Name}</string>
              <key>CFBundleIdentifier</key><string>game.torvane.desktop</string>
              <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
              <key>CFBundleName</key><string>{PackageCommand.Name}</string>
              <key>CFBundlePackageType</key><string>APPL</string>
              <key>CFBundleShortVersionString</key><string>{version}</string>
              <key>CFBundleVersion</key><string>{version}</string>
              <key>LSApplicationCategoryType</key><string>public.app-category.sports-games</string>
              <key>LSMinimumSystemVersion</key><string>13.0</string>
              <key>NSHighResolutionCapable</key><true/>
            </dict>
            </plist>

            """);
    }
}
