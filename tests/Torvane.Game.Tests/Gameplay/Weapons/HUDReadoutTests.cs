using Torvane.Gameplay.Weapons;
using Torvane.UI;
using Torvane.UI.InGame;

namespace Torvane.Tests;

public sealed class HUDReadoutTests : GameTest
{
    readonly HUD m_hud;

    public HUDReadoutTests()
    {
        Strings.Init();
        m_hud = Templates.Get<HUD>("UI/IGMenu/HUD").Instantiate(Canvas.Create().Spawn());
    }

    /// <summary>The number on the zoom's dial, the first of the two dials.</summary>
    Label ZoomText => m_hud.Node.FindDeep("Readouts")!.Children[3].GetAllInChildren<Label>(includeHidden: true).Single();

    /// <summary>The sight rises from the naked eye to the rifle's zoom; before the rifle is known there is no number.</summary>
    [Theory]
    [InlineData(0f, 0f, "")]
    [InlineData(11.5f, 0f, "1x")]
    [InlineData(11.5f, 0.25f, "3.6x")]
    [InlineData(11.5f, 1f, "11.5x")]
    public void TheZoomReadoutClimbsFromOneToTheRiflesZoom(float zoom, float factor, string shown)
    {
        if (zoom > 0)
            m_hud.SetCurrentWeaponZoom(zoom);
        m_hud.SetZoom(factor);
        Assert.Equal(shown, ZoomText.PlainText.Replace("<size=32>", ""));
    }

    /// <summary>The zoom is written with the decimal mark of the player's language, as the rifle's panels write it.</summary>
    [Fact]
    public void TheZoomReadoutWritesTheDecimalMarkOfTheLanguage()
    {
        Strings.LoadStrings(Language.FR);
        m_hud.SetCurrentWeaponZoom(11.5f);
        m_hud.SetZoom(1);
        Assert.Equal("11,5x", ZoomText.PlainText.Replace("<size=32>", ""));
    }

    /// <summary>The target's distance and the scope's marks, which it is read against, are in one unit.</summary>
    [Theory]
    [InlineData(true, "60", new[] { "60", "90", "120" })]
    [InlineData(false, "66", new[] { "66", "98", "131" })]
    public void TheDistanceIsGivenInTheUnitItIsLabelledWith(bool metric, string shown, string[] marks)
    {
        Economy.Save.Instance.SetUsingMetricSystem(metric);
        m_hud.SetTargetDistance(60f, showDistance: false);
        m_hud.UpdateDistanceMarkers([60f, 90f, 120f]);

        string unit = Strings.Get(metric ? Str.HUD_DISTANCE_UNIT_METER : Str.HUD_DISTANCE_UNIT_YARD);
        var labels = m_hud.Node.GetAllInChildren<Label>(includeHidden: true).Select(label => label.Text).ToList();
        Assert.Contains($"{shown}<size=32>{unit}", labels);
        Assert.All(marks, mark => Assert.Contains(mark, labels));
    }

    /// <summary>The round's introduction gives its targets' distances in that same unit, its own after the farthest.</summary>
    [Theory]
    [InlineData(true, "60 - 120")]
    [InlineData(false, "66 - 131")]
    public void TheRoundsIntroductionGivesItsDistancesInThatUnitToo(bool metric, string range)
    {
        Strings.LoadStrings(Language.EN);
        Economy.Save.Instance.SetUsingMetricSystem(metric);
        string unit = Strings.Get(metric ? Str.HUD_DISTANCE_UNIT_METER : Str.HUD_DISTANCE_UNIT_YARD);
        Assert.Equal($"Target distance: {range}\u00A0{unit}", Managers.Gameplay.GameManager.DistanceRangeText(60, 120));
    }
}
