/*
 * Finishes a camera stack by drawing its resolved surface over the viewport with the finish
 * shader. ToTarget only smooths edges, while ToWindow measures camera motion, lets Prepare choose
 * effects and draw the blurred pictures they sample, then has Describe pass their settings.
 * Prepare and Describe read the motion that TrackMotion stores, so tracking comes first. Where
 * nothing is left to apply, ToWindow copies the surface instead. Renderer also calls Attach to
 * read a target's pixels back.
 */
using Silk.NET.OpenGL;

namespace Torvane.Desktop;

/// <summary>
/// Takes a drawn surface to the window or into a render target, smoothing its edges and applying the post effects.
/// </summary>
sealed class PostChain(Gpu gpu, SurfacePool surfaces)
{
    /// <summary>The exposure, in seconds, that a motion blur of intensity 1 stands for.</summary>
    const float Shutter = 1f / 30f;

    /// <summary>Motion blur takes everything to be this far away.</summary>
    const float BlurDistance = 12;

    readonly Shader m_blur = new(gpu, "blur");
    readonly Shader m_finish = new(gpu, "finish");
    /// <summary>
    /// One framebuffer serves each target in turn; Attach swaps the texture behind it.
    /// </summary>
    readonly uint m_targetFramebuffer = gpu.Gl.GenFramebuffer();
    (Vector3 Position, Vector3 Forward, double Time) m_lastView;
    Vector3 m_motion;

    public static T? IfActive<T>(T? effect) where T : VolumeEffect => effect is { Active: true } ? effect : null;

    /// <summary>Makes a target's texture the framebuffer, to draw into or to read.</summary>
    public void Attach(GpuTexture target)
    {
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, m_targetFramebuffer);
        // This changes whichever framebuffer is bound, so the bind above has to come first.
        gpu.Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, target.Id, 0);
    }

    public void ToTarget(Surface scene, GpuTexture target)
    {
        Attach(target);
        gpu.SetState(testDepth: false, writeDepth: false, blend: false);
        // Multisampling already smooths edges, so only a surface with a single sample needs the
        // shader to do it.
        m_finish.Use(ShaderFeatures.SmoothEdges.If(scene.Samples == 1));
        Finish(scene, flipped: true);
    }

    public void ToWindow(Surface scene, CameraPass pass, PostVolume? volume)
    {
        // Runs even without a volume, so that the last view stays current and a volume that
        // appears later doesn't measure a jump from an old one.
        TrackMotion(pass);
        gpu.SetState(testDepth: false, writeDepth: false, blend: false);
        var features = ShaderFeatures.SmoothEdges.If(scene.Samples == 1) | (volume is null ? 0 : Prepare(scene, volume));
        var (x, y) = ((int)Screen.Viewport.X, (int)Screen.Viewport.Y);
        if (features == ShaderFeatures.None)
        {
            scene.CopyToWindow(x, y);
            return;
        }

        // The blur steps in Prepare draw into surfaces of their own, so the window and its
        // viewport are set only after it.
        gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gpu.Gl.Viewport(x, y, (uint)scene.Width, (uint)scene.Height);
        m_finish.Use(features);
        if (volume is not null)
            Describe(volume);
        Finish(scene, flipped: false);
    }

    /// <summary>Draws the blurred pictures that the volume's effects need, and says which effects are on.</summary>
    ShaderFeatures Prepare(Surface scene, PostVolume volume)
    {
        // A resting camera has zero motion and so skips the blur, as does a faint one: intensity
        // 0.5 with motion 0.003 gives 0.0015, under the limit.
        var features =
            ShaderFeatures.MotionBlur.If(IfActive(volume.MotionBlur) is { } blur && blur.Intensity * m_motion.Length() > 0.002f)
            | ShaderFeatures.Grade.If(IfActive(volume.ColorLookup) is not null)
            | ShaderFeatures.Aberration.If(IfActive(volume.ChromaticAberration) is { Intensity: > 0 })
            | ShaderFeatures.Vignette.If(IfActive(volume.Vignette) is { Intensity: > 0 });
        if (IfActive(volume.Bloom) is { Intensity: > 0 } bloom)
        {
            features |= ShaderFeatures.Bloom;
            // The glow stays bound until Finish: a later Blur binds only the Picture slot and
            // draws into a surface of another name.
            gpu.Bind(TextureSlot.Glow, Blur(scene, "glow", rows: 200, 0.6f + 1.2f * bloom.Scatter, bloom.Threshold));
        }

        if (IfActive(volume.DepthOfField) is not null)
        {
            features |= ShaderFeatures.DepthOfField;
            gpu.Bind(TextureSlot.Blurred, Blur(scene, "blurred", rows: 360, 0.7f, threshold: null));
        }

        return features;
    }

    void Describe(PostVolume volume)
    {
        // Strengths are sent for inactive effects too, since the features from Prepare decide what
        // is on. The focus ramp is absent because PassUniforms carries it.
        m_finish.Set("strength",
            new Vector4(volume.Bloom?.Intensity ?? 0, volume.ChromaticAberration?.Intensity ?? 0,
                volume.Vignette?.Intensity ?? 0, 0));
        if (volume.MotionBlur is { } blur)
            m_finish.Set("motion", new Vector4(m_motion * blur.Intensity, blur.Clamp));
        if (volume.Vignette is { } vignette)
            m_finish.Set("vignette", vignette.Color);
        if (volume.ColorLookup is not { } grade)
            return;
        m_finish.Set("grade", new Vector4(grade.Saturation, grade.Contrast, 0, 0));
        m_finish.Set("colorFilter", grade.Filter);
    }

    void Finish(Surface scene, bool flipped)
    {
        m_finish.Set("view", new Vector4(scene.Texel, flipped ? 1 : 0, 0));
        gpu.Bind(TextureSlot.Picture, scene.Picture);
        gpu.CoverViewport();
    }

    /// <summary>Blurs at a fixed number of rows, so that the look doesn't depend on the window's size.</summary>
    uint Blur(Surface scene, string use, int rows, float reach, float? threshold)
    {
        // The width follows the scene's shape, rounded down: 200 rows of a 1920 × 1080 scene give
        // 355 columns.
        var result = surfaces.Get(use, rows * scene.Width / scene.Height, rows);
        var spare = surfaces.Get("spare", result.Width, rows);
        m_blur.Use(ShaderFeatures.Shrink | ShaderFeatures.Bright.If(threshold is not null));
        BlurStep(scene, result, result.Texel / 4, threshold ?? 0);
        // Drops the shrinking and the threshold, which apply once. The sideways step then goes to
        // the spare and the upright one comes back, so the result ends in its own surface.
        m_blur.Use();
        BlurStep(result, spare, result.Texel * new Vector2(reach, 0));
        BlurStep(spare, result, result.Texel * new Vector2(0, reach));
        return result.Picture;
    }

    void BlurStep(Surface from, Surface to, Vector2 step, float threshold = 0)
    {
        to.Begin();
        gpu.Bind(TextureSlot.Picture, from.Picture);
        m_blur.Set("settings", new Vector4(step, threshold, 0));
        gpu.CoverViewport();
    }

    /// <summary>Works out how far the picture slides (x, y) and rushes outward (z) while the shutter is open.</summary>
    void TrackMotion(CameraPass pass)
    {
        float seconds = (float)(Clock.RealTime - m_lastView.Time);
        // A second call at the same instant keeps the last motion and avoids dividing by zero.
        if (seconds == 0)
            return;
        var moved = (pass.Position - m_lastView.Position) / BlurDistance;
        var turned = pass.Forward - m_lastView.Forward;
        // Spread is half the view's extent at distance 1, so twice it turns the change into a
        // fraction of the picture: 0.02 to the right at spread 1 is 0.01 of the width.
        var slide = new Vector2(Vector3.Dot(turned, pass.Right), Vector3.Dot(turned, pass.Up)) / (2 * pass.Spread);
        // Scales one frame's movement to the shutter's time: at 60 frames a second the factor is
        // 2.
        m_motion = new Vector3(slide, Vector3.Dot(moved, pass.Forward)) * (Shutter / seconds);
        m_lastView = (pass.Position, pass.Forward, Clock.RealTime);
    }
}
