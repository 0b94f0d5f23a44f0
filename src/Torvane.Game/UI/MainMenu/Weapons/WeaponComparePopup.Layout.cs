/*
 * Builds the comparison dialog's widget tree and fills the fields that the popup's logic writes
 * to. The factories' out arguments store the two cards, the attribute rows and the equip button
 * while Layout runs; Init and Refresh then set their texts, bars and faces, so the tree must exist
 * before Init is called.
 */
using Torvane.Economy;
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

public sealed partial class WeaponComparePopup
{
    [Wired] Label m_titleText;
    [Wired] WeaponCard m_equippedPrefab;
    [Wired] WeaponCard m_selectedPrefab;
    [Wired] Label m_seeAtMaxText;
    [Wired] ButtonGraphicSwitch m_equipButton;
    [Wired] Widget m_equipWeaponTutorialHand;
    /// <summary>
    /// Filled by Layout, one row per attribute slot; Refresh hides a row when either weapon has no
    /// attribute at its index.
    /// </summary>
    readonly AttributeCompareInfo[] m_attributes = new AttributeCompareInfo[Armory.ATTRIBUTES_PER_WEAPON];

    static int StageCaps => Armory.Instance.GetConfig().WeaponAttributesCapping.Length;

    static Widget Side(out WeaponCard card) => Kit.Stack(GenericCard.Create(out card, new Vector2(220, 283))).Grow();

    /// <summary>
    /// Select is lazy, so m_attributes gets its rows only as Kit.Inset enumerates it. The equip
    /// button's faces go by position: Refresh passes 0 for the confirm face and 1 for the one that
    /// cannot be pressed.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.COMPARE_ITEM_TITLE, CloseButton,
            Kit.Row(Side(out m_equippedPrefab), Kit.Label("VS", TextStyle.Title.Golden).Hug(), Side(out m_selectedPrefab))
                .Gap(Kit.Gap).Pad(new Insets(0, 36, 0, 0)),
            Kit.Inset(Enumerable.Range(0, Armory.ATTRIBUTES_PER_WEAPON)
                .Select(index => AttributeCompareInfo.Create(out m_attributes[index], StageCaps))).Gap(Kit.Gap).Pad(Kit.Gap),
            Kit.Button(ButtonStyle.Neutral.Small, SeeAtMaxButton,
                    Kit.Label(out m_seeAtMaxText, ButtonStyle.Neutral.Small.Lettering))
                .Named("SeeAtMax"),
            ButtonGraphicSwitch.Create(out m_equipButton, ButtonStyle.Confirm.Large, EquipButton,
                    new ButtonGraphicSwitch.DisplayAspect(ButtonStyle.Confirm.Sprite,
                        Kit.Label(Str.EQUIP, ButtonStyle.Confirm.Lettering)),
                    new ButtonGraphicSwitch.DisplayAspect(ButtonStyle.Neutral.Sprite,
                        Kit.Label(Str.EQUIP, ButtonStyle.Neutral.Lettering), Interactable: false))
                .Named(EquipmentNames.CompareEquipButton).Wide(480)
                .Containing(TutorialHand.Create(EquipmentNames.CompareEquipHand).As(out m_equipWeaponTutorialHand)))
        .As(out m_titleText).With(this);
}
