/*
 * Shows one hunting level and starts its match. Init stores the manager, makes the level its
 * current one and fills the texts, score rows and price. After that OnUpdate keeps the two buttons
 * in step with the download and the profile. Play checks the energy and either offers more or goes
 * to Launch, which waits for the content before it hands the match to EventLaunch.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>
/// One level of a hunting map: the scores that earn its stars, and the play button, which spends the event's energy and
/// loads the level. Content still to download is fetched first, with its progress on the button.
/// </summary>
public sealed class HuntingLevelPopup() : PopupBehaviour(Layers.Popup.MM_HuntingLevel)
{
    public const string Path = "UI/MainMenu/HuntingLevelPopup";

    [Wired] HuntingLevelPoint m_levelPoint;
    [Wired] Label m_stageText;
    [Wired] Label m_descrText;
    [Wired] Label m_pointsText;
    [Wired] Label m_starsText;
    [Wired] Widget m_scoresList;
    [Wired] ButtonCurrency m_playButton;
    [Wired] ButtonCore m_buttonDownload;

    readonly List<Label> m_scoresText = [];
    readonly EventDownload m_download = new();
    HuntingIntroTLEManager m_huntingTleManager = HuntingIntroTLEManager.Instance;
    int m_levelIndex;
    /// <summary>
    /// The profile's change count at the last UpdateButtons; a different count makes OnUpdate run
    /// it again.
    /// </summary>
    int m_profileChangesCount = -1;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Told by type: HuntingTLEManager derives from the intro manager, so a manager that is not one
    /// counts as the intro.
    /// </summary>
    bool IsIntro => m_huntingTleManager is not HuntingTLEManager;

    public void Init(HuntingIntroTLEManager manager, int stageIndex)
    {
        m_huntingTleManager = manager;
        // The scene and arena lookups in Assets and Launch take no level and go by the manager's
        // current one. The map also reads it after a match to find the level just played.
        manager.currentLevel = stageIndex;
        m_levelPoint.Init(manager, null, stageIndex, popup: true);
        m_levelPoint.SetPath(false);
        m_stageText.Text = Strings.FormatNumbered(Str.SURVIVAL_STAGE_COUNT, stageIndex + 1);
        m_descrText.Say(Str.HUNTING_POPUP_DESCR);
        m_pointsText.Say(Str.POINTS);
        m_starsText.Say(Str.HUNTING_TROPHIES);
        m_playButton.SetLabel(Strings.Get(Str.BUTTON_PLAY));
        m_playButton.SetValue(manager.GetPlayEnergyCost());
        // A level without data gives an empty list, and so no score rows.
        FillScores(manager.GetMapLevelData(stageIndex)?.m_scores ?? []);
        m_levelIndex = stageIndex;
        RoundsConfigManager.Get().SetHuntingTLERoundCalibers();
        UpdateButtons();
    }

    /// <summary>The last range has no top: it reads "400+".</summary>
    void FillScores(List<IntegerRangeValue> scores)
    {
        for (int i = 0; i < scores.Count; i++)
        {
            // A row is built only when none exists at this position, so a second Init rewrites the
            // labels instead of adding rows. Row i carries i + 1 stars: the first range earns one,
            // the third earns three.
            if (i == m_scoresText.Count)
            {
                var row = Kit.ListRow(
                    Kit.Label(out var range, TextStyle.Number).Grow(),
                    Kit.Row(Enumerable.Range(0, i + 1).Select(_ => Kit.Icon(Icons.Star, 52))).Gap(0).Named("Stars").Grow())
                    .Named($"Score{i}").Spawn(m_scoresList);
                m_scoresText.Add(range);
            }
            // With three ranges, rows 0 and 1 show both ends and row 2 only its minimum.
            m_scoresText[i].Text = i < scores.Count - 1
                ? Strings.FormatNumbered(Str.TOURNAMENT_RULES_WIND, scores[i].Min, scores[i].Max)
                : Strings.FormatNumbered(Str.HUNTING_SCORE_PLUS, scores[i].Min);
        }
    }

    protected override void OnUpdate()
    {
        // A running download refreshes the buttons on every update so that its progress moves;
        // otherwise only a profile change does.
        if (m_download.IsDownloading || Profile.GetChangesCountSinceStart() != m_profileChangesCount)
            UpdateButtons();
        if (TakeBack())
            CloseButton();
    }

    void UpdateButtons()
    {
        bool downloading = m_download.IsDownloading;
        // Exactly one of the two buttons is active at a time.
        m_buttonDownload.Widget.Active = downloading;
        m_playButton.Widget.Active = !downloading;
        if (downloading)
            m_download.Follow(m_buttonDownload, UpdateButtons).Forget();
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
    }

    public void Play()
    {
        UiSound.Play(UiSound.Button);
        // Energy equal to the cost is enough. When it falls short, the energy popup receives
        // Launch as its callback, and the return keeps this press from launching by itself.
        if (m_huntingTleManager.GetPlayerInfo().energy < m_huntingTleManager.GetPlayEnergyCost())
        {
            Layers.CreatePopup<BuyHuntingEnergyPopup>(Layers.Popup.MM_SurvivalEnergy, BuyHuntingEnergyPopup.Path)
                ?.Init(m_huntingTleManager, () => Launch().Forget());
            return;
        }
        AnalyticsMgr.getInstance().TrackEvent("activity_hunting_begin",
            new Dictionary<string, object> { ["game_level"] = m_levelIndex, ["game_id"] = "" });
        Launch().Forget();
    }

    string[] Assets() => CustomSceneManager.ComputeDownloadableSceneAssets(
        [m_huntingTleManager.GetCurrentSceneName()], m_huntingTleManager.GetArenaForCurrentLevel(), MatchKind);

    MatchType MatchKind => IsIntro ? MatchType.TLE_HuntingIntro : MatchType.TLE_Hunting;

    /// <summary>Nothing is spent before the level's content is all here.</summary>
    public async Task Launch()
    {
        // The manager is held in a local so that the code after the wait works with the one it
        // began with.
        var manager = m_huntingTleManager;
        // The popup may be closed during the wait, so a finished download launches nothing unless
        // the node is still alive.
        if (!await m_download.IsReady(Assets(), UpdateButtons) || !Node.IsAlive())
            return;

        int arena = manager.GetArenaForCurrentLevel();
        // StartMatch is passed as a callback, not called here: EventLaunch decides when it runs.
        EventLaunch.Start(MatchKind, arena, manager.GetCurrentSceneName(), () => manager.StartMatch(m_levelIndex));
    }

    public void CloseButton() => Close(UiSound.Close);

    /// <summary>
    /// The dialog's title is the stage label, empty until Init writes it. The download button has
    /// no action, as it only reports progress.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Green, "", CloseButton,
            // The stage's stars stand over the top of its disc: the row leaves them room below the title.
            Kit.Row(HuntingLevelPoint.Create(out m_levelPoint).Sized(HuntingLevelPoint.SIZE + 20))
                .Pad(new Insets(0, Kit.Gap, 0, 0)),
            Kit.Label(out m_descrText, TextStyle.Body.Wrapping),
            Kit.Row(Kit.Label(out m_pointsText, TextStyle.Tag.Colored(Palette.Muted)).Grow(),
                Kit.Label(out m_starsText, TextStyle.Tag.Colored(Palette.Muted)).Grow()),
            Kit.Column().Gap(Kit.TightGap).Named("Scores").As(out m_scoresList),
            ButtonCurrency.Create(out m_playButton, ButtonStyle.Primary.Large, Play, "icons/energy").Named("Play"),
            ButtonCore.Create(out m_buttonDownload, "", ButtonStyle.Neutral.Large, null).Named("Download").Hidden())
        .As(out m_stageText).With(this);
}
