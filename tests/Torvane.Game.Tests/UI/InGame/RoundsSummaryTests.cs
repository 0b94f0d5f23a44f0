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
    /// A single round stands on the two large tiles, under the name of what they hold, its scores, and they take at least the
    /// room of a two-round table, so that its page is not left half empty; longer duels keep a row a round.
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
            Assert.Contains(Strings.Get(count == 1 ? Str.POINTS : Str.ROUNDS_SUMMARY), labels);
            shown.Add((widget.FindDeep("Tiles") is Widget { IsShown: true },
                widget.GetAllInChildren<ScoreRow>().Count, widget.ScreenRect.Height));
            widget.Destroy();
        }

        Assert.Equal([(true, 0), (false, 2), (false, 3)], shown.Select(page => (page.Tiles, page.Rows)));
        Assert.True(shown[0].Height >= shown[1].Height, $"one round {shown[0].Height} below two {shown[1].Height}");
    }

    /// <summary>
    /// The loadout check of a lesson, whose rifle the coach lends with its own figures, says that it was lent, so that its
    /// figures are not taken for those of the player's own rifle; a duel with the player's own says nothing of the kind.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLoadoutCheckSaysWhenTheRifleWasLent(bool lent)
    {
        const Armory.CaliberType caliber = Armory.CaliberType.BA_ShortRange;
        const string rifle = "BA_RifleBody_SR08_S1";
        var data = new PlayerProfile.WeaponData { level = 1, attr_level = [4, 4, 4, 4] };
        PlayerProfile.Instance.SetGameplayWeapon(caliber, rifle, data, isCustomWeapon: lent);
        OpponentProfile.Instance.SetGameplayWeapon(caliber, rifle, data, isCustomWeapon: false);
        Layers.CreateCanvas().Spawn();

        var popup = Layers.CreatePopup<GearComparePopup>(Layers.Popup.IM_GearCompare, "UI/IGMenu/GearComparePopup")!;
        popup.Init([s_rounds[1]]);
        Host.Step();

        string said = Strings.Get(Str.LOADOUT_LENT_RIFLE);
        Assert.Equal(lent, popup.Node.GetAllInChildren<Label>().Any(label => label.Node.IsShown && label.Text == said));
    }
}
