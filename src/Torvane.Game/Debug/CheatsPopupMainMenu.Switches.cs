/*
 * Connects the popup's controls to switches held by other objects, such as Game, RoundManager,
 * RoundsConfigManager, AdsManager and GlobalBotConfigManager. Init methods fill dropdowns and
 * boxes from the current state, handlers change that state, and Refresh methods read it back, so
 * the texts follow the owners rather than copies kept here. The popup itself keeps only picker
 * positions and the caliber lists behind two dropdowns. Several dropdowns pass their selected
 * position on as an enum value or list index, so the order of their options is part of the logic.
 */
using System.Globalization;
using System.Text;
using Torvane.Economy;
using System.Runtime.InteropServices;
using Torvane.Managers.Gameplay;
using Torvane.UI.MainMenu;
using Torvane.Gameplay.AI;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.Tabs;
using static Torvane.Economy.Armory;

namespace Torvane.Debugging;

// The switches of the next matches and of the device: rounds, calibers, capture, resolutions, frame rate, duels, advertisements,
// bots and the season's theme. None is saved.
public sealed partial class CheatsPopupMainMenu
{
    /// <summary>
    /// Serves as the first list entry and also as the value given to SetOverrideWeaponBodyCheat, so
    /// changing the wording changes the stored value too.
    /// </summary>
    const string NO_OVERRIDE = "NO OVERRIDE";

    /// <summary>The online menu's one-way switch; it stays on for the run.</summary>
    public static bool s_isBrannockMenuActive;

    /// <summary>
    /// Each row is a width and a height. The arrow handlers pass the row count as a literal 3, so a
    /// new row has to be counted there as well.
    /// </summary>
    static readonly int[,] m_resolutions = { { 1536, 2048 }, { 1125, 2436 }, { 1080, 1920 } };
    /// <summary>
    /// Indexed by the ad state cast to int, so the order has to match that enum, and a state beyond
    /// the third would throw.
    /// </summary>
    static readonly string[] m_debugAdTexts = ["No debug", "Successful Ad", "Failed Ad"];

    Toggle? m_toggleSARoundsLinearProgression;
    Toggle? m_toggleBARoundsLinearProgression;
    Toggle? m_toggleHuntingRoundsLinearProgression;
    int m_resolution_id;
    /// <summary>
    /// A zero-based arena index or HALL_OF_FAME; it is -1 only until ChangeRoundCalibers_Init runs.
    /// </summary>
    int m_changeCalibers_arena = -1;
    /// <summary>
    /// Holds the caliber behind each dropdown position, so that a selected position can be turned
    /// back into a caliber. The next list does the same for the second round.
    /// </summary>
    readonly List<CaliberType> m_1stRoundCalibers = [];
    readonly List<CaliberType> m_2ndRoundCalibers = [];
    List<string> m_overrideWeaponBody_itemList = [];
    int m_overrideWeaponBody_index;
    static Action? s_testAdReward;

    static Game App => Game.Instance;

    void ChooseRound_Init()
    {
        m_toggleSARoundsLinearProgression = Check("Marketing/ChooseRound/SemiAuto/ToggleRoundsLinearProgression");
        m_toggleBARoundsLinearProgression = Check("Marketing/ChooseRound/BoltAction/ToggleRoundsLinearProgression");
        m_toggleHuntingRoundsLinearProgression = Check("Marketing/ChooseRound/Hunting/ToggleRoundsLinearProgression");
        m_toggleSARoundsLinearProgression.SetQuietly(RoundManager.DebugSemiAutoRoundsLinearProgression);
        m_toggleBARoundsLinearProgression.SetQuietly(RoundManager.DebugBoltActionRoundsLinearProgression);
        m_toggleHuntingRoundsLinearProgression.SetQuietly(RoundManager.DebugHuntingRoundsLinearProgression);
        RoundIndexes_Refresh();
        var force = Choice("Marketing/ChooseRound/ForceRoundType");
        // The options are the names of the enum values 0, 1 and 2 in that order, so a position
        // equals its value and SelectOtherRoundType can cast it straight back. A fourth type would
        // need the count raised.
        force.Options = [.. Enumerable.Range(0, 3).Select(i => ((RoundsConfigManager.CheatForceRoundType)i).ToString())];
        force.SetQuietly((int)RoundsConfigManager.Get().cheatForceRoundType);
    }

    void ChooseRound_Refresh() =>
        Line("Marketing/ChooseRound/RoundNumber/Text").Text = "Round " + Number(App.GetMarketingCheat_RoundIndex());

    /// <summary>
    /// Shows the three counters kept in RoundManager. The marketing round in ChooseRound_Refresh is
    /// a different number, held by Game.
    /// </summary>
    void RoundIndexes_Refresh()
    {
        Line("Marketing/ChooseRound/SemiAuto/SARound/Text").Text = "Round " + Number(RoundManager.SemiAutomaticRoundIndex);
        Line("Marketing/ChooseRound/BoltAction/BARound/Text").Text = "Round " + Number(RoundManager.BoltActionRoundIndex);
        Line("Marketing/ChooseRound/Hunting/HuntingRound/Text").Text = "Round " + Number(RoundManager.HuntingRoundIndex);
    }

    /// <summary>
    /// Despite the name, this moves the marketing round held by Game, not
    /// RoundManager.BoltActionRoundIndex, which the handlers further down change.
    /// </summary>
    public void BoltActionMktRoundIndex_Increment() => Then(() => App.IncMarketingCheat_RoundNumber(true), ChooseRound_Refresh);
    public void BoltActionMktRoundIndex_Decrement() => Then(() => App.IncMarketingCheat_RoundNumber(false), ChooseRound_Refresh);
    /// <summary>
    /// Going up has no limit here; only going down is bounded, by Down.
    /// </summary>
    public void SemiAutoRoundIndex_Increment() => Then(() => RoundManager.SemiAutomaticRoundIndex++, RoundIndexes_Refresh);
    public void SemiAutoRoundIndex_Decrement() =>
        Then(() => RoundManager.SemiAutomaticRoundIndex = Down(RoundManager.SemiAutomaticRoundIndex), RoundIndexes_Refresh);
    public void BoltActionRoundIndex_Increment() => Then(() => RoundManager.BoltActionRoundIndex++, RoundIndexes_Refresh);
    public void BoltActionRoundIndex_Decrement() =>
        Then(() => RoundManager.BoltActionRoundIndex = Down(RoundManager.BoltActionRoundIndex), RoundIndexes_Refresh);
    public void HuntingRoundIndex_Increment() => Then(() => RoundManager.HuntingRoundIndex++, RoundIndexes_Refresh);
    public void HuntingRoundIndex_Decrement() =>
        Then(() => RoundManager.HuntingRoundIndex = Down(RoundManager.HuntingRoundIndex), RoundIndexes_Refresh);

    /// <summary>
    /// Keeps a round index from going negative: 3 becomes 2, and 0 stays 0.
    /// </summary>
    static int Down(int index) => Math.Max(0, index - 1);

    public void ToggleSemiAutoRoundLinearProrgession(bool value) => RoundManager.DebugSemiAutoRoundsLinearProgression = value;
    public void ToggleBoltActionRoundLinearProrgession(bool value) => RoundManager.DebugBoltActionRoundsLinearProgression = value;
    public void ToggleHuntingRoundLinearProrgession(bool value) => RoundManager.DebugHuntingRoundsLinearProgression = value;

    public void SelectOtherRoundType(int select) =>
        RoundsConfigManager.Get().cheatForceRoundType = (RoundsConfigManager.CheatForceRoundType)select;

    /// <summary>
    /// Writes the same setting as the dropdown. Switching off sets Random and does not bring back
    /// an earlier choice.
    /// </summary>
    public void ToggleForceHuntingRound(bool value) => RoundsConfigManager.Get().cheatForceRoundType =
        value ? RoundsConfigManager.CheatForceRoundType.Hunting : RoundsConfigManager.CheatForceRoundType.Random;

    void ChangeRoundCalibers_Init()
    {
        m_changeCalibers_arena = 0;
        ChangeRoundCalibers_Refresh();
    }

    /// <summary>The arenas in turn, with the hall of fame between the last and the first.</summary>
    public void ChangeRoundCalibers_ButtonRight()
    {
        // With three arenas the steps run 0, 1, 2, HALL_OF_FAME and back to 0. HALL_OF_FAME is
        // matched first, so that its value is never handled as an arena number.
        int last = Catalogue.GetArenasCount() - 1;
        m_changeCalibers_arena = m_changeCalibers_arena switch
        {
            HALL_OF_FAME => 0,
            var arena when arena >= last => HALL_OF_FAME,
            var arena => arena + 1,
        };
        ChangeRoundCalibers_Refresh();
    }

    public void ChangeRoundCalibers_ButtonLeft()
    {
        // The same ring backwards: 0 leads to HALL_OF_FAME, and that leads to the last arena.
        m_changeCalibers_arena = m_changeCalibers_arena switch
        {
            HALL_OF_FAME => Catalogue.GetArenasCount() - 1,
            0 => HALL_OF_FAME,
            var arena => arena - 1,
        };
        ChangeRoundCalibers_Refresh();
    }

    /// <summary>
    /// Refills both lists and dropdowns for the chosen arena. It must follow each change of arena,
    /// because the two Set methods below read a position in these lists and store it for the
    /// current arena.
    /// </summary>
    void ChangeRoundCalibers_Refresh()
    {
        var rounds = RoundsConfigManager.Get();
        Line("Marketing/Rounds/Arena/Text").Text =
            m_changeCalibers_arena == HALL_OF_FAME ? "Heroic Arena" : "Arena " + Number(m_changeCalibers_arena + 1);
        FillCalibers(Choice("Marketing/Rounds/BA_Caliber"), m_1stRoundCalibers,
            rounds.Get1stRoundCaliberTypes(m_changeCalibers_arena), rounds.GetDebug1stRoundCaliber(m_changeCalibers_arena));
        FillCalibers(Choice("Marketing/Rounds/SA_Caliber"), m_2ndRoundCalibers,
            rounds.Get2ndRoundCaliberTypes(m_changeCalibers_arena), rounds.GetDebug2ndRoundCaliber(m_changeCalibers_arena));
    }

    /// <summary>
    /// Offers the arena's calibers followed by Random, for which CaliberType.Length stands in the
    /// list. The given list is refilled in place, so the field that the Set methods read always
    /// matches the options on screen.
    /// </summary>
    static void FillCalibers(Dropdown choice, List<CaliberType> calibers, IEnumerable<CaliberType> offered, CaliberType debug)
    {
        calibers.Clear();
        calibers.AddRange(offered);
        calibers.Add(CaliberType.Length);
        choice.Options = [.. calibers.Select(caliber => caliber == CaliberType.Length ? "Random" : caliber.ToString())];
        // With two calibers offered, Random sits at position 2. A debug caliber in second place
        // shows position 1. Length is found at 2, and a caliber that this arena does not offer
        // gives -1 and falls back to 2 as well.
        choice.SetQuietly(calibers.LastIndexOf(debug) is >= 0 and var shown ? shown : calibers.Count - 1);
    }

    public void ChangeRoundCalibers_Set1stRound(int select) =>
        RoundsConfigManager.Get().SetDebug1stdRoundCaliber(m_changeCalibers_arena, m_1stRoundCalibers[select]);

    /// <summary>
    /// Choosing Random stores CaliberType.Length, the same value that
    /// ChangeRoundCalibers_SetDefault writes.
    /// </summary>
    public void ChangeRoundCalibers_Set2ndRound(int select) =>
        RoundsConfigManager.Get().SetDebug2ndRoundCaliber(m_changeCalibers_arena, m_2ndRoundCalibers[select]);

    public void ChangeRoundCalibers_SetDefault()
    {
        var rounds = RoundsConfigManager.Get();
        // Covers the hall of fame too, which lies outside the range of arena numbers. The refresh
        // afterwards brings both dropdowns to Random.
        foreach (int arena in Enumerable.Range(0, Catalogue.GetArenasCount()).Append(HALL_OF_FAME))
        {
            rounds.SetDebug1stdRoundCaliber(arena, CaliberType.Length);
            rounds.SetDebug2ndRoundCaliber(arena, CaliberType.Length);
        }
        ChangeRoundCalibers_Refresh();
    }

    void OverrideWeaponBody_Init()
    {
        // The entry for no override comes first, at index 0, followed by the weapon names of each
        // caliber in turn.
        m_overrideWeaponBody_itemList =
            [NO_OVERRIDE, .. Calibers.SelectMany(caliber => Catalogue.GetWeapons(caliber).Keys)];
        m_overrideWeaponBody_index = 0;
        // When the stored name is null or empty the pattern fails, and the call both stores
        // NO_OVERRIDE and assigns it to name. Either way the line below has a text to show.
        if (App.GetOverrideWeaponBodyCheat() is not { Length: > 0 } name)
            App.SetOverrideWeaponBodyCheat(name = NO_OVERRIDE);
        Line("Marketing/OverrideWeaponBody/BodyName/Text").Text = name;
    }

    /// <summary>Stops at both ends of the list rather than wrapping.</summary>
    public void OverrideWeaponBody_ChangeIndex(bool increase)
    {
        // At index 0 a step down stays at 0 and applies NO_OVERRIDE again; a step up at the last
        // weapon applies that weapon again.
        m_overrideWeaponBody_index = Math.Clamp(m_overrideWeaponBody_index + (increase ? 1 : -1), 0,
            m_overrideWeaponBody_itemList.Count - 1);
        string name = m_overrideWeaponBody_itemList[m_overrideWeaponBody_index];
        Line("Marketing/OverrideWeaponBody/BodyName/Text").Text = name;
        App.SetOverrideWeaponBodyCheat(name);
    }

    /// <summary>
    /// CaliberType.Length serves as the count, so the sequence runs from 0 to Length - 1 and leaves
    /// Length itself out.
    /// </summary>
    static IEnumerable<CaliberType> Calibers => Enumerable.Range(0, (int)CaliberType.Length).Select(i => (CaliberType)i);

    void MarketingCheats_Init() => MarketingCheats_Refresh();

    static string OnOff(bool on) => on ? "ON" : "OFF";

    /// <summary>
    /// Zero means that the override is off. The caller formats the text beforehand, even when it is
    /// then not shown.
    /// </summary>
    static string OrOff(int value, string shown) => value == 0 ? "OFF" : shown;

    /// <summary>
    /// Rewrites all the group's lines from the state in Game, so a handler need not know which line
    /// its change affects.
    /// </summary>
    void MarketingCheats_Refresh()
    {
        var app = App;
        Line("Marketing/MarketingToggle/Button/Text").Text = "Marketing Cheat: " + OnOff(app.IsMarketingCheatEnabled());
        Line("Marketing/DisableWind/Button/Text").Text = "Disable Wind: " + OnOff(app.IsDisableWindCheatEnabled());
        Line("Marketing/ChooseTargetDistance/TargetDistance/Text").Text =
            "Distance: " + OrOff(app.GetMarketingCheatTargetDistance(), Number(app.GetMarketingCheatTargetDistance()));
        Line("Marketing/ChooseTargetDistance/ZoomOverride/Text").Text =
            "Zoom: " + OrOff(app.GetMarketingCheatZoomOverride(), Number(app.GetMarketingCheatZoomOverride()));
        // The wind is held as a whole number of tenths: 25 is shown as 2.5. Dividing by 10f keeps
        // the fraction, which integer division would drop.
        int wind = app.GetMarketingCheatWindOverride();
        Line("Marketing/ChooseTargetDistance/WindOverride/Text").Text =
            "Wind: " + OrOff(wind, (wind / 10f).ToString(CultureInfo.InvariantCulture));
        Line("Marketing/HideTargets/Button/Text").Text = "Hide Targets: " + OnOff(app.GetMarketingCheat_HideTargets());
        Line("Marketing/DisableBulletTravel/Button/Text").Text =
            "Disable Bullet Travel: " + OnOff(app.GetMarketingCheat_DisableBulletTravel());
        Line("Marketing/DisableSlowmo/Button/Text").Text = "Disable SlowMo: " + OnOff(app.GetMarketingCheat_DisableSlowmo());
        Line("Marketing/ChooseTargetDistance/ChangePlayerMesh/Text").Text =
            "Player model: " + (app.IsMarketingCheatEnabled_ChangePlayerMesh() ? "Red" : "Blue");
        Line("Marketing/GreenScreen/Button/Text").Text =
            "Green Screen: " + OnOff(app.IsMarketingCheat_ArenaGreenScreenManagerActive());
    }

    /// <summary>
    /// Redraws only after the change, because the refresh reads the state back from Game.
    /// </summary>
    void Marketing(Action change)
    {
        change();
        MarketingCheats_Refresh();
    }

    public void ToggleMarkettingSettings() => Marketing(App.ToggleMarketingCheat);
    public void ToggleDisableWindCheat() => Marketing(App.ToggleDisableWind);
    public void ToggleMarketting_HideTargets() => Marketing(App.ToggleMarketingCheat_HideTargets);
    public void ToggleMarketting_DisableSlowmo() => Marketing(App.ToggleMarketingCheat_DisableSlowmo);
    public void ToggleMarketting_DisableBulletTravels() => Marketing(App.ToggleMarketingCheat_DisableBulletTravels);
    public void ToggleMarketting_ChangePlayerMesh() => Marketing(App.ToggleMarketingCheat_ChangePlayerMesh);
    public void ToggleMarketting_GreenScreen() => Marketing(App.ToggleMarketingCheat_ArenaGreenScreenManagerActive);
    public void IncMarketingCheatTargetDistance(int inc) => Marketing(() => App.IncMarketingCheatTargetDistance(inc));
    public void IncMarketingCheatZoomOverride(int inc) => Marketing(() => App.IncMarketingCheatZoomOverride(inc));
    public void IncMarketingCheatWindOverride(int inc) => Marketing(() => App.IncMarketingCheatWindOverride(inc));
    public void IncMarketingCheat_RoundNumber(bool increase) => Marketing(() => App.IncMarketingCheat_RoundNumber(increase));

    /// <summary>
    /// Looks through hidden objects as well, and does nothing when the scene has no
    /// WeaponInfoSelection.
    /// </summary>
    public void On_ClickGreen(bool isOn) => Scenes.FindFirst<WeaponInfoSelection>(includeHidden: true)?.SetWeaponBG(isOn);

    void Resolution_Init() => m_resolution_id = 0;

    /// <summary>
    /// Reads the row at m_resolution_id, so row 0 shows as 1536x2048. Stepping alters only this
    /// text; the device is asked in Resolution_Change.
    /// </summary>
    void Resolution_Refresh() => Line("Marketing/ChangeResolution/Resolution/Text").Text =
        $"{Number(m_resolutions[m_resolution_id, 0])}x{Number(m_resolutions[m_resolution_id, 1])}";

    public void Resolution_ButtonLeft() => Then(() => m_resolution_id = Step(m_resolution_id, 3, -1), Resolution_Refresh);
    public void Resolution_ButtonRight() => Then(() => m_resolution_id = Step(m_resolution_id, 3, 1), Resolution_Refresh);

    /// <summary>Asks for the chosen resolution, then fails on purpose, to try the capture of exceptions.</summary>
    public void Resolution_Change()
    {
        Game.SetDesktopTargetResolution(m_resolutions[m_resolution_id, 0], m_resolutions[m_resolution_id, 1]);
        // Each press ends here, after the resolution has been requested, so a caller never gets a
        // normal return and code placed below would not run.
        throw new InvalidOperationException("throwing this error to test the exception handler on device");
    }

    /// <summary>
    /// The row keeps no state of its own, but Builders calls this method, so it has to exist. The
    /// title comes from FPS_Refresh.
    /// </summary>
    void FPS_Init() { }

    void FPS_Refresh() => Line("Performance/FPS/Title").Text = "FPS: " + (App.IsLimitedFPS() ? "Limited" : "Unlimited");

    public void FPS_Change() => Then(() => App.SetLimitedFPS(!App.IsLimitedFPS()), FPS_Refresh);

    public void ChangePerformanceProfile(bool increase)
    {
        DeviceOptions.ChangeGraphicsQuality(increase);
        // Looks for an open popup first, so repeated presses do not stack a new one each time. The
        // quality changes in either case.
        if (Layers.Find<ExceptionMessagePopup>() is null)
            Layers.Open<ExceptionMessagePopup>()?.Init(App.m_adImpressionText);
    }

    /// <summary>
    /// Shows or hides the label's parent and not just the label. The report is put together on
    /// every press, also when hiding, so it holds the values of the latest press.
    /// </summary>
    public void ToggleDeviceInfoText()
    {
        var container = m_deviceInfoText.Widget.Parent!;
        container.Active = !container.Active;
        var device = Platform.Device;
        var quality = DeviceOptions.GetGraphicsQuality();
        // Most values are read from the device at this moment, but the device type and the
        // graphics version are fixed texts and say nothing about the machine.
        m_deviceInfoText.Text = new StringBuilder("----start----\n")
            .Append("Device model: ").Append(device.Model).Append('\n')
            .Append("Device name: ").Append(device.Id).Append('\n')
            .Append("Device type: ").Append("Desktop").Append('\n')
            .Append("Graphics device name: ").Append(device.GraphicsProcessor).Append('\n')
            .Append("Graphics device vendor: ").Append(device.GraphicsVendor).Append('\n')
            .Append("Graphics device version: ").Append("OpenGL 3.3").Append('\n')
            .Append("OS: ").Append(device.OperatingSystem).Append('\n')
            .Append("Processor count: ").Append(device.ProcessorCount).Append('\n')
            .Append("Processor type: ").Append(RuntimeInformation.ProcessArchitecture).Append('\n')
            .Append("Memory size: ").Append(device.MemoryMegabytes).Append('\n')
            .Append("Perf profile: ").Append(quality).Append(" // ").Append(device.GraphicsProcessor)
            .ToString();
    }

    void Multiplayer_Init() { }

    void Multiplayer_Refresh() => Line("Online/Multiplayer/Title").Text = "Multiplayer: " + App.GetMultiplayerBuildType();

    /// <summary>Duels through the matchmaker, or none; the local server is left to the command line.</summary>
    public void Multiplayer_Change()
    {
        // Every mode other than Online turns into Online, so a mode set elsewhere, such as the
        // local server, cannot be reached again with this button.
        App.SetMultiplayerBuildType(App.GetMultiplayerBuildType() == Game.MultiplayerBuildType.Online
            ? Game.MultiplayerBuildType.None
            : Game.MultiplayerBuildType.Online);
        Multiplayer_Refresh();
    }

    void BrannockMenu_Init() { }

    /// <summary>
    /// The flag is static and outlives the popup, so a popup opened later shows the button disabled
    /// as soon as this runs.
    /// </summary>
    void BrannockMenu_Refresh() => Require("Online/BrannockMenu/Change").Require<Button>().Interactable = !s_isBrannockMenuActive;

    public void BrannockMenu_Change()
    {
        s_isBrannockMenuActive = true;
        BrannockMenu_Refresh();
    }

    /// <summary>
    /// This one does reach the stored profile: the age is set to 0 and saved, so it outlasts the
    /// run.
    /// </summary>
    public void ResetAgeGate() => Then(() => Profile.SetAge(0), SaveProfile);

    public void GetAnonID() => Platform.Clipboard = "";

    /// <summary>
    /// Puts the collected log on the clipboard and shows nothing on screen; whatever was on the
    /// clipboard is replaced.
    /// </summary>
    public void GetLoginFlowTimestamps() => Platform.Clipboard = CTimerReporter.GetLogs();

    public void ShowCorvaleTags()
    {
        // Lists the last tags one to a line; when there are none, the message opens with an empty
        // body.
        var tags = new StringBuilder();
        foreach (var tag in OnlineManager.Instance.CorvaleManager.m_lastCorvaleTags)
            tags.Append(tag).Append('\n');
        OpenDebugMessage("CRM Campaigns", tags.ToString());
    }

    void DebugTexts_Init()
    {
        // The first line shows a flag of the profile, so it is skipped while there is no
        // PlayerProfile. The line about ads does not need one and is always redrawn.
        if (PlayerProfile.HasInstance)
            Line("Other/SingularSdk/TestEventText/Text").Text = string.Format("Engage sent:{0}", Profile.SingularEngageSent);
        DebugAds_Refresh();
    }

    void DebugAds_Refresh() =>
        Line("Other/TestRewardedAds/TestAdText/Text").Text = m_debugAdTexts[(int)AdsManager.Instance.GetDebugAdState()];

    public void DebugAdsState_ButtonLeft() => Then(() => AdsManager.Instance.IncDebugAdState(-1), DebugAds_Refresh);
    public void DebugAdsState_ButtonRight() => Then(() => AdsManager.Instance.IncDebugAdState(1), DebugAds_Refresh);

    public void TestRewardedAds()
    {
        // The callback is made once and reused by later tests. It only writes a log entry, so a
        // finished test ad grants the player nothing through it.
        s_testAdReward ??= () => Log.Info("Test ad finished successfully");
        // CreatePopup may return null, and then the test ends without a popup.
        Layers.CreatePopup<PendingAdPopup>(Layers.Popup.PendingTransaction, PendingAdPopup.Path)
            ?.Init(AdsManager.AdsReward.FREE_DAILY_DEAL, s_testAdReward, AdsManager.AdPosId.no_reward);
    }

    public void ResetSingularEngage() => Profile.SingularEngageSent = false;

    /// <summary>
    /// Does no more than run DebugTexts_Init, which redraws the two test lines.
    /// </summary>
    public void SendSingularEngagedEvent() => DebugTexts_Init();

    void Bots_Init()
    {
        var bots = GlobalBotConfigManager.Get();
        // The box is ticked only for Result.Win; any other stored result shows as unticked.
        Check("Other/Bots/ToggleWin").SetQuietly(bots.CheatMatchResult == Result.Win);
        Check("Other/Bots/ToggleDecisive").SetQuietly(bots.CheatDecisiveMatch);
        Bot_RefreshStats();
    }

    void Bot_RefreshStats()
    {
        var bots = GlobalBotConfigManager.Get();
        // Adds the percent sign as plain text without multiplying, so the rates must already be
        // percentages: 52.5 gives "52.5%" and 50 gives "50%".
        static string Rate(float rate) => rate.ToString("0.##", CultureInfo.InvariantCulture) + "%";
        Line("Other/Bots/Stats").Text = string.Join('\n',
            "Win Rate: " + Rate(bots.GetWinRate()), "Wrong outcome rate: " + Rate(bots.GetMishapRate()),
            "Wrong BA outcome rate: " + Rate(bots.GetBAMishapRate()), "Wrong SA outcome rate: " + Rate(bots.GetSAMishapRate()));
    }

    /// <summary>
    /// The statistics are drawn again after the reset, so the rates on screen come from the cleared
    /// matches.
    /// </summary>
    public void ResetBotStats() => Then(GlobalBotConfigManager.Get().ResetPlayedMatches, Bot_RefreshStats);

    /// <summary>
    /// Unticking stores Result.Length and not a loss, and Bots_Init shows that as an unticked box.
    /// </summary>
    public void BotWinToggle(bool value) => GlobalBotConfigManager.Get().CheatMatchResult = value ? Result.Win : Result.Length;

    public void BotDecisiveMatchToggle(bool value) => GlobalBotConfigManager.Get().CheatDecisiveMatch = value;

    void LevelTheme_Init()
    {
        var themes = Choice("Other/LevelTheme/Themes");
        // Length marks the end of the enum and is no theme, so it is left out.
        // LevelTheme_SelectTheme casts the position back to LevelTheme, which needs the themes to
        // be numbered from 0 without gaps.
        themes.Options = [.. Enum.GetNames<LevelTheme>().Where(name => name != "Length")];
        var theme = SceneThemeSettings.GetLevelThemeOverride();
        // Length as the override means that none is set, so the theme named in the game config is
        // shown instead. This only selects an entry and sets no override.
        if (theme == LevelTheme.Length)
            theme = ObjectEnableByThemeSetting.LevelStringToEnum(CorvaleManager.corvaleGameConfig.LevelTheme);
        // A theme outside the listed range, Length included, selects the first entry, so the
        // dropdown never gets a position that it lacks.
        themes.SetQuietly(theme is >= 0 and < LevelTheme.Length ? (int)theme : 0);
    }

    public void LevelTheme_SelectTheme(int select) => SceneThemeSettings.SetThemeOverride((LevelTheme)select);
}
