namespace Torvane.UI.Tabs;

/// <summary>
/// The banner that slides in from the top when a battle-pass challenge progresses, in a match or in the menu: the
/// challenge's name, what it gained, and its value counting up to the new one. It is on screen for 2.3 s, or over a result
/// until the page that it rests on gives way to one that shows something where it stands.
/// </summary>
public sealed class BattlePassNotification : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/BattlePassNotification";

    /// <summary>The room kept at the top for a match's scores.</summary>
    public const float OFFSET_Y_HUD = 188;

    /// <summary>The height that the banner slides within in the menu, below the currency bar.</summary>
    const float MENU_HEIGHT = 1984;

    /// <summary>Low enough to rest in a gap of a result screen.</summary>
    const float HEIGHT = 120;

    const float WIDTH = Kit.DialogWidth - 80;

    /// <summary>How long the banner takes to fade when the result under it turns to a page that needs its place.</summary>
    const float GIVING_WAY = 0.15f;

    /// <summary>Where the banner would rest at the screen's bottom edge: its width and height, and where it is across.</summary>
    static Rect Resting => new((Screen.Width - WIDTH) / 2, 0, WIDTH, HEIGHT);

    [Wired] Widget m_background;

    /// <summary>The banner itself, which slides: the popup's root is stretched over the whole screen like any popup's.</summary>
    [Wired] Widget m_banner;
    [Wired] Label m_descriptionText;
    [Wired] Label m_currentText;
    [Wired] Label m_progressText;

    long m_startingValue, m_targetValue, m_amount;

    /// <summary>The result that the banner came over, its resting place there, and how clear of the page it rests.</summary>
    IBannerRoom? m_room;
    Rect m_rest;
    float m_restClearance;
    bool m_givingWay;

    public long AnimatedAmount => m_amount;

    public void Init(long amount, long startingValue, long targetValue, Str textId)
    {
        (m_startingValue, m_targetValue) = (startingValue, targetValue);
        m_amount = Math.Min(targetValue - startingValue, Math.Max(amount, 0));
        m_descriptionText.Text = Strings.Get(textId);
        m_currentText.Text = Strings.Format(Str.BATTLE_PASS_CHALLENGE_PROGRESS, amount);
        ShowProgress(startingValue);
        Run();
    }

    void ShowProgress(long value) =>
        m_progressText.Text = $"{Formatting.GetCurrencyMultiplier(value)} / {Formatting.GetCurrencyMultiplier(m_targetValue)}";

    /// <summary>The result screen up, unless the menu is.</summary>
    static IBannerRoom? ResultRoom => MainMenu.MainMenu.Instance is not null ? null
        : Layers.GetPopup(Layers.Popup.IM_EndScreen)?.Get<IBannerRoom>();

    /// <summary>
    /// In a match the banner stays clear of the scores; over a result screen, in the room that the screen finds for it, clear
    /// of all that it shows; in the menu, of the currency bar.
    /// </summary>
    float ScreenHeight => MainMenu.MainMenu.Instance is not null ? MENU_HEIGHT
        : m_room is not null ? m_room.BannerCentre(Resting) + HEIGHT / 2
        : Screen.Height - OFFSET_Y_HUD;

    /// <summary>
    /// The banner, centred on the screen, starts just above its top edge and comes to rest with its own top edge at the top of
    /// the room that it slides within.
    /// </summary>
    void Run()
    {
        m_room = ResultRoom;
        float b = HEIGHT, top = ScreenHeight, hidden = Screen.Height / 2f + b / 2, shown = top - Screen.Height / 2f - b / 2;
        if (m_room is not null)
        {
            m_rest = Resting with { Y = top - b };
            m_restClearance = m_room.Clearance(m_rest);
        }

        m_banner.AnchoredPosition = new Vector2(m_banner.AnchoredPosition.X, hidden);
        long from = m_startingValue;
        Tweens.Sequence()
            .Append(m_banner.SlideYTo(shown, 0.3f).Eased(Ease.OutQuad))
            .Wait(0.4f)
            .Append(Tweens.To(() => 0f, t => ShowProgress(from + (long)MathF.Round(t * m_amount)), 1f, 0.3f))
            .Wait(1.0f)
            .Append(m_banner.SlideYTo(hidden, 0.3f).Eased(Ease.OutQuad))
            .Call(Close)
            .For(this);
    }

    /// <remarks>
    /// A player who goes on from a result while its banner is up turns the page under it. The banner's place was found on the
    /// page it came over, so it stays only as long as what the screen shows keeps clear of that place (as clear as it was at
    /// the start, where the page had no gap that held it), and otherwise fades where it stands and lets the next toast come.
    /// </remarks>
    protected override void OnUpdate()
    {
        if (m_room is null || m_givingWay)
            return;
        if (ReferenceEquals(ResultRoom, m_room) && m_room.Clearance(m_rest) >= Math.Min(0, m_restClearance))
            return;

        m_givingWay = true;
        Tweens.Kill(this);
        Tweens.Sequence().Append(m_banner.FadeTo(0, GIVING_WAY)).Call(Close).For(this);
    }

    static void Close() => Layers.DestroyPopup(Layers.Popup.Notification);

    [Template(Path)]
    Widget Layout() => new Widget(nameof(BattlePassNotification)).With(this).Containing(
        new Widget("Banner").Sized(WIDTH, HEIGHT).At(Anchor.Center).As(out m_banner).Containing(
            Kit.Image(Tone.Purple.Sprite("panel")).Fill().As(out m_background),
            Kit.Row(
                    Kit.Icon(PassIcons.Xp, 96),
                    Kit.Column(
                            Kit.Label(out m_descriptionText, TextStyle.Heading.Sized(44)).Align(Anchor.Left),
                            Kit.Label(out m_currentText, TextStyle.Tag.Sized(34).Golden).Align(Anchor.Left))
                        .Gap(0).Grow(),
                    Kit.Pill(Kit.Label(out m_progressText, TextStyle.Number.Sized(44))))
                .Gap(Kit.Gap).Pad(new Insets(Kit.Gap, 0, Kit.Gap, 10)).Fill()));
}

/// <summary>A screen that finds room for a banner shown over it.</summary>
public interface IBannerRoom
{
    /// <param name="banner">Where the banner is now, which gives its width and height.</param>
    /// <returns>The height of the middle of the banner's resting place above the screen's bottom edge.</returns>
    float BannerCentre(Rect banner);

    /// <returns>How far the banner, where it is, stands from the nearest thing that the screen shows; below 0 over it.</returns>
    float Clearance(Rect banner);
}
