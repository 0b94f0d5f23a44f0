/*
 * Reads and writes primitives, strings and byte arrays at one position that both directions share.
 * Each access goes through Advance, which hands out a span of the buffer and moves the position
 * and the read or write total. Values carry no type tags, so a reader must call the reads in the
 * order of the writes.
 */
using System.Buffers.Binary;
using System.Text;

namespace Torvane.MP;

/// <summary>A little-endian cursor over a buffer that it does not own. Going past the buffer's end throws.</summary>
public sealed class CStream(byte[] buffer, int pos)
{
    int m_pos = pos;
    int m_totalReadBytes;
    int m_totalWriteBytes;

    public byte[] GetBuffer() => buffer;
    /// <summary>
    /// Leaves both totals as they are and checks nothing; a position outside the buffer throws only
    /// at the next read or write.
    /// </summary>
    public void Seek(int position) => m_pos = position;
    public int GetTotalReadBytes() => m_totalReadBytes;
    public int GetTotalWriteBytes() => m_totalWriteBytes;
    public void ResetTotalReadBytes() => m_totalReadBytes = 0;
    public void ResetTotalWriteBytes() => m_totalWriteBytes = 0;

    /// <summary>Whether nothing of the buffer is left to read.</summary>
    public bool IsAtEnd => m_pos >= buffer.Length;

    public void WriteByte(byte value) => Put(1)[0] = value;
    public void WriteSByte(sbyte value) => WriteByte((byte)value);
    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);
    public void WriteShort(short value) => BinaryPrimitives.WriteInt16LittleEndian(Put(2), value);
    public void WriteUShort(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Put(2), value);
    public void WriteInt(int value) => BinaryPrimitives.WriteInt32LittleEndian(Put(4), value);
    public void WriteUInt(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Put(4), value);
    public void WriteLong(long value) => BinaryPrimitives.WriteInt64LittleEndian(Put(8), value);
    public void WriteULong(ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Put(8), value);
    public void WriteFloat(float value) => BinaryPrimitives.WriteSingleLittleEndian(Put(4), value);
    /// <summary>
    /// Writes no length, so the reader has to know it by other means, unlike with WriteByteArray.
    /// </summary>
    public void WriteBytes(byte[] value, int length) => value.AsSpan(0, length).CopyTo(Put(length));
    /// <summary>
    /// The prefix counts UTF-8 bytes, not characters: "é" is written as 2, 0, 0xC3, 0xA9, which
    /// adds 4 to the total.
    /// </summary>
    public void WriteString(string value) => Encoding.UTF8.GetBytes(value, PutCounted(Encoding.UTF8.GetByteCount(value)));
    public void WriteByteArray(byte[] value) => value.CopyTo(PutCounted(value.Length));

    public byte ReadByte() => Take(1)[0];
    public sbyte ReadSByte() => (sbyte)ReadByte();
    public bool ReadBool() => ReadByte() != 0;
    public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));
    public ushort ReadUShort() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));
    public uint ReadUInt() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));
    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));
    public ulong ReadULong() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));
    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));
    public string ReadString() => Encoding.UTF8.GetString(Take(ReadUShort()));
    /// <summary>
    /// Copies the bytes, so the result does not change when the buffer is reused.
    /// </summary>
    public byte[] ReadByteArray() => Take(ReadUShort()).ToArray();

    Span<byte> Put(int count) => Advance(count, ref m_totalWriteBytes);

    Span<byte> Take(int count) => Advance(count, ref m_totalReadBytes);

    Span<byte> PutCounted(int count)
    {
        // Checked before the prefix is written, as the cast could wrap: 65536 would become 0.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, ushort.MaxValue);
        WriteUShort((ushort)count);
        return Put(count);
    }

    Span<byte> Advance(int count, ref int total)
    {
        // Throws before the position or total moves, though a counted value's prefix has already
        // been passed by then.
        var span = buffer.AsSpan(m_pos, count);
        m_pos += count;
        total += count;
        return span;
    }
}
