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

    int m_version = -1;
    bool m_hasMipmaps;
    bool m_hasLevels;
    bool m_repeats;

    /// <summary>The original's name, kept apart so that the copy does not keep the original alive.</summary>
    public string Name { get; } = original.Name;

    /// <summary>What the driver holds of it, with the smaller levels once it has them.</summary>
    public long Bytes => (long)m_width * m_height * m_texelSize * (m_hasMipmaps || m_hasLevels ? 4 : 3) / 3;

    public uint Id { get; } =
        gpu.NewTexture(original.Width, original.Height, format: original.Format, blank: !original.KeepsPixels);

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
        if (!m_hasMipmaps && slot != TextureSlot.Glyphs)
            MakeMipmaps();
        if (m_repeats == repeats)
            return;
        m_repeats = repeats;
        gpu.SetTexture(GLEnum.TextureWrapS, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gpu.SetTexture(GLEnum.TextureWrapT, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
    }

    /// <summary>Says that a camera has drawn a new picture into the texture.</summary>
    public void MarkDrawn(Texture texture) => (m_version, m_hasMipmaps) = (texture.Version, false);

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

    public void Dispose() => gpu.Gl.DeleteTexture(Id);

    void Upload(Texture texture)
    {
        if (m_makesLevels && !m_hasLevels)
            MakeLevels();
        if (!texture.KeepsPixels)
        {
            foreach (var block in texture.TakeBlocks())
                Write(block, texture.Format);
        }
        else
        {
            // A target that nothing has drawn into is blank, as its smaller levels are already; asking for its pixels would
            // keep a copy of that blank for good.
            if (texture is RenderTarget && restored is null)
                Write(0, 0, m_width, m_height, texture.Format, new byte[4 * m_width * m_height]);
            else
                Write(new TextureBlock(0, 0, m_width, m_height, restored ?? texture.Pixels), texture.Format);
            restored = null;
        }

        MarkDrawn(texture);
        if (m_makesLevels)
            UseMipmaps();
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

    /// <summary>
    /// Writes the block's part of every smaller level, each texel the mean of the four beneath it, as the driver would make
    /// them. Where a block's edge falls inside a texel of a small level, that texel takes the block's own edge: the pages
    /// leave a margin around each drawing, so only levels too small to show any drawing whole mix neighbours anyway.
    /// </summary>
    void WriteSmaller(TextureBlock block)
    {
        var (x, y, width, height, texels) = (block.X, block.Y, block.Width, block.Height, block.Texels);
        for (int level = 1; Math.Max(m_width, m_height) >> (level - 1) > 1; level++)
        {
            int left = x >> 1, top = y >> 1;
            int right = Math.Min((x + width - 1) >> 1, Math.Max(m_width >> level, 1) - 1);
            int bottom = Math.Min((y + height - 1) >> 1, Math.Max(m_height >> level, 1) - 1);
            var (smallWidth, smallHeight) = (right - left + 1, bottom - top + 1);
            var smaller = new byte[4 * smallWidth * smallHeight];
            for (int row = 0; row < smallHeight; row++)
            {
                int above = Math.Clamp(2 * (top + row) - y, 0, height - 1) * width;
                int below = Math.Clamp(2 * (top + row) + 1 - y, 0, height - 1) * width;
                for (int column = 0; column < smallWidth; column++)
                {
                    int near = Math.Clamp(2 * (left + column) - x, 0, width - 1);
                    int far = Math.Clamp(2 * (left + column) + 1 - x, 0, width - 1);
                    int to = 4 * (row * smallWidth + column);
                    for (int channel = 0; channel < 4; channel++)
                    {
                        int sum = texels[4 * (above + near) + channel] + texels[4 * (above + far) + channel]
                            + texels[4 * (below + near) + channel] + texels[4 * (below + far) + channel];
                        smaller[to + channel] = (byte)((sum + 2) >> 2);
                    }
                }
            }

            Write(left, top, smallWidth, smallHeight, TextureFormat.Rgba, smaller, level);
            (x, y, width, height, texels) = (left, top, smallWidth, smallHeight, smaller);
        }
    }

    /// <summary>Gives the texture its smaller levels, transparent black until blocks are written into them.</summary>
    unsafe void MakeLevels()
    {
        m_hasLevels = true;
        nuint bytes = (nuint)(4 * Math.Max(m_width / 2, 1) * Math.Max(m_height / 2, 1));
        void* zeros = NativeMemory.AllocZeroed(bytes);
        try
        {
            for (int level = 1; Math.Max(m_width, m_height) >> (level - 1) > 1; level++)
                gpu.Gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)Math.Max(m_width >> level, 1),
                    (uint)Math.Max(m_height >> level, 1), 0, PixelFormat.Rgba, PixelType.UnsignedByte, zeros);
        }
        finally
        {
            NativeMemory.Free(zeros);
        }
    }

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
