/*
 * Stops a run after a jam and offers two ways on. Init fixes the price, counts the prizes at stake
 * and keeps the caller's two callbacks. Giving up runs one and closes; keep trying goes through
 * ShootingGalleryContinue.Pay, which runs the other and then takes the tokens.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>The rifle jammed: pay tokens to pick again, or give up the run's prizes.</summary>
public sealed class ShootingGalleryFailPopup() : PopupBehaviour(Layers.Popup.MM_SGFail)
{
    public const string Path = "UI/MainMenu/ShootingGalleryFailPopup";

    [Wired] Label m_failText;
    [Wired] ButtonCore m_giveUpButton;
    [Wired] ButtonCurrency m_keepTryingButton;
    Action? m_giveUp;
    Action? m_keepTrying;
    int m_cost = 10000;

    public int Cost => m_cost;

    public void Init(Action giveUp, Action keepTrying)
    {
        Widget.FadeTo(1, 0.75f);
        m_cost = ShootingGalleryContinue.Cost();
        m_failText.Text = Strings.FormatNumbered(Str.SG_FAIL_HEADER, ShootingGallery.Instance.GetPendingPrizes().Count);
        m_giveUpButton.SetLabel(Strings.Get(Str.SG_GIVE_UP));
        m_keepTryingButton.SetLabel(Strings.Get(Str.SG_KEEP_TRYING));
        m_keepTryingButton.SetValue(m_cost);
        (m_giveUp, m_keepTrying) = (giveUp, keepTrying);
    }

    public void GiveUpButton()
    {
        UiSound.Play(UiSound.Button);
        m_giveUp?.Invoke();
        Close();
    }

    public void KeepTryingButton()
    {
        // A player short of tokens keeps the popup: Pay has then neither run the callback nor
        // charged anything, and both buttons can still be used.
        if (ShootingGalleryContinue.Pay(m_cost, m_keepTrying))
            Close();
    }

    protected override void OnShown() => Widget.Opacity = 0;

    /// <summary>
    /// Stops the fade begun in Init if the popup goes before its 0.75 s are over.
    /// </summary>
    protected override void OnDestroyed() => Tweens.Kill(Widget);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Red, Str.SG_FAIL_TITLE, null,
        Kit.Image("gallery/jam").Sized(200, 262).With(new Entrance(0.1f)),
        Kit.Message(out m_failText),
        Kit.Buttons(
            ButtonCore.Create(out m_giveUpButton, Str.SG_GIVE_UP, ButtonStyle.Danger, GiveUpButton).Named("GiveUp"),
            ButtonCurrency.Create(out m_keepTryingButton, ButtonStyle.Confirm, KeepTryingButton, Icons.Token)
                .Named("KeepTrying")))
        .With(this);
}
