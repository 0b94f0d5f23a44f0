/*
 * Builds a side button for the play tab that opens NoviceTaskPopup and polls NoviceTaskManager for
 * its badge.
 */
using Torvane;
using Torvane.UI;
using Torvane.UI.PlayTab;

namespace Quillary;

/// <summary>Leads to the novice tasks; its badge says that a reached milestone waits.</summary>
public sealed class NoviceTaskButton : SideButton
{
    [Wired] Label m_name;
    [Wired] Widget m_Motification;

    public override SideButtonType ButtonType => SideButtonType.NoviceTask;

    protected override Type Screen => typeof(NoviceTaskPopup);

    public static NoviceTaskButton Create(Action? onPress)
    {
        // The instance must exist first, since Face writes the label and badge into its fields.
        var button = new NoviceTaskButton();
        button.Face(FeatureIcons.Tasks, out button.m_name, out button.m_Motification, onPress, Torvane.UI.Tone.Green);
        return button;
    }

    protected override void OnStart() => m_name.Say(Str.NOVICE_TASKS_BUTTON);

    /// <summary>
    /// Asking every frame lets the badge clear after a claim without any event.
    /// </summary>
    protected override void OnUpdate()
    {
        bool waits = NoviceTaskManager.Instance.mIsShowRedTip();
        if (m_Motification.Active != waits)
            m_Motification.Active = waits;
    }
}
