/*
 * Presents a weapon in two steps: first the enlarged card with an unlock button, then the
 * celebration that the base class animates. Init waits for Fill and enters InitialState;
 * UnlockButton unlocks the weapon in the profile, refreshes the card and enters TransitionState,
 * at whose end the continue button appears.
 */
using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>Tells that an owned weapon can be built for the first time, and builds it with its unlock button.</summary>
public sealed class NewWeaponPopup : NewWeaponPopupBase
{
    public const string Path = "UI/MainMenu/NewWeaponPopup";

    [Wired] Widget m_unlockButton;
    [Wired] Label m_unlockText;

    protected override float FinalWeaponPosition2D => 210;
    protected override float FinalWeaponPosition3D => 550;
    protected override float MoveSeconds => 0.3f;
    /// <summary>
    /// The render starts growing 0.2 seconds in and ends at 0.2 + 1 = 1.2, well after the card's
    /// 0.3 second move.
    /// </summary>
    protected override (float Delay, float Seconds) RenderScaling => (0.2f, 1f);

    public async Task Init(Armory.CaliberType caliberType, string weaponKey)
    {
        await Fill(caliberType, weaponKey);
        // Fill returns early when the popup dies during its wait, so the check is repeated before
        // the card is used.
        if (!this.IsAlive())
            return;
        m_unlockText.Say(Str.UNLOCK_WEAPON);
        m_unlockCard.SetDefinition(caliberType, weaponKey, m_weapon, m_weaponData, WeaponCard.DisplayType.UnlockScreen);
        m_unlockCard.SetProgress(m_weaponData, m_weapon.levelup_info);
        m_unlockCard.ShowRarityText(true);
        UiSound.Play("Sfx/sfx_ui_message_positive");
        SwitchState(State.InitialState);
    }

    public void UnlockButton()
    {
        var profile = PlayerProfile.Instance;
        profile.UnlockWeapon(m_caliberType, m_weaponKey);
        // Read again after the unlock, so that the card is drawn from the weapon's data as
        // UnlockWeapon left it.
        m_weaponData = profile.GetWeaponDataFromInventory(m_caliberType, m_weaponKey);
        m_unlockCard.SetDefinition(m_caliberType, m_weaponKey, m_weapon, m_weaponData, WeaponCard.DisplayType.UnlockScreen);
        m_unlockCard.SetProgress(m_weaponData, m_weapon.levelup_info);
        SwitchState(State.TransitionState);
        UiSound.Play(UiSound.Button);
        UiSound.Play("Sfx/sfx_ui_booster_unlocked");
    }

    public override void ContinueButton() => Close(UiSound.Button);

    void SwitchState(State state)
    {
        if (state == State.InitialState)
        {
            ShowInitialState();
            // The name and caliber stay hidden until StartTransition turns this group on and
            // scales it up from zero.
            m_weaponGroup.Active = false;
            m_unlockButton.Active = true;
            return;
        }
        m_unlockButton.Active = false;
        StartTransition();
    }

    protected override Widget Action() =>
        Kit.Button(Str.UNLOCK_WEAPON, ButtonStyle.Confirm.Large, UnlockButton).As(out m_unlockText).As(out m_unlockButton);

    [Template(Path)]
    Widget Template() => Layout();
}
