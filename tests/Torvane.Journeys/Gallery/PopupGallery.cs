using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using static Torvane.UI.Layers;

namespace Torvane.Journeys;

/// <summary>The start-up scenes, the messages and the settings, in a running game.</summary>
static class PopupGallery
{
    const string SampleException =
        "KeyNotFoundException: There is no template \"UI/Missing\".\n  Templates.Get\n  List<Node>.Add";

    [Gallery("start-up")]
    static async Task StartUp(Player player)
    {
        await player.Shot("logo", Still<BrannockScene>(SceneNames.Logo));
        player.Launch();
        // The page is whole once its first step has written its lines: the circle stands in the layout from the start, before
        // the line beside it says what it waits for.
        await player.Sees(Str.COPYRIGHT, seconds: 60);
        await player.Sees(Target.Containing(Strings.Get(Str.INTERNET_CONNECTING_SERVER).TrimEnd('.', '…')));
        await player.Sees(Target.Of<LoadingCircle>());
        await player.Shot("connecting", after: 0);
    }

    [Gallery("messages")]
    static async Task Messages(Player player)
    {
        await player.StartInMenu();
        string title = Strings.Get(Str.GAME_NAME), text = Strings.Get(Str.UPDATE_VERSION_BODY);
        await player.Show<GenericMessagePopup>(Popup.GenericMessage, GenericMessagePopup.Path,
            popup => popup.Init(title, text, true));
        // The question that the trophy pass asks of a player leaving an ended season with rewards unclaimed.
        await player.Show<GenericMessageYesNoPopup>(Popup.GenericMessageYesNo, GenericMessageYesNoPopup.Path,
            popup => popup.Init(Strings.Get(Str.SEASON_PASS_ENDED_TITLE), Strings.Get(Str.SEASON_PASS_ENDED_DESC), true));
        await player.Show<GoogleDisclaimerPopup>(Popup.GoogleDisclaimer, GoogleDisclaimerPopup.Path);
        await player.Show<NotEnoughDiskSpacePopup>(Popup.NotEnoughDiskSpace, NotEnoughDiskSpacePopup.Path);
        // These two open only with the debug tools on, which their pages' names say.
        var exception = Layers.Open<ExceptionMessagePopup>()!;
        exception.Init(SampleException);
        await player.Shot("debug-tools-exception");
        Layers.DestroyPopup(exception.PopupSlot);
        Layers.CreatePopup<DebugMessagePopup>(Popup.GenericMessage, DebugMessagePopup.Path)!.Init(title, text);
        await player.Shot("debug-tools-message");
        Layers.DestroyPopup(Popup.GenericMessage);
        // A payment asked for and never answered, which may still arrive.
        Layers.CreatePopup<GenericMessagePopup>(Popup.GenericMessage, GenericMessagePopup.Path)!.Init(Strings.Get(Str.INFO_TITLE),
            Strings.Get(Str.PURCHASE_UNSETTLED), topBarCloseButton: true, alignment: Anchor.Center);
        await player.Shot("purchase-unsettled");
        Layers.DestroyPopup(Popup.GenericMessage);
        await player.Show<ReviewPopup>(Popup.MM_Review, ReviewPopup.Path);
        await player.Show<UpdateVersionPopup>(
            Popup.UpdateVersion, UpdateVersionPopup.Path, popup => popup.Init(UpdateVersionPopup.State.OptionalUpdate, "", null));
        await player.Show<AccountLinkingConflictPopup>(Popup.AccountLinkingConflict, AccountLinkingConflictPopup.Path,
            popup => popup.Init(SupportedSNS.apple, orphanAnon: true, 340, 128_500, 2_210, null));
        await player.Show<ConnectionToALDErrorPopup>(Popup.MM_AldermeshError, ConnectionToALDErrorPopup.Path);
        await player.Show<InternetConnectionMMPopup>(Popup.MM_InternetConnection, InternetConnectionMMPopup.Path, Freeze);
        await player.Show<InternetConnectionIGPopup>(Popup.IM_InternetConnection, InternetConnectionIGPopup.Path, popup =>
        {
            popup.Init();
            Freeze(popup);
        });
    }

    [Gallery("settings")]
    static async Task Settings(Player player)
    {
        await player.StartInMenu();
        PlayerProfile.Instance.SetName(SampleNames.Player);
        PlayerProfile.Instance.SetWindTutorialDone(true);
        PlayerProfile.Instance.SetSemiAutoTutorialDone(true);
        ProfilePictureManager.Get().SetPlayerPictureType("CA");
        await player.Show<SettingsPopup>(Popup.MM_Settings, SettingsPopup.Path, popup => popup.Init());
        await player.Show<PlayerProfilePopup>(Popup.MM_PlayerProfileSettings, PlayerProfilePopup.Path, popup => popup.Init());
        await player.Show<PlayerChangeNameAvatarPopup>(Popup.MM_PlayerNameSet, PlayerChangeNameAvatarPopup.Path);
        await player.Show<SelectAvatarPopup>(Popup.MM_ChangeAvatar, SelectAvatarPopup.Path, popup => popup.Init());
        await player.Show<PlayerNamePopup>(Popup.MM_PlayerNameSet, PlayerNamePopup.Path);
        // Cleared, the field says what a name may hold, as wide characters count in the languages that write them.
        await player.Show<PlayerNamePopup>(Popup.MM_PlayerNameSet, PlayerNamePopup.Path,
            popup => popup.Node.GetAllInChildren<InputField>().Single().Text = "");
        await player.Show<SelectLanguagePopup>(Popup.MM_SelectLanguage, SelectLanguagePopup.Path);
        await player.Show<InfoHelpPopup>(Popup.MM_InfoHelp, InfoHelpPopup.Path);
        foreach (var section in new[] { ScrollableTextPopup.Section.Help, ScrollableTextPopup.Section.About })
            await player.Show<ScrollableTextPopup>(Popup.ScrollableText, ScrollableTextPopup.Path, popup => popup.Init(section));
        await player.Show<TrainingVideosPopup>(Popup.MM_TrainingVideos, TrainingVideosPopup.Path);
        await player.Show<CustomerCarePopup>(Popup.MM_CustomerCarePopup, CustomerCarePopup.Path, popup => popup.Init());
        await player.Show<SocialNetworkStatusPopup>(Popup.SocialNetworkStatus, SocialNetworkStatusPopup.Path);
        await player.Show<AgeGatePopup>(Popup.MM_AgeGate, AgeGatePopup.Path, popup => popup.NumberButton(7));
    }

    /// <summary>
    /// A name that the profile service refused gives way to the game's own, longer than a typed one may be: the profile shows
    /// it whole, and the editor opens on it without counting it against the limit that typing keeps.
    /// </summary>
    [Gallery("refused-name")]
    static async Task RefusedName(Player player)
    {
        await player.StartInMenu();
        PlayerProfile.Instance.SettleNameCheck(PlayerNames.Replacing(42));
        await player.Show<PlayerProfilePopup>(Popup.MM_PlayerProfileSettings, PlayerProfilePopup.Path, popup => popup.Init());
        await player.Show<PlayerChangeNameAvatarPopup>(Popup.MM_PlayerNameSet, PlayerChangeNameAvatarPopup.Path);
        await player.Show<PlayerNamePopup>(Popup.MM_PlayerNameSet, PlayerNamePopup.Path);
        // Shortened but still too long, it is counted in red: the field takes no more letters until it is short enough.
        await player.Show<PlayerNamePopup>(Popup.MM_PlayerNameSet, PlayerNamePopup.Path,
            popup => popup.Node.GetAllInChildren<InputField>().Single().Text = PlayerNames.Replacing(42)[..^1]);
    }

    static void Freeze(Behaviour popup) => popup.Enabled = false;

    /// <summary>A scene without the behaviour that would leave it.</summary>
    static Node Still<T>(string scene) where T : Behaviour
    {
        var root = Scenes.Build(scene);
        root.GetAllInChildren<T>(includeHidden: true).ForEach(Freeze);
        return root;
    }
}
