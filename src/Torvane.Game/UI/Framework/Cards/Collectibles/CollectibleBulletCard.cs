/*
 * Adds a pointing hand, and an option to hide the charge bar, to the charged collectible card.
 */
using Torvane.Economy;

namespace Torvane.UI;

/// <summary>A look for the player's bullets. A tutorial may point at it.</summary>
public sealed class CollectibleBulletCard()
    : ChargedCollectibleCard<Collectibles.Bullet>(CardType.CollectibleBullet, Collectibles.Type.Bullet)
{
    [Wired] Widget m_tutorialHand;

    /// <param name="isForDisplay">Hides the charges.</param>
    public void SetDefinition(string uniqueId, Collectibles.Bullet data, bool withInfos, bool withRedDot, bool isForDisplay)
    {
        SetDefinition(uniqueId, data, withInfos, withRedDot);
        // Can only hide the bar, not show it. SetProgress sets the bar's visibility anew, so
        // calling it afterwards with valid values brings the bar back on a display card.
        m_progressBar.Node.Active &= !isForDisplay;
    }

    public override void SetSelected(bool value)
    {
        base.SetSelected(value);
        // Selecting the card puts the hand away, and deselecting does not bring it back: that
        // takes ShowTutorialHand(true).
        m_tutorialHand.Active &= !value;
    }

    public void ShowTutorialHand(bool show) => m_tutorialHand.Active = show;

    protected override bool IsEquipped(PlayerProfile profile, string uniqueId) =>
        profile.GetEquippedCollectibleBullet() == uniqueId;

    protected override Widget Layout() => base.Layout().Containing(
        Kit.Icon(Icons.Hand, 144).Over(Anchor.Center, 60, -40).With(new PointerDownAnimation(-40)).Hidden()
            .As(out m_tutorialHand));
}
