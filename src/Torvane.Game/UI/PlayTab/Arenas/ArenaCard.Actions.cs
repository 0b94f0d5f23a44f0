using Quillary;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;
using static Torvane.CustomSceneManager;

namespace Torvane.UI.PlayTab;

public sealed partial class ArenaCard
{
    /// <summary>The checks before a match, in their order: content, fee, recommendation; then the pre-match screen.</summary>
    public async Task PlayButton()
    {
        UiSound.Play(UiSound.Confirm);
        mIsExercise = false;
        if (IsFirstMatchPlayer)
        {
            AnalyticsMgr.getInstance().TrackEvent("new_player_guild",
                AnalyticsDicMgr.getInstance().new_player_guild("玩家点击“进场费50”", "暂无", -1));
            GuideMask.Self?.Close();
        }

        // Missing content is fetched at once, with no question first.
        if (!await m_download.IsReady(ArenaAssets(), RefreshLater, askFirst: false))
            return;

        if (IsShortOfFee())
            return;
        if (NeedsRecommendationWarning())
            return;
        FindingOpponentAction();
    }

    string[] ArenaAssets() => ComputeDownloadableSceneAssets(
        [SceneConfigManager.Get().GetSceneName(Id, Save.Instance.GetScenesConfigSeed())], Id, MatchType.Progression);

    /// <summary>Opens the shortfall popup, with the missing amount, when the player cannot pay a match that costs.</summary>
    bool IsShortOfFee()
    {
        int fee = Arena.entry_fee;
        long held = IsHallOfFame ? Profile.GetHardCurrency() : Profile.GetSoftCurrency();
        bool free = Profile.IsFreeMatch(Id) || ChallengesManager.Instance.CanPlayFreeArenaMatch();
        if (held >= fee || free)
            return false;

        if (IsHallOfFame)
            Layers.CreatePopup<NotEnoughTokensPopup>(Layers.Popup.MM_NotEnoughResources, NotEnoughTokensPopup.Path)
                ?.Init((int)(fee - held), withSeeOffers: true);
        else
            Layers.CreatePopup<NotEnoughCoinsPopup>(Layers.Popup.MM_NotEnoughResources, NotEnoughCoinsPopup.Path)
                ?.Init(fee - held);
        return true;
    }

    /// <summary>Warns, with a way on, when an equipped weapon is below what the arena recommends.</summary>
    bool NeedsRecommendationWarning()
    {
        if (Id == FIRST_RECOMMENDATION_FREE_ARENA && Profile.GetWins(Id) + Profile.GetFails(Id) == 0)
            return false;

        bool underpowered = Calibers.Exists(caliber =>
            Profile.GetEquippedRecommendedAttribute(caliber) < Arena.GetRecommendedLevel(caliber));
        if (!underpowered)
            return false;

        Layers.CreatePopup<RecommendedUnderpowerPopup>(Layers.Popup.MM_Recommended, RecommendedUnderpowerPopup.Path)
            ?.Init(new ArenaData(Id, MatchType.Progression), "", FindingOpponentAction, false);
        return true;
    }

    /// <summary>Opens the pre-match screen for this arena.</summary>
    public void FindingOpponentAction() => ArenaFindingOpponent.Open(Id, mIsExercise);

    /// <summary>Starts fetching the arena's content; the card follows the download until it is there.</summary>
    public void DownloadAction() => m_download.Start(ArenaAssets(), RefreshLater);

    Task RefreshDownloadButton() => m_download.Follow(m_buttonDownload, RefreshLater);

    void RefreshLater() => Refresh().Forget();

    /// <summary>A practice match, neither paid nor counted, for watching an advertisement.</summary>
    public void PlayButtonWatchAd()
    {
        UiSound.Play(UiSound.Confirm);
        AnalyticsMgr.getInstance().TrackEvent("ad_show_begin",
            AnalyticsDicMgr.getInstance().ad_show_begin($"{AdsManager.AdPosId.practice_model_ticket}"));
        Layers.CreatePopup<PendingAdPopup>(Layers.Popup.PendingTransaction, PendingAdPopup.Path)
            ?.Init(AdsManager.AdsReward.GAME_EXERCISE, OnVideoWatchedCallback, AdsManager.AdPosId.practice_model_ticket);
    }

    public void OnVideoWatchedCallback()
    {
        mIsExercise = true;
        if (!NeedsRecommendationWarning())
            FindingOpponentAction();
    }

    public void StatusButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<RecommendedStatusPopup>(Layers.Popup.MM_Recommended, RecommendedStatusPopup.Path)
            ?.Init(new ArenaData(Id, MatchType.Progression), "", true);
    }

    /// <summary>Leads to the worn weapon, or to the list of calibers when several are worn.</summary>
    public void RepairButton()
    {
        var broken = Game.Instance.GetBrokenWeapons(Calibers);
        UiSound.Play(UiSound.Button);
        var arena = new ArenaData(Id, MatchType.Progression);
        if (broken.Count == 1)
        {
            EquipmentTab.SetScreenOnEnter(EquipmentTab.ScreenType.WeaponInfo, broken[0].Caliber, broken[0].WeaponKey,
                Armory.AttributeType.Length, arena, "");
        }
        else
        {
            EquipmentTab.SetScreenOnEnter(EquipmentTab.ScreenType.Caliber, FirstBrokenCaliber(broken), null,
                Armory.AttributeType.Length, arena, "");
        }
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Equipment);
        Layers.DestroyPopup(Layers.Popup.MM_RepairWeapon);
    }

    /// <summary>In the equipment tab's order of weapon classes, the first caliber with a worn weapon.</summary>
    internal static Armory.CaliberType FirstBrokenCaliber(List<(Armory.CaliberType Caliber, string WeaponKey)> broken)
    {
        var order = Game.IsHuntingUnlockedFirstABTest()
            ? CaliberSelection.caliberOrderHuntingUnlockedFirst
            : CaliberSelection.caliberOrderControl;
        foreach (var weaponClass in order)
        {
            foreach (var caliber in Enum.GetValues<Armory.CaliberType>())
            {
                if (Armory.GetWeaponClass(caliber) == weaponClass && broken.Exists(worn => worn.Caliber == caliber))
                    return caliber;
            }
        }
        return Armory.CaliberType.Length;
    }

    public void BattlepassButton() => m_passSale.BattlepassButton();

    public void HOFRewardsButton()
    {
        UiSound.Play(UiSound.Button);
        PlayTab.s_selectionAtStart = PlayTab.SelectionType.HOFRewards;
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
    }

    /// <summary>The leaderboard, without its button to the hall of fame's arena, since the player comes from there.</summary>
    public void HOFLeaderboardButton()
    {
        UiSound.Play(UiSound.Button);
        PlayTab.s_selectionAtStart = PlayTab.SelectionType.HOFLeaderboard;
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
        MainMenu.MainMenu.Instance?.GetPlayTab()?.ShowHOFLeaderboardButton(false);
    }
}
