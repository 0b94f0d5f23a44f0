/*
 * Builds the widget tree of the in-match HUD and, while doing so, fills the fields and lists that
 * the rest of the class drives. Layout is the root and calls one builder for each group, and these
 * share small helpers that make a centred image, an empty point or a part from a template. Most
 * pieces start hidden, and ToggleScopeInterfaceElements later shows those that the current scope
 * needs. The lists of marks, corners and floating numbers are filled as the builders run, so their
 * order follows the order of building.
 */
using Torvane.Gameplay.Weapons;

namespace Torvane.UI.InGame;

// Everything of the scope is placed from the middle of the screen.
public sealed partial class HUD
{
    const string Art = "UI/IGMenu/Scope/";
    /// <summary>
    /// ShowAmmo multiplies this by the round counts: 3 rounds left of 5 give a strip 90 wide over a
    /// backing of 150.
    /// </summary>
    const float CartridgeWidth = 30;
    /// <summary>
    /// The limit of damage numbers in the air at once: ShowSemiAutoDamageText drops a ninth.
    /// </summary>
    const int FloatingNumbers = 8;

    /// <summary>The overlay reaches past the widest screen.</summary>
    static readonly Vector2 s_overlaySize = new(1640, 2180);

    /// <summary>
    /// PaintScopeAhead paints the reticle at this same size, so the two must agree for the painted
    /// copy to serve.
    /// </summary>
    const float ReticleSize = 1200;
    const string PulseArt = Art + "pulse";

    /// <summary>
    /// Offsets are from the middle with y upwards. The pulse starts clear because UpdatePulses
    /// drives only its alpha, after TogglePulse has set the colour.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Canvas.Create("HUD").Containing(
        Kit.Image(out m_scopeOverlay, "UI/IGMenu/Scope_ingame").Sized(s_overlaySize).At(Anchor.Center).Hidden(),
        Kit.Image(out m_warningPulse, PulseArt).Fill().Tinted(Color.Clear).Hidden(),
        new Widget("HealthBars").Fill().As(out m_healthBarsParent),
        Reticle(),
        Readouts(),
        Ammunition(),
        UAMinigameElements.Create(out m_minigameOverlay).At(Anchor.Center, 0, -480).Hidden(),
        new Widget("OffscreenArrows").Fill().As(out m_offscreenArrowsParent),
        Spot(0, 620).As(out m_offscreenArrowTopPos),
        Spot(0, -620).As(out m_offscreenArrowBottomPos),
        new Widget("Scores").Fill().As(out m_ScoresSAParent),
        Spot(-260, 300).As(out m_SAScoreSpawnPositionPlayer),
        Spot(260, 300).As(out m_SAScoreSpawnPositionOpponent),
        Spot(0, 300).As(out m_SAScoreSpawnPositionCenter),
        Messages(),
        Templates.Get("Effects/Flashbang").Build());

    /// <summary>
    /// A point without size, used to mark a position or to move and turn its children as one:
    /// turning the dial's spot swings the pointer 590 below it along an arc.
    /// </summary>
    static Widget Spot(float x, float y) => new Widget().Sized(0).At(Anchor.Center, x, y);

    /// <summary>
    /// ShowScopeInterface writes offsets from the screen's middle into the positions of such
    /// pieces, which holds only while they are anchored to the centre.
    /// </summary>
    static Widget Piece(string name, float width, float height) => Kit.Image(Art + name).Sized(width, height).At(Anchor.Center);

    /// <summary>
    /// The type of the out variable selects which part of the built template is handed back.
    /// </summary>
    static Widget Part<T>(string path, out T part) where T : class => ((Widget)Templates.Get(path).Build()).As(out part);

    Widget Reticle() => new Widget("Reticle").Fill().Containing(
    [
        Kit.Image(out m_crosshair, Scope.DefaultCrosshair).Sized(ReticleSize).At(Anchor.Center).Hidden(),
        Part("UI/IGMenu/WindIndicator", out m_windIndicator).Hidden(),
        .. Enumerable.Range(0, 4).Select(DistanceMark),
        Piece("aim_line", 1000, 14).As(out m_horizontalAim).Hidden(),
        Piece("aim_line", 1000, 14).Turned(90).As(out m_verticalAim).Hidden(),
        // The lesson's pointer stands on the right, away from the second mark's label on the left, which the lesson lights up.
        Piece("perfect", 72, 72).As(out m_perfectAim).Hidden().Containing(
            Kit.Image(Art + "pointer").Sized(84).Over(Anchor.Right, 56).Tinted(Palette.Good).With(new Pulse())
                .As(out m_perfectAimArrow).Hidden()),
        Piece("spread", 1, 1).As(out m_spreadIndicator).Hidden(),
        Spot(0, 0).As(out m_reticleSA).Hidden()
            .Containing([.. Corners(m_largeCorners, 56), .. Corners(m_smallCorners, 28)]),
        Piece("dot", 52, 52).As(out m_redDot).Hidden(),
        Piece("no_shoot", 150, 150).As(out m_noShootSign).Hidden(),
    ]);

    /// <summary>The labels take turns at the two sides, since the marks of a fast bullet lie close together.</summary>
    Widget DistanceMark(int index)
    {
        // Marks 0 and 2 carry their label on the right, 1 and 3 on the left.
        float side = index % 2 == 0 ? 1 : -1;
        // Ticks shorten down the scale: 96, 82 and 68 wide for marks 1 to 3. Mark 0 stays on the
        // crosshair, so its tick has no width and its label is raised by 40.
        var mark = Spot(0, 0).Hidden().Containing(
            Piece("mark", index == 0 ? 0 : 110 - 14 * index, 14).Named("2D").As(out Image tick),
            Kit.Label(out var label, TextStyle.Tag).Sized(90, 44).At(Anchor.Center, side * 104, index == 0 ? 40 : 0));
        // The place in this list is the mark's index, by which the distances and positions are
        // later matched to it.
        m_sightAdjustments.Add(new SightMark(mark, tick, label));
        return mark;
    }

    /// <summary>
    /// Runs only as the caller enumerates it, and each pass would add four more images to the list,
    /// so it must be spread just once and to the end.
    /// </summary>
    static IEnumerable<Widget> Corners(List<Image> images, float size)
    {
        // UpdateReticleSA pairs entry i of both lists with s_corners[i], so this order must be
        // kept.
        foreach (var corner in s_corners)
        {
            // The signs mirror one drawing into four corners: (-1, 1) flips it left to right.
            yield return Piece("corner", size, size).Scaled(corner.X, corner.Y).As(out Image image);
            images.Add(image);
        }
    }

    Widget Readouts() => new Widget("Readouts").Fill().Containing(
        TimerArc(out m_BATimer).As(out m_BATimerBox),
        TimerArc(out m_SATimer).As(out m_SATimerBox),
        Kit.Label(out m_timerSA, TextStyle.Title).At(Anchor.Center, 0, 480).Hidden(),
        Dial(out m_zoomIndicator, out m_zoomPointer, out m_zoomTextValue).At(Anchor.Center, 0, -600).As(out m_zoomBox),
        Dial(out m_focusIndicator, out m_focusPointer, out m_focusTextValue).At(Anchor.Center, 0, -900).As(out m_focusBox),
        Kit.Row(
            Readout(Kit.Icon(Art + "distance", 64), out m_distanceTextValue).As(out m_distanceContainer),
            Readout(Kit.Icon(Art + "wind", 64).As(out m_windIcon), out m_windTextValue).As(out m_windContainer))
            .At(Anchor.Center, 0, -830));

    /// <summary>
    /// The dark copy is the track and the child its bright fill. Both arcs lie in one place and
    /// SetScopeTimer fills them alike; the flags decide which box shows.
    /// </summary>
    static Widget TimerArc(out Image fill) =>
        Kit.Image(Art + "timer").Tinted(Palette.Ink.WithAlpha(0.7f)).Sized(570, 110).At(Anchor.Center, 0, -535).Hidden()
            .Containing(Kit.Image(out fill, Art + "timer").Fill());

    /// <summary>The pointer swings about the middle of the lens, which lies above the dial.</summary>
    static Widget Dial(out Image fill, out Widget pointer, out Label value) =>
        Kit.Image(Art + "dial").Tinted(Palette.Muted.WithAlpha(0.35f)).Sized(620, 110).Hidden().Containing(
            Kit.Image(out fill, Art + "dial").Tinted(Palette.Gold).Fill(),
            Spot(0, 600).As(out pointer).Containing(
                Kit.Image(Art + "pointer").Sized(40).At(Anchor.Center, 0, -590).Turned(-90).Tinted(Palette.Gold)),
            Kit.Label(out value, TextStyle.Heading).At(Anchor.Center, 0, -130));

    /// <summary>
    /// The icon comes from the caller so that the wind's can be kept and turned by
    /// SetWindDirection.
    /// </summary>
    static Widget Readout(Widget icon, out Label value) =>
        Kit.Image(Art + "readout").Sized(250, 92).Hidden().Containing(
            Kit.Row(icon, Kit.Label(out value, TextStyle.Heading)).Gap(Kit.TightGap).Fill(12));

    /// <summary>
    /// The strips have no width until ShowAmmo sets it. The inner one is anchored left, so spent
    /// rounds vanish from the right. The label stands outside the strip because ShowReload uses it
    /// too.
    /// </summary>
    Widget Ammunition() => new Widget("Ammunition").Fill().Containing(
        Kit.Image(Art + "cartridge", ImageMode.Tile).Tinted(Palette.Ink.WithAlpha(0.55f)).Sized(0, 72).At(Anchor.Center, 0, -430)
            .As(out m_ammoContainer).Hidden()
            .Containing(Kit.Image(Art + "cartridge", ImageMode.Tile).Sized(0, 72).At(Anchor.Left).As(out m_ammo)),
        Kit.Label(out m_lowAmmo, TextStyle.Number.Golden).At(Anchor.Center, 0, -330).Hidden(),
        Piece("ring", 200, 200).Tinted(Palette.Ink.WithAlpha(0.6f)).As(out m_reloadBox).Hidden().Containing(
            Kit.Image(out m_reload, Art + "ring").Tinted(Palette.Gold).Set<Image>(ring => ring.Fill = ImageFill.Clockwise)
                .Fill()));

    /// <summary>
    /// The miss text has a widget of its own, outside the pool of damage numbers, so a burst of
    /// hits cannot use it up.
    /// </summary>
    Widget Messages() => new Widget("Messages").Fill().As(out m_messagesContainer).Containing(
    [
        .. Enumerable.Range(0, FloatingNumbers).Select(_ => FloatingNumber()),
        Part("UI/IGMenu/FloatingNumber", out m_missAnimation).At(Anchor.Center, 0, MissTextY),
        Part("UI/IGMenu/HitScore", out m_hitScore).Hidden(),
        // Half the narrowest screen wide, since the message doubles in size as it fades out.
        Spot(0, CongratsSpotY).As(out m_congratsCanvas).Hidden().Containing(
            Kit.Label(out m_congratsText, s_congratsLettering).Sized(CongratsWidth, CongratsHeight).At(Anchor.Center)),
    ]);

    Widget FloatingNumber()
    {
        var widget = Part("UI/IGMenu/FloatingNumber", out SemiAutoDamage2D number);
        m_semiAutoDamageAnimations.Add(number);
        return widget;
    }
}
