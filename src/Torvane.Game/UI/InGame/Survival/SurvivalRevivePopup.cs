/*
 * Offers a lost survival run a way on for tokens or advertisements, and passes the choice to the
 * wave manager. Init comes first: it sets the price, the advertisement offer and the countdown
 * that OnUpdate runs down. The token button, enough watched advertisements, the close button and
 * the deadline all end in Conclude, which applies the outcome and closes the popup. m_timer and
 * m_revivesWhenAffordable carry the state from the buttons to OnUpdate.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

/// <summary>Out of lives: a few seconds in which to go on for tokens or for advertisements, before the run ends.</summary>
public sealed class SurvivalRevivePopup() : SurvivalChoicePopup(Layers.Popup.IM_SurvivalRevivePopup)
{
    public const string Path = "UI/IGMenu/SurvivalRevivePopup";

    [Wired] Label m_timerText;
    [Wired] Image m_fillImage;
    [Wired] ButtonCurrency m_reviveButton;
    [Wired] Widget m_watchAdContainer;
    [Wired] Label m_watchAdTitle;

    /// <summary>None once an advertisement was asked for: then there is no deadline.</summary>
    float? m_timer;

    float m_duration;
    int m_shownSeconds;
    int m_cost;
    int m_watchedAds;
    /// <summary>
    /// Set by a press on the token button that the player could not pay for, and kept from then on:
    /// OnUpdate buys once the balance covers m_cost.
    /// </summary>
    bool m_revivesWhenAffordable;

    static SurvivalTLEManager Survival => SurvivalTLEManager.Instance;

    /// <summary>
    /// The offer's title and the revive itself read the same setting, so the number promised is the
    /// number given.
    /// </summary>
    static int LivesForAds => RemoteConfig.TLESettings.goalkeeperPenaltiesRemovedWithAd;

    /// <param name="hcRetryIndex">How often this run was revived for tokens already; the price rises with it.</param>
    public void Init(int hcRetryIndex)
    {
        m_cost = Survival.GetReviveCost(hcRetryIndex);
        m_reviveButton.SetValue(m_cost);
        // A missing wave manager counts as no use so far. With a cap of 2, the offer shows at
        // counts 0 and 1 and is gone at 2.
        m_watchAdContainer.Active = RemoteConfig.GoalkeeperReviveByAds
            && (Waves?.GetAdsReviveTimes() ?? 0) < Survival.GetReviveAdsCapping();
        m_watchAdTitle.Text = Strings.FormatNumbered(Str.GOALKEEPER_PENALTY_REDUCE, LivesForAds);
        m_timer = m_duration = Survival.GetReviveTimer();
        ShowTime(m_duration);
    }

    // Time spent in the popups above does not count against the player.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!Layers.IsTopPopup(Node))
            return;

        // Null minus a number stays null, and null <= 0 is false, so without a deadline neither
        // the refusal nor ShowTime below can run.
        m_timer -= Clock.DeltaTime;
        // Checked before the deadline, so tokens that arrive in the last frame still buy the
        // revive.
        if (m_revivesWhenAffordable && CanPay(m_cost))
            BuyRevive();
        else if (m_timer <= 0)
            Decide(revive: false);
        else if (m_timer is { } left)
            ShowTime(left);
    }

    void ShowTime(float left)
    {
        m_fillImage.FillAmount = left / m_duration;
        // Rounded up, 4.2 seconds left read as 5. Text and sound follow only when that number
        // changes, while the ring moves on every call.
        if (Maths.CeilToInt(left) == m_shownSeconds)
            return;

        m_timerText.Text = $"{m_shownSeconds = Maths.CeilToInt(left)}";
        UiSound.Play("Sfx/sfx_ui_continue_countdown");
    }

    void ReviveButton()
    {
        if (CanPay(m_cost))
        {
            UiSound.Play(BUY_SOUND);
            BuyRevive();
        }
        else
        {
            ShowShortfall(m_cost);
            m_revivesWhenAffordable = true;
        }
    }

    void BuyRevive()
    {
        Pay(m_cost);
        Waves?.IncHcReviveTimes();
        Decide(revive: true);
    }

    void WatchAddButton()
    {
        m_timer = null;
        PlayAd(AdsManager.AdsReward.SURVIVAL_FAILED, AdsManager.AdPosId.goal_keeper_revive, OnAdWatched);
    }

    void OnAdWatched()
    {
        Waves?.IncAdsReviveTimes();
        // If two advertisements are required, the first makes 1 and leaves the popup open; the
        // second makes 2 and revives. The run's own count rises for both.
        if (++m_watchedAds < Survival.GetReviveAdsCount())
            return;

        Conclude(waves => waves.ReviveWithLives(LivesForAds));
    }

    void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        Decide(revive: false);
    }

    void Decide(bool revive) => Conclude(waves => waves.Revive(revive));

    // The popup lives to the end of the frame, in which its deadline could otherwise decide a second time.
    void Conclude(Action<SurvivalWaveManager> outcome)
    {
        Enabled = false;
        // Without a wave manager there is no run to tell, and the popup only closes.
        if (Waves is { } waves)
            outcome(waves);
        Close();
    }

    [Template(Path)]
    Widget Layout() => Undimmed(Kit.Window(Tone.Red, Str.SURVIVAL_REVIVE_POPUP_TITLE, CloseButton,
        Kit.Label(Str.SURVIVAL_REVIVE_POPUP_SUBTITLE, TextStyle.Body.Sized(44)),
        Kit.Circle(Palette.Inset, 384).Hug().Containing(
            Kit.Image(out m_fillImage, "kit/ring").Tinted(Palette.Gold).Fill()
                .Set<Image>(ring => ring.Fill = ImageFill.Anticlockwise),
            Kit.Icon("hud/life", 264).Tinted(Palette.Bad).At(Anchor.Center, 0, -12).With(new Pulse(0.06f, 1)),
            Kit.Label(out m_timerText, TextStyle.Number.Sized(132)).At(Anchor.Center)),
        Kit.Row(
            Kit.Inset(Kit.Label(out m_watchAdTitle, TextStyle.Name.Wrapping.Sized(40)).Tall(108),
                AdButton(Str.WATCH, WatchAddButton).AtLeast())
                .Grow().As(out m_watchAdContainer),
            Kit.Inset(
                Kit.Label(Str.GOALKEEPER_PENALTY_REMOVE, TextStyle.Name.Wrapping.Sized(40)).Tall(108),
                ButtonCurrency.Create(out m_reviveButton, ButtonStyle.Confirm with { Height = 156 }, ReviveButton, Icons.Token))
                    .Grow())));
}
