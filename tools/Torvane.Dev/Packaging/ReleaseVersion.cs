using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Torvane.Dev;

/// <summary>
/// A release's version as players read it, in the archives' names, the window's title, the log and --help: three or four
/// numbers, and a pre-release label after a dash (1.2.0, 1.2.0.7, 1.2.0-rc.1). Each system's own files keep what part of it
/// they can hold.
/// </summary>
sealed partial record ReleaseVersion(string Text, int[] Numbers)
{
    /// <summary>The largest number that an assembly's version, and so the Windows program's, can hold.</summary>
    const int LargestNumber = ushort.MaxValue - 1;

    public static ReleaseVersion? TryParse(string text)
    {
        if (Written().Match(text) is not { Success: true } match)
            return null;
        var numbers = match.Groups["number"].Captures.Select(number =>
            int.TryParse(number.Value, NumberStyles.None, CultureInfo.InvariantCulture, out int value) ? value : -1).ToArray();
        return numbers.All(number => number is >= 0 and <= LargestNumber) ? new(text, numbers) : null;
    }

    /// <summary>Refuses, as the command line refuses what it cannot read, a version in no form that a release can take.</summary>
    public static void Validate(Option<string> version) => version.Validators.Add(result =>
    {
        if (result.Tokens is [var token] && TryParse(token.Value) is null)
        {
            result.AddError($"--version must be three or four numbers with a pre-release label if any, as 1.2.0, 1.2.0.7 "
                + $"or 1.2.0-rc.1, not '{token.Value}'.");
        }
    });

    /// <summary>Four numbers, as Windows gives a file's version: a fourth of 0 where the release names three.</summary>
    public string FileVersion => string.Join('.', Numbers.Concat([0]).Take(4));

    /// <summary>The first three numbers, all that an application bundle's versions may hold.</summary>
    public string BundleVersion => string.Join('.', Numbers.Take(3));

    public override string ToString() => Text;

    /// <summary>A label's parts are letters, digits and dashes, and a number's digits start with no needless 0.</summary>
    [GeneratedRegex(@"^(?<number>0|[1-9][0-9]*)(\.(?<number>0|[1-9][0-9]*)){2,3}(-[0-9A-Za-z-]+(\.[0-9A-Za-z-]+)*)?\z")]
    private static partial Regex Written();
}
