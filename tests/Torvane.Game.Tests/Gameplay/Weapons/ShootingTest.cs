/*
 * Brings a match to the player's turn with TakeTurn, after which RaiseScope can put the shooter's
 * eye to the scope.
 */
using System.Numerics;
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Weapons;

namespace Torvane.Tests;

/// <summary>The player's first turn of a round, with no sway.</summary>
public abstract class ShootingTest : MatchTest
{
    protected static Actor Shooter => Match.GetPlayer();
    protected static Weapon Rifle => Shooter.GetWeapon();
    protected static CameraManager Cameras => CameraManager.Current;

    protected void TakeTurn(int arena, Armory.CaliberType caliber)
    {
        Game.Instance.ActivateDisableSwayCheat();
        Launch(arena, caliber);
        UntilPlayersTurn();
    }

    /// <summary>
    /// Returns with the pointer still down, so the caller's release is what fires; the wait also
    /// covers the camera's move, not just the aim.
    /// </summary>
    protected void RaiseScope(Vector2? at = null)
    {
        InputFeed.Move(at ?? Screen.Center);
        InputFeed.Press();
        Until(() => Shooter.IsAimed() && !Cameras.IsCameraInTransition(), 3);
    }
}
