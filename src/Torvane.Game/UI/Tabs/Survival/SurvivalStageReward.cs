using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>One stage on survival's ladder: its badge and the chest that ends it; held stages are dimmed and ticked.</summary>
public sealed class SurvivalStageReward : WidgetBehaviour
{
    public const float HEIGHT = 300;

    /// <summary>The badge is drawn at 0.6 of this for a stage, and at 0.7 for the current one.</summary>
    const float BADGE_SCALE = 1.1f;

    static readonly Color s_dimPicture = new(128 / 255f, 128 / 255f, 128 / 255f, 1);
    static readonly Color s_dimText = new(180 / 255f, 180 / 255f, 180 / 255f, 1);

    [Wired] Widget m_separator;
    [Wired] Image m_arrow;
    [Wired] Widget m_glow;
    [Wired] StageBadge m_stageBadge;
    [Wired] Image m_chestImage;
    [Wired] Button m_chestButton;
    [Wired] Widget m_checked;
    [Wired] Label m_topRewardLabel;
    [Wired] Label m_amountText;

    Gacha.ChestType m_chestType = Gacha.ChestType.Length;
    int m_stage;

    public int Stage => m_stage;

    public static Widget Create(out SurvivalStageReward rung) => (rung = new SurvivalStageReward()).Layout();

    protected override void OnCreated() => m_glow.Active = false;

    public void Init(int stage)
    {
        var survival = SurvivalTLEManager.Instance;
        m_stage = stage;
        m_separator.Active = stage != survival.GetStagesCount() - 1;
        var (chest, amount) = survival.GetStageChestReward(stage);
        m_chestType = chest;
        m_chestImage.Sprite = ChestAtlas.Instance.GetClosedChestSprite(chest);
        m_topRewardLabel.Say(Str.TOURNAMENT_TOP_REWARD);
        m_amountText.Text = Strings.FormatNumbered(Str.SURVIVAL_END_SCREEN_PERK_COUNT, amount);
        m_stageBadge.Stage = stage;
        m_stageBadge.WaveShown = false;
    }

    protected override void OnShown()
    {
        SurvivalTLEManager.Instance.OnEventJoined += Refresh;
        Refresh();
    }

    protected override void OnHidden() => SurvivalTLEManager.Instance.OnEventJoined -= Refresh;

    public void Refresh()
    {
        var survival = SurvivalTLEManager.Instance;
        bool completed = survival.IsStageCompleted(m_stage), current = survival.GetCurrentStage() == m_stage;
        m_chestButton.Interactable = !completed;
        m_arrow.Alpha = completed ? 0.5f : 1;
        m_chestImage.Color = completed ? s_dimPicture : Color.White;
        m_topRewardLabel.Color = m_amountText.Color = completed ? s_dimText : Color.White;
        m_stageBadge.Widget.Opacity = completed ? 0.5f : 1;
        m_checked.Active = completed;
        m_glow.Active = current;
        float scale = (current ? 0.7f : 0.6f) * BADGE_SCALE;
        m_stageBadge.Widget.LocalScale = new Vector3(scale, scale, 1);
    }

    public void ChestButon()
    {
        UiSound.Play(UiSound.Button);
        InfoPopups.ShowChest(m_chestType, PlayerProfile.Instance.GetUnlockedArenas() - 1, 1);
    }

    /// <summary>
    /// Where the badges stand on the ladder's line, from the middle of a rung: the current stage's, drawn larger, keeps
    /// inside the rung's left end at the narrowest width, and at any width the ladder stays one group with its chests.
    /// </summary>
    const float BADGE_X = -266, CHEST_X = 205;

    Widget Layout() => new Widget(nameof(SurvivalStageReward)).Tall(HEIGHT).Containing(
        Kit.Box(Palette.Rim).Named("Separator").Sized(12, HEIGHT).At(Anchor.Bottom, BADGE_X, -HEIGHT / 2).As(out m_separator),
        Kit.Glow(Palette.Gold.WithAlpha(0.5f), 360).Over(Anchor.Center, BADGE_X, 0).As(out m_glow),
        StageBadge.Create(out m_stageBadge).Over(Anchor.Center, BADGE_X, 0),
        Kit.Image(out m_arrow, "kit/chevron").Sized(60).Over(Anchor.Center, -60, 0),
        Kit.Panel(
            Kit.Row(
                Kit.Picture(out m_chestImage).Sized(140),
                Kit.Column(Kit.Label(out m_topRewardLabel, TextStyle.Tag), Kit.Label(out m_amountText, TextStyle.Number)).Grow()))
            .Named("Chest").Sized(470, 220).Over(Anchor.Center, CHEST_X, 0).Clickable(ChestButon).As(out m_chestButton)
            .Containing(Kit.Icon("kit/check", 110).At(Anchor.TopRight, -6, -6).Hidden().As(out m_checked)))
        .With(this);
}
