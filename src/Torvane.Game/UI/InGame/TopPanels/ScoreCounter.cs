using System.Globalization;

namespace Torvane.UI.InGame;

/// <summary>A side's score, which can count up to each new value.</summary>
/// <param name="countsDistances">Whether a tie-breaker's distance counts up too.</param>
sealed class ScoreCounter(Label label, bool countsDistances) : WidgetBehaviour
{
    const float COUNT_SECONDS = 1;

    float m_score;

    /// <summary>The text last set, which the label may still be counting towards.</summary>
    public string Value { get; private set; } = label.Text;

    public void Set(string text, bool withAnim)
    {
        if (text == Value)
            return;

        Value = text;
        Tweens.Kill(this);
        // A score is shown in the language's own grouping and decimals ("1.620", "12,37" in German), so it is read back the same
        // way.
        var culture = Strings.CurrentCulture();
        bool isWhole = int.TryParse(text, NumberStyles.Integer | NumberStyles.AllowThousands, culture, out int whole);
        string unit = Formatting.GetTieBreakerDistanceSuffix();
        bool isDistance = float.TryParse(text.Split(unit)[0], NumberStyles.Float, culture, out float distance);
        if (withAnim && isWhole)
            Count(m_score, whole, score => Formatting.GetStringWithDecimalSeparator(Maths.RoundToInt(score)));
        else if (withAnim && countsDistances && isDistance)
            Count(0, distance, score => TopPanel.ScoreToString(score, unit, precision: 2, round: true));
        else
            (m_score, label.Text) = (whole, text);
    }

    void Count(float from, float to, Func<float, string> format) =>
        Tweens.Between(from, to, COUNT_SECONDS, score => label.Text = format(m_score = score)).For(this);
}
