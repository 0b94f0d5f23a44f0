namespace Torvane;

/// <summary>The game's languages. The values are stored in the settings document.</summary>
public enum Language
{
    NOT_SET = -1,
    EN,
    FR,
    DE,
    IT,
    PT,
    SP,
    JP,
    KO,
    RU,
    CN,
}
