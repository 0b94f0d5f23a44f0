namespace Torvane.UI.PlayTab;

public sealed partial class ChestSlot
{
    /// <summary>Four fit side by side on the narrowest screen.</summary>
    public static readonly Vector2 SIZE = new(210, 276);

    const float CHEST = 156;

    /// <summary>The ribbon lies within the card, so that the guide mask's hole over the card shows it whole.</summary>
    const float RIBBON_HEIGHT = 48;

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
        Kit.Inset(Kit.Label(out m_emptyText, TextStyle.Small.Sized(32)).Align(Anchor.Bottom))
            .Named("Empty").Fill().Containing(Kit.Icon("kit/lock", 72).Faded(0.18f).At(Anchor.Center, 0, 20)).As(out m_emptyCard),
        Kit.Layer(
            Kit.Panel(Tone.Navy).Named("Frame").Fill(),
            Chest(out m_lockedImage),
            Kit.Pill(Kit.Icon("kit/clock", 40), Kit.Label(out m_lockedTimeText, TextStyle.Tag.Sized(34)))
                .Tall(58).At(Anchor.Top, 0, -12),
            ArenaLabel(out m_lockedArenaText),
            Ribbon(out m_lockedTapUnlockText, Tone.Green).As(out m_lockedTapUnlock),
            Ribbon(out m_lockedTapQueueText, Tone.Purple).As(out m_lockedTapQueue))
            .Named("Locked").As(out m_lockedCanvas).Clickable(LockedButton).As(out m_lockedCard),
        Kit.Layer(
            Kit.Panel(Tone.Blue).Named("Frame").Fill(),
            Kit.Glow(Palette.Info.WithAlpha(0.5f), 300),
            Chest(out m_progressImage),
            Kit.Label(out m_progressTimerText, TextStyle.Number.Sized(44)).At(Anchor.Top, 0, -14).Wide(196),
            Kit.Pill(
                Kit.Label(out m_progressOpenText, TextStyle.Tag.Sized(24)),
                TextWithIcon.Create(out m_progressCostText, TextStyle.Number.Sized(34), Icons.Token),
                Kit.Icon(Icons.Video, 52).Named("Video").As(out m_progressAdsIcon)).Tall(60).Pad(16, 0).At(Anchor.Bottom, 0, RIBBON_HEIGHT + 4),
            Ribbon(out m_tapToSkipText, Tone.Blue).As(out m_tapToSkip))
            .Named("Progress").Clickable(ProgressButton).As(out m_progressCard),
        Kit.Layer(
            Kit.Rays(Palette.Gold.WithAlpha(0.8f), 380),
            Kit.Panel(Tone.Gold).Named("Frame").Fill(),
            Kit.Shine(),
            Chest(out m_readyImage).With(new ChestAnimation()),
            Kit.Label(out m_readyOpenText, TextStyle.Title.Sized(60).Golden).At(Anchor.Top, 0, -8).Wide(196),
            Ribbon(out m_readyTapOpenText, Tone.Green).With(new Pulse(0.05f, 0.8f)))
            .Named("Ready").Clickable(ReadyButton).As(out m_readyCard),
        Kit.Layer(
            Kit.Panel(Tone.Purple).Named("Frame").Fill(),
            Chest(out m_queueImage).Faded(0.75f),
            Kit.Pill(Kit.Icon("kit/clock", 40), Kit.Label(out m_queuedTimeText, TextStyle.Tag.Sized(34)))
                .Tall(58).At(Anchor.Top, 0, -12),
            ArenaLabel(out m_queuedArenaText),
            Ribbon(out m_queuedTapText, Tone.Purple))
            .Named("Queued").Clickable(LockedButton).As(out m_queueCard));

    static Widget Chest(out Image image) => Kit.Picture(out image).Sized(CHEST).At(Anchor.Center, 0, 12);

    /// <summary>The chest's arena, just above the ribbon that may lie across the card's foot.</summary>
    static Widget ArenaLabel(out Label text) =>
        Kit.Label(out text, TextStyle.Tag.Sized(28).Colored(Palette.Muted)).At(Anchor.Bottom, 0, RIBBON_HEIGHT).Wide(190);

    /// <summary>A band across the card's foot that says what a tap does.</summary>
    static Widget Ribbon(out Label text, Tone tone) =>
        Kit.Image(tone.Sprite("tag")).Named("Ribbon").Tall(RIBBON_HEIGHT).Wide(SIZE.X)
            .Containing(Kit.Label(out text, TextStyle.Tag.Sized(28).OutlinedFor(tone)).Fill(new Insets(10, 0, 10, 4)))
            .At(Anchor.Bottom);
}
