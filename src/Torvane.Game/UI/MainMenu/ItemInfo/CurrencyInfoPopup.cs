using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// Explains a currency or a count the player holds: its name, what it is for and the balance, which follows the profile
/// while the popup is open. Every currency shares one layout; a kind says only its texts, its icon and where its balance is.
/// </summary>
/// <param name="balance">What the player holds now, as a 64-bit count so that a large coin balance keeps every digit.</param>
public abstract class CurrencyInfoPopup(Str title, Str name, Str usage, string icon, Func<long> balance) : ItemInfoPopup
{
    /// <summary>The kinds, by the name of their template, "UI/MainMenu/{kind}InfoPopup".</summary>
    static readonly Dictionary<string, Func<CurrencyInfoPopup>> s_kinds = new()
    {
        ["Coins"] = () => new CoinsInfoPopup(),
        ["Tokens"] = () => new TokensInfoPopup(),
        ["MetaTokens"] = () => new MetaTokensInfoPopup(),
        ["SurvivalCoins"] = () => new SurvivalCoinsInfoPopup(),
        ["TournamentTickets"] = () => new TournamentTicketsInfoPopup(),
        ["HuntingEnergy"] = () => new HuntingEnergyInfoPopup(),
    };

    [Wired] Label m_titleText;
    [Wired] Label m_currencyText;
    [Wired] Label m_currencyValueText;
    [Wired] Label m_usageText;

    static IEnumerable<string> Kinds => s_kinds.Keys;

    string Icon => icon;

    protected override bool FollowsProfile => true;

    /// <summary>The balance as it is shown, for the tests of large balances.</summary>
    public string ShownBalance => m_currencyValueText.Text;

    public void Init()
    {
        m_titleText.Text = Strings.Get(title);
        m_currencyText.Text = Strings.Get(name);
        m_usageText.Text = Strings.Get(usage);
        RefreshHolding();
    }

    protected override void Refresh() =>
        m_currencyValueText.Text = Strings.Get(Str.YOU_HAVE).Replace("%v", Formatting.GetStringWithDecimalSeparator(balance()));

    [Template("UI/MainMenu/*InfoPopup", Names = nameof(Kinds))]
    static Widget Layout(string kind)
    {
        var popup = s_kinds[kind]();
        return Kit.Dialog(out popup.m_titleText, popup.CloseButton,
                Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.4f), 400), Kit.Icon(popup.Icon, 220)).Named("Picture").Tall(260),
                Kit.Label(out popup.m_currencyText, TextStyle.Title.Sized(64)),
                Kit.Pill(Kit.Label(out popup.m_currencyValueText, TextStyle.Number.Sized(52))).Named("Balance"),
                Kit.Message(out popup.m_usageText),
                popup.Locks())
            .Named(kind + "InfoPopup").With(popup);
    }
}

/// <summary>Explains coins, the currency won in matches.</summary>
public sealed class CoinsInfoPopup()
    : CurrencyInfoPopup(Str.COINS, Str.COINS, Str.COINS_DESCRIPTION, Icons.Coin, () => PlayerProfile.Instance.GetSoftCurrency())
{
    public const string Path = "UI/MainMenu/CoinsInfoPopup";
}

/// <summary>Explains tokens, the currency bought in the shop.</summary>
public sealed class TokensInfoPopup()
    : CurrencyInfoPopup(Str.TOKENS, Str.TOKENS, Str.TOKENS_DESCRIPTION, Icons.Token,
        () => PlayerProfile.Instance.GetHardCurrency())
{
    public const string Path = "UI/MainMenu/TokensInfoPopup";
}

/// <summary>Explains the meta event's tokens.</summary>
public sealed class MetaTokensInfoPopup() : CurrencyInfoPopup(Str.SHOP_TITLE_META_TOKENS, Str.SHOP_TITLE_META_TOKENS,
    Str.META_TOKENS_DESCRIPTION, Icons.MetaToken, () => PlayerProfile.Instance.MetaTLE_GetCurrency())
{
    public const string Path = "UI/MainMenu/MetaTokensInfoPopup";
}

/// <summary>Explains the survival event's coins.</summary>
public sealed class SurvivalCoinsInfoPopup() : CurrencyInfoPopup(Str.SURVIVAL_COINS, Str.SURVIVAL_COINS,
    Str.SURVIVAL_COINS_DESCRIPTION, Icons.SurvivalCoin, () => SurvivalTLEManager.Instance.GetCurrency())
{
    public const string Path = "UI/MainMenu/SurvivalCoinsInfoPopup";
}

/// <summary>Explains the tickets that enter tournaments.</summary>
public sealed class TournamentTicketsInfoPopup() : CurrencyInfoPopup(Str.TOURNAMENT_TICKETS_TITLE, Str.TOURNAMENT_TICKETS,
    Str.TOURNAMENT_TICKETS_USAGE, "icons/ticket", () => PlayerProfile.Instance.GetTournamentTickets())
{
    public const string Path = "UI/MainMenu/TournamentTicketsInfoPopup";
}

/// <summary>Explains the energy that hunts cost.</summary>
public sealed class HuntingEnergyInfoPopup() : CurrencyInfoPopup(Str.ITEM_ENERGY, Str.ITEM_ENERGY, Str.HUNTING_ENERGY_DESCR,
    "icons/energy", () => PlayerProfile.Instance.GetHuntingTlePlayerInfo().energy)
{
    public const string Path = "UI/MainMenu/HuntingEnergyInfoPopup";
}
