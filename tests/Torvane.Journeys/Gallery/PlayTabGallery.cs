using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.InGame;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>The road from the play tab into an arena: the mode cards, the arena carousel and the pre-match screen.</summary>
static class PlayTabGallery
{
    [Gallery("launch")]
    static async Task Launch(Player player)
    {
        await player.StartInMenu();
        var profile = Seasoned();
        profile.SetBoostersUnlockedPopupDisplayed();
        PastTheGuides(profile);
        var screen = ArenaFindingOpponent.Open(4, exercise: false)!;
        await player.Shot("launch-searching", after: 0.5f);
        await player.Shot("launch-opponent", after: 1.8f);
        // The rounds are pictured once every slot has settled on its caliber, before the stats take their place.
        await player.Until(() => screen.m_state == ArenaFindingOpponent.State.Rounds);
        await player.Shot("launch-rounds", after: 2.4f);
        await player.Until(() => screen.m_state == ArenaFindingOpponent.State.PrepareToStart);
        // Its first number, read as it starts to rise, and then where it stands.
        await player.Shot("launch-countdown-first", after: 0.3f);
        await player.Shot("launch-countdown", after: 1.1f);
        Layers.DestroyAllPopups();
        profile.SetName(SampleNames.Player);
    }

    /// <summary>A player with no trophies in the arena loses none by a defeat there, and the stakes say why.</summary>
    [Gallery("launch-no-trophies")]
    static async Task LaunchWithNoTrophies(Player player)
    {
        await player.StartInMenu();
        var profile = Seasoned();
        profile.SetBoostersUnlockedPopupDisplayed();
        PastTheGuides(profile);
        profile.AddTrophiesNoCheck(4, -profile.GetTrophies(4));
        player.Expect(profile.GetTrophies(4), 0);
        var screen = ArenaFindingOpponent.Open(4, exercise: false)!;
        await player.Sees(Str.ARENA_LOSE_NOTHING_HELD);
        // The stakes are pictured once the entry's coins have flown into the prize, none of them still over an avatar.
        bool CoinsInFlight() =>
            screen.Widget.GetAllInChildren<Image>().Exists(image => image.Widget.Name == ArenaFindingOpponent.FlyingCoin);
        await player.Until(CoinsInFlight);
        await player.Until(() => !CoinsInFlight());
        await player.Shot("launch-no-trophies", after: 0.1f);
        Layers.DestroyAllPopups();
    }

    /// <summary>
    /// The modes and the events tab as a newcomer finds them, a few wins in: the timed events wait for their trophies, while
    /// the glass minigame is open from the start, and each card says which it is.
    /// </summary>
    [Gallery("modes-newcomer")]
    static async Task ModesOfANewcomer(Player player)
    {
        await player.StartInMenu();
        var profile = PlayerProfile.Instance;
        profile.SetName(SampleNames.Player);
        foreach (var tutorial in Enum.GetValues<TutorialType>())
            TutorialManager.MarkTutorialDoneInProfile(tutorial);
        profile.IncWins(0);
        profile.IncWins(0);
        profile.AddTrophies(0, 20);
        await player.GoHome();
        await player.Tap("Play", on: nameof(MainSelection));
        await player.Sees("Arena", on: nameof(MatchTypeSelection));
        await player.Shot("match-types-newcomer", after: 0.5f);
        await player.OpenEventsTab();
        await player.Shot("events-hub-newcomer", after: 1.5f);
    }

    [Gallery("play-arenas")]
    static async Task Arenas(Player player)
    {
        await player.StartInMenu();
        PastTheGuides(Seasoned());
        // As the player reaches it, from the play button through the modes, under the currency bar and over the tabs; the
        // menu's own notices are answered first, as they would be.
        await player.GoHome();
        await player.Tap("Play", on: nameof(MainSelection));
        await player.Sees("Arena", on: nameof(MatchTypeSelection));
        await player.Shot("match-types", after: 0.5f);
        await player.Tap("Arena", on: nameof(MatchTypeSelection));
        await player.Sees(nameof(ArenaSelection));
        var selection = UI.MainMenu.MainMenu.Instance!.GetPlayTab()!.GetArenaSelection();
        await player.Shot("arena-carousel", after: 0.5f);
        selection.CenterViewport(5);
        await player.Shot("arena-locked", after: 0.3f);
        selection.CenterArenaId(DesignConfig.HALL_OF_FAME_ARENA_IDX);
        await player.Shot("arena-hall-of-fame", after: 0.3f);
        await player.Tap("Back", on: nameof(ArenaSelection));
        await player.Sees("Play", on: nameof(MainSelection));
        await CardShot(player, "arena-card", 3);

        // With the premium pass on sale, every state of the card beside the pass's button.
        TrophiesUnlockManager.Instance.FeatureUnlock(TrophiesUnlockManager.RewardType.UnlockBattlepass);
        PlayerProfile.Instance.SetUnlockedArenas(6);
        await CardShot(player, "arena-card-pass-first-match", 5);
        await CardShot(player, "arena-card-pass-fee-practice", 3);
        await CardShot(player, "arena-card-pass-locked", 7);
        // A worn rifle sends the player to the repair, except in a match that teaches something, which this player is past.
        Online.CorvaleManager.corvaleGameConfig.EnergySettings.IsActive = true;
        var worn = RoundsConfigManager.Get().GetAllCaliberTypes(3, Managers.Gameplay.MatchType.Progression)[0];
        string rifle = PlayerProfile.Instance.GetEquippedWeapon(worn);
        for (int wear = 0; wear < EnergyBar.GetMaxEnergy(Armory.Instance.GetWeaponRarity(worn, rifle)); wear++)
            PlayerProfile.Instance.IncDamageForWeapon(worn, rifle);
        await CardShot(player, "arena-card-worn-weapon", 3);
        Online.CorvaleManager.corvaleGameConfig.EnergySettings.IsActive = false;
        PlayerProfile.Instance.SetHallOfFameArenaUnlocked();
        await CardShot(player, "arena-card-hall-of-fame", DesignConfig.HALL_OF_FAME_ARENA_IDX);
        PlayerProfile.Instance.SetBattlePassPremiumUnlocked(true);
        PlayerProfile.Instance.ResetPremiumBattlePassLastDay();
        await CardShot(player, "arena-card-premium-free-match", 3);
    }

    /// <summary>One card on its own, as the carousel centres it.</summary>
    static async Task CardShot(Player player, string name, int arena)
    {
        var card = ArenaCard.Create(out var arenaCard, hallOfFame: arena == DesignConfig.HALL_OF_FAME_ARENA_IDX);
        arenaCard.Init(arena);
        await player.Shot(name, Kit.Layer(Kit.Backdrop().Fill(), card.At(Anchor.Center)).Fill(), after: 0.3f);
    }

    [Gallery("trophy-road")]
    static async Task TrophyRoad(Player player)
    {
        await player.StartInMenu();
        PastTheGuides(Seasoned());
        // On its own tab, as the player opens it, once the menu's notices are answered.
        await player.GoHome();
        await player.Tap("TabFeaturesUnlock");
        await player.Shot("trophy-road-climb", after: 1.2f);
        // The road climbs from the last visit's trophies a row at a second, and takes input again once it stands.
        await player.SeesNo("BlockInput", on: nameof(TrophiesUnlockSelection), seconds: 60f);
        // What the rows climbed past is handed over at once; the road stands behind it.
        await player.Shot("trophy-road-rewards", after: 1f);
        await player.DismissPopups();
        await player.Shot("trophy-road", after: 1f);

        // Climbed above the player, the road points back down to them, on its spine and clear of the tab bar; gone below
        // them, back up, clear of the title.
        await RoadPointsBack(player, "TooltipBelow", up: true);
        await player.Shot("trophy-road-more-below", after: 0.5f);
        await RoadPointsBack(player, "TooltipAbove", up: false);
        await player.Shot("trophy-road-more-above", after: 0.5f);
    }

    /// <summary>Drags the road, as a finger does, up it or down it, until it shows the arrow back to the player.</summary>
    static async Task RoadPointsBack(Player player, string arrow, bool up)
    {
        var view = Target.Of<ScrollView>().Within(nameof(TrophiesUnlockSelection)).Matches.First().ScreenRect;
        var from = view.Center with { X = view.X + view.Width * 0.9f };
        var step = new Vector2(0, view.Height * (up ? -0.4f : 0.4f));
        for (int drags = 0; drags < 8 && !player.CanSee(arrow); drags++)
        {
            await player.Drag(from, from + step, frames: 20);
            await player.Wait(0.8f);
        }
        await player.Sees(arrow, on: nameof(TrophiesUnlockSelection));
    }

    [Gallery("play-popups")]
    static async Task Popups(Player player)
    {
        await player.StartInMenu();
        Seasoned();
        await player.Wait(2);
        Layers.DestroyAllPopups();
        await player.Show<NewUpdatePopup>(Layers.Popup.MM_ShopYouGot, NewUpdatePopup.Path, popup => popup.Init());
        await player.Show<PushNotificationsPopup>(Layers.Popup.MM_PushNotifications, PushNotificationsPopup.Path,
            popup => popup.Init());
        await player.Show<TournamentsUnlockedPopup>(Layers.Popup.MM_TournamentsUnlocked, TournamentsUnlockedPopup.Path,
            popup => popup.Init());
        var rows = Kit.Panel(
            RecommendedAttribute.Create(out var risky),
            RecommendedAttribute.Create(out var ready)).Wide(960).At(Anchor.Center);
        risky.SetDefinition(Armory.CaliberType.BA_ShortRange, 40, (_, _) => { }, Armory.AttributeType.Length, isMandatory: false);
        ready.SetDefinition(Armory.CaliberType.BA_ShortRange, 2, null, Armory.AttributeType.Length, isMandatory: true);
        await player.Shot("recommended", Kit.Layer(Kit.Backdrop(), rows));
        rows.DestroyNow();
        // The menu's own announcements keep coming meanwhile; the warning is pictured alone.
        Layers.DestroyAllPopups();
        await player.Show<UI.MainMenu.RecommendedUnderpowerPopup>(Layers.Popup.MM_Recommended,
            UI.MainMenu.RecommendedUnderpowerPopup.Path,
            popup => popup.Init(new ArenaData(3), "", null, false));
    }

    /// <summary>
    /// Past every lesson of the menu and shown every feature that the trophy road unlocks, so that no guide or unlock
    /// holds the screen while the pictures are taken.
    /// </summary>
    static void PastTheGuides(PlayerProfile profile)
    {
        Profiles.SeenTheUnlocks(profile);
        profile.SetSemiAutoTutorialDone(true);
        profile.SetHuntingTutorialDone(true);
        foreach (var tutorial in Enum.GetValues<TutorialType>())
            TutorialManager.MarkTutorialDoneInProfile(tutorial);
    }

    /// <summary>A player five arenas in, with the trophies that opened them, coins to spend and every caliber.</summary>
    static PlayerProfile Seasoned()
    {
        var profile = PlayerProfile.Instance;
        profile.SetName(SampleNames.Player);
        profile.AddSoftCurrency(5_000);
        profile.SetUnlockedArenas(5);
        // Two wins in each, so that the new player's guide, which follows a first match, stays away.
        for (int arena = 0; arena < 5; arena++)
        {
            profile.IncWins(arena);
            profile.IncWins(arena);
        }
        Profiles.WithTheTrophiesOfTheirArenas(profile);
        foreach (var caliber in Enum.GetValues<Armory.CaliberType>().Where(caliber => caliber != Armory.CaliberType.Length))
            profile.SetPlayedCaliberType(caliber);
        return profile;
    }
}
