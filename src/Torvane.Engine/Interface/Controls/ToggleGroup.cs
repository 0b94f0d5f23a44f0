namespace Torvane.Engine;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Lets a click turn off the one that is on.</summary>
    public bool AllowsNone { get; init; }

    public IReadOnlyList<Toggle> Toggles => Members;

    public Toggle? Chosen => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
