/*
 * Offers a way to strengthen the event weapon, or to play regardless. Init reads the figures from
 * SurvivalTLEManager once and picks the row's action by whether the player can pay for the
 * upgrade. It does not itself test whether the damage is too low, so the caller decides when to
 * show it. The popup takes the same layer slot as RecommendedStatusPopup, and each of its buttons
 * ends by clearing that slot.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI.MainMenu;

/// <summary>Warns before a survival match that the event weapon's damage is below the recommendation.</summary>
public sealed class SurvivalUnderpowerPopup() : PopupBehaviour(Layers.Popup.MM_Recommended)
{
    public const string Path = "UI/MainMenu/SurvivalUnderpowerPopup";

    [Wired] Label m_title;
    [Wired] Label m_message;
    [Wired] RecommendedAttribute m_recommendedAttribute;
    [Wired] ButtonCore m_playAnywayButton;
    Action? m_continueAction;

    public void Init(Action? continueAction)
    {
        m_continueAction = continueAction;
        m_title.Text = Strings.Get(Str.RECOMMENDED_UNDERPOWER_TITLE);
        m_message.Text = Strings.Get(Str.SURVIVAL_UNDERPOWERED_INFO);
        m_playAnywayButton.SetLabel(Strings.Get(Str.PLAY_ANYWAY));
        var survival = SurvivalTLEManager.Instance;
        int cost = survival.GetUpgradeCost();
        // Currency equal to the cost is enough: 100 against 100 leads to the upgrades, 99 to the
        // shop. Label and handler both follow this one flag, so they cannot disagree.
        bool goesToShop = survival.GetCurrency() < cost;
        m_recommendedAttribute.SetDefinition(Armory.CaliberType.SA_ShortRange, survival.GetWeaponName(),
            Armory.AttributeType.SA_Damage,
            survival.GetDamage(), survival.GetRecommendedDamage(), Strings.Get(goesToShop ? Str.GOTO_SHOP : Str.UPGRADE),
            goesToShop ? (_, _) => GoToShop() : (_, _) => GoToUpgrades());
        m_recommendedAttribute.SetWeaponCardInteractable(false);
    }

    public void PlayAnywayButton()
    {
        UiSound.Play(UiSound.Button);
        // Without an action the button only closes the popup.
        m_continueAction?.Invoke();
        Layers.DestroyPopup(Layers.Popup.MM_Recommended);
    }

    /// <summary>Leaves the player on the survival screen, by its upgrade button.</summary>
    public void GoToUpgrades()
    {
        UiSound.Play(UiSound.Button);
        // Nothing is bought here; closing merely uncovers the screen below.
        Layers.DestroyPopup(Layers.Popup.MM_Recommended);
    }

    public void GoToShop()
    {
        UiSound.Play(UiSound.Button);
        // The shop's group is chosen before the menu switches, so that it is set when the tab is
        // entered.
        ShopTab.SetSelectedGroupOnEnter(ShopDesignConfig.Groups.Chests, itemId: null, scrollToItemId: false);
        MainMenu.Instance?.m_bottomPanel.SwitchToMenu(BottomButton.Type.Shop);
        Layers.DestroyPopup(Layers.Popup.MM_Recommended);
    }

    public void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        Layers.DestroyPopup(Layers.Popup.MM_Recommended);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_title, CloseButton,
            Kit.Label(out m_message, TextStyle.Body),
            RecommendedAttribute.Create(out m_recommendedAttribute),
            ButtonCore.Create(out m_playAnywayButton, Str.PLAY_ANYWAY, ButtonStyle.Primary, PlayAnywayButton))
        .With(this);
}
