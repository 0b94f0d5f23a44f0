namespace Torvane;

/// <summary>Where the rules ask for a popup. The interface answers, from the moment the game's assembly loads.</summary>
public static class PopupRequests
{
    /// <summary>None only where the game is built without its interface.</summary>
    public static IPopupRequests? Interface { get; private set; }

    public static void AnswerWith(IPopupRequests answer) => Interface = answer;
}
