namespace Torvane.Tests;

/// <summary>A manager made ahead on another thread is the one its first use gets, unless what it was made from changed.</summary>
public sealed class ProcessSingletonTests : GameTest
{
    /// <summary>What the constructor reads, and how often it ran, on which threads.</summary>
    static int s_setting;
    static int s_constructed;
    static bool s_fails;

    sealed class Catalogue : ProcessSingleton<Catalogue>
    {
        public readonly int Setting = s_setting;
        public readonly int ThreadId = Environment.CurrentManagedThreadId;
        public bool WasAnnounced;

        public Catalogue()
        {
            Interlocked.Increment(ref s_constructed);
            if (s_fails)
                throw new InvalidOperationException("The table is missing.");
        }

        protected override void OnInstanceCreated() => WasAnnounced = true;
    }

    public ProcessSingletonTests() => (s_setting, s_constructed, s_fails) = (1, 0, false);

    public override void Dispose()
    {
        Catalogue.DestroyInstance();
        base.Dispose();
    }

    [Fact]
    public void The_first_use_gets_the_one_made_ahead_and_announces_it_on_its_own_thread()
    {
        Catalogue.MakeAhead(() => s_setting);
        // A first use that comes before the worker has begun runs the waiting construction on its own thread, which is
        // as good for the game; this test wants to see the one made on another thread taken.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref s_constructed) == 1, TimeSpan.FromSeconds(10)));
        var catalogue = Catalogue.Instance;

        Assert.Equal(1, s_constructed);
        Assert.NotEqual(Environment.CurrentManagedThreadId, catalogue.ThreadId);
        Assert.True(catalogue.WasAnnounced);
        Assert.Same(catalogue, Catalogue.Instance);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void One_made_from_a_setting_since_changed_or_destroyed_meanwhile_is_made_again(bool changes, bool destroys)
    {
        Catalogue.MakeAhead(() => s_setting);
        SpinWait.SpinUntil(() => Volatile.Read(ref s_constructed) == 1, TimeSpan.FromSeconds(10));
        if (changes)
            s_setting = 2;
        if (destroys)
            Catalogue.DestroyInstance();
        var catalogue = Catalogue.Instance;

        Assert.Equal(2, s_constructed);
        Assert.Equal(Environment.CurrentManagedThreadId, catalogue.ThreadId);
        Assert.Equal(s_setting, catalogue.Setting);
    }

    [Fact]
    public void A_constructor_that_fails_ahead_fails_again_on_first_use_where_it_can_be_told()
    {
        s_fails = true;
        Catalogue.MakeAhead(() => s_setting);
        var failure = Assert.ThrowsAny<Exception>(() => Catalogue.Instance);
        Assert.IsType<InvalidOperationException>(failure.GetBaseException());
        Assert.Equal(2, s_constructed);
        Assert.False(Catalogue.HasInstance);
    }

    [Fact]
    public void Nothing_is_made_ahead_once_there_is_an_instance()
    {
        var catalogue = Catalogue.Instance;
        Catalogue.MakeAhead(() => s_setting);
        Assert.Same(catalogue, Catalogue.Instance);
        Assert.Equal(1, s_constructed);
    }
}
