using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>The base of every view: the part of a screen or popup that owns its widgets.</summary>
public abstract class AView : ACachedMono
{
    // What Listen added, let go of when the view is disposed.
    private readonly List<Action> _unlisten = [];

    public RectTransform? CachedRectTransform { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        CachedRectTransform = Transform as RectTransform;
    }

    public override void Dispose()
    {
        foreach (var unlisten in _unlisten)
        {
            unlisten();
        }

        _unlisten.Clear();
        CachedRectTransform = null;
        base.Dispose();
    }

    public void SetVisible(bool state) => Node.SetActive(state);

    /// <summary>The node's own active flag, whatever its parents are.</summary>
    public bool IsVisible() => Node.ActiveSelf;

    /// <summary>
    /// Follows a button's clicks for as long as the view lives, so that a view only says what a click means and never
    /// has to undo it. A button the template left out is passed over.
    /// </summary>
    protected void Listen(Button? button, Action action)
    {
        if (button is null)
        {
            return;
        }

        button.OnClick.AddListener(action);
        _unlisten.Add(() => button.OnClick.RemoveListener(action));
    }

    /// <summary>Follows a widget's value (a toggle, a text field) for as long as the view lives.</summary>
    protected void Listen<T>(UIEvent<T>? valueChanged, Action<T> action)
    {
        if (valueChanged is null)
        {
            return;
        }

        valueChanged.AddListener(action);
        _unlisten.Add(() => valueChanged.RemoveListener(action));
    }
}
