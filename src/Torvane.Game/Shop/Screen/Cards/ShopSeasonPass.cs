using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Shop;

/// <summary>
/// The shop's tile of the battle pass's premium track: the running season's name, number, picture and time left, the
/// packs' discount, and a button that opens the premium purchase.
/// </summary>
public sealed class ShopSeasonPass : ShopElement
{
    public const float HEIGHT = 470;

    public delegate void RefreshBattlePassIAPItem(ShopData.BattlePass item, ShopData.BattlePass itemPlus);

    /// <summary>Raised with both packs after each online refresh; an open purchase popup follows it.</summary>
    public static event RefreshBattlePassIAPItem? onIAPItemsRefresh;

    [Wired] Label m_titleText;
    [Wired] Label m_subtitleText;
    [Wired] Label m_timerText;
    [Wired] Image m_headerImage;
    [Wired] ShopFakeElement m_shopFakePremium;
    [Wired] ShopFakeElement m_shopFakePremiumPlus;
    [Wired] Label m_badgeMultiplierText;
    [Wired] Label m_badgeValueText;
    [Wired] Widget m_promo;
    [Wired] Label m_promoPercent;
    [Wired] Label m_promoOff;
    /// <summary>
    /// Both pack fields are overwritten by each InitPremiumButton call, with null when a pack is
    /// not found, so readers must allow for null.
    /// </summary>
    ShopData.BattlePass? m_shopBattlepass;
    ShopData.BattlePass? m_shopBattlepassPlus;
    /// <summary>
    /// The time behind the text now on the label, not that of the last frame; it turns negative
    /// once the ended season has been drawn.
    /// </summary>
    long m_lastRemainingChallengeTime;

    public static Widget Create(out ShopSeasonPass tile)
    {
        var made = tile = new ShopSeasonPass();
        // The children are built as arguments, so the wired fields are set before With attaches
        // the element at the end of the chain.
        return new Widget(nameof(ShopSeasonPass)).Tall(HEIGHT).Containing(
                Kit.Image(Tone.Purple.Sprite("panel")).Fill(),
                Kit.Layer(Kit.Image(out made.m_headerImage).Set<Image>(image => image.Mode = ImageMode.Cover).Fill().Faded(0.7f),
                        Kit.Fade(Tone.Purple.Dark.WithAlpha(0.95f)).Scaled(1, -1).Dock(Anchor.Bottom).Tall(300))
                    .Fill(new Insets(12, 10, 12, 22)).Clipped(24),
                Kit.Column(
                        Kit.Row(Kit.Icon(PassIcons.BattlePass, 140),
                                Kit.Column(Kit.Label(out made.m_titleText, TextStyle.Title.Sized(68)).Align(Anchor.Left),
                                        Kit.Label(out made.m_subtitleText, TextStyle.Heading.Sized(44).Golden).Align(Anchor.Left))
                                    .Gap(0).Grow())
                            .Gap(Kit.Gap),
                        Kit.Timer(out made.m_timerText),
                        Kit.Spring(),
                        Kit.Button(ButtonStyle.Premium, made.ButtonBuyPremium,
                                Kit.Label(Strings.Get(Str.BATTLE_PASS_BUY_PREMIUM), ButtonStyle.Premium.Lettering))
                            .Named("BuyPremium"))
                    .Gap(Kit.TightGap).Pad(new Insets(Kit.Margin, Kit.Gap, Kit.Margin, Kit.Margin)).Fill(),
                Kit.Seal(out made.m_badgeMultiplierText, out made.m_badgeValueText).Named("ValueBadge")
                    .At(Anchor.TopRight, -Kit.Gap, -Kit.Gap),
                Kit.Seal(out made.m_promoPercent, out made.m_promoOff, Tone.Red).Named("Promo").As(out made.m_promo)
                    .At(Anchor.BottomRight, -Kit.Gap, 150).Hidden(),
                new Widget("Premium").With(made.m_shopFakePremium = new ShopFakeElement()).Hidden(),
                new Widget("PremiumPlus").With(made.m_shopFakePremiumPlus = new ShopFakeElement()).Hidden())
            .With(made);
    }

    public ShopData.BattlePass? PremiumPack => m_shopBattlepass;

    protected override void OnCreated()
    {
        SetElementType(ElementType.SeasonPass);
        SetBehaviourType(BehaviourType.Custom);
        UpdateSeasonName();
        InitPremiumButton();
        RefreshPromo();
        // Subscribed before the request below, so that a sprite delivered during that very call
        // still reaches the tile.
        BattlePass.spriteLoadedCallback += UpdateHeaderSprite;
        if (ChallengesManager.HasInstance)
            ChallengesManager.Instance.OnSeasonChanged += OnSeasonChanged;
        ShopInterface.OnRefreshOnline += RefreshOnline;
        BattlePass.RequestHeaderSprite();
        // Shows the sprite already loaded, or the default picture until the callback brings one.
        UpdateHeaderSprite();
        m_badgeMultiplierText.Text = Strings.Get(Str.BATTLEPASS_BADGE_MULTIPLIER);
        m_badgeValueText.Text = Strings.Get(Str.BATTLEPASS_BADGE_VALUE);
    }

    protected override void OnShown()
    {
        // Without a season or a loaded sprite the picture stays as it is.
        if (ChallengesManager.HasInstance && ChallengesManager.Instance.m_currentSeason is not null
            && BattlePass.m_headerSprite is not null)
            UpdateHeaderSprite();
    }

    protected override void OnUpdate() => UpdateDisplayTimer();

    /// <summary>
    /// Mirrors the subscriptions in OnCreated. A handler left behind would keep the tile referenced
    /// and run on it after its end, so a new subscription there needs its removal here.
    /// </summary>
    protected override void OnDestroyed()
    {
        BattlePass.spriteLoadedCallback -= UpdateHeaderSprite;
        if (ChallengesManager.HasInstance)
            ChallengesManager.Instance.OnSeasonChanged -= OnSeasonChanged;
        ShopInterface.OnRefreshOnline -= RefreshOnline;
    }

    public void UpdateSeasonName()
    {
        var season = ChallengesManager.HasInstance ? ChallengesManager.Instance.m_currentSeason : null;
        // A name id of 0 counts as no name and leaves the title empty, while the subtitle still
        // shows the season's index, or 0 without a season.
        m_titleText.Text = season is null || season.m_strName == 0 ? "" : Strings.Get(season.m_strName);
        m_subtitleText.Text = Strings.Format(Str.JOIN_BATTLE_PASS_SEASON, season?.m_seasonIndex ?? 0);
    }

    /// <summary>Finds both packs and readies their stand-ins whole, to be paid for with money.</summary>
    public void InitPremiumButton()
    {
        // Both fields are assigned before either is checked, so a failed lookup leaves null rather
        // than the earlier pack, and ButtonBuyPremium then refuses.
        m_shopBattlepass = BattlePass.FindPack(BattlePassTypes.BattlePassPremium);
        m_shopBattlepassPlus = BattlePass.FindPack(BattlePassTypes.BattlePassPremiumPlus);
        if (m_shopBattlepass is null)
        {
            GameDebug.LogError("Could not find a valid battlepass_premium pack");
            return;
        }
        if (m_shopBattlepassPlus is null)
        {
            GameDebug.LogError("Could not find a valid battlepass_premium_plus pack");
            return;
        }
        m_shopFakePremium.SetUp(m_shopBattlepass, OnBuyPremiumSuccess, ElementType.BattlePassPremium);
        m_shopFakePremiumPlus.SetUp(m_shopBattlepassPlus, OnBuyPremiumPlusSuccess, ElementType.BattlePassPremium);
    }

    public void RefreshPromo()
    {
        // Uses the packs as the last InitPremiumButton left them, so call it after that. A result
        // of 1 shows the seal; 0 hides it and leaves its texts alone.
        int percent = BattlePass.GetPremiumPromoDiscountPercent(m_shopBattlepass, m_shopBattlepassPlus);
        m_promo.Active = percent >= 1;
        if (percent < 1)
            return;
        m_promoPercent.Text = Strings.Format(Str.SHOP_BADGE_PERCENT, percent);
        m_promoOff.Text = Strings.Get(Str.SHOP_BADGE_OFF);
    }

    public void UpdateHeaderSprite() =>
        m_headerImage.Sprite = BattlePass.m_headerSprite ?? Sprites.Get(BattlePass.DEFAULT_HEADER);

    /// <summary>The season's time left; redrawn only when the shown text would change, and once when it has ended.</summary>
    public void UpdateDisplayTimer()
    {
        long remaining =
            PlayerProfile.Instance.GetChallengesEndTime(ChallengeTimePeriod.Seasonal) - ChallengesManager.GetCurrentTime();
        // With 2 stored and -1 remaining, the first test fails and the text is redrawn if it would
        // differ; with -1 stored and -2 remaining, both are negative and nothing is drawn. A new
        // season's positive time fails the first test again, so the countdown resumes.
        if (remaining < 0 && m_lastRemainingChallengeTime < 0
            || Formatting.AreDisplayTimesEqual(m_lastRemainingChallengeTime, remaining))
            return;
        m_lastRemainingChallengeTime = remaining;
        m_timerText.Text = Formatting.EndsIn(remaining, Str.ENDS_IN_UPPERCASE);
    }

    /// <summary>
    /// The timer needs no call here, since OnUpdate reads the end time anew; the picture follows
    /// when the requested sprite arrives.
    /// </summary>
    public void OnSeasonChanged()
    {
        UpdateSeasonName();
        InitPremiumButton();
        BattlePass.RequestHeaderSprite();
    }

    public void RefreshOnline()
    {
        InitPremiumButton();
        RefreshPromo();
        // Listeners get both packs or no call at all, as the delegate's parameters are not
        // nullable.
        if (m_shopBattlepass is not null && m_shopBattlepassPlus is not null)
            onIAPItemsRefresh?.Invoke(m_shopBattlepass, m_shopBattlepassPlus);
    }

    /// <summary>
    /// Opens the premium purchase; refuses with the error sound once premium is owned or while it is not on sale.
    /// </summary>
    public void ButtonBuyPremium()
    {
        if (PlayerProfile.Instance.IsBattlePassPremiumUnlocked() || !BattlePass.CanBuyPremium()
            || m_shopBattlepass is null || m_shopBattlepassPlus is null)
        {
            UiSound.Play(UiSound.Error);
            return;
        }
        UiSound.Play(UiSound.Button);
        // The popup gets the purchase methods as callbacks; when none is created, nothing more
        // happens.
        Layers.CreatePopup<BattlePassBuyPremiumPopup>(Layers.Popup.MM_BattlePassBuyPremium, BattlePassBuyPremiumPopup.Path)
            ?.Init(m_shopBattlepass, m_shopBattlepassPlus, BuyPremium, BuyPremiumPlus);
    }

    public void BuyPremium() => m_shopFakePremium.BuyButton(CreateBuyPremiumTransaction());

    public void BuyPremiumPlus() => m_shopFakePremiumPlus.BuyButton(CreateBuyPremiumPlusTransaction());

    public PendingTransaction CreateBuyPremiumTransaction() => Transaction(0);

    public PendingTransaction CreateBuyPremiumPlusTransaction() => Transaction(m_shopFakePremiumPlus.GetQuantity());

    static PendingTransaction Transaction(int tiers) => new()
    {
        type = PendingTransactionType.BattlePassPremiumUnlock,
        rewards = [new PendingReward("", tiers, RewardCardType.PremiumBattlepass)],
    };

    /// <summary>The purchase flow unlocks the premium track by granting the transaction.</summary>
    public void OnBuyPremiumSuccess()
    {
    }

    public void OnBuyPremiumPlusSuccess()
    {
    }

    /// <summary>
    /// Nothing to redraw on request: the timer follows OnUpdate, and the rest follows the season
    /// and online events.
    /// </summary>
    public override void LocalRefresh()
    {
    }

    public override void RegisterBuy()
    {
    }

    /// <summary>
    /// Only clicks, because the purchase starts from ButtonBuyPremium and not from the tile itself.
    /// </summary>
    public override void Buy() => UiSound.Play(UiSound.Button);

    public override void Info()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<FirstPurchaseBonusPopup>(Layers.Popup.MM_FirstPurchaseInfo, FirstPurchaseBonusPopup.Path)
            ?.Init(FirstPurchaseBonusPopup.PopupType.ShopInfo,
                DesignConfig.FIRST_PURCHASE_BONUS_CALIBER_TYPE, DesignConfig.FIRST_PURCHASE_BONUS_WEAPON);
    }
}
