/*
 * Checks when the engine calls a Behaviour's hooks as nodes are spawned, hidden, destroyed, loaded
 * with a scene or cloned. Probes append each hook to the static s_calls, and a test steps Host and
 * compares the text that TakeCalls returns. Since TakeCalls also empties the list, each comparison
 * covers only the calls since the last one.
 */
namespace Torvane.Engine.Tests;

public sealed class LifetimeTests : StageTest
{
    static readonly List<string> s_calls = [];

    /// <summary>
    /// xUnit constructs the class anew for each test, but the static list outlives the instance and
    /// has to be emptied here.
    /// </summary>
    public LifetimeTests() => s_calls.Clear();

    [Fact]
    public void HooksWaitForTheWholeTreeAndThenFireParentFirst()
    {
        var tree = new Node("a", new Node("b").With(new Probe())).With(new Probe());
        Assert.Empty(s_calls);

        tree.Spawn();
        Assert.Equal("a created, b created, a shown, b shown", TakeCalls());
        Host.Step();
        Assert.Equal("a start, b start, a update, b update", TakeCalls());

        // Hiding stops the updates, and showing again repeats neither created nor start.
        tree.Active = false;
        Host.Step();
        tree.Active = true;
        Host.Step();
        Assert.Equal("a hidden, b hidden, a shown, b shown, a update, b update", TakeCalls());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndLeavesFieldsUsable()
    {
        var parent = Node.Create("parent");
        var probe = new Node("a").Spawn(parent).Add<Probe>();
        Host.Step();
        TakeCalls();

        probe.Node.Destroy();
        Assert.True(probe.IsAlive());
        // Two frames run but only one update is noted: the node still takes part in the frame in
        // which Destroy was called, and is gone by the next.
        Host.Step(2);

        Assert.Equal("a update, a hidden, a destroyed", TakeCalls());
        Assert.False(probe.IsAlive());
        Assert.Equal("a", probe.Node.Name);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void ASceneCanHideItsContentBeforeThatWakes()
    {
        var load = Scenes.LoadAdditive("Curtained");
        Assert.Null(Scenes.Find("Curtained"));
        Finish(load.Task);
        // Curtain switched the content off in its own OnCreated, which runs before the child's
        // hooks because parents go first.
        Assert.Empty(s_calls);

        var content = Scenes.Active.Roots[0].Children[0];
        content.Active = true;
        Assert.Equal("content created, content shown", TakeCalls());

        var keeper = Node.Create("keeper");
        keeper.KeepAcrossScenes();
        Finish(Scenes.Unload("Curtained").Task);
        Assert.False(content.IsAlive());
        Assert.True(keeper.IsShown);
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheOthersStillRun()
    {
        Node.Create("faulty").Add<Faulty>();
        Node.Create("a").Add<Probe>();
        Host.Step();

        // One step means one failing update, hence a single logged error, and the exception does
        // not escape from Step.
        Assert.Equal(["InvalidOperationException: out of order"], TakeErrors());
        Assert.Contains("a update", s_calls);
    }

    [Fact]
    public void ACloneIsAFreshRunOfTheTemplate()
    {
        var first = Templates.Get("Probes/two").Instantiate();
        first.Name = "renamed";

        // The clone is built by the template again, so it bears the template's name and not the
        // one set on first.
        Assert.Equal("two", first.Clone().Name);
        Assert.Null(Templates.Find("Probes/three"));
    }

    /// <summary>
    /// The names that the template's wildcard accepts; any other, such as three, is not found.
    /// </summary>
    static string[] ProbeNames => ["one", "two"];

    [Template("Probes/*", Names = nameof(ProbeNames))]
    static Node NamedProbe(string name) => new Node(name).With(new Probe());

    static string TakeCalls()
    {
        string calls = string.Join(", ", s_calls);
        s_calls.Clear();
        return calls;
    }

    /// <summary>
    /// Notes the node's name as it is at the time of the call, so the order of entries shows the
    /// order across the tree.
    /// </summary>
    sealed class Probe : Behaviour
    {
        protected override void OnCreated() => Note("created");
        protected override void OnShown() => Note("shown");
        protected override void OnStart() => Note("start");
        protected override void OnUpdate() => Note("update");
        protected override void OnHidden() => Note("hidden");
        protected override void OnDestroyed() => Note("destroyed");

        void Note(string hook) => s_calls.Add($"{Node.Name} {hook}");
    }

    sealed class Curtain : Behaviour
    {
        [Scene("Curtained")]
        Node Layout() => new("root", new Node("content").With(new Probe()));

        /// <summary>
        /// Relies on Layout placing the content node as the root's first child.
        /// </summary>
        protected override void OnCreated() => Node.Children[0].Active = false;
    }

    sealed class Faulty : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("out of order");
    }
}
