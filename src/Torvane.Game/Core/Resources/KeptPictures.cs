using System.IO.Compression;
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

    /// <summary>What is kept under the key; none when nothing is, or what is was made otherwise.</summary>
    public static byte[]? Read(string file, byte[] key)
    {
        byte[]? kept;
        try
        {
            kept = DataFolder.ReadBytes(file);
        }
        catch (IOException failure)
        {
            Log.Warning($"The picture {file} could not be read, and is taken again: {failure.Message}");
            return null;
        }
        return kept is not null && kept.AsSpan().StartsWith(key) ? kept[key.Length..] : null;
    }

    /// <summary>Keeps the picture; one that cannot be written is taken again at the next start.</summary>
    public static void Write(string file, byte[] key, ReadOnlySpan<byte> picture)
    {
        try
        {
            DataFolder.WriteBytes(file, [.. key, .. picture]);
        }
        catch (IOException failure)
        {
            Log.Warning($"The picture {file} could not be kept, and will be taken again at the next start: {failure.Message}");
        }
    }

    /// <summary>A texture's pixels as kept: compressed, for pictures that are mostly clear around their subject.</summary>
    public static byte[] Pack(Texture picture)
    {
        using var packed = new MemoryStream();
        using (var deflate = new ZLibStream(packed, CompressionLevel.Fastest))
            deflate.Write(picture.Pixels);
        return packed.ToArray();
    }

    /// <summary>Fills a texture of the right size with pixels that <see cref="Pack"/> made; false if they don't fit it.</summary>
    public static bool TryUnpack(ReadOnlySpan<byte> packed, Texture picture)
    {
        try
        {
            using var deflate = new ZLibStream(new MemoryStream(packed.ToArray()), CompressionMode.Decompress);
            deflate.ReadExactly(picture.Pixels);
            if (deflate.ReadByte() >= 0)
                return false;
        }
        catch (Exception failure) when (failure is InvalidDataException or EndOfStreamException)
        {
            return false;
        }
        picture.Touch();
        return true;
    }
}
