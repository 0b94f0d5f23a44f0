/*
 * Builds the weapon screen's widget tree and switches it between the normal and the inspect
 * layout. Create calls Layout, which puts the preview above a details column made of the card, the
 * action buttons, the attribute rows and the perk. The wired fields and arrays are filled through
 * out parameters while the tree is built, so code that touches them has to run after Create. Many
 * parts start hidden and wait for the screen's state to turn them on. EnterInspectLayout and
 * LeaveInspectLayout undo each other and must stay matched.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

public sealed partial class WeaponInfoSelection
{
    [Wired] Image m_weaponBackground;
    [Wired] Widget m_Laurels;
    [Wired] Image m_laurelGlow;
    [Wired] Label m_titleText;
    [Wired] RarityText m_rarity;
    [Wired] WeaponCard m_weaponCard;
    [Wired] Image m_weaponRenderImage;
    [Wired] Button m_onWeaponInspectButton;
    /// <summary>
    /// The whole preview area; inspect mode turns the weapon only while the last pointer position
    /// lies inside its screen rectangle.
    /// </summary>
    [Wired] Widget m_inspectArea;
    [Wired] Widget m_details;
    [Wired] TextTooltip m_blueTooltip;
    [Wired] TextTooltip m_greenTooltip;
    [Wired] Widget m_leftButton;
    [Wired] Widget m_rightButton;
    /// <summary>
    /// The start and skip buttons share one place in Actions and one handler, RepairButton, which
    /// asks the Profile which case applies.
    /// </summary>
    [Wired] ButtonCurrency m_repairButtonStart;
    [Wired] ButtonCurrency m_repairButtonSkip;
    [Wired] ButtonCore m_compareButton;
    [Wired] ButtonGraphicSwitch m_equipButton;
    [Wired] ButtonCurrency m_rollPerkButton;
    [Wired] Widget m_equippedText;
    [Wired] Widget m_energyWarningImage;
    [Wired] Widget m_perkContainer;
    [Wired] WeaponPerk m_weaponPerk;
    [Wired] Widget m_vfxPosition;
    [Wired] Widget m_upgradeTutHand;
    [Wired] Widget m_equipTutHand;
    /// <summary>
    /// This array and the next three run in parallel: one index names the same attribute slot in
    /// each, and AttributeRow fills them together.
    /// </summary>
    readonly AttributeInfo[] m_attributes = new AttributeInfo[Armory.ATTRIBUTES_PER_WEAPON];
    readonly Widget[] m_attributeRows = new Widget[Armory.ATTRIBUTES_PER_WEAPON];
    readonly ButtonCore[] m_attributeButtons = new ButtonCore[Armory.ATTRIBUTES_PER_WEAPON];
    readonly Label[] m_attributeButtonTexts = new Label[Armory.ATTRIBUTES_PER_WEAPON];
    /// <summary>
    /// Indexed from 0, so the star for level n sits at n - 1, as StarUpAction expects.
    /// </summary>
    readonly Widget[] m_starsParticles = new Widget[Armory.WEAPONS_LEVEL_COUNT];

    public static Widget Create(out WeaponInfoSelection screen) => (screen = new WeaponInfoSelection()).Layout();

    /// <summary>The backdrop of the preview glows in the weapon's rarity.</summary>
    void ShowRarity(Armory.RarityType rarity)
    {
        var color = Palette.Of(rarity);
        m_weaponBackground.Color = Color.White;
        // Palette.Of gives one colour to both the backdrop and the glow, and SpawnEffect uses the
        // same source, so bursts match the backdrop.
        m_weaponBackground.Shade = color.WithAlpha(0.55f);
        m_laurelGlow.Color = color;
    }

    /// <summary>Inspect mode gives the whole screen to the preview.</summary>
    void EnterInspectLayout()
    {
        // The preview is the growing part of the column, so it takes the height that the details
        // give up.
        m_details.Active = false;
        m_Laurels.LocalScale = Vector3.One;
        // Without the arrows the player can't step to another weapon in the middle of an
        // inspection.
        m_leftButton.Active = m_rightButton.Active = false;
    }

    void LeaveInspectLayout()
    {
        m_details.Active = true;
        m_Laurels.LocalScale = new Vector3(LaurelsBesideDetails);
        // The arrows come back only when there is another weapon to step to and the screen wasn't
        // opened with arena data. A list of one weapon keeps them hidden.
        m_leftButton.Active = m_rightButton.Active = m_weaponList.Count > 1 && m_arenaData is null;
    }

    /// <summary>
    /// The share of its full size that the burst behind the weapon takes while the details are shown: the preview is then a
    /// short strip, which would cut a full burst off in hard straight edges.
    /// </summary>
    const float LaurelsBesideDetails = 0.5f;

    /// <summary>
    /// The laurels start at half scale because the screen opens with its details showing: the
    /// 1100-unit rays then span 550. The unseen PreviewInspect layer makes the picture itself a way
    /// into inspect mode; InspectButton turns that layer off on entry, so that drags don't count as
    /// taps on it, while the corner button stays live and leaves the mode again.
    /// </summary>
    Widget Preview() => Kit.Stack(
            Kit.Image(out m_weaponBackground, "kit/glow").Fill(-60).Faded(0.7f),
            Kit.Layer(Kit.Rays(Palette.Gold, 1100).Over(Anchor.Center).With(new Spin(6)),
                Kit.Glow(Palette.Gold, 900).Over(Anchor.Center).As(out m_laurelGlow)).As(out m_Laurels).Faded(0.35f)
                .Set<Widget>(laurels => laurels.LocalScale = new Vector3(LaurelsBesideDetails)),
            Kit.Image(out m_weaponRenderImage, null, ImageMode.Cover).Fill(),
            Kit.Layer().Named("PreviewInspect").Clickable(InspectButton).As(out m_onWeaponInspectButton),
            Kit.Layer().Named("Effects").As(out m_vfxPosition),
            Kit.Column(
                Kit.Label(out m_titleText, TextStyle.Title.Sized(80)).Wide(760),
                RarityText.Create(out m_rarity, 40)).Gap(0).At(Anchor.Top, 0, -12),
            Kit.IconButton("icons/inspect", Tone.Blue, InspectButton, 110).Named(EquipmentNames.InspectButton)
                .At(Anchor.BottomRight, -Kit.Margin, 12),
            Kit.RoundButton(null, Tone.Navy, LeftButton, 110).Containing(Kit.Icon("kit/chevron", 64).Turned(180))
                .Named(EquipmentNames.PreviousWeapon).As(out m_leftButton).At(Anchor.Left, 12),
            Kit.RoundButton("kit/chevron", Tone.Navy, RightButton, 110).Named(EquipmentNames.NextWeapon)
                .As(out m_rightButton).At(Anchor.Right, -12))
        .Named("Preview").Grow().Clipped().As(out m_inspectArea);

    /// <summary>
    /// The sparkles are 110 wide with a gap of -40, so their centres lie 70 apart and they overlap.
    /// Select is lazy, so the m_starsParticles slots are filled only when Kit.Row walks the
    /// sequence. The row ignores the pointer so that taps reach the card beneath.
    /// </summary>
    Widget Card() => Kit.Stack(
        GenericCard.Create(out m_weaponCard, new Vector2(252, 324)).Named("WeaponInfoCard"),
        Kit.Row(Enumerable.Range(0, Armory.WEAPONS_LEVEL_COUNT)
            .Select(star => Kit.Sparkle(110).As(out m_starsParticles[star]).Hidden())).Gap(-40).Over(Anchor.Top, 0, -40)
            .Set<Widget>(widget => widget.IgnoresPointer = true)).Sized(252, 324);

    /// <summary>A hint about the card beside it, its tail pointing left at the card, clear of the card's level badge.</summary>
    static Widget CardTooltip(out TextTooltip tooltip)
    {
        // The code takes the bubble's last child to be its tail, moves it to the left edge and
        // turns it. A change to the order of children in Kit.Tooltip would move the wrong widget.
        var bubble = Kit.Tooltip(Kit.Label(out var label, TextStyle.Ink.Wrapping)).With(out tooltip, new TextTooltip(label));
        ((Widget)bubble.Children[^1]).Over(Anchor.Left, -13, 0).Turned(-90);
        return bubble.Hidden();
    }

    /// <summary>
    /// The equipped mark, the equip button and the two repair buttons lie on top of each other in
    /// one stack and all start hidden, so showing one means hiding the others. The fixed space of
    /// 36 before the tooltips leaves room for the tail, which sticks out 13 to the left.
    /// </summary>
    Widget Actions() => Kit.Column(
        Kit.Row(new Widget("Space").AtLeast(36, 0).AtMost(36, 0), CardTooltip(out m_blueTooltip),
            CardTooltip(out m_greenTooltip), Kit.Spring()).Gap(0),
        Kit.Row(Kit.Icon(Icons.Repair, 64).Tinted(Palette.Bad),
            Kit.Label(Str.EQUIPMENT_BROKEN_WEAPON, TextStyle.Name.Colored(Palette.Bad)).Hug()).Gap(12)
            .As(out m_energyWarningImage).Hidden(),
        Kit.Stack(
            Kit.Pill(Kit.Icon("kit/check", 52).Tinted(Palette.Good), Kit.Label(Str.EQUIPPED, TextStyle.Heading.Sized(48)))
                .Tall(120).As(out m_equippedText).Hidden(),
            ButtonGraphicSwitch.Create(out m_equipButton, ButtonStyle.Confirm, EquipButton,
                    new ButtonGraphicSwitch.DisplayAspect(ButtonStyle.Confirm.Sprite,
                        Kit.Label(Str.EQUIP, ButtonStyle.Confirm.Lettering)),
                    new ButtonGraphicSwitch.DisplayAspect(ButtonStyle.Quiet.Sprite,
                        Kit.Label(Str.EQUIP, ButtonStyle.Quiet.Lettering)))
                .Named(EquipmentNames.EquipButton).Wide(400)
                    .Containing(TutorialHand.Create(EquipmentNames.EquipHand).As(out m_equipTutHand)).Hidden(),
            ButtonCurrency.Create(out m_repairButtonStart, ButtonStyle.Danger, RepairButton, "kit/clock")
                .Named(EquipmentNames.RepairButton).Wide(400).Hidden(),
            ButtonCurrency.Create(out m_repairButtonSkip, ButtonStyle.Premium, RepairButton, "kit/clock")
                .Named(EquipmentNames.SkipRepairButton).Wide(400).Hidden()),
        Kit.Row(
            ButtonCore.Create(out m_compareButton, Str.COMPARE_BUTTON, ButtonStyle.Neutral.Small, CompareButton)
                .Named(EquipmentNames.CompareButton).Hidden(),
            ButtonCurrency.Create(out m_rollPerkButton, ButtonStyle.Premium.Small, RollPerkButton, Icons.Token)
                .Named("RollPerk").Hidden()).Gap(Kit.Gap))
        .Gap(Kit.TightGap).Grow();

    /// <summary>
    /// The click handler captures this call's own index, so each button reports its own slot. The
    /// button and its text share a 150 by 120 cell, which keeps the row's width the same whichever
    /// of them is shown.
    /// </summary>
    Widget AttributeRow(int index) => Kit.Row(
            AttributeInfo.Create(out m_attributes[index], 640).Grow(),
            Kit.Stack(
                ButtonCore.Create(out m_attributeButtons[index], default, ButtonStyle.Confirm.Small,
                    () => OnSelectAttributeAction(index))
                    .Containing(Kit.Icon(Icons.Upgrade, 76)).Named(EquipmentNames.AttributeUpgrade(index)).Sized(150, 120),
                Kit.Label(out m_attributeButtonTexts[index], TextStyle.Heading.Golden).Hidden()).Sized(150, 120))
        .Gap(Kit.TightGap).As(out m_attributeRows[index]);

    Widget Layout()
    {
        // One hand serves the whole set of attribute rows, so it is attached to the screen's root
        // below and not to a single row.
        var hand = TutorialHand.Create(EquipmentNames.AttributeHand, 0, -40).As(out m_upgradeTutHand);
        var details = Kit.Column(
            Kit.Row(Card(), Actions()).Gap(Kit.Gap).Align(Anchor.Top),
            Kit.Inset(Enumerable.Range(0, Armory.ATTRIBUTES_PER_WEAPON).Select(AttributeRow)).Gap(Kit.TightGap).Pad(18),
            WeaponPerk.Create(out m_weaponPerk).As(out m_perkContainer))
            .Gap(Kit.Gap).As(out m_details);
        // With(this) ties this behaviour to the root widget, so hiding the root hides the preview,
        // the details and the hand together.
        return Kit.Column(Preview(), details).Gap(Kit.TightGap).Pad(new Insets(Kit.Margin, 0, Kit.Margin, Kit.Gap))
            .Fill().Named(nameof(WeaponInfoSelection)).With(this).Containing(hand);
    }
}
