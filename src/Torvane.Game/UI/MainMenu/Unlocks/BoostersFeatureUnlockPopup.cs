/*
 * Pages through a feature introduction whose parts are all built up front and merely switched on
 * and off. OnCreated and OnStart fill the texts, cards and arena picture, then SetState shows the
 * first page. NextButton and BackButton hide what belongs to the page being left, and SetState
 * writes the texts and shows what belongs to the page being entered, so a new page element needs a
 * change on both sides. ConfirmButton, shown on the third page, hands out the boosters and closes
 * the popup.
 */
using Torvane.Economy;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Introduces the boosters in three pages, the first time they unlock. Its claim gives two boosters and opens the boosters
/// popup with a hand on them.
/// </summary>
public sealed partial class BoostersFeatureUnlockPopup() : PopupBehaviour(Layers.Popup.MM_FeatureUnlocked)
{
    public const string Path = "UI/IGMenu/BoostersFeatureUnlockPopup";

    public enum State { FirstStep, SecondStep, ThirdStep }

    float m_descTextInitialYPos;
    State m_currentState;

    public State CurrentState => m_currentState;

    /// <summary>
    /// Leaving the first page brings up the back button, which SetState hides again whenever that
    /// page returns. The third page needs no case, as its next button is inactive.
    /// </summary>
    public void NextButton()
    {
        UiSound.Play(UiSound.Button);
        switch (m_currentState)
        {
            case State.FirstStep:
                m_buttons.Back.Active = true;
                m_dialog.Icons.Active = false;
                SetState(State.SecondStep);
                break;
            case State.SecondStep:
                m_equipmentIconsContainer.Active = false;
                SetState(State.ThirdStep);
                break;
        }
    }

    public void BackButton()
    {
        UiSound.Play(UiSound.Back);
        switch (m_currentState)
        {
            case State.ThirdStep:
                // Undoes what the third page switched on or off; SetState doesn't restore the next
                // button, so without this the second page would have no way forward.
                m_buttons.Next.Active = true;
                m_buttons.Confirm.Active = m_boostersCardContainer.Active = false;
                SetState(State.SecondStep);
                break;
            case State.SecondStep:
                m_equipmentIconsContainer.Active = false;
                SetState(State.FirstStep);
                break;
        }
    }

    public void ConfirmButton()
    {
        UiSound.Play("Sfx/sfx_ui_booster_unlocked");
        // The type and amount come from the same settings that the third page's card and text use,
        // so the player gets what was shown.
        TrophiesUnlockManager.Instance.PresentBoosters(DesignConfig.REWARDED_BOOSTERS_TYPE,
            DesignConfig.AMOUNT_OF_REWARDED_BOOSTERS);
        Close();
        Layers.CreatePopup<BoostersPopup>(Layers.Popup.MM_Boosters, BoostersPopup.Path)?.Init(false, true);
    }

    protected override void OnCreated()
    {
        m_dialog.Title.Say(Str.FEATURE_UNLOCKED);
        m_descTextInitialYPos = m_dialog.Description.Widget.AnchoredPosition.Y;
        // The card's container stays active until OnStart has defined the card, and is hidden
        // there before the first page shows.
        m_boostersCardContainer.Active = true;
        m_equipmentIconsContainer.Active = false;
    }

    protected override void OnStart()
    {
        m_boosterCard.SetDefinition(DesignConfig.REWARDED_BOOSTERS_TYPE, BoosterCard.DisplayType.BoostersFeatureUnlock);
        foreach (var (card, type) in m_showcaseCards.Zip(s_showcase))
        {
            card.SetDefinition(type, BoosterCard.DisplayType.BoostersFeatureUnlock);
            card.SetCountTextWithYouHave(-1);
        }
        // Turns the number of unlocked arenas into the index of the last one: 3 gives 2, while 0
        // is held at 0 instead of giving -1.
        int arena = Math.Max(0, Torvane.Economy.PlayerProfile.Instance.GetUnlockedArenas() - 1);
        m_arenaPicture.Show(World.ArenaPictures.Card(arena));
        // Relies on the arena names following ARENA_01 in arena order, so index 2 names the third.
        m_arenaName.Say(Str.ARENA_01 + arena);
        m_boostersCardContainer.Active = false;
        SetState(State.FirstStep);
        UiSound.Play("Sfx/sfx_ui_feature_unlocked");
    }

    void SetState(State state)
    {
        m_currentState = state;
        switch (state)
        {
            case State.FirstStep:
                m_dialog.BigText.Say(Str.BOOSTERS_FEATURE_UNLOCK);
                m_dialog.Description.Say(Str.BOOSTERS_FEATURE_UNLOCK_DESCRIPTION);
                m_buttons.Back.Active = false;
                m_buttons.PlaceNext(besideBack: false);
                m_dialog.Glow.Active = m_dialog.Icons.Active = true;
                break;
            case State.SecondStep:
                m_dialog.BigText.Say(Str.BOOSTERS_FEATURE_UNLOCK_FIND);
                m_dialog.Description.Say(Str.BOOSTERS_FEATURE_UNLOCK_FIND_DESCRIPTION);
                m_buttons.PlaceNext(besideBack: true);
                m_dialog.Glow.Active = false;
                m_equipmentIconsContainer.Active = true;
                break;
            case State.ThirdStep:
                m_dialog.BigText.Say(Str.BOOSTERS_FEATURE_UNLOCK_TRY_OUT);
                m_dialog.Description.Text =
                    Strings.Format(Str.BOOSTERS_FEATURE_UNLOCK_TRY_OUT_DESCRPTION, DesignConfig.AMOUNT_OF_REWARDED_BOOSTERS);
                m_buttons.Next.Active = false;
                // Confirm takes over the place and width of the next button, because the back
                // button stays visible on this page.
                m_buttons.PlaceConfirm(besideBack: true);
                m_buttons.Confirm.Active = m_dialog.Glow.Active = m_boostersCardContainer.Active = true;
                m_boosterCard.SetCountTextWithYouHave(DesignConfig.AMOUNT_OF_REWARDED_BOOSTERS);
                break;
        }
    }
}
