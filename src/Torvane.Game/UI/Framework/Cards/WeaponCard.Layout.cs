using Torvane.Economy;

namespace Torvane.UI;

public sealed partial class WeaponCard
{
    [Wired] Widget m_stars;
    [Wired] Image m_typeImage;
    [Wired] Widget m_lockedImage;
    [Wired] EnergyBar m_energyBar;
    [Wired] Label m_availableText;
    [Wired] Widget m_notificationNew;
    [Wired] Widget m_notificationUpgrade;

    /// <summary>The upgrade arrow's size, and how far its centre sits in from the top right corner.</summary>
    const float UPGRADE_SIZE = 72, UPGRADE_INSET = 10;

    /// <summary>
    /// The equipped tag sits centred over the top edge, unless the upgrade arrow would cover its end: then it leans left, no
    /// further than it must, and no further than the card's left edge.
    /// </summary>
    protected override void OnLateUpdate()
    {
        var tag = IndicatorPlate;
        if (!tag.Active)
            return;
        float half = Widget.Width / 2, tagHalf = tag.Width / 2;
        float clear = half - UPGRADE_INSET - UPGRADE_SIZE / 2 - Kit.TightGap / 2 - tagHalf;
        float x = m_notificationUpgrade.Active ? Math.Min(0, Math.Max(clear, tagHalf - half)) : 0;
        if (tag.AnchoredPosition.X != x)
            tag.AnchoredPosition = tag.AnchoredPosition with { X = x };
    }

    protected override IEnumerable<Widget> Extras() =>
    [
        Kit.Row(Enumerable.Range(0, Armory.WEAPONS_LEVEL_COUNT).Select(_ => Kit.Icon(Icons.EmptyStar, 40))).Gap(2)
            .As(out m_stars),
        ClassIcon(out m_typeImage),
    ];

    protected override Widget Layout() => base.Layout().Containing(
        // On the dimmed rifle rather than in the corner, where a long name would run under it.
        Padlock(out m_lockedImage).Over(Anchor.Center),
        Kit.Tag("", Tone.Gold, TextScale).As(out m_availableText).AtMost(width: NaturalSize.X).Over(Anchor.Bottom).Hidden(),
        Kit.Tag(Str.NEW, drawnAt: TextScale).Over(Anchor.TopRight, -36, 10).With(new Notification()).Hidden()
            .As(out m_notificationNew),
        Kit.Icon(Icons.Upgrade, UPGRADE_SIZE).Over(Anchor.TopRight, -UPGRADE_INSET, -UPGRADE_INSET).With(new Notification())
            .Hidden().As(out m_notificationUpgrade),
        EnergyBar.Create(out m_energyBar, drawnAt: TextScale).Over(Anchor.Right).Hidden());
}
