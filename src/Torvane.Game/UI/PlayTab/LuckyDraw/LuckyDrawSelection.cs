using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.UI.Tabs;

/// <summary>
/// The lucky draw's screen of the play tab: the event's prizes ride on an endless strip, and each shot wins one not yet won.
/// The first shot is free and every later one costs its step's price in tokens. The prize is granted as the shot starts;
/// the strip then aims at it, and the screen marks it won. Once every prize is won a popup thanks the player, and
/// confirming it ends the event for them.
/// </summary>
public sealed partial class LuckyDrawSelection : WidgetBehaviour
{
    /// <summary>The hook's results: the event runs for the player, and the seconds it has left.</summary>
    public static bool s_eventActive;

    public static long s_eventTimeLeft;

    public static int s_profileChangesCount = -1;

    /// <summary>The event's change counter at the hook's last pass over the collectible redirects.</summary>
    public static int s_eventChangesCount = -1;

    static readonly LiveEventRedirects s_redirects = new(Collectibles.RedirectType.LuckyDraw);

    public static bool s_collectibleRedirectsActive => s_redirects.IsActive;

    readonly List<LuckyDrawPrize> m_cards = [];
    readonly List<Widget> m_prizeObjects = [];
    int m_profileChangesCount = -1;

    /// <summary>
    /// The event's change counter at this screen's last refresh; its own, so that the hook cannot hide a rebuild.
    /// </summary>
    int m_eventChangesCount = -1;

    int m_lastChosenRewardIndex = -1;
    bool m_isScrollAnimationPlaying;
    long m_lastTimeLeft = long.MinValue;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static LuckyDrawTLE? Event => LiveEventWindow.Events?.LuckyDrawEvent;

    public static bool IsEventActive() => s_eventActive;

    public static long EventTimeLeft() => s_eventTimeLeft;

    /// <summary>The prize views in prize order.</summary>
    public IReadOnlyList<LuckyDrawPrize> Cards => m_cards;

    public bool IsShotRunning => m_isScrollAnimationPlaying;

    /// <summary>Follows the event every frame of the menu, whether or not its screen is shown.</summary>
    public static void StaticUpdate()
    {
        s_eventActive = false;
        s_eventTimeLeft = 0;
        var draw = Event;
        if (LiveEventWindow.IsOpenToPlayer && draw is not null
            && LiveEventWindow.TimeLeft(draw.vekEventData, Profile.LuckyDraw_GetCheatTime()) is { } left)
        {
            s_eventActive = true;
            if (draw.IsReady())
            {
                Profile.LuckyDraw_Follow(draw.vekEventData.Id, draw.rewards.Count);
                if (Profile.LuckyDraw_HasConfirmedCollectedAllRewards())
                    s_eventActive = false;
                else
                    s_eventTimeLeft = left;
            }
        }

        if (s_eventActive && s_eventTimeLeft > 0 && draw is not null)
        {
            if (s_eventChangesCount == draw.m_eventChangesCount)
                return;
            s_redirects.Rebuild(Enumerable.Range(0, draw.rewards.Count)
                .Where(i => !Profile.LuckyDraw_IsItemCollected(i))
                .Select(i => ShownRewards(draw, i).FirstOrDefault())
                .Where(reward => reward?.type == RewardCardType.Collectible)
                .Select(reward => ((Collectibles.Type)reward!.intKey, reward.strKey)));
            s_profileChangesCount = Profile.GetChangesCountSinceStart();
            s_eventChangesCount = draw.m_eventChangesCount;
            return;
        }
        s_redirects.ResetOnce();
    }

    /// <summary>What a prize shows: its chosen backup's rewards when one is chosen, else its own.</summary>
    static List<ShopOffer.Reward> ShownRewards(LuckyDrawTLE draw, int i)
    {
        var prize = draw.rewards[i];
        int backup = Profile.LuckyDraw_GetBackupRewardIndex(i);
        return backup >= 0 && backup < prize.BackupRewards.Count
            ? ShopData.GetRewardsFromOffer(prize.BackupRewards[backup], i)
            : ShopData.GetRewardsFromOffer(prize.Reward, i);
    }

    protected override void OnCreated()
    {
        m_bottomText.Say(Str.LUCKY_DRAW_BOTTOM_TEXT);
        m_aimingText.Say(Str.LUCKY_DRAW_AIMING);
        m_rollButton.SetLabel(Strings.Get(Str.LUCKY_DRAW_TAKE_SHOT));
        m_freeRollButton.SetLabel(Strings.Get(Str.LUCKY_DRAW_FREE_SHOT));
        m_infoTitle.Say(Str.LUCKY_DRAW_TITLE);
        m_infoText.Say(Str.LUCKY_DRAW_INFO_STRING);
        m_titleText.Say(Str.LUCKY_DRAW_TITLE);
        ShowShotButtons();
        m_aimingText.Widget.Active = false;
        m_bottomElements.Active = true;
        m_scrollingElement.SetCollectAction(() => OnScrollAnimationFinished(m_lastChosenRewardIndex));
    }

    protected override void OnShown()
    {
        if (MainMenu.MainMenu.Instance is { } menu)
        {
            menu.GetBottomPanel().SetBackButton(OnBackAction, Str.BUTTON_BACK);
            menu.GetTopPanel().Config = TopPanel.TopBarConfig.LuckyDraw;
        }
        m_scrollingElement.SetScrolling(LuckyDrawScrollingElement.MoveDir.AUTO);
        m_infoPanel.Active = false;
        LocalUpdate(fromInternal: false);
    }

    /// <summary>Leaving during a shot closes the input blocker with the shot; its prize was granted when it began.</summary>
    protected override void OnHidden()
    {
        if (MainMenu.MainMenu.Instance is { } menu)
        {
            menu.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
            menu.GetTopPanel().Config = TopPanel.TopBarConfig.Default;
        }
        CloseInputBlocker();
        m_isScrollAnimationPlaying = false;
    }

    protected override void OnUpdate() => LocalUpdate(fromInternal: true);

    void LocalUpdate(bool fromInternal)
    {
        var draw = Event;
        if (draw is null || (s_eventTimeLeft < 1 && !Layers.HasActivePopups()))
        {
            if (fromInternal)
                BackToPlayTab();
            return;
        }
        if (!m_isScrollAnimationPlaying && draw.IsReady()
            && (Profile.GetChangesCountSinceStart() != m_profileChangesCount || draw.m_eventChangesCount != m_eventChangesCount))
        {
            Refresh(draw);
            m_profileChangesCount = Profile.GetChangesCountSinceStart();
            m_eventChangesCount = draw.m_eventChangesCount;
        }
        WriteTimer();
        CheckAllRewardsClaimed(draw);
    }

    void WriteTimer()
    {
        if (Formatting.AreDisplayTimesEqual(m_lastTimeLeft, s_eventTimeLeft) || (m_lastTimeLeft < 0 && s_eventTimeLeft < 0))
            return;
        m_lastTimeLeft = s_eventTimeLeft;
        m_timerText.Text = Strings.Format(Str.ENDS_IN_UPPERCASE, Formatting.GetDisplayTime(s_eventTimeLeft));
    }

    /// <summary>Fills the strip with the event's prizes, reusing the views it has.</summary>
    void Refresh(LuckyDrawTLE draw)
    {
        var containers = m_scrollingElement.GetRewardContainers();
        foreach (var view in containers.SelectMany(container => container.Children.OfType<Widget>()))
        {
            if (!m_prizeObjects.Contains(view))
                m_prizeObjects.Add(view);
        }

        m_cards.Clear();
        int n = draw.rewards.Count;
        for (int i = 0; i < n; i++)
        {
            var rewards = PrizeRewards(draw, i);
            var parent = containers[GetContainerIndex(i, n)];
            Widget view;
            if (i < m_prizeObjects.Count)
            {
                view = m_prizeObjects[i];
                view.SetParent(parent);
            }
            else
            {
                view = LuckyDrawPrize.Create(out _).Spawn(parent);
                m_prizeObjects.Add(view);
            }
            view.SiblingIndex = view.Parent!.Children.Count - 1;
            (view.LocalEuler, view.LocalScale) = (Vector3.Zero, Vector3.One);
            var prize = view.Require<LuckyDrawPrize>();
            if (rewards.Count > 0)
                prize.SetReward(rewards[0], Profile.LuckyDraw_IsItemCollected(i));
            else
                prize.SetEmpty();
            view.Active = rewards.Count > 0;
            view.Name = $"Prize{i}";
            m_cards.Add(prize);
        }

        for (int i = m_prizeObjects.Count - 1; i >= n; i--)
        {
            m_prizeObjects[i].Destroy();
            m_prizeObjects.RemoveAt(i);
        }
        RefreshButtons(draw);
    }

    /// <summary>
    /// The rewards that prize <paramref name="i"/> shows. A won prize shows what it gave; one that has nothing for this
    /// player shows a backup, drawn once and kept; one whose backups have nothing either shows nothing and cannot be won.
    /// </summary>
    List<ShopOffer.Reward> PrizeRewards(LuckyDrawTLE draw, int i)
    {
        var prize = draw.rewards[i];
        var rewards = ShopData.GetRewardsFromOffer(prize.Reward, i);
        int backup = Profile.LuckyDraw_GetBackupRewardIndex(i);
        bool hasBackup = backup >= 0 && backup < prize.BackupRewards.Count;
        if (Profile.LuckyDraw_IsItemCollected(i))
        {
            if (hasBackup)
                return ShopData.GetRewardsFromOffer(prize.BackupRewards[backup], i);
            if (prize.Reward.items is [var (name, value), ..])
            {
                var item = PendingReward.Parse(name, value);
                rewards.Add(new ShopOffer.Reward { type = item.type, strKey = item.strKey, intKey = item.intKey, intPrio = i });
            }
            return rewards;
        }
        if (rewards.Count > 0)
            return rewards;
        if (prize.BackupRewards.Count == 0)
        {
            Log.Error($"No Rewards to show for offer: {prize.Reward.id}!");
            return rewards;
        }
        if (!hasBackup)
            backup = Profile.LuckyDraw_ChooseBackupReward(i, prize.BackupRewards.Count);
        return ShopData.GetRewardsFromOffer(prize.BackupRewards[backup], i);
    }

    /// <summary>
    /// The strip container of prize <paramref name="index"/>: the prizes are shared out in runs, the first runs longest.
    /// </summary>
    public int GetContainerIndex(int index, int itemCount)
    {
        int containers = m_scrollingElement.GetRewardContainers().Count;
        if (containers == 0)
            return 0;
        int perContainer = Math.Max(1, (itemCount + containers - 1) / containers);
        return Math.Min(index / perContainer, containers - 1);
    }

    void RefreshButtons(LuckyDrawTLE draw)
    {
        ShowShotButtons();
        int step = Profile.LuckyDraw_GetStepIndex();
        if (step < draw.prices.Count)
            m_rollButton.SetValue(draw.prices[step]);
    }

    void ShowShotButtons()
    {
        bool free = !Profile.LuckyDraw_HasTakenFreeShot();
        m_freeRollButton.Widget.Active = free;
        m_rollButton.Widget.Active = !free;
    }

    /// <summary>Both shot buttons: the free shot, then each paid step in turn.</summary>
    public void RollButton()
    {
        if (Event is not { } draw)
        {
            BackToPlayTab();
            return;
        }
        int step = Profile.LuckyDraw_GetStepIndex();
        bool free = !Profile.LuckyDraw_HasTakenFreeShot();
        if (!free && step >= draw.prices.Count)
            return;
        int cost = free ? 0 : draw.prices[step];
        if (NotEnoughTokensPopup.IsShortOf(cost))
            return;

        UiSound.Play(UiSound.Buy);
        int index = m_lastChosenRewardIndex = RollReward();
        if (index < 0)
            return;
        Layers.CreatePopup(Layers.Popup.MM_Fake, FakePopup.Path);
        m_isScrollAnimationPlaying = true;
        m_scrollingElement.ScrollToElement(m_cards[index]);
        m_aimingText.Widget.Active = true;
        m_bottomElements.Active = false;
        ClaimReward(index);
    }

    /// <summary>The prize that the next shot wins, or −1 when none can be won.</summary>
    public int RollReward()
    {
        if (Event is not { } draw)
        {
            BackToPlayTab();
            return -1;
        }
        if (Profile.LuckyDraw_GetStepIndex() >= draw.rewards.Count)
            return -1;
        return LuckyDrawRules.Draw(draw.rewards.ConvertAll(prize => prize.Weight), CanWin, Profile.LuckyDraw_HasTakenFreeShot(),
            total => Dice.Range(0, total));
    }

    bool CanWin(int i) => !Profile.LuckyDraw_IsItemCollected(i) && i < m_cards.Count && m_cards[i].GetReward() is not null;

    /// <summary>
    /// The position in the event's list of the very prize found at <paramref name="sortedIndex"/> of a sorted copy.
    /// </summary>
    public static int GetIndexForSortedReward(
        List<LuckyDrawTLE.LuckyDrawReward> sorted, List<LuckyDrawTLE.LuckyDrawReward> rewards, int sortedIndex) =>
        sortedIndex >= 0 && sortedIndex < sorted.Count ? rewards.IndexOf(sorted[sortedIndex]) : -1;

    /// <summary>Grants the prize as it is shown, takes the step's price after the free shot, and marks the prize won.</summary>
    public void ClaimReward(int index)
    {
        if (Event is not { } draw)
        {
            BackToPlayTab();
            return;
        }
        if (index < 0 || index >= m_cards.Count || m_cards[index].GetReward() is not { } shown)
            return;
        Profile.LuckyDraw_Claim(index, draw.prices, LuckyDrawRules.Grant(shown));
    }

    /// <summary>The strip has shown the shot's prize: input comes back, and the prize shows as won.</summary>
    public void OnScrollAnimationFinished(int index)
    {
        CloseInputBlocker();
        m_isScrollAnimationPlaying = false;
        if (index < 0 || index >= m_cards.Count)
            return;
        m_aimingText.Widget.Active = false;
        m_bottomElements.Active = true;
        m_cards[index].SetCollected();
        m_profileChangesCount = -1;
    }

    static void CloseInputBlocker()
    {
        if (Layers.IsPopupActive(Layers.Popup.MM_Fake))
            Layers.DestroyPopup(Layers.Popup.MM_Fake);
    }

    /// <summary>
    /// With no popup open and nothing left to win, the completion popup. A prize that shows nothing to this player can never
    /// be won, so it does not hold the event open.
    /// </summary>
    void CheckAllRewardsClaimed(LuckyDrawTLE draw)
    {
        if (Layers.HasActivePopups() || m_isScrollAnimationPlaying || m_cards.Count < draw.rewards.Count)
            return;
        int unwinnable = Enumerable.Range(0, draw.rewards.Count)
            .Count(i => !Profile.LuckyDraw_IsItemCollected(i) && m_cards[i].GetReward() is null);
        if (Profile.LuckyDraw_GetClaimedRewardsCount() + unwinnable >= draw.rewards.Count)
            Layers.CreatePopup(Layers.Popup.MM_TLEInfo, LuckyDrawCompletePopup.Path);
    }

    public void OpenInfo()
    {
        UiSound.Play(UiSound.Button);
        m_infoPanel.Active = true;
    }

    public void CloseInfo()
    {
        UiSound.Play(UiSound.Close);
        m_infoPanel.Active = false;
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        BackToPlayTab();
    }

    static void BackToPlayTab() => MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
}
