namespace Torvane.UI.Tabs;

/// <summary>
/// One row of the hall of fame's board: rank, flag, name and hall-of-fame trophies. Names come from other players, so they
/// are shown as written, never read as markup.
/// </summary>
public sealed class HOFPlayerItem : WidgetBehaviour
{
    public const float HEIGHT = 90;

    /// <summary>The rows of the others and the player's own, each a row, a gradient over it and a text colour.</summary>
    static readonly (Tone Row, Color Gradient, Color Text) s_otherPlayers =
        (Tone.Navy, Palette.Gold.WithAlpha(0.12f), Color.White);
    static readonly (Tone Row, Color Gradient, Color Text) s_currentPlayer =
        (Tone.Blue, Color.White.WithAlpha(0.16f), Color.White);

    [Wired] Image m_bgImage;
    [Wired] Image m_gradientImage;
    [Wired] Image m_positionImage;
    [Wired] Label m_rankText;
    [Wired] Image m_avatar;
    [Wired] Label m_nameText;
    [Wired] Label m_scoreText;

    public static Widget Create(out HOFPlayerItem item) => (item = new HOFPlayerItem()).Layout();

    public Vector2 GetSize() => Widget.Size;

    /// <param name="rank">The 1-based rank; 0 or less for a player who is not on the fetched board.</param>
    public void Init(int rank, string faceType, string name, int score, bool currentPlayer)
    {
        m_rankText.Text = rank >= 1 ? Strings.Format(Str.TOURNAMENT_MATCH_FORMAT, rank) : "-";
        m_positionImage.Color = MenuUtils.TOURNAMENT_INDICATOR_COLOR[rank is >= 1 and <= 3 ? rank - 1 : 3];
        m_avatar.Sprite = ProfilePictureManager.Get().GetFlagSprite(faceType);
        m_nameText.Text = name;
        m_scoreText.Text = Formatting.GetCurrencyMultiplier(score);

        var look = currentPlayer ? s_currentPlayer : s_otherPlayers;
        m_bgImage.Sprite = Sprites.Get(look.Row.Sprite("row"));
        m_gradientImage.Color = look.Gradient;
        m_nameText.Color = m_scoreText.Color = look.Text;
    }

    protected override void OnCreated() => m_nameText.IsRich = false;

    Widget Layout() => Kit.Stack(
            Kit.Image(out m_bgImage, Tone.Navy.Sprite("row")).Fill(),
            Kit.Fade(Color.White).Fill(6).As(out m_gradientImage),
            Kit.Row(
                    Kit.Stack(Kit.Circle(Color.White, 72).As(out m_positionImage),
                            Kit.Label(out m_rankText, TextStyle.Number.Sized(34)))
                        .Sized(84, 78),
                    Kit.Icon(out m_avatar, 64).Clipped(10),
                    Kit.Label(out m_nameText, TextStyle.Name.Sized(40)).Align(Anchor.Left).Grow(),
                    Kit.Amount(out m_scoreText, Icons.HallOfFameTrophy, TextStyle.Number.Sized(40), 56).Hug())
                .Gap(Kit.TightGap).Pad(new Insets(10, 0, Kit.Gap, 0)).Fill())
        .Tall(HEIGHT).Named(nameof(HOFPlayerItem)).With(this);
}
