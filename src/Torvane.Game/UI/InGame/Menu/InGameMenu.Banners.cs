using Torvane.Gameplay.Level;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

public sealed partial class InGameMenu
{
    const float HINT_FADE_TIME = 0.25f;
    const float BANNER_MOVE_TIME = 0.35f;
    const float PT_WAIT_TIME = 3;
    const float AW_MOVE_TIME = 0.15f;
    const float AW_WAIT_TIME = 2;
    const float TL_MAX_TIME = 0.5f;

    /// <summary>Seconds that the player's banner and the hint take to leave once the player presses to aim.</summary>
    const float DISMISS_TIME = 0.1f;

    /// <summary>How far beyond the screen's edge a banner starts.</summary>
    const float TURN_MESSAGE_WIDTH = 400;

    /// <summary>Small enough to sit between the corner buttons of the narrowest screen.</summary>
    const float OPPONENT_BANNER_SCALE = 0.75f;

    /// <summary>The middle of the opponent's banner, above the bottom edge: level with the corner buttons.</summary>
    const float OPPONENT_BANNER_HEIGHT = 102;

    /// <summary>How fast the opponent's banner fades aside for a plate under it, and back, in opacity a second.</summary>
    const float MAKE_WAY_SPEED = 6;

    [Wired] Cue m_pressAndHold;
    [Wired] Cue m_playerTurn;
    [Wired] Cue m_opponentTurn;
    [Wired] Cue m_aimWarning;
    [Wired] Label m_playerTurnText;
    [Wired] Label m_remainingShotsText;
    [Wired] Image m_playerTurnIcon;
    [Wired] Image m_opponentTurnIcon;
    [Wired] Widget m_touchLocker;

    /// <summary>None while the lock does not pulse.</summary>
    float? m_touchLockerTimer;

    /// <summary>The opponent's banner's opacity, below 1 while it makes way for a target's plate.</summary>
    float m_opponentBannerPresence = 1;

    float BannerTravel => Widget.Width / 2 + TURN_MESSAGE_WIDTH;

    public void ShowPlayerTurnMessage(bool show, RoundType roundType = RoundType.None) =>
        ShowBanner(m_playerTurn, m_playerTurnIcon, show, roundType);

    public void ShowOpponentTurnMessage(bool show, RoundType roundType = RoundType.None) =>
        ShowBanner(m_opponentTurn, m_opponentTurnIcon, show, roundType);

    public void ShowPressAndHold(bool show) => m_pressAndHold.Show(show && !IsCapturing);

    public void ShowAimWarningMessage() => m_aimWarning.Show(true);

    /// <summary>Answers a press during the opponent's turn. False only stops the pulse.</summary>
    public void ShowTouchLocker(bool show)
    {
        m_touchLocker.Active |= show;
        m_touchLockerTimer = show ? 0 : null;
    }

    /// <summary>Takes the place of the player's banner text.</summary>
    public void SetRemainingShotsText(string? text)
    {
        m_playerTurnText.Node.Active = false;
        m_remainingShotsText.ShowText(text);
    }

    static void ShowBanner(Cue banner, Image icon, bool show, RoundType roundType)
    {
        if (IsCapturing)
        {
            banner.HideAtOnce();
            return;
        }

        if (show)
            icon.Sprite = RoundLook.Of(GameManager.IsHuntingRound(roundType) ? RoundType.BoltAction : roundType).Icon;
        banner.Show(show);
    }

    static void Place(Widget banner, float x, float opacity = 1) =>
        (banner.AnchoredPosition, banner.Opacity) = (banner.AnchoredPosition with { X = x }, opacity);

    void CreateCues(Widget hint, Widget player, Widget opponent, Widget warning)
    {
        m_pressAndHold = new Cue(hint, HINT_FADE_TIME, float.PositiveInfinity, t => hint.Faded(t), t => hint.Faded(1 - t));
        m_playerTurn = new Cue(
            player, BANNER_MOVE_TIME, PT_WAIT_TIME, t => Place(player, -BannerTravel * (1 - t)), t => Place(player, 0, 1 - t));
        m_opponentTurn = new Cue(opponent, BANNER_MOVE_TIME, float.PositiveInfinity,
            t => Place(opponent, BannerTravel * (1 - t)), t => Place(opponent, BannerTravel * t));
        m_aimWarning = new Cue(warning, AW_MOVE_TIME, AW_WAIT_TIME, t => warning.Scaled(t), t => warning.Scaled(1 - t));
        ResetBanners();
    }

    void ResetBanners()
    {
        foreach (var cue in (ReadOnlySpan<Cue>)[m_pressAndHold, m_playerTurn, m_opponentTurn, m_aimWarning])
            cue.HideAtOnce();
        m_remainingShotsText.Node.Active = m_touchLocker.Active = false;
    }

    void AdvanceBanners()
    {
        float seconds = Math.Min(Clock.DeltaTime, FRAME_TIME_MIN);
        m_pressAndHold.Advance(seconds);
        if (IsCapturing)
            return;

        m_playerTurn.Advance(seconds);
        m_opponentTurn.Advance(seconds);
        MakeWayForPlates(seconds);
        m_aimWarning.Advance(seconds);
        PulseTouchLocker();
    }

    /// <summary>
    /// The opponent's banner stays for the whole turn at the foot of the screen, where, in a wide window, the camera that rests
    /// on the opponent's hit shows the board's plate of distance and multiplier: the banner fades aside while a plate is under
    /// it, and comes back once the camera has moved on.
    /// </summary>
    void MakeWayForPlates(float seconds)
    {
        var banner = m_opponentTurn.Widget;
        bool covers = banner.IsShown && Camera.Main is { } camera && TargetInfo.AnyPlateOver(banner.ScreenRect, camera);
        m_opponentBannerPresence = banner.IsShown
            ? Maths.MoveTowards(m_opponentBannerPresence, covers ? 0 : 1, MAKE_WAY_SPEED * seconds)
            : 1;
        banner.Opacity = m_opponentBannerPresence;
    }

    void PulseTouchLocker()
    {
        m_touchLockerTimer += Math.Min(Clock.UnscaledDeltaTime, FRAME_TIME_MIN);
        if (m_touchLockerTimer is not { } time)
            return;

        m_opponentTurn.Widget.Scaled(OPPONENT_BANNER_SCALE * (1 + Math.Max(0, Math.Min(time, TL_MAX_TIME - time))));
        if (time >= TL_MAX_TIME)
            (m_touchLocker.Active, m_touchLockerTimer) = (false, null);
    }
}
