using Quillary;
using Torvane.Economy;

namespace Torvane;

// The switches for testing and for recording footage. None is saved, and as they start the game plays normally.
public sealed partial class Game
{
    bool m_showDebugInfo = QYGameServerConfig.GetInstance().SHOW_DEBUG_INFO;
    bool m_showPauseDebug = true;
    bool m_disableWind;
    bool m_hideTargets;
    bool m_disableSlowmo;
    bool m_disableBulletTravel;
    bool m_skipOpponentTurn;
    bool m_changePlayerMesh;
    bool m_greenScreen;
    bool m_hidePlayer;
    bool m_alwaysPlayBullseyeEffect;
    bool m_hideScoreTexts;
    bool m_tenfoldSemiAutoDamage;
    bool m_tenfoldCybereyeDamage;
    bool m_disableSway;
    bool m_captureMode;
    string? m_overrideWeaponBody;
    (string Name, bool Chosen)? m_nameBeforeCapture;

    // For each override 0 means none. The wind is in tenths.
    int m_targetDistance;
    int m_zoomOverride;
    int m_windOverride;
    int m_roundIndex;

    /// <summary>What the cheat popup shows as its performance profile.</summary>
    public string m_adImpressionText = "No advertisement has been shown yet.";

    /// <summary>Capture mode: hides banners and timers, and lets the distance, round and player-model overrides act.</summary>
    public bool IsMarketingCheatEnabled() => m_captureMode;

    /// <summary>
    /// Capture mode names the player "You", and the saves while it lasts keep that; turning it off gives the player back the
    /// name, and the choice of it, that the capture found.
    /// </summary>
    public void ToggleMarketingCheat()
    {
        m_captureMode = !m_captureMode;
        var profile = PlayerProfile.Instance;
        if (m_captureMode)
        {
            m_nameBeforeCapture ??= (profile.GetName(), profile.IsPlayerNameSet());
            profile.SetName("You");
        }
        else if (m_nameBeforeCapture is var (name, chosen))
        {
            profile.RestoreName(name, chosen);
            m_nameBeforeCapture = null;
        }
    }

    public int GetMarketingCheat_RoundIndex() => m_roundIndex;
    public void IncMarketingCheat_RoundNumber(bool increase) => m_roundIndex = Math.Max(0, m_roundIndex + (increase ? 1 : -1));

    public int GetMarketingCheatTargetDistance() => m_targetDistance;
    public void IncMarketingCheatTargetDistance(int increment) => m_targetDistance += increment;

    public int GetMarketingCheatZoomOverride() => m_zoomOverride;
    public void IncMarketingCheatZoomOverride(int increment) => m_zoomOverride += increment;

    public int GetMarketingCheatWindOverride() => m_windOverride;
    public void IncMarketingCheatWindOverride(int increment) => m_windOverride += increment;

    public string? GetOverrideWeaponBodyCheat() => m_overrideWeaponBody;
    public void SetOverrideWeaponBodyCheat(string? name) => m_overrideWeaponBody = name;

    public bool IsDisableSwayCheatEnabled() => m_disableSway;
    public void ActivateDisableSwayCheat() => m_disableSway = true;
    public void DeactivateDisableSwayCheat() => m_disableSway = false;

    /// <summary>The window size that a tester asked for, to try a phone's screen; only the desktop's window follows it.</summary>
    public static (int Width, int Height)? s_desktopTargetResolution;

    public static void SetDesktopTargetResolution(int width, int height) => s_desktopTargetResolution = (width, height);

    public bool IsDebugInfoEnabled() => m_showDebugInfo;
    public void ToggleDebugInfo() => m_showDebugInfo ^= true;

    /// <summary>Set by the testers' launch option, which opens the cheats whatever the server says.</summary>
    public static bool s_cheatsByLaunchOption;

    /// <summary>
    /// The cheats, and the settings' secret gesture that shows them, work only while the server's <c>showDebug</c> is on
    /// (it ships off) or the game was launched for testing.
    /// </summary>
    public static bool AreCheatsAllowed() => s_cheatsByLaunchOption || QYGameServerConfig.GetInstance().ShowDebug;

    public bool IsPauseDebugInfoEnabled() => m_showPauseDebug;
    public void TogglePauseDebugInfo() => m_showPauseDebug ^= true;

    public bool IsDisableWindCheatEnabled() => m_disableWind;
    public void ToggleDisableWind() => m_disableWind ^= true;

    public bool GetMarketingCheat_HideTargets() => m_hideTargets;
    public void ToggleMarketingCheat_HideTargets() => m_hideTargets ^= true;

    public bool GetMarketingCheat_DisableSlowmo() => m_disableSlowmo;
    public void ToggleMarketingCheat_DisableSlowmo() => m_disableSlowmo ^= true;

    public bool GetMarketingCheat_DisableBulletTravel() => m_disableBulletTravel;
    public void ToggleMarketingCheat_DisableBulletTravels() => m_disableBulletTravel ^= true;

    public bool GetMarketingCheat_SkipOpponentTurn() => m_skipOpponentTurn;
    public void ToggleMarketingCheat_SkipOpponentTurn() => m_skipOpponentTurn ^= true;

    public bool IsMarketingCheatEnabled_ChangePlayerMesh() => m_changePlayerMesh;
    public void ToggleMarketingCheat_ChangePlayerMesh() => m_changePlayerMesh ^= true;

    public bool IsMarketingCheat_ArenaGreenScreenManagerActive() => m_greenScreen;
    public void ToggleMarketingCheat_ArenaGreenScreenManagerActive() => m_greenScreen ^= true;

    public bool IsMarketingCheat_HidePlayerActive() => m_hidePlayer;
    public void ToggleMarketingCheat_HidePlayerActive() => m_hidePlayer ^= true;

    public bool IsMarketingCheat_AlwaysPlayBullseyeEffect() => m_alwaysPlayBullseyeEffect;
    public void ToggleMarketingCheat_AlwaysPlayBullseyeEffect() => m_alwaysPlayBullseyeEffect ^= true;

    public bool IsMarketingCheat_HideScoreTexts() => m_hideScoreTexts;
    public void ToggleMarketingCheat_HideScoreTexts() => m_hideScoreTexts ^= true;

    public bool IsMarketingCheat_10xSA_Damage() => m_tenfoldSemiAutoDamage;
    public void ToggleMarketingCheat_10xSA_Damage() => m_tenfoldSemiAutoDamage ^= true;

    public bool IsMarketingCheat_10xCybereyeDamage() => m_tenfoldCybereyeDamage;
    public void ToggleMarketingCheat_10xCybereyeDamage() => m_tenfoldCybereyeDamage ^= true;
}
