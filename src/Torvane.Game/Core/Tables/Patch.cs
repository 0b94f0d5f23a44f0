using System.Globalization;
using System.Text;

namespace Torvane.Utils;

/// <summary>
/// Remote corrections to a table's text: "@=2@-1@+X" copies two characters, skips one, inserts "X" and keeps the rest.
/// A patch that is malformed or does not fit leaves the text as it is.
/// </summary>
public static class Patch
{
    /// <summary>What one step of a patch does.</summary>
    public enum Operation
    {
        DELETE,
        INSERT,
        EQUAL,
    }

    /// <summary>One step of a patch. Counts are in UTF-16 code units.</summary>
    public readonly record struct Diff(Operation operation, int count, string text = "");

    public static string ApplyPatch(string old, string? patch) =>
        GenerateDiffs(patch) is { } diffs ? GeneratePatch(old, diffs) : old;

    public static List<Diff>? GenerateDiffs(string? patch)
    {
        if (patch is not ['@', ..])
            return null;

        var diffs = new List<Diff>();
        foreach (var step in patch[1..].Split('@'))
        {
            if (Parse(step) is not { } diff)
                return null;
            diffs.Add(diff);
        }
        return diffs;
    }

    public static string GeneratePatch(string old, List<Diff> diffs)
    {
        if (string.IsNullOrEmpty(old))
            return old;

        var output = new StringBuilder(old.Length);
        long position = 0;
        foreach (var diff in diffs)
        {
            if (diff.operation == Operation.INSERT)
            {
                output.Append(diff.text);
                continue;
            }
            if (diff.operation == Operation.EQUAL)
            {
                if (position + diff.count > old.Length)
                    return old;
                output.Append(old, (int)position, diff.count);
            }
            position += diff.count;
        }
        return output.Append(old.AsSpan((int)Math.Min(position, old.Length))).ToString();
    }

    static Diff? Parse(string step) => step switch
    {
        ['+', .. var text] => new Diff(Operation.INSERT, text.Length, text),
        ['-', .. var digits] when TryParseCount(digits, out var count) => new Diff(Operation.DELETE, count),
        ['=', .. var digits] when TryParseCount(digits, out var count) => new Diff(Operation.EQUAL, count),
        _ => null,
    };

    static bool TryParseCount(string digits, out int count) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out count);
}
