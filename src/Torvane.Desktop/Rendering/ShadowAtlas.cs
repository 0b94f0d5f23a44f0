using Silk.NET.OpenGL;
using Texture = Torvane.Engine.Texture;

namespace Torvane.Desktop;

/// <summary>The two shadow maps, side by side in one depth texture so that a pixel needs a single lookup.</summary>
sealed class ShadowAtlas(Gpu gpu, ItemPainter items, Mirror<Texture, GpuTexture> textures)
{
    readonly GL m_gl = gpu.Gl;
    readonly Shader m_shader = new(gpu, "shadow");
    readonly uint m_framebuffer = gpu.Gl.GenFramebuffer();
    readonly int?[] m_drawn = new int?[2];
    uint m_texture;

    /// <summary>Texels along a side of each map.</summary>
    public int Size { get; private set; }

    /// <summary>Redraws whichever map has changed.</summary>
    public void Update(ShadowPlan plan)
    {
        if (!plan.Sharp.IsUsed)
            return;
        if (Size != Graphics.Preset.ShadowSize)
            Allocate(Graphics.Preset.ShadowSize);
        Update(plan.Wide, 0);
        Update(plan.Sharp, 1);
        gpu.Bind(TextureSlot.Shadows, m_texture);
    }

    void Update(ShadowMap map, int half)
    {
        if (!map.IsUsed || m_drawn[half] == map.Signature)
            return;
        m_drawn[half] = map.Signature;

        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, m_framebuffer);
        m_gl.Viewport(half * Size, 0, (uint)Size, (uint)Size);
        m_gl.Scissor(half * Size, 0, (uint)Size, (uint)Size);
        m_gl.Enable(EnableCap.ScissorTest);
        gpu.SetState(testDepth: true, writeDepth: true, blend: false);
        m_gl.Clear(ClearBufferMask.DepthBufferBit);
        m_gl.Disable(EnableCap.ScissorTest);

        var casters = map.Casters;
        items.Place(casters, map.FromWorld);
        for (int i = 0; i < casters.Length; i += items.DrawRun(casters, i))
        {
            var holes = casters[i].Material is { Blend: Blend.Cutout } material ? material.Texture : null;
            m_shader.Use(ShaderFeatures.Textured.If(holes is not null));
            if (holes is not null)
                textures.Of(holes).Bind(TextureSlot.Picture, holes);
        }
    }

    void Allocate(int size)
    {
        Size = size;
        Array.Clear(m_drawn);
        m_gl.DeleteTexture(m_texture);
        m_texture = gpu.NewTexture(2 * size, size, isDepth: true);
        gpu.SetTexture(GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture);
        gpu.SetTexture(GLEnum.TextureCompareFunc, GLEnum.Gequal);
        m_gl.BindFramebuffer(FramebufferTarget.Framebuffer, m_framebuffer);
        m_gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, m_texture, 0);
        m_gl.DrawBuffer(DrawBufferMode.None);
        m_gl.ReadBuffer(ReadBufferMode.None);
    }
}
