namespace Torvane.Engine;

/// <summary>Moves a behaviour's start and per-frame hooks before (below 0) or after (above 0) those of the others.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order => order;
}
