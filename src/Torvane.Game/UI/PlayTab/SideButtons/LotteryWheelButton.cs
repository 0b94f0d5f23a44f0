using Torvane.Economy;
using Quillary;
using Torvane.Online;

namespace Torvane.UI.PlayTab;

/// <summary>
/// Leads to the lottery wheel: the free spins left today or the time until they come back, a one-time hint that the wheel is
/// unlocked, and, when the remote switch says so, the weapon that the wheel offers as its top prize.
/// </summary>
public sealed class LotteryWheelButton : SideButton
{
    /// <summary>The prize's width, in the wheel's; its picture is half as high as wide.</summary>
    const float PRIZE_WIDTH = 1.5f;

    /// <summary>How far the prize's foot stands above the plate's.</summary>
    const float PRIZE_LIFT = 2;
    const float HINT_SECONDS = 3.5f;

    [Wired] Label m_unlockedText;
    [Wired] Label m_text;
    [Wired] Widget m_notification;
    Sprite? m_lotteryWheelSprite;
    Image? m_prize;
    float m_lotteryWheelHintTextDisplayTimer = -1;
    long m_lastRemainingTime = -1;
    int m_profileChangesCount = -1;
    bool m_canShowNotification = true;

    public override SideButtonType ButtonType => SideButtonType.LotteryWheel;

    protected override Type Screen => typeof(LotteryWheel);

    static PlayerProfile Profile => PlayerProfile.Instance;

    static int Capping => CorvaleManager.corvaleGameConfig.AdsSettings.Lottery_capping;

    public static LotteryWheelButton Create(Action? onPress)
    {
        var button = new LotteryWheelButton();
        var hint = Kit.Label(out button.m_unlockedText, TextStyle.Ink.Sized(36)).AtMost(width: NARROWEST_HINT);
        button.Face(FeatureIcons.LotteryWheel, out button.m_text, out button.m_notification,
            () => { button.ButtonClicked(); onPress?.Invoke(); }, Tone.Gold)
            .Containing(Kit.TooltipPointingLeft(hint).At(Anchor.Center).Hidden());
        return button;
    }

    /// <summary>How wide the hint's text is set: as the room between the home screen's columns allows, within these.</summary>
    const float NARROWEST_HINT = 340, WIDEST_HINT = 640;

    /// <summary>From the tile's edge to the hint's, across the tail that points at the tile.</summary>
    const float HINT_OFFSET = 36;

    Widget Hint => m_unlockedText.Widget.ParentWidget!;

    /// <summary>
    /// The screen that the hint is shown on: the column scrolls and cuts off what reaches past it, so the hint leaves it for
    /// the home screen's own layer, and stays beside the tile there.
    /// </summary>
    Widget? m_hintHost;

    public void ButtonClicked()
    {
        m_notification.Active = false;
        m_canShowNotification = false;
        AnalyticsMgr.getInstance().TrackEvent("button_click", AnalyticsDicMgr.getInstance().button_click("转盘"));
    }

    protected override void OnCreated() => m_lotteryWheelSprite = m_icon?.Sprite;

    protected override void OnStart()
    {
        m_unlockedText.Say(Str.LOTTERY_WHEEL_UNLOCKED);
        m_text.Say(Str.SPINS_REMAINING);
        Hint.Active = false;
        SetIcon();
        LotteryWheelManager.Instance.onDataChangedCallback += SetIcon;
    }

    protected override void OnDestroyed()
    {
        if (LotteryWheelManager.HasInstance)
            LotteryWheelManager.Instance.onDataChangedCallback -= SetIcon;
    }

    protected override void OnUpdate()
    {
        if (LotteryWheelManager.Instance.StartNewDay())
        {
            m_canShowNotification = true;
            m_profileChangesCount = -1;
        }
        if (Profile.GetChangesCountSinceStart() != m_profileChangesCount)
            RefreshSpins();
        CountDown();
        FadeHint();
    }

    void RefreshSpins()
    {
        if (!Layers.HasActivePopups() && !Profile.GetLotteryUnlockedDisplayed())
        {
            ShowHint();
            LotteryWheelManager.Instance.PresentWheel();
            RevealAnimation();
        }

        bool reset = Profile.ShouldResetLotteryMilestone();
        if (reset || (Profile.GetLotteryWheelAdsCount() < Capping && Profile.GetLotteryWheelEndMilestoneCooldown() < 1))
        {
            int left = reset ? Capping : Capping - Profile.GetLotteryWheelAdsCount();
            m_text.Text = Strings.Format(Str.SPIN_VALUE, $"{left}/{Capping}");
            m_notification.Active = m_canShowNotification || reset;
        }
        else
        {
            m_notification.Active = false;
            m_lastRemainingTime = -1;
        }
        SetIcon();
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
    }

    void CountDown()
    {
        long cooldown = Profile.GetLotteryWheelEndMilestoneCooldown();
        if (Profile.ShouldResetLotteryMilestone() || (Profile.GetLotteryWheelAdsCount() < Capping && cooldown <= 0))
            return;

        long now = OnlineTime.Instance.GetTotalSeconds(), start = Profile.GetAppStartTime();
        long seconds;
        if (cooldown <= 0)
            seconds = 86400 - Profile.GetCurrentDayLength();
        else if (now - start < cooldown)
            seconds = cooldown + start - now;
        else
        {
            Profile.LotteryWheel_EndMilestoneCooldown();
            seconds = 0;
        }
        if (seconds == m_lastRemainingTime)
            return;
        m_text.Text = Strings.Format(Str.NEXT_GIFT_IN, Formatting.GetDisplayTime(seconds));
        m_lastRemainingTime = seconds;
    }

    void ShowHint()
    {
        m_hintHost ??= Node.GetInParents<MainSelection>()?.Widget;
        Hint.SetParent(m_hintHost ?? Widget);
        Hint.Active = true;
        m_lotteryWheelHintTextDisplayTimer = HINT_SECONDS;
    }

    void FadeHint()
    {
        if (m_lotteryWheelHintTextDisplayTimer <= 0 || Layers.HasActivePopups())
            return;
        if (m_hintHost is { } host)
        {
            var tile = Widget.RectIn(host);
            // The other column stands as far from the screen's other edge as this one does from its own.
            float room = host.Rect.XMax - (tile.XMax - host.Rect.X) - tile.XMax;
            float text = Math.Clamp(room - HINT_OFFSET - 3 * Kit.Margin, NARROWEST_HINT, WIDEST_HINT);
            if (m_unlockedText.Widget.MaxSize.X != text)
                m_unlockedText.Widget.AtMost(width: text);
            Hint.AnchoredPosition = new Vector2(tile.XMax + HINT_OFFSET + Hint.Width / 2, tile.Center.Y) - host.Rect.Center;
        }
        m_lotteryWheelHintTextDisplayTimer -= Clock.DeltaTime;
        if (m_lotteryWheelHintTextDisplayTimer > 0)
            return;
        m_lotteryWheelHintTextDisplayTimer = -1;
        Hint.Active = false;
    }

    /// <summary>
    /// The wheel, and across its foot, when the remote switch says so, the weapon that it offers as its top prize: a rifle
    /// alone would read as a button of the rifles rather than of the wheel.
    /// </summary>
    void SetIcon()
    {
        if (m_icon is null)
            return;
        m_icon.Sprite = m_lotteryWheelSprite;
        string? weapon = CorvaleManager.corvaleGameConfig.AbTestLotteryWheelButtonWeapon
            ? LotteryWheelManager.Instance.GetRewardWeaponKey()
            : null;
        var prize = Prize();
        prize.Widget.Active = !string.IsNullOrEmpty(weapon);
        if (string.IsNullOrEmpty(weapon))
            return;
        var caliber = Armory.Instance.GetCaliberTypeByWeaponId(weapon);
        prize.Sprite = MenuUtils.GetWeaponFullSprite(Armory.Instance.GetWeaponIconFull(caliber, weapon), Icons.Weapons);
    }

    /// <summary>The prize's picture, on the plate over the wheel's foot.</summary>
    Image Prize()
    {
        if (m_prize is null)
        {
            Kit.Picture(out m_prize).Sized(ICON_SIZE * PRIZE_WIDTH, ICON_SIZE * PRIZE_WIDTH / 2)
                .At(Anchor.Bottom, 0, PRIZE_LIFT).Named("Prize").Spawn(m_icon!.Widget.ParentWidget!);
        }
        return m_prize;
    }
}
