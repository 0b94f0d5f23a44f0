using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>
/// A new player's first hour, from an empty data folder, by pointer alone: a list of steps, played in turn, with the game
/// quit and started again where a player would put it down. The variants lose the first or the second match, or kill the
/// game after every step and start it again from the same data folder; every start checks that nothing was lost.
/// </summary>
static partial class FirstHourJourney
{
    const string EquippedKey = "equipped";
    const string KeptKey = "kept";
    const string DoneKey = "done";
    const string LastStepKey = "step";

    /// <summary>The profile leaves for the server within five seconds of a change; a match's result leaves at once.</summary>
    const float UnhurriedSaveSeconds = 6f, HurriedSaveSeconds = 1f;

    /// <summary>
    /// More than the duels that the goals take, with a few lost on the way: the chests that bring the new weapon are drawn,
    /// so an unlucky player needs a sitting or two more than most.
    /// </summary>
    const int MostDuels = 24;

    /// <summary>
    /// The duels that a player plays before putting the game down; each sitting also stays short on a busy machine.
    /// </summary>
    const int DuelsASitting = 4;

    /// <summary>Long enough for the chests of a sitting to unlock meanwhile, not for the day to end.</summary>
    static readonly TimeSpan s_betweenSittings = TimeSpan.FromHours(1);

    static PlayerProfile Profile => PlayerProfile.Instance;

    static GUTutorialStep ChestLesson => (GUTutorialStep)Profile.GetGachaAndUpgradesTutorialStepId();

    /// <summary>One thing that a player does.</summary>
    /// <param name="EndsSession">The player puts the game down after it.</param>
    sealed record Step(string Name, Func<Player, Task> Play, bool EndsSession = false)
    {
        /// <summary>
        /// Played again until this holds, at most <see cref="Rounds"/> times. It is asked before the game starts.
        /// </summary>
        public Func<Player, bool>? Until { get; init; }

        public int Rounds { get; init; } = 1;

        /// <summary>How long the player looks at the screen before the game is killed.</summary>
        public float Lingers { get; init; } = UnhurriedSaveSeconds;

        /// <summary>How long the player stays away after the sitting that this step ends.</summary>
        public TimeSpan Away { get; init; }

        public bool IsDue(Player player) => Until?.Invoke(player) != true;
    }

    [Journey("first-hour")]
    static Story Play() => InSessions(Steps(loseFirst: false, loseSecond: false));

    [Journey("first-hour-lost-first")]
    static Story LostFirst() => InSessions(Steps(loseFirst: true, loseSecond: false));

    /// <summary>This player also lets the chests pile up until the menu says that the slots are full.</summary>
    [Journey("first-hour-lost-second")]
    static Story LostSecond() => InSessions(Steps(loseFirst: false, loseSecond: true, hoards: true));

    [Journey("first-hour-restarts")]
    static Story Restarts() => KilledAfterEach(Steps(loseFirst: false, loseSecond: false));

    /// <summary>
    /// A lost first duel brings no chest, so the chest lesson waits for the second match's; its daily login then comes first.
    /// </summary>
    static Step[] Steps(bool loseFirst, bool loseSecond, bool hoards = false)
    {
        Step coach = new("coach", player => PlayTheCoach(player, win: !loseFirst), EndsSession: true)
        {
            Lingers = HurriedSaveSeconds,
        };
        Step name = new("name", TakeTheName);
        Step[] guidedChest = [new("guided-unlock", UnlockTheGuidedChest),
            new("guided-open", OpenTheGuidedChest, EndsSession: true)];
        Step[] guidedMatch =
        [
            new("guided-match", player => PlayTheGuidedMatch(player, win: !loseSecond), EndsSession: true)
            {
                Lingers = HurriedSaveSeconds,
            },
            new("daily-login", ClaimTheDailyLogin),
        ];
        Step[] timedChest = [new("timed-unlock", UnlockTheTimedChest), new("timed-open", OpenTheTimedChest, EndsSession: true)];
        return
        [
            coach, name,
            .. loseFirst ? guidedMatch.Concat(guidedChest) : guidedChest.Concat(guidedMatch),
            .. timedChest,
            new("guided-upgrade", TakeTheGuidedUpgrade, EndsSession: true),
            .. Enumerable.Repeat(new Step("duel", player => PlayADuel(player, hoards), EndsSession: true)
            {
                Until = player => player.Remembers(DoneKey),
                Rounds = DuelsASitting,
                Away = s_betweenSittings,
            }, MostDuels / DuelsASitting),
            new("goals", player => ExpectTheGoals(player, hoards)),
        ];
    }

    /// <summary>A run for each stretch of play, quit as a player would.</summary>
    static Story InSessions(Step[] steps)
    {
        List<Step[]> sessions = [];
        for (int start = 0; start < steps.Length;)
        {
            int end = Array.FindIndex(steps, start, step => step.EndsSession) is >= 0 and var last ? last + 1 : steps.Length;
            sessions.Add(steps[start..end]);
            start = end;
        }
        var story = new Story(Session(sessions[0], kill: false));
        foreach (var (before, session) in sessions.Zip(sessions.Skip(1)))
            story.Restart(Session(session, kill: false), after: before[^1].Away);
        return story;
    }

    /// <summary>A run for each step, and for each round of a repeated one, ended by killing the game.</summary>
    static Story KilledAfterEach(Step[] steps)
    {
        var runs = steps.SelectMany(step => Enumerable.Repeat(step with { Rounds = 1 }, step.Rounds)).ToArray();
        var story = new Story(Session([runs[0]], kill: true));
        foreach (var step in runs.Skip(1))
            story.Restart(Session([step], kill: true));
        return story;
    }

    /// <summary>Starts the game, checks that the last run lost nothing, and plays the steps that are still due.</summary>
    static Func<Player, Task> Session(Step[] steps, bool kill) => async player =>
    {
        if (!steps.Any(step => step.IsDue(player)))
            return;

        await player.Start();
        // A chest won with the slots full is taken up, also where the menu holds it back until the player heads home.
        player.Answers(Target.Of<ChestFullSlotsAfterMatchPopup>(), () => AnswerFullSlots(player));
        if (player.Remembers(KeptKey))
        {
            player.Expect(Keepsake(), player.Recall<string>(KeptKey),
                $"what the game kept through the restart after the step {player.Recall<string>(LastStepKey)}");
        }
        foreach (var step in steps)
        {
            for (int round = 0; round < step.Rounds && step.IsDue(player); round++)
                await step.Play(player);
        }
        player.Remember(KeptKey, Keepsake());
        player.Remember(LastStepKey, steps[^1].Name);
        if (kill)
        {
            await player.Wait(steps[^1].Lingers);
            player.Crash();
        }
    };

    /// <summary>What a player would miss if a restart lost it.</summary>
    static string Keepsake() => string.Join(" ",
    [
        $"trophies {Profile.GetTrophies()}",
        $"coins {Profile.GetSoftCurrency()}",
        $"tokens {Profile.GetHardCurrency()}",
        $"matches {Profile.GetTotalWins()}/{Profile.GetTotalFails()}",
        $"arenas {Profile.GetUnlockedArenas()}",
        $"chests {string.Join(",", Enumerable.Range(0, PlayerProfile.CHEST_SLOTS_COUNT).Select(ChestIn))}",
        $"weapons {string.Join(",", Armory.Calibers.SelectMany(WeaponsOf))}",
        $"equipped {string.Join(",", Armory.Calibers.Select(Profile.GetEquippedWeapon))}",
        $"lessons {Profile.IsBoltActionTutorialDone()} {Profile.IsGachaUpgradesTutorialDone()} "
            + $"{Profile.IsEquipWeaponTutorialDone()}",
    ]);

    static string ChestIn(int slot) => Profile.GetChestSlotData(slot) is { slot_type: var type, chest_type: var chest }
        && type != PlayerProfile.ChestSlotType.Empty ? $"{chest}" : "-";

    static IEnumerable<string> WeaponsOf(Armory.CaliberType caliber) =>
        Profile.GetInventoryWeapons(caliber).Select(weapon => $"{weapon.Key}:{weapon.Value.level}:{weapon.Value.count}");

    /// <summary>Won or lost, the duel with the coach ends the match's lessons; only a win pays trophies and chests.</summary>
    static async Task PlayTheCoach(Player player, bool win)
    {
        await FirstDuelJourney.Learn(player, win);
        player.Expect(Profile.IsBoltActionTutorialDone());
        player.Expect(Profile.GetTrophies(), win ? 3 : 0);
        player.Expect(Enumerable.Range(0, PlayerProfile.CHEST_SLOTS_COUNT).Count(IsFull), win ? 2 : 0);
    }

    static bool IsFull(int slot) => Profile.GetChestSlotData(slot).slot_type != PlayerProfile.ChestSlotType.Empty;

    static async Task TakeTheName(Player player)
    {
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<PlayerNamePopup>());
        player.Expect(!player.CanSee(Target.Of<GuideMask>()));
        // The suggested name opens selected whole, so that one keystroke starts the player's own.
        player.Expect(Input.Selected is InputField { IsAllSelected: true }, "the suggested name to be selected");
        await player.Shot("name-selected", after: 0.3f);
        await player.Tap(Str.OK);
        await player.SeesNo(Target.Of<PlayerNamePopup>());
    }

    /// <summary>
    /// The lesson's chest waits under the guide mask when it is the first duel's prize, and under the lesson's arrow when it
    /// is the next match's.
    /// </summary>
    static async Task UnlockTheGuidedChest(Player player)
    {
        await player.Reaches(SceneNames.MainMenu);
        await player.Until(() => player.CanSee(Target.Of<GuideMask>()) || player.CanSee("ChestArrow"),
            what: "the lesson to point at the chest");
        await player.Shot("guided-chest", after: 1f);
        string slot = $"ChestSlot{GuidedChestSlot()}";
        await player.Tap(slot);
        await player.Sees(Target.Of<ChestSlotPopup>());
        await player.Shot("guided-chest-popup");
        await player.Tap(Str.START_UNLOCK);
        await player.Until(() => player.CanSee(Str.TAP_TO_OPEN, on: slot) || player.CanSee(Str.OPEN_NOW, on: slot),
            what: "the guided chest to unlock");
    }

    /// <summary>It opens for a tap once it is ready, or at once under the lesson's arrow while it unlocks.</summary>
    static async Task OpenTheGuidedChest(Player player)
    {
        await player.Reaches(SceneNames.MainMenu);
        int id = await StartOpeningTheGuidedChest(player);
        await ClaimTheChest(player, "guided");
        player.Expect(Profile.GetChestSlotData(id).slot_type, PlayerProfile.ChestSlotType.Empty);
        await player.Wait(1f);
        ExpectTheArrowOverAChest(player);
    }

    /// <summary>Taps the unlocking guided chest, and its popup's button where the popup comes; tells the chest's slot.</summary>
    static async Task<int> StartOpeningTheGuidedChest(Player player)
    {
        int id = GuidedChestSlot();
        string slot = $"ChestSlot{id}";
        await player.Until(() => player.CanSee(Str.TAP_TO_OPEN, on: slot) || player.CanSee(Str.OPEN_NOW, on: slot),
            what: "the guided chest to be unlocking");
        await player.Tap(slot);
        if (player.CanSee(Target.Of<ChestSlotPopup>()))
            await player.Tap("OpenNow", on: Target.Of<ChestSlotPopup>());
        return id;
    }

    /// <summary>The lessons' arrow points at a chest that is there to press, or it is not shown.</summary>
    static void ExpectTheArrowOverAChest(Player player)
    {
        if (((Target)"ChestArrow").Matches.FirstOrDefault() is not { } arrow)
            return;
        float x = arrow.ScreenRect.Center.X;
        int under = Enumerable.Range(0, PlayerProfile.CHEST_SLOTS_COUNT).FirstOrDefault(
            slot => ((Target)$"ChestSlot{slot}").Matches.Any(card => card.ScreenRect.X <= x && x <= card.ScreenRect.XMax), -1);
        player.Expect(under >= 0 && IsFull(under), $"the lesson's arrow over a chest, but it points at slot {under}");
    }

    static int GuidedChestSlot() => Enumerable.Range(0, PlayerProfile.CHEST_SLOTS_COUNT).First(IsFull);

    /// <summary>The mask moves on to the play button, and the second match is played for its fee.</summary>
    static async Task PlayTheGuidedMatch(Player player, bool win)
    {
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<GuideMask>());
        await player.Shot("guided-play", after: 1f);
        ExpectTheArrowOverAChest(player);
        int matches = Profile.GetWins(0) + Profile.GetFails(0);
        long coins = Profile.GetSoftCurrency();
        await player.Tap("Play");
        await player.Tap("Arena");
        await player.Shot("arena-card", after: 1f);
        await player.Tap("Play", on: Target.Of<ArenaCard>());
        await PlayTheMatch(player, "second-match", win);
        player.Expect(Profile.GetWins(0) + Profile.GetFails(0), matches + 1);
        player.Expect(win ? Profile.GetSoftCurrency() > coins : Profile.GetSoftCurrency() < coins,
            "the match to pay its prize, or keep its fee");
    }

    static async Task ClaimTheDailyLogin(Player player)
    {
        await player.Reaches(SceneNames.MainMenu);
        await player.Until(() => player.CanSee(Target.Of<DailyLoginPopup>())
            || player.CanSee(Target.Of<BattlePassUnlockedPopup>()),
            what: "the daily login, or the season pass's announcement");
        if (player.CanSee(Target.Of<BattlePassUnlockedPopup>()))
            await LookAtTheSeasonPass(player);
        await player.Sees(Target.Of<DailyLoginPopup>());
        await player.Shot("daily-login");
        await player.Tap(Str.CLAIM);
        await player.Sees(Target.Of<YouGotPopup>());
        await player.Shot("daily-login-prize");
        await player.Tap(Str.OK);
        await player.SeesNo(Target.Of<YouGotPopup>());
    }

    /// <summary>
    /// The trophies that unlocked the daily login may also have reached the season pass, whose announcement comes first; the
    /// daily login then waits until the play tab shows again, after whatever else the home screen hands out.
    /// </summary>
    static async Task LookAtTheSeasonPass(Player player)
    {
        await player.Shot("season-pass");
        await player.Tap(Str.BATTLE_PASS_SHOW);
        await player.Sees(Target.Of<BattlePass>());
        player.Expect(Profile.GetBattlePassUnlockedPopupDisplayed());
        await player.Tap(Str.BUTTON_BACK);
        await player.SeesNo(Target.Of<BattlePass>());
        for (int visit = 0; visit < 3 && !player.CanSee(Target.Of<DailyLoginPopup>()); visit++)
        {
            await player.DismissPopups();
            await player.Tap("TabShop");
            await player.Tap("TabPlay");
            await player.Wait(1f);
        }
    }

    /// <summary>The match's chest unlocks in a minute; a lost match is played again until it brings one.</summary>
    static async Task UnlockTheTimedChest(Player player)
    {
        await player.Reaches(SceneNames.MainMenu);
        for (int match = 0; TimedChestSlot() is null; match++)
        {
            player.Expect(match < 3, "a won match to bring a chest");
            await player.GoHome();
            await PlayTheOfferedArena(player, $"again-{match}");
        }
        await player.GoHome();
        int slot = TimedChestSlot()!.Value;
        await player.Tap($"ChestSlot{slot}");
        await player.Tap(Str.START_UNLOCK);
        await player.Sees(Str.OPEN_NOW, on: $"ChestSlot{slot}");
        await player.Shot("timed-chest");
    }

    static int? TimedChestSlot() => Enumerable.Range(0, PlayerProfile.CHEST_SLOTS_COUNT)
        .Where(id => IsFull(id) && Profile.GetChestSlotData(id).chest_type == Gacha.ChestType.Rare)
        .Select(id => (int?)id)
        .FirstOrDefault();

    /// <summary>The chest that is unlocking opens at once for a token, with zoom parts.</summary>
    static async Task OpenTheTimedChest(Player player)
    {
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        int slot = TimedChestSlot() ?? throw new StuckException("The timed chest has gone.");
        int zoomParts = Profile.GetPartCurrency(Armory.AttributeType.BA_Zoom, Armory.RarityType.Common);
        bool isTheLessons = ChestLesson < GUTutorialStep.GoToGearScreen;
        await player.Tap($"ChestSlot{slot}");
        if (player.CanSee(Target.Of<ChestSlotPopup>()))
        {
            await player.Shot("timed-chest-popup");
            await player.Tap("OpenNow", on: Target.Of<ChestSlotPopup>());
        }
        await ClaimTheChest(player, "timed");
        if (isTheLessons)
        {
            player.Expect(Profile.GetPartCurrency(Armory.AttributeType.BA_Zoom, Armory.RarityType.Common) >= zoomParts + 3,
                "the lesson's chest to bring the zoom parts that the upgrade lesson needs");
        }
        player.Expect(ChestLesson >= GUTutorialStep.GoToGearScreen);
    }

    /// <summary>Hands lead from the tab bar to a stat of the first rifle, which the zoom parts upgrade.</summary>
    static async Task TakeTheGuidedUpgrade(Player player)
    {
        await player.Reaches(SceneNames.MainMenu);
        const Armory.CaliberType caliber = Armory.CaliberType.BA_ShortRange;
        string rifle = Profile.GetEquippedWeapon(caliber);
        await player.Sees("EquipmentHand");
        await player.Shot("guided-gear");
        await player.Tap("TabEquipment");
        await player.Sees(EquipmentNames.CaliberHand);
        await player.Tap(EquipmentNames.CaliberRow(caliber));
        await player.Sees(EquipmentNames.WeaponCardHand);
        await player.Tap(EquipmentNames.WeaponCard(rifle));
        await player.Sees(EquipmentNames.AttributeHand);
        await player.Shot("guided-attribute");
        await player.Tap(EquipmentNames.AttributeUpgrade(0));
        await player.Sees(EquipmentNames.UpgradeAttributeHand);
        await player.Tap(EquipmentNames.UpgradeAttribute);
        await player.Until(Profile.IsGachaUpgradesTutorialDone, what: "the upgrade lesson to end");
        await player.Shot("upgraded");
    }

    /// <summary>One visit to the home screen and one duel, until the goals are reached.</summary>
    static async Task PlayADuel(Player player, bool hoards)
    {
        await player.Reaches(SceneNames.MainMenu);
        await TendTheHome(player, hoards);
        if (HasReachedTheGoals(player, hoards))
        {
            player.Remember(DoneKey, true);
            return;
        }
        await PlayTheOfferedArena(player, $"duel-{Profile.GetTotalWins() + Profile.GetTotalFails()}");
        await TendTheHome(player, hoards);
        if (HasReachedTheGoals(player, hoards))
            player.Remember(DoneKey, true);
    }

    /// <summary>A new weapon equipped through its lesson, and a match played in the arena after the training ground.</summary>
    /// <remarks>A hoarding player also plays on until a chest has been won with the slots full.</remarks>
    static bool HasReachedTheGoals(Player player, bool hoards) =>
        player.Remembers(EquippedKey) && HasPlayedPastTheTrainingGround()
        && (!hoards || Profile.IsGachaFullSlotsTutorialDone());

    /// <summary>The carousel offers the last arena that the player can pay for, which may lie beyond the second.</summary>
    static bool HasPlayedPastTheTrainingGround() =>
        Enumerable.Range(1, Armory.Instance.GetArenasCount() - 1)
            .Any(arena => Profile.GetWins(arena) + Profile.GetFails(arena) > 0);

    static async Task ExpectTheGoals(Player player, bool hoards)
    {
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        player.Expect(player.Remembers(EquippedKey), "a new weapon equipped through its lesson");
        player.Expect(HasPlayedPastTheTrainingGround(), "an arena past the training ground played");
        string weapon = player.Recall<string>(EquippedKey);
        player.Expect(Armory.Calibers.Any(caliber => Profile.GetEquippedWeapon(caliber) == weapon), $"{weapon} to be equipped");
        player.Expect(Profile.GetUnlockedArenas() >= 2);
        player.Expect(!hoards || Profile.IsGachaFullSlotsTutorialDone(), "the full slots to have been met and mended");
        await VisitTheTrophyRoad(player);
        player.Expect(ClaimedRoadRewards() >= 7, "the trophy road to have paid its first rewards");
        player.Expect(!TrophiesUnlockManager.Instance.HasUnclaimedRewards(), "no reached reward to wait on the trophy road");
        player.Expect(!Profile.HasOfflineTransactions(), "the claimed rewards to reach the profile");
        await player.Shot("home");
    }

    /// <summary>
    /// The road presents a newly unlocked feature before it pays the rows above it, and the feature's popup may lead the
    /// player away first; those rows wait for the next visit, which pays them.
    /// </summary>
    static async Task VisitTheTrophyRoad(Player player)
    {
        await player.Tap("TabFeaturesUnlock");
        await player.Until(() => !TrophiesUnlockManager.Instance.HasUnclaimedRewards() || Layers.HasActivePopups(),
            what: "the trophy road to pay what waits on it");
        await player.Shot("road");
        await player.GoHome();
    }

    static int ClaimedRoadRewards()
    {
        var road = TrophiesUnlockManager.Instance;
        return Enumerable.Range(0, road.GetRewardCount()).Count(road.IsRewardClaimed);
    }
}
