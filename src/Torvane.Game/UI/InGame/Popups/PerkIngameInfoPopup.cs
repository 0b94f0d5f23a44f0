/*
 * Shows a single weapon perk at a given tier. Init hands both values to the InfoWeaponPerk that
 * Layout creates, so the layout has to exist before Init is called.
 */
using Torvane.Economy;
using Torvane.UI.Tabs;

namespace Torvane.UI.InGame;

/// <summary>Explains the perk of either shooter's weapon.</summary>
public sealed class PerkIngameInfoPopup() : PopupBehaviour(Layers.Popup.IM_PerkInfo)
{
    public const string Path = "UI/IGMenu/PerkIngameInfoPopup";

    [Wired] InfoWeaponPerk m_weaponPerk;

    public void Init(Perks.Type perkType, int perkTier)
    {
        m_weaponPerk.SetPerk(perkType, perkTier);
        m_weaponPerk.SetTopDivider(false);
    }

    void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.WEAPON_PERK, CloseButton, Kit.Inset(InfoWeaponPerk.Create(out m_weaponPerk)));
}
