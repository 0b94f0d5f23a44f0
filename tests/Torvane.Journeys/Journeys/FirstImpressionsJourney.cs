using System.Text;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;

namespace Torvane.Journeys;

// What a new player trips over: after the first hour's lessons, every button on the home screen and on each tab is pressed
// once, and each must do something that a player can see. The counts that two screens both show must agree, and the
// first-purchase offer must leave once a purchase has brought its rifle.
static partial class FirstHourJourney
{
    /// <summary>
    /// Buttons that leave the menu for a match, which other steps play, or whose press is the purchase that a later step
    /// makes on purpose.
    /// </summary>
    static readonly string[] s_notPressedHere = ["Play", "ShopOfferMM", "BuyOffer"];

    [Journey("first-impressions")]
    static Story FirstImpressions()
    {
        Step[] steps =
        [
            new("coach", player => PlayTheCoach(player, win: true), EndsSession: true) { Lingers = HurriedSaveSeconds },
            new("name", TakeTheName),
            new("guided-unlock", UnlockTheGuidedChest),
            new("guided-open", OpenTheGuidedChest, EndsSession: true),
            new("guided-match", player => PlayTheGuidedMatch(player, win: true),
                EndsSession: true) { Lingers = HurriedSaveSeconds },
            new("answer-the-menu", AnswerTheMenu),
            new("timed-unlock", UnlockTheTimedChest),
            new("timed-open", OpenTheTimedChest, EndsSession: true),
            new("guided-upgrade", AfterAnswering(TakeTheGuidedUpgrade), EndsSession: true),
            new("press-everything", PressEverything),
            new("counts-agree", CountsAgree),
            new("first-purchase", BuyTheFirstPurchase),
        ];
        return InSessions(steps);
    }

    /// <summary>A step that begins once the popups that the menu opened by itself are answered.</summary>
    static Func<Player, Task> AfterAnswering(Func<Player, Task> step) => async player =>
    {
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        await step(player);
    };

    /// <summary>Whatever the menu opens by itself after the second match, the daily login among it, is answered.</summary>
    static async Task AnswerTheMenu(Player player)
    {
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
    }

    /// <summary>
    /// The home screen's buttons, then each tab's: each pressed once from where it stands, and the way back taken.
    /// </summary>
    static async Task PressEverything(Player player)
    {
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        List<string> deadEnds = [];
        await PressEachControl(player, "TabPlay", () => player.GoHome(), deadEnds);
        foreach (string tab in TabNames().Where(tab => tab != "TabPlay"))
        {
            await player.GoHome();
            await player.Tap(tab);
            await player.Wait(1f);
            await player.Shot($"tab-{tab}");
            await PressEachControl(player, tab, async () =>
            {
                await player.GoHome();
                await player.Tap(tab);
                await player.Wait(1f);
            }, deadEnds);
        }
        await player.GoHome();
        player.Expect(deadEnds.Count == 0, $"every button to do something a player can see, not {string.Join(", ", deadEnds)}");
    }

    static List<string> TabNames() => [.. Controls().Select(Path)
        .Where(path => path.Split('/')[^1].StartsWith("Tab", StringComparison.Ordinal))
        .Select(path => path.Split('/')[^1]).Distinct()];

    /// <param name="back">Brings the screen back to where the presses start.</param>
    /// <param name="screen">The tab whose screen shows: its own tab, already chosen, is not pressed.</param>
    /// <param name="deadEnds">Gathers the buttons whose press showed nothing, so that one run names them all.</param>
    static async Task PressEachControl(Player player, string screen, Func<Task> back, List<string> deadEnds)
    {
        var paths = Controls().Select(Path).Distinct()
            .Where(path => path.Split('/')[^1] is var name && !s_notPressedHere.Contains(name) && name != screen).ToList();
        player.Expect(paths.Count > 0, $"the {screen} screen to show buttons");
        foreach (string path in paths)
        {
            if (Controls().FirstOrDefault(control => Path(control) == path) is not { } control)
                continue;
            string before = WhatShows();
            await player.TapAt(control.ScreenRect.Center);
            await player.Wait(1.5f);
            player.Expect(Scenes.Active.Name, SceneNames.MainMenu, $"pressing {path} to keep to the menu");
            if (WhatShows() == before)
            {
                deadEnds.Add($"{path} on the {screen} screen");
                await player.Shot($"dead-end-{deadEnds.Count}", after: 0);
            }
            // A price in the shop asks for the payment, which is turned down here.
            if (player.CanSee(Str.PAYMENT_CANCEL))
                await player.Tap(Str.PAYMENT_CANCEL);
            for (int tries = 0; tries < 6 && Layers.HasActivePopups(); tries++)
            {
                await player.Hit(Key.Escape);
                await player.Wait(0.5f);
            }
            await player.DismissPopups();
            await back();
        }
    }

    /// <summary>The controls that a press reaches now: shown, on the screen, and with nothing in front of them.</summary>
    internal static IEnumerable<Widget> Controls()
    {
        foreach (var canvas in Canvas.Shown.Where(canvas => !canvas.IsInWorld))
        {
            foreach (var control in canvas.Node.GetAllInChildren<Control>())
            {
                if (control is { IsUsable: true, Node: Widget widget } && IsSeen(widget)
                    && widget.ScreenRect.Overlaps(new Rect(Vector2.Zero, Screen.Size))
                    && Canvas.WidgetAt(widget.ScreenRect.Center) is { } front
                    && (front.IsWithin(widget) || widget.IsWithin(front)))
                    yield return widget;
            }
        }
    }

    static bool IsSeen(Widget widget)
    {
        for (Node? node = widget; node is not null; node = node.Parent)
        {
            if (node is Widget { Opacity: < 0.05f })
                return false;
        }
        return true;
    }

    internal static string Path(Widget widget)
    {
        var names = new List<string>();
        for (Node? node = widget; node is not null; node = node.Parent)
            names.Add(node.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>
    /// What a player sees, less what moves by itself: the screens and popups up, their texts without digits (so that a
    /// countdown does not count as an answer), and the state of every switch.
    /// </summary>
    static string WhatShows()
    {
        var shown = new StringBuilder(Scenes.Active.Name).Append('|').Append(Layers.GetActivePopupsCount());
        foreach (var canvas in Canvas.Shown.Where(canvas => !canvas.IsInWorld))
        {
            foreach (var label in canvas.Node.GetAllInChildren<Label>().Where(label => IsSeen(label.Widget)))
                shown.Append('|').Append(new string([.. label.PlainText.Where(letter => !char.IsAsciiDigit(letter))]));
            foreach (var toggle in canvas.Node.GetAllInChildren<ButtonToggle>())
                shown.Append('|').Append(toggle.Toggled);
            foreach (var scroll in canvas.Node.GetAllInChildren<ScrollView>())
                shown.Append('|').Append(MathF.Round(scroll.Offset / 50));
        }
        return shown.ToString();
    }

    /// <summary>Where two screens show the same count, they show the same number.</summary>
    static async Task CountsAgree(Player player)
    {
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        int trophies = Profile.GetTrophies();
        var next = Armory.Instance.GetArenaInfo(Profile.GetUnlockedArenas());
        if (next is not null)
        {
            await player.Sees(Strings.FormatNumbered(Str.TROPHIES_TO_NEXT_ARENA, trophies, next.trophy_requirement),
                on: "MainSelection");
        }
        await player.Tap("Play");
        await player.Tap("Arena");
        await player.Wait(1f);
        await player.Shot("arena-cards");
        int arena = Math.Max(Profile.GetUnlockedArenas() - 1, 0);
        var rules = Armory.Instance.GetArena(arena);
        int held = Profile.GetTrophies(arena);
        player.Expect(player.CanSee(held < rules.trophy_capping ? $"{held}/{rules.trophy_capping}" : Strings.Get(Str.MAX_LEVEL)),
            "the arena card to count the arena's own trophies against its cap, as the end of a match does");
        await player.GoHome();
    }

    /// <summary>
    /// A bundle bought for money brings the first purchase's rifle, and the offer leaves the home screen and the shop.
    /// </summary>
    static async Task BuyTheFirstPurchase(Player player)
    {
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        await player.Sees(Target.Of<FirstPurchaseBonusButton>(), seconds: 30);
        await player.Shot("first-purchase-offer");
        await player.Sees(Target.Of<ShopOfferMM>(), seconds: 30);
        var tile = Target.Of<BundleIAPButton>().Matches.Single().Get<BundleIAPButton>()!.Tiles[0];
        string offer = tile.GetEntryId();
        await player.Tap(tile.Widget);

        // The home screen's bundle leads to its offer in the shop, which sells it.
        await Shopping.TapTile(player, offer);
        await player.Sees(Target.Of<BuyOfferPopup>());
        await player.Tap("BuyOffer");
        await player.Tap(Str.PAYMENT_PAY);
        await player.Sees(Str.SHOP_YOU_GOT, seconds: 30);

        // The bundle's own prizes come first, then the rifle's popup; claiming them all takes the popups that follow too.
        await player.DismissPopups();
        await player.GoHome();
        await player.SeesNo(Target.Of<FirstPurchaseBonusButton>(), seconds: 10);
        player.Expect(Profile.GetWeaponDataFromInventory(DesignConfig.FIRST_PURCHASE_BONUS_CALIBER_TYPE,
            DesignConfig.FIRST_PURCHASE_BONUS_WEAPON) is { level: > 0 }, "the first purchase's rifle to be the player's");
        await player.Shot("first-purchase-gone");

        // Nor does the shop's banner offer the rifle any longer.
        await ShopJourneys.OpenShop(player);
        player.Expect(ShopTab.Current!.Sections.All(group => group.GetGroupType() != ShopDesignConfig.Groups.FirstPurchaseBonus),
            "no first-purchase banner once its rifle came");
        await player.Shot("first-purchase-gone-from-the-shop");
    }
}
