using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.Online;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using static Torvane.CustomSceneManager;

namespace Torvane.UI.Tabs;

// The main button and its checks: content, chest slots, entries or tickets, the recommendation; then the pre-match screen.
public sealed partial class EventsInterface
{
    static int TicketsPerMatch => Manager.m_config.m_genericConfig.TicketsPerMatch;

    int ArenaIndex => Manager.GetCurrentArenaIndex(-1);

    /// <summary>A match may be started only in a running tournament that the player has joined.</summary>
    internal bool CanPlay => Manager.IsTournamentJoined(m_tournamentId) && Manager.IsTournamentActive(m_tournamentId)
        && !Manager.IsStageFinished(m_tournamentId, Player.stage);

    /// <summary>
    /// What the main button last showed: the entries left, whether a match may start, a worn weapon, the minutes to the start.
    /// </summary>
    (int, bool, bool, long)? m_shownButton;

    string[] ArenaAssets() => ComputeDownloadableSceneAssets([Manager.GetSceneName()], ArenaIndex, MatchType.Tournament);

    /// <summary>Shows the one button that the player's state calls for.</summary>
    async Task UpdatePlayButton()
    {
        if (m_download.IsDownloading)
        {
            m_shownButton = null;
            ShowButton(m_buttonDownload.Widget);
            await RefreshDownloadButton();
            return;
        }

        int entries = Player.entries;
        // Asked every frame: the texts are written only when what they say changes.
        var shown = (entries, CanPlay, HasBrokenWeapon(), Manager.GetTournamentTimeUntilStart(m_tournamentId) / 60);
        if (shown == m_shownButton)
            return;
        m_shownButton = shown;
        // Written in sentence case in every language: lower-casing it would break German nouns.
        m_entriesText.Text = UpperFirst(Strings.Format(Str.TOURNAMENT_REMAINING_ATTEMPTS, entries));
        m_entriesText.Widget.Active = CanPlay;
        if (!CanPlay)
            ShowButton(null);
        else if (HasBrokenWeapon())
            ShowButton(m_buttonRepair.Widget);
        else if (entries > 0)
            ShowButton(m_buttonFreePlay.Widget);
        else
        {
            m_buttonPlay.SetValue(TicketsPerMatch);
            ShowButton(m_buttonPlay.Widget);
        }
    }

    static string UpperFirst(string text) => text.Length == 0 ? text : char.ToUpper(text[0]) + text[1..];

    void ShowButton(Widget? shown)
    {
        foreach (var button in (Widget[])[m_buttonFreePlay.Widget, m_buttonPlay.Widget, m_buttonRepair.Widget,
            m_buttonDownload.Widget])
            button.Active = button == shown;
        m_startsLaterText.Widget.Active = shown is null;
        if (shown is null)
            m_startsLaterText.Text = Manager.IsTournamentStarted(m_tournamentId)
                ? Strings.Get(Str.TOURNAMENT_ENDED)
                : Strings.FormatNumbered(Str.TOURNAMENT_STATUS_STARTS_IN,
                    Formatting.GetDisplayTime(Math.Max(0, Manager.GetTournamentTimeUntilStart(m_tournamentId))));
    }

    Task RefreshDownloadButton() => m_download.Follow(m_buttonDownload, UpdatePlayButtonLater);

    public void DownloadAction() => m_download.Start(ArenaAssets(), UpdatePlayButtonLater);

    void UpdatePlayButtonLater() => UpdatePlayButton().Forget();

    public async Task PlayButton()
    {
        if (Layers.IsPopupActive(Layers.Popup.MM_ChestFullSlots))
            return;
        // A button shown before the start or after the end would play a match outside the tournament.
        if (!CanPlay)
        {
            UiSound.Play(UiSound.Error);
            return;
        }

        if (!await m_download.IsReady(ArenaAssets(), UpdatePlayButtonLater))
        {
            if (IsLive)
                UiSound.Play(UiSound.Button);
            return;
        }

        if (!CorvaleManager.corvaleGameConfig.AbTestChestsFullSlotsAfterMatch && m_canShowNoSlotsPopup
            && !Profile.HasFreeChestSlots())
        {
            UiSound.Play(UiSound.Button);
            // Its confirm goes on through the entry checks, which a direct start would skip: a match with neither entries
            // nor tickets would be free.
            Layers.CreatePopup<ChestFullSlotsPopup>(Layers.Popup.MM_ChestFullSlots, ChestFullSlotsPopup.Path)
                ?.Init(ContinueToEntry, MainMenuTutorialManager.CanStartGachaFullSlotsTutorial());
            m_canShowNoSlotsPopup = false;
            return;
        }

        UiSound.Play(UiSound.Confirm);
        ContinueToEntry();
    }

    /// <summary>The entry's checks: tickets when no entry is left, then the weapons' recommendation.</summary>
    void ContinueToEntry()
    {
        if (!CanPlay)
            return;
        if (Player.entries < 1 && Profile.GetTournamentTickets() < TicketsPerMatch)
        {
            Layers.CreatePopup<NotEnoughTournamentTicketsPopup>(Layers.Popup.MM_NotEnoughResources,
                NotEnoughTournamentTicketsPopup.Path)
                ?.Init(TicketsPerMatch);
            return;
        }

        if (Manager.IsInventoryUnderpowered(ArenaIndex) && Profile.CanShowUnderpoweredPopupReminder())
        {
            Layers.CreatePopup<RecommendedUnderpowerPopup>(Layers.Popup.MM_Recommended, RecommendedUnderpowerPopup.Path)
                ?.Init(new ArenaData(ArenaIndex, MatchType.Tournament), m_tournamentId, GoToFindingOpponent, true);
            return;
        }
        GoToFindingOpponent();
    }

    /// <summary>
    /// Opens the pre-match screen on the arena of the player's tier; it spends the entry when the match starts.
    /// </summary>
    public void GoToFindingOpponent() => TournamentFindingOpponent.Open(ArenaIndex);

    static List<Armory.CaliberType> ArenaCalibers(int arena) =>
        RoundsConfigManager.Get().GetAllCaliberTypes(arena, MatchType.Tournament);

    public bool HasBrokenWeapon() =>
        Game.Instance.IsEnergySystemActive() && Game.Instance.HasBrokenWeapon(ArenaCalibers(ArenaIndex));

    /// <summary>Leads to the worn weapon, or to the list of calibers when several are worn; back from there leads here.</summary>
    public void RepairButton()
    {
        var broken = Game.Instance.GetBrokenWeapons(ArenaCalibers(ArenaIndex));
        UiSound.Play(UiSound.Button);
        var arena = new ArenaData(-1, MatchType.Tournament);
        if (broken.Count == 1)
            EquipmentTab.SetScreenOnEnter(EquipmentTab.ScreenType.WeaponInfo, broken[0].Caliber, broken[0].WeaponKey,
                Armory.AttributeType.Length, arena, m_tournamentId);
        else
            EquipmentTab.SetScreenOnEnter(EquipmentTab.ScreenType.Caliber, ArenaCard.FirstBrokenCaliber(broken), null,
                Armory.AttributeType.Length, arena, m_tournamentId);
        Menu?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Equipment);
    }

    /// <summary>The equipped booster, or the empty slot that invites the player to choose one.</summary>
    void RefreshBooster()
    {
        var booster = Profile.GetEquippedBooster();
        int count = Profile.GetOwnedBoosterCount(booster);
        bool empty = booster == Boosters.BoosterType.None || count < 1;
        m_boosterSlot.Active = !empty;
        m_boosterEmpty.Active = empty;
        if (!empty)
        {
            m_boosterCard.SetDefinition(booster, BoosterCard.DisplayType.GachaOverview);
            m_boosterCard.SetCountText(count);
        }
    }
}
