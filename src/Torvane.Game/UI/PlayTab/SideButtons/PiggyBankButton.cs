/*
 * Shows the piggy bank's fill or remaining time and animates coins flying into it. A change in the
 * profile makes OnUpdate call Refresh, which redraws the tile and rewinds the coins. While the
 * bank asks for an animation, FlyCoins advances every coin by one frame and the rest of the update
 * is skipped; otherwise the reminder popup and the countdown get their turn. The coin widgets and
 * their flight data are parallel arrays, matched by index, that OnCreated pairs up.
 */
using Torvane.Economy;
using Torvane.UI.Tabs;
using Torvane.Online;

namespace Torvane.UI.PlayTab;

/// <summary>
/// Leads to the piggy bank: how full it is or how long it has left, coins that fly into the pig when it has grown, and the
/// piggy-bank popup when the bank is about to expire or has expired.
/// </summary>
public sealed class PiggyBankButton : SideButton
{
    /// <summary>
    /// Init waits for the coin's turn, FirstStep flies it to the pig, SecondStep flies it out again
    /// when the full-bank animation is asked for, and Done hides it.
    /// </summary>
    public enum AnimationState { Init, FirstStep, SecondStep, Done }

    /// <summary>One coin's flight.</summary>
    public sealed class CoinAnimationData
    {
        public AnimationState animationState = AnimationState.Done;
        public Vector3 initialAnimationPosition;
        public Vector3 fullPiggyBankAnimationFinalPosition;
        /// <summary>
        /// Seconds spent in the current state; each change of state sets it back to 0.
        /// </summary>
        public float stateTimer;
    }

    /// <summary>The length of each step of a coin's flight, in seconds.</summary>
    const float ANIMATION_STEP_TIMER = 0.5f;

    [Wired] Widget m_piggyIcon;
    [Wired] Widget m_piggyIconFull;
    [Wired] Label m_text;
    [Wired] Widget m_notification;
    Widget[] m_tokensAnimationTransform = [];
    /// <summary>
    /// Where the first step ends and the second begins, in the same local space as the coins'
    /// positions.
    /// </summary>
    Vector3 m_piggyBankEntryPosition = new(0, 30, 0);
    CoinAnimationData[] m_coinAnimationData = [];
    /// <summary>
    /// Lets a flight that has begun carry on when a popup opens; only the start waits for popups to
    /// close.
    /// </summary>
    bool m_hasAnimationStarted;
    /// <summary>
    /// Starts at -1 so that the first update refreshes the tile even at a change count of 0.
    /// </summary>
    int m_profileChangesCount = -1;

    public override SideButtonType ButtonType => SideButtonType.PiggyBank;

    protected override Type Screen => typeof(Tabs.PiggyBankPopup);

    static PlayerProfile Profile => PlayerProfile.Instance;

    static PiggyBank Bank => PiggyBank.Instance;

    public static PiggyBankButton Create(Action? onPress)
    {
        var button = new PiggyBankButton();
        var face = button.Face(FeatureIcons.PiggyBank, out button.m_text, out button.m_notification, onPress, Tone.Purple);
        // The normal and the full pig share one disc, and Refresh shows exactly one of them.
        button.m_piggyIcon = button.m_icon!.Widget;
        var disc = button.m_piggyIcon.ParentWidget!;
        disc.Containing(Kit.Icon(FeatureIcons.PiggyBankFull, 104).As(out button.m_piggyIconFull).At(Anchor.Center, 0, 4)
            .Hidden());
        button.m_tokensAnimationTransform =
        [
            .. new[] { -70f, 0f,
                70f }.Select((x, i) => Kit.Icon(Icons.Coin, 52).Named("Coin" + i).At(Anchor.Center, x, 110).Hidden()),
        ];
        disc.Containing(button.m_tokensAnimationTransform);
        return button;
    }

    /// <summary>
    /// Records where the coins rest, so it has to run before FlyCoins moves any of them.
    /// </summary>
    protected override void OnCreated()
    {
        int n = m_tokensAnimationTransform.Length;
        m_coinAnimationData = new CoinAnimationData[n];
        for (int i = 0; i < n; i++)
        {
            // The end point is the mirrored coin's position with x negated. With coins at x -70, 0
            // and 70, coin 0 takes the 70 of coin 2 and ends at -70, so each flies back out on its
            // own side.
            var opposite = m_tokensAnimationTransform[n - 1 - i].LocalPosition;
            m_coinAnimationData[i] = new CoinAnimationData
            {
                initialAnimationPosition = m_tokensAnimationTransform[i].LocalPosition,
                fullPiggyBankAnimationFinalPosition = new Vector3(-opposite.X, opposite.Y, 0),
                animationState = AnimationState.Init,
            };
            m_tokensAnimationTransform[i].Active = false;
        }
    }

    protected override void OnUpdate()
    {
        // Comes before the flight, so a profile change during one sends the coins back to Init and
        // clears the started flag.
        if (Profile.GetChangesCountSinceStart() != m_profileChangesCount)
        {
            Refresh();
            m_profileChangesCount = Profile.GetChangesCountSinceStart();
        }
        RevealOnce(Save.Reveal.PiggyBank);

        if (m_hasAnimationStarted || (Bank.m_shouldPlayAnimation && !Layers.HasActivePopups()))
        {
            FlyCoins();
            // Holds back the reminder popup and the countdown until the flight is over.
            return;
        }
        // The popup check comes first, so the reminder is not taken while another popup is open.
        if (!Layers.HasActivePopups() && Profile.PiggyBank_TakeReminder() && Templates.Find(PiggyBankPopup.Path) is not null)
            Layers.CreatePopup(Layers.Popup.MM_PiggyBank, PiggyBankPopup.Path);
        // Time passes without a profile change, so a bank with an expiry has its text rewritten
        // here on each update.
        if (Profile.GetPiggyBankExpireTime() > 0)
            WriteFullText();
    }

    void Refresh()
    {
        foreach (var coin in m_coinAnimationData)
            (coin.animationState, coin.stateTimer) = (AnimationState.Init, 0);

        bool full = Bank.IsFull();
        m_piggyIconFull.Active = full;
        m_piggyIcon.Active = !full;
        if (full)
            WriteFullText();
        else
            m_text.Text = Formatting.GetCurrencyMultiplier(Profile.GetPiggyBankCurrencyAmount()) + " / "
                + Formatting.GetCurrencyMultiplier(Bank.GetCappingValue());
        m_notification.Active = full;
        m_hasAnimationStarted = false;
    }

    void WriteFullText()
    {
        long expiry = Profile.GetPiggyBankExpireTime();
        // Any one of these cases replaces the countdown with the call to collect: a flight running
        // or pending, a tier below 1, or no expiry set.
        if (m_hasAnimationStarted || Bank.m_shouldPlayAnimation || Profile.GetPiggyBankTier() < 1 || expiry < 1)
            m_text.Say(Str.GET_NOW);
        else
            m_text.Text = Formatting.GetDisplayTime(
                Math.Max(0, expiry + Profile.GetAppStartTime() - OnlineTime.Instance.GetTotalSeconds()));
    }

    void FlyCoins()
    {
        m_hasAnimationStarted = true;
        for (int i = 0; i < m_coinAnimationData.Length; i++)
        {
            var data = m_coinAnimationData[i];
            var coin = m_tokensAnimationTransform[i];
            data.stateTimer += Clock.DeltaTime;
            switch (data.animationState)
            {
                // Staggers the coins: the first appears after 0.3 s, the second after 0.45 s and
                // the third after 0.6 s.
                case AnimationState.Init when data.stateTimer > 0.3f + 0.15f * i:
                    coin.Active = true;
                    (coin.LocalPosition, coin.LocalScale) = (data.initialAnimationPosition, Vector3.One);
                    (data.animationState, data.stateTimer) = (AnimationState.FirstStep, 0);
                    UiSound.Play("Sfx/sfx_ui_chips_fly");
                    break;
                // The timed-out case must stand before the plain FirstStep case, which would
                // otherwise match first and never let the step end.
                case AnimationState.FirstStep when data.stateTimer > ANIMATION_STEP_TIMER:
                    data.animationState = Bank.m_shouldPlayFullPiggyBankAnimation
                        ? AnimationState.SecondStep : AnimationState.Done;
                    data.stateTimer = 0;
                    break;
                case AnimationState.FirstStep:
                    // The weight of the starting position, easing from 1 at 0 s to 0 at 0.5 s, so
                    // the coin closes in on the entry point.
                    float t = Mathfx.Coserp(0, 1, 1 - 2 * data.stateTimer);
                    coin.LocalPosition =
                        m_piggyBankEntryPosition + (data.initialAnimationPosition - m_piggyBankEntryPosition) * t;
                    // Shrinks the coin over the last stretch: a weight of 0.25 still gives full
                    // size and 0.1 gives 0.4. A coin that has a second step keeps its size for the
                    // way out.
                    if (t < 0.25f && !Bank.m_shouldPlayFullPiggyBankAnimation)
                        coin.LocalScale = new Vector3(4 * t, 4 * t, 0);
                    break;
                case AnimationState.SecondStep when data.stateTimer > ANIMATION_STEP_TIMER:
                    (data.animationState, data.stateTimer) = (AnimationState.Done, 0);
                    break;
                case AnimationState.SecondStep:
                    // Runs the other way from the first step: 0 at the entry point, 1 at the
                    // coin's end position after 0.5 s.
                    float s = Mathfx.Sinerp(0, 1, 2 * data.stateTimer);
                    coin.LocalPosition = m_piggyBankEntryPosition
                        + (data.fullPiggyBankAnimationFinalPosition - m_piggyBankEntryPosition) * s;
                    break;
                case AnimationState.Done:
                    coin.Active = false;
                    // The last coin starts last and the steps are equally long, so its end closes
                    // the flight; coins before it in the loop are hidden by then. They stay Done
                    // until Refresh rewinds them.
                    if (i == m_coinAnimationData.Length - 1)
                    {
                        Bank.m_shouldPlayAnimation = false;
                        m_hasAnimationStarted = false;
                    }
                    break;
            }
        }
    }
}
