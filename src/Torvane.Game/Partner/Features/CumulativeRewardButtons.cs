using Torvane;
using Torvane.UI;
using Torvane.UI.PlayTab;

namespace Quillary;

/// <summary>Leads to the cumulative recharge rewards; its badge says that a reached target waits.</summary>
public sealed class CumulativeRechargeButton : SideButton
{
    Label m_name = null!;
    Widget m_tip = null!;

    public override SideButtonType ButtonType => SideButtonType.CumulativeRecharge;

    protected override Type Screen => typeof(CumulativeRewardPopup);

    public static CumulativeRechargeButton Create(Action? onPress)
    {
        var button = new CumulativeRechargeButton();
        button.Face(FeatureIcons.Offer, out button.m_name, out button.m_tip, onPress, Tone.Gold);
        return button;
    }

    protected override void OnStart() => m_name.Text = "累计充值";

    protected override void OnUpdate() => ShowBadge(m_tip, CumulativeRewardManager.Instance.mIsShowRedTip());

    internal static void ShowBadge(Widget badge, bool waits)
    {
        if (badge.Active != waits)
            badge.Active = waits;
    }
}

/// <summary>Leads to the cumulative spending rewards; its badge says that a reached target waits.</summary>
public sealed class CumulativeConsumptionButton : SideButton
{
    Label m_name = null!;
    Widget m_tip = null!;

    public override SideButtonType ButtonType => SideButtonType.CumulativeConsumption;

    protected override Type Screen => typeof(CumulativeRewardPopup);

    public static CumulativeConsumptionButton Create(Action? onPress)
    {
        var button = new CumulativeConsumptionButton();
        button.Face(FeatureIcons.CurrencySpent, out button.m_name, out button.m_tip, onPress, Tone.Purple);
        return button;
    }

    protected override void OnStart() => m_name.Text = "累计消费";

    protected override void OnUpdate() =>
        CumulativeRechargeButton.ShowBadge(m_tip, CumulativeRewardManager.Instance.mIsShowRedConsumptionTip());
}
