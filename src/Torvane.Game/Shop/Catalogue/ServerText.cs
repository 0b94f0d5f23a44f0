namespace Torvane.Shop;

/// <summary>
/// Texts that the server's documents write in a single language. One that is the name of a text of the game shows as that
/// text, in the player's language; any other is shown as the server wrote it.
/// </summary>
public static class ServerText
{
    public static string Shown(string? text) =>
        IsTextName(text) && Enum.TryParse<Str>(text, out var str) ? Strings.Get(str) : text ?? "";

    /// <summary>Only a plain name: the enum parser would also take a number or a list of names.</summary>
    static bool IsTextName(string? text) =>
        text is { Length: > 0 } && char.IsAsciiLetter(text[0]) && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
