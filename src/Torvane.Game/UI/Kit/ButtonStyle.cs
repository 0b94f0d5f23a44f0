namespace Torvane.UI;

/// <summary>A button's colour and size, such as <c>ButtonStyle.Confirm.Small</c>.</summary>
public sealed record ButtonStyle(Tone Tone, float Height = 132, float MinWidth = 336, float FontSize = 56)
{
    /// <summary>Play, or whatever the screen is for. One to a screen.</summary>
    public static readonly ButtonStyle Primary = new(Tone.Gold);

    /// <summary>Confirm, claim or buy.</summary>
    public static readonly ButtonStyle Confirm = new(Tone.Green);

    public static readonly ButtonStyle Neutral = new(Tone.Blue);
    public static readonly ButtonStyle Danger = new(Tone.Red);

    /// <summary>Passes, and rewards for watching an advertisement.</summary>
    public static readonly ButtonStyle Premium = new(Tone.Purple);

    /// <summary>A lesser choice beside a brighter one.</summary>
    public static readonly ButtonStyle Quiet = new(Tone.Navy);

    /// <summary>For rows and cards.</summary>
    public ButtonStyle Small => new(Tone, 110, 216, 44);

    public ButtonStyle Large => new(Tone, 192, 540, 88);

    public Lettering Lettering => TextStyle.ButtonText.Sized(FontSize).OutlinedFor(Tone);

    public string Sprite => Tone.Sprite("button");
}
