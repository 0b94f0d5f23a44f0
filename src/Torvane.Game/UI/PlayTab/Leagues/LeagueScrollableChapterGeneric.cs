namespace Torvane.UI.Tabs;

/// <summary>
/// A tier of the list of every tier: its badge on the line that joins the tiers, its name, what it adds to the chests,
/// and a background that widens to the row's full width on the player's tier.
/// </summary>
public class LeagueScrollableChapterGeneric : LeagueScrollableItem
{
    public const float HEIGHT = 216;

    /// <summary>Where the line runs and the badges sit, from the row's left.</summary>
    const float LINE_X = 96;

    [Wired] Widget m_sizeDefinition;
    [Wired] Widget m_badgeContainer;
    [Wired] Image m_backgroundImage;
    [Wired] Widget m_backgroundRect;
    [Wired] Widget m_upLine;
    [Wired] Widget m_dotRect;
    [Wired] Widget m_downLine;
    [Wired] Label m_leagueText;
    [Wired] Label m_descriptionText;
    [Wired] Label m_bonusText;
    [Wired] protected Widget m_extras;
    Widget? m_badge;
    float m_backgroundInitialPos;
    float m_backgroundInitialSize;

    public static Widget Create(out LeagueScrollableChapterGeneric row) => (row = new LeagueScrollableChapterGeneric()).Layout();

    protected Widget Layout() => new Widget("Chapter").Tall(HEIGHT).Containing(
            new Widget("Size").Fill().As(out m_sizeDefinition),
            Kit.Rounded(Palette.Panel).Fill(new Insets(LINE_X + 84, 12, 0, 12)).As(out m_backgroundImage)
                .As(out m_backgroundRect),
            Kit.Box(Palette.Rim).Wide(10).Tall(HEIGHT / 2).At(Anchor.TopLeft, LINE_X - 5, 0).As(out m_upLine),
            Kit.Box(Palette.Rim).Wide(10).Tall(HEIGHT / 2).At(Anchor.BottomLeft, LINE_X - 5, 0).As(out m_downLine),
            Kit.Circle(Palette.Gold, 30).Over(Anchor.Left, LINE_X, 0).As(out m_dotRect),
            new Widget("Badge").Sized(160).Over(Anchor.Left, LINE_X, 0).As(out m_badgeContainer),
            Kit.Row(
                    Kit.Column(
                        Kit.Label(out m_leagueText, TextStyle.Heading.Sized(52)).Align(Anchor.Left),
                        Kit.Label(out m_descriptionText, TextStyle.Small.Wrapping).Align(Anchor.Left),
                        Kit.Column().Gap(0).As(out m_extras)).Gap(2).Grow(),
                    Kit.Pill(Kit.Label(out m_bonusText, TextStyle.Number.Sized(44).Golden)).Hug())
                .Gap(Kit.TightGap).Fill(new Insets(LINE_X + 120, 20, 28, 20)))
        .Named("LeagueChapter").With(this);

    /// <param name="badgePrefab">The tier's badge sprite.</param>
    public void Init(Str leagueName, string badgePrefab)
    {
        m_type = Type.ChapterGeneric;
        m_badgeContainer.DestroyChildren();
        m_badge = Kit.Icon(badgePrefab, 160).At(Anchor.Center).Spawn(m_badgeContainer);
        m_badge.Active = true;
        m_leagueText.Text = Strings.Get(leagueName);
        m_backgroundInitialPos = m_backgroundRect.AnchoredPosition.X;
        m_backgroundInitialSize = m_backgroundRect.SizeDelta.X;
    }

    public override Vector2 GetSize() => m_sizeDefinition.Size;

    public void SetColor(Color color) => m_backgroundImage.Color = color;

    public void SetDescriptionText(string text) => m_descriptionText.Text = text;

    /// <summary>None hides the bonus.</summary>
    public void SetBonusText(string? value)
    {
        m_bonusText.Widget.ParentWidget!.Active = value is not null;
        if (value is not null)
            m_bonusText.Text = value;
    }

    public void ShowUpLine(bool shows) => m_upLine.Active = shows;

    public void ShowDownLine(bool shows) => m_downLine.Active = shows;

    /// <summary>Widens the background from the template's narrower one (0) to the row's full width (1).</summary>
    public void SetWidthPercent(float f)
    {
        m_backgroundRect.AnchoredPosition = m_backgroundRect.AnchoredPosition with { X = (1 - f) * m_backgroundInitialPos };
        m_backgroundRect.SizeDelta = m_backgroundRect.SizeDelta with { X = (1 - f) * m_backgroundInitialSize };
    }

    /// <summary>The dot on the line, where the player's flag stands, from the row's centre.</summary>
    public Vector2 GetDotDelta() => m_dotRect.RectIn(Widget).Center;
}
