/*
 * Shows one caliber in the list and takes a tap from the size check through an optional download
 * to opening the row. SetCaliberType must come first, as it sets the caliber that everything else
 * reads, and it is called again after each change of state. A tap runs Select, which asks for the
 * download size and then opens the row, offers a download or joins one already running. While
 * m_downloadAssets is set, OnUpdate keeps polling through PollDownload until the download ends,
 * which clears the list and redraws the row.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using static Torvane.CustomSceneManager;

namespace Torvane.UI.Tabs;

/// <summary>
/// One caliber's row of the caliber list: its title, the equipped weapon on its rarity, the lock and the download of its
/// models, the equipped weapon's energy and the repair marks. A tap makes sure the models are there, then opens the row.
/// </summary>
public sealed partial class CaliberItem : WidgetBehaviour
{
    /// <summary>
    /// Indexed by the caliber's number, so the order must follow CaliberType.
    /// </summary>
    static readonly Str[] STRINGS_LOADOUT_BUTTON_DESCRIPTION =
    [
        Str.CALIBER_DESCRIPTION2_BA_SHORT, Str.CALIBER_DESCRIPTION2_BA_LONG, Str.CALIBER_DESCRIPTION2_BA_EXTRA_LONG,
        Str.CALIBER_DESCRIPTION2_SA_SHORT, Str.CALIBER_DESCRIPTION2_SA_LONG, Str.CALIBER_DESCRIPTION2_SG_SHORT,
    ];

    /// <summary>
    /// Indexed by the weapon class's number; the picture for a locked caliber or one whose equipped
    /// weapon is not found.
    /// </summary>
    static readonly string[] s_mysteryNames = ["BA_Mystery", "SA_Mystery", "SG_Mystery"];

    Armory.CaliberType m_caliberType = Armory.CaliberType.Length;
    string m_weaponKey = "";
    /// <summary>
    /// The assets being downloaded, or null when there is no download; this is also what
    /// IsDownloading tests.
    /// </summary>
    string[]? m_downloadAssets;
    /// <summary>
    /// Concerns the equipped weapon only, and is false whenever the energy display is hidden.
    /// </summary>
    bool m_needsRepair;
    bool m_expanded;
    /// <summary>
    /// True while a poll awaits its answer, so that OnUpdate does not start another one each frame.
    /// </summary>
    bool isWait;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public Action<Armory.CaliberType>? OnSelectAction { get; set; }

    public bool NeedsRepair => m_needsRepair;

    public Widget CaliberWeaponsParent { get => m_caliberWeaponsParent; set => m_caliberWeaponsParent = value; }

    public bool Expanded
    {
        get => m_expanded;
        // Changes only the chevron and the label; the row's height is not touched here.
        set
        {
            m_expanded = value;
            m_buttonToggleIcon.Widget.Turned(value ? 90 : -90);
            m_buttonToggleLabel.Text = Strings.Get(value ? Str.SHOW_LESS : Str.SHOW_MORE);
        }
    }

    public bool IsDownloading => m_downloadAssets is not null;

    public static Widget Create(out CaliberItem row) => (row = new CaliberItem()).Layout();

    public Armory.CaliberType GetCaliberType() => m_caliberType;

    /// <summary>Sets the caliber and redraws the whole row; it is also the row's refresh.</summary>
    public void SetCaliberType(Armory.CaliberType caliberType)
    {
        m_caliberType = caliberType;
        Widget.Name = EquipmentNames.CaliberRow(caliberType);
        m_caliberText.Text = Strings.Get(MenuUtils.STRINGS_CALIBER_RANGE_TITLE_FULL[(int)caliberType]);
        m_descriptionText.Text = Strings.Get(STRINGS_LOADOUT_BUTTON_DESCRIPTION[(int)caliberType]);
        m_unlocksAtText.Text = caliberType == Armory.CaliberType.SG_ShortRange
            ? Strings.Get(Str.HUNTING_CALIBER_UNLOCK_CONDITION)
            : Capitals.Of(Strings.Get(Str.UNLOCKS_AT_ARENA)
                .Replace("%v", $"{RoundsConfigManager.Get().GetCaliberUnlockArena(caliberType)}"));

        var weaponClass = Armory.GetWeaponClass(caliberType);
        m_weaponKey = Profile.GetEquippedWeapon(caliberType);
        // The equipped key may name no existing weapon. The row then falls back to the common
        // frame and the mystery picture, and hides its energy.
        var weapon = Armory.Instance.WeaponExists(caliberType, m_weaponKey)
            ? Armory.Instance.GetWeapon(caliberType, m_weaponKey) : null;
        m_polygons.Color = MenuUtils.WEAPONCLASS_POLYGON_COLOR[(int)weaponClass];
        m_background.Show(weaponClass == Armory.WeaponClass.SemiAuto ? Tone.Green.Sprite("row") : Tone.Blue.Sprite("row"));
        var rarity = weapon?.rarity ?? Armory.RarityType.Common;
        m_weaponBackground.Sprite = Kit.CardFrame(rarity);
        m_typeImage.Sprite = Icons.Classes.Find($"{weaponClass}");

        bool locked = Profile.IsCaliberLocked(caliberType);
        m_weaponImage.Sprite = locked || weapon is null
            ? MenuUtils.GetWeaponSprite(s_mysteryNames[(int)weaponClass])
            : MenuUtils.GetWeaponSprite(Armory.Instance.GetWeaponIcon(caliberType, m_weaponKey));

        bool downloading = IsDownloading;
        m_weaponLockedBackground.Active = m_lockedBackground.Active = locked || downloading;

        // A locked caliber's row only says where it unlocks: it has nothing to open.
        m_lockedBackground.ParentWidget!.Interactable = !locked;
        // One of three things shows: the unlock condition, the download text or the toggle. A lock
        // wins over a download.
        m_downloadText.Node.Active = !locked && downloading;
        m_unlocksAtText.Node.Parent!.Active = locked;
        m_buttonToggle.Active = !locked && !downloading;
        m_notification.Active = BottomPanel.GetNewOrUpgradableWeapons(caliberType) > 0;
        RefreshEnergy(locked || downloading || weapon is null, rarity);
    }

    void RefreshEnergy(bool hideEnergy, Armory.RarityType rarity)
    {
        if (!Game.Instance.IsEnergySystemActive() || hideEnergy)
        {
            m_energyBar.SetVisible(false);
            m_energyWarningImage.Active = m_needRepairImage.Active = false;
            m_needsRepair = false;
            return;
        }

        m_energyBar.SetVisible(true);
        // A weapon without inventory data counts as undamaged.
        int damage = Profile.GetWeaponDataFromInventory(m_caliberType, m_weaponKey)?.damage ?? 0;
        bool inShop = Profile.RepairShop_HasWeapon(m_weaponKey);
        m_energyBar.SetDamage(damage, rarity, false);
        m_energyBar.SetRepairing(inShop);
        // With a maximum of 10, damage of 10 needs repair and 9 does not; a weapon already in the
        // repair shop does not either.
        m_needsRepair = damage >= EnergyBar.GetMaxEnergy(rarity) && !inShop;
        m_needRepairImage.Active = m_needsRepair;
        // Looks at all the caliber's weapons in the inventory, in the shop or not, so it can show
        // while the equipped weapon is fine.
        m_energyWarningImage.Active = Armory.Instance.GetWeapons(m_caliberType).Any(entry =>
            Profile.GetWeaponDataFromInventory(m_caliberType, entry.Key) is { } data
            && data.damage >= EnergyBar.GetMaxEnergy(entry.Value.rarity));
    }

    public void OnSelectButton() => Select().Forget();

    async Task Select()
    {
        if (IsDownloading || Profile.IsCaliberLocked(m_caliberType))
            return;

        UiSound.Play(UiSound.Button);
        var assets = ComputeDownloadableWeaponAssets(m_caliberType, null);
        var (status, value) = await DLC_GetDownloadSize(assets);
        // The row may have been destroyed during the await, and its widgets must not be touched
        // then.
        if (!Node.IsAlive())
            return;

        // The status is tested before the size because a failure's value goes to the error popup
        // as its code. Only for the remaining statuses does a nonzero value mean something to
        // download, and zero that the row can open.
        switch (status)
        {
            case DlcDownloadStatus.Downloading or DlcDownloadStatus.Unpacking:
                // A download of these assets is already running, so the row adopts it and OnUpdate
                // starts polling.
                m_downloadAssets = assets;
                SetCaliberType(m_caliberType);
                break;
            case DlcDownloadStatus.Failed:
                Layers.CreatePopup<DlcErrorPopup>(Layers.Popup.DlcError, DlcErrorPopup.Path)?.Init(value, false);
                break;
            case var _ when value != 0:
                Layers.CreatePopup<DlcDownloadSectionPopup>(Layers.Popup.MM_DlcDownloadSection, DlcDownloadSectionPopup.Path)
                    ?.Init(value, DownloadAction);
                break;
            default:
                OnSelectAction?.Invoke(m_caliberType);
                break;
        }
    }

    /// <summary>The player agreed to download the caliber's models.</summary>
    public void DownloadAction()
    {
        // Set before the redraw, which reads it to show the row as downloading.
        m_downloadAssets = ComputeDownloadableWeaponAssets(m_caliberType, null);
        DLC_StartDownload(m_downloadAssets, DlcDownloadOpType.Manual);
        SetCaliberType(m_caliberType);
    }

    protected override void OnUpdate()
    {
        if (!isWait && m_downloadAssets is { } assets)
            PollDownload(assets).Forget();
    }

    async Task PollDownload(string[] assets)
    {
        isWait = true;
        var (status, value) = await DLC_GetDownloadSize(assets);
        isWait = false;
        if (!Node.IsAlive())
            return;

        switch (status)
        {
            // A status of None while a download is expected is treated as a failure, with -1 in
            // place of an error code. The list is cleared first so that the redraw unlocks the
            // row.
            case DlcDownloadStatus.None or DlcDownloadStatus.Failed:
                m_downloadAssets = null;
                SetCaliberType(m_caliberType);
                // Several rows can fail together; only one error popup is opened.
                if (!Layers.IsPopupActive(Layers.Popup.DlcError))
                {
                    Layers.CreatePopup<DlcErrorPopup>(Layers.Popup.DlcError, DlcErrorPopup.Path)
                        ?.Init(status == DlcDownloadStatus.Failed ? value : -1, false);
                }
                break;
            case DlcDownloadStatus.Downloading:
                m_downloadText.Text = Strings.Get(Str.DOWNLOADING).Replace("%v", Formatting.GetBytesMultiplier(value));
                break;
            case DlcDownloadStatus.Unpacking:
                m_downloadText.Text = Strings.Get(Str.DLC_UNPACKING);
                break;
            // The row returns to normal but does not open by itself; that takes another tap.
            case DlcDownloadStatus.Succeeded:
                m_downloadAssets = null;
                SetCaliberType(m_caliberType);
                break;
        }
    }
}
