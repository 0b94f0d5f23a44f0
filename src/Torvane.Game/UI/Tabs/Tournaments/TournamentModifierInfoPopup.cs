/*
 * Shows one tournament modifier in a dialog: its button as a picture, with its title and
 * description below. Layout builds the widgets and fills the wired fields, and OnCreated then
 * picks one of two dialog titles, depending on whether the tournament is a HOF arena. The modifier
 * itself comes in through Init, which has to be called before the name and description say
 * anything about it.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>What one modifier does.</summary>
public sealed class TournamentModifierInfoPopup() : PopupBehaviour(Layers.Popup.MM_TournamentModifiersInfo)
{
    public const string Path = "UI/MainMenu/TournamentModifierInfoPopup";

    [Wired] Label m_titleText;
    [Wired] TournamentModifierButton m_modifier;
    [Wired] Label m_nameText;
    [Wired] Label m_descriptionText;

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
        Kit.Stack(Kit.Glow(Palette.Info.WithAlpha(0.5f), 420), TournamentModifierButton.Create(out m_modifier, 220)).Tall(260),
        Kit.Label(out m_nameText, TextStyle.Title),
        Kit.Label(out m_descriptionText, TextStyle.Body.Wrapping),
        Kit.Button(Str.OK, ButtonStyle.Confirm, CloseButton).Named("OK")).With(this);

    protected override void OnCreated() => m_titleText.Text = Strings.Get(TournamentModifiers.Instance.GetIsHOFArena()
        ? Str.ARENA_MODIFIER_POPUP_TITLE
        : Str.TOURNAMENT_MODIFIER_POPUP_TITLE);

    public void Init(TournamentModifiers.Type type)
    {
        m_modifier.SetModifierType(type);
        // The button only illustrates the modifier here, so it must not take taps of its own.
        m_modifier.Widget.Require<Button>().Interactable = false;
        m_nameText.Text = TournamentModifiers.Instance.GetTitle(type);
        m_descriptionText.Text = TournamentModifiers.Instance.GetDescription(type);
    }

    public void CloseButton() => Close(UiSound.Close);
}
