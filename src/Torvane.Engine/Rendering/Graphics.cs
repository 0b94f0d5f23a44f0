namespace Torvane.Engine;

/// <summary>The picture's settings and its link to the graphics card.</summary>
public static class Graphics
{
    const int DefaultQuality = 3;

    static readonly QualityPreset[] s_presets =
    [
        new(Samples: 1, ShadowSize: 0, SoftShadows: false, Anisotropy: 1),
        new(Samples: 1, ShadowSize: 512, SoftShadows: false, Anisotropy: 1),
        new(Samples: 2, ShadowSize: 1024, SoftShadows: false, Anisotropy: 2),
        new(Samples: 4, ShadowSize: 2048, SoftShadows: true, Anisotropy: 4),
        new(Samples: 4, ShadowSize: 2048, SoftShadows: true, Anisotropy: 8),
        new(Samples: 8, ShadowSize: 2048, SoftShadows: true, Anisotropy: 16),
    ];

    /// <summary>From 0, the plainest, to 5.</summary>
    public static int Quality { get; set => field = Math.Clamp(value, 0, s_presets.Length - 1); } = DefaultQuality;

    public static QualityPreset Preset => s_presets[Quality];

    /// <summary>Set by the window; none when running headless, where nothing is drawn.</summary>
    public static IRenderDevice? Device { get; set; }

    internal static void Reset()
    {
        Quality = DefaultQuality;
        View.Reset();
        Atmosphere.Reset();
        Camera.Shown.Clear();
        PostVolume.Shown.Clear();
    }
}
