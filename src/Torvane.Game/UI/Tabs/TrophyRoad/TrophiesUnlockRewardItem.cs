using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI.PlayTab;
using Feature = Torvane.Economy.TrophiesUnlockManager.RewardType;

namespace Torvane.UI.Tabs;

/// <summary>
/// One row of the trophy road: its reward's card beside the road, the trophies that reach it, and the line up from the row
/// below, which fills as the player's trophies climb.
/// </summary>
public sealed class TrophiesUnlockRewardItem : WidgetBehaviour
{
    /// <summary>How far the card sits from the road, to the left or the right.</summary>
    public const float m_containerPos = 318;

    /// <summary>A road card is a little larger than a small card, so that a feature's name of two long words, such as
    /// "PASE DE TEMPORADA", takes its two lines at the least size of type.</summary>
    public static readonly Vector2 CARD_SIZE = new(216, 276);

    /// <summary>
    /// The room at each end of the claimed tag, which spans the card at most: its word ("RECLAMADO", "受け取り済み") then
    /// shrinks to stay on the card, and no further than the least size of type.
    /// </summary>
    const float TAG_END = 10;

    /// <summary>How far the tooltip rides beside the road.</summary>
    public const float m_tooltipPos = 100;

    public const float HEIGHT = 420;
    const float LINE_WIDTH = 28;
    const float CIRCLE = 150;
    const float ANIMATION_SECONDS = 1;

    /// <summary>How soon a reached row's number gives way, so that the growing check never sits on half a number.</summary>
    const float FACE_FADE_SECONDS = 0.15f;

    [Wired] Widget m_prizeContainer;
    [Wired] Widget m_bottomDot;
    [Wired] Label m_trophiesText;
    [Wired] Widget m_darkOverlay;
    [Wired] Widget m_claimedTag;
    [Wired] Widget m_trophyCircle;
    [Wired] Widget m_trophyFace;
    [Wired] Widget m_checkCircle;
    [Wired] Widget m_lineDown;
    [Wired] Widget m_flaresParent;
    [Wired] Widget m_progressFill;
    [Wired] Widget m_maxFill;
    [Wired] Widget m_sideSlider;
    [Wired] Widget m_sideFill;
    [Wired] DriftingFlares m_flares;

    Widget? m_rewardCard;
    GenericCard? m_shopCard;
    FeatureUnlockCard? m_featureCard;
    bool m_isLocked;
    int m_rewardIndex = -1;
    int m_rewardUiIndex = -1;
    float m_savedProgress = -1;
    float m_progress;
    float m_side;
    Tween? m_progressTween;
    Tween? m_amountTween;
    Sequence? m_unlockSequence;
    int m_progressAudioId = -1;

    public TrophiesUnlockManager.TrophiesReward? RewardConfig { get; private set; }

    public int SavedAmount { get; set; } = -1;

    public Widget LineDown => m_lineDown;

    public TrophiesUnlockSelection? Owner { get; set; }

    public int RewardUiIndex => m_rewardUiIndex;

    static TrophiesUnlockManager Road => TrophiesUnlockManager.Instance;

    public float GetProgressValue() => m_progress;

    public static Widget Create(out TrophiesUnlockRewardItem item) => (item = new TrophiesUnlockRewardItem()).Layout();

    /// <summary>Builds the row for one reward of the road.</summary>
    /// <returns>The card's widget; none when the reward has no card.</returns>
    public Widget? SetReward(TrophiesUnlockManager.TrophiesReward reward, int rewardIndex, int rewardUiIndex)
    {
        (RewardConfig, m_rewardIndex, m_rewardUiIndex) = (reward, rewardIndex, rewardUiIndex);
        m_prizeContainer.DestroyChildren();
        (m_rewardCard, m_shopCard, m_featureCard) = (null, null, null);
        if (reward.IsFeature)
        {
            if (reward.IntId is >= 0 and <= (int)Feature.UnlockPiggyBank)
            {
                m_rewardCard = FeatureUnlockCard.Create(out m_featureCard, CARD_SIZE).Spawn(m_prizeContainer);
                m_featureCard.SetFeatureUnlock((Feature)reward.IntId, reward.Amount);
            }
        }
        // Parts take their attribute only when they are granted, so the road shows them still open.
        else if (reward.RewardType == PlayerProfile.RewardCardType.Part)
        {
            var parts = RewardCard.MysteryParts(reward.Rarity, reward.Amount, CARD_SIZE);
            m_rewardCard = parts.Tile.Spawn(m_prizeContainer);
            m_shopCard = parts.Card;
        }
        // Any other card is drawn from the very reward that claiming the row grants, by the reward card of the you-got
        // popup, so that the road shows and counts what the player will receive exactly as that popup then will.
        else if (TrophiesUnlockManager.AddTransactionReward(reward,
            Road.GetLastUnlockedArenaForReward(rewardIndex)) is { } pending
                 && RewardCard.Create(pending, CARD_SIZE) is { } card)
        {
            m_rewardCard = card.Tile.Spawn(m_prizeContainer);
            m_shopCard = card.Card;
            m_shopCard.Explains();
        }

        Init();
        return m_rewardCard;
    }

    void Init()
    {
        var reward = RewardConfig!;
        m_trophiesText.Text = Formatting.GetStringWithDecimalSeparator(reward.Trophies);
        m_isLocked = Road.GetOldMaxTrophies() < reward.Trophies;
        Widget.SiblingIndex = 0;

        m_side = m_rewardUiIndex % 2 == 1 ? 1 : -1;
        m_sideSlider.Scaled(m_side, 1);
        foreach (var widget in (Widget[])[m_prizeContainer, m_darkOverlay, m_claimedTag, m_flaresParent])
            widget.AnchoredPosition = new Vector2(m_side * m_containerPos, 0);
        m_bottomDot.Active = m_rewardUiIndex == 0;
        SetSliders();
    }

    /// <summary>The trophies that reach this row and the one below it; -1 below the first.</summary>
    (int Here, int Below) Thresholds()
    {
        int below = m_rewardUiIndex == 0 ? -1
            : Road.GetReward(Road.GetRewardIndexForVisibleIndex(m_rewardUiIndex - 1))?.Trophies ?? -1;
        return (RewardConfig!.Trophies, below);
    }

    /// <summary>The share of the line between the row below and this one that a count of trophies fills.</summary>
    internal static float Progress(int trophies, int here, int below) => Math.Clamp(below < 0
        ? (float)trophies / Math.Max(here, 1)
        : (float)(trophies - below) / Math.Max(here - below, 1), 0, 1);

    void SetSliders()
    {
        var (here, below) = Thresholds();
        int old = Road.GetOldTrophies(), max = Road.GetOldMaxTrophies();
        float progress = Progress(old, here, Math.Max(below, -1));
        m_savedProgress = progress;
        SavedAmount = Math.Min(old, here);
        SetProgress(progress);
        SetFill(m_maxFill, Progress(max, here, below));

        if (m_isLocked)
        {
            m_trophyCircle.Scaled(1, 1);
            m_trophyFace.Opacity = 1;
            m_checkCircle.Scaled(0, 0);
            m_darkOverlay.Scaled(0, 0);
            m_darkOverlay.IgnoresPointer = true;
            m_claimedTag.Active = false;
            SetFill(m_sideFill, 0, horizontal: true);
            StartFlaresAnimation();
        }
        else
        {
            m_trophyCircle.Scaled(0, 0);
            m_checkCircle.Scaled(1, 1);
            m_darkOverlay.Scaled(1, 1);
            m_darkOverlay.IgnoresPointer = false;
            m_claimedTag.Active = true;
            SetFill(m_sideFill, 1, horizontal: true);
            StopFlaresAnimation();
            SetCardInteractable(false);
        }
    }

    /// <summary>
    /// A claimed row's card lies under its dimmed cover, marked claimed, which takes the tap in its place: it explains what
    /// the row gave, as the card did before it was claimed; a card that nothing explains says when it was claimed.
    /// </summary>
    void ClaimedCardTapped()
    {
        if (m_shopCard is { } card && card.HasExplainer())
            card.OnSelectButton();
        else if (m_featureCard is { } feature)
            feature.ButtonInfo();
        else
            Hint.Show(Strings.FormatNumbered(Str.TROPHY_ROAD_CLAIMED_AT, RewardConfig!.Trophies), quiet: true);
    }

    void SetCardInteractable(bool value)
    {
        if (m_shopCard is not null)
            m_shopCard.Button.Interactable = value && m_shopCard.HasExplainer();
        m_featureCard?.SetInteractableButton(value);
    }

    void SetProgress(float value)
    {
        m_progress = value;
        SetFill(m_progressFill, value);
    }

    void SetFill(Widget fill, float value, bool horizontal = false)
    {
        var track = fill.ParentWidget!;
        if (horizontal)
            fill.Wide(track.Width * value);
        else
            fill.Tall(track.Height * value);
    }

    /// <summary>Fills the line towards the player's trophies, counting them up on the label.</summary>
    public async Task StartAnimation(int currentTrophies, Action onCompleteAction)
    {
        var (here, below) = Thresholds();
        int now = PlayerProfile.Instance.GetTrophies();
        Owner?.SetTooltipPosition(m_rewardUiIndex, m_progress);
        int progressTrophies = now < below ? below : Math.Min(now, here);
        float progress = Progress(progressTrophies, here, below);

        if (currentTrophies != progressTrophies)
        {
            int from = currentTrophies == -1 ? Road.GetOldTrophies() : currentTrophies;
            SavedAmount = progressTrophies;
            m_amountTween?.Kill();
            m_amountTween = Tweens.Count(from, progressTrophies, ANIMATION_SECONDS, value => Owner?.SetTrophies(value))
                .Eased(Ease.Linear).Unscaled().For(this);
        }

        if (progress == m_savedProgress)
        {
            onCompleteAction();
            return;
        }

        m_savedProgress = progress;
        m_progressTween?.Kill();
        PlayProgressSound().Forget();
        var tween = Tweens.To(() => m_progress, SetProgress, Math.Min(progress, 1), ANIMATION_SECONDS)
            .Eased(Ease.OutQuad).Unscaled().For(this)
            .OnUpdate(() => Owner?.SetTooltipPosition(m_rewardUiIndex, m_progress));
        m_progressTween = tween;
        await tween.Finished;
        if (!IsLive || !tween.IsComplete)
            return;

        StopProgressSound();
        if (m_progress >= 1)
            UnlockAnimation();
        onCompleteAction();
    }

    async Task PlayProgressSound()
    {
        int id = await AudioManager.Instance.SFX_Play(UiSound.Progress);
        if (m_progressTween is { IsPlaying: true })
        {
            m_progressAudioId = id;
            AudioManager.Instance.SFX_SetLoop(id, true);
        }
        else
        {
            AudioManager.Instance.SFX_Stop(id);
        }
    }

    void StopProgressSound()
    {
        if (m_progressAudioId >= 0)
            AudioManager.Instance.SFX_Stop(m_progressAudioId);
        m_progressAudioId = -1;
    }

    /// <summary>The row has just been reached: its flares fade, the check replaces the trophy and the card dims.</summary>
    void UnlockAnimation()
    {
        if (m_checkCircle.LocalScale.X >= 1)
            return;

        m_unlockSequence?.Kill();
        SetCardInteractable(false);
        m_darkOverlay.IgnoresPointer = false;
        m_claimedTag.Active = true;
        m_checkCircle.Scaled(0, 0);
        SmoothStopFlares();
        m_unlockSequence = Tweens.Sequence()
            .Append(m_trophyCircle.ScaleTo(0, 10))
            .Join(m_trophyFace.FadeTo(0, FACE_FADE_SECONDS))
            .Join(m_checkCircle.ScaleTo(1, 1).Eased(Ease.OutQuad))
            .Join(m_darkOverlay.ScaleTo(1, 1).Eased(Ease.OutQuad))
            .Join(Tweens.Between(0, 1, 1, value => SetFill(m_sideFill, value, horizontal: true)).Eased(Ease.OutQuad))
            .Unscaled().For(this);
    }

    void StartFlaresAnimation()
    {
        m_flaresParent.Active = true;
        m_flares.StartAnimation();
    }

    void StopFlaresAnimation()
    {
        m_flaresParent.Active = false;
        m_flares.StopAnimation();
    }

    void SmoothStopFlares() => m_flares.FadeAway();

    protected override void OnHidden()
    {
        m_progressTween?.Kill();
        m_amountTween?.Kill();
        m_unlockSequence?.Kill();
        StopFlaresAnimation();
        StopProgressSound();
    }

    /// <summary>A flare at its drawn size; its animation swells it to half as large again at most, a twinkle at the card's
    /// corner rather than a blot beside it.</summary>
    const float FLARE_SIZE = 60;

    Widget Layout()
    {
        // A flare at each of the card's corners, on a layer half as large again as the card.
        var corners = Enumerable.Range(0, 4)
            .Select(i => new Vector2(0.5f, 0.5f) + new Vector2(i % 2 * 2 - 1, i / 2 * 2 - 1) * (0.5f / 1.4f)).ToArray();
        var flares = Kit.Layer(DriftingFlares.Create(out m_flares, (0.5f, 1.5f), FLARE_SIZE, corners))
            .Sized(CARD_SIZE * 1.4f);

        return new Widget(nameof(TrophiesUnlockRewardItem)).Tall(HEIGHT).Containing(
            Line().As(out m_lineDown),
            Connector().As(out m_sideSlider),
            flares.Over(Anchor.Center).As(out m_flaresParent),
            new Widget("Prize").Sized(CARD_SIZE).Over(Anchor.Center).As(out m_prizeContainer),
            Kit.Rounded(Palette.Ink.WithAlpha(0.6f)).Sized(CARD_SIZE).Over(Anchor.Center)
                .Clickable(ClaimedCardTapped).Named("Claimed").As(out m_darkOverlay),
            // Beside the cover rather than on it, so that it stands at its size while the cover grows.
            Kit.Tag(Str.CLAIMED, Tone.Green).Pad(new Insets(TAG_END, 0, TAG_END, 4)).AtMost(width: CARD_SIZE.X)
                .Over(Anchor.Center).Set(tag => tag.IgnoresPointer = true).Hidden().As(out m_claimedTag),
            Kit.Circle(Palette.Rim, 56).Over(Anchor.Bottom, 0, 0).Hidden().As(out m_bottomDot),
            Kit.Layer(
                Kit.Circle(Palette.Inset, CIRCLE).Over(Anchor.Center),
                Kit.Column(Kit.Icon(Icons.Trophy, 64), Kit.Label(out m_trophiesText, TextStyle.Number.Sized(36))).Gap(0)
                    .Over(Anchor.Center).As(out m_trophyFace))
                .Sized(CIRCLE, CIRCLE).Over(Anchor.Top, 0, -CIRCLE / 2).Named("TrophyCircle").As(out m_trophyCircle),
            Kit.Layer(
                Kit.Circle(Palette.Good, CIRCLE).Over(Anchor.Center),
                Kit.Icon("kit/check", 96).Over(Anchor.Center)).Sized(CIRCLE, CIRCLE).Over(Anchor.Top, 0, -CIRCLE / 2)
                .As(out m_checkCircle))
            .With(this);
    }

    /// <summary>The road between this row and the one below, with the fill of the highest trophies and of this visit.</summary>
    Widget Line() => Kit.Layer(
        Kit.Rounded(Palette.Ink).Fill(),
        Kit.Rounded(Palette.Gold.WithAlpha(0.4f)).Dock(Anchor.Bottom).Tall(0).As(out m_maxFill),
        Kit.Rounded(Palette.Gold).Dock(Anchor.Bottom).Tall(0).As(out m_progressFill))
        .Named("Line").Sized(LINE_WIDTH, HEIGHT - CIRCLE).At(Anchor.Bottom);

    Widget Connector() => Kit.Layer(
        Kit.Rounded(Palette.Ink).Fill(),
        Kit.Rounded(Palette.Gold).Dock(Anchor.Left).Wide(0).As(out m_sideFill))
        .Named("Connector").Sized(m_containerPos - CARD_SIZE.X / 2, 16).Over(Anchor.Center, 0, 0)
        .Set(connector => connector.Pivot = new Vector2(0, 0.5f));
}
