/*
 * Builds the popup's widgets and fills the fields that Init and RefreshBattlePassItems write to,
 * so it has to run before either of them.
 */
namespace Torvane.UI.Tabs;

public sealed partial class BattlePassBuyPremiumPopup
{
    [Wired] Label m_titleText;
    [Wired] Label m_subTitleText;
    [Wired] Label m_perk1Text;
    [Wired] Label m_perk3Text;
    [Wired] SeasonHeader m_seasonHeader;
    [Wired] Label m_badgeMultiplierText;
    [Wired] Label m_badgeValueText;
    [Wired] BattlePassBuyPremium m_premiumSection;
    [Wired] BattlePassBuyPremium m_premiumPlusSection;

    /// <summary>
    /// The same array goes to PremiumShowcase.Create here and to PremiumShowcase.Fill in Init.
    /// </summary>
    readonly Widget[] m_rewardParents = new Widget[PremiumShowcase.REWARDS];

    /// <summary>
    /// Init writes the title through the label that As takes from the dialog. Each pack's badge
    /// sits at its outer top corner, left for the plain pack and right for the plus one, clear of
    /// its neighbour.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Purple, "", () => CloseButton(true),
            SeasonHeader.Create(out m_seasonHeader),
            PremiumShowcase.Create(m_rewardParents, out m_badgeMultiplierText, out m_badgeValueText),
            Kit.Label(out m_subTitleText, TextStyle.Body),
            PremiumPerks.Create(out m_perk1Text, out m_perk3Text),
            Kit.Row(
                    BattlePassBuyPremium.Create(out m_premiumSection, Tone.Purple, "Premium", Anchor.TopLeft).Grow(),
                    BattlePassBuyPremium.Create(out m_premiumPlusSection, Tone.Gold, "PremiumPlus", Anchor.TopRight).Grow())
                .Gap(Kit.Gap).Align(Anchor.Top))
        .As(out m_titleText);
}
