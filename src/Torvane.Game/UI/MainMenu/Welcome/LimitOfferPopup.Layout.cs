using Torvane.Shop;

namespace Torvane.UI.MainMenu;

public sealed partial class LimitOfferPopup
{
    /// <summary>The pictures of the pages: the three newcomer bundles, the general page, any other offer.</summary>
    static readonly (string Icon, Tone Tone)[] s_pages =
    [
        ("icons/classes/BoltAction", Tone.Blue), ("icons/classes/SemiAuto", Tone.Purple), ("icons/classes/Shotgun", Tone.Red),
        (PlayTab.FeatureIcons.Offer, Tone.Gold), (PlayTab.FeatureIcons.Chained, Tone.Green),
    ];

    [Wired] Image m_bg;
    [Wired] Label m_Title;
    [Wired] Label m_Desc;
    [Wired] Label m_Label;
    [Wired] Label m_QLTitle;
    [Wired] Widget m_PopupGenericBackground;
    [Wired] ShopOfferBig m_QLShopOffer;
    [Wired] Widget m_rewards;

    readonly Widget[] m_Arenas = new Widget[s_pages.Length];

    [Template(Path)]
    Widget Layout()
    {
        var popup = Kit.Popup(null,
            Kit.Window(Tone.Gold, "", CloseButton,
                Kit.Stack(
                    Kit.Rays(Palette.Gold.WithAlpha(0.3f), 760).With(new Spin(-6)),
                    Kit.Stack(s_pages.Select((page, i) => Kit.Image(page.Tone.Sprite("disc")).Sized(320)
                        .Containing(Kit.Icon(page.Icon, 200).At(Anchor.Center, 0, 6)).As(out m_Arenas[i]).Hidden())),
                    Kit.Label(out m_QLTitle, TextStyle.LongTitle.Golden).Tall(2 * TextStyle.Title.Size).Dock(Anchor.Bottom)
                        .Hidden())
                    .Tall(470),
                // What the offer holds, as the shop shows it, above its price.
                Kit.Row().Gap(Kit.TightGap).Named("Rewards").As(out m_rewards).Hidden(),
                Kit.Label(out m_Desc, TextStyle.Body),
                Kit.Button("", ButtonStyle.Premium.Large, ActionButton).Named("ActionButton").As(out m_Label))
                .As(out m_Title))
            .As(out m_PopupGenericBackground);
        // The pages fade through the popup's own dimmer, so that the screen behind is dimmed once.
        m_bg = popup.FindDeep("Dimmer")!.Require<Image>();
        return Kit.Layer(popup, new Widget("QLShopOffer").With(new ShopOfferBig()).As(out m_QLShopOffer).Hidden());
    }
}
