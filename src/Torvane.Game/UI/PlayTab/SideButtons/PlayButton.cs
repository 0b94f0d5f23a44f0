namespace Torvane.UI.PlayTab;

/// <summary>The home screen's big play button, which swells while it is held.</summary>
public sealed class PlayButton : WidgetBehaviour, IPressHandler
{
    public enum State { Nothing, ZoomIn, ZoomOut }

    [Wired] Widget m_playRect;
    [Wired] Label m_playText;
    State m_state;
    float m_currentScale = 1;

    public float TARGET_SCALE { get; set; } = 1.1f;

    /// <summary>Scale per second.</summary>
    public float SCALE_SPEED { get; set; } = 1;

    public float CurrentScale => m_currentScale;

    /// <summary>
    /// The home screen's play button: the play glyph and the word on gold, with <paramref name="overlay"/> over its face, in
    /// a frame that swells while it is held.
    /// </summary>
    public static Widget Create(out PlayButton button, Action? onPress, Widget? overlay = null) =>
        Framed(Kit.Button(ButtonStyle.Primary.Large, onPress, Kit.Icon("glyphs/play", 96),
                    Kit.Label(Strings.Get(Str.BUTTON_PLAY), TextStyle.Hero.Sized(104).OutlinedFor(Tone.Gold)))
                .Named("Play").Containing(overlay), out button)
            .Wide(620).Tall(216);

    /// <summary>
    /// Puts a button in a frame that swells while the button is held, for a button that something else already scales.
    /// Size the frame: the button fills it.
    /// </summary>
    public static Widget Framed(Widget button, out PlayButton playButton)
    {
        var frame = new Widget("PlayFrame").Containing(button.Fill());
        playButton = Hold(button, frame);
        return frame;
    }

    /// <summary>The button hears the presses and <paramref name="rect"/> swells.</summary>
    static PlayButton Hold(Widget button, Widget rect)
    {
        var made = new PlayButton { m_playRect = rect };
        button.As(out made.m_playText).With(made);
        return made;
    }

    public void OnPointerDown() => m_state = State.ZoomIn;

    public void OnPointerUp() => m_state = State.ZoomOut;

    void IPressHandler.OnPress(PointerEvent pointer) => OnPointerDown();

    void IPressHandler.OnRelease(PointerEvent pointer) => OnPointerUp();

    protected override void OnStart() => m_playText.Say(Str.BUTTON_PLAY);

    protected override void OnUpdate()
    {
        switch (m_state)
        {
            case State.ZoomIn:
                m_currentScale = MathF.Min(m_currentScale + Clock.DeltaTime * SCALE_SPEED, TARGET_SCALE);
                break;
            case State.ZoomOut:
                m_currentScale -= Clock.DeltaTime * SCALE_SPEED;
                if (m_currentScale < 1)
                    (m_currentScale, m_state) = (1, State.Nothing);
                break;
            default:
                return;
        }
        m_playRect.LocalScale = new Vector3(m_currentScale);
    }
}
