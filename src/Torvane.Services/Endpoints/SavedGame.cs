using System.Buffers;
using System.Buffers.Text;
using System.IO.Compression;
using System.Text.Json;

namespace Torvane.Services;

/// <summary>
/// A profile document as the game stores it: Base64 of the gzip of a JSON object whose "_game_save" object is the game. It is
/// unpacked and read as a stream, a chunk at a time, and never held whole, so an upload that unpacks large is refused as soon
/// as it passes the cap, having taken little memory.
/// </summary>
static class SavedGame
{
    /// <summary>Unpacked bytes. A late-game profile is some 18 KB, and one with 10,000 queued rewards 2.7 MB.</summary>
    public const int MaxUnpackedBytes = 4 << 20;

    /// <summary>
    /// Bytes of an upload's body, above the limit of every other request: a document that unpacks within the cap packs to no
    /// more than this, whatever it holds. Base64 of a gzip, which keeps what it cannot compress in blocks of up to 65,535
    /// bytes with 5 of their own, and adds 18. Game texts with their ids pack to about a third of their size.
    /// </summary>
    public const int MaxPackedBytes = (MaxUnpackedBytes + (MaxUnpackedBytes / 65_535 + 1) * 5 + 18 + 2) / 3 * 4;

    const int ChunkBytes = 16 << 10;

    /// <summary>
    /// The longest single token, in bytes. The game's own texts are short; the longest are the snapshots of a purchase that a
    /// pending order keeps, which the order's request limits to 64 KB.
    /// </summary>
    const int MaxTokenBytes = 1 << 20;

    /// <summary>Shared by all threads, so that the few unpackings at once keep reusing the same few buffers.</summary>
    static readonly ArrayPool<byte> s_buffers = ArrayPool<byte>.Create(MaxTokenBytes, maxArraysPerBucket: 16);

    /// <summary>The player's name, when the document holds one that a name may be.</summary>
    /// <exception cref="Refusal">
    /// It is no such document, its gzip stops short of its trailer, or it unpacks beyond the cap. The game refuses a document
    /// cut short as damaged at every download, so storing one would keep the player from the progress for good.
    /// </exception>
    public static string? ReadName(ReadOnlyMemory<byte> document)
    {
        try
        {
            var packed = new Base64Reader(document);
            using var gzip = new GZipStream(packed, CompressionMode.Decompress);
            var (name, unpacked) = Scan(gzip);

            // The decompressor reads a stream cut short to where it stops without a word; a whole one ends with its trailer,
            // whose last word is the length unpacked.
            return packed.LastWord == (uint)unpacked ? name : throw new InvalidDataException();
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or JsonException or InvalidOperationException)
        {
            throw Refusal.Malformed("document");
        }
    }

    /// <returns>The name, and the bytes unpacked.</returns>
    static (string? Name, long Unpacked) Scan(Stream json)
    {
        var buffer = s_buffers.Rent(ChunkBytes);
        try
        {
            var (state, reading) = (new JsonReaderState(), new Reading());
            long unpacked = 0;
            for (int held = 0, read = -1; read != 0;)
            {
                // A single token longer than what is held, such as a long text, needs more room.
                if (held == buffer.Length)
                    buffer = held < MaxTokenBytes ? Grow(buffer) : throw new InvalidDataException();
                read = json.Read(buffer, held, buffer.Length - held);
                if ((unpacked += read) > MaxUnpackedBytes)
                    throw new InvalidDataException();
                held += read;

                var reader = new Utf8JsonReader(buffer.AsSpan(0, held), isFinalBlock: read == 0, state);
                while (reader.Read())
                    reading.Visit(ref reader);
                state = reader.CurrentState;
                int consumed = (int)reader.BytesConsumed;
                buffer.AsSpan(consumed, held - consumed).CopyTo(buffer);
                held -= consumed;
            }
            return reading.HasSave ? (reading.Name, unpacked) : throw new InvalidDataException();
        }
        finally
        {
            s_buffers.Return(buffer);
        }
    }

    static byte[] Grow(byte[] buffer)
    {
        var larger = s_buffers.Rent(buffer.Length * 2);
        buffer.CopyTo(larger, 0);
        s_buffers.Return(buffer);
        return larger;
    }

    /// <summary>Follows the tokens to the root object's "_game_save" object and its "name".</summary>
    sealed class Reading
    {
        enum Awaited
        {
            Anything,
            Save,
            Name,
        }

        Awaited m_awaited;
        bool m_isInSave;

        public bool HasSave { get; private set; }

        public string? Name { get; private set; }

        public void Visit(ref Utf8JsonReader reader)
        {
            var awaited = m_awaited;
            m_awaited = Awaited.Anything;
            switch (reader.TokenType)
            {
                case not (JsonTokenType.StartObject or JsonTokenType.EndObject) when reader.CurrentDepth == 0:
                    throw new InvalidDataException();
                case JsonTokenType.PropertyName when reader.CurrentDepth == 1:
                    m_isInSave = reader.ValueTextEquals("_game_save");
                    m_awaited = m_isInSave ? Awaited.Save : Awaited.Anything;
                    break;
                case JsonTokenType.PropertyName when reader.CurrentDepth == 2 && m_isInSave:
                    m_awaited = reader.ValueTextEquals("name") ? Awaited.Name : Awaited.Anything;
                    break;
                case var token when awaited == Awaited.Save:
                    HasSave = token == JsonTokenType.StartObject ? true : throw new InvalidDataException();
                    break;
                case var token when awaited == Awaited.Name:
                    Name = token == JsonTokenType.String && reader.GetString() is { } text && PlayerName.IsAcceptable(text)
                        ? text
                        : null;
                    break;
            }
        }
    }

    /// <summary>The bytes that a Base64 text, in UTF-8, stands for, decoded a chunk at a time as they are read.</summary>
    sealed class Base64Reader(ReadOnlyMemory<byte> text) : Stream
    {
        int m_position;

        /// <summary>The last four bytes decoded so far, as a little-endian word; a gzip ends with its length unpacked.</summary>
        public uint? LastWord { get; private set; }

        uint m_lastBytes;
        long m_decoded;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        /// <exception cref="FormatException">The text is not Base64.</exception>
        public override int Read(Span<byte> destination)
        {
            int chars = Math.Min(destination.Length / 3 * 4, text.Length - m_position);
            if (chars <= 0)
                return 0;
            bool isLast = m_position + chars == text.Length;
            var status = Base64.DecodeFromUtf8(
                text.Span.Slice(m_position, chars), destination, out int consumed, out int written, isLast);
            if (status != OperationStatus.Done)
                throw new FormatException();
            m_position += consumed;
            foreach (byte value in destination[..written])
                m_lastBytes = (m_lastBytes >> 8) | ((uint)value << 24);
            m_decoded += written;
            LastWord = m_decoded >= 4 ? m_lastBytes : null;
            return written;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
