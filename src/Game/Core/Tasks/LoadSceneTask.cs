using Glimmerdale.Engine;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Core.Tasks;

/// <summary>Asks the scene loader for a scene and is done at once.</summary>
public sealed class LoadSceneTask(bool isAsync, string sceneName, SignalBus signalBus) : ATask
{
    private readonly string m_sceneName = sceneName;
    private readonly bool m_isAsync = isAsync;
    private readonly SignalBus m_signalBus = signalBus;

    public override void Activate()
    {
        m_signalBus.Fire(ActivateLoadSceneSignal.Create(m_isAsync, m_sceneName));
        Completed();
    }
}
