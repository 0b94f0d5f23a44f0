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
        Kit.Icon(Icons.Upgrade, 72).Over(Anchor.TopRight, -10, -10).With(new Notification()).Hidden()
            .As(out m_notificationUpgrade),
        EnergyBar.Create(out m_energyBar, drawnAt: TextScale).Over(Anchor.Right).Hidden());
}
