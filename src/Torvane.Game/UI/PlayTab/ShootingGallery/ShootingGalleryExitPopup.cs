/*
 * Asks for confirmation before a run is left, in a collecting and a failing form. Init takes the
 * form and two callbacks, picks the texts and buttons to match and lists the pending prizes; the
 * header text is set by a separate call. Collect and give up share GiveUpButton, while play on and
 * keep trying share KeepTryingButton, where the stored type decides whether tokens are asked for.
 * What leaving or going on does to the run is up to the callbacks.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// Leaving the gallery: from the back button, collect the prizes or play on; after a jam, give them up or pay to pick again.
/// The run's prizes are listed, newest first.
/// </summary>
public sealed class ShootingGalleryExitPopup() : PopupBehaviour(Layers.Popup.MM_SGExit)
{
    static readonly Vector2 s_card = ShootingGalleryPrizes.PopupCard;

    public const string Path = "UI/MainMenu/ShootingGalleryExitPopup";

    public enum ExitPopupType { ExitCollect, ExitFail, Length }

    const float EMPTY_TOP_PADDING = 200;

    [Wired] Label m_titleText;
    [Wired] Label m_headerText;
    [Wired] Widget m_headerFrame;
    [Wired] Label m_descText;
    [Wired] Label m_itemsText;
    [Wired] Widget m_content;
    [Wired] Widget m_contentLayout;
    [Wired] ButtonCore m_collectButton;
    [Wired] ButtonCore m_giveUpButton;
    [Wired] ButtonCurrency m_keepTryingButton;
    [Wired] ButtonCore m_continueButton;
    readonly List<Widget> m_list = [];
    ExitPopupType m_type;
    Action? m_giveUp;
    Action? m_continue;
    int m_cost = 10000;

    public int Cost => m_cost;

    public void Init(ExitPopupType type, Action giveUp, Action? continueAction)
    {
        Widget.FadeTo(1, 0.75f);
        // Worked out once and kept, so that the price on the button is also the one charged.
        m_cost = ShootingGalleryContinue.Cost();
        m_type = type;
        m_titleText.Say(Str.ARE_YOU_SURE);
        var prizes = ShootingGallery.Instance.GetPendingPrizes();
        m_itemsText.Text = Strings.FormatNumbered(Str.SG_ITEMS_COLLECTED, prizes.Count);
        m_collectButton.SetLabel(Strings.Get(Str.COLLECT));
        m_giveUpButton.SetLabel(Strings.Get(Str.SG_GIVE_UP));
        m_keepTryingButton.SetLabel(Strings.Get(Str.SG_KEEP_TRYING));
        m_keepTryingButton.SetValue(m_cost);
        m_continueButton.SetLabel(Strings.Get(Str.SG_PLAY_ON));
        m_descText.Say(type == ExitPopupType.ExitCollect ? Str.SG_EXIT_DESCR_COLLECT : Str.SG_EXIT_DESCR_FAIL);
        bool collect = type == ExitPopupType.ExitCollect;
        m_collectButton.Widget.Active = m_continueButton.Widget.Active = collect;
        m_giveUpButton.Widget.Active = m_keepTryingButton.Widget.Active = !collect;
        (m_giveUp, m_continue) = (giveUp, continueAction);

        // With nothing to collect, the list and header go, and give up replaces collect even for
        // ExitCollect; the play-on or keep-trying button stays as set above.
        if (prizes.Count == 0)
        {
            m_descText.Say(Str.SG_EXIT_DESCR_FAIL);
            m_itemsText.Widget.Active = m_content.Active = m_headerFrame.Active = false;
            m_contentLayout.Pad(new Insets(0, EMPTY_TOP_PADDING, 0, 0));
            m_collectButton.Widget.Active = false;
            m_giveUpButton.Widget.Active = true;
            return;
        }
        ShootingGalleryPrizes.List(m_content, prizes, s_card);
        m_list.AddRange(m_content.Children.OfType<Widget>());
    }

    /// <summary>
    /// Init doesn't write this text. When there are no prizes it stays out of sight, because Init
    /// hides the frame around it.
    /// </summary>
    public void SetHeaderText(int stagesLeft) => m_headerText.Text = Strings.FormatNumbered(Str.SG_EXIT_HEADER, stagesLeft);

    public void GiveUpButton()
    {
        UiSound.Play(UiSound.Button);
        m_giveUp?.Invoke();
        Close();
    }

    public void KeepTryingButton()
    {
        if (m_type == ExitPopupType.ExitFail)
        {
            // Pay returns false when the player is short of tokens, and the popup then stays open
            // for another choice. On success it has already played the button sound, so none is
            // played here.
            if (ShootingGalleryContinue.Pay(m_cost, m_continue))
                Close();
            return;
        }
        UiSound.Play(UiSound.Button);
        m_continue?.Invoke();
        Close();
    }

    /// <summary>
    /// Transparent at first; the fade in Init brings the popup to full opacity in 0.75 s.
    /// </summary>
    protected override void OnShown() => Widget.Opacity = 0;

    /// <summary>
    /// Ends that fade if the popup goes before it is over, so that no tween works on a destroyed
    /// widget.
    /// </summary>
    protected override void OnDestroyed() => Tweens.Kill(Widget);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, null,
        Kit.Column(
            Kit.Pill(Kit.Label(out m_headerText, TextStyle.Name.Golden)).As(out m_headerFrame),
            Kit.Message(out m_descText),
            Kit.Label(out m_itemsText, TextStyle.Muted).Tall(52),
            Kit.CardShelf(out m_content, s_card).Tall(s_card.Y + 48).Named("PrizeList"))
            .Gap(Kit.TightGap).As(out m_contentLayout),
        Kit.Buttons(
            ButtonCore.Create(out m_collectButton, Str.COLLECT, ButtonStyle.Confirm, GiveUpButton).Named("Collect"),
            ButtonCore.Create(out m_giveUpButton, Str.SG_GIVE_UP, ButtonStyle.Danger, GiveUpButton).Named("GiveUp"),
            ButtonCore.Create(out m_continueButton, Str.SG_PLAY_ON, ButtonStyle.Neutral, KeepTryingButton).Named("PlayOn"),
            ButtonCurrency.Create(out m_keepTryingButton, ButtonStyle.Confirm, KeepTryingButton, Icons.Token)
                .Named("KeepTrying")))
        .With(this);
}
