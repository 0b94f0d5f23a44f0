using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>
/// What the two new-weapon popups share: the weapon's card, its 3D stage when its model is at hand, the rays, and the move from
/// the first look to the celebration.
/// </summary>
public abstract partial class NewWeaponPopupBase() : PopupBehaviour(Layers.Popup.MM_NewWeapon)
{
    public enum State { InitialState, TransitionState }

    protected const float INITIAL_TITLE_POSITION = 600;
    protected const float FINAL_TITLE_POSITION = -150;
    protected const float INITIAL_WEAPON_POSITION = 0;

    /// <summary>Under the 3D weapon the card shrinks, so that it clears the continue button.</summary>
    const float CARD_SCALE_3D = 0.7f;

    /// <summary>At the first look the card is all there is to see, so it stands larger in the middle of the screen.</summary>
    const float CARD_SCALE_FIRST_LOOK = 1.3f;

    /// <summary>Half the screen's height: the title and the 3D card move to places measured from its top and bottom.</summary>
    const float HALF_SCREEN = 1080;

    /// <summary>The shotgun's own colours of background, rays and laurels.</summary>
    static readonly Color s_backgroundColor = Color.Hex(0x3A1F12), s_raysColor = Color.Hex(0xFFB45A, 0.4f),
        s_laurelsColor = Color.Hex(0xFFB45A);

    public Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    public string m_weaponKey = "";
    protected Armory.Weapon m_weapon = null!;
    protected PlayerProfile.WeaponData? m_weaponData;
    readonly PreviewLoan m_preview = new();
    protected bool m_has3dWeapon;
    Tween? m_raysTween;

    protected abstract float FinalWeaponPosition2D { get; }
    protected abstract float FinalWeaponPosition3D { get; }

    /// <summary>Seconds of the moves of the title and the card.</summary>
    protected abstract float MoveSeconds { get; }

    protected abstract (float Delay, float Seconds) RenderScaling { get; }

    public Armory.CaliberType GetCaliberType() => m_caliberType;

    public string GetWeaponKey() => m_weaponKey;

    /// <summary>Whether a weapon's model is all here, so that it can be shown in 3D.</summary>
    public static async Task<bool> IsModelLocal(string? address)
    {
        if (string.IsNullOrEmpty(address))
            return false;
        var (status, bytes) = await CustomSceneManager.DLC_GetDownloadSize([address]);
        return status is CustomSceneManager.DlcDownloadStatus.None or CustomSceneManager.DlcDownloadStatus.Succeeded
            && bytes == 0;
    }

    protected async Task Fill(Armory.CaliberType caliberType, string weaponKey)
    {
        (m_caliberType, m_weaponKey) = (caliberType, weaponKey);
        m_weapon = Armory.Instance.GetWeapon(caliberType, weaponKey);
        m_weaponData = PlayerProfile.Instance.GetWeaponDataFromInventory(caliberType, weaponKey);
        m_newWeaponText.Say(Str.NEW_WEAPON);
        m_weaponName.Text = Strings.Get(m_weapon.name);
        m_weaponCaliberName.Say(MenuUtils.STRINGS_CALIBER_TITLE[(int)caliberType]);
        m_continueText.Say(Str.CONTINUE);

        m_has3dWeapon = await IsModelLocal(m_weapon.prefabAddress);
        if (!this.IsAlive())
            return;
        m_has3dWeapon = m_has3dWeapon && WeaponPreview.Instance is not null && RenderTextures.s_equipmentMainRT is not null
            && m_preview.Borrow(m_weaponRenderImage, caliberType, weaponKey, hasRotationAnim: false, 0);
        m_weaponRenderImage.Widget.Active = m_has3dWeapon;

        if (caliberType == Armory.CaliberType.SG_ShortRange)
        {
            m_backgroundImage.Color = s_backgroundColor;
            foreach (var rays in m_raysImages)
                rays.Color = s_raysColor;
            foreach (var laurels in m_laurelsImages)
                laurels.Color = s_laurelsColor;
        }
    }

    protected void ShowInitialState()
    {
        m_titles.AnchoredPosition = new Vector2(0, INITIAL_TITLE_POSITION);
        m_unlockWeapon.AnchoredPosition = new Vector2(0, INITIAL_WEAPON_POSITION);
        m_unlockWeapon.LocalScale = new Vector3(CARD_SCALE_FIRST_LOOK);
        m_continueButton.Active = m_particles.Active = false;
        // The rays already turn behind the card that waits to be built, so that it stands in light, not in a void.
        m_rays.Active = true;
        m_weaponRenderImage.Node.LocalScale = Vector3.Zero;
    }

    protected void StartTransition()
    {
        float cardY = m_has3dWeapon ? FinalWeaponPosition3D - HALF_SCREEN : FinalWeaponPosition2D;
        var (delay, seconds) = RenderScaling;
        m_weaponGroup.Active = true;
        m_weaponGroup.LocalScale = Vector3.Zero;
        m_weaponRenderImage.Node.LocalScale = Vector3.Zero;
        m_rays.Active = m_particles.Active = true;
        m_raysTween = m_rays.SpinBy(new Vector3(0, 0, -360), 60).Eased(Ease.Linear).Looped();
        Tweens.Sequence()
            .Append(MoveY(m_titles, HALF_SCREEN + FINAL_TITLE_POSITION - m_titles.Height / 2, MoveSeconds))
            .Join(MoveY(m_unlockWeapon, cardY, MoveSeconds))
            .Join(m_unlockWeapon.ScaleTo(m_has3dWeapon ? CARD_SCALE_3D : 1, MoveSeconds).Eased(Ease.OutQuad))
            .Join(m_weaponGroup.ScaleTo(1, MoveSeconds).Eased(Ease.OutQuad))
            .Join(m_weaponRenderImage.Node.ScaleTo(1, seconds).Delayed(delay).Eased(Ease.OutElastic))
            .Call(() => m_continueButton.Active = true)
            .For(this);
    }

    static Tween MoveY(Widget widget, float y, float seconds) =>
        Tweens.To(() => widget.AnchoredPosition.Y, value => widget.AnchoredPosition = widget.AnchoredPosition with { Y = value },
                y, seconds)
            .Eased(Ease.OutQuad).For(widget);

    protected override void OnHidden()
    {
        m_preview.GiveBack();
        m_raysTween?.Kill();
    }
}
