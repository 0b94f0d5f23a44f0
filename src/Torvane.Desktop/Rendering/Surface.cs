using Silk.NET.OpenGL;

namespace Torvane.Desktop;

/// <summary>
/// An off-screen picture to draw into. With depth it may be multisampled, and is then resolved before it is read.
/// </summary>
/// <param name="readsDepth">
/// Whether a shader is to read its depth, which it then keeps in a texture: without samples only.
/// </param>
/// <param name="keepsWindow">
/// Whether it is to keep copies of the whole window (<see cref="KeepWindow"/>), and is of the window's size.
/// </param>
sealed class Surface : IDisposable
{
    readonly Gpu m_gpu;
    readonly GL m_gl;
    readonly uint m_resolved;
    readonly uint m_drawn;
    readonly List<uint> m_storage = [];

    public Surface(Gpu gpu, int width, int height, int samples = 1, bool hasDepth = false, bool readsDepth = false,
        bool keepsWindow = false)
    {
        (m_gpu, m_gl, Width, Height, Samples) = (gpu, gpu.Gl, width, height, samples);
        Picture = keepsWindow ? gpu.NewWindowTexture(width, height) : gpu.NewTexture(width, height);
        m_drawn = m_resolved = m_gl.GenFramebuffer();
        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, m_resolved);
        m_gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Picture, 0);
        if (samples > 1)
        {
            m_drawn = m_gl.GenFramebuffer();
            m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, m_drawn);
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        }

        if (hasDepth && readsDepth && samples == 1)
            DepthPicture = AttachDepthPicture();
        else if (hasDepth)
            Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent32f);
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }

    /// <summary>The texture, bottom row first; in a surface that keeps the window, the window's top row first.</summary>
    public uint Picture { get; }

    /// <summary>The depth as a texture, for a surface made to have it read; otherwise 0.</summary>
    public uint DepthPicture { get; }

    public Vector2 Texel => Vector2.One / new Vector2(Width, Height);

    public void Begin()
    {
        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, m_drawn);
        m_gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void Resolve()
    {
        if (m_drawn == m_resolved)
            return;
        m_gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, m_drawn);
        m_gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, m_resolved);
        Blit(0, 0);
    }

    /// <summary>
    /// Copies the drawn colour and depth into a surface of the same size and samples, and leaves neither bound.
    /// </summary>
    public void CopyTo(Surface other)
    {
        m_gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, m_drawn);
        m_gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.m_drawn);
        m_gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height,
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
    }

    /// <summary>Takes a part of the window, in pixels from the bottom left, stretched or shrunk to the whole surface.</summary>
    public void CopyFromWindow(Rect region)
    {
        m_gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        m_gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, m_drawn);
        m_gl.BlitFramebuffer((int)region.X, (int)region.Y, (int)region.XMax, (int)region.YMax, 0, 0, Width, Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
        m_gpu.DrawCalls++;
    }

    /// <summary>
    /// Copies the whole window in, pixel for pixel, its rows in the order that a driver whose window's rows run from the top
    /// holds them, which is what makes the copy a plain one of memory; <see cref="PutBackInWindow"/> turns them back.
    /// </summary>
    public void KeepWindow()
    {
        m_gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        m_gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, m_drawn);
        WindowRows();
    }

    /// <summary>Copies back into the window what <see cref="KeepWindow"/> kept, as it was.</summary>
    public void PutBackInWindow()
    {
        m_gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, m_resolved);
        m_gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        WindowRows();
    }

    void WindowRows()
    {
        m_gl.BlitFramebuffer(0, Height, Width, 0, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
        m_gpu.DrawCalls++;
    }

    /// <summary>Copies the resolved picture onto the window.</summary>
    public void CopyToWindow(int x, int y)
    {
        m_gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, m_resolved);
        m_gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        Blit(x, y);
    }

    public void Dispose()
    {
        m_gl.DeleteTexture(Picture);
        m_gl.DeleteTexture(DepthPicture);
        m_gl.DeleteFramebuffer(m_resolved);
        if (m_drawn != m_resolved)
            m_gl.DeleteFramebuffer(m_drawn);
        m_storage.ForEach(m_gl.DeleteRenderbuffer);
    }

    void Blit(int x, int y)
    {
        m_gl.BlitFramebuffer(0, 0, Width, Height, x, y, x + Width, y + Height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
        m_gpu.DrawCalls++;
    }

    unsafe uint AttachDepthPicture()
    {
        uint texture = m_gl.GenTexture();
        m_gpu.Bind(TextureSlot.Picture, texture);
        m_gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent32f, (uint)Width, (uint)Height, 0,
            PixelFormat.DepthComponent, PixelType.Float, null);
        m_gpu.SetTexture(GLEnum.TextureMinFilter, GLEnum.Nearest);
        m_gpu.SetTexture(GLEnum.TextureMagFilter, GLEnum.Nearest);
        m_gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, texture, 0);
        return texture;
    }

    void Attach(FramebufferAttachment place, InternalFormat format)
    {
        uint buffer = m_gl.GenRenderbuffer();
        m_storage.Add(buffer);
        m_gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        m_gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, Samples > 1 ? (uint)Samples : 0, format, (uint)Width, (uint)Height);
        m_gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
    }
}
