using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// The map's corner card of the next reward to reach: its star threshold, and a tap unfolds the reward's card above it.
/// </summary>
public sealed class HuntingMilestoneItem : WidgetBehaviour
{
    const float EXPAND_SECONDS = 0.3f;

    [Wired] Widget m_container;
    [Wired] Label m_starsText;
    [Wired] Widget m_arrow;
    [Wired] Widget m_tooltip;

    Widget? m_card;
    Tween? m_expansion;

    public bool IsExpanded { get; private set; }

    public static Widget Create(out HuntingMilestoneItem item, out Label label) =>
        (item = new HuntingMilestoneItem()).Layout(out label);

    /// <summary>Shows the reward's card in place of the last; hides itself for a kind it cannot show.</summary>
    public Widget? SetReward(HuntingIntroTLEManager.HuntingReward reward, int stars)
    {
        m_starsText.Text = Formatting.GetStringWithDecimalSeparator(stars);
        m_card?.Destroy();
        m_card = HuntingRewardCard.CardOf(reward, HuntingRewardCard.Size, withWeapons: false);
        Widget.Active = m_card is not null;
        if (m_card is null)
            return null;
        m_card.Spawn(m_container);
        if (m_card.Get<Button>() is { } button)
            button.Interactable = false;
        return m_card;
    }

    public void SetExpandState(bool expanded, float duration)
    {
        IsExpanded = expanded;
        m_expansion?.Kill();
        m_arrow.Turned(expanded ? -90 : 90);
        if (duration <= 0)
            m_tooltip.Scaled(expanded ? 1 : 0);
        else
            m_expansion = m_tooltip.ScaleTo(expanded ? 1 : 0, duration).Eased(Ease.OutQuad).For(this);
    }

    public void ButtonExpand()
    {
        UiSound.Play(UiSound.Button);
        SetExpandState(!IsExpanded, EXPAND_SECONDS);
    }

    protected override void OnHidden() => m_expansion?.Kill(complete: true);

    /// <summary>Wide enough that the label's longest translation stays at the least size of type.</summary>
    Widget Layout(out Label label) => new Widget(nameof(HuntingMilestoneItem)).Sized(400, 150).Containing(
        Kit.Panel(Tone.Blue,
            Kit.Label(out label, TextStyle.Tag.Sized(36) with { MinSize = TextStyle.LeastSize }),
            Kit.Row(Kit.Icon(Icons.Star, 52), Kit.Label(out m_starsText, TextStyle.Number),
                Kit.Icon("kit/chevron", 44).As(out m_arrow))
                .Gap(Kit.TightGap)).Gap(4).Pad(14).Fill(),
        Kit.Tooltip(new Widget("Card").Sized(HuntingRewardCard.Size).As(out m_container), pointsUp: false)
            .Over(Anchor.Top, 0, HuntingRewardCard.Size.Y / 2 + 60).Scaled(0).As(out m_tooltip))
        .Clickable(ButtonExpand).With(this);
}
