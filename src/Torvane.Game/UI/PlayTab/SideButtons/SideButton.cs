namespace Torvane.UI.PlayTab;

/// <summary>
/// A button of one of the home screen's side columns. The column decides whether it shows and where; the button keeps its order
/// key and how many of the column's slots it fills.
/// </summary>
public abstract class SideButton : WidgetBehaviour
{
    /// <summary>The names of the buttons in the remote column configuration.</summary>
    public enum SideButtonType
    {
        LotteryWheel, League, DailyTask, MetaTLE, FirstPurchase, PiggyBank, Chained, Bundles, Packs, Ads, Chests, MovieMarathon,
        ShootingGallery, LuckyDraw, CurrencySpent, Hunting, HuntingTLE, FriendsInvite, Mail, TimeLimit, NoviceTask,
        CumulativeRecharge, CumulativeConsumption,
    }

    /// <summary>The width of a button's face, in screen units.</summary>
    public const float FACE_WIDTH = 200;

    /// <summary>The height of a button's face with its label. Every tile of the columns has this one size.</summary>
    public const float FACE_HEIGHT = 196;

    /// <summary>The picture on a tile's plate.</summary>
    public const float ICON_SIZE = 108;

    /// <summary>The kit's pill, drawn smaller so that its text comes to the least size of type.</summary>
    const float PILL_SCALE = 0.8f;

    /// <summary>The height of the pill at the foot of every tile, which holds its caption or its countdown.</summary>
    public const float PILL_HEIGHT = 72 * PILL_SCALE;

    /// <summary>How far the pill reaches up over the lower edge of the tile's disc or plate.</summary>
    const float PILL_OVERLAP = 12;

    /// <summary>The height of a tile's disc or plate, which ends just under the top of its pill.</summary>
    public const float BODY_HEIGHT = FACE_HEIGHT - PILL_HEIGHT + PILL_OVERLAP;

    /// <summary>
    /// Where a tile's plate lies in it: the column's one shape, above the foot pill that overlaps its lower edge.
    /// </summary>
    public static readonly Insets PLATE_INSETS = new(12, 10, 12, FACE_HEIGHT - BODY_HEIGHT);

    public static Vector2 PlateSize => new(FACE_WIDTH - PLATE_INSETS.Left - PLATE_INSETS.Right, BODY_HEIGHT - PLATE_INSETS.Top);

    /// <summary>A tile's plate in its colour, at the top of the tile; put the tile's picture on it.</summary>
    public static Widget Plate(Tone tone) =>
        Kit.Image(tone.Sprite("panel")).Named("Plate").Sized(PlateSize).At(Anchor.Top, 0, -PLATE_INSETS.Top);

    /// <summary>
    /// Sets a pill at the foot of a tile, inside it, so that it never reaches over the next tile, with its text at the caption's
    /// size. It is no wider than the tile, whose column cuts off what reaches past it: a longer text or countdown shrinks
    /// to fit, and the pill keeps its round ends and its icon whole.
    /// </summary>
    public static Widget Foot(Widget pill)
    {
        foreach (var text in pill.GetAllInChildren<Label>(includeHidden: true))
            text.Lettering = text.Lettering.Sized(CAPTION_SIZE).Legible(PILL_SCALE);
        return pill.AtMost(width: FACE_WIDTH / PILL_SCALE).Scaled(PILL_SCALE, PILL_SCALE).At(Anchor.Bottom, 0, 0);
    }

    /// <summary>At the pill's scale, the least size of type.</summary>
    const float CAPTION_SIZE = 45;

    /// <summary>The caption that every tile wears in its foot pill, in capitals as a button's is. It runs into the pill's
    /// round ends, which leaves the room of nine capitals at the least size of type.</summary>
    public static Widget FootCaption(out Label label) =>
        Foot(Kit.Pill(Kit.Label(out label, TextStyle.TagText)).Pad(FOOT_CAPTION_ROOM, 0));

    /// <summary>At the pill's scale, what a caption leaves at either end of the pill.</summary>
    const float FOOT_CAPTION_ROOM = 10;

    /// <summary>
    /// A countdown in a tile's foot pill. Its stopwatch sits on the plate's corner, over the pill's round end, where it dips
    /// into the pill no lower than the text's top; the text has the whole pill, as a caption has, so that the longest
    /// countdown ("23h 59m", or a Japanese or Korean one with its wide unit signs, "23時間 59分") still reads at the least
    /// size of type in a tile's width.
    /// </summary>
    public static Widget FootTimer(out Label time, out Widget clock)
    {
        var pill = Kit.Timer(out time, out clock).Pad(s_footClockPadding);
        clock.Over(Anchor.TopLeft, 24, 20);
        return Foot(pill);
    }

    /// <inheritdoc cref="FootTimer(out Label, out Widget)"/>
    public static Widget FootTimer(out Label time) => FootTimer(out time, out _);

    /// <summary>At the pill's scale, what a countdown leaves at either end of the pill, as a caption does: its stopwatch
    /// rides above.</summary>
    static readonly Insets s_footClockPadding = new(FOOT_CAPTION_ROOM, 0);

    /// <summary>Shows or hides a foot timer's stopwatch, for a pill that says a word once no time is left.</summary>
    public static void ShowFootClock(Widget clock, bool shown) => clock.Active = shown;

    protected Image? m_icon;
    protected Node? m_iconTransform;
    Sequence? m_revealSequence;
    protected int m_visibleButtons;

    public abstract SideButtonType ButtonType { get; }

    /// <summary>How the button tells its column that it has nothing to show.</summary>
    public Action<Widget, bool>? OnVisibilityCallback { get; set; }

    public int SortIdx { get; set; }

    /// <summary>The item slots of the column that the button occupies.</summary>
    public int TotalItems { get; set; } = 1;

    public virtual void SetVisibleButtons(int value) => m_visibleButtons = value;

    /// <summary>
    /// The screen that a press leads to. While it, or the play tab that runs the presses, is not in the game yet, the button
    /// stays hidden, so that no press leads nowhere.
    /// </summary>
    protected abstract Type Screen { get; }

    /// <summary>
    /// Whether a press would lead anywhere: the button's screen is in the game, and so is the play tab's operation of the
    /// button's name, which the press runs.
    /// </summary>
    public virtual bool LeadsSomewhere => m_leadsSomewhere ??= IsBuilt(Screen)
        && (typeof(PlayTab).GetMethod(GetType().Name) is not { } operation || IsBuilt(operation));

    bool? m_leadsSomewhere;

    protected static bool IsBuilt(System.Reflection.MemberInfo member) =>
        !member.IsDefined(typeof(NotBuiltAttribute), inherit: false);

    /// <summary>Dips, then spins twice while it swells, and settles: 1.9 s in all.</summary>
    public void RevealAnimation()
    {
        m_iconTransform ??= m_icon?.Node;
        if (m_iconTransform is not { } icon)
            return;

        m_revealSequence?.Kill();
        m_revealSequence = Tweens.Sequence()
            .Wait(0.5f)
            .Append(icon.ScaleTo(0.7f, 0.3f).Eased(Ease.OutQuad))
            .Append(icon.ScaleTo(1.15f, 0.2f).Eased(Ease.OutQuad))
            .Join(icon.SpinTo(new Vector3(0, 720, 0), 0.8f).Eased(Ease.OutQuad))
            .Append(icon.ScaleTo(1f, 0.3f).Eased(Ease.OutBack))
            .For(this);
    }

    /// <summary>A tile with an icon on its plate, a caption under it and a badge, that runs <paramref name="onPress"/>.</summary>
    protected Widget Face(string icon, out Label label, out Widget badge, Action? onPress, Tone tone = Tone.Blue) =>
        new Widget(ButtonType + "Button").Sized(FACE_WIDTH, FACE_HEIGHT).Containing(
            Plate(tone).Containing(Kit.Icon(out m_icon, icon, ICON_SIZE).At(Anchor.Center, 0, 4)),
            FootCaption(out label),
            Kit.Badge().As(out badge).Over(Anchor.TopRight, -34, -18).Hidden())
            .Clickable(onPress).With(this);

    protected override void OnShown()
    {
        if (m_iconTransform is { } icon)
            (icon.LocalScale, icon.LocalEuler) = (Vector3.One, Vector3.Zero);
    }

    protected override void OnHidden() => m_revealSequence?.Complete();

    /// <summary>Plays the reveal once per device, the first time the button is seen with no popup over it.</summary>
    protected void RevealOnce(Economy.Save.Reveal reveal)
    {
        var settings = Economy.Save.Instance;
        if (settings.IsRevealDisplayed(reveal) || Layers.HasActivePopups())
            return;
        settings.KeepRevealDisplayed(reveal);
        RevealAnimation();
    }
}
