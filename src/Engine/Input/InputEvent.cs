using System.Numerics;

namespace Glimmerdale.Engine.Input;

public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,

    /// <summary>Text an input method is still composing (CJK): shown in the field, not yet typed.</summary>
    Composition,
}

/// <summary>
/// One thing the player did, as the host saw it. Positions are in window pixels with y down, as windows report them;
/// the pointer system turns them into screen points with y up.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, Vector2 Wheel = default,
    Key Key = Key.None, string? Text = null, int Cursor = 0)
{
    public static InputEvent Move(float x, float y) => new(InputEventKind.PointerMove, new Vector2(x, y));
    public static InputEvent Down(float x, float y) => new(InputEventKind.PointerDown, new Vector2(x, y));
    public static InputEvent Up(float x, float y) => new(InputEventKind.PointerUp, new Vector2(x, y));
    public static InputEvent Scroll(float x, float y, float dx, float dy) => new(InputEventKind.Wheel, new Vector2(x, y), new Vector2(dx, dy));
    public static InputEvent Pressed(Key key) => new(InputEventKind.KeyDown, Key: key);
    public static InputEvent Released(Key key) => new(InputEventKind.KeyUp, Key: key);
    public static InputEvent Typed(string text) => new(InputEventKind.Text, Text: text);

    /// <summary>The input method's text so far, with its caret; an empty text ends the composing.</summary>
    public static InputEvent Composing(string text, int cursor) => new(InputEventKind.Composition, Text: text, Cursor: cursor);
}
