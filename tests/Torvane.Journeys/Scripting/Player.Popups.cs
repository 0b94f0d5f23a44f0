using Torvane.UI;

namespace Torvane.Journeys;

public sealed partial class Player
{
    /// <summary>Starts as a player who is past the first tutorial, and so arrives in the main menu.</summary>
    public async Task StartInMenu()
    {
        await Start(profile => profile.SetBoltActionTutorialDone(true));
        await Reaches(SceneNames.MainMenu);
    }

    /// <summary>
    /// For the gallery: opens a popup, fills it, takes its picture and closes it. A scene with layers must be open.
    /// </summary>
    public async Task Show<T>(Layers.Popup slot, string path, Action<T>? fill = null) where T : class
    {
        var popup = Layers.CreatePopup<T>(slot, path) ?? throw new StuckException($"{path} did not open.");
        fill?.Invoke(popup);
        await Shot(typeof(T).Name);
        Layers.DestroyPopup(slot);
    }
}
