namespace Torvane.Engine;

/// <summary>
/// A texture that a <see cref="Camera"/> draws into. Its picture stays on the graphics card until it is read back.
/// </summary>
public sealed class RenderTarget(int width, int height, string name = "") : Texture(width, height, name)
{
    /// <summary>A copy of the picture as it is now; blank when running headless.</summary>
    public Texture ReadBack()
    {
        var copy = new Texture(Width, Height, Name);
        Graphics.Device?.Read(this, copy.Pixels);
        return copy;
    }

    /// <summary>Discards the picture and frees its memory at once. The target can still be drawn into again.</summary>
    public void Release() => Graphics.Device?.Release(this);

    /// <summary>
    /// Makes the copy that <see cref="Park"/> keeps now, for a picture that will not change, so parking costs little.
    /// </summary>
    public void KeepCopy() => Graphics.Device?.KeepCopy(this);

    /// <summary>
    /// Frees the graphics card's memory for a picture that is not shown for a while, keeping a compressed copy in its place:
    /// the picture comes back as it was when it is next drawn or read.
    /// </summary>
    public void Park() => Graphics.Device?.Park(this);

    /// <summary>
    /// The picture as an image file, from the copy that <see cref="KeepCopy"/> started; none while it is being made, or
    /// headless.
    /// </summary>
    public byte[]? KeptFile() => Graphics.Device?.KeptFile(this);

    /// <summary>Parks the target with a picture that <see cref="KeptFile"/> gave before, as though it had been drawn.</summary>
    /// <returns>False when the file holds no picture of this size, or when running headless.</returns>
    public bool ParkFile(byte[] file) => Graphics.Device?.ParkFile(this, file) ?? false;
}
