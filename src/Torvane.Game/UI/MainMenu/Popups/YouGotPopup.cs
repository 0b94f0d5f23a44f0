/*
 * Takes the next transaction from the player's profile, shows its rewards as cards and completes
 * it when the popup closes. Init starts an asynchronous run: the profile grants what the filter
 * allows and returns the transaction, its queue and the held chests; each reward then becomes a
 * card, opens a popup of its own or is passed over. Finish either closes at once or lays out the
 * cards and waits for the button. Both ways go through CloseButton, which finishes the transaction
 * before the slots are destroyed.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Grants and shows one transaction that was bought, given or won. Chests are added when the player claims them; until then
/// they stay saved in the transaction's queue, so that a quit in between loses nothing.
/// </summary>
public sealed partial class YouGotPopup : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/YouGotPopup";
    const int Columns = 3;
    const int CardsWithoutScrolling = 6;
    const float ScrolledHeight = 1000;
    /// <summary>Seconds between the cards' entrances.</summary>
    const float CardStagger = 0.08f;

    [Wired] Label m_titleText;
    [Wired] Label m_messageText;
    [Wired] Widget m_messageBox;
    [Wired] ScrollView m_scrollView;
    [Wired] Widget m_content;
    [Wired] ButtonCore m_button;
    readonly List<GenericCard> m_list = [];
    /// <summary>
    /// Null until Open has received a transaction; AddRewardsAndTracking does nothing while it is
    /// null.
    /// </summary>
    PendingTransaction? m_transaction;

    /// <summary>The chests of the transaction, back in its queue until they are added.</summary>
    PendingTransaction? m_heldChests;

    /// <summary>
    /// Starts at the number of rewards and drops for those that Show counts out as having no card
    /// here. Finish closes the popup at once when none are left.
    /// </summary>
    int m_visibleRewards;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Read afresh at each use; a remaining time below 1 counts as over.
    /// </summary>
    static bool MetaEventRuns => MetaTLESelection.s_eventTimeLeft >= 1;

    public PendingTransaction? Transaction => m_transaction;

    public IReadOnlyList<GenericCard> Cards => m_list;

    public void Init(Str titleStr) => Open(titleStr).Forget();

    async Task Open(Str titleStr)
    {
        m_titleText.Text = Strings.Get(titleStr);
        m_button.SetLabel(Strings.Get(Str.OK));
        m_messageBox.Active = false;

        // In a match the filter lets every reward through. In the menu it holds back customer care
        // gifts, and meta tokens while no meta event runs.
        bool inMatch = GameManager.HasInstance;
        if (Profile.GrantNextTransaction((transaction, reward) =>
                inMatch || transaction.type != PendingTransactionType.GiftCC && IsGrantedNow(reward))
            is not var (transaction, from, held))
        {
            // Reached when the profile returns nothing to grant: the popup goes away without a
            // reward or a sound.
            DestroySlots();
            return;
        }
        // Comes after the default title and the hidden message box were set, because it may
        // replace both.
        Describe(transaction, from);
        // These fields must be set before the loop: Show reads the transaction's id and type for
        // the analytics and lowers the count.
        m_transaction = transaction;
        m_visibleRewards = transaction.rewards.Count;
        m_heldChests = held;
        // One at a time, so a pass popup that is awaited holds up the rewards after it, and Finish
        // sees the complete list.
        foreach (var reward in transaction.rewards)
            await Show(reward);
        Finish();
    }

    /// <summary>A gift with a message, and a gift code, say who sends them.</summary>
    void Describe(PendingTransaction transaction, TransactionQueue from)
    {
        // The message must not be empty here, or the title given to Init stays. The customer care
        // queue below has no such check.
        if (from == TransactionQueue.Offline
            && transaction.type is PendingTransactionType.GiftCRM or PendingTransactionType.FriendInviteReward
            && transaction.giftCCDisplayMessage.Length > 0)
        {
            ShowMessage(transaction.giftCCDisplayMessage);
            m_titleText.Text = Strings.Get(Str.TOOLTIP_NEW_FREE_GIFT);
        }
        else if (from == TransactionQueue.GiftCC)
        {
            ShowMessage(transaction.giftCCDisplayMessage);
            m_titleText.Text = Strings.Get(Str.CUSTOMER_CARE);
        }
    }

    static bool IsGrantedNow(PendingReward reward) =>
        reward.type is not (RewardCardType.MetaTokensFree or RewardCardType.MetaTokensPurchased) || MetaEventRuns;

    async Task Show(PendingReward reward)
    {
        switch (reward.type)
        {
            case RewardCardType.PremiumBattlepass:
                m_visibleRewards--;
                BattlePassPremiumUnlockedPopup.Show(reward.intKey);
                return;
            case RewardCardType.ScoreAttackEntry or RewardCardType.BlackjackPremiumEntry or RewardCardType.SkipAdsLotteryWheel:
                m_visibleRewards--;
                return;
            // Awaited and not counted out, unlike the premium battle pass above; Finish allows for
            // this with its limit of 1.
            case RewardCardType.QL_TrophyPass:
                await PassCheckPremiumUnlockedPopup.Show(reward.intKey);
                return;
            case RewardCardType.MetaTokensFree or RewardCardType.MetaTokensPurchased when !MetaEventRuns:
                return;
        }

        // A reward for which no card can be made is left out of both the list and the analytics.
        if (RewardCard.Create(reward, CardSize.Medium) is not { } made)
            return;
        made.Tile.Spawn(m_content);
        m_list.Add(made.Card);
        GachaTrankEvent(m_transaction!.id, reward.type.ToString(), made.AssetsName, m_transaction.type.ToString(), made.Count);
    }

    void Finish()
    {
        var transaction = m_transaction!;
        Profile.CountOfferShown(transaction.type);

        // A trophy pass alone leaves the count at 1, as Show does not lower it, so that type
        // closes at 1 or less. With one more reward the count is 2 and the popup stays.
        bool closesAtOnce = transaction.type
                is PendingTransactionType.League or PendingTransactionType.PlayerGift or PendingTransactionType.PiggyBankWithBonus
            || transaction.type == PendingTransactionType.QL_TrophyPassPremiumUnlock && m_visibleRewards <= 1
            || m_visibleRewards <= 0;
        if (closesAtOnce)
        {
            // The rewards are still completed on this path; false only leaves out the claim sound.
            CloseButton(false);
            DestroySlots();
            return;
        }

        for (int i = 0; i < m_list.Count; i++)
        {
            InfoPopups.ExplainOnTap(m_list[i]);
            // Each card enters 0.08 seconds after the one before, so the third starts at 0.16.
            m_list[i].Widget.With(new Entrance(delay: CardStagger * i));
        }
        Resize();
        UiSound.Play(transaction.type == PendingTransactionType.LuckyDraw ? "Sfx/sfx_reward" : "Sfx/sfx_amb_crowd_cheer_02");
    }

    /// <summary>
    /// The id of the current transaction wins over assets_id, which counts only while there is no
    /// transaction.
    /// </summary>
    public void GachaTrankEvent(string assets_id, string assets_type, string assets_name, string assets_source,
        long assets_get_num)
    {
        var properties = AnalyticsDicMgr.getInstance()
            .assets_get(m_transaction?.id ?? assets_id, assets_type, assets_name, assets_source, assets_get_num);
        AnalyticsMgr.getInstance().TrackEvent("assets_get", properties);
    }

    /// <summary>
    /// Three cards a row; past six cards the list scrolls in a fixed height. Only the height is the view's own: its width is
    /// the dialog's, as for every popup's content, since the kit sizes its dialogs to the window and a fixed width would
    /// overrun a narrow one.
    /// </summary>
    public void Resize()
    {
        var grid = m_content.Require<GridLayout>();
        // Rounds up: 7 cards give (7 + 2) / 3 = 3 rows, 6 give 2 and none give 0. The Max below
        // keeps the gaps from going negative when there are no rows.
        int rows = (m_list.Count + Columns - 1) / Columns;
        float height = rows * grid.CellSize.Y + Math.Max(0, rows - 1) * grid.Spacing + grid.Padding.Vertical;
        m_scrollView.Interactable = m_list.Count > CardsWithoutScrolling;
        m_scrollView.Widget.Tall(m_list.Count > CardsWithoutScrolling ? ScrolledHeight : height);
        m_scrollView.Offset = 0;
    }

    public void CloseButton(bool fromClaimButton)
    {
        AddRewardsAndTracking();
        if (fromClaimButton)
            UiSound.Play(UiSound.Claim);
        // Needs the cards as starting points, so it runs before the slots are destroyed.
        CurrencyFlight.FlyFrom(m_list);
        DestroySlots();
    }

    /// <summary>
    /// Completes the transaction in the profile. The loop grants nothing itself: it logs unknown
    /// weapons and collectibles and sets the hunting flag, and an unknown reward does not stop the
    /// rest.
    /// </summary>
    public void AddRewardsAndTracking()
    {
        if (m_transaction is not { } transaction)
            return;
        var held = m_heldChests;
        // Cleared before the transaction is finished, so a second call cannot hand over the same
        // chests again.
        m_heldChests = null;
        foreach (var reward in transaction.rewards)
        {
            // Tested before the hunting case, so a weapon that the armory does not know is logged
            // and never sets the flag.
            if (reward.type == RewardCardType.Weapon
                && Armory.Instance.GetCaliberTypeByWeaponId(reward.strKey) == Armory.CaliberType.Length)
                GameDebug.LogError($"YouGotPopup: weapon [{reward.strKey}] doesn't exists!");
            else if (reward.type == RewardCardType.Weapon && transaction.type == PendingTransactionType.HuntingIntroWeaponReward
                && OnlineManager.HasInstance)
                OnlineManager.Instance.CorvaleManager.shouldSendHuntingWeaponPointcut = true;
            else if (reward.type == RewardCardType.Collectible && (Collectibles.Type)reward.intKey == Collectibles.Type.Length)
                GameDebug.LogError($"YouGotPopup: collectible [{reward.strKey}] doesn't exists!");
        }

        Profile.FinishTransaction(transaction, held);
    }

    protected override void OnHidden() => ShopCard.SetShowParticles(true);

    void ShowMessage(string text)
    {
        m_messageBox.Active = true;
        // Escaped so that markup characters in a gift's message appear as plain text.
        m_messageText.Text = RichText.Escape(text);
    }

    /// <summary>
    /// The popup does not keep which slot it was opened in, so both the menu's and the match's are
    /// cleared.
    /// </summary>
    static void DestroySlots()
    {
        Layers.DestroyPopup(Layers.Popup.MM_ShopYouGot);
        Layers.DestroyPopup(Layers.Popup.IM_ShopYouGot);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, null,
        Kit.Message(out m_messageText).As(out m_messageBox),
        Kit.Scroll(Kit.Grid(out m_content, Columns, CardSize.Medium).Gap(Kit.TightGap).Pad(Kit.TightGap),
            m_scrollView = new ScrollView()),
        ButtonCore.Create(out m_button, Str.OK, ButtonStyle.Confirm, () => CloseButton(true)).Named("OK"));
}
