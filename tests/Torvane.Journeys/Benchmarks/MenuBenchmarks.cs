using System.Diagnostics;
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using Torvane.World;

namespace Torvane.Journeys;

static class MenuBenchmarks
{
    /// <summary>Megabytes that the process may hold at the menu, with the sound rendered as a player's machine would.</summary>
    const double MenuMemory = 400;

    [Benchmark("main-menu")]
    static async Task MainMenuFigures(Player player)
    {
        var launch = Stopwatch.StartNew();
        await player.Start(WithFullChestSlots);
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

    /// <summary>
    /// The menu in a real window, as a player who has played before starts it: the first run leaves what a first start makes
    /// in the data folder, and the second is measured from the moment its process began.
    /// </summary>
    [Benchmark("main-menu-window", NeedsWindow = true)]
    static Story InAWindow() => new Story(FirstStart).Restart(MainMenuInAWindow);

    static async Task FirstStart(Player player)
    {
        await player.Start(WithFullChestSlots);
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees("ChestSlot0");
        await player.Until(() => ArenaPictures.AreKept, seconds: 120f);
    }

    static async Task MainMenuInAWindow(Player player)
    {
        var began = Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"       the script began {(DateTime.Now - began).TotalSeconds:0.00} s after its process");
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees("ChestSlot0");
        player.Window!.Draw();
        Figures.AtMost(2, "launch to a usable main menu, in a window", (DateTime.Now - began).TotalSeconds, "s");
        Console.WriteLine($"       the launch's steps: {StartUp.Describe()}");
        Figures.AtMost(0, "arena pictures photographed at a later start", ArenaPictures.Photographed, "pictures");
        Console.WriteLine($"       drawings painted at a later start: {KeptDrawings.Painted}, read as kept: {KeptDrawings.Kept}");

        await player.Wait(2f);
        Figures.AtMost(0, "pixels unlike the menu drawn whole", UnlikeDrawnWhole(player), "bytes");
        Figures.MemoryBreakdown("at the menu", player.Window);
        ArenaBenchmarks.Compare(await ArenaBenchmarks.Alternate(player), 1.3, "main menu frame / empty lit scene");
        await ArenaBenchmarks.WithSound(player, "at the menu", MenuMemory);
    }

    /// <summary>
    /// Over a second of frames, compares the window as drawn from the last frame's kept picture with the same frame drawn whole.
    /// </summary>
    static int UnlikeDrawnWhole(Player player)
    {
        var window = player.Window!;
        int unlike = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            player.Host.Step();
            byte[] kept = window.Capture(), whole = window.Capture(whole: true);
            unlike += kept.Zip(whole).Count(pair => pair.First != pair.Second);
        }
        return unlike;
    }

    static void WithFullChestSlots(PlayerProfile profile)
    {
        Profiles.PastTheTutorials(profile);
        profile.SetGachaUpgradesTutorialDone(true);
        profile.SetEquipWeaponTutorialDone(true);
        for (int i = 0; i < PlayerProfile.CHEST_SLOTS_COUNT; i++)
            profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, i);
    }
}
