using Torvane.Economy;
using Torvane.UI.InGame;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Decides which main-menu tutorials exist, starts them, records them as done, and answers the menu screens' questions
/// about them. The chest-and-upgrade lesson comes first, then the equip-weapon lesson; the full-slots lesson is started on
/// demand by the full-slot popups.
/// </summary>
public sealed class MainMenuTutorialManager : Behaviour
{
    public const string NodeName = "MainMenu Tutorial Mgr";

    /// <summary>The chest-and-upgrade lesson's state that the rest of the menu asks about.</summary>
    const int GachaWaitForReward = (int)GUTutorialStep.GachaWaitForReward;

    static MainMenuTutorialManager? s_instance;

    readonly Dictionary<MenuTutorialType, TutorialBase> m_tutorials = [];

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>The manager of the current scene, made there if it has none yet.</summary>
    public static MainMenuTutorialManager Get()
    {
        if (s_instance.IsAlive())
            return s_instance!;

        s_instance = new MainMenuTutorialManager();
        new Node(NodeName).With(s_instance).Spawn();
        return s_instance;
    }

    public void StartTutorials()
    {
        GenerateTutorials();
        foreach (var tutorial in m_tutorials.Values.ToList())
            tutorial.StartTutorial();
    }

    public void StartTutorial(MenuTutorialType type)
    {
        AddTutorial(type);
        m_tutorials[type].StartTutorial();
    }

    public void MarkTutorialDoneInProfile(MenuTutorialType type)
    {
        Profile.MarkMenuTutorialDone(type);
        if (m_tutorials.Remove(type, out var done))
            done.Destroy();
        GenerateTutorials();
    }

    public void ResetTutorials()
    {
        foreach (var tutorial in m_tutorials.Values)
        {
            tutorial.ResetTutorial();
            tutorial.Destroy();
        }
        m_tutorials.Clear();
        GenerateTutorials();
    }

    public bool IsTutorialActive(MenuTutorialType type) => m_tutorials.ContainsKey(type);

    internal T? Tutorial<T>(MenuTutorialType type) where T : TutorialBase => m_tutorials.GetValueOrDefault(type) as T;

    static GachaFullSlotsTutorial? FullSlots =>
        s_instance.IsAlive() ? s_instance!.Tutorial<GachaFullSlotsTutorial>(MenuTutorialType.GachaFullSlots) : null;

    /// <inheritdoc cref="Tutorials.ShouldGetTutorialRewards"/>
    public static bool ShouldGetTutorialRewards() => Tutorials.ShouldGetTutorialRewards();

    public static bool IsGachaAndUpgradesTutorialPassTheGachaOpenStage() =>
        Profile.GetGachaAndUpgradesTutorialStepId() > GachaWaitForReward;

    /// <inheritdoc cref="Tutorials.IsGachaAndUpgradesTutorialPassTheGoToEquipmentStage"/>
    public static bool IsGachaAndUpgradesTutorialPassTheGoToEquipmentStage() =>
        Tutorials.IsGachaAndUpgradesTutorialPassTheGoToEquipmentStage();

    public static bool IsGachaFullSlotsTutorialForChestSlot(int chestSlot) => FullSlots?.GetCrtChestSlot() == chestSlot;

    /// <summary>While true the play tab holds its automatic popups back.</summary>
    public static bool IsGachaFullSlotsTutorialDelayPopups() => FullSlots?.IsTutorialDelayPopups() ?? false;

    public static bool CanStartGachaFullSlotsTutorial() =>
        !Profile.IsGachaFullSlotsTutorialDone() && Profile.IsGachaUpgradesTutorialDone();

    void GenerateTutorials()
    {
        if (!Profile.IsGachaUpgradesTutorialDone())
            AddTutorial(MenuTutorialType.GachaUpgrades);
        else if (!Profile.IsEquipWeaponTutorialDone())
            AddTutorial(MenuTutorialType.EquipWeapon);
    }

    void AddTutorial(MenuTutorialType type)
    {
        if (m_tutorials.ContainsKey(type))
            return;

        TutorialBase tutorial = type switch
        {
            MenuTutorialType.GachaUpgrades => Node.Add<GachaAndUpgradesTutorial>(),
            MenuTutorialType.EquipWeapon => Node.Add<EquipWeaponTutorial>(),
            _ => Node.Add<GachaFullSlotsTutorial>(),
        };
        m_tutorials[type] = tutorial;
    }

    protected override void OnDestroyed()
    {
        if (s_instance == this)
            s_instance = null;
    }
}
