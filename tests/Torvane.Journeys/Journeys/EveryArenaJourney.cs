using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.MainMenu;

using MatchType = Torvane.Managers.Gameplay.MatchType;
using LevelTarget = Torvane.Gameplay.Level.Target;

namespace Torvane.Journeys;

/// <summary>
/// Plays every template of every kind of round that each arena can draw, with the weapons that the arena recommends, and
/// goes back to the menu after each. Every shot is steered onto a target, and must hit it: a target that stands out of reach,
/// behind something, or without a score is found here.
/// </summary>
static class EveryArenaJourney
{
    /// <summary>How close to the mark a shot is steered, in world units: well inside a bullseye, a plate or a heart.</summary>
    const float Aiming = 0.05f;

    /// <summary>How far before its mark the line of fire is searched for things in the way, in world units.</summary>
    const float LastStretch = 8;

    /// <summary>How long a semi-automatic shot may take to reach its target.</summary>
    const float LongestFlight = 1.5f;

    static GameManager Match => GameManager.Current;

    static bool IsOver => Layers.IsPopupActive(Layers.Popup.IM_EndScreen);

    static bool MayShoot => Marksman.HasTheTurn && InputManager.Current.Node.Active && !Layers.HasActivePopups();

    [Journey("every-arena")]
    static async Task Play(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetHuntingTutorialDone(true);
            profile.SetHuntingModeUnlocked(true);

            // A caliber not played yet always opens with its first template.
            foreach (var caliber in Armory.Calibers)
                profile.SetPlayedCaliberType(caliber);
        });
        player.Host.FrameSeconds = 1f / 30f;

        foreach (int arena in Enumerable.Range(0, Armory.Instance.GetArenasCount()).Append(DesignConfig.HALL_OF_FAME_ARENA_IDX))
        {
            string place = arena == DesignConfig.HALL_OF_FAME_ARENA_IDX ? "the hall of fame" : $"arena {arena + 1}";
            ArenaKits.Equip(arena);
            var calibers = RoundsConfigManager.Get().GetAllCaliberTypes(arena, MatchType.Progression);

            // The wins in an arena choose the template, in order; each caliber's count is learnt from its first round.
            var counts = calibers.ToDictionary(caliber => caliber, _ => 1);
            var played = calibers.ToDictionary(caliber => caliber, _ => new SortedSet<string>());
            for (int wins = 0; calibers.Exists(caliber => wins < counts[caliber]); wins++)
            {
                while (PlayerProfile.Instance.GetWins(arena) < wins)
                    PlayerProfile.Instance.IncWins(arena);
                player.Expect(PlayerProfile.Instance.GetWins(arena), wins, $"the wins in {place}");

                foreach (var caliber in calibers.Where(caliber => wins < counts[caliber]))
                {
                    await PracticeDuel.Start(arena, only: caliber, seed: 1000 * arena + 100 * (int)caliber + wins);
                    var templates = await PlayOut(player, $"{caliber} {wins + 1} in {place}");
                    counts[caliber] = templates.Count;
                    played[caliber].Add(templates.Played);
                    await BackToMenu(player);
                }
            }

            foreach (var caliber in calibers)
            {
                player.Expect(played[caliber].Count, counts[caliber],
                    $"the templates of {caliber} played in {place} ({string.Join(", ", played[caliber])})");
            }
        }
    }

    /// <returns>The name of the template played, and how many its round manager has.</returns>
    static async Task<(string Played, int Count)> PlayOut(Player player, string round)
    {
        var marksman = new Marksman(player);
        await player.Until(() => MayShoot, seconds: 60f, $"the first turn of {round}");
        var manager = Match.currentRoundContainer!;
        var template = (manager.round!.Node.Name, manager.RoundTemplates.Length);
        round += $" ({template.Name})";
        int judged = 0;
        for (int shot = 0; !IsOver; shot++)
        {
            await player.Press(Marksman.Anchor);
            await player.Until(() => !MayShoot
                || (Match.GetPlayer().IsAimed() && !CameraManager.Current.IsCameraInFOVTransition()));
            var aimedAt = MayShoot ? Mark() : null;
            bool isOnMark = aimedAt is not null
                && await marksman.Aim(() => IsStanding(aimedAt) ? PointOf(aimedAt) : null, Aiming, leads: !IsStopping(aimedAt));
            if (aimedAt is not null && !isOnMark && IsStanding(aimedAt))
                player.Expect(false, $"shot {shot + 1} of {round} to come onto the {aimedAt.Node.Name} at {PointOf(aimedAt)}");
            var hit = isOnMark && !IsCovered(aimedAt!) && MayShoot ? HitOn(aimedAt!) : null;
            string aim = hit is null ? "" : Aim(aimedAt!);
            if (shot == 0)
                await player.Shot(round, after: 0f);
            await player.Release();

            bool landed = await FollowShot(player, hit, round);
            judged += hit is null ? 0 : 1;
            if (hit is not null)
                player.Expect(landed, $"shot {shot + 1} of {round} to hit the {aimedAt!.Node.Name} it was aimed at, {aim}");
        }
        player.Expect(judged > 0, $"a shot on the mark in {round}");
        player.Expect(ScoreManager.Get().GetRoundScores()[0].PlayerScore > 0, $"a score in {round}");
        return template;
    }

    /// <summary>
    /// Waits for the next turn, or the end, watching on every frame for the hit, since a new round starts the scores again.
    /// </summary>
    /// <returns>Whether the shot hit.</returns>
    static async Task<bool> FollowShot(Player player, Func<bool>? hit, string round)
    {
        bool landed = false;
        bool Watch() => landed |= hit?.Invoke() == true;

        // A semi-automatic rifle may fire again at once, so its shot is followed until it lands, or should have.
        bool isSemiAuto = Match.IsSemiAutomaticRound();
        for (double end = Clock.RealTime + (isSemiAuto ? LongestFlight : 0.3f); Clock.RealTime < end; await Clock.NextFrame())
        {
            if (Watch() && isSemiAuto)
                break;
        }
        await player.Until(() =>
        {
            Watch();
            return IsOver || MayShoot;
        }, seconds: 90f, $"the next turn of {round}");
        return landed;
    }

    static async Task BackToMenu(Player player)
    {
        await player.Tap("Continue");
        await player.Until(() => Scenes.Active.Name == SceneNames.MainMenu || player.CanSee(Str.CONTINUE));
        if (player.CanSee(Str.CONTINUE))
            await player.Tap(Str.CONTINUE);
        await player.Reaches(SceneNames.MainMenu);
    }

    /// <summary>What the player aims at: the turn's board, or the nearest of the player's own targets still standing.</summary>
    static LevelTarget? Mark()
    {
        if (!Match.IsSemiAutomaticRound() && !Match.IsHuntingRound())
            return Match.lastValidTarget.IfAlive() is { ScoreZones: [_, ..] } board ? board : null;

        return Match.GetCurrentRoundTurn()?.GetTargets(includeDead: false)
            .Where(target => target.Node.IsShown && target is not SemiAutomaticNewTarget { Owner: ActorType.Opponent })
            .MaxBy(target => target.Node.Position.Z);
    }

    static bool IsStanding(LevelTarget target) => MayShoot && target.IsAlive() && !target.IsDyingOrDead();

    /// <summary>An animal stands still while the bullet flies, so that it is shot where it is.</summary>
    static bool IsStopping(LevelTarget target) => target is HuntingTarget;

    /// <summary>
    /// Whether the shot is the rules' to spoil as it leaves: a moving board's arc or red ring over the mark (the board stops
    /// with the shot), or another thing of the round in the line of fire, such as an obstacle or the rim of a small board.
    /// Scenery in the way is no excuse.
    /// </summary>
    static bool IsCovered(LevelTarget target)
    {
        var point = PointOf(target);
        if (target is BoltActionDynamicTarget board && board.GetScore(point, Turn.Player) <= 0)
            return true;

        var weapon = Match.GetPlayer().GetWeapon();
        var impact = weapon.PredictImpact(weapon.GetIronsightNode().Position.Z - point.Z);
        var direction = (impact - weapon.GetIronsightNode().Position).Normalized();
        var from = impact - direction * LastStretch;
        var first = Collisions.RaycastAll(from, direction, LastStretch + 1, Ballistics.Solid)
            .Where(hit => !hit.Shape.IsTrigger).OrderBy(hit => hit.Distance).Select(hit => hit.Shape.Node).FirstOrDefault();
        var owner = first?.Get<LevelObject>() ?? first?.Parent?.Get<LevelObject>();
        return owner is not null && owner != target;
    }

    /// <summary>Where the shot would land, from the point aimed at, and the target's health.</summary>
    static string Aim(LevelTarget target)
    {
        var weapon = Match.GetPlayer().GetWeapon();
        var point = PointOf(target);
        var error = point - weapon.PredictImpact(weapon.GetIronsightNode().Position.Z - point.Z);
        return $"{error.XY} from {point}"
            + (target is DamageableTarget breakable ? $", with {breakable.GetHealth()} health" : "");
    }

    /// <summary>The middle of a board or a breakable target, and the best zone of an animal.</summary>
    static Vector3 PointOf(LevelTarget target) => target is DamageableTarget || target.ScoreZones.Length == 0
        ? target.Node.Position
        : target.ScoreZones[0].Node.Position;

    /// <summary>
    /// Tells, once the shot is over, whether it hit: a board or an animal scores; a breakable target loses health, unless a
    /// balloon that rose in front of it took the bullet.
    /// </summary>
    static Func<bool> HitOn(LevelTarget target)
    {
        if (target is DamageableTarget)
        {
            var before = Match.GetCurrentRoundTurn()!.GetSemiAutomaticDamageableObjects(includeDead: false)
                .Select(breakable => (breakable, Health: breakable.GetHealth())).ToList();
            return () => before.Exists(entry =>
                !entry.breakable.IsAlive() || entry.breakable.IsDyingOrDead() || entry.breakable.GetHealth() < entry.Health);
        }

        // A tie-breaker scores the distance from the middle, and -1 for a miss.
        if (Match.GetCurrentRoundType() == RoundType.TieBreaker)
            return () => Match.lastPlayerScore >= 0;

        float score = Match.playerScore;
        return () => Match.playerScore > score;
    }
}
