using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane.Journeys;

/// <summary>A new player's first minutes, from an empty data folder.</summary>
static class FirstDuelJourney
{
    static readonly Vector3 s_wideOfTheBoard = new(2.5f, 0f, 0f);

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("first-duel")]
    static Story Play() => new Story(LearnAndWin).Restart(ComeBack);

    /// <summary>
    /// The game dies while the coach's closing popup is up: the prizes are kept, and the popup that hands over the rifle is
    /// owed to the next start's home, once.
    /// </summary>
    [Journey("first-duel-killed")]
    static Story KilledOnTheGraduation() =>
        new Story(WinAndDieOnTheGraduation).Restart(GraduateAtHome).Restart(ComeBackGraduated);

    static async Task WinAndDieOnTheGraduation(Player player)
    {
        await player.Start();
        await UpToTheGraduation(player, win: true);
        await player.Shot("graduation-before-the-kill", after: 1f);
        player.Crash();
    }

    static async Task GraduateAtHome(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        ExpectThePrizes(player);
        await player.Sees(Str.TUTORIAL_BA_END_TITLE);
        await player.Shot("graduation-on-home", after: 2f);
        await player.Tap(Str.HUD_CONGRATS_TEXT_AWESOME);
        await player.SeesNo(Str.TUTORIAL_BA_END_TITLE);
        // The name comes next, as it does after a graduation on the end screen, and the chest's lesson waits for it.
        await player.Sees(Target.Of<UI.PlayerNamePopup>());
        player.Expect(!player.CanSee(Target.Of<UI.GuideMask>()), "the chest's lesson to wait for the name");
        await player.Shot("name-after-the-graduation", after: 1f);
        await player.Tap(Str.OK);
        await player.SeesNo(Target.Of<UI.PlayerNamePopup>());
        await player.Until(() => !Online.OnlineManager.Instance.ProfileManager.HasUnsavedChanges, seconds: 30f,
            "the graduation to be stored");
    }

    static async Task ComeBackGraduated(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        ExpectThePrizes(player);
        await player.Wait(3f);
        player.Expect(!player.CanSee(Str.TUTORIAL_BA_END_TITLE), "the graduation to be shown no more once seen");
        await player.Shot("home-again", after: 0.5f);
    }

    static async Task LearnAndWin(Player player)
    {
        await player.Start();
        await Learn(player, win: true);
        ExpectThePrizes(player);
    }

    /// <summary>
    /// A lost first duel leads the player to the next match under the guide mask; the settings stay in reach, so that the sound
    /// and the language can be changed before it.
    /// </summary>
    [Journey("first-duel-settings")]
    static async Task LoseAndSetUp(Player player)
    {
        await player.Start();
        await Learn(player, win: false);
        await player.Sees(Str.OK, on: Target.Of<UI.PlayerNamePopup>());
        await player.Tap(Str.OK);
        await player.Sees(Target.Of<UI.GuideMask>());
        await player.Shot("guided-play", after: 1f);
        await player.Tap("Settings");
        await player.Sees(Target.Of<UI.SettingsPopup>());
        await player.Shot("settings-over-the-lesson", after: 1f);
        await player.Tap(Str.CONTINUE, on: Target.Of<UI.SettingsPopup>());
        await player.SeesNo(Target.Of<UI.SettingsPopup>());
        // The lesson is where it was: only the play button and the settings take a touch.
        await player.Sees(Target.Of<UI.GuideMask>());
        player.Expect(!player.CanTap("TabShop"), "the tabs to wait for the lesson's match");
        // A touch on a waiting tab is answered: the frame round the play button jumps, and the shop stays shut.
        var mask = UI.GuideMask.Self!;
        int refused = mask.RefusedTouches;
        await player.TapAt(((Target)"TabShop").Matches.First().ScreenRect.Center);
        await player.Shot("tab-refused", after: 0.15f);
        player.Expect(mask.RefusedTouches, refused + 1);
        player.Expect(UI.MainMenu.MainMenu.Instance!.GetBottomPanel().GetCurrentMenu(), UI.MainMenu.TUI.BottomButton.Type.Play);
    }

    /// <summary>From the poster through the lessons to the duel with the coach, won or lost, and on to the menu.</summary>
    internal static async Task Learn(Player player, bool win)
    {
        await UpToTheGraduation(player, win);
        await player.Shot("graduation", after: 2f);
        await player.Tap(Str.HUD_CONGRATS_TEXT_AWESOME);
        await player.Reaches(SceneNames.MainMenu);
    }

    /// <summary>From the poster to the coach's closing popup.</summary>
    static async Task UpToTheGraduation(Player player, bool win)
    {
        var marksman = new Marksman(player);
        await player.Sees(Str.TAP_TO_CONTINUE);
        await player.Shot("poster");
        await player.TapAt(Screen.Center);
        await player.Sees(Str.TUTORIAL_START_TITLE);
        await player.Shot("welcome", after: 3f);
        await player.Tap(Str.TUTORIAL_BA_LETS_GO);
        await player.Sees(Str.HUD_PRESS_AND_HOLD);
        await player.Wait(1f);
        player.Expect(player.UnlikeDrawnWhole(), 0);

        await Lesson(player, marksman, "miss", s_wideOfTheBoard);
        await player.Sees(Str.TUTORIAL_BA_TRY_AGAIN);
        await Lesson(player, marksman, "hit", Vector3.Zero);
        await player.Sees(Str.TUTORIAL_BA_DISTANCE_INDICATOR);
        await Lesson(player, marksman, "outer-ring", s_wideOfTheBoard * 0.2f);
        await player.Sees(Str.TUTORIAL_BA_DISTANCE_INDICATOR_REPEAT);
        await Lesson(player, marksman, "drop", Vector3.Zero);

        await player.Sees(Str.TUTORIAL_BA_END);
        await player.Shot("challenge", after: 3f);
        await player.Tap(Str.TUTORIAL_BA_LETS_GO);

        for (int turn = 0; turn < 3; turn++)
        {
            await player.Until(() => Marksman.HasTheTurn, seconds: 60f);
            player.Expect(player.CanSee(Str.TUTORIAL_OPPONENT_NAME));
            player.Expect(Quillary.GameInfo.Current?.IsVersionShown != true, "the version to keep off the match's buttons");
            await marksman.Shoot(win ? () => Marksman.Bullseye : () => Marksman.Bullseye + s_wideOfTheBoard);
            await player.Shot($"duel-{turn + 1}-impact", after: 1.5f);
            await player.Until(() => GameManager.Current.state != GameState.Turn);
            await player.Shot($"duel-{turn + 1}-coach", after: 2f);
        }

        await player.Sees("Continue", seconds: 90f);
        await player.Shot("result");
        await player.Tap("Continue");
        if (win)
            await player.Tap(Str.CONTINUE);
        await player.Sees(Str.TUTORIAL_BA_END_TITLE);
    }

    static async Task Lesson(Player player, Marksman marksman, string name, Vector3 offset)
    {
        await player.Sees(Str.HUD_PRESS_AND_HOLD);
        await player.Shot($"{name}-prompt");
        await marksman.RaiseScope();
        await player.Shot($"{name}-scope", after: 2.5f);
        await marksman.Aim(() => Marksman.Bullseye + offset);
        await player.Release();
    }

    static async Task ComeBack(Player player)
    {
        await player.Start();
        player.Expect(Scenes.Active.Name, SceneNames.MainMenu);
        ExpectThePrizes(player);
    }

    static void ExpectThePrizes(Player player)
    {
        player.Expect(Profile.IsBoltActionTutorialDone());
        player.Expect(Profile.GetTrophies(), 3);
        player.Expect(
            Enumerable.Range(0, 4).Count(slot => Profile.GetChestSlotData(slot).slot_type != PlayerProfile.ChestSlotType.Empty),
            2);
    }
}
