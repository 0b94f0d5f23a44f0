/*
 * Shows the tutorial boxes and the end screens without a match being played: an empty range, a
 * canvas and a filled-in Loadout take the match's place. Each gallery method calls SetTheStage
 * first. For an end screen, Launch then writes the static Loadout, a settlement works out the
 * result, and Open puts the screen in its slot for the picture. Open clears the slot beforehand,
 * so one screen replaces the last. ShowBanner measures against the end screen that is still open,
 * so it has to follow the shot of that screen.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.InGame;
using Torvane.Utils;
using Torvane.World;
using static Torvane.UI.Layers.Popup;
using MatchType = Torvane.Managers.Gameplay.MatchType;

namespace Torvane.Journeys;

/// <summary>The tutorials' boxes and the end screen of every mode, over an empty range.</summary>
static class ResultsGallery
{
    const Armory.CaliberType Caliber = Armory.CaliberType.BA_ShortRange;

    /// <remarks>Built when shown, so that the tie-breaker's distances take the gallery's language.</remarks>
    static List<RoundScore> SampleRounds =>
    [
        new(RoundType.BoltAction, Caliber, 54, 47, "54", "47", ActorType.Player),
        new(RoundType.BoltAction, Caliber, 38, 51, "38", "51", ActorType.Opponent),
        new(RoundType.TieBreaker, Caliber, 4.1f, 12.37f, Centimetres(4.1f), Centimetres(12.37f), ActorType.Player),
    ];

    static string Centimetres(float score) => TopPanel.ScoreToString(score, Formatting.GetTieBreakerDistanceSuffix(), 2,
        round: true);

    [Gallery("tutorial-boxes")]
    static async Task Boxes(Player player)
    {
        SetTheStage();
        var tutorial = Node.Create("Tutorial").Add(new TutorialManager());
        // The poster popup's Init takes no arguments, so the weapon is put in the tutorial's
        // loadout before the popup opens.
        tutorial.LoadoutNew.Add(
            new() { caliberType = Caliber, WeaponLevel = 1, WeaponName = PlayerProfile.Instance.GetEquippedWeapon(Caliber) });
        Open<TutorialMagazinePopup>(IM_MagazineDisplay).Init();
        await player.Shot("poster", after: 3.3f);
        await player.Tap(Str.TAP_TO_CONTINUE);

        await Show<TutorialBoxStartPopup>(player, IM_TutorialBoxStart);
        await Show<UAMinigameBoxStartPopup>(player, IM_TutorialBoxStart);
        await Show<TutorialBoxEndPopup>(player, IM_TutorialBoxEnd);
        await Show<TutorialEndPopup>(player, IM_TutorialEnd);
        await Show<TutorialSurvivalPopup>(player, IM_TutorialSurvivalPopup);

        // One box stays open for the whole loop, and ShowText rewrites it for each alignment.
        var box = Open<TutorialBoxTextPopup>(IM_TutorialBoxText);
        // The box that offers a booster says what the wind tutorial gives, as its gift popup does; the box writes plain text.
        string booster = RichText.Strip(Strings.FormatNumbered(Str.TUTORIAL_WIND_PERFECT_AIM_BOOSTER_AFTER_MATCH, 2,
            Boosters.Instance.GetBoosterText(Boosters.BoosterType.CyberEye)));
        // GetValues sorts by number, and the range drops the highest value. A new alignment
        // numbered above the rest would itself be left out, and the one left out now would be
        // shown.
        foreach (var alignment in Enum.GetValues<TutorialTextAlignment>()[..^1])
        {
            // The full-screen page is the one that offers the booster; this flag picks its text
            // and also sets both of ShowText's switches.
            bool offersBooster = alignment == TutorialTextAlignment.FullScreen;
            string text = offersBooster ? booster : Strings.Get(Str.TUTORIAL_BA_DISTANCE_INDICATOR);
            box.ShowText(text, alignment, offersBooster, offersBooster);
            await player.Shot($"text-{alignment}", after: 3);
        }
    }

    [Gallery("results-arena")]
    static async Task Arena(Player player)
    {
        SetTheStage();
        var profile = PlayerProfile.Instance;
        // Switched on before the match is settled, because the loop below expects an energy page
        // after the prizes. The config is shared, so it stays on after this method.
        CorvaleManager.corvaleGameConfig.EnergySettings.IsActive = true;
        // Arenas 0, 1 and 2 get 40, 80 and 60 trophies. Launch plays in arena 2 and takes 8 from
        // it, so that arena needs some to lose.
        profile.AddTrophies(0, 40);
        profile.SetUnlockedArenas(4);
        profile.AddTrophies(1, 80);
        profile.AddTrophies(2, 60);
        profile.SetPiggyBankUnlockDisplayed(true);
        profile.EquipIngameCollectiblePerk(new() { Type = Perks.Type.WinPercentageSC });

        Launch(MatchType.Progression);
        // The popup is created first, the settlement runs as an argument, and Init comes last, so
        // the profile has already changed when Init runs. Both calls must be given the same
        // outcome and the same rounds.
        Open<ArenaEndScreenPopup>(IM_EndScreen)
            .Init(isWin: true, SampleRounds, ArenaSettlement.SettleMatch(isWin: true, SampleRounds, default));
        // The first picture is taken at a fixed moment while the trophies are on show; the second
        // waits for the Continue button.
        await player.Shot("trophies", after: 2.1f);
        await player.Sees("Continue");
        await player.Shot("win");
        // A challenge that the match moved on shows its banner over the result, clear of its title and the winner's tag.
        await ShowBanner(player, "win");
        foreach (string page in new[] { "prizes", "energy" })
        {
            await player.Tap("Continue");
            await player.Sees("Continue");
            await player.Shot(page);
        }

        // A name with markup in it must read as typed: this page checks that, and says so.
        Launch(MatchType.Progression, opponent: "<b>Longshot");
        // The range takes just the second round, 38 against 51, which the opponent won, so the
        // score agrees with the loss. SampleRounds builds a new list at each use, so the popup and
        // the settlement do not share one.
        Open<ArenaEndScreenPopup>(IM_EndScreen)
            .Init(isWin: false, SampleRounds[1..2], ArenaSettlement.SettleMatch(isWin: false, SampleRounds[1..2], default));
        await player.Shot("loss-markup-name-shown-literally", after: 6);
    }

    [Gallery("results-events")]
    static async Task Events(Player player)
    {
        SetTheStage();
        Launch(MatchType.TLE_Blackjack);
        Open<BlackjackEndScreenPopup>(IM_EndScreen).Init(isWin: true, [new(RoundType.Blackjack, Caliber, 21, 18, "21", "18")],
            EventSettlement.SettleBlackjack(isWin: true, MatchFeats.Current.Tokens));
        await player.Shot("blackjack", after: 3);
        await ShowBanner(player, "blackjack");

        Launch(MatchType.Tournament);
        Open<TournamentEndScreenPopup>(IM_EndScreen)
            .Init(isWin: true, SampleRounds, EventSettlement.SettleTournament(isWin: true, 0, 0, MatchFeats.Current.Tokens));
        await player.Shot("tournament", after: 3.5f);
        await ShowBanner(player, "tournament");

        Launch(MatchType.TLE_HuntingIntro);
        // The stars that the level's own score ranges give, as the match's end hands them over.
        int huntScore = 240;
        // The same score goes to the settlement and to the star count, so that the profile and the
        // page agree; stage 0 is used for both the page and its stars.
        EventSettlement.SettleHunting(HuntingIntroTLEManager.Instance, huntScore);
        Open<HuntingEndScreenPopup>(IM_EndScreen)
            .Init(stage: 0, huntScore, HuntingIntroTLEManager.Instance.GetStarsFromScore(0, huntScore));
        await player.Shot("hunting", after: 2.5f);
        await ShowBanner(player, "hunting");

        Launch(MatchType.UAMinigame);
        Open<UAMinigameEndScreenPopup>(IM_EndScreen).Init(score: 8, EventSettlement.SettleMinigame(score: 8));
        await player.Shot("minigame", after: 3.5f);
        await ShowBanner(player, "minigame");
        // One shot that broke nothing: no star, and no trophy either.
        Launch(MatchType.UAMinigame);
        Open<UAMinigameEndScreenPopup>(IM_EndScreen).Init(score: 0, EventSettlement.SettleMinigame(score: 0));
        await player.Shot("minigame-none", after: 1.5f);

        Launch(MatchType.TLE_Survival);
        // This end screen gets no result through an Init call, so the match has to be settled
        // before it opens.
        EventSettlement.SettleSurvival(stageFinished: false);
        Open<SurvivalEndScreenPopup>(IM_EndScreen);
        await player.Shot("survival", after: 1.5f);
        await ShowBanner(player, "survival");

        // The tallest result: a new best that finished its stage's last wave, paid coins, a power-up and the stage's chest.
        Launch(MatchType.TLE_Survival);
        var survival = SurvivalTLEManager.Instance;
        // The match is started first, then moved to a later stage and to that stage's last wave.
        // GiveRewards must then report a payment: if the wave paid nothing, the check fails here
        // instead of a page without rewards being shot.
        survival.StartMatch();
        survival.CheatIncStage();
        survival.CheatSetEndStageWave();
        player.Expect(survival.GiveRewards(), "the last wave of a stage to pay");
        EventSettlement.SettleSurvival(stageFinished: false);
        Open<SurvivalEndScreenPopup>(IM_EndScreen);
        await player.Shot("survival-new-best", after: 2.5f);
        await ShowBanner(player, "survival-new-best");
        // Equips the first five perks and then the first two again, seven in all, so that the page
        // has perks held twice beside perks held once.
        foreach (var perk in Perks.s_survivalPerks.Take(5).Concat(Perks.s_survivalPerks.Take(2)))
            PlayerProfile.Instance.EquipIngameSurvivalPerk(perk);
        var cards = Open<SurvivalPerksUsedPopup>(IM_SurvivalPerksUsedPopup).Node.GetAllInChildren<SurvivalPerkCard>();
        await player.Wait(0.5f);
        // The press is held while the picture is taken and let go after it, so the page is seen as
        // it looks under a finger. It needs at least four cards.
        await player.Press(cards[3].Widget.ScreenRect.Center);
        await player.Shot("survival-perks");
        await player.Release();
        Layers.DestroyAllPopups();

        Open<BoosterIngameInfoPopup>(IM_BoosterInfo).Init(Boosters.BoosterType.CyberEye);
        await player.Shot("booster");
        Layers.DestroyAllPopups();
        NoticeSlot.Show(Strings.Get(Str.TUTORIAL_BA_END));
        await player.Shot("notice");
    }

    /// <summary>
    /// A challenge that the match moved on shows its banner over the result, clear of all that it shows by the kit's gap.
    /// </summary>
    static async Task ShowBanner(Player player, string screen)
    {
        Layers.CreatePopup<UI.Tabs.BattlePassNotification>(Layers.Popup.Notification, UI.Tabs.BattlePassNotification.Path)!
            .Init(1, 2, 5, Str.BATTLE_PASS_CHALLENGE_NAME_EARN_TOKENS);
        await player.Shot($"{screen}-challenge-banner", after: 0.8f);
        // Looked up after the shot's 0.8 seconds, so the banner is measured where the picture
        // shows it. The node must keep the name Banner and be a Widget.
        var banner = (Widget)Layers.GetPopup(Layers.Popup.Notification)!.FindDeep("Banner")!;
        // The end screen has to be in its slot still and carry an IBannerRoom, so a new end screen
        // needs one before it can be passed through here.
        var room = Layers.GetPopup(Layers.Popup.IM_EndScreen)!.Get<UI.Tabs.IBannerRoom>()!;
        float clearance = room.Clearance(banner.ScreenRect);
        // Half a unit is allowed for rounding: with a gap of 10, a clearance of 9.5 would pass and
        // 9.4 would fail.
        player.Expect(clearance >= Kit.Gap - 0.5f, $"the banner to clear the {screen} page by the kit's gap, not {clearance:0}");
        await player.Wait(2);
    }

    /// <summary>
    /// The picture takes the type's name, so renaming a popup class renames its picture. The slot
    /// is emptied at the end, ready for the next box.
    /// </summary>
    static async Task Show<T>(Player player, Layers.Popup slot) where T : class
    {
        Open<T>(slot);
        await player.Shot(typeof(T).Name, after: 1.5f);
        Layers.DestroyPopup(slot);
    }

    /// <summary>
    /// The template's path is built from the type's name, so the class and its template under
    /// UI/IGMenu must be named alike. Whatever held the slot is destroyed first, which lets callers
    /// open one screen after another without cleaning up.
    /// </summary>
    static T Open<T>(Layers.Popup slot) where T : class
    {
        Layers.DestroyPopup(slot);
        return Layers.CreatePopup<T>(slot, $"UI/IGMenu/{typeof(T).Name}")!;
    }

    static void Launch(MatchType type, string opponent = "Longshot")
    {
        (Loadout.isValid, Loadout.matchType, Loadout.arenaId) = (true, type, 2);
        (Loadout.hisName, Loadout.hisOriginalTrophies, Loadout.hisFailTrophies) = (opponent, 174, 8);
        // Read before the stake is taken off below, so that Loadout holds the trophies from before
        // the match. With 60 in arena 2, the profile is left with 52 there. Each call takes a
        // further 8.
        Loadout.myOriginalTrophies = PlayerProfile.Instance.GetTrophies();
        Loadout.myFailTrophies = 8;
        PlayerProfile.Instance.AddTrophies(Loadout.arenaId, -Loadout.myFailTrophies);
    }

    /// <summary>
    /// Strings come first, as the texts shown later are looked up in them. The scenery, a camera
    /// facing down the range and a canvas for the popups are then spawned, since no game scene is
    /// loaded to provide them.
    /// </summary>
    static void SetTheStage()
    {
        Strings.Init();
        PlayerProfile.Instance.SetName(SampleNames.Player);
        ArenaScenery.Build(0).Spawn();
        new Node("Camera").With(new Camera()).Placed(0, 4, 3).Turned(4, 180, 0).Spawn();
        Layers.CreateCanvas(order: 20).Spawn();
    }
}
