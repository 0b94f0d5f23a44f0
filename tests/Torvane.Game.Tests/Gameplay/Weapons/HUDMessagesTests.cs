using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.InGame;

namespace Torvane.Tests;

public sealed class HUDMessagesTests : GameTest
{
    readonly HUD m_hud;

    public HUDMessagesTests()
    {
        Strings.Init();
        Screen.Fit(972, 2160);
        m_hud = Templates.Get<HUD>("UI/IGMenu/HUD").Instantiate(Canvas.Create().Spawn());
        m_hud.Node.FindDeep("Messages")!.Active = true;
    }

    IEnumerable<Label> Flying => m_hud.Node.GetAllInChildren<SemiAutoDamage2D>(includeHidden: true)
        .Select(number => number.Node.GetAllInChildren<Label>(includeHidden: true).Single()).Where(label => label.Node.Active);

    /// <summary>
    /// Quick hits on a target near a side stack up, then start a column beside; on the narrowest screen no number, as it
    /// drifts and swells, may leave the side margins.
    /// </summary>
    [Theory]
    [InlineData(380f, true)]
    [InlineData(-380f, false)]
    [InlineData(380f, false)]
    [InlineData(-380f, true)]
    public void AStackOfDamageNumbersKeepsInsideTheSides(float x, bool rightDir)
    {
        for (int hit = 0; hit < 8; hit++)
            m_hud.ShowSemiAutoDamageText("1,250", new Vector3(x, 300, 0), 1.25f, rightDir);

        for (float seconds = 0; seconds < 0.8f; seconds += 0.05f)
        {
            Host.Run(0.05f);
            foreach (var rect in Flying.Select(label => label.Widget.ScreenRect))
            {
                Assert.True(rect.X >= Kit.Margin - 1 && rect.XMax <= Screen.Width - Kit.Margin + 1,
                    $"{rect} on a screen {Screen.Width} wide");
            }
        }
    }

    /// <summary>
    /// A burst over a stand of targets, two rows of three with their bars shown, and quick hits on one of them: no number
    /// comes within half the least gap of another, or of the miss text, or of a bar or its count, at any moment of its hop.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.25f, true)]
    public void DamageNumbersKeepClearOfEachOtherAndOfTheBars(float scale, bool rightDir)
    {
        var bars = new List<HealthBar>();
        var stand = from row in new[] { 0f, 240f } from column in new[] { -190f, 0f, 190f } select new Vector2(column, row);
        foreach (var foot in stand)
        {
            var bar = m_hud.CreateTargetHealthBar(ActorType.Player);
            bar.Init();
            bar.SetText("40");
            bar.Node.LocalPosition = new Vector3(foot + new Vector2(0, bar.GetSize().Y / 2), 0);
            bar.SetRoom(foot, foot + new Vector2(0, 80), isPopping: false);
            bars.Add(bar);
        }
        m_hud.Node.FindDeep("HealthBars")!.Active = true;
        Host.Run(0.02f);

        m_hud.ShowMissText();
        int[] hits = [4, 4, 1, 3, 5, 0];
        foreach (int target in hits)
        {
            var peak = bars[target].Peak;
            m_hud.ShowSemiAutoDamageText("-40", new Vector3(peak, 0), scale, rightDir);
            Host.Run(0.15f);
            AssertApart();
        }
        for (float seconds = 0; seconds < 0.8f; seconds += 0.02f)
        {
            Host.Run(0.02f);
            AssertApart();
        }

        void AssertApart()
        {
            // Each grown by a quarter of the least gap, so that two touch when they come within half of it: the hops are laid
            // out at moments a few frames apart.
            float half = DamageNumberPlacement.Gap / 4;
            var numbers = Flying.Select(label => label.Widget.ScreenRect.Grown(half)).ToList();
            var marks = bars.SelectMany(bar => new[] { bar.Widget.ScreenRect, bar.m_text!.Widget.ScreenRect })
                .Select(mark => mark.Grown(half)).ToList();
            for (int i = 0; i < numbers.Count; i++)
            {
                foreach (var other in numbers.Skip(i + 1).Concat(marks))
                    Assert.False(numbers[i].Overlaps(other), $"{numbers[i]} over {other}");
            }
        }
    }

    /// <summary>
    /// A target destroyed under the lane of its side's points sets off its damage number and then the points, which fly up to
    /// the total; or the points of an earlier one are on their way up as a number sets off under them. Neither touches the
    /// other, at any moment of the hop: side by side they read as one, as "+10-40".
    /// </summary>
    [Theory]
    [InlineData(ActorType.Player, false)]
    [InlineData(ActorType.Player, true)]
    [InlineData(ActorType.Opponent, false)]
    public void DamageNumbersKeepClearOfThePointsFlyingUp(ActorType side, bool pointsFirst)
    {
        var lane = side == ActorType.Player ? m_hud.GetSAScoreSpawnPositionPlayer() : m_hud.GetSAScoreSpawnPositionOpponent();
        var hit = new Vector3(lane.X, lane.Y - 100, 0);
        void Points() => m_hud.ShowFlyingScore("+10", Color.White, side, isBonus: false, totalHeight: Screen.Height - 60);
        if (pointsFirst)
        {
            Points();
            Host.Run(0.1f);
            m_hud.ShowSemiAutoDamageText("-40", hit, 1, rightDir: side == ActorType.Player);
        }
        else
        {
            m_hud.ShowSemiAutoDamageText("-40", hit, 1, rightDir: side == ActorType.Player);
            Points();
        }

        var points = m_hud.Node.GetAllInChildren<ScoreSA>().Single().Node.GetAllInChildren<Label>().Single();
        var number = Assert.Single(Flying);
        for (float seconds = 0; seconds < 0.8f && number.Node.Active; seconds += 0.04f)
        {
            Host.Run(0.04f);
            var (box, flying) = (number.Widget.ScreenRect, points.Widget.ScreenRect);
            Assert.False(box.Overlaps(flying), $"{number.PlainText} at {box} over {points.PlainText} at {flying}");
        }
    }

    /// <summary>
    /// Points that set off a moment ago are on their way up, above where a number under their spot would be by then: the
    /// number sets off where it would with no points in the air, above its target, not beside or below it.
    /// </summary>
    [Fact]
    public void PointsFlyingAheadLeaveANumberUnderTheirSpotWhereItWasWanted()
    {
        var lane = m_hud.GetSAScoreSpawnPositionPlayer();
        var hit = new Vector3(lane.X, lane.Y - 250, 0);
        Vector2 SetOff()
        {
            m_hud.ShowSemiAutoDamageText("-40", hit, 1, rightDir: false);
            var number = m_hud.Node.GetAllInChildren<SemiAutoDamage2D>().Single(number => number.IsInUse());
            var start = number.Node.LocalPosition.XY;
            Host.Run(1);
            return start;
        }

        var alone = SetOff();
        m_hud.ShowFlyingScore("+10", Color.White, ActorType.Player, isBonus: false, totalHeight: Screen.Height - 60);
        Host.Run(0.4f);
        Assert.Equal(alone, SetOff());
    }

    /// <summary>
    /// The miss text hops up from below the aim point, and never over what was aimed at just above it, nor over the bar and
    /// count of a target that stands where it would set off.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMissTextKeepsBelowTheAimPoint(bool withABarBelow)
    {
        HealthBar? bar = null;
        if (withABarBelow)
        {
            var foot = new Vector2(0, -300);
            bar = m_hud.CreateTargetHealthBar(ActorType.Player);
            bar.Init();
            bar.SetText("40");
            bar.Node.LocalPosition = new Vector3(foot + new Vector2(0, bar.GetSize().Y / 2), 0);
            bar.SetRoom(foot, foot + new Vector2(0, 80), isPopping: false);
            m_hud.Node.FindDeep("HealthBars")!.Active = true;
            Host.Run(0.02f);
        }

        m_hud.ShowMissText();
        var text = Assert.Single(Flying);
        for (float seconds = 0; seconds < 0.8f && text.Node.Active; seconds += 0.05f)
        {
            Host.Run(0.05f);
            var rect = text.Widget.ScreenRect;
            Assert.True(rect.YMax < Screen.Height / 2, $"{rect} below the middle");
            if (bar is not null)
            {
                Assert.False(rect.Overlaps(bar.Widget.ScreenRect), $"{rect} over the bar");
                Assert.False(rect.Overlaps(bar.m_text!.Widget.ScreenRect), $"{rect} over the count");
            }
        }
    }
}
