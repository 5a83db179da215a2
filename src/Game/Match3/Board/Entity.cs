using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A piece type, shared by every piece of it: colour, kind, flags, picture and the behaviour that receives the board's events.</summary>
public sealed partial class Entity
{
    public string name = "";
    public int _targetPriority;
    public CellMap? ReferenceToCell;
    public Enumerations.TileType TileType;
    public Enumerations.EntityType Type;
    public EntityKind Kind;
    public BoosterType Booster;
    public MechanicType Mechanic;
    public EntityFamily? Family;
    public string? ObjectiveSprite;
    public int FieldPriority;

    /// <summary>The object made for every placed piece; cloned, never shown itself.</summary>
    public Node? PieceTemplate;

    public Structures.Size Dimensions = Structures.Size.one;
    public int Layer = 1;
    public int ConditionAmount = 1;
    public FXType FXDeath;
    public bool ManualFXDeathTrigger;
    public Enumerations.EditorLayer EditorLayer;
    public Enumerations.eCellDirection GravityDirection = Enumerations.eCellDirection.DOWN;
    public EntityBehaviour? Behaviour;
    public List<Combination> _combinations = [];

    public bool AffixPlaceable = true;
    public bool AffixCondition;
    public bool AffixGravity;
    public bool AffixStaysInCell;
    public bool AffixBlocksMovement;
    public bool AffixReplacesTile;
    public bool AffixBlocksRocket;
    public bool AffixBonusImmune;
    public bool AffixTileDisabler;
    public bool AffixBezier;
    public bool AffixDestructible;
    public bool AffixSorting;
    public bool AffixSand;
    public bool AffixTapReaction;
    public bool AffixSandBlocker;
    public bool AffixStartReaction;
    public bool AffixHoopNet;

    public int Priority => _targetPriority;

    /// <summary>A copy of this type for the cells a multi-cell piece covers.</summary>
    public Entity CloneType() => (Entity)MemberwiseClone();

    public override string ToString() => name;
}
