using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Torvane.Engine.Texture;

namespace Torvane.Desktop;

/// <summary>A texture on the graphics card, kept in step with the engine's.</summary>
/// <param name="restored">For a render target, the picture to put back into it, as it was read out of the card.</param>
sealed class GpuTexture(Gpu gpu, Texture original, byte[]? restored = null) : IDisposable
{
    readonly int m_width = original.Width, m_height = original.Height;

    /// <summary>
    /// Whatever the game writes, it writes with its smaller copies, made here: a page of sprites that grows by one drawing at
    /// a time then costs the new drawing's texels, not the whole page's again, and no picture waits on the driver to make them.
    /// Only what a camera draws has its smaller copies made by the driver.
    /// </summary>
    readonly bool m_makesLevels = original.Format == TextureFormat.Rgba;

    readonly int m_texelSize = original.TexelSize;

    /// <summary>
    /// Pictures at least this wide and high, written whole, have their smaller levels made on a worker thread, and are drawn
    /// without them for the frames until they are ready.
    /// </summary>
    const int LevelsAsideSide = 256;

    /// <summary>
    /// Pictures of at most this many texels, written whole and not yet drawn smaller, have their smaller levels made ahead on a
    /// worker thread from the texels written, and kept until a frame draws them smaller: the drawings painted in steps rather
    /// than at the size shown, such as the loading screen's art, are drawn smaller only now and then, and a software driver
    /// would spend some 65 ms of the first frame that does making its first smaller levels. They hold a third of the
    /// picture's bytes, for no longer than the picture.
    /// </summary>
    const int LevelsAheadTexels = 512 * 512;

    int m_version = -1;

    /// <summary>The smaller levels being made on a worker, for a picture written or drawn whole since it last had them.</summary>
    Task<List<LevelBlock>>? m_pendingLevels;

    /// <summary>
    /// Whether <see cref="m_pendingLevels"/> were made ahead of the frame that first draws the picture smaller: that frame
    /// waits for them rather than show it without them.
    /// </summary>
    bool m_levelsAhead;

    /// <summary>The frames in which a camera last drew into it, and before that; see <see cref="Gpu.Frames"/>.</summary>
    int m_drawnAt = int.MinValue, m_drawnBefore = int.MinValue;

    bool m_hasMipmaps;
    bool m_hasLevels;
    bool m_repeats;

    /// <summary>The original's name, kept apart so that the copy does not keep the original alive.</summary>
    public string Name { get; } = original.Name;

    /// <summary>What the driver holds of it, with the smaller levels once it has them.</summary>
    public long Bytes => (long)m_width * m_height * m_texelSize * (m_hasMipmaps || m_hasLevels ? 4 : 3) / 3;

    public uint Id { get; } =
        gpu.NewTexture(original.Width, original.Height, format: original.Format, blank: !original.KeepsPixels);

    /// <summary>
    /// Whether a camera has drawn it in this frame, after frames that it did not draw it in: a photograph, which is likely to
    /// be read out next, and which is drawn without smaller levels until then rather than have the driver make them.
    /// </summary>
    bool IsNewPhotograph => m_drawnAt == gpu.Frames && m_drawnBefore != gpu.Frames - 1;

    /// <param name="forReading">
    /// To read its pixels out rather than draw with it: it takes no smaller levels, which a picture read and let go of never
    /// needs, and which a software driver takes tens of milliseconds to make.
    /// </param>
    public void Bind(TextureSlot slot, Texture texture, bool repeats = false, bool forReading = false)
    {
        gpu.Bind(slot, Id);
        if (m_version != texture.Version)
            Upload(texture);
        if (forReading)
            return;
        if (!m_hasMipmaps && slot != TextureSlot.Glyphs && !texture.DrawnSmaller)
        {
            DrawWithoutLevels();
        }
        else if (!m_hasMipmaps && slot != TextureSlot.Glyphs)
        {
            if (m_pendingLevels is { } levels && (levels.IsCompleted || m_levelsAhead))
                WriteLevels(levels.Result);
            else if (m_pendingLevels is not null || IsNewPhotograph)
                DrawWithoutLevels();
            else
                MakeMipmaps();
        }
        if (m_repeats == repeats)
            return;
        m_repeats = repeats;
        gpu.SetTexture(GLEnum.TextureWrapS, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gpu.SetTexture(GLEnum.TextureWrapT, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
    }

    /// <summary>Says that a camera has drawn a new picture into the texture.</summary>
    public void MarkDrawn(Texture texture)
    {
        (m_drawnBefore, m_drawnAt) = (m_drawnAt, gpu.Frames);
        Written(texture);
    }

    /// <summary>
    /// Uploads what has been written into the original since it was last drawn with, before the frame's first draw rather than
    /// between two of them: a software driver that is still to draw earlier work with the texture would first finish that.
    /// What a camera draws is left as it is.
    /// </summary>
    public void Refresh(TextureSlot slot, Texture texture)
    {
        if (m_version == texture.Version || texture is RenderTarget)
            return;
        gpu.Bind(slot, Id);
        Upload(texture);
    }

    /// <summary>
    /// Takes the picture that a camera drew, as it was just read out of the card, to make its smaller levels from on a worker
    /// thread: a software driver takes tens of milliseconds of the frame that first shows a picture to make them itself.
    /// </summary>
    /// <param name="pixels">The rows in the order they were read out, which nobody may change afterwards.</param>
    public void MakeLevelsFrom(byte[] pixels)
    {
        if (!m_hasMipmaps && m_makesLevels && pixels.Length == 4 * m_width * m_height)
            MakeLevelsAside(pixels);
    }

    /// <summary>
    /// On a software driver, starts making on a worker thread the smaller levels of a picture that a camera drew in an earlier
    /// frame and that is to be drawn smaller without them, from its texels read back off the card: the driver would make
    /// them in the frame that draws it, the first time in some 65 ms. The home's arena picture of a first start stands in
    /// with its sky for frames before it is photographed, and is drawn smaller all along.
    /// </summary>
    /// <remarks>
    /// Not for one that a camera draws into in the frame being drawn, or has drawn into already: it would be made to finish
    /// that picture while the frame waits.
    /// </remarks>
    public unsafe void MakeLevelsAhead(RenderTarget target)
    {
        if (!gpu.IsSoftware || !m_makesLevels || m_hasMipmaps || m_pendingLevels is not null || !target.DrawnSmaller
            || m_version != target.Version || m_drawnAt == gpu.Frames)
            return;
        var pixels = GC.AllocateUninitializedArray<byte>(4 * m_width * m_height);
        gpu.Bind(TextureSlot.Picture, Id);
        fixed (byte* texels = pixels)
            gpu.Gl.GetTexImage(TextureTarget.Texture2D, 0, PixelFormat.Rgba, PixelType.UnsignedByte, texels);
        MakeLevelsAside(pixels);
        m_levelsAhead = true;
    }

    public void Dispose() => gpu.Gl.DeleteTexture(Id);

    void Written(Texture texture) =>
        (m_version, m_hasMipmaps, m_pendingLevels, m_levelsAhead) = (texture.Version, false, null, false);

    void Upload(Texture texture)
    {
        // Levels still being made belong to texels that the blocks below may write only in part.
        if (m_pendingLevels is { } pending)
            WriteLevels(pending.Result);

        byte[]? whole = null;
        if (!texture.KeepsPixels)
        {
            var blocks = texture.TakeBlocks();
            if (blocks is [var only] && IsWhole(only) && m_makesLevels && !m_hasLevels)
            {
                whole = only.Texels;
                Write(0, 0, m_width, m_height, texture.Format, whole);
            }
            else
            {
                if (m_makesLevels && !m_hasLevels)
                    MakeLevels();
                foreach (var block in blocks)
                    Write(block, texture.Format);
            }
        }
        else if (texture is RenderTarget && restored is null)
        {
            // A target that nothing has drawn into is blank, as its smaller levels are already; asking for its pixels would
            // keep a copy of that blank for good.
            if (m_makesLevels && !m_hasLevels)
                MakeLevels();
            Write(0, 0, m_width, m_height, texture.Format, new byte[4 * m_width * m_height]);
        }
        else if (restored is not null && m_makesLevels)
        {
            (whole, restored) = (restored, null);
            Write(0, 0, m_width, m_height, texture.Format, whole);
        }
        else
        {
            // The game may go on writing into pixels that it keeps, so their levels are made here, from them as they are.
            if (m_makesLevels && !m_hasLevels)
                MakeLevels();
            Write(new TextureBlock(0, 0, m_width, m_height, restored ?? texture.Pixels), texture.Format);
            restored = null;
        }

        Written(texture);
        if (!texture.DrawnSmaller)
        {
            if (whole is not null && m_width * m_height <= LevelsAheadTexels)
            {
                MakeLevelsAside(whole);
                m_levelsAhead = true;
            }
            return;
        }
        if (whole is not null && Math.Min(m_width, m_height) >= LevelsAsideSide)
            MakeLevelsAside(whole);
        else if (whole is not null)
            WriteLevels(SmallerLevels.Of(new TextureBlock(0, 0, m_width, m_height, whole), m_width, m_height));
        else if (m_makesLevels)
            UseMipmaps();
    }

    bool IsWhole(TextureBlock block) => block is { X: 0, Y: 0 } && block.Width == m_width && block.Height == m_height;

    void MakeLevelsAside(byte[] pixels)
    {
        var (width, height) = (m_width, m_height);
        m_pendingLevels = Task.Run(() => SmallerLevels.Of(new TextureBlock(0, 0, width, height, pixels), width, height));
    }

    void Write(TextureBlock block, TextureFormat format)
    {
        Write(block.X, block.Y, block.Width, block.Height, format, block.Texels);
        if (m_makesLevels)
            WriteSmaller(block);
    }

    void Write(int x, int y, int width, int height, TextureFormat format, byte[] texels, int level = 0) =>
        gpu.Gl.TexSubImage2D<byte>(TextureTarget.Texture2D, level, x, y, (uint)width, (uint)height,
            format == TextureFormat.Single ? PixelFormat.Red : PixelFormat.Rgba, PixelType.UnsignedByte, texels);

    /// <summary>Writes the block's part of every smaller level.</summary>
    void WriteSmaller(TextureBlock block)
    {
        foreach (var smaller in SmallerLevels.Of(block, m_width, m_height))
            Write(smaller.X, smaller.Y, smaller.Width, smaller.Height, TextureFormat.Rgba, smaller.Texels, smaller.Level);
    }

    /// <summary>Gives the texture its smaller levels, transparent black until blocks are written into them.</summary>
    unsafe void MakeLevels()
    {
        m_hasLevels = true;
        for (int level = 1; Math.Max(m_width, m_height) >> (level - 1) > 1; level++)
        {
            var (width, height) = (Math.Max(m_width >> level, 1), Math.Max(m_height >> level, 1));
            gpu.Gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, null);
            gpu.Clear(Id, level, width, height, PixelFormat.Rgba);
        }
    }

    /// <summary>Defines every smaller level with its texels, which together cover it, and draws with them from now on.</summary>
    void WriteLevels(List<LevelBlock> levels)
    {
        m_pendingLevels = null;
        foreach (var level in levels)
            gpu.Gl.TexImage2D<byte>(TextureTarget.Texture2D, level.Level, InternalFormat.Rgba8, (uint)level.Width,
                (uint)level.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, level.Texels);
        m_hasLevels = true;
        UseMipmaps();
    }

    /// <summary>Draws with the picture itself only, until its smaller levels are made.</summary>
    void DrawWithoutLevels() => gpu.SetTexture(GLEnum.TextureMinFilter, GLEnum.Linear);

    void MakeMipmaps()
    {
        gpu.Gl.GenerateMipmap(TextureTarget.Texture2D);
        UseMipmaps();
    }

    void UseMipmaps()
    {
        m_hasMipmaps = true;
        gpu.SetTexture(GLEnum.TextureMinFilter, gpu.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear);
        if (gpu.MaxAnisotropy > 1)
            gpu.Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxAnisotropy,
                MathF.Min(gpu.MaxAnisotropy, Graphics.Preset.Anisotropy));
    }
}
