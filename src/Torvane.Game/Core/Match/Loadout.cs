namespace Torvane;

/// <summary>
/// What a launch screen hands to the match and its end screen. Settling the match clears <see cref="isValid"/> and nothing else.
/// </summary>
public static class Loadout
{
    static Loadout()
    {
        Reset();
        ProcessState.OnReset(Reset);
    }

    /// <summary>True from the launch of a match until it is settled. Ask this before reading anything else.</summary>
    public static bool isValid { get; set; }

    /// <summary>From 0; -10 is the hall of fame.</summary>
    public static int arenaId { get; set; }

    /// <summary>Not escaped: see <see cref="RichText.Escape"/>.</summary>
    public static string hisName { get; set; } = "";

    public static int myOriginalTrophies { get; set; }

    /// <summary>Taken from the player in advance, and given back on a win.</summary>
    public static int myFailTrophies { get; set; }

    /// <summary>What the launch took as the entry, in the arena's currency; 0 for a free match.</summary>
    public static int myEntryFee { get; set; }

    /// <summary>The launch spent the season pass's free match of the day.</summary>
    public static bool myPassMatch { get; set; }

    public static int hisOriginalTrophies { get; set; }

    public static int hisFailTrophies { get; set; }

    public static int hisLeagueType { get; set; }

    public static string hisPictureType { get; set; } = "";

    public static MatchType matchType { get; set; }

    /// <summary>The highest level of the match's weapons; -1 for no limit.</summary>
    public static int itemsCappingLevel { get; set; }

    public static bool isTutorialMatch { get; set; }

    /// <summary>
    /// A practice match: no fee, no trophies at stake and no perks. Only an arena launch writes it, so it is false in every other
    /// kind of match, whatever was played before.
    /// </summary>
    public static bool isExercise { get => field && matchType == MatchType.Progression; set; }

    static void Reset()
    {
        isValid = isTutorialMatch = isExercise = myPassMatch = false;
        arenaId = hisLeagueType = itemsCappingLevel = -1;
        myOriginalTrophies = myFailTrophies = myEntryFee = hisOriginalTrophies = hisFailTrophies = 0;
        (hisName, hisPictureType, matchType) = ("", ProfilePictureManager.PictureType_Global, MatchType.Progression);
    }
}
