using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// One of the four cards of a gallery wave: a target on its back, and under it a prize or the jammed rifle. It shows its back
/// until it is turned, and turns by going edge-on.
/// </summary>
public sealed class ShootingGalleryCard : WidgetBehaviour
{
    public static readonly Vector2 Size = new(280, 368);
    public const float ROTATION_TIME = 0.1f;

    [Wired] Widget m_cardBack;
    [Wired] Image m_backgroundImage;
    [Wired] Widget m_faceSlot;
    [Wired] Button m_button;
    Widget? m_cardReward;
    Sequence? m_sequence;
    bool m_showFront;
    Action? m_callback;

    public float rotateTime = 0.04f;
    public float rotatePow = 1;

    public bool IsFailCard { get; private set; }

    public bool ShowsFront => m_showFront;

    /// <summary>The prize under the card; none for the jammed rifle or before the deal.</summary>
    public ShootingGallery.Item? Prize { get; private set; }

    public Vector2 DefaultPos { get; private set; }

    public Button Button => m_button;

    public static Widget Create(out ShootingGalleryCard card, int index, Action<int> onSelect)
    {
        card = new ShootingGalleryCard();
        return card.Layout(index, onSelect);
    }

    /// <summary>Stores an action that the card itself never calls.</summary>
    public void Init(Action callback) => m_callback = callback;

    /// <summary>Lays the prize face down under the card; none is the jammed rifle.</summary>
    public void AddReward(ShootingGallery.Item? reward)
    {
        RemoveRewardCard();
        if (reward is null)
        {
            AddFailCard();
            return;
        }
        Prize = reward;
        if (ShootingGalleryPrizes.Card(reward, CardSize.Medium, explains: false) is { } face)
            m_cardReward = face.Spawn(m_faceSlot);
        Refresh();
    }

    public Widget AddFailCard()
    {
        RemoveRewardCard();
        m_cardReward = Kit.Image("gallery/jam").Sized(Size).Named("Jammed").Spawn(m_faceSlot);
        IsFailCard = true;
        Refresh();
        return m_cardReward;
    }

    public void RemoveRewardCard()
    {
        m_cardReward?.Destroy();
        m_cardReward = null;
        Prize = null;
        m_showFront = IsFailCard = false;
        Refresh();
    }

    public void SetPremium(bool premium) => m_backgroundImage.Show(premium ? "gallery/card_back_gold" : "gallery/card_back");

    public void SetRotation(bool front)
    {
        m_showFront = front;
        Refresh();
    }

    /// <summary>Turns face up: edge-on, the face, and back flat.</summary>
    public Sequence RotateFront()
    {
        StopAnimation();
        return m_sequence = Tweens.Sequence()
            .Append(Node.ScaleTo(new Vector3(0, Node.LocalScale.Y, 1), ROTATION_TIME))
            .Call(() => SetRotation(true))
            .Append(Node.ScaleTo(new Vector3(Node.LocalScale.Y, Node.LocalScale.Y, 1), ROTATION_TIME))
            .For(this);
    }

    /// <summary>A wobble that says the card may be picked, until it is stopped.</summary>
    public void CardShake()
    {
        StopAnimation();
        m_sequence = Tweens.Sequence()
            .Append(Widget.TurnTo(rotatePow, rotateTime))
            .Append(Widget.TurnTo(0, rotateTime))
            .Append(Widget.TurnTo(-rotatePow, rotateTime))
            .Append(Widget.TurnTo(0, rotateTime))
            .Looped().For(this);
    }

    public void StopAnimation()
    {
        m_sequence?.Kill();
        m_sequence = null;
        Reset();
    }

    public void Reset() => Widget.Turned(0);

    protected override void OnCreated() => DefaultPos = Widget.AnchoredPosition;

    protected override void OnDestroyed()
    {
        StopAnimation();
        Tweens.Kill(Node);
        Tweens.Kill(Widget);
    }

    void Refresh()
    {
        bool face = m_showFront && m_cardReward is not null;
        m_cardBack.Active = !face;
        m_faceSlot.Active = face;
    }

    Widget Layout(int index, Action<int> onSelect) => new Widget("Card" + (index + 1)).Sized(Size).With(this)
        .Clickable(() => onSelect(index)).As(out m_button).Containing(
            new Widget("Back").Fill().As(out m_cardBack).Containing(Kit.Image(out m_backgroundImage, "gallery/card_back").Fill()),
            new Widget("Face").Fill().As(out m_faceSlot).Hidden());
}
