namespace Torvane.UI.PlayTab;

/// <summary>The tab from which matches are started.</summary>
[NotBuilt]
public sealed partial class PlayTab
{
    public enum SelectionType { League = 4, HOFRewards = 15 }

    public static SelectionType s_selectionAtStart;

    public readonly Tabs.BattlePass m_battlePassSelection = new();

    public static void SetChestFullSlotsPopupAvailable() { }

    public void SwitchToBattlePass() { }

    public void MetaTLEButton() { }

    public void ChainedIAPButton() { }

    public void MovieMarathonButton() { }

    public void LuckyDrawButton() { }

    public void CurrencySpentButton() { }

    public void LeagueButton() { }
}
