namespace Torvane.UI.Tabs;

/// <summary>
/// One reward of a spending stage: its card, a collect label while it can be claimed, and a tick once it has been.
/// </summary>
public sealed class CurrencySpentReward : WidgetBehaviour
{
    [Wired] Widget m_container;
    [Wired] Label m_collectText;
    [Wired] Widget m_claimed;
    [Wired] Widget m_claimButton;
    GenericCard? m_shopCard;
    Action? m_claim;
    Tween? m_pulse;

    public bool IsClaimable => m_collectText.Widget.Active;

    public bool IsClaimed => m_claimed.Active;

    public GenericCard? Card => m_shopCard;

    public static Widget Create(out CurrencySpentReward holder)
    {
        var made = holder = new CurrencySpentReward();
        return Kit.Column(
                new Widget("Card").Sized(CardSize.Small).As(out made.m_container).Containing(
                    Kit.Layer(
                        Kit.Rounded(Palette.Ink.WithAlpha(0.55f)).Fill(new Insets(8, 8)),
                        Kit.Image(Tone.Green.Sprite("disc")).Sized(96).At(Anchor.Center)
                            .Containing(Kit.Icon("kit/check", 64).At(Anchor.Center, 0, 3)))
                        .Named("Claimed").As(out made.m_claimed).Hidden(),
                    Kit.Layer().Clickable(made.Claim).Named("Claim").As(out made.m_claimButton).Hidden()),
                Kit.Label(out made.m_collectText, Str.COLLECT, TextStyle.Tag.Golden).Tall(44))
            .Gap(6).Named(nameof(CurrencySpentReward)).With(made);
    }

    protected override void OnCreated() => m_collectText.Say(Str.COLLECT);

    public Widget GetContainer() => m_container;

    /// <summary>The card, which tells of its item when tapped; while the reward can be claimed a tap claims it instead.</summary>
    public void SetShopCard(GenericCard card, Action claim)
    {
        (m_shopCard, m_claim) = (card, claim);
        InfoPopups.ExplainOnTap(card);
        m_claimed.SiblingIndex = m_container.Children.Count - 1;
        m_claimButton.SiblingIndex = m_container.Children.Count - 1;
    }

    void Claim() => m_claim?.Invoke();

    /// <summary>A claimable card pulses under its collect label; a claimed one shows its tick and takes no taps.</summary>
    public void Refresh(bool locked, bool claimable, bool claimed)
    {
        m_claimed.Active = claimed;
        m_collectText.Widget.Active = claimable;
        m_claimButton.Active = claimable;
        m_pulse?.Kill();
        m_container.LocalScale = Vector3.One;
        if (claimable)
            m_pulse = m_container.ScaleTo(1.06f, 0.55f).Eased(Ease.InOutSine).Looped(yoyo: true).For(this);
        if (m_shopCard is not null)
            m_shopCard.Button.Interactable = !claimed;
    }
}
