/*
 * Draws one level of a hunting map from the manager's data for its index. Create builds the
 * widgets, Init binds the manager, index and click action, and Refresh may then be called again
 * whenever the data changes. Refresh turns the level's flags into a ButtonState, which sets the
 * colours and what is visible, then adds the stars and the pulse. The path is placed separately
 * through SetPathTo and SetPath, because only the caller knows where the level before stands.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// One level on a hunting map: a disc with its number, the stars it has earned and the path that leads to it from the level
/// before. The next level to play pulses; a level beyond it is locked. The level popup shows one alone.
/// </summary>
public sealed class HuntingLevelPoint : WidgetBehaviour
{
    /// <summary>
    /// The last value, length, stands for no state yet: State holds it until the first Refresh that
    /// finds level data.
    /// </summary>
    public enum ButtonState { Normal, Locked, Selected, length }

    public const float SIZE = 170;

    static readonly Color m_normalColor = Color.Hex(0xF2D9A0);
    static readonly Color m_lockedColor = Color.Hex(0x5C6C8F);

    [Wired] Image m_levelImage;
    [Wired] Image m_dotImage;
    [Wired] Image m_path;
    [Wired] Widget m_starsContainer;
    [Wired] Widget m_lockIcon;
    [Wired] Label m_stageText;
    readonly Image[] m_stars = new Image[HuntingIntroTLEManager.MAX_STARS_PER_LEVEL];

    Action? m_clickAction;
    /// <summary>
    /// Until Init sets a real index, -1 makes Refresh return early.
    /// </summary>
    int m_levelIndex = -1;
    bool m_pulsateAnimation = true;
    Sequence? m_pulsateSequence;
    HuntingIntroTLEManager? m_huntingTleManager;

    public ButtonState State { get; private set; } = ButtonState.length;

    public int LevelIndex => m_levelIndex;

    public static Widget Create(out HuntingLevelPoint point) => (point = new HuntingLevelPoint()).Layout();

    public void Init(HuntingIntroTLEManager manager, Action? clickAction, int levelIndex, bool popup)
    {
        m_huntingTleManager = manager;
        Widget.Name = "Level: " + levelIndex;
        m_stageText.Text = $"{levelIndex + 1}";
        (m_clickAction, m_levelIndex, m_pulsateAnimation) = (clickAction, levelIndex, !popup);
        // The popup's lone disc has no dot, and the flag stored above also keeps it from pulsing.
        m_dotImage.Widget.Active = !popup;
        Refresh();
    }

    public void SetPath(bool active) => m_path.Widget.Active = active;

    /// <summary>Lays the path from this level's centre to the one before, as far as the rims of both discs.</summary>
    public void SetPathTo(Vector2 previous)
    {
        // The gap is 153, a little under the two radii of 85, so the path reaches 8.5 under each
        // rim. For a previous level at (-200, -200) the distance is about 283, which gives a path
        // 130 long, centred at (-100, -100) and turned -135 degrees. Discs closer than the gap get
        // a path of zero length.
        float length = previous.Length(), gap = SIZE * 0.9f;
        m_path.Widget.Sized(Math.Max(0, length - gap), 22).Over(Anchor.Center, previous.X / 2, previous.Y / 2)
            .Turned(MathF.Atan2(previous.Y, previous.X) * 180 / MathF.PI);
    }

    public Widget GetButton() => Widget;

    public void LevelButton() => m_clickAction?.Invoke();

    public void Refresh()
    {
        var manager = m_huntingTleManager;
        // Without a manager, a valid index or level data, the point keeps its present look.
        if (manager is null || m_levelIndex < 0 || m_levelIndex >= manager.GetMapLevelCount()
            || manager.GetMapLevelData(m_levelIndex) is not { } level)
        {
            return;
        }

        // A null click action, as the level popup passes, leaves the button dead even on an
        // unlocked level.
        Widget.Get<Button>()!.Interactable = !level.m_isLocked && m_clickAction is not null;
        // This comes before the locked return, so a level that is no longer the newest stops
        // pulsing in either case.
        if (!level.m_newlyUnlocked)
            StopPulse();
        if (level.m_isLocked)
        {
            SetState(ButtonState.Locked);
            return;
        }
        SetState(level.m_newlyUnlocked ? ButtonState.Selected : ButtonState.Normal);
        // Stars must follow SetState, which shows the number on an unlocked level; SetStars then
        // hides it again when the level is full.
        SetStars(level.m_stars);
        // The null check keeps repeated refreshes from stacking a second loop on the same disc.
        if (level.m_newlyUnlocked && m_pulsateAnimation && m_pulsateSequence is null)
        {
            m_pulsateSequence = Tweens.Sequence()
                .Append(m_levelImage.Widget.ScaleTo(new Vector3(1.05f, 1.05f, 1), 0.5f).Eased(Ease.OutQuad))
                .Append(m_levelImage.Widget.ScaleTo(Vector3.One, 0.5f).Eased(Ease.OutQuad))
                .Looped().For(this);
        }
    }

    void SetState(ButtonState state)
    {
        State = state;
        bool locked = state == ButtonState.Locked;
        m_levelImage.Show(state switch
        {
            ButtonState.Locked => Tone.Grey.Sprite("disc"),
            ButtonState.Selected => Tone.Gold.Sprite("disc"),
            _ => Tone.Green.Sprite("disc"),
        });
        m_dotImage.Color = locked ? m_lockedColor : m_normalColor;
        m_lockIcon.Active = locked;
        m_stageText.Widget.Active = !locked;
        m_starsContainer.Active = !locked;
        m_path.Color = locked ? m_lockedColor : m_normalColor;
    }

    /// <summary>A level with every star is ticked, and its number gives way to the tick.</summary>
    void SetStars(int stars)
    {
        for (int i = 0; i < m_stars.Length; i++)
            m_stars[i].Show(i < stars ? Icons.Star : Icons.EmptyStar);
        bool full = stars >= HuntingIntroTLEManager.MAX_STARS_PER_LEVEL;
        m_stageText.Widget.Active = !full;
        m_dotImage.Show(full ? "kit/check" : "kit/circle");
    }

    void StopPulse()
    {
        m_pulsateSequence?.Kill();
        m_pulsateSequence = null;
        // A killed loop can stop partway between 1 and 1.05, so the scale is put back by hand.
        m_levelImage.Widget.LocalScale = Vector3.One;
    }

    protected override void OnDestroyed() => m_pulsateSequence?.Kill();

    /// <summary>
    /// The path starts with no width and stays unseen until SetPathTo gives it a length.
    /// </summary>
    Widget Layout() => new Widget("Level").Sized(SIZE).Containing(
        Kit.Image(out m_path, "kit/rounded").Named("Path").Sized(0, 22),
        Kit.Icon(out m_dotImage, "kit/circle", 44).Named("Dot").Over(Anchor.Bottom, 0, -10),
        Kit.Image(out m_levelImage, Tone.Green.Sprite("disc")).Fill().Containing(
            Kit.Label(out m_stageText, TextStyle.Title.Sized(72)).Fill(new Insets(0, 0, 0, 10)),
            Kit.Icon("kit/lock", 84).At(Anchor.Center).As(out m_lockIcon)),
        Kit.Row(Enumerable.Range(0, m_stars.Length).Select(i => Kit.Icon(out m_stars[i], Icons.EmptyStar, 56)))
            .Gap(-6).Named("Stars").Over(Anchor.Top, 0, 10).As(out m_starsContainer))
        .Clickable(LevelButton).With(this);
}
