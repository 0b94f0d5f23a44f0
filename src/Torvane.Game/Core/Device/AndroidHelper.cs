namespace Torvane;

/// <summary>Shares a text through the system's share sheet.</summary>
public static class AndroidHelper
{
    static AndroidHelper() => ProcessState.OnReset(() => isProcessing = false);

    public static bool isFocus => Stage.HasFocus;

    /// <summary>A share is under way; callers start no other meanwhile.</summary>
    public static bool isProcessing { get; private set; }

    public static IEnumerable<Wait> AndroidShareTextCoroutine(string shareText, string shareTitle)
    {
        isProcessing = true;
        Platform.Host.Share("Share your high score", shareTitle, shareText);

        // The wait runs on the lasting helper, so that a caller that is closed meanwhile does not block sharing for good.
        yield return Wait.For(CoroutineHelper.Instance.WaitUntil(() => isFocus, () => isProcessing = false));
        yield return Wait.NextFrame;
    }
}
