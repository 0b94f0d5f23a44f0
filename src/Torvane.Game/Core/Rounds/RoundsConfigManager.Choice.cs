using Torvane.MP;
using static Torvane.Economy.Armory;

namespace Torvane;

public sealed partial class RoundsConfigManager
{
    public const int MAX_STRIKE_FOR_SAME_ROUND = 3;
    public const int MAX_STRIKE_FOR_SAME_NON_BA_ROUND = 2;

    /// <summary>The match whose rounds are being chosen.</summary>
    readonly record struct Match(int ArenaId, ArenaConfig Arena, MatchType Type)
    {
        public bool IsTournament => Type == MatchType.Tournament;

        public bool HasHunting => IsDuel
            ? OwnSideOffersHunting && Economy.OpponentProfile.Instance.IsHuntingModeUnlocked()
            : IsHuntingAvailable && (!IsTournament || Profile.IsHuntingTutorialDone());

        public bool Allows(CaliberType caliber) => caliber != CaliberType.SG_ShortRange || HasHunting;

        public bool IsLocked(CaliberType caliber) => IsTournament && Profile.IsCaliberLocked(caliber);

        // A tournament plays no tutorial, so it avoids the classes that still need theirs.
        public bool AwaitsTutorial(CaliberType caliber) => IsTournament && GetWeaponClass(caliber) switch
        {
            WeaponClass.SemiAuto => !Profile.IsSemiAutoTutorialDone(),
            WeaponClass.Shotgun => !Profile.IsHuntingTutorialDone(),
            _ => false,
        };
    }

    /// <summary>How many progression matches in a row played a weapon class.</summary>
    readonly record struct Strike(WeaponClass Class, int Count)
    {
        public Strike After(CaliberType played) => new(GetWeaponClass(played), GetWeaponClass(played) == Class ? Count + 1 : 1);
    }

    /// <summary>The draws of the rounds, from a seed or else from the unseeded source at the first choice.</summary>
    sealed record Draws(
        CRandom Random, WeightedRandomGenerator<CaliberType> BoltAction, WeightedRandomGenerator<CaliberType> Other)
    {
        public static Draws Unseeded()
        {
            var random = new CRandom(CRandom.NewSeed());
            return new(random, new(random.GetSeed()), new());
        }

        public static Draws Seeded(ulong seed) => new(new(seed), new(seed), new(seed));
    }

    /// <summary>
    /// Made at the first choice, on the thread that chooses, rather than with the class: the configuration is read on a worker,
    /// where setting its fields first touches the class, and the unseeded source would be drawn from there, beside the main
    /// thread and out of turn with its other draws.
    /// </summary>
    static Draws? s_draws;

    static Draws Drawn => s_draws ??= Draws.Unseeded();

    Strike m_lastRound = new(WeaponClass.Length, 0);
    Strike m_lastNonBaRound = new(WeaponClass.Length, 0);
    int m_unlockedCalibersMask;

    /// <summary>
    /// The two players of a duel have different pasts, yet must get the same rounds: only the seed may count. Each player's
    /// client and the duel server draw them apart, so a duel's draw reads only what all three hold: the start's seeds, the
    /// arena, the two profiles as the clients sent them and the server's command line. It reads no switch of the operator's
    /// settings, which the duel server never fetches and two clients may have read at different times: a client's hunting
    /// switch travels in the profile that it sends.
    /// </summary>
    static bool IsDuel => ServerManager.HasInstance || ClientManager.HasInstance;

    /// <summary>
    /// In a duel, whether this machine's own side brings hunts: on a client, as its description offered them; on the server,
    /// the first client's profile as it was sent.
    /// </summary>
    static bool OwnSideOffersHunting =>
        ClientManager.HasInstance ? ClientManager.Instance.OffersHunting : Profile.IsHuntingModeUnlocked();

    public static void SetRandomSeed(ulong seed)
    {
        s_draws = Draws.Seeded(seed);
    }

    /// <summary>The bits (1 &lt;&lt; caliber) of the rounds that are there because the player has never played them.</summary>
    public int GetUnlockedCalibersMask() => m_unlockedCalibersMask;

    public void ChooseRoundCalibers(int arenaId, MatchType matchType, bool adjustNonBARoundBasedOnStrike)
    {
        var match = new Match(arenaId, GetArena(arenaId), IsDuel ? MatchType.Progression : matchType);
        adjustNonBARoundBasedOnStrike &= !IsDuel;
        roundCaliberTypes.Clear();
        m_unlockedCalibersMask = 0;

        if (!IsDuel && !match.IsTournament && TutorialCaliber(match) is { } tutorial)
        {
            roundCaliberTypes.Add(tutorial);
        }
        else if (Remote.AbTestSingleRoundPerMatch && !IsDuel)
        {
            if (SingleRoundIsSecond(match, adjustNonBARoundBasedOnStrike))
                AddSecondRound(match, adjustNonBARoundBasedOnStrike);
            // The second round may have no candidate, and a match needs a round.
            if (roundCaliberTypes.Count == 0)
                AddFirstRound(match);
        }
        else
        {
            AddFirstRound(match);
            AddSecondRound(match, adjustNonBARoundBasedOnStrike);
        }
    }

    public void ChooseTournamentRoundCalibers(int arenaId) => ChooseRoundCalibers(arenaId, MatchType.Tournament, true);

    /// <summary>A preview of the next tournament match, which leaves the current rounds and the weighted draws alone.</summary>
    public List<CaliberType> GetTournamentRandomCaliberTypes(int arenaId)
    {
        CaliberType[] current = [.. roundCaliberTypes];
        Drawn.BoltAction.SnapshotRandomSeed();
        Drawn.Other.SnapshotRandomSeed();

        ChooseRoundCalibers(arenaId, MatchType.Tournament, false);
        List<CaliberType> preview = [.. roundCaliberTypes];

        Drawn.BoltAction.RestoreRandomSeedFromSnapshot();
        Drawn.Other.RestoreRandomSeedFromSnapshot();
        SetRounds(current);
        return preview;
    }

    /// <summary>Counts the classes that the starting match plays, so that later matches can alternate.</summary>
    public void OnMatchStart()
    {
        if (Loadout.matchType != MatchType.Progression)
            return;

        if (Remote.AbTestSingleRoundPerMatch && roundCaliberTypes.Count > 0)
            m_lastRound = m_lastRound.After(roundCaliberTypes[0]);

        var nonBaRound = roundCaliberTypes.FindIndex(caliber => GetWeaponClass(caliber) != WeaponClass.BoltAction);
        if (IsHuntingAvailable && nonBaRound >= 0)
            m_lastNonBaRound = m_lastNonBaRound.After(roundCaliberTypes[nonBaRound]);
    }

    CaliberType? TutorialCaliber(Match match)
    {
        var arena = match.Arena;
        if (arena.Tutorial is TutorialType.BoltAction or TutorialType.Wind && !Tutorials.IsTutorialDone(arena.Tutorial))
            return CaliberType.BA_ShortRange;

        var semiAutoDue = cheatForceRoundType == CheatForceRoundType.SemiAuto || !Profile.IsSemiAutoTutorialDone();
        if (semiAutoDue && (arena.Tutorial == TutorialType.SemiAutomatic || arena.CanDrawSecond(CaliberType.SA_ShortRange)))
            return CaliberType.SA_ShortRange;

        var huntingDue = cheatForceRoundType == CheatForceRoundType.Hunting || !Profile.IsHuntingTutorialDone();
        return huntingDue && match.HasHunting && arena.CanDrawSecond(CaliberType.SG_ShortRange)
            ? CaliberType.SG_ShortRange
            : null;
    }

    bool SingleRoundIsSecond(Match match, bool adjust)
    {
        if (match.Arena.Other_Rounds.Length == 0)
            return false;
        if (adjust && m_lastRound.Count >= MAX_STRIKE_FOR_SAME_ROUND)
            return m_lastRound.Class == WeaponClass.BoltAction;

        var draw = Drawn.Random.Range(0, 100);
        GameDebug.LogFormat(
            "AbTestSingleRoundPerMatch: Random value {0} | lastRoundWeaponClass {1} | lastRoundWeaponClassStrike {2}",
            draw, m_lastRound.Class, m_lastRound.Count);
        return draw < 50;
    }

    void AddFirstRound(Match match)
    {
        if (AddDebugRound(GetDebug1stRoundCaliber(match.ArenaId)) || AddFirstPlays(match, match.Arena.FirstRound))
            return;

        Fill(Drawn.BoltAction, match.Arena.FirstRound.Where(entry => !match.IsLocked(entry.Caliber)));
        GameDebug.AssertFormat(!Drawn.BoltAction.IsEmpty(),
            "RoundsConfigManager: Could not find a BA caliber type for arena #{0}!", match.ArenaId);
        roundCaliberTypes.Add(Drawn.BoltAction.GetRandom());
    }

    void AddSecondRound(Match match, bool adjust)
    {
        var entries = match.Arena.SecondRound.Where(entry => !match.AwaitsTutorial(entry.Caliber));
        if (AddDebugRound(GetDebug2ndRoundCaliber(match.ArenaId)) || AddFirstPlays(match, entries))
            return;

        var forced = adjust ? ForcedClass(match) : null;
        Fill(Drawn.Other, entries
            .Where(entry => !match.IsLocked(entry.Caliber) && match.Allows(entry.Caliber))
            .Where(entry => forced == null || GetWeaponClass(entry.Caliber) == forced));
        if (!Drawn.Other.IsEmpty())
            roundCaliberTypes.Add(Drawn.Other.GetRandom());
    }

    WeaponClass? ForcedClass(Match match)
    {
        var knowsBoth = match.HasHunting && Profile.IsSemiAutoTutorialDone() && Profile.IsHuntingTutorialDone();
        if (!knowsBoth || m_lastNonBaRound.Count < MAX_STRIKE_FOR_SAME_NON_BA_ROUND)
            return null;

        var wanted = m_lastNonBaRound.Class == WeaponClass.SemiAuto ? WeaponClass.Shotgun : WeaponClass.SemiAuto;
        var offered = match.Arena.SecondRound.Any(entry => entry.Weight > 0 && GetWeaponClass(entry.Caliber) == wanted);
        GameDebug.LogFormat("Force weapon class for Non BA round: {0} strike: {1}", offered ? wanted : WeaponClass.Length,
            m_lastNonBaRound.Count);
        return offered ? wanted : null;
    }

    bool AddDebugRound(CaliberType caliber)
    {
        if (caliber != CaliberType.Length)
            roundCaliberTypes.Add(caliber);
        return caliber != CaliberType.Length;
    }

    bool AddFirstPlays(Match match, IEnumerable<(CaliberType Caliber, float Weight)> entries)
    {
        if (IsDuel)
            return false;

        var before = roundCaliberTypes.Count;
        var unlocked = entries.Select(entry => entry.Caliber).Where(match.Arena.Unlocks);
        foreach (var caliber in unlocked.Where(caliber => !Profile.IsPlayedCaliberType(caliber)))
        {
            roundCaliberTypes.Add(caliber);
            m_unlockedCalibersMask |= 1 << (int)caliber;
        }
        return roundCaliberTypes.Count > before;
    }

    static void Fill(WeightedRandomGenerator<CaliberType> generator, IEnumerable<(CaliberType Caliber, float Weight)> entries)
    {
        generator.Clear();
        foreach (var (caliber, weight) in entries.Where(entry => entry.Weight > 0))
            generator.AddEntry(caliber, weight);
    }
}
