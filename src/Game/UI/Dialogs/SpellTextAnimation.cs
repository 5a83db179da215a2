using System.Text;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.UI.Dialogs;

/// <summary>
/// Types a message into a label one character at a time at a fixed pace. The part not yet shown is already in the label,
/// transparent, so the lines break as for the whole message and do not move while it types.
/// </summary>
public class SpellTextAnimation : Component
{
    public const float DelayNextChar = 0.018f;
    private const string HiddenStart = "<color=#00000000>";
    private const string HiddenEnd = "</color>";

    public Label? text;

    private string _message = "";
    private Action? _callback;
    private float _timeUntilNextCharacter;
    private int _messageInteraction;
    private readonly StringBuilder _messageBuff = new();

    public bool IsBusy { get; private set; }

    public string Message => _message;

    /// <summary>Starts typing; the message typed last is not typed again.</summary>
    public void ActivateAnimation(string message, Action? callback)
    {
        if (message == _message)
        {
            return;
        }

        _callback = callback;
        _messageInteraction = 0;
        _messageBuff.Clear();
        _timeUntilNextCharacter = DelayNextChar;
        _message = message;
        if (text is not null)
        {
            text.Rich = true;
            text.Text = " ";
        }

        IsBusy = true;
    }

    public void FastCompleteAnimation()
    {
        IsBusy = false;
        _callback?.Invoke();
        SetText(_message);
    }

    public void ResetMessage() => SetText("");

    public virtual void SetText(string message)
    {
        if (text is not null)
        {
            text.Text = message;
        }
    }

    public override void OnUpdate()
    {
        if (!IsBusy)
        {
            return;
        }

        _timeUntilNextCharacter -= Time.DeltaTime;
        if (_timeUntilNextCharacter > 0)
        {
            return;
        }

        if (_timeUntilNextCharacter == 0)
        {
            _timeUntilNextCharacter = DelayNextChar;
            return;
        }

        while (_timeUntilNextCharacter < 0)
        {
            _messageBuff.Append(_message[_messageInteraction]);
            _messageInteraction++;
            SetText(_messageBuff + HiddenStart + _message[_messageInteraction..] + HiddenEnd);
            if (_messageInteraction > _message.Length - 1)
            {
                IsBusy = false;
                _callback?.Invoke();
                return;
            }

            _timeUntilNextCharacter += DelayNextChar;
        }

        _timeUntilNextCharacter = DelayNextChar;
    }
}

/// <summary>A typewriter that mirrors every state of its text into a second, plain label.</summary>
public class SpellDoubleTextAnimation : SpellTextAnimation
{
    public Label? m_mockText;

    public override void SetText(string message)
    {
        base.SetText(message);
        if (m_mockText is not null)
        {
            m_mockText.Text = message;
        }
    }
}
