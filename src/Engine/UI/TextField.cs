using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Engine.UI;

/// <summary>
/// A one-line text input. A click gives it the focus; while it has the focus it keeps every key. The hint shows while it
/// is empty. Return or a click elsewhere ends the edit.
/// </summary>
public sealed class TextField : Selectable, IPointerClickHandler, ITextInput
{
    const float CaretBlinkSeconds = 0.5f;
    string _text = "";
    string _composition = "";
    int _compositionCursor;

    public Label? TextLabel { get; set; }

    public Label? Hint { get; set; }

    public int CharacterLimit { get; set; }

    public UIEvent<string> OnValueChanged { get; } = new();

    public UIEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused => Keyboard.Focused == this;

    /// <summary>What an input method is composing, shown after the text until it is typed or dropped.</summary>
    public string Composition => _composition;

    public string Text
    {
        get => _text;
        set => Set(value ?? "", true);
    }

    public void SetTextWithoutNotify(string value) => Set(value ?? "", false);

    void Set(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
            value = value[..CharacterLimit];
        if (value == _text)
            return;
        _text = value;
        Show();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    void Show()
    {
        if (TextLabel != null)
        {
            TextLabel.Rich = false;
            bool caret = IsFocused && (int)(Time.UnscaledTime / CaretBlinkSeconds) % 2 == 0;
            // A composition shows in place with the caret inside it, where the input method keeps it.
            var cursor = Math.Clamp(_compositionCursor, 0, _composition.Length);
            var composed = _composition.Length == 0 ? "" : caret ? _composition[..cursor] + "|" + _composition[cursor..] : _composition;
            TextLabel.Text = _composition.Length > 0 ? _text + composed : caret ? _text + "|" : _text;
        }
        if (Hint != null)
            Hint.Enabled = _text.Length == 0 && !IsFocused;
    }

    public override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    public override void OnDisabled()
    {
        if (IsFocused)
            Keyboard.Focus(null);
        base.OnDisabled();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsFocused)
            Show();
    }

    public void OnPointerClick(PointerEventData e) => Activate();

    /// <summary>Takes the focus, as a click does.</summary>
    public void Activate()
    {
        if (!IsInteractable())
            return;
        Keyboard.Focus(this);
        Show();
    }

    public void OnKey(Key key)
    {
        // While composing, the input method owns erase and confirm.
        if (_composition.Length > 0)
            return;
        switch (key)
        {
            case Key.Backspace when _text.Length > 0:
                Text = _text[..(_text.Length - (char.IsLowSurrogate(_text[^1]) && _text.Length > 1 ? 2 : 1))];
                break;
            case Key.Return or Key.Escape or Key.Tab:
                Keyboard.Focus(null);
                break;
        }
    }

    public void OnComposition(string text, int cursor)
    {
        _composition = new string(text.Where(c => !char.IsControl(c)).ToArray());
        _compositionCursor = cursor;
        Show();
    }

    public void OnText(string text)
    {
        _composition = "";
        var clean = new string(text.Where(c => !char.IsControl(c)).ToArray());
        if (clean.Length > 0)
            Text = _text + clean;
    }

    public void OnFocusLost()
    {
        _composition = "";
        Show();
        OnEndEdit.Invoke(_text);
    }
}
