namespace Torvane.UI.MainMenu.TUI;

/// <summary>One button of the tab bar: an icon that rises when its tab is chosen, a label, and its badges.</summary>
public sealed partial class BottomButton : WidgetBehaviour
{
    /// <summary>The menu's tabs; the value indexes the tab roots.</summary>
    public enum Type { Clubs, Shop, Play, Equipment, Tasks, FeaturesUnlock, Length }

    /// <summary>The badges of a button.</summary>
    public enum Hint { AnimatedRedDot, AnimatedGreenDot, Video, MagentaText, GreenText, Length }

    static readonly Str[] s_labels =
        [Str.EVENTS_HUB_TITLE, Str.BUTTON_SHOP, Str.BUTTON_PLAY, Str.BUTTON_EQUIPMENT, Str.BUTTON_TASKS,
            Str.BUTTON_TROPHY_TIMELINE];

    static readonly string[] s_icons =
        ["icon_events", "icon_shop", "icon_play", "icon_equipment", "icon_tasks", "icon_trophy_timeline"];

    /// <summary>The sprites of the six tabs, by icon name.</summary>
    static readonly SpriteAtlas s_iconsAtlas = new("icons/tabs");

    [Wired] Image m_selectionImage;
    [Wired] Image m_arrowImage;
    [Wired] Image m_icon;
    [Wired] Label m_text;
    readonly Widget[] m_hints = new Widget[(int)Hint.Length];
    Action<Type>? m_callBack;
    bool selected;

    public Type m_type = Type.Play;

    public bool Selected
    {
        get => selected;
        set
        {
            if (value == selected)
                return;

            selected = value;
            m_icon.Sprite = s_iconsAtlas.Get(s_icons[(int)m_type]);
            m_icon.Color = value ? Color.White : MenuUtils.COLOR_GREY;
        }
    }

    public void Init(Type type, Action<Type> callBack)
    {
        (m_type, m_callBack) = (type, callBack);
        Widget.Name = "Tab" + type;
        m_icon.Sprite = s_iconsAtlas.Get(s_icons[(int)type]);
        m_icon.Color = selected ? Color.White : MenuUtils.COLOR_GREY;
        if (type < Type.Length)
            m_text.Text = Strings.Get(s_labels[(int)type]);
        foreach (var hint in m_hints)
            hint.Active = false;
    }

    /// <summary>Pressing the chosen tab does nothing, but for Play, which starts its tab afresh.</summary>
    public void CallButton()
    {
        if (m_type == Type.Play || !selected)
            m_callBack?.Invoke(m_type);
    }

    /// <summary>Keeps the vertical anchors.</summary>
    public void SetAnchor(float minX, float maxX)
    {
        Widget.AnchorMin = new(minX, Widget.AnchorMin.Y);
        Widget.AnchorMax = new(maxX, Widget.AnchorMax.Y);
    }

    public void SetIconPosition(float x, float y, float z) => m_icon.Widget.LocalPosition = new(x, y + ICON_Y, z);

    public void SetIconScale(float scale) => m_icon.Widget.LocalScale = new(scale, scale, 1);

    public void SetTextAlpha(float alpha) => m_text.Widget.Opacity = alpha;

    public void SetSelectionAlpha(float alpha)
    {
        m_selectionImage.Widget.Opacity = alpha;
        m_arrowImage.Widget.Opacity = alpha;
    }

    public void SetHint(Hint hint, bool value) => m_hints[(int)hint].Active = value;

    public bool GetHint(Hint hint) => m_hints[(int)hint].Active;

    public void SetText(string text) => m_text.Text = text;

    public float GetHeight() => Widget.Height;

    /// <summary>The x of the button's centre from the canvas's centre.</summary>
    public float GetCenter()
    {
        float width = MainMenu.Instance?.GetCanvasSize().X ?? Screen.Width;
        return (width * Widget.AnchorMin.X + width * Widget.AnchorMax.X) / 2 - width / 2;
    }
}
