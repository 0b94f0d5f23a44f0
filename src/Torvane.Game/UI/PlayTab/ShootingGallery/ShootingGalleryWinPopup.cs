/*
 * Shows the run's pending prizes and passes the claim back to whoever opened the popup. Init has
 * to follow the popup's creation, since it fills the labels and the shelf that Layout wires and
 * stores the action that CollectButton runs.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Every wave of the run was won: the prizes, and the button that takes them.</summary>
public sealed class ShootingGalleryWinPopup() : PopupBehaviour(Layers.Popup.MM_SGWin)
{
    static readonly Vector2 s_card = ShootingGalleryPrizes.PopupCard;

    public const string Path = "UI/MainMenu/ShootingGalleryWinPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_headerText;
    [Wired] Label m_itemsText;
    [Wired] Widget m_content;
    [Wired] ButtonCore m_collectButton;
    readonly List<Widget> m_list = [];
    /// <summary>
    /// Null until Init; a press before that only closes the popup.
    /// </summary>
    Action? m_collect;

    public void Init(Action collect)
    {
        m_titleText.Say(Str.EVENT_COMPLETED);
        m_headerText.Say(Str.SG_WIN_HEADER);
        // Read while the prizes are still pending. The count and the shelf use this one list, so
        // they agree.
        var prizes = ShootingGallery.Instance.GetPendingPrizes();
        m_itemsText.Text = Strings.FormatNumbered(Str.SG_ITEMS_COLLECTED, prizes.Count);
        m_collectButton.SetLabel(Strings.Get(Str.CLAIM));
        m_collect = collect;
        ShootingGalleryPrizes.List(m_content, prizes, s_card);
        m_list.AddRange(m_content.Children.OfType<Widget>());
        UiSound.Play("Sfx/sfx_amb_crowd_cheer_02");
    }

    /// <summary>The exit popup's header, which the screen does not ask the win popup for.</summary>
    public void SetHeaderText(int stagesLeft) => m_headerText.Text = Strings.FormatNumbered(Str.SG_EXIT_HEADER, stagesLeft);

    public void CollectButton()
    {
        UiSound.Play(UiSound.Claim);
        // The popup grants nothing itself: the gallery screen passes RetrieveWinRewards here,
        // which flushes the prizes and switches the menu.
        m_collect?.Invoke();
        Close();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Gold, Str.EVENT_COMPLETED, null,
        Kit.Confetti(),
        Kit.Label(out m_headerText, TextStyle.Heading.Golden).Tall(72),
        Kit.Label(out m_itemsText, TextStyle.Muted).Tall(52),
        Kit.CardShelf(out m_content, s_card).Tall(s_card.Y + 48).Named("PrizeList"),
        ButtonCore.Create(out m_collectButton, Str.CLAIM, ButtonStyle.Confirm.Large, CollectButton).Named("Claim"))
        .As(out m_titleText).With(this);
}
