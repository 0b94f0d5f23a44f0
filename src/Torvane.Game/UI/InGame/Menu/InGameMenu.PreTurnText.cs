using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

public sealed partial class InGameMenu
{
    /// <summary>What the text before a turn waits for. With none it stays until it is replaced or reset.</summary>
    [Flags]
    public enum TurnStartTextFlags
    {
        None = 0,

        /// <summary>The match must reset it before the player can send it away.</summary>
        WaitReset = 1,

        /// <summary>A click on the panel, which does not start an aim.</summary>
        WaitTap = 2,

        /// <summary>Any press, which goes on to aim.</summary>
        WaitPressDown = 4,
    }

    [Wired] Widget m_preTurnPanel;
    [Wired] Button m_preTurnButton;
    [Wired] Label m_turnStartTimerText;
    [Wired] Widget m_turnStartTimerTextBackground;

    /// <summary>A soft shadow that keeps a text without its plate readable over a bright board.</summary>
    [Wired] Widget m_turnStartTimerTextShade;
    [Wired] Widget m_tapToContinueText;

    TurnStartTextFlags m_turnStartTextFlags;

    /// <summary>An empty text hides the panel.</summary>
    public void SetPreTurnText(string? text, TurnStartTextFlags flags = TurnStartTextFlags.None, bool displayBackground = false)
    {
        m_preTurnPanel.Active = !string.IsNullOrEmpty(text) && !IsCapturing;
        if (IsCapturing)
            return;

        m_turnStartTimerText.Text = text ?? "";
        m_turnStartTimerTextBackground.Active = displayBackground;
        m_turnStartTimerTextShade.Active = !displayBackground;
        SetPreTurnFlags(m_preTurnPanel.Active ? flags : TurnStartTextFlags.None);
    }

    /// <param name="onTap">Whether the player asks, and not the match.</param>
    public void ResetPreTurnText(bool onTap = false)
    {
        if (!onTap && m_turnStartTextFlags.HasFlag(TurnStartTextFlags.WaitReset))
            SetPreTurnFlags(m_turnStartTextFlags & ~TurnStartTextFlags.WaitReset);
        else if (onTap || m_turnStartTextFlags == TurnStartTextFlags.None)
            SetPreTurnText("");
    }

    void IMatchDisplay.SetPreTurnText(string? text) => SetPreTurnText(text);

    public void SetPreTurnTextUntilReset(string text) => SetPreTurnText(text, TurnStartTextFlags.WaitReset);

    public bool IsPreTurnTextActive() => m_preTurnPanel.Active;

    /// <summary>The player presses to raise the rifle.</summary>
    public void OnTouchBegin()
    {
        if (m_turnStartTextFlags == TurnStartTextFlags.WaitPressDown)
            ResetPreTurnText(onTap: true);

        // The scope's lens shows a moment after the press, where the turn's banner and the hint under it stand.
        m_playerTurn.Dismiss(DISMISS_TIME);
        m_pressAndHold.Dismiss(DISMISS_TIME);
    }

    void OnPreTurnTextButton()
    {
        if (m_turnStartTextFlags.HasFlag(TurnStartTextFlags.WaitReset))
            return;

        ResetPreTurnText(onTap: true);
        InputManager.Get()?.ForceResetTouch();
    }

    void SetPreTurnFlags(TurnStartTextFlags flags)
    {
        m_turnStartTextFlags = flags;
        m_preTurnButton.Enabled = flags.HasFlag(TurnStartTextFlags.WaitTap);
        m_tapToContinueText.Active = flags == TurnStartTextFlags.WaitTap;
    }
}
