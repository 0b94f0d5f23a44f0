/*
 * Runs the piggy bank popup from opening to reward. OnCreated sets it up at once if the shop has
 * listed its banks; otherwise it shows what the local bank knows, and OnUpdate waits for the list
 * and then calls UpdateForOnlineTransaction once. The Reset methods draw the screen from two flags
 * read from the bank beforehand. BuyButton claims or buys, and without a jackpot closes the popup;
 * with one, BuyPiggyBankCallBack leads on through SetJackpot, ShowWheel and ShowReward. One draw,
 * kept in m_hasMultiplierReward, decides the amount bought, the wheel's result and the reward
 * text, so the three agree.
 */
using System.Globalization;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>
/// The piggy bank: the tokens that won matches have put in it, on a bar from the amount at which it may be broken to the most
/// it holds, and the button that breaks it: free for the first tier, by a purchase for every later one. When the jackpot is
/// on, a full paid bank adds a spin of a wheel whose jackpot slice multiplies the tokens; the draw is made before the
/// purchase, so the wheel only shows it.
/// </summary>
public sealed partial class PiggyBankPopup() : PopupBehaviour(Layers.Popup.MM_PiggyBank)
{
    public const string Path = "UI/MainMenu/PiggyBankPopup";

    /// <summary>
    /// Entry 0 belongs to tier 1, since tier 0 uses the bank's own name. Tier 11 reads the last
    /// entry, and tier 12 falls back to the bank's name.
    /// </summary>
    static readonly Str[] s_tierTitles =
    [
        Str.PIGGY_BANK_TIER_1_TITLE, Str.PIGGY_BANK_TIER_2_TITLE, Str.PIGGY_BANK_TIER_3_TITLE, Str.PIGGY_BANK_TIER_4_TITLE,
        Str.PIGGY_BANK_TIER_5_TITLE, Str.PIGGY_BANK_TIER_6_TITLE, Str.PIGGY_BANK_TIER_7_TITLE, Str.PIGGY_BANK_TIER_8_TITLE,
        Str.PIGGY_BANK_TIER_9_TITLE, Str.PIGGY_BANK_TIER_10_TITLE, Str.PIGGY_BANK_TIER_11_TITLE,
    ];

    const float PANEL_SLIDE = 0.3f;
    /// <summary>
    /// Counted from the start of the slide, not its end: the wheel arrives after 0.3 seconds and
    /// stands still for about 0.7 before it spins.
    /// </summary>
    const float SPIN_DELAY = 1;
    /// <summary>
    /// The pill's centre stays between 0.1 and 0.9 of the bar's width.
    /// </summary>
    const float CURRENT_AMOUNT_EDGE = 0.1f;

    /// <summary>
    /// This and m_fullPiggyBank are snapshots of the bank, taken before each ResetAll. They are not
    /// read again on every update, so the screen stays consistent between resets.
    /// </summary>
    bool m_canBuyPiggyBank;
    bool m_fullPiggyBank;
    /// <summary>
    /// Worked out anew by ResetTimer on each update; while it is true, CloseButton does nothing.
    /// </summary>
    bool m_missOutPopup;
    /// <summary>
    /// Once true, OnUpdate neither asks the shop again nor repeats the setup, which would also draw
    /// the jackpot again.
    /// </summary>
    bool m_isOnlineInited;
    /// <summary>
    /// The jackpot is on offer; whether it was won is m_hasMultiplierReward. The wheel appears for
    /// the offer, even when the draw has lost.
    /// </summary>
    bool m_hasMultiplier;
    bool m_hasMultiplierReward;
    int m_multiplier = 1;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static PiggyBank Bank => PiggyBank.Instance;

    static PiggyBankParams Settings => CorvaleManager.corvaleGameConfig.PiggyBankSettings;

    /// <summary>
    /// Counts from zero: tier 0 is the free bank, shown to the player as tier 1 and matched to the
    /// shop offer whose quantity is 1.
    /// </summary>
    static int Tier => Profile.GetPiggyBankTier();

    static int Amount => Profile.GetPiggyBankCurrencyAmount();

    static bool HasOnlineOffers => ShopData.s_hasOnlineItems && ShopData.s_piggyBankList.Count > 0;

    /// <summary>Whether the jackpot will be paid, as drawn for this showing.</summary>
    public bool HasMultiplierReward => m_hasMultiplierReward;

    public PiggyBankWheel Wheel => m_piggyBankWheel;

    /// <summary>The title of a tier; the first is the bank's own name.</summary>
    public static string TierTitle(int tier) => tier == 0 || tier > s_tierTitles.Length
        ? Strings.Get(Str.PIGGY_BANK_TITLE).ToLower(CultureInfo.InvariantCulture)
        : Strings.Get(s_tierTitles[tier - 1]);

    /// <summary>The jackpot's multiplier, to the nearest whole number and halves to the even one.</summary>
    public static int Multiplier(float bonus) => (int)Math.Round(bonus, MidpointRounding.ToEven);

    /// <summary>How much more a bank's tokens are worth than the dearest pack's, in whole tens of percent.</summary>
    public static int ValuePercent(float price, int amount, IEnumerable<(float Price, int Quantity)> packs)
    {
        // The highest price per token among the packs. Packs without tokens are dropped to avoid
        // dividing by zero, and the default of 0 keeps Max from throwing when no pack is left.
        double best = packs.Where(pack => pack.Quantity > 0).Select(pack => (double)pack.Price / pack.Quantity).DefaultIfEmpty(0)
            .Max();
        if (price <= 0 || amount <= 0)
            return 0;
        // A pack at 4 for 64 tokens costs 0.0625 each, and a bank at 3 for 128 costs 0.0234375
        // each: the ratio gives 266 percent.
        int value = (int)(best / (price / amount) * 100);
        // Integer division drops the last digit, so 266 becomes 260; the figure is rounded down
        // and never up.
        return value / 10 * 10;
    }

    protected override void OnCreated()
    {
        m_collectPanel.Active = true;
        m_collectPanel.AnchoredPosition = Vector2.Zero;
        foreach (var panel in new[] { m_piggyBankWheelPanel, m_rewardPanel })
        {
            panel.Active = false;
            // Parked one width to the left, from where ShowWheel and ShowReward slide them to 0.
            panel.AnchoredPosition = new Vector2(-PanelWidth, 0);
        }
        m_particles.Active = false;
        SetTexts();
        m_badge.Active = false;

        // With the offers already listed, the online setup decides the buttons and prices itself,
        // so the provisional state below is skipped.
        if (HasOnlineOffers)
        {
            UpdateForOnlineTransaction();
            return;
        }
        (m_canBuyPiggyBank, m_fullPiggyBank) = (Bank.CanBuyPiggyBank(), Bank.IsFull());
        ResetAll();
        // The free bank needs no price and can be claimed before the shop answers. A paid one
        // shows the loading button until its offer is known.
        bool free = Tier == 0;
        m_freeBadge.Active = free;
        m_buttonFree.Widget.Active = free && m_canBuyPiggyBank;
        m_buttonFreeDisabled.Widget.Active = free && !m_canBuyPiggyBank;
        m_buttonLoading.Widget.Active = !free;
        m_buttonMissOut.Widget.Active = m_expireFrame.Active = m_lastChanceFrame.Active = false;
        m_buttonBuy.Widget.Active = m_buttonBuyDisabled.Widget.Active = false;
    }

    protected override void OnUpdate()
    {
        if (!m_isOnlineInited)
            ShopInterface.BringUpToDate();
        if (!m_isOnlineInited && HasOnlineOffers)
            UpdateForOnlineTransaction();
        // Runs on every update so that the countdown moves and an expiry takes effect while the
        // popup is open.
        ResetTimer();
    }

    protected override void OnHidden() => StopFlaresAnimation();

    /// <summary>
    /// At least 1, so that a parked panel's position differs from 0 even when the collect panel has
    /// no width yet.
    /// </summary>
    float PanelWidth => Math.Max(m_collectPanel.Size.X, 1);

    void SetTexts()
    {
        m_title.Text = TierTitle(Tier);
        m_expireLabel.Say(Str.EXPIRES_IN);
        m_freeBadgeText.Say(Str.FREE);
        m_buttonFree.SetLabel(Strings.Get(Str.COLLECT_FREE));
        m_buttonFreeDisabled.SetLabel(Strings.Get(Str.COLLECT_FREE));
        m_buttonMissOut.SetLabel(Strings.Get(Str.MISS_OUT));
        m_buttonBuy.SetLabel(Strings.Get(Str.COLLECT_NOW));
        m_buttonBuyDisabled.SetLabel(Strings.Get(Str.COLLECT_NOW));
        m_buttonLoading.SetLabel(Strings.Get(Str.PIGGY_BANK_LOADING_ONLINE));
        m_lastChanceLabel.Say(Str.BLACKJACK_LAST_CHANCE_TITLE);
        m_messageJackpotSubtitle.Say(Str.PIGGY_BANK_LIMITED_OPPORTUNITY);
        m_messageJackpotDescription.Say(Str.PIGGY_BANK_COLLECT_NOW);
        m_wheelText.Say(Str.PIGGY_BANK_FEELING_LUCKY);
        m_rewardJackpotSubtitle.Say(Str.PIGGY_BANK_JACKPOT);
        m_rewardStandardSubtitle.Say(Str.PIGGY_BANK_NO_EXTRA_TOKENS);
        m_rewardStandardDescription.Say(Str.PIGGY_BANK_NEXT_TIME);
        m_youGotText.Say(Str.SHOP_YOU_GOT);
    }

    /// <summary>
    /// The order matters: ResetMultiplier settles m_hasMultiplier, which ResetMessage and
    /// ResetTimer read. The two bank flags must be fresh before the call.
    /// </summary>
    void ResetAll()
    {
        ResetMultiplier();
        ResetImages();
        ResetProgress();
        ResetMessage();
        ResetTimer();
    }

    /// <summary>The offer for the player's tier, once the shop has listed its banks.</summary>
    void UpdateForOnlineTransaction()
    {
        (m_canBuyPiggyBank, m_fullPiggyBank) = (Bank.CanBuyPiggyBank(), Bank.IsFull());
        ResetAll();
        // Offers number the tiers from one in their quantity, so tier 2 looks for quantity 3.
        if (ShopData.s_piggyBankList.Find(offer => offer.quantity == Tier + 1) is { } offer)
        {
            m_shopFakeElement.Init(BuyPiggyBankCallBack, ShopElement.ElementType.PiggyBank);
            m_shopFakeElement.SetBehaviourType(ShopElement.BehaviourType.Buy);
            m_shopFakeElement.SetEntryId(offer.id);
            m_shopFakeElement.SetSortIdx(offer.sort_idx);
            m_shopFakeElement.SetName(offer.name);
            m_shopFakeElement.SetDescription(offer.description);
            // The quantity already holds the drawn jackpot: 500 tokens at a multiplier of 3 are
            // entered as 1500 on a win and as 500 on a loss.
            m_shopFakeElement.SetQuantity(Amount * (m_hasMultiplierReward ? m_multiplier : 1));
            m_canBuyPiggyBank = Bank.CanBuyPiggyBank();
            bool free = offer.quantity == 1;
            if (free)
                m_shopFakeElement.SetButtonPrice(ShopData.PaymentType.Money, 0, "", 0, "");
            else
            {
                m_shopFakeElement.SetButtonPrice(ShopData.PaymentType.Money, 0, "", offer.new_price, offer.new_display_price);
                m_buttonBuy.SetValue(offer.new_display_price);
                m_buttonBuyDisabled.SetValue(offer.new_display_price);
                m_buttonBuy.IsMoneyButton = m_buttonBuyDisabled.IsMoneyButton = true;
            }
            m_freeBadge.Active = free;
            m_buttonFree.Widget.Active = free && m_canBuyPiggyBank;
            m_buttonFreeDisabled.Widget.Active = free && !m_canBuyPiggyBank;
            m_buttonBuy.Widget.Active = !free && m_canBuyPiggyBank;
            m_buttonBuyDisabled.Widget.Active = !free && !m_canBuyPiggyBank;
            if (!free)
                ResetBadgeText(offer.new_price);
        }
        if (ShopData.s_piggyBankList.Count > 0)
            m_buttonLoading.Widget.Active = false;
        m_isOnlineInited = true;
    }

    void ResetMultiplier()
    {
        // Needs a full bank of a paid tier while the bonus is on; the free tier never gets the
        // wheel.
        m_hasMultiplier = Settings.IsBonusActive && m_canBuyPiggyBank && m_fullPiggyBank && Tier >= 1;
        m_multiplierContainer.Active = m_hasMultiplier;
        if (!m_hasMultiplier)
        {
            StopFlaresAnimation();
            return;
        }
        m_multiplier = Multiplier(Settings.BonusMultiplier);
        // A roll below the chance wins: with a chance of 25, a roll of 24 wins and 25 loses. Each
        // call rolls again, so the result of the last reset is the one bought.
        m_hasMultiplierReward = Dice.Range(0, 100) < Settings.BonusChance;
        m_milestonesMultiplierText.Text = m_rewardMultiplierText.Text = m_wheelJackpotMultiplier.Text = m_multiplier + "x";
        m_wheelJackpotAmount.Text = Formatting.GetCurrencyMultiplier(Bank.GetCappingValue() * m_multiplier);
        // The capping value stands for the savings because the jackpot is offered only on a full
        // bank. With a cap of 1000 and a multiplier of 3, the reward panel gets 3000 or 1000.
        m_amountText.Text = Formatting.GetCurrencyMultiplier(Bank.GetCappingValue() * (m_hasMultiplierReward ? m_multiplier : 1));
        m_piggyBankWheel.SetRewards(Bank.GetCappingValue(), m_multiplier);
        StartFlaresAnimation();
    }

    void ResetImages()
    {
        m_glow.Active = m_polygons.Active = m_canBuyPiggyBank;
        m_laurels.Active = m_fullPiggyBank;
        m_piggyBankIconHalf.Active = m_canBuyPiggyBank && !m_fullPiggyBank;
        m_piggyBankIconFull.Active = m_fullPiggyBank;
        m_piggyBankIconEmpty.Active = !m_canBuyPiggyBank && !m_fullPiggyBank;
    }

    void ResetProgress()
    {
        m_tierText.Text = Strings.Format(Str.PERK_TIER, Tier + 1);
        m_currentAmount.Text = Formatting.GetStringWithDecimalSeparator(Amount);
        m_firstMilestoneAmount.Text = Formatting.GetStringWithDecimalSeparator(Bank.GetMilestoneValue());
        m_secondMilestoneAmount.Text = Formatting.GetStringWithDecimalSeparator(Bank.GetCappingValue());
        float fill = Bank.GetSavingsFraction();
        m_progressBar.Progress = fill;
        // The same 0 to 1 scale as the fill. Setting both anchors to one point pins the mark there
        // without stretching it.
        float milestone = Bank.GetSeparatorOffsetPercentage();
        m_firstMilestone.AnchorMin = m_firstMilestone.AnchorMax = new Vector2(milestone, 0.5f);
        // The savings' pill rides on the fill, kept clear of the popup's edges.
        float along = Math.Clamp(fill, CURRENT_AMOUNT_EDGE, 1 - CURRENT_AMOUNT_EDGE);
        // A fill of 0.04 puts the pill at 0.1 and one of 0.97 at 0.9, while 0.5 stays as it is.
        // The bar itself keeps the true fill.
        m_currentAmountFrame.AnchorMin = m_currentAmountFrame.AnchorMax = new Vector2(along, 0.5f);
        m_progressBar.FillColor = m_canBuyPiggyBank
            ? ProgressBar.ProgreesBarColor.Completed : ProgressBar.ProgreesBarColor.Normal;
    }

    void ResetMessage()
    {
        m_messageJackpotContainer.Active = m_hasMultiplier;
        m_messageFrame.Active = !m_hasMultiplier;
        if (m_hasMultiplier)
            return;
        if (m_fullPiggyBank)
        {
            // Promises a further bank only if there is one and the shop has listed its banks: with
            // 11 banks, tier 10 is the last and gets the shorter text.
            bool more = Tier < Bank.GetPiggyBanks().Count - 1 && ShopData.s_piggyBankList.Count > 0;
            m_message.Say(more ? Str.PIGGY_BANK_COLLECT_MESSAGE_FULL : Str.PIGGY_BANK_SMALL_TEXT_FULL);
        }
        else if (m_canBuyPiggyBank)
            m_message.Text = Strings.Format(Str.PIGGY_BANK_COLLECT_MESSAGE_MILESTONE, Amount);
        else
            m_message.Say(Str.PIGGY_BANK_COLLECT_MESSAGE_DEFAULT);
    }

    /// <summary>
    /// A full paid bank counts down to its expiry, after which only the miss-out button or a purchase closes it.
    /// </summary>
    void ResetTimer()
    {
        m_missOutPopup = false;
        long expiry = Profile.GetPiggyBankExpireTime();
        if (m_fullPiggyBank && Tier != 0 && expiry > 0)
        {
            // The expiry is stored relative to the app's start time, which is added back before
            // the present is taken off. An expiry of 5000, a start of 1000000 and a present of
            // 1004100 leave 900 seconds.
            long remaining = expiry + Profile.GetAppStartTime() - OnlineTime.Instance.GetTotalSeconds();
            // The countdown appears only once the time left is within the expiry duration.
            if (remaining <= Profile.GetPiggyBankExpireDuration())
            {
                bool expired = remaining < 1;
                m_missOutPopup = expired;
                m_expireFrame.Active = !expired;
                m_lastChanceFrame.Active = m_buttonMissOut.Widget.Active = expired;
                if (!expired)
                    m_expireTimer.Text = Formatting.GetDisplayTime(remaining);
            }
        }
        else
            m_expireFrame.Active = m_lastChanceFrame.Active = m_buttonMissOut.Widget.Active = false;

        float artHeight = m_hasMultiplier || m_expireFrame.Active || m_lastChanceFrame.Active ? CROWDED_ART_HEIGHT : ART_HEIGHT;
        // This runs on every update, so the art is resized only when its height really changes.
        // The scale shrinks its contents along with the height.
        if (m_art.Height != artHeight)
        {
            float scale = artHeight / ART_HEIGHT;
            m_art.Tall(artHeight).Scaled(scale, scale);
        }
        // The close button shows exactly when the miss-out state is off, and is written only on a
        // change.
        if (m_buttonClose.Active == m_missOutPopup)
            m_buttonClose.Active = !m_missOutPopup;
    }

    void ResetBadgeText(float price)
    {
        if (!m_canBuyPiggyBank)
            return;
        // Compares the bank's own savings, without any jackpot, against the token packs on sale.
        int value = ValuePercent(price, Amount, ShopData.s_tokensList.Select(pack => (pack.new_price, pack.new_quantity)));
        m_badge.Active = true;
        m_badgeMultiplierText.Text = Formatting.GetPercentText(value);
        m_badgeValueText.Say(Str.BATTLEPASS_BADGE_VALUE);
        ResetMessage();
    }

    public void BuyButton()
    {
        if (!m_canBuyPiggyBank)
            return;
        // The free tier is claimed straight from the bank, while a paid one goes through the shop
        // element with a transaction. The jackpot is never offered on tier 0, so a free claim
        // always closes the popup below.
        if (Tier == 0)
        {
            UiSound.Play(UiSound.Button);
            Bank.ClaimFreeBank(m_shopFakeElement.GetEntryId());
        }
        else
        {
            int amount = Amount * (m_hasMultiplierReward ? m_multiplier : 1);
            // Follows the offer and not the draw: a lost jackpot is still a purchase with bonus,
            // only with the plain amount.
            var type = m_hasMultiplier ? PendingTransactionType.PiggyBankWithBonus : PendingTransactionType.ShopCurrency;
            var transaction = Bank.CreatePiggyBankTransaction(amount, type);
            transaction.id = m_shopFakeElement.GetEntryId();
            m_shopFakeElement.BuyButton(transaction);
        }

        if (!m_hasMultiplier)
        {
            Close();
            return;
        }
        m_missOutPopup = false;
        m_buttonClose.Active = false;
        m_buttonBackground.Interactable = false;
    }

    /// <summary>The purchase has gone through: the next tier, and with the jackpot offered, the wheel.</summary>
    public void BuyPiggyBankCallBack()
    {
        // Comes before the check on the popup because the bank must move on even if the popup is
        // already gone. Only the wheel needs live widgets.
        Bank.BuyPiggyBank();
        if (m_hasMultiplier && Node.IsAlive())
            SetJackpot();
    }

    /// <summary>The free bank short of its milestone: the error sound, and the mark where it opens swells once.</summary>
    public void NotYetButton()
    {
        UiSound.Play(UiSound.Error);
        Tweens.Sequence()
            .Append(m_firstMilestone.ScaleTo(1.4f, 0.15f).Eased(Ease.OutQuad))
            .Append(m_firstMilestone.ScaleTo(1, 0.25f).Eased(Ease.InQuad)).For(this);
    }

    public void MissOutButton()
    {
        // The profile records the miss before the popup closes; this is the way out once
        // CloseButton has stopped answering.
        Profile.PiggyBank_MissOut();
        Close(UiSound.Close);
    }

    public void CloseButton()
    {
        if (m_missOutPopup)
            return;
        Close(UiSound.Close);
    }

    public void ContinueButton() => Close(UiSound.Button);

    void SetJackpot()
    {
        m_buttonClose.Active = false;
        m_buttonBackground.Interactable = false;
        // The wheel has to know its result before ShowWheel starts it, since the spin only plays
        // out the draw.
        m_piggyBankWheel.SetJackpot(m_hasMultiplierReward);
        m_amountText.Color = m_hasMultiplierReward ? MenuUtils.COLOR_YELLOW : Palette.Text;
        m_buttonContinue.SetLabel(Strings.Get(m_hasMultiplierReward ? Str.GREAT_BUTTON_LABEL : Str.THANKS_BUTTON_LABEL));
        ShowWheel();
    }

    void ShowWheel()
    {
        UiSound.Play("Sfx/sfx_ui_arena_browse");
        // The collect panel leaves to the right as the wheel enters from the left, and is switched
        // off only when it is out of sight.
        m_collectPanel.SlideXTo(PanelWidth, PANEL_SLIDE).OnComplete(() => m_collectPanel.Active = false);
        m_piggyBankWheelPanel.Active = true;
        m_piggyBankWheelPanel.SlideXTo(0, PANEL_SLIDE);
        // ShowReward is handed over as the spin's callback, so the reward panel follows the wheel
        // and not a fixed delay.
        Tweens.After(SPIN_DELAY, () => m_piggyBankWheel.StartSpinning(ShowReward)).For(this);
    }

    void ShowReward()
    {
        UiSound.Play("Sfx/sfx_ui_arena_browse");
        m_piggyBankWheelPanel.SlideXTo(PanelWidth, PANEL_SLIDE).OnComplete(() => m_piggyBankWheelPanel.Active = false);
        m_rewardPanel.Active = true;
        m_buttonClose.Active = true;
        m_buttonBackground.Interactable = true;
        m_rewardJackpotContainer.Active = m_hasMultiplierReward;
        m_rewardStandardContainer.Active = !m_hasMultiplierReward;
        // The cheer waits until the panel has arrived, and confetti joins it only for a won
        // jackpot.
        m_rewardPanel.SlideXTo(0, PANEL_SLIDE).OnComplete(() =>
        {
            UiSound.Play("Sfx/sfx_amb_crowd_cheer_02");
            m_particles.Active = m_hasMultiplierReward;
        });
    }

    void StartFlaresAnimation() => m_flares.StartAnimation();

    /// <summary>
    /// Called when the popup hides and when a reset finds no jackpot on offer.
    /// </summary>
    void StopFlaresAnimation() => m_flares.StopAnimation();
}
