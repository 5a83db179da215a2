namespace Glimmerdale.Engine.Input;

/// <summary>
/// Keys as the game sees them. Escape is the phone's back key and always arrives. A phone has no other keys, so the
/// rest reach the game only while <see cref="DeveloperTools"/> is on. A text field with the focus keeps every key.
/// </summary>
public static class Keyboard
{
    static readonly HashSet<Key> Held = [];
    static readonly HashSet<Key> Pressed = [];
    static readonly HashSet<Key> Released = [];

    static Keyboard() => StaticState.Register(Reset);

    /// <summary>The host's setting of the same name: on in Debug builds, off in Release.</summary>
    public static bool DeveloperTools => HostEnvironment.DeveloperTools;

    /// <summary>The text input that has the focus, if any: it gets keys and typed text instead of the game.</summary>
    public static ITextInput? Focused { get; private set; }

    public static bool IsDown(Key key) => Held.Contains(key);

    /// <summary>Pressed during this step.</summary>
    public static bool WasPressed(Key key) => Pressed.Contains(key);

    public static bool WasReleased(Key key) => Released.Contains(key);

    /// <summary>The back key was pressed this step.</summary>
    public static bool BackPressed => Pressed.Contains(Key.Escape);

    public static void Focus(ITextInput? input)
    {
        if (Focused == input)
            return;
        var old = Focused;
        Focused = input;
        old?.OnFocusLost();
    }

    /// <summary>Clears the keys of the last step; called as a step's input stage begins.</summary>
    internal static void BeginStep()
    {
        Pressed.Clear();
        Released.Clear();
    }

    internal static void Handle(in InputEvent e)
    {
        if (Focused is { } field)
        {
            if (field.IsAlive)
            {
                if (e.Kind == InputEventKind.KeyDown)
                    field.OnKey(e.Key);
                else if (e.Kind == InputEventKind.Text && e.Text != null)
                    field.OnText(e.Text);
                else if (e.Kind == InputEventKind.Composition)
                    field.OnComposition(e.Text ?? "", e.Cursor);
                return;
            }
            Focused = null;
        }
        if (e.Kind is InputEventKind.Text or InputEventKind.Composition || (e.Key != Key.Escape && !DeveloperTools))
            return;
        if (e.Kind == InputEventKind.KeyDown && Held.Add(e.Key))
            Pressed.Add(e.Key);
        else if (e.Kind == InputEventKind.KeyUp && Held.Remove(e.Key))
            Released.Add(e.Key);
    }

    static void Reset()
    {
        Held.Clear();
        Pressed.Clear();
        Released.Clear();
        Focused = null;
    }
}

/// <summary>A text field as the keyboard sees it.</summary>
public interface ITextInput
{
    bool IsAlive { get; }

    Node Node { get; }

    void OnKey(Key key);

    void OnText(string text);

    /// <summary>An input method's unfinished text; an empty one means composing is over.</summary>
    void OnComposition(string text, int cursor)
    {
    }

    void OnFocusLost();
}
