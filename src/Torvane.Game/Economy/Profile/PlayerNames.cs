using System.Globalization;
using System.Text;
using Torvane.Engine;

namespace Torvane.Economy;

/// <summary>
/// How long a player's name may be, and the name a new player starts with. A name holds at most seven characters, as its field
/// counts them; its least length is counted in columns, in which a Chinese, Japanese or Korean character fills two as it fills
/// the room of two letters: 민준 or 王芳 is a name, as Alb is, while Al and 준 are not.
/// </summary>
public static class PlayerNames
{
    /// <summary>In columns.</summary>
    public const int SHORTEST = 3;

    /// <summary>In characters.</summary>
    public const int LONGEST = 7;

    /// <summary>What a new player's name leaves free, so that the player can make it their own: two characters.</summary>
    const int ROOM = 2;

    const int MOST_DIGITS = 4, FEWEST_DIGITS = 2;

    /// <summary>What stands for a name that the profile service refused, before its five digits.</summary>
    const string REPLACEMENT = "Champion";

    public static int Columns(string name) =>
        name.EnumerateRunes().Sum(letter => !Rune.IsWhiteSpace(letter) && LineBreaks.IsWide(letter.Value) ? 2 : 1);

    /// <summary>
    /// A name as it is checked, counted and stored: without the blanks at its ends, which nobody sees beside it. Blanks
    /// alone are no name, however many.
    /// </summary>
    public static string Trimmed(string name) => name.Trim();

    public static bool IsTooShort(string name) => Columns(Trimmed(name)) < SHORTEST;

    public static bool IsTooLong(string name) => Trimmed(name).Length > LONGEST;

    /// <summary>
    /// The digits that follow a new player's word: as many as leave the name its room, so that a short word takes more of them.
    /// </summary>
    public static int DigitsAfter(string word) => Math.Clamp(LONGEST - ROOM - word.Length, FEWEST_DIGITS, MOST_DIGITS);

    /// <summary>
    /// The name that stands for one the profile service refused: <see cref="REPLACEMENT"/> and the draw in five digits. At
    /// thirteen characters it is longer than a typed name may be; it is the game's to give, and the player keeps it until
    /// they type one of their own.
    /// </summary>
    public static string Replacing(int draw) => REPLACEMENT + draw.ToString("D5", CultureInfo.InvariantCulture);

    /// <summary>
    /// The characters that a name field counts against <see cref="LONGEST"/>, or null where it counts none: while the field
    /// holds the player's present name and that is longer than typing allows, as the game's own replacement is, the name
    /// is kept as it stands and there is nothing to count it against. Blanks at the ends are not counted, as the length
    /// rules do not count them.
    /// </summary>
    public static int? Counted(string text, string present) =>
        text == present && IsTooLong(text) ? null : Trimmed(text).Length;

    /// <summary>A new player's name in the loaded language: its word for a marksman, then a number drawn in its digits.</summary>
    public static string Default(Func<int, int> draw)
    {
        string pattern = Strings.Get(Str.DEFAULT_PLAYER_NAME);
        int digits = DigitsAfter(pattern.Replace("%v", ""));
        string number = draw((int)Math.Pow(10, digits)).ToString("D" + digits, CultureInfo.InvariantCulture);
        return pattern.Replace("%v", number);
    }
}
