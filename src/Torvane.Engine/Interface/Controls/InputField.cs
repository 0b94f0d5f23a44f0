using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Torvane.Engine;

/// <summary>
/// One line of text that the player edits. What is typed is never read as tags. The first press, and Ctrl+A, select the whole
/// text, which the next key replaces, so that a suggested text is changed at a stroke.
/// </summary>
/// <param name="label">Floats at the left of a widget that clips it, and slides to keep the caret in sight.</param>
/// <param name="caret">A child of the label, anchored to its left.</param>
/// <param name="selection">A child of the label, anchored to its left, that covers the text while it is selected.</param>
public class InputField(Label label, Widget caret, Label? placeholder = null, Widget? selection = null) : Control
{
    const float BlinkSeconds = 1;

    int m_caret;
    double m_lastEdit;

    public event Action<string>? Changed;

    /// <summary>Raised when the player stops editing.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised on Enter, after <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    [AllowNull]
    public string Text
    {
        get => label.Text;
        set => Replace(value ?? "", value?.Length ?? 0);
    }

    public Label? Placeholder => placeholder;

    /// <summary>The most UTF-16 units that the player may enter; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Given the text, the caret's index and an entered character, gives the one to insert, or '\0' for none.</summary>
    public Func<string, int, char, char>? Validator { get; set; }

    public bool IsEditing { get; private set; }

    /// <summary>The whole text is selected: what is typed next replaces it, and Backspace or Delete clears it.</summary>
    public bool IsAllSelected { get; private set; }

    public void BeginEditing()
    {
        Input.Selected = this;
        IsEditing = true;
        MoveCaret(Text.Length);
    }

    public void SelectAll()
    {
        IsAllSelected = Text.Length > 0;
        MoveCaret(Text.Length);
    }

    public void EndEditing()
    {
        if (!IsEditing)
            return;

        (IsEditing, IsAllSelected) = (false, false);
        EditEnded?.Invoke(Text);
    }

    internal void Insert(string typed)
    {
        bool replaces = IsAllSelected;
        string text = replaces ? "" : Text;
        int caretIndex = replaces ? 0 : m_caret;
        foreach (var rune in typed.EnumerateRunes().Where(rune => !Rune.IsControl(rune)))
        {
            string accepted = string.Concat(rune.ToString().Select(unit => Validator?.Invoke(text, caretIndex, unit) ?? unit));
            if (accepted.Contains('\0') || (CharacterLimit > 0 && text.Length + accepted.Length > CharacterLimit))
                continue;

            text = text.Insert(caretIndex, accepted);
            caretIndex += accepted.Length;
        }

        // Nothing that may be entered leaves the selected text as it was.
        if (!replaces || text.Length > 0)
            Replace(text, caretIndex);
    }

    internal void OnKey(Key key)
    {
        int before = StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < m_caret);
        int after = m_caret + StringInfo.GetNextTextElementLength(Text, m_caret);
        if (IsAllSelected && key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Home or Key.End)
        {
            IsAllSelected = false;
            if (key is Key.Backspace or Key.Delete)
                Replace("", 0);
            else
                MoveCaret(key is Key.Left or Key.Home ? 0 : Text.Length);
            return;
        }

        switch (key)
        {
            case Key.Backspace:
                Replace(Text[..before] + Text[m_caret..], before);
                break;
            case Key.Delete:
                Replace(Text[..m_caret] + Text[after..], m_caret);
                break;
            case Key.Left or Key.Right:
                MoveCaret(key == Key.Left ? before : after);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : Text.Length);
                break;
            case Key.A when Input.IsHeld(Key.Control):
                SelectAll();
                break;
            case Key.V when Input.IsHeld(Key.Control):
                Insert(Platform.Clipboard);
                break;
            case Key.Escape:
                EndEditing();
                break;
            case Key.Enter:
                EndEditing();
                Submitted?.Invoke(Text);
                break;
        }
    }

    protected internal override void OnDeselected() => EndEditing();

    protected override void OnCreated() => (label.IsRich, label.Wraps, label.Shrinks) = (false, false, false);

    protected override void OnPressed(PointerEvent pointer)
    {
        bool focuses = !IsEditing;
        BeginEditing();
        if (focuses)
        {
            SelectAll();
            return;
        }

        IsAllSelected = false;
        float x = label.Widget.FromScreen(pointer.Position).X;
        MoveCaret(StringInfo.ParseCombiningCharacters(Text).FirstOrDefault(i => label.CharacterBox(i).Center.X > x, Text.Length));
    }

    protected override void OnLateUpdate()
    {
        caret.Opacity = IsEditing && (Clock.RealTime - m_lastEdit) % BlinkSeconds < BlinkSeconds / 2 ? 1 : 0;
        var line = label.Widget;
        float caretX = IsEditing ? label.CharacterBox(m_caret).X - line.Rect.X : 0;
        float room = (line.ParentWidget?.Width ?? 0) - caret.Width;
        float shift = Maths.Clamp(-line.AnchoredPosition.X, caretX - room, Math.Min(caretX, line.Width - room));
        line.AnchoredPosition = line.AnchoredPosition with { X = -Math.Max(shift, 0) };
        caret.AnchoredPosition = caret.AnchoredPosition with { X = caretX };
        if (selection is not null)
        {
            selection.Active = IsEditing && IsAllSelected;
            if (selection.Active)
                selection.Width = label.CharacterBox(Text.Length).X - line.Rect.X;
        }
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        IsEditing = false;
        IsAllSelected = false;
    }

    void Replace(string text, int caretIndex)
    {
        IsAllSelected = false;
        bool changes = text != Text;
        label.Text = text;
        placeholder?.Node.Active = text.Length == 0;
        MoveCaret(caretIndex);
        if (changes)
            Changed?.Invoke(text);
    }

    void MoveCaret(int index) => (m_caret, m_lastEdit) = (index, Clock.RealTime);
}
