/*
 * Checks that the green screen manager shows either the scenery or the green room, depending on a
 * switch held by Game. The manager reacts while the host steps, so each flip needs a step before
 * its result can be checked.
 */
using Torvane.Debugging;

namespace Torvane.Tests;

/// <summary>The marketing green screen follows its switch, and only on the switch's changes.</summary>
public sealed class GreenScreenTests : GameTest
{
    /// <summary>
    /// This turns the switch over and does not set it, so the tests flip in pairs to end where they
    /// began.
    /// </summary>
    static void Flip() => Game.Instance.ToggleMarketingCheat_ArenaGreenScreenManagerActive();

    [Fact]
    public void TheSwitchSwapsTheSceneryForTheGreenRoomAndBack()
    {
        var scenery = new Node("Scenery").Spawn();
        var room = MarketingCheat_ArenaGreenScreenManager.Create(scenery, new Atmosphere()).Spawn().FindDeep("GreenScreen")!;
        Host.Step();
        Assert.True(scenery.IsShown);
        Assert.False(room.IsShown);

        Flip();
        Host.Step();
        Assert.False(scenery.IsShown);
        Assert.True(room.IsShown);

        Flip();
        Host.Step();
        Assert.True(scenery.IsShown);
        Assert.False(room.IsShown);
    }

    [Fact]
    public void WithNothingToHideTheSceneStaysAsItWasBuilt()
    {
        var room = new Node("GreenScreen").Hidden();
        // The manager gets the green room but no scenery, and flipping the switch must then leave
        // the room hidden.
        new Node("Manager", room).With(new MarketingCheat_ArenaGreenScreenManager { m_greenScreen = room }).Spawn();
        Flip();
        Host.Step();
        Assert.False(room.IsShown);
        Flip();
    }
}
