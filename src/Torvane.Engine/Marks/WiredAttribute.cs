namespace Torvane.Engine;

/// <summary>Marks a field that the object's template must fill. The content check fails when one is left empty.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WiredAttribute : Attribute;
