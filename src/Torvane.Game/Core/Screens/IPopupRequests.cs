namespace Torvane;

/// <summary>
/// The popups that the rules ask for; the interface opens them in its popup layer. Where no scene has layers, as on the duel
/// server or between scenes, none opens: a request gives no popup.
/// </summary>
public interface IPopupRequests
{
    /// <summary>Whether a popup other than a toast is open.</summary>
    bool HasActivePopups();

    bool IsPendingTransactionOpen();

    /// <summary>Shows the run's first exception, unless its popup is open already.</summary>
    void ShowExceptionMessage(string text);

    /// <summary>Asks the player to make room for a download of this many bytes.</summary>
    /// <returns>The popup's root, which goes when the player closes it.</returns>
    Node? ShowNotEnoughDiskSpace(long bytes);

    /// <summary>Tells the player that a download failed, with the error's code.</summary>
    /// <returns>The popup's root, which goes when the player closes it.</returns>
    Node? ShowDlcError(long errorCode);

    /// <summary>Holds the menu while an advertisement that is due waits for the open popups to close.</summary>
    void ShowPendingInterstitial();

    /// <summary>Whether the challenges' progress has a toast to show it in.</summary>
    bool HasChallengeToast { get; }

    /// <summary>
    /// A toast of a challenge's progress: <paramref name="amount"/> more, from <paramref name="startingValue"/> toward
    /// <paramref name="targetValue"/>. While one with the same id is queued, a merged one adds its amount to it, and
    /// another is dropped.
    /// </summary>
    void ShowChallengeToast(int id, long amount, long startingValue, long targetValue, Str name, bool merged);

    /// <summary>Holds back, or releases, the toasts with this id.</summary>
    void DelayToasts(int id, bool delay);

    /// <summary>Opens the local advertisement's popup, whose template may have to be downloaded first.</summary>
    /// <returns>Its root; the task fails when the template cannot be had.</returns>
    Task<Node?> ShowLocalAd(string templatePath);
}
