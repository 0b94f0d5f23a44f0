using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.MainMenu;

namespace Torvane.UI.Tabs;

/// <summary>
/// The weapons of one caliber as a grid of cards, shown under the open row of the caliber list. A card opens the weapon
/// info screen for a weapon that has a star, and the weapon details popup for one that is not built yet.
/// </summary>
public sealed partial class CaliberWeapons : WidgetBehaviour
{
    public const int COLUMNS = 3;

    /// <summary>Cards in the pool: more than the largest caliber lists.</summary>
    const int POOL_SIZE = 18;

    static readonly Vector2 s_cellSize = new(270, 324);
    const float TOP_PADDING = 30, BOTTOM_PADDING = 54, VERTICAL_SPACING = 84;

    /// <summary>
    /// Room between two cards of a row. The grid has one spacing for both ways, so the rest of the room between rows lies
    /// under each card, inside its cell: a wide row spacing would squeeze the cards out of a narrow window.
    /// </summary>
    const float COLUMN_SPACING = 24;

    /// <summary>How wide a column may grow in a wide window, so that the cards stay together as one block.</summary>
    const float WIDEST_CELL = 330;

    readonly WeaponCard[] m_cards = new WeaponCard[POOL_SIZE];
    readonly Widget[] m_cells = new Widget[POOL_SIZE];
    Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    int m_profileChangesCount = -1, m_saveChangesCount = -1;
    public int m_visibleCards;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public static Widget Create(out CaliberWeapons panel) => (panel = new CaliberWeapons()).Layout();

    public void SetCaliberType(Armory.CaliberType caliberType)
    {
        m_caliberType = caliberType;
        Refresh();
    }

    public int GetVisibleCards() => m_visibleCards;

    /// <summary>The panel's height for the cards it shows now.</summary>
    public float GetHeight() => HeightFor(m_visibleCards);

    public static float HeightFor(int visibleCards)
    {
        int rows = (visibleCards + COLUMNS - 1) / COLUMNS;
        return TOP_PADDING + rows * s_cellSize.Y + Math.Max(0, rows - 1) * VERTICAL_SPACING + BOTTOM_PADDING;
    }

    /// <summary>A cell holds its card at the top and the room down to the next row beneath it.</summary>
    static Vector2 CellBox => s_cellSize + new Vector2(0, VERTICAL_SPACING - COLUMN_SPACING);

    /// <summary>The grid's last row has its room under the card as well; the padding below leaves that much out.</summary>
    static Insets Padding => new(0, TOP_PADDING, 0, BOTTOM_PADDING - (VERTICAL_SPACING - COLUMN_SPACING));

    /// <param name="weaponKey">None points at the first card.</param>
    public void ShowTutorialUpgradeHand(bool isActive, string? weaponKey)
    {
        int found = weaponKey is null ? 0
            : Array.FindIndex(m_cards, card => card.Widget.Active && card.GetWeaponKey() == weaponKey);
        if (found >= 0)
            m_upgradeTutHand.SetParent(m_cells[found]);
        m_upgradeTutHand.Active = isActive && found >= 0;
    }

    void Refresh()
    {
        if (m_caliberType == Armory.CaliberType.Length)
            return;

        var soldForHC = new SortedSet<string>(StringComparer.Ordinal);
        if (CorvaleManager.offlineItemsConfig is { } store && Profile.IsGachaUpgradesTutorialDone())
        {
            foreach (var item in store.GetItemsWithCategory("weapon").Where(item => !item.IsHidden))
                soldForHC.Add(item.ItemId ?? "");
        }

        var list = GenerateWeaponsSortedList(m_caliberType, true, soldForHC);
        string equipped = Profile.GetEquippedWeapon(m_caliberType);
        m_visibleCards = 0;
        int next = 1;
        for (int i = 0; i < list.Count && i < m_cards.Length; i++)
        {
            var (key, weapon) = list[i];
            var data = Profile.GetWeaponDataFromInventory(m_caliberType, key);
            var card = m_cards[i];
            card.SetDefinition(m_caliberType, key, weapon, data, WeaponCard.DisplayType.Listed);
            card.SetProgress(data, weapon.levelup_info);
            bool owned = data is { level: > 0 };
            card.SetAvailableText(!owned && soldForHC.Contains(key) ? Strings.Get(Str.CUSTOMIZABLE_AVAILABLE_TITLE) : null);
            m_cells[i].Name = EquipmentNames.WeaponCard(key);
            m_cells[i].SiblingIndex = key == equipped ? 0 : next++;
            m_cells[i].Active = true;
            m_visibleCards++;
        }

        for (int i = m_visibleCards; i < m_cells.Length; i++)
            m_cells[i].Active = false;
        m_profileChangesCount = Profile.GetChangesCountSinceStart();
        m_saveChangesCount = Save.Instance.GetChangesCountSinceStart();
    }

    void OnSelectWeaponAction(int index)
    {
        UiSound.Play(UiSound.Button);
        var card = m_cards[index];
        var (caliber, key) = (card.GetCaliberType(), card.GetWeaponKey());
        m_upgradeTutHand.Active = false;
        if (Profile.GetWeaponDataFromInventory(caliber, key) is { level: > 0 })
        {
            EquipmentTab.Current?.SwitchToWeaponInfoSelection(caliber, key, Armory.AttributeType.Length, null, "");
            return;
        }

        Layers.CreatePopup<WeaponDetailsPopup>(Layers.Popup.MM_WeaponDetails, WeaponDetailsPopup.Path)
            ?.Init(caliber, key, null, null);
    }

    protected override void OnHidden() => m_upgradeTutHand.Active = false;

    protected override void OnUpdate()
    {
        if (Profile.GetChangesCountSinceStart() != m_profileChangesCount
            || Save.Instance.GetChangesCountSinceStart() != m_saveChangesCount)
            Refresh();
    }
}
