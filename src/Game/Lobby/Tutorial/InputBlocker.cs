using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core.Wiring;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>Narrows the lobby's touch raycasters to one layer while a tutorial state is up, and gives them back their own.</summary>
public sealed class InputBlocker : Component
{
    public List<Raycaster> raycasters = [];
    public Raycaster? physics2DRaycaster;
    private readonly List<int> _defaultLayers = [];

    public override void OnCreated()
    {
        RecordDefaults();
        SimpleInjection.RegisterAsSingleton(this);
    }

    public override void OnDestroyed() => SimpleInjection.UnregisterAsSignleton<InputBlocker>();

    /// <summary>A raycaster made later (the place's icons) joins; the masks in force now become the defaults.</summary>
    public void RegisterRaycaster(Raycaster raycaster)
    {
        raycasters.Add(raycaster);
        RecordDefaults();
    }

    public void SetRaycastLayer(int mask)
    {
        foreach (var raycaster in raycasters)
        {
            raycaster.LayerMask = mask;
        }

        if (physics2DRaycaster is not null)
        {
            physics2DRaycaster.LayerMask = mask;
        }
    }

    public void SetDefaultRaycastLayer()
    {
        for (var i = 0; i < raycasters.Count && i < _defaultLayers.Count; i++)
        {
            raycasters[i].LayerMask = _defaultLayers[i];
        }

        if (physics2DRaycaster is not null && _defaultLayers.Count > raycasters.Count)
        {
            physics2DRaycaster.LayerMask = _defaultLayers[^1];
        }
    }

    private void RecordDefaults()
    {
        _defaultLayers.Clear();
        _defaultLayers.AddRange(raycasters.Select(r => r.LayerMask));
        if (physics2DRaycaster is not null)
        {
            _defaultLayers.Add(physics2DRaycaster.LayerMask);
        }
    }
}
