/*
 * Drives CustomSceneManager through whole scene changes in a simulated host, with content that can
 * be missing, slow or failing. The constructor opens the lobby and waits for the loader, the tests
 * ask it for another scene or a download, and RunUntil steps the host on while it notes the states
 * passed through. Three theories need no scene change of their own, as they only ask which moves
 * between scenes count as a return from play, a start-up or a fresh sprite page.
 */
using static Torvane.CustomSceneManager;

namespace Torvane.Tests;

public class SceneLoaderTests : GameTest
{
    const string LOBBY = "TestLobby";
    const string RANGE = "TestRange";

    readonly CustomSceneManager m_loader;
    readonly List<State> m_states = [];

    public SceneLoaderTests()
    {
        Scenes.Load(LOBBY);
        // The loader does not exist as soon as Load returns; the host has to run first.
        Assert.True(Host.RunUntil(() => Get() != null));
        m_loader = Get() ?? throw new InvalidOperationException();
    }

    [Fact]
    public void RevealsTheNewSceneOnlyWhenTheChangeIsOver()
    {
        Assert.NotNull(Scenes.FindNode(LOBBY));
        Assert.False(m_loader.Node.IsShown);

        m_loader.LoadScenes([RANGE], HintsType.Wind);
        // A request made during a change is dropped: the test ends in RANGE, not back in the
        // lobby.
        m_loader.LoadScenes([LOBBY]);
        Assert.NotNull(Scenes.FindNode("Hint"));
        RunUntil(State.WaitAwaile);
        // The bar is already full here although the new scene is not yet there.
        Assert.Null(Scenes.FindNode(RANGE));
        Assert.Equal(1, m_loader.Fill);

        RunUntil(State.Disabled);
        Assert.NotNull(Scenes.FindNode(RANGE));
        Assert.False(m_loader.Node.IsShown);
        Assert.Equal([SceneNames.Loader, RANGE], Scenes.Open.Select(scene => scene.Name));
        Assert.Equal(RANGE, Scenes.Active.Name);
        Assert.DoesNotContain(State.DLC_Downloading, m_states);
    }

    [Theory]
    [InlineData(new[] { "05" }, SceneNames.MainMenu, true)]
    [InlineData(new[] { SceneNames.Minigame }, SceneNames.MainMenu, true)]
    [InlineData(new[] { SceneNames.Logo, SceneNames.Init }, SceneNames.MainMenu, false)]
    [InlineData(new[] { SceneNames.MainMenu }, SceneNames.MainMenu, false)]
    [InlineData(new[] { SceneNames.MainMenu }, "05", false)]
    public void OnlyTheMenuAfterPlaySettlesWhatPlayLeft(string[] leaving, string arriving, bool settles) =>
        Assert.Equal(settles, IsBackFromPlay(leaving, arriving));

    [Theory]
    [InlineData(new[] { SceneNames.Logo }, SceneNames.Init, true)]
    [InlineData(new[] { SceneNames.Init }, SceneNames.MainMenu, true)]
    [InlineData(new[] { SceneNames.Init }, SceneNames.Minigame, false)]
    [InlineData(new[] { SceneNames.MainMenu }, SceneNames.Init, false)]
    [InlineData(new[] { "05" }, SceneNames.MainMenu, false)]
    public void OnlyTheStartUpLeavesItsCompactingUntilTheMenuIsUp(string[] leaving, string arriving, bool waits) =>
        Assert.Equal(waits, IsStartingUp(leaving, arriving));

    /// <summary>The menu after a match, or opened again, starts on a sprite page of its own; the first menu does not.</summary>
    [Theory]
    [InlineData(new[] { "05" }, SceneNames.MainMenu, true)]
    [InlineData(new[] { SceneNames.MainMenu }, SceneNames.MainMenu, true)]
    [InlineData(new[] { SceneNames.Init }, SceneNames.MainMenu, false)]
    [InlineData(new[] { SceneNames.MainMenu }, "05", false)]
    public void TheMenuStartsOnASpritePageOfItsOwnButAtTheStart(string[] leaving, string arriving, bool startsOver) =>
        Assert.Equal(startsOver, StartsPagesOver(leaving, arriving));

    [Fact]
    public void ASlowCatalogueDoesNotTurnASuccessIntoAnError()
    {
        Host.Content.Missing[RANGE] = 4 << 20;
        Host.Content.Latency = TimeSpan.FromSeconds(0.2);
        // Five failures are the most a download survives; the sixth attempt succeeds, and a sixth
        // failure would be an error.
        Host.Content.FailuresToCome = 5;
        m_loader.LoadScenes([RANGE]);

        RunUntil(State.Disabled);
        Assert.Contains(State.DLC_Downloading, m_states);
        Assert.DoesNotContain(State.DLC_Error, m_states);
        Assert.Empty(Host.Content.Missing);
    }

    [Fact]
    public void WaitsForDiskSpaceAndReportsADownloadThatKeepsFailing()
    {
        Host.Content.Missing[RANGE] = 1 << 20;
        Host.Content.FailuresToCome = 6;
        // The download takes 1 MiB, and exactly 21 MiB free is still too little. The single byte
        // added below is enough, so the free space must exceed the download by more than 20 MiB.
        Files.FreeBytes = 21 << 20;
        m_loader.LoadScenes([RANGE]);
        Host.Run(1);
        Assert.Equal(State.NotEnoughSpace, m_loader.CurrentState);

        Files.FreeBytes++;
        Scenes.FindFirst<UI.NotEnoughDiskSpacePopup>()?.CloseButton();
        RunUntil(State.DLC_Error);
        // The six failures are used up by now, so the attempt that follows the closed popup
        // succeeds.
        Scenes.FindFirst<UI.MainMenu.DlcErrorPopup>()?.CloseButton();
        RunUntil(State.Disabled);
        Assert.NotNull(Scenes.FindNode(RANGE));
    }

    [Theory]
    [InlineData(404, 404)]
    [InlineData(0, 42)]
    public void TheSixthFailureGivesItsCodeAndForgetsTheDownload(int webStatus, long code)
    {
        string[] assets = ["movies"];
        Host.Content.Missing["movies"] = 500;
        (Host.Content.FailuresToCome, Host.Content.FailureStatus) = (7, webStatus);
        DLC_StartDownload(assets, DlcDownloadOpType.Manual);

        Assert.True(Host.RunUntil(() => Finish(DLC_GetDownloadSize(assets)) == (DlcDownloadStatus.Failed, code)));
        // Six of the seven failures were spent, so nothing tried again after the sixth. The size
        // query then answers None with all 500 bytes still missing, as if no download had been
        // started.
        Assert.Equal(1, Host.Content.FailuresToCome);
        Assert.Equal((DlcDownloadStatus.None, 500), Finish(DLC_GetDownloadSize(assets)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackgroundDownloadsRetryByThemselvesButAvoidAMeteredConnection(bool metered)
    {
        Host.IsMetered = metered;
        Host.Content.Missing["sounds"] = 500;
        Host.Content.FailuresToCome = 2;
        Finish(DLC_StartBackgroundDownloads());
        Host.Run(1);

        // The test starts the downloads just once, so getting past the two failures is the
        // manager's own doing. On a metered connection the sounds stay missing.
        Assert.Equal(!metered, Finish(IsDLCAvailable("sounds")));
    }

    /// <summary>
    /// Found by the name in its attribute when the scene is loaded; the node bears the same name so
    /// that FindNode can tell whether the scene is open.
    /// </summary>
    [Scene(LOBBY)]
    static Node Lobby() => FirstScriptCalled.Around(new Node(LOBBY));

    [Scene(RANGE)]
    static Node Range() => FirstScriptCalled.Around(new Node(RANGE));

    /// <summary>
    /// States are noted only while this runs, so a state passed during a plain Host.Run is not in
    /// m_states. The message is built after the wait has ended and so names the state the loader
    /// stopped in.
    /// </summary>
    void RunUntil(State state) => Assert.True(Host.RunUntil(() =>
    {
        m_states.Add(m_loader.CurrentState);
        return m_loader.CurrentState == state;
    }), $"The loader is stuck in {m_loader.CurrentState}.");
}
