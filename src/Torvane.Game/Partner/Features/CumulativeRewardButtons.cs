using Torvane;
using Torvane.UI;
using Torvane.UI.PlayTab;

namespace Quillary;

/// <summary>A side button of one cumulative activity: its label, and a badge while a reached target waits.</summary>
public abstract class CumulativeRewardButton : SideButton
{
    [Wired] Label m_name;
    [Wired] Widget m_tip;

    protected override Type Screen => typeof(CumulativeRewardPopup);

    protected abstract Str Caption { get; }

    /// <summary>Whether a reached target of the activity waits for its claim.</summary>
    protected abstract bool Waits { get; }

    protected static T Made<T>(T button, string icon, Action? onPress, Tone tone) where T : CumulativeRewardButton
    {
        button.Face(icon, out button.m_name, out button.m_tip, onPress, tone);
        return button;
    }

    protected override void OnStart() => m_name.Say(Caption);

    protected override void OnUpdate()
    {
        bool waits = Waits;
        if (m_tip.Active != waits)
            m_tip.Active = waits;
    }
}

/// <summary>Leads to the cumulative recharge rewards.</summary>
public sealed class CumulativeRechargeButton : CumulativeRewardButton
{
    public override SideButtonType ButtonType => SideButtonType.CumulativeRecharge;

    protected override Str Caption => Str.CUMULATIVE_RECHARGE_BUTTON;

    protected override bool Waits => CumulativeRewardManager.Instance.mIsShowRedTip();

    public static CumulativeRechargeButton Create(Action? onPress) =>
        Made(new CumulativeRechargeButton(), FeatureIcons.Offer, onPress, Tone.Gold);
}

/// <summary>Leads to the cumulative spending rewards.</summary>
public sealed class CumulativeConsumptionButton : CumulativeRewardButton
{
    public override SideButtonType ButtonType => SideButtonType.CumulativeConsumption;

    protected override Str Caption => Str.CUMULATIVE_SPENDING_BUTTON;

    protected override bool Waits => CumulativeRewardManager.Instance.mIsShowRedConsumptionTip();

    public static CumulativeConsumptionButton Create(Action? onPress) =>
        Made(new CumulativeConsumptionButton(), FeatureIcons.CurrencySpent, onPress, Tone.Purple);
}
