/*
 * Shows one card for each entry of SurvivalMultishotTutorial.Gifts, the same list that the
 * tutorial later hands out, so the cards match what the player gets. Layout makes an empty row,
 * and OnCreated fills it.
 */
using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>Shows the power-ups that the multishot tutorial gives.</summary>
public sealed class TutorialSurvivalPopup() : PopupBehaviour(Layers.Popup.IM_TutorialSurvivalPopup)
{
    public const string Path = "UI/IGMenu/TutorialSurvivalPopup";

    [Wired] Widget m_cards;

    public void CloseButton() => Close(UiSound.Button);

    protected override void OnCreated()
    {
        foreach (var gift in SurvivalMultishotTutorial.Gifts)
            AddCard(gift);
        UiSound.Play(Coach.PopSound);
    }

    void AddCard(SurvivalPowerups.PowerupType powerup)
    {
        GenericCard.Create(out SurvivalPowerupCard card).Spawn(m_cards);
        card.SetDefinition(powerup, SurvivalPowerupCard.DisplayType.GachaOverview);
        // The count is fixed, so a power-up listed twice would get two cards of one each.
        card.SetCountText(1);
        card.RegisterOnSelectAction(0, null);
    }

    [Template(Path)]
    Widget Layout() => Coach.Dialog(Tone.Green, Str.TUTORIAL_SURVIVAL_POPUP_TITLE,
        Coach.Speech(Str.TUTORIAL_SURVIVAL_POPUP_DESCRIPTION),
        Kit.Row().As(out m_cards),
        Kit.Button(Str.CONTINUE, ButtonStyle.Primary, CloseButton));
}
