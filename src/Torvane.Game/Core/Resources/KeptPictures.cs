using System.Security.Cryptography;
using System.Text;

namespace Torvane;

/// <summary>
/// Pictures that the game photographs from its own models, kept in the data folder under a key of everything that makes them,
/// so that a later start reads them instead of photographing them again, and a changed model, renderer or quality level takes
/// them anew. A kept file is the key, then the picture. A release brings the pictures that its own first start photographed,
/// which a first start reads under the same key instead of photographing them, and keeps in the data folder as it would have
/// kept its own.
/// </summary>
public static class KeptPictures
{
    /// <summary>Where in the data folder the pictures are kept, each kind in a folder of its own.</summary>
    public const string Folder = "pictures/";

    static int s_brought;

    /// <summary>
    /// Beside the program, the pictures that the release's own first start photographed, kept as the data folder keeps them
    /// under <see cref="Folder"/>; none where the program brings none.
    /// </summary>
    public static string? BroughtFolder { get; set; }

    /// <summary>Pictures read from those that the release brought, since the start.</summary>
    public static int Brought => s_brought;

    /// <summary>
    /// A key of the picture's own settings, and of what makes every picture: the game's recipes and the engine, the renderer
    /// and the quality level. The builds are deterministic, so an assembly's version id moves only when its code does.
    /// </summary>
    public static byte[] Key(params object[] settings) => SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('|',
        [
            typeof(KeptPictures).Assembly.ManifestModule.ModuleVersionId,
            typeof(Camera).Assembly.ManifestModule.ModuleVersionId,
            Graphics.Device?.GetType().Assembly.ManifestModule.ModuleVersionId,
            Graphics.Preset,
            .. settings,
        ])));

    /// <summary>
    /// What is kept under the key, in the data folder or else among the pictures that the release brought: one read from
    /// the release is kept in the data folder on a worker thread, where a later start finds it as it would one taken here.
    /// None when neither holds one taken so. Any thread may read.
    /// </summary>
    public static byte[]? Read(string file, byte[] key)
    {
        if (KeptFiles.Read(file, key) is { } kept)
            return kept;
        if (BroughtFolder is not { } folder || !file.StartsWith(Folder, StringComparison.Ordinal)
            || KeptFiles.ReadFrom(Path.Combine(folder, file[Folder.Length..]), key) is not { } brought)
            return null;
        Interlocked.Increment(ref s_brought);
        Web.Track(Task.Run(() => KeptFiles.Write(file, key, brought)));
        return brought;
    }

    /// <inheritdoc cref="KeptFiles.Write"/>
    public static void Write(string file, byte[] key, ReadOnlySpan<byte> picture) => KeptFiles.Write(file, key, picture);

    /// <summary>A texture's pixels as kept: compressed, for pictures that are mostly clear around their subject.</summary>
    public static byte[] Pack(Texture picture) => KeptFiles.Pack(picture.Pixels);

    /// <summary>
    /// Fills a texture of the right size with pixels that <see cref="Pack"/> made; false if they don't fit it, or show nothing.
    /// A photograph that came out empty, from a card that drew nothing, is taken again rather than shown at every start.
    /// </summary>
    public static bool TryUnpack(ReadOnlySpan<byte> packed, Texture picture)
    {
        if (!KeptFiles.TryUnpack(packed.ToArray(), picture.Pixels) || IsBlank(picture))
            return false;
        picture.Touch();
        return true;
    }

    /// <summary>Whether every texel is clear: a photograph of nothing.</summary>
    public static bool IsBlank(Texture picture)
    {
        var pixels = picture.Pixels;
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            if (pixels[alpha] != 0)
                return false;
        }
        return true;
    }
}
