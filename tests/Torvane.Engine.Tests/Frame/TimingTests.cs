using System.Diagnostics;

namespace Torvane.Engine.Tests;

public sealed class TimingTests : StageTest
{
    readonly Stepper m_owner;

    public TimingTests() => m_owner = Node.Create("owner").Add<Stepper>();

    [Theory]
    [InlineData(30, 1f, 50)]
    [InlineData(144, 1f, 50)]
    [InlineData(60, 0.5f, 25)]
    [InlineData(60, 0f, 0)]
    public void FixedStepsFollowScaledTimeAtAnyFrameRate(int framesPerSecond, float timeScale, int steps)
    {
        (Host.FrameSeconds, Clock.TimeScale) = (1f / framesPerSecond, timeScale);
        Host.Step(framesPerSecond);
        Assert.InRange(m_owner.Steps, Math.Max(steps - 1, 0), steps);
    }

    [Fact]
    public void ARoutineStartsAtOnceAndOnlyItsRealWaitsPassDuringAPause()
    {
        int reached = 0;
        IEnumerable<Wait> Inner()
        {
            yield return Wait.RealSeconds(1f);
            reached = 2;
        }
        IEnumerable<Wait> Outer()
        {
            reached = 1;
            yield return Wait.For(Inner());
            yield return Wait.Seconds(1f);
            reached = 3;
        }

        Clock.TimeScale = 0f;
        m_owner.StartRoutine(Outer());
        Assert.Equal(1, reached);
        Host.Run(5f);
        Assert.Equal(2, reached);
        Clock.TimeScale = 1f;
        Host.Run(1.1f);
        Assert.Equal(3, reached);
    }

    [Fact]
    public void HidingStopsARoutineForGoodButDisablingDoesNot()
    {
        int calls = 0;
        m_owner.After(0.1f, () => calls++);
        m_owner.Enabled = false;
        Host.Run(1f);

        m_owner.After(0.1f, () => calls++);
        m_owner.Node.Active = false;
        m_owner.Node.Active = true;
        Host.Run(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AsyncStepsResumeOnTheMainThreadAndTheirFailuresAreLogged()
    {
        int thread = 0;
        async Task Work()
        {
            await Clock.Delay(500);
            await Web.Send(new WebCall("http://localhost/"));
            thread = Environment.CurrentManagedThreadId;
            throw new InvalidOperationException("late");
        }

        Work().Forget();
        Assert.True(Host.RunUntil(() => thread != 0));
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(["InvalidOperationException: late"], TakeErrors());
    }

    /// <summary>
    /// Work awaited from a frame holds the headless clock to real time only while it runs: once it is done the clock runs
    /// free again, even where the stage started anew before the awaiting code's frame came, as it does between two tests.
    /// </summary>
    [Fact]
    public void AwaitedWorkLetsTheClockGoAsItEndsThoughTheStageStartsAgainFirst()
    {
        var work = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        Web.Await(work.Task).Forget();
        Assert.False(Web.IsIdle);

        Stage.Start(Host);
        work.SetResult(1);
        Assert.True(SpinWait.SpinUntil(() => Web.IsIdle, TimeSpan.FromSeconds(30)));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(1000, 8)]
    public void QuittingWaitsForWorkButNotForEver(int workSeconds, int quitSeconds)
    {
        Stage.Quitting += () => Clock.Delay(workSeconds * 1000);
        Stage.Quit();

        Assert.True(Host.RunUntil(() => Stage.HasQuit));
        Assert.Equal(quitSeconds, Clock.RealTime, tolerance: 0.1);
    }

    /// <summary>
    /// A frame held to real time waits for its turn; what it reports as its own is its logic, whether quick or slow, and never
    /// that wait, or a quick frame would read as dear as the frame rate is slow. The frame is long, so that a busy machine's
    /// late wake-ups fit in the margin and the wait, were it counted, would not.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void AFrameHeldToRealTimeReportsItsWorkWithoutTheWait(int busyMilliseconds)
    {
        const float FrameSeconds = 0.3f;
        (Host.KeepsRealTime, Host.FrameSeconds) = (true, FrameSeconds);
        m_owner.Busy = TimeSpan.FromMilliseconds(busyMilliseconds);
        Host.Step();
        long start = Stopwatch.GetTimestamp();
        Host.Step();

        Assert.True(Stopwatch.GetElapsedTime(start).TotalSeconds >= FrameSeconds * 0.9, "The frame did not wait.");
        Assert.InRange(Host.LastStepWork.TotalMilliseconds, busyMilliseconds, busyMilliseconds + 150);
    }

    /// <summary>
    /// An answer handed back to the frames from another thread ends the wait for the next frame where the host wakes for
    /// answers, as a window does while the game launches, and is taken up in that frame. Other work posted to the frames, such
    /// as a step that posts itself again each frame, keeps the pace, as does a host that does not wake.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AnAnswerEndsTheWaitForTheNextFrameWhereTheHostWakesForAnswers(bool wakes, bool isAnswer)
    {
        const float FrameSeconds = 0.6f;
        (Host.KeepsRealTime, Host.FrameSeconds, Host.WakesForAnswers) = (true, FrameSeconds, wakes);
        Host.Step();
        bool taken = false;
        var cancellation = TestContext.Current.CancellationToken;
        var arriving = Task.Delay(50, cancellation);
        if (isAnswer)
            Web.Await(arriving.ContinueWith(_ => 0, cancellation)).ContinueWith(_ => taken = true, cancellation,
                TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        else
            arriving.ContinueWith(_ => MainThread.Post(() => taken = true), cancellation);
        long start = Stopwatch.GetTimestamp();
        Host.Step();
        double waited = Stopwatch.GetElapsedTime(start).TotalSeconds;

        Assert.True(taken, "The answer was not taken up in the frame.");
        if (wakes && isAnswer)
            Assert.InRange(waited, 0.045, FrameSeconds / 2);
        else
            Assert.True(waited >= FrameSeconds * 0.9, "The frame did not wait.");
    }

    /// <summary>What a frame is about to draw can be readied at its end: once a frame, after every late update.</summary>
    [Fact]
    public void AFrameEndsOnceAfterItsLateUpdates()
    {
        List<(int Late, int Frame)> ends = [];
        Stage.FrameEnding += () => ends.Add((m_owner.LateFrame, Clock.Frame));
        Host.Step(3);

        Assert.Equal(3, ends.Count);
        Assert.All(ends, end => Assert.Equal(end.Frame, end.Late));
        Assert.Equal(3, ends.Select(end => end.Frame).Distinct().Count());
    }

    sealed class Stepper : Behaviour
    {
        public int Steps { get; private set; }

        /// <summary>The frame of the last late update.</summary>
        public int LateFrame { get; private set; } = -1;

        protected override void OnLateUpdate() => LateFrame = Clock.Frame;

        /// <summary>What each frame's update takes.</summary>
        public TimeSpan Busy { get; set; }

        protected override void OnFixedStep() => Steps++;

        protected override void OnUpdate()
        {
            if (Busy > TimeSpan.Zero)
                Thread.Sleep(Busy);
        }
    }
}
