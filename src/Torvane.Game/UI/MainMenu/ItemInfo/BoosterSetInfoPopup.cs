/*
 * Layout builds the dialog and assigns the wired fields, which Init then needs: it writes the
 * title and perks for one booster type and calls RefreshHolding. Refresh draws only the card, from
 * the stored type.
 */
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>Explains a booster: its card, with how many the player holds, and its perks.</summary>
public sealed class BoosterSetInfoPopup : ItemInfoPopup
{
    public const string Path = "UI/MainMenu/BoosterSetInfoPopup";

    [Wired] Label m_titleText;
    [Wired] BoosterCard m_boosterCard;
    [Wired] BoosterPerks m_perks;
    Boosters.BoosterType m_boosterType = Boosters.BoosterType.Length;

    protected override bool FollowsProfile => true;

    public void Init(Boosters.BoosterType boosterType)
    {
        // Stored before RefreshHolding, because Refresh takes no argument and reads the type from
        // this field, which starts as the Length placeholder.
        m_boosterType = boosterType;
        m_titleText.Text = Boosters.Instance.GetBoosterText(boosterType);
        m_perks.Init(boosterType);
        RefreshHolding();
    }

    protected override void Refresh() => m_boosterCard.SetDefinition(m_boosterType, BoosterCard.DisplayType.Generic);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            Kit.Row(UnderItsRarity(GenericCard.Create(out m_boosterCard, UI.CardSize.Large))).Named("Card"),
            BoosterPerks.Create(out m_perks),
            Locks())
        .Named(nameof(BoosterSetInfoPopup)).With(this);
}
