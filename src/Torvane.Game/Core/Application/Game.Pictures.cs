using Quillary;

namespace Torvane;

// Pictures that were downloaded into the data folder.
public sealed partial class Game
{
    public static bool HasDownloadedSprite(string path) => DataFolder.Exists(path);

    /// <summary>None when there is no such file, or it is not a picture.</summary>
    public static Sprite? GetDownloadedSprite(string path, out Texture? texture) =>
        GetDownloadedSpriteWithBorder(path, out texture, 0f, 0f, 0f, 0f);

    /// <summary>Nine-sliced, with each border given as a share of the picture's width or height.</summary>
    public static Sprite? GetDownloadedSpriteWithBorder(
        string path, out Texture? texture, float left, float top, float right, float bottom)
    {
        texture = DataFolder.ReadBytes(path) is { } file ? PartnerHost.DecodePicture?.Invoke(file) : null;
        return texture is null ? null : Sprite.FromTexture(texture, new Insets
        {
            Left = left * texture.Width,
            Top = top * texture.Height,
            Right = right * texture.Width,
            Bottom = bottom * texture.Height,
        });
    }
}
