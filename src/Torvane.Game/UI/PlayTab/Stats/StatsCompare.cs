using Torvane.Economy;
using Torvane.Utils;

namespace Torvane.UI.PlayTab;

/// <summary>Both shooters' weapons side by side, caliber by caliber, with an arrow to each better figure.</summary>
public sealed class StatsCompare : WidgetBehaviour
{
    [Wired] Widget m_container;

    Widget? m_categoryTitle;

    public static Widget Create(out StatsCompare stats, bool hasTitle = true) => Kit.Column(
        hasTitle ? Kit.Section(Strings.Get(Str.STATS).ToUpperInvariant()) : null,
        Kit.Column().Gap(6).As(out (stats = new StatsCompare()).m_container)).Named(nameof(StatsCompare)).Gap(Kit.TightGap)
            .With(stats);

    /// <param name="inGameplay">Compares the weapons of the running match, and not those equipped.</param>
    public void Init(IReadOnlyList<Armory.CaliberType> calibers, bool inGameplay)
    {
        foreach (var (index, caliber) in calibers.Index())
        {
            List<MenuUtils.AttributeSummary> AttributesOf(PlayerProfile side) => (inGameplay
                ? MenuUtils.GetGameplayWeaponPowerSummary(caliber, side)
                : MenuUtils.GetEquippedWeaponPowerSummary(caliber, side))?.attributes ?? [];

            m_categoryTitle = CategoryTitle(caliber);
            m_container.Containing(index > 0 ? Kit.Divider() : null, m_categoryTitle)
                .Containing(AttributesOf(PlayerProfile.Instance).Zip(AttributesOf(OpponentProfile.Instance), StatRow));
        }
    }

    /// <summary>The heading of the last caliber.</summary>
    public void SetCategoryTitleVisible(bool value) => m_categoryTitle?.Active = value;

    static Widget CategoryTitle(Armory.CaliberType caliber)
    {
        var weaponClass = Armory.GetWeaponClass(caliber);
        string name = Strings.Get(MenuUtils.STRINGS_WEAPON_CLASS_TITLE[(int)weaponClass]).ToUpperInvariant();
        string range = Strings.Get(MenuUtils.STRINGS_CALIBER_RANGE_TITLE[(int)caliber]);
        return Kit.Row(Icon(Icons.Classes.Get($"{weaponClass}")), Kit.Label($"{name} {range}", TextStyle.Tag.Sized(40).Golden))
            .Named("CategoryTitle").Gap(Kit.TightGap);
    }

    static Widget StatRow(MenuUtils.AttributeSummary player, MenuUtils.AttributeSummary opponent)
    {
        var type = player.type;
        var (ours, theirs) = (player.currentDisplayValue, opponent.currentDisplayValue);
        Widget Figure(float value, bool isBetter) => Kit.Label(
            Formatting.GetDecimalText(value, "0.##") + MenuUtils.GetAttributeString(type),
            TextStyle.Number.Colored(isBetter ? Palette.Text : Palette.Muted)).Wide(168);
        Widget Arrow(Color color, bool isShown) => Kit.Icon("kit/chevron", 48).Tinted(color).Faded(isShown ? 1 : 0);

        return Kit.Row(
            Kit.Rounded(Palette.Ink.WithAlpha(0.35f)).Fill(),
            Figure(ours, ours >= theirs),
            Arrow(Palette.Player, ours > theirs).Scaled(-1, 1),
            Kit.Row(Icon(Icons.Parts.Get($"{type}")), Kit.Label(MenuUtils.STRINGS_ATTRIBUTES[(int)type], TextStyle.Muted.OneLine))
                .Gap(Kit.TightGap).Grow(),
            Arrow(Palette.Opponent, theirs > ours),
            Figure(theirs, theirs >= ours)).Named("Stat").Gap(0).Tall(84);
    }

    static Widget Icon(Sprite? sprite) => Kit.Icon(null, 64).Set<Image>(image => image.Sprite = sprite);
}
