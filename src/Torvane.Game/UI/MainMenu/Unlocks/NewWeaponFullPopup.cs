/*
 * Shows a weapon's new level and goes straight into the celebration, with no button to press
 * first. Init fills the texts and the card through the base's Fill, while OnStart sets the first
 * look and starts the transition at once. ContinueButton records in the save that the notice was
 * shown, then closes.
 */
using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>Celebrates a weapon that has just been levelled up elsewhere, from its first frame.</summary>
public sealed class NewWeaponFullPopup : NewWeaponPopupBase
{
    public const string Path = "UI/MainMenu/NewWeaponFullPopup";

    protected override float FinalWeaponPosition2D => 210;
    protected override float FinalWeaponPosition3D => 550;
    protected override float MoveSeconds => 0.45f;
    protected override (float Delay, float Seconds) RenderScaling => (0.3f, 1.5f);

    public async Task Init(Armory.CaliberType caliberType, string weaponKey)
    {
        (m_caliberType, m_weaponKey) = (caliberType, weaponKey);
        await Fill(caliberType, weaponKey);
        // The popup can be gone by the time Fill's wait ends, and its card must not be touched
        // then.
        if (!this.IsAlive())
            return;
        m_unlockCard.SetDefinition(caliberType, weaponKey, m_weapon, m_weaponData, WeaponCard.DisplayType.Info);
        m_unlockCard.SetProgress(m_weaponData, m_weapon.levelup_info);
        m_unlockCard.RegisterOnSelectAction(0, null);
    }

    public override void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        Save.Instance.KeepLevelUpNoticeShown(m_weaponKey, m_caliberType);
        Close();
    }

    protected override void OnStart()
    {
        ShowInitialState();
        StartTransition();
    }

    [Template(Path)]
    Widget Template() => Layout();
}
