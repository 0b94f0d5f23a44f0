/*
 * Shows one of two faces on the same widget tree: a stage badge with an optional message, or a
 * green or red outcome badge. Each public method switches on its own parts and switches off the
 * other face's, so the popup can be reused in any order, and then starts the countdown with its
 * own caption. The countdown only informs here, as nothing in this class closes the popup when it
 * ends.
 */
namespace Torvane.UI.InGame;

/// <summary>The banner before a survival stage or wave, and after the stage is won or lost. The match closes it.</summary>
public sealed class StageWavePopup : WidgetBehaviour
{
    public const string Path = "UI/IGMenu/StageWavePopup";

    [Wired] StageBadge m_stageBadge;
    [Wired] Widget m_greenBadge;
    [Wired] Widget m_redBadge;
    [Wired] Widget m_messagePanel;
    [Wired] Label m_messageText;
    [Wired] CountdownLine m_countdown;

    /// <summary>Stages and waves count from 0, and the duration is in seconds.</summary>
    public void ShowStage(int stage, int wave, string? message, int duration)
    {
        ShowBadge(stage, wave, isNewStage: true);
        ShowMessage(message, delay: 1.5f);
        m_countdown.Start(Str.MATCH_STARTS_IN, duration);
    }

    public void ShowWave(int stage, int wave, string? message, int duration)
    {
        ShowBadge(stage, wave, isNewStage: false);
        ShowMessage(message, delay: 1);
        m_countdown.Start(Str.NEXT_WAVE_IN, duration);
    }

    public void ShowOutcome(bool isWin, int duration)
    {
        (m_greenBadge.Active, m_redBadge.Active) = (isWin, !isWin);
        // The message panel goes too, or a warning from the previous wave would stand under the
        // outcome.
        m_stageBadge.Node.Active = m_messagePanel.Active = false;
        m_countdown.Start(Str.MATCH_ENDS_IN, duration);
    }

    static Widget Outcome(Str title, Tone tone, string icon) =>
        Kit.Column(Kit.Icon(null, 300).Hug().Containing(Kit.Rays(tone.Bright, 900), Kit.Picture(icon).Fill()),
            Kit.Ribbon(title, tone))
            .With(new Entrance(fromScale: 0.3f)).Hidden();

    /// <summary>
    /// The wave number is animated in both cases, the stage number only when the stage is new.
    /// </summary>
    void ShowBadge(int stage, int wave, bool isNewStage)
    {
        m_greenBadge.Active = m_redBadge.Active = false;
        m_stageBadge.Node.Active = true;
        (m_stageBadge.Stage, m_stageBadge.Wave) = (stage, wave);
        (m_stageBadge.StageAnimated, m_stageBadge.WaveAnimated) = (isNewStage, true);
    }

    void ShowMessage(string? message, float delay)
    {
        m_messageText.ShowOnPlate(message);
        // A fade still waiting out its delay from an earlier call would otherwise run alongside
        // the new one.
        m_messagePanel.KillTweens();
        // Starts invisible and waits out the delay before fading in, so the badge is seen first:
        // for a new stage the message is complete after 2 seconds, for a wave after 1.5.
        m_messagePanel.Faded(0).FadeTo(1, 0.5f).Eased(Ease.InQuad).Delayed(delay);
    }

    [Template(Path)]
    Widget Layout() => Kit.Column(
        Kit.Box(Palette.Dimmer.WithAlpha(0.55f)).Named("Overlay").Fill(),
        StageBadge.Create(out m_stageBadge).Hug(),
        Outcome(Str.SURVIVAL_STAGE_COMPLETED_TITLE, Tone.Green, Icons.Star).As(out m_greenBadge),
        Outcome(Str.SURVIVAL_END_SCREEN_GAME_OVER, Tone.Red, "hud/life_lost").As(out m_redBadge),
        Kit.Row(Kit.Image("hud/plate").Fill(), Kit.Icon("hud/warning", 84),
            Kit.Label(out m_messageText, TextStyle.Heading.Sized(46).Wrapping))
            .Pad(Kit.Margin).AtMost(width: 900).Hug().Hidden().As(out m_messagePanel),
        CountdownLine.Create(out m_countdown)).Named(nameof(StageWavePopup)).Gap(48).Fill();
}
