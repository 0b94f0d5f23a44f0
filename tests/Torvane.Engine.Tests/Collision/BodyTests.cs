/*
 * Checks bodies by where they end up after forces, gravity and joints have acted on them for a
 * while.
 */
namespace Torvane.Engine.Tests;

public sealed class BodyTests : StageTest
{
    [Fact]
    public void ABodyWaitsForItsStepsThenComesToRestOnTheGround()
    {
        new Node("Ground").Placed(0, -0.5f, 0).With(new BoxShape { Size = new(100, 1, 100) }).Spawn();
        var crate = new Node("Crate").Placed(0, 10, 0).With(new BoxShape()).With(out Body body).Spawn();
        Dynamics.IsAutomatic = false;
        // Pushing along X above the centre also turns the crate, about negative Z.
        body.AddForceAt(new(200, 0, 0), crate.Position + Vector3.Up * 0.1f);
        Host.Run(1);
        Assert.Equal(10, crate.Position.Y);

        Dynamics.Step(0.02f);
        // For a mass of 1, 200 * 0.02 gives a speed of 4, and 4 * 0.02 gives 0.08: velocity
        // changes before position.
        Assert.Equal(0.08f, crate.Position.X, 1e-5f);
        Assert.True(body.AngularVelocity.Z < 0);

        Dynamics.IsAutomatic = true;
        Host.Run(10);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.InRange(crate.Position.Y, 0.2f, 0.55f);
    }

    [Fact]
    public void AHitOnAFixedTargetSwingsTheHingedArmThatCarriesIt()
    {
        // The centre of mass hangs below the hinge, so gravity brings the arm back while the drag
        // damps its swing.
        var arm = new Body { Center = Vector3.Down, AngularDrag = 2 };
        new Node("Arm").Placed(0, 5, 0).With(arm).With(out HingeJoint hinge).Spawn();
        var target = new Node("Target").Placed(0, 3, 0).With(new FixedJoint { Anchor = arm }).With(out Body body).Spawn();
        Host.Step();

        body.AddForceAt(Vector3.Back * 50, target.Position);
        Host.Run(0.3f);
        Assert.InRange(hinge.Angle, 10, 45);
        Assert.True(target.Position.Z < -0.3f);

        Host.Run(15);
        Assert.True(Vector3.Distance(new(0, 3, 0), target.Position) < 0.01f);
    }
}
