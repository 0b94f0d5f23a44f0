/*
 * Draws a hunting turn's ammunition as faint slots with a bright shell inside each. SetRoundCount
 * opens a turn with that many full slots, and SetRound then empties them from the end.
 */
namespace Torvane.UI.InGame;

/// <summary>The shells that are left of a hunting turn. It shows itself when it is told a count.</summary>
public sealed class HuntingRounds : WidgetBehaviour
{
    const int MAX_SHELLS = 12;

    readonly Widget[] m_slots = new Widget[MAX_SHELLS];
    readonly Widget[] m_shells = new Widget[MAX_SHELLS];

    public static Widget Create(out HuntingRounds rounds) =>
        Kit.Pill(Enumerable.Range(0, MAX_SHELLS).Select((rounds = new HuntingRounds()).Slot))
            .Named(nameof(HuntingRounds)).Gap(4).Tall(84).With(rounds).Hidden();

    public void SetRoundCount(int count)
    {
        for (int i = 0; i < MAX_SHELLS; i++)
            m_slots[i].Active = i < count;
        SetRound(count);
        Node.Active = count > 0;
    }

    /// <summary>
    /// Leaves the slots alone: after SetRoundCount(5), a 3 here keeps shells 0 to 2 and leaves
    /// slots 3 and 4 faint. Counts above MAX_SHELLS show as a full row.
    /// </summary>
    public void SetRound(int currentAmmo)
    {
        for (int i = 0; i < MAX_SHELLS; i++)
            m_shells[i].Active = i < currentAmmo;
    }

    Widget Slot(int index) =>
        Kit.Picture("hud/shell").Tinted(Palette.Rim.WithAlpha(0.35f)).Sized(34, 64).Hidden().As(out m_slots[index])
            .Containing(Kit.Picture("hud/shell").Named("Shell").Fill().As(out m_shells[index]));
}
