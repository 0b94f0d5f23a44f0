using System.Diagnostics;
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.Journeys;

static class MenuBenchmarks
{
    [Benchmark("main-menu")]
    static async Task MainMenuFigures(Player player)
    {
        var launch = Stopwatch.StartNew();
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            for (int i = 0; i < PlayerProfile.CHEST_SLOTS_COUNT; i++)
                profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, i);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees("ChestSlot0");
        Figures.AtMost(3, "launch to a usable main menu", launch.Elapsed.TotalSeconds, "s");

        var menu = MainMenu.Instance!;
        var tabs = menu.m_bottomPanel;
        var home = menu.GetTab<MainSelection>(BottomButton.Type.Play)!;
        var host = player.Host;

        var (frame, frameBytes) = Figures.Cost(() => host.Step(), repeats: 2000);
        Figures.AtMost(1, "main menu frame", frame, "ms");
        Figures.AtMost(256, "allocated a main menu frame", frameBytes, "bytes");

        var other = tabs.HasTab(BottomButton.Type.Equipment) ? BottomButton.Type.Equipment : BottomButton.Type.Play;
        var (tab, _) = Figures.Cost(() =>
        {
            tabs.SwitchToMenu(other);
            host.Step();
            tabs.SwitchToMenu(BottomButton.Type.Play);
            host.Step();
        }, repeats: 50);
        Figures.AtMost(50, "a tab opens", tab / 2, "ms");

        var slot = home.GetChestSlots()[0];
        var (popup, _) = Figures.Cost(() =>
        {
            Layers.CreatePopup<ChestSlotPopup>(Layers.Popup.MM_ChestCard, ChestSlotPopup.Path)!.Init(slot, slot.OnVideoWatchedCallback);
            host.Step();
            Layers.DestroyPopup(Layers.Popup.MM_ChestCard);
            host.Step();
        }, repeats: 50);
        Figures.AtMost(50, "the chest slot popup opens", popup, "ms");

        var result = Gacha.Instance.GetRandomContentFromChest(Gacha.ChestType.Legendary, 0);
        var (chest, _) = Figures.Cost(() =>
        {
            Layers.CreatePopup<GachaPopup>(Layers.Popup.MM_Gacha, GachaPopup.Path)!.Init(result, false);
            host.Step();
            Layers.DestroyPopup(Layers.Popup.MM_Gacha);
            host.Step();
        }, repeats: 20);
        Figures.AtMost(50, "the chest opening opens", chest, "ms");
    }
}
