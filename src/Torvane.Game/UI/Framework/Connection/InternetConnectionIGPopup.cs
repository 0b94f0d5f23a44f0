using Torvane.Online;
using Torvane.UI.InGame;

namespace Torvane.UI;

/// <summary>Gives a lost connection some time to return, paused or not, and then leaves the match.</summary>
public sealed class InternetConnectionIGPopup() : PopupBehaviour(Layers.Popup.IM_InternetConnection)
{
    public const string Path = "UI/Generic/OnlinePopups/InternetConnectionIGPopup";

    const float RECONNECT_TIME = 20;

    [Wired] Label m_textDown;
    float m_time = RECONNECT_TIME;

    public void Init()
    {
        UiSound.Play(UiSound.Error);
        m_time = RECONNECT_TIME;
        m_textDown.Text = Strings.Format(Str.INTERNET_CONNECTION_QUIT_INFO, RECONNECT_TIME);
    }

    public void OnLeaveButton()
    {
        Close(UiSound.Close);

        // The match may be paused behind this notice, and the menu must not inherit that.
        Clock.TimeScale = 1;
        InGameMenu.ForceQuitToMainMenu();
    }

    protected override void OnUpdate()
    {
        m_time -= Clock.UnscaledDeltaTime;
        if (OnlineManager.Instance.HasConnectivity)
            Close(UiSound.Close);
        else if (m_time <= 0)
            OnLeaveButton();
        else
            m_textDown.Text = Strings.Format(Str.INTERNET_CONNECTION_QUIT_INFO, Maths.RoundToInt(m_time + 0.5f));
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Red, Str.INTERNET_CONNECTION_TITLE, null,
        Kit.Emblem("glyphs/offline", Tone.Red),
        Kit.Message(out _, Str.INTERNET_CONNECTION_INFO),
        Kit.Label(out m_textDown, TextStyle.Name.Wrapping.Colored(Palette.Gold)),
        Kit.Button(Str.INTERNET_CONNECTION_LEAVE_THE_GAME, ButtonStyle.Danger, OnLeaveButton));
}
