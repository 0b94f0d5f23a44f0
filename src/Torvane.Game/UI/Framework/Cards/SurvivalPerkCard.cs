using Torvane.Economy;
using Torvane.Managers.Gameplay;

namespace Torvane.UI;

/// <summary>
/// A perk of a survival run. It can spin through other perks like a slot machine's reel before it shows its own.
/// </summary>
public sealed class SurvivalPerkCard() : GenericCard(CardType.Undefined)
{
    /// <summary>How far above and below its place the reel carries an icon.</summary>
    const float POSY = 250;
    const float DURATION = 0.15f;
    const int RANDOM_STEPS = 9;

    [Wired] Image m_background;
    [Wired] Label m_levelText;
    [Wired] Image m_icon;
    [Wired] Label m_nameText;
    [Wired] Label m_countText;
    [Wired] Widget m_stroke;
    PointerListener? m_inputHandler;
    string m_name = "";
    string m_description = "";

    public Perks.Type PerkType { get; set; }

    public bool Selected
    {
        get => m_stroke.Active;
        set => m_stroke.Active = value;
    }

    /// <summary>Shows the tooltip, given the card, the perk's name and its description.</summary>
    public Action<Node, string, string>? OnPointerDownAction { get; set; }

    public Action? OnPointerUpAction { get; set; }

    /// <summary>
    /// The level shown is the one that choosing the perk would reach, except on the end screen and in the list of perks.
    /// </summary>
    public void SetName(Perks.Type perkType, bool isOnEndScreen = false, bool isOnInfoPopup = false)
    {
        PerkType = perkType;
        Show(perkType, isOnInfoPopup ? 1 : ActiveCount(perkType) + (isOnEndScreen ? 0 : 1));
        (m_nameText.Node.Active, m_countText.Node.Active) = (true, false);
        (m_name, m_description) = GameManager.Get()?.GetSurvivalWaveManager() is { } waves
            ? (waves.GetPerkName(perkType, isOnEndScreen), waves.GetPerkInfo(perkType, isOnEndScreen))
            : (Perks.Instance.GetTitle(perkType), Perks.Instance.GetInfo(perkType, 0));
    }

    public void SetRarity(SurvivalPerkRarity rarity) => m_background.Sprite = rarity switch
    {
        SurvivalPerkRarity.Rare => Kit.CardFrame(Armory.RarityType.Rare),
        SurvivalPerkRarity.Epic => Kit.CardFrame(Armory.RarityType.Epic),
        SurvivalPerkRarity.Legendary => Kit.CardFrame(Armory.RarityType.Legendary),
        _ => m_background.Sprite,
    };

    public override void SetCountText(int value)
    {
        m_countText.ShowText(Strings.FormatNumbered(Str.SURVIVAL_END_SCREEN_PERK_COUNT, value));
        m_nameText.Node.Active = false;
    }

    public void DisableNameCountTexts() => m_nameText.Node.Active = m_countText.Node.Active = false;

    public void EnableTooltip() => m_inputHandler ??= Node.Add(
        new PointerListener(() => OnPointerDownAction?.Invoke(Node, m_name, m_description), () => OnPointerUpAction?.Invoke()));

    /// <summary>The card takes no taps until the reel has come to rest.</summary>
    public void StartAnimation(Action? onAnimationComplete)
    {
        Tweens.Kill(this);
        Button.Interactable = false;
        var icon = m_icon.Widget;
        icon.AnchoredPosition = default;

        var reel = Tweens.Sequence().Wait(Dice.Range(0, 0.3f)).Append(icon.SlideYTo(-POSY, DURATION / 2)).For(this);
        for (int step = 0; step < RANDOM_STEPS; step++)
            reel.Call(() => Reel(Dice.Pick(Perks.Instance.GetSurvivalPerks()))).Append(icon.SlideYTo(-POSY, DURATION));
        reel.Call(() => Reel(PerkType)).Append(icon.SlideYTo(0, 0.5f).Eased(Ease.OutBack)).OnComplete(() =>
        {
            Button.Interactable = true;
            onAnimationComplete?.Invoke();
        });
    }

    /// <summary>A name's line on the card's face, as the card names set it.</summary>
    const float NAME_LINE = 34;

    protected override Widget Layout() => Kit.Card(out m_background, NaturalSize,
        Kit.Label(out m_levelText, TextStyle.Tag.Sized(Legible(36)).Golden).Tall(Legible(36) * 44 / 36),
        new Widget("Reel").Grow().Clipped().Containing(Kit.Picture(out m_icon).Fill()),
        // Two lines, so that a long name on a small card wraps rather than shrinks below the least size of type.
        NameLabel(out m_nameText).Tall(2 * Legible(NAME_LINE)),
        Kit.Label(out m_countText, TextStyle.Number).Hidden(),
        Kit.Selection().Hidden().As(out m_stroke)).Gap(2);

    static int ActiveCount(Perks.Type perk) => PlayerProfile.Instance.GetIngameEquippedPerkCount(perk);

    void Reel(Perks.Type perk)
    {
        m_icon.Widget.AnchoredPosition = new Vector2(0, POSY);
        Show(perk, ActiveCount(perk) + 1);
    }

    void Show(Perks.Type perk, int level)
    {
        m_nameText.Text = Perks.Instance.GetTitle(perk);
        m_levelText.Text = Strings.Format(Str.ATTRIBUTE_STAGE, level);
        m_icon.Sprite = Icons.Perks.Get(Perks.Instance.GetSprite(perk));
        SetRarity(Perks.Instance.GetPerkRarity(perk));
    }
}
