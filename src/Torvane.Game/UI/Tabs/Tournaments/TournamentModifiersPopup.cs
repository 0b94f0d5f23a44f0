using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// Rolls each of the tournament's modifiers into place, once a tournament entry. Its ways out open when the last roll ends.
/// </summary>
public sealed class TournamentModifiersPopup() : PopupBehaviour(Layers.Popup.MM_TournamentModifiers)
{
    public const string Path = "UI/MainMenu/TournamentModifiersPopup";
    const int SLOTS = 3;

    [Wired] Widget m_closeButton;
    [Wired] Button m_continueButton;
    [Wired] Button m_overlayButton;
    readonly List<TournamentModifierDetails> m_modifiers = [];
    int m_cnt;
    int m_total;

    [Template(Path)]
    Widget Layout()
    {
        var list = Kit.Column().Gap(Kit.TightGap).Named("Modifiers");
        for (int i = 0; i < SLOTS; i++)
        {
            list.Containing(TournamentModifierDetails.Create(out var details));
            m_modifiers.Add(details);
        }
        var popup = Kit.Popup(CloseButton,
            Kit.Window(Tone.Purple, Str.TOURNAMENT_MODIFIERS_POPUP_TITLE, CloseButton,
                Kit.Label(Str.TOURNAMENT_MODIFIERS_POPUP_SUBTITLE, TextStyle.Body.Wrapping),
                list,
                Kit.Button(Str.CONTINUE, ButtonStyle.Confirm, ContinueButton).As(out m_continueButton)))
            .With(this);
        m_closeButton = (Widget)popup.FindDeep("Close")!;
        m_overlayButton = popup.FindDeep("Dimmer")!.Require<Button>();
        return popup;
    }

    protected override void OnCreated()
    {
        m_closeButton.Active = false;
        m_continueButton.Interactable = m_overlayButton.Interactable = false;
        // The way on waits out the roll but keeps its colour: greyed, it would read as a way that is shut.
        m_continueButton.Widget.IsGreyed = false;
        // The cards spring in as drawn, not as laid out, so that their texts measure at their own size meanwhile.
        foreach (var details in m_modifiers)
            details.Widget.DrawScale = 0;
        // Written straight into the record, as a look and not a change: the next save stores it.
        PlayerProfile.Instance.GetTournamentPlayerInfo().modifierRollDisplayed = true;
    }

    protected override void OnStart() => RerollModifiers();

    public void RerollModifiers()
    {
        m_cnt = 0;
        var modifiers = TournamentModifiers.Instance.GetCurrentTournamentModifiers();
        m_total = Math.Min(modifiers.Count, m_modifiers.Count);
        for (int i = 0; i < m_modifiers.Count; i++)
        {
            var details = m_modifiers[i];
            details.Widget.Active = i < m_total;
            if (i >= m_total)
                continue;
            var card = details.Widget;
            Tweens.Between(0, 1, 0.5f, scale => card.DrawScale = scale).Eased(Ease.OutQuad).Delayed(0.2f * i).For(card);
            details.SetModifierType(modifiers[i]);
            details.StartAnimation(OnRerollAnimationComplete);
        }
        if (m_total == 0)
            OnRerollAnimationComplete();
    }

    void OnRerollAnimationComplete()
    {
        if (++m_cnt < m_total)
            return;
        m_closeButton.Active = true;
        m_continueButton.Interactable = m_overlayButton.Interactable = true;
    }

    public void ContinueButton() => Close(UiSound.Button);

    public void CloseButton() => Close(UiSound.Close);
}
