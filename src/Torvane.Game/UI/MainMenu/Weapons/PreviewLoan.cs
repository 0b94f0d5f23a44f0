using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>
/// A popup's turn with the weapon stage: it keeps the description that the stage showed, shows its own weapon, and gives
/// the kept one back when the popup goes, unless it was told to leave the stage hidden.
/// </summary>
public sealed class PreviewLoan
{
    WeaponPreview.RenderDescription? m_previousRenderDescription;
    bool m_active;

    /// <summary>Shows the weapon in the image and returns whether the stage is the popup's now.</summary>
    public bool Borrow(Image image, Armory.CaliberType caliberType, string weaponKey, bool hasRotationAnim, float distance)
    {
        var preview = WeaponPreview.Ensure();
        m_previousRenderDescription = preview.GetCurrentRenderDescription();
        image.Sprite = RenderTextures.s_equipmentMainRT is { } texture ? Sprite.FromTexture(texture) : null;
        preview.SetWeapon(new WeaponPreview.RenderDescription(RenderTextures.s_equipmentMainRT, caliberType, weaponKey,
            hasRotationAnim, distanceFromTarget: distance));
        return m_active = true;
    }

    /// <summary>Leaves the stage hidden when the popup goes, as when it leads to another screen.</summary>
    public void Forget()
    {
        m_previousRenderDescription = null;
        WeaponPreview.Instance?.SetWeapon(null);
    }

    public void GiveBack()
    {
        if (m_active)
            WeaponPreview.Instance?.SetWeapon(m_previousRenderDescription);
        m_active = false;
    }
}
