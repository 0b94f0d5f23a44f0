using Torvane.Economy;

namespace Torvane.UI;

/// <summary>The large card of a reward on an event's track: locked, reached, or the top reward.</summary>
public abstract class TrackRewardCard(GenericCard.CardType cardType) : GenericCard(cardType)
{
    [Wired] protected Image m_background;
    [Wired] protected Label m_titleText;
    [Wired] protected Image m_rewardImage;
    [Wired] protected Widget m_quantityContainer;
    [Wired] protected Image m_quantityIcon;
    [Wired] protected Label m_quantityText;
    [Wired] Widget m_darkOverlay;
    [Wired] Widget m_lockedIcon;
    [Wired] Widget m_topRewardText;

    protected override Vector2 NaturalSize => CardSize.Large;

    /// <summary>A reached reward is dimmed and ticked; any other shows a padlock.</summary>
    public void SetDarkOverlay(bool visible) => (m_darkOverlay.Active, m_lockedIcon.Active) = (visible, !visible);

    /// <summary>For a reward shown on its own, outside its track.</summary>
    public void HideLock() => m_lockedIcon.Active = false;

    /// <summary>Marks the card as the track's top reward; its amount stays, as on every other reward card.</summary>
    public void SetTopReward()
    {
        m_darkOverlay.Active = m_lockedIcon.Active = false;
        m_topRewardText.Active = true;
    }

    protected override Widget Layout() => Kit.Card(Armory.RarityType.Rare, NaturalSize,
        Kit.Label(out m_titleText, TextStyle.Heading.Sized(48).Wrapping with { LineHeight = 1 }).Tall(96),
        Kit.Picture(out m_rewardImage).Grow(),
        Kit.Amount(out m_quantityText, null, TextStyle.Heading).As(out m_quantityIcon).As(out m_quantityContainer).Tall(76)
            .Hidden(),
        Kit.Tag(Str.TOURNAMENT_TOP_REWARD, Tone.Gold).Hidden().As(out m_topRewardText),
        Shade(out m_darkOverlay).Containing(Kit.Icon("kit/check", 192).At(Anchor.Center)),
        Padlock(out m_lockedIcon).Sized(96)).As(out m_background);
}
