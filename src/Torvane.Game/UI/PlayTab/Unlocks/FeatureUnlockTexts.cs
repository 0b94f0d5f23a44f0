using Torvane.Economy;
using Torvane.World;
using Feature = Torvane.Economy.TrophiesUnlockManager.RewardType;

namespace Torvane.UI.PlayTab;

/// <summary>How each feature of the trophy road is named, explained and pictured.</summary>
public static class FeatureUnlockTexts
{
    /// <summary>One feature's look: the card's name and the info title, the info text, and the icon.</summary>
    public sealed record Look(Str Name, Str Description, string Icon);

    static readonly Dictionary<Feature, Look> s_looks = new()
    {
        [Feature.UnlockLeagues] = new(Str.LEAGUES_TEMPORARY_UNAVAILABLE_TITLE, Str.FEATURE_LEAGUES_INFO, FeatureIcons.League),
        [Feature.UnlockArena] = new(Str.UNDEFINED_STRING, Str.FEATURE_ARENA_INFO, ""),
        [Feature.UnlockBoosters] = new(Str.BOOSTERS_TITLE, Str.BOOSTERS_FEATURE_UNLOCK_DESCRIPTION, FeatureIcons.Boosters),
        [Feature.UnlockEvents] = new(Str.EVENTS_HUB_TITLE, Str.TLE_UNLOCKED_DESCRIPTION, FeatureIcons.Events),
        [Feature.UnlockGoalkeeper] = new(Str.ENTRYPOINT_SURVIVAL, Str.SURVIVAL_UNLOCKED_DESC, FeatureIcons.Survival),
        [Feature.UnlockTournaments] = new(Str.TOURNAMENTS, Str.FEATURE_TOURNAMENTS_INFO, FeatureIcons.Tournaments),
        [Feature.UnlockBattlepass] = new(Str.SHOP_TITLE_BATTLEPASS, Str.FEATURE_BATTLEPASS_INFO, FeatureIcons.BattlePass),
        [Feature.UnlockDailyTasks] = new(Str.DAILY_TASKS_TITLE, Str.FEATURE_DAILY_TASKS_INFO, FeatureIcons.Tasks),
        [Feature.UnlockShootingGallery] =
            new(Str.SHOOTING_RANGE, Str.SHOOTING_RANGE_UNLOCKED_DESCR, FeatureIcons.ShootingGallery),
        [Feature.UnlockHuntingIntroEvent] = new(Str.TAB_HUNTING, Str.DESCR_HUNTING_TLE_BUTTON, FeatureIcons.Hunting),
        [Feature.UnlockHuntingBeforeSemiAuto] = new(Str.TAB_HUNTING, Str.DESCR_HUNTING_TLE_BUTTON, FeatureIcons.Hunting),
        [Feature.UnlockPiggyBank] = new(Str.PIGGY_BANK_TITLE, Str.PIGGY_BANK_FEATURE_UNLOCKED_SMALL_TEXT, FeatureIcons.PiggyBank),
    };

    /// <summary>Null for a reward that is no feature, which keeps the name it has.</summary>
    public static Look? Of(Feature feature) => s_looks.GetValueOrDefault(feature);

    /// <summary>The design of an arena's card; the hall of fame is -10.</summary>
    public static ArenaCard.CardDesign? ArenaDesign(int arena) => ArenaCardsConfig.Cards.ElementAtOrDefault(arena);

    /// <summary>The arena's name, also before its card design has resolved its text.</summary>
    public static string ArenaName(int arena) =>
        ArenaDesign(arena) is { ArenaNameStrId: not Str.UNDEFINED_STRING } design
            ? Strings.Get(design.ArenaNameStrId)
            : Strings.Get(Str.ARENA_01 + arena);

    public static string ArenaImage(int arena) => ArenaDesign(arena)?.Image ?? ArenaPictures.Card(arena);

    public static string ArenaBackground(int arena) => ArenaDesign(arena)?.BigBackground ?? ArenaPictures.Background(arena);
}
