using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Offers one more life for tokens, right after the card game's last life was lost.</summary>
public sealed class BlackjackLastChancePopup() : PopupBehaviour(Layers.Popup.MM_BlackjackLastChance)
{
    public const string Path = "UI/MainMenu/BlackjackLastChancePopup";

    /// <summary>Buys the life; true when it was bought, and the popup may close.</summary>
    public delegate bool ContinueCallback();

    [Wired] Label m_titleText;
    [Wired] Label m_descriptionText;
    [Wired] Image m_background;
    [Wired] ButtonCurrency m_buttonAddLife;

    ContinueCallback? m_callback;
    Sequence? m_sequence;
    Color m_backgroundColor;

    public void Init(ContinueCallback callback, bool isPremium)
    {
        var manager = BlackjackTLEManager.Instance;
        m_titleText.Say(Str.BLACKJACK_LAST_CHANCE_TITLE);
        m_descriptionText.Say(Str.BLACKJACK_LAST_CHANCE_MESSAGE);
        m_buttonAddLife.SetLabel(Strings.Get(Str.CONTINUE));
        m_buttonAddLife.SetCurrencyType(manager.GetAddLifeCurrencyType());
        m_buttonAddLife.SetValue(Strings.Format(Str.BLACKJACK_ADD_LIFE,
            Formatting.GetStringWithDecimalSeparator(manager.GetAddLifeFee(isPremium))));
        m_callback = callback;
    }

    /// <summary>The heart behind the offer beats while the popup is open.</summary>
    protected override void OnShown()
    {
        m_backgroundColor = m_background.Color;
        m_sequence = Tweens.Sequence()
            .Append(m_background.TintTo(Color.White, 0.5f).Eased(Ease.Linear))
            .Append(m_background.TintTo(m_backgroundColor, 0.5f).Eased(Ease.Linear))
            .Looped().For(this);
    }

    protected override void OnHidden() => m_sequence?.Kill();

    protected override void OnUpdate()
    {
        if (TakeBack())
            CloseButton();
    }

    /// <summary>Stays open when the life was not bought, under the shortfall's popup.</summary>
    public void ContinueButton()
    {
        if (m_callback?.Invoke() == true)
            CloseButton();
    }

    public void MissOutButton() => CloseButton();

    public void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Red, "", CloseButton,
            Kit.Stack(
                Kit.Glow(Palette.Bad.WithAlpha(0.5f), 460),
                Kit.Icon("icons/heart", 220).As(out m_background).Tinted(Color.Hex(0xFFB0B0))).Tall(260),
            Kit.Message(out m_descriptionText),
            Kit.Buttons(
                Kit.Button(Str.MISS_OUT, ButtonStyle.Quiet, MissOutButton).Named("MissOutButton"),
                ButtonCurrency.Create(out m_buttonAddLife, ButtonStyle.Confirm, ContinueButton, Icons.Token)
                    .Named("ContinueButton")))
        .As(out m_titleText).With(this);
}
