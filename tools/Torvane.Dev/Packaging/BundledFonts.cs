namespace Torvane.Dev;

/// <summary>
/// The fonts that the layout is checked with, taken from this machine's packages into a release, with their licences, so that a
/// player's system draws the game as it was checked.
/// </summary>
static class BundledFonts
{
    const string FontFolder = "/usr/share/fonts";

    static readonly (string Package, string[] Files, string[] Licences, string Terms)[] s_packages =
    [
        ("fonts-roboto-unhinted", ["Roboto-Medium.ttf", "Roboto-Bold.ttf", "RobotoCondensed-Bold.ttf"],
            ["/usr/share/doc/fonts-roboto-unhinted/copyright", "/usr/share/common-licenses/Apache-2.0"],
            "TERMS AND CONDITIONS FOR USE, REPRODUCTION, AND DISTRIBUTION"),
        ("fonts-noto-cjk", ["NotoSansCJK-Regular.ttc", "NotoSansCJK-Bold.ttc"], ["/usr/share/doc/fonts-noto-cjk/copyright"],
            "PERMISSION & CONDITIONS"),
    ];

    /// <summary>The file of each package's licence beside the fonts, and a heading of the terms that it holds in full.</summary>
    public static IEnumerable<(string File, string Terms)> Licences =>
        s_packages.Select(package => ($"LICENSE-{package.Package}.txt", package.Terms));

    /// <summary>Into the folder where the program looks for fonts of its own.</summary>
    public static void CopyTo(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (package, files, licences, _) in s_packages)
        {
            foreach (string name in files)
            {
                string source = Directory.EnumerateFiles(FontFolder, name, SearchOption.AllDirectories).FirstOrDefault()
                    ?? throw new FileNotFoundException($"{name} is missing: a release needs the package {package}.");
                File.Copy(source, Path.Combine(folder, name), overwrite: true);
            }
            File.WriteAllLines(Path.Combine(folder, $"LICENSE-{package}.txt"), licences.SelectMany(File.ReadLines));
        }
    }
}
