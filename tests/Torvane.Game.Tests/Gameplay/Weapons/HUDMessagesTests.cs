using Torvane.Gameplay.Weapons;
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

    /// <summary>The miss text hops up from below the aim point, and never over what was aimed at just above it.</summary>
    [Fact]
    public void TheMissTextKeepsBelowTheAimPoint()
    {
        m_hud.ShowMissText();
        var text = Assert.Single(Flying);
        for (float seconds = 0; seconds < 0.8f && text.Node.Active; seconds += 0.05f)
        {
            Host.Run(0.05f);
            Assert.True(text.Widget.ScreenRect.YMax < Screen.Height / 2, $"{text.Widget.ScreenRect} below the middle");
        }
    }
}
