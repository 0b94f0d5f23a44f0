using System.Globalization;
using System.Text.RegularExpressions;

namespace Torvane.Shop;

/// <summary>
/// Texts that the server's documents write in a single language. One that is the name of a text of the game, or one of the
/// partner's own names for its products, shows as that text in the player's language; any other is shown as the server
/// wrote it.
/// </summary>
public static partial class ServerText
{
    /// <summary>
    /// The price list's own names for products, which the payment confirmation shows: its two cards in Chinese, its passes
    /// and its piggy bank in English.
    /// </summary>
    static readonly Dictionary<string, Str> s_productNames = new()
    {
        ["月卡"] = Str.MONTHLY_CARD_NAME,
        ["终身卡"] = Str.LIFETIME_CARD_NAME,
        ["Premium Pass"] = Str.BATTLE_PASS_BUY_PREMIUM,
        ["Premium Pass Plus"] = Str.PRODUCT_PREMIUM_PASS_PLUS,
        ["Trophy Pass"] = Str.TROPHY_PASS,
        ["Trophy Pass Plus"] = Str.PRODUCT_TROPHY_PASS_PLUS,
        ["Piggy Bank"] = Str.PIGGY_BANK_TITLE,
    };

    public static string Shown(string? text) =>
        IsTextName(text) && Enum.TryParse<Str>(text, out var str) ? Strings.Get(str)
        : text is not null && s_productNames.TryGetValue(text, out var product) ? Strings.Get(product)
        : TokenPack().Match(text ?? "") is { Success: true } pack
            ? Strings.Format(Str.PRODUCT_TOKEN_PACK, int.Parse(pack.Groups[1].Value, CultureInfo.InvariantCulture))
        : text ?? "";

    /// <summary>Whether a name of the price list is that of a token pack, which names the tokens that it gives.</summary>
    public static bool NamesTokenPack(string? text) => TokenPack().IsMatch(text ?? "");

    /// <summary>Only a plain name: the enum parser would also take a number or a list of names.</summary>
    static bool IsTextName(string? text) =>
        text is { Length: > 0 } && char.IsAsciiLetter(text[0]) && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    /// <summary>A token pack of the price list, such as "330 Tokens".</summary>
    [GeneratedRegex("^([0-9]{1,9}) Tokens$")]
    private static partial Regex TokenPack();
}
