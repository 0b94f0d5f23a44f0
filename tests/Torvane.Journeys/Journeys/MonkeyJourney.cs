using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane.Journeys;

/// <summary>Seeded random presses, drags and back keys in the main menu, as a new player and as one far along.</summary>
static class MonkeyJourney
{
    const int ActionsPerProfile = 20_000;

    /// <summary>How often the player's way on is looked for, in actions.</summary>
    const int CheckEvery = 25;

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("monkey")]
    static Story Play() => new Story(async player =>
    {
        await player.StartInMenu();
        await Monkey(player, seed: 1);
    }).Restart(async player =>
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            Profiles.OwningEverything(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            profile.SetUnlockedArenas(6);
            for (int i = 0; i < PlayerProfile.CHEST_SLOTS_COUNT; i++)
                profile.AddChestOverFreeSlot((Gacha.ChestType)(1 + i % 3), 4, i);
        });
        await player.Reaches(SceneNames.MainMenu);
        await Monkey(player, seed: 2);
    });

    static async Task Monkey(Player player, int seed)
    {
        var random = new Random(seed);
        Vector2 AnyPoint() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);
        for (int action = 1; action <= ActionsPerProfile; action++)
        {
            int kind = random.Next(20);
            if (kind < 15)
                await player.TapAt(AnyPoint());
            else if (kind < 19)
                await player.Drag(AnyPoint(), AnyPoint(), frames: 4);
            else
                await player.Hit(Key.Escape);

            player.Expect(Profile.GetSoftCurrency() >= 0 && Profile.GetHardCurrency() >= 0, $"balances after action {action}");
            if (action % CheckEvery == 0)
                await AWayOn(player, action);
        }
    }

    /// <summary>In a match the game itself leads on; in the menu some control must take a press, at once or soon.</summary>
    static Task AWayOn(Player player, int action) => player.Until(
        () => GameManager.Get() is not null || Scenes.Active.Name != SceneNames.MainMenu || AnyControlTakesPresses(),
        seconds: 30f, $"a way on after action {action}");

    /// <summary>
    /// Walks the screen's widgets as a player sees them, skipping what is switched off or faded out, and stops at the first
    /// control that takes a press: it is asked every few actions, so it goes without the lists that a search builds.
    /// </summary>
    static bool AnyControlTakesPresses()
    {
        foreach (var canvas in Canvas.Shown)
        {
            if (!canvas.IsInWorld && FindsControl(canvas.Node))
                return true;
        }
        return false;
    }

    static bool FindsControl(Node node)
    {
        if (!node.Active || node is Widget { Opacity: < 0.05f })
            return false;
        if (node is Widget widget && IsOnScreen(widget) && TakesPresses(widget))
            return true;
        foreach (var child in node.Children)
        {
            if (FindsControl(child))
                return true;
        }
        return false;
    }

    static bool IsOnScreen(Widget widget) => widget.ScreenRect.Grown(1f).Overlaps(new Rect(Vector2.Zero, Screen.Size));

    static bool TakesPresses(Widget widget) =>
        widget.Get<Control>() is { IsUsable: true } && Canvas.WidgetAt(widget.ScreenRect.Center) is { } front
        && (front.IsWithin(widget) || widget.IsWithin(front));
}
