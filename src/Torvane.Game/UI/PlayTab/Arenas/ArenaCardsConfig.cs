namespace Torvane.UI.PlayTab;

/// <summary>The look of every arena's card, in arena order; its length is the number of arenas that the carousel shows.</summary>
[NotBuilt]
public static class ArenaCardsConfig
{
    public static IReadOnlyList<ArenaCard.CardDesign> Cards => [];
}
