/*
 * Puts a rare chest on a spawned score-attack reward card and searches its labels, hidden ones
 * included, for one whose whole text is the count followed by x, so "x3" would fail.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>What a chest along the score-attack bar says of itself.</summary>
public sealed class ScoreAttackRewardCardTests : GameTest
{
    [Theory]
    [InlineData(1, "1x")]
    [InlineData(3, "3x")]
    [InlineData(12, "12x")]
    public void ACardPutsItsChestCountBeforeTheSign(int amount, string shown)
    {
        ScoreAttackRewardUI.Create(out var card).Spawn(Layers.CreateCanvas().Spawn());

        card.SetRewardChest(Gacha.ChestType.Rare, amount, 0.85f);

        Assert.Contains(shown, card.Widget.GetAllInChildren<Label>(includeHidden: true).Select(label => label.Text));
    }
}
