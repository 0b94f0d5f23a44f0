using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Torvane.Desktop;

/// <summary>
/// Render targets' pictures kept in memory while the graphics card holds no copy of them, compressed as image files on a worker
/// thread so that parking costs the frame only the read-out. A picture stays here after it has been put back, so that parking
/// it again costs nothing, until something draws into its target anew.
/// </summary>
sealed class ParkedPictures
{
    /// <summary>High enough that a photograph shows no difference beside its original.</summary>
    const int JpegQuality = 94;

    readonly ConditionalWeakTable<RenderTarget, Kept> m_kept = [];

    /// <summary>The pictures being decoded for the frame being drawn.</summary>
    readonly List<Kept> m_decoding = [];

    public bool Holds(RenderTarget target) => m_kept.TryGetValue(target, out _);

    /// <summary>Keeps the picture as read out of the card; one that is not opaque keeps its alpha losslessly.</summary>
    public void Keep(RenderTarget target, byte[] pixels)
    {
        var kept = new Kept(target.Width, target.Height, pixels);
        m_kept.AddOrUpdate(target, kept);
        ThreadPool.UnsafeQueueUserWorkItem(static kept => kept.Compress(), kept, preferLocal: false);
    }

    /// <summary>Keeps a picture from an image file that <see cref="File"/> gave, if it is one of the target's size.</summary>
    public bool KeepFile(RenderTarget target, byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width != target.Width || codec.Info.Height != target.Height)
            return false;
        m_kept.AddOrUpdate(target, new Kept(target.Width, target.Height, file: file));
        return true;
    }

    /// <summary>The kept picture as an image file, once the worker has compressed it.</summary>
    public byte[]? File(RenderTarget target) => m_kept.TryGetValue(target, out var kept) ? kept.File : null;

    /// <summary>The kept picture's pixels in the order they were read out, or null when none is kept.</summary>
    public byte[]? Restore(RenderTarget target) => m_kept.TryGetValue(target, out var kept) ? kept.Pixels() : null;

    /// <summary>
    /// Starts decoding, on a worker, a picture kept as an image file that the frame being drawn shows, for <see cref="Restore"/>
    /// to take when the frame comes to draw it: the home's tall arena picture took the main thread 8 to 10 ms to decode in the
    /// home's first frame, which meanwhile has the rest of its pictures to upload.
    /// </summary>
    public void Decode(RenderTarget target)
    {
        if (m_kept.TryGetValue(target, out var kept) && kept.DecodeAside())
            m_decoding.Add(kept);
    }

    /// <summary>
    /// After a frame: lets go of what was decoded for it and not drawn, which the next frame that shows it decodes again.
    /// </summary>
    public void EndFrame()
    {
        foreach (var kept in m_decoding)
            kept.LetGoOfDecoded();
        m_decoding.Clear();
    }

    /// <summary>Forgets a picture that has been drawn over.</summary>
    public void Forget(RenderTarget target) => m_kept.Remove(target);

    /// <summary>A picture, raw until the worker has compressed it.</summary>
    sealed class Kept(int width, int height, byte[]? pixels = null, byte[]? file = null)
    {
        readonly Lock m_lock = new();
        byte[]? m_raw = pixels;
        byte[]? m_file = file;
        Task<byte[]?>? m_decoded;

        public byte[]? File
        {
            get
            {
                lock (m_lock)
                    return m_file;
            }
        }

        SKImageInfo Info => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

        /// <remarks>
        /// Encoded from the pixels where they lie: a copy of them for the encoder, the picture's size again, came on top of a
        /// photograph's scenery in the frames after it was read out.
        /// </remarks>
        public unsafe void Compress()
        {
            byte[]? raw;
            lock (m_lock)
                raw = m_raw;
            if (raw == null)
                return;
            bool isOpaque = IsOpaque(raw);
            SKData? data;
            fixed (byte* pixels = raw)
            {
                using var pixmap = new SKPixmap(Info, (nint)pixels, 4 * width);
                data = isOpaque
                    ? pixmap.Encode(SKEncodedImageFormat.Jpeg, JpegQuality)
                    : pixmap.Encode(SKEncodedImageFormat.Png, 100);
            }
            // Should the encoder fail, the raw pixels stay: the picture still shows, and is not written to the data folder.
            if (data is null)
                return;
            using (data)
            {
                lock (m_lock)
                    (m_file, m_raw) = (data.ToArray(), null);
            }
        }

        /// <summary>Decodes the file on a worker, unless the raw pixels are still here or it is being decoded.</summary>
        /// <returns>Whether it started.</returns>
        public bool DecodeAside()
        {
            lock (m_lock)
            {
                if (m_raw != null || m_file is not { } file || m_decoded != null)
                    return false;
                m_decoded = Task.Run(() => Decode(file));
                return true;
            }
        }

        public void LetGoOfDecoded()
        {
            lock (m_lock)
                m_decoded = null;
        }

        /// <summary>
        /// The pixels: the raw ones while the worker is still at them, or those decoded aside, or else decoded from the file.
        /// </summary>
        public byte[]? Pixels()
        {
            byte[]? file;
            Task<byte[]?>? decoded;
            lock (m_lock)
            {
                if (m_raw != null)
                    return m_raw;
                (file, decoded, m_decoded) = (m_file, m_decoded, null);
            }
            return decoded is null ? Decode(file) : decoded.GetAwaiter().GetResult();
        }

        byte[]? Decode(byte[]? file)
        {
            using var data = SKData.CreateCopy(file);
            using var codec = SKCodec.Create(data);
            var pixels = new byte[4 * width * height];
            return codec?.GetPixels(Info, pixels) == SKCodecResult.Success ? pixels : null;
        }

        static bool IsOpaque(byte[] pixels)
        {
            for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            {
                if (pixels[alpha] != byte.MaxValue)
                    return false;
            }
            return true;
        }
    }
}
