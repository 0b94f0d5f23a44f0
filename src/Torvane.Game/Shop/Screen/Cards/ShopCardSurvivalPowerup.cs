/*
 * Draws a survival power-up with either one count or a range of counts. SetPowerup stores type and
 * count and calls RefreshItem, which LocalRefresh also uses. SetPowerupInterval takes no type, so
 * SetPowerup has to run first; it redraws the card and then replaces the count texts with the
 * range.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.Utils;

namespace Torvane.Shop;

/// <summary>
/// A number of one survival power-up, a reward card; a power-up that the event does not describe renders nothing.
/// </summary>
public sealed class ShopCardSurvivalPowerup() : ShopItemCard(Str.DAILY_DEALS_ITEM_COMING)
{
    /// <summary>
    /// Length stands for "not set"; RefreshItem draws nothing for it and Info ignores the tap.
    /// </summary>
    SurvivalPowerups.PowerupType m_powerupType = SurvivalPowerups.PowerupType.Length;
    int m_count;

    public static Widget Create(out ShopCardSurvivalPowerup card) => (card = new ShopCardSurvivalPowerup()).Layout();

    public SurvivalPowerups.PowerupType GetPowerupType() => m_powerupType;
    public int GetCount() => m_count;

    public void SetPowerup(SurvivalPowerups.PowerupType type, int count)
    {
        (m_powerupType, m_count) = (type, count);
        RefreshItem();
    }

    /// <summary>A range of counts, as "2-5".</summary>
    public void SetPowerupInterval(int min, int max)
    {
        // Must come first: RefreshItem writes the single count into the badge, and would overwrite
        // the range if it ran after the lines below.
        RefreshItem();
        (Face as ItemCard)?.SetCountText(0);
        m_quantityBadgeText.Text = $"{min}-{max}";
        if (Face is SurvivalPowerupCard face)
            face.SetBottomCountText(0);
        // Kept apart from the badge so that IntervalText can be read without parsing a label.
        m_intervalText = $"{min}-{max}";
    }

    string? m_intervalText;

    /// <summary>The interval that the last <see cref="SetPowerupInterval"/> showed, if any.</summary>
    public string? IntervalText => m_intervalText;

    public void RefreshItem()
    {
        // The two enum markers are tested before the lookup, so GetPowerupDescription is asked
        // only about other values.
        if (m_powerupType is SurvivalPowerups.PowerupType.None or SurvivalPowerups.PowerupType.Length
            || SurvivalPowerups.Instance.GetPowerupDescription(m_powerupType) is null)
        {
            ShowNothing();
            return;
        }
        // Type and count travel packed in one integer, since the reward has a single number for
        // both; the badge below uses the plain count.
        ShowItem(new(
            "",
            ShopInterface.CompressSurvivalPowerupIntData(m_powerupType, m_count),
            PlayerProfile.RewardCardType.SurvivalPowerup));
        m_quantityBadgeText.Text = Formatting.GetQuantityText(m_count);
    }

    public override void LocalRefresh() => RefreshItem();

    public override void Info()
    {
        if (m_powerupType == SurvivalPowerups.PowerupType.Length)
            return;
        UiSound.Play(UiSound.Button);
        InfoPopups.ShowPowerup(m_powerupType);
    }

    public override void Buy() { }

    public override void RegisterBuy() { }

    public override void SetButtonPrice(ShopData.PaymentType paymentType, float oldPrice, float newPrice) =>
        SetPriceWithIcon(paymentType, oldPrice, newPrice, "%i0");

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.Booster);
    }
}
