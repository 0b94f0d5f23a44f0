using Torvane;
using Torvane.UI;

namespace Quillary;

/// <summary>The rules of the cumulative recharge or spending activity, and of the novice tasks, which share the popup.</summary>
public sealed class CumulativeRewardHelpPopup() : PopupBehaviour(Layers.Popup.MM_CumulativeRewardHelpPop)
{
    public const string Path = "Assets/UI/remote/CumulativeReward/CumulativeRewardHelpPopup";

    static readonly string s_rechargeHelp = string.Join("\n",
        "1、玩家参与任何直购（购买礼包、代币、月卡、终身卡、通行证），均可计入累计充值",
        "中；",
        "2、活动会在0:00更新进入下一轮次，例如该活动在1号开启，则分别会在3号、5号的0:00",
        "进入下一轮次，玩家的充值会统计在对应的轮次中，例如您在3号的充值会统计在第二轮次中，",
        "在5号的充值会统计在第三轮次中；",
        "3、玩家可通过完成对应轮次的充值，领取对应轮次的奖励。");

    static readonly string s_consumptionHelp = string.Join("\n",
        "1、玩家参与任何代币消耗，均可计入累消活动中；",
        "2、活动会在0:00更新进入下一轮次，例如该活动在1号开启，则分别会在3号、5号的0:00",
        "进入下一轮次，玩家的代币消耗会统计在对应的轮次中，例如您在3号的消耗会统计在第二轮次中，在5号的消耗会统计在第三轮次中;",
        "3、玩家可通过完成不同轮次的代币消耗，领取对应轮次的奖励。");

    [Wired] Label m_ChangeText;

    bool mIsRecharge;

    public void Init(bool isRecharge)
    {
        mIsRecharge = isRecharge;
        m_ChangeText.Text = isRecharge ? s_rechargeHelp : s_consumptionHelp;
    }

    /// <summary>The novice tasks' rules, in the same popup.</summary>
    public void InitNovice() => m_ChangeText.Say(Str.NOVICE_TASKS_HELP);

    public void On_ClickClose() => Close(UiSound.Close);

    protected override void OnUpdate()
    {
        if (TakeBack())
            On_ClickClose();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.PARTNER_REWARDS_HELP_TITLE, On_ClickClose,
        Kit.Reader(out m_ChangeText, out _, TextStyle.Body),
        Kit.Button(Str.OK, ButtonStyle.Neutral, On_ClickClose));
}
