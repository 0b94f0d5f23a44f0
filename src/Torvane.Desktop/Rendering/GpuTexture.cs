using Silk.NET.OpenGL;
using Texture = Torvane.Engine.Texture;

namespace Torvane.Desktop;

/// <summary>A texture on the graphics card, kept in step with the engine's.</summary>
/// <param name="restored">For a render target, the picture to put back into it, as it was read out of the card.</param>
sealed class GpuTexture(Gpu gpu, Texture original, byte[]? restored = null) : IDisposable
{
    readonly int m_width = original.Width, m_height = original.Height;
    int m_version = -1;
    bool m_hasMipmaps;
    bool m_repeats;

    public uint Id { get; } =
        gpu.NewTexture(original.Width, original.Height, format: original.Format, blank: !original.KeepsPixels);

    public void Bind(TextureSlot slot, Texture texture, bool repeats = false)
    {
        gpu.Bind(slot, Id);
        if (m_version != texture.Version)
            Upload(texture);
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

    public void Dispose() => gpu.Gl.DeleteTexture(Id);

    void Upload(Texture texture)
    {
        if (!texture.KeepsPixels)
        {
            foreach (var block in texture.TakeBlocks())
                Write(block.X, block.Y, block.Width, block.Height, texture.Format, block.Texels);
        }
        else
        {
            // A target that nothing has drawn into is blank; asking for its pixels would keep a copy of that blank for good.
            var pixels = texture is RenderTarget ? restored ?? new byte[4 * m_width * m_height] : texture.Pixels;
            restored = null;
            Write(0, 0, m_width, m_height, texture.Format, pixels);
        }

        MarkDrawn(texture);
    }

    void Write(int x, int y, int width, int height, TextureFormat format, byte[] texels) =>
        gpu.Gl.TexSubImage2D<byte>(TextureTarget.Texture2D, 0, x, y, (uint)width, (uint)height,
            format == TextureFormat.Single ? PixelFormat.Red : PixelFormat.Rgba, PixelType.UnsignedByte, texels);

    void MakeMipmaps()
    {
        m_hasMipmaps = true;
        gpu.Gl.GenerateMipmap(TextureTarget.Texture2D);
        gpu.SetTexture(GLEnum.TextureMinFilter, gpu.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear);
        if (gpu.MaxAnisotropy > 1)
            gpu.Gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMaxAnisotropy,
                MathF.Min(gpu.MaxAnisotropy, Graphics.Preset.Anisotropy));
    }
}
