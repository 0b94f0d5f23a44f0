using System.Globalization;

namespace Torvane.Services;

/// <summary>
/// What a player's name may be, since other players see it on the boards: what the game's name field lets a player type, or
/// one of the names that the game gives itself. The game refuses a sensitive word before it sends a name.
/// </summary>
static class PlayerName
{
    /// <summary>The shortest name that the game takes from a player.</summary>
    public const int Shortest = 3;

    /// <summary>
    /// In UTF-16 units, as the game counts. A player types at most 7; the names that the game gives, a word with a number
    /// behind it, take up to 13.
    /// </summary>
    public const int Longest = 16;

    public static bool IsAcceptable(string name) =>
        name.Length is >= Shortest and <= Longest && !string.IsNullOrWhiteSpace(name) && name.All(IsTypeable);

    /// <summary>Control and format characters, line breaks and characters that no font draws can't be typed.</summary>
    static bool IsTypeable(char character) => char.GetUnicodeCategory(character) is not (
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned);
}
