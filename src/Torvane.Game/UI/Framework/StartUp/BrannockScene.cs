/*
 * Checks the free storage once on start and shows either the logo or the warning. With enough
 * space it has the scene loader created, and OnUpdate polls until the loader is there and no scene
 * change is under way, then loads the Init scene. With too little, the state stays at
 * NotEnoughSpace and OnUpdate returns at once in each frame.
 */
namespace Torvane.UI;

/// <summary>The studio's logo, shown while the scene loader is made. Without enough free storage the game ends here.</summary>
public sealed class BrannockScene : Behaviour
{
    enum State { NotEnoughSpace, WaitForCustomScene, Ready }

    [Wired] Widget m_brannockImage;
    [Wired] Widget m_notEnoughText;
    State m_state;

    protected override void OnStart()
    {
        bool hasSpace = Game.HasEnoughFreeDiskSpace(0);
        (m_brannockImage.Active, m_notEnoughText.Active) = (hasSpace, !hasSpace);
        m_state = hasSpace ? State.WaitForCustomScene : State.NotEnoughSpace;
        if (hasSpace)
            CustomSceneManager.CreateInstance();
    }

    protected override void OnUpdate()
    {
        if (m_state != State.WaitForCustomScene || Scenes.IsBusy || CustomSceneManager.Get() is not { } loader)
            return;

        // Set before the load, so that later frames return above and the scene is asked for just
        // once.
        m_state = State.Ready;
        loader.LoadScenes([SceneNames.Init], showLoadProgressBar: false);
    }

    [Scene(SceneNames.Logo)]
    Widget Layout() => Canvas.Create().Containing(
        Kit.Backdrop(),
        Kit.Column(
            Kit.Stack(Kit.Glow(Palette.Info.WithAlpha(0.4f), 1200), Kit.Icon("startup/brannock", 560)),
            Kit.Label("BRANNOCK", TextStyle.Title.Sized(132) with { Tracking = 0.14f }),
            Kit.Section("GAMES").Wide(660)).At(Anchor.Center, y: 60).As(out m_brannockImage),
        Kit.Column(
            Kit.Emblem("glyphs/storage", Tone.Red),
            Kit.Label(NotEnoughDiskSpacePopup.EARLY_TITLE, TextStyle.Title),
            Kit.Label("Please free up some space and start the game again.\n存储空间不足，请清理后重新启动游戏。"))
            .Fill(Kit.Margin).Hidden().As(out m_notEnoughText));
}
