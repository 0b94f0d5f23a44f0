using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.MainMenu;

/// <summary>Sells the energy of a hunting event for tokens, and starts the match once it can be paid.</summary>
public sealed partial class BuyHuntingEnergyPopup : EnergyPopup
{
    public const string Path = "UI/MainMenu/BuyHuntingEnergyPopup";

    HuntingIntroTLEManager? m_huntingTleManager;

    HuntingIntroTLEManager Manager => m_huntingTleManager ?? HuntingIntroTLEManager.Instance;

    protected override int Energy => GetPlayerInfo().energy;
    protected override int Cap => Manager.GetEnergyCapping();
    protected override int Regen => Manager.GetRegenEnergy();
    protected override int PlayCost => Manager.GetPlayEnergyCost();
    protected override long RemainingTime => Manager.GetRemainingEnergyTimer();
    protected override bool IsFull => Energy >= Cap;
    protected override ShopData.Energy? SinglePack => ShopData.GetOneHuntingEnergyItem();
    protected override ShopData.Energy? DiscountPack => ShopData.GetDiscountHuntingEnergyItem();

    public void Init(HuntingIntroTLEManager huntingTleManager, Action? callback)
    {
        m_huntingTleManager = huntingTleManager;
        Open(callback);
    }

    /// <summary>The hunting introduction and hunting keep their energy apart; the manager knows which is its own.</summary>
    public HuntingIntroTLEManager.HuntingPlayerInfo GetPlayerInfo() => Manager.GetPlayerInfo();

    protected override void Buy(int tokens, int amount) => Manager.BuyEnergy(tokens, amount);

    [Template(Path)]
    Widget Template() => Layout(Path);
}
