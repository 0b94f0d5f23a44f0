using Torvane.Economy;

namespace Torvane.UI;

/// <summary>
/// A one-page explanation of an event with the time the event has left, or the arena that opens it. It opens by itself
/// until it has been closed once, however it was closed.
/// </summary>
public abstract class EventInfoPopup() : PopupBehaviour(Layers.Popup.MM_TLEInfo)
{
    [Wired] protected Label m_endsInText;
    [Wired] protected Label m_descriptionText;

    long m_lastRemainingTime;
    Action? m_callback;

    protected abstract TLEManagerBase Manager { get; }

    /// <summary>The profile's flag that the explanation was read.</summary>
    protected abstract bool IsRead { get; }

    /// <summary>Sets the profile's flag that the explanation was read, through the profile's operation that keeps it.</summary>
    protected abstract void MarkRead();

    /// <summary>Whether OK runs its callback before the popup closes, or after.</summary>
    protected virtual bool CallbackBeforeClosing => true;

    /// <param name="callback">What OK does besides closing.</param>
    protected void Fill(Str description, Action? callback)
    {
        m_descriptionText.Say(description);
        if (Manager.AreEventsEnabled())
            WriteTime(Manager.GetRemainingTime());
        else
            m_endsInText.Text = Strings.Format(Str.UNLOCKS_AT_ARENA, Manager.GetUnlockedArena());
        m_callback = callback;
    }

    void WriteTime(long remaining)
    {
        m_lastRemainingTime = remaining;
        m_endsInText.Text = Formatting.EndsIn(remaining, Str.ENDS_IN_UPPERCASE);
    }

    protected override void OnUpdate()
    {
        if (Manager.AreEventsEnabled())
        {
            long remaining = Manager.GetRemainingTime();
            if (!(remaining < 0 && m_lastRemainingTime < 0) && !Formatting.AreDisplayTimesEqual(remaining, m_lastRemainingTime))
                WriteTime(remaining);
        }
        if (TakeBack())
            CloseButton(true);
    }

    public void OkButton()
    {
        UiSound.Play(UiSound.Button);
        if (CallbackBeforeClosing)
            m_callback?.Invoke();
        CloseButton(false);
        if (!CallbackBeforeClosing)
            m_callback?.Invoke();
    }

    /// <summary>Closing it, however it was opened, marks it read.</summary>
    public void CloseButton(bool playSound)
    {
        if (!IsRead)
            MarkRead();
        Close(playSound ? UiSound.Close : null);
    }

    /// <summary>The event's emblem in a glow, an optional heading, the time left, the explanation and OK.</summary>
    protected Widget Body(string icon, Color glow, Widget? heading = null) => Kit.Column(
            Kit.Stack(Kit.Glow(glow.WithAlpha(0.4f), 420), Kit.Icon(icon, 220)).Tall(260),
            heading,
            Kit.Timer(out m_endsInText),
            Kit.Message(out m_descriptionText),
            Kit.Button(Str.OK, ButtonStyle.Confirm.Large, OkButton).Named("OkButton"))
        .Gap(Kit.Gap);
}
