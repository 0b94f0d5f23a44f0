using Torvane.Economy;
using Torvane.World;

namespace Torvane.UI.PlayTab;

/// <summary>The look of every arena's card, in arena order; its length is the number of arenas that the carousel shows.</summary>
public static class ArenaCardsConfig
{
    /// <summary>The arenas' designs; the hall of fame has its own.</summary>
    public static IReadOnlyList<ArenaCard.CardDesign> Cards => [.. Enumerable.Range(0, ArenaCount).Select(Design)];

    public static ArenaCard.CardDesign HallOfFame =>
        new(ArenaPictures.Background(ArenaScenery.Count - 1), ArenaPictures.Card(ArenaScenery.Count - 1),
            nameof(Str.ARENA_HOF_NAME));

    /// <summary>The catalogue's arenas that have scenery to photograph; the last scenery is the hall of fame's.</summary>
    static int ArenaCount => Math.Min(Armory.Instance.GetArenasCount(), ArenaScenery.Count - 1);

    /// <summary>The design of an arena counted from 0, other than the hall of fame.</summary>
    public static ArenaCard.CardDesign Design(int arena) =>
        new(ArenaPictures.Background(arena), ArenaPictures.Card(arena), $"{Str.ARENA_01 + arena}");
}
