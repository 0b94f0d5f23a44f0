namespace Torvane.UI.Tabs;

/// <summary>The score-attack event's screen: its tracks, the score bar with the chests along it, and the entry that the track calls for.</summary>
[NotBuilt]
public sealed partial class ScoreAttackInterface : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/Tabs/Events/ScoreAttack";

    /// <summary>The screen, for the events tab's host to hold.</summary>
    public static Widget Create(out ScoreAttackInterface screen) => new Widget(nameof(ScoreAttackInterface)).With(out screen);
}
