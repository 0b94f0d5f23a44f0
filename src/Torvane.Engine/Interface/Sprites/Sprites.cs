namespace Torvane.Engine;

/// <summary>
/// Sprites by path. "kit/lock" is content/art/kit/lock.svg, or a line of a variants file in that folder, or a sprite or
/// texture that code makes in a method marked <c>[Resource("kit/lock")]</c>.
/// </summary>
public static class Sprites
{
    const string Folder = "art";

    static readonly Dictionary<string, Sprite> s_drawn = [];
    static readonly Dictionary<string, Sprite> s_wrapped = [];

    /// <summary>The sprites of textures that are not kept, each for as long as its texture lives.</summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Texture, Sprite> s_lent = [];
    static Dictionary<string, Func<string>>? s_drawings;
    static Task<Dictionary<string, Func<string>>>? s_listing;
    static (string? Content, ISvgPainter? Painter) s_source;

    /// <summary>The paths of all drawings.</summary>
    public static IEnumerable<string> Paths => Drawings.Keys.Order(StringComparer.Ordinal);

    static Dictionary<string, Func<string>> Drawings => s_drawings ??= s_listing?.Result ?? ListDrawings();

    /// <summary>
    /// Lists the drawings on a worker thread, so that the first screen's sprites do not wait for a look through the whole
    /// content. Call it once the stage has started.
    /// </summary>
    public static void ListAhead() => s_listing ??= Task.Run(ListDrawings);

    /// <summary>None when there is no such sprite.</summary>
    public static Sprite? Find(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (s_drawn.TryGetValue(path, out var sprite) || s_wrapped.TryGetValue(path, out sprite))
            return sprite;
        if (Drawings.TryGetValue(path, out var drawing))
            return s_drawn[path] = Sprite.FromSvg(path, drawing());

        object? made = Assets.Load<object>(path);
        if (made is Texture lent && Assets.IsLentOut(path))
            return s_lent.GetValue(lent, texture => Sprite.FromTexture(texture));
        return made is Texture texture ? s_wrapped[path] = Sprite.FromTexture(texture) : made as Sprite;
    }

    /// <summary>Like <see cref="Find"/>, for a sprite that must exist: a missing one is logged as an error.</summary>
    public static Sprite? Get(string path)
    {
        var sprite = Find(path);
        if (sprite is null)
            Log.Error($"There is no sprite \"{path}\".");
        return sprite;
    }

    /// <summary>
    /// Lets go of the large paintings, which have textures of their own, so that those that no widget shows any more are
    /// freed, some megabytes each: between two scenes, what the next one shows is painted again.
    /// </summary>
    /// <remarks>
    /// Once the shared pages have run over into another, they are started over too: what the closed scenes showed, and
    /// what a screen left behind as it grew, would otherwise keep every page that was ever filled. The widgets that are
    /// left, such as the loading screen's, build their triangles anew, so that the next scene's pictures and theirs are read
    /// back onto a fresh page, and the old pages go with the last triangles that drew them.
    /// </remarks>
    /// <param name="startsPagesOver">
    /// Starts the pages over even if they have not run over, for a scene that the player stays in long, such as the menu after
    /// a match: a page that the closed scenes filled holds their pictures beside the new scene's, and the first pictures that
    /// the new scene opens later, a lesson's or a popup's, start a second page beside it.
    /// </param>
    /// <param name="shownStill">
    /// What stays on the screen through the change, such as the loading screen: its drawings keep their paintings, which
    /// would otherwise be read and put on the card again in its next frame.
    /// </param>
    public static void ForgetLargePaintings(bool startsPagesOver = false, Node? shownStill = null)
    {
        _ = StartPagesOverPast(startsPagesOver ? 0 : 1);
        HashSet<Sprite> kept = shownStill is null ? [] : [.. shownStill.SelfAndDescendants()
            .Select(node => (node as Widget)?.Graphic is Image { Sprite: { } sprite } && node.IsShown ? sprite : null)
            .OfType<Sprite>()];
        foreach (var sprite in s_drawn.Values)
        {
            if (kept.Contains(sprite))
                (sprite as SvgSprite)?.ForgetEarlierPages();
            else
                (sprite as SvgSprite)?.ForgetLargePainting();
        }
    }

    /// <summary>
    /// Starts the shared pages over if they have run over into another, within a scene that stays, once what filled them is
    /// no longer shown: a screen that let go of what it built. The pictures still shown are read back onto one page in the
    /// next frame, and the pages before go with the last triangles that drew them. The page being filled is never let go of
    /// otherwise, so a scene that once ran over, such as the menu that a first win hands its rewards out in, held two.
    /// </summary>
    /// <returns>
    /// Whether they were started over: the pages before go only with a full collection, once the next frame has been drawn,
    /// which a scene that stays may not make for a long while.
    /// </returns>
    public static bool StartPagesOverIfRunOver() => StartPagesOverPast(1);

    static bool StartPagesOverPast(int pages)
    {
        if (SpritePages.Pages <= pages)
            return false;
        SpritePages.Reset();
        foreach (var graphic in Scenes.FindAll<Graphic>(includeHidden: true))
            graphic.LetGoOfTriangles();
        // Each sprite ever drawn stays here, and would hold the page that its last painting is on.
        foreach (var sprite in s_drawn.Values)
            (sprite as SvgSprite)?.ForgetEarlierPages();
        return true;
    }

    /// <summary>
    /// Lets go of the large paintings as <see cref="ForgetLargePaintings"/> does, and leaves the pages as they are: once a
    /// scene has been up a while. The loading screen goes on drawing after the change of scenes has let go of them, and what
    /// it painted then would stay with the sprite, and so on the card, for as long as the scene that it revealed.
    /// </summary>
    public static void LetGoOfLargePaintings()
    {
        foreach (var sprite in s_drawn.Values)
            (sprite as SvgSprite)?.ForgetLargePainting();
    }

    /// <summary>Keeps what has been painted for as long as the content and the painter stay the same.</summary>
    internal static void Use(Host host)
    {
        s_wrapped.Clear();
        if (s_source == (host.ContentFolder, host.Svg))
            return;

        s_source = (host.ContentFolder, host.Svg);
        (s_drawings, s_listing) = (null, null);
        s_drawn.Clear();
        SpritePages.Reset();
    }

    static Dictionary<string, Func<string>> ListDrawings()
    {
        Dictionary<string, Func<string>> drawings = [];
        foreach (string file in Assets.ListFiles(Folder, "*.svg"))
        {
            string path = file[(Folder.Length + 1)..^".svg".Length];
            string Read() => Assets.ReadText(file) ?? "";
            if (Assets.ReadText($"{Folder}/{path}.variants") is not { } variants)
            {
                drawings[path] = Read;
                continue;
            }

            foreach (var (name, restyle) in SpriteVariants.Read(variants))
                drawings[path[..(path.LastIndexOf('/') + 1)] + name] = () => restyle(Read());
        }

        return drawings;
    }
}
