namespace Torvane.UI;

/// <summary>
/// Fills its widget's image with a picture that may have to be downloaded. Images that show the same one share it.
/// </summary>
public sealed class AddressableImage : WidgetBehaviour
{
    static readonly Dictionary<string, (Task<Sprite?> Load, int Users)> s_usageMap = [];

    string? m_reference;

    static AddressableImage() => ProcessState.OnReset(s_usageMap.Clear);

    /// <summary>Completes when the picture shows, or could not be had.</summary>
    public async Task SetSprite(string reference)
    {
        if (reference == m_reference)
            return;

        Cleanup(release: false);
        m_reference = reference;
        var (load, users) = s_usageMap.TryGetValue(reference, out var shared) ? shared : (Load(reference), 0);
        s_usageMap[reference] = (load, users + 1);

        var sprite = await load;
        if (reference != m_reference)
            return;

        Node.Require<Image>().Sprite = sprite;
        if (sprite is null)
            GameDebug.LogError($"Couldn't load image {reference}");
    }

    /// <param name="release">Lets the picture go if no other image shows it.</param>
    public void Cleanup(bool release)
    {
        if (m_reference is null || !s_usageMap.Remove(m_reference, out var shared))
            return;

        if (!release || shared.Users > 1)
            s_usageMap[m_reference] = (shared.Load, Math.Max(0, shared.Users - 1));
        Node.Get<Image>()?.Sprite = null;
        m_reference = null;
    }

    protected override void OnDestroyed() => Cleanup(release: true);

    static async Task<Sprite?> Load(string reference) => await ContentCatalog.Fetch(reference) ? Sprites.Find(reference) : null;
}
