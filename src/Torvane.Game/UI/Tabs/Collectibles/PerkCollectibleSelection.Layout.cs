/*
 * Builds the widget tree of a perk collectibles tab and assigns the fields that the rest of the
 * class works on. SelectionLayout joins the picture, details, actions and recharge buttons into
 * one panel above the scrolling card grid, then attaches the behaviour. Every widget that may
 * appear is created here once. RefreshPreview later shows, hides and fills them for the selected
 * card, and RefreshList spawns the cards into m_contentRect, so the layout has to be built before
 * either runs.
 */
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.UI.Tabs;

public abstract partial class PerkCollectibleSelection<TCard, TItem>
{
    const float PICTURE = 360;

    [Wired] protected Widget m_container;
    [Wired] protected Widget m_loadingAnimation;
    /// <summary>
    /// Shows the shared render texture that OnStart assigns; ShowPicture makes it visible only when
    /// the kind has model content and that content is available.
    /// </summary>
    [Wired] protected Image m_renderImage3D;
    [Wired] protected Image m_renderImage2D;
    [Wired] protected Label m_ribbonText;
    [Wired] protected RarityText m_rarity;
    [Wired] protected CollectiblePerk m_perk;

    /// <summary>The perk panel's parent, which also holds the charges.</summary>
    [Wired] protected Widget m_perkArea;
    [Wired] protected Label m_charges;
    /// <summary>
    /// Holds the whole redirect row, so switching it off hides both the text and the go button.
    /// </summary>
    [Wired] protected Widget m_redirectDescription;
    [Wired] protected Label m_redirectDescriptionText;
    [Wired] protected ButtonCore m_redirectButton;
    [Wired] protected ShopCardButtons m_buyButton;
    [Wired] protected Label m_noPerkDescriptionText;
    [Wired] protected Widget m_equippedText;
    [Wired] protected ButtonCore m_equipButton;
    [Wired] protected ButtonCurrency m_rechargeButton;
    [Wired] protected ButtonCurrency m_rechargeDisabledButton;
    [Wired] Widget m_recharges;
    [Wired] protected Widget m_contentRect;
    readonly ScrollView m_scroll = new();

    /// <summary>
    /// Stops the scroll before resetting it, since a movement still running could carry the list
    /// away from 0 again.
    /// </summary>
    protected void ScrollToTop()
    {
        m_scroll.Stop();
        m_scroll.Offset = 0;
    }

    /// <summary>What a kind lays over its equip button, as a tutorial's hand.</summary>
    protected virtual Widget? EquipOverlay() => null;

    /// <summary>
    /// Stacks the model image over the flat one and starts it hidden, so the flat picture fills the
    /// frame until ShowPicture finds a model.
    /// </summary>
    Widget Picture() => Kit.Stack(
            Kit.Glow(Palette.Gold.WithAlpha(0.35f), PICTURE + 120),
            Kit.Image(Tone.Navy.Sprite("panel")).Fill(),
            Kit.Picture(out m_renderImage2D).Named("RenderImage2D").Fill(36),
            Kit.Image(out m_renderImage3D, null, ImageMode.Cover).Named("RenderImage3D").Fill(12).Hidden())
        .Sized(PICTURE).Named("Picture");

    /// <summary>The charges belong to the perk: an item without one shows neither.</summary>
    Widget Details() => Kit.Column(
            Kit.Label(out m_ribbonText, TextStyle.Title.Sized(64)).Align(Anchor.Left),
            RarityText.Create(out m_rarity, 40).Align(Anchor.Left),
            Kit.Column(
                    CollectiblePerk.Create(out m_perk),
                    Kit.Row(Kit.Label(out m_charges, TextStyle.Heading.Sized(44)).Align(Anchor.Left).Grow(),
                        Kit.InfoButton(ChargesInfoButton)).Named("Charges"))
                .Gap(Kit.TightGap).Named("PerkArea").As(out m_perkArea),
            Kit.Label(out m_noPerkDescriptionText, TextStyle.Body.Sized(38)).Align(Anchor.Left))
        .Gap(Kit.TightGap).Grow();

    /// <summary>
    /// Puts four alternatives in one place, relying on RefreshPreview to show at most one. An item
    /// with -1 charges and a store offer gets the buy button, without an offer the redirect row;
    /// with 0 or more charges it gets equip, or the equipped pill. The buy button takes its click
    /// handler in OnCreated.
    /// </summary>
    Widget Actions() => Kit.Stack(
            ShopCardButtons.Create(out m_buyButton, ButtonStyle.Confirm).Named(CollectibleNames.Buy).Wide(460),
            Kit.Row(Kit.Label(out m_redirectDescriptionText, TextStyle.Body.Sized(38)).Align(Anchor.Left).Grow(),
                    ButtonCore.Create(out m_redirectButton, Str.GO_BUTTON, ButtonStyle.Neutral.Small, RedirectButton)
                        .Named(CollectibleNames.Go))
                .Named("Redirect").As(out m_redirectDescription),
            Kit.Pill(Kit.Icon("kit/check", 52).Tinted(Palette.Good), Kit.Label(Str.EQUIPPED, TextStyle.Heading.Sized(48)))
                .Tall(120).Named("Equipped").As(out m_equippedText),
            ButtonCore.Create(out m_equipButton, Str.EQUIP, ButtonStyle.Confirm, EquipButton)
                .Named(CollectibleNames.Equip).Wide(400)
                .Containing(EquipOverlay()))
        .Tall(132).Named("Actions");

    /// <summary>
    /// Overlays two buttons of which at most one shows: 0 charges left gives the active one, 3 left
    /// the disabled one, and -1, not owned, neither.
    /// </summary>
    Widget Recharge() => Kit.Stack(
            ButtonCurrency.Create(out m_rechargeButton, ButtonStyle.Primary, RechargeButton, Icons.Token)
                .Named(CollectibleNames.Recharge),
            ButtonCurrency.Create(out m_rechargeDisabledButton, ButtonStyle.Quiet, null, Icons.Token).Named("RechargeDisabled")
                .Set<Button>(button => button.Interactable = false))
        .Named("Recharges").As(out m_recharges);

    /// <summary>
    /// EquipOverlay is called while this tree is being built, before With attaches the behaviour,
    /// so an override can't count on the finished tab. Labels runs last because it needs the
    /// buttons that the out arguments assign.
    /// </summary>
    protected Widget SelectionLayout(string name) => Kit.Column(
            Kit.Stack(
                Kit.Panel(
                        Kit.Row(Picture(), Details()).Gap(Kit.Gap).Align(Anchor.Top),
                        Kit.Row(Actions().Grow(), Recharge()).Gap(Kit.Gap))
                    .Gap(Kit.Gap).Named("Detail").As(out m_container),
                Kit.Spinner().As(out m_loadingAnimation)).AtLeast(height: 560),
            // The cards keep their least size on a narrow window; on a wider one they grow to share the width, and rows that
            // leave the panel room to spare share its height.
            Kit.Inset(Kit.Scroll(Kit.Grid(out m_contentRect, 0, UI.CardSize.Small)
                .Set<GridLayout>(grid => grid.Grows = grid.Spreads = true)
                .Pad(new Insets(Kit.TightGap, 36, Kit.TightGap, Kit.TightGap)), m_scroll)).Pad(6).Grow())
        .Gap(Kit.Gap).Fill().Named(name).With(this).Set(_ => Labels());

    void Labels()
    {
        m_rechargeButton.SetLabel(Strings.Get(Str.RECHARGE));
        m_rechargeDisabledButton.SetLabel(Strings.Get(Str.RECHARGE));
        m_noPerkDescriptionText.Text = Strings.Get(Kind.NoPerkText);
    }
}
