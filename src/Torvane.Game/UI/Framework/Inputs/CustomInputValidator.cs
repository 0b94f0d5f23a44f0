using System.Globalization;

namespace Torvane.UI;

/// <summary>Keeps out of a text field what the game's fonts do not draw, such as emoji, and line breaks.</summary>
public sealed class CustomInputValidator
{
    /// <summary>In UTF-16 units; negative for no limit.</summary>
    public int CharacterLimit { get; set; } = -1;

    /// <returns>The character to accept it, or '\0'.</returns>
    public char Validate(string text, int position, char character) =>
        (CharacterLimit < 0 || text.Length < CharacterLimit) && IsDrawable(character) ? character : '\0';

    static bool IsDrawable(char character) => char.GetUnicodeCategory(character) is not (
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
        or UnicodeCategory.OtherSymbol or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark);
}
