/*
 * Draws one competitor's row in a tournament list and keeps the values behind it. Create builds
 * the widgets, after which the setters each store their values and update the labels and images at
 * once. A tap hands the stored values to the click action, and TournamentResultsPopup reads the id
 * and status back to record each competitor's zone. The setters do not depend on one another's
 * order.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>
/// One competitor's row: rank, flag, name, points and the chest that the rank earns. Names come from other players, so they
/// are shown as written, never read as markup.
/// </summary>
public sealed class TournamentPlayerItem : TournamentGenericItem
{
    /// <summary>
    /// The numeric values index s_statusLooks and bound the check in SetLeaderboardItemStatus, so
    /// adding or moving a member means changing both as well.
    /// </summary>
    public enum LeaderboardItemStatus { Player, Promotion, SameTier, Demotion }

    public const float HEIGHT = 124;

    /// <summary>Each status's row and its tint.</summary>
    static readonly (string Sprite, Color Tint)[] s_statusLooks =
    [
        (Tone.Blue.Sprite("row"), Color.White),
        (Tone.Green.Sprite("row"), Color.FromBytes(170, 200, 170)),
        (Tone.Navy.Sprite("row"), Color.White),
        (Tone.Red.Sprite("row"), Color.FromBytes(200, 170, 170)),
    ];

    [Wired] Image m_background;
    [Wired] Image m_positionImage;
    [Wired] Image m_avatarImage;
    [Wired] Label m_rankText;
    [Wired] Label m_nameText;
    [Wired] Label m_scoreText;
    [Wired] Widget m_chestContainer;
    [Wired] Image m_chestIcon;
    [Wired] Label m_chestText;

    /// <summary>
    /// TournamentResultsPopup.MarkZones compares this with a record's playerId, so a row with the
    /// wrong id leaves its competitor's record unmarked.
    /// </summary>
    public string mId = "";
    public LeaderboardItemStatus mStatus = LeaderboardItemStatus.SameTier;
    public bool mIsSetHead;
    public string m_faceType = "";
    public string m_name = "";
    /// <summary>
    /// Rank, score and balance stay at -1 until SetProgress runs, and a tap before that passes -1
    /// on.
    /// </summary>
    public int m_rank = -1;
    public int m_score = -1;
    public int m_balance = -1;
    public TournamentConfig.RewardsConfig? m_rewardConfig;
    Action<string, string, int, int, int, TournamentConfig.RewardsConfig?>? m_onClickAction;

    public static Widget Create(out TournamentPlayerItem item) => (item = new TournamentPlayerItem()).Layout();

    Widget Layout() => Kit.ListRow(
        Kit.Stack(
            Kit.Circle(Color.White, 84).As(out m_positionImage),
            Kit.Label(out m_rankText, TextStyle.Number.Sized(40))).Sized(96, 96),
        Kit.Icon(out m_avatarImage, 80).Clipped(12),
        Kit.Label(out m_nameText, TextStyle.Name).Align(Anchor.Left).Grow(),
        Kit.Row(Kit.Icon(Icons.Star, 52), Kit.Label(out m_scoreText, TextStyle.Number.Sized(44))).Gap(6).Hug(),
        Kit.Row(Kit.Icon(out m_chestIcon, 84), Kit.Label(out m_chestText, TextStyle.Tag)).Gap(0).Wide(150)
            .As(out m_chestContainer))
        .Gap(Kit.TightGap).Pad(new Insets(12, 8, Kit.Gap, 14)).Tall(HEIGHT).As(out m_background).Named("Entry")
        .Clickable(OnPointerClick).With(this);

    protected override void OnCreated()
    {
        m_nameText.IsRich = false;
        base.OnCreated();
    }

    public void SetId(string id) => mId = id;

    public string GetId() => mId;

    public LeaderboardItemStatus GetStatus() => mStatus;

    public void SetOnClickAction(Action<string, string, int, int, int, TournamentConfig.RewardsConfig?> action) =>
        m_onClickAction = action;

    public void SetName(string name) => m_nameText.Text = m_name = name;

    public void SetLeaderboardItemStatus(LeaderboardItemStatus status, LeaderboardItemStatus statusSelf)
    {
        // A value outside the table's four entries leaves the former look and status in place
        // instead of failing on the lookup.
        if ((int)status is < 0 or > 3)
            return;
        var (sprite, tint) = s_statusLooks[(int)status];
        m_background.Sprite = Sprites.Get(sprite);
        m_background.Color = tint;
        m_nameText.Color = m_chestText.Color = Color.White;
        // The status is more than a look: MarkZones turns Promotion, SameTier and Demotion into 1,
        // 0 and -1, and skips rows marked Player.
        mStatus = status;
    }

    public void SetFacePicture(string faceType)
    {
        m_faceType = faceType;
        mIsSetHead = true;
        m_avatarImage.Sprite = ProfilePictureManager.Get().GetFlagSprite(faceType);
    }

    public void SetProgress(int rank, int score, int balance)
    {
        (m_rank, m_score, m_balance) = (rank, score, balance);
        m_rankText.Text = Strings.Format(Str.TOURNAMENT_MATCH_FORMAT, rank);
        m_scoreText.Text = Formatting.GetCurrencyMultiplier(score);
        // Ranks 1, 2 and 3 take colours 0, 1 and 2, and rank 4 and all below it share colour 3.
        // The clamp also keeps a rank of 0 or less on colour 0 rather than outside the table.
        m_positionImage.Color = MenuUtils.TOURNAMENT_INDICATOR_COLOR[Math.Clamp(rank - 1, 0, 3)];
    }

    /// <summary>The chest of the rank; a row without a chest, as one of type <c>Length</c>, shows none.</summary>
    public void SetRewards(TournamentConfig.RewardsConfig? rewardConfig)
    {
        m_rewardConfig = rewardConfig;
        bool hasChest = TournamentRewards.HasChest(rewardConfig);
        // Changes the opacity and not Active, so the container remains part of the row while its
        // chest is unseen.
        m_chestContainer.Opacity = hasChest ? 1 : 0;
        if (!hasChest)
            return;
        m_chestIcon.Sprite = ChestAtlas.Instance.GetClosedChestSprite(rewardConfig!.chestType);
        m_chestText.Text = "x1";
    }

    /// <summary>
    /// Without a click action the tap does nothing.
    /// </summary>
    public void OnPointerClick() => m_onClickAction?.Invoke(m_faceType, m_name, m_rank, m_score, m_balance, m_rewardConfig);

    protected override void Init() { }

    public override Vector2 GetSize() => Widget.Size with { Y = HEIGHT };
}
