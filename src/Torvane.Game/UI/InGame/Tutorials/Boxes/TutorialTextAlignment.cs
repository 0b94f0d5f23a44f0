namespace Torvane.UI.InGame;

/// <summary>Where the coach's text box stands, and how large it is.</summary>
public enum TutorialTextAlignment
{
    Top,
    Center,
    CenterBig,
    FullScreen,
    UA_Bottom,
    Length,
}
