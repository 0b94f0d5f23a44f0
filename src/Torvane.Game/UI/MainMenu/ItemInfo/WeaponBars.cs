using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// What the two weapon popups share: a column of attribute bars, their names and scales, and the view of every attribute at
/// its highest level.
/// </summary>
public static class WeaponBars
{
    /// <summary>A weapon has at most this many attributes.</summary>
    public const int MAX_BARS = 4;

    /// <summary>The highest level that the maximum view names.</summary>
    public const int MAX_STAGE = 10;

    public static Widget Create(AttributeInfo[] bars, out Label seeAtMaxText, Action onSeeAtMax)
    {
        var rows = new Widget[bars.Length];
        for (int i = 0; i < bars.Length; i++)
            rows[i] = AttributeInfo.Create(out bars[i], 860).Named($"Attribute{i}");
        return Kit.Column(
                Kit.Inset(Kit.Column(rows).Gap(Kit.TightGap).Pad(Kit.TightGap)).Named("Attributes"),
                Kit.Button(ButtonStyle.Neutral.Small, onSeeAtMax,
                        Kit.Label(out seeAtMaxText, ButtonStyle.Neutral.Small.Lettering))
                    .Named("SeeAtMax"))
            .Gap(Kit.TightGap);
    }

    public static string Title(Armory.CaliberType caliber) =>
        Strings.Get(MenuUtils.STRINGS_CALIBER_RANGE_TITLE_FULL[(int)caliber]);

    public static string SwitchText(bool seeMaxLevel) =>
        Strings.Get(seeMaxLevel ? Str.SEE_ATTRIBUTES_AT_CURRENT : Str.SEE_ATTRIBUTES_AT_MAX);

    /// <summary>Shows the bars the weapon has, named and scaled by its attributes, and hides the rest.</summary>
    public static void Name(AttributeInfo[] bars, MenuUtils.WeaponPowerSummary stats)
    {
        for (int i = 0; i < bars.Length; i++)
        {
            bool shown = i < stats.attributes.Count;
            bars[i].Widget.Active = shown;
            if (!shown)
                continue;
            var stat = stats.attributes[i];
            bars[i].SetType(stat.type);
            bars[i].SetName(Capitals.Of(Strings.Get(MenuUtils.STRINGS_ATTRIBUTES[(int)stat.type])));
            foreach (float cap in stat.maxValues)
                bars[i].SetMaxAmount(cap / stat.maxInterval);
        }
    }

    /// <summary>An attribute at its highest level: full bars, no rise.</summary>
    public static void ShowMax(AttributeInfo bar, MenuUtils.AttributeSummary stat)
    {
        float full = stat.maxValues[^1] / stat.maxInterval;
        bar.SetStage(Strings.Format(Str.ATTRIBUTE_STAGE, MAX_STAGE));
        bar.SetCurrentAmount(full);
        bar.SetNextAmount(full, AttributeInfo.ColorType.None);
        bar.SetValue(stat.maxDisplayValue, stat.maxDisplayValue, stat.type, AttributeInfo.ColorType.None);
    }
}
