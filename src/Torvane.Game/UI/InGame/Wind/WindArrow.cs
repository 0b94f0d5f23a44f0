using System.Globalization;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

/// <summary>The wind of the turn. What the shooter's gear takes off it shows as a tag, which slides into the figure.</summary>
public sealed class WindArrow : WidgetBehaviour
{
    const float INITIAL_SCALE = 1.25f;
    const float WAIT1_TIME = 0.5f;
    const float SCALE_TIME = 0.3f;
    const float TRANSLATION_TIME = 0.2f;
    const float COUNTER_TIME = 0.2f;
    const float WAIT3_TIME = 0.6f;
    const float TRANSLATION_START_POS = 20;
    const float TRANSLATION_END_POS = -35;

    // When each step of the animation begins.
    const float TRANSLATION_AT = WAIT1_TIME + SCALE_TIME;
    const float COUNTER_AT = TRANSLATION_AT + TRANSLATION_TIME;
    const float SCALE_DOWN_AT = COUNTER_AT + COUNTER_TIME + WAIT3_TIME;
    const float END_AT = SCALE_DOWN_AT + SCALE_TIME;

    [Wired] Widget m_arrowImage;
    [Wired] Label m_strengthText;
    [Wired] Widget m_tag;
    [Wired] Label m_tagText;

    float m_timer = END_AT;
    float m_startMagnitude;
    float m_endMagnitude;

    public static Widget Create(out WindArrow arrow) => (arrow = new WindArrow()).Layout();

    /// <summary>Clockwise from +x, in degrees. Shooters face -z, so +x is the left of the screen, where the art points.</summary>
    public static float AngleOf(Vector2 wind) => Maths.WrapAngle(-MathF.Atan2(wind.Y, wind.X) * Maths.RadToDeg);

    /// <param name="compensationFactor">The share of the wind that the gear removes.</param>
    /// <param name="perkWindCompensationMultiplier">Above 0 when a perk has a part in it.</param>
    public void SetWind(Vector2 wind, float compensationFactor, float perkWindCompensationMultiplier)
    {
        m_arrowImage.Turned(AngleOf(wind));
        m_startMagnitude = wind.Length();
        m_endMagnitude = (1 - compensationFactor) * m_startMagnitude;
        m_tagText.Text = Tag(compensationFactor * 100, isBonus: perkWindCompensationMultiplier > 0);
        Pose(GameManager.Get()?.GetCurrentRoundType() == RoundType.BoltActionScoreAttack ? END_AT : 0);
    }

    protected override void OnUpdate()
    {
        if (m_timer < END_AT)
            Pose(m_timer + Math.Min(Clock.DeltaTime, InGameMenu.FRAME_TIME_MIN));
    }

    static string Tag(float percent, bool isBonus) =>
        percent == 0 ? "" : isBonus ? BonusTag(percent) : Formatting.GetPercentText(-Maths.RoundToInt(percent));

    /// <summary>
    /// The word after a perk's share of the wind: smaller than the figure, but not below the least size of type.
    /// </summary>
    const int BONUS_WORD_SIZE = 32;

    static string BonusTag(float percent) =>
        $"<color=#37ff00>{Formatting.GetPercentText(-percent, "F1")}</color> "
        + $"<size={BONUS_WORD_SIZE}>({Strings.Get(Str.CUSTOMIZATION_BONUS)})";

    void Pose(float time)
    {
        float Progress(float start, float seconds) => Maths.Clamp01((time - start) / seconds);

        m_timer = time;
        Widget.Scaled(Maths.Lerp(1, INITIAL_SCALE, Progress(WAIT1_TIME, SCALE_TIME) - Progress(SCALE_DOWN_AT, SCALE_TIME)));
        float slide = Progress(TRANSLATION_AT, TRANSLATION_TIME);
        m_tag.Faded(1 - slide).Active = slide < 1 && m_tagText.Text != "";
        float x = Maths.Lerp(TRANSLATION_START_POS, TRANSLATION_END_POS, slide);
        m_tag.AnchoredPosition = m_tag.AnchoredPosition with { X = x };

        float strength = Maths.Lerp(m_startMagnitude, m_endMagnitude, Progress(COUNTER_AT, COUNTER_TIME));
        m_strengthText.Text = Formatting.GetDecimalText(strength, "0.#");
    }

    Widget Layout() => Readout.Plate(
            Kit.Icon("hud/wind_dial", 104).Containing(Kit.Icon("hud/wind_arrow", 96).Over(Anchor.Center).As(out m_arrowImage)),
            Readout.Figure(Str.HUD_WIND, out m_strengthText))
        .Named(nameof(WindArrow)).With(this)
        .Containing(Kit.Pill(Kit.Label(out m_tagText, TextStyle.Number.Sized(44))).Over(Anchor.Bottom, 0, -42).As(out m_tag));
}
