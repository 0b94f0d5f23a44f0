namespace Torvane.UI;

/// <summary>A button whose label and unread badge are set by code.</summary>
public class ButtonCore : WidgetBehaviour
{
    /// <summary>The publisher's wording for the buttons of these names.</summary>
    static readonly Dictionary<string, Str> s_fixedLabels = new()
    {
        ["RedeemCodeButton"] = Str.GIFT_CODE_TITLE,
        ["QL_ButtonWatchAD"] = Str.PRACTICE_BUTTON,
    };

    Notification? m_notification;

    public Button Button => Node.Require<Button>();

    protected Label? LabelValue { get; private set; }

    public static Widget Create(out ButtonCore button, Caption caption, ButtonStyle style, Action? onClick) =>
        On(out button, Kit.Button(caption, style, onClick));

    /// <summary>Makes one of any widget. Its first label is the button's.</summary>
    public static Widget On(out ButtonCore button, Widget widget) => (button = new ButtonCore()).AttachTo(widget);

    public void SetLabel(string? value) => LabelValue?.Text = value;

    public void SetUnread(int value) => m_notification?.Show(value);

    protected Widget AttachTo(Widget widget)
    {
        LabelValue = widget.GetInChildren<Label>(includeHidden: true);
        return widget.Containing(Notification.Create(out m_notification)).With(this);
    }

    protected override void OnStart()
    {
        if (s_fixedLabels.TryGetValue(Node.Name, out Str text))
            SetLabel(Strings.Get(text));
    }
}
