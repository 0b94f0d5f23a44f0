using Quillary;
using Torvane.Economy;
using Torvane.UI.MainMenu;

namespace Torvane.UI;

/// <summary>A popup in which a name is typed, and checked with the publisher and for its length.</summary>
public abstract class NamePopupBase() : PopupBehaviour(Layers.Popup.MM_PlayerNameSet)
{
    /// <summary>The field takes no more than a name may hold, so that its counter and the length rule say the same.</summary>
    const int CHARACTER_LIMIT = PlayerNames.LONGEST;

    /// <summary>The room that the counter ("7/7") and a gap before it take at the field's end, which the prompt leaves.</summary>
    const float COUNTER_ROOM = 100;
    const int VERDICT_CLEAN = 0;
    const int VERDICT_SENSITIVE = 1;

    [Wired] InputField m_inputField;
    [Wired] Label m_numberOfCharacters;
    [Wired] Label m_errorText;
    Color? m_counterColor;

    protected bool IsUnchanged => m_inputField.Text == PlayerProfile.Instance.GetName();

    public abstract void SetPlayerName();

    public void OnNameResponseReceived(bool isValid, string newName, bool wasError)
    {
        Layers.DestroyPopup(Layers.Popup.PendingTransaction);
        if (wasError)
        {
            OnCheckFailed();
        }
        else if (!isValid)
        {
            ShowError(Strings.Get(Str.ERROR_PLAYER_NAME_NOT_ALLOWED));
        }
        else
        {
            PlayerProfile.Instance.ChangeName(newName);
            OnNameStored();
            Close();
        }
    }

    protected abstract void OnCheckFailed();

    protected virtual void OnNameStored() { }

    protected override void OnCreated()
    {
        m_inputField.Changed += _ => OnInputFieldChanged();
        m_inputField.Submitted += _ => SetPlayerName();
        m_inputField.Text = PlayerProfile.Instance.GetName();
        OnInputFieldChanged();
        // The field opens ready for typing, with the given name selected: a new one replaces it, however long it is.
        m_inputField.BeginEditing();
        m_inputField.SelectAll();
    }

    /// <summary>What is checked is what would be stored: the name without dots and commas, nor blanks at its ends.</summary>
    protected void CheckName()
    {
        bool isUnchanged = IsUnchanged;
        string name = PlayerNames.Trimmed(m_inputField.Text.Replace(".", "").Replace(",", ""));
        QYSdkMgr.getInstance().CheckSensitiveWord(name, verdict =>
        {
            if (!this.IsAlive())
                return;
            if (verdict == VERDICT_CLEAN && isUnchanged)
                KeepName();
            else if (Objection(name, verdict) is { } error)
                ShowError(error);
            else
                Submit(name);
        });
    }

    protected void KeepName() => OnNameResponseReceived(isValid: true, PlayerProfile.Instance.GetName(), wasError: false);

    /// <summary>The field takes the keys again, which the button that asked for the check had taken.</summary>
    protected void ShowError(string text)
    {
        m_errorText.Text = text;
        m_inputField.BeginEditing();
    }

    /// <summary>The prompt, the text field with its counter, and a line for errors.</summary>
    protected Widget NameEntry() => Kit.Column(
        Kit.Label(Str.SET_YOUR_NAME, TextStyle.Name),
        Kit.Input(out m_inputField, Str.NAME_PLACEHOLDER, CHARACTER_LIMIT, COUNTER_ROOM).With(new CustomInputFieldHandler())
            .Containing(Kit.Label(out m_numberOfCharacters, TextStyle.Muted.OneLine).At(Anchor.Right, -30)),
        Kit.Label(out m_errorText, TextStyle.Body.Sized(36).Colored(Palette.Bad)).Named("Error").AtLeast(height: 60)).Gap(18);

    static string? Objection(string name, int verdict) => verdict switch
    {
        VERDICT_SENSITIVE => Strings.Get(Str.NAME_SENSITIVE),
        not VERDICT_CLEAN => Strings.Get(Str.NAME_CHECK_FAILED),
        _ when PlayerNames.IsTooShort(name) => Strings.Format(Str.ERROR_SMALL_NAME, PlayerNames.SHORTEST),
        _ when PlayerNames.IsTooLong(name) => Strings.Format(Str.NAME_TOO_LONG, PlayerNames.LONGEST),
        _ => null,
    };

    /// <summary>
    /// An error spoke of the name as it was: typing takes it back until the next check. The counter says nothing of a kept
    /// name that is longer than typing allows, and shows in red a shortened one that is still too long, as typing into it is
    /// refused.
    /// </summary>
    void OnInputFieldChanged()
    {
        m_counterColor ??= m_numberOfCharacters.Color;
        int? counted = PlayerNames.Counted(m_inputField.Text, PlayerProfile.Instance.GetName());
        m_numberOfCharacters.Text = counted is { } length
            ? Strings.FormatNumbered(Str.NAME_CHARACTERS_LIMIT, length, CHARACTER_LIMIT) : "";
        m_numberOfCharacters.Color = counted > CHARACTER_LIMIT ? Palette.Bad : m_counterColor.Value;
        m_errorText.Text = "";
    }

    void Submit(string name)
    {
        // Without its own behaviour the overlay only blocks the screen.
        Layers.CreatePopup<PendingAdPopup>(Layers.Popup.PendingTransaction, PendingAdPopup.Path)?.Enabled = false;
        PlayerProfile.Instance.CheckPlayerNameClean(name, OnNameResponseReceived);
    }
}
