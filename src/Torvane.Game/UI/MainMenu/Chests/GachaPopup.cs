/*
 * Prepares the show for a chest result and keeps the state its other methods share. Init dresses
 * the widgets, turns currencies and items into cards in m_elements, decides on the double offer,
 * and sets the first state, after which OnUpdate drives everything. The order of m_elements is the
 * order in which cards appear. Building a card also reports its content to analytics, but grants
 * nothing. The result itself is kept, because a watched advertisement grants it a second time.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using static Torvane.Economy.Gacha;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Shows a chest being opened whose content was granted already: it drops, lands, shakes and opens, its cards come out one
/// by one and count the player's amount up, then gather in a grid where surplus weapon cards turn into currency. A skip
/// shortens the show, and a chest from a slot may offer to double the reward for an advertisement.
/// </summary>
public sealed partial class GachaPopup() : PopupBehaviour(Layers.Popup.MM_Gacha)
{
    public const string Path = "UI/Generic/GachaPopup";

    /// <summary>One card of the chest, in the order shown.</summary>
    public sealed class Element(GenericCard card, int count, int excedent = 0)
    {
        /// <summary>
        /// Changed after creation: ShowDoubled doubles count. The excedent number holds a weapon's
        /// surplus copies and is 0 for other cards.
        /// </summary>
        public GenericCard card = card;
        public int count = count;
        public int excedent = excedent;
    }

    public enum State
    {
        /// <summary>
        /// The numbers jump from 4 for ChestWait to 6 for CardInit and end at 15 for Claim. Adding
        /// a state in the middle shifts the ones after it.
        /// </summary>
        None, ChestGoesDown, ChestGoesUp, ChestLanding, ChestWait, CardInit = 6, CardMoveUp, CardWait, CardProgress, CardShow,
        AllMove, ExcedentWait, ExcedentDec, ExcedentInc, Claim,
    }

    /// <summary>
    /// Times are in seconds of unscaled time. The chest takes 1.6 s up to its opening, each card
    /// 3.65 s and the gathering 0.4 s, so 4 cards reach the grid after about 16.6 s. State methods
    /// divide by several of these, such as ALL_MOVE_TIME, so those must stay above zero.
    /// </summary>
    public const float CHEST_GOES_DOWN_TIME = 0.3f;
    public const float CHEST_GOES_DOWN_SCALE = 1;
    public const float CHEST_GOES_UP_TIME = 0.15f;
    public const float CHEST_LANDING_TIME = 0.15f;
    public const float CHEST_WAIT_TIME = 1;
    public const float CARD_MOVE_TIME = 0.3f;
    public const float CARD_MOVE_TIME_CHEST_WOBBLE = 0.15f;
    public const float CARD_MOVE_SCALE = 1.1f;
    public const float CARD_WAIT_TIME = 0.5f;
    public const float CARD_PROGRESS_TIME = 0.35f;
    public const float CARD_SHOW_TIME = 2.5f;
    public const float ALL_MOVE_TIME = 0.4f;
    public const float ALL_MOVE_SCALE = 0.9f;
    public const float EXCEDENT_WAIT_TIME = 1;
    public const float EXCEDENT_DEC_TIME = 0.3f;
    public const float EXCEDENT_INC_TIME = 0.2f;
    /// <summary>
    /// Also limits the double offer, which is refused from 12 cards up.
    /// </summary>
    public const int MAX_CARDS_ON_SCREEN = 12;
    public const float CARD_HORIZONTAL_MIN_PADDING = 20;
    public const float CARD_VERTICAL_MARGINS = 600;
    public const float CARD_VERTICAL_PADDING = 10;
    public const float CARD_VERTICAL_OFFSET = 70;

    /// <summary>The chest types that never offer the double reward: event chests, and the seasonal ones.</summary>
    static readonly (ChestType First, ChestType Last) s_eventChests = (ChestType.ScoreAttackCommon, ChestType.Easter);

    /// <summary>Offers that were possible but not drawn; the chance grows with them, for as long as the program runs.</summary>
    public static int s_mysteryRewardsCounter;

    ChestResult m_Result = new();
    public ChestType m_chestType = ChestType.Length;
    readonly List<Element> m_elements = [];
    State m_state;
    float m_stateTimer;
    bool m_skip;
    /// <summary>
    /// Stands one before the first card, because CardInit steps it before use.
    /// </summary>
    int m_currentCardIdx = -1;
    Armory.RarityType m_cardRarity = Armory.RarityType.Length;
    Vector2 m_canvasSize;
    Vector3 m_startChestAnimPos, m_midChestAnimPos, m_endChestPos, m_endCardPos, m_endGroupPos;
    bool m_upgradesAvailable;
    bool m_mustGoToShop;
    /// <summary>
    /// Raised while the cards are built, and read once by EndAllMove to choose between the surplus
    /// swap and Claim.
    /// </summary>
    bool m_hasExcedentAnim;
    bool m_isPreviewState = true;
    int m_profileChangesCount = -1;
    bool mIsWatchAd;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public ChestType GetChestType() => m_chestType;

    internal State CurrentState => m_state;

    internal IReadOnlyList<Element> Elements => m_elements;

    /// <param name="withMysteryReward">Whether the player may be offered to double the reward for an advertisement.</param>
    public void Init(ChestResult result, bool withMysteryReward)
    {
        (m_Result, m_chestType) = (result, result.chest_type);
        // Must come before OfferMysteryReward, which returns without touching the buttons when it
        // refuses and so relies on the offer being hidden already. Init sets neither m_elements
        // nor m_currentCardIdx, and expects them empty and at -1.
        ResetContinueButton();
        mIsWatchAd = false;

        m_chestCloseImage.Sprite = ChestAtlas.Instance.GetClosedChestSprite(m_chestType);
        m_chestOpenImage.Sprite = ChestAtlas.Instance.GetOpenChestSprite(m_chestType);
        m_titleText.Widget.Active = false;
        m_titleText.Text = Strings.Get(Str.YOUR_REWARDS);
        m_chestCloseObject.Active = true;
        m_chestOpenObject.Active = false;
        ShowLeagueBonus(result.extra_cards);

        m_upgradeButton.Active = m_continueButton.Active = m_cardsNo.Active = false;
        m_upgradeText.Text = Strings.Get(Str.GO_TO_GEAR_SCREEN);
        m_continueText.Text = Strings.Get(Str.CONTINUE);

        // Positions are measured from the middle of this canvas, so the chest's rest at y -720
        // lies 360 units above the bottom edge.
        m_canvasSize = new(972, 2160);
        m_startChestAnimPos = m_midChestAnimPos = new(0, 200, 0);
        m_endChestPos = new(0, -720, 0);
        m_endCardPos = new(0, 270, 0);
        Place(m_chestObject, m_startChestAnimPos);
        // Taken before the cards read the profile, so a change made from here on triggers a
        // refresh in OnUpdate.
        m_profileChangesCount = Profile.GetChangesCountSinceStart();

        // Currencies go in first, as meta, soft and hard, and the items follow in the result's
        // order.
        AddCurrencyCards(result);
        foreach (var item in result.items)
            AddItemCard(item);
        // Has to follow the cards, since their number decides whether an offer is allowed, and the
        // button texts above, since an offer replaces the main one.
        OfferMysteryReward(withMysteryReward);
        // Starts each card's progress at 0; CardProgress later brings it to 1 when the card is
        // out.
        for (int i = 0; i < m_elements.Count; i++)
            LerpProgress(i, 0);
        // Both conditions must hold. The flag then sends the continue button to the shop and keeps
        // the upgrade button away.
        m_mustGoToShop = Profile.NeedShowShop() && Profile.GetTrophies() >= DesignConfig.SHOW_SHOP_TROPHIES_COUNT;

        UiSound.Play("Sfx/sfx_reward_chest_fall");
        ChangeState(State.ChestGoesDown);
        AudioManager.Instance.SetRewardSnapshot();
        AudioManager.Instance.SFX_PlayMenuAmbCrowdCheer().Forget();
        PostProgress();
        // Keeps the glow dark until a card of a shining rarity comes out.
        m_rarityImage.Widget.Opacity = 0;
    }

    void ShowLeagueBonus(int extraCards)
    {
        m_leagueBonusTitle.Widget.Active = m_leagueBonusBody.Widget.Active = extraCards >= 1;
        if (extraCards < 1)
            return;

        try
        {
            // Looks up the player's league for its percentage and name. A missing key, a null or a
            // bad argument, which includes ArgumentOutOfRangeException, hides both lines again, so
            // the chest still opens without its bonus text.
            var league = OnlineLeaguesManager.Instance.m_offlineConfig.Leagues[Profile.GetLeague()];
            m_leagueBonusTitle.SetText(Strings.Get(Str.LEAGUES_GACHA_BONUS_TITLE)
                .Replace("%v0", $"{league.ExtraCardsPercent}").Replace("%v1", Strings.Get(league.DisplayName)));
            m_leagueBonusBody.Text = Strings.Format(Str.LEAGUES_GACHA_BONUS_VALUE, extraCards);
        }
        catch (Exception error) when (error is ArgumentException or KeyNotFoundException or NullReferenceException)
        {
            GameDebug.LogError("GachaPopup Init - league error: " + error.Message);
            m_leagueBonusTitle.Widget.Active = m_leagueBonusBody.Widget.Active = false;
        }
    }

    void AddCurrencyCards(ChestResult result)
    {
        if (result.meta_currency > 0)
            AddCurrencyCard(CurrencyCard.CurrencyType.Meta, result.meta_currency);
        if (result.soft_currency > 0)
        {
            var kind = m_chestType == ChestType.Survival
                ? CurrencyCard.CurrencyType.SurvivalCoins : CurrencyCard.CurrencyType.Soft;
            AddCurrencyCard(kind, result.soft_currency);
        }
        if (result.hard_currency > 0)
            AddCurrencyCard(CurrencyCard.CurrencyType.Hard, result.hard_currency);

        // The cards show the base amount, while soft and hard reports add the extra: with 100 and
        // 20 extra, the card says 100 and the report 120. Survival coins are reported without the
        // extra, and even when they are zero.
        string source = m_chestType.ToString();
        if (m_chestType == ChestType.Survival)
            GachaTrankEvent("SurvivalCoins", "门将金币", source, result.soft_currency);
        else if (result.soft_currency != 0)
            GachaTrankEvent("Soft", "金币", source, result.soft_currency + result.extra_soft_currency);
        if (result.hard_currency != 0)
            GachaTrankEvent("Hard", "代币", source, result.hard_currency + result.extra_hard_currency);
        if (result.meta_currency != 0)
            GachaTrankEvent("Meta", "meta", source, result.meta_currency);
    }

    void AddCurrencyCard(CurrencyCard.CurrencyType kind, int amount)
    {
        var card = NewCard<CurrencyCard>();
        card.SetDefinition(kind, CurrencyCard.DisplayType.GachaPreview);
        card.ShowTitle(true);
        card.SetCountText(amount);
        card.SetBottomCountText(amount);
        m_elements.Add(new Element(card, amount));
    }

    void AddItemCard(ChestItem item)
    {
        string source = m_chestType.ToString();
        switch (item)
        {
            case ChestPart part:
                var partCard = NewCard<PartCard>();
                partCard.SetDefinition(part.partType, part.rarity, PartCard.DisplayType.GachaPreview);
                Preview(partCard, part.count, part.count, rarity: true);
                if (part.count > 0)
                    GachaTrankEvent($"{part.partType}", AttributeName(part.partType), source, part.count);
                break;
            case ChestWeapon weapon:
                var weaponCard = NewCard<WeaponCard>();
                weaponCard.SetDefinition(weapon.caliberType, weapon.prefabName,
                    Armory.Instance.GetWeapon(weapon.caliberType, weapon.prefabName),
                    Profile.GetWeaponDataFromInventory(weapon.caliberType, weapon.prefabName),
                    WeaponCard.DisplayType.GachaPreview);
                // The upper count holds the new copies and the bottom one adds the surplus: 2 new
                // and 3 surplus show as 2 and 5.
                Preview(weaponCard, weapon.count, weapon.count + weapon.excedentCount, rarity: true, weapon.excedentCount);
                // A weapon without new copies starts the surplus swap. One that has both new and
                // surplus copies does not raise the flag.
                if (weapon.count == 0)
                    m_hasExcedentAnim = true;
                if (weapon.count > 0)
                    GachaTrankEvent($"{weapon.caliberType}", weapon.prefabName, source, weapon.count);
                break;
            case ChestBooster booster:
                var boosterCard = NewCard<BoosterCard>();
                boosterCard.SetDefinition(booster.boosterType, BoosterCard.DisplayType.GachaPreview);
                Preview(boosterCard, booster.count, booster.count, rarity: false);
                if (booster.count > 0)
                    GachaTrankEvent($"{booster.boosterType}", Strings.Get(Str.BOOSTER_TITLE), source, booster.count);
                break;
            case ChestSurvivalPowerup powerup:
                var powerupCard = NewCard<SurvivalPowerupCard>();
                powerupCard.SetDefinition(powerup.powerupType, SurvivalPowerupCard.DisplayType.GachaPreview);
                Preview(powerupCard, powerup.count, powerup.count, rarity: false);
                if (powerup.count > 0)
                    GachaTrankEvent($"{powerup.powerupType}", PowerupName(powerup.powerupType), source, powerup.count);
                break;
            // An item of any other class is shown and reported as a wild card of its rarity.
            default:
                var wildCard = NewCard<WildCard>();
                wildCard.SetDefinition(item.rarity, WildCard.DisplayType.GachaPreview);
                Preview(wildCard, item.count, item.count, rarity: true);
                if (item.count > 0)
                    GachaTrankEvent("WildCard", Strings.Get(Str.WILD_CARD_TITLE), source, item.count);
                break;
        }
    }

    /// <summary>
    /// Shared by the item cards; the surplus is passed just for weapons. Adding to m_elements here
    /// fixes the card's turn in the show.
    /// </summary>
    void Preview(ItemCard card, int count, int bottomCount, bool rarity, int excedent = 0)
    {
        card.ShowTitle(true);
        card.ShowRarityText(rarity);
        card.SetCountText(count);
        card.SetBottomCountText(bottomCount);
        m_elements.Add(new Element(card, count, excedent));
    }

    /// <summary>Decides whether this chest offers the double reward, and dresses the buttons for it.</summary>
    void OfferMysteryReward(bool withMysteryReward)
    {
        // The range test relies on the enum's order, so a chest type placed between
        // ScoreAttackCommon and Easter counts as an event chest too.
        bool eventChest = m_chestType >= s_eventChests.First && m_chestType <= s_eventChests.Last
            || m_chestType is ChestType.Halloween or ChestType.Xmas;
        var ads = CorvaleManager.corvaleGameConfig.AdsSettings;
        // Each condition is enough to refuse, and a refusal here leaves the counter of misses
        // alone. A chest may have at most 11 cards, the player needs 2 unlocked arenas, and the
        // day's limit must not be reached.
        if (eventChest || !withMysteryReward || !CorvaleManager.corvaleGameConfig.GachaBonusRewardByAds
            || m_elements.Count > MAX_CARDS_ON_SCREEN - 1 || Profile.GetUnlockedArenas() < 2
            || Profile.GetMysteryRewardCount() >= ads.Mystery_rewards_per_day)
        {
            return;
        }

        // With a base of 20 and a step of 5, no misses give 100, one gives 20 and three give 30.
        int chance = MysteryChance(s_mysteryRewardsCounter, ads.Mystery_chance_base, ads.Mystery_chance_increment);
        // A chance of 0 fails the draw below, so a chest without this flag is counted as a miss as
        // well.
        if (!m_Result.needShowMysteryCard)
            chance = 0;
        // A successful draw leaves the counter as it was; it is not set back to 0.
        if (Dice.Range(0, 100) < chance)
        {
            m_QLContinueBtn.Active = true;
            m_QLContinueBtnText.Text = Strings.Get(Str.CLAIM_SINGLE);
            m_QLWatchADImage.Active = true;
            m_continueText.Text = Strings.Get(Str.CLAIM_DOUBLED);
            // Moves the text 42 units right of its usual -7.5, which is half the width of the 84
            // unit video icon now showing.
            m_continueText.Widget.AnchoredPosition = new(34.5f, m_continueText.Widget.AnchoredPosition.Y);
        }
        else
        {
            s_mysteryRewardsCounter++;
        }
    }

    /// <summary>The first offer of a run is certain; after a miss, the base chance grows with every further miss.</summary>
    internal static int MysteryChance(int misses, int chanceBase, int chanceIncrement) =>
        misses < 1 ? 100 : chanceBase + chanceIncrement * (misses - 1);

    public void ResetContinueButton()
    {
        // Hiding this button is what withdraws the offer, because the main button's handler tests
        // it. Init uses that to start clean, and ShowDoubled to make the next press leave.
        m_QLContinueBtn.Active = false;
        m_QLContinueBtnText.Text = Strings.Get(Str.CONTINUE);
        m_QLWatchADImage.Active = false;
        m_continueText.Text = Strings.Get(Str.CONTINUE);
        m_continueText.Widget.AnchoredPosition = new(-7.5f, m_continueText.Widget.AnchoredPosition.Y);
    }

    /// <summary>
    /// Counts one opened chest per Init. GetTwoTimesRewards does not call it, so doubling the
    /// reward is not reported here as another opening. A manager without an instance is passed
    /// over.
    /// </summary>
    void PostProgress()
    {
        if (ChallengesManager.HasInstance)
            ChallengesManager.Instance.HandleChallengeItem(new ChallengeItem(ChallengeType.OpenGacha));
        if (DailyTasksManager.HasInstance)
        {
            DailyTasksManager.Instance.HandleChallengeItem(
                new AchievementChallengeItem(DailyTasksManager.AchievementType.OpenChest));
            DailyTasksManager.Instance.HandleChallengeItem(new DailyChallengeItem(DailyTasksManager.DailyTaskType.OpenOneChest));
        }
    }

    /// <summary>
    /// Sends a report and changes no balance. It does not filter amounts, so callers that want no
    /// zero entries test for them first.
    /// </summary>
    public void GachaTrankEvent(string assetsType, string assetsName, string source, long amount) =>
        AnalyticsMgr.getInstance().TrackEvent("assets_get",
            AnalyticsDicMgr.getInstance().assets_get("", assetsType, assetsName, source, amount));

    /// <summary>
    /// The enum's value is the index, so the table of strings must keep the enum's order.
    /// </summary>
    static string AttributeName(Armory.AttributeType attribute) => Strings.Get(MenuUtils.STRINGS_ATTRIBUTES[(int)attribute]);

    static string PowerupName(SurvivalPowerups.PowerupType type) => SurvivalPowerups.Instance.GetPowerupText(type);

    /// <summary>
    /// Resets the timer but leaves m_skip as it is, which is how one skip passes through several
    /// states. The new state first runs on the next update.
    /// </summary>
    void ChangeState(State state) => (m_state, m_stateTimer) = (state, 0);
}
