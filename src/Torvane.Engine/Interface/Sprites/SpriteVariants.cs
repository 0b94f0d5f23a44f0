using System.Text.RegularExpressions;

namespace Torvane.Engine;

/// <summary>
/// A family of sprites that share one drawing: "x.variants" beside "x.svg". Each line is a sprite's name and its values.
/// The first line's values are those in the drawing; on the other lines they are replaced, column by column.
/// </summary>
static class SpriteVariants
{
    public static IEnumerable<(string Name, Func<string, string> Restyle)> Read(string table)
    {
        var rows = table.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith("//", StringComparison.Ordinal))
            .Select(line => line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        return rows.Select(row => (row[0], (Func<string, string>)(svg => Replace(svg, rows[0], row))));
    }

    // In one pass and longest first, so that no replacement is itself replaced.
    static string Replace(string svg, string[] drawn, string[] wanted)
    {
        if (wanted.Length != drawn.Length)
            throw new InvalidDataException($"The variant \"{wanted[0]}\" needs {drawn.Length - 1} values.");
        if (wanted == drawn || drawn.Length == 1)
            return svg;

        string pattern = string.Join('|', drawn.Skip(1).OrderByDescending(value => value.Length).Select(Regex.Escape));
        return Regex.Replace(svg, pattern, match => wanted[Array.IndexOf(drawn, match.Value, 1)]);
    }
}
