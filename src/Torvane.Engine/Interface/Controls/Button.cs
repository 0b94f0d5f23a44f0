namespace Torvane.Engine;

/// <summary>A control that reports clicks.</summary>
public class Button : Control
{
    public Button()
    {
    }

    public Button(Action? onClick) => Clicked = onClick;

    public event Action? Clicked;

    /// <summary>The first label in the button.</summary>
    public Label? Label => Node.GetInChildren<Label>(includeHidden: true);

    /// <summary>Replaces all handlers with one, or none.</summary>
    public void SetAction(Action? onClick) => Clicked = onClick;

    protected override void OnClicked() => Clicked?.Invoke();
}
