namespace Torvane.Services;

/// <summary>
/// The refusals' messages in the player's language, from the operator's <c>replies.json</c>: each English message, as the
/// server writes it, with its translations. A message that the file lacks stays in English.
/// </summary>
sealed class ReplyTexts(OperatorFiles files)
{
    const string File = "replies.json";

    /// <summary>The message in the language, or as it stands when there is none; an unreadable file has been reported.</summary>
    public string In(string message, string? language)
    {
        try
        {
            return language is not null && files.Read<Dictionary<string, Dictionary<string, string>>>(File)
                .GetValueOrDefault(message)?.GetValueOrDefault(language) is { } translated
                ? translated
                : message;
        }
        catch (InvalidDataException)
        {
            return message;
        }
    }
}
