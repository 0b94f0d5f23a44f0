using Silk.NET.OpenGL;
using Texture = Torvane.Engine.Texture;

namespace Torvane.Desktop;

/// <summary>
/// The two shadow maps, side by side in one depth texture so that a pixel needs a single lookup. The sharp map's still
/// casters are also kept on their own, so that a moving caster costs only itself and a copy.
/// </summary>
sealed class ShadowAtlas(Gpu gpu, ItemPainter items, Mirror<Texture, GpuTexture> textures)
{
    readonly GL m_gl = gpu.Gl;
    readonly Shader m_shader = new(gpu, "shadow");
    readonly uint m_framebuffer = gpu.Gl.GenFramebuffer();
    readonly uint m_stillFramebuffer = gpu.Gl.GenFramebuffer();
    readonly int?[] m_drawn = new int?[2];
    int? m_stillDrawn;

    /// <summary>
    /// The texels of the sharp map that moving casters were last drawn over; none while the map holds only still ones.
    /// </summary>
    (int X, int Y, int Width, int Height)? m_movingArea;
    uint m_texture;
    uint m_stillTexture;

    /// <summary>Texels along a side of each map.</summary>
    public int Size { get; private set; }

    /// <inheritdoc cref="ScenePainter.DescribeShadows"/>
    public string Describe() =>
        m_texture == 0 ? "none" : $"{Size} texels{(m_stillTexture == 0 ? "" : ", with the still casters'")}";

    /// <summary>Redraws whichever map has changed.</summary>
    public void Update(ShadowPlan plan)
    {
        if (!plan.Sharp.IsUsed)
            return;
        if (Size != Graphics.Preset.ShadowSize)
            Allocate(Graphics.Preset.ShadowSize);
        if (plan.Wide.IsUsed && m_drawn[0] != plan.Wide.Signature)
        {
            m_drawn[0] = plan.Wide.Signature;
            Begin(m_framebuffer, 0);
            Draw(plan.Wide.StillCasters, plan.Wide.FromWorld);
        }

        UpdateSharp(plan.Sharp);
        gpu.Bind(TextureSlot.Shadows, m_texture);
    }

    void UpdateSharp(ShadowMap map)
    {
        if (m_drawn[1] == map.Signature)
            return;
        m_drawn[1] = map.Signature;
        if (map.MovingCasters.IsEmpty)
        {
            m_movingArea = null;
            Begin(m_framebuffer, Size);
            Draw(map.StillCasters, map.FromWorld);
            return;
        }

        // Only where the moving casters are now or were last time does the still part need putting back and them drawing over.
        var last = m_movingArea ?? (0, 0, Size, Size);
        if (m_stillDrawn != map.StillSignature)
        {
            m_stillDrawn = map.StillSignature;
            AllocateStill();
            Begin(m_stillFramebuffer, 0);
            Draw(map.StillCasters, map.FromWorld);
            last = (0, 0, Size, Size);
        }

        var area = Texels(map.MovingArea);
        m_movingArea = area;
        var (x, y, width, height) = Union(area, last);
        m_gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, m_stillFramebuffer);
        m_gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, m_framebuffer);
        m_gl.BlitFramebuffer(
            x, y, x + width, y + height,
            Size + x, y, Size + x + width, y + height,
            ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, m_framebuffer);
        m_gl.Viewport(Size, 0, (uint)Size, (uint)Size);
        m_gl.Scissor(Size + x, y, (uint)width, (uint)height);
        m_gl.Enable(EnableCap.ScissorTest);
        gpu.SetState(testDepth: true, writeDepth: true, blend: false);
        Draw(map.MovingCasters, map.FromWorld, onlySunward: true);
        m_gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>The texels of the sharp map that an area of its unit square touches, with one to spare all round.</summary>
    (int X, int Y, int Width, int Height) Texels(Rect area)
    {
        int Clamp(float texel) => Math.Clamp((int)MathF.Floor(texel), 0, Size);
        int x = Clamp(area.X * Size - 1), y = Clamp(area.Y * Size - 1);
        return (x, y, Clamp(MathF.Ceiling(area.XMax * Size) + 1) - x, Clamp(MathF.Ceiling(area.YMax * Size) + 1) - y);
    }

    static (int X, int Y, int Width, int Height) Union(
        (int X, int Y, int Width, int Height) a, (int X, int Y, int Width, int Height) b)
    {
        if (a.Width <= 0 || a.Height <= 0)
            return b;
        if (b.Width <= 0 || b.Height <= 0)
            return a;
        int x = Math.Min(a.X, b.X), y = Math.Min(a.Y, b.Y);
        return (x, y, Math.Max(a.X + a.Width, b.X + b.Width) - x, Math.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }

    /// <summary>Clears a map's square and leaves it ready to draw into.</summary>
    void Begin(uint framebuffer, int left)
    {
        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        m_gl.Viewport(left, 0, (uint)Size, (uint)Size);
        m_gl.Scissor(left, 0, (uint)Size, (uint)Size);
        m_gl.Enable(EnableCap.ScissorTest);
        gpu.SetState(testDepth: true, writeDepth: true, blend: false);
        m_gl.Clear(ClearBufferMask.DepthBufferBit);
        m_gl.Disable(EnableCap.ScissorTest);
    }

    /// <param name="onlySunward">
    /// Whether to leave out the faces turned from the sun, which lie behind the sunward ones of a closed mesh: the moving
    /// casters are redrawn every frame that they stir, and this spares half their triangles. Two-sided surfaces keep both.
    /// </param>
    void Draw(ReadOnlySpan<DrawItem> casters, in Matrix4x4 fromWorld, bool onlySunward = false)
    {
        if (casters.IsEmpty)
            return;
        items.Place(casters, fromWorld);
        for (int i = 0; i < casters.Length; i += items.DrawRun(casters, i))
        {
            ref readonly var caster = ref casters[i];
            var holes = caster.Material is { Blend: Blend.Cutout } material ? material.Texture : null;
            m_shader.Use(ShaderFeatures.Textured.If(holes is not null));
            if (holes is not null)
                textures.Of(holes).Bind(TextureSlot.Picture, holes);

            // The sun looks down the map's z axis, which mirrors the picture against a camera's: front faces turn the other way.
            gpu.Switch(EnableCap.CullFace, onlySunward && !caster.Material.IsTwoSided);
            m_gl.FrontFace(caster.IsMirrored ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
        }

        m_gl.Disable(EnableCap.CullFace);
    }

    void Allocate(int size)
    {
        Size = size;
        Array.Clear(m_drawn);
        m_stillDrawn = null;
        m_movingArea = null;
        m_gl.DeleteTexture(m_texture);
        m_gl.DeleteTexture(m_stillTexture);
        m_stillTexture = 0;
        m_texture = NewMap(m_framebuffer, 2 * size, size);
    }

    /// <summary>The still casters' map is made only once something moves in the sharp map.</summary>
    void AllocateStill()
    {
        if (m_stillTexture == 0)
            m_stillTexture = NewMap(m_stillFramebuffer, Size, Size);
    }

    uint NewMap(uint framebuffer, int width, int height)
    {
        uint texture = gpu.NewTexture(width, height, isDepth: true);
        gpu.SetTexture(GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture);
        gpu.SetTexture(GLEnum.TextureCompareFunc, GLEnum.Gequal);
        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        m_gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, texture, 0);
        m_gl.DrawBuffer(DrawBufferMode.None);
        m_gl.ReadBuffer(ReadBufferMode.None);
        return texture;
    }
}
