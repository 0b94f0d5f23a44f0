using System.Runtime.CompilerServices;

namespace Torvane.Engine.Tests.Resources;

/// <summary>
/// An asset that is not kept lives only as long as something holds it, and is made again after; a kept one is made once.
/// Pictures of the weapons are of the first kind: each one that a screen showed stayed on the graphics card for good.
/// </summary>
public sealed class LentAssetTests : StageTest
{
    static int s_lentMade, s_keptMade;

    [Resource("tests/lent/*", Names = nameof(Pictures), IsKept = false)]
    static Texture Lent(string name)
    {
        s_lentMade++;
        return new Texture(2, 2, name);
    }

    [Resource("tests/kept")]
    static Texture Kept()
    {
        s_keptMade++;
        return new Texture(2, 2, "kept");
    }

    static IEnumerable<string> Pictures => ["a", "b"];

    [Fact]
    public void ALentPictureAndItsSpriteGoOnceNothingShowsThemAndComeBackWhenAskedFor()
    {
        (s_lentMade, s_keptMade) = (0, 0);
        var shown = Sprites.Find("tests/lent/a");
        var (gone, sprite) = AskAndLetGo("tests/lent/b");
        var keptGone = AskAndLetGo("tests/kept").Texture;
        Collect();

        Assert.False(gone.TryGetTarget(out _), "a picture that nothing shows to be collected");
        Assert.False(sprite.TryGetTarget(out _), "its sprite to go with it");
        Assert.True(keptGone.TryGetTarget(out _), "a kept picture to stay");
        Assert.Same(shown, Sprites.Find("tests/lent/a"));
        Assert.NotNull(Sprites.Find("tests/lent/b"));
        Assert.NotNull(Sprites.Find("tests/kept"));
        Assert.Equal((3, 1), (s_lentMade, s_keptMade));
    }

    /// <summary>Shows a sprite as a screen would, then closes the screen: what it held is only weakly known here.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference<Texture> Texture, WeakReference<Sprite> Sprite) AskAndLetGo(string path)
    {
        var texture = Assets.Load<Texture>(path)!;
        return (new(texture), new(Sprites.Find(path)!));
    }

    static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
