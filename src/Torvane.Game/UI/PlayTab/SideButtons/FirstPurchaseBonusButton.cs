using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>Leads to the first-purchase bonus, showing the weapon that it gives.</summary>
public sealed class FirstPurchaseBonusButton : SideButton
{
    [Wired] Label m_text;

    public override SideButtonType ButtonType => SideButtonType.FirstPurchase;

    protected override Type Screen => typeof(MainMenu.FirstPurchaseBonusPopup);

    public static FirstPurchaseBonusButton Create(Action? onPress)
    {
        var button = new FirstPurchaseBonusButton();
        button.Face(Icons.Mystery, out button.m_text, out _, onPress, Tone.Gold);
        return button;
    }

    protected override void OnStart()
    {
        string weapon = DesignConfig.FIRST_PURCHASE_BONUS_WEAPON;
        var caliber = Armory.Instance.GetCaliberTypeByWeaponId(weapon);
        m_icon?.Sprite = MenuUtils.GetWeaponFullSprite(Armory.Instance.GetWeaponIconFull(caliber, weapon), Icons.Weapons);
        m_text.Say(Str.FIRST_PURCHASE_BONUS_BUTTON);
    }
}
