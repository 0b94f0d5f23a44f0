/*
 * Lifts the won tokens straight up at a steady speed, while the base class counts down the
 * lifetime, applies the fade and destroys the node.
 */
namespace Torvane.UI.InGame;

/// <summary>The tokens won from a balloon, rising from where it burst.</summary>
public sealed class ScoreSA_HC() : FloatingText(TIME_ON_SCREEN + 0.25f)
{
    const float TIME_ON_SCREEN = 2;

    /// <summary>Metres a second.</summary>
    const float MOVE_SPEED = 1;

    public void SetTextColor(Color color) => m_scoreText.Color = color;

    public void SetImageColor(Color color) => m_scoreImage.Color = color;

    public void HighlightText() => m_scoreText.Lettering = m_scoreText.Lettering.Golden;

    protected override void Move(float seconds) => Node.Position += Vector3.UnitY * MOVE_SPEED * seconds;

    /// <summary>
    /// Above 1 for the first quarter second, which the base class caps at full opacity; with one
    /// second left it gives 0.5.
    /// </summary>
    protected override (float Text, float Image) OpacityAt(float timer) => (timer / TIME_ON_SCREEN, timer / TIME_ON_SCREEN);

    [Template("UI/IGMenu/RewardSA_hardCurrency")]
    Node Layout() => InWorld(Icons.Token, TextStyle.Hero, metresHigh: 0.8f);
}
