/*
 * Builds the widget tree of the friends invite screen and gives the class its references to it.
 * Create constructs the selection and runs Layout, where the out arguments and As calls assign the
 * fields while the tree is put together. With(this) comes last, so OnCreated, Init and Refresh
 * find those fields set. The texts shown are written later by Init and Refresh.
 */
using Torvane.UI.PlayTab;

namespace Torvane.UI.Tabs;

public sealed partial class FriendsInviteSelection
{
    [Wired] Label m_titleText;
    [Wired] Label m_shareInvite;
    [Wired] Label m_friendJoins;
    [Wired] Label m_fillBar;
    /// <summary>
    /// Written by WriteProgress while the count tween runs, apart from the slider's own tween. With
    /// 3 friends and a cap of 5, the text counts to 3 as the bar fills to 0.6.
    /// </summary>
    [Wired] Label m_progressText;
    [Wired] Label m_popupTitle;
    [Wired] ButtonCore m_inviteButton;
    [Wired] Widget m_infoPanel;
    [Wired] FillBar m_progressSlider;
    [Wired] CurrencyCard m_tokensCard;
    /// <summary>
    /// Starts hidden; Refresh shows it when the friends reach the cap or the cap is negative, and
    /// ShowsReached reads it back.
    /// </summary>
    [Wired] Widget m_reachedTick;
    [Wired] Avatar m_playerAvatar;
    /// <summary>
    /// Layout fills the slots by index and Init pairs them in order with three string ids. Zip
    /// stops at the shorter list, so another paragraph needs a larger array, another message and
    /// another id.
    /// </summary>
    readonly Label[] m_popupTexts = new Label[3];

    public static Widget Create(out FriendsInviteSelection selection) => (selection = new FriendsInviteSelection()).Layout();

    Widget Layout() => Kit.Layer(
        Kit.Backdrop(),
        Kit.Column(
            Kit.Row(Kit.Space(84), Kit.Label(out m_titleText, TextStyle.Title).Grow(), Kit.InfoButton(OpenInfo)).Wide(900),
            Kit.Stack(
                Kit.Rays(Palette.Gold.WithAlpha(0.25f), 700).With(new Spin(-6)),
                Kit.Icon(FeatureIcons.Friends, 300).With(new Entrance(0.1f)),
                Avatar.Create(out m_playerAvatar, 150).Over(Anchor.Right, -190, -20)).Tall(380),
            Kit.Panel(
                Kit.Label(out m_shareInvite, TextStyle.Heading).Tall(72),
                Kit.Label(out m_friendJoins, TextStyle.Body),
                Kit.Row(
                    Kit.Column(
                        Kit.Label(out m_fillBar, TextStyle.Muted).Tall(48),
                        Kit.Bar(out m_progressSlider, out m_progressText, Tone.Green, 64)).Gap(Kit.TightGap).Grow(),
                    Kit.Stack(
                        GenericCard.Create(out m_tokensCard, CardSize.Small),
                        Kit.Icon("kit/check", 72).Over(Anchor.TopRight, -6, -6).Named("Reached").As(out m_reachedTick).Hidden())
                    .Sized(CardSize.Small)).Gap(Kit.Gap).Tall(CardSize.Small.Y + 72))
                .Gap(Kit.Gap).Pad(36).Wide(900),
            ButtonCore.Create(out m_inviteButton, Str.BUTTON_INVITE, ButtonStyle.Primary.Large, InviteButton).Named("Invite"))
            .Gap(Kit.Gap).Align(Anchor.Top).Fill(new Insets(36, 36, 36, 24)),
        Kit.Popup(CloseInfo,
            Kit.Window(Tone.Blue, "", CloseInfo,
                Kit.Column(Kit.Message(out m_popupTexts[0]), Kit.Message(out m_popupTexts[1]), Kit.Message(out m_popupTexts[2]))
                    .Gap(Kit.TightGap)))
            .As(out m_popupTitle).Named("Info").As(out m_infoPanel).Hidden())
        .Named(nameof(FriendsInviteSelection)).With(this);
}
