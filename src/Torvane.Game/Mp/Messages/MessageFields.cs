using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Name = System.Runtime.CompilerServices.CallerArgumentExpressionAttribute;

namespace Torvane.MP;

/// <summary>
/// Walks a message's fields in wire order, to write them, to read them or to print them. A message lists its fields once,
/// so the three cannot drift apart.
/// </summary>
public readonly struct MessageFields
{
    readonly CStream? m_from;
    readonly CStream? m_to;
    readonly StringBuilder? m_text;

    MessageFields(CStream? from, CStream? to, StringBuilder? text) => (m_from, m_to, m_text) = (from, to, text);

    public bool IsPrinting => m_text != null;

    public static MessageFields Reading(CStream stream) => new(stream, null, null);
    public static MessageFields Writing(CStream stream) => new(null, stream, null);
    public static MessageFields Printing(StringBuilder text) => new(null, null, text);

    public void Field(ref bool value, [Name(nameof(value))] string name = "") =>
        Visit(ref value, name, static from => from.ReadBool(), static (to, value) => to.WriteBool(value));

    public void Field(ref byte value, [Name(nameof(value))] string name = "") =>
        Visit(ref value, name, static from => from.ReadByte(), static (to, value) => to.WriteByte(value));

    public void Field(ref ushort value, [Name(nameof(value))] string name = "") =>
        Visit(ref value, name, static from => from.ReadUShort(), static (to, value) => to.WriteUShort(value));

    public void Field(ref int value, [Name(nameof(value))] string name = "") =>
        Visit(ref value, name, static from => from.ReadInt(), static (to, value) => to.WriteInt(value));

    public void Field(ref long value, [Name(nameof(value))] string name = "") =>
        Visit(ref value, name, static from => from.ReadLong(), static (to, value) => to.WriteLong(value));

    public void Field(ref ulong value, [Name(nameof(value))] string name = "") =>
        Visit(ref value, name, static from => from.ReadULong(), static (to, value) => to.WriteULong(value));

    public void Field(ref float value, [Name(nameof(value))] string name = "") =>
        Visit(ref value, name, static from => from.ReadFloat(), static (to, value) => to.WriteFloat(value));

    public void Field(ref string value, [Name(nameof(value))] string name = "") =>
        Visit(ref value, name, static from => from.ReadString(), static (to, value) => to.WriteString(value));

    public void Field(ref byte[] value, [Name(nameof(value))] string name = "")
    {
        if (IsPrinting)
            Print(name + " size", value.Length);
        else
            Visit(ref value, name, static from => from.ReadByteArray(), static (to, value) => to.WriteByteArray(value));
    }

    public void Field(ref Vector3 value, [Name(nameof(value))] string name = "") =>
        Visit(ref value, name, static from => new(from.ReadFloat(), from.ReadFloat(), from.ReadFloat()),
            static (to, value) => WriteFloats(to, value.X, value.Y, value.Z));

    public void Field(ref Quaternion value, [Name(nameof(value))] string name = "") =>
        Visit(ref value, name, static from => new(from.ReadFloat(), from.ReadFloat(), from.ReadFloat(), from.ReadFloat()),
            static (to, value) => WriteFloats(to, value.X, value.Y, value.Z, value.W));

    /// <summary>
    /// A number that a message gained at its end after peers were already speaking it: a message from one of those peers ends
    /// before it, and then it keeps the value that it was made with.
    /// </summary>
    public void Trailing(ref int value, [Name(nameof(value))] string name = "")
    {
        if (m_from is not { IsAtEnd: true })
            Field(ref value, name);
    }

    /// <summary>A 32-bit number or enumeration of which only the low byte travels.</summary>
    public void LowByte<T>(ref T value, [Name(nameof(value))] string name = "") where T : struct =>
        Visit(ref value, name, static from => Unsafe.BitCast<int, T>(from.ReadByte()),
            static (to, value) => to.WriteByte((byte)Unsafe.BitCast<T, int>(value)));

    /// <summary>
    /// A count, and then so many points. They are read one by one, so a false count fails at the end of the payload.
    /// </summary>
    public void Points(ref int count, List<Vector2> points)
    {
        Field(ref count);
        for (int i = 0; i < count; i++)
        {
            if (m_from != null)
                points.Add(new Vector2(m_from.ReadFloat(), m_from.ReadFloat()));
            else if (m_to != null)
                WriteFloats(m_to, points[i].X, points[i].Y);
        }
    }

    void Visit<T>(ref T value, string name, Func<CStream, T> read, Action<CStream, T> write)
    {
        if (m_from != null)
            value = read(m_from);
        else if (m_to != null)
            write(m_to, value);
        else
            Print(name, value);
    }

    void Print<T>(string name, T value) => m_text?.Append(CultureInfo.InvariantCulture, $"  {name}: {value}");

    static void WriteFloats(CStream stream, params ReadOnlySpan<float> values)
    {
        foreach (float value in values)
            stream.WriteFloat(value);
    }
}
