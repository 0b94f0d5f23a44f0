/*
 * Runs tweens and sequences on a headless stage and checks where values land, in which order
 * callbacks run and what ends a tween early. Most tests animate m_value through To and log
 * callbacks by name through Note into m_calls, so one list comparison covers both order and count.
 * Time moves when Host.Run plays frames, or at once through GoTo, Complete and Kill. The node
 * tests check transforms instead.
 */
namespace Torvane.Engine.Tests;

public sealed class TweenTests : StageTest
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the log starts empty and m_value starts at 0.
    /// </summary>
    readonly List<string> m_calls = [];
    float m_value;

    [Fact]
    public void EveryEaseLandsExactlyAndCompletesOnce()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            (m_value, int completions) = (1234.567f, 0);
            // From a start as large as 1234.567, adding a rounded difference can miss 0.1f, so
            // exact equality needs the end value itself to be written. Eased here replaces the
            // linear ease that To sets.
            var tween = To(0.1f, 0.37f).Eased(ease).OnComplete(() => completions++);
            Host.Run(0.5f);
            Assert.Equal((0.1f, 1, true), (m_value, completions, tween.IsKilled));
        }
    }

    /// <summary>
    /// Worked by hand: OutQuad at 0.5 is 1 - 0.5² = 0.75, and InOutQuart at 0.75 is 1 - 0.5⁴ / 2 =
    /// 0.96875. OutBack and OutElastic pass 1 on the way.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    public void EasesFollowTheStandardCurves(Ease ease, float time, float expected) =>
        Assert.Equal(expected, ease.At(time), 1e-3f);

    [Fact]
    public void OnlyUnscaledAndZeroLengthTweensEndWhileTimeStandsStill()
    {
        Clock.TimeScale = 0;
        To(1, 0).OnComplete(Note("instant"));
        Tweens.Sequence().OnComplete(Note("empty"));
        To(1, 0.1f).OnComplete(Note("scaled"));
        To(1, 0.1f).Unscaled().OnComplete(Note("unscaled"));
        Host.Run(1);
        Assert.Equal(["instant", "empty", "unscaled"], m_calls);
    }

    [Fact]
    public void StepsStartFromWhatEarlierStepsLeftAndARestartUndoesThemAll()
    {
        // Join starts together with the wait, at 1 s, so the second tween runs from 1.5 s to 3.5
        // s. At 2.5 s it is halfway from 10 to 20, and GoTo without play leaves it standing there.
        var sequence = Tweens.Sequence().Append(To(10, 1)).Wait(1).Join(To(20, 2).Delayed(0.5f)).Call(Note("end")).Kept();
        Assert.Equal(3.5f, sequence.Duration);
        sequence.GoTo(2.5f);
        Host.Run(1);
        Assert.Equal(15, m_value);

        sequence.Complete();
        Assert.Equal(20, m_value);
        sequence.Restart();
        Assert.Equal(0, m_value);
        Host.Run(4);
        Assert.Equal(["end", "end"], m_calls);
    }

    [Fact]
    public void OneLongStepStillRunsEveryLoopInOrder()
    {
        // Killing with completion plays both passes in one step: "loop" follows each pass, the
        // last one too, and "done" comes once.
        Tweens.Sequence().Call(Note("start")).Append(To(1, 0.01f).OnComplete(Note("part")))
            .Looped(2).OnLoop(Note("loop")).OnComplete(Note("done")).Kill(complete: true);
        Assert.Equal(["start", "part", "loop", "start", "part", "loop", "done"], m_calls);

        // Starts from the 1 left above. After three whole passes the fourth runs backwards, and a
        // quarter of it gives 5 - 4 * 0.25 = 4.
        To(5, 1).Looped(yoyo: true).GoTo(3.25f);
        Assert.Equal(4, m_value);
    }

    [Fact]
    public void CallbacksMayKillRestartOrThrow()
    {
        var killed = Tweens.Sequence();
        killed.Call(() => killed.Kill()).Call(Note("too late"));
        var restarted = To(1, 0.1f);
        restarted.OnComplete(() =>
        {
            m_calls.Add("lap");
            if (m_calls.Count < 2)
                restarted.Restart();
        });
        // The exception is logged and the sequence goes on; TakeErrors must take that entry or
        // Dispose fails the test.
        Tweens.Sequence().Wait(0.5f).Call(() => throw new InvalidOperationException()).Call(Note("went on"));
        Host.Run(1);
        Assert.Equal(["lap", "lap", "went on"], m_calls);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void TweensGoWithTheirTarget()
    {
        var node = Node.Create("Card");
        node.ScaleTo(2, 1).OnComplete(Note("completed"));
        node.KillTweens(complete: true);
        Assert.Equal(new Vector3(2), node.LocalScale);

        var move = node.MoveXTo(5, 1).OnComplete(Note("orphan"));
        // The sequence holds a tween of the node, and that is enough for it to die with the node.
        var glow = Tweens.Sequence().Append(node.MoveYTo(5, 1)).Looped();
        node.DestroyNow();
        Finish(move.Finished);
        Assert.True(glow.IsKilled);
        Assert.Equal(["completed"], m_calls);
    }

    [Fact]
    public void PunchesReturnPathsArriveAndSpinsGoAllTheWayRound()
    {
        var node = Node.Create("Coin");
        node.PunchScale(new Vector3(0.5f), 1, vibrato: 2).GoTo(0.25f, play: true);
        Assert.Equal(1.5f, node.LocalScale.X, 1e-4f);
        // 720 * 0.625 = 450 degrees, which reads as 90 after a whole turn.
        node.SpinBy(new(0, 0, 720), 1).Eased(Ease.Linear).GoTo(0.625f);
        Assert.Equal(90, node.LocalEuler.Z, 0.01f);
        node.MoveAlong(1, new Bend(new(8, 0, 0), default, default)).Eased(Ease.Linear).GoTo(0.5f, play: true);
        Assert.Equal(4, node.LocalPosition.X, 0.02f);

        Host.Run(1);
        Finish(node.ShakeScale(Vector3.One, 0.5f).Finished);
        Assert.Equal((new Vector3(8, 0, 0), Vector3.One), (node.LocalPosition, node.LocalScale));
    }

    [Fact]
    public void RunningTweensAllocateNothing()
    {
        Tweens.Sequence().Append(To(1, 0.1f)).Join(Node.Create("Star").SpinBy(Vector3.One, 0.2f)).Looped();
        // Lets first-run costs fall before the measurement. The sequence loops, so the 1.6 s
        // measured below cross several passes.
        Host.Run(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            Tweens.Advance(0.016f, 0.016f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    ValueTween<float> To(float end, float seconds) =>
        Tweens.To(() => m_value, value => m_value = value, end, seconds).Eased(Ease.Linear);

    Action Note(string call) => () => m_calls.Add(call);
}
