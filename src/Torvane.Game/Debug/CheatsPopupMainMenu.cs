using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.Online;
using Torvane.UI;

namespace Torvane.Debugging;

/// <summary>
/// The testers' control panel of the main menu: sections of groups that change the profile, the clocks, the events and the
/// switches of the next matches. It builds its groups on the first frame it shows, so each shows the state of that moment;
/// a handler then refreshes only its own group. Setting a control from code never runs its handler.
/// </summary>
public sealed partial class CheatsPopupMainMenu : CheatsPopup
{
    public sealed class MpLogException(string message) : Exception(message);

    bool m_isInitialized;
    readonly Dictionary<string, Widget> m_contentChildren = [];
    Widget? m_backContainer;
    readonly Dictionary<string, ToggleGroup> m_radioGroups = [];

    /// <summary>Set when a survival line was shown or survival rewards were given: the closing refreshes survival.</summary>
    bool m_survivalRefresh;

    static PlayerProfile Profile => PlayerProfile.Instance;

    protected override void OnStart() => Refresh();

    public void Refresh()
    {
        Init();
        AddTrophies_Refresh();
        ChooseRound_Refresh();
        WinLose_Refresh();
        Resolution_Refresh();
        FPS_Refresh();
        Multiplayer_Refresh();
        BrannockMenu_Refresh();
    }

    void Init()
    {
        if (m_isInitialized)
            return;
        Content_Init();
        foreach (var build in Builders)
            build(this);
        m_isInitialized = true;
    }

    protected override void OnUpdate()
    {
        if (!m_isInitialized)
            return;
        Times_Refresh();
        HardCurrency_Refresh();
        m_performanceProfileText.Text = $"Performance Profile: {DeviceOptions.GetGraphicsQuality()}";
        if (TakeBack())
            CloseButton();
    }

    public void DisplayDebugInfoMessage(string message) => m_debugInfoToggler?.DisplayDebugInfoMessage(message);

    void Content_Init()
    {
        var content = Require("ScrollView/Viewport/CheatsContent");
        foreach (var child in content.Children.OfType<Widget>())
        {
            if (child.Name == "Back")
                m_backContainer = child;
            else
                m_contentChildren[child.Name] = child;
        }
        if (m_backContainer is not null)
            m_backContainer.Active = false;

        m_hardCurrencyFreeText = Line("HardCurrencyFree");
        m_hardCurrencyPurchasedText = Line("HardCurrencyPurchased");
        m_gameDebugSeedText = Line("GameDebugSeed");
        m_performanceProfileText = Line("PerformanceProfile");
        m_deviceInfoText = Line("DeviceInfo");
    }

    /// <summary>Shows one section and the way back, or every section for the empty name.</summary>
    public void JumpToCategoryButton(string name)
    {
        bool all = name.Length == 0;
        foreach (var (section, widget) in m_contentChildren)
            widget.Active = all || string.Equals(section, name, StringComparison.Ordinal);
        if (m_backContainer is not null)
            m_backContainer.Active = !all;
        m_scroll.Offset = 0;
    }

    public void BackButton() => JumpToCategoryButton("");

    /// <summary>Closes the popup, then applies what waits for the closing.</summary>
    public void CloseButton()
    {
        CloseThroughPanel();

        if (m_toggleSARoundsLinearProgression is not null)
            RoundManager.DebugSemiAutoRoundsLinearProgression = m_toggleSARoundsLinearProgression.IsOn;
        if (m_toggleBARoundsLinearProgression is not null)
            RoundManager.DebugBoltActionRoundsLinearProgression = m_toggleBARoundsLinearProgression.IsOn;
        Profile.SetDebugChestQueueSize(m_chestsQueueSize);
        if (m_survivalRefresh)
            SurvivalTLEManager.Instance.CheatRefresh();
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.ProfileManager.ForceSaveProfile();
    }

    internal ToggleGroup RadioGroup(string name) =>
        m_radioGroups.TryGetValue(name, out var group) ? group : m_radioGroups[name] = new ToggleGroup();

    /// <summary>
    /// The node at a path of names, each looked for anywhere below the one before, so that the layout's own rows and grids
    /// between them do not count. A path that the layout lacks is a fault of the layout, and fails loudly.
    /// </summary>
    Node Require(string path)
    {
        Node found = Node;
        foreach (var name in path.Split('/'))
            found = found.FindDeep(name) ?? throw new InvalidOperationException($"The cheats have no '{path}'.");
        return found;
    }

    Label Line(string path) => Require(path).Require<Label>();

    Toggle Check(string path) => Require(path).Require<Toggle>();

    Dropdown Choice(string path) => Require(path).Require<Dropdown>();

    static void SaveProfile() => Profile.SaveJson();

    static void SaveBoth()
    {
        Save.Instance.SaveJson();
        Profile.SaveJson();
    }

    /// <summary>One step of a picker over <paramref name="count"/> entries, wrapping at both ends.</summary>
    static int Step(int index, int count, int step) => count <= 0 ? 0 : ((index + step) % count + count) % count;
}
