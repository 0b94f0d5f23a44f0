/*
 * Rebuilds a widget's mesh from its emitter's particles, one quad each. Create puts emitter and
 * graphic on the same widget, OnLateUpdate marks the mesh stale, and Build reads the particles
 * when it is next drawn.
 */
namespace Torvane.Engine;

/// <summary>Draws an emitter's particles among the widgets, in sibling order. The style's lengths are screen units.</summary>
public sealed class CanvasParticles : Graphic
{
    readonly ParticleEmitter m_emitter;
    Sprite? m_sprite;
    Texture? m_texture;
    bool m_hadParticles;

    CanvasParticles(ParticleEmitter emitter) => m_emitter = emitter;

    /// <summary>A widget that floats at its parent's centre and carries a <see cref="ParticleEmitter"/>.</summary>
    public static Widget Create(ParticleStyle style)
    {
        var emitter = new ParticleEmitter(style) { IsOnCanvas = true };
        return new Widget("Particles").At(Anchor.Center).With(emitter, new CanvasParticles(emitter));
    }

    protected override void OnLateUpdate()
    {
        // After playing ends, redrawing goes on until a build finds no particles, so the last
        // quads are cleared.
        if (m_emitter.IsPlaying || m_hadParticles)
            Redraw();
    }

    protected override void Build(WidgetMesh mesh, Rect rect)
    {
        m_hadParticles = m_emitter.Count > 0;
        var material = m_emitter.Material;
        // The sprite is kept between builds and made anew only when the material's texture
        // changes.
        if (material.Texture != m_texture)
            (m_texture, m_sprite) = (material.Texture, material.Texture is { } texture ? Sprite.FromTexture(texture) : null);

        mesh.Use(m_sprite);
        mesh.IsAdditive = material.Blend == Blend.Additive;
        foreach (ref readonly var particle in m_emitter.Particles)
        {
            var center = m_emitter.PositionOf(particle);
            var (right, up) = m_emitter.HalfSides(particle, Vector3.UnitX, Vector3.UnitY);
            var color = m_emitter.ColorOf(particle) * material.Color * m_emitter.Tint * Color;
            foreach (var corner in WidgetMesh.QuadCorners)
            {
                // Maps corner fractions from 0..1 to -1..1: (0, 1) gives center - right + up.
                var point = center + right * (2 * corner.X - 1) + up * (2 * corner.Y - 1);
                // Painter applies the widget's world transform later, so the point must be in the
                // widget's own space.
                mesh.AddVertex(Widget.FromScreen(point.XY), color, corner);
            }

            mesh.CloseQuad();
        }
    }
}
