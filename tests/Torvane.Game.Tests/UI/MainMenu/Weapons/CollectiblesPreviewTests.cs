/*
 * Exercises the stage that previews bullets, targets, effects and reticles in the main menu. The
 * constructor makes sure the stage exists for each test; nearly every test then waits for the
 * Ready state, because requests made earlier are dropped. SetCollectible fills numbered anchors
 * and switches the practice board on or off, and the tests read the result from the node tree.
 */
using Torvane.Economy;
using Torvane.Gameplay.Level;
using Torvane.UI.MainMenu;

namespace Torvane.Tests;

/// <summary>The main menu's stage for cosmetics: it waits for its practice board, then shows what a screen asks for.</summary>
public sealed class CollectiblesPreviewTests : GameTest
{
    readonly CollectiblesPreview m_stage;

    public CollectiblesPreviewTests() => m_stage = CollectiblesPreview.Ensure();

    Node TargetParent => m_stage.Node.FindDeep("TargetParent")!;

    /// <summary>
    /// Single fails unless the board's parent holds exactly one child, so a leftover board would
    /// show up here.
    /// </summary>
    Node PracticeTarget => TargetParent.Children.Single();

    [Fact]
    public void IgnoresScreensUntilItsBoardHasLoadedAndThenHides()
    {
        // Asked for before the board has loaded, the bullet is dropped, so its anchor stays empty.
        Finish(m_stage.SetCollectible(Collectibles.Type.Bullet, Collectibles.Instance.GetBullets().Keys.First()));
        Assert.Empty(Anchor(0).Children);
        Assert.True(Host.RunUntil(() => m_stage.GetState() == CollectiblesPreview.State.Ready));

        Assert.False(m_stage.Node.Active);
        Assert.False(TargetParent.Active);
        // Being ready is not enough to be seen: the stage stays inactive until a screen hands it a
        // texture to draw into.
        m_stage.SetRenderTexture(RenderTextures.GetCollectiblesRT());
        Assert.True(m_stage.Node.Active);
    }

    [Fact]
    public void ShowsABulletWithoutTheBoard()
    {
        Assert.True(Host.RunUntil(() => m_stage.GetState() == CollectiblesPreview.State.Ready));
        Finish(m_stage.SetCollectible(Collectibles.Type.Bullet, Collectibles.Instance.GetBullets().Keys.First()));

        Assert.False(TargetParent.Active);
        Assert.Single(Anchor(0).Children);
    }

    [Fact]
    public void PlaysEachEffectOnTheBoardUnlessTheEffectReplacesIt()
    {
        Assert.True(Host.RunUntil(() => m_stage.GetState() == CollectiblesPreview.State.Ready));
        var replacing = 0;
        foreach (var key in Collectibles.Instance.GetEffects().Keys)
        {
            Finish(m_stage.SetCollectible(Collectibles.Type.Effect, key));
            Host.Step();
            // Finding a single child each time round also shows that the previous effect was
            // cleared away.
            var effect = Assert.Single(Anchor(2).Children).Require<TargetBullseyeEffect>();
            Assert.True(TargetParent.Active);
            Assert.Equal(!effect.ReplaceTarget, PracticeTarget.Active);
            replacing += effect.ReplaceTarget ? 1 : 0;
        }
        // Without at least one replacing effect in the catalogue, the loop would never have tested
        // a hidden target.
        Assert.NotEqual(0, replacing);
    }

    [Fact]
    public void AReticleClearsTheStageThatShowedASkin()
    {
        Assert.True(Host.RunUntil(() => m_stage.GetState() == CollectiblesPreview.State.Ready));
        Finish(m_stage.SetCollectible(Collectibles.Type.Target, Collectibles.Instance.GetTargets().Keys.First()));
        Assert.True(TargetParent.Active);

        Finish(m_stage.SetCollectible(Collectibles.Type.Reticle, Collectibles.Instance.GetReticles().Keys.First()));
        Assert.False(TargetParent.Active);
    }

    /// <summary>
    /// Bullets appear under anchor 0 and effects under anchor 2.
    /// </summary>
    Node Anchor(int index) => m_stage.Node.FindDeep($"Anchor{index}")!;
}
