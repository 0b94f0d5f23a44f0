using Torvane.Economy;
using Torvane.World;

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

    /// <summary>Seconds that the weapon's picture takes to fade in, once it has been made.</summary>
    const float ICON_FADE = 0.25f;

    protected override void OnStart()
    {
        m_text.Say(Str.FIRST_PURCHASE_BONUS_BUTTON);
        ShowWeapon().Forget();
    }

    /// <summary>The name of the picture of the weapon that the bonus gives.</summary>
    public static string? WeaponPicture()
    {
        string weapon = DesignConfig.FIRST_PURCHASE_BONUS_WEAPON;
        return Armory.Instance.GetWeaponIconFull(Armory.Instance.GetCaliberTypeByWeaponId(weapon), weapon);
    }

    /// <summary>
    /// The weapon's picture, made ahead of the home screen or else in frames of its own rather than in its first ones. One that
    /// is not ready yet fades in as it comes, while the column itself is still fading in, over a plate that shows nothing
    /// meanwhile.
    /// </summary>
    async Task ShowWeapon()
    {
        if (m_icon is not { } icon)
            return;
        string? picture = WeaponPicture();
        var developing = picture is null ? Task.CompletedTask : RifleIcons.Develop(picture);
        if (!developing.IsCompleted)
        {
            icon.Alpha = 0;
            await developing;
            if (!IsLive)
                return;
            icon.FadeTo(1, ICON_FADE).For(this);
        }
        icon.Sprite = MenuUtils.GetWeaponFullSprite(picture, Icons.Weapons);
    }
}
