/*
 * Keeps one side of a portal: it places the picture on the entrance or exit cell and tracks
 * whether pieces can come into the entrance. Init stores the data, subscribes to the spawn and
 * level-start events, then places the picture and works out the first state. Later events run
 * UpdateWorkingState again, and PlayingMap is told only when the answer changes. OnDestroyed drops
 * the subscriptions.
 */
using Glimmerdale.Engine;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>One side of a portal that carries falling pieces from an entrance cell to an exit cell.</summary>
public sealed class CellPortal : Component
{
    private bool m_entrance;
    private Level.Portal? m_portal;
    private CellMap? m_entranceCell;
    private CellMap? m_exitCell;
    private bool m_IsInView;
    private Node? m_entrancePortalTemplate;
    private Node? m_exitPortalTemplate;
    private LevelProgressDirector? _director;

    public bool Entrance => m_entrance;

    public Level.Portal? PortalData => m_portal;

    public CellMap? EntranceCell => m_entranceCell;

    public CellMap? ExitCell => m_exitCell;

    public bool IsVisible => m_IsInView;

    public bool PerceiveAsSpawner => m_portal?.PerceiveAsSpawner ?? false;

    public bool IsWorking { get; private set; }

    public Node? InstanceTemplate { get; private set; }

    /// <summary>
    /// Call it once per component: a second call would subscribe again, while OnDestroyed removes
    /// one subscription of each kind.
    /// </summary>
    public void Init(bool entrancePortal, Level.Portal portalData, CellMap owner, CellMap exitCell, bool isInView, Node? exitPortalTemplate, Node? entrancePortalTemplate)
    {
        m_entrance = entrancePortal;
        m_portal = portalData;
        m_entranceCell = owner;
        m_exitCell = exitCell;
        m_IsInView = isInView;
        m_exitPortalTemplate = exitPortalTemplate;
        m_entrancePortalTemplate = entrancePortalTemplate;
        PlayingMap.TileSpawnFinished += UpdateWorkingState;
        // Kept in a field so that OnDestroyed unsubscribes from this same director, even if
        // Instance has changed by then.
        _director = LevelProgressDirector.Instance;
        if (_director != null)
        {
            _director.OnLevelStarted += UpdateWorkingState;
        }

        AddTemplate();
        UpdateWorkingState();
    }

    public void AddTemplate()
    {
        var template = m_entrance ? m_entrancePortalTemplate : m_exitPortalTemplate;
        var cell = m_entrance ? m_entranceCell : m_exitCell;
        if (template == null || cell == null)
        {
            return;
        }

        InstanceTemplate = Node.Instantiate(template, cell.Node);
        // The picture turns with the gravity of the cell it stands on; DOWN and unlisted
        // directions leave it unturned.
        InstanceTemplate.Transform.LocalRotationZ = cell.SubGravityDirection.Main switch
        {
            Enumerations.eCellDirection.UP => 180f,
            Enumerations.eCellDirection.RIGHT => 90f,
            Enumerations.eCellDirection.LEFT => -90f,
            _ => 0f,
        };
        InstanceTemplate.SetActive(m_IsInView);
    }

    /// <summary>
    /// A portal works when something can come into its entrance: asked when it is made, when the level starts and after
    /// every spawn; a change asks gravity to redo its diagonal paths.
    /// </summary>
    public void UpdateWorkingState()
    {
        if (m_entranceCell == null)
        {
            return;
        }

        var e = m_entranceCell.GetActiveEntity(false);
        var p = m_entranceCell.TryGetSmartParent(true);
        var working = (e != null && (!e.AffixBlocksMovement || e.Mechanic == FX.MechanicType.Ice))
            || (p != null && (p.IsSpawner || p.IsPlacedUnderSpawner || p.HasAllowedDiagonalMoveAbove));
        // A blocking entity overrules the parent: under a spawner the line above gives true, and a
        // blocker other than Ice turns that to false. With no entity, the parent's answer stands.
        if (e is { AffixBlocksMovement: true })
        {
            working &= e.Mechanic == FX.MechanicType.Ice;
        }

        // IsWorking starts as false, so a portal whose first answer is false notifies nobody.
        if (working == IsWorking)
        {
            return;
        }

        IsWorking = working;
        PlayingMap.PortalWorkingStateChangeAccured();
    }

    public override void OnDestroyed()
    {
        PlayingMap.TileSpawnFinished -= UpdateWorkingState;
        if (_director != null)
        {
            _director.OnLevelStarted -= UpdateWorkingState;
        }
    }
}
