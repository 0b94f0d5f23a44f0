using System.Reflection;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// The match stands below its screens: played with a display that shows nothing, it still counts and books what it did, and
/// no screen of the interface is made.
/// </summary>
public sealed class MatchWithoutScreensTests : MatchTest
{
    public MatchWithoutScreensTests() => MatchScreens.MakeDisplayWith(_ => DispatchProxy.Create<IMatchDisplay, Blank>());

    /// <summary>The interface's answers are objects, which no test's reset puts back.</summary>
    public override void Dispose()
    {
        InterfaceRegistration.Register();
        base.Dispose();
    }

    [Theory]
    [InlineData(ActorType.Player)]
    [InlineData(ActorType.Opponent)]
    public void AMatchEndsAndIsCountedWithNoScreenToShowIt(ActorType winner)
    {
        int played = PlayerProfile.Instance.GetTotalGameNum();
        Launch(2, CaliberType.BA_ShortRange);
        Match.EndGameCheat(winner);
        Until(() => IsOver, 5);

        Assert.Equal(winner, Assert.Single(Results).Winner);
        Assert.Equal(played + 1, PlayerProfile.Instance.GetTotalGameNum());
        Assert.False(Layers.HasActivePopups(), "A popup opened for a match whose display shows nothing.");
    }

    /// <summary>Answers every report with nothing.</summary>
    public class Blank : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? method, object?[]? args) =>
            method?.ReturnType is { IsValueType: true } type && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }
}
