using System.Globalization;

namespace Torvane.Services;

/// <summary>
/// What a player's name may be, since other players see it on the boards: no longer than a name that the game holds, not
/// blanks alone, and nothing that can't be typed. The game's own rule for a name that a player types is stricter, and the
/// game has the partner's SDK judge its words before it sends it.
/// </summary>
static class PlayerName
{
    /// <summary>
    /// In UTF-16 units, as the game counts. A player types at most 7; the names that the game gives, a word with a number
    /// behind it, take up to 13.
    /// </summary>
    public const int Longest = 16;

    public static bool IsAcceptable(string name) =>
        name.Length <= Longest && !string.IsNullOrWhiteSpace(name) && name.All(IsTypeable);

    /// <summary>Control and format characters, line breaks and characters that no font draws can't be typed.</summary>
    static bool IsTypeable(char character) => char.GetUnicodeCategory(character) is not (
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned);
}
