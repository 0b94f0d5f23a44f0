namespace Torvane.Engine;

/// <summary>
/// Where a window or a scripted player reports input, on the main thread. Events take effect in order at the start of the next
/// frame. A frame takes at most one change of a pointer button and ends there, so even the quickest click lasts a frame.
/// </summary>
public static class InputFeed
{
    internal enum Kind { Move, Press, Release, Wheel, KeyDown, KeyUp, Text }

    internal readonly record struct Event(Kind Kind, int Code = 0, Vector2 Value = default);

    internal static Queue<Event> Pending { get; } = new();

    /// <summary>True once everything reported has reached the game.</summary>
    public static bool IsDrained => Pending.Count == 0;

    /// <summary>
    /// Whether a button, a key or a typed character waits to reach the game: the player looks for its answer at once, and a
    /// host that holds its frames to a pace runs the next one now. Moves and the wheel come in streams, and keep the pace.
    /// </summary>
    public static bool IsAnswerAwaited
    {
        get
        {
            foreach (var waiting in Pending)
            {
                if (waiting.Kind is not (Kind.Move or Kind.Wheel))
                    return true;
            }
            return false;
        }
    }

    /// <summary>The point is in screen units: see <see cref="Screen.FromWindow"/>.</summary>
    public static void Move(Vector2 point) => Pending.Enqueue(new Event(Kind.Move, Value: point));

    public static void Press(PointerButton button = PointerButton.Primary) => Pending.Enqueue(new Event(Kind.Press, (int)button));

    public static void Release(PointerButton button = PointerButton.Primary) =>
        Pending.Enqueue(new Event(Kind.Release, (int)button));

    /// <summary>In notches; positive y is away from the user.</summary>
    public static void Wheel(Vector2 notches) => Pending.Enqueue(new Event(Kind.Wheel, Value: notches));

    /// <summary>Report it again, without a <see cref="KeyUp"/> between, for each repeat of a held key.</summary>
    public static void KeyDown(Key key) => Pending.Enqueue(new Event(Kind.KeyDown, (int)key));

    public static void KeyUp(Key key) => Pending.Enqueue(new Event(Kind.KeyUp, (int)key));

    /// <summary>A typed character, or one that an input method composed.</summary>
    public static void Type(int codePoint) => Pending.Enqueue(new Event(Kind.Text, codePoint));

    public static void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            Type(rune.Value);
    }
}
