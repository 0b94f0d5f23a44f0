namespace Torvane;

/// <summary>
/// A screen that comes in over its first frames, and tells when it shows all it shows at first: the start-up keeps the
/// loading screen over it until then.
/// </summary>
public interface IShownWhole
{
    bool IsWhole { get; }
}
