using Torvane.Managers.Gameplay;
using Torvane.UI.InGame;

namespace Torvane.UI;

/// <summary>
/// The notices that only need acknowledging, which share one popup slot. The latest takes the slot, since it answers what the
/// player has just done; the one that it covers waits and comes back once the slot is free, as long as it still holds. A
/// notice with a cause holds while the cause does, and comes back as well when it was closed unacknowledged, as by a change
/// of scene, though not into a match that the new scene holds; one without holds until it is acknowledged or closed, on the
/// screen where it was shown. One text is never in line twice.
/// </summary>
public static class NoticeSlot
{
    const Layers.Popup Slot = Layers.Popup.IM_CommonDialog;

    static readonly List<Notice> s_waiting = [];
    static (Notice Notice, Node Root)? s_shown;

    static NoticeSlot() => ProcessState.OnReset(() =>
    {
        s_waiting.Clear();
        s_shown = null;
    });

    /// <summary>Whether a notice is on screen now.</summary>
    public static bool IsShown => Layers.IsPopupActive(Slot);

    /// <param name="onAcknowledged">Runs when the player acknowledges it.</param>
    /// <param name="holds">Whether the notice is still true; when it no longer is, the notice is not shown again.</param>
    /// <param name="title">Its headline, when it says more than the general one.</param>
    public static void Show(string text, Action? onAcknowledged = null, Func<bool>? holds = null, Str? title = null)
    {
        s_waiting.RemoveAll(notice => notice.Text == text);
        if (OnScreen() is { } covered && covered.Text != text)
            s_waiting.Insert(0, covered);
        Open(new Notice(text, onAcknowledged, holds, title ?? Str.COMMON_DIALOG_TITLE));
    }

    /// <summary>
    /// Fills a free slot with the next waiting notice that still holds. The layers call it every frame, a match's among them,
    /// so with nothing to show it makes nothing.
    /// </summary>
    internal static void ShowWaiting()
    {
        if ((s_shown is not null || s_waiting.Count > 0) && !IsShown && Layers.GetLayer(Layers.Layer.Popups) is { } layer)
            ShowWaiting(layer);
    }

    static void ShowWaiting(Widget layer)
    {
        if (s_shown is { } closed && closed.Notice.HasCause)
        {
            s_waiting.RemoveAll(notice => notice.Text == closed.Notice.Text);
            s_waiting.Insert(0, closed.Notice);
        }
        s_shown = null;

        s_waiting.RemoveAll(notice => !notice.Holds(layer));
        int next = s_waiting.FindIndex(notice => notice.Layer is null || notice.Layer == layer || GameManager.Get() is null);
        if (next < 0)
            return;

        var waited = s_waiting[next];
        s_waiting.RemoveAt(next);
        Open(waited);
    }

    static Notice? OnScreen() =>
        s_shown is var (notice, root) && Layers.GetPopup(Slot) == root ? notice : null;

    static void Open(Notice notice)
    {
        // Emptied here, once the notice that it held is in line: the layers take a popup opened over another for a mistake.
        s_shown = null;
        Layers.DestroyPopup(Slot);
        if (Layers.CreatePopup<CommonDialogPopup>(Slot, CommonDialogPopup.Path) is not { } popup)
        {
            s_waiting.Insert(0, notice);
            return;
        }

        notice.Layer = Layers.GetLayer(Layers.Layer.Popups);
        s_shown = (notice, popup.Node);
        popup.Init(notice.Text, () =>
        {
            if (s_shown?.Notice == notice)
                s_shown = null;
            notice.OnAcknowledged?.Invoke();
        }, notice.Title);
    }

    sealed class Notice(string text, Action? onAcknowledged, Func<bool>? cause, Str title)
    {
        public string Text { get; } = text;

        public Str Title { get; } = title;

        public Action? OnAcknowledged { get; } = onAcknowledged;

        /// <summary>The popup layer that it was last shown in; none while it waits to be shown at all.</summary>
        public Widget? Layer { get; set; }

        public bool HasCause => cause is not null;

        public bool Holds(Widget layer) => cause?.Invoke() ?? (Layer is null || Layer == layer);
    }
}
