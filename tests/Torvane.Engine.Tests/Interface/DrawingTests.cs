using System.Runtime.CompilerServices;

namespace Torvane.Engine.Tests;

public class DrawingTests : InterfaceTest
{
    static readonly Sprite s_frame =
        Sprite.FromSvg("frame", """<svg width="120" height="120" data-border="40" data-outset="10"/>""");

    [Theory]
    [InlineData(400, new[] { -10f, 30f, 370f, 410f })]
    [InlineData(30, new[] { -5f, 15f, 35f })]
    public void BordersKeepTheirSizeUntilTheyNoLongerFit(float width, float[] cuts)
    {
        Show(new Widget().Sized(width, 400).At(Anchor.BottomLeft).With(new Image { Sprite = s_frame }));
        Host.Step();

        Assert.Equal(cuts, DrawList.Overlay.Vertices.ToArray().Select(vertex => vertex.Position.X).Distinct().Order());
    }

    /// <summary>
    /// Between scenes a picture with a texture of its own lets it go and is painted again when next shown that large; one on a
    /// shared page keeps its room, and a sprite shown small after large is painted on a page only once, however many scenes.
    /// </summary>
    [Fact]
    public void ALargePaintingIsLetGoAndPaintedAgainWhenNextShown()
    {
        var large = (SvgSprite)Sprite.FromSvg("large", """<svg width="1600" height="1600"/>""");
        var small = (SvgSprite)Sprite.FromSvg("small", """<svg width="40" height="40"/>""");
        var (largeTexture, smallTexture) = (large.Region(1).Texture, small.Region(1).Texture);

        large.ForgetLargePainting();
        small.ForgetLargePainting();
        Assert.Same(smallTexture, small.Region(1).Texture);
        Assert.NotSame(largeTexture, large.Region(1).Texture);
        Assert.Equal(1600, large.Region(1).Texture?.Width);

        large.ForgetLargePainting();
        var shownSmall = large.Region(0.125f);
        Assert.NotEqual(1600, shownSmall.Texture?.Width);
        for (int scene = 0; scene < 3; scene++)
        {
            Assert.Equal(1600, large.Region(1).Texture?.Width);
            large.ForgetLargePainting();
            Assert.Equal(shownSmall, large.Region(0.125f));
        }
    }

    /// <summary>
    /// A drawing with a texture of its own is painted at the size it is shown, and needs no smaller levels on the card until
    /// some of it is drawn smaller: shown smaller later, or stretched so that one side is clearly smaller. One stretched over a
    /// screen a little narrower than itself, as the scope's pulse is, still takes none.
    /// </summary>
    [Theory]
    [InlineData(1600, 1600, false)]
    [InlineData(1600, 1570, false)]
    [InlineData(1600, 1200, true)]
    public void ALargeDrawingTakesSmallerLevelsOnlyOnceDrawnSmaller(float width, float height, bool stretched)
    {
        var sprite = (SvgSprite)Sprite.FromSvg($"levels at {width} x {height}", """<svg width="1600" height="1600"/>""");
        Show(new Widget().Sized(width, height).At(Anchor.BottomLeft).With(new Image { Sprite = sprite }));
        Host.Step();

        var painted = DrawList.Overlay.Batches.ToArray().Select(batch => batch.Picture)
            .Single(picture => picture?.Name == sprite.Path);
        Assert.Equal(stretched, painted!.DrawnSmaller);
        var ownSize = painted.Width / 1600f;
        Assert.Same(painted, sprite.Region(ownSize * 1.1f).Texture);
        Assert.Equal(stretched, painted.DrawnSmaller);
        Assert.Same(painted, sprite.Region(ownSize * 0.8f).Texture);
        Assert.True(painted.DrawnSmaller);
    }

    /// <summary>
    /// A hidden widget lets go of a large drawing's texture, which the sprite also lets go of between scenes, as the loading
    /// screen behind a match must; shown again, it paints the drawing anew.
    /// </summary>
    [Fact]
    public void AHiddenWidgetLetsGoOfALargeDrawing()
    {
        var sprite = (SvgSprite)Sprite.FromSvg("large, then hidden", """<svg width="1600" height="1600"/>""");
        var shown = Show(new Widget().Sized(1600).At(Anchor.BottomLeft).With(new Image { Sprite = sprite }));
        Host.Step();
        var painted = Held(sprite);

        shown.Active = false;
        Host.Step();
        Assert.Null(Painted(sprite));
        sprite.ForgetLargePainting();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(painted.TryGetTarget(out _));

        shown.Active = true;
        Host.Step();
        Assert.Equal(1600, Painted(sprite)?.Width);

        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference<Texture> Held(Sprite sprite) => new(Painted(sprite)!);
    }

    /// <summary>
    /// A screen that goes on drawing after the change of scenes has let go of the large paintings, as the loading screen does
    /// while it lifts, paints its large drawing again, which the sprite holds once the screen is hidden: it goes when the sprites
    /// let go of their large paintings again, and the page shown meanwhile stays as it is.
    /// </summary>
    [Fact]
    public void ALargePaintingMadeAsTheScenesChangedGoesWhenTheSpritesLetGoAgain()
    {
        ShowOnFreshPages("shown at home", out var page);
        var sprite = Sprites.Get("kit/rays")!;
        var image = new Image { Sprite = sprite };
        var loading = Show(new Widget().Sized(1600).At(Anchor.BottomLeft).With(image));
        Host.Step();
        Sprites.ForgetLargePaintings();
        image.Redraw();
        Host.Step();
        var painted = Held(sprite);

        loading.Active = false;
        Host.Step();
        Assert.Null(Painted(sprite));
        Assert.True(IsHeld(painted), "The screen painted nothing after the change of scenes.");
        Sprites.LetGoOfLargePaintings();
        Host.Step();
        Assert.False(IsHeld(painted));
        Assert.True(IsDrawn(page), "The page started over.");

        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference<Texture> Held(Sprite sprite) => new(Painted(sprite)!);

        static bool IsHeld(WeakReference<Texture> painting)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            return painting.TryGetTarget(out _);
        }
    }

    /// <summary>
    /// What stays on the screen through a change of scenes, as the loading screen does, keeps its large paintings, which were
    /// otherwise read and put on the card again in its next frame; the other screens' go as before.
    /// </summary>
    [Fact]
    public void ALargePaintingShownThroughTheChangeOfScenesIsKept()
    {
        var (stays, goes) = (Sprites.Get("kit/rays")!, Sprites.Get("UI/Generic/LoadingArt")!);
        var (staying, going) = (new Image { Sprite = stays }, new Image { Sprite = goes });
        var loading = Show(new Widget().Sized(1600).At(Anchor.BottomLeft).With(staying));
        Show(new Widget().Sized(1600).At(Anchor.BottomLeft).With(going));
        Host.Step();
        var (kept, letGo) = (Painted(stays), Painted(goes));

        Sprites.ForgetLargePaintings(shownStill: loading);
        staying.Redraw();
        going.Redraw();
        Host.Step();
        Assert.Same(kept, Painted(stays));
        Assert.NotNull(Painted(goes));
        Assert.NotSame(letGo, Painted(goes));
    }

    /// <summary>
    /// Between scenes, pages that have run over into another are started over: a picture still shown is read back onto a new
    /// page, and the old pages go with the triangles that drew them.
    /// </summary>
    [Fact]
    public void PagesThatRanOverAreStartedOverBetweenScenes()
    {
        var sprite = ShowOnFreshPages("shown over scenes", out var first);
        for (int filler = 0; SpritePages.Pages < 2; filler++)
            Sprite.FromSvg($"filler {filler}", """<svg width="150" height="150"/>""").Region(1);

        Sprites.ForgetLargePaintings();
        var drawn = AssertStartedOver(sprite, first, "The first page is still held.");

        Sprites.ForgetLargePaintings();
        Host.Step();
        Assert.Same(drawn, SharedPageDrawn());
    }

    /// <summary>
    /// Within a scene that stays, pages that have run over start over once asked, as a screen lets go of what it built: the
    /// pictures still shown are read back onto one page. Pages that have not run over are left as they are.
    /// </summary>
    [Fact]
    public void PagesThatRanOverWithinASceneStartOverOnceAScreenLetsGo()
    {
        var sprite = ShowOnFreshPages("shown as the scene stays", out var first);
        Assert.False(Sprites.StartPagesOverIfRunOver());
        Host.Step();
        Assert.True(IsDrawn(first), "A page that has not run over started over.");

        // The sprites by path, which stay for as long as the process, as those of a screen that has let go.
        foreach (string path in Sprites.Paths.TakeWhile(_ => SpritePages.Pages < 2))
            Sprites.Find(path)!.Region(1);
        Assert.True(Sprites.StartPagesOverIfRunOver());
        AssertStartedOver(sprite, first, "The page run over from is still held.");
    }

    /// <summary>
    /// Asked to, the pages start over between scenes though the closed scene's pictures still fit: the page that they filled
    /// goes, and the pictures still shown, and the next scene's, are on one of their own.
    /// </summary>
    [Fact]
    public void PagesStartOverWhenAskedThoughTheyHaveNotRunOver()
    {
        var sprite = ShowOnFreshPages("shown into the next scene", out var first);
        ShowClosedScenesPictures(20);
        Assert.Equal(1, SpritePages.Pages);

        Sprites.ForgetLargePaintings();
        Host.Step();
        Assert.True(IsDrawn(first), "A page that has not run over started over unasked.");

        Sprites.ForgetLargePaintings(startsPagesOver: true);
        AssertStartedOver(sprite, first, "The closed scene's page is still held.");
    }

    /// <summary>A sprite shown from the first page of pages started over, and that page.</summary>
    Sprite ShowOnFreshPages(string name, out WeakReference<Texture> page)
    {
        SpritePages.Reset();
        var sprite = Sprite.FromSvg(name, """<svg width="200" height="200"/>""");
        Show(new Widget().Sized(200).At(Anchor.BottomLeft).With(new Image { Sprite = sprite }));
        Host.Step();
        page = PageOf(sprite);
        return sprite;
    }

    /// <summary>The next frame draws the sprite from a page of its own, and the first page has gone.</summary>
    /// <returns>The page drawn.</returns>
    Texture? AssertStartedOver(Sprite sprite, WeakReference<Texture> first, string held)
    {
        Host.Step();
        var drawn = SharedPageDrawn();
        Assert.Equal(1, SpritePages.Pages);
        Assert.Same(drawn, sprite.Region(1).Texture);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(first.TryGetTarget(out _), held);
        return drawn;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<Texture> PageOf(Sprite sprite) => new(sprite.Region(1).Texture);

    /// <summary>Pictures that no widget holds once shown, as a closed scene's.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void ShowClosedScenesPictures(int count)
    {
        for (int picture = 0; picture < count; picture++)
            Sprite.FromSvg($"closed scene's {picture}", """<svg width="200" height="200"/>""").Region(1);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static bool IsDrawn(WeakReference<Texture> page) => page.TryGetTarget(out var held) && held == SharedPageDrawn();

    static Texture? SharedPageDrawn() => DrawList.Overlay.Batches.ToArray().Select(batch => batch.Picture)
        .Where(picture => picture?.Name == "Sprites").Distinct().Single();

    static Texture? Painted(Sprite sprite) =>
        DrawList.Overlay.Batches.ToArray().Select(batch => batch.Picture).FirstOrDefault(picture => picture?.Name == sprite.Path);

    /// <summary>
    /// A large drawing is painted at the size it is shown, such as a scope over the whole window; one on a shared page is
    /// painted at the next half octave up, so that a growing window does not fill the pages with near-copies, and so is one
    /// of some 300 pixels, which gets a texture of its own: painted at the size shown, it would be painted anew for every
    /// window a little unlike the one that the release's drawings were painted for.
    /// </summary>
    [Theory]
    [InlineData(1640, 2180, 0.5556f, 911)]
    [InlineData(1640, 2180, 1, 1541)]
    [InlineData(1200, 1200, 0.6f, 720)]
    [InlineData(300, 300, 0.9f, 300)]
    [InlineData(400, 400, 0.69f, 283)]
    [InlineData(40, 40, 0.6f, 28)]
    [InlineData(40, 40, 1, 40)]
    public void ALargeDrawingIsPaintedAtTheSizeItIsShown(int width, int height, float density, int painted)
    {
        var sprite = Sprite.FromSvg($"shown at {width} x {height}", $"""<svg width="{width}" height="{height}"/>""");

        Assert.Equal(painted, Width(sprite.Region(density)));
        Assert.Equal(painted, Width(sprite.Region(density * 1.1f)));

        static int Width(TextureRegion region) => (int)MathF.Round(region.Uv.Width * region.Texture.Width);
    }

    [Fact]
    public void VariantsSwapTheirValuesInOnePass()
    {
        var variants = SpriteVariants.Read("// name\nday #111 #1112\nnight #1112 #111\n").ToList();

        Assert.Equal(["#111 #1112", "#1112 #111"], variants.Select(variant => variant.Restyle("#111 #1112")));
    }

    [Fact]
    public void ALongListScrollsInOneCallWithoutGarbage()
    {
        var view = new ScrollView();
        var cards = Enumerable.Range(0, 200)
            .Select(i => Laid(new ColumnLayout(), Box(80, 80), Text($"Card {i}")).With(new Image { Sprite = s_frame }));
        Show(view.Around(Laid(new GridLayout { Columns = 4 }, cards)).Sized(900, 1500));
        long allocated = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            allocated = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame <= 20; frame++)
            {
                view.Progress = frame / 20f;
                Stage.Frame(1 / 60f);
                _ = DrawList.Overlay;
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        Assert.Equal(0, allocated);
        Assert.Equal(view.Widget.ScreenRect, Assert.Single(DrawList.Overlay.Batches.ToArray()).Clip.Bounds);
        Assert.InRange(DrawList.Overlay.Vertices.Length, 40 * 68, 70 * 68);
    }
}
