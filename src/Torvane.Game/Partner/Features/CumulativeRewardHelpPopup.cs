using Torvane;
using Torvane.UI;

namespace Quillary;

/// <summary>The rules of the cumulative recharge or spending activity, and of the novice tasks, which share the popup.</summary>
public sealed class CumulativeRewardHelpPopup() : PopupBehaviour(Layers.Popup.MM_CumulativeRewardHelpPop)
{
    public const string Path = "Assets/UI/remote/CumulativeReward/CumulativeRewardHelpPopup";

    [Wired] Label m_ChangeText;

    bool mIsRecharge;

    public void Init(bool isRecharge)
    {
        mIsRecharge = isRecharge;
        m_ChangeText.Say(isRecharge ? Str.CUMULATIVE_RECHARGE_HELP : Str.CUMULATIVE_SPENDING_HELP);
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
