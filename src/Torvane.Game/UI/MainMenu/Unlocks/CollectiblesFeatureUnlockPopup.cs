/*
 * Shows what collectibles are and where they are equipped, then sends the player there. OnCreated
 * fills the labels and the bullet card and enters the first page; from then on SetState derives
 * the texts and the visibility of the parts from the state. ConfirmButton ends the popup and uses
 * KindToShow to choose which collectibles the equipment tab opens on.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Introduces the collectibles in two pages, the first time the player owns one beyond the defaults, and leads to the
/// equipment tab's collectibles.
/// </summary>
public sealed partial class CollectiblesFeatureUnlockPopup() : PopupBehaviour(Layers.Popup.MM_FeatureUnlocked)
{
    public const string Path = "UI/IGMenu/CollectiblesFeatureUnlockPopup";

    public enum State { FirstStep, SecondStep, ThirdStep }

    string m_newBoosterStr = "";
    State m_currentState;

    public State CurrentState => m_currentState;

    /// <summary>
    /// The first kind, in this order, of which the player owns something beyond the defaults; else the bullets.
    /// </summary>
    public static Collectibles.Type KindToShow()
    {
        var profile = PlayerProfile.Instance;
        if (profile.Collectibles_PlayerHasAtLeastOneCustomReticle())
            return Collectibles.Type.Reticle;
        if (profile.Collectibles_PlayerHasAtLeastOneCustomEmoji())
            return Collectibles.Type.Emoji;
        if (profile.Collectibles_PlayerHasAtLeastOneCustomTarget())
            return Collectibles.Type.Target;
        // Reached only when the three checks above fail: a player with a custom emoji and a custom
        // effect gets Emoji, and one with just the effect gets Effect.
        return profile.Collectibles_PlayerHasAtLeastOneCustomEffect() ? Collectibles.Type.Effect : Collectibles.Type.Bullet;
    }

    public void NextButton()
    {
        UiSound.Play(UiSound.Button);
        if (m_currentState == State.FirstStep)
            SetState(State.SecondStep);
        else if (m_currentState == State.SecondStep)
            m_currentState = State.ThirdStep;
    }

    public void BackButton()
    {
        UiSound.Play(UiSound.Back);
        if (m_currentState == State.SecondStep)
            SetState(State.FirstStep);
        else if (m_currentState == State.ThirdStep)
            SetState(State.SecondStep);
    }

    public void ConfirmButton()
    {
        UiSound.Play(UiSound.Claim);
        // Recorded before the popup closes and the menu changes, so the record doesn't depend on a
        // main menu or an equipment tab being there.
        PlayerProfile.Instance.MarkCustomizationsUnlockedPopupSeen();
        Close();
        MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Equipment);
        // The tab is looked up after the switch to the equipment menu; if there is none, the
        // player simply stays on that menu without a collectibles list being chosen.
        EquipmentTab.Current?.SwitchToCollectiblesSelection(KindToShow());
    }

    protected override void OnCreated()
    {
        UiSound.Play("Sfx/sfx_ui_feature_unlocked");
        m_dialog.Title.Say(Str.FEATURE_UNLOCKED);
        m_EquipmentText.Say(Str.EQUIP);
        m_BoosterTitle.Say(Str.SHOP_TITLE_BOOSTERS);
        m_CollectiblesTitle.Say(Str.SHOP_TITLE_DAILY_COLLECTIBLES);
        m_equipmentIconsContainer.Active = false;

        var bullets = Collectibles.Instance.GetBullets();
        // REWARDED_BULLET_IDX counts from one: a value of 3 needs at least three bullets and takes
        // the one at index 2. The pick therefore depends on the order in which GetBullets lists
        // them, and with too few bullets the card gets no definition.
        if (bullets.Count >= DesignConfig.REWARDED_BULLET_IDX)
        {
            var (id, bullet) = bullets.ElementAt(DesignConfig.REWARDED_BULLET_IDX - 1);
            // Holds the bullet's id, which ShowBulletInfo passes on when the card is selected.
            m_newBoosterStr = id;
            m_bulletCard.SetDefinition(id, bullet, withInfos: false, withRedDot: false, isForDisplay: true);
        }
        m_bulletCard.RegisterOnSelectAction(0, _ => ShowBulletInfo());
        m_bulletCardContainer.Active = false;
        SetState(State.FirstStep);
    }

    void ShowBulletInfo()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<CollectibleInfoPopup>(Layers.Popup.MM_CardInfo, CollectibleInfoPopup.Path)
            ?.Init(Collectibles.Type.Bullet, m_newBoosterStr);
    }

    void SetState(State state)
    {
        m_currentState = state;
        // Any state other than FirstStep gets the second page's look.
        bool first = state == State.FirstStep;
        m_dialog.BigText.Say(first ? Str.COLLECTIBLES_FEATURE_UNLOCK : Str.COLLECTIBLES_FEATURE_UNLOCK_FIND);
        m_dialog.Description.Say(first
            ? Str.COLLECTIBLES_FEATURE_UNLOCK_DESCRIPTION : Str.COLLECTIBLES_FEATURE_UNLOCK_FIND_DESCRIPTION);
        m_dialog.Icons.Active = first;
        m_equipmentIconsContainer.Active = !first;
        m_bulletCardContainer.Active = m_buttons.Back.Active = false;
        m_buttons.Confirm.Active = !first;
        m_buttons.Next.Active = first;
        // The back button is hidden on both pages, so the one visible button stands in the middle:
        // next on the first page, the wider confirm on the second.
        if (first)
            m_buttons.PlaceNext(besideBack: false);
        else
            m_buttons.PlaceConfirm(besideBack: false);
    }
}
