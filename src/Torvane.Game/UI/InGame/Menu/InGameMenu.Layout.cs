using Torvane.Debugging;
using Torvane.Economy;

namespace Torvane.UI.InGame;

public sealed partial class InGameMenu
{
    /// <summary>Above the scope overlay and below the popups.</summary>
    const int CANVAS_ORDER = 10;

    const float CORNER_BUTTON_SIZE = 132;

    /// <summary>Below the badges, in the corners that the scope's lens leaves free.</summary>
    const float READOUTS_Y = -384;

    /// <summary>
    /// Where the text before a turn begins, its panel's padding reaching just below the plates, so that a long round's
    /// introduction grows down over the board and never under the distance.
    /// </summary>
    const float PRE_TURN_TOP = READOUTS_Y - Readout.HEIGHT - Kit.TightGap + PRE_TURN_PAD;

    const float PRE_TURN_PAD = 50;

    /// <summary>The middle of the large count of a turn's last seconds, above the screen's foot: on the scope's lower rim,
    /// where the scope's timer runs, above the zoom and zeroing that the scope shows under its lens.</summary>
    const float LAST_SECONDS_HEIGHT = 540;

    /// <summary>The testers' panel keeps to the left corner, below the wind's arrow.</summary>
    const float DEBUG_PANEL_TOP = 600;

    static readonly SurvivalPowerups.PowerupType[] s_buffs =
    [
        SurvivalPowerups.PowerupType.SlowMotion,
        SurvivalPowerups.PowerupType.OjectiveShield,
        SurvivalPowerups.PowerupType.Multishot,
    ];

    [Template(Path)]
    Widget Layout() => Canvas.Create(nameof(InGameMenu), CANVAS_ORDER).Containing(
        Kit.Layer(CenterLayout(), BottomLayout(), EmotesLayout(), TopLayout()).Named("Menu").As(out m_ingameMenuContainer),
        DebugInfoToggler.Create(out m_debugContainer, DebugInfoToggler.CheatsPopupType.InGameMenu, DEBUG_PANEL_TOP));

    Widget TopLayout() => Kit.Layer(
        WindArrow.Create(out m_windArrow).At(Anchor.TopLeft, Kit.Gap, READOUTS_Y).Hidden(),
        DistanceReadout().At(Anchor.TopRight, -Kit.Gap, READOUTS_Y),
        Kit.Box(Palette.Dimmer).Named("Overlay").Fill().Hidden().As(out m_topPanelOverlay),
        TopPanel.Create(out m_topPanel),
        TopPanelProgress.Create(out m_topPanelProgress).Hidden(),
        TopPanelHunting.Create(out m_topPanelHunting).Hidden()).Named("Top").As(out m_topLayout);

    Widget DistanceReadout() =>
        Readout.Plate(Kit.Icon("hud/distance", 84), Readout.Figure(Str.HUD_DISTANCE, out m_distanceValue))
            .Named("Distance").Hidden().As(out m_distanceObject).Containing(
                Kit.Icon("hud/pointer", 132).Over(Anchor.Bottom, 0, -84).With(new Pulse(0.15f, 0.7f)).Hidden()
                    .As(out m_distanceTutorialArrow));

    Widget CenterLayout()
    {
        var title = TextStyle.Hero.Sized(80);
        var player = Banner("hud/banner_blue", out m_playerTurnIcon,
            Kit.Label(out m_playerTurnText, Str.HUD_PLAYER_TURN, title.OutlinedFor(Tone.Blue)),
            Kit.Label(out m_remainingShotsText, title.OutlinedFor(Tone.Blue))).Over(Anchor.Bottom, 0, 528);

        // It stays for the whole turn, so it keeps to the foot of the screen, clear of the opponent's scope and timer.
        var opponent = Banner("hud/banner_red", out m_opponentTurnIcon,
                Kit.Label(Str.HUD_OPPONENT_TURN, title.OutlinedFor(Tone.Red)))
            .Over(Anchor.Bottom, 0, OPPONENT_BANNER_HEIGHT).Scaled(OPPONENT_BANNER_SCALE);
        var hint = Kit.Column(
            Kit.Icon("hud/press", 168).Hug().With(new Pulse(0.08f, 1)),
            Kit.Pill(Kit.Label(Str.HUD_PRESS_AND_HOLD, TextStyle.Heading.Sized(48))).Tall(84).Pad(42, 0));
        var warning = Kit.Pill(Kit.Icon("hud/warning", 72), Kit.Label(Str.HUD_AIM_LONGER, TextStyle.Heading.Golden))
            .Tall(108).Pad(42, 0).Over(Anchor.Center, 0, -180);
        m_touchLocker = Kit.Icon("kit/lock", 180).Named("TouchLocker").At(Anchor.Center, 0, -360);
        CreateCues(hint.Gap(0).At(Anchor.Bottom, 0, 156), player, opponent, warning);

        // The first lesson shows the hint while it hides the rest.
        var center = Kit.Layer(player, opponent, warning, m_touchLocker, PreTurnPanel()).Named("Center").As(out m_centerLayout);
        return Kit.Layer(hint, center);
    }

    static Widget Banner(string plate, out Image icon, params Widget[] texts) =>
        Kit.Row([Kit.Image(plate).Fill(), Kit.Icon(out icon, 120), .. texts])
            .Named("Banner").Pad(new Insets(84, 0, 96, 6)).Sized(800, 144);

    Widget PreTurnPanel() => Kit.Layer(
        Kit.Column(
            Kit.Image("hud/plate").Fill().As(out m_turnStartTimerTextBackground),
            Kit.Image("hud/shade").Tinted(Palette.Ink.WithAlpha(0.7f)).Fill(new Insets(-150, -110))
                .As(out m_turnStartTimerTextShade),
            Kit.Label(out m_turnStartTimerText, TextStyle.Title.Wrapping),
            Kit.Pill(Kit.Label(Str.TAP_TO_CONTINUE, TextStyle.Heading.Sized(44).Golden)).With(new Pulse())
                .Over(Anchor.Bottom, 0, -66).As(out m_tapToContinueText))
            .Pad(PRE_TURN_PAD).AtLeast(width: 600).AtMost(width: 900).At(Anchor.Top, 0, PRE_TURN_TOP))
        .Named("PreTurn").With(out m_preTurnButton, new Button(OnPreTurnTextButton)).Hidden().As(out m_preTurnPanel);

    Widget BottomLayout() => Kit.Layer(
        // The last seconds stand on the scope's own timer, over its lower rim, clear of the zeroing readouts under it.
        Kit.Label(out m_warningTimer, TextStyle.Hero.Sized(200).Colored(Palette.Bad)).Named("LastSeconds")
            .With(new Pulse(0.1f, 1)).Over(Anchor.Bottom, 0, LAST_SECONDS_HEIGHT).Hidden(),
        Kit.Row(s_buffs.Select(SurvivalBuffButton.Create)).Named("Buffs").At(Anchor.Bottom, 0, Kit.Margin).Hidden()
            .As(out m_survivalBuffsContainer),
        Kit.IconButton("hud/pause", Tone.Navy, PauseButton, CORNER_BUTTON_SIZE).At(Anchor.BottomLeft, Kit.Margin, Kit.Margin)
            .As(out m_pauseButton)).Named("Bottom").As(out m_bottomLayout);

    Widget EmotesLayout() => Kit.Layer(
        Kit.IconButton("hud/chat", Tone.Blue, OnEmotesButton, CORNER_BUTTON_SIZE).Named("Chat")
            .At(Anchor.BottomRight, -Kit.Margin, Kit.Margin)
            .As(out m_emotesButton).Containing(Kit.Icon("hud/muted", 108).At(Anchor.Center, 0, 6).As(out m_emotesButtonDisabled)),
        EmotesMenu.Create(out m_emotesMenu).At(Anchor.BottomRight, -Kit.Margin, 192).Hidden()).Named("Emotes")
            .As(out m_emotesLayout);
}
