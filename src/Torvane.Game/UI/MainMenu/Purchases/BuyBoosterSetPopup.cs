/*
 * Offers packs of one booster and the button to equip it. Layout creates a fixed row of tiles
 * through Tiles, and Refresh fills as many as there are packs and hides the rest. OnUpdate calls
 * Refresh whenever the profile's change count differs from the stored one, which is how a granted
 * pack or a new equipped booster reaches the screen. Init sets the booster first, since Refresh
 * and the buttons all work from it.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

/// <summary>
/// The screen of a booster that the shop sells packs of: its card, its perks, up to three packs to buy for tokens and the
/// button to equip it. It stays open through a purchase and shows the new count once the pack is granted.
/// </summary>
public sealed class BuyBoosterSetPopup() : PopupBehaviour(Layers.Popup.MM_ShopBuy)
{
    public const string Path = "UI/MainMenu/BuyBoosterSetPopup";

    /// <summary>
    /// The number of tiles built; packs past the third are not shown.
    /// </summary>
    public const int MAX_BOOSTERS = 3;

    /// <summary>The looks of the equip button.</summary>
    const int EQUIP = 0, NONE_OWNED = 1, EQUIPPED = 2;

    [Wired] Label m_titleText;
    [Wired] BoosterCard m_boosterCard;
    [Wired] ButtonGraphicSwitch m_buttonSwitch;
    [Wired] Label m_equipText;
    [Wired] BoosterPerks m_perks;
    /// <summary>
    /// Filled by Tiles while the layout is built, which must happen before Refresh touches the
    /// entries.
    /// </summary>
    readonly ShopCardBooster[] m_boosters = new ShopCardBooster[MAX_BOOSTERS];
    [Wired] Label m_sectionTitle;
    [Wired] Widget m_boosterEquipTutorialHand;
    Boosters.BoosterType m_boosterType = Boosters.BoosterType.Length;
    /// <summary>
    /// The profile's change count at the last Refresh; -1 until the first.
    /// </summary>
    int m_profileChangesCount = -1;

    public IReadOnlyList<ShopCardBooster> Packs => m_boosters;

    public void Init(Boosters.BoosterType boosterType, bool showTutorialHand)
    {
        m_boosterType = boosterType;
        m_perks.Init(boosterType);
        m_titleText.Text = Boosters.Instance.GetBoosterText(boosterType);
        m_sectionTitle.Text = Strings.Get(Str.BOOSTER_GET_MORE);
        Refresh();
        // The hand is decided here and not in Refresh, so a redraw neither brings it back nor
        // hides it; EquipButton takes it away. It is not shown for a booster already equipped.
        m_boosterEquipTutorialHand.Active = showTutorialHand && PlayerProfile.Instance.GetEquippedBooster() != boosterType;
    }

    public void EquipButton()
    {
        UiSound.Play(UiSound.Equip);
        PlayerProfile.Instance.EquipBooster(m_boosterType);
        m_perks.CancelPerkInfo();
        m_boosterEquipTutorialHand.Active = false;
    }

    public void CloseButton()
    {
        // Only a player leaving with none of this booster is reported, and only while the online
        // manager exists. The quantity is the one on the card, read before the popup closes.
        if (m_boosterCard.GetQuantity() == 0 && OnlineManager.HasInstance)
            OnlineManager.Instance.CorvaleManager.OnEnterBuyBoostersPopup(false, m_boosterType);
        Close(UiSound.Close);
    }

    protected override void OnUpdate()
    {
        if (TakeBack())
            CloseButton();
        else if (m_profileChangesCount != PlayerProfile.Instance.GetChangesCountSinceStart())
            Refresh();
    }

    /// <summary>The packs, one tile each, and the equip button by what the player holds.</summary>
    void Refresh()
    {
        // A booster without packs may give null, which is treated as an empty list and hides every
        // tile.
        var packs = Boosters.Instance.GetShopBoosters(m_boosterType) ?? [];
        for (int i = 0; i < MAX_BOOSTERS; i++)
        {
            var tile = m_boosters[i];
            // With 2 packs, tiles 0 and 1 are shown and tile 2 is hidden. The hidden tile keeps
            // its earlier content, as the loop moves on before setting it.
            tile.Widget.Active = i < packs.Count;
            if (i >= packs.Count)
                continue;
            var pack = packs[i];
            tile.SetBehaviourType(ShopElement.BehaviourType.Buy);
            tile.SetEntryId(pack.id);
            tile.SetSortIdx(pack.sortIdx);
            tile.SetName(pack.title);
            tile.SetBooster(m_boosterType, pack.quantity);
            tile.SetDescription("");
            tile.SetRibbonType(ShopCard.RibbonType.Undefined);
            tile.SetCustomTag(pack.ql_customTag);
            tile.SetButtonPrice(ShopData.PaymentType.Tokens, pack.oldPrice, pack.price);
        }

        // Must precede the quantity check below, which asks the card.
        m_boosterCard.SetDefinition(m_boosterType, BoosterCard.DisplayType.Generic);
        bool equipped = PlayerProfile.Instance.GetEquippedBooster() == m_boosterType;
        // Being equipped is tested first, so an equipped booster with a quantity of 0 shows
        // EQUIPPED rather than NONE_OWNED. Otherwise 0 gives NONE_OWNED and 3 gives EQUIP.
        m_buttonSwitch.SetDisplayType(equipped ? EQUIPPED : m_boosterCard.GetQuantity() == 0 ? NONE_OWNED : EQUIP);
        // This label belongs to the first look only; the other two carry fixed texts from Layout.
        m_equipText.Text = Strings.Get(equipped ? Str.EQUIPPED : Str.EQUIP);
        m_profileChangesCount = PlayerProfile.Instance.GetChangesCountSinceStart();
    }

    Widget Tiles()
    {
        var tiles = new Widget[MAX_BOOSTERS];
        for (int i = 0; i < MAX_BOOSTERS; i++)
            tiles[i] = ShopCardBooster.Create(out m_boosters[i]).Named($"BoosterPack{i}");
        return Kit.Row(tiles).Gap(Kit.Gap).Named("Packs");
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, CloseButton,
            Kit.Row(
                Kit.Column(Kit.Space(48), GenericCard.Create(out m_boosterCard, UI.CardSize.Large)).Gap(0),
                ButtonGraphicSwitch.Create(out m_buttonSwitch, ButtonStyle.Confirm, EquipButton,
                        new ButtonGraphicSwitch.DisplayAspect(ButtonStyle.Confirm.Sprite,
                            Kit.Label(out m_equipText, ButtonStyle.Confirm.Lettering)),
                        new ButtonGraphicSwitch.DisplayAspect(ButtonStyle.Neutral.Sprite,
                            Kit.Label(Str.EQUIP, ButtonStyle.Neutral.Lettering),
                            Interactable: false),
                        new ButtonGraphicSwitch.DisplayAspect(ButtonStyle.Quiet.Sprite,
                            Kit.Label(Str.EQUIPPED, ButtonStyle.Quiet.Lettering),
                            Interactable: false))
                    .Named("EquipBooster")
                    .Containing(TutorialHand.Create("BoosterEquipHand").Hidden().As(out m_boosterEquipTutorialHand)))
                .Gap(Kit.Gap * 2),
            BoosterPerks.Create(out m_perks),
            Kit.Section(Str.BOOSTER_GET_MORE).Set<Label>(label => m_sectionTitle = label),
            Tiles())
        .Named(nameof(BuyBoosterSetPopup)).With(this);
}
