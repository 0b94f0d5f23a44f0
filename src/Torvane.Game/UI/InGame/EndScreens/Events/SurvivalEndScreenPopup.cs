using Quillary;
using Torvane.Economy;
using Torvane.MP;
using Torvane.Shop;
using Torvane.UI.PlayTab;
using RewardType = Torvane.Economy.SurvivalTLEManager.SurvivalRewardType;

namespace Torvane.UI.InGame;

/// <summary>Ends a survival run as soon as it opens: how far the player came, and what the event has paid for it.</summary>
public sealed class SurvivalEndScreenPopup : WidgetBehaviour
{
    [Wired] Label m_titleText;
    [Wired] StageBadge m_stageBadge;
    [Wired] Label m_percentageBeatText;
    [Wired] Widget m_newBestContainer;
    [Wired] Widget m_rewardsContainer;
    [Wired] Widget m_cards;
    [Wired] Widget m_noRewardsText;
    [Wired] Widget m_perksButton;

    /// <summary>The chest that the stage pays, beside the no-rewards text.</summary>
    [Wired] Widget m_stageChest;

    static SurvivalTLEManager Survival => SurvivalTLEManager.Instance;

    static SurvivalTLEManager.SurvivalPlayerInfo Progress => PlayerProfile.Instance.GetSurvivalPlayerInfo();

    /// <summary>For a run that finished its stage. The stored progress has already moved past it.</summary>
    public void SetEndStageMode()
    {
        m_titleText.Say(Str.SURVIVAL_STAGE_COMPLETED_TITLE);
        (m_stageBadge.Stage, m_stageBadge.Wave) = (Progress.stage - 1, Progress.wave - 1);
        ResultsLayout.Celebrate(Widget);
    }

    public void CheckPerksButton() =>
        Layers.CreatePopup(Layers.Popup.IM_SurvivalPerksUsedPopup, SurvivalPerksUsedPopup.Path);

    public void ContinueButton()
    {
        ClientManager.DestroyInstance();
        Loadout.isValid = false;
        InGameMenu.ReturnToEventScreen(MatchTypeButton.MatchType.Survival);
        InGameMenu.LoadMainMenu();
    }

    protected override void OnCreated()
    {
        IngameNotifications.Instance.DelayAllNotifications(false);
        (m_stageBadge.Stage, m_stageBadge.Wave) = (Progress.stage, Survival.GetCurrentWave());
        m_percentageBeatText.Text =
            Strings.FormatNumbered(Str.SURVIVAL_END_SCREEN_PERCENTAGE_PLAYERS_BEAT, DrawPlayersBeaten(Progress.stage));
        m_newBestContainer.Active = Survival.IsBestRecord();

        bool hasRewards = Survival.HasCurrentRewards();
        m_rewardsContainer.Active = m_perksButton.Active = m_percentageBeatText.Node.Active = hasRewards;
        m_noRewardsText.Active = !hasRewards;
        if (hasRewards)
            ShowRewards();
        else
            ShowStageChest();
        TrackRun();
    }

    /// <summary>A percentage that grows with the stage. No other player's result goes into it.</summary>
    static int DrawPlayersBeaten(int stage)
    {
        int low = Math.Min(stage * 10 + 30, 80);
        return Dice.Range(low, low < 70 ? stage * 10 + 60 : 100);
    }

    void TrackRun()
    {
        AnalyticsMgr.getInstance().TrackEvent(
            "activity_goalkeeper_end", AnalyticsDicMgr.getInstance().activity_goalkeeper_end(
                Progress.stage, $"{m_stageBadge.Wave}/10", ""));
    }

    void ShowRewards()
    {
        if (Survival.GetCurrentReward(RewardType.Currency) is { intKey: > 0 and var coins })
        {
            Deal(GenericCard.Create(out CurrencyCard card));
            card.SetDefinition(CurrencyCard.CurrencyType.SurvivalCoins, CurrencyCard.DisplayType.GachaOverview);
            card.SetCountText(coins);
            card.Explains();
        }

        if (Survival.GetCurrentReward(RewardType.Powerup) is { } powerup
            && ShopInterface.UncompressSurvivalPowerupIntData(powerup.intKey) is (not 0 and var type, > 0 and var amount))
        {
            Deal(GenericCard.Create(out SurvivalPowerupCard card));
            card.SetDefinition(type, SurvivalPowerupCard.DisplayType.GachaOverview);
            card.SetCountText(amount);
            card.Explains();
        }

        if (Survival.GetCurrentReward(RewardType.Chest) is { } chest)
        {
            var (chestType, arena, count) = ShopInterface.UncompressChestIntData(chest.intKey);
            Deal(GenericCard.Create(out ChestCard card));
            card.SetDefinition(chestType, arena, ChestCard.DisplayType.GachaOverview);
            card.SetCountText(count);
            card.Explains();
        }
    }

    /// <summary>A run that earned nothing shows what the stage holds for the player who clears it.</summary>
    void ShowStageChest()
    {
        if (Survival.GetStagesCount() == 0)
            return;
        var (chestType, count) = Survival.GetStageChestReward(Survival.GetCurrentStage());
        GenericCard.Create(out ChestCard card).Spawn(m_stageChest);
        card.SetDefinition(
            chestType, Math.Max(PlayerProfile.Instance.GetUnlockedArenas() - 1, 0), ChestCard.DisplayType.GachaOverview);
        card.SetCountText(count);
        card.Explains();
    }

    /// <summary>Each card tells more of its item when tapped, once it has dealt.</summary>
    void Deal(Widget card) => card.With(new Entrance(delay: 0.3f + 0.2f * m_cards.Children.Count)).Spawn(m_cards);

    /// <summary>Laid out like the other events' results: the event's emblem over its title, and one panel of the run.</summary>
    [Template("UI/IGMenu/SurvivalEndScreenPopup")]
    Widget Layout() => ResultsLayout.Screen(Kit.Button(Str.CONTINUE, ButtonStyle.Primary.Large, ContinueButton),
    [
        ResultsLayout.Emblem(FeatureIcons.Survival),
        ResultsLayout.Title(Str.SURVIVAL_YOUR_PROGRESS).As(out m_titleText),
        Kit.Panel(
            // The new best is a sticker on the badge, so that the tallest run still leaves a challenge's banner its room.
            StageBadge.Create(out m_stageBadge).Containing(
                Kit.Tag(Str.SURVIVAL_NEW_BEST, Tone.Gold).Turned(-8).With(new Pulse(0.08f)).Over(Anchor.TopRight, 0, -12)
                    .As(out m_newBestContainer)),
            Kit.Label(out m_percentageBeatText, TextStyle.Body),
            Kit.Inset(Kit.Section(Str.REWARDS), Kit.Row().As(out m_cards)).As(out m_rewardsContainer),
            // The stage's chest and what earns it stand side by side, so that a long line leaves a challenge's banner its room.
            Kit.Inset(
                Kit.Section(Str.TOP_REWARDS),
                Kit.Row(
                    Kit.Row().As(out m_stageChest),
                    Kit.Label(Str.SURVIVAL_NO_WAVES_COMPLETED, TextStyle.Body.Sized(46).Wrapping).Align(Anchor.Left).Grow())
                    .Gap(Kit.Gap)).As(out m_noRewardsText)),
    ], aside: Kit.Button(ButtonStyle.Neutral, CheckPerksButton,
            Kit.Label(Str.SURVIVAL_CHECK_USED_PERKS, ButtonStyle.Neutral.Lettering.Wrapping)).Named("CheckPerks")
        .As(out m_perksButton));
}
