namespace Torvane;

/// <summary>The player's picture.</summary>
[NotBuilt]
public sealed class ProfilePictureManager
{
    public static ProfilePictureManager Get() => new();
    public string GetPlayerPictureType() => "";
}
