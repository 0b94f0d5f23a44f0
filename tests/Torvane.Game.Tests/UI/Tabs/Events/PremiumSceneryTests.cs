using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Tests;

/// <summary>Where the premium track's turning cup stands on an event screen.</summary>
public sealed class PremiumSceneryTests : GameTest
{
    public override void Dispose()
    {
        RenderTextures.Destroy();
        base.Dispose();
    }

    /// <summary>No home screen shows the stage: the menu builds it when an event screen's backdrop first shows, once.</summary>
    [Fact]
    public void TheStageIsBuiltWhenAnEventScreenFirstShowsIt()
    {
        var container = new Node("Stages").Spawn();
        MenuStages.Install(container);
        Host.Step();
        Assert.Null(PremiumTLEPreview.Instance);

        EventPremiumScenery.Create().Fill().Spawn(Layers.CreateCanvas().Spawn());
        Host.Step();
        var preview = PremiumTLEPreview.Instance;
        Assert.NotNull(preview);
        Assert.Same(container, preview.Node.Parent);
        Assert.Same(preview, MenuStages.Premium());
        MenuStages.Uninstall();
    }

    /// <summary>
    /// Given the room that a screen leaves it (the middle of the score attack's ladder, narrow or wide), the cup stands whole
    /// inside it, its podium and the ring of cards and targets
    /// circling it across it, and takes most of it, at the narrowest, the usual and the widest window; given none,
    /// it stands in the middle of the picture, as on the card game's screen. Room: left, bottom, width, height, as shares of
    /// the screen.
    /// </summary>
    [Theory]
    [InlineData(972, 0.38f, 0.22f, 0.3f, 0.39f)]
    [InlineData(1215, 0.35f, 0.22f, 0.36f, 0.39f)]
    [InlineData(1620, 0.33f, 0.22f, 0.34f, 0.39f)]
    [InlineData(1620, 0.2f, 0.3f, 0.6f, 0.2f)]
    [InlineData(972, 0.55f, 0.5f, 0.4f, 0.3f)]
    [InlineData(1620, 0.05f, 0.1f, 0.3f, 0.3f)]
    [InlineData(972, 0, 0, 0, 0)]
    public void TheCupStandsWholeInTheRoomThatTheScreenLeavesIt(int width, float left, float bottom, float wide, float high)
    {
        Screen.Fit(width, 2160);
        RenderTextures.TryInit();
        var preview = new PremiumTLEPreview();
        new Node(nameof(PremiumTLEPreview)).Placed(0, -4000, 120).With(preview).Spawn();
        var room = new Rect(left * Screen.Width, bottom * Screen.Height, wide * Screen.Width, high * Screen.Height);
        var widget = EventPremiumScenery.Create(() => room.IsEmpty ? null : room).Fill().Spawn(Layers.CreateCanvas().Spawn());
        var scenery = widget.GetInChildren<EventPremiumScenery>(includeHidden: true)!;
        Host.Step();
        Host.Step();

        var picture = scenery.Picture;
        var inPicture = preview.CupInPicture();
        var cup = new Rect(picture.Min + inPicture.Min * picture.Size, inPicture.Size * picture.Size);
        if (room.IsEmpty)
        {
            Assert.InRange(cup.Center.X, Screen.Width / 2 - 2, Screen.Width / 2 + 2);
            return;
        }
        Assert.True(cup.X >= room.X && cup.XMax <= room.XMax && cup.Y >= room.Y && cup.YMax <= room.YMax,
            $"the cup {cup} stands in {room}, from {inPicture} of {picture}");
        Assert.True(cup.Width >= 0.55f * Math.Min(room.Width, room.Height * 0.55f), $"the cup {cup} takes most of {room}");
        foreach (var (name, inView) in new[] { ("podium", preview.PodiumInPicture()), ("ring", preview.RingInPicture()) })
        {
            var part = new Rect(picture.Min + inView.Min * picture.Size, inView.Size * picture.Size);
            Assert.True(part.X >= room.X && part.XMax <= room.XMax, $"the {name} {part} stands across {room}");
        }
    }
}
