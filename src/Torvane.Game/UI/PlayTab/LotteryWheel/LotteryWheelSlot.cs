using Torvane.Economy;
using Torvane.UI.Tabs;
using static Torvane.UI.PlayTab.LotteryWheel;

namespace Torvane.UI.PlayTab;

/// <summary>
/// One slice of a wheel: its prize's picture and amount at the rim, a light for the blinking, and a tap that explains the prize.
/// </summary>
public sealed class LotteryWheelSlot : WidgetBehaviour
{
    const float ICON_SIZE = 110;

    [Wired] Button m_button;
    [Wired] Image m_icon;
    [Wired] Widget m_lightSelection;
    [Wired] Label m_amountText;
    [Wired] Widget m_highlightSpecialItem;
    [Wired] Image m_glow;
    string? m_amount;
    Sprite? m_iconSprite;

    public Button Button => m_button;

    public RewardType RewardType { get; private set; } = RewardType.Length;

    /// <summary>A rarity, a chest type or a booster type.</summary>
    public int RewardId { get; private set; }

    public string? RewardStringId { get; private set; }

    public Sprite? IconSprite
    {
        get => m_iconSprite;
        set => SetImage(m_iconSprite = value);
    }

    public string? Amount
    {
        get => m_amount;
        set => SetAmountText(m_amount = value);
    }

    /// <param name="diameter">The wheel's, which the slice covers so that it turns about the wheel's middle.</param>
    public static Widget Create(out LotteryWheelSlot slot, float diameter) => (slot = new LotteryWheelSlot()).Layout(diameter);

    /// <summary>Shows a slice's reward as the manager's table gives it.</summary>
    public void Fill(RewardType type, int id, int amount, string? weaponId)
    {
        (RewardType, RewardId, RewardStringId) = (type, id, weaponId);
        IconSprite = WheelRewardIcons.SliceIcon(type, id, weaponId);
        SetIconScale(type == RewardType.Weapon && weaponId is not null
            ? new Vector3(WEAPON_ICON_SCALE, WEAPON_ICON_SCALE, 1) : Vector3.One);
        Amount = type switch
        {
            RewardType.Coins or RewardType.Tokens => Formatting.GetCurrencyMultiplier(amount),
            RewardType.Chest => Strings.Format(Str.MULTIPLIER, amount),
            _ => Strings.Format(Str.MULTIPLIER, Formatting.GetStringWithDecimalSeparator(amount)),
        };
        m_glow.Widget.Active = WheelRewardIcons.RarityGlow(type, id) is not null;
        if (WheelRewardIcons.RarityGlow(type, id) is { } color)
            m_glow.Color = color;
        m_button.Interactable = HasInfo;
    }

    public void SetIconScale(Vector3 scale) => m_icon.Node.LocalScale = scale;

    public void ActivateLightSelection(bool active) => m_lightSelection.Active = active;

    public bool IsLightOn => m_lightSelection.Active;

    public void ActivateSpecialItemHighlight() => m_highlightSpecialItem.Active = true;

    public void SetHighlightedItemScale(float multiplier) => m_highlightSpecialItem.LocalScale *= multiplier;

    public void SetImage(Sprite? picture) => m_icon.Sprite = picture;

    public void SetAmountText(string? text) => m_amountText.Text = text;

    public Sprite? GetImage() => m_icon.Sprite;

    /// <summary>Boosters explain themselves by set, as the milestone slots do.</summary>
    bool HasInfo => RewardType switch
    {
        RewardType.Coins => InfoPopups.Has<CoinsInfoPopup>(),
        RewardType.Tokens => InfoPopups.Has<TokensInfoPopup>(),
        RewardType.Chest => InfoPopups.Has<ChestInfoPopup>(),
        RewardType.Weapon when RewardStringId is not null => InfoPopups.Has<WeaponInfoPopup>(),
        RewardType.Part or RewardType.Weapon => InfoPopups.Has<PartsInfoPopup>(),
        RewardType.WildCard => InfoPopups.Has<WildCardInfoPopup>(),
        RewardType.Booster => InfoPopups.Has<BoosterSetInfoPopup>(),
        _ => false,
    };

    public void Info()
    {
        if (!HasInfo)
            return;
        UiSound.Play(UiSound.Button);
        switch (RewardType)
        {
            case RewardType.Coins:
                InfoPopups.ShowCoins();
                break;
            case RewardType.Tokens:
                InfoPopups.ShowTokens();
                break;
            case RewardType.Chest:
                InfoPopups.ShowChest((Gacha.ChestType)RewardId, PlayerProfile.Instance.GetUnlockedArenas() - 1);
                break;
            case RewardType.Weapon when RewardStringId is not null:
                InfoPopups.ShowWeapon(Armory.Instance.GetCaliberTypeByWeaponId(RewardStringId), RewardStringId);
                break;
            case RewardType.Part:
                InfoPopups.ShowParts((Armory.RarityType)RewardId);
                break;
            // It pays a blueprint of the rarity, drawn when it is won, as its picture shows.
            case RewardType.Weapon:
                InfoPopups.ShowBlueprint((Armory.RarityType)RewardId);
                break;
            case RewardType.WildCard:
                InfoPopups.ShowWildCard((Armory.RarityType)RewardId);
                break;
            case RewardType.Booster:
                InfoPopups.ShowBooster((Boosters.BoosterType)RewardId);
                break;
        }
    }

    // The slice covers the wheel and turns about its middle; its prize stands upright at the top, by the rim.
    Widget Layout(float diameter) => new Widget("Slice").Sized(diameter, diameter).Over(Anchor.Center).With(this).Containing(
        Kit.Image("wheel/light").Fill().As(out m_lightSelection).Hidden(),
        Kit.Glow(Palette.Gold, 190).Over(Anchor.Top, 0, -125).As(out m_glow).Hidden(),
        Kit.Selection().Sized(150, 150).Over(Anchor.Top, 0, -125).As(out m_highlightSpecialItem).Hidden(),
        new Widget("Prize").Sized(130, 170).At(Anchor.Top, 0, -70).Clickable(Info).As(out m_button).Containing(
            Kit.Icon(out m_icon, ICON_SIZE).At(Anchor.Top),
            Kit.Label(out m_amountText, TextStyle.Number.Sized(46)).Wide(130).Tall(56).At(Anchor.Bottom)));
}
