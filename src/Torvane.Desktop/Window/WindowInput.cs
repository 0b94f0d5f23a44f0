/*
 * Turns the window library's polled state into calls on InputFeed. Feed runs the steps in a fixed
 * order: pointer, buttons, then keys, so a press arrives after the move that led to it. The
 * pointer and the held keys are remembered between calls, which lets changes be told from what was
 * already reported.
 */
using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>Passes the mouse and the keyboard on to the engine.</summary>
sealed class WindowInput
{
    static readonly (MouseButton Physical, PointerButton Button)[] s_buttons =
        [(MouseButton.Left, PointerButton.Primary), (MouseButton.Right, PointerButton.Secondary)];

    static readonly Dictionary<KeyboardKey, Key> s_keys = MapKeys();

    /// <summary>
    /// Mapped keys reported down and not yet up. Only keys found in s_keys enter, so the lookups by
    /// index in FeedKeys can't fail.
    /// </summary>
    readonly List<KeyboardKey> m_held = [];
    readonly QuickTaps m_taps = new();
    /// <summary>
    /// Null until the first Feed, which therefore reports a position even if the mouse never moved.
    /// </summary>
    Vector2? m_pointer;

    /// <summary>
    /// Reports what changed in the latest poll. While a button is held the pointer is followed outside the window.
    /// </summary>
    public void Feed(float pixelsPerPoint)
    {
        var pointer = Screen.FromWindow(Raylib.GetMousePosition() * pixelsPerPoint);
        if (pointer != m_pointer)
            InputFeed.Move(pointer);
        m_pointer = pointer;

        FeedButtons();
        if (Raylib.GetMouseWheelMoveV() is var wheel && wheel != Vector2.Zero)
            InputFeed.Wheel(wheel);
        FeedKeys();
    }

    void FeedButtons()
    {
        foreach (var (physical, button) in s_buttons)
        {
            if (Raylib.IsMouseButtonPressed(physical))
                InputFeed.Press(button);
            if (Raylib.IsMouseButtonReleased(physical))
                InputFeed.Release(button);
        }

        // Asked on every Feed, since QuickTaps compares each poll with the one before.
        if (!m_taps.WasMissed())
            return;
        InputFeed.Press();
        InputFeed.Release();
    }

    void FeedKeys()
    {
        // Each call takes one key off the library's queue, and Null means that it is empty.
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            if (!s_keys.TryGetValue(pressed, out var key))
                continue;
            // A key still listed here was let go and pressed again between polls, so its KeyUp
            // goes first to keep downs and ups paired.
            if (m_held.Remove(pressed))
                InputFeed.KeyUp(key);
            m_held.Add(pressed);
            InputFeed.KeyDown(key);
        }

        for (int character; (character = Raylib.GetCharPressed()) != 0;)
            InputFeed.Type(character);

        // Runs backwards because RemoveAt shifts later entries. A key tapped within one poll was
        // added above and is released here, in the same Feed.
        for (int i = m_held.Count - 1; i >= 0; i--)
        {
            var held = m_held[i];
            if (Raylib.IsKeyPressedRepeat(held))
                InputFeed.KeyDown(s_keys[held]);
            if (Raylib.IsKeyDown(held))
                continue;
            InputFeed.KeyUp(s_keys[held]);
            m_held.RemoveAt(i);
        }
    }

    static Dictionary<KeyboardKey, Key> MapKeys()
    {
        var keys = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.LeftShift] = Key.Shift,
            [KeyboardKey.RightShift] = Key.Shift,
            [KeyboardKey.LeftAlt] = Key.Alt,
            [KeyboardKey.RightAlt] = Key.Alt,
            [OperatingSystem.IsMacOS() ? KeyboardKey.LeftSuper : KeyboardKey.LeftControl] = Key.Control,
            [OperatingSystem.IsMacOS() ? KeyboardKey.RightSuper : KeyboardKey.RightControl] = Key.Control,
        };
        // Digits are mapped by offset, as their names differ: Zero + 3 gives Digit0 + 3.
        for (int digit = 0; digit <= 9; digit++)
            keys[KeyboardKey.Zero + digit] = Key.Digit0 + digit;
        // Other keys pair up where both enums share a name, replacing any entry made above for the
        // same physical key.
        foreach (var key in Enum.GetValues<Key>())
        {
            if (Enum.TryParse(key.ToString(), out KeyboardKey namesake))
                keys[namesake] = key;
        }

        return keys;
    }
}
