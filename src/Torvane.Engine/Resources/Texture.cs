namespace Torvane.Engine;

/// <summary>A picture in memory. The host uploads it when it is first drawn, and again whenever its version has moved.</summary>
public class Texture(int width, int height, string name = "")
{
    public string Name => name;

    public int Width => width;

    public int Height => height;

    /// <summary>Red, green, blue and alpha bytes, top row first. Call <see cref="Touch"/> after writing to them.</summary>
    public byte[] Pixels => field ??= new byte[width * height * 4];

    public int Version { get; private set; }

    public void Touch() => Version++;
}
