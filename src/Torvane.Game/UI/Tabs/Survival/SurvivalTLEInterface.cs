/*
 * Runs the survival event's screen, with SurvivalTLEManager holding nearly all the state and
 * Refresh redrawing from it. OnShown refreshes and subscribes to the manager's events, and
 * OnHidden undoes that. OnUpdate polls what changes with time: the lock, the countdown, the
 * energy, a running download and the end of the event, after which it leaves the screen. A run
 * goes from PlayButton through CheckPowerThenLaunch to Launch, and a popup on the way carries the
 * next step as its callback.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using PowerupType = Torvane.Economy.SurvivalPowerups.PowerupType;

namespace Torvane.UI.Tabs;

/// <summary>
/// The survival event's screen: the stage to hold, the event weapon with its power and the upgrade bought with the event's
/// coins, the power-ups in store, the energy, and the play button, which fetches the survival scene's content first when
/// it is missing. A survival match needs no opponent.
/// </summary>
public sealed partial class SurvivalTLEInterface : WidgetBehaviour
{
    public enum ButtonsState { Play, Downloading, Length }

    /// <summary>Seconds that an ended event stays on show before the hub takes its place.</summary>
    const float ENDED_LINGER = 1;

    /// <summary>
    /// The index of a type is also its slot in m_powerupIcons and m_powerupButtons, so another type
    /// needs longer arrays and a tile of its own in Powerups.
    /// </summary>
    static readonly PowerupType[] s_powerups = [PowerupType.SlowMotion, PowerupType.OjectiveShield, PowerupType.Multishot];

    readonly EventDownload m_download = new();
    /// <summary>
    /// Length stands for no state applied yet; the first Refresh replaces it.
    /// </summary>
    ButtonsState m_buttonsState = ButtonsState.Length;
    /// <summary>
    /// The remaining time last written to the countdown. Zero makes OnUpdate write it again, which
    /// is how Refresh forces a redraw.
    /// </summary>
    long m_lastRemainingEntryTime;
    /// <summary>
    /// True once the text for a negative remaining time is written, so that it isn't rewritten each
    /// frame.
    /// </summary>
    bool m_isEntryTimeEndedTextSet;
    float m_eventEndedTimer;
    /// <summary>
    /// Keeps the handlers from being added twice, and lets OnHidden run again without removing them
    /// twice.
    /// </summary>
    bool m_isSubscribed;
    EventLock? m_lock;

    static SurvivalTLEManager Survival => SurvivalTLEManager.Instance;

    /// <summary>Made on first use, when it also tells the arena that unlocks the event.</summary>
    EventLock Lock => m_lock ??= new(Survival, m_lockedContainer, m_lockedText, m_unlockedContainer,
        m_entryEndsTimer.Widget.ParentWidget!);

    static PlayerProfile Profile => PlayerProfile.Instance;

    static BottomPanel? TabBar => MainMenu.MainMenu.Instance?.GetBottomPanel();

    static SurvivalTLEManager.SurvivalPlayerInfo Info => Profile.GetSurvivalPlayerInfo();

    public ButtonsState State => m_buttonsState;

    protected override void OnCreated()
    {
        // A null or empty weapon name fails the pattern and leaves the card without a weapon.
        if (Survival.GetWeaponName() is { Length: > 0 } weapon)
            m_weaponCard.SetWeapon(weapon, 1);
        m_weaponCard.ShowQuantity(false);
        m_weaponCard.HideLock();
        m_weaponCard.Button.Interactable = false;
        m_upgradeButton.SetLabel(Strings.Get(Str.UPGRADE));
        m_playButton.SetLabel(Strings.Get(Str.BUTTON_PLAY));
        for (int i = 0; i < s_powerups.Length; i++)
        {
            if (SurvivalPowerups.Instance.GetPowerupDescription(s_powerups[i]) is { } powerup)
                m_powerupIcons[i].Sprite = Icons.Powerups.Get(powerup.m_icon);
        }
    }

    protected override void OnShown()
    {
        // Comparing with true turns a missing tab bar into a hidden shop button.
        m_shopButton.Active = TabBar?.HasTab(BottomButton.Type.Shop) == true;
        Refresh();
        if (!m_isSubscribed)
        {
            Survival.OnRefresh += Refresh;
            Survival.OnEventJoined += Refresh;
            Survival.OnProgress += UpdateProgress;
            m_isSubscribed = true;
        }
        TabBar?.SetBackButton(OnBackAction, Str.BUTTON_BACK);
        MainMenu.MainMenu.Instance?.GetTopPanel().Config = TopPanel.TopBarConfig.Survival;
        // Comes after the subscription, so that a refresh or progress event raised while rewards
        // are given reaches this screen.
        Survival.GiveRewards();
        // Until the profile has the info marked as shown, it opens by itself and can't be closed
        // in the usual way; InfoButton opens the same popup with canBeClosed true.
        if (!Profile.IsSurvivalInfoShown())
            Layers.CreatePopup<SurvivalInfoPopup>(Layers.Popup.MM_TLEInfo, SurvivalInfoPopup.Path)?.Init(canBeClosed: false);
        if (Survival.IsEventCompleted())
            Layers.CreatePopup<SurvivalCompletedPopup>(Layers.Popup.MM_SurvivalUnlocked, SurvivalCompletedPopup.Path)?.Init();
    }

    protected override void OnHidden()
    {
        if (m_isSubscribed)
        {
            Survival.OnRefresh -= Refresh;
            Survival.OnEventJoined -= Refresh;
            Survival.OnProgress -= UpdateProgress;
            m_isSubscribed = false;
        }
        TabBar?.SetBackButton(null, Str.BUTTON_BACK);
        MainMenu.MainMenu.Instance?.GetTopPanel().Config = TopPanel.TopBarConfig.Default;
    }

    /// <summary>
    /// The manager outlives the screen, and a handler left on it would keep the destroyed screen
    /// referenced and refresh it. After a normal hide, m_isSubscribed makes this skip the
    /// unsubscribing.
    /// </summary>
    protected override void OnDestroyed() => OnHidden();

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        TabBar?.GetTLEHubInterface()?.BackFromSelection();
    }

    public void UpdateProgress() => Survival.GiveRewards();

    /// <summary>
    /// Rereads everything from the manager and can be called at any time while the screen exists:
    /// on showing, on the manager's events, when the lock changes and as the download's callback.
    /// </summary>
    public void Refresh()
    {
        bool available = Lock.Apply(), ended = Survival.IsEventEnded(true);
        m_lastRemainingEntryTime = 0;
        m_isEntryTimeEndedTextSet = false;
        m_stageBadge.Stage = Survival.GetCurrentStage();
        // The badge's wave box would stand empty: it shows the wave that the next run starts from.
        if (Survival.GetStagesCount() > 0)
            m_stageBadge.Wave = Survival.GetCurrentWave();

        int power = Survival.GetDamage(), next = Survival.GetNextDamage();
        m_powerValueText.Text = Formatting.GetStringWithDecimalSeparator(power);
        // Levels count from 0 and level 0 has a segment too, so a top level of 4 gives 5 segments.
        int level = Survival.GetUpgradeLevel(), segments = Survival.GetMaxUpgradeLevel() + 1;
        LayOutSegments(segments);
        m_weaponLevel.Text = Strings.Format(Str.ATTRIBUTE_STAGE, level + 1);
        bool played = Info.hasPlayedFirstMatch;
        // The gain is shown from the first played match on, and not when the next level adds
        // nothing.
        m_powerUpgradeText.Widget.Active = played && next - power > 0;
        if (m_powerUpgradeText.Widget.Active)
            m_powerUpgradeText.Text = Strings.Format(Str.TOURNAMENT_BALANCE_FORMAT, next - power);
        // With 5 segments, level 2 fills 3/5 + 0.01 = 0.61 and the next-level bar 0.81. At level 4
        // both sums pass 1 and are clamped to it.
        m_currentSlider.Value = Maths.Clamp01((level + 1f) / segments + 0.01f);
        m_nextSlider.Value = played ? Maths.Clamp01((level + 2f) / segments + 0.01f) : 0;

        int recommended = Survival.GetRecommendedDamage();
        m_recommendedText.Text = Strings.FormatNumbered(Str.RECOMMENDED_VALUE, recommended);
        m_recommendedBox.Active = power < recommended;
        // Placing the arrow needs the box's real width, which a box just shown gets from layout,
        // hence the wait.
        if (m_recommendedBox.Active)
            StartRoutine(Routine.Steps(Wait.Until(() => m_recommendedBox.Width > 0), PlaceRecommendedArrow));

        int cost = Survival.GetUpgradeCost();
        // A cost of zero or less means that there is nothing to buy; UpgradeButton applies the
        // same rule.
        m_upgradeButton.Widget.Active = played && !ended && cost > 0;
        if (m_upgradeButton.Widget.Active)
        {
            m_upgradeButton.SetValue(cost);
            if (Survival.GetCurrency() >= cost)
                m_buttonAnimation.Show();
            else
                m_buttonAnimation.Hide();
        }
        for (int i = 0; i < s_powerups.Length; i++)
        {
            int owned = Survival.GetPowerupQuantity(s_powerups[i]);
            m_powerupButtons[i].SetLabel(Strings.FormatNumbered(Str.SURVIVAL_END_SCREEN_PERK_COUNT, owned));
            // None left: the icon dims, so that what can be taken into the run stands out; the button still explains it.
            m_powerupIcons[i].Widget.Opacity = owned > 0 ? 1 : 0.4f;
        }
        m_playButton.SetValue(Survival.GetPlayEnergyCost());
        // The parent is the column made by Foot, so an ended event takes away the refill line and
        // the download button too.
        m_playButton.Widget.ParentWidget!.Active = !ended;
        // The state comes from the download itself, and Refresh is the callback given to it, so
        // the buttons follow when it reports back.
        ApplyButtonsState(m_download.IsDownloading ? ButtonsState.Downloading : ButtonsState.Play);
    }

    /// <summary>One separator between each two of the bar's segments.</summary>
    void LayOutSegments(int segments)
    {
        // Five segments need four separators; Max keeps the target at zero when there are no
        // segments. Which one is removed doesn't matter, as those left are all placed again below.
        while (m_separatorsList.Count > Math.Max(0, segments - 1))
        {
            m_separatorsList[0].Destroy();
            m_separatorsList.RemoveAt(0);
        }
        while (m_separatorsList.Count < segments - 1)
            m_separatorsList.Add(Kit.Box(Palette.Ink.WithAlpha(0.8f)).Named("Separator").Spawn(m_separatorsContainer));
        // On a bar 500 wide with 5 segments the first boundary is at 100 and its separator at
        // 93.5: 6.5 is half its width of 13, so that it straddles the boundary.
        float width = m_progressBar.Width;
        for (int i = 0; i < m_separatorsList.Count; i++)
            m_separatorsList[i].Sized(13, 0).Set(widget => widget.Height = m_progressBar.Height)
                .At(Anchor.Left, width / segments * (i + 1) - 6.5f, 0);
    }

    /// <summary>
    /// The arrow points at the end of the first level whose power reaches the recommendation; the box stays on the bar.
    /// </summary>
    void PlaceRecommendedArrow()
    {
        float box = m_recommendedBox.Width, bar = m_progressBar.Width;
        int last = Survival.GetMaxUpgradeLevel(), recommended = Survival.GetRecommendedDamage();
        // The -1 tells "no level is strong enough" apart from level 0; the box then stays where it
        // was.
        int level = Enumerable.Range(0, last + 1).FirstOrDefault(i => Survival.GetDamageAt(i) >= recommended, -1);
        if (level < 0)
            return;
        // Measured from the bar's left end: on a bar 500 wide with a top level of 4, level 0 ends
        // at 100 and level 3 at 400.
        float x = bar / (last + 1) * (level + 1);
        // Take a bar of 500 and a box of 300. For x = 100 the box is held at 150 and the arrow
        // moves to -50; for x = 400 the box is held at 350 and the arrow moves to 50, so it still
        // points at x. At the right end the arrow also stops half its height short of the box's
        // edge. In between, the box is centred on x.
        var (boxX, arrowX) = box / 2 > x ? (box / 2, x - box / 2)
            : bar - box / 2 < x ? (bar - box / 2, Math.Min(box / 2 - (bar - x), box / 2 - m_recommendedArrow.Height / 2))
            : (x, 0f);
        // Turns the distance from the bar's left end into an offset from its middle, where the box
        // is anchored; the height stays as laid out.
        m_recommendedBox.AnchoredPosition = new Vector2(boxX - bar / 2, m_recommendedBox.AnchoredPosition.Y);
        m_recommendedArrow.AnchoredPosition = new Vector2(arrowX, 0);
    }

    void ApplyButtonsState(ButtonsState state)
    {
        m_buttonsState = state;
        m_playGroup.Active = state == ButtonsState.Play;
        m_downloadGroup.Active = state == ButtonsState.Downloading;
    }

    protected override void OnUpdate()
    {
        if (Lock.HasChanged)
            Refresh();
        long remaining = Survival.GetRemainingTime();
        // The countdown is rewritten when its displayed time changes. Once a negative time is
        // written, the first clause turns false and the text rests until Refresh sets the time
        // back to zero, which the last clause catches.
        if ((m_lastRemainingEntryTime >= 0 || !m_isEntryTimeEndedTextSet)
            && !Formatting.AreDisplayTimesEqual(m_lastRemainingEntryTime, remaining) || m_lastRemainingEntryTime == 0)
        {
            m_lastRemainingEntryTime = remaining;
            m_isEntryTimeEndedTextSet = remaining < 0;
            m_entryEndsTimer.Text = Formatting.EndsIn(remaining);
        }
        // An ended event or full energy hides the whole refill line, not just its text.
        bool refill = remaining >= 0 && Info.energy < Survival.GetEnergyCapping();
        m_refillInText.Widget.ParentWidget!.Active = refill;
        if (refill)
        {
            m_refillInText.Text = Strings.FormatNumbered(Str.GET_ENERGY_IN, Survival.GetRegenEnergy(),
                Formatting.GetDisplayTime(Math.Max(0, Survival.GetRemainingEnergyTimer())));
        }
        // Called on each frame of a download and not awaited, so that the update goes on
        // meanwhile.
        if (m_download.IsDownloading)
            m_download.Follow(m_buttonDownload, Refresh).Forget();

        // A locked page stays until the player leaves it or the event opens: the event has not ended for the player.
        if (!Survival.IsEventEnded(true) || !Survival.AreEventsEnabled())
        {
            // Only an unbroken ended spell counts towards ENDED_LINGER.
            m_eventEndedTimer = 0;
            return;
        }
        m_eventEndedTimer += Clock.DeltaTime;
        if (m_eventEndedTimer > ENDED_LINGER)
        {
            m_eventEndedTimer = 0;
            // Set before the switch, so that the value is in place when the menu opens.
            TLEHubInterface.s_matchTypeAtStart = MatchTypeButton.MatchType.TLE;
            TabBar?.SwitchToMenu(BottomButton.Type.Clubs);
        }
    }

    public void PlayButton()
    {
        UiSound.Play(UiSound.Button);
        // Short of energy, the run stops here, and the popup gets the power check as the step to
        // continue with.
        if (Info.energy < Survival.GetPlayEnergyCost())
        {
            Layers.CreatePopup<BuySurvivalEnergyPopup>(Layers.Popup.MM_SurvivalEnergy, BuySurvivalEnergyPopup.Path)
                ?.Init(CheckPowerThenLaunch);
            return;
        }
        TrackBegin();
        CheckPowerThenLaunch();
    }

    /// <summary>Below the recommended power the player is warned, and may still go.</summary>
    void CheckPowerThenLaunch()
    {
        if (Survival.GetDamage() >= Survival.GetRecommendedDamage())
            Launch().Forget();
        else
            Layers.CreatePopup<SurvivalUnderpowerPopup>(Layers.Popup.MM_Recommended, SurvivalUnderpowerPopup.Path)
                ?.Init(() => Launch().Forget());
    }

    static void TrackBegin()
    {
        // A power-up without a description is still listed, with an empty name, so the list keeps
        // one entry per type.
        var powerups = s_powerups.Select(type => new Dictionary<string, object>
        {
            ["name"] = SurvivalPowerups.Instance.GetPowerupDescription(type) is { } description
                ? Strings.Get(description.m_text) : "",
            ["num"] = $"{Survival.GetPowerupQuantity(type)}",
        }).ToList();
        AnalyticsMgr.getInstance().TrackEvent("activity_goalkeeper_begin", new Dictionary<string, object>
        {
            ["power_up_list"] = powerups,
            ["weapon_level"] = Survival.GetUpgradeLevel() + 1,
            ["weapon_power"] = Survival.GetDamage(),
        });
    }

    /// <summary>
    /// Launch asks with arena -1 and passes the same -1 as sceneArena, so the content checked
    /// matches the scene started.
    /// </summary>
    static string[] Assets(int arena) =>
        CustomSceneManager.ComputeDownloadableSceneAssets([Survival.GetCurrentSceneName()], arena, MatchType.TLE_Survival);

    /// <summary>Nothing is spent before the survival scene's content is all here.</summary>
    public async Task Launch()
    {
        // The wait may be long, and the screen may be destroyed meanwhile, so it is checked again
        // before a match starts. When the content isn't ready, the launch ends here.
        if (!await m_download.IsReady(Assets(-1), Refresh) || !Node.IsAlive())
            return;

        RoundsConfigManager.Get().SetSurvivalTLERoundCalibers();
        // StartMatch is passed on and not called, which leaves its moment to EventLaunch; the
        // calibers are already set by then.
        EventLaunch.Start(MatchType.TLE_Survival, 0, Survival.GetCurrentSceneName(), Survival.StartMatch, sceneArena: -1);
    }

    public void UpgradeButton()
    {
        // Read afresh, because the cost may have changed since the button was drawn.
        int cost = Survival.GetUpgradeCost();
        if (cost < 1)
        {
            UiSound.Play(UiSound.Error);
            return;
        }
        // The popup is told just the shortfall: a cost of 50 with 30 coins gives 20.
        if (Survival.GetCurrency() < cost)
        {
            UiSound.Play(UiSound.Error);
            Layers.CreatePopup<NotEnoughSurvivalCoinsPopup>(Layers.Popup.MM_NotEnoughResources, NotEnoughSurvivalCoinsPopup.Path)
                ?.Init(cost - Survival.GetCurrency());
            return;
        }
        UiSound.Play(UiSound.Buy);
        Survival.DoUpgrade();
        m_weaponCard.Widget.PunchScale(new Vector3(0.15f), 0.5f).For(this);
    }

    public void ShopButton()
    {
        UiSound.Play(UiSound.Button);
        // The group has to be chosen before the switch, since the shop takes it up on entering.
        Shop.ShopTab.SetSelectedGroupOnEnter(Shop.ShopDesignConfig.Groups.Chests, null, false);
        TabBar?.SwitchToMenu(BottomButton.Type.Shop);
    }

    public void RewardsButton()
    {
        UiSound.Play(UiSound.Button);
        TabBar?.GetTLEHubInterface()?.GoToSurvivalRewardsSelection();
    }

    public void InfoButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<SurvivalInfoPopup>(Layers.Popup.MM_TLEInfo, SurvivalInfoPopup.Path)?.Init(canBeClosed: true);
    }

    public void SlowMotionButton() => PowerupInfo(PowerupType.SlowMotion);

    public void ObjectiveShieldButton() => PowerupInfo(PowerupType.OjectiveShield);

    public void MultishotButton() => PowerupInfo(PowerupType.Multishot);

    void PowerupInfo(PowerupType type)
    {
        UiSound.Play(UiSound.Button);
        // While the popup's class carries NotBuiltAttribute, a tap makes its sound and opens
        // nothing.
        if (HasPowerupInfo)
            Layers.CreatePopup<SurvivalPowerupInfoPopup>(Layers.Popup.MM_CardInfo, SurvivalPowerupInfoPopup.Path)
                ?.Init(type, SurvivalPowerupCard.DisplayType.Info, true);
    }

    /// <summary>Whether the power-ups' explanation is in the game, so that their counters may open it.</summary>
    static bool HasPowerupInfo => !typeof(SurvivalPowerupInfoPopup).IsDefined(typeof(NotBuiltAttribute), inherit: false);
}
