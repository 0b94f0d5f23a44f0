/*
 * Compares equipped weapons with an arena's recommendations, one row for each caliber. Rows works
 * out the figures without touching the widgets, BuildList turns them into rows and sizes the list,
 * and a press on a weak row ends in OnSelectAttribute, which opens that weapon's screen.
 * RecommendedUnderpowerPopup reuses BuildList and Body under its own Init, so a change to either
 * affects both popups.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

/// <summary>
/// For each caliber that a match may use, the equipped weapon's key attribute against what the arena recommends, with a
/// way to the weapon screen for each caliber below it.
/// </summary>
public class RecommendedStatusPopup() : PopupBehaviour(Layers.Popup.MM_Recommended)
{
    public const string Path = "UI/MainMenu/RecommendedStatusPopup";

    /// <summary>Rows beyond which the list scrolls, and the height it scrolls in.</summary>
    const int SCROLL_ROWS = 3;
    const float SCROLL_HEIGHT = 1100;

    [Wired] protected Label m_title;
    [Wired] protected Label m_message;
    [Wired] ScrollView m_scrollView;
    [Wired] Widget m_content;
    protected readonly List<RecommendedAttribute> m_list = [];
    /// <summary>
    /// BuildList stores the arena and tournament here so that a later press on a row can hand them
    /// to the equipment tab.
    /// </summary>
    protected ArenaData m_arenaData = new();
    protected string m_tournamentID = "";

    static PlayerProfile Profile => PlayerProfile.Instance;

    public void Init(ArenaData arenaData, string tournamentID, bool showOkAttributes)
    {
        m_title.Text = Strings.Get(Str.RECOMMENDED_STATUS_TITLE);
        m_message.Text = Strings.Get(Str.RECOMMENDED_STATUS_MESSAGE);
        BuildList(arenaData, tournamentID, showOkAttributes);
    }

    /// <summary>
    /// The calibers of the match in caliber order, each with whether its equipped weapon is below the recommendation.
    /// </summary>
    public static List<(Armory.CaliberType Caliber, float Recommended, bool UnderPower)> Rows(ArenaData arenaData)
    {
        // Without arena info each recommendation falls back to 0, which no attribute of 0 or more
        // can be below. The comparison is strict: 5 against a recommended 5 is enough, 4 is not.
        var info = Armory.Instance.GetArenaInfo(arenaData.ArenaId);
        return
        [
            .. RoundsConfigManager.Get().GetAllCaliberTypes(arenaData.ArenaId, arenaData.MatchType).Distinct().Order()
                .Select(caliber => (caliber, recommended: info?.GetRecommendedLevel(caliber) ?? 0))
                .Select(row =>
                    (row.caliber, row.recommended, Profile.GetEquippedRecommendedAttribute(row.caliber) < row.recommended)),
        ];
    }

    protected void BuildList(ArenaData arenaData, string tournamentID, bool showOkAttributes)
    {
        (m_arenaData, m_tournamentID) = (arenaData, tournamentID);
        // The widgets and the list are emptied together, so a second build neither doubles the
        // rows nor counts old ones towards scrolling.
        m_content.DestroyChildren();
        m_list.Clear();
        foreach (var (caliber, recommended, underPower) in Rows(arenaData))
        {
            if (!underPower && !showOkAttributes)
                continue;

            RecommendedAttribute.Create(out var row).Spawn(m_content);
            // A row that meets the recommendation gets no handler; it is there only for
            // information.
            row.SetDefinition(caliber, recommended, underPower ? OnSelectAttribute : null, Armory.AttributeType.Length, false);
            m_list.Add(row);
        }

        // Three rows give a list as tall as its content, with scrolling off; a fourth fixes the
        // height at 1100 and turns scrolling on. The measuring needs the rows spawned above.
        bool scrolls = m_list.Count > SCROLL_ROWS;
        m_scrollView.Interactable = scrolls;
        m_scrollView.Widget.Tall(scrolls ? SCROLL_HEIGHT : m_content.MeasureHeight(m_scrollView.Widget.Size.X));
        m_scrollView.Offset = 0;
    }

    public void OnSelectAttribute(Armory.CaliberType caliberType, Armory.AttributeType attributeType)
    {
        UiSound.Play(UiSound.Button);
        // The target screen is set before the menu switches, so that the tab has it on entering.
        EquipmentTab.SetScreenOnEnter(EquipmentTab.ScreenType.WeaponInfo, caliberType, Profile.GetEquippedWeapon(caliberType),
            attributeType, m_arenaData, m_tournamentID);
        MainMenu.Instance?.m_bottomPanel.SwitchToMenu(BottomButton.Type.Equipment);
        Layers.DestroyPopup(Layers.Popup.MM_Recommended);
    }

    /// <summary>
    /// Body passes this method to the dialog, and as it is virtual, the close control runs an
    /// override where there is one. RecommendedUnderpowerPopup uses that to save its reminder
    /// choice first.
    /// </summary>
    public virtual void CloseButton()
    {
        UiSound.Play(UiSound.Close);
        Layers.DestroyPopup(Layers.Popup.MM_Recommended);
    }

    protected virtual IEnumerable<Widget?> Footer() => [];

    protected Widget Body() => Kit.Dialog(out m_title, CloseButton,
            [Kit.Label(out m_message, TextStyle.Body),
            Kit.Inset(Kit.Scroll(Kit.Column().Gap(Kit.TightGap).As(out m_content)).As(out m_scrollView)).Pad(Kit.TightGap),
            .. Footer()])
        .With(this);

    [Template(Path)]
    Widget Layout() => Body();
}
