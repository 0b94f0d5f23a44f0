using Torvane.Desktop;

namespace Torvane.Journeys;

/// <summary>Holds the window's icon, which the program carries painted, to the drawing it is painted from.</summary>
static class IconChecks
{
    /// <summary>Anti-aliasing may differ by a step or two between builds of the painter.</summary>
    const int MostDifference = 4;

    [ContentCheck("window-icon")]
    static async Task WindowIcon(Player player)
    {
        await player.Start();
        byte[] painted = GameIcon.Pixels(GameIcon.WindowSide);
        string unlike;
        try
        {
            int bytes = GameIcon.WindowPixels().Zip(painted).Count(pair => Math.Abs(pair.First - pair.Second) > MostDifference);
            if (bytes == 0)
                return;
            unlike = $"differs from the drawing in {bytes} bytes";
        }
        catch (InvalidDataException error)
        {
            unlike = $"can't be read ({error.Message})";
        }
        string fresh = Path.Combine(Path.GetTempPath(), "Icon.png");
        File.WriteAllBytes(fresh, GameIcon.Png(GameIcon.WindowSide));
        Log.Error($"The window's icon {unlike}: copy {fresh}, painted from the drawing now, over "
            + "src/Torvane.Desktop/Art/Icon.png.");
    }
}
