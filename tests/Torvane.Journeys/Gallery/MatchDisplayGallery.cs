/*
 * Shows the in-game menu over a range put together for the purpose, with no match running, and
 * sets by hand the scores, timers and messages that a match would. Start gives each mode a new
 * menu, and StartDuel and StartSurvival fill it with typical values for the journeys to change.
 * The first Start also sets the stage: strings, names, weapons, range and canvas, which later
 * menus in the same journey reuse. Popups are opened with Open and mostly closed by ShootAndClose,
 * so that one doesn't show up in the next shot. The loadout, the profiles and the survival charges
 * are shared state that outlasts a menu.
 */
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.InGame;
using Torvane.Utils;
using Torvane.World;
using static Torvane.UI.Layers.Popup;
using MatchType = Torvane.Managers.Gameplay.MatchType;

namespace Torvane.Journeys;

/// <summary>The heads-up display of each mode and the popups of a match, over a range at the start of a turn.</summary>
static class MatchDisplayGallery
{
    /// <summary>
    /// Used for two of the sample rounds and for the rifles in the shooters' hands, so a change
    /// here changes both.
    /// </summary>
    const Armory.CaliberType Caliber = Armory.CaliberType.BA_ShortRange;

    /// <summary>Metres to the boards, as the duel's display says.</summary>
    const int BoardDistance = 120;

    /// <remarks>Built when shown, so that the scores and the tie-breaker's distances take the gallery's language.</remarks>
    static List<RoundScore> SampleRounds =>
    [
        new(RoundType.BoltAction, Caliber, 54, 47, Points(54), Points(47), ActorType.Player),
        new(RoundType.SemiAutomaticNew, Armory.CaliberType.SA_ShortRange, 1200, 1450, Points(1200), Points(1450),
            ActorType.Opponent),
        new(RoundType.TieBreaker, Caliber, 12.37f, 12.37f, Centimetres, Centimetres),
    ];

    /// <summary>
    /// Goes through the top panel's own formatter, so that the scores in the round popups read like
    /// those on the display.
    /// </summary>
    static string Points(float score) => TopPanel.ScoreToString(score, "", 2, round: true);

    /// <summary>
    /// The one distance that both sides of the sample tie-breaker share, which makes it a draw. A
    /// property and not a constant, since the suffix depends on the language.
    /// </summary>
    static string Centimetres => TopPanel.ScoreToString(12.37f, Formatting.GetTieBreakerDistanceSuffix(), 2, round: true);

    /// <summary>
    /// One menu is taken through three moments of a duel. Nothing resets it in between, so each
    /// step has to switch off the messages of the one before.
    /// </summary>
    [Gallery("hud-duel")]
    static async Task Duel(Player player)
    {
        var menu = StartDuel();
        menu.SetPlayerTimer(9, 15, showWarning: false, showSemiAutoTimer: false);
        menu.ShowPlayerTurnMessage(true, RoundType.BoltAction);
        menu.ShowPressAndHold(true);
        menu.SetWindDirection(new Vector2(-3, 1.5f), 0.25f, 1);
        await player.Shot("player-turn", after: 0.45f);

        menu.ShowPlayerTurnMessage(false);
        menu.ShowPressAndHold(false);
        menu.SetPlayerTimer(3.2f, 15, showWarning: true, showSemiAutoTimer: false);
        menu.ShowAimWarningMessage();
        // Hung under the menu's node, it plays by itself once started: the next shot catches 10
        // with its x3, and the one after that the total of 30.
        var score = Templates.Get<HitScore>("UI/IGMenu/HitScore").Instantiate(menu.Node);
        score.PlayScoreWithMultiplier("10", "x3", "30");
        await player.Shot("multiplier");
        menu.SetPlayerTimer(-1, 15, showWarning: false, showSemiAutoTimer: false);
        await player.Shot("total");

        // Gives the score's animation time to finish, so that it doesn't run on into the
        // tie-breaker.
        await player.Wait(2);

        // The tie-breaker's second turn: the first shooter's distance stands, and the other side has none yet.
        menu.SetCenterTitle(GameManager.TieBreakerTitle);
        // Replaces the 3 that StartDuel set.
        menu.ShowScoreMultiplierText(-1);
        menu.SetPlayerScore(Centimetres, withAnim: false);
        menu.SetOpponentScore(GameManager.NotYetShot, withAnim: false);
        menu.SetOpponentTimer(12, 15, showWarning: false);
        menu.ShowOpponentTurnMessage(true, RoundType.TieBreaker);
        menu.ShowEmoteBubble("Emoji_00", player: true);
        menu.ShowEmoteBubble("Text_00", player: false);
        await player.Shot("opponent-turn");

        menu.ShowOpponentTurnMessage(false);
        await player.Tap("Chat");
        await player.Shot("emotes", after: 3);
    }

    /// <summary>
    /// Shows three event modes in one journey. Each start destroys the menu before it, so the
    /// variable must take the new one, and values set for one mode don't reach the next.
    /// </summary>
    [Gallery("hud-events")]
    static async Task Events(Player player)
    {
        var menu = Start(MatchType.TLE_ScoreAttack);
        // A score attack has no opponent, so the right side of the panel loses its avatar and
        // names the next prize instead.
        menu.SetMultiplayer(false);
        menu.ShowRightAvatar(false);
        menu.SetRightName(Strings.Get(Str.SCORE_ATTACK_NEXT_PRIZE).ToUpperInvariant());
        menu.SetScoreAttackPrize(Gacha.ChestType.Rare, 250, Palette.Info);
        menu.SetScoreAttackProgress(0.7f);
        menu.SetPlayerScore("176", withAnim: false);
        menu.ShowTurnNumberText(4, 10);
        // A run has no opponent to tie with: the line that it does show is the one for a shot let run out.
        menu.SetPreTurnText(Strings.Get(Str.SHOT_FORFEITED));
        await player.Shot("score-attack");

        menu = Start(MatchType.TLE_HuntingIntro);
        menu.SetHuntingTargetsCount(6, 6);
        menu.SetHuntingRound(4);
        // One star: past the first mark of the bar (25), short of the second (55).
        menu.SetHuntingPoints(40);
        menu.SetHuntingStars(1);
        menu.SetLeftPerk(Perks.Type.NoSway, 1);
        menu.SetPlayerTimer(21, 30, showWarning: false, showSemiAutoTimer: false);
        menu.SetWindDirection(new Vector2(2, 0), 0, 0);
        await player.Shot("hunting", after: 2.5f);

        menu = StartSurvival();
        await player.Shot("survival");
        // Works because StartSurvival has handed out charges of this power-up.
        await player.Tap("SlowMotion");
        ShowFloatingScores(menu.Node);
        // Short enough to catch the numbers while they are still moving.
        await player.Shot("floating-scores", after: 0.35f);
    }

    [Gallery("hud-rounds")]
    static async Task Rounds(Player player)
    {
        var menu = StartDuel();
        // Paired with SampleRounds by position: the first round leads to another, the second to
        // the tie-breaker, the third to the end. Zip stops at the shorter list, so a fourth round
        // without a fourth message would be dropped silently.
        Str[] sequels = [Str.HUD_NEXT_ROUND_MESSAGE, Str.HUD_NEXT_TIEBREAKER_MESSAGE, Str.HUD_MATCH_END_MESSAGE];
        foreach (var (round, next) in SampleRounds.Zip(sequels))
        {
            menu.GotoEndRoundScreen(isEndMatch: false, next, round, round.Caliber, 5);
            // The winner is part of the shot's name, and the names stay distinct only while no two
            // sample rounds end the same way. The tie-breaker is given no winner and so uses the
            // default.
            await ShootAndClose(player, $"round-{round.Winner}", after: 1.8f);
        }

        Open<GearComparePopup>(IM_GearCompare).Init(SampleRounds);
        await ShootAndClose(player, "overview");

        // The pause popup stays open after its shot, because the next tap needs the quit button on
        // it. The close after the quit shot then removes both.
        await player.Tap("PauseButton");
        await player.Shot("pause");
        await player.Tap(Str.QUIT);
        await ShootAndClose(player, "quit");

        Open<PerkIngameInfoPopup>(IM_PerkInfo).Init(Perks.Type.NoSway, 1);
        await ShootAndClose(player, "perk");
        Open<CyberEyeAfterWindTutorialPopup>(FeatureUnlocked);
        await ShootAndClose(player, "gift");
        // Uses the same slot as the popup before it, which has been closed by now.
        Open<PiggyBankFeatureUnlockPopup>(FeatureUnlocked);
        await ShootAndClose(player, "piggy-bank");
    }

    [Gallery("hud-survival")]
    static async Task Survival(Player player)
    {
        var menu = StartSurvival();
        // A new stage opens on its first wave with every target still standing, so the line under the top panel says so too.
        menu.SetSurvivalTargetsLeft(20, 20);
        menu.SetCenterSubtitle(Strings.FormatNumbered(Str.SURVIVAL_WAVE_INDEX, 1));
        // One banner serves three shots, stage, win and loss, so only the last of them closes it.
        var banner = Open<StageWavePopup>(IM_StageWavePopup);
        banner.ShowStage(1, 0, Strings.Get(Str.GOALKEEPER_TARGET_HP_INCREASED), 5);
        await player.Shot("stage", after: 2.2f);
        banner.ShowOutcome(isWin: true, 3);
        await player.Shot("stage-won");
        banner.ShowOutcome(isWin: false, 3);
        await ShootAndClose(player, "game-over");

        // Fills the pause popup with perk cards to show. The list must hold at least six, or the
        // range throws.
        foreach (var perk in Perks.s_survivalPerks[..6])
            PlayerProfile.Instance.EquipIngameSurvivalPerk(perk);
        await player.Tap("PauseButton");
        // Lets the popup settle, as the position of a card is read next and would be wrong while
        // it still moves.
        await player.Wait(0.5f);
        // Presses without letting go, so that the shot shows the first card as it looks under a
        // held finger. The press goes to a point on the screen, the centre of the card.
        await player.Press(Scenes.FindAll<SurvivalPerkCard>()[0].Widget.ScreenRect.Center);
        await ShootAndClose(player, "pause");
        // Lifts the finger held since the press; it must not still be down when the next tap
        // comes.
        await player.Release();

        menu.ShowTopPanelOverlay(true);
        Open<SurvivalPerkPopup>(IM_SurvivalPerkPopup).Init(null, Perks.s_survivalPerks[..3], hasRerolledPerksWithAd: true);
        await player.Shot("perks");
        await player.Tap("Perk0");
        await player.Shot("perk-chosen");
        // The popup was opened with its advertisement reroll already used, so the button leads to
        // the one that costs currency. The 500 go in before the tap.
        PlayerProfile.Instance.AddHardCurrencyFree(500);
        await player.Tap("RerollButton");
        await ShootAndClose(player, "confirm-reroll");

        Open<ConfirmWatchAdPopup>(IM_WatchAdConfirmation)
            .Init(null, Strings.Get(Str.SURVIVAL_REFRESH_PERKS), Strings.Get(Str.ARE_YOU_SURE_PERKS_REFRESH));
        await ShootAndClose(player, "confirm-advertisement");
        Open<SurvivalRevivePopup>(IM_SurvivalRevivePopup).Init(0);
        await ShootAndClose(player, "revive", after: 1.5f);
    }

    /// <summary>
    /// Shows four floating texts at once, of two kinds. The first two are children of the canvas
    /// and take positions on it, such as (100, 200). The last two stand in the world, one unit to
    /// either side and 12 units down the range, so they appear where the camera sees them.
    /// </summary>
    static void ShowFloatingScores(Node canvas)
    {
        Templates.Get<SemiAutoDamage2D>("UI/IGMenu/FloatingNumber").Instantiate(canvas)
            .PlayDamageAnimation("48", new Vector3(100, 200, 0), 1, rightDir: true);
        var points = Templates.Get<ScoreSA>("UI/IGMenu/SemiAutomaticNewScore").Instantiate(canvas);
        points.SetText("+150");
        points.SetColor(Palette.Player);
        points.GoTo2DPosition(new Vector3(-300, 900, 0));

        Templates.Get<ScoreSA_HC>("UI/IGMenu/RewardSA_hardCurrency").Instantiate(new(-1, 1, -12), Quaternion.Identity)
            .SetText("5");
        var life = Templates.Get<DamageSA>("UI/IGMenu/SemiAutomaticDamage").Instantiate(new(1, 1, -12), Quaternion.Identity);
        life.SetText(Strings.Format(Str.SURVIVAL_EXTRA_LIFE, 1));
        life.SetColor(Palette.Bad);
        life.ShowScoreText(left: true);
    }

    /// <summary>
    /// Finds the template by the type's name, so a popup's class and its template under UI/IGMenu
    /// must be named alike. If none is created, the null shows up as an exception at the caller's
    /// first use.
    /// </summary>
    static T Open<T>(Layers.Popup slot) where T : class => Layers.CreatePopup<T>(slot, $"UI/IGMenu/{typeof(T).Name}")!;

    /// <summary>
    /// Closes the popups and nothing else: the menu wasn't created as one, so it stays for the next
    /// shot.
    /// </summary>
    static async Task ShootAndClose(Player player, string name, float after = 0.6f)
    {
        await player.Shot(name, after);
        Layers.DestroyAllPopups();
    }

    static InGameMenu Start(MatchType mode)
    {
        // A menu already in the scene is the sign that the stage stands, so only the first start
        // of a journey builds it. The old menu is destroyed at once, before its successor is made,
        // so the two never stand together.
        if (Scenes.FindFirst<InGameMenu>() is { } previous)
            previous.Node.DestroyNow();
        else
            SetTheStage();

        (Loadout.isValid, Loadout.matchType, Loadout.hisName, Loadout.hisPictureType) = (true, mode, "Marguerite_77", "FR");
        Loadout.myFailTrophies = 12;
        var menu = Templates.Get<InGameMenu>("UI/IGMenu/InGameMenu").Instantiate();
        // Takes no arguments: the mode and the opponent's name and picture are passed through the
        // static Loadout, which therefore has to be filled first.
        menu.Init();
        menu.ShowEmotesButton(mode == MatchType.Progression);
        menu.SetMaxRounds(mode == MatchType.Progression ? 2 : 0);
        return menu;
    }

    /// <summary>
    /// A duel in its second round of two. The 54 to 47 matches the first sample round, and the
    /// distance is the one at which StageTheRange puts the board, so display and scene agree.
    /// </summary>
    static InGameMenu StartDuel()
    {
        var menu = Start(MatchType.Progression);
        menu.SetRoundNo(2);
        menu.ShowScoreMultiplierText(3);
        menu.SetPlayerScore("54", withAnim: false);
        menu.SetOpponentScore("47", withAnim: false);
        menu.SetDistance(BoardDistance);
        menu.SetLeftBooster(Boosters.BoosterType.CyberEye);
        menu.SetLeftPerk(Perks.Type.NoSway, 1);
        menu.SetRightPerk(Perks.Type.NoSway, 1);
        return menu;
    }

    /// <summary>
    /// A survival run in its third wave, with 14 of 20 targets left. The charges are topped up by
    /// the difference to what is held, as they outlast a menu: with none held and 3 wanted it adds
    /// 3, on a second call 0, and with 5 held it adds -2.
    /// </summary>
    static InGameMenu StartSurvival()
    {
        var menu = Start(MatchType.TLE_Survival);
        menu.SetLeftAvatarFace("Survival_Lives");
        menu.SetLeftTitle(Strings.Get(Str.SURVIVAL_REMAINING_LIVES));
        menu.SetSurvivalLivesLeft(0.3f, 0.3f);
        menu.SetSurvivalTargetsLeft(14, 20);
        menu.SetCenterSubtitle(Strings.FormatNumbered(Str.SURVIVAL_WAVE_INDEX, 3));
        // Charges of each kind, as the chests give them, so that the buttons show real counts and not the debug tools' x0.
        foreach (var (type, count) in new[] { (SurvivalPowerups.PowerupType.SlowMotion, 3),
                     (SurvivalPowerups.PowerupType.OjectiveShield, 1), (SurvivalPowerups.PowerupType.Multishot, 2) })
            SurvivalTLEManager.Instance.AddPowerup(type, count - SurvivalTLEManager.Instance.GetPowerupQuantity(type));
        // Called after the charges are set, so that the buttons find the counts in place.
        menu.EnableSurvivalBuffs();
        menu.ResetSurvivalBuffs();
        return menu;
    }

    static void SetTheStage()
    {
        // Has to come first, because reading SampleRounds below already formats texts with the
        // language's suffix.
        Strings.Init();
        PlayerProfile.Instance.SetName(SampleNames.Player);
        // The short-range bolt action comes up twice, for the first round and the tie-breaker; the
        // second pass just sets the same rifle again.
        foreach (var caliber in SampleRounds.Select(round => round.Caliber))
        {
            // Takes the first rifle listed for the caliber. Shooter picks in the same way, so the
            // rifle in hand is the one in the profiles.
            string rifle = Armory.Instance.GetWeapons(caliber).Keys.First();
            // The two sides get the same rifle with different upgrades, so a comparison has
            // something to show: the player leads in the first value, trails in the second and
            // fourth, and ties in the third.
            PlayerProfile.Instance.SetGameplayWeapon(caliber, rifle, new() { level = 1, attr_level = [4, 2, 3, 1] }, false);
            OpponentProfile.Instance.SetGameplayWeapon(caliber, rifle, new() { level = 1, attr_level = [2, 3, 3, 2] }, false);
        }

        // The range and the canvas outlive the menus, since Start replaces only the menu.
        StageTheRange().Spawn();
        Layers.CreateCanvas(order: 20).Spawn();
    }

    /// <summary>
    /// The first arena at the start of a turn, as the player sees it over the shoulder: the two shooters on the deck, the
    /// player's board down the range at the distance that the display gives, and the flags blowing with its wind.
    /// </summary>
    static Node StageTheRange()
    {
        var range = ArenaScenery.Build(0);
        var scenery = range.Require<ArenaScenery>();
        // Blows towards negative X, the same way as the wind of -3 that Duel gives the display.
        scenery.Wind = new Vector3(-0.9f, 0, -0.12f);
        // The range runs along negative Z, so the board stands 120 down it, in line with the
        // player's stand and not with the middle.
        var foot = new Vector3(RangeLayout.LeftStand.X, 0, -BoardDistance);
        range.With(new SceneThemeSettings(scenery.Themes));
        // The camera is placed relative to the player's stand: 0.26 to the side, 1.9 up and 1.75
        // behind, which is positive Z since the board lies the other way. The half turn about Y
        // makes it look down the range.
        return range.Containing(
            scenery.TargetSetting(3, BoardDistance).Placed(foot),
            Board().Placed(foot),
            Shooter("Player", RangeLayout.LeftStand),
            Shooter("Opponent", RangeLayout.RightStand),
            new Node("Camera").With(new Camera { FieldOfView = 72, Near = 0.08f })
                .Placed(RangeLayout.LeftStand + new Vector3(-0.26f, 1.9f, 1.75f)).Turned(7, 180, 0));
    }

    static Node Board()
    {
        var stand = Templates.Get("Level/Stand_Post").Build();
        // Without a target node on the stand, the whole step is skipped and the bare post is
        // returned.
        stand.Require<TargetStand>().TargetNode?.Containing(Templates.Get("Level/TargetBA").Build());
        return stand;
    }

    /// <summary>A shooter at ease on the deck with the duel's rifle, its bot switched off.</summary>
    static Node Shooter(string side, Vector3 stand)
    {
        // The side is part of the template's path, so it must be the name of a rig.
        var actor = Templates.Get("Rigs/" + side).Build().Placed(stand).Require<Actor>();
        // The rifle is the first child of what Assemble returns; only that child goes to the hand,
        // and its position is zeroed so that no offset remains from the assembly.
        var rifle = Rifles.Assemble(Armory.Instance.GetWeapons(Caliber).Keys.First()).Children[0].Placed(Vector3.Zero);
        rifle.SetParent(actor.WeaponNode);
        // The rigs are the game's own and could otherwise aim and move during the shots. Either
        // component may be missing from a rig, hence the null checks.
        actor.Node.Get<BotAI>()?.Enabled = false;
        actor.Node.Get<BotInput>()?.Enabled = false;
        return actor.Node;
    }
}
