namespace Torvane;

public sealed partial class CustomSceneManager
{
    /// <summary>
    /// How long the menu has been open after a match, or a match after the menu, before what the change left is compacted: long
    /// enough for the menu to have put back its pictures and built its tabs, or the match its rigs, which leave large garbage.
    /// </summary>
    static readonly TimeSpan s_settlingTime = TimeSpan.FromSeconds(3);

    /// <summary>The first frames of a match after which the heap is compacted.</summary>
    const int FramesCompacted = 2;

    /// <summary>Whether a change of scenes goes from a match, or any other scene that is played, back to the menu.</summary>
    internal static bool IsBackFromPlay(IEnumerable<string> leaving, string arriving) =>
        arriving == SceneNames.MainMenu && leaving.Any(scene =>
            scene is not (SceneNames.Logo or SceneNames.Init or SceneNames.Login or SceneNames.MainMenu));

    /// <summary>
    /// Whether the sprites' pages start over for the scenes arriving, though they have not run over: the menu, where a player
    /// stays, other than as the start-up opens it, gets a page of its own, rather than share the one that a match filled.
    /// </summary>
    internal static bool StartsPagesOver(IEnumerable<string> leaving, string arriving) =>
        arriving == SceneNames.MainMenu && !IsStartingUp(leaving, arriving);

    /// <summary>
    /// Whether a change of scenes is one of the start-up's, from the logo or the start-up scene to the start-up scene or the
    /// menu: what they built is compacted once the menu is up, not while the player waits for it.
    /// </summary>
    internal static bool IsStartingUp(IEnumerable<string> leaving, string arriving) =>
        arriving is SceneNames.Init or SceneNames.MainMenu
        && leaving.All(scene => scene is SceneNames.Logo or SceneNames.Init or SceneNames.Login);

    /// <summary>
    /// Once the menu that the start-up opened has drawn its first frames and built its tabs, compacts what the start-up left,
    /// the large paintings that the loading screen drew as it lifted among them, unless the player has moved on by then, or
    /// arena pictures are still to be photographed: those compact the heap before each is drawn and once after the last, and
    /// the first of them would otherwise start to be built in the same frame.
    /// </summary>
    /// <remarks>
    /// The launch's own garbage goes sooner, as the launch settles, in a frame that no click needs: the screens that the menu
    /// builds from then on added theirs to it while the collector was held off, and a first start held some 20 MB more at its
    /// most than once those were built.
    /// </remarks>
    async Task SettleAfterStartUp()
    {
        var settled = Clock.Delay(s_settlingTime);
        while ((!StartUp.HasSettled || !ClickFirst.IsIdle) && !settled.IsCompleted)
            await Clock.NextFrame();
        LaunchHeap.LetCollectionsRun();
        if (!settled.IsCompleted && IsStillAtTheMenu())
            CustomResources.SettleMemory();
        await settled;
        if (IsStillAtTheMenu())
        {
            Sprites.LetGoOfLargePaintings();
            CustomResources.SettleMemory();
        }
    }

    bool IsStillAtTheMenu() =>
        CurrentState == State.Disabled && Scenes.Active.Name == SceneNames.MainMenu && World.ArenaPictures.AreKept;

    /// <summary>
    /// Once, as the menu opens after a match or a match opens after the menu: the graphics card lets go of the shader programs
    /// that only the scenes left drew with while the new one draws its first frames, and a few seconds on, once the new one has
    /// put its rigs, screens and pictures in place, the managed heap is compacted and handed back, unless the player has moved
    /// on by then.
    /// </summary>
    /// <param name="compactsFirstFrames">
    /// Whether the heap is compacted after each of the first two frames too: a match's first frames spawn the rigs and paint
    /// its screens, whose large garbage would otherwise stay committed beside the driver's copies of the arena until the
    /// compaction a few seconds on, the most that the arena holds as it opens.
    /// </param>
    async Task SettleAfterChange(string scene, bool compactsFirstFrames)
    {
        Graphics.Device?.LetGo();
        for (int frame = 0; compactsFirstFrames && frame < FramesCompacted; frame++)
        {
            await Clock.NextFrame();
            CustomResources.SettleMemory();
        }
        await Clock.Delay(s_settlingTime);
        if (CurrentState != State.Disabled || Scenes.Active.Name != scene)
            return;
        // A match keeps what it painted aside for its scope until the scope first shows it.
        if (scene == SceneNames.MainMenu)
            Sprites.LetGoOfLargePaintings();
        CustomResources.SettleMemory();
    }
}
