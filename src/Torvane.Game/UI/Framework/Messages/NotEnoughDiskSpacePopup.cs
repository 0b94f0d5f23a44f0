namespace Torvane.UI;

/// <summary>
/// Asks the player to free some storage, and stays until there is enough. It may open before the texts are loaded.
/// </summary>
public sealed class NotEnoughDiskSpacePopup() : PopupBehaviour(Layers.Popup.NotEnoughDiskSpace)
{
    public const string Path = "UI/Generic/NotEnoughDiskSpacePopup";

    internal const string EARLY_TITLE = "NOT ENOUGH SPACE";
    const string EARLY_BODY = "You do not have enough free space on your device. Please free up some space and retry.";

    long m_size;

    /// <param name="size">The bytes that must be free, besides the fixed minimum.</param>
    /// <param name="withEventSystem">Unused: input reaches the widgets of every scene.</param>
    public void Init(long size, bool withEventSystem) => m_size = size;

    public void CloseButton()
    {
        if (Game.HasEnoughFreeDiskSpace(m_size))
            Close(Strings.AreInitialized() ? UiSound.Close : null);
    }

    static Caption Text(Str id, string early) => Strings.AreInitialized() ? id : early;

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Red, Text(Str.NOT_ENOUGH_SPACE_TITLE, EARLY_TITLE), null,
        Kit.Emblem("glyphs/storage", Tone.Red),
        Kit.Message(out _, Text(Str.NOT_ENOUGH_SPACE_BODY, EARLY_BODY)),
        Kit.Button(Text(Str.RETRY, "Retry"), ButtonStyle.Primary, CloseButton));
}
