namespace Quillary;

/// <summary>Runs the novice tasks: the ladder of first goals whose rewards the menu hands out.</summary>
[NotBuilt]
public sealed class NoviceTaskManager : ProcessSingleton<NoviceTaskManager>
{
    /// <summary>Reads the ladder from the server's document; called when the menu starts.</summary>
    public void Init() { }
}
