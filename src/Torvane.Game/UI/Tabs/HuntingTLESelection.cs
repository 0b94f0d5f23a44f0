namespace Torvane.UI.Tabs;

/// <summary>The hunting event's screen.</summary>
[NotBuilt]
public sealed class HuntingTLESelection
{
    public enum SectionType { Map }
    public static SectionType s_sectionAtStart;
}
