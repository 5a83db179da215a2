using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>The base of every view: the part of a screen or popup that owns its widgets.</summary>
public abstract class AView : ACachedMono
{
    public RectTransform? CachedRectTransform { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        CachedRectTransform = Transform as RectTransform;
    }

    public override void Dispose()
    {
        CachedRectTransform = null;
        base.Dispose();
    }

    public void SetVisible(bool state) => Node.SetActive(state);

    /// <summary>The node's own active flag, whatever its parents are.</summary>
    public bool IsVisible() => Node.ActiveSelf;
}
