using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The blockers and goal pieces of the catalogue: each layer a piece type of its own, every layer of one blocker in one family.</summary>
public static class BlockerCatalogue
{
    /// <summary>How a blocker sits in its cell and what it stops; the same for all its layers.</summary>
    [Flags]
    public enum Traits
    {
        None = 0,
        Gravity = 1,
        BlocksMovement = 2,
        TileDisabler = 4,
        StaysInCell = 8,
        ReplacesTile = 16,
        Condition = 32,
        BonusImmune = 64,
        Destructible = 128,
        Bezier = 256,
        ManualDeath = 512,
    }

    private const Traits Ice = Traits.Gravity | Traits.BlocksMovement | Traits.Condition;
    private const Traits Chain = Traits.BlocksMovement | Traits.Condition;
    private const Traits Filler = Traits.BlocksMovement | Traits.TileDisabler | Traits.Condition;
    private const Traits Floor = Traits.StaysInCell | Traits.Condition;
    private const Traits Purse = Traits.Gravity | Traits.Condition | Traits.ManualDeath;

    public static void Attach(LevelsData data)
    {
        Layered(data, "Ice", MechanicType.Ice, Ice, new IceBehaviour(), "ice_", [FXType.MechanicsIce_01, FXType.MechanicsIce_02]);
        Layered(data, "Chain", MechanicType.Chain, Chain, new ChainBehaviour(), "chain_", [FXType.MechanicsChains_01, FXType.MechanicsChains_02]);
        Layered(data, "Plank", MechanicType.WoodenPlank, Filler, new WoodenPlankBehaviour(), "plank_",
            [FXType.MechanicsWoodenPlank_01, FXType.MechanicsWoodenPlank_02, FXType.MechanicsWoodenPlank_03, FXType.MechanicsWoodenPlank_04, FXType.MechanicsWoodenPlank_05]);
        Layered(data, "Destructible", MechanicType.Destructible, Floor, new DestructibleLayerBehaviour(), "destructible_",
            [FXType.MechanicsDestructibleLayer_01, FXType.MechanicsDestructibleLayer_02]);
        var budget = Layered(data, "Budget", MechanicType.Budget, Purse, new BudgetTileBehaviour(), "budget_", [FXType.MechanicsBudgetTile_01, FXType.MechanicsBudgetTile_02]);
        budget.ForEach(b => b.Kind = EntityKind.Budget);

        var zero = Piece(data, "UnlockableZero", MechanicType.Unlockable, Floor | Traits.ReplacesTile, new UnlockableZeroBehaviour(), "unlockable_zero", FXType.MechanicsUlockableZero, Family(data, "UnlockableZero", MechanicType.Unlockable));
        zero.Kind = EntityKind.UnlockableZero;
        var lids = new UnlockableBehaviour { ObjectiveUnlockable = zero };
        Layered(data, "Unlockable", MechanicType.Unlockable, Filler | Traits.ManualDeath, lids, "unlockable_", [FXType.MechanicsUlockable_01, FXType.MechanicsUlockable_02]);


    }

    /// <summary>Makes the layers NAME, NAME2, NAME3…: the first carries layer 1 and counts for goals when it goes.</summary>
    public static List<Entity> Layered(LevelsData data, string name, MechanicType mechanic, Traits traits, LayeredBlockerBehaviour behaviour, string artPrefix, FXType[] deaths)
    {
        var family = Family(data, name, mechanic);
        var layers = new List<Entity>();
        for (var i = 0; i < deaths.Length; i++)
        {
            var layer = Piece(data, i == 0 ? name : name + (i + 1), mechanic, traits, behaviour, artPrefix + (i + 1), deaths[i], family);
            layer.Layer = i + 1;
            layers.Add(layer);
        }

        behaviour.Layers = layers;
        return layers;
    }

    public static EntityFamily Family(LevelsData data, string name, MechanicType mechanic)
    {
        var family = data.AllEntityFamilies.FirstOrDefault(f => f.name == name);
        if (family == null)
        {
            family = new EntityFamily { name = name, EntityType = Enumerations.EntityType.Mechanic, MechanicType = mechanic };
            data.AllEntityFamilies.Add(family);
        }

        return family;
    }

    public static Entity Piece(LevelsData data, string name, MechanicType mechanic, Traits traits, EntityBehaviour behaviour, string art, FXType death, EntityFamily family)
    {
        var entity = new Entity
        {
            name = name,
            Type = Enumerations.EntityType.Mechanic,
            Mechanic = mechanic,
            Family = family,
            Behaviour = behaviour,
            FXDeath = death,
            ObjectiveSprite = Art(art),
            AffixGravity = traits.HasFlag(Traits.Gravity),
            AffixBlocksMovement = traits.HasFlag(Traits.BlocksMovement),
            AffixTileDisabler = traits.HasFlag(Traits.TileDisabler),
            AffixStaysInCell = traits.HasFlag(Traits.StaysInCell),
            AffixReplacesTile = traits.HasFlag(Traits.ReplacesTile),
            AffixCondition = traits.HasFlag(Traits.Condition),
            AffixBonusImmune = traits.HasFlag(Traits.BonusImmune),
            AffixDestructible = traits.HasFlag(Traits.Destructible),
            AffixBezier = traits.HasFlag(Traits.Bezier),
            ManualFXDeathTrigger = traits.HasFlag(Traits.ManualDeath),
            EditorLayer = traits.HasFlag(Traits.StaysInCell) ? Enumerations.EditorLayer.Lower : Enumerations.EditorLayer.Blocker,
            PieceTemplate = PieceTemplates.Blocker(name, Art(art)),
        };
        family.PreviewSprite ??= entity.ObjectiveSprite;
        data.AllEntities.Add(entity);
        return entity;
    }

    private static string Art(string name) => "art/match3/" + name;
}
