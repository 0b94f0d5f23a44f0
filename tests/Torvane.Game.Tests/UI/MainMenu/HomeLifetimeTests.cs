/*
 * Watches the first home's root node through a weak reference, plays two duels with a return home
 * after each, then forces a collection and expects the root to be gone.
 */
using System.Runtime.CompilerServices;
using Torvane.Managers.Gameplay;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>A home that the player left for a duel is collected once they are back, however often they go.</summary>
public sealed class HomeLifetimeTests : MatchTest
{
    [Fact]
    public void AHomeLeftForADuelIsLetGoOfOnceThePlayerIsBack()
    {
        var first = GoHome();
        for (int duel = 0; duel < 2; duel++)
        {
            Duel();
            GoHome();
        }

        // An object with a finalizer outlives the collection that finds it dead, so a second round
        // is needed to free it and whatever it held.
        for (int round = 0; round < 2; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(first.IsAlive, "The first home's tree is still held.");
    }

    /// <summary>
    /// Returns only a weak reference. Inlined, the root could stay in a local of the test's own
    /// frame and be held alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference GoHome()
    {
        Strings.Init();
        Scenes.Load(SceneNames.MainMenu);
        Assert.True(Host.RunUntil(() => UI.MainMenu.MainMenu.Instance is not null, 20));
        Host.Run(3);
        return new WeakReference(Scenes.Find(SceneNames.MainMenu)!.Roots[0]);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    void Duel()
    {
        Launch(0, CaliberType.BA_ShortRange);
        Match.EndGameCheat(ActorType.Player);
        Until(() => IsOver, 5);
        Host.Run(1);
    }
}
