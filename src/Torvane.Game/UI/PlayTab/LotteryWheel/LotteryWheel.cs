using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;
using WheelReward = Torvane.Economy.LotteryWheelManager.RewardData;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The wheel of prizes: the manager's eight slices around a disc, the won slice picked by weight before it turns, and the
/// track of the day's spin-count milestones under it. The prize is booked the moment the spin starts, so that a game closed
/// mid-spin keeps it; the blocking popup that the screen opens holds its display back until the wheel has stopped.
/// </summary>
public sealed partial class LotteryWheel : WidgetBehaviour
{
    public enum WheelState { WheelDefaultPosition, WheelStartRotation, WheelRotating, WheelStopped, Length }

    /// <summary>The same values as <see cref="LotteryWheelManager.RewardType"/>.</summary>
    public enum RewardType { Coins, Tokens, Part, Chest, Weapon, Booster, WildCard, Length }

    /// <summary>One way the wheel may turn.</summary>
    /// <param name="animationCurve">The share of the whole turn reached, over the spin's time, both from 0 to 1.</param>
    public sealed class RotationCurves(Curve animationCurve, int minStopAngle = 1, int maxStopAngle = 44)
    {
        public readonly Curve animationCurve = animationCurve;

        /// <summary>Whole degrees within a slice where a spin may stop; the wheel always stops on the slice's middle.</summary>
        public int minStopAngle = minStopAngle, maxStopAngle = maxStopAngle;

        public void ClampStopRange(float sliceAngle)
        {
            minStopAngle = Math.Max(minStopAngle, 1);
            maxStopAngle = Math.Min(maxStopAngle, (int)Math.Round(sliceAngle - 1, MidpointRounding.ToEven));
        }
    }

    public const float WEAPON_ICON_SCALE = 1.2f;

    [Wired] WheelSpin m_spin;
    readonly LotteryWheelSlot?[] m_wheelSlotUI = new LotteryWheelSlot?[WheelSpin.SLICES];
    int m_wonIdx = -1;
    int m_shuffledWonIdx = -1;
    bool m_shouldGenerateUISlices;
    bool m_shouldGenerateMilestoneUI;
    bool mIsHighLottety;
    Action? m_spinningFinishedCallback;
    [Wired] Milestone m_lotteryMilestone;

    static LotteryWheelManager Manager => LotteryWheelManager.Instance;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public WheelState State => m_spin.State;

    /// <summary>Display position of the last won slice; -1 before the first spin.</summary>
    public int WonSlice => m_shuffledWonIdx;

    public IReadOnlyList<LotteryWheelSlot?> Slots => m_wheelSlotUI;

    /// <summary>Starts a spin at rest; the reward is booked and saved at once, and the spin only shows it.</summary>
    public void StartSpinning(Action spinningFinishedCallback, bool skipAnimation, bool isHighLottery)
    {
        mIsHighLottety = isHighLottery;
        if (m_spin.State != WheelState.WheelDefaultPosition || Manager.m_rewardData.Length != WheelSpin.SLICES)
            return;
        m_spinningFinishedCallback = spinningFinishedCallback;
        CreateWonItemData();
        BookReward(skipAnimation);
        if (skipAnimation)
        {
            m_spin.Skip(m_shuffledWonIdx);
            ShowAngle();
            ClaimRewardInternal();
        }
        else
            m_spin.Begin(m_shuffledWonIdx);
    }

    public void RefreshWheelReward()
    {
        m_spin.Angle = 0;
        ShowAngle();
        m_shouldGenerateUISlices = true;
    }

    public bool HaveMilestoneClaimableRewards() => ReachedUnclaimed().Any();

    /// <summary>Books every reached milestone not yet claimed, in one transaction. The caller resets the day and saves.</summary>
    public void ClaimMilestoneRewards()
    {
        var transaction = new PendingTransaction { type = PendingTransactionType.LotteryWheelMilestone };
        foreach (var (index, alternatives) in ReachedUnclaimed().ToList())
        {
            transaction.rewards.AddRange(GetPendingRewards(alternatives[Profile.GetRandomMilestoneRewardIdx(index)]));
            Profile.ClaimLotteryMilestoneReward(index);
        }
        Profile.AddOfflineTransaction(transaction);
    }

    public void RefreshWheelMilestone() => GenerateMilestoneRandomRewards();

    public void CheatRefresh() => m_lotteryMilestone.SetMilestoneStep(Profile.GetLotteryWheelAdsCount(), playSound: true);

    protected override void OnCreated()
    {
        GenerateUISlices();
        GenerateMilestoneRandomRewards();
        Manager.onDataChangedCallback += Refresh;
    }

    protected override void OnDestroyed()
    {
        if (LotteryWheelManager.HasInstance)
            Manager.onDataChangedCallback -= Refresh;
    }

    protected override void OnShown()
    {
        if (Manager.UpdateWeaponRewards())
            m_shouldGenerateUISlices = true;
        ServeRebuilds();
    }

    protected override void OnUpdate()
    {
        ServeRebuilds();
        if (m_spin.Step(Clock.DeltaTime, ShowLight))
            ClaimRewardInternal();
        if (m_spin.State is WheelState.WheelRotating or WheelState.WheelStopped)
            ShowAngle();
    }

    void Refresh()
    {
        GenerateMilestoneRandomRewards();
        m_shouldGenerateUISlices = true;
    }

    void ServeRebuilds()
    {
        if (m_shouldGenerateMilestoneUI)
            GenerateMilestoneUI();
        if (m_shouldGenerateUISlices)
            GenerateUISlices();
    }

    void ShowAngle() => m_wheelImage.Turned(m_spin.Angle);

    void ShowLight(int slice, bool on)
    {
        foreach (var (position, slot) in m_wheelSlotUI.Index())
        {
            if (slice < 0 || slice == position)
                slot?.ActivateLightSelection(on);
        }
    }

    /// <summary>The milestones reached today and not yet claimed, by their place in the manager's list.</summary>
    IEnumerable<(int Index, List<WheelReward> Alternatives)> ReachedUnclaimed() =>
        Manager.m_milestoneRewardsData.Index()
            .Where(entry => entry.Item.Key <= Profile.GetLotteryWheelAdsCount()
                && entry.Index < Profile.GetNumberOfMilestoneRewards()
                && !Profile.IsMilestoneRewardClaimed(entry.Index))
            .Select(entry => (entry.Index, entry.Item.Value));

    /// <summary>Weighted over the slices in the table's order, so that the result never depends on the spin.</summary>
    void CreateWonItemData()
    {
        var picker = new WeightedRandomGenerator<int>();
        foreach (var (index, slice) in Manager.m_rewardData.Index())
            picker.AddEntry(index, slice.weight);
        m_wonIdx = picker.GetRandom();
        GameDebug.Log("WON ID" + m_wonIdx);
        m_shuffledWonIdx = Array.IndexOf(Manager.m_shuffledIndices, m_wonIdx);
    }

    /// <summary>
    /// Queued and saved with the spin's count, so that quitting during the spin cannot lose what it was paid for.
    /// </summary>
    void BookReward(bool skipped)
    {
        Profile.AddOfflineTransaction(new PendingTransaction
        {
            type = mIsHighLottety ? PendingTransactionType.HighLotteryWheel
                : skipped ? PendingTransactionType.LotteryWheelNoAds
                : PendingTransactionType.LotteryWheel,
            source = PendingTransactionSource.LotteryWheel,
            rewards = GetPendingRewards(Manager.m_rewardData[m_wonIdx]),
        });
        Profile.SaveJson();
    }

    void ClaimRewardInternal()
    {
        Layers.DestroyPopup(Layers.Popup.MM_Fake);
        m_spin.Rest(ShowLight);
        m_lotteryMilestone.SetMilestoneStep(Profile.GetLotteryWheelAdsCount(), playSound: true);
        m_spinningFinishedCallback?.Invoke();
        StartMilestoneCooldown();
        Profile.SaveJson();
    }

    /// <summary>A spin that brings the day's count exactly onto a milestone pauses the wheel, once per milestone.</summary>
    static void StartMilestoneCooldown()
    {
        int count = Profile.GetLotteryWheelAdsCount();
        int index = Manager.m_milestoneRewardsData.Keys.ToList().IndexOf(count);
        if (index < 0 || index >= Profile.GetNumberOfMilestoneRewards() || Profile.HadMilestoneRewardCooldown(index))
            return;
        int minutes = CorvaleManager.corvaleGameConfig.AdsSettings.LotteryWheel_CooldownAfterMilestone;
        Profile.SetLotteryWheelMilestoneCooldown(index, minutes * 60L);
    }

    /// <summary>
    /// The rewards that a slice or milestone pays; weapon cards beyond the weapon's last level become currency.
    /// </summary>
    public static List<PendingReward> GetPendingRewards(WheelReward reward) => (RewardType)reward.type switch
    {
        RewardType.Coins => [new("", reward.amount, RewardCardType.Coins)],
        RewardType.Tokens => [new("", reward.amount, RewardCardType.TokensFree)],
        RewardType.Part => [new("", ShopInterface.CompressPartIntData(Dice.Pick(Profile.GetUnlockedAttributes()),
            (Armory.RarityType)reward.id, reward.amount), RewardCardType.Part)],
        RewardType.Chest => [new("", ShopInterface.CompressChestIntData((Gacha.ChestType)reward.id,
            Profile.GetUnlockedArenas() - 1, reward.amount), RewardCardType.Chest)],
        RewardType.Booster => [new("", ShopInterface.CompressBoosterIntData((Boosters.BoosterType)reward.id, reward.amount),
            RewardCardType.Booster)],
        RewardType.WildCard => [new("", ShopInterface.CompressWildCardIntData((Armory.RarityType)reward.id, reward.amount),
            RewardCardType.WildCard)],
        RewardType.Weapon => WeaponRewards((Armory.RarityType)reward.id, reward.amount, reward.stringId),
        _ => [],
    };

    static List<PendingReward> WeaponRewards(Armory.RarityType rarity, int amount, string weaponId)
    {
        string? weapon = IsWeapon(weaponId) ? weaponId : DrawBlueprint(rarity);
        int surplus = weapon is null ? amount : Math.Clamp(amount - WeaponDrops.CardsWanted(weapon), 0, amount);
        List<PendingReward> rewards = [];
        if (surplus < amount)
            rewards.Add(new(weapon!, amount - surplus, RewardCardType.Weapon));
        if (surplus > 0)
        {
            var currency = Gacha.Instance.GetExcedentType(rarity) == Gacha.ExcedentType.HardCurrency
                ? RewardCardType.TokensFree
                : RewardCardType.Coins;
            rewards.Add(new("", surplus * Gacha.Instance.GetExcedentAmount(rarity), currency));
        }
        return rewards;
    }

    static bool IsWeapon(string id) =>
        !string.IsNullOrEmpty(id) && Armory.Instance.GetCaliberTypeByWeaponId(id) != Armory.CaliberType.Length;

    /// <summary>Any of the rarity's blueprints, the last one included.</summary>
    static string? DrawBlueprint(Armory.RarityType rarity)
    {
        if (!Manager.m_weaponBlueprints.TryGetValue(rarity, out var blueprints))
        {
            GameDebug.AssertFormat(false, "Lottery: m_weaponBlueprints should contain {0} key!", rarity);
            return null;
        }
        return blueprints.Count == 0 ? null : blueprints[Dice.Range(0, blueprints.Count)].Id;
    }

    void GenerateUISlices()
    {
        m_slicesRoot.DestroyChildren();
        Array.Clear(m_wheelSlotUI);
        if (Manager.m_rewardData.Length == WheelSpin.SLICES)
        {
            for (int j = 0; j < WheelSpin.SLICES; j++)
            {
                LotteryWheelSlot.Create(out var slot, Diameter).Turned(WheelSpin.SliceRotation(j)).Spawn(m_slicesRoot);
                var reward = Manager.m_rewardData[Manager.m_shuffledIndices[j]];
                slot.Fill((RewardType)reward.type, reward.id, reward.amount, IsWeapon(reward.stringId) ? reward.stringId : null);
                m_wheelSlotUI[j] = slot;
            }
        }
        m_shouldGenerateUISlices = false;
    }

    void GenerateMilestoneRandomRewards()
    {
        int steps = Manager.GenerateMilestoneRandomRewards();
        m_lotteryMilestone.Refresh(Math.Max(steps, 1), Profile.GetLotteryWheelAdsCount());
        m_shouldGenerateMilestoneUI = true;
    }

    void GenerateMilestoneUI()
    {
        m_shouldGenerateMilestoneUI = false;
        foreach (var (index, milestone) in Manager.m_milestoneRewardsData.Index())
        {
            if (index >= Profile.GetNumberOfMilestoneRewards())
                break;
            var reward = milestone.Value[Profile.GetRandomMilestoneRewardIdx(index)];
            var type = (RewardType)reward.type;
            var data =
                new Milestone.MilestoneUIData(type, reward.id, reward.amount, WheelRewardIcons.MilestoneIcon(type, reward.id));
            m_lotteryMilestone.AddMilestoneSlot(data, ClaimMilestoneRewardCallback, milestone.Key,
                Profile.IsMilestoneRewardClaimed(index));
        }
    }

    void ClaimMilestoneRewardCallback(int key)
    {
        int index = Manager.m_milestoneRewardsData.Keys.ToList().IndexOf(key);
        if (index < 0)
            return;
        var reward = Manager.m_milestoneRewardsData.GetAt(index).Value[Profile.GetRandomMilestoneRewardIdx(index)];
        var transaction = new PendingTransaction
        {
            type = PendingTransactionType.LotteryWheelMilestone,
            source = PendingTransactionSource.LotteryWheel,
            rewards = GetPendingRewards(reward),
        };
        Profile.ClaimLotteryMilestoneReward(index);
        Profile.AddOfflineTransaction(transaction);
        Profile.SaveJson();
    }
}
