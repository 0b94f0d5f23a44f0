using Torvane.UI.Tabs;
using static Torvane.Economy.Boosters;

namespace Torvane.UI;

public sealed partial class BoosterCard
{
    [Wired] Image m_action;
    [Wired] Widget m_priceIcon;
    [Wired] Label m_actionText;
    [Wired] Widget m_equipHand;

    [Wired] Widget m_actionRoom;

    /// <summary>The room that the action's word leaves at each rounded end of its button.</summary>
    const float ACTION_END = 24;

    /// <summary>The action's height, and how far its middle lies below the card's lower edge.</summary>
    const float ACTION_HEIGHT = 84, ACTION_DROP = 14;

    /// <summary>
    /// What the card keeps free above its foot while the action shows: the part of the button that lies over the card, less the
    /// card's own padding, and a gap, so that the count ("Tienes: 0") stands clear above the button.
    /// </summary>
    static float ActionRoom => ACTION_HEIGHT / 2 - ACTION_DROP - Kit.CardPadding.Bottom + Kit.Gap;

    protected override Widget FootRoom() => Kit.Space(ActionRoom).As(out m_actionRoom);

    // The action is a face of the card's own tap; it hangs below the card, so it takes the tap there too. Its word keeps
    // clear of the button's rounded ends, so that a long one, such as "EQUIPAGGIA", shrinks rather than runs over them.
    protected override Widget Layout() => base.Layout().Containing(
        Kit.Image(out m_action).Sized(NaturalSize.X - Kit.TightGap, ACTION_HEIGHT).Over(Anchor.Bottom, 0, -ACTION_DROP)
            .Clickable(OnClick).Containing(
            Kit.Row(Kit.Icon(Icons.Token, 52).As(out m_priceIcon),
                Kit.Label(out m_actionText, TextStyle.Tag.Sized(Legible(40)) with { MinSize = 24 }))
                .Gap(6).Fill(new Insets(ACTION_END, 4, ACTION_END, 16)),
            TutorialHand.Create("EquipHand").As(out m_equipHand)));

    void Refresh(DisplayType displayType)
    {
        m_displayType = displayType;
        if (m_boosterCfg.m_type != BoosterType.Length)
        {
            SetRarity(m_boosterCfg.m_rarity, RarityNoun.Booster);
            (m_nameText.Text, m_image.Sprite) = (m_boosterCfg.GetText(), Icons.Boosters.Get(m_boosterCfg.m_icon));
        }
        ShowRarityText(displayType is DisplayType.Generic or DisplayType.GachaPreview or DisplayType.BoostersFeatureUnlock);
        m_bottomCountText.Node.Active = displayType == DisplayType.GachaPreview;
        SetCountTextWithYouHave(m_quantity);
        SetIndicatorText(displayType switch
        {
            DisplayType.FindingOpponent => Strings.Get(Str.EQUIPPED),
            DisplayType.Opponent => Strings.Get(Str.ARENA_OPPONENT),
            _ => null,
        });
        Button.Interactable = displayType switch
        {
            DisplayType.Generic or DisplayType.GachaPreview => false,
            DisplayType.InstantBuy => IsAffordable,
            DisplayType.Buy or DisplayType.Equipped => HasShop,
            DisplayType.Opponent => GetBoosterType() is not (BoosterType.None or BoosterType.Length),
            _ => true,
        };
        m_action.Node.Require<Button>().Interactable = Button.Interactable;
        ShowAction();
    }

    void ShowAction()
    {
        (Tone Tone, string? Text) action = m_displayType switch
        {
            DisplayType.Equipment => (Tone.Gold, Capitals.Of(Strings.Get(Str.SHOP_TITLE_BOOSTERS))),
            DisplayType.Equipped or DisplayType.InstantEquipped => (Tone.Blue, Strings.Get(Str.EQUIPPED)),
            DisplayType.Equip or DisplayType.InstantEquip => (Tone.Gold, Strings.Get(Str.EQUIP)),
            DisplayType.Buy => (Tone.Green, HasShop ? Strings.Get(Str.BUY) : null),
            DisplayType.InstantBuy => (IsAffordable ? Tone.Green : Tone.Grey, Formatting.GetStringWithDecimalSeparator(Price)),
            DisplayType.InstantConfirm => (Tone.Gold, Capitals.Of(Strings.Get(Str.CONFIRM))),
            DisplayType.FindingOpponent => (Tone.Blue, Strings.Get(Str.CHOOSE_BOOSTER)),
            _ => (Tone.Grey, null),
        };
        m_action.Node.Active = m_actionRoom.Active = action.Text is not null;
        m_action.Show(action.Tone.Sprite("button"));
        m_actionText.Text = action.Text;
        m_priceIcon.Active = m_displayType == DisplayType.InstantBuy;
        m_equipHand.Active = m_boosterShowEquipTutorialHand && m_displayType is DisplayType.Equip or DisplayType.InstantEquip;
    }
}
