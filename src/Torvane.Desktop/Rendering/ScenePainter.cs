using Silk.NET.OpenGL;
using Texture = Torvane.Engine.Texture;

namespace Torvane.Desktop;

/// <summary>Draws camera passes into the bound surface: solid things, the sky, then what is see-through.</summary>
sealed class ScenePainter
{
    /// <summary>A decal counts as nearer by this factor: a millimetre at fifty units.</summary>
    const float DecalNearness = 0.99998f;

    readonly Gpu m_gpu;
    readonly Mirror<Texture, GpuTexture> m_textures;
    readonly ItemPainter m_items;
    readonly ShadowAtlas m_shadows;
    readonly Shader m_surface;
    readonly Shader m_sky;
    readonly uint m_passBuffer;
    readonly Lazy<Texture> m_noise = new(NoisePicture.Make);

    public ScenePainter(Gpu gpu, Mirror<Texture, GpuTexture> textures)
    {
        (m_gpu, m_textures) = (gpu, textures);
        m_items = new ItemPainter(gpu);
        m_shadows = new ShadowAtlas(gpu, m_items, textures);
        m_surface = new Shader(gpu, "surface");
        m_sky = new Shader(gpu, "sky");
        m_passBuffer = gpu.Gl.GenBuffer();
        gpu.Upload(BufferTargetARB.UniformBuffer, m_passBuffer, [default(PassUniforms)]);
        gpu.Gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, m_passBuffer);
    }

    /// <summary>Does the work that all passes of a list share. It leaves another framebuffer bound.</summary>
    public void Prepare(SceneList list)
    {
        m_items.Upload(list.Quads);
        m_shadows.Update(list.Shadows);
    }

    /// <param name="still">
    /// Where this pass may keep what its still items draw: given only for a pass that starts the surface, the one bound.
    /// </param>
    /// <param name="share">
    /// Which of the pass's solid things to draw: the first share clears, each after it goes on over the same surface, and
    /// only the last draws the sky and what is seen through.
    /// </param>
    public void Draw(CameraPass pass, ShadowPlan shadows, DepthOfField? focus, bool isFirst, (StillLayer, Surface)? still = null,
        DrawnShare share = default)
    {
        var uniforms = new PassUniforms(pass, shadows, m_shadows.Size, focus);
        m_gpu.Upload(BufferTargetARB.UniformBuffer, m_passBuffer, [uniforms]);
        m_gpu.SetState(testDepth: true, writeDepth: true, blend: false);
        var (from, to) = share.Of(pass.Solid.Length);
        ReadOnlySpan<DrawItem> solid;
        if (share.Part > 0)
        {
            solid = pass.Solid[from..to];
        }
        else if (still is (StillLayer layer, Surface scene) && pass.StillCount > 0 && share.IsWhole)
        {
            solid = DrawStill(pass, shadows, isFirst, uniforms.StillHash(), layer, scene);
        }
        else
        {
            Clear(pass, isFirst);
            solid = pass.Solid[..to];
        }

        Draw(pass, solid);
        if (!share.IsLast)
            return;
        if (pass.Clear == CameraClear.Sky)
            DrawSky(pass);
        m_gpu.SetState(testDepth: true, writeDepth: false, blend: true);
        Draw(pass, pass.SeeThrough);
    }

    public void Sweep() => m_items.Sweep();

    /// <summary>The shadow maps held, as "1024 texels"; "none" before any was drawn.</summary>
    public string DescribeShadows() => m_shadows.Describe();

    void Clear(CameraPass pass, bool isFirst)
    {
        var background = pass.Background;
        m_gpu.Gl.ClearColor(background.R * background.A, background.G * background.A, background.B * background.A, background.A);
        m_gpu.Gl.Clear(ClearBufferMask.DepthBufferBit
            | (isFirst || pass.Clear == CameraClear.Color ? ClearBufferMask.ColorBufferBit : 0));
    }

    /// <summary>
    /// Puts the still items into the surface, drawn or copied from the layer, and returns the items left to draw.
    /// </summary>
    ReadOnlySpan<DrawItem> DrawStill(
        CameraPass pass, ShadowPlan shadows, bool isFirst, int light, StillLayer layer, Surface scene)
    {
        int view = HashCode.Combine(light, pass.StillSignature, shadows.Wide.Signature, shadows.Sharp.Signature,
            HashCode.Combine(m_shadows.Size, Graphics.Quality, pass.HasShadows, pass.Background, pass.Clear, isFirst));
        var rest = pass.Solid[pass.StillCount..];
        switch (layer.Plan(view, scene))
        {
            case (var kept, Holds: true):
                layer.Restore(kept, scene);
                return rest;
            case (var empty, Holds: false):
                Clear(pass, isFirst);
                Draw(pass, pass.Solid[..pass.StillCount]);
                layer.Keep(scene, empty, view);
                return rest;
            default:
                Clear(pass, isFirst);
                return pass.Solid;
        }
    }

    void Draw(CameraPass pass, ReadOnlySpan<DrawItem> items)
    {
        if (items.IsEmpty)
            return;
        m_items.Place(items, Matrix4x4.CreateTranslation(-pass.Position));
        Material? material = null;
        bool sways = false;
        for (int i = 0; i < items.Length; i += m_items.DrawRun(items, i))
        {
            ref readonly var item = ref items[i];
            if (item.Material != material || (item.Mesh?.Sways ?? true) != sways)
                Use(material = item.Material, pass, sways = item.Mesh?.Sways ?? true);
            m_gpu.Switch(EnableCap.CullFace, !material.IsTwoSided && item.Mesh is not null);
            m_gpu.Gl.FrontFace(item.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        }
    }

    /// <summary>Makes the first program that the list's passes draw with and the driver doesn't hold, if there is one.</summary>
    /// <returns>Whether there was none.</returns>
    public bool Warm(SceneList list)
    {
        foreach (var pass in list.Passes)
        {
            if (!Warm(pass, pass.Solid) || !Warm(pass, pass.SeeThrough))
                return false;
        }
        return true;
    }

    bool Warm(CameraPass pass, ReadOnlySpan<DrawItem> items)
    {
        foreach (ref readonly var item in items)
        {
            if (!m_surface.Warm(Features(item.Material, pass, item.Mesh?.Sways ?? true)))
                return false;
        }
        return true;
    }

    void Use(Material material, CameraPass pass, bool sways)
    {
        m_surface.Use(Features(material, pass, sways));
        m_surface.Set("color", material.Color);
        m_surface.Set("finish",
            new Vector4(material.Gloss, material.Sheen, material.Grain, material.Blend == Blend.Additive ? 0 : 1));
        m_surface.Set("emission", material.Emission.WithAlpha(material.IsDecal ? DecalNearness : 1));
        if (material.Grain > 0)
            BindNoise();
        if (material.Texture is not { } texture)
            return;

        var (scale, offset) = (material.TextureScale, material.TextureOffset);
        m_surface.Set("textureWindow", new Vector4(scale, offset.X, offset.Y));
        m_textures.Of(texture).Bind(TextureSlot.Picture, texture, repeats: scale != Vector2.One || offset != Vector2.Zero);
    }

    ShaderFeatures Features(Material material, CameraPass pass, bool sways)
    {
        bool shadowed = material.IsLit && pass.HasShadows;
        return ShaderFeatures.Textured.If(material.Texture is not null)
            | ShaderFeatures.Lit.If(material.IsLit)
            | ShaderFeatures.Shiny.If(material.IsLit && material.Gloss + material.Sheen > 0)
            | ShaderFeatures.TwoSided.If(material.IsLit && material.IsTwoSided)
            | ShaderFeatures.Grainy.If(material.Grain > 0)
            | ShaderFeatures.Shadowed.If(shadowed)
            | ShaderFeatures.SoftShadows.If(shadowed && Graphics.Preset.SoftShadows && !m_gpu.IsSoftware)
            | ShaderFeatures.Fogged.If(material.IsFogged)
            | ShaderFeatures.Cutout.If(material.Blend == Blend.Cutout)
            | ShaderFeatures.SeeThrough.If(material.IsSeeThrough)
            | ShaderFeatures.Sways.If(sways);
    }

    void DrawSky(CameraPass pass)
    {
        var sky = pass.Atmosphere.Sky;
        BindNoise();
        m_gpu.SetState(testDepth: true, writeDepth: false, blend: false);
        m_sky.Use(ShaderFeatures.Stars.If(sky.Stars > 0));
        m_sky.Set("right", new Vector4(pass.Right * pass.Spread.X, 0));
        m_sky.Set("up", new Vector4(pass.Up * pass.Spread.Y, 0));
        m_sky.Set("forward", new Vector4(pass.Forward, 0));
        m_sky.Set("cloud", sky.Cloud.WithAlpha(sky.CloudCover));
        m_sky.Set("cloudShade", sky.CloudShade.WithAlpha(sky.Stars));
        m_gpu.CoverViewport();
    }

    void BindNoise() => m_textures.Of(m_noise.Value).Bind(TextureSlot.Noise, m_noise.Value, repeats: true);
}

/// <summary>
/// The share of a pass that a draw does: the whole of it, as by default, or one of several equal parts of a picture too large
/// for one frame.
/// </summary>
readonly record struct DrawnShare(int Part, int Parts)
{
    public bool IsWhole => Parts <= 1;

    public bool IsLast => Part >= Parts - 1;

    /// <summary>The range of <paramref name="count"/> solid things that the share draws.</summary>
    public (int From, int To) Of(int count) =>
        IsWhole ? (0, count) : (count * Part / Parts, IsLast ? count : count * (Part + 1) / Parts);
}
