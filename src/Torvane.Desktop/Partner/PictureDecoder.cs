using SkiaSharp;

namespace Torvane.Desktop;

/// <summary>Reads downloaded image files.</summary>
static class PictureDecoder
{
    /// <summary>A small file can claim a huge picture.</summary>
    const int MaxSide = 4096;

    public static Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } info })
            return null;

        var texture = new Texture(info.Width, info.Height, "Downloaded picture");
        var format = new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return codec.GetPixels(format, texture.Pixels) == SKCodecResult.Success ? texture : null;
    }
}
