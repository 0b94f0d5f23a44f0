using Silk.NET.OpenGL;

namespace Torvane.Desktop;

/// <summary>
/// Fills the bars that a window wider or narrower than the screen leaves beside it, or above and below it: the drawn screen
/// is shrunk, blurred and stretched to cover the window, so that the bars carry on its colours and no window shows black.
/// </summary>
sealed class Letterbox(Gpu gpu, SurfacePool surfaces)
{
    /// <summary>The rows the screen is shrunk to before it is blurred: few enough that nothing in it can be made out.</summary>
    const int Rows = 40;

    /// <summary>How bright the bars are against the screen, and how much of the backdrop's navy they take.</summary>
    static readonly Vector4 s_look = new(0.8f, 0.2f, 0, 0);

    readonly Shader m_blur = new(gpu, "blur");
    readonly Shader m_backdrop = new(gpu, "backdrop");

    /// <param name="shown">The window's pixels that show the screen.</param>
    /// <param name="window">The window's size in pixels.</param>
    public void Fill(Rect shown, Vector2 window)
    {
        if (shown.Width >= window.X && shown.Height >= window.Y || shown.Width < 1 || shown.Height < 1)
            return;

        var picture = surfaces.Get("letterbox", Math.Max(1, (int)(Rows * shown.Width / shown.Height)), Rows);
        var spare = surfaces.Get("letterbox-spare", picture.Width, Rows);
        picture.CopyFromWindow(shown);
        gpu.SetState(testDepth: false, writeDepth: false, blend: false);
        m_blur.Use();
        for (int pass = 0; pass < 2; pass++)
        {
            BlurStep(picture, spare, new Vector2(picture.Texel.X, 0));
            BlurStep(spare, picture, new Vector2(0, picture.Texel.Y));
        }

        float scale = MathF.Max(window.X / shown.Width, window.Y / shown.Height);
        var cover = new Vector2(shown.Width, shown.Height) * scale;
        var corner = (window - cover) / 2;
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gpu.Gl.Viewport((int)corner.X, (int)corner.Y, (uint)MathF.Ceiling(cover.X), (uint)MathF.Ceiling(cover.Y));
        m_backdrop.Use();
        m_backdrop.Set("settings", s_look);
        gpu.Bind(TextureSlot.Picture, picture.Picture);
        gpu.Gl.Enable(EnableCap.ScissorTest);
        foreach (var bar in Bars(shown, window))
        {
            gpu.Gl.Scissor((int)bar.X, (int)bar.Y, (uint)bar.Width, (uint)bar.Height);
            gpu.CoverViewport();
        }
        gpu.Gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>The parts of the window around the shown screen, in pixels from the bottom left.</summary>
    static IEnumerable<Rect> Bars(Rect shown, Vector2 window)
    {
        if (shown.X > 0)
            yield return new Rect(0, 0, shown.X, window.Y);
        if (shown.XMax < window.X)
            yield return new Rect(shown.XMax, 0, window.X - shown.XMax, window.Y);
        if (shown.Y > 0)
            yield return new Rect(shown.X, 0, shown.Width, shown.Y);
        if (shown.YMax < window.Y)
            yield return new Rect(shown.X, shown.YMax, shown.Width, window.Y - shown.YMax);
    }

    void BlurStep(Surface from, Surface to, Vector2 step)
    {
        to.Begin();
        gpu.Bind(TextureSlot.Picture, from.Picture);
        m_blur.Set("settings", new Vector4(step, 0, 0));
        gpu.CoverViewport();
    }
}
