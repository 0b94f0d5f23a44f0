namespace Torvane.UI.PlayTab;

/// <summary>The play tab's choice of mode: the arena, the events, the tournament, and a slide show of the joined events.</summary>
[NotBuilt]
public sealed partial class MatchTypeSelection : WidgetBehaviour
{
    public static Widget Create(out MatchTypeSelection selection) => Kit.Layer().With(selection = new MatchTypeSelection());

    public void RefreshList() { }

    public void Refresh() { }

    public void NextSlide() { }

    public void ResetBullets() { }

    public void OnSelectAction(MatchTypeButton.MatchType type) { }

    public void OnBackAction() { }
}
