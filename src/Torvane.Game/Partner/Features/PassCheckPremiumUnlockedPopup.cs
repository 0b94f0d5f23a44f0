namespace Quillary;

/// <summary>Celebrates the trophy pass's premium track.</summary>
[NotBuilt]
public sealed class PassCheckPremiumUnlockedPopup
{
    public const string Path = "Assets/UI/remote/PassCheck/PassCheckPremiumUnlockedPopup";

    /// <summary>Opens it in its slot, once its content is at hand.</summary>
    public static Task Show(int premiumPlusPerks) => Task.CompletedTask;
}
