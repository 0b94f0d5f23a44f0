/*
 * Puts the bot's plan into words for debugging. GetWinRoundDebugInfo joins the director's win
 * chances, the reasons that favour the player and the planned rounds into one text, while
 * ShowSemiAutomaticDebugInfo displays the current pace of a semi-automatic round. SetDebugWinRound
 * is different: it changes how the bot plays.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.Online;

namespace Torvane.Gameplay.AI;

public sealed partial class BotAI
{
    /// <summary>
    /// Static, so the switch outlives a single bot and holds for the next one too.
    /// </summary>
    static bool s_showDebugInfo;

    public static bool GetShowDebugInfo() => s_showDebugInfo;

    public static void SetShowDebugInfo(bool show) => s_showDebugInfo = show;

    /// <summary>
    /// Overwrites the result that the bot's score and target choices read. The director's own plan,
    /// shown below, stays unchanged.
    /// </summary>
    public void SetDebugWinRound(bool win) => m_roundResult = win ? Result.Win : Result.Lose;

    /// <summary>The director's plan, for the debug line of the pause popup.</summary>
    public string GetWinRoundDebugInfo()
    {
        bool isTestOn = CorvaleManager.corvaleGameConfig.AbTestBotArenaProgression;
        string baseConfig = isTestOn && Loadout.matchType == MatchType.Progression ? "" : m_config.Name;
        string test = isTestOn ? "<color=#00f500>ARENA PROGR</color>" : "";
        // The middle config name follows the active event: the blackjack config during Blackjack,
        // otherwise the semi-automatic one.
        BotModeConfig second = TLEManager.GetActiveTLE() == TLEManager.TLEType.Blackjack
            ? Director.GetBJBotConfig()
            : GetSABotConfig();

        return $"\nBot: {Director.GetBaseChanceToWin()}% base win | {Director.GetChanceToWin()}% final win |{DescribeFavours()}\n"
            + $"{Director.GetDebugPathName()}: {DescribeRounds()} | {baseConfig} {test}\n"
            + $"{m_baBotConfig.Name} | {second.Name} | {m_tbBotConfig.Name}";
    }

    static string DescribeFavours() =>
        (Director.GetPlayerWinAfterFailStreak() ? " player win after fail streak" : "")
        + (Director.GetPlayerWinAfterUpgradeWeapon() ? " player win after upgrade" : "")
        + (Director.GetPlayerUnderpowered() ? " player underpowered" : "")
        + (Director.GetPlayerUsingBooster() ? " player has booster" : "");

    static string DescribeRounds()
    {
        if (TLEManager.GetActiveTLE() != TLEManager.TLEType.None)
            return "";

        static string Initial(Result result) => $"{result.ToString()[0]} ";
        string turns = $"({string.Concat(Director.GetBATurnResults().Select(Initial))})";
        // Pairs each caliber with its planned result and stops at the shorter list. A bolt-action
        // round also gets the turn results: a win with turns Win, Lose, Draw reads "W (W L D )".
        return string.Concat(RoundsConfigManager.Get().roundCaliberTypes.Zip(Director.GetRoundsResult(), (caliber, result) =>
            $"{Initial(result)}{(Armory.GetWeaponClass(caliber) == Armory.WeaponClass.BoltAction ? turns : "")} "));
    }

    void ShowSemiAutomaticDebugInfo()
    {
        // Needs the switch, a semi-automatic round and the server's permission together.
        if (!s_showDebugInfo || !IsSemiAutomatic || !QYGameServerConfig.GetInstance().SHOW_DEBUG_INFO)
            return;

        Match.IGM.DisplayDebugInfoMessage($"""
            Bot wants to {m_roundResult} | {GetSABotConfig().Name}
            player accuracy:{m_pace.PlayerAccuracy:0.00}
            wanted accuracy: {m_pace.WorkingAccuracy} {(m_pace.IsOnDefaults ? "[default]" : "")}
            timeBetweenShots: {m_pace.TimeToAim:0.00}
            actual accuracy {m_pace.ActualAccuracy:0.000}
            """);
    }
}
