/*
 * Builds the widget tree of a hunting screen: an event banner above three sections that share one
 * space. Create sets the introduction flag before it calls Layout, which needs it for the title
 * and the name. Layout fills the wired fields that the rest of the class works with, and leaves
 * all three sections hidden until SetActiveSection shows one.
 */
using Torvane.Economy;
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

public sealed partial class HuntingTLESelection
{
    [Wired] HuntingMainSelection m_mainSelection;
    [Wired] HuntingMapSelection m_mapSelection;
    [Wired] HuntingRewardsSelection m_rewardsSelection;
    [Wired] Label m_remainingTimeText;
    [Wired] Widget m_topRewardTransform;
    [Wired] Widget m_huntingLogoTransform;
    [Wired] WeaponCardFull m_topRewardWeapon;
    [Wired] HuntingRewardFull m_topReward;
    [Wired] Label m_titleText;

    /// <param name="intro">The hunting introduction rather than the full hunt.</param>
    public static Widget Create(out HuntingTLESelection screen, bool intro) =>
        (screen = new HuntingTLESelection { m_isIntroFeature = intro }).Layout();

    Widget Layout()
    {
        // The logo and top reward are built here, so that this class holds their fields, but they
        // are handed to the main section and appear inside it.
        var front = Kit.Row(
            Kit.Stack(Kit.Glow(Palette.Good.WithAlpha(0.35f), 520), Kit.Icon(FeatureIcons.Hunting, 300)).Named("Logo")
                .Sized(380).As(out m_huntingLogoTransform),
            new Widget("TopReward").Sized(CardSize.Large).Containing(
                GenericCard.Create(out m_topRewardWeapon, CardSize.Large),
                GenericCard.Create(out m_topReward, CardSize.Large)).As(out m_topRewardTransform))
            .Gap(Kit.Gap);
        var banner = EventBanner.Create(World.ArenaPictures.Card(HuntingIntroTLEManager.ARENA_INDEX), null,
            out m_titleText, out m_remainingTimeText, Kit.InfoButton(InfoButton), Tone.Green);
        m_titleText.Say(m_isIntroFeature ? Str.HUNTING_INTRO_TLE_TITLE : Str.HUNTING_TLE_TITLE);
        // Each section fills the same area, so two active at once would overlap; SetActiveSection
        // keeps it to one.
        return Kit.Layer(
            Kit.Backdrop(Tone.Green),
            Kit.Column(
                banner,
                new Widget("Sections").Grow().Containing(
                    HuntingMainSelection.Create(out m_mainSelection, this, front).Fill().Hidden(),
                    HuntingMapSelection.Create(out m_mapSelection, this).Fill().Hidden(),
                    HuntingRewardsSelection.Create(out m_rewardsSelection, this).Fill().Hidden()))
                .Gap(Kit.Gap).Pad(Kit.Margin).Fill())
            .Named(m_isIntroFeature ? "HuntingIntroTLESelection" : nameof(HuntingTLESelection)).With(this);
    }
}
