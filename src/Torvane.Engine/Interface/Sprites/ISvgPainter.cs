namespace Torvane.Engine;

/// <summary>The host's way to turn a drawing into pixels.</summary>
public interface ISvgPainter
{
    /// <summary>The whole drawing stretched to the given size: RGBA with premultiplied alpha, top row first.</summary>
    byte[] Paint(string svg, int width, int height);
}
