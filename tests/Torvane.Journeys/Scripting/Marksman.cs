using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Journeys;

/// <summary>
/// Shoots with the pointer alone, as a practised player does: it watches where the bullet would land, leans on the stick until
/// that is on the mark, and lets go.
/// </summary>
sealed class Marksman(Player player)
{
    /// <summary>In world units at the target; a bullseye is about twice as wide.</summary>
    const float Tolerance = 0.04f;

    /// <summary>The share of the remaining error that each frame's push is to take away.</summary>
    const float Eagerness = 0.5f;

    const float LongestAimSeconds = 6f;

    static GameManager Match => GameManager.Current;

    public static Vector2 Anchor => Screen.Size * new Vector2(0.5f, 0.25f);

    public static bool HasTheTurn =>
        GameManager.Get() is { state: GameState.Turn } match && match.IsPlayerTurn() && match.GetPlayer().CanFire();

    /// <summary>The middle of the board that the turn is about.</summary>
    public static Vector3? Bullseye =>
        Match.lastValidTarget.IfAlive() is { ScoreZones: [var innermost, ..] } ? innermost.Node.Position : null;

    /// <summary>The board's middle; in a semi-automatic round, the nearest of the player's own targets still standing.</summary>
    public static Vector3? Mark => !Match.IsSemiAutomaticRound()
        ? Bullseye
        : Match.GetCurrentRoundTurn()?.GetTargets(includeDead: false)
            .Where(target => target.Node.IsShown && target is not SemiAutomaticNewTarget { Owner: ActorType.Opponent })
            .MaxBy(target => target.Node.Position.Z)?.Node.Position;

    public Task RaiseScope() => RaiseScope(giveUp: () => false);

    /// <summary>
    /// Presses to raise the scope. A press that comes in a frame whose input the turn does not yet take is lost, as a player's
    /// would be; then, as a player would, it lets go and presses again.
    /// </summary>
    /// <returns>False when it gave up.</returns>
    async Task<bool> RaiseScope(Func<bool> giveUp)
    {
        bool IsRaised() => Match.GetPlayer().IsAimed() && !CameraManager.Current.IsCameraInFOVTransition();
        for (int press = 1; press < Presses; press++)
        {
            await player.Press(Anchor);
            double until = Clock.RealTime + PressPatience;
            await player.Until(() => giveUp() || Match.GetPlayer().IsAimed() || Clock.RealTime >= until);
            if (giveUp() || Match.GetPlayer().IsAimed())
                break;
            Log.Info($"The scope did not rise {PressPatience} s after press {press}, in {Match.state} with "
                + $"{Match.turnTimer:F1} s left and time at {Clock.TimeScale:F2}: pressing again.");
            await player.Release();
            await Clock.NextFrame();
        }
        if (!giveUp() && !Match.GetPlayer().IsAimed())
            await player.Press(Anchor);
        await player.Until(() => giveUp() || IsRaised());
        return !giveUp();
    }

    /// <summary>Seconds that a press is given to begin raising the scope, and how many presses it makes at most.</summary>
    const float PressPatience = 4f;
    const int Presses = 4;

    /// <summary>Steers until the shot would land on a mark that may move, or until it is gone or the patience runs out.</summary>
    /// <param name="leads">Whether to lead a mark that moves, rather than one that stops with the shot.</param>
    /// <returns>Whether the shot would land on the mark.</returns>
    public async Task<bool> Aim(Func<Vector3?> mark, float tolerance = Tolerance, bool leads = true)
    {
        bool isOnMark = false;
        var before = mark();
        await Clock.NextFrame();
        for (double end = Clock.RealTime + LongestAimSeconds; Clock.RealTime < end && mark() is { } now;)
        {
            var weapon = Match.GetPlayer().GetWeapon();
            float distance = weapon.GetIronsightNode().Position.Z - now.Z;
            var lead = leads && Clock.DeltaTime > 0f
                ? (now - (before ?? now)) / Clock.DeltaTime * distance / Match.GetPlayer().GetWeaponPower()
                : Vector3.Zero;
            var error = (now + lead - weapon.PredictImpact(distance)).XY;
            if (isOnMark = error.Length() <= tolerance)
                break;

            before = now;
            await player.MoveTo(Anchor + StickFor(new Vector2(-error.X, error.Y) / distance * Maths.RadToDeg));
        }
        await player.MoveTo(Anchor);
        return isOnMark;
    }

    public async Task Shoot(Func<Vector3?> mark)
    {
        await RaiseScope();
        await Aim(mark);
        await player.Release();
    }

    /// <summary>Shoots unless the turn ends first, as its clock may end it while the scope rises.</summary>
    public async Task ShootInTurn(Func<Vector3?> mark)
    {
        if (await RaiseScope(giveUp: () => GameManager.Get() is not { state: GameState.Turn }))
            await Aim(mark);
        await player.Release();
    }

    static Vector2 StickFor(Vector2 degrees)
    {
        var input = InputManager.Current;
        float fullTurn = Match.GetPlayer().GetControlSpeed() * CameraManager.Current.GetFOVRatio() * Clock.DeltaTime;
        float Push(float turn) => MathF.Sign(turn) * Maths.Lerp(
            input.GetDeadZoneThreshold(), input.GetControllerThreshold(),
            Eagerness * MathF.Abs(turn) / MathF.Max(fullTurn, 1e-6f));
        return new(Push(degrees.X), Push(degrees.Y));
    }
}
