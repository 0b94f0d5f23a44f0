using Quillary;
using Torvane.Online;

namespace Torvane.Economy;

/// <summary>
/// The slices, milestones and price of the lottery wheel for the player's arena, and what its spins and milestones pay.
/// </summary>
public sealed partial class LotteryWheelManager : ProcessSingleton<LotteryWheelManager>
{
    public const int NUMBER_OF_REWARDS = 8;
    public const int NUMBER_OF_HIGHLIGHTED_ITEMS = 4;
    const int MAX_HIGH_PRICE = 120;
    const int TOKENS_FOR_NO_WEAPON = 10;

    /// <summary>The alternatives of each milestone, by the day's count of advertisements that opens it.</summary>
    public readonly OrderedDictionary<int, List<RewardData>> m_milestoneRewardsData = [];

    /// <summary>The slices in the document's order; empty when it has no complete wheel for the player's arena.</summary>
    public RewardData[] m_rewardData = [];

    /// <summary>The slice at each position around the wheel, where common and rare ones alternate.</summary>
    public int[] m_shuffledIndices = [];

    /// <summary>
    /// The weapons that a weapon slice of each rarity may grant, as they stood when the wheel was loaded: within the
    /// player's reach, and not yet at their last level. The screen draws from them for a won slice without a weapon.
    /// </summary>
    public Dictionary<Armory.RarityType, List<(Armory.CaliberType Caliber, string Id)>> m_weaponBlueprints = [];

    int m_highPrice;

    public LotteryWheelManager() => Load();

    public event Action? onDataChangedCallback;
    public event Action? onCheatRefresh;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static ProfileManager? Storage => OnlineManager.HasInstance ? OnlineManager.Instance.ProfileManager : null;

    public void Touch() { }

    public long GetCurrentTime() => OnlineTime.Instance.GetTotalSeconds() + Profile.GetNoAdsLotteryWheelCheatTime();

    /// <summary>The price doubles with each of the day's spins of the high wheel, up to a cap.</summary>
    public int GetHighPrice() => (int)Math.Min(MAX_HIGH_PRICE, Math.ScaleB(m_highPrice, Profile.GetTodayExtractTimes()));

    /// <summary>Takes the slices of the normal or the high wheel's document. The layout and the milestones stay.</summary>
    public void ChangeLotteryWheelManager(string rewardInfo)
    {
        Document? document = Parse(rewardInfo);
        m_highPrice = document?.price ?? m_highPrice;
        RewardData[] slices = [.. ForPlayer(document?.LotteryWheelReward).Select(Decode)];
        m_rewardData = slices.Length == NUMBER_OF_REWARDS ? slices : [];
        if (document != null && slices.Length != NUMBER_OF_REWARDS)
            GameDebug.LogError($"The lottery wheel has {slices.Length} slices for arena {Profile.GetUnlockedArenas()}.");
    }

    /// <summary>Gives each weapon slice its weapon, or turns it into tokens when the player has no use for one.</summary>
    /// <returns>Whether there was a weapon slice.</returns>
    public bool UpdateWeaponRewards()
    {
        bool hasWeapon = m_rewardData.Any(slice => slice.type == RewardType.Weapon);
        m_rewardData = Array.ConvertAll(m_rewardData, slice => slice.type == RewardType.Weapon ? WithWeapon(slice) : slice);
        return hasWeapon;
    }

    /// <summary>The best weapon on the wheel.</summary>
    public string? GetRewardWeaponKey()
    {
        UpdateWeaponRewards();
        return m_rewardData.Where(slice => slice.type == RewardType.Weapon).MaxBy(slice => (slice.id, slice.amount))?.stringId;
    }

    /// <summary>Draws today's alternative for each milestone that has none yet.</summary>
    /// <returns>The advertisements that open the furthest milestone, or -1.</returns>
    public int GenerateMilestoneRandomRewards()
    {
        foreach (List<RewardData> alternatives in m_milestoneRewardsData.Values.Skip(Profile.GetNumberOfMilestoneRewards()))
        {
            var picker = new WeightedRandomGenerator<int>();
            foreach (var (index, alternative) in alternatives.Index())
                picker.AddEntry(index, alternative.weight);
            Profile.AddLotteryMilestoneReward(picker.GetRandom());
        }
        Profile.SaveJson();
        return m_milestoneRewardsData.Keys.DefaultIfEmpty(-1).Max();
    }

    public void OnOnlineProfileReceived()
    {
        Load();
        onDataChangedCallback?.Invoke();
    }

    public void CheatIncAds()
    {
        if (Profile.GetLotteryWheelAdsCount() >= CorvaleManager.corvaleGameConfig.AdsSettings.Lottery_capping)
            return;
        Profile.IncLotteryWheelAdsCount();
        onCheatRefresh?.Invoke();
    }

    public void CheatResetAds()
    {
        Profile.CheatResetLotteryWheel();
        onCheatRefresh?.Invoke();
    }

    protected override void OnInstanceCreated() => Storage?.onlineProfileReceivedCallback += OnOnlineProfileReceived;

    protected override void OnInstanceDestroyed() => Storage?.onlineProfileReceivedCallback -= OnOnlineProfileReceived;

    void Load()
    {
        ChangeLotteryWheelManager(QYGameServerConfig.GetInstance().LotteryWheelRewardInfo);
        LayOut();
        GenerateWeaponBlueprints();
        LoadMilestones();
    }

    /// <summary>Every slot's id that can be a rarity gets its candidates, whatever the slot's kind.</summary>
    void GenerateWeaponBlueprints()
    {
        m_weaponBlueprints = [];
        foreach (int id in m_rewardData.Select(slice => slice.id).Where(id => id is >= 0 and < (int)Armory.RarityType.Length))
        {
            var rarity = (Armory.RarityType)id;
            m_weaponBlueprints.TryAdd(rarity, [
                .. from weapon in WeaponDrops.OfRarity(rarity)
                   where weapon.MinArena < Profile.GetUnlockedArenas() && WeaponDrops.CardsWanted(weapon.Id) > 0
                   select (weapon.Caliber, weapon.Id),
            ]);
        }
    }

    void LayOut()
    {
        int[] rarestFirst = [.. Enumerable.Range(0, m_rewardData.Length).OrderBy(slot => m_rewardData[slot].weight)];
        int[] rare =
            [.. rarestFirst.Take(NUMBER_OF_HIGHLIGHTED_ITEMS)], common = [.. rarestFirst.Skip(NUMBER_OF_HIGHLIGHTED_ITEMS)];
        ArrayShuffler.ShuffleArray(rare);
        ArrayShuffler.ShuffleArray(common);
        m_shuffledIndices = [.. common.Zip(rare).SelectMany(pair => new[] { pair.First, pair.Second })];
    }

    void LoadMilestones()
    {
        List<int> remoteKeys = CorvaleManager.corvaleGameConfig.AdsSettings.Lottery_milestones;
        var entries =
            ForPlayer(Parse(QYGameServerConfig.GetInstance().LotteryWheelMilestonesRewardInfo)?.LotteryWheelMilestonesReward);
        m_milestoneRewardsData.Clear();
        foreach (var (index, milestone) in entries.GroupBy(entry => entry.time, Decode).Index())
        {
            int key = index < remoteKeys.Count ? remoteKeys[index] : milestone.Key;
            if (!m_milestoneRewardsData.TryAdd(key, [.. milestone]))
                GameDebug.LogError($"Two lottery wheel milestones open at {key} advertisements.");
        }
    }

    RewardData WithWeapon(RewardData slice)
    {
        if (slice.stringId == ""
            && m_weaponBlueprints.GetValueOrDefault((Armory.RarityType)slice.id) is { Count: > 0 } candidates)
            slice = slice with { stringId = Dice.Pick(candidates).Id };
        return slice.stringId != "" && WeaponDrops.CardsWanted(slice.stringId) > 0
            ? slice
            : new(RewardType.Tokens, -1, TOKENS_FOR_NO_WEAPON, slice.weight);
    }
}
