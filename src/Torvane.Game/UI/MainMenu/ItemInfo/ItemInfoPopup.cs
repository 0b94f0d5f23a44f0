using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// The base of the popups that explain one item: the slot they open in, the close and back keys, the two pass locks that a
/// season-pass reward shows, and a refill of what the player holds whenever the profile changes while they are open.
/// </summary>
public abstract class ItemInfoPopup(Layers.Popup slot) : PopupBehaviour(slot)
{
    protected ItemInfoPopup()
        : this(InfoPopups.CardInfoSlot)
    {
    }

    [Wired] protected BattlePassRewardLocked m_battlePassRewardLocked;
    [Wired] protected PassCheckRewardLocked m_passCheckRewardLocked;

    /// <summary>The profile's change counter at the last refill; -1 refills on the next frame.</summary>
    protected int m_profileChangesCount = -1;

    /// <summary>Whether the popup refills what the player holds as the profile changes; fixed popups are filled once.</summary>
    protected virtual bool FollowsProfile => false;

    /// <summary>For a battle-pass reward: whether it sits on the premium track.</summary>
    public void IsPremiumLocked(bool value)
    {
        m_battlePassRewardLocked.Widget.Active = true;
        m_battlePassRewardLocked.IsPremiumLocked(value);
    }

    /// <summary>For a trophy-pass reward: whether it sits on the premium track.</summary>
    public void IsPassCheckPremiumLocked(bool value)
    {
        m_passCheckRewardLocked.Widget.Active = true;
        m_passCheckRewardLocked.IsPremiumLocked(value);
    }

    public virtual void CloseButton() => Close(UiSound.Close);

    /// <summary>Shows again what the player holds of the item: counts, progress, balance, equipped state.</summary>
    protected virtual void Refresh()
    {
    }

    /// <summary>Refills now and remembers the profile's counter, so that the next frame does not repeat it.</summary>
    protected void RefreshHolding()
    {
        Refresh();
        m_profileChangesCount = PlayerProfile.Instance.GetChangesCountSinceStart();
    }

    protected override void OnUpdate()
    {
        if (TakeBack())
        {
            CloseButton();
            return;
        }
        if (FollowsProfile && m_profileChangesCount != PlayerProfile.Instance.GetChangesCountSinceStart())
            RefreshHolding();
    }

    /// <summary>A card whose rarity's name stands above it and an offer's count below, with the room that they need.</summary>
    protected static Widget UnderItsRarity(Widget card) => Kit.Column(Kit.Space(48), card, Kit.Space(64)).Gap(0);

    /// <summary>The two pass locks, hidden until a caller asks for one; they go last in a popup's column.</summary>
    protected Widget Locks() => Kit.Column(
            BattlePassRewardLocked.Create(out m_battlePassRewardLocked).Hidden(),
            PassCheckRewardLocked.Create(out m_passCheckRewardLocked).Hidden())
        .Gap(0).Named("PassLocks");
}
