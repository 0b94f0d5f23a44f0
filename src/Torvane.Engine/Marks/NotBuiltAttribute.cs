namespace Torvane.Engine;

/// <summary>Marks a declaration that callers already need but that only does the neutral thing so far.</summary>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class NotBuiltAttribute : Attribute;
