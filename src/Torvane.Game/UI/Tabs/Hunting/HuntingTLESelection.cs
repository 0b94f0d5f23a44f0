namespace Torvane.UI.Tabs;

/// <summary>The screen of a hunting event, the introduction or the full hunt: its map of levels and its reward ladder.</summary>
[NotBuilt]
public sealed partial class HuntingTLESelection : WidgetBehaviour
{
    public enum SectionType { Map }

    public static SectionType s_sectionAtStart;

    /// <param name="intro">The hunting introduction rather than the full hunt.</param>
    public static Widget Create(out HuntingTLESelection screen, bool intro) =>
        new Widget(intro ? "HuntingIntroTLESelection" : nameof(HuntingTLESelection)).With(out screen);
}
