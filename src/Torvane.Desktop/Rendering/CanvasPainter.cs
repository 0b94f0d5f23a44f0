using System.Diagnostics.CodeAnalysis;
using Silk.NET.OpenGL;
using Texture = Torvane.Engine.Texture;

namespace Torvane.Desktop;

/// <summary>Plays the interface's draw lists.</summary>
[SuppressMessage("Design", "CA1001",
    Justification = "It lives as long as the window's renderer: its buffers go with the graphics context.")]
sealed class CanvasPainter(Gpu gpu, Mirror<Texture, GpuTexture> textures)
{
    readonly Shader m_shader = new(gpu, "canvas");

    readonly GpuMesh m_mesh = new(gpu);

    /// <summary>
    /// Uploads what has been written into the interface's textures since they were last drawn with, such as new glyphs and
    /// drawings, before anything of the frame is drawn.
    /// </summary>
    public void Refresh()
    {
        Refresh(DrawList.World);
        Refresh(DrawList.Overlay);
    }

    /// <summary>Draws the labels and canvases that a camera sees, into the surface that its pass has just drawn.</summary>
    public void DrawWorld(CameraPass pass)
    {
        if (!Begin(DrawList.World, testDepth: true))
            return;
        foreach (ref readonly var batch in DrawList.World.Batches)
        {
            if (!pass.Layers.Contains(batch.Layer))
                continue;
            Use(batch, ShaderFeatures.InWorld);
            gpu.DrawTriangles(batch.FirstIndex, batch.IndexCount);
        }
    }

    /// <summary>Draws the screen's widgets; the viewport must be the screen's.</summary>
    /// <param name="within">
    /// Only these parts of the screen, in screen units, each cleared first: the rest of the window keeps its picture.
    /// </param>
    public void DrawOverlay(IReadOnlyList<Rect>? within = null)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        if ((within is not null && within.All(part => part.Intersection(screen).IsEmpty))
            || !Begin(DrawList.Overlay, testDepth: false))
            return;
        gpu.Gl.Enable(EnableCap.ScissorTest);
        if (within is null)
        {
            DrawOverlayIn(screen);
        }
        else
        {
            foreach (var part in within)
            {
                var area = part.Intersection(screen);
                if (area.IsEmpty)
                    continue;
                Scissor(area);
                gpu.Gl.ClearColor(0, 0, 0, 1);
                gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
                DrawOverlayIn(area);
            }
        }
        gpu.Gl.Disable(EnableCap.ScissorTest);
    }

    void DrawOverlayIn(Rect area)
    {
        foreach (ref readonly var batch in DrawList.Overlay.Batches)
        {
            var clip = batch.Clip;
            bool shaped = clip.Inverted || clip.Radius > 0;
            var bounds = clip.Bounds.Intersection(area);
            if (!shaped)
                bounds = bounds.Intersection(clip.Shape);
            if (bounds.IsEmpty)
                continue;
            Scissor(bounds);
            Use(batch, ShaderFeatures.Shaped.If(shaped));
            m_shader.Set("view", new Vector4(new Vector2(2) / Screen.Size, -1, -1));
            if (shaped)
            {
                m_shader.Set("clipShape", new Vector4(clip.Shape.Center, clip.Shape.Width / 2, clip.Shape.Height / 2));
                m_shader.Set("clipEdge",
                    new Vector4(clip.Radius, clip.Inverted ? -Screen.PixelsPerUnit : Screen.PixelsPerUnit, 0, 0));
            }

            gpu.DrawTriangles(batch.FirstIndex, batch.IndexCount);
        }
    }

    bool Begin(DrawList list, bool testDepth)
    {
        if (list.Batches.IsEmpty)
            return false;
        gpu.SetState(testDepth, writeDepth: false, blend: true);
        m_mesh.SetVertices(list.Vertices);
        m_mesh.SetIndices(list.Indices);
        return true;
    }

    void Use(in DrawBatch batch, ShaderFeatures features)
    {
        if (batch.Glyphs is { } glyphs)
            textures.Of(glyphs).Bind(TextureSlot.Glyphs, glyphs);
        if (batch.Picture is { } picture)
            textures.Of(picture).Bind(TextureSlot.Picture, picture);
        m_shader.Use(features | ShaderFeatures.Textured.If(batch.Picture is not null)
            | ShaderFeatures.Glyphs.If(batch.Glyphs is not null));
    }

    /// <summary>
    /// After the frame's draws, puts on the card the cameras' pictures that the interface shows and that no draw took, as
    /// one outside what a frame over a kept screen draws again: each is on the card once a frame has shown it, drawn or not.
    /// </summary>
    public void TakeCamerasPictures()
    {
        foreach (var list in (ReadOnlySpan<DrawList>)[DrawList.World, DrawList.Overlay])
        {
            foreach (ref readonly var batch in list.Batches)
            {
                if (batch.Picture is RenderTarget target)
                    textures.Of(target);
            }
        }
    }

    /// <remarks>
    /// A camera's picture is put on the card as it is first drawn with, or else by <see cref="TakeCamerasPictures"/>, not here:
    /// one that waits off the card is decoded meanwhile.
    /// </remarks>
    void Refresh(DrawList list)
    {
        foreach (ref readonly var batch in list.Batches)
        {
            if (batch.Glyphs is { } glyphs)
                textures.Of(glyphs).Refresh(TextureSlot.Glyphs, glyphs);
            if (batch.Picture is { } picture and not RenderTarget)
                textures.Of(picture).Refresh(TextureSlot.Picture, picture);
        }
    }

    void Scissor(Rect area)
    {
        var min = Vector2.Round(area.Min * Screen.PixelsPerUnit);
        var size = Vector2.Round(area.Max * Screen.PixelsPerUnit) - min;
        gpu.Gl.Scissor((int)(Screen.Viewport.X + min.X), (int)(Screen.Viewport.Y + min.Y), (uint)size.X, (uint)size.Y);
    }
}
