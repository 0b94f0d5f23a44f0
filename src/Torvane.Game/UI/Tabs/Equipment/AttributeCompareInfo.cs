/*
 * Draws one attribute of two weapons as two facing bars, with stage and value texts above each bar
 * and the attribute's name between two arrows. Create builds the widgets through Layout, which
 * sizes both sides for the same number of stages, and the setters then write the left and right
 * amounts in pairs. The two Side objects hold the bars that Track makes, so no amount can be
 * written before Create has run. Bar amounts and printed values arrive through separate setters,
 * and neither is derived from the other.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>One attribute of two weapons side by side, with an arrow on the side whose value is larger.</summary>
public sealed class AttributeCompareInfo : WidgetBehaviour
{
    /// <summary>The smallest fill drawn for a value above zero.</summary>
    public const float MIN_PERCENT = 0.08f;

    [Wired] Label m_name;
    [Wired] Widget m_leftArrow;
    [Wired] Widget m_rightArrow;
    [Wired] Label m_leftStage;
    [Wired] Label m_rightStage;
    [Wired] Label m_leftValue;
    [Wired] Label m_rightValue;
    /// <summary>
    /// Created empty with the object and filled by Track while Layout runs.
    /// </summary>
    readonly Side m_left = new(), m_right = new();

    sealed class Side
    {
        /// <summary>
        /// One bar per stage cap, at the index that SetMaxAmount takes; empty until Track replaces
        /// it.
        /// </summary>
        public FillBar[] max = [];
        [Wired] public FillBar next;
        [Wired] public FillBar current;
    }

    public static Widget Create(out AttributeCompareInfo row, int stageCaps) =>
        (row = new AttributeCompareInfo()).Layout(stageCaps);

    public void SetName(string name) => m_name.Text = name;

    public void SetMaxAmount(int idx, float leftAmount, float rightAmount)
    {
        // An index at or past the stage count given to Create is ignored. Checking the left side
        // is enough, because Layout gives both sides the same count.
        if (idx < m_left.max.Length)
            (m_left.max[idx].Value, m_right.max[idx].Value) = (leftAmount, rightAmount);
    }

    public void SetNextAmount(float leftAmount, float rightAmount) =>
        (m_left.next.Value, m_right.next.Value) = (Math.Max(leftAmount, MIN_PERCENT), Math.Max(rightAmount, MIN_PERCENT));

    /// <summary>
    /// An amount of 0.03 is drawn at 0.08 so that it can be seen, while 0 leaves the bar empty.
    /// </summary>
    public void SetCurrentAmount(float leftAmount, float rightAmount) =>
        (m_left.current.Value, m_right.current.Value) = (RaiseSmall(leftAmount), RaiseSmall(rightAmount));

    public void SetStage(string leftStage, string rightStage) => (m_leftStage.Text, m_rightStage.Text) = (leftStage, rightStage);

    public void SetValue(float leftBaseValue, float leftIncValue, float rightBaseValue, float rightIncValue,
        Armory.AttributeType attributeType)
    {
        string unit = MenuUtils.GetAttributeString(attributeType);
        m_leftValue.Text = ValueText(leftBaseValue, leftIncValue, unit);
        m_rightValue.Text = ValueText(rightBaseValue, rightIncValue, unit);
        // The arrows compare the base values rounded as they are printed, so they never contradict
        // the texts: 4.46 and 4.5 both read 4.5 and show no arrow. The increments play no part in
        // the comparison.
        float left = AttributeInfo.R1(leftBaseValue), right = AttributeInfo.R1(rightBaseValue);
        m_leftArrow.Active = left > right;
        m_rightArrow.Active = right > left;
    }

    /// <summary>Which arrow shows for two values: -1 the left, 1 the right, 0 none.</summary>
    public static int Larger(float left, float right) => Math.Sign(AttributeInfo.R1(right) - AttributeInfo.R1(left));

    /// <summary>A positive amount too small to see is drawn at the smallest fill; zero and below stay.</summary>
    public static float RaiseSmall(float amount) => amount is > 0 and < MIN_PERCENT ? MIN_PERCENT : amount;

    static string ValueText(float baseValue, float incValue, string unit)
    {
        float value = AttributeInfo.R1(baseValue), inc = AttributeInfo.R1(incValue);
        // Tested after rounding, so 0.04 becomes 0 and prints nothing, not even its increment.
        if (value <= 0)
            return "";
        return AttributeInfo.Format(value) + unit + (inc > 0 ? $"<color=#43ff28> +{AttributeInfo.Format(inc)}</color>" : "");
    }

    Widget Track(Side side, int stageCaps, bool mirrored)
    {
        side.max = new FillBar[stageCaps];
        // The stage bars grow more opaque with their index: with four caps they get 0.5, 0.625,
        // 0.75 and 0.875. Select is lazy, so the max array fills only when the sequence is
        // enumerated. The next and current bars come last, to lie over the stages.
        var fills = Enumerable.Range(0, stageCaps)
            .Select(index => AttributeInfo.Fill(out side.max[index], Tone.Navy.Sprite("bar"), out _)
                .Faded(0.5f + 0.5f * index / stageCaps))
            .Append(AttributeInfo.Fill(out side.next, Tone.Green.Sprite("bar"), out _))
            .Append(AttributeInfo.Fill(out side.current, Tone.Blue.Sprite("bar"), out _));
        var track = Kit.Image("kit/track").Tall(36).Containing(Kit.Layer(fills).Fill(new Insets(5, 5, 5, 7)));
        // Flipping the whole track makes the left weapon's bar grow from the middle of the row
        // outwards, opposite to the right one.
        return mirrored ? track.Scaled(-1, 1) : track;
    }

    Widget SideColumn(Side side, int stageCaps, out Label stage, out Label value, bool mirrored) => Kit.Column(
        Kit.Row(Kit.Label(out stage, TextStyle.Small.OneLine).Align(mirrored ? Anchor.Right : Anchor.Left).Grow(),
            Kit.Label(out value, TextStyle.Number.Sized(40)).Align(mirrored ? Anchor.Left : Anchor.Right).Grow()),
        Track(side, stageCaps, mirrored)).Gap(2).Grow();

    Widget Layout(int stageCaps) => Kit.Column(
        Kit.Row(
            Kit.Icon("kit/chevron", 44).Turned(90).Tinted(Palette.Good).As(out m_leftArrow).Hidden(),
            Kit.Label(out m_name, TextStyle.Tag.Sized(36)).Hug(),
            Kit.Icon("kit/chevron", 44).Turned(90).Tinted(Palette.Good).As(out m_rightArrow).Hidden()).Gap(18),
        Kit.Row(
            SideColumn(m_left, stageCaps, out m_leftStage, out m_leftValue, mirrored: true),
            SideColumn(m_right, stageCaps, out m_rightStage, out m_rightValue, mirrored: false)).Gap(36))
        .Gap(4).Named(nameof(AttributeCompareInfo)).With(this);
}
