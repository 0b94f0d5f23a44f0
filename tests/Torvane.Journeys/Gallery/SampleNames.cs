using Torvane.Economy;

namespace Torvane.Journeys;

/// <summary>
/// The player's name on the gallery's pages: a nickname as a player of the gallery's language would choose it, so that a page
/// in one language shows no name in another.
/// </summary>
static class SampleNames
{
    static readonly Dictionary<Language, string> s_players = new()
    {
        [Language.EN] = "Kestrel",
        [Language.FR] = "Faucon",
        [Language.DE] = "Falke",
        [Language.IT] = "Falco",
        [Language.PT] = "Falcão",
        [Language.SP] = "Halcón",
        [Language.JP] = "ハヤブサ",
        [Language.KO] = "송골매",
        [Language.RU] = "Сокол",
        [Language.CN] = "猎鹰",
    };

    /// <summary>The language is chosen before any page is staged, so this holds from a page's first line.</summary>
    public static string Player => s_players.GetValueOrDefault(Save.Instance.GetGameLanguage(), s_players[Language.EN]);
}
