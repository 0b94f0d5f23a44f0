namespace Torvane.UI.PlayTab;

public sealed partial class MatchTypeButton
{
    /// <summary>The size of a slide-show card, and of the fixed cards beside it.</summary>
    public static readonly Vector2 CardSize = new(432, 700);

    static readonly Color s_greyLockedColor = Color.Hex(0x5C6C8F);

    /// <summary>How a mode's card looks. A missing background keeps the template's.</summary>
    sealed record Look(Str Title, Str? Description, string? Background, bool? ShowsLogo, string Emblem)
    {
        public static Look Of(MatchType type) => type switch
        {
            MatchType.Arena => new(Str.ENTRYPOINT_ARENA, null, null, false, Icons.Trophy),
            MatchType.Tournament => new(Str.ENTRYPOINT_TOURNAMENT, Str.DESCR_TOURNAMENT_BUTTON, null, true,
                "icons/tournaments/Tier_Champion"),
            MatchType.TLE => new(Str.BUTTON_EVENTS, null, GenericBackground, false, Icons.Star),
            MatchType.Blackjack =>
                new(Str.BLACKJACK_UPPERCASE, Str.DESCR_BLACKJACK_BUTTON, "arenas/cards/07", false, "icons/rounds/Blackjack"),
            MatchType.ScoreAttack => new(Str.ENTRYPOINT_SCOREATTACK, Str.DESCR_SCORE_ATTACK_BUTTON, "arenas/cards/03", null,
                "icons/rounds/BoltAction"),
            MatchType.Survival =>
                new(Str.ENTRYPOINT_SURVIVAL, Str.DESCR_SURVIVAL_BUTTON, World.ArenaPictures.Card(World.Venue.Outpost), false,
                    "icons/rounds/SemiAuto"),
            MatchType.HuntingIntro => new(Str.HUNTING_INTRO_TLE_TITLE, Str.DESCR_HUNTING_INTRO_TLE_BUTTON, null, null,
                "icons/rounds/Shotgun"),
            MatchType.Hunting => new(Str.HUNTING_TLE_TITLE, Str.DESCR_HUNTING_TLE_BUTTON, null, null, "icons/rounds/Shotgun"),
            MatchType.UAMinigame =>
                new(Str.UA_MINIGAME_TITLE, Str.UA_MINIGAME_DESCRIPTION, null, null, "icons/rounds/TieBreaker"),
            _ => new(Str.COMING_SOON, null, null, null, Icons.Star),
        };
    }

    const string GenericBackground = "arenas/cards/05";

    /// <summary>A mode's name on its ribbon; a long one, such as "CORRIDA DE PONTOS", takes two lines rather than
    /// shrink.</summary>
    static readonly Lettering s_ribbonTitle =
        TextStyle.PageTitle.Sized(60).Wrapping.OutlinedFor(Tone.Gold) with { LineHeight = 0.9f };

    [Wired] Image m_background;
    [Wired] Image m_ribbonBackground;
    [Wired] Image m_ribbonShadow;
    [Wired] Label m_ribbonText;
    [Wired] Label m_commingSoonText;
    [Wired] Widget m_lockGroup;
    [Wired] Image m_logoImage;
    [Wired] Image m_emblem;
    [Wired] Label m_progressValue;
    [Wired] Widget m_blackjackLogo;
    [Wired] Widget m_emblemArea;
    [Wired] Widget m_footSpring;
    [Wired] Widget m_timerContainer;
    [Wired] Label m_timerText;
    [Wired] Widget m_notQualifiedContainer;
    [Wired] Label m_notQualifiedText;
    [Wired] Notification m_notification;
    Label? m_buttonDescription;

    /// <param name="background">The template's picture, which the modes that bring none keep.</param>
    /// <param name="size">Defaults to <see cref="CardSize"/>.</param>
    public static Widget Create(out MatchTypeButton button, string background = GenericBackground, Vector2? size = null,
        bool withDescription = true)
    {
        var box = size ?? CardSize;
        button = new MatchTypeButton { m_ribbonRoom = box.X - 2 * PAD - 2 * RIBBON_INSET };
        return button.Layout(background, box, withDescription);
    }

    /// <summary>How far a card's content and its ribbon's text keep in from the card's sides and the ribbon's ends.</summary>
    const float PAD = 24, RIBBON_INSET = 48;

    /// <summary>The room of the mode's emblem; a card that counts progress under it gives up the height of that count, so
    /// that its countdown stays on the card.</summary>
    const float EMBLEM_HEIGHT = 250, PROGRESS_HEIGHT = 64;

    /// <summary>The width of the ribbon's text.</summary>
    float m_ribbonRoom;

    Widget Layout(string background, Vector2 size, bool withDescription) => new Widget(nameof(MatchTypeButton)).Containing(
        Kit.Rounded(Palette.Rim).Fill(),
        Kit.Layer(
            Kit.Image(out m_background, background, ImageMode.Stretch).Fill(),
            Kit.Fade(Palette.Ink.WithAlpha(0.5f)).Fill(),
            Kit.Fade(Palette.Ink.WithAlpha(0.95f)).Fill().Turned(180)).Fill(8).Clipped(30),
        Kit.Column(
            new Widget("Ribbon").Containing(
                Kit.Image(out m_ribbonShadow, "kit/ribbon_gold").Fill().Tinted(Color.Black.WithAlpha(0.35f)),
                Kit.Image(out m_ribbonBackground, "kit/ribbon_gold").Fill(),
                Kit.Label(out m_ribbonText, s_ribbonTitle).Fill(new Insets(RIBBON_INSET, 6)))
                    .Tall(120),
            new Widget("Emblem").Containing(
                Kit.Glow(Palette.Gold.WithAlpha(0.35f), 360).Over(Anchor.Center),
                Kit.Icon(out m_emblem, Icons.Star, 200).Over(Anchor.Center),
                Kit.Icon(out m_logoImage, 200).Over(Anchor.Center).Hidden(),
                Kit.Icon("icons/rounds/Blackjack", 96).Over(Anchor.TopRight, -24, -12).Hidden().As(out m_blackjackLogo))
                    .Tall(EMBLEM_HEIGHT).As(out m_emblemArea),
            Kit.Label(out m_progressValue, TextStyle.Number.Golden).Tall(PROGRESS_HEIGHT).Hidden(),
            withDescription ? Kit.Column(Kit.Label(out m_buttonDescription, TextStyle.Body.Sized(36).Wrapping)).Tall(120) : null,
            Kit.Spring().As(out m_footSpring),
            // A smaller clock and closer padding leave the longest "ends in" its room at the least size of type.
            Kit.Pill(Kit.Icon("kit/clock", 40), Kit.Label(out m_timerText, TextStyle.Name.Sized(36))).Pad(18, 0).Gap(8).Hidden()
                .As(out m_timerContainer),
            // Three lines, for a lock that names both what is open already and what waits.
            Kit.Label(out m_commingSoonText, TextStyle.Tag.Sized(36).Colored(Palette.Muted).Wrapping).Tall(144).Hidden(),
            Kit.Pill(Kit.Label(out m_notQualifiedText, TextStyle.Tag.Sized(34).Colored(Palette.Bad))).Hidden()
                .As(out m_notQualifiedContainer)).Gap(Kit.TightGap).Align(Anchor.Top).Pad(new Insets(PAD, PAD, PAD, 36)).Fill(),
        Kit.Layer(
            Kit.Rounded(Palette.Ink.WithAlpha(0.55f)).Fill(10),
            Kit.Icon("kit/lock", 120).Over(Anchor.Center, 0, 60)).Fill().Hidden()
                .Set(lockGroup => lockGroup.IgnoresPointer = true)
            .As(out m_lockGroup),
        Notification.Create(out m_notification).Over(Anchor.TopRight, -18, -18))
        .Sized(size).Clickable(OnClickButton).With(this);
}
