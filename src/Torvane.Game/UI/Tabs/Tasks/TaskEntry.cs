/*
 * Binds one task, daily, finish-them-all or achievement, to a row of widgets and handles the taps
 * on its buttons. Each Init overload turns its task into a TaskEntryState and passes it to Fill,
 * which stores the task's identity, sets the widgets and lets SetReward draw the reward. GoButton
 * and ClaimButton later act on what that last fill stored, so Init must have run before either is
 * of use. TasksTab reuses rows for other tasks, which is why Fill switches widgets off as well as
 * on.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using static Torvane.Economy.PlayerProfile;
using TaskType = Torvane.Economy.DailyTasksManager.DailyTaskType;
using Torvane.Utils;

namespace Torvane.UI.Tabs;

/// <summary>
/// One task's row: its description, progress, reward, and a button to go, to claim, or that says it is unfinished.
/// </summary>
public sealed partial class TaskEntry : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/TaskEntry";

    const float ROW_HEIGHT = 170;
    const float COMPLETE_ALL_HEIGHT = 210;

    /// <summary>
    /// The category decides which of the two type fields below counts; the other holds its default
    /// value and means nothing.
    /// </summary>
    DailyTasksManager.TaskCategory m_taskCategory;
    TaskType m_dailyTaskType;
    DailyTasksManager.AchievementType m_achievementTaskType;
    /// <summary>
    /// Runs at the start of a claim. TasksTab passes ResetOrder here, which freezes the order of
    /// its lists.
    /// </summary>
    Action? m_claimCallback;
    DailyTaskReward mReward = new();
    /// <summary>
    /// Length is neither coins nor tokens, so it keeps ClaimButton out of its currency part until a
    /// reward is set.
    /// </summary>
    RewardCardType m_rewardType = RewardCardType.Length;
    /// <summary>
    /// Written by ShowCurrency alone. Card rewards leave the old number in place, and ClaimButton
    /// returns before reading it for them.
    /// </summary>
    int m_amount;

    static DailyTasksManager Tasks => DailyTasksManager.Instance;

    /// <summary>
    /// A snapshot taken by the last fill: a claim does not change it, the next Init does.
    /// </summary>
    public TaskEntryState State { get; private set; }

    /// <summary>
    /// The category is tested too because achievement rows carry the default daily type, which must
    /// not be taken for a real one.
    /// </summary>
    public bool IsCompleteAll =>
        m_taskCategory == DailyTasksManager.TaskCategory.Daily && m_dailyTaskType == TaskType.CompleteAllDailyTasks;

    public void Init(DailyChallenge task, Action claimCallback)
    {
        var state = TaskEntryState.Of(task);
        // A go button needs both a task type that has one and a screen to lead to. CanGo is asked
        // only when the first holds, and a false answer turns the row's button into the unfinished
        // one.
        Fill(DailyTasksManager.TaskCategory.Daily, task.type, default, claimCallback, task.descriptionId,
            state with { HasGo = state.HasGo && CanGo(task.type) }, task.reward);
    }

    /// <summary>A go button shows only while the screen it leads to is in the game; else the row says it is unfinished.</summary>
    static bool CanGo(TaskType type) => type switch
    {
        TaskType.PlayEventMatch => HasTab(BottomButton.Type.Clubs),
        TaskType.GetDailyDealsItem => HasTab(BottomButton.Type.Shop),
        TaskType.OpenOneChest => PlayerProfile.Instance.HasPendingChests() || HasTab(BottomButton.Type.Shop),
        TaskType.SpinTheWheel => !typeof(LotteryWheel).IsDefined(typeof(NotBuiltAttribute), inherit: false),
        _ => true,
    };

    /// <summary>
    /// A tab counts as present when a template is registered under its path.
    /// </summary>
    static bool HasTab(BottomButton.Type tab) => Templates.Find(BottomPanel.TabPath(tab)) is not null;

    public void Init(CompleteDailyTasksChallenge task, Action claimCallback) =>
        Fill(DailyTasksManager.TaskCategory.Daily, TaskType.CompleteAllDailyTasks, default, claimCallback, task.descriptionId,
            TaskEntryState.Of(task), task.reward);

    public void Init(AchievementChallenge task, Action claimCallback)
    {
        Fill(DailyTasksManager.TaskCategory.Achievement, default, task.type, claimCallback,
            task.descriptionId, TaskEntryState.Of(task),
            task.reward);
        // Must follow Fill, which writes the description without its target filled in.
        m_descriptionText.Text = AchievementText(task);
    }

    /// <summary>An achievement's text names its step's target: a number, a rarity or a league.</summary>
    public static string AchievementText(AchievementChallenge task)
    {
        string text = Strings.Get(task.descriptionId);
        // A text without the placeholder comes back as it is, without the plural step below.
        if (!text.Contains("%v0", StringComparison.Ordinal))
            return text;
        // The same target number is read in three ways: as a rarity, as a league, or, for other
        // step types, as a plain number with separators.
        string target = Tasks.GetTaskStepValueType(task.type) switch
        {
            DailyTasksManager.StepValueType.Rarity => RarityWords.Get((Armory.RarityType)task.targetValue, RarityNoun.Weapon),
            DailyTasksManager.StepValueType.League => Strings.Get(Tasks.GetLeagueStr((int)task.targetValue)),
            _ => Formatting.GetStringWithDecimalSeparator(task.targetValue),
        };
        // Plurals are worked out last, when the target already stands in the text.
        return Strings.WithPlurals(text.Replace("%v0", target, StringComparison.Ordinal));
    }

    /// <summary>
    /// Serves daily tasks only: achievements and the finish-them-all task are given HasGo false, so
    /// their rows do not show this button.
    /// </summary>
    public void GoButton()
    {
        UiSound.Play(UiSound.Button);
        var menu = MainMenu.MainMenu.Instance;
        switch (m_dailyTaskType)
        {
            case TaskType.Play1v1Match:
                // The arena selection belongs to the play tab, so it is opened after the switch
                // and only if the switch succeeded.
                if (Redirect(BottomButton.Type.Play))
                    menu?.GetPlayTab()?.GotoArenaSelection();
                break;
            case TaskType.PlayEventMatch:
                Redirect(BottomButton.Type.Clubs);
                break;
            case TaskType.GetDailyDealsItem:
                OpenShop(ShopDesignConfig.Groups.DailyDeals);
                break;
            // Pending chests come first, the shop's chests being the fallback. CanGo tests the
            // same condition, so the button shows without a shop while chests are pending.
            case TaskType.OpenOneChest when PlayerProfile.Instance.HasPendingChests():
                MainSelection.RedirectToOpenChestPopup();
                Redirect(BottomButton.Type.Play);
                break;
            case TaskType.OpenOneChest:
                OpenShop(ShopDesignConfig.Groups.Chests);
                break;
            case TaskType.SpinTheWheel:
                // The selection is set before the switch so that the play tab finds it on entry.
                PlayTab.PlayTab.SetSelectionAtStart(PlayTab.PlayTab.SelectionType.LotteryWheel);
                Redirect(BottomButton.Type.Play);
                break;
        }
    }

    public void ClaimButton()
    {
        // Called before the claim so that a rebuild of the lists brought on by the claim already
        // keeps their order and the row stays under the player's finger.
        m_claimCallback?.Invoke();
        UiSound.Play(UiSound.Button);
        if (m_taskCategory == DailyTasksManager.TaskCategory.Achievement)
            Tasks.ClaimChallenge(m_achievementTaskType);
        else
            Tasks.ClaimChallenge(m_dailyTaskType);
        // Blocks a second tap on the same reward; the next Fill decides again whether the button
        // can be pressed.
        m_claimButton.Button.Interactable = false;
        // Only coins and tokens are tracked and animated here; for other rewards the claim is
        // already complete.
        if (m_rewardType is not (RewardCardType.Coins or RewardCardType.TokensFree))
            return;
        bool coins = m_rewardType == RewardCardType.Coins;
        // The names sent are fixed strings that do not pass through Strings, so they stay the same
        // whatever language the game shows. The number is the full amount, not the shortened text
        // on the row.
        AnalyticsMgr.getInstance().TrackEvent("assets_get", new Dictionary<string, object>
        {
            ["assets_id"] = "",
            ["assets_type"] = m_rewardType.ToString(),
            ["assets_name"] = coins ? "金币" : "代币",
            ["assets_source"] = "任务界面领取",
            ["assets_get_num"] = m_amount,
        });
        FlyCurrency(coins);
    }

    static bool Redirect(BottomButton.Type tab) => MainMenu.Redirects.SwitchTab(tab);

    static void OpenShop(ShopDesignConfig.Groups group)
    {
        // Leaves before the group is set, so no selection is left waiting for a shop that cannot
        // open.
        if (Templates.Find(BottomPanel.TabPath(BottomButton.Type.Shop)) is null)
            return;
        // Set before the switch, since the shop reads its group on entry.
        ShopTab.SetSelectedGroupOnEnter(group, null, false);
        Redirect(BottomButton.Type.Shop);
    }

    void Fill(DailyTasksManager.TaskCategory category, TaskType dailyType, DailyTasksManager.AchievementType achievementType,
        Action claimCallback, Str description, TaskEntryState state, DailyTaskReward reward)
    {
        (m_taskCategory, m_dailyTaskType, m_achievementTaskType, m_claimCallback) = (category, dailyType,
            achievementType, claimCallback);
        // Exactly one of claim, tick, go and unfinished holds for any state. With 3 of 5 done the
        // bar stands at 0.6 and the row shows go or unfinished; with 5 of 5 it shows claim, then
        // the tick once claimed.
        State = state;
        m_descriptionText.Say(description);
        m_progressBar.Progress = state.Fill;
        m_progressBar.Label = state.ProgressText;

        m_animation.Active = state.ShowsClaim;
        m_completedBackground.Active = m_checked.Active = state.ShowsTick;
        m_goButton.Widget.Active = state.ShowsGo;
        m_claimButton.Widget.Active = state.ShowsClaim;
        m_claimButton.Button.Interactable = state.ShowsClaim;
        m_disabledButton.Widget.Active = state.ShowsIncomplete;

        // Waiting to be claimed outranks being the finish-them-all row: that row is gold until it
        // can be claimed, then green like the others.
        var tone = state.ShowsClaim ? Tone.Green : IsCompleteAll ? Tone.Gold : Tone.Blue;
        // A full bar is green, which would melt into a green row and take its count with it: one waiting to be claimed is gold.
        if (state.ShowsClaim)
            m_progressBar.FillSprite = Sprites.Get(Tone.Gold.Sprite("bar"));
        m_descriptionText.Lettering = state.ShowsClaim ? s_descriptionOnGreen : IsCompleteAll
            ? s_descriptionOnGold : s_description;
        m_background.Show(tone.Sprite("row"));
        m_secondBackground.Show(tone.Sprite("row"));
        m_rewardBackground.Color = tone.Bright.WithAlpha(0.35f);
        foreach (var poly in m_polys)
            poly.Active = IsCompleteAll && !state.ShowsClaim;

        SetReward(reward);
        Node.LocalScale = Vector3.One;
        // The taller height equals the 210 that the tab's layout gives the holder of this row;
        // change both together.
        Widget.Height = IsCompleteAll ? COMPLETE_ALL_HEIGHT : ROW_HEIGHT;
    }

    void SetReward(DailyTaskReward reward)
    {
        // A reused row still holds the card of its previous reward, and the new one would be added
        // beside it.
        m_cardContainer.DestroyChildren();
        mReward = reward;
        m_rewardType = reward.rewardType;
        switch (reward.rewardType)
        {
            case RewardCardType.Coins:
                // The coins depend on the player's progress: with 3 arenas unlocked, arena 2 is
                // passed along with the reward's quantity. The result is fixed until the next
                // fill.
                ShowCurrency(CoinRewards.OfEntryFee(PlayerProfile.Instance.GetUnlockedArenas() - 1,
                    reward.rewardQuantity), Icons.Coin);
                break;
            case RewardCardType.TokensFree or RewardCardType.Kits_Deprecated:
                ShowCurrency(reward.rewardQuantity, Icons.Token);
                break;
            case RewardCardType.Weapon or RewardCardType.Chest or RewardCardType.ShopChest_Deprecated or RewardCardType.Booster
                or RewardCardType.Collectible or RewardCardType.Part:
                ShowCard(reward);
                break;
        }
    }

    void ShowCurrency(int amount, string icon)
    {
        // Keeps the exact amount for analytics, as the label gets a formatted one.
        m_amount = amount;
        m_amountText.Text = Formatting.GetCurrencyMultiplier(amount);
        m_currencyImage.Sprite = Sprites.Get(icon);
        m_quantityContainer.Active = true;
        m_cardContainer.Active = m_cardQuantity.Active = false;
    }

    void ShowCard(DailyTaskReward reward)
    {
        // The count is an empty string when there is nothing to show, and that alone hides the
        // badge.
        var (card, quantity) = RewardCard(reward);
        card.Spawn(m_cardContainer);
        m_cardQuantityText.Text = quantity;
        m_cardContainer.Active = true;
        m_cardQuantity.Active = quantity != "";
        m_quantityContainer.Active = false;
    }

    /// <summary>
    /// The small card of a reward and the count on its corner badge, empty where there is no count to show. The card is
    /// too small to carry a name under its picture: a single chest or a collectible shows its picture alone, and a tap on
    /// a chest explains it.
    /// </summary>
    static (Widget Card, string Quantity) RewardCard(DailyTaskReward reward)
    {
        // The id of the last unlocked arena, one less than the count; only chest cards use it.
        int arena = PlayerProfile.Instance.GetUnlockedArenas() - 1;
        switch (reward.rewardType)
        {
            // Length stands for a weapon whose caliber was not found. Such a reward, or one
            // without a key, fails this case and ends in the default one. The "is var" test always
            // matches and only names the caliber for the next test.
            case RewardCardType.Weapon when reward.stringId is { } key
                && Armory.Instance.GetCaliberTypeByWeaponId(key) is var caliber
                && caliber != Armory.CaliberType.Length:
                var weaponTile = GenericCard.Create(out WeaponCard weapon, s_cardSize);
                weapon.SetDefinition(caliber, key, Armory.Instance.GetWeapon(caliber, key), null,
                    WeaponCard.DisplayType.GachaOverview);
                return (weaponTile, Formatting.GetQuantityText(reward.rewardQuantity));
            case RewardCardType.Chest or RewardCardType.ShopChest_Deprecated:
                var chestTile = GenericCard.Create(out ChestCard chest, s_cardSize);
                chest.SetDefinition((Gacha.ChestType)reward.intId, arena, ChestCard.DisplayType.GachaOverview);
                // One chest gives no count, three give the quantity text.
                return (chestTile, reward.rewardQuantity > 1 ? Formatting.GetQuantityText(reward.rewardQuantity) : "");
            case RewardCardType.Booster:
                var boosterTile = GenericCard.Create(out BoosterCard booster, s_cardSize);
                booster.SetDefinition((Boosters.BoosterType)reward.intId, BoosterCard.DisplayType.GachaOverview);
                return (boosterTile, Formatting.GetQuantityText(reward.rewardQuantity));
            case RewardCardType.Part:
                var partTile = GenericCard.Create(out PartCard part, s_cardSize);
                part.SetDefinition((Armory.AttributeType)reward.intId, reward.rarity, PartCard.DisplayType.GachaOverview);
                return (partTile, Formatting.GetQuantityText(reward.rewardQuantity));
            default:
                // The lookup may give no item, in which case the picture is made from a null icon.
                // The rarity passed to the card is fixed, not taken from the reward.
                var item = Collectibles.Instance.GetItem((Collectibles.Type)reward.intId, reward.stringId);
                return (Kit.Card(Armory.RarityType.Rare, s_cardSize, Kit.Picture(item?.Icon).Fill(14)), "");
        }
    }

    /// <summary>Coins or tokens fly from the reward to the currency bar.</summary>
    void FlyCurrency(bool coins) =>
        CurrencyFlight.Fly(m_currencyImage.Widget.ScreenRect.Center, coins, m_currencyImage.Widget.Width);
}

