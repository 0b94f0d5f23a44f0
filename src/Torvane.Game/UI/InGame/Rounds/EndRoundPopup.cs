/*
 * Presents the result of the latest round of a duel and counts down to what follows. Init repeats
 * the match's top panel, compares the weapons, then takes the last score and passes it to
 * ShowScore, ShowVerdict and PlayFanfare. The popup has no button and does not close itself when
 * the countdown ends; its owner has to do that.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI.PlayTab;

namespace Torvane.UI.InGame;

/// <summary>Between the rounds of a duel: who took the round, with what score and which weapons. The match closes it.</summary>
public sealed class EndRoundPopup : WidgetBehaviour
{
    public const string Path = "UI/IGMenu/EndRoundPopup";

    const float MUSIC_FADE_SECONDS = 1;

    [Wired] TopPanel m_topPanel;
    [Wired] Image m_titleBackground;
    [Wired] Label m_titleText;
    [Wired] Widget m_celebration;
    [Wired] ScoreRow m_score;
    [Wired] Widget m_statsContainer;
    [Wired] StatsCompare m_roundStats;
    [Wired] Widget m_tieBreakerRoundIsNext;
    [Wired] CountdownLine m_nextMessage;

    /// <summary>Shows the last of the rounds.</summary>
    /// <param name="matchPanel">The display's own top panel, which the popup covers and repeats.</param>
    public void Init(TopPanel matchPanel, bool isEndMatch, Str nextStringId, List<RoundScore> roundScores,
        Armory.CaliberType caliberType, float duration)
    {
        m_topPanel.Recap(matchPanel, roundScores);
        bool IsArmed(PlayerProfile side) => side.GetGameplayWeapon(caliberType) is not null;
        // A comparison needs a weapon of this calibre on both sides; if either is missing, the
        // whole panel is hidden.
        if (IsArmed(PlayerProfile.Instance) && IsArmed(OpponentProfile.Instance))
            m_roundStats.Init([caliberType], inGameplay: true);
        else
            HideStats();

        // An empty list gets a blank round of type None, so that the steps below have a score to
        // read.
        var round = roundScores.LastOrDefault() ?? new RoundScore(RoundType.None, caliberType);
        ShowScore(round);
        ShowVerdict(round.Winner);
        // Only an opponent's win counts as lost, so a draw gets the winning music and sound. A
        // round that the player wins plays "Music/m_bgm_round_win" and "Sfx/sfx_round_win".
        PlayFanfare(isEndMatch ? "match" : "round", round.Winner == ActorType.Opponent ? "lost" : "win");

        // The message id alone decides this notice, so a tie-breaker announced with another string
        // would not show it.
        m_tieBreakerRoundIsNext.Active = nextStringId == Str.HUD_NEXT_TIEBREAKER_MESSAGE;
        // The cast drops the fraction: a duration of 3.9 counts down from 3.
        m_nextMessage.Start(nextStringId, (int)duration);
    }

    public void HideStats() => m_statsContainer.Active = false;

    /// <summary>
    /// Both words become part of the asset names, so a new occasion or result needs music and a
    /// sound named to match.
    /// </summary>
    static void PlayFanfare(string occasion, string result)
    {
        AudioManager.Instance.Music_Play($"Music/m_bgm_{occasion}_{result}", MUSIC_FADE_SECONDS);
        UiSound.Play($"Sfx/sfx_{occasion}_{result}");
    }

    void ShowScore(RoundScore round)
    {
        m_score.SetLeftText(round.PlayerScoreText);
        m_score.SetRightText(round.OpponentScoreText);
        m_score.SetRoundType(round.Type);
        m_score.SetWinnerColor(round.Winner);
        m_score.ShowSeparator(false);
    }

    void ShowVerdict(ActorType winner)
    {
        // Any winner other than the two players is shown as a draw.
        var (title, tone) = winner switch
        {
            ActorType.Player => (Str.YOU_WIN, Tone.Gold),
            ActorType.Opponent => (Str.YOU_LOSE, Tone.Red),
            _ => (Str.DRAW, Tone.Blue),
        };
        var lettering = TextStyle.Hero.Sized(104).OutlinedFor(tone);
        // A win swaps the outlined letters for dark ones with no outline and a thin light shadow;
        // the other verdicts keep the outline of their tone.
        m_titleText.Lettering = winner == ActorType.Player
            ? lettering with { Color = MenuUtils.COLOR_BLUEDARK, Outline = 0, Shadow = 0.04f, ShadowColor = Color.Hex(0xFFF0A8) }
            : lettering;
        m_titleText.Say(title);
        // Layout starts with the gold ribbon, so it has to be replaced here to match the verdict.
        m_titleBackground.Show(tone.Sprite("ribbon"));
        m_celebration.Active = winner == ActorType.Player;
        // The ribbon grows from nothing to full size in half a second with a bounce, and the title
        // goes with it because it sits inside the ribbon.
        m_titleBackground.Node.Scaled(0).ScaleTo(1, 0.5f).Eased(Ease.OutBounce);
    }

    [Template(Path)]
    Widget Layout() => Kit.Layer(
        Kit.Dimmer(),
        Kit.Column(
            Kit.Stack(
                Kit.Rays(Palette.Gold, 1100).As(out m_celebration),
                Kit.Image(out m_titleBackground, Tone.Gold.Sprite("ribbon")).Set<Image>(ribbon => ribbon.DetailScale = 1.4f)
                    .Sized(900, 208)
                    .Containing(Kit.Label(out m_titleText, TextStyle.Hero).Fill(new Insets(150, 10, 150, 56)))),
            Kit.Panel(ScoreRow.Create(out m_score).Scaled(1.25f).Wide(640)),
            Kit.Panel(StatsCompare.Create(out m_roundStats)).As(out m_statsContainer),
            Kit.Label(Str.TIEBREAKER_ROUND_IS_NEXT, TextStyle.Heading.Golden.Wrapping).With(new Pulse())
                .As(out m_tieBreakerRoundIsNext),
            CountdownLine.Create(out m_nextMessage)).Gap(Kit.Margin).Wide(900).At(Anchor.Center, 0, -48).With(new Entrance()),
        TopPanel.Create(out m_topPanel)).Named(nameof(EndRoundPopup));
}
