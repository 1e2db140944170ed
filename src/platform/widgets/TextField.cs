/*
 * Edits one string from keyboard events and mirrors it in a label. A click calls Focus, which
 * takes the keyboard from the field in the shared _focused and subscribes Type and Obey; Blur
 * undoes both. Edits go through Value, whose setter redraws the label before raising Changed.
 */
using System.Globalization;

namespace Quillbex.Platform;

/// <summary>One line of typed text, shown in a label. A click gives it the keyboard.</summary>
public sealed class TextField(Text label, string prompt = "") : Button
{
    const float PromptAlpha = 0.5f;
    const string Caret = "|";

    static TextField? _focused;

    public event Action<string>? Changed;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    public int MaxLength { get; init; } = 200;

    /// <summary>Which characters can be typed.</summary>
    public Func<char, bool> Accepts { get; init; } = character => !char.IsControl(character);

    public bool HasFocus => _focused == this;

    public string Value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Show();
            Changed?.Invoke(value);
        }
    } = "";

    public void Focus()
    {
        // Also blurs this field if it already has focus, or a second click would subscribe the
        // handlers twice and double each character.
        _focused?.Blur();
        _focused = this;
        Keyboard.Typed += Type;
        Keyboard.Pressed += Obey;
        Show();
    }

    public void Blur()
    {
        // An unfocused field being disabled must not clear another's focus.
        if (!HasFocus)
            return;
        _focused = null;
        Keyboard.Typed -= Type;
        Keyboard.Pressed -= Obey;
        Show();
    }

    protected override void OnCreate() => Show();

    protected override void OnDisable() => Blur();

    protected override void OnClick() => Focus();

    /// <summary>
    /// Limits typing only, not assignment: with 198 of 200 characters, typing five adds the first
    /// two accepted.
    /// </summary>
    void Type(string text) => Value += string.Concat(text.Where(Accepts).Take(MaxLength - Value.Length));

    void Obey(Key key)
    {
        // Cuts at the start of the last text element, so a letter and its combining accent go
        // together.
        if (key == Key.Backspace && Value != "")
            Value = Value[..StringInfo.ParseCombiningCharacters(Value)[^1]];
        else if (key == Key.Enter)
            Submitted?.Invoke(Value);
        else if (key == Key.Escape)
            Blur();
    }

    void Show()
    {
        var prompts = Value == "" && !HasFocus;
        label.ReadsTags = false;
        label.Value = prompts ? prompt : HasFocus ? Value + Caret : Value;
        label.Alpha = prompts ? PromptAlpha : 1;
    }
}
