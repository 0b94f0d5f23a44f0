/*
 * Builds a row of slots, one for the booster and one for each entry of m_slots, and sends a press
 * on a slot to the place where its content is chosen. Create makes the instance and runs Layout,
 * whose out arguments fill the wired fields here and in the slots, so OnCreated and Refresh depend
 * on that having happened. Refresh reads the profile and gives each slot a filled or an empty
 * look; the class does not call it itself, so the owner must do so when the profile changes. A
 * press on a collectible leaves for the equipment tab and installs OnBackAction, which brings the
 * player back to the arenas.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;
using Torvane.Utils;

namespace Torvane.UI.PlayTab;

/// <summary>
/// The bar under the arena carousel: the booster and the four collectibles that the next match takes, with their charges.
/// Each slot leads to where it is changed: the boosters popup, or the collectible's list in the equipment tab.
/// </summary>
public sealed class ArenaModifiers : WidgetBehaviour
{
    /// <summary>A slot is a little taller than wide, so that its picture sits above its caption rather than on it, and as wide
    /// as the longest caption, such as "Bersaglio" or "ブースト", needs at the least size of type; five fit across the
    /// narrowest screen.</summary>
    const float SLOT = 150;
    const float SLOT_HEIGHT = 160;

    /// <summary>One collectible's slot, and how to read the profile for it.</summary>
    sealed class CollectibleSlot(
        Collectibles.Type type,
        Str title,
        Func<string, Collectibles.PerkItem?> find,
        Func<PlayerProfile, string> equipped,
        Func<PlayerProfile, string, int> chargesLeft,
        bool countsShots)
    {
        public Collectibles.Type Type => type;
        public Str Title => title;
        /// <summary>
        /// SlotLayout assigns these fields through its out arguments, so Refresh can run only once
        /// the slot has been laid out.
        /// </summary>
        [Wired] public Image Background;
        [Wired] public Widget Dotted;
        [Wired] public Image Image;
        [Wired] public Label TitleText;
        [Wired] public Label Charges;
        [Wired] public Widget ChargesContainer;
        [Wired] public Notification Badge;
        [Wired] public Widget Add;

        /// <summary>
        /// Looks up the equipped id in the profile, then the item in the catalogue, and picks one
        /// of two looks. Background and charges belong to the filled look; the dotted inset, the
        /// caption and the plus belong to the empty one.
        /// </summary>
        public void Refresh(Color active, Color zero)
        {
            var profile = PlayerProfile.Instance;
            string id = equipped(profile);
            var item = find(id);
            // An item with no charges of its own counts as empty here, though its picture is still
            // shown; this also guarantees that item is not null after the early return below.
            bool isActive = item is { Charges: > 0 };
            Add.Active = false;
            // Without an item the picture falls back to the type's own sprite, such as Effect_00;
            // for the reticle Image is left untouched.
            if (item is not null)
                CollectiblePicture.Show(Image, item);
            else if (type != Collectibles.Type.Reticle)
                Image.Sprite = Icons.Collectibles.Get($"{type}_00");

            Background.Widget.Active = isActive;
            Dotted.Active = !isActive;
            TitleText.Widget.Active = !isActive;
            ChargesContainer.Active = isActive;
            // Cleared before the early return, so that a badge from an earlier refresh does not
            // stay on a slot that has become empty.
            Badge.Show(0);
            if (!isActive)
            {
                Add.Active = true;
                return;
            }

            int left = chargesLeft(profile, id);
            // Only exactly 0 counts as used up, with the warning colour and a badge of 1; a
            // negative number keeps the normal colour and no badge.
            Background.Color = left == 0 ? zero : active;
            Badge.Show(left == 0 ? 1 : 0);
            // With 3 left of 20, %v0 becomes 3 and %v1 becomes 20. A negative number left means
            // there is no remainder to show, so the item's full charges appear alone: in the
            // charges text where countsShots is set, otherwise as a bare number.
            Charges.Text = left >= 0
                ? Strings.Get(Str.HUD_REMAINING_SHOTS_SHORT).Replace("%v0", $"{left}").Replace("%v1", $"{item!.Charges}")
                : countsShots ? Strings.Format(Str.COLLECTIBLES_CHARGES_AMOUNT, item!.Charges)
                : $"{item!.Charges}";
        }
    }

    [Wired] Label m_titleText;
    [Wired] Widget m_boosterButton;
    [Wired] Image m_boosterBackground;
    [Wired] Widget m_boosterDottedBackground;
    [Wired] Image m_boosterImage;
    [Wired] Widget m_boostersCount;
    [Wired] Label m_boostersCountText;
    [Wired] Label m_boostersText;
    [Wired] Widget m_boosterAddImage;
    [Wired] Image m_BoosterPattern;
    [Wired] Widget m_customizationsContainer;

    static readonly Color s_activeBgColor = Palette.Panel;
    static readonly Color s_zeroBgColor = Color.Hex(0x7A2A35);

    /// <summary>
    /// The order here is the order of the slots in the row. The lambdas reach the catalogue and the
    /// profile only when Refresh calls them, so building this list needs neither. A new type also
    /// needs its own case in SlotLayout.
    /// </summary>
    readonly CollectibleSlot[] m_slots =
    [
        new(Collectibles.Type.Effect, Str.TITLE_EFFECT, id => Collectibles.Instance.GetEffect(id),
            p => p.GetEquippedCollectibleEffect(),
            (p, id) => p.GetCollectibleEffectData(id), countsShots: true),
        new(Collectibles.Type.Target, Str.TITLE_TARGET, id => Collectibles.Instance.GetTarget(id),
            p => p.GetEquippedCollectibleTarget(),
            (p, id) => p.GetCollectibleTargetData(id), countsShots: true),
        new(Collectibles.Type.Bullet, Str.TITLE_BULLET, id => Collectibles.Instance.GetBullet(id),
            p => p.GetEquippedCollectibleBullet(),
            (p, id) => p.GetCollectibleBulletData(id), countsShots: false),
        new(Collectibles.Type.Reticle, Str.TITLE_RETICLE, id => Collectibles.Instance.GetReticle(id),
            p => p.GetEquippedCollectibleReticle(),
            (p, id) => p.GetCollectibleReticleData(id), countsShots: false),
    ];

    static PlayerProfile Profile => PlayerProfile.Instance;

    public static Widget Create(out ArenaModifiers modifiers) => (modifiers = new ArenaModifiers()).Layout();

    /// <summary>
    /// The captions are set once, since Refresh only shows or hides them; the labels must already
    /// exist from Layout.
    /// </summary>
    protected override void OnCreated()
    {
        m_titleText.Say(Str.MODIFIERS);
        m_boostersText.Say(Str.BOOSTER_SELECT);
        foreach (var slot in m_slots)
            slot.TitleText.Say(slot.Title);
    }

    /// <summary>
    /// Replaces the back action with null when the bar goes out of sight, which is why
    /// OpenCollectibles installs its own only after switching tabs.
    /// </summary>
    protected override void OnHidden()
    {
        if (MainMenu.MainMenu.Instance is { } menu)
            menu.GetBottomPanel().SetBackButton(null, Str.BUTTON_BACK);
    }

    /// <summary>Redraws the bar from the profile.</summary>
    public void Refresh()
    {
        RefreshBooster();
        m_customizationsContainer.Active = Profile.GetCustomizationsUnlockedPopupDisplayed();
        foreach (var slot in m_slots)
            slot.Refresh(s_activeBgColor, s_zeroBgColor);
    }

    void RefreshBooster()
    {
        m_boosterButton.Active = Profile.CanShowBoosterButon();
        // The parts inside a hidden button keep their last state and are redrawn by the next
        // refresh that shows it.
        if (!m_boosterButton.Active)
            return;

        m_boosterAddImage.Active = false;
        var type = Profile.GetEquippedBooster();
        var description = Boosters.Instance.GetBoosterDescription(type);
        m_boosterImage.Sprite = Icons.Boosters.Get(description?.m_icon ?? "");
        m_boosterBackground.Color = Color.White;
        // No booster counts as 0 owned without asking the profile, so an empty choice and a
        // booster that has run out both end in the empty look.
        int owned = type == Boosters.BoosterType.None ? 0 : Profile.GetOwnedBoosterCount(type);
        bool shown = owned > 0;
        m_boosterBackground.Widget.Active = shown;
        // The rarity's tint belongs to a booster: an empty slot is the same plain inset as the others.
        m_BoosterPattern.Widget.Active = shown;
        m_boosterDottedBackground.Active = !shown;
        m_boostersText.Widget.Active = !shown;
        m_boostersCount.Active = shown;
        m_boosterAddImage.Active = !shown;
        if (!shown)
            return;

        var rarity = description?.m_rarity ?? Armory.RarityType.Common;
        m_boosterBackground.Sprite = Kit.CardFrame(rarity);
        // The rarity's numeric value is the index, so the colour table must keep the enum's order
        // and have an entry for each rarity.
        m_BoosterPattern.Color = MenuUtils.RARITY_BACKGROUND_COLOR[(int)rarity];
        m_boostersCountText.Text = Formatting.GetQuantityText(owned);
        m_boostersCountText.Color = Color.White;
    }

    public void BoostersButton()
    {
        UiSound.Play(UiSound.Button);
        Layers.CreatePopup<BoostersPopup>(Layers.Popup.MM_Boosters, BoostersPopup.Path)?.Init(false, false);
    }

    public void EffectButton() => OpenCollectibles(Collectibles.Type.Effect);

    public void TargetButton() => OpenCollectibles(Collectibles.Type.Target);

    public void BulletButton() => OpenCollectibles(Collectibles.Type.Bullet);

    public void ReticleButton() => OpenCollectibles(Collectibles.Type.Reticle);

    /// <summary>Leads to a collectible's list, with a back button that returns to the arena carousel.</summary>
    static void OpenCollectibles(Collectibles.Type type)
    {
        // Popups close and the click sounds even when the menu or the equipment tab is absent and
        // the method stops below.
        Layers.DestroyAllPopups();
        UiSound.Play(UiSound.Button);
        if (MainMenu.MainMenu.Instance is not { } menu || EquipmentTab.Current is not { } equipment)
            return;

        var bar = menu.GetBottomPanel();
        bar.SwitchToMenu(BottomButton.Type.Equipment);
        equipment.SwitchToCollectiblesSelection(type);
        // Must follow the switch: if leaving the play tab hides this bar, OnHidden would wipe a
        // back action set earlier.
        bar.SetBackButton(OnBackAction, Str.BUTTON_BACK);
    }

    public static void OnBackAction()
    {
        Layers.DestroyAllPopups();
        UiSound.Play(UiSound.Back);
        // Chosen before the switch, so that the play tab finds the arena selection when it opens.
        PlayTab.s_selectionAtStart = PlayTab.SelectionType.Arena;
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Play);
    }

    Widget Layout()
    {
        // The collectibles share one container, apart from the booster, so that Refresh can hide
        // them together while the booster follows its own condition.
        var slots = Kit.Row(m_slots.Select(SlotLayout)).Gap(Kit.TightGap).As(out m_customizationsContainer);
        return Kit.Panel(
            Kit.Label(out m_titleText, TextStyle.Tag.Colored(Palette.Muted)),
            Kit.Row(BoosterLayout(), slots).Gap(Kit.TightGap)).Named(nameof(ArenaModifiers)).With(this);
    }

    /// <summary>
    /// Both looks are built at once and RefreshBooster toggles between them. The plus has no action
    /// and ignores the pointer, so a press on it reaches the clickable slot.
    /// </summary>
    Widget BoosterLayout() => new Widget("Booster").Containing(
        Kit.Rounded(Palette.Inset).Fill().As(out m_boosterDottedBackground),
        Kit.Image(out m_boosterBackground, null).Fill(),
        Kit.Rounded(Color.White).Fill(18).Faded(0.25f).As(out m_BoosterPattern),
        Kit.Icon(out m_boosterImage, 96).Over(Anchor.Center, 0, 14),
        Kit.Label(out m_boostersText, TextStyle.Small.OneLine).Dock(Anchor.Bottom, 6, 6),
        Kit.Pill(Kit.Label(out m_boostersCountText, TextStyle.Number.Sized(36))).Over(Anchor.Bottom).As(out m_boostersCount),
        Kit.PlusButton(null, 52).Over(Anchor.TopRight).Set(widget => widget.IgnoresPointer = true).As(out m_boosterAddImage))
        .Sized(SLOT, SLOT_HEIGHT).Clickable(BoostersButton).Named("Booster").As(out m_boosterButton);

    Widget SlotLayout(CollectibleSlot slot)
    {
        // The reticle is the default case, so a type without a case of its own would open the
        // reticles.
        Action action = slot.Type switch
        {
            Collectibles.Type.Effect => EffectButton,
            Collectibles.Type.Target => TargetButton,
            Collectibles.Type.Bullet => BulletButton,
            _ => ReticleButton,
        };
        return new Widget($"{slot.Type}").Containing(
            Kit.Rounded(Palette.Inset).Fill().As(out slot.Dotted),
            Kit.Rounded(Color.White).Fill().As(out slot.Background),
            Kit.Icon(out slot.Image, 92).Over(Anchor.Center, 0, 16),
            Kit.Label(out slot.TitleText, TextStyle.Small.OneLine).Dock(Anchor.Bottom, 6, 6),
            Kit.Pill(Kit.Label(out slot.Charges, TextStyle.Small.OneLine)).Over(Anchor.Bottom).As(out slot.ChargesContainer),
            Notification.Create(out slot.Badge).Over(Anchor.TopRight),
            Kit.PlusButton(null, 52).Over(Anchor.TopRight).Set(widget => widget.IgnoresPointer = true).As(out slot.Add))
            .Sized(SLOT, SLOT_HEIGHT).Clickable(action).Named($"{slot.Type}");
    }
}
