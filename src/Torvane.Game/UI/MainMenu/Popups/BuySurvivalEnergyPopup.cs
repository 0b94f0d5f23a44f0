/*
 * Gives EnergyPopup the survival mode's figures, packs and purchase through overrides, while the
 * base class lays out the popup and opens it. The energy held comes from the profile, the rules
 * and the timer from SurvivalTLEManager, and the packs from the shop data. Each property asks its
 * source on every read, so no figure is kept here that could go stale after a purchase.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.MainMenu;

/// <summary>Sells survival energy for tokens, and starts the match once it can be paid.</summary>
public sealed partial class BuySurvivalEnergyPopup : EnergyPopup
{
    public const string Path = "UI/MainMenu/BuySurvivalEnergyPopup";

    static SurvivalTLEManager Survival => SurvivalTLEManager.Instance;

    protected override int Energy => Profile.GetSurvivalPlayerInfo().energy;
    protected override int Cap => Survival.GetEnergyCapping();
    protected override int Regen => Survival.GetRegenEnergy();
    protected override int PlayCost => Survival.GetPlayEnergyCost();
    protected override long RemainingTime => Survival.GetRemainingEnergyTimer();
    protected override bool IsFull => Energy == Cap;
    protected override ShopData.Energy? SinglePack => ShopData.GetOneSurvivalEnergyItem();
    protected override ShopData.Energy? DiscountPack => ShopData.GetDiscountSurvivalEnergyItem();

    public void Init(Action? callback) => Open(callback);

    protected override void Buy(int tokens, int amount) => Survival.BuyEnergy(tokens, amount);

    /// <summary>
    /// A null refill is reported as the purchase of one energy; otherwise the text carries the
    /// refill's amount. The price is passed on as given in both cases.
    /// </summary>
    protected override void Report(int price, int? refill) => AnalyticsMgr.getInstance().TrackEvent("assets_cost",
        AnalyticsDicMgr.getInstance().assets_cost("", "HardCurrency", "代币", price,
            refill is { } energy ? $"门将购买{energy}体力" : "门将购买一个体力"));

    [Template(Path)]
    Widget Template() => Layout(Path);
}
