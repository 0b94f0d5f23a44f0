namespace Torvane.Engine;

/// <summary>The primary button stands for the finger; widgets answer to no other.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
}
