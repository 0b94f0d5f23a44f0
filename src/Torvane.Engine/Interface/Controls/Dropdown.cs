namespace Torvane.Engine;

/// <summary>Shows one of several options, and opens a list of all of them when clicked.</summary>
/// <param name="buildList">Makes the list, whose items call <see cref="Choose"/>.</param>
public class Dropdown(Label caption, Func<Dropdown, Widget> buildList) : Control
{
    const int ListOrder = 30_000;
    const float ScreenMargin = 24;

    Widget? m_overlay;
    int m_value;

    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetQuietly(m_value);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => m_value;
        set
        {
            int before = m_value;
            SetQuietly(value);
            if (m_value != before)
                Changed?.Invoke(m_value);
        }
    }

    public bool IsOpen => m_overlay is not null;

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(int value)
    {
        m_value = Math.Max(0, Math.Min(value, Options.Count - 1));
        caption.Text = Options.ElementAtOrDefault(m_value);
    }

    public void Choose(int index)
    {
        Close();
        Value = index;
    }

    public void Close()
    {
        m_overlay?.Hidden().Destroy();
        m_overlay = null;
    }

    /// <summary>The list goes on whichever side of the control has more room. A click beside it closes it.</summary>
    protected override void OnClicked()
    {
        var box = Widget.ScreenRect;
        bool opensDown = box.Center.Y > Screen.Center.Y;
        float room = (opensDown ? box.Y : Screen.Height - box.YMax) - ScreenMargin;
        var list = buildList(this).Wide(box.Width).AtMost(height: room);
        list.At(Anchor.BottomLeft, box.X, opensDown ? box.Y : box.YMax).Pivot = opensDown ? Anchor.TopLeft : Anchor.BottomLeft;
        var outside = new Widget("Outside").Fill().With(new Button(Close));
        m_overlay = Canvas.Create("DropdownList", ListOrder).Containing(outside, list).Spawn();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        Close();
    }
}
