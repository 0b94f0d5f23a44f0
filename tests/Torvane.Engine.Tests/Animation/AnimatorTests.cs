/*
 * Checks the animator through what it leaves behind: the arm's position, and one list of calls
 * that the clips' events and the states' hooks share, so that their order can be compared. xUnit
 * makes a new instance for each test case, so the constructor builds the states afresh: Idle,
 * Raise, Aimed and Lowered. The tests then set parameters or force a state, let time pass, and
 * read the results.
 */
namespace Torvane.Engine.Tests;

public sealed class AnimatorTests : StageTest
{
    readonly List<string> m_calls = [];
    readonly Node m_arm = new("Arm");
    readonly Animator m_animator = new();

    public AnimatorTests()
    {
        // The arm rises linearly by 1 in 1 second, so its height tells the clip's time.
        var raising = new MotionClip("Raise", 1).Move(m_arm, (0, Vector3.Zero), (1, Vector3.Up, Ease.Linear))
            .At(0, () => m_calls.Add("cloth")).At(1, () => m_calls.Add("click"));
        // X is the clip's time in seconds, while Y stays at 1.
        var swaying = new MotionClip("Aimed", 2, loop: true).Move(m_arm, time => new(time, 1, 0));

        var idle = m_animator.State("Idle");
        var raise = m_animator.State(raising).With(new Recorder("raise", m_calls));
        var aimed = m_animator.State(swaying).With(new Recorder("aimed", m_calls));
        var lowered = m_animator.State(new MotionClip("Lowered", 1).Move(m_arm, (0, Vector3.Down)));
        idle.To(raise).When("Aim").Unless("Reloading");
        raise.Then(aimed);
        aimed.To(lowered).When("Lower").Blend(1);
        new Node("Rig", m_arm).With(m_animator).Spawn();
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(144, 1)]
    [InlineData(60, 999)]
    public void StatesFollowOneAnotherWithoutLosingTimeOrEvents(int frameRate, float speed)
    {
        (Host.FrameSeconds, m_animator.Speed) = (1f / frameRate, speed);
        m_animator.SetTrigger("Aim");
        Host.Step();
        Assert.False(m_animator.GetBool("Aim"));

        Host.Run(1.5f);
        Assert.Equal(["enter raise", "cloth", "click", "exit raise", "enter aimed"], m_calls);
        // Raise takes the first second and Aimed lasts 2, so speed 1 gives 0.25. Loops add up:
        // speed 999 gives 748.75, with a tolerance widened to match.
        Assert.Equal((1.5f * speed - 1) / 2, m_animator.Layer(0).NormalizedTime, 1e-4f * speed);
    }

    [Fact]
    public void AForcedPlayExitsPosesAtOnceAndHoldsAtSpeedZero()
    {
        m_animator.Speed = 0;
        m_animator.Play("Aimed", 0.25f);
        // No frame has run: Play itself poses the arm, at a quarter of 2 seconds.
        Assert.Equal(0.5f, m_arm.LocalPosition.X);

        m_animator.Play("Raise", 1);
        Host.Run(1);
        Assert.True(m_animator.IsIn("Raise"));
        // Raise starts at its end, yet at speed 0 does not go on to Aimed. The slice leaves open
        // whether "click" is raised.
        Assert.Equal(["enter aimed", "exit aimed", "enter raise"], m_calls[..3]);
        Assert.DoesNotContain("cloth", m_calls);
    }

    [Fact]
    public void DisablingFreezesAndHidingStartsOver()
    {
        m_animator.SetBool("Reloading", true);
        m_animator.Play("Raise");
        Host.Run(0.5f);
        m_animator.Enabled = false;
        Host.Run(1);
        m_animator.Enabled = true;
        Host.Run(0.25f);
        // 0.5 and 0.25 seconds count; the second spent disabled does not.
        Assert.Equal(0.75f, m_arm.LocalPosition.Y, 1e-4f);

        m_animator.Node.Active = false;
        m_animator.Node.Active = true;
        Assert.True(m_animator.IsIn("Idle"));
        Assert.False(m_animator.GetBool("Reloading"));
        // Hiding drops the state and the parameters without calling the exit hook.
        Assert.DoesNotContain("exit raise", m_calls);
    }

    [Fact]
    public void ABlendEasesFromThePresentPoseAndAllocatesNothing()
    {
        m_animator.Play("Aimed");
        m_animator.SetBool("Lower", true);
        // Lets the blend begin before allocations are counted.
        Host.Step(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 29; i++)
            Animator.AdvanceAll();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Halfway between Aimed's height of 1 and Lowered's of -1.
        Assert.Equal(0, m_arm.LocalPosition.Y, 1e-3f);
    }

    [Fact]
    public void AnOverriddenClipPlaysBesideAnotherLayerAtItsParametersSpeed()
    {
        float zoom = 0;
        m_animator.Override("Idle", new MotionClip("Blink", 1).Show(m_arm, (0, true), (0.2f, false)));
        m_animator.Layer(1).State(new MotionClip("Zoom", 1).Drive(value => zoom = value, (0, 60), (1, 20))).AtSpeed("ZoomSpeed");
        m_animator.SetFloat("ZoomSpeed", 2);
        Host.Run(0.25f);
        Assert.False(m_arm.Active);
        // At double speed, 0.25 seconds reach the clip's middle, halfway from 60 to 20.
        Assert.Equal(40, zoom, 1e-2f);
    }

    sealed class Recorder(string state, List<string> calls) : StateHook
    {
        public override void OnEnter(Animator animator) => calls.Add($"enter {state}");

        public override void OnExit(Animator animator) => calls.Add($"exit {state}");
    }
}
