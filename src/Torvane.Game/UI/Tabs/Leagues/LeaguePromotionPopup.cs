namespace Torvane.UI.Tabs;

/// <summary>Announces a promotion or a demotion at the end of a league.</summary>
[NotBuilt]
public sealed class LeaguePromotionPopup() : PopupBehaviour(Layers.Popup.MM_LeaguePromotion)
{
    public const string Path = "UI/MainMenu/LeaguePromotionPopup";

    /// <param name="promotion">False for a demotion.</param>
    public void Init(bool promotion) { }
}
