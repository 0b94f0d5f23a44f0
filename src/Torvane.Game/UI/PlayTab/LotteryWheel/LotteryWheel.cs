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

    /// <summary>
    /// Starts a spin at rest; the reward is booked and saved at once, with the <paramref name="price"/> of a paid spin, and the
    /// spin only shows it. A wheel that cannot spin takes nothing.
    /// </summary>
    public void StartSpinning(Action spinningFinishedCallback, bool skipAnimation, bool isHighLottery, int price = 0)
    {
        mIsHighLottety = isHighLottery;
        if (m_spin.State != WheelState.WheelDefaultPosition || Manager.m_rewardData.Length != WheelSpin.SLICES)
            return;
        m_spinningFinishedCallback = spinningFinishedCallback;
        CreateWonItemData();
        Manager.BookSpin(m_wonIdx, mIsHighLottety, skipAnimation, price);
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

    void CreateWonItemData()
    {
        m_wonIdx = Manager.DrawSlice();
        GameDebug.Log("WON ID" + m_wonIdx);
        m_shuffledWonIdx = Array.IndexOf(Manager.m_shuffledIndices, m_wonIdx);
    }

    void ClaimRewardInternal()
    {
        Layers.DestroyPopup(Layers.Popup.MM_Fake);
        m_spin.Rest(ShowLight);
        m_lotteryMilestone.SetMilestoneStep(Profile.GetLotteryWheelAdsCount(), playSound: true);
        m_spinningFinishedCallback?.Invoke();
        Manager.EndSpin();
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
                string? weapon = LotteryWheelManager.IsWeapon(reward.stringId) ? reward.stringId : null;
                slot.Fill((RewardType)reward.type, reward.id, reward.amount, weapon);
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

    void ClaimMilestoneRewardCallback(int key) => Manager.ClaimMilestone(key);
}
