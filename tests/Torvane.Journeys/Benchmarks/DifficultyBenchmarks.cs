using Quillary;
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.Online;
using Torvane.UI;
using Torvane.Utils;
using static Torvane.Economy.Armory;

namespace Torvane.Journeys;

/// <summary>
/// The difficulty curve as a player meets it: duels in every arena, played to the end by a shooter who misses the mark as an
/// average person does: with the arena's recommended weapons, a level short of them, and a level short and upgraded to them
/// just before the duels that follow. The duels of an arena follow one another, so that a winning streak brings a stronger bot
/// as it does in the game. The measured chances then drive many careers of paying fees and winning prizes.
/// </summary>
static class DifficultyBenchmarks
{
    const int Duels = 24;

    /// <summary>How far from the mark an average player's shots land, in world units at the target.</summary>
    const float AimingError = 0.35f;

    const int Careers = 2000;
    const int CareerMatches = 300;

    static GameManager Match => GameManager.Current;

    static bool IsOver => Layers.IsPopupActive(Layers.Popup.IM_EndScreen);

    static bool MayShoot => Marksman.HasTheTurn && InputManager.Current.Node.Active && !Layers.HasActivePopups();

    /// <summary>What the shooter brings to the arena's duels.</summary>
    enum Armament
    {
        Recommended,
        Short,

        /// <summary>
        /// Short of the recommendation, and upgraded to it before every few duels, as the upgrade screen does it.
        /// </summary>
        Upgraded,
    }

    [Benchmark("difficulty-curve")]
    static async Task Curve(Player player)
    {
        await Begin(player);
        int arenas = Armory.Instance.GetArenasCount();
        var won = await Table(player, [Armament.Recommended, Armament.Short]);
        double early = Enumerable.Range(0, 3).Average(arena => won[arena, 0]);
        double late = Enumerable.Range(arenas - 3, 3).Average(arena => won[arena, 0]);
        Figures.Between(70, 90, "won with the recommended kit, arenas 1-3", 100 * early, "%");
        Figures.Between(35, 65, "won with the recommended kit, last three", 100 * late, "%");
        Figures.AtLeast(10, "more won at the recommended level than short", 100 * Lead(won, Armament.Recommended), "points");
        Figures.AtMost(1, "careers stranded, unable to pay any fee", 100 * StrandedCareers(won), "%");
    }

    /// <summary>
    /// The same shooter before and after an upgrade, in the arena-progression test: the only configuration in which the bot
    /// spares the matches that follow an upgrade. A benchmark of its own, since one process has too little time for both.
    /// </summary>
    [Benchmark("difficulty-curve-upgrades")]
    static async Task Upgrades(Player player)
    {
        await Begin(player);
        CorvaleManager.corvaleGameConfig.AbTestBotArenaProgression = true;
        Console.WriteLine("       In the arena-progression test:");
        var won = await Table(player, [Armament.Short, Armament.Upgraded]);
        Figures.AtLeast(10, "more won just after an upgrade than short", 100 * Lead(won, Armament.Upgraded), "points");
    }

    static async Task Begin(Player player)
    {
        await player.Start(Veteran);
        player.Host.FrameSeconds = 1f / 30f;
        Scenes.FindFirst<HeartBeat>()?.StopHeartBeat = true;
    }

    /// <summary>The share of duels won in each arena with each kit, printed as a row per arena.</summary>
    static async Task<double[,]> Table(Player player, Armament[] kits)
    {
        string[] headings = ["recommended", "a level short", "just upgraded"];
        int arenas = Armory.Instance.GetArenasCount(), afterUpgrade = GlobalBotConfigManager.Get().NumberMatchesAfterUpgrade;
        var won = new double[arenas, Enum.GetValues<Armament>().Length];
        Console.WriteLine($"       {"arena",-8}{string.Concat(kits.Select(kit => $"{headings[(int)kit],16}"))}   of {Duels} "
            + (kits.Contains(Armament.Upgraded) ? $"duels each; an upgrade before every {afterUpgrade}" : "duels each"));
        for (int arena = 0; arena < arenas; arena++)
        {
            foreach (var kit in kits)
            {
                int wins = 0;
                PlayerProfile.Instance.ResetStreak();
                for (int duel = 0; duel < Duels; duel++)
                {
                    Dice.Seed(1000 * arena + 100 * (int)kit + duel);
                    if (kit != Armament.Upgraded)
                        Equip(arena, kit);
                    else if (duel % afterUpgrade == 0)
                        Upgrade(arena);
                    if (await PlayDuel(player, arena))
                        wins++;
                }
                won[arena, (int)kit] = wins / (double)Duels;
            }
            Console.WriteLine($"       {arena + 1,-8}{string.Concat(kits.Select(kit => $"{won[arena, (int)kit],16:P0}"))}");
        }
        return won;
    }

    /// <summary>How many more duels a kit wins than the short one, on average over the arenas where short is possible.</summary>
    static double Lead(double[,] won, Armament kit) => Enumerable.Range(0, won.GetLength(0)).Where(IsShortPossible)
        .Average(arena => won[arena, (int)kit] - won[arena, (int)Armament.Short]);

    /// <summary>Whether some weapon that the arena recommends can be a level short of it.</summary>
    static readonly HashSet<int> s_shortArenas = [];

    static bool IsShortPossible(int arena) => s_shortArenas.Contains(arena);

    /// <summary>Has played everywhere, so that no duel is a free first one, and may enter every arena.</summary>
    static void Veteran(PlayerProfile profile)
    {
        Profiles.PastTheTutorials(profile);
        profile.SetHuntingTutorialDone(true);
        for (int arena = 0; arena < Armory.Instance.GetArenasCount(); arena++)
        {
            profile.IncWins(arena);
            profile.IncFails(arena, 1);
        }
    }

    static void Equip(int arena, Armament kit)
    {
        if (ArenaKits.Equip(arena, levelsShort: kit == Armament.Short ? 1 : 0))
            s_shortArenas.Add(arena);
    }

    /// <summary>
    /// Equips the weapons a level short, then upgrades each main attribute to the recommendation and books the duels that
    /// follow as the upgrade screen does.
    /// </summary>
    static void Upgrade(int arena)
    {
        Equip(arena, Armament.Short);
        var profile = PlayerProfile.Instance;
        var info = Armory.Instance.GetArenaInfo(arena)!;
        foreach (var caliber in RoundsConfigManager.Get().GetAllCaliberTypes(arena, Managers.Gameplay.MatchType.Progression))
        {
            string id = profile.GetEquippedWeapon(caliber);
            var weapon = Armory.Instance.GetWeapons(caliber)[id];
            var data = profile.GetWeaponDataFromInventory(caliber, id)!;
            int main = ArenaKits.MainAttribute(weapon);
            int level = data.attr_level[main];
            if (level >= ATTRIBUTES_LEVEL_COUNT || weapon.design_attr[main][level - 1] >= info.GetRecommendedLevel(caliber))
                continue;

            ArenaKits.Raise(caliber, weapon, level + 1);
            profile.SetWinMatchesAfterUpgrade(id, GlobalBotConfigManager.Get().NumberMatchesAfterUpgrade);
        }
    }

    /// <returns>Whether the player won.</returns>
    static async Task<bool> PlayDuel(Player player, int arena)
    {
        await PracticeDuel.Start(arena);
        GlobalBotConfigManager.Get().OnMatchStart();
        Loadout.isExercise = false;
        await player.Until(() => MayShoot, seconds: 90f, $"the first turn in arena {arena + 1}");
        var marksman = new Marksman(player);
        while (!IsOver)
        {
            var miss = (Dice.InCircle * AimingError).WithZ();
            await player.Press(Marksman.Anchor);
            await player.Until(() => !MayShoot
                || (Match.GetPlayer().IsAimed() && !CameraManager.Current.IsCameraInFOVTransition()));
            await marksman.Aim(() => MayShoot ? Mark() + miss : null);
            await player.Release();
            await player.Wait(0.3f);
            await player.Until(() => IsOver || MayShoot, seconds: 90f, $"the next turn in arena {arena + 1}");
        }

        bool won = Match.playerRoundsWon > Match.opponentRoundsWon;
        await player.Tap("Continue");
        await player.Until(() => Scenes.Active.Name == SceneNames.MainMenu || player.CanSee(Str.CONTINUE), seconds: 60f);
        if (player.CanSee(Str.CONTINUE))
            await player.Tap(Str.CONTINUE);
        await player.Reaches(SceneNames.MainMenu);
        return won;
    }

    static Vector3? Mark()
    {
        if (!Match.IsSemiAutomaticRound() && !Match.IsHuntingRound())
            return Marksman.Bullseye;

        var nearest = Match.GetCurrentRoundTurn()?.GetTargets(includeDead: false)
            .Where(target => target.Node.IsShown && target is not SemiAutomaticNewTarget { Owner: ActorType.Opponent })
            .MaxBy(target => target.Node.Position.Z);
        return nearest is HuntingTarget animal ? animal.ScoreZones[0].Node.Position : nearest?.Node.Position;
    }

    /// <summary>
    /// Careers from the first coins: each match in the dearest unlocked arena whose fee leaves three more in the purse, else
    /// the cheapest, with the arena's measured chance. A career is stranded when it can pay no fee at all.
    /// </summary>
    static double StrandedCareers(double[,] won)
    {
        int arenas = won.GetLength(0);
        var info = Enumerable.Range(0, arenas).Select(arena => Armory.Instance.GetArenaInfo(arena)!).ToArray();
        var random = new CRandom(7);
        int stranded = 0;
        for (int career = 0; career < Careers; career++)
        {
            (long coins, int trophies) = (PlayerProfile.DEFAULT_SOFT_CURRENCY, 0);
            for (int match = 0; match < CareerMatches; match++)
            {
                int open = Array.FindLastIndex(info, arena => arena.trophy_requirement <= trophies);
                int arena = Enumerable.Range(0, open + 1).LastOrDefault(arena => coins >= 4L * info[arena].entry_fee);
                if (coins < info[arena].entry_fee)
                {
                    stranded++;
                    break;
                }

                bool isWin = random.Range(0f, 1f) < won[arena, 0];
                coins += (isWin ? info[arena].prize : 0) - info[arena].entry_fee;
                trophies = Math.Max(0, trophies + (isWin ? info[arena].win_trophies : -info[arena].lose_trophies));
            }
        }
        Console.WriteLine($"       {Careers} careers of {CareerMatches} matches, prizes and fees alone, from "
            + $"{PlayerProfile.DEFAULT_SOFT_CURRENCY} coins");
        return stranded / (double)Careers;
    }
}
