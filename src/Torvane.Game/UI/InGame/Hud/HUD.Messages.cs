using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.Utils;

namespace Torvane.UI.InGame;

public sealed partial class HUD
{
    const float CONGRATS_FADE_IN_TIME = 0.35f;
    const float CONGRATS_FADE_IN_POSY = 1000;
    const float CONGRATS_WAIT_TIME = 1.5f;
    const float CONGRATS_FADE_OUT_TIME = 0.35f;
    const float CONGRATS_FADE_OUT_POSY = 100;
    const float CongratsRestY = 4;

    /// <summary>Where the message's spot lies below the screen's middle, and the box that its text is set in.</summary>
    const float CongratsSpotY = -520, CongratsWidth = 480, CongratsHeight = 150;

    /// <summary>How fast the message rises clear of a target's plate that comes into view under it, in units a second.</summary>
    const float CongratsLiftSpeed = 2400;

    static readonly Lettering s_congratsLettering = TextStyle.Hero.Sized(104);

    /// <summary>
    /// How far above the point it is given a damage number sets off: past a health bar there, with its count, while the bar pops
    /// to twice its size.
    /// </summary>
    const float DamageNumberLift = 130;

    /// <summary>How far below the top of the screen damage numbers keep, clear of the top panels.</summary>
    const float DamageNumberHeadroom = 360;

    /// <summary>
    /// Where the miss text sets off, below the aim point: it hops up by its clip's height and must stay clear of what the
    /// player aimed at, just above that point.
    /// </summary>
    const float MissTextY = -250;

    /// <summary>How far below the aim point the top of the miss text keeps, wherever it has to go.</summary>
    const float MissTextClearance = 60;

    [Wired] Widget m_messagesContainer;
    [Wired] HitScore m_hitScore;
    [Wired] Widget m_congratsCanvas;
    [Wired] Label m_congratsText;
    [Wired] SemiAutoDamage2D m_missAnimation;

    readonly List<SemiAutoDamage2D> m_semiAutoDamageAnimations = [];

    /// <summary>The number set off last, where it was wanted and the point of the hit that it tells of.</summary>
    (SemiAutoDamage2D Number, DamageNumberPlacement.Flight Wanted, Vector2 Hit)? m_lastNumber;
    CongratsState m_congratsState;
    float m_congratsTimer;

    /// <summary>How far the message stands above its rest, to keep clear of the plates in <see cref="m_plates"/>.</summary>
    float m_congratsLift;

    /// <summary>The targets' plates of distance and multiplier, which the camera that looks at a hit sees below the
    /// board.</summary>
    readonly List<TargetInfo> m_plates = [];

    enum CongratsState
    {
        None,
        FadeIn,
        Wait,
        FadeOut,
    }

    static bool HidesScores => Game.Instance.IsMarketingCheat_HideScoreTexts();

    /// <param name="prefix">Given in the card game, where it goes before the multiplier.</param>
    public void ShowHitScore(float score, int multiplier, string? prefix, string? suffix, bool miss, bool active)
    {
        if ((active && HidesScores) || !PrepareHitScore(miss, active))
            return;

        string format = score == MathF.Floor(score) ? "0" : "0.00";
        string plain = Formatting.GetDecimalText(score, format);
        if (multiplier > 0 && GameManager.Get()?.IsHuntingRound() == true)
            m_hitScore.PlayScoreSimple($"{plain}(<color=#3CFF00>+{multiplier}</color>){suffix}");
        else if (!string.IsNullOrEmpty(prefix))
            m_hitScore.PlayScoreBlackjack(plain, prefix + multiplier);
        else if (string.IsNullOrEmpty(suffix) && multiplier > 1 && score > 0)
            m_hitScore.PlayScoreWithMultiplier(
                plain, Formatting.GetQuantityText(multiplier), Formatting.GetDecimalText(multiplier * score, format));
        else
            m_hitScore.PlayScoreSimple(plain + suffix);
    }

    public void ShowHitScoreBonus(float score)
    {
        if (!HidesScores && PrepareHitScore(miss: false, active: true))
            m_hitScore.PlayScoreBonus(Strings.Format(Str.HIT_SCORE_BONUS, Formatting.GetDecimalText(score, "0.##")));
    }

    public void ShowUAMinigameScore(float score, bool miss, bool active)
    {
        if (PrepareHitScore(miss, active))
            m_hitScore.PlayScoreSimple("x" + Formatting.GetDecimalText(score, "G"));
    }

    /// <summary>A message that is showing is not replaced; an empty text sends it off.</summary>
    public void ShowCongratsMessage(string? text, bool didHit)
    {
        m_congratsText.Color = didHit ? Palette.Gold : Palette.Bad;
        if (string.IsNullOrEmpty(text))
        {
            if (m_congratsState is CongratsState.FadeIn or CongratsState.Wait)
                EnterCongratsState(CongratsState.FadeOut);
        }
        else if (m_congratsState == CongratsState.None)
        {
            m_congratsText.Text = text;
            EnterCongratsState(CongratsState.FadeIn);
        }
    }

    /// <summary>
    /// The miss text sets off below the aim point or, where it would touch a number in the air or a health bar with its count,
    /// beside or further below it.
    /// </summary>
    public void ShowMissText()
    {
        m_missAnimation.SetText(Strings.Get(Str.HUD_MISSED_SHOT));
        var word = new DamageNumberPlacement.Flight(new Vector2(0, MissTextY), m_missAnimation.TextSize, 1, 0);
        var below = Rect.FromCorners(
            -Screen.Size / 2 + new Vector2(Kit.Margin, 0), new Vector2(Screen.Width / 2 - Kit.Margin, -MissTextClearance));
        var start = DamageNumberPlacement.Place(
            word, [.. Flights(withMissText: false)], [.. BarRooms(hit: null)], below);
        m_missAnimation.PlayMissAnimation();
        m_missAnimation.Node.LocalPosition = new Vector3(start, 0);
    }

    /// <summary>
    /// The number is dropped when every floating text is busy. It sets off above the point it is given, or, where it would
    /// touch another number or the miss text on its way, a health bar with its count, or points flying up to their total, from
    /// the nearest point above or beside it that keeps it clear all along its hop, and on screen.
    /// </summary>
    public void ShowSemiAutoDamageText(string text, Vector3 position, float scale, bool rightDir)
    {
        if (m_semiAutoDamageAnimations.Find(number => !number.IsInUse()) is not { } free)
            return;

        free.SetText(text);
        float drift = rightDir ? SemiAutoDamage2D.Drift : -SemiAutoDamage2D.Drift;
        var number = new DamageNumberPlacement.Flight(
            new Vector2(position.X, position.Y + DamageNumberLift), free.TextSize, scale, drift);
        free.PlayDamageAnimation(text, new Vector3(PlaceDamageNumber(number, position.XY), position.Z), scale, rightDir);
        m_lastNumber = (free, number, position.XY);
    }

    /// <summary>
    /// The hit that destroys a target sets off its damage number and then its points: the number, which has not moved yet, is
    /// laid out again clear of their flight, or the two would read as one, as "+10-40".
    /// </summary>
    void KeepTheLastNumberClearOfScores()
    {
        if (m_lastNumber is not var (number, wanted, hit) || !number.IsInUse() || number.Elapsed > 0)
            return;
        var start = PlaceDamageNumber(wanted, hit, placed: number);
        number.Node.LocalPosition = new Vector3(start, number.Node.LocalPosition.Z);
    }

    /// <param name="placed">The number itself, when it is in the air already.</param>
    Vector2 PlaceDamageNumber(DamageNumberPlacement.Flight number, Vector2 hit, SemiAutoDamage2D? placed = null)
    {
        var area = Rect.FromCorners(
            -Screen.Size / 2 + new Vector2(Kit.Margin, 0), Screen.Size / 2 - new Vector2(Kit.Margin, DamageNumberHeadroom));
        Func<float, Rect>[] scores = [.. m_ScoresSAParent.GetAllInChildren<ScoreSA>().Select(score => score.TextAhead())];
        return DamageNumberPlacement.Place(number, [.. Flights(except: placed)], [.. BarRooms(hit)], area, scores);
    }

    /// <param name="withMissText">Whether the miss text is among them, when it is in the air.</param>
    IEnumerable<DamageNumberPlacement.Flight> Flights(bool withMissText = true, SemiAutoDamage2D? except = null) =>
        m_semiAutoDamageAnimations
        .Append(withMissText ? m_missAnimation : null).OfType<SemiAutoDamage2D>()
        .Where(number => number.IsInUse() && number != except)
        .Select(number => new DamageNumberPlacement.Flight(
            number.Node.LocalPosition.XY, number.TextSize, number.Node.LocalScale.X, number.HopDrift, number.Elapsed));

    /// <summary>
    /// The room of each health bar shown, with its count: popped up for a bar that pops, and for the hit target's own, which is
    /// about to, its foot at the top of its pop being the point given.
    /// </summary>
    IEnumerable<Rect> BarRooms(Vector2? hit) => m_healthBarsParent.Active
        ? m_healthBarsParent.GetAllInChildren<HealthBar>().Where(bar => bar.Node.IsShown)
            .Select(bar => bar.Room(popped: hit is { } point && Vector2.DistanceSquared(bar.Peak, point) < 1))
        : [];

    /// <returns>Whether there is a score left to show.</returns>
    bool PrepareHitScore(bool miss, bool active)
    {
        m_hitScore.Node.Active = active;
        if (active && miss)
            m_hitScore.PlayScoreSimple(Strings.Get(Str.HUD_MISSED_SHOT));
        return active && !miss;
    }

    void EnterCongratsState(CongratsState state)
    {
        (m_congratsState, m_congratsTimer) = (state, 0);
        if (state == CongratsState.FadeIn)
        {
            m_congratsLift = 0;
            m_plates.Clear();
            m_plates.AddRange(Scenes.FindAll<TargetInfo>(includeHidden: true));
        }
        Outline(m_congratsText, state != CongratsState.FadeOut);
        m_congratsCanvas.Active = state != CongratsState.None;
        PoseCongrats();
    }

    /// <summary>
    /// A fading label draws its outline and its letters each at the group's opacity, so that the dark outline shows through
    /// the letters and the message reads as behind the board: it fades out as bare letters.
    /// </summary>
    static void Outline(Label label, bool outlined)
    {
        var lettering = outlined ? s_congratsLettering : s_congratsLettering with { Outline = 0, Shadow = 0 };
        if (lettering == label.Lettering)
            return;
        var color = label.Color;
        label.Lettering = lettering;
        label.Color = color;
    }

    void UpdateCongratsMessage()
    {
        if (m_congratsState == CongratsState.None)
            return;

        m_congratsTimer += Math.Min(Clock.DeltaTime, 0.05f);
        var (duration, next) = m_congratsState switch
        {
            CongratsState.FadeIn => (CONGRATS_FADE_IN_TIME, CongratsState.Wait),
            CongratsState.Wait => (CONGRATS_WAIT_TIME, CongratsState.FadeOut),
            _ => (CONGRATS_FADE_OUT_TIME, CongratsState.None),
        };
        if (m_congratsTimer >= duration)
            EnterCongratsState(next);
        else
            PoseCongrats();
    }

    void PoseCongrats()
    {
        float arrived = m_congratsState == CongratsState.FadeIn ? m_congratsTimer / CONGRATS_FADE_IN_TIME : 1;
        float gone = m_congratsState == CongratsState.FadeOut ? m_congratsTimer / CONGRATS_FADE_OUT_TIME : 0;
        // Drawn larger, not laid out larger: the swell passes, and the size that the text is read at is the one it rests at.
        m_congratsCanvas.DrawScale = arrived + gone;
        m_congratsCanvas.Opacity = 1 - gone;
        if (m_congratsState != CongratsState.FadeOut)
            m_congratsLift = Maths.MoveTowards(m_congratsLift, LiftClearOfPlates(), CongratsLiftSpeed * Clock.UnscaledDeltaTime);
        m_congratsText.Widget.AnchoredPosition = new Vector2(0,
            CongratsRestY + m_congratsLift - (1 - arrived) * CONGRATS_FADE_IN_POSY + gone * CONGRATS_FADE_OUT_POSY);
    }

    /// <summary>
    /// How far the message must stand above its rest for its foot to keep a gap above every plate in view under it: a plate
    /// comes into view under the board, where the message rests, as the camera backs off from a hit low on the board.
    /// </summary>
    float LiftClearOfPlates()
    {
        if (Camera.Main is not { } camera)
            return 0;
        float foot = CongratsSpotY + CongratsRestY - CongratsHeight / 2, lift = 0;
        foreach (var plate in m_plates)
        {
            if (!plate.IsAlive() || plate.PlateInView(camera) is not { } seen)
                continue;
            var middle = new Vector2(0.5f);
            var room = Rect.FromCorners((seen.Min - middle) * Screen.Size, (seen.Max - middle) * Screen.Size);
            bool under = room.XMax > -CongratsWidth / 2 && room.X < CongratsWidth / 2 && room.Y < foot + CongratsHeight;
            if (under)
                lift = Math.Max(lift, room.YMax + Kit.Gap - foot);
        }
        return lift;
    }
}
