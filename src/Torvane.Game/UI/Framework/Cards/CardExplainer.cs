namespace Torvane.UI;

/// <summary>Lets a card on show tell more of its item when tapped, and take no tap while the game has no popup for it.</summary>
public static class CardExplainer
{
    public static void Explains(this GenericCard card)
    {
        var explain = InfoPopups.ExplainerOf(card);
        card.RegisterOnSelectAction(0, explain is null ? null : _ => explain());
    }

    /// <summary>Whether a tap on the card opens anything.</summary>
    public static bool HasExplainer(this GenericCard card) => InfoPopups.ExplainerOf(card) is not null;
}
