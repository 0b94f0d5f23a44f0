namespace Torvane.Engine;

/// <summary>The pointer and the keys as they are in this frame. While a text is being edited, the keys are its alone.</summary>
public static class Input
{
    static readonly Switches s_buttons = new();
    static readonly Switches s_keys = new();
    static PointerRouter s_router = new();
    static bool s_isBackWaiting;

    /// <summary>In screen units, y up.</summary>
    public static Vector2 Pointer { get; private set; }

    public static Vector2 PointerDelta { get; private set; }

    /// <summary>The notches turned in this frame.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>The widget that stops the pointer where it is.</summary>
    public static Widget? Hovered => s_router.Under.IfAlive();

    /// <summary>The control last pressed, until a press lands elsewhere or the control is hidden.</summary>
    public static Control? Selected
    {
        get => field is { IsLive: true } ? field : null;
        set
        {
            var before = field;
            field = value;
            if (before != value)
                Log.Guard(static control => control?.OnDeselected(), before);
        }
    }

    public static bool IsHeld(PointerButton button = PointerButton.Primary) => s_buttons.Held.Contains((int)button);

    public static bool WasPressed(PointerButton button = PointerButton.Primary) => s_buttons.Pressed.Contains((int)button);

    public static bool WasReleased(PointerButton button = PointerButton.Primary) => s_buttons.Released.Contains((int)button);

    public static bool IsHeld(Key key) => s_keys.Held.Contains((int)key);

    public static bool WasPressed(Key key) => s_keys.Pressed.Contains((int)key);

    public static bool WasReleased(Key key) => s_keys.Released.Contains((int)key);

    /// <summary>
    /// True for one caller only, in the frame in which the back key (Escape) went down. Ask last, after every other condition:
    /// <c>if (IsOnTop &amp;&amp; Input.TakeBack())</c>.
    /// </summary>
    public static bool TakeBack()
    {
        bool waiting = s_isBackWaiting;
        s_isBackWaiting = false;
        return waiting;
    }

    static InputField? Editor => Selected as InputField is { IsEditing: true } editor ? editor : null;

    internal static void BeginFrame()
    {
        var before = Pointer;
        (Wheel, s_isBackWaiting) = (default, false);
        s_buttons.BeginFrame();
        s_keys.BeginFrame();
        while (InputFeed.Pending.TryDequeue(out var next))
        {
            Log.Guard(Apply, next);
            if (next.Kind is InputFeed.Kind.Press or InputFeed.Kind.Release || s_isBackWaiting)
                break;
        }

        PointerDelta = Pointer - before;
        s_router.Advance();
    }

    internal static void Reset()
    {
        InputFeed.Pending.Clear();
        s_buttons.Held.Clear();
        s_keys.Held.Clear();
        s_router = new PointerRouter();
        (Selected, Pointer) = (null, default);
        BeginFrame();
    }

    static void Apply(InputFeed.Event input)
    {
        switch (input.Kind)
        {
            case InputFeed.Kind.Move:
                Pointer = input.Value;
                break;
            case InputFeed.Kind.Wheel:
                Wheel += input.Value;
                break;
            case InputFeed.Kind.Press:
                s_buttons.Press(input.Code);
                break;
            case InputFeed.Kind.Release:
                s_buttons.Release(input.Code);
                break;
            case InputFeed.Kind.KeyDown:
                PressKey((Key)input.Code);
                break;
            case InputFeed.Kind.KeyUp:
                s_keys.Release(input.Code, isReported: Editor is null);
                break;
            case InputFeed.Kind.Text:
                Editor?.Insert(char.ConvertFromUtf32(input.Code));
                break;
        }
    }

    static void PressKey(Key key)
    {
        var editor = Editor;
        s_isBackWaiting |= s_keys.Press((int)key, isReported: editor is null) && key == Key.Escape;
        editor?.OnKey(key);
    }

    sealed class Switches
    {
        public HashSet<int> Held { get; } = [];
        public HashSet<int> Pressed { get; } = [];
        public HashSet<int> Released { get; } = [];

        public void BeginFrame()
        {
            Pressed.Clear();
            Released.Clear();
        }

        /// <returns>False for a repeat, and for a press that is not reported.</returns>
        public bool Press(int code, bool isReported = true) => Held.Add(code) && isReported && Pressed.Add(code);

        public void Release(int code, bool isReported = true)
        {
            if (Held.Remove(code) && isReported)
                Released.Add(code);
        }
    }
}
