using System.Text.RegularExpressions;

namespace Torvane.Journeys;

/// <summary>How a script points at something on the screen: by a widget's name or its text, or by a text id.</summary>
public sealed class Target
{
    readonly string m_description;
    readonly Func<Widget, bool> m_matches;

    Target(string description, Func<Widget, bool> matches) => (m_description, m_matches) = (description, matches);

    public static IEnumerable<Widget> VisibleWidgets => Canvas.Shown
        .Where(canvas => !canvas.IsInWorld)
        .SelectMany(canvas => canvas.Node.SelfAndDescendants())
        .OfType<Widget>()
        .Distinct()
        .Where(IsVisible);

    public static IEnumerable<Label> VisibleLabels =>
        VisibleWidgets.Select(widget => widget.Graphic).OfType<Label>().Where(label => label is { Alpha: > 0f, Text: not "" });

    /// <summary>
    /// The size of a label's type as the screen draws it at rest: after shrinking to fit, and through the scale of every
    /// widget that holds it. The passing scale of a pulse or a pop, which a widget draws with, is left out.
    /// </summary>
    public static float DrawnSize(Label label)
    {
        var widget = label.Widget;
        float scale = UprightScale(widget.WorldMatrix);
        var root = widget;
        while (root.ParentWidget is { } parent)
            root = parent;
        return label.ShownSize * scale / UprightScale(root.WorldMatrix);
    }

    static float UprightScale(in Matrix4x4 matrix) => new Vector3(matrix.M21, matrix.M22, matrix.M23).Length();

    public IEnumerable<Widget> Matches => VisibleWidgets.Where(m_matches);

    public static implicit operator Target(string nameOrText) =>
        new($"\"{nameOrText}\"", widget => widget.Name == nameOrText || TextOf(widget) == nameOrText);

    /// <summary>Placeholders in the text match anything.</summary>
    public static implicit operator Target(Str text) =>
        new(text.ToString(), widget => TextOf(widget) is { } shown && Fits(shown, text));

    public static implicit operator Target(Widget exactly) => new(exactly.Path, widget => widget == exactly);

    /// <summary>Any widget that carries a behaviour, such as a popup.</summary>
    public static Target Of<T>() where T : class => new(typeof(T).Name, widget => widget.Get<T>() is not null);

    public static Target Containing(string text) =>
        new($"a text with \"{text}\"", widget => TextOf(widget)?.Contains(text) == true);

    public Target Within(Target? outer) => outer is null ? this : new(
        $"{this} on {outer}",
        widget => m_matches(widget) && outer.Matches.Any(widget.IsWithin));

    public override string ToString() => m_description;

    static string? TextOf(Widget widget) => widget.Graphic is Label { Alpha: > 0f } label ? label.PlainText : null;

    static bool Fits(string shown, Str text)
    {
        // A counted word's forms stand in a block after their number; any of them may be shown.
        string written = Regex.Replace(RichText.Strip(Strings.Get(text)), @"\{%v\d?\|[^{}]*\}", "%v");
        string pattern = Regex.Replace(Regex.Escape(written), @"%v\d?", ".*");
        return Regex.IsMatch(shown, $"^{pattern}$", RegexOptions.IgnoreCase | RegexOptions.Singleline);
    }

    static bool IsVisible(Widget widget)
    {
        for (var outer = widget; outer is not null; outer = outer.ParentWidget)
        {
            if (outer.Opacity < 0.05f)
                return false;
        }
        return widget.IsShown && widget.ScreenRect.Grown(1f).Overlaps(new Rect(Vector2.Zero, Screen.Size));
    }
}
