using Silk.NET.OpenGL;

namespace Torvane.Desktop;

/// <summary>
/// What a camera's still items drew, colour and depth, kept so that while the camera and the light hold still a frame draws
/// only what moves over a copy of it. A view is kept only once it has held for a frame, so a moving camera never pays for the
/// copy; the kept surface is freed once the view stops holding.
/// </summary>
sealed class StillLayer(Gpu gpu, SurfacePool surfaces)
{
    readonly Shader m_restore = new(gpu, "still");
    int? m_lastView;
    int? m_keptView;
    Surface? m_kept;

    /// <summary>What to do with this frame's still items, seen in a view that <paramref name="view"/> identifies.</summary>
    /// <returns>
    /// None to draw them as usual; otherwise the surface to copy them from when it <c>Holds</c> them already, or else to copy
    /// them into once they are drawn.
    /// </returns>
    public (Surface Layer, bool Holds)? Plan(int view, Surface scene)
    {
        bool held = view == m_lastView;
        m_lastView = view;
        if (!held)
            return null;
        var layer = surfaces.Get("still", scene.Width, scene.Height, scene.Samples, hasDepth: true, readsDepth: true);
        return (layer, layer == m_kept && view == m_keptView);
    }

    public void Keep(Surface scene, Surface layer, int view)
    {
        scene.CopyTo(layer);
        (m_kept, m_keptView) = (layer, view);
        scene.Begin();
    }

    /// <summary>
    /// Puts the kept picture back into the scene and leaves the scene bound. Without samples a shader does it: a software
    /// driver would copy the framebuffer on the one thread that also works out every corner of the frame.
    /// </summary>
    public void Restore(Surface layer, Surface scene)
    {
        if (layer.DepthPicture == 0)
        {
            layer.CopyTo(scene);
            scene.Begin();
            return;
        }

        scene.Begin();
        gpu.SetState(testDepth: true, writeDepth: true, blend: false);
        gpu.Gl.DepthFunc(DepthFunction.Always);
        gpu.Bind(TextureSlot.Picture, layer.Picture);
        gpu.Bind(TextureSlot.Kept, layer.DepthPicture);
        m_restore.Use();
        gpu.CoverViewport();
        gpu.Gl.DepthFunc(DepthFunction.Gequal);
    }
}
