using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.Tabs;
using Torvane.Utils;

namespace Torvane.Shop;

/// <summary>
/// A chest: its closed picture, its name, the arena whose contents it holds, a bonus badge and a count. It sells chests for
/// tokens, coins or money, or for a number of watched advertisements with a cool-down before the next round; reward
/// screens show chests given away with it.
/// </summary>
public sealed class ShopCardChest : ShopCard
{
    static readonly Vector2 s_bigSize = new(300, 470);

    [Wired] Widget m_cardContainer;
    Image? m_frame;
    Label? m_bonusText;
    Label? m_titleText;
    Label? m_arenaText;
    Label? m_countText;
    [Wired] Image m_icon;
    [Wired] Widget m_cardContainerSmall;
    Image? m_frameSmall;
    Label? m_bonusTextSmall;
    Label? m_titleTextSmall;
    Label? m_arenaTextSmall;
    Label? m_countTextSmall;
    Image? m_iconSmall;
    Widget? m_premiumStroke;

    Gacha.ChestType m_chestType = Gacha.ChestType.Length;
    int m_arenaId;
    Gacha.ChestBonus? m_chestBonus;
    int m_quantity;
    bool m_hasBonus;

    /// <summary>Seconds before the advertisement round can start again; 0 while the chest can be had.</summary>
    long m_adsTimer;

    protected override Widget? QuantityContainer => null;
    protected override Widget? PremiumStroke => m_premiumStroke;
    protected override IEnumerable<Label> PremiumLabels =>
        new[] { m_titleTextSmall, m_arenaTextSmall, m_countTextSmall }.OfType<Label>();

    /// <summary>A chest on sale, with its price block, and the small card of a chest given away.</summary>
    public static Widget Create(out ShopCardChest card)
    {
        var made = card = new ShopCardChest();
        var big = Kit.Card(out made.m_frame, s_bigSize,
                Kit.Label(out made.m_titleText, TextStyle.Name.Sized(44).Wrapping with { LineHeight = 1f }),
                Kit.Label(out made.m_countText, TextStyle.Number.Sized(56)).Hidden(),
                // The chest takes the room that the name leaves it, so that a name on two lines never reaches the picture.
                Kit.Stack(Kit.Glow(Palette.Gold.WithAlpha(0.4f), 300), Kit.Picture(out made.m_icon).Fill(new Insets(0, 6, 0, 0)))
                    .Grow(),
                Kit.Label(out made.m_arenaText, TextStyle.Tag.Sized(36).Colored(Palette.Muted)),
                ShopCardButtons.Create(out made.m_shopCardButtons, ShopCardButtons.CardStyle).Named("PriceButtons"),
                // On the card's top edge, above the name rather than over it.
                BonusTag(out made.m_bonusText).Over(Anchor.TopLeft, 60, 14))
            .Clickable(made.BuyButton).As(out made.m_cardContainer);
        var small = Kit.Card(out made.m_frameSmall, UI.CardSize.Medium,
                Kit.Label(out made.m_titleTextSmall, TextStyle.Tag.Sized(34).Wrapping with { LineHeight = 0.98f }),
                Kit.Picture(out made.m_iconSmall).Grow(),
                Kit.Label(out made.m_arenaTextSmall, TextStyle.Tag.Sized(32).Colored(Palette.Muted)),
                Kit.Label(out made.m_countTextSmall, TextStyle.Number.Sized(44)).Hidden(),
                Kit.Badge(out made.m_quantityBadgeText).Over(Anchor.TopRight).Hidden(),
                BonusTag(out made.m_bonusTextSmall).Over(Anchor.TopLeft, 50, 14),
                Kit.Selection().Hidden().Set(w => made.m_premiumStroke = w))
            .Clickable(made.BuyButton).Hidden().As(out made.m_cardContainerSmall);
        return Kit.Stack(big, small).Named(nameof(ShopCardChest)).With(made);
    }

    /// <summary>
    /// The face of the home screen's chest offer: the chest on a glowing plate; its button says what the bonus is.
    /// </summary>
    public static Widget CreateFace(out ShopCardChest card, Vector2 size)
    {
        var made = card = new ShopCardChest();
        var face = Kit.Stack(
                Kit.Image(Tone.Blue.Sprite("panel")).Named("Plate").Fill(),
                Kit.Glow(Palette.Gold.WithAlpha(0.5f), size.X).Over(Anchor.Center, 0, 4),
                Kit.Picture(out made.m_icon).Named("Chest").Sized(size.X * 0.78f).Over(Anchor.Center, 0, 4),
                Kit.Badge(out made.m_quantityBadgeText).Hidden())
            .Sized(size).Clickable(made.BuyButton).As(out made.m_cardContainer);
        made.m_cardContainerSmall = new Widget("Small").Hidden();
        return Kit.Stack(face, made.m_cardContainerSmall).Named(nameof(ShopCardChest)).Sized(size).With(made);
    }

    static Widget BonusTag(out Label? text)
    {
        var tag = Kit.Tag(Str.BONUS, Tone.Green).Named("Bonus").Hidden();
        tag.As(out Label label);
        text = label;
        return tag;
    }

    /// <summary>Shows a chest, its arena (counted from 0), its bonus and how many.</summary>
    public void SetChest(Gacha.ChestType chestType, int arenaId, Gacha.ChestBonus? chestBonus, int quantity)
    {
        (m_chestType, m_arenaId, m_chestBonus, m_quantity) = (chestType, arenaId, chestBonus, quantity);
        m_hasBonus = chestBonus is { count: >= 1, type: Gacha.ChestBonusType.Chance or Gacha.ChestBonusType.Extra };

        string name = ItemCard.TitleCased(Gacha.GetChestText(chestType));
        var picture = ChestAtlas.Instance.GetClosedChestSprite(chestType);
        foreach (var frame in new[] { m_frame, m_frameSmall })
            frame?.Sprite = Frame(chestType);
        LayOut(m_cardContainer, m_cardContainerSmall);
        m_quantityBadgeText.Text = Formatting.GetQuantityText(quantity);
        if (Size == CardSize.Small)
        {
            ShowBonus(m_bonusTextSmall);
            m_titleTextSmall?.Text = name;
            m_iconSmall?.Sprite = picture;
            m_arenaTextSmall?.Text = ArenaLine(Str.CARD_ARENA, "%v");
            m_arenaTextSmall?.Widget.Active = quantity <= 1;
            m_countTextSmall?.Text = Formatting.GetQuantityText(quantity);
            m_countTextSmall?.Widget.Active = quantity > 1 && !m_hideQuantity;
            return;
        }

        ShowBonus(m_bonusText);
        m_titleText?.Text = name;
        m_icon.Sprite = picture;
        m_arenaText?.Text = chestType == Gacha.ChestType.Survival
            ? ArenaLine(Str.SURVIVAL_STAGE_COUNT, "%v0")
            : ArenaLine(Str.CARD_ARENA, "%v");
        m_titleText?.Widget.Active = quantity < 2;
        m_countText?.Text = Formatting.GetQuantityText(quantity);
        m_countText?.Widget.Active = quantity >= 2;
    }

    /// <summary>
    /// The frame that goes with the chest's drawing: the silver chest's blue, the gold chest's gold and the platinum chest's
    /// cool white; the chests drawn in a rarity's colour wear that rarity's frame, and the others the plain one.
    /// </summary>
    public static Sprite? Frame(Gacha.ChestType type) => type == Gacha.ChestType.Legendary
        ? Sprites.Get("kit/card_platinum")
        : Kit.CardFrame(FrameRarity(type));

    static Armory.RarityType FrameRarity(Gacha.ChestType type) => type switch
    {
        Gacha.ChestType.Rare or Gacha.ChestType.CustomTreasure or Gacha.ChestType.TournamentAdvancedMatch
            or Gacha.ChestType.TournamentAdvancedEnd or Gacha.ChestType.CustomRare or Gacha.ChestType.ScoreAttackRare
            or Gacha.ChestType.BattlePassRare => Armory.RarityType.Rare,
        Gacha.ChestType.TournamentEliteMatch or Gacha.ChestType.TournamentEliteEnd or Gacha.ChestType.CustomEpic
            or Gacha.ChestType.ScoreAttackEpic or Gacha.ChestType.BattlePassEpic => Armory.RarityType.Epic,
        Gacha.ChestType.Epic or Gacha.ChestType.Champions or Gacha.ChestType.TournamentUltraMatch
            or Gacha.ChestType.TournamentUltraEnd or Gacha.ChestType.CustomLegendary or Gacha.ChestType.ScoreAttackLegendary
            or Gacha.ChestType.BattlePassLegendary => Armory.RarityType.Legendary,
        Gacha.ChestType.Victory or Gacha.ChestType.ScoreAttackChampions or Gacha.ChestType.BattlePassChampions
            or Gacha.ChestType.TournamentUltraChampionMatch or Gacha.ChestType.TournamentUltraChampionEnd
            or Gacha.ChestType.Halloween or Gacha.ChestType.Xmas => Armory.RarityType.Mythical,
        _ => Armory.RarityType.Common,
    };

    /// <summary>The big layout's name line; bundles and buy popups put a count there.</summary>
    public void SetTitleText(string value) => m_titleText?.Text = value;

    public Gacha.ChestType GetChestType() => m_chestType;
    public int GetArenaId() => m_arenaId;
    public Gacha.ChestBonus? GetChestBonus() => m_chestBonus;
    public int GetQuantity() => m_quantity;
    public bool HasBonus() => m_hasBonus;

    /// <summary>The seconds before an advertisement-paid chest can be had again.</summary>
    public long GetAdsTimer() => m_adsTimer;

    public override Widget GetCardContainer() => Size == CardSize.Small ? m_cardContainerSmall : m_cardContainer;

    public override void HideQuantity()
    {
        base.HideQuantity();
        foreach (var label in new[] { m_titleTextSmall, m_arenaTextSmall, m_countTextSmall })
            label?.Widget.Active = false;
    }

    public override void ResetQuantityScale(float scale)
    {
        foreach (var label in new[] { m_titleTextSmall, m_arenaTextSmall, m_countTextSmall })
        {
            if (label is null)
                continue;
            label.Node.LocalScale = new Vector3(1 + scale);
            RepositionQuantity(label.Widget, scale);
        }
    }

    /// <summary>An advertisement price first sets the number of advertisements, so that the cool-down can be read.</summary>
    public override void SetButtonPrice(ShopData.PaymentType paymentType, float oldPrice, float newPrice)
    {
        if (paymentType != ShopData.PaymentType.ShopAds)
        {
            base.SetButtonPrice(paymentType, oldPrice, newPrice);
            return;
        }
        SetFakePrice(newPrice);
        UpdateAdsTimer(forceOnlineRefresh: false);
        base.SetButtonPrice(paymentType, oldPrice, newPrice);
        SetButtonTimer(m_adsTimer);
    }

    /// <summary>
    /// The cool-down of an advertisement-paid chest: none while advertisements are still to be watched; once all were,
    /// the time left until the round opens again, after which the round's record is dropped.
    /// </summary>
    public void UpdateAdsTimer(bool forceOnlineRefresh)
    {
        var profile = PlayerProfile.Instance;
        var record = profile.ShopAds_GetItem(m_uniqueId);
        int watched = record?.count ?? 0;
        int needed = (int)MathF.Round(m_newPrice, MidpointRounding.ToEven);
        if (watched < needed)
        {
            m_adsTimer = 0;
            return;
        }

        long now = OnlineTime.Instance.GetTotalSeconds() + profile.ShopAds_GetCheatTime();
        long elapsed = now - (record?.time ?? 0);
        long refresh = CorvaleManager.corvaleGameConfig.AdsSettings.Shop_chest_refresh_time;
        if (elapsed < refresh)
        {
            m_adsTimer = refresh - elapsed;
            return;
        }
        profile.ShopAds_EndRound(m_uniqueId);
        if (forceOnlineRefresh)
            ShopTab.ForceOnlineRefresh();
        m_adsTimer = 0;
    }

    public override void Info()
    {
        if (m_chestType == Gacha.ChestType.Length)
            return;
        UiSound.Play(UiSound.Button);
        var slot = InfoPopups.IsInMainMenu ? Layers.Popup.MM_CardInfo : Layers.Popup.IM_CardInfo;
        InfoPopups.Open<ChestInfoPopup>(slot)?.Init(m_chestType, m_arenaId, m_chestBonus, m_quantity, m_LimitedOfferTimestamp);
    }

    /// <summary>Opens the chest's buy popup; an advertisement chest waits out its cool-down first.</summary>
    public override void Buy()
    {
        if (m_chestType == Gacha.ChestType.Length || m_paymentType == ShopData.PaymentType.ShopAds && m_adsTimer >= 1)
            return;
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<BuyChestPopup>(Layers.Popup.MM_ShopBuy, BuyChestPopup.Path)?.Init(this);
    }

    /// <summary>Only a token price is paid here; the tokens bought are spent first.</summary>
    public override void RegisterBuy()
    {
        if (m_paymentType != ShopData.PaymentType.Tokens)
            return;
        int amount = (int)m_newPrice;
        if (amount < 1)
            return;
        int purchased = ShopPayment.PayTokens(amount, "Tokens");
        TrackingMap.Instance.CurrencySpent_ShopChest(m_chestType, purchased, amount - purchased);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetElementType(ElementType.Chest);
    }

    protected override void OnUpdate()
    {
        if (m_paymentType != ShopData.PaymentType.ShopAds)
            return;
        UpdateAdsTimer(forceOnlineRefresh: true);
        SetButtonTimer(m_adsTimer);
    }

    void ShowBonus(Label? label)
    {
        if (label is null)
            return;
        label.Text = Strings.Get(Str.BONUS);
        label.Node.Parent!.Active = m_hasBonus;
    }

    string ArenaLine(Str template, string placeholder) =>
        ItemCard.TitleCased(Strings.Get(template).Replace(placeholder, $"{m_arenaId + 1}"));
}
