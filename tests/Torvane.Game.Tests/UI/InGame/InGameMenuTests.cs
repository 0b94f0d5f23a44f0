/*
 * Drives the in-match menu as a match would and checks what the player then sees. The constructor
 * loads the strings, spawns a canvas, describes a match in the static Loadout and builds one menu
 * on it; a test then calls the menu, lets time pass with Host.Run or Host.Step, and reads labels
 * and screen rectangles back from the scene. Nodes are looked up by name and labels by their text,
 * so a renamed node in a template fails here too. Some tests need no menu and check a pure
 * function or another template of the match's screen.
 */
using System.Globalization;
using Torvane.Economy;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.InGame;
using Torvane.UI.MainMenu;
using BottomButton = Torvane.UI.MainMenu.TUI.BottomButton;
using BottomPanel = Torvane.UI.MainMenu.TUI.BottomPanel;
using static Torvane.UI.InGame.InGameMenu.TurnStartTextFlags;

namespace Torvane.Tests;

/// <summary>
/// xUnit makes a new instance for each test case, so each row of a theory starts with a menu of its
/// own and two rounds to play.
/// </summary>
public sealed class InGameMenuTests : GameTest
{
    /// <summary>
    /// Set once by the constructor, on which the tests and the helpers Click and EndRound rely.
    /// </summary>
    readonly InGameMenu m_menu;

    /// <summary>
    /// The Loadout is filled before the menu is initialised, because the opponent's name is among
    /// what the menu shows. That name carries a size tag on purpose, for the test that wants it
    /// printed as plain letters.
    /// </summary>
    public InGameMenuTests()
    {
        Strings.Init();
        Layers.CreateCanvas(order: 20).Spawn();
        (Loadout.isValid, Loadout.matchType, Loadout.hisName) = (true, MatchType.Progression, "<size=400>Bo");
        m_menu = Templates.Get<InGameMenu>("UI/IGMenu/InGameMenu").Instantiate();
        m_menu.Init();
        m_menu.SetMaxRounds(2);
    }

    /// <summary>
    /// Searches the scene anew at each use, so a list taken before Host.Run tells nothing of what
    /// is shown after it. It reads PlainText, where the layout tests compare Text, which still
    /// holds the markup.
    /// </summary>
    static List<string> Shown => [.. Scenes.FindAll<Label>().Select(label => label.PlainText)];

    /// <summary>
    /// Were the tag in the name obeyed as markup, the plain text would be "Bo" alone and the name
    /// could blow up the panel.
    /// </summary>
    [Fact]
    public void TheOpponentsNameIsShownLiterally() => Assert.Contains("<size=400>Bo", Shown);

    /// <summary>
    /// The player's banner is asked for again after 3 seconds and is gone at 4. A banner newly
    /// shown still stands after one second, as the next test sees, so the repeated call must not
    /// start its time afresh.
    /// </summary>
    [Fact]
    public void ThePlayersBannerLeavesByItselfAndTheOpponentsWaits()
    {
        m_menu.ShowPlayerTurnMessage(true);
        m_menu.ShowOpponentTurnMessage(true);
        Host.Run(3);
        m_menu.ShowPlayerTurnMessage(true);
        Assert.True(Sees(Str.HUD_PLAYER_TURN));

        Host.Run(1);
        Assert.Equal((false, true), (Sees(Str.HUD_PLAYER_TURN), Sees(Str.HUD_OPPONENT_TURN)));
        // The opponent's banner has no time limit in these 4 seconds: it goes only on this call,
        // and has half a second to do so.
        m_menu.ShowOpponentTurnMessage(false);
        Host.Run(0.5f);
        Assert.False(Sees(Str.HUD_OPPONENT_TURN));
    }

    /// <summary>The lens shows a moment after the press to aim: the player's banner and the hint are gone by then.</summary>
    [Fact]
    public void APressToAimSendsThePlayersBannerAndTheHintOffAtOnce()
    {
        // Both stand for a full second first, so that their absence later is the work of the press
        // and not of a slow entrance.
        m_menu.ShowPlayerTurnMessage(true);
        m_menu.ShowPressAndHold(true);
        Host.Run(1);
        Assert.True(Sees(Str.HUD_PLAYER_TURN) && Sees(Str.HUD_PRESS_AND_HOLD));

        m_menu.OnTouchBegin();
        m_menu.ShowPressAndHold(false);
        m_menu.ShowPlayerTurnMessage(false);
        // 0.15 seconds is all they get, far less than the half second allowed to the opponent's
        // banner above.
        Host.Run(0.15f);
        Assert.False(Sees(Str.HUD_PLAYER_TURN) || Sees(Str.HUD_PRESS_AND_HOLD));

        // Sending the banner off early must leave nothing behind that keeps the next one from
        // showing.
        m_menu.ShowPlayerTurnMessage(true);
        Host.Run(1);
        Assert.True(Sees(Str.HUD_PLAYER_TURN), "the banner comes again at the next turn");
    }

    /// <summary>
    /// A round's introduction, as long as the card game's in Russian or German, begins below the distance's plate and
    /// grows down, in the narrowest window and the widest.
    /// </summary>
    [Theory]
    [InlineData(972, Language.RU)]
    [InlineData(972, Language.DE)]
    [InlineData(1620, Language.RU)]
    public void ARoundsIntroductionStandsBelowTheDistance(int width, Language language)
    {
        // The language is saved before Strings.Init, and both come before any text is set, so that
        // the strings fetched below are in the language of the row.
        Save.Instance.SetGameLanguage(language);
        Strings.Init();
        Screen.Fit(width, 2160);
        m_menu.SetDistance(60);
        // Joins a large title, the caliber's range and its description, as one text with size
        // tags; the opening tag is also what the label is found by below.
        m_menu.SetPreTurnText($"<size=100>{Strings.Get(Str.TAB_BLACKJACK).ToUpperInvariant()}\n" +
            $"{Strings.Get(Str.CALIBER_RANGE_TITLE_FULL_BA_SHORT)}\n<size=50>\n{Strings.Get(Str.CALIBER_DESCRIPTION_BA_SHORT)}");
        Host.Step(2);

        var text = Scenes.FindAll<Label>().Single(label => label.Text.StartsWith("<size=100>", StringComparison.Ordinal));
        var (box, plate) = (text.Widget.ScreenRect, ((Widget)Find("Distance")).ScreenRect);
        // Y grows upwards on the screen, so a box lies below the plate when its top, YMax, is no
        // higher than the plate's bottom, Y.
        Assert.True(box.YMax <= plate.Y, $"the introduction {box} reaches up under the distance {plate}");
        Assert.False(text.Overflows, $"\"{text.PlainText}\" overflows");
    }

    /// <summary>
    /// Uses the narrowest window, where the room between the pause button on the left and the chat
    /// button on the right is smallest.
    /// </summary>
    [Fact]
    public void TheOpponentsBannerStaysBetweenTheCornerButtonsBelowTheScope()
    {
        Screen.Fit(972, 2160);
        m_menu.ShowOpponentTurnMessage(true);
        Host.Run(1);

        // The label is only the text; its parent is the banner whose rectangle must keep clear of
        // the buttons.
        var text = Scenes.FindAll<Label>().Single(label => label.Text == Strings.Get(Str.HUD_OPPONENT_TURN)).Node;
        var banner = ((Widget)text.Parent!).ScreenRect;
        var (pause, chat) = (((Widget)Find("PauseButton")).ScreenRect, ((Widget)Find("Chat")).ScreenRect);
        Assert.True(banner.X > pause.XMax && banner.XMax < chat.X, $"{banner} between {pause} and {chat}");
        Assert.True(banner.YMax < Screen.Height / 8, $"{banner} below the scope");
    }

    /// <summary>
    /// In the widest window the camera that rests on the opponent's hit shows the board's plate at the foot of the screen: the
    /// opponent's banner fades aside while the plate is under it, and comes back once the plate has gone from under it.
    /// </summary>
    [Fact]
    public void TheOpponentsBannerMakesWayForAPlateUnderIt()
    {
        Screen.Fit(1620, 2160);
        // The camera stands at the origin and looks along negative Z, so the plate placed at Z -10
        // is in front of it.
        new Node("Eye").With(new Camera()).Spawn().LookAt(new Vector3(0, 0, -10));
        var info = Templates.Get<TargetInfo>("UI/IGMenu/TargetInfo").Instantiate();
        info.SetDistanceText("150 m");
        m_menu.ShowOpponentTurnMessage(true);
        var text = Scenes.FindAll<Label>().Single(label => label.Text == Strings.Get(Str.HUD_OPPONENT_TURN));
        // The widget is kept rather than searched for again, since its opacity is read both while
        // it is faded and after.
        var banner = (Widget)text.Node.Parent!;

        // The plate hangs 1.8 m under the labels' own point: this puts it level with the banner, 10 m off.
        info.Node.Position = new Vector3(0, -3.44f, -10);
        Host.Run(1);
        // Makes sure of the cause before the effect: if the plate missed the banner, the check of
        // the opacity would say nothing about making way.
        Assert.True(TargetInfo.AnyPlateOver(banner.ScreenRect, Camera.Main!), "the plate lies under the banner");
        Assert.True(banner.Opacity < 0.01f, $"the banner stands over the plate at {banner.Opacity}");

        // Raises the plate's point to the camera's own height; the plate then hangs at -1.8
        // instead of -5.24, well above the banner in the view.
        info.Node.Position = new Vector3(0, 0, -10);
        Host.Run(1);
        Assert.Equal(1, banner.Opacity);
        Assert.True(Sees(Str.HUD_OPPONENT_TURN));
    }

    /// <summary>The opponent's line of text, in the languages where it runs longest, wraps beside the title's tab.</summary>
    /// <summary>
    /// The opponent's wish of luck, in the narrowest window and the widest, stands beside the tie-breaker's title, in type no
    /// smaller than the least, and wraps, if at all, between its words: "がんばって！" is one word, which its script would
    /// let a line break inside.
    /// </summary>
    [Theory]
    [InlineData(972, Language.JP)]
    [InlineData(972, Language.KO)]
    [InlineData(972, Language.SP)]
    [InlineData(972, Language.CN)]
    [InlineData(1620, Language.JP)]
    public void AnEmoteBubbleLeavesTheCentreTitleClear(int width, Language language)
    {
        Save.Instance.SetGameLanguage(language);
        Strings.Init();
        Screen.Fit(width, 2160);
        // Gives the menu a frame in the new window before the title and the bubble are placed.
        Host.Step();
        m_menu.SetCenterTitle(GameManager.TieBreakerTitle);
        m_menu.ShowEmoteBubble("Text_00", player: false);
        Host.Run(1);
        ExpectBubbleBesideTitle();
    }

    /// <summary>A bubble shown in a wide window keeps clear of the title when the window narrows while it is up.</summary>
    [Fact]
    public void AnEmoteBubbleFollowsTheWindowThatNarrowsUnderIt()
    {
        Save.Instance.SetGameLanguage(Language.SP);
        Strings.Init();
        Screen.Fit(1620, 2160);
        Host.Step();
        m_menu.SetCenterTitle(GameManager.TieBreakerTitle);
        // The bubble is up for half a second in the wide window before it narrows, and must still
        // be up half a second later, as the check looks for its label.
        m_menu.ShowEmoteBubble("Text_00", player: false);
        Host.Run(0.5f);
        Screen.Fit(972, 2160);
        Host.Run(0.5f);
        ExpectBubbleBesideTitle();
    }

    /// <summary>
    /// Finds both labels by their exact text, so it needs the title and the bubble on screen, once
    /// each, in the language now loaded. The rectangles compared are those of the labels' parents,
    /// the tab and the bubble.
    /// </summary>
    static void ExpectBubbleBesideTitle()
    {
        var title = Scenes.FindAll<Label>().Single(label => label.Text == GameManager.TieBreakerTitle);
        string line = Strings.Get(Collectibles.Instance.GetText("Text_00")!.DisplayNameStr);
        var said = Scenes.FindAll<Label>().Single(label => label.Text == line);
        var (tab, bubble) = (((Widget)title.Node.Parent!).ScreenRect, ((Widget)said.Node.Parent!).ScreenRect);
        Assert.False(tab.Overlaps(bubble), $"the bubble {bubble} covers the title {tab}");
        Assert.False(said.Overflows, $"\"{said.PlainText}\" overflows");
        Assert.False(said.BreaksWord || said.SplitsWord, $"\"{said.PlainText}\" breaks inside a word");
        // The type may shrink to fit, but only from its set size down to the least size; both ends
        // are allowed.
        Assert.InRange(said.ShownSize, TextStyle.LeastSize, said.FontSize);
    }

    /// <summary>
    /// With WaitReset a press made before the match is ready must not dismiss the text; after the
    /// reset the same press does. The row with WaitTap also shows the call to tap, the one with
    /// WaitPressDown does not.
    /// </summary>
    [Theory]
    [InlineData(WaitReset | WaitTap)]
    [InlineData(WaitReset | WaitPressDown)]
    public void ATextThatWaitsForTheMatchIgnoresThePlayerUntilThen(InGameMenu.TurnStartTextFlags flags)
    {
        // Sends a touch and a click on the text together, so that the same steps serve both ways
        // of waiting.
        void Press()
        {
            m_menu.OnTouchBegin();
            Click("PreTurn");
        }

        m_menu.SetPreTurnText("Ready", flags);
        Press();
        m_menu.ResetPreTurnText();
        // A second reset must change nothing: the text stays up until the player presses.
        m_menu.ResetPreTurnText();
        Assert.Equal((true, flags.HasFlag(WaitTap)), (m_menu.IsPreTurnTextActive(), Sees(Str.TAP_TO_CONTINUE)));

        Press();
        Assert.False(m_menu.IsPreTurnTextActive());
    }

    /// <summary>
    /// The second score arrives half a second into the first count and must still end at exactly
    /// 1450.
    /// </summary>
    [Fact]
    public void AScoreCountsOnFromWhatIsShown()
    {
        // Parses with the thousands separator of the current culture, since the label reads
        // "1,450" and not "1450".
        int Score() => int.Parse(
            Find("Player").FindDeep("Score")!.Require<Label>().Text, NumberStyles.AllowThousands, Strings.CurrentCulture());

        m_menu.SetPlayerScore("1,200", withAnim: true);
        Host.Run(0.5f);
        m_menu.SetPlayerScore("1,450", withAnim: true);
        Host.Run(1.1f);
        Assert.Equal(1450, Score());

        m_menu.SetPlayerScore("0", withAnim: false);
        m_menu.SetPlayerScore("9", withAnim: true);
        // Catches the count midway between 0 and 9. A count that went on from the earlier 1450
        // would be far above 8.
        Host.Run(0.2f);
        Assert.InRange(Score(), 1, 8);
    }

    /// <summary>
    /// While counting, the label must use the decimal mark of its language, and at the end show the
    /// very text that was passed in, unit included.
    /// </summary>
    [Theory]
    [InlineData(Language.EN, "12.37")]
    [InlineData(Language.DE, "12,37")]
    [InlineData(Language.FR, "12,37")]
    [InlineData(Language.IT, "12,37")]
    [InlineData(Language.CN, "12.37")]
    public void ATieBreakerDistanceCountsUpInTheLanguagesDecimals(Language language, string number)
    {
        Strings.LoadStrings(language);
        string unit = Formatting.GetTieBreakerDistanceSuffix();
        var label = Find("Player").FindDeep("Score")!.Require<Label>();

        m_menu.SetPlayerScore(number + unit, withAnim: true);
        Host.Run(0.5f);
        // Cuts off the unit, then parses in the culture of the row; the range below holds only for
        // a count that is under way.
        float shown = float.Parse(label.Text.Split(unit)[0], Strings.CultureOf(language));
        Assert.InRange(shown, 0.5f, 12f);

        Host.Run(0.6f);
        Assert.Equal(number + unit, label.Text);
    }

    /// <summary>
    /// The precision is an upper limit: 3 stays "3cm" without zeros. At two decimals 3.456 becomes
    /// 3.46 when rounded and 3.45 when cut off.
    /// </summary>
    [Theory]
    [InlineData(3f, 2, true, "3cm")]
    [InlineData(3.456f, 2, true, "3.46cm")]
    [InlineData(3.456f, 2, false, "3.45cm")]
    [InlineData(3.4567f, 3, true, "3.457cm")]
    public void DistancesKeepTheirDecimals(float score, int precision, bool round, string text) =>
        Assert.Equal(text, TopPanel.ScoreToString(score, "cm", precision, round));

    /// <summary>
    /// The number is the whole seconds left, rounded down: 4.5 reads "4" and 5.4 reads "5". At 0.3
    /// no whole second is left, so the text is empty and the large count hides. The last figure is
    /// the red channel of the dial, 1 at 4.5 and 0 in the other rows.
    /// </summary>
    [Theory]
    [InlineData(4.5f, "4", 1f)]
    [InlineData(4f, "4", 0f)]
    [InlineData(5.4f, "5", 0f)]
    [InlineData(0.3f, "", 0f)]
    public void TheTimerFlickersThroughItsLastSeconds(float time, string text, float red)
    {
        m_menu.SetPlayerTimer(time, 15, showWarning: true, showSemiAutoTimer: false);
        var timer = Find("Player").FindDeep("TurnTimer")!;
        Assert.Equal((text, red), (timer.GetInChildren<Label>()!.Text, timer.FindDeep("dial")!.Require<Image>().Color.R));
        Assert.Equal(text != "", Find("LastSeconds").IsShown);
    }

    /// <summary>
    /// Each frame of a turn the match shows the shooter's timer and then hides the other side's: the large count of the last
    /// seconds stays up for the shooter, whichever side that is, and goes with the turn.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLastSecondsShowForTheShooterWhenTheOtherTimerHides(bool playersTurn)
    {
        // Keeps the order of the calls, the player's timer first, with -1 for the side that is not
        // shooting. In the player's turn the hiding call therefore comes last, and must not take
        // the large count down with it.
        void Frame(float time, bool warn)
        {
            m_menu.SetPlayerTimer(playersTurn ? time : -1, 20, warn, showSemiAutoTimer: false);
            m_menu.SetOpponentTimer(playersTurn ? -1 : time, 20, warn && !playersTurn);
        }

        Frame(12, warn: false);
        Assert.False(Find("LastSeconds").IsShown);
        Frame(3.2f, warn: true);
        Assert.True(Find("LastSeconds").IsShown);
        Assert.Equal("3", Find("LastSeconds").Require<Label>().Text);
        // With both timers at -1 nobody is shooting, and only then does the count go.
        m_menu.SetPlayerTimer(-1, 0, false, false);
        m_menu.SetOpponentTimer(-1, 0, false);
        Assert.False(Find("LastSeconds").IsShown);
    }

    /// <summary>
    /// Four rounds leave three entries, as the second tie-breaker replaces the drawn first. Each of
    /// the two drawn rounds gives both sides a dot, and the opponent's tie-breaker adds one: 2
    /// against 2 + 1 = 3.
    /// </summary>
    [Fact]
    public void ARepeatedTieBreakerKeepsOneEntryAndDrawsCreditBothSides()
    {
        EndRound(RoundType.BoltAction, ActorType.None);
        EndRound(RoundType.BoltAction, ActorType.None);
        EndRound(RoundType.TieBreaker, ActorType.None);
        EndRound(RoundType.TieBreaker, ActorType.Opponent);

        Assert.Equal([ActorType.None, ActorType.None, ActorType.Opponent], m_menu.m_topPanel.GetRoundScore()
            .Select(round => round.Winner));
        Assert.Equal((2, 3), (DotsWon("Player"), DotsWon("Opponent")));
    }

    /// <summary>
    /// The time scale is 0, so a countdown on game time would stand still. Of 4.5 seconds 3 are
    /// left after 1.5; after 6.5 the text stays at 0 and does not go negative.
    /// </summary>
    [Fact]
    public void TheRoundsResultCountsDownInRealTime()
    {
        Clock.TimeScale = 0;
        m_menu.GotoEndRoundScreen(false, Str.HUD_NEXT_ROUND_MESSAGE, null, Armory.CaliberType.BA_ShortRange, 4.5f);
        Host.Run(1.5f);
        Assert.Contains(Strings.Format(Str.HUD_NEXT_ROUND_MESSAGE, 3), Shown);
        Host.Run(5);
        Assert.Contains(Strings.Format(Str.HUD_NEXT_ROUND_MESSAGE, 0), Shown);
    }

    /// <summary>
    /// Angles run clockwise from positive X with Y upwards, within 0 to 360: straight down is 90,
    /// and straight up is 270 rather than -90.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 270f)]
    [InlineData(0f, -1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    public void TheArrowTurnsClockwiseFromTheLeft(float x, float y, float angle) =>
        Assert.Equal(angle, WindArrow.AngleOf(new(x, y)), 0.01f);

    /// <summary>
    /// The vector (3, 4) has length 5, shown first beside the reduction; 40% off leaves 5 × 0.6 =
    /// 3, and the reduction's label goes.
    /// </summary>
    [Fact]
    public void TheWindCountsDownToWhatTheGearLeaves()
    {
        m_menu.SetWindDirection(new Vector2(3, 4), 0.4f, 0);
        Assert.Superset(new HashSet<string> { "5", "-40%" }, Shown.ToHashSet());
        Host.Run(2.5f);
        Assert.Contains("3", Shown);
        Assert.DoesNotContain("-40%", Shown);
    }

    /// <summary>
    /// One instance plays both animations in turn, so being freed after the first must also leave
    /// it fit for the second.
    /// </summary>
    [Fact]
    public void ADamageNumberFreesItself()
    {
        var number = Templates.Get<SemiAutoDamage2D>("UI/IGMenu/FloatingNumber").Instantiate(m_menu.Node);
        Action[] plays = [number.PlayMissAnimation, () => number.PlayDamageAnimation("40", default, 1, rightDir: true)];
        foreach (var play in plays)
        {
            play();
            Host.Run(0.3f);
            Assert.True(number.IsInUse());
            Host.Run(1);
            Assert.False(number.IsInUse());
        }
    }

    /// <summary>
    /// Three numbers start together and a fourth 0.2 seconds later at the same point, when the
    /// others have already moved.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(800)] // so high that the numbers cannot stack up without climbing into the top panels
    public void TheNumbersOfQuickHitsOnOneTargetPartWays(float y)
    {
        var hud = Templates.Get<HUD>("UI/IGMenu/HUD").Instantiate();
        var point = new Vector3(40, y, 0);
        hud.ShowMissText();
        hud.ShowSemiAutoDamageText("-40", point, 1.25f, rightDir: false);
        hud.ShowSemiAutoDamageText("-20", point, 1, rightDir: false);
        Host.Run(0.2f);
        hud.ShowSemiAutoDamageText("-20", point, 1, rightDir: false);
        Host.Run(0.2f);

        var numbers = hud.Node.GetAllInChildren<SemiAutoDamage2D>().Where(number => number.IsInUse()).ToList();
        Assert.Equal(4, numbers.Count);
        // The step runs after the body, so the first look is taken at once and the others at
        // intervals of 0.1 seconds. Numbers that finish meanwhile drop out of the comparison.
        for (int step = 0; step < 4; step++, Host.Run(0.1f))
        {
            var shown = numbers.Where(number => number.IsInUse())
                .Select(number => number.Node.GetInChildren<Label>()!.Widget.ScreenRect).ToList();
            // Pairs each rectangle with the later ones only, so none is compared with itself.
            foreach (var (first, second) in shown.SelectMany((rect, i) => shown.Skip(i + 1).Select(other => (rect, other))))
                Assert.False(first.Overlaps(second), $"{first} and {second}");
            Assert.All(shown, rect => Assert.InRange(rect.YMax, 0, Screen.Height - 360));
        }
    }

    [Fact]
    public void ALongScoreKeepsToTheNarrowestScreenAtTheTopOfItsPunch()
    {
        Screen.Fit(972, 2160);
        var score = Templates.Get<HitScore>("UI/IGMenu/HitScore").Instantiate(m_menu.Node);
        score.PlayScoreSimple("50(+10)");
        // Stops while the score is enlarged; once it settled, it would be narrower and the check
        // too easy.
        Host.Run(0.12f);

        var total = ((Widget)score.Node.FindDeep("Total")!).ScreenRect;
        Assert.InRange(total.X, Kit.Margin, Screen.Width / 2);
        Assert.InRange(total.XMax, Screen.Width / 2, Screen.Width - Kit.Margin);
    }

    /// <summary>
    /// The ratio is multiplied by 130 before the cast drops the fraction: a ratio of 0.45 would
    /// give 58.5 and so 58.
    /// </summary>
    [Fact]
    public void AMultipliedScoreTellsItsAnimatorTheScreensShape()
    {
        var score = Templates.Get<HitScore>("UI/IGMenu/HitScore").Instantiate(m_menu.Node);
        score.PlayScoreWithMultiplier("10", "x2", "20");

        Assert.Equal((int)(Screen.Width / Screen.Height * 130), score.Node.Get<Animator>()!.GetInt("AspectRatio"));
    }

    [Fact]
    public void APowerUpComesBackEvenWhenItsTimersLandOnZero()
    {
        // A quarter of a second is exact in binary, so timers counted down by such frames can
        // reach exactly zero, with no rounding error to carry them past it.
        Host.FrameSeconds = 0.25f;
        m_menu.EnableSurvivalBuffs();
        SurvivalBuffButton.SetUnlimitedPowerupsCheat(true);
        m_menu.ResetSurvivalBuffs();
        var button = Find("SlowMotion").Require<Button>();

        button.Click();
        var powerups = SurvivalPowerups.Instance;
        // Waits out the effect and then the cooldown, with two more frames to spare.
        Host.Run(powerups.GetPowerupDuration(SurvivalPowerups.PowerupType.SlowMotion) + powerups.m_cooldownDuration + 0.5f);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void MutingEmotesSilencesTheOpponentToo()
    {
        string taunt = Strings.Get(Collectibles.Instance.GetText("Text_00")!.DisplayNameStr);
        // The first round mutes and the second unmutes. Muted comes first, while no earlier bubble
        // is up that could pass for a new one.
        foreach (bool isHeard in new[] { false, true })
        {
            Click("Chat");
            Click("ToggleButton");
            Click("Chat");
            m_menu.ShowEmoteBubble("Text_00", player: false);
            Assert.Equal(isHeard, Shown.Contains(taunt));
        }
    }

    /// <summary>
    /// Back opens the pause menu, does nothing to the question over it, and closes the pause menu
    /// once the question is answered with no. The volume set on the way must survive.
    /// </summary>
    [Fact]
    public void TheBackKeyPausesAndResumesButNotThroughTheQuestion()
    {
        PressBack();
        Find(nameof(Str.MUSIC_VOLUME) + "_SLIDER").Require<Slider>().Value = 0.25f;
        // Set before the click on quit, since the question names the trophies at stake.
        Loadout.myFailTrophies = 17;
        Click(nameof(Str.QUIT));
        Assert.Contains(Shown, text => text.Contains("17"));

        PressBack();
        // Two popups, the pause menu and the question, are still open after the key.
        Assert.Equal(2, Layers.GetActivePopupsCount());
        Click(nameof(Str.NO));
        PressBack();
        Assert.Equal((false, 0.25f), (Layers.HasActivePopups(), Save.Instance.GetMusicVolume()));
    }

    /// <summary>
    /// The tab is first set to -1, which matches no expected row, so a value left from before
    /// cannot pass for the result. Quitting must also mark the Loadout as no longer valid.
    /// </summary>
    [Theory]
    [InlineData(MatchType.Progression, BottomButton.Type.Play)]
    [InlineData(MatchType.UAMinigame, BottomButton.Type.Play)]
    [InlineData(MatchType.Tournament, BottomButton.Type.Clubs)]
    [InlineData(MatchType.TLE_ScoreAttack, BottomButton.Type.Clubs)]
    [InlineData(MatchType.TLE_Hunting, BottomButton.Type.Clubs)]
    public void QuittingLeadsBackToWhereTheMatchWasLaunched(MatchType mode, BottomButton.Type tab)
    {
        (Loadout.matchType, BottomPanel.s_selectedTabAtStart) = (mode, (BottomButton.Type)(-1));
        InGameMenu.ForceQuitToMainMenu();
        Assert.Equal((tab, false), (BottomPanel.s_selectedTabAtStart, Loadout.isValid));
    }

    /// <summary>
    /// Needs a label whose whole text equals the string; one that merely contains it does not
    /// count.
    /// </summary>
    static bool Sees(Str text) => Shown.Contains(Strings.Get(text));

    /// <summary>
    /// Takes the first match in the order of the roots, hidden nodes included, as the checks of
    /// IsShown need. It throws when no node has the name.
    /// </summary>
    static Node Find(string name) => Scenes.Roots.Select(root => root.FindDeep(name)).OfType<Node>().First();

    /// <summary>
    /// Counts the shown nodes named "Won" under one side's panel.
    /// </summary>
    static int DotsWon(string side) => Find(side).SelfAndDescendants().Count(node => node is { Name: "Won", IsShown: true });

    /// <summary>
    /// Calls the button directly, without a pointer, then steps a frame so that what the click
    /// opened or closed is in place.
    /// </summary>
    void Click(string name)
    {
        Find(name).Require<Button>().Click();
        Host.Step();
    }

    /// <summary>
    /// Press and release each get a frame of their own, so that a following call is seen as a new
    /// press.
    /// </summary>
    void PressBack()
    {
        InputFeed.KeyDown(Key.Escape);
        Host.Step();
        InputFeed.KeyUp(Key.Escape);
        Host.Step();
    }

    /// <summary>
    /// Names the winner outright and leaves the scores at their defaults. The popups are destroyed
    /// at once, so that no round's screen is still up when the next round ends.
    /// </summary>
    void EndRound(RoundType type, ActorType winner)
    {
        var round = new RoundScore(type, Armory.CaliberType.BA_ShortRange, Winner: winner);
        m_menu.GotoEndRoundScreen(false, Str.HUD_NEXT_ROUND_MESSAGE, round, round.Caliber, 3);
        Layers.DestroyAllPopups();
        Host.Step();
    }
}
