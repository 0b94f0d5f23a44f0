using Torvane.Managers.Gameplay;

namespace Torvane.Economy;

/// <summary>
/// The start of an event match that needs no opponent: it hands the match to its scene with no one on the other side, and
/// none of the player's perks, boosters or modifiers. The screen's <c>book</c> asks the event's manager to spend the entry;
/// it runs only once the match is sure to load.
/// </summary>
/// <remarks>
/// A launch clears no debug event and notes no loading start time: the game runs in no editor whose event override a match
/// would have to forget, and nothing in the game shows how long a load took.
/// </remarks>
[Settlement]
public static class EventLaunch
{
    /// <summary>The absent opponent's league, which shows the event's own frame on the scoreboard.</summary>
    public const int EVENT_LEAGUE = 2;

    public const string SILHOUETTE = "Silhouette";

    /// <param name="arenaId">The arena that the match counts for; its scene may show another.</param>
    /// <param name="book">Spends the entry and books the match in the profile, before it is saved.</param>
    public static void Start(MatchType matchType, int arenaId, string scene, Action book, int hisLeagueType = EVENT_LEAGUE,
        int sceneArena = -2)
    {
        FillLoadout(matchType, arenaId, hisLeagueType);
        MatchSeeds.Draw();
        ClearMatchState();
        book();
        PlayerProfile.Instance.SaveJson(false, false);
        AudioManager.Instance.OnLoadingScene();
        var hint = Dice.Range(0, 2) == 0 ? CustomSceneManager.HintsType.Wind : CustomSceneManager.HintsType.Distance;
        CustomSceneManager.Get()?.LoadScenes([scene], hint, sceneArena == -2 ? arenaId : sceneArena);
    }

    static void FillLoadout(MatchType matchType, int arenaId, int hisLeagueType)
    {
        Loadout.isValid = true;
        Loadout.arenaId = arenaId;
        Loadout.hisName = "";
        Loadout.myOriginalTrophies = Loadout.myFailTrophies = Loadout.hisOriginalTrophies = Loadout.hisFailTrophies = 0;
        Loadout.hisLeagueType = hisLeagueType;
        Loadout.hisPictureType = SILHOUETTE;
        Loadout.matchType = matchType;
        Loadout.itemsCappingLevel = -1;
        Loadout.isTutorialMatch = false;
    }

    /// <summary>An event match is played with the event's weapon alone, on both sides.</summary>
    static void ClearMatchState()
    {
        var profile = PlayerProfile.Instance;
        profile.ClearIngameCollectiblePerks();
        profile.ClearIngameSurvivalPerks();
        profile.SetIngameEquippedBooster(Boosters.BoosterType.None);
        TournamentModifiers.Instance.ClearEquippedModifierInGame();
        var opponent = OpponentProfile.Instance;
        opponent.ResetCollectibles();
        opponent.SetIngameEquippedBooster(Boosters.BoosterType.None);
    }
}
