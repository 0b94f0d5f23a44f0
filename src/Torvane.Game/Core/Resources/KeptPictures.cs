using System.Security.Cryptography;
using System.Text;

namespace Torvane;

/// <summary>
/// Pictures that the game photographs from its own models, kept in the data folder under a key of everything that makes them,
/// so that a later start reads them instead of photographing them again, and a changed model, renderer or quality level takes
/// them anew. A kept file is the key, then the picture.
/// </summary>
public static class KeptPictures
{
    /// <summary>
    /// A key of the picture's own settings, and of what makes every picture: the game's recipes and the engine, the renderer
    /// and the quality level. The builds are deterministic, so an assembly's version id moves only when its code does.
    /// </summary>
    public static byte[] Key(params object[] settings) => SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('|',
        [
            typeof(KeptPictures).Assembly.ManifestModule.ModuleVersionId,
            typeof(Camera).Assembly.ManifestModule.ModuleVersionId,
            Graphics.Device?.GetType().Assembly.ManifestModule.ModuleVersionId,
            Graphics.Preset,
            .. settings,
        ])));

    /// <inheritdoc cref="KeptFiles.Read"/>
    public static byte[]? Read(string file, byte[] key) => KeptFiles.Read(file, key);

    /// <inheritdoc cref="KeptFiles.Write"/>
    public static void Write(string file, byte[] key, ReadOnlySpan<byte> picture) => KeptFiles.Write(file, key, picture);

    /// <summary>A texture's pixels as kept: compressed, for pictures that are mostly clear around their subject.</summary>
    public static byte[] Pack(Texture picture) => KeptFiles.Pack(picture.Pixels);

    /// <summary>
    /// Fills a texture of the right size with pixels that <see cref="Pack"/> made; false if they don't fit it, or show nothing.
    /// A photograph that came out empty, from a card that drew nothing, is taken again rather than shown at every start.
    /// </summary>
    public static bool TryUnpack(ReadOnlySpan<byte> packed, Texture picture)
    {
        if (!KeptFiles.TryUnpack(packed.ToArray(), picture.Pixels) || IsBlank(picture))
            return false;
        picture.Touch();
        return true;
    }

    /// <summary>Whether every texel is clear: a photograph of nothing.</summary>
    public static bool IsBlank(Texture picture)
    {
        var pixels = picture.Pixels;
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            if (pixels[alpha] != 0)
                return false;
        }
        return true;
    }
}
