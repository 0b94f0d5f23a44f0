using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// Explains a currency or a count the player holds: its name, what it is for and the balance, which follows the profile
/// while the popup is open.
/// </summary>
public abstract class CurrencyInfoPopup : ItemInfoPopup
{
    protected Label m_titleText = null!;
    protected Label m_currencyText = null!;
    protected Label m_currencyValueText = null!;
    protected Label m_usageText = null!;

    protected abstract Str Title { get; }
    protected abstract Str Name { get; }
    protected abstract Str Usage { get; }
    protected abstract string Icon { get; }

    /// <summary>What the player holds now, as a 64-bit count so that a large coin balance keeps every digit.</summary>
    protected abstract long Balance { get; }

    protected override bool FollowsProfile => true;

    public void Init()
    {
        m_titleText.Text = Strings.Get(Title);
        m_currencyText.Text = Strings.Get(Name);
        m_usageText.Text = Strings.Get(Usage);
        RefreshHolding();
    }

    protected override void Refresh() =>
        m_currencyValueText.Text = Strings.Get(Str.YOU_HAVE).Replace("%v", Formatting.GetStringWithDecimalSeparator(Balance));

    /// <summary>The balance as it is shown, for the tests of large balances.</summary>
    public string ShownBalance => m_currencyValueText.Text;

    protected Widget CurrencyLayout(string name) => Kit.Dialog(out m_titleText, CloseButton,
            Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.4f), 400), Kit.Icon(Icon, 220)).Named("Picture").Tall(260),
            Kit.Label(out m_currencyText, TextStyle.Title.Sized(64)),
            Kit.Pill(Kit.Label(out m_currencyValueText, TextStyle.Number.Sized(52))).Named("Balance"),
            Kit.Message(out m_usageText),
            Locks())
        .Named(name).With(this);
}

/// <summary>Explains coins, the currency won in matches.</summary>
public sealed class CoinsInfoPopup : CurrencyInfoPopup
{
    public const string Path = "UI/MainMenu/CoinsInfoPopup";

    protected override Str Title => Str.COINS;
    protected override Str Name => Str.COINS;
    protected override Str Usage => Str.COINS_DESCRIPTION;
    protected override string Icon => Icons.Coin;
    protected override long Balance => PlayerProfile.Instance.GetSoftCurrency();

    [Template(Path)]
    Widget Layout() => CurrencyLayout(nameof(CoinsInfoPopup));
}

/// <summary>Explains tokens, the currency bought in the shop.</summary>
public sealed class TokensInfoPopup : CurrencyInfoPopup
{
    public const string Path = "UI/MainMenu/TokensInfoPopup";

    protected override Str Title => Str.TOKENS;
    protected override Str Name => Str.TOKENS;
    protected override Str Usage => Str.TOKENS_DESCRIPTION;
    protected override string Icon => Icons.Token;
    protected override long Balance => PlayerProfile.Instance.GetHardCurrency();

    [Template(Path)]
    Widget Layout() => CurrencyLayout(nameof(TokensInfoPopup));
}

/// <summary>Explains the meta event's tokens.</summary>
public sealed class MetaTokensInfoPopup : CurrencyInfoPopup
{
    public const string Path = "UI/MainMenu/MetaTokensInfoPopup";

    protected override Str Title => Str.SHOP_TITLE_META_TOKENS;
    protected override Str Name => Str.SHOP_TITLE_META_TOKENS;
    protected override Str Usage => Str.META_TOKENS_DESCRIPTION;
    protected override string Icon => Icons.MetaToken;
    protected override long Balance => PlayerProfile.Instance.MetaTLE_GetCurrency();

    [Template(Path)]
    Widget Layout() => CurrencyLayout(nameof(MetaTokensInfoPopup));
}

/// <summary>Explains the survival event's coins.</summary>
public sealed class SurvivalCoinsInfoPopup : CurrencyInfoPopup
{
    public const string Path = "UI/MainMenu/SurvivalCoinsInfoPopup";

    protected override Str Title => Str.SURVIVAL_COINS;
    protected override Str Name => Str.SURVIVAL_COINS;
    protected override Str Usage => Str.SURVIVAL_COINS_DESCRIPTION;
    protected override string Icon => Icons.SurvivalCoin;
    protected override long Balance => SurvivalTLEManager.Instance.GetCurrency();

    [Template(Path)]
    Widget Layout() => CurrencyLayout(nameof(SurvivalCoinsInfoPopup));
}

/// <summary>Explains the tickets that enter tournaments.</summary>
public sealed class TournamentTicketsInfoPopup : CurrencyInfoPopup
{
    public const string Path = "UI/MainMenu/TournamentTicketsInfoPopup";

    protected override Str Title => Str.TOURNAMENT_TICKETS_TITLE;
    protected override Str Name => Str.TOURNAMENT_TICKETS;
    protected override Str Usage => Str.TOURNAMENT_TICKETS_USAGE;
    protected override string Icon => "icons/ticket";
    protected override long Balance => PlayerProfile.Instance.GetTournamentTickets();

    [Template(Path)]
    Widget Layout() => CurrencyLayout(nameof(TournamentTicketsInfoPopup));
}
