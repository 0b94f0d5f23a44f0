/*
 * Dresses the common item face as a currency, taking name, icon and frame from one table row.
 * SetDefinition picks the row and which of the count texts and the bar are visible; the count and
 * balance setters only fill in text. InfoPopups later reads the stored currency to choose the
 * popup for a tap.
 */
using Torvane.Economy;

namespace Torvane.UI;

/// <summary>An amount of one of the currencies.</summary>
public sealed class CurrencyCard() : ItemCard(CardType.Currency)
{
    public enum DisplayType { Info, GachaPreview, GachaOverview }

    public enum CurrencyType { Soft, Hard, SurvivalCoins, Meta, Length }

    /// <summary>
    /// Indexed by CurrencyType, so rows must keep the enum's order, and a new currency needs a row
    /// here as well as a member before Length.
    /// </summary>
    static readonly (Str Name, string Icon, Armory.RarityType Frame)[] s_looks =
    [
        (Str.COINS, Icons.Coin, Armory.RarityType.Rare),
        (Str.TOKENS, Icons.Token, Armory.RarityType.Epic),
        (Str.SURVIVAL_COINS, Icons.SurvivalCoin, Armory.RarityType.Rare),
        (Str.META_TOKENS, Icons.MetaToken, Armory.RarityType.Rare),
    ];

    [Wired] Image m_icon;
    /// <summary>
    /// Length means that no currency is set yet; it has no row in s_looks.
    /// </summary>
    CurrencyType m_currencyType = CurrencyType.Length;

    public void SetDefinition(CurrencyType currencyType, DisplayType displayType)
    {
        m_currencyType = currencyType;
        var (name, icon, frame) = s_looks[(int)currencyType];
        m_nameText.Text = Strings.Get(name);
        m_image.Sprite = m_icon.Sprite = Sprites.Get(icon);
        m_background.Sprite = Kit.CardFrame(frame);

        bool isOverview = displayType == DisplayType.GachaOverview;
        m_bottomCountText.Node.Active = displayType == DisplayType.GachaPreview;
        // The bar and its small icon give way to the count on the face in an overview.
        m_progressBar.Node.Active = m_icon.Node.Active = !isOverview;
        m_countText.Node.Active = isOverview;
    }

    /// <summary>The balance, on the bar.</summary>
    public void SetProgress(long value) => m_progressText.Text = Formatting.GetCurrencyMultiplier(value);

    public CurrencyType GetCurrencyType() => m_currencyType;

    /// <summary>
    /// For example, 1250 gives "x1,250" and 0 gives an empty text.
    /// </summary>
    protected override string CountText(int value) => value == 0 ? "" : Formatting.GetCurrencyQuantityText(value);

    /// <summary>The count under the card reads as the one on it, "x1,250", and not "x1250".</summary>
    protected override string BottomCountText(int value) => CountText(value);

    protected override Widget Layout() => base.Layout().Containing(Kit.Icon(out m_icon, 60).Over(Anchor.BottomLeft, 26, 54));
}
