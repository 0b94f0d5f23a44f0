using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

/// <summary>
/// The piggy bank's jackpot wheel: seven slices of the bank's tokens and one of the jackpot, turned as the lottery wheel turns.
/// It pays nothing itself, since the purchase already held the amount; it only shows whether the jackpot came up.
/// </summary>
public sealed class PiggyBankWheel : WidgetBehaviour
{
    public enum WheelState { WheelDefaultPosition, WheelStartRotation, WheelRotating, WheelStopped, Length }

    /// <summary>The face across the popup's panel, less its margins.</summary>
    const float SCALE = 0.94f;

    readonly WheelSpin m_spin = new(LotteryWheel.Curves());
    readonly LotteryWheelSlot?[] m_wheelSlotUI = new LotteryWheelSlot?[WheelSpin.SLICES];
    [Wired] Widget m_wheelImage;
    [Wired] Widget m_slicesRoot;
    Action? m_spinningFinishedCallback;
    int m_wonIdx = -1;

    public int WonIdx => m_wonIdx;

    public WheelState State => (WheelState)m_spin.State;

    public static Widget Create(out PiggyBankWheel wheel)
    {
        wheel = new PiggyBankWheel();
        var face = WheelFace.Layout(nameof(PiggyBankWheel), SCALE, out wheel.m_wheelImage, out wheel.m_slicesRoot, out var disc,
            out var pointer);
        disc.Show("wheel/disc_high");
        pointer.Show("wheel/pointer_high");
        return face.With(wheel);
    }

    /// <summary>
    /// Slice 0 is the jackpot's, the stored amount times the multiplier; the seven others hold the stored amount.
    /// </summary>
    public void SetRewards(int amount, int multiplier)
    {
        m_slicesRoot.DestroyChildren();
        Array.Clear(m_wheelSlotUI);
        for (int j = 0; j < WheelSpin.SLICES; j++)
        {
            LotteryWheelSlot.Create(out var slot, WheelFace.DIAMETER).Turned(WheelSpin.SliceRotation(j)).Spawn(m_slicesRoot);
            slot.Fill(LotteryWheel.RewardType.Tokens, -1, j == 0 ? amount * multiplier : amount, null);
            if (j == 0)
            {
                slot.IconSprite = Sprites.Get(FeatureIcons.PiggyBankFull);
                slot.ActivateSpecialItemHighlight();
            }
            slot.Button.Interactable = false;
            m_wheelSlotUI[j] = slot;
        }
    }

    /// <summary>The jackpot's slice when it is won; otherwise one of slices 1 to 6.</summary>
    public void SetJackpot(bool jackpot) => m_wonIdx = jackpot ? 0 : Dice.Range(1, 7);

    public void StartSpinning(Action spinningFinishedCallback)
    {
        if (m_spin.State != LotteryWheel.WheelState.WheelDefaultPosition)
            return;
        m_spinningFinishedCallback = spinningFinishedCallback;
        m_spin.Begin(m_wonIdx);
    }

    protected override void OnCreated()
    {
        m_spin.Angle = WheelSpin.SLICE_ANGLE / 2;
        m_wheelImage.Turned(m_spin.Angle);
    }

    protected override void OnUpdate()
    {
        if (m_spin.Step(Clock.DeltaTime, ShowLight))
        {
            m_spin.Rest(ShowLight);
            m_spinningFinishedCallback?.Invoke();
        }
        if (m_spin.State is LotteryWheel.WheelState.WheelRotating or LotteryWheel.WheelState.WheelStopped)
            m_wheelImage.Turned(m_spin.Angle);
    }

    void ShowLight(int slice, bool on)
    {
        foreach (var (position, slot) in m_wheelSlotUI.Index())
        {
            if (slice < 0 || slice == position)
                slot?.ActivateLightSelection(on);
        }
    }
}
