using Torvane.Economy;

namespace Torvane.UI;

/// <summary>A hidden bonus, revealed by watching an advertisement.</summary>
public sealed class MysteryCard() : GenericCard(CardType.Mystery)
{
    [Wired] Button m_watchButton;

    public override void RegisterOnSelectAction(int onSelectId, Action<int>? onSelectAction)
    {
        base.RegisterOnSelectAction(onSelectId, onSelectAction);
        ResetButtons(onSelectAction is not null);
    }

    public void ResetButtons(bool interactable) => m_watchButton.Interactable = interactable;

    protected override Widget Layout()
    {
        var style = new ButtonStyle(Tone.Green, 84, 0, 36);
        return Kit.Card(Armory.RarityType.Epic, NaturalSize,
            Kit.Shine(),
            NameLabel(out _, Str.BONUS),
            Kit.Picture(Icons.Mystery).Grow(),
            // The button runs over the card's padding, so that "GUARDA" beside the icon keeps its size.
            Kit.Button(style, OnSelectButton, Kit.Icon(Icons.Video, 44), Kit.Label(Str.WATCH, style.Lettering))
                .Wide(NaturalSize.X - 2 * NAME_INSET - 8).As(out m_watchButton));
    }
}
