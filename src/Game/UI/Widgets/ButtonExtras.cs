using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Audio;
using Ornica.Meta.ScriptableObjects;
using Ornica.Meta.Utility;

namespace Ornica.UI;

/// <summary>Raises a second event when the same button is clicked twice within a second.</summary>
public class DoubleClickButton : Component, IPointerClickHandler
{
    public const float DoubleClickTimeInterval = 1f;

    private static float _lastClickTime = float.NegativeInfinity;
    private static Node? _lastPressed;

    static DoubleClickButton() => StaticState.Register(() => (_lastClickTime, _lastPressed) = (float.NegativeInfinity, null));

    public UIEvent onClick = new();
    public ButtonDoubleClickedEvent onDoubleClick = new();

    public void OnPointerClick(PointerEventData e) => Clicked(e.ClickTime);

    public void Clicked(float time)
    {
        if (time - _lastClickTime < DoubleClickTimeInterval && _lastPressed == Node)
        {
            onDoubleClick.Invoke();
        }

        _lastClickTime = time;
        _lastPressed = Node;
        onClick.Invoke();
    }
}

/// <summary>The second click of a double click, as a list of listeners without arguments.</summary>
/// <remarks>A record, so that a copied button gets a list of its own with the listeners pointed at the copy.</remarks>
public sealed record ButtonDoubleClickedEvent
{
    private List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.ToList())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI listener");
            }
        }
    }
}

/// <summary>Plays the click sound when its button is clicked.</summary>
public class ButtonSound : Component
{
    public Button? _btn;

    [Inject(Optional = true)]
    private AudioController? _audioCtrl = null;

    public Button? Button { get => _btn; set => _btn = value; }

    public override void OnStart()
    {
        if (_btn is null)
        {
            Node.Destroy(this);
            return;
        }

        _btn.OnClick.AddListener(PlaySound);
    }

    public override void OnDestroyed() => _btn?.OnClick.RemoveListener(PlaySound);

    private void PlaySound() => _audioCtrl?.Play(AudioKey.UiButton);
}

/// <summary>Pulses a button along a curve when asked.</summary>
public class ButtonHighlightController : Component
{
    public Transform? m_trToTween;
    public HighlightButtonAnimationData? m_animationData;

    public override void OnCreated() => m_trToTween ??= Transform;

    public void ShowHighlightAnimation()
    {
        if (m_animationData is not null && m_trToTween is not null)
        {
            StartRoutine(CurveAnimation.Run(m_trToTween, m_animationData.HighlightCurve, m_animationData.HighlightTime));
        }
    }

    public override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.L))
        {
            ShowHighlightAnimation();
        }
    }
}
