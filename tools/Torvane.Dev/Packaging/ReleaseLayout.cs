using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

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

    /// <summary>Where the content and the fonts go, inside the top folder.</summary>
    public virtual string ResourceFolder => ProgramFolder;

    /// <summary>Where the README, the licence and the notices go, inside the top folder.</summary>
    public virtual string NoticeFolder => "";

    public virtual string Executable => PackageCommand.Name;

    /// <summary>
    /// The files, inside the top folder, that are run: every other file is data, and no file is writable but by its owner.
    /// </summary>
    public virtual IEnumerable<string> Programs =>
        [Path.Combine(ProgramFolder, Executable), Path.Combine(ProgramFolder, "createdump" + Path.GetExtension(Executable))];

    /// <summary>Whether a path in the archive, top folder first and with forward slashes, is one of the programs.</summary>
    public bool IsProgram(string name) =>
        Programs.Any(program => $"{TopFolder}/{program.Replace('\\', '/')}" == name);

    public virtual string ArchiveSuffix => ".zip";

    /// <summary>For the README: how a player starts the game that they unpacked, in a paragraph or two.</summary>
    public abstract string HowToStart { get; }

    /// <summary>For the README: the folder that the game keeps a player's progress, settings and logs in.</summary>
    public abstract string DataFolder { get; }

    public virtual void AddSystemFiles(string top, ReleaseVersion version) { }

    /// <summary>The files of the system's own, inside the top folder.</summary>
    public virtual string[] SystemFiles => [];

    /// <summary>What the system's own files get wrong, for a release of this version.</summary>
    public virtual IEnumerable<string> Failures(string top, ReleaseVersion version) => [];

    public virtual void Pack(string top, string archive, DateTimeOffset time) => Archives.Zip(top, archive, time, IsProgram);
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
        Categories=Game;SportsGame;
        StartupWMClass=Torvane

        """;

    const string Installer = """
        #!/bin/sh
        # Puts Torvane in the desktop's menu for this user, started from where this folder lies now. Run it again after moving
        # the folder; --remove takes the entry and its icons away again.
        set -eu
        here=$(cd "$(dirname "$0")" && pwd)
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        entry=$data/applications/torvane.desktop

        metainfo=$data/metainfo/game.torvane.Torvane.metainfo.xml

        if [ "${1-}" = --remove ]; then
            rm -f "$entry" "$metainfo" "$data"/icons/hicolor/*/apps/torvane.png
            # The folders that only the icons filled, as a player who looks there expects; others' files keep theirs.
            for icons in "$data"/icons/hicolor/*/apps; do
                rmdir "$icons" "$(dirname "$icons")" 2>/dev/null || true
            done
            rmdir "$data/icons/hicolor" "$data/icons" "$data/metainfo" 2>/dev/null || true
            echo "Torvane is no longer in the menu."
            exit 0
        fi
        case $here in
        *'
        '*) echo "The menu cannot start a program from a folder whose name holds a line break: rename $here." >&2; exit 1 ;;
        esac

        for icon in "$here"/icons/hicolor/*/apps/torvane.png; do
            size=$(basename "$(dirname "$(dirname "$icon")")")
            mkdir -p "$data/icons/hicolor/$size/apps"
            cp "$icon" "$data/icons/hicolor/$size/apps/torvane.png"
        done

        # The program's path as the entry's Exec line takes it: quoted, with \ " ` $ escaped inside the quotes, % doubled as
        # it is not a field code, and every backslash then escaped again, as in any of the entry's strings.
        program=$(printf '%s' "$here/Torvane" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')
        mkdir -p "$data/applications"
        {
            grep -v '^Exec=' "$here/torvane.desktop"
            printf 'Exec="%s"\n' "$program"
        } >"$entry.new"
        mv "$entry.new" "$entry"
        # What a software centre shows of it.
        mkdir -p "$data/metainfo"
        cp "$here/game.torvane.Torvane.metainfo.xml" "$metainfo"
        echo "Torvane is in the menu now; $0 --remove takes it away."

        """;

    /// <summary>What a software centre lists of the program, named by its id as AppStream asks.</summary>
    const string Metainfo = "game.torvane.Torvane.metainfo.xml";

    /// <summary>Where the screenshots that a software centre shows are published, those of the repository's README.</summary>
    const string Screenshots = "https://torvane.game/screenshots/";

    static readonly (string File, string Caption)[] s_screenshots =
    [
        ("home.jpg", "The home screen, with its chests and offers"), ("scope.jpg", "A target through the scope"),
        ("hit.jpg", "A hit"), ("chest.jpg", "What a chest held"), ("arenas.jpg", "Choosing an arena"),
        ("rifle.jpg", "A rifle and its upgrades"),
    ];

    static string ScreenshotsXml() => string.Join("\n", s_screenshots.Select((shot, i) =>
        $"    <screenshot{(i == 0 ? " type=\"default\"" : "")}>\n      <caption>{shot.Caption}</caption>\n"
            + $"      <image>{Screenshots}{shot.File}</image>\n    </screenshot>"));

    /// <summary>The release's name, summary, description, screenshots, version and date, in AppStream's form.</summary>
    static string MetainfoOf(ReleaseVersion version, DateTimeOffset date) => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <component type="desktop-application">
          <id>game.torvane.Torvane</id>
          <metadata_license>CC0-1.0</metadata_license>
          <project_license>LicenseRef-proprietary</project_license>
          <name>Torvane</name>
          <summary>Turn-based sniper duels through a scope, with gravity and wind</summary>
          <developer_name>Torvane</developer_name>
          <description>
            <p>
              Two shooters take turns at targets hundreds of metres down a range. The bullet drops, the wind carries it, and
              the camera rides along: duel a bot or another player through the scope.
            </p>
            <p>
              Win duels for chests, open them for coins and parts, upgrade rifles, climb the trophy road and win trophies to
              open the next of twelve arenas, with weekly tournaments, events and a league between them.
            </p>
          </description>
          <launchable type="desktop-id">torvane.desktop</launchable>
          <screenshots>
        {ScreenshotsXml()}
          </screenshots>
          <content_rating type="oars-1.1"/>
          <releases>
            <release version="{version.Text}" date="{date.UtcDateTime:yyyy-MM-dd}"/>
          </releases>
        </component>

        """;

    public override string ArchiveSuffix => ".tar.gz";

    public override string HowToStart => """
        Unpack the archive anywhere and run Torvane/Torvane. To have the game in your desktop's menu, run
        Torvane/install-menu-entry.sh, and again after moving the folder; "install-menu-entry.sh --remove" takes the entry
        away. It needs 64-bit Linux with glibc 2.35 or later, X11 or XWayland, ICU and fontconfig, as desktop systems have.
        """;

    public override string DataFolder => "~/.local/share/Torvane   (or $XDG_DATA_HOME/Torvane where that is set)";

    public override IEnumerable<string> Programs => [.. base.Programs, "install-menu-entry.sh"];

    public override string[] SystemFiles =>
    [
        "torvane.desktop", "install-menu-entry.sh", Metainfo,
        .. IconFiles.FreedesktopSizes.Select(size => Path.Combine("icons", "hicolor", $"{size}x{size}", "apps", "torvane.png")),
    ];

    /// <summary>
    /// On a system that runs it, the program says its version and its options without a display, as a packager's scripts
    /// and a player's terminal ask it.
    /// </summary>
    public override IEnumerable<string> Failures(string top, ReleaseVersion version)
    {
        string entry = Path.Combine(top, "torvane.desktop");
        string[] keys = File.Exists(entry) ? [.. File.ReadLines(entry).Select(line => line.Split('=')[0])] : [];
        // The keys that a menu needs of an entry, as a validator demands them.
        string[] needed = ["Type", "Name", "Exec", "Icon", "Categories"];
        foreach (string key in needed.Where(key => keys is not [] && !keys.Contains(key)))
            yield return $"torvane.desktop has no {key}";
        string metainfo = Path.Combine(top, Metainfo);
        if (File.Exists(metainfo) && !File.ReadAllText(metainfo).Contains($"<release version=\"{version.Text}\" date="))
            yield return $"{Metainfo} does not give the release {version}";
        // Where the system has AppStream's own validator, as a software centre reads the file.
        if (File.Exists(metainfo) && Said("appstreamcli", "validate", "--no-net", metainfo) is var (valid, why)
            && valid is not (0 or NotFound))
        {
            yield return $"{Metainfo} fails appstreamcli validate: {why.Trim()}";
        }
        string program = Path.Combine(top, Executable);
        if (!OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != Architecture.X64 || !File.Exists(program))
            yield break;
        if (Said(program, "--version") is var (code, said) && (code != 0 || said.Trim() != version.Text))
            yield return $"{Executable} --version says \"{said.Trim()}\" with exit code {code}, not {version}";
        if (Said(program, "--help") is var (helpCode, help) && (helpCode != 0 || !help.Contains($"Torvane {version}, ")))
            yield return $"{Executable} --help does not name the version {version}, or fails with exit code {helpCode}";
    }

    /// <summary>The code of a program that is not installed.</summary>
    const int NotFound = 127;

    static (int Code, string Output) Said(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        foreach (string display in (string[])["DISPLAY", "WAYLAND_DISPLAY"])
            start.Environment.Remove(display);
        Process run;
        try
        {
            run = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (NotFound, $"{program} is not installed");
        }
        using var started = run;
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            run.Kill();
            return (-1, "nothing within a minute");
        }
        return (run.ExitCode, output.Result + errors.Result);
    }

    public override void AddSystemFiles(string top, ReleaseVersion version)
    {
        File.WriteAllText(Path.Combine(top, "torvane.desktop"), Entry);
        File.WriteAllText(Path.Combine(top, Metainfo), MetainfoOf(version, Archives.SourceDate(PackageCommand.Root)));
        string installer = Path.Combine(top, "install-menu-entry.sh");
        File.WriteAllText(installer, Installer);
        foreach (int size in IconFiles.FreedesktopSizes)
        {
            string folder = Directory.CreateDirectory(Path.Combine(top, "icons", "hicolor", $"{size}x{size}", "apps")).FullName;
            File.WriteAllBytes(Path.Combine(folder, "torvane.png"), Desktop.GameIcon.Png(size));
        }
    }

    public override void Pack(string top, string archive, DateTimeOffset time) => Archives.TarGz(top, archive, time, IsProgram);
}

/// <summary>A folder to unpack anywhere; the program is a windowed one with the icon built in.</summary>
sealed record WindowsLayout(string System) : ReleaseLayout(System)
{
    public override string Executable => $"{PackageCommand.Name}.exe";

    public override string HowToStart => """
        Unpack the archive anywhere and run Torvane\Torvane.exe, on 64-bit Windows 10 or 11. The program is not signed, so
        SmartScreen asks the first time: choose "More info", then "Run anyway". To remove the game, delete the folder.
        """;

    public override string DataFolder => @"%LOCALAPPDATA%\Torvane";

    /// <summary>
    /// The compiler names the file that it wrote, the library beside the executable, in the version information that the
    /// executable carries: the program that a player starts is the executable.
    /// </summary>
    public override void AddSystemFiles(string top, ReleaseVersion version)
    {
        string program = Path.Combine(top, Executable);
        byte[] image = File.ReadAllBytes(program);
        foreach (string key in (string[])["OriginalFilename", "InternalName"])
        {
            byte[] written = Encoding.Unicode.GetBytes($"{key}\0{PackageCommand.Name}.dll\0");
            int at = image.AsSpan().IndexOf(written);
            if (at < 0)
                throw new InvalidDataException($"{Executable} carries no {key} of {PackageCommand.Name}.dll.");
            Encoding.Unicode.GetBytes($"{key}\0{Executable}\0").CopyTo(image, at);
        }
        File.WriteAllBytes(program, image);
    }

    public override IEnumerable<string> Failures(string top, ReleaseVersion version)
    {
        string program = Path.Combine(top, Executable);
        string texts = Path.Combine(top, ResourceFolder, "content", "texts", "core.en.txt");
        if (!File.Exists(program) || !File.Exists(texts))
            yield break;
        byte[] image = File.ReadAllBytes(program);
        (string Key, string Value)[] strings =
        [
            ("ProductName", PackageCommand.Name), ("FileDescription", PackageCommand.Name), ("OriginalFilename", Executable),
            ("InternalName", Executable),
            ("LegalCopyright", Notices.CopyrightIn(texts)),
            ("ProductVersion", version.Text), ("FileVersion", version.FileVersion),
        ];
        foreach (var (key, value) in strings.Where(entry => !ReleaseCheck.HasVersionString(image, entry.Key, entry.Value)))
            yield return $"its version information has no {key} \"{value}\"";
        string text = Encoding.UTF8.GetString(image);
        // The manifest's declarations of Windows 10 and 11, and of sizing to each monitor's own scale.
        foreach (string declaration in (string[])["{8e0f7a12-bfb3-4fe8-b9a5-48fd50a15a9a}", ">PerMonitorV2"])
        {
            if (!text.Contains(declaration))
                yield return $"its manifest does not declare {declaration}";
        }
    }
}

/// <summary>An application bundle, to drag into Applications.</summary>
sealed record MacLayout(string System) : ReleaseLayout(System)
{
    public override string TopFolder => $"{PackageCommand.Name}.app";

    public override string ProgramFolder => Path.Combine("Contents", "MacOS");

    /// <summary>Signing expects only code among the executables.</summary>
    public override string ResourceFolder => Path.Combine("Contents", "Resources");

    public override string NoticeFolder => ResourceFolder;

    public override string HowToStart => """
        Unpack the archive, move Torvane.app to Applications and open it, on macOS 13 or later. It is not notarised, so
        macOS refuses it the first time: open System Settings, then Privacy & Security, and choose "Open Anyway". To remove
        the game, move Torvane.app to the Bin.
        """;

    public override string DataFolder => "~/Library/Application Support/Torvane";

    public override string[] SystemFiles =>
        [Path.Combine("Contents", "Info.plist"), Path.Combine(ResourceFolder, $"{PackageCommand.Name}.icns")];

    public override IEnumerable<string> Failures(string top, ReleaseVersion version)
    {
        string code = Path.Combine(top, ProgramFolder);
        foreach (string data in (string[])["content", "fonts", Notices.ThirdParty])
        {
            if (Path.Exists(Path.Combine(code, data)))
                yield return $"{data} is among the code, in {ProgramFolder}";
        }
        string plist = Path.Combine(top, "Contents", "Info.plist");
        string versionEntry = $"<key>CFBundleShortVersionString</key><string>{version.BundleVersion}</string>";
        if (File.Exists(plist) && !File.ReadAllText(plist).Contains(versionEntry))
            yield return $"Info.plist does not give the version {version.BundleVersion}";
    }

    public override void AddSystemFiles(string top, ReleaseVersion version)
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
              <key>CFBundleShortVersionString</key><string>{version.BundleVersion}</string>
              <key>CFBundleVersion</key><string>{version.BundleVersion}</string>
              <key>LSApplicationCategoryType</key><string>public.app-category.sports-games</string>
              <key>LSMinimumSystemVersion</key><string>13.0</string>
              <key>NSHighResolutionCapable</key><true/>
            </dict>
            </plist>

            """);
    }
}
