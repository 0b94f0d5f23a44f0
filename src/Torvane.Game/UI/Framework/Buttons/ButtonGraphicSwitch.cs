namespace Torvane.UI;

/// <summary>A button with several faces, each with a sprite and content of its own.</summary>
public sealed class ButtonGraphicSwitch(params ButtonGraphicSwitch.DisplayAspect[] displays) : WidgetBehaviour
{
    /// <summary>One face. Without a sprite the button draws only its content.</summary>
    public sealed record DisplayAspect(string? Sprite, Widget? Content, bool Interactable = true);

    /// <summary>It shows no content until a face is chosen.</summary>
    public static Widget Create(
        out ButtonGraphicSwitch button, ButtonStyle style, Action? onClick, params DisplayAspect[] displays) =>
        Kit.Button(style, onClick, displays.Select(display => display.Content?.Hidden())).With(out button, new(displays));

    public void SetDisplayType(int idx)
    {
        if (idx >= displays.Length)
            return;

        var (sprite, content, interactable) = displays[idx];
        Node.Require<Button>().Interactable = interactable;
        Node.Require<Image>().Sprite = sprite is null ? null : Sprites.Get(sprite);
        foreach (var display in displays)
            display.Content?.Active = display.Content == content;
    }
}
