namespace Torvane.UI.InGame;

/// <summary>
/// On a result screen, where a challenge's banner that comes over it rests: in the highest gap between the things that the
/// screen shows, above the continue button's room, that holds the banner with the kit's gap on either side; in the widest gap
/// where none does. Backdrops, lights and confetti do not count.
/// </summary>
sealed class BannerRoom : WidgetBehaviour, Tabs.IBannerRoom
{
    /// <summary>What stands across the banner's width, and the continue button's room under all of it.</summary>
    IEnumerable<Rect> Around(Rect banner) => Node.GetAllInChildren<Label>()
        .Where(label => !string.IsNullOrWhiteSpace(label.PlainText))
        .Select(label => label.Widget)
        .Concat(Node.GetAllInChildren<Image>().Where(Draws).Select(image => image.Widget))
        .Select(widget => widget.ScreenRect)
        .Where(rect => rect.X < banner.XMax && banner.X < rect.XMax)
        .Append(new Rect(0, 0, 0, ResultsLayout.FOOTER));

    public float BannerCentre(Rect banner)
    {
        (float Bottom, float Top) highest = default, widest = default;
        float top = Screen.Height;
        foreach (var rect in Around(banner).OrderByDescending(rect => rect.YMax))
        {
            var gap = (Bottom: Math.Max(rect.YMax, ResultsLayout.FOOTER), Top: top);
            if (highest == default && gap.Top - gap.Bottom >= banner.Height + 2 * Kit.Gap)
                highest = gap;
            if (gap.Top - gap.Bottom > widest.Top - widest.Bottom)
                widest = gap;
            top = Math.Min(top, rect.Y);
        }

        var band = highest == default ? widest : highest;
        return (band.Bottom + band.Top) / 2;
    }

    public float Clearance(Rect banner) => Around(banner).Min(rect =>
        rect.Y >= banner.YMax ? rect.Y - banner.YMax
        : banner.Y >= rect.YMax ? banner.Y - rect.YMax
        : -(Math.Min(rect.YMax, banner.YMax) - Math.Max(rect.Y, banner.Y)));

    static bool Draws(Image image) => !image.IsAdditive && (image.Sprite is not null || image.IsPlain) && !InBackdrop(image.Node);

    static bool InBackdrop(Node? node) => node is not null && (node.Name == "Backdrop" || InBackdrop(node.Parent));
}
