namespace Torvane.Desktop;

/// <summary>Keeps the surfaces that frames ask for, and frees those that go unused, as after a resize.</summary>
sealed class SurfacePool(Gpu gpu)
{
    const int IdleFrames = 8;

    readonly Dictionary<(string Use, int Width, int Height, int Samples), (Surface Surface, int Frame)> m_surfaces = [];
    int m_frame;

    /// <param name="readsDepth">Whether a shader reads the depth: a use asks for it always or never.</param>
    /// <param name="keepsWindow">Whether it keeps copies of the whole window: likewise.</param>
    public Surface Get(string use, int width, int height, int samples = 1, bool hasDepth = false, bool readsDepth = false,
        bool keepsWindow = false)
    {
        var key = (use, Width: Math.Max(width, 1), Height: Math.Max(height, 1), samples);
        var surface = m_surfaces.TryGetValue(key, out var kept)
            ? kept.Surface : new Surface(gpu, key.Width, key.Height, samples, hasDepth, readsDepth, keepsWindow);
        m_surfaces[key] = (surface, m_frame);
        return surface;
    }

    /// <summary>The surfaces kept, as "scene 540 × 960 × 2".</summary>
    public string Describe() =>
        string.Join(", ", m_surfaces.Keys.Select(key => $"{key.Use} {key.Width} × {key.Height} × {key.Samples}"));

    public void EndFrame()
    {
        m_frame++;
        foreach (var (key, (surface, frame)) in m_surfaces)
        {
            if (m_frame - frame <= IdleFrames)
                continue;
            surface.Dispose();
            m_surfaces.Remove(key);
        }
    }
}
