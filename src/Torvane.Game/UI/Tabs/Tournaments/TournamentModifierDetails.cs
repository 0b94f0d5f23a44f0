/*
 * Joins a modifier button to two labels and keeps them in step. SetModifierType sets icon and
 * texts together; StartAnimation lets the button drive the texts through a callback. Set the
 * modifier before starting a roll, because the roll settles on the type the button holds.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>A modifier's button with its name and what it does beside it; during a roll the texts follow the icons.</summary>
public sealed class TournamentModifierDetails : WidgetBehaviour
{
    [Wired] TournamentModifierButton m_modifier;
    [Wired] Label m_nameText;
    [Wired] Label m_descriptionText;
    TournamentModifiers.Type m_modifierType = TournamentModifiers.Type.Length;
    Action? OnAnimationCompleteAction;

    public static Widget Create(out TournamentModifierDetails details) => (details = new TournamentModifierDetails()).Layout();

    Widget Layout() => Kit.ListRow(
        TournamentModifierButton.Create(out m_modifier, 150),
        Kit.Column(
            Kit.Label(out m_nameText, TextStyle.Heading.Sized(52)).Align(Anchor.Left),
            Kit.Label(out m_descriptionText, TextStyle.Body.Wrapping).Align(Anchor.Left)).Gap(4).Grow())
        .Tall(200).Named("ModifierDetails").With(this);

    public void SetModifierType(TournamentModifiers.Type type)
    {
        m_modifierType = type;
        m_modifier.SetModifierType(type);
        ShowTexts(type);
    }

    void ShowTexts(TournamentModifiers.Type type)
    {
        m_nameText.Text = TournamentModifiers.Instance.GetTitle(type);
        m_descriptionText.Text = TournamentModifiers.Instance.GetDescription(type);
    }

    public void StartAnimation(Action? onAnimationComplete)
    {
        OnAnimationCompleteAction = onAnimationComplete;
        // ShowTexts runs for each of the five random icons and then for the real one, so the texts
        // end on the right modifier. The completion callback is read from the field when the roll
        // ends, and may be null.
        m_modifier.StartAnimation(ShowTexts, () => OnAnimationCompleteAction?.Invoke());
    }
}
