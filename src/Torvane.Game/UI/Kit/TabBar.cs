namespace Torvane.UI;

/// <summary>Keeps one of its widget's child tabs looking selected, and reports when the player picks another.</summary>
public sealed class TabBar(Action<int>? onSelect) : WidgetBehaviour
{
    /// <summary>Setting it changes the look without calling back.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public Widget this[int index] => (Widget)Node.Children[index];

    internal void Choose(int index)
    {
        if (index == Selected)
            return;

        Selected = index;
        onSelect?.Invoke(index);
    }

    protected override void OnCreated() => Refresh();

    void Refresh()
    {
        for (int i = 0; i < Node.Children.Count; i++)
        {
            this[i].Get<Image>()?.Show(i == Selected ? "kit/tab_selected" : "kit/tab_normal");
            this[i].Get<Button>()?.Label?.Color = i == Selected ? Palette.Text : Palette.Muted;
        }
    }
}
