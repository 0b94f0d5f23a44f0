using Torvane.Economy;
using Torvane.Utils;

namespace Torvane.UI.PlayTab;

/// <summary>Both shooters' weapons side by side, caliber by caliber, with an arrow to each better figure.</summary>
public sealed class StatsCompare : WidgetBehaviour
{
    /// <summary>The least height of an attribute's row.</summary>
    const float ROW_HEIGHT = 84;

    [Wired] Widget m_container;

    bool m_spread;
    Widget? m_categoryTitle;

    /// <summary>How many attribute rows it shows, over all calibers.</summary>
    public int RowCount { get; private set; }

    /// <param name="spread">
    /// Lets the rows share out evenly whatever height it is given beyond its own, with figures in a larger size, for a screen
    /// that has the room.
    /// </param>
    public static Widget Create(out StatsCompare stats, bool hasTitle = true, bool spread = false)
    {
        stats = new StatsCompare { m_spread = spread };
        var rows = Kit.Column().Gap(spread ? Kit.TightGap : 6).Grow(spread ? 1 : 0).As(out stats.m_container);
        return Kit.Column(hasTitle ? Kit.Section(Capitals.Of(Strings.Get(Str.STATS))) : null, rows)
            .Named(nameof(StatsCompare)).Gap(Kit.TightGap).Grow(spread ? 1 : 0).With(stats);
    }

    /// <param name="inGameplay">Compares the weapons of the running match, and not those equipped.</param>
    public void Init(IReadOnlyList<Armory.CaliberType> calibers, bool inGameplay)
    {
        foreach (var (index, caliber) in calibers.Index())
        {
            List<MenuUtils.AttributeSummary> AttributesOf(PlayerProfile side) => (inGameplay
                ? MenuUtils.GetGameplayWeaponPowerSummary(caliber, side)
                : MenuUtils.GetEquippedWeaponPowerSummary(caliber, side))?.attributes ?? [];

            m_categoryTitle = CategoryTitle(caliber);
            var rows = AttributesOf(PlayerProfile.Instance).Zip(AttributesOf(OpponentProfile.Instance), StatRow).ToList();
            RowCount += rows.Count;
            m_container.Containing(index > 0 ? Kit.Divider() : null, m_categoryTitle).Containing(rows);
        }
    }

    /// <summary>The heading of the last caliber.</summary>
    public void SetCategoryTitleVisible(bool value) => m_categoryTitle?.Active = value;

    static Widget CategoryTitle(Armory.CaliberType caliber)
    {
        var weaponClass = Armory.GetWeaponClass(caliber);
        // Class and range as the rifle screen writes them, each in its own words' case.
        string name = Strings.Get(MenuUtils.STRINGS_WEAPON_CLASS_TITLE[(int)weaponClass]);
        string range = Strings.Get(MenuUtils.STRINGS_CALIBER_RANGE_TITLE[(int)caliber]);
        return Kit.Row(Icon(Icons.Classes.Get($"{weaponClass}")), Kit.Label($"{name} · {range}", TextStyle.Tag.Sized(40).Golden))
            .Named("CategoryTitle").Gap(Kit.TightGap);
    }

    Widget StatRow(MenuUtils.AttributeSummary player, MenuUtils.AttributeSummary opponent)
    {
        var type = player.type;
        var (ours, theirs) = (player.currentDisplayValue, opponent.currentDisplayValue);
        Widget Figure(float value, bool isBetter) => Kit.Label(
            Formatting.GetDecimalText(value, "0.##") + MenuUtils.GetAttributeString(type),
            TextStyle.Number.Sized(m_spread ? 56 : 48).Colored(isBetter ? Palette.Text : Palette.Muted)).Wide(168);
        Widget Arrow(Color color, bool isShown) => Kit.Icon("kit/chevron", 48).Tinted(color).Faded(isShown ? 1 : 0);

        return Kit.Row(
            Kit.Rounded(Palette.Ink.WithAlpha(0.35f)).Fill(),
            Figure(ours, ours >= theirs),
            Arrow(Palette.Player, ours > theirs).Scaled(-1, 1),
            Kit.Row(Icon(Icons.Parts.Get($"{type}")),
                    Kit.Label(MenuUtils.STRINGS_ATTRIBUTES[(int)type], TextStyle.Muted.Sized(m_spread ? 42 : 36)))
                .Gap(Kit.TightGap).Grow(),
            Arrow(Palette.Opponent, theirs > ours),
            Figure(theirs, theirs >= ours)).Named("Stat").Gap(0).AtLeast(height: ROW_HEIGHT).Grow(m_spread ? 1 : 0);
    }

    static Widget Icon(Sprite? sprite) => Kit.Icon(null, 64).Set<Image>(image => image.Sprite = sprite);
}
