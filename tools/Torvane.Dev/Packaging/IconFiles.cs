using System.Buffers.Binary;
using System.Text;
using Torvane.Desktop;

namespace Torvane.Dev;

/// <summary>The game's icon in the files that each system takes an icon from.</summary>
static class IconFiles
{
    public static readonly int[] FreedesktopSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    static readonly int[] s_windowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The kinds of picture in a macOS icon, each with the side that it holds.</summary>
    static readonly (string Kind, int Size)[] s_macKinds =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    /// <summary>An icon of PNG pictures, as Windows has read them since Vista. Its numbers are little-endian.</summary>
    public static void WriteIco(string path)
    {
        byte[][] pictures = [.. s_windowsSizes.Select(GameIcon.Png)];
        using var file = new BinaryWriter(File.Create(path));
        file.Write((ushort)0);
        file.Write((ushort)1);
        file.Write((ushort)pictures.Length);
        int offset = 6 + 16 * pictures.Length;
        for (int i = 0; i < pictures.Length; i++)
        {
            // A side of 256 does not fit in a byte, and is written as 0.
            byte side = (byte)(s_windowsSizes[i] % 256);
            file.Write([side, side, 0, 0]);
            file.Write((ushort)1);
            file.Write((ushort)32);
            file.Write(pictures[i].Length);
            file.Write(offset);
            offset += pictures[i].Length;
        }
        foreach (byte[] picture in pictures)
            file.Write(picture);
    }

    /// <summary>A macOS icon: a kind and a length before each PNG picture, its numbers big-endian.</summary>
    public static void WriteIcns(string path)
    {
        var entries = s_macKinds.Select(kind => (Kind: Encoding.ASCII.GetBytes(kind.Kind), Picture: GameIcon.Png(kind.Size)))
            .ToArray();
        using var file = File.Create(path);
        file.Write("icns"u8);
        WriteBigEndian(file, 8 + entries.Sum(entry => 8 + entry.Picture.Length));
        foreach (var (kind, picture) in entries)
        {
            file.Write(kind);
            WriteBigEndian(file, 8 + picture.Length);
            file.Write(picture);
        }
    }

    static void WriteBigEndian(Stream stream, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        stream.Write(bytes);
    }
}
