/*
 * Plays a bolt-action match and takes pictures along the way. Moments enters the match, shoots
 * once wide of the middle, watches the opponent's turn, shoots at the middle and waits for the
 * result. Shoot needs the player's turn, which is why WatchTheOpponent returns only once the turn
 * is back.
 */
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using static Torvane.Economy.Armory;

namespace Torvane.Journeys;

/// <summary>
/// A bolt-action round held at every moment of a shot that a player watches, from the deck to the round's result.
/// </summary>
static class ShotGallery
{
    /// <summary>Wide of the middle, in metres at the board: a hit in the outer rings.</summary>
    static readonly Vector3 s_offCentre = new(0.16f, -0.1f, 0);

    /// <summary>
    /// Read afresh at each use, so the waits follow whichever manager is current and may find none.
    /// </summary>
    static GameManager Match => GameManager.Current;

    [Gallery("shot-moments")]
    static async Task Moments(Player player)
    {
        await WeaponGallery.Enter(player, 1, CaliberType.BA_ShortRange);
        await player.Shot("deck");
        await Shoot(player, "outer", s_offCentre, watchesTheRise: true);
        await WatchTheOpponent(player);
        await Shoot(player, "bullseye", Vector3.Zero, watchesTheRise: false);
        // The match may end with this shot or go on to another turn, and either one ends the wait.
        await player.Until(() => Marksman.HasTheTurn || Match.state != GameState.Turn, seconds: 60);
        await player.Sees("Continue", seconds: 90);
        await player.Shot("result");
    }

    static async Task WatchTheOpponent(Player player)
    {
        await player.Until(() => Match is { state: GameState.Turn } && !Match.IsPlayerTurn(), seconds: 60);
        // Twelve pictures at most, about 8.4 seconds of the turn; a longer turn is waited out
        // below without pictures.
        for (int moment = 0; !Marksman.HasTheTurn && moment < 12; moment++)
            await player.Shot("opponent", after: 0.7f);
        await player.Until(() => Marksman.HasTheTurn, seconds: 60);
    }

    static async Task Shoot(Player player, string name, Vector3 offset, bool watchesTheRise)
    {
        var marksman = new Marksman(player);
        await player.Press(Marksman.Anchor);
        if (watchesTheRise)
        {
            // The last of these is taken just as the scope opens.
            foreach (float moment in (float[])[0.1f, 0.1f, 0.1f, 0.1f, 0.03f])
                await player.Shot($"{name}-rising", after: moment);
        }
        // Being aimed is not enough: the zoom must also have settled, or the scope picture would
        // show a view still changing.
        await player.Until(() => Match.GetPlayer().IsAimed() && !CameraManager.Current.IsCameraInFOVTransition());
        await player.Shot($"{name}-scope", after: 0.3f);
        await player.Shot($"{name}-sway", after: 1.6f);
        // The wide shot aims about 0.19 metres from the middle, far more than the tolerance of
        // 0.02, so it cannot pass for a bullseye.
        await marksman.Aim(() => Marksman.Bullseye + offset, tolerance: 0.02f);
        await player.Shot($"{name}-aimed", after: 0);
        await player.Release();
        foreach (float moment in (float[])[0.02f, 0.1f, 0.5f, 0.6f])
            await player.Shot($"{name}-fired", after: moment);
        await player.Until(() => CameraManager.Current.GetCameraMode() is CameraMode.Bullet or CameraMode.Travel);
        // The impact pictures are timed from the moment no projectile is left, so that their short
        // delays do not depend on the flight's length.
        await player.Until(() => !Projectile.IsAnyAlive(), seconds: 30);
        foreach (float moment in (float[])[0, 0.08f, 0.15f, 0.3f, 0.5f, 1f])
            await player.Shot($"{name}-impact", after: moment);
    }
}
