/*
 * Holds an on/off state that clicks, IsOn and SetQuietly change through Set, which turns off the
 * group's chosen toggle first, then updates the marks and, unless quiet, raises Changed.
 */
namespace Torvane.Engine;

/// <summary>A control that a click turns on or off.</summary>
public class Toggle : Control
{
    bool m_isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => m_isOn;
        set => Set(value, notifies: true);
    }

    /// <summary>Shown while the toggle is on.</summary>
    public Node? OnMark
    {
        get;
        set
        {
            field = value;
            ShowMarks();
        }
    }

    /// <summary>Shown while the toggle is off.</summary>
    public Node? OffMark
    {
        get;
        set
        {
            field = value;
            ShowMarks();
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    /// <summary>Sets the state without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(bool isOn) => Set(isOn, notifies: false);

    protected override void OnClicked()
    {
        // Without a group, or in one that allows none, a click flips the state; otherwise clicking
        // a toggle that is on does nothing.
        if (!IsOn || Group is not { AllowsNone: false })
            IsOn = !IsOn;
    }

    protected override void OnDestroyed() => Group = null;

    void Set(bool isOn, bool notifies)
    {
        if (m_isOn == isOn)
            return;

        // Must precede the change of m_isOn: Chosen returns the first member that is on, which
        // could otherwise be this toggle.
        if (isOn)
            Group?.Chosen?.Set(false, notifies);
        m_isOn = isOn;
        ShowMarks();
        if (notifies)
            Changed?.Invoke(isOn);
    }

    void ShowMarks()
    {
        OnMark?.Active = m_isOn;
        OffMark?.Active = !m_isOn;
    }
}
