/*
 * Shows either a perk or the placeholder for an empty slot, and keeps the perk and caliber from
 * SetPerk so that a later click knows what to do. ButtonPerk opens the perk list for an empty slot
 * of known caliber and otherwise toggles the tooltip. The tooltip's flag, opacity and fade are
 * shared by SetPerk, ButtonPerk and OnShown, and OnShown clears a hint raised before it runs.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>
/// The perk slot of a weapon: its perk, or a placeholder that tells how the slot is earned. An empty slot opens the list
/// of perks a weapon of its caliber can get; a one-time tooltip explains a filled one.
/// </summary>
public sealed class WeaponPerk : WidgetBehaviour
{
    const float TOOLTIP_FADE_SECONDS = 0.75f;

    /// <summary>A slot with no perk yet shows a locked badge of the perks' family.</summary>
    const string EMPTY_SLOT_SPRITE = "Perk_Empty";

    [Wired] Widget m_activeContainer;
    [Wired] Widget m_inactiveContainer;
    [Wired] Label m_perkName;
    [Wired] Label m_perkDescription;
    [Wired] Label m_inactiveTitle;
    [Wired] Label m_inactiveDescr;
    [Wired] Image m_perkIcon;
    [Wired] Widget m_tooltip;
    Perks.Type m_perk = Perks.Type.None;
    /// <summary>
    /// Length stands for a caliber not yet set, which keeps ButtonPerk from opening a perk list
    /// before SetPerk has run.
    /// </summary>
    Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    /// <summary>
    /// Turns false when a fade begins, not when it ends, so a click during the fade counts as a
    /// request to show the tooltip again.
    /// </summary>
    bool m_tooltipVisible;
    Tween? m_tooltipTween;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public static Widget Create(out WeaponPerk slot) => (slot = new WeaponPerk()).Layout();

    public bool IsTooltipVisible => m_tooltipVisible;

    /// <summary>
    /// Exactly one of the two text containers is active after this call.
    /// </summary>
    public void SetPerkActive(bool active) => (m_activeContainer.Active, m_inactiveContainer.Active) = (active, !active);

    /// <param name="fromPopup">True in the reroll popup, which never shows the hint by itself.</param>
    public void SetPerk(Perks.Type perk, int tier, Armory.CaliberType caliberType, bool fromPopup)
    {
        (m_perk, m_caliberType) = (perk, caliberType);
        var perks = Perks.Instance;
        if (perk != Perks.Type.None)
        {
            SetPerkActive(true);
            m_perkName.Text = perks.GetTitle(perk);
            m_perkDescription.Text = perks.GetInfo(perk, tier);
            // The icon lies outside both text containers, so switching them does not change it and
            // each branch has to set its own sprite.
            m_perkIcon.Sprite = Icons.Perks.Find(perks.GetSprite(perk));
        }
        else
        {
            SetPerkActive(false);
            m_perkIcon.Sprite = Icons.Perks.Get(EMPTY_SLOT_SPRITE);
            HideTooltip(false);
        }

        // The hint appears by itself only for a filled slot outside the reroll popup, and only
        // until the profile has it marked as seen.
        if (!fromPopup && !Profile.IsPerkTooltipSeen() && perk != Perks.Type.None)
        {
            m_tooltipVisible = true;
            ShowTooltip();
        }
    }

    /// <summary>
    /// Leaves m_tooltipVisible to its callers, which set it first.
    /// </summary>
    public void ShowTooltip()
    {
        // A fade still running would go on lowering the opacity and then deactivate the tooltip
        // that is being shown.
        m_tooltipTween?.Kill();
        m_tooltip.Opacity = 1;
        m_tooltip.Active = true;
    }

    /// <summary>Without force, the first hide records the hint as seen.</summary>
    public void HideTooltip(bool forceHide)
    {
        if (!forceHide)
            Profile.MarkPerkTooltipSeen();

        m_tooltipVisible = false;
        m_tooltipTween?.Kill();
        // The tooltip stays active through the 0.75 second fade and is switched off only at its
        // end; deactivating it at once would cut the fade short.
        m_tooltipTween = m_tooltip.FadeTo(0, TOOLTIP_FADE_SECONDS).OnComplete(() => m_tooltip.Active = false).For(m_tooltip);
    }

    public void ButtonPerk()
    {
        if (m_perk == Perks.Type.None && m_caliberType != Armory.CaliberType.Length)
        {
            UiSound.Play(UiSound.Button);
            Layers.CreatePopup<PerkListPopup>(Layers.Popup.MM_PerkList, PerkListPopup.Path)?.Init(m_caliberType);
            return;
        }

        // Finishes a fade in progress, including its deactivation, before the toggle below decides
        // from the flag.
        m_tooltipTween?.Complete();
        if (m_tooltipVisible)
            HideTooltip(false);
        else
        {
            m_tooltipVisible = true;
            ShowTooltip();
        }
    }

    protected override void OnCreated()
    {
        m_inactiveTitle.Text = Strings.Get(Str.PERK_INACTIVE_TITLE);
        // The placeholder %i0 in the translated text becomes an inline star icon.
        m_inactiveDescr.Text = Strings.Get(Str.PERK_INACTIVE_DESCR).Replace("%i0", RichText.Icon(Icons.Star));
    }

    protected override void OnShown()
    {
        // Sets the hidden state directly instead of through HideTooltip, which would start a fade
        // and could mark the hint as seen.
        m_tooltip.Opacity = 0;
        m_tooltip.Active = false;
        m_tooltipVisible = false;
    }

    Widget Layout() => Kit.ListRow(Tone.Purple,
            Kit.Stack(Kit.Glow(Palette.Of(Armory.RarityType.Epic), 200), Kit.Icon(out m_perkIcon, 132)).Sized(140),
            Kit.Stack(
                Kit.Column(
                    Kit.Label(out m_perkName, TextStyle.Heading.Sized(46).Golden).Align(Anchor.Left),
                    Kit.Label(out m_perkDescription, TextStyle.Body.Sized(36)).Align(Anchor.Left)).Gap(0)
                    .As(out m_activeContainer),
                Kit.Column(
                    Kit.Label(out m_inactiveTitle, TextStyle.Heading.Sized(46)).Align(Anchor.Left),
                    Kit.Label(out m_inactiveDescr, TextStyle.Muted).Align(Anchor.Left)).Gap(0)
                    .As(out m_inactiveContainer).Hidden()).Grow())
        .Gap(18).Tall(190).Named(nameof(WeaponPerk)).Clickable(ButtonPerk).With(this)
        .Containing(Kit.Tooltip(Kit.Label(Str.PERK_UNLOCKED_DESC, TextStyle.Ink.Sized(34)).Wide(600))
            .Over(Anchor.Top, 0, 64).As(out m_tooltip).Hidden());
}
