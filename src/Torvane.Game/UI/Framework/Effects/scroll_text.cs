namespace Torvane.UI;

/// <summary>Scrolls the texture of its node's view, in texture widths and heights a second.</summary>
public sealed class scroll_text(float scrollX = 0.5f, float scrollY = 0.5f) : Behaviour
{
    Material? m_material;

    protected override void OnStart()
    {
        if (Node.Get<View>() is { } view)
            m_material = view.Material = view.Material.Copy();
    }

    protected override void OnUpdate() => m_material?.TextureOffset = Clock.Now * new Vector2(scrollX, scrollY);
}
