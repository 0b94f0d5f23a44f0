namespace Torvane.UI.PlayTab;

public sealed partial class ChestSlot
{
    /// <summary>Four fit side by side on the narrowest screen.</summary>
    public static readonly Vector2 SIZE = new(210, 300);

    const float CHEST = 150;

    /// <summary>
    /// An unlocking chest is drawn smaller, in the room left between its timer and the price of opening it at once, so that
    /// the three each show whole.
    /// </summary>
    const float UNLOCKING_CHEST = 100;

    /// <summary>Where the unlocking chest's middle stands above the card's.</summary>
    const float UNLOCKING_LIFT = 54;

    /// <summary>The open-now pill holds two lines: the call, and below it the price.</summary>
    const float PILL_HEIGHT = 76;

    /// <summary>
    /// The ribbon lies within the card, so that the guide mask's hole over the card shows it whole. It holds two lines, for
    /// a call that does not fit the card's width in one.
    /// </summary>
    const float RIBBON_HEIGHT = 76;

    /// <summary>
    /// The smallest type on the card: a narrow window shows four cards side by side, and none may be hard to read.
    /// </summary>
    const float LEAST_TEXT = 32;

    [Wired] Widget m_emptyCard;
    [Wired] Widget m_lockedCard;
    [Wired] Widget m_progressCard;
    [Wired] Widget m_readyCard;
    [Wired] Widget m_queueCard;
    [Wired] Image m_lockedImage;
    [Wired] Image m_progressImage;
    [Wired] Image m_readyImage;
    [Wired] Image m_queueImage;
    [Wired] Widget m_lockedCanvas;
    [Wired] Label m_lockedTimeText;
    [Wired] Label m_lockedArenaText;
    [Wired] Widget m_lockedTapUnlock;
    [Wired] Label m_lockedTapUnlockText;
    [Wired] Widget m_lockedTapQueue;
    [Wired] Label m_lockedTapQueueText;
    [Wired] Label m_queuedTimeText;
    [Wired] Widget m_lockedClock;
    [Wired] Widget m_queuedClock;
    [Wired] Label m_queuedArenaText;
    [Wired] Label m_queuedTapText;
    [Wired] Label m_progressTimerText;
    [Wired] Label m_progressOpenText;
    [Wired] TextWithIcon m_progressCostText;
    [Wired] Widget m_progressAdsIcon;
    [Wired] Widget m_tapToSkip;
    [Wired] Label m_tapToSkipText;
    [Wired] Label m_readyOpenText;
    [Wired] Label m_readyTapOpenText;
    [Wired] Label m_emptyText;

    public static Widget Create(out ChestSlot slot) => (slot = new ChestSlot()).Layout();

    void ShowCard()
    {
        m_emptyCard.Active = m_type == Type.Empty;
        m_lockedCard.Active = m_type == Type.Locked;
        m_progressCard.Active = m_type == Type.Unlocked_Progress;
        m_readyCard.Active = m_type == Type.Unlocked_Ready;
        m_queueCard.Active = m_type == Type.Queued;
        if (m_type == Type.Empty)
            return;

        var sprite = ChestAtlas.Instance.GetClosedChestSprite(m_profileChestData.chest_type);
        m_lockedImage.Sprite = m_progressImage.Sprite = m_readyImage.Sprite = m_queueImage.Sprite = sprite;
    }

    Widget Layout() => new Widget(nameof(ChestSlot)).Sized(SIZE).With(this).Containing(
        // The padlock stands above its caption, each whole, never the one printed over the other.
        Kit.Inset(Kit.Column(Kit.Icon("kit/lock", 72).Faded(0.3f), Kit.Label(out m_emptyText, Legible(TextStyle.Small, 32)))
                .Gap(Kit.TightGap))
            .Named("Empty").Fill().As(out m_emptyCard),
        Kit.Layer(
            Kit.Panel(Tone.Navy).Named("Frame").Fill(),
            Chest(out m_lockedImage, 30),
            TimePill(out m_lockedTimeText, out m_lockedClock),
            ArenaLabel(out m_lockedArenaText),
            Ribbon(out m_lockedTapUnlockText, Tone.Green).As(out m_lockedTapUnlock),
            Ribbon(out m_lockedTapQueueText, Tone.Purple).As(out m_lockedTapQueue))
            .Named("Locked").As(out m_lockedCanvas).Clickable(LockedButton).As(out m_lockedCard),
        Kit.Layer(
            Kit.Panel(Tone.Blue).Named("Frame").Fill(),
            Kit.Glow(Palette.Info.WithAlpha(0.5f), 300),
            Chest(out m_progressImage, UNLOCKING_LIFT, UNLOCKING_CHEST),
            Kit.Label(out m_progressTimerText, TextStyle.Number.Sized(40)).At(Anchor.Top, 0, -6).Wide(196),
            OpenNowPill().As(out m_openNowPill),
            Ribbon(out m_tapToSkipText, Tone.Blue).As(out m_tapToSkip))
            .Named("Progress").Clickable(ProgressButton).As(out m_progressCard),
        Kit.Layer(
            Kit.Rays(Palette.Gold.WithAlpha(0.8f), 380),
            Kit.Panel(Tone.Gold).Named("Frame").Fill(),
            Kit.Shine(),
            Chest(out m_readyImage, 12).With(new ChestAnimation()),
            Kit.Label(out m_readyOpenText, TextStyle.Title.Sized(60).Golden).At(Anchor.Top, 0, -8).Wide(196),
            Ribbon(out m_readyTapOpenText, Tone.Green).With(new Pulse(0.05f, 0.8f)))
            .Named("Ready").Clickable(ReadyButton).As(out m_readyCard),
        Kit.Layer(
            Kit.Panel(Tone.Purple).Named("Frame").Fill(),
            Chest(out m_queueImage, 30).Faded(0.75f),
            TimePill(out m_queuedTimeText, out m_queuedClock),
            ArenaLabel(out m_queuedArenaText),
            Ribbon(out m_queuedTapText, Tone.Purple))
            .Named("Queued").Clickable(LockedButton).As(out m_queueCard));

    [Wired] Widget m_openNowPill;

    /// <summary>
    /// Without ribbons, as where a popup shows a card, what stood above them moves down onto the card's foot.
    /// </summary>
    void LowerOntoFoot()
    {
        foreach (var arena in new[] { m_lockedArenaText, m_queuedArenaText })
            arena.Widget.At(Anchor.Bottom, 0, FOOT);
        foreach (var chest in new[] { m_lockedImage, m_queueImage })
            chest.Widget.At(Anchor.Center, 0, 12);
    }

    /// <summary>The unlocking chest has no ribbon: its pill lies on the card's foot, and the chest takes the room left.</summary>
    void LowerUnlockingOntoFoot()
    {
        const float FOOTED_UNLOCKING_CHEST = 124;
        m_openNowPill.At(Anchor.Bottom, 0, FOOT);
        m_progressImage.Widget.Sized(FOOTED_UNLOCKING_CHEST).At(Anchor.Center, 0, 18);
    }

    /// <summary>Where what stands on a card's foot lies without a ribbon under it.</summary>
    const float FOOT = 14;

    /// <summary>The chest, raised above the card's middle by what is written below it.</summary>
    static Widget Chest(out Image image, float lift, float size = CHEST) =>
        Kit.Picture(out image).Named("Chest").Sized(size).At(Anchor.Center, 0, lift);

    /// <summary>A style that never shrinks under the card's smallest type.</summary>
    static Lettering Legible(Lettering style, float size) => style.Sized(size) with { MinSize = LEAST_TEXT };

    /// <summary>Lines set close, for two that share a low pill.</summary>
    static Lettering Tight(Lettering style) => style with { LineHeight = 0.92f };

    /// <summary>The unlock time, within the card's width; an instant unlock needs no clock.</summary>
    static Widget TimePill(out Label text, out Widget clock) =>
        Kit.Pill(Kit.Icon("kit/clock", 40).As(out clock), Kit.Label(out text, Legible(TextStyle.Tag, 34)))
            .Tall(58).AtMost(width: SIZE.X - 12).At(Anchor.Top, 0, -12);

    /// <summary>
    /// The call to open at once, over its price or the advertisement that cuts the wait: the call has the pill's whole width,
    /// which keeps a long one whole ("JETZT ÖFFNEN", "ОТКРЫТЬ").
    /// </summary>
    Widget OpenNowPill() =>
        Kit.Pill(
                Kit.Column(
                        Kit.Label(out m_progressOpenText, Tight(Legible(TextStyle.Tag, LEAST_TEXT))),
                        Kit.Row(
                            TextWithIcon.Create(out m_progressCostText, Tight(Legible(TextStyle.Number, 36)), Icons.Token),
                            Kit.Icon(Icons.Video, 44).Named("Video").As(out m_progressAdsIcon)))
                    .Gap(0).Grow())
            .Named("OpenNow").Pad(8, 0).Hug(false).Wide(SIZE.X - 6).Tall(PILL_HEIGHT).At(Anchor.Bottom, 0, RIBBON_HEIGHT + 2);

    /// <summary>The chest's arena, just above the ribbon that may lie across the card's foot.</summary>
    static Widget ArenaLabel(out Label text) =>
        Kit.Label(out text, Legible(TextStyle.Tag, LEAST_TEXT).Colored(Palette.Muted)).At(Anchor.Bottom, 0, RIBBON_HEIGHT)
            .Wide(196);

    /// <summary>A band across the card's foot that says what a tap does, on two lines where one is too narrow.</summary>
    static Widget Ribbon(out Label text, Tone tone) =>
        Kit.Image(tone.Sprite("tag")).Named("Ribbon").Tall(RIBBON_HEIGHT).Wide(SIZE.X)
            .Containing(Kit.Label(out text, Legible(TextStyle.Tag, 34).Wrapping.OutlinedFor(tone) with { LineHeight = 0.98f })
                .Fill(new Insets(10, 4, 10, 8)))
            .At(Anchor.Bottom);
}
