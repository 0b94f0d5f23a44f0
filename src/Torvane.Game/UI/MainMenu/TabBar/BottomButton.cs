namespace Torvane.UI.MainMenu.TUI;

/// <summary>One button of the tab bar: an icon that grows when its tab is chosen, a label, and its badges.</summary>
[NotBuilt]
public sealed partial class BottomButton : WidgetBehaviour
{
    /// <summary>The menu's tabs; the value indexes the tab roots.</summary>
    public enum Type { Clubs, Shop, Play, Equipment, Tasks, FeaturesUnlock, Length }

    /// <summary>The badges of a button.</summary>
    public enum Hint { AnimatedRedDot, AnimatedGreenDot, Video, MagentaText, GreenText, Length }

    public Type m_type = Type.Play;

    public bool Selected { get; set; }

    public void Init(Type type, Action<Type> callBack) => m_type = type;

    public void CallButton() { }

    public void SetHint(Hint hint, bool value) { }

    public bool GetHint(Hint hint) => false;

    /// <summary>The x of the button's centre from the canvas's centre.</summary>
    public float GetCenter() => 0;
}
