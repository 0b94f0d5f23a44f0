namespace Torvane.Shop;

/// <summary>
/// Texts that the server's documents write in a single language. One that is the name of a text of the game, or one of the
/// partner's own names for its products, shows as that text in the player's language; any other is shown as the server
/// wrote it.
/// </summary>
public static class ServerText
{
    /// <summary>The partner's price list names its two cards in Chinese.</summary>
    static readonly Dictionary<string, Str> s_partnerNames = new()
    {
        ["月卡"] = Str.MONTHLY_CARD_NAME,
        ["终身卡"] = Str.LIFETIME_CARD_NAME,
    };

    public static string Shown(string? text) =>
        IsTextName(text) && Enum.TryParse<Str>(text, out var str) ? Strings.Get(str)
        : text is not null && s_partnerNames.TryGetValue(text, out var partnerName) ? Strings.Get(partnerName)
        : text ?? "";

    /// <summary>Only a plain name: the enum parser would also take a number or a list of names.</summary>
    static bool IsTextName(string? text) =>
        text is { Length: > 0 } && char.IsAsciiLetter(text[0]) && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
