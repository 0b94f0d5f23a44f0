namespace Torvane.UI.Tabs;

/// <summary>Asks whether to buy the rest of the current tier for tokens.</summary>
public sealed class BattlePassUnlockTierConfirmPopup() : PriceQuestionPopup(Layers.Popup.MM_BattlePassUnlockTier)
{
    public const string Path = "UI/MainMenu/BattlePassUnlockTierConfirmPopup";

    public void Init(int unlockFee, int tier, Action callback) => Ask(Strings.Get(Str.BATTLE_PASS_UNLOCK_TIER), PassIcons.Xp,
        Strings.Format(Str.BATTLE_PASS_UNLOCK_TIER_CONFIRM, tier), Strings.Get(Str.BATTLE_PASS_UNLOCK_TIER), unlockFee, callback);

    [Template(Path)]
    Widget Template() => Layout();
}
