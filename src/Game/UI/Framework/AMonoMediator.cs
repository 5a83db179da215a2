using Glimmerdale.Engine;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>A mediator that lives on a node beside its view.</summary>
public abstract class AMonoMediator<T> : Component, IInitializable, IDisposable
    where T : AView
{
    public T m_view = null!;

    public override void OnCreated() => Initialize();

    public override void OnDestroyed() => Dispose();

    public virtual void Initialize() => m_view.Initialize();

    public virtual void Dispose()
    {
        m_view.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>The mediator of a panel.</summary>
public abstract class APanelMediator<T> : AMonoMediator<T>
    where T : AView;
