using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>
/// A popup's turn with the weapon stage: it keeps the description that the stage showed, shows its own weapon, and gives
/// the kept one back when the popup goes, unless it was told to leave the stage hidden.
/// </summary>
/// <remarks>
/// A popup that opens while the stage still shows another popup's weapon, as when one closes and the next opens in the same
/// frame, takes the stage over: it inherits what the other would have given back, and the other gives nothing back. So the
/// closing one neither puts its weapon back over the new one nor leaves it on the stage after both are gone.
/// </remarks>
public sealed class PreviewLoan
{
    static PreviewLoan? s_holder;

    WeaponPreview.RenderDescription? m_previousRenderDescription;
    WeaponPreview.RenderDescription? m_shown;
    bool m_active;

    static PreviewLoan() => ProcessState.OnReset(() => s_holder = null);

    /// <summary>Shows the weapon in the image and returns whether the stage is the popup's now.</summary>
    public bool Borrow(Image image, Armory.CaliberType caliberType, string weaponKey, bool hasRotationAnim, float distance)
    {
        var preview = WeaponPreview.Ensure();
        var current = preview.GetCurrentRenderDescription();
        if (s_holder is { m_active: true } holder && holder != this && Shows(current, holder.m_shown))
        {
            m_previousRenderDescription = holder.m_previousRenderDescription;
            holder.m_active = false;
        }
        else if (!m_active)
            m_previousRenderDescription = current;

        s_holder = this;
        image.Sprite = RenderTextures.s_equipmentMainRT is { } texture ? Sprite.FromTexture(texture) : null;
        m_shown = new WeaponPreview.RenderDescription(RenderTextures.s_equipmentMainRT, caliberType, weaponKey, hasRotationAnim,
            distanceFromTarget: distance);
        preview.SetWeapon(m_shown);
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
        if (s_holder == this)
            s_holder = null;
    }

    /// <summary>Whether the stage still shows a loan's weapon; turning it on or off is no change of weapon.</summary>
    static bool Shows(WeaponPreview.RenderDescription? current, WeaponPreview.RenderDescription? lent) =>
        current is not null && lent is not null
            && current with { hasRotationAnim = false } == lent with { hasRotationAnim = false };
}
