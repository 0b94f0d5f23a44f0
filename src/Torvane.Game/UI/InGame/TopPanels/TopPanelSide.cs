/*
 * Builds one half of the duel panel and keeps hold of the parts that the panel updates later.
 * Layout comes first, as its out parameters fill the fields that SetFace and SetBar write to. Both
 * halves come from one description, in which only the anchors, the colours and the sign of each
 * horizontal distance change. The bar and the dots share the line under the score, and the bar
 * starts hidden.
 */
namespace Torvane.UI.InGame;

/// <summary>One shooter's half of the duel panel. The opponent's mirrors the player's.</summary>
sealed class TopPanelSide
{
    const float AVATAR_SIZE = 168;
    const float EDGE = 18;

    /// <summary>From the screen's side to where the name, the score and the dots begin.</summary>
    const float TEXT_INDENT = AVATAR_SIZE + 2 * EDGE;

    [Wired] public Image Background;
    [Wired] public Avatar Avatar;
    [Wired] public TurnTimer Timer;
    [Wired] public Label Title;
    [Wired] public Label ScoreText;
    [Wired] public ScoreCounter Score;
    [Wired] public ProgressBar Bar;
    [Wired] public RoundDots Dots;
    [Wired] public BoosterBadge Booster;
    [Wired] public PerkBadge Perk;
    [Wired] public EmoteBubble Emote;

    public string FaceType { get; private set; } = "Silhouette";

    /// <summary>
    /// The name is kept as well as shown, so FaceType tells which face was last set here.
    /// </summary>
    public void SetFace(string faceType) => Avatar.SetFaceSprite(FaceType = faceType);

    /// <summary>A negative progress hides the bar.</summary>
    public void SetBar(float progress, string label)
    {
        Bar.Node.Active = progress >= 0;
        if (progress >= 0)
            (Bar.Progress, Bar.Label) = (progress, label);
    }

    public Widget Layout(bool isRight)
    {
        var (corner, side, inward) = isRight ? (Anchor.TopRight, Anchor.Right, -1) : (Anchor.TopLeft, Anchor.Left, 1);
        var tone = isRight ? Tone.Red : Tone.Blue;
        // Insets run left, top, right, bottom, so the wide indent of 168 + 2 * 18 = 204 falls on
        // the avatar's side: the name gets 204 left and 24 right for the player, and the reverse
        // for the opponent.
        Insets Line(float top, float height, float clearOfCenter) => new(
            isRight ? clearOfCenter : TEXT_INDENT, top, isRight ? TEXT_INDENT : clearOfCenter, TopPanel.HEIGHT - top - height);

        // Reversed on the right, so that the booster is the outermost badge on both sides.
        Widget[] badges = [BoosterBadge.Create(out Booster), PerkBadge.Create(out Perk)];
        var half = Kit.Layer(
            Kit.Image(out Background, isRight ? "hud/side_red" : "hud/side_blue").Fill().Scaled(inward, 1),
            Avatar.Create(out Avatar, AVATAR_SIZE, tone).At(corner, inward * EDGE, -EDGE).Containing(TurnTimer.Create(out Timer)),
            Kit.Label(out Title, TextStyle.Heading.Sized(40)).Set<Label>(name => name.IsRich = false).Named("Name")
                .Align(side).Fill(Line(10, 52, 24)),
            Kit.Label(out ScoreText, "0", TextStyle.Number.Sized(88)).Named("Score").Align(side).Fill(Line(54, 96, 66))
                .With(out Score, new ScoreCounter(ScoreText, countsDistances: !isRight)),
            RoundDots.Create(out Dots, isRight).At(corner, inward * TEXT_INDENT, -146),
            ProgressBar.Create(out Bar, tone, completed: null, height: 44).Fill(Line(146, 44, 66)).Hidden(),
            Kit.Row(isRight ? badges.Reverse() : badges).Gap(0).At(corner, inward * EDGE, -TopPanel.HEIGHT - Kit.TightGap));
        (half.AnchorMin, half.AnchorMax) = isRight ? (Anchor.Bottom, Anchor.TopRight) : (Anchor.BottomLeft, Anchor.Top);
        // With no offsets the half ends exactly at its anchors, and the two halves meet at the
        // parent's middle.
        half.SetOffsets(default, default);
        return half.Named(isRight ? "Opponent" : "Player");
    }
}
