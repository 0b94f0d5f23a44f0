using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>A modifier's icon. It can roll like a slot machine before it settles, and tells its modifier when tapped.</summary>
public sealed class TournamentModifierButton : WidgetBehaviour
{
    /// <summary>
    /// The share of an icon that stays in the disc at the far ends of its travel during a roll: one icon goes out at the
    /// bottom as the next comes in at the top, and the disc never stands empty. It is a third, since the round clip and the
    /// icon's own clear margin hide much of a thinner slice.
    /// </summary>
    const float SHOWN_AT_ENDS = 0.35f;

    /// <summary>Canvas units between the disc's edge and its icon.</summary>
    const float ICON_INSET = 12;

    /// <summary>Seconds of one icon's fall during a roll.</summary>
    const float DURATION = 0.15f;

    /// <summary>The icons flashed before the real one.</summary>
    const int FLASHES = 5;

    static readonly TournamentModifiers.Type[] s_types =
    [
        TournamentModifiers.Type.Durability, TournamentModifiers.Type.Earthquake, TournamentModifiers.Type.Haze,
        TournamentModifiers.Type.Pandemonium, TournamentModifiers.Type.Storm,
    ];

    [Wired] Image m_background;
    [Wired] Widget m_iconContainer;
    [Wired] Image m_shadow;
    [Wired] Image m_icon;
    readonly CRandom m_random = new(CRandom.NewSeed());
    Vector2 m_anchoredPos;
    int m_cnt;
    float m_posY;
    TournamentModifiers.Type m_type = TournamentModifiers.Type.Length;
    TournamentModifiers.Type m_prevType = TournamentModifiers.Type.Length;
    Action<TournamentModifiers.Type>? OnAnimationStartAction;
    Action? OnAnimationCompleteAction;

    public TournamentModifiers.Type Type => m_type;

    public static Widget Create(out TournamentModifierButton button, float size) =>
        (button = new TournamentModifierButton()).Layout(size);

    Widget Layout(float size)
    {
        float icon = size - 2 * ICON_INSET;
        m_posY = (size + icon) / 2 - SHOWN_AT_ENDS * icon;
        return Kit.Image(out m_background, Tone.Navy.Sprite("disc")).Sized(size).Containing(
            Kit.Layer(
                Kit.Picture(out m_shadow).Tinted(Palette.Ink.WithAlpha(0.5f)).Fill(new Insets(14, 20, 10, 8)),
                Kit.Picture(out m_icon).Fill(ICON_INSET)).Fill().As(out m_iconContainer))
            .Clipped(size / 2).Clickable(ModifierButton).Named("Modifier").With(this);
    }

    protected override void OnCreated() => m_anchoredPos = m_iconContainer.AnchoredPosition;

    protected override void OnShown() => m_background.Sprite = Sprites.Get(
        Tone.Navy.Sprite(TournamentModifiers.Instance.GetIsHOFArena() ? "button" : "disc"));

    public void SetModifierType(TournamentModifiers.Type type)
    {
        m_type = type;
        ShowIcon(type);
    }

    void ShowIcon(TournamentModifiers.Type type) =>
        m_icon.Sprite = m_shadow.Sprite = TournamentModifiers.Instance.GetIcon(type);

    /// <summary>Five random icons fall through, then the real one settles in.</summary>
    public void StartAnimation(Action<TournamentModifiers.Type>? onAnimationStart, Action? onAnimationComplete)
    {
        (OnAnimationStartAction, OnAnimationCompleteAction, m_cnt) = (onAnimationStart, onAnimationComplete, 0);
        m_iconContainer.AnchoredPosition = m_anchoredPos;
        m_iconContainer.SlideYTo(-m_posY, 0.075f).Eased(Ease.OutQuad).Delayed(Dice.Range(0f, 0.3f)).OnComplete(NextIcon);
    }

    void NextIcon()
    {
        if (!IsLive)
            return;
        m_iconContainer.AnchoredPosition = new(0, m_posY);
        if (m_cnt == FLASHES)
        {
            OnAnimationStartAction?.Invoke(m_type);
            ShowIcon(m_type);
            m_iconContainer.SlideYTo(m_anchoredPos.Y, 0.5f).Eased(Ease.OutBack)
                .OnComplete(() => OnAnimationCompleteAction?.Invoke());
        }
        else
        {
            var type = s_types[m_random.Range(s_types.Length)];
            if (type == m_prevType)
                type = s_types[m_random.Range(s_types.Length)];
            m_prevType = type;
            ShowIcon(type);
            m_iconContainer.SlideYTo(-m_posY, DURATION).Eased(Ease.Linear).OnComplete(NextIcon);
            OnAnimationStartAction?.Invoke(type);
        }
        m_cnt++;
    }

    public void ModifierButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<TournamentModifierInfoPopup>(Layers.Popup.MM_TournamentModifiersInfo, TournamentModifierInfoPopup.Path)
            ?.Init(m_type);
    }
}
