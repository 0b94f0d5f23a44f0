using Torvane.Economy;

namespace Torvane.UI;

/// <summary>The card of a survival perk.</summary>
[NotBuilt]
public sealed class SurvivalPerkCard : WidgetBehaviour
{
    public bool Selected;
    public Perks.Type PerkType;
    public static Widget Create(out SurvivalPerkCard card, Vector2 size) => new Widget("Card").With(out card);
    public void SetName(Perks.Type perk, bool isOnEndScreen, bool isOnInfoPopup) { }
    public void StartAnimation(Action onDone) { }
    public Action<SurvivalPerkCard, string, string>? OnPointerDownAction;
    public Action? OnPointerUpAction;
    public void DisableNameCountTexts() { }
    public void EnableTooltip() { }
    public void SetCountText(int count) { }
}
