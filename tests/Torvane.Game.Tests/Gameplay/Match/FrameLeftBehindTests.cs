using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Tests;

/// <summary>
/// A frame stamps what it sends with the shared time at its start. A stall in the middle of a frame, as a long collection of
/// garbage or a machine put to sleep makes one, leaves that time behind: a semi-automatic shot released then would bear a
/// stamp that the server takes for one written back, and refuses, so the other copy never has it while this one counted it.
/// Such a shot waits for the next frame; a frame that is merely slow fires at once.
/// </summary>
public sealed class FrameLeftBehindTests : MatchTest
{
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(3f, false)]
    [InlineData(5f, false)]
    public void AShotReleasedInAFrameThatAStallLeftBehindWaitsForTheNextFrame(float stall, bool firesAtOnce)
    {
        using var server = JoinSemiAutomaticRound(2);
        var player = Match.GetPlayer();
        InputFeed.Move(Screen.Center);
        InputFeed.Press();
        Until(() => player.IsAimed() && player.CanFire(), 5);
        var control = InputManager.Current.GetPlayerControl();
        int fired = player.GetWeapon().bulletsShot;

        Host.SkipAhead(TimeSpan.FromSeconds(stall));
        control.OnTouchEnded();
        Assert.Equal(firesAtOnce, player.GetWeapon().bulletsShot > fired);
        if (firesAtOnce)
            return;

        Host.Step();
        Assert.False(Match.IsSharedWindowClosed);
        Assert.True(player.CanFire());
        control.OnTouchEnded();
        Assert.True(player.GetWeapon().bulletsShot > fired);
    }
}
