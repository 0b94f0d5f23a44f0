/*
 * Keeps one caliber as its whole state, with Armory.CaliberType.Length standing for no weapon to
 * point at. SetCaliberType compares the new value with the stored one and slides the notice in or
 * out on a change, and OnClick hands the stored caliber to OnClickCallback. Show and Hide share
 * m_sequence, so each ends the other's slide before it starts its own. OnCreated must have
 * measured the notice before Hide can work out how far down to move it.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// A notice at the foot of the caliber list that points at a broken weapon out of view; a tap scrolls to it and slides
/// the notice away.
/// </summary>
public sealed class NextRepairNotification : WidgetBehaviour
{
    [Wired] Label m_weaponClassText;
    [Wired] Label m_weaponCaliberText;
    [Wired] Widget m_arrowIcon;
    [Wired] Widget m_notice;
    /// <summary>
    /// Starts as Length, so OnCreated puts the notice out of sight until a real caliber is set.
    /// </summary>
    Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    Tween? m_sequence;
    float m_height;

    public Action<Armory.CaliberType>? OnClickCallback { get; set; }

    public Armory.CaliberType GetCaliberType() => m_caliberType;

    public static Widget Create(out NextRepairNotification notice) => (notice = new NextRepairNotification()).Layout();

    public void SetCaliberType(Armory.CaliberType caliberType)
    {
        // Repeated calls with the same caliber don't restart the slide. A tap hides the notice but
        // leaves this value as it was, so the notice returns only after the value changes.
        if (caliberType == m_caliberType)
            return;

        m_caliberType = caliberType;
        if (caliberType == Armory.CaliberType.Length)
            Hide(animated: true);
        else
            Show(animated: true);
    }

    /// <param name="direction">1 when the weapon lies below the view, anything else above.</param>
    public void SetArrowDirection(int direction) => m_arrowIcon.Turned(direction == 1 ? 270 : 90);

    void Show(bool animated)
    {
        // Two live tweens would both drive the notice's Y, so the earlier one ends first.
        m_sequence?.Kill();
        if (!animated)
        {
            m_notice.AnchoredPosition = m_notice.AnchoredPosition with { Y = 0 };
            return;
        }

        m_sequence = Tweens.Sequence().Call(SetTexts).Append(m_notice.SlideYTo(0, 0.4f).Eased(Ease.OutQuad)).For(m_notice);
    }

    void Hide(bool animated)
    {
        m_sequence?.Kill();
        // Twice the height takes the notice well below its clipped layer: at 200 units tall it
        // comes to rest at Y = -400.
        if (animated)
            m_sequence = m_notice.SlideYTo(-2 * m_height, 0.5f).Eased(Ease.OutQuad).Kept().For(m_notice);
        else
            m_notice.AnchoredPosition = m_notice.AnchoredPosition with { Y = -2 * m_height };
    }

    /// <summary>
    /// Both enums index string tables, so m_caliberType must be a real caliber here; SetCaliberType
    /// calls Show only when it isn't Length.
    /// </summary>
    void SetTexts()
    {
        m_weaponClassText.Text = Strings.Get(MenuUtils.STRINGS_WEAPON_CLASS_TITLE[(int)Armory.GetWeaponClass(m_caliberType)]);
        m_weaponCaliberText.Text = Strings.Get(MenuUtils.STRINGS_CALIBER_RANGE_TITLE_FULL[(int)m_caliberType]);
    }

    void OnClick()
    {
        // Without a listener the tap makes no sound and the notice stays up.
        if (OnClickCallback is null)
            return;

        UiSound.Play(UiSound.Button);
        OnClickCallback(m_caliberType);
        Hide(animated: true);
    }

    protected override void OnCreated()
    {
        m_height = m_notice.Size.Y;
        if (m_caliberType == Armory.CaliberType.Length)
            Hide(animated: false);
    }

    /// <remarks>The notice spans the list, which fades out above it, so that no row it covers peeks out round it.</remarks>
    Widget Layout() => Kit.Layer(
            Kit.Layer(
                    Kit.Fade(Palette.Backdrop).Turned(180).Tall(60).Dock(Anchor.Top),
                    Kit.Box(Palette.Backdrop).Tall(140).Dock(Anchor.Bottom),
                    Kit.ListRow(Tone.Red,
                            Kit.Icon(Icons.Repair, 84),
                            Kit.Column(
                                Kit.Label(out m_weaponClassText, TextStyle.Tag).Align(Anchor.Left),
                                Kit.Label(out m_weaponCaliberText, TextStyle.Name.Sized(40)).Align(Anchor.Left)).Gap(0).Grow(),
                            Kit.Icon("kit/chevron", 64).As(out m_arrowIcon))
                        .Gap(Kit.Gap).Tall(140).Dock(Anchor.Bottom).Clickable(OnClick))
                .Fill().As(out m_notice))
        .Named(nameof(NextRepairNotification)).Tall(200).Clipped().With(this);
}
