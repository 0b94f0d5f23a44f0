namespace Torvane.Engine;

/// <summary>What the engine asks of the graphics card between frames.</summary>
public interface IRenderDevice
{
    /// <summary>Plays a list whose passes all draw into render targets.</summary>
    void Render(SceneList list);

    /// <summary>Copies the target's picture out as premultiplied RGBA, the top row first.</summary>
    void Read(RenderTarget target, Span<byte> pixels);

    /// <summary>Frees the card's copy of a target.</summary>
    void Release(RenderTarget target);
}
