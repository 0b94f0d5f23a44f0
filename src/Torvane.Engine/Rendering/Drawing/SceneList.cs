using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>
/// Everything that the cameras see in a frame, ready for a host to play. The host keeps one and fills it before it draws, so a
/// headless run pays nothing; filling makes no garbage once the buffers have grown.
/// </summary>
public sealed class SceneList
{
    readonly List<CameraPass> m_passes = [];
    readonly List<Camera> m_cameras = [];
    int m_count;

    /// <summary>Render targets first, so that the screen can show them in the same frame; then by the cameras' order.</summary>
    public ReadOnlySpan<CameraPass> Passes => CollectionsMarshal.AsSpan(m_passes)[..m_count];

    public QuadBuffer Quads { get; } = new();

    public ShadowPlan Shadows { get; } = new();

    /// <summary>How many frames any list has gathered.</summary>
    internal static int Frames { get; private set; }

    /// <summary>Gathers what every shown camera sees.</summary>
    public void Fill()
    {
        Frames++;
        Clear();
        foreach (var camera in Camera.Shown)
        {
            int place = m_cameras.Count;
            while (place > 0 && Rank(m_cameras[place - 1]) > Rank(camera))
                place--;
            m_cameras.Insert(place, camera);
        }

        foreach (var camera in m_cameras)
            AddPass(camera, null);
        m_cameras.Clear();
        PlanShadows(null, null);
    }

    internal void Fill(Camera camera, Node? only)
    {
        Clear();
        AddPass(camera, only);
        PlanShadows(camera.Target, only);
    }

    internal static bool Includes(View view, LayerMask layers, Node? only) =>
        layers.Contains(view.Node.Layer) && (only is null || view.Node.IsWithin(only));

    static long Rank(Camera camera) => (camera.Target is null ? 1L << 40 : 0) + camera.Order;

    void Clear()
    {
        foreach (var pass in Passes)
            pass.Empty();
        m_count = 0;
        Quads.Clear();
    }

    void AddPass(Camera camera, Node? only)
    {
        if (m_count == m_passes.Count)
            m_passes.Add(new CameraPass(Quads));
        var pass = m_passes[m_count];
        pass.Fill(camera, only);

        var under = m_count > 0 && m_passes[m_count - 1].Target == pass.Target ? m_passes[m_count - 1] : null;
        if (pass.Clear == CameraClear.Depth && under is { Clear: CameraClear.Sky, IsEmpty: true } && LookAlike(under, pass))
        {
            // A bare sky is cheaper drawn by the camera above it, which paints only the pixels that it leaves open.
            pass.Clear = CameraClear.Sky;
            (m_passes[m_count - 1], m_passes[m_count]) = (pass, under);
            return;
        }

        m_count++;
    }

    static bool LookAlike(CameraPass a, CameraPass b) =>
        a.Atmosphere == b.Atmosphere && a.Spread == b.Spread && Vector3.DistanceSquared(a.Forward, b.Forward) < 1e-8f;

    /// <summary>
    /// One set of shadows serves the whole stack of cameras that draw to a target, fitted to the one that sees most.
    /// </summary>
    void PlanShadows(RenderTarget? target, Node? only)
    {
        CameraPass? lead = null;
        var layers = LayerMask.None;
        foreach (var pass in Passes)
        {
            if (pass.Target != target || pass.Atmosphere.ShadowStrength <= 0 || Graphics.Preset.ShadowSize == 0)
                continue;
            layers |= pass.Layers;
            if (!pass.Solid.IsEmpty && (lead is null || (lead.Solid.Length < pass.Solid.Length && pass.Spread == lead.Spread)))
                lead = pass;
        }

        Shadows.Fill(lead, layers, only);
        foreach (var pass in Passes)
            pass.HasShadows = pass.Target == target && pass.Atmosphere == lead?.Atmosphere;
    }
}
