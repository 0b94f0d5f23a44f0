/*
 * Capitalises a text's first character and keeps the rest unchanged.
 */
using System.Globalization;

namespace Torvane.Utils;

/// <summary>Small text operations.</summary>
public static class StringExtensions
{
    /// <summary>
    /// The thread's current culture decides the capital, not `Strings.CurrentCulture()`: under
    /// Turkish, "item" becomes "İtem".
    /// </summary>
    public static string FirstCharToUpper(this string input) => input switch
    {
        null => throw new ArgumentNullException(nameof(input)),
        "" => throw new ArgumentException("input cannot be empty"),
        _ => char.ToUpper(input[0], CultureInfo.CurrentCulture) + input[1..],
    };
}
