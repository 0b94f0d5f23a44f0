using Silk.NET.OpenGL;
using Texture = Torvane.Engine.Texture;

namespace Torvane.Desktop;

/// <summary>Draws the engine's frame with OpenGL: the cameras, the post effects, then the interface.</summary>
sealed class Renderer : IRenderDevice
{
    const int FramesBetweenSweeps = 120;

    readonly SceneList m_list = new();
    readonly Mirror<Texture, GpuTexture> m_textures;
    readonly SurfacePool m_surfaces;
    readonly ScenePainter m_scene;
    readonly CanvasPainter m_canvas;
    readonly PostChain m_post;
    readonly ParkedPictures m_parked = new();
    readonly StillLayer m_still;
    readonly Letterbox m_letterbox;
    readonly StillScreen m_stillScreen;
    int m_frame;

    /// <summary>The frame that deletes the programs that no frame since <see cref="LetGo"/> has drawn with; or -1.</summary>
    int m_lettingGoAt = -1;

    /// <summary>Counts the passes drawn into render targets, whose pictures the interface may show.</summary>
    int m_targetsDrawn;

    /// <summary>Whether this frame draws every part, kept pictures or not.</summary>
    bool m_drawsWhole;

    public Renderer(Gpu gpu)
    {
        Gpu = gpu;
        m_textures = new(texture =>
            new GpuTexture(gpu, texture, texture is RenderTarget target ? m_parked.Restore(target) : null));
        m_surfaces = new SurfacePool(gpu);
        m_scene = new ScenePainter(gpu, m_textures);
        m_canvas = new CanvasPainter(gpu, m_textures);
        m_post = new PostChain(gpu, m_surfaces);
        m_still = new StillLayer(gpu, m_surfaces);
        m_letterbox = new Letterbox(gpu, m_surfaces);
        m_stillScreen = new StillScreen(m_surfaces);
    }

    public Gpu Gpu { get; }

    GL Gl => Gpu.Gl;

    /// <summary>Draws the frame into the window's back buffer.</summary>
    /// <param name="whole">
    /// Draws every part, even where the last frame's kept picture, or a camera's kept still items, show the same.
    /// </param>
    public void DrawFrame(bool whole = false)
    {
        Gpu.DrawCalls = Gpu.Triangles = 0;
        m_drawsWhole = whole;
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(ClearBufferMask.ColorBufferBit);

        m_list.Fill();
        PrepareCamerasPictures(DrawList.Overlay);
        PrepareCamerasPictures(DrawList.World);
        m_canvas.Refresh();
        var viewport = Screen.Viewport;
        if (m_stillScreen.Plan(m_list, m_targetsDrawn) is { } changed && !whole)
        {
            m_stillScreen.Restore();
            if (!changed.IsEmpty)
            {
                Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
                Gl.Viewport((int)viewport.X, (int)viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
                m_canvas.DrawOverlay(within: m_stillScreen.Parts);
                m_stillScreen.Keep();
            }
        }
        else
        {
            Render(m_list);
            Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            Gl.Viewport((int)viewport.X, (int)viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
            m_canvas.DrawOverlay();
            m_letterbox.Fill(viewport, Screen.WindowSize);
            m_stillScreen.Keep();
        }

        m_canvas.TakeCamerasPictures();
        m_surfaces.EndFrame();
        m_parked.EndFrame();
        Gpu.Frames++;
        if (++m_frame == m_lettingGoAt)
        {
            m_lettingGoAt = -1;
            Gpu.ForgetUnusedPrograms();
        }
        else if (m_frame % FramesBetweenSweeps != 0)
        {
            return;
        }
        Sweep();
        Gpu.RestCompiler();
    }

    public void Sweep()
    {
        m_textures.Sweep();
        m_scene.Sweep();
        NativeHeap.Trim();
    }

    /// <summary>
    /// A sweep's worth of frames from now, deletes the shader programs that those frames have not drawn with, and lets go of
    /// the copies whose originals are gone: a software driver holds each program's machine code for every state it was drawn
    /// in, which the scenes that closed no longer need.
    /// </summary>
    public void LetGo()
    {
        Gpu.BeginRound();
        m_lettingGoAt = m_frame + FramesBetweenSweeps;
    }

    public void LetGoNow()
    {
        Gpu.ForgetUnusedPrograms();
        Sweep();
    }

    public void Upload(Texture texture) => m_textures.Of(texture).Refresh(TextureSlot.Picture, texture);

    /// <summary>
    /// The textures that the driver holds, the largest kinds first, as "Sprites 3 × 21 MB, Glyphs 2 × 4 MB", then the surfaces
    /// that frames draw into and the shadow maps.
    /// </summary>
    /// <param name="kinds">How many of the largest kinds are named.</param>
    public string DescribeTextures(int kinds = 6) => string.Join(", ", m_textures.Copies.GroupBy(texture => texture.Name)
        .Select(kind => (kind.Key, Count: kind.Count(), Bytes: kind.Sum(texture => texture.Bytes)))
        .OrderByDescending(kind => kind.Bytes).Take(kinds)
        .Select(kind => $"{kind.Key} {kind.Count} × {kind.Bytes / kind.Count / 1e6:0.#} MB"))
        + $"; surfaces {m_surfaces.Describe()}; shadows {m_scene.DescribeShadows()}";

    /// <summary>How many of the textures that the driver holds bear a name, such as "Sprites" for the sprites' pages.</summary>
    public int TexturesNamed(string name) => m_textures.Copies.Count(texture => texture.Name == name);

    /// <summary>How many textures the driver holds, and their bytes.</summary>
    public (int Count, long Bytes) TextureTotals => m_textures.Copies.Aggregate((Count: 0, Bytes: 0L),
        (totals, texture) => (totals.Count + 1, totals.Bytes + texture.Bytes));

    /// <summary>The back buffer's pixels, bottom row first.</summary>
    public byte[] ReadWindow(int width, int height)
    {
        var pixels = new byte[4 * width * height];
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Gl.ReadPixels<byte>(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    public void Render(SceneList list)
    {
        m_scene.Prepare(list);
        for (var passes = list.Passes; !passes.IsEmpty;)
        {
            int count = 1;
            while (count < passes.Length && passes[count].Target == passes[0].Target)
                count++;
            DrawStack(passes[..count], list);
            passes = passes[count..];
        }
    }

    public void Render(SceneList list, int part, int parts)
    {
        var passes = list.Passes;
        var share = new DrawnShare(part, parts);
        if (passes.Length != 1)
        {
            if (share.IsLast)
                Render(list);
            return;
        }
        m_scene.Prepare(list);
        DrawStack(passes, list, share);
    }

    public void Prepare(SceneList list) => m_scene.Prepare(list);

    public bool Warm(SceneList list) => m_scene.Warm(list);

    public void Read(RenderTarget target, Span<byte> pixels) => ReadOut(m_textures.Of(target), target, pixels);

    public void Release(RenderTarget target)
    {
        m_parked.Forget(target);
        m_textures.Release(target);
    }

    /// <remarks>A picture that stays on the card takes its smaller levels from the pixels read out.</remarks>
    public void KeepCopy(RenderTarget target) => KeepCopy(target, makesLevels: true);

    public void Park(RenderTarget target)
    {
        KeepCopy(target, makesLevels: false);
        m_textures.Release(target);
    }

    public byte[]? KeptFile(RenderTarget target) => m_parked.File(target);

    public bool ParkFile(RenderTarget target, byte[] file)
    {
        if (!m_parked.KeepFile(target, file))
            return false;
        m_textures.Release(target);
        return true;
    }

    /// <summary>
    /// Starts decoding the kept pictures that the interface is about to draw and that are not on the card, and making the
    /// smaller levels of those on the card that no camera draws into in this frame, so that both are done while the frame
    /// uploads and draws what else it shows.
    /// </summary>
    void PrepareCamerasPictures(DrawList list)
    {
        foreach (ref readonly var batch in list.Batches)
        {
            if (batch.Picture is not RenderTarget target)
                continue;
            if (!m_textures.TryGet(target, out var texture))
                m_parked.Decode(target);
            else if (!IsDrawnInto(target))
                texture.MakeLevelsAhead(target);
        }
    }

    bool IsDrawnInto(RenderTarget target)
    {
        foreach (ref readonly var pass in m_list.Passes)
        {
            if (pass.Target == target)
                return true;
        }
        return false;
    }

    void KeepCopy(RenderTarget target, bool makesLevels)
    {
        if (!m_textures.TryGet(target, out var texture) || m_parked.Holds(target))
            return;
        var pixels = new byte[4 * target.Width * target.Height];
        ReadOut(texture, target, pixels);
        m_parked.Keep(target, pixels);
        if (makesLevels)
            texture.MakeLevelsFrom(pixels);
    }

    void ReadOut(GpuTexture texture, RenderTarget target, Span<byte> pixels)
    {
        texture.Bind(TextureSlot.Picture, target, forReading: true);
        m_post.Attach(texture);
        Gl.ReadPixels(0, 0, (uint)target.Width, (uint)target.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    /// <summary>Draws cameras that share a destination, one over another, or one camera's share of its picture.</summary>
    void DrawStack(ReadOnlySpan<CameraPass> passes, SceneList list, DrawnShare share = default)
    {
        var target = passes[0].Target;
        var volume = target is null ? PostVolume.Current : null;
        var surface =
            m_surfaces.Get("scene", target?.Width ?? (int)Screen.Viewport.Width, target?.Height ?? (int)Screen.Viewport.Height,
            Math.Min(Graphics.Preset.Samples, Gpu.MaxSamples), hasDepth: true);
        surface.Begin();
        foreach (var pass in passes)
        {
            bool isFirst = pass == passes[0];
            bool keepsStill = isFirst && target is null && list == m_list && pass.Clear != CameraClear.Depth && !m_drawsWhole;
            m_scene.Draw(pass, list.Shadows, PostChain.IfActive(volume?.DepthOfField), isFirst,
                keepsStill ? (m_still, surface) : null, share);

            // World canvases are gathered once a frame; a picture taken between frames would show stale ones.
            if (list == m_list)
                m_canvas.DrawWorld(pass);
        }

        if (!share.IsLast)
            return;
        surface.Resolve();
        if (target is null)
        {
            m_post.ToWindow(surface, passes[0], volume);
            return;
        }

        var texture = m_textures.Of(target);
        m_targetsDrawn++;
        m_parked.Forget(target);
        m_post.ToTarget(surface, texture);
        texture.MarkDrawn(target);
    }
}
