using Torvane.World;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class RifleStandInTests : MatchTest
{
    /// <summary>
    /// The player's rifle and the forearms and hands on it, small in the picture from the deck behind him, are drawn with
    /// coarser stand-ins of their round parts, every one of them, so that none changes as he breathes; a showcase, which frames
    /// a rifle alone, draws every piece whole.
    /// </summary>
    [Fact]
    public void TheDeckDrawsAHeldRifleCoarserAndAShowcaseWhole()
    {
        Launch(0, CaliberType.BA_ShortRange);
        UntilPlayersTurn();
        var views = Match.GetPlayer().Node.GetAllInChildren<MeshView>().Where(view => view.Far is not null).ToList();
        var list = new SceneList();
        list.Fill();
        var drawn = list.Passes.ToArray().SelectMany(pass => pass.Solid.ToArray()).Select(item => item.Mesh).ToHashSet();

        Assert.Contains(views, view => view.Node.Name == "Hand");
        Assert.Contains(views, view => view.Node.Name == "Forearm");
        Assert.All(views, view => Assert.True(drawn.Contains(view.Far!.Mesh) && !drawn.Contains(view.Mesh), view.Node.Name));
        Assert.InRange(views.Sum(view => view.Far!.Mesh!.TriangleCount),
            0, 0.7f * views.Sum(view => view.Mesh!.TriangleCount));
        Assert.All(Rifles.Assemble(Rifles.WeaponIds.First()).GetAllInChildren<MeshView>(includeHidden: true),
            view => Assert.Null(view.Far));
    }
}
