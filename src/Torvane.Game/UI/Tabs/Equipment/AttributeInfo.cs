using System.Globalization;
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// One attribute of one weapon as a bar: the most it can reach, what it is now and what the next upgrade gives, with the
/// value and its coloured rise. Amounts are already divided by the attribute's full scale. The first values after each
/// showing are written at once; later changes count up.
/// </summary>
public sealed partial class AttributeInfo : WidgetBehaviour
{
    /// <summary><c>Green</c>: a rise that can be bought now; <c>Yellow</c>: one that first needs the next star.</summary>
    public enum ColorType { None, Yellow, Green }

    /// <summary>Seconds that the explanation stays up after a tap on the icon.</summary>
    const float TOOLTIP_SECONDS = 7;

    Armory.AttributeType m_type = Armory.AttributeType.Length;
    int m_onSelectId = -1;
    Action<int>? m_onSelectAction;
    float m_currentValue;
    float m_prevValue;
    float m_currentInc;
    float m_recommendedValue;
    bool m_firstRun = true;
    Tween? m_currentAmountSequence, m_nextAmountSequence, m_valueSequence, m_tooltipTween;

    public static Widget Create(out AttributeInfo bar, float width = 560) => (bar = new AttributeInfo()).Layout(width);

    public void SetType(Armory.AttributeType type)
    {
        m_type = type;
        m_icon.Sprite = Icons.Parts.Find($"{type}");
    }

    public Armory.AttributeType GetAttributeType() => m_type;

    public void SetName(string name) => m_nameText.Text = name;

    public void SetStage(string stage) => m_stageText.Text = stage;

    public void SetMaxAmount(float amount) => m_max.Value = Math.Min(amount, 1);

    /// <summary>Shows a mark where the weapon's present stars stop the attribute.</summary>
    public void SetCappingAmount(float amount)
    {
        m_capping.Value = amount;
        m_capping.Node.Active = true;
    }

    public void SetCurrentAmount(float amount)
    {
        bool changed = amount != m_current.Value && !m_firstRun;
        m_currentAmountSequence?.Complete();
        amount = Math.Min(amount, 1);
        if (changed)
            m_currentAmountSequence = m_current.FillTo(amount, 1).Delayed(0.3f).Unscaled();
        else
            m_current.Value = amount;
    }

    public void SetNextAmount(float amount, ColorType colorType)
    {
        bool animate = amount != m_next.Value && !m_firstRun && colorType != ColorType.None;
        m_nextAmountSequence?.Complete();
        amount = Math.Min(amount, 1);
        if (animate)
        {
            m_nextAmountSequence = Tweens.Sequence().Wait(1.4f).Call(() => ApplyColor(colorType))
                .Append(m_next.FillTo(amount, 0.5f)).Unscaled().For(Widget);
        }
        else
        {
            m_next.Value = amount;
            ApplyColor(colorType);
        }
    }

    public void SetValue(float baseValue, float incValue, Armory.AttributeType attributeType, ColorType incColorType)
    {
        float shownBase = R1(baseValue), shownInc = R1(incValue);
        // The stored value is the rounded one, so the new value is compared rounded too: 4.46 stays 4.5 and does not count again.
        bool changed = shownBase != m_currentValue && !m_firstRun;
        string unit = MenuUtils.GetAttributeString(attributeType);
        m_incText.Node.Active = incColorType != ColorType.None;
        (m_currentInc, m_currentValue) = (shownInc, shownBase);
        m_valueSequence?.Complete();
        string prefix = IncrementPrefix(incColorType);
        if (changed)
        {
            m_valueText.Text = Format(m_prevValue) + unit;
            m_incText.Text = prefix + Format(shownInc) + "</color>";
            AnimateValue(unit, prefix);
            return;
        }

        m_valueText.Text = Format(shownBase) + unit;
        m_incText.Text = shownInc > 0 ? prefix + Format(shownInc) + "</color>" : "";
        m_incText.Widget.Opacity = shownInc > 0 ? 1 : 0;
        m_firstRun = false;
        m_prevValue = m_currentValue;
    }

    public void SetRecommendedValue(float value, float displayValue)
    {
        m_recommendedValue = displayValue;
        if (displayValue <= m_currentValue)
        {
            m_recommended.Node.Active = false;
            return;
        }

        m_recommended.Node.Active = true;
        m_recommended.Value = Math.Min(value, 1);
        float shown = R1(displayValue);
        m_recommendedText.Text = shown > 0
            ? Strings.Get(Str.RECOMMENDED_VALUE).Replace("%v0", Format(shown)) + MenuUtils.GetAttributeString(m_type)
            : "";
    }

    public void RegisterOnSelectAction(int onSelectId, Action<int>? onSelectAction)
    {
        (m_onSelectId, m_onSelectAction) = (onSelectId, onSelectAction);
        m_button.Interactable = onSelectAction is not null;
    }

    public void OnSelectButton() => m_onSelectAction?.Invoke(m_onSelectId);

    public void ShowTooltip()
    {
        m_tooltipText.Text = Strings.Get(MenuUtils.STRINGS_ATTRIBUTE_DETAILS[(int)m_type]);
        Tweens.Kill(m_tooltip, complete: true);
        m_tooltipTween?.Complete();
        m_tooltip.Opacity = 1;
        m_tooltipTween = Tweens.After(TOOLTIP_SECONDS, HideTooltip).Unscaled().For(m_tooltip);
        m_tooltip.Active = true;
    }

    public void HideTooltip()
    {
        m_tooltip.Opacity = 0;
        m_tooltip.Active = false;
    }

    /// <summary>
    /// A value as the bars print it: one decimal, halves to the even neighbour, and whole numbers without a point.
    /// </summary>
    public static float R1(float value) => value % 1 == 0 ? value : MathF.Round(value * 10, MidpointRounding.ToEven) / 10;

    public static string Format(float value) => Formatting.GetDecimalText(R1(value), "0.#");

    static string IncrementPrefix(ColorType colorType) =>
        colorType == ColorType.Yellow ? "<color=#ffcc00> +" : "<color=#3ffb28> +";

    protected override void OnShown()
    {
        m_firstRun = true;
        m_recommended.Node.Active = false;
        m_tooltip.Opacity = 0;
        m_tooltip.Active = false;
    }

    protected override void OnHidden()
    {
        foreach (var tween in (Tween?[])[m_currentAmountSequence, m_nextAmountSequence, m_valueSequence, m_tooltipTween])
            tween?.Kill();
        Tweens.Kill(m_tooltip);
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed() || Input.WasPressed(PointerButton.Secondary))
        {
            if (Input.Selected?.Widget == m_icon.Widget)
                ShowTooltip();
            else if (m_tooltip.Active)
                HideTooltip();
        }
    }

    void ApplyColor(ColorType colorType)
    {
        if (colorType == ColorType.None)
            m_next.Value = 0;
        else
            m_nextFill.Show((colorType == ColorType.Yellow ? Tone.Gold : Tone.Green).Sprite("bar"));
    }

    /// <summary>Pops the value, counts it to the new one, then fades the rise in and counts it up from 0.</summary>
    void AnimateValue(string unit, string prefix)
    {
        float from = m_prevValue, to = m_currentValue, inc = m_currentInc;
        m_incText.Widget.Opacity = 0;
        var value = m_valueText.Widget;
        var sequence = Tweens.Sequence().Wait(0.3f)
            .Append(value.ScaleTo(1.3f, 0.2f).Eased(Ease.OutBack))
            .Append(Tweens.Between(from, to, 0.5f, step => m_valueText.Text = Format(step) + unit).Eased(Ease.Linear))
            .Append(value.ScaleTo(1, 0.2f).Eased(Ease.OutBack));
        if (inc > 0)
        {
            sequence.Append(m_incText.Widget.FadeTo(1, 0.2f).Eased(Ease.InQuad))
                .Join(Tweens.Between(0, inc, 0.5f, step => m_incText.Text = prefix + Format(step) + "</color>")
                    .Eased(Ease.Linear));
        }

        m_valueSequence = sequence.OnComplete(() => m_prevValue = to).Unscaled().For(Widget);
    }
}
