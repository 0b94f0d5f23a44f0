/*
 * Switches between six kinds of cosmetics, with one tab button and one selection widget for each.
 * Layout fills both arrays by the number of the kind, Init connects the buttons and opens a kind,
 * and InitCurrentTab shows that kind's selection and has it set itself up. Between tab changes,
 * OnUpdate watches the save's change count and recounts the badges when it moves.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// The equipment tab's screen where cosmetics are bought, equipped and recharged: a tab per collectible kind, each with a
/// badge counting the items still marked new, over that kind's selection. A back button in place of the tab bar returns to
/// the caliber list.
/// </summary>
public sealed class CollectiblesSelection : WidgetBehaviour
{
    /// <summary>By <see cref="Collectibles.Type"/>.</summary>
    public static readonly Str[] STRINGS_COLLECTIBLE_TAB_BUTTON =
        [Str.TAB_BULLETS, Str.TAB_TARGETS, Str.TAB_EFFECTS, Str.TAB_EMOJI, Str.TAB_TEXTS, Str.TAB_RETICLES];

    /// <summary>
    /// Sizes both arrays and bounds each loop over the kinds. A new kind also needs a label, a
    /// selection in Layout and a case in InitCurrentTab.
    /// </summary>
    static readonly int s_kinds = (int)Collectibles.Type.Length;

    EquipmentTab? m_equipmentTab;
    readonly ButtonTab[] m_collectibleTabButtons = new ButtonTab[s_kinds];
    readonly Widget[] m_selections = new Widget[s_kinds];
    [Wired] BulletSelection m_bullets;
    [Wired] TargetSelection m_targets;
    [Wired] EffectSelection m_effects;
    [Wired] EmojiSelection m_emoji;
    [Wired] TextSelection m_texts;
    [Wired] ReticleSelection m_reticles;
    /// <summary>
    /// Starts at -1, which no count of changes from zero upwards equals, so the first OnUpdate
    /// refreshes the badges.
    /// </summary>
    int m_saveChangesCount = -1;
    bool m_isInitialized;
    int m_collectibleTabIdx;

    public static Widget Create(out CollectiblesSelection screen, EquipmentTab owner)
    {
        var made = screen = new CollectiblesSelection { m_equipmentTab = owner };
        return made.Layout();
    }

    public Collectibles.Type ShownKind => (Collectibles.Type)m_collectibleTabIdx;

    public void Init(Collectibles.Type collectibleType)
    {
        // Init may run each time the screen is opened, but the buttons should get their action
        // only once.
        if (!m_isInitialized)
        {
            for (int i = 0; i < s_kinds; i++)
                m_collectibleTabButtons[i].RegisterOnSelectAction(SelectCollectibleTab, i);
            m_isInitialized = true;
        }
        m_collectibleTabIdx = (int)collectibleType;
        InitCurrentTab();
    }

    public void SelectCollectibleTab(int idx)
    {
        m_collectibleTabIdx = idx;
        InitCurrentTab();
    }

    public void InitCurrentTab()
    {
        // Everything is switched off first, so at most one tab and one selection are on
        // afterwards. Labels are set again here too, which picks up the current text.
        for (int i = 0; i < s_kinds; i++)
        {
            m_collectibleTabButtons[i].SetLabel(Strings.Get(STRINGS_COLLECTIBLE_TAB_BUTTON[i]));
            m_collectibleTabButtons[i].SetSelected(false);
            m_selections[i].Active = false;
        }
        // An index outside the kinds leaves every tab unselected and stops before the arrays are
        // read with it.
        if (m_collectibleTabIdx < 0 || m_collectibleTabIdx >= s_kinds)
            return;
        m_collectibleTabButtons[m_collectibleTabIdx].SetSelected(true);
        // The selection is made active before its Init runs in the switch below.
        m_selections[m_collectibleTabIdx].Active = true;
        switch ((Collectibles.Type)m_collectibleTabIdx)
        {
            case Collectibles.Type.Bullet:
                m_bullets.Init();
                break;
            case Collectibles.Type.Target:
                m_targets.Init();
                break;
            case Collectibles.Type.Effect:
                m_effects.Init();
                break;
            case Collectibles.Type.Emoji:
                m_emoji.Init();
                break;
            case Collectibles.Type.Text:
                m_texts.Init();
                break;
            case Collectibles.Type.Reticle:
                m_reticles.Init();
                break;
        }
        Refresh();
    }

    /// <summary>Each tab's badge counts the items of its kind still marked new.</summary>
    public void Refresh()
    {
        for (int i = 0; i < s_kinds; i++)
            m_collectibleTabButtons[i].SetUnread(Save.Instance.GetNewCollectibleCount((Collectibles.Type)i));
    }

    public void OnBackAction()
    {
        UiSound.Play(UiSound.Back);
        (m_equipmentTab ?? EquipmentTab.Current)?.SwitchToCaliberSelection();
    }

    /// <summary>Only on the bullet tab, where the awarded bullet is.</summary>
    public void EnableCollectiblesTutorialSequence(string awardedBullet)
    {
        // On another tab the call does nothing, so the bullet tab has to be opened first.
        if (ShownKind == Collectibles.Type.Bullet)
            m_bullets.EnableCollectiblesTutorialSequence(awardedBullet);
    }

    protected override void OnUpdate()
    {
        // Counting new items for each kind is left out on frames where the save has not changed.
        if (m_saveChangesCount == Save.Instance.GetChangesCountSinceStart())
            return;
        Refresh();
        m_saveChangesCount = Save.Instance.GetChangesCountSinceStart();
    }

    protected override void OnShown() => MainMenu.MainMenu.Instance?.m_bottomPanel.SetBackButton(OnBackAction, Str.BUTTON_BACK);

    /// <summary>
    /// Passing null takes this screen's action off the shared bottom panel, which would otherwise
    /// keep calling a hidden screen.
    /// </summary>
    protected override void OnHidden() => MainMenu.MainMenu.Instance?.m_bottomPanel.SetBackButton(null, Str.BUTTON_BACK);

    Widget Layout()
    {
        // Tabs are made in the order of the kinds, and each selection is stored under its own
        // kind, so the same index always finds a matching pair. The first three tabs form the
        // upper row and the others the lower one.
        var tabs = new Widget[s_kinds];
        for (int i = 0; i < s_kinds; i++)
            tabs[i] = ButtonTab.Create(out m_collectibleTabButtons[i], STRINGS_COLLECTIBLE_TAB_BUTTON[i])
                .Named(CollectibleNames.Tab((Collectibles.Type)i));
        m_selections[(int)Collectibles.Type.Bullet] = BulletSelection.Create(out m_bullets);
        m_selections[(int)Collectibles.Type.Target] = TargetSelection.Create(out m_targets);
        m_selections[(int)Collectibles.Type.Effect] = EffectSelection.Create(out m_effects);
        m_selections[(int)Collectibles.Type.Emoji] = EmojiSelection.Create(out m_emoji);
        m_selections[(int)Collectibles.Type.Text] = TextSelection.Create(out m_texts);
        m_selections[(int)Collectibles.Type.Reticle] = ReticleSelection.Create(out m_reticles);
        // The tabs' unread badges stand out above their corners: the rows leave them room, under the currency bar too.
        return Kit.Column(
                Kit.Column(Kit.Row(tabs[..3]).Gap(Kit.TightGap), Kit.Row(tabs[3..]).Gap(Kit.TightGap)).Gap(Kit.Gap)
                    .Named("CollectibleTabs"),
                Kit.Stack(m_selections).Grow())
            .Gap(Kit.TightGap).Pad(new Insets(Kit.Margin - 15, Kit.Margin, Kit.Margin - 15, Kit.Gap)).Fill()
            .Named(nameof(CollectiblesSelection)).With(this);
    }
}
