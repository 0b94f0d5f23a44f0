using System.Globalization;
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// One chest along the score-attack bar: its threshold, how many, a turning flare while it waits to be collected.
/// </summary>
public sealed class ScoreAttackRewardUI : WidgetBehaviour
{
    /// <summary>Degrees a second.</summary>
    const float FLARE_TURN = 90 * 0.25f;

    [Wired] Label m_amountText;
    [Wired] Label m_milestoneText;
    [Wired] Image m_rewardImage;
    [Wired] Widget m_flare;
    [Wired] Widget m_claimed;
    [Wired] Image m_claimedRewardImage;
    [Wired] Widget m_rung;
    [Wired] Widget m_chest;
    [Wired] Widget m_threshold;

    Gacha.ChestType m_chestType;
    float m_flareAngle;

    public bool IsSelected => m_flare.Active;

    public bool IsClaimed => m_claimed.Active;

    public Widget Flare => m_flare;

    /// <summary>The chest, at the row's near end.</summary>
    public Widget Chest => m_chest;

    /// <summary>The chest's picture, drawn at the scale of its place on the ladder.</summary>
    public Widget Picture => m_rewardImage.Widget;

    /// <summary>The threshold, at the row's far end.</summary>
    public Widget Threshold => m_threshold;

    public static Widget Create(out ScoreAttackRewardUI card) => (card = new ScoreAttackRewardUI()).Layout();

    public void SetScoreText(int score) => m_milestoneText.Text = Strings.Format(Str.SCORE_ATTACK_POINTS, score);

    public void SetRewardChest(Gacha.ChestType chestType, int amount, float scale)
    {
        m_chestType = chestType;
        m_amountText.Text = AmountText(amount);
        m_rewardImage.Sprite = m_claimedRewardImage.Sprite = ChestAtlas.Instance.GetClosedChestSprite(chestType);
        m_rewardImage.Widget.LocalScale = m_claimedRewardImage.Widget.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>How many chests: the number, then the sign ("3x").</summary>
    public static string AmountText(int amount) => amount.ToString(CultureInfo.InvariantCulture) + "x";

    /// <summary>
    /// Keeps the chest, and the count on its lower corner, no taller than a step of the ladder, so that both stay clear of the
    /// chest below however many the track holds.
    /// </summary>
    public void FitChest(float step) => m_chest.Tall(step > 0 ? Math.Min(HEIGHT, step) : HEIGHT);

    public void SetSelected(bool selected) => m_flare.Active = selected;

    /// <summary>The line to the threshold, left out where the row stands over the premium track's scenery.</summary>
    public void ShowRung(bool shown) => m_rung.Opacity = shown ? 1 : 0;

    public void SetClaimed(bool claimed)
    {
        m_claimed.Active = claimed;
        m_rewardImage.Widget.Active = !claimed;
    }

    public void SetFlareScale(float x, float y, float z) => m_flare.LocalScale = new Vector3(x, y, z);

    protected override void OnUpdate()
    {
        if (!m_flare.Active)
            return;
        m_flareAngle = (m_flareAngle + Clock.DeltaTime * FLARE_TURN) % 360;
        m_flare.Turned(m_flareAngle);
    }

    public void ButtonInfo()
    {
        UiSound.Play(UiSound.Button);
        InfoPopups.ShowChest(m_chestType, PlayerProfile.Instance.GetUnlockedArenas() - 1, 1);
    }

    /// <summary>The height of a chest's row, which reaches from the bar to the panel's edge.</summary>
    public const float HEIGHT = 186;

    /// <summary>The chest by the bar, and its threshold at the far end of a rung that runs across the panel.</summary>
    Widget Layout()
    {
        var chest = new Widget("Chest").Sized(HEIGHT).Containing(
            Kit.Image("kit/rays").Tinted(Palette.Gold.WithAlpha(0.7f)).Set<Image>(image => image.IsAdditive = true).Sized(300)
                .Over(Anchor.Center).Named("Flare").Hidden().As(out m_flare),
            Kit.Picture(out m_rewardImage).Fill(),
            Kit.Layer(Kit.Picture(out m_claimedRewardImage).Fill().Tinted(Color.White.WithAlpha(0.45f)),
                Kit.Icon("kit/check", 100).At(Anchor.Center)).Named("Claimed").Hidden().As(out m_claimed),
            Kit.Label(out m_amountText, TextStyle.Number).At(Anchor.BottomRight, 0, 0).Wide(90)).As(out m_chest);
        var threshold = Kit.Pill(Kit.Label(out m_milestoneText, TextStyle.Tag.Sized(40))).Tall(84).Named("Threshold")
            .As(out m_threshold);
        return Kit.Row(chest, Kit.Rounded(Palette.Rim.WithAlpha(0.55f)).Tall(8).Grow().Named("Rung").As(out m_rung), threshold)
            .Gap(Kit.TightGap).Named(nameof(ScoreAttackRewardUI)).Clickable(ButtonInfo).With(this);
    }
}
