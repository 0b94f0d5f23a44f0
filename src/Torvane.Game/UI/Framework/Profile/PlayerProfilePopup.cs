/*
 * Presents the profile in one dialog: identity and league on top, loadout and statistics in a
 * scrolling list below. Init fills everything once from the profile, so it has to follow the
 * creation of the popup, when Layout has set the wired fields. After that OnUpdate refreshes only
 * the name and picture, which the edit popup can change while this one stays open. The league row
 * leads away to the Play tab.
 */
using Quillary;
using Torvane.Economy;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI;

/// <summary>The player's name, league and trophies, best equipment and statistics.</summary>
public sealed class PlayerProfilePopup() : PopupBehaviour(Layers.Popup.MM_PlayerProfileSettings)
{
    public const string Path = "UI/MainMenu/PlayerProfilePopup";

    readonly ProfileWatch m_profile = new();
    [Wired] Label m_playerName;
    [Wired] Label m_playerAlias;
    [Wired] Avatar m_playerAvatar;
    [Wired] Label m_trophies;
    [Wired] Widget m_leaguesButton;
    [Wired] Label m_leagueRank;
    [Wired] Image m_leagueBadge;
    [Wired] PlayerLoadoutDisplay m_loadoutDisplay;
    [Wired] PlayerStatsDisplay m_statsDisplay;

    public void Init()
    {
        ShowIdentity();
        ShowLeague();
        string? roleId = QYSdkMgr.getInstance().roleInfo.roleId;
        // The id here is the SDK's role id, unlike PlayerAlias.Online, which comes from the online
        // profile. Without one the label stays blank rather than showing the prefix alone.
        m_playerAlias.Text = string.IsNullOrEmpty(roleId) ? "" : Strings.Get(Str.PLAYER_ALIAS) + RichText.Escape(roleId);
        m_trophies.Text = Formatting.GetStringWithDecimalSeparator(PlayerProfile.Instance.GetTrophies());
        m_statsDisplay.Init();
        m_loadoutDisplay.Init();
    }

    public void CloseButton() => Close(UiSound.Button);

    /// <summary>
    /// The name popup has a slot of its own, so this one remains beneath it and shows the new name
    /// through ProfileWatch.
    /// </summary>
    public void EditProfileButton() =>
        Layers.CreatePopup<PlayerChangeNameAvatarPopup>(Layers.Popup.MM_PlayerNameSet, PlayerChangeNameAvatarPopup.Path)?.Init();

    public void LeaguesButton()
    {
        // This closes the profile popup too. The selection is set before the switch, so that it is
        // already in place when the Play tab opens, and without a main menu no switch takes place.
        Layers.DestroyAllPopups();
        PlayTab.PlayTab.s_selectionAtStart = PlayTab.PlayTab.SelectionType.League;
        MainMenu.MainMenu.Instance?.m_bottomPanel.SwitchToMenu(BottomButton.Type.Play);
    }

    protected override void OnUpdate()
    {
        if (m_profile.HasChanged())
            ShowIdentity();
    }

    void ShowIdentity()
    {
        // The name is typed by the player, so it is escaped to keep its characters from being read
        // as rich text markup.
        m_playerName.Text = RichText.Escape(PlayerProfile.Instance.GetName());
        m_playerAvatar.ShowPlayer();
    }

    void ShowLeague()
    {
        // While leagues are locked the row is hidden and the method ends there, so neither the
        // league's configuration nor its badge is looked up.
        m_leaguesButton.Active = FeaturesUnlockManager.Instance.IsLeagueUnlocked();
        if (!m_leaguesButton.Active)
            return;

        // The league number of the profile is used directly as the index into the configured
        // leagues, so the two must agree. Name and badge both derive from that same number.
        var league = OnlineLeaguesManager.Instance.m_offlineConfig.Leagues[PlayerProfile.Instance.GetLeague()];
        m_leagueRank.Text = Capitals.Of(Strings.Get(league.DisplayName));
        m_leagueBadge.Sprite = Sprites.Find(Tabs.LeagueTitle.BadgeOf(PlayerProfile.Instance.GetLeague()));
    }

    /// <summary>
    /// Only the equipment and statistics scroll; the identity and league rows stay in view above
    /// them. The whole league row is clickable, and it is also the widget that ShowLeague hides.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.PLAYER_PROFILE_HEADER, CloseButton,
        Kit.ListRow(Tone.Blue,
            Avatar.Create(out m_playerAvatar, 204, Tone.Gold),
            Kit.Column(
                Kit.Label(out m_playerName, TextStyle.Heading.Sized(64).OutlinedFor(Tone.Blue)).Align(Anchor.Left),
                Kit.Label(out m_playerAlias, TextStyle.Body.OneLine.Sized(32)).Align(Anchor.Left),
                Kit.Pill(Kit.Amount(out m_trophies, Icons.Trophy, TextStyle.Number.Sized(42)))).Gap(6).Align(Anchor.Left).Grow(),
            Kit.IconButton("glyphs/pencil", Tone.Gold, EditProfileButton, 110)).Tall(264),
        Kit.ListRow(Tone.Purple,
            Kit.Icon(out m_leagueBadge),
            Kit.Label(out m_leagueRank, TextStyle.Heading.Sized(48).OutlinedFor(Tone.Purple)).Align(Anchor.Left).Grow(),
            Kit.Icon("kit/chevron", 56)).Tall(132).Clickable(LeaguesButton).As(out m_leaguesButton),
        Kit.Inset(Kit.Scroll(Kit.Column(
            Kit.Section(Str.PLAYER_LOADOUT),
            PlayerLoadoutDisplay.Create(out m_loadoutDisplay),
            Kit.Section(Str.PROFILE_STATS),
            PlayerStatsDisplay.Create(out m_statsDisplay)).Pad(Kit.TightGap, Kit.Gap))).Pad(6).Grow()
            // The list scrolls before the popup reaches the home's tab bar, with the league's row shown too.
            .AtMost(height: 980));
}
