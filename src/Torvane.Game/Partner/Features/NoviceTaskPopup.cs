using Torvane.UI;

namespace Quillary;

/// <summary>The novice tasks' trophy milestones and their rewards, delivered with the remote content.</summary>
[NotBuilt]
public sealed class NoviceTaskPopup() : PopupBehaviour(Layers.Popup.MM_NoviceTaskRewardPop)
{
    public const string Path = "Assets/UI/remote/NoviceTask/NoviceTaskPopup";

    public void Init() { }
}
