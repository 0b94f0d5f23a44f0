using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>The survival screen between the menu's bars, in a week of the event.</summary>
public sealed class SurvivalScreenTests : ProgressionTest
{
    static readonly DateTime s_monday = new(2027, 1, 4, 10, 0, 0);

    static SurvivalTLEManager Survival => SurvivalTLEManager.Instance;

    /// <summary>
    /// The weapon's panel keeps one height whether or not an upgrade is offered, and the page leaves no empty band between
    /// the power-ups and the play button: less room than a power-up's tile, narrow window or wide.
    /// </summary>
    [Theory]
    [InlineData(972)]
    [InlineData(1620)]
    public void TheWeaponAndThePowerupsFillThePageWhetherOrNotAnUpgradeIsOffered(int width)
    {
        TravelTo(s_monday.AddHours(1));
        QYGameServerConfig.GetInstance().CorvaleGameConfigData =
            $$"""{ "survival": [{ "startTime": "{{s_monday:s}}", "endTime": "{{s_monday.AddDays(4):s}}" }] }""";
        Profile.SetUnlockedArenas(8);
        SetTrophies(2000);
        Profile.SetSurvivalInfoShown(true);
        Survival.UpdateEvent();
        Strings.Init();
        Engine.Screen.Fit(width, 2160);
        var area = new Widget("Area").Sized(width, 2160 - TopPanel.HEIGHT - BottomPanel.HEIGHT).At(Anchor.Center)
            .Spawn(Layers.CreateCanvas().Spawn());
        SurvivalTLEInterface.Create(out var screen).Fill().Spawn(area);
        Host.Run(0.5f);
        Assert.True(Survival.IsEventJoined());

        var weapon = (Widget)screen.Node.FindDeep("Weapon")!;
        var upgrade = (Widget)screen.Node.FindDeep("UpgradeButton")!;
        Assert.False(upgrade.Active);
        float before = weapon.Height;

        Profile.GetSurvivalPlayerInfo().hasPlayedFirstMatch = true;
        Survival.AddCurrency(Survival.GetUpgradeCost());
        screen.Refresh();
        Host.Run(0.5f);
        Assert.True(upgrade.Active);
        Assert.Equal(before, weapon.Height, 0.5f);
        Assert.True(upgrade.ScreenRect.Y >= weapon.ScreenRect.Y, "the upgrade stands inside the weapon's panel");

        var powerups = (Widget)screen.Node.FindDeep("Powerups")!;
        var tile = (Widget)screen.Node.FindDeep("SlowMotion")!;
        var play = (Widget)screen.Node.FindDeep("Play")!;
        float band = powerups.RectIn(area).Y - play.RectIn(area).YMax;
        Assert.InRange(band, 0, tile.Height);
    }
}
