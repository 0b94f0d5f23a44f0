/*
 * Parses a text file line by line into entries, each holding a name, its unescaped text, what
 * stood after '@' and the place it was read from. Blank lines and lines that begin with '#' are
 * skipped. A line that can't be read goes to the caller's fail callback and is left out, so one
 * pass reports each bad line and still returns the good ones.
 */
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Torvane.Generators;

/// <summary>One line of a text file: <c>NAME = text</c>, <c>NAME @987 = text</c> or <c>NAME @+ = text</c>.</summary>
sealed class TextEntry(string name, string text, int? pin, bool followsPrevious, Location location)
{
    public string Name => name;
    public string Text => text;
    public int? Pin => pin;
    public bool FollowsPrevious => followsPrevious;
    public Location Location => location;

    public string Place
    {
        get
        {
            var span = location.GetLineSpan();
            return $"{Path.GetFileName(span.Path)}, line {span.StartLinePosition.Line + 1}";
        }
    }
}

/// <summary>Reads a <c>feature.language.txt</c> file.</summary>
static class TextFile
{
    /// <summary>
    /// At most five digits, so the number fits an int; a sixth makes the whole line fail to match.
    /// </summary>
    static readonly Regex s_line = new(@"^(?<name>[A-Za-z_][A-Za-z0-9_]*)\s*(@(?<pin>[0-9]{1,5}|\+)\s*)?=\s*(?<text>.*)$");

    /// <summary>
    /// For shop.en.txt this takes off .txt, then finds .en and gives en; shop.txt gives an empty
    /// string.
    /// </summary>
    public static string LanguageOf(string path) => Path.GetExtension(Path.GetFileNameWithoutExtension(path)).TrimStart('.');

    public static List<TextEntry> Read(string path, SourceText source, Action<Location, string> fail)
    {
        var entries = new List<TextEntry>();
        foreach (var line in source.Lines)
        {
            var content = line.ToString().Trim();
            if (content.Length == 0 || content[0] == '#')
                continue;

            var location = Location.Create(path, line.Span, source.Lines.GetLinePositionSpan(line.Span));
            var match = s_line.Match(content);
            // Empty without an '@'. Neither that nor a plus sign parses as an int, so both leave
            // the entry's Pin null.
            var pin = match.Groups["pin"].Value;
            if (!match.Success)
                fail(location, "Expected 'NAME = text', 'NAME @123 = text' or 'NAME @+ = text'");
            else if (pin == "+" && entries.Count == 0)
                fail(location, "The first text of a file has no line above it to follow");
            else
                entries.Add(new(match.Groups["name"].Value, Unescape(match.Groups["text"].Value),
                    int.TryParse(pin, out var id) ? id : null, pin == "+", location));
        }
        return entries;
    }

    /// <summary>
    /// Runs after the line was trimmed, so \s is how a text keeps a space at its end. Two
    /// backslashes and an n give one backslash and an n, since the second is consumed with the
    /// first; a lone backslash at the end stays.
    /// </summary>
    static string Unescape(string text)
    {
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '\\' || i + 1 == text.Length)
                result.Append(text[i]);
            else
                result.Append(text[++i] switch { 'n' => '\n', 's' => ' ', var other => other });
        }
        return result.ToString();
    }
}
