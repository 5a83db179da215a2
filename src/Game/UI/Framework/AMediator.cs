using Glimmerdale.Engine;

namespace Glimmerdale.Game.UI.Framework;

/// <summary>A mediator the container makes: the logic of a screen over its view.</summary>
public abstract class AMediator<T> : IInitializable, IDisposable
    where T : AView
{
    [Inject]
    protected T m_view = null!;

    public virtual void Initialize() => m_view.Initialize();

    public virtual void Dispose()
    {
        m_view.Dispose();
        GC.SuppressFinalize(this);
    }
}
