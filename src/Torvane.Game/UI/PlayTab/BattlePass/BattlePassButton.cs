/*
 * Polls the challenges manager on every update to decide which of two faces shows and how many
 * rewards the badge counts. Showing the button, an XP event and the pass opening all lead to
 * RefreshXP, which plays back at once or sets a flag that makes OnUpdate try again. The playback
 * runs from the XP that the profile stores as last seen to the XP held now. Within a tier it ends
 * by storing the new XP as seen; after a new tier it switches to the pass, whose OnShown stores
 * it.
 */
using System.Globalization;
using Torvane.Economy;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.Tabs;

/// <summary>
/// The battle pass's button on the home screen: locked until the pass opens, then the season with its picture, the bar of
/// the current tier and the rewards that wait. XP earned since the player last looked plays back on the bar once the home
/// screen is quiet, and reaching a new tier opens the pass by itself.
/// </summary>
public sealed class BattlePassButton : WidgetBehaviour
{
    public const float HEIGHT = 176;

    /// <summary>
    /// The fill starts after 0.8 s, which is also the latest that a gem of StartCurrencyAnimations
    /// lands, and is over at 1 s.
    /// </summary>
    const float WAIT_SECONDS = 0.8f, FILL_SECONDS = 0.2f;
    const string COINS_SOUND = "Sfx/sfx_ui_chips_fly";

    [Wired] Widget m_lockedObject;
    [Wired] Widget m_unlockedObject;
    [Wired] Image m_headerImage;
    [Wired] Label m_lockedTitleText;
    [Wired] Label m_unlockedTitleText;
    [Wired] Label m_lockedText;
    [Wired] ProgressBar m_progressSlider;
    [Wired] Widget m_nextTierContainer;
    [Wired] Label m_nextTierText;
    [Wired] Notification m_notification;
    [Wired] Widget m_xpIcon;
    [Wired] Widget m_flyTarget;
    [Wired] Widget m_startMarker;
    [Wired] ParticleEmitter m_landingSparks;

    /// <summary>
    /// The availability that the face was last set for, not a live answer. RefreshXP puts the
    /// playback off while it is false.
    /// </summary>
    bool m_isActive;
    /// <summary>
    /// The Last pair is what the bar shows and the Current pair is what a playback leads to. The
    /// callback at the end of the playback copies Current into Last; -1 means that nothing has been
    /// worked out yet.
    /// </summary>
    int m_bpLastTier = -1, m_bpLastTierXP = -1, m_bpCurrentTier = -1, m_bpCurrentTierXP = -1;
    /// <summary>
    /// Set when RefreshXP could not run yet, and cleared once it gets past its checks.
    /// </summary>
    bool m_shouldRefreshXP;
    /// <summary>
    /// Gems are kept for reuse; an inactive one counts as free.
    /// </summary>
    readonly List<Widget> m_coinPool = [];

    public static Widget Create(out BattlePassButton button, Action? onPress) =>
        (button = new BattlePassButton()).Layout(onPress);

    public bool IsUnlocked => m_isActive;

    /// <summary>
    /// Stays at the old tier while a playback runs, and is -1 before the first RefreshXP that gets
    /// past its checks.
    /// </summary>
    public int ShownTier => m_bpLastTier;

    static PlayerProfile Profile => PlayerProfile.Instance;

    protected override void OnStart()
    {
        // UpdateBattlePassButton sets the face only on a change, so a pass that stays locked gets
        // its face from this call.
        SetFace();
        m_lockedTitleText.Text = Strings.Get(Str.SEASON_PASS);
        m_lockedText.Text = Strings.Get(Str.COMING_SOON);
        m_notification.Show(0);
        if (ChallengesManager.HasInstance)
        {
            ChallengesManager.Instance.OnRefreshXP += RefreshXP;
            ChallengesManager.Instance.OnSeasonChanged += OnSeasonChanged;
        }
        // The event is static and would keep hold of this button after its end, so OnDestroyed has
        // to unsubscribe.
        BattlePass.spriteLoadedCallback += UpdateHeaderSprite;
        UpdateBattlePassButton();
        UpdateHeaderSprite();
    }

    protected override void OnShown()
    {
        m_xpIcon.LocalScale = Vector3.One;
        m_nextTierContainer.LocalScale = Vector3.One;
        if (ChallengesManager.HasInstance)
            RefreshXP();
    }

    protected override void OnUpdate()
    {
        UpdateBattlePassButton();
        if (m_shouldRefreshXP)
            RefreshXP();
    }

    protected override void OnDestroyed()
    {
        // The manager may already be gone when the button is destroyed, and then there is nothing
        // to unsubscribe from.
        if (ChallengesManager.HasInstance)
        {
            ChallengesManager.Instance.OnRefreshXP -= RefreshXP;
            ChallengesManager.Instance.OnSeasonChanged -= OnSeasonChanged;
        }
        BattlePass.spriteLoadedCallback -= UpdateHeaderSprite;
    }

    /// <summary>
    /// Does the costly part only when availability differs from m_isActive, and compares the
    /// badge's count on every call.
    /// </summary>
    void UpdateBattlePassButton()
    {
        bool available = ChallengesManager.HasInstance && ChallengesManager.Instance.IsBattlePassUnlocked();
        if (available != m_isActive)
        {
            // Must come before SetFace, which reads it, and before RefreshXP, which would
            // otherwise only defer.
            m_isActive = available;
            SetFace();
            if (available)
            {
                m_unlockedTitleText.Text =
                    Strings.Format(Str.BATTLE_PASS_SEASON, ChallengesManager.Instance.m_currentSeason?.m_seasonIndex ?? 0);
                RefreshXP();
                BattlePass.RequestHeaderSprite();
                ChallengesManager.Instance.UpdateCollectiblesRedirect();
            }
            else
            {
                m_notification.Show(0);
            }
        }
        // A locked pass counts 0, so the manager is not asked when it may not exist. The badge is
        // touched only if its number or its visibility is out of step with the count.
        int unread = available ? ChallengesManager.Instance.GetUnclaimedRewardsCount() : 0;
        if (unread != m_notification.Unread || m_notification.Node.Active != unread > 0)
            m_notification.Show(unread);
    }

    void SetFace()
    {
        m_lockedObject.Active = !m_isActive;
        m_unlockedObject.Active = m_isActive;
    }

    /// <summary>
    /// Clearing the flag makes the next UpdateBattlePassButton see an open pass as newly opened, so
    /// the season title, the XP and the header picture are all brought up to date by that one path.
    /// </summary>
    void OnSeasonChanged() => m_isActive = false;

    /// <summary>
    /// The default picture stands in for as long as the season's own has not been loaded.
    /// </summary>
    void UpdateHeaderSprite() => m_headerImage.Sprite = BattlePass.m_headerSprite ?? Sprites.Get(BattlePass.DEFAULT_HEADER);

    /// <summary>Whether the home screen is quiet enough to play the XP back: it shows, on the play tab, with no popup.</summary>
    static bool IsHomeQuiet => MainMenu.MainMenu.Instance is { } menu
        && menu.GetBottomPanel().GetCurrentMenu() == BottomButton.Type.Play
        && menu.GetPlayTab()?.IsMainSelectionActive() == true
        && !Layers.HasActivePopups()
        && !MainMenuTutorialManager.IsGachaFullSlotsTutorialDelayPopups();

    /// <summary>Plays back the XP earned since the player last saw the bar; a new tier ends in the pass opening.</summary>
    void RefreshXP()
    {
        // Callers must know that the manager exists: OnShown and UpdateBattlePassButton check it,
        // the event comes from it, and the retry flag is set only below this line.
        var pass = ChallengesManager.Instance;
        if (pass.m_currentSeason is null)
            return;
        // Nothing is lost by waiting, because the XP last seen stays as it is in the profile until
        // a playback has ended or the pass is shown.
        if (!m_isActive || !IsHomeQuiet)
        {
            m_shouldRefreshXP = true;
            return;
        }
        m_shouldRefreshXP = false;
        m_nextTierContainer.LocalScale = Vector3.One;
        m_xpIcon.LocalScale = Vector3.One;

        // The XP seen is capped at the XP held, so a stored 500 against 120 held counts as 120 and
        // the bar never starts beyond what the player has.
        int xp = Profile.GetBattlePassXP(), seen = Math.Min(Profile.GetBattlePassLastUnclaimedXP(), xp);
        m_bpLastTier = pass.CalculateTier(seen, out m_bpLastTierXP);
        int lastRequired = Required(m_bpLastTier);
        ShowBar(m_bpLastTierXP, lastRequired);
        m_nextTierText.Text = $"{m_bpLastTier}";
        // Nothing new was earned, so the bar stays as just drawn and both pairs agree.
        if (Profile.GetBattlePassLastUnclaimedXP() >= xp)
        {
            (m_bpCurrentTier, m_bpCurrentTierXP) = (m_bpLastTier, m_bpLastTierXP);
            return;
        }

        m_bpCurrentTier = pass.CalculateTier(out m_bpCurrentTierXP);
        // Still in the same tier: from 30 to 70 of 100, the bar waits 0.8 s and then counts up
        // within 0.2 s.
        if (m_bpCurrentTier == m_bpLastTier)
        {
            int required = Required(m_bpCurrentTier);
            Tweens.Sequence().Wait(WAIT_SECONDS)
                .Append(Count(m_bpLastTierXP, m_bpCurrentTierXP, required))
                .Call(() =>
                {
                    (m_bpLastTier, m_bpLastTierXP) = (m_bpCurrentTier, m_bpCurrentTierXP);
                    // Stored only after the count has ended, so a playback that never gets this
                    // far is still owed.
                    Profile.UpdateBattlePassLastUnclaimedXP();
                })
                .For(this);
            return;
        }

        // IsHomeQuiet has just found the menu's instance, which the null-forgiving operator relies
        // on. The layer is kept in a local so that the callback switches off the same one.
        var blocker = MainMenu.MainMenu.Instance!.GetBlockInputLayer();
        blocker.Active = true;
        StartCurrencyAnimations();
        // The bar fills once to the end of the old tier, however many tiers were gained: going
        // from tier 2 to 5 fills tier 2's bar and then changes the number straight to 5.
        Tweens.Sequence().Wait(WAIT_SECONDS)
            .Append(Count(m_bpLastTierXP, lastRequired, lastRequired))
            .Call(() =>
            {
                m_nextTierText.Text = $"{m_bpCurrentTier}";
                (m_bpLastTier, m_bpLastTierXP) = (m_bpCurrentTier, m_bpCurrentTierXP);
                // Input has to be given back before the pass opens, as nothing later in this
                // playback would do it.
                blocker.Active = false;
                BattlePass.SetTabAtStart(BattlePass.TabType.Rewards);
                MainMenu.MainMenu.Instance?.GetPlayTab()?.SwitchToBattlePass();
            })
            .For(this);
    }

    /// <summary>The bar fills to a count of the tier's XP while its label counts there.</summary>
    Tween Count(int from, int to, int required) => Tweens.To(() => (float)from, value =>
    {
        // A requirement of 0, which Required gives for a tier outside the list, leaves the bar
        // empty instead of dividing by zero.
        m_progressSlider.Progress = required < 1 ? 0 : value / required;
        // The cast drops the fraction, so 41.9 reads as 41 and the full count appears only when it
        // is reached.
        m_progressSlider.Label = Formatting.GetProgressText((int)value, required);
    }, to, FILL_SECONDS);

    void ShowBar(int xp, int required)
    {
        // Without the cast this would be integer division, and 30 of 100 would show as 0.
        m_progressSlider.Progress = required < 1 ? 0 : (float)xp / required;
        m_progressSlider.Label = Formatting.GetProgressText(xp, required);
    }

    /// <summary>
    /// The tier is used as an index into the season's list. An index outside it, -1 included, or a
    /// missing season gives 0, which the bar methods take as empty.
    /// </summary>
    static int Required(int tier) =>
        ChallengesManager.Instance.m_currentSeason?.m_battlePassTiers.ElementAtOrDefault(tier)?.m_requiredXp ?? 0;

    /// <summary>Three XP gems burst from the button's start and fly into its icon, which sparkles as they land.</summary>
    public void StartCurrencyAnimations()
    {
        UiSound.Play(COINS_SOUND);
        // Measured in the fly target's space because the gems become its children; there
        // Vector2.Zero is the icon's centre, where they land.
        var start = m_startMarker.RectIn(m_flyTarget).Center;
        for (int i = 0; i < 3; i++)
        {
            // Declared inside the loop, so each callback below puts away its own gem.
            var coin = TakeCoin();
            coin.SetParent(m_flyTarget);
            // A reused gem may stand earlier among the children, so it is moved to the end again.
            coin.SiblingIndex = m_flyTarget.Children.Count - 1;
            coin.AnchoredPosition = start;
            coin.LocalScale = Vector3.Zero;
            coin.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Dice.Range(-45f, 45f) * MathF.PI / 180);
            // The three gems leave at 0, 120 and 240 degrees, each between 50 and 100 units from
            // the start.
            float angle = i * MathF.Tau / 3, distance = 50 + Dice.Range(0f, 50f);
            var burst = start + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            // Up to 0.2 s of waiting, 0.2 s of burst, up to 0.1 s of pause and 0.3 s of flight
            // make each gem land between 0.5 and 0.8 s after the start.
            Tweens.Sequence()
                .Wait(Dice.Range(0f, 0.2f))
                .Append(coin.SlideTo(burst, 0.2f).Eased(Ease.OutQuad))
                .Join(coin.ScaleTo(1 + Dice.Range(0f, 0.2f), 0.2f))
                .Wait(Dice.Range(0f, 0.1f))
                .Append(coin.SlideTo(Vector2.Zero, 0.3f).Eased(Ease.OutQuad))
                .Join(coin.SpinTo(new Vector3(1, 1, 1), 0.3f))
                .Call(() =>
                {
                    PassLayout.Land(m_landingSparks);
                    // Hands the gem back to the pool, where TakeCoin looks for inactive ones.
                    coin.Active = false;
                })
                .For(this);
        }
        // The delay of 0.5 s matches the earliest possible landing.
        m_xpIcon.PunchScale(new Vector3(0.4f), 0.4f, 2, 1).Delayed(0.5f);
    }

    /// <summary>
    /// A reused gem keeps the position, scale and rotation of its last flight and a new one has no
    /// parent yet, so the caller must set all of these.
    /// </summary>
    Widget TakeCoin()
    {
        if (m_coinPool.Find(coin => !coin.Active) is { } free)
        {
            free.Active = true;
            return free;
        }
        var coin = Kit.Icon(PassIcons.Xp, 64).Named("FlyingXp").At(Anchor.Center);
        m_coinPool.Add(coin);
        return coin;
    }

    /// <summary>
    /// Both faces are built together in the same space and SetFace switches between them. The badge
    /// belongs to neither, so it depends on the unread count alone.
    /// </summary>
    Widget Layout(Action? onPress) => new Widget(nameof(BattlePassButton)).Tall(HEIGHT).Containing(
            Kit.Image(Tone.Purple.Sprite("button")).Fill(),
            // The icon leaves the name room to stand as large as the trophy pass's below it.
            Kit.Row(Kit.Icon(PassIcons.BattlePass, 84).With(new Pulse(0.03f, 2.4f)),
                    Kit.Column(
                            Kit.Label(out m_lockedTitleText, TextStyle.PassTitle).Align(Anchor.Left),
                            Kit.Row(Kit.Icon("kit/lock", 48),
                                    Kit.Label(out m_lockedText, TextStyle.Muted).Align(Anchor.Left).Grow())
                                .Gap(Kit.TightGap))
                        .Gap(4).Grow())
                .Gap(Kit.TightGap).Pad(new Insets(Kit.TightGap, 0, Kit.TightGap, 10)).Fill().Named("Locked")
                .As(out m_lockedObject),
            Kit.Layer(
                    Kit.Layer(Kit.Image(out m_headerImage).Set<Image>(image => image.Mode = ImageMode.Cover).Fill().Faded(0.6f),
                            Kit.Fade(Tone.Purple.Dark.WithAlpha(0.9f)).Fill())
                        .Fill(new Insets(10, 8, 10, 18)).Clipped(22),
                    Kit.Row(
                            Kit.Image(Tone.Gold.Sprite("disc")).Sized(116).Named("NextTier").As(out m_nextTierContainer)
                                .Containing(Kit.Label(out m_nextTierText, TextStyle.Number.Sized(52).OutlinedFor(Tone.Gold))
                                    .At(Anchor.Center, 0, 2)),
                            Kit.Column(
                                    PassLayout.ButtonTitle(out m_unlockedTitleText),
                                    Kit.Row(ProgressBar.Create(out m_progressSlider, Tone.Purple, Tone.Green, 50).Grow(),
                                            new Widget("FlyTarget").Sized(72).As(out m_flyTarget).Containing(
                                                Kit.Icon(PassIcons.Xp, 72).Named("XpIcon").As(out m_xpIcon),
                                                PassLayout.LandingSparks(out m_landingSparks)))
                                        .Gap(Kit.TightGap))
                                .Gap(4).Grow())
                        .Gap(Kit.Gap).Pad(new Insets(Kit.Gap, 0, Kit.Gap, 10)).Fill(),
                    new Widget("Start").Sized(64).At(Anchor.Left, 60, 0).As(out m_startMarker))
                .Named("Unlocked").As(out m_unlockedObject).Hidden(),
            PassLayout.ButtonBadge(out m_notification))
        .Clickable(onPress).With(this);
}
