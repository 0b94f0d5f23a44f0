/*
 * Checks the small parts of the play tab one at a time, some through pure static functions and
 * some as widgets on a canvas. The widget tests advance time with Host.Run or by stepping the part
 * directly, then read back what the nodes show, so their expected values depend on the animations'
 * durations.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>The rounds preview, the recommendation rows, the trophy road's lines and the notification bell.</summary>
public sealed class PlayTabPiecesTests : GameTest
{
    public PlayTabPiecesTests() => Strings.Init();

    /// <summary>
    /// The spun column is the smaller of items and rounds: 5 rounds on 3 items spin 3, and 2 rounds
    /// on 3 items spin 2.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3)]
    [InlineData(3, 2, 2)]
    [InlineData(3, 0, 0)]
    public void TheRoundsPreviewCallsBackOnceItsLastItemSettles(int items, int rounds, int spun)
    {
        Canvas.Create().Containing(MatchRounds.Create(out var preview, items)).Spawn();
        List<CaliberType> calibers = [.. Enumerable.Repeat(CaliberType.BA_ShortRange, rounds)];
        preview.Init(calibers, isTLE: false);
        int calls = 0;
        preview.StartAnimation(() => calls++);

        // An item settles 1.65 s after the start, each later one 0.225 s after the one before; the call follows 0.5 s later.
        float done = spun == 0 ? 0.5f : 1.65f + 0.225f * (spun - 1) + 0.5f;
        // Brackets the call by 0.1 s on either side. With 3 spun, done is 1.65 + 0.45 + 0.5 = 2.6
        // s, so there is no call at 2.5 s and one at 2.7 s.
        Host.Run(done - 0.1f);
        Assert.Equal(0, calls);
        Host.Run(0.2f);
        Assert.Equal(1, calls);
        // Runs well past the end to catch a callback that fires a second time.
        Host.Run(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheRoundsPreviewShowsAFrameForEachChosenRoundOnly()
    {
        var root = Canvas.Create().Containing(MatchRounds.Create(out var preview, 3)).Spawn();
        List<CaliberType> calibers = [];
        preview.Init(calibers, isTLE: false);
        Host.Run(0.1f);
        Assert.Equal(3, ShownFrames());

        // Adds to the very list handed to Init, without calling Init again: the preview has to
        // keep that list and read it as it runs. Empty, it shows all 3 frames; with two rounds it
        // shows 2.
        calibers.AddRange([CaliberType.BA_ShortRange, CaliberType.SA_ShortRange]);
        Host.Run(0.1f);
        Assert.Equal(2, ShownFrames());

        int ShownFrames() => root.SelfAndDescendants().OfType<Widget>().Count(node => node.Name == "Round" && node.Active);
    }

    [Fact]
    public void AShrunkAvatarKeepsItsTrophiesBelowItsPicture()
    {
        var root = Canvas.Create().Containing(Avatar.Create(out var avatar, 240).At(Anchor.Center)).Spawn();
        avatar.SetTrophies(120);
        Host.Run(0.1f);
        var frame = root.SelfAndDescendants().OfType<Widget>().First(node => node.Name == "Frame");
        float before = Overlap(), height = frame.ScreenRect.Height;

        avatar.PlayResizeAnimation();
        Host.Run(1);

        Assert.Equal(height / 2, frame.ScreenRect.Height, 1);
        Assert.InRange(Overlap(), before - 1, before + 1);

        // Height shared by picture and badge: the nearer of the two lower edges minus the farther
        // of the two upper ones. It has to stay within 1 unit although the picture halves, so the
        // badge must move with the picture's edge.
        float Overlap() => Math.Min(frame.ScreenRect.YMax, avatar.TrophyBadge.ScreenRect.YMax)
            - Math.Max(frame.ScreenRect.Y, avatar.TrophyBadge.ScreenRect.Y);
    }

    [Fact]
    public void TheSpinRunsThroughTheUnlockedCalibersAndATournamentLeavesTheShotgunOut()
    {
        // The predicate tells whether a caliber is locked. With all of them locked the spin still
        // gets BA_ShortRange, so it is not left empty.
        Assert.Equal([CaliberType.BA_ShortRange], MatchRounds.SpinCalibers(_ => true, isTLE: false));
        Assert.Contains(CaliberType.SG_ShortRange, MatchRounds.SpinCalibers(_ => false, isTLE: false));
        Assert.DoesNotContain(CaliberType.SG_ShortRange, MatchRounds.SpinCalibers(_ => false, isTLE: true));
    }

    /// <summary>
    /// 2.25 and 2.75 are exact in binary, so they are true ties and go to the even digit: 22.5
    /// tenths become 22, 27.5 become 28.
    /// </summary>
    [Theory]
    [InlineData(2.25f, 2.2f)]
    [InlineData(2.75f, 2.8f)]
    [InlineData(7f, 7f)]
    [InlineData(3.04f, 3f)]
    public void ARecommendationRowShowsOneDecimalUnlessWhole(float value, float shown) =>
        Assert.Equal(shown, RecommendedAttribute.Shown(value), 4);

    [Fact]
    public void ARecommendationComparesZoomOrDamageUnlessAskedOtherwise()
    {
        AttributeType[] boltAction = [AttributeType.BA_WindResistance, AttributeType.BA_Zoom, AttributeType.BA_Stability];
        // The result is an index into the given array, and AttributeType.Length stands for no
        // particular wish: zoom at index 1 is then chosen, while asking for stability gives 2.
        Assert.Equal(1, RecommendedAttribute.ChooseSlot(boltAction, AttributeType.Length));
        Assert.Equal(2, RecommendedAttribute.ChooseSlot(boltAction, AttributeType.BA_Stability));
        Assert.Equal(0, RecommendedAttribute.ChooseSlot([AttributeType.SG_Gain, AttributeType.SG_Impact], AttributeType.Length));
    }

    /// <summary>
    /// A below of -1 means there is no row beneath, and the line then starts from 0: 5 of 10 is
    /// 0.5. Otherwise it is (15 - 10) / (20 - 10) = 0.5, held to 0 for 8 trophies and to 1 for 25.
    /// </summary>
    [Theory]
    [InlineData(0, 10, -1, 0f)]
    [InlineData(5, 10, -1, 0.5f)]
    [InlineData(15, 20, 10, 0.5f)]
    [InlineData(8, 20, 10, 0f)]
    [InlineData(25, 20, 10, 1f)]
    public void ARoadLineFillsBetweenTheRowBelowAndItsOwn(int trophies, int here, int below, float progress) =>
        Assert.Equal(progress, TrophiesUnlockRewardItem.Progress(trophies, here, below), 4);

    /// <summary>
    /// Has no assertion: it passes when the call returns without throwing.
    /// </summary>
    [Fact]
    public void ARowIndexWithNoRowUnlocksNothing() => TrophiesUnlockSelection.CheckNewFeatureUnlock(-1);

    /// <summary>
    /// The long frame of 0.5 s checks that a step overshooting a turning point is stopped at it,
    /// since the angle must still read 30 exactly twice.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    public void TheBellSwingsTwiceAndSettlesUpright(float frame)
    {
        Layers.CreateCanvas().Spawn();
        var popup = Layers.CreatePopup<PushNotificationsPopup>(Layers.Popup.MM_PushNotifications, PushNotificationsPopup.Path)!;
        popup.Init();
        popup.Enabled = false;
        var bell = popup.Node.FindDeep("BellSpace")!.Children[0];
        List<float> angles = [];
        // The cap of 200 steps keeps a bell that never settles from hanging the test; the check on
        // END then fails instead.
        for (int step = 0; step < 200 && popup.State != PushNotificationsPopup.BellState.END; step++)
        {
            popup.Step(frame);
            // Brings the angle from 0 to 360 into -180 to 180, so a swing to the other side reads
            // as -30 and not 330.
            angles.Add(bell.LocalEuler.Z is > 180 and var z ? z - 360 : bell.LocalEuler.Z);
        }

        Assert.Equal(PushNotificationsPopup.BellState.END, popup.State);
        Assert.Equal(2, angles.Count(angle => MathF.Abs(angle - 30) < 1e-3f));
        Assert.Equal(0, angles[^1], 3);
        Assert.All(angles, angle => Assert.InRange(angle, -30.001f, 30.001f));
    }
}
