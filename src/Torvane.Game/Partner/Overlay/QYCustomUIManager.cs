using Torvane.UI.InGame;

namespace Quillary;

/// <summary>Shows dialogs on the login scene, which has a canvas but no popup layers.</summary>
public sealed class QYCustomUIManager : ProcessSingleton<QYCustomUIManager>
{
    /// <summary>Lays a template over the scene's canvas.</summary>
    public static T? Show<T>(string path) where T : class
    {
        var popup = Templates.Find(path)?.Instantiate(Scenes.FindNode("Canvas"));
        (popup as Widget)?.Fill();
        return popup?.Get<T>();
    }

    public void ShowCommonDialog(string content, Action? action = null) =>
        Show<CommonDialogPopup>(CommonDialogPopup.Path)?.Init(content, action);
}
