namespace Torvane.UI;

/// <summary>What the kit takes as a text: a <see cref="Str"/>, which also names the widget, or a finished string.</summary>
public readonly record struct Caption(string? Text, string? Name = null)
{
    public static implicit operator Caption(Str id) => new(Strings.Get(id), id.ToString());

    public static implicit operator Caption(string? text) => new(text);
}
