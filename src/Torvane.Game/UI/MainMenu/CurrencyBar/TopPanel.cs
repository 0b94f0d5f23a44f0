/*
 * Decides which counters and buttons the bar shows, and keeps their figures in step with the
 * player's profile. Setting Config runs Apply, which switches widgets on and off by the layout's
 * row in s_layouts, and then Refresh, which writes the texts of what is now shown. After that
 * OnUpdate polls the profile's change count, refreshes when it has moved, and advances the two
 * rolling amounts for coins and tokens. Presses on the counters and the gear arrive at the public
 * button methods, which open a popup or pass through GoToShop. Apply must come before Refresh,
 * since Refresh reads the active containers and m_config.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu.TUI;

/// <summary>
/// The main menu's currency bar: the counters that matter on the current screen, their shortcuts to the shop, and the
/// settings button. Not the top panel of a match. A screen that needs other counters sets <see cref="Config"/> when it is
/// shown and <see cref="TopBarConfig.Default"/> when it is hidden.
/// </summary>
public sealed partial class TopPanel : WidgetBehaviour
{
    /// <summary>
    /// The values index s_layouts, so a new layout needs its row at the same position there, and
    /// Length must stay last: it is the count of real layouts, 12 here, and Apply uses it as the
    /// bound.
    /// </summary>
    public enum TopBarConfig
    {
        Default, ArenaFindingOpponent, HeroicArenaFindingOpponent, Survival, MetaTLE, Tournaments,
        TournamentsFindingOpponent, HuntingIntroTLE, HuntingTLE, ShootingGallery, LuckyDraw, HOFLeaderboard, Length,
    }

    /// <summary>
    /// One bit per counter, so a layout can combine them and Apply can test each on its own; a new
    /// counter takes the next power of two.
    /// </summary>
    [Flags]
    enum Shown
    {
        None = 0, Energy = 1, UpgradeKits = 2, Trophies = 4, Prestige = 8, Meta = 16, Coins = 32, Tokens = 64, Tickets = 128,
        Stars = 256,
    }

    /// <summary>What each layout shows, in the order of <see cref="TopBarConfig"/>.</summary>
    static readonly Shown[] s_layouts =
    [
        Shown.Trophies | Shown.Coins | Shown.Tokens,
        Shown.Trophies | Shown.Coins | Shown.Tokens,
        Shown.Prestige | Shown.Coins | Shown.Tokens,
        Shown.Energy | Shown.UpgradeKits | Shown.Tokens,
        Shown.Trophies | Shown.Meta | Shown.Tokens,
        Shown.Coins | Shown.Tokens | Shown.Tickets,
        Shown.Coins | Shown.Tokens | Shown.Tickets,
        Shown.Energy | Shown.Tokens | Shown.Stars,
        Shown.Energy | Shown.Tokens | Shown.Stars,
        Shown.Trophies | Shown.Coins | Shown.Tokens,
        Shown.Trophies | Shown.Coins | Shown.Tokens,
        Shown.None,
    ];

    /// <summary>
    /// The profile's change count as of the last Refresh; -1 until one has run.
    /// </summary>
    int m_profileChangesCount = -1;
    TopBarConfig m_config;

    /// <summary>Coins and tokens roll up to what the player gains, a moment after it is granted.</summary>
    readonly RollingAmount m_softShown = new();
    readonly RollingAmount m_hardShown = new();

    static PlayerProfile Profile => PlayerProfile.Instance;

    public TopBarConfig Config
    {
        get => m_config;
        // Setting the value already held still runs in full, which also undoes an earlier lock and
        // looks again for the shop tab.
        set
        {
            Apply(value);
            Refresh();
        }
    }

    /// <summary>Targets for flying coins and tokens.</summary>
    public Widget GetSCIcon() => m_scIcon;

    public Widget GetSCParticles() => m_scParticles;

    public Widget GetHCIcon() => m_hcIcon;

    public Widget GetHCParticles() => m_hcParticles;

    /// <summary>
    /// Only the layout is set here; the figures follow in OnStart. The first Aim shows its amount
    /// at once, so the bar opens on the real balance instead of rolling up from 0.
    /// </summary>
    protected override void OnCreated()
    {
        Apply(TopBarConfig.Default);
        GuideMask.KeepReachable(m_settingsButton);
    }

    protected override void OnStart() => Refresh();

    protected override void OnUpdate()
    {
        // The roll goes on under a popup: a reward's coins are the player's as soon as they are granted, and the coins' own
        // popup, opened from the reward's card, already counts them, so the bar may never lag behind until the popups are gone.
        if (Profile.GetChangesCountSinceStart() != m_profileChangesCount)
            Refresh();
        // Runs after the refresh, so a new target counts from the same frame, and on unscaled
        // time, so a changed time scale does not affect the roll. Advance returns true only when
        // the whole number shown has changed, which spares rewriting the label otherwise. For a
        // gain from 100 to 200, 0.75 s in is halfway through the roll, and the easing puts the
        // label at about 175.
        if (m_softShown.Advance(Clock.UnscaledDeltaTime))
            m_softCurrencyText.Text = Formatting.GetCurrencyMultiplier(m_softShown.Shown);
        if (m_hardShown.Advance(Clock.UnscaledDeltaTime))
            m_hardCurrencyText.Text = Formatting.GetCurrencyMultiplier(m_hardShown.Shown);
    }

    void Apply(TopBarConfig config)
    {
        m_config = config;
        m_settingsButton.Active = true;
        // False while there is no menu yet. It is read on each Apply and not on Refresh, so a shop
        // tab that appears later shows its plus icons at the next Config change.
        bool shop = MainMenu.Instance?.m_bottomPanel.HasTab(BottomButton.Type.Shop) ?? false;
        scPlusIcon.Active = hcPlusIcon.Active = shop;
        // The buttons are put back to their open state before the switch below, whose cases only
        // take away. Without this, a lock from a search for an opponent would outlast it.
        m_settingsButton.Interactable = m_ticketsButton.Interactable = true;

        // Coins and tokens lead to the shop: without it there is no plus, and a press has nowhere to go.
        m_hcButton.Interactable = m_scButton.Interactable = shop;
        // Length and anything above it have no row in s_layouts; the counters then stay as the
        // previous layout left them.
        if (config >= TopBarConfig.Length)
            return;

        var shown = s_layouts[(int)config];
        // A layout with no counters leaves no empty strip: the screen below reaches up into its room.
        m_bar.Active = shown != Shown.None;
        energyContainer.Active = shown.HasFlag(Shown.Energy);
        upgradeKitsContainer.Active = shown.HasFlag(Shown.UpgradeKits);
        trophiesContainer.Active = shown.HasFlag(Shown.Trophies);
        prestigeContainer.Active = shown.HasFlag(Shown.Prestige);
        m_metaCurrencyContainer.Active = shown.HasFlag(Shown.Meta);
        scContainer.Active = shown.HasFlag(Shown.Coins);
        hcContainer.Active = shown.HasFlag(Shown.Tokens);
        m_tournamentTicketsContainer.Active = shown.HasFlag(Shown.Tickets);
        m_huntingStarsContainer.Active = shown.HasFlag(Shown.Stars);

        switch (config)
        {
            case TopBarConfig.ArenaFindingOpponent or TopBarConfig.HeroicArenaFindingOpponent:
                Lock(tickets: false);
                break;
            case TopBarConfig.TournamentsFindingOpponent:
                Lock(tickets: true);
                break;
            case TopBarConfig.ShootingGallery or TopBarConfig.LuckyDraw:
                // Coins and tokens stay visible in these two layouts, but as plain figures with no
                // way to the shop or the settings.
                m_settingsButton.Active = false;
                scPlusIcon.Active = hcPlusIcon.Active = false;
                m_scButton.Interactable = m_hcButton.Interactable = false;
                break;
            case TopBarConfig.HOFLeaderboard:
                m_settingsButton.Active = false;
                break;
        }
    }

    /// <summary>While an opponent is sought the counters stay, but nothing leads away.</summary>
    void Lock(bool tickets)
    {
        scPlusIcon.Active = hcPlusIcon.Active = false;
        m_scButton.Interactable = m_hcButton.Interactable = m_settingsButton.Interactable = false;
        // The tickets counter is its own button, and of the layouts that lock only the tournament
        // one shows it, so the arena layouts leave it alone.
        if (tickets)
            m_ticketsButton.Interactable = false;
    }

    /// <summary>Rewrites every counter that the layout shows.</summary>
    public void Refresh()
    {
        if (trophiesContainer.Active)
            m_trophiesText.Text = Formatting.GetCurrencyMultiplier(Profile.GetTrophies());
        if (prestigeContainer.Active)
            m_prestigeText.Text = Formatting.GetCurrencyMultiplier(Profile.GetTrophies(HOFManager.ArenaId));
        // Coins are aimed only while shown, so a gain made under a layout without them starts to
        // roll when a layout with them returns. Tokens, further down, are aimed under every
        // layout.
        if (scContainer.Active)
        {
            m_softShown.Aim(Profile.GetSoftCurrency());
            // Writes the rolling amount, not the balance: after a gain of 300 on 500 the label
            // still reads 500 until OnUpdate rolls it, while a payment of 200 reads 300 right
            // away.
            m_softCurrencyText.Text = Formatting.GetCurrencyMultiplier(m_softShown.Shown);
        }

        switch (m_config)
        {
            case TopBarConfig.Survival:
                var survival = SurvivalTLEManager.Instance;
                var info = Profile.GetSurvivalPlayerInfo();
                int capping = survival.GetEnergyCapping();
                // Hides only the plus, at full energy or once the event has ended; the counter
                // itself still takes presses, which AddEnergyButton judges for itself.
                energyPlusIcon.Active = info.energy < capping && !survival.IsEventEnded(true);
                m_energyText.Text = Strings.FormatNumbered(Str.HUD_REMAINING_SHOTS_SHORT, info.energy, capping);
                m_upgradeKitsText.Text = Formatting.GetCurrencyMultiplier(info.survivalCurrency);
                break;
            case TopBarConfig.MetaTLE:
                m_metaCurrencyPlusIcon.Active = MetaTLESelection.s_eventTimeLeft > 0;
                m_metaCurrencyText.Text = Formatting.GetCurrencyMultiplier(Profile.MetaTLE_GetCurrency());
                break;
            case TopBarConfig.Tournaments or TopBarConfig.TournamentsFindingOpponent:
                m_tournamentTicketsText.Text = Formatting.GetCurrencyMultiplier(Profile.GetTournamentTickets());
                break;
            case TopBarConfig.HuntingIntroTLE or TopBarConfig.HuntingTLE:
                // Both hunting layouts are read through the one manager type, so the lines below
                // serve either.
                HuntingIntroTLEManager hunting =
                    m_config == TopBarConfig.HuntingTLE ? HuntingTLEManager.Instance : HuntingIntroTLEManager.Instance;
                energyPlusIcon.Active = hunting.IsEventJoined();
                // The total is three stars for each level of the map: 10 levels give 30.
                m_huntingStarsText.Text = Strings.FormatNumbered(
                    Str.HUD_REMAINING_SHOTS_SHORT, hunting.GetTotalStars(), 3 * hunting.GetMapLevelCount());
                m_energyText.Text = Strings.FormatNumbered(
                    Str.HUD_REMAINING_SHOTS_SHORT, hunting.GetPlayerInfo().energy, hunting.GetEnergyCapping());
                break;
        }

        m_hardShown.Aim(Profile.GetHardCurrency());
        m_hardCurrencyText.Text = Formatting.GetCurrencyMultiplier(m_hardShown.Shown);
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
    }

    public void SettingsButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<SettingsPopup>(Layers.Popup.MM_Settings, SettingsPopup.Path)?.Init();
    }

    public void TicketsButton()
    {
        UiSound.Play(UiSound.Button);
        // With no entry left the popup is told the price of a match in tickets, otherwise 0. It
        // opens on every press, whatever number of tickets the player holds.
        int needed = Profile.GetTournamentPlayerInfo().entries < 1
            ? Tournaments.Instance.m_config.m_genericConfig.TicketsPerMatch
            : 0;
        Layers.CreatePopup<NotEnoughTournamentTicketsPopup>(
            Layers.Popup.MM_NotEnoughResources, NotEnoughTournamentTicketsPopup.Path)?.Init(needed);
    }

    public void AddHardCurrencyButton() => GoToShop(ShopDesignConfig.Groups.Tokens);

    public void AddSoftCurrencyButton() => GoToShop(ShopDesignConfig.Groups.Coins);

    public void AddSurvivalCurrencyButton()
    {
        if (!SurvivalTLEManager.Instance.IsEventEnded(true))
            GoToShop(ShopDesignConfig.Groups.Offers);
    }

    /// <summary>
    /// Tests the same time left as the plus does, but at the press, because the plus is only
    /// brought up to date by a Refresh and the event may have run out since.
    /// </summary>
    public void AddMetaCurrencyButton()
    {
        if (MetaTLESelection.s_eventTimeLeft > 0)
            GoToShop(ShopDesignConfig.Groups.MetaTokens);
    }

    /// <summary>
    /// Energy is shown only in the survival and hunting layouts, so other layouts need no case. The
    /// end of the event is checked before the sound, so a press after it is silent and opens
    /// nothing.
    /// </summary>
    public void AddEnergyButton()
    {
        switch (m_config)
        {
            case TopBarConfig.HuntingTLE or TopBarConfig.HuntingIntroTLE:
                HuntingIntroTLEManager hunting =
                    m_config == TopBarConfig.HuntingTLE ? HuntingTLEManager.Instance : HuntingIntroTLEManager.Instance;
                if (hunting.IsEventEnded(true))
                    return;
                UiSound.Play(UiSound.Button);
                Layers.CreatePopup<BuyHuntingEnergyPopup>(Layers.Popup.MM_SurvivalEnergy, BuyHuntingEnergyPopup.Path)
                    ?.Init(hunting, null);
                break;
            case TopBarConfig.Survival:
                if (SurvivalTLEManager.Instance.IsEventEnded(true))
                    return;
                UiSound.Play(UiSound.Button);
                Layers.CreatePopup<BuySurvivalEnergyPopup>(Layers.Popup.MM_SurvivalEnergy, BuySurvivalEnergyPopup.Path)
                    ?.Init(null);
                break;
        }
    }

    /// <summary>Leads to the shop only once the menu has one.</summary>
    static void GoToShop(ShopDesignConfig.Groups group)
    {
        // Apply disables only the coin and token buttons when there is no shop; for the upgrade
        // kits and meta counters, this check is what stops the press.
        if (MainMenu.Instance is not { } menu || !menu.m_bottomPanel.HasTab(BottomButton.Type.Shop))
            return;

        UiSound.Play(UiSound.Button);
        // The group is chosen before the switch, so that it is already set when the shop tab is
        // entered.
        ShopTab.SetSelectedGroupOnEnter(group, itemId: null, scrollToItemId: false);
        menu.m_bottomPanel.SwitchToMenu(BottomButton.Type.Shop);
    }
}
