using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.InGame;

namespace Torvane.Tests;

/// <summary>How a duel's result page shows its rounds.</summary>
public sealed class RoundsSummaryTests : GameTest
{
    static readonly RoundScore[] s_rounds =
    [
        new(RoundType.BoltAction, Armory.CaliberType.BA_ShortRange, 38, 51, "38", "51", ActorType.Opponent),
        new(RoundType.BoltAction, Armory.CaliberType.BA_ShortRange, 54, 47, "54", "47", ActorType.Player),
        new(RoundType.TieBreaker, Armory.CaliberType.BA_ShortRange, 4, 12, "4 cm", "12 cm", ActorType.Player),
    ];

    /// <summary>
    /// A single round stands on the two large tiles, which take at least the room of a two-round table, so that its page is not
    /// left half empty; longer duels keep a row a round.
    /// </summary>
    [Fact]
    public void ASingleRoundFillsTilesAndLongerDuelsARowEach()
    {
        var canvas = Layers.CreateCanvas().Spawn();
        List<(bool Tiles, int Rows, float Height)> shown = [];
        for (int count = 1; count <= s_rounds.Length; count++)
        {
            var widget = RoundsSummary.Create(out var summary).Spawn(canvas);
            summary.Show(s_rounds[..count]);
            Host.Step();
            var labels = widget.GetAllInChildren<Label>().Select(label => label.Text).ToList();
            Assert.Contains(s_rounds[count - 1].OpponentScoreText, labels);
            shown.Add((widget.FindDeep("Tiles") is Widget { IsShown: true },
                widget.GetAllInChildren<ScoreRow>().Count, widget.ScreenRect.Height));
            widget.Destroy();
        }

        Assert.Equal([(true, 0), (false, 2), (false, 3)], shown.Select(page => (page.Tiles, page.Rows)));
        Assert.True(shown[0].Height >= shown[1].Height, $"one round {shown[0].Height} below two {shown[1].Height}");
    }
}
