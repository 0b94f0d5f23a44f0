namespace Torvane.UI;

/// <summary>An image that shows everywhere but inside its parent: a veil with a hole in it.</summary>
public sealed class InvertedUIMask : Image
{
    /// <summary>The hole, to be placed and sized like any widget. Half its side as the radius makes it round.</summary>
    public static Widget Create(out InvertedUIMask veil, Color color, float cornerRadius)
    {
        var sheet = new Widget("Veil").Sized(4 * Screen.Height).With(out veil, new() { IsPlain = true, Color = color });
        return new Widget("Hole").With(new Mask { IsInverted = true, Radius = cornerRadius }).Containing(sheet);
    }
}
