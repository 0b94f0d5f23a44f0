using System.IO.Compression;

namespace Torvane.Engine;

/// <summary>
/// What the game makes once and keeps in the data folder, so that a later start reads it instead of making it again. A kept
/// file is a key of everything that made it, then what was made: a key that differs says it must be made anew.
/// </summary>
public static class KeptFiles
{
    /// <summary>What is kept under the key; none when nothing is, or what is was made otherwise.</summary>
    public static byte[]? Read(string file, ReadOnlySpan<byte> key)
    {
        byte[]? kept;
        try
        {
            kept = DataFolder.ReadBytes(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The kept file {file} could not be read, and is made again: {failure.Message}");
            return null;
        }
        return kept is not null && kept.AsSpan().StartsWith(key) ? kept[key.Length..] : null;
    }

    /// <summary>What a file beside the program holds under the key, as <see cref="Read"/> reads a kept one.</summary>
    public static byte[]? ReadFrom(string path, ReadOnlySpan<byte> key)
    {
        byte[] kept;
        try
        {
            kept = File.ReadAllBytes(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (failure is not (FileNotFoundException or DirectoryNotFoundException))
                Log.Warning($"The file {path} could not be read, and is made again: {failure.Message}");
            return null;
        }
        return kept.AsSpan().StartsWith(key) ? kept[key.Length..] : null;
    }

    /// <summary>Keeps what was made; what cannot be written is made again at the next start.</summary>
    public static void Write(string file, ReadOnlySpan<byte> key, ReadOnlySpan<byte> made) => Store(file, [.. key, .. made]);

    /// <summary>Pixels as kept: compressed, for pictures that are mostly clear around their subject.</summary>
    public static byte[] Pack(ReadOnlySpan<byte> pixels)
    {
        using var packed = new MemoryStream();
        using (var deflate = new ZLibStream(packed, CompressionLevel.Fastest))
            deflate.Write(pixels);
        return packed.ToArray();
    }

    /// <summary>
    /// Keeps pixels under the key, packed as <see cref="Pack"/> packs them, in one buffer that grows little: a large drawing's
    /// packed bytes are neither grown by doubling nor copied twice on their way to the file.
    /// </summary>
    public static void WritePacked(string file, ReadOnlySpan<byte> key, ReadOnlySpan<byte> pixels)
    {
        using var kept = new MemoryStream(key.Length + pixels.Length / 8);
        kept.Write(key);
        using (var deflate = new ZLibStream(kept, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(pixels);
        Store(file, kept.GetBuffer().AsSpan(0, (int)kept.Length));
    }

    static void Store(string file, ReadOnlySpan<byte> bytes)
    {
        try
        {
            DataFolder.WriteBytes(file, bytes);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The file {file} could not be kept, and will be made again at the next start: {failure.Message}");
        }
    }

    /// <summary>Fills the pixels with what <see cref="Pack"/> made of as many; false if it made more or fewer.</summary>
    public static bool TryUnpack(byte[] packed, Span<byte> pixels)
    {
        try
        {
            using var deflate = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
            deflate.ReadExactly(pixels);
            return deflate.ReadByte() < 0;
        }
        catch (Exception failure) when (failure is InvalidDataException or EndOfStreamException)
        {
            return false;
        }
    }
}
