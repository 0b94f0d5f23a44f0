namespace Torvane.Engine;

/// <summary>What a camera draws over.</summary>
public enum CameraClear
{
    Sky,

    /// <summary>The camera's <see cref="Camera.Background"/>, which may be transparent in a render target.</summary>
    Color,

    /// <summary>The picture of the cameras before it; whatever this camera sees is in front of that.</summary>
    Depth,
}
