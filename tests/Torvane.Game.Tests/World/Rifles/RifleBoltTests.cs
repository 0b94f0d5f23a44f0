/*
 * Fires one shot in a launched match and follows the player's bolt until it is shut again. The
 * order matters: the bolt must still be idle when the camera turns free or shows the hit, and its
 * motion is sampled only from the moment it starts.
 */
using Torvane.Gameplay.Weapons;
using Torvane.World;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class RifleBoltTests : MatchTest
{
    /// <summary>The least share of real time that a hit's slow motion lets pass.</summary>
    const float SlowestTime = 0.25f;

    [Fact]
    public void ThePlayersBoltIsWorkedWhereThePlayerSeesItThrowsOneCaseAndEndsShut()
    {
        Launch(0, CaliberType.BA_ShortRange);
        UntilPlayersTurn();
        var bolt = Match.GetPlayer().WeaponNode.GetInChildren<RifleBolt>(includeHidden: true)!;
        var cases = bolt.Port.Children[0].Require<ParticleEmitter>();
        Shoot();
        Until(() => CameraManager.Current.GetCameraMode() is CameraMode.Free or CameraMode.Hit, 20);
        Assert.False(bolt.IsWorking);

        Until(() => bolt.IsWorking);
        Assert.InRange(Vector3.Distance(CameraManager.Current.GetCameraTransform().Position, bolt.Node.Position), 0, 3);
        float drawn = 0, reach = 0;
        int thrown = 0;

        // The bolt is worked in game time, which a hit may still be slowing for its camera.
        float workStart = Clock.Now;
        // The condition doubles as the sampler: it keeps the peaks, because the bolt's travel and
        // reach are back at zero when it stops. At a quarter of real time the work lasts four
        // times RifleBolt.Seconds, hence the division.
        Until(() =>
        {
            (drawn, reach) = (MathF.Max(drawn, RifleBolt.Shut.Z - bolt.Node.LocalPosition.Z), MathF.Max(reach, bolt.Reach));
            thrown = Math.Max(thrown, cases.Count);
            return !bolt.IsWorking;
        }, RifleBolt.Seconds / SlowestTime + 0.5f);

        Assert.InRange(Clock.Now - workStart, RifleBolt.Seconds - 0.05f, RifleBolt.Seconds + 0.1f);
        Assert.InRange(drawn, 0.08f, 0.1f);
        Assert.Equal(1, reach, 2);
        // This is the most cases present at once in any sample, not a running total.
        Assert.Equal(1, thrown);
        // The comparison is exact, so the bolt must end on its resting pose, not merely near it.
        Assert.Equal((RifleBolt.Shut, Vector3.Zero, 0f, 0f),
            (bolt.Node.LocalPosition, bolt.Node.LocalEuler, bolt.Reach, bolt.Cant));
        Assert.True(Match.GetPlayer().GetWeapon().CanFire());
        Until(() => cases.Count == 0, 1);
    }
}
