/*
 * Adds an equip tutorial to the shared perk selection for bullets.
 * EnableCollectiblesTutorialSequence stores the awarded bullet's key, and the hooks
 * AfterListRefresh and AfterSelection move the hand between its card and the equip button.
 * EquipButton forgets the key, after which the hooks do nothing.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// The collectibles screen's tab of bullets. A tutorial may point the player at a bullet just given: first at its card,
/// then at the equip button, until that bullet is equipped here.
/// </summary>
public sealed class BulletSelection : PerkCollectibleSelection<CollectibleBulletCard, Collectibles.Bullet>
{
    [Wired] Widget m_bulletEquipTutorialHand;
    /// <summary>
    /// Null when no tutorial is running; the hooks below return at once then.
    /// </summary>
    string? m_tutorialAwardedBulletID;

    protected override PerkKind Kind => PerkKind.Bullet;

    public static Widget Create(out BulletSelection selection) =>
        (selection = new BulletSelection()).SelectionLayout(nameof(BulletSelection));

    public void EnableCollectiblesTutorialSequence(string awardedBullet)
    {
        m_tutorialAwardedBulletID = awardedBullet;
        int index = CardOf(awardedBullet);
        if (index >= 0 && PlayerProfile.Instance.GetEquippedCollectibleBullet() != awardedBullet)
            m_items[index].ShowTutorialHand(true);
    }

    public override void EquipButton()
    {
        base.EquipButton();
        // The test looks at the first entry after the base class has equipped, so it relies on the
        // equipped bullet standing at the head of the list.
        if (m_tutorialAwardedBulletID is { } tutorial && m_data.Count > 0 && m_data[0].key == tutorial)
        {
            m_bulletEquipTutorialHand.Active = false;
            m_tutorialAwardedBulletID = null;
        }
    }

    protected override void Define(CollectibleBulletCard card, string key, Collectibles.Bullet item) =>
        card.SetDefinition(key, item, true, true, false);

    protected override void AfterListRefresh()
    {
        if (m_tutorialAwardedBulletID is not { } tutorial)
            return;
        // Cards can show another bullet after a refresh, so each hand is set again; none shows
        // once the bullet is selected or equipped.
        bool pending = PlayerProfile.Instance.GetEquippedCollectibleBullet() != tutorial && Selected?.key != tutorial;
        for (int i = 0; i < Math.Min(m_activeItems, m_data.Count); i++)
            m_items[i].ShowTutorialHand(pending && m_data[i].key == tutorial);
    }

    protected override void AfterSelection()
    {
        if (m_tutorialAwardedBulletID is not { } tutorial || PlayerProfile.Instance.GetEquippedCollectibleBullet() == tutorial)
            return;
        if (Selected?.key == tutorial)
        {
            m_items[m_selectedItem].ShowTutorialHand(false);
            m_bulletEquipTutorialHand.Active = true;
            return;
        }
        // Another card was chosen, so the hand returns to the awarded bullet's card.
        for (int i = 0; i < Math.Min(m_items.Count, m_data.Count); i++)
            m_items[i].ShowTutorialHand(m_data[i].key == tutorial);
    }

    protected override Widget? EquipOverlay() =>
        TutorialHand.Create("BulletEquipHand").Hidden().As(out m_bulletEquipTutorialHand);

    /// <summary>
    /// Searches only the entries that have an active card, and gives -1 when the key is not among
    /// them.
    /// </summary>
    int CardOf(string key) => m_data.Take(m_activeItems).ToList().FindIndex(entry => entry.key == key);
}
