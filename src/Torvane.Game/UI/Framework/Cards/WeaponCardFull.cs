using Torvane.Economy;
using Torvane.Utils;

namespace Torvane.UI;

/// <summary>A weapon as a track's reward: a number of blueprints, or the weapon itself at a level.</summary>
public sealed class WeaponCardFull() : TrackRewardCard(CardType.Weapon)
{
    /// <summary>
    /// A count from here up is no count: it stands for a built weapon, and its remainder for the attributes' level.
    /// </summary>
    public const int LEVEL_CODE_BASE = 1_000_000;

    Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    string m_weaponKey = "";
    int m_count;

    public void SetWeapon(string weaponKey, int count)
    {
        var armory = Armory.Instance;
        (m_weaponKey, m_count, m_caliberType) = (weaponKey, count, armory.GetCaliberTypeByWeaponId(weaponKey));
        var weapon = armory.GetWeapon(m_caliberType, weaponKey);
        m_background.Sprite = Kit.CardFrame(weapon.rarity);
        m_rewardImage.Sprite = MenuUtils.GetWeaponFullSprite(weapon.iconFull);
        m_titleText.Say(weapon.name);

        int level = Math.Clamp(count % LEVEL_CODE_BASE, 1, armory.GetConfig().WeaponAttributesCapping[^1]);
        m_quantityText.Text = count < LEVEL_CODE_BASE
            ? Formatting.GetQuantityText(count)
            : Strings.Format(Str.ATTRIBUTE_STAGE, level);
        m_quantityIcon.Show(Icons.Blueprint);
        m_quantityIcon.Node.Active = count < LEVEL_CODE_BASE;
        SetDarkOverlay(false);
    }

    public void ShowQuantity(bool visible) => m_quantityContainer.Active = visible;

    public void WeaponInfo()
    {
        if (m_count < LEVEL_CODE_BASE)
            InfoPopups.ShowWeapon(m_caliberType, m_weaponKey);
        else
            InfoPopups.ShowWeaponAtLevel(m_caliberType, m_weaponKey, m_count);
    }

    public Armory.CaliberType GetCaliberType() => m_caliberType;

    public string GetWeaponKey() => m_weaponKey;

    protected override void OnClick() => WeaponInfo();
}
