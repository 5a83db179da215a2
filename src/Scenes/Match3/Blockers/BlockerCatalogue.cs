/*
 * Fills a LevelsData with the blocker and goal entities of match-3 levels. Attach drives it: it
 * calls Layered for blockers that wear down in steps and a method of its own for those with odd
 * links, and these go through Family, which finds or makes the group, and Piece, which builds the
 * entity from its Traits and appends it to the data. A behaviour object is shared by the pieces of
 * one blocker, and where it must know those pieces it is completed after they exist. TotemTable
 * looks entities up by name, so it needs Attach to have run on the same data.
 */
using Glimmerdale.Engine.Drawing;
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
        /// <summary>
        /// Values are powers of two so that they combine with | and Piece can test them one at a
        /// time with HasFlag. HasFlag(None) is true for any value, so None cannot be tested that
        /// way.
        /// </summary>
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

        /// <summary>A tap on it plays its own small reaction.</summary>
        TapReaction = 1024,
    }

    /// <summary>
    /// 1 + 2 + 32 + 1024 = 1059. It blocks movement without TileDisabler, so DrawOrder ranks it as
    /// a cover, 14.
    /// </summary>
    private const Traits Ice = Traits.Gravity | Traits.BlocksMovement | Traits.Condition | Traits.TapReaction;
    /// <summary>
    /// 2 + 32 = 34, a cover at 14 like ice, but with neither gravity nor a tap reaction.
    /// </summary>
    private const Traits Chain = Traits.BlocksMovement | Traits.Condition;
    /// <summary>
    /// 2 + 4 + 32 = 38. TileDisabler turns what would be a cover into a piece of its own, so
    /// DrawOrder gives 11 instead of 14.
    /// </summary>
    private const Traits Filler = Traits.BlocksMovement | Traits.TileDisabler | Traits.Condition;
    /// <summary>
    /// 8 + 32 = 40. StaysInCell decides two things in Piece: draw order 2 and the Lower editor
    /// layer.
    /// </summary>
    private const Traits Floor = Traits.StaysInCell | Traits.Condition;
    /// <summary>
    /// Without BlocksMovement it falls through to the piece order, 11. ManualDeath becomes
    /// ManualFXDeathTrigger on the entity.
    /// </summary>
    private const Traits Purse = Traits.Gravity | Traits.Condition | Traits.ManualDeath | Traits.TapReaction;
    private const Traits Covering = Filler | Traits.TapReaction;

    /// <summary>
    /// Piece appends without looking for an existing name, so running this twice on one data would
    /// double the entities while the families were reused. The order of the calls is the order of
    /// the entities in AllEntities.
    /// </summary>
    public static void Attach(LevelsData data)
    {
        // The death effects set the number of layers: two here, so the entities are Ice and Ice2
        // with the pictures ice_1 and ice_2.
        Layered(data, "Ice", MechanicType.Ice, Ice, new IceBehaviour(), "ice_", [FXType.MechanicsIce_01, FXType.MechanicsIce_02]);
        Layered(data, "Chain", MechanicType.Chain, Chain, new ChainBehaviour(), "chain_", [FXType.MechanicsChains_01, FXType.MechanicsChains_02]);
        // Five effects make five layers, Plank to Plank5.
        Layered(data, "Plank", MechanicType.WoodenPlank, Covering, new WoodenPlankBehaviour(), "plank_",
            [FXType.MechanicsWoodenPlank_01, FXType.MechanicsWoodenPlank_02, FXType.MechanicsWoodenPlank_03, FXType.MechanicsWoodenPlank_04, FXType.MechanicsWoodenPlank_05]);
        // This mechanic makes Layered build sliced surface templates in place of the ordinary
        // blocker template.
        Layered(data, "Destructible", MechanicType.Destructible, Floor | Traits.TapReaction, new DestructibleLayerBehaviour(), "destructible_",
            [FXType.MechanicsDestructibleLayer_01, FXType.MechanicsDestructibleLayer_02]);
        // The list is kept because Layered sets no Kind; it is put on both layers here, after they
        // have joined the data.
        var budget = Layered(data, "Budget", MechanicType.Budget, Purse, new BudgetTileBehaviour(), "budget_", [FXType.MechanicsBudgetTile_01, FXType.MechanicsBudgetTile_02]);
        budget.ForEach(b => b.Kind = EntityKind.Budget);

        // Made before the lids because their behaviour points at it. Its family has its own name,
        // so it stays apart from the Unlockable family although both carry the same mechanic.
        var zero = Piece(data, "UnlockableZero", MechanicType.Unlockable, Floor | Traits.ReplacesTile, new UnlockableZeroBehaviour(), Pictures.Match3.UnlockableZero, FXType.MechanicsUlockableZero, Family(data, "UnlockableZero", MechanicType.Unlockable));
        zero.Kind = EntityKind.UnlockableZero;
        var lids = new UnlockableBehaviour { ObjectiveUnlockable = zero };
        // ManualDeath is added for the lids alone; the zero piece above is built without it.
        Layered(data, "Unlockable", MechanicType.Unlockable, Covering | Traits.ManualDeath, lids, "unlockable_", [FXType.MechanicsUlockable_01, FXType.MechanicsUlockable_02]);

        Layered(data, "GiftBox", MechanicType.GiftBox, Filler, new GiftBoxBehaviour(), "giftbox_",
            [FXType.MechanicsGiftBox_01, FXType.MechanicsGiftBox_02, FXType.MechanicsGiftBox_03, FXType.MechanicsGiftBox_04]);
        AdditionalMoves(data);
        Sand(data);
        Infection(data);
        FruitBox(data);
        Delivery(data);
        // The lambda puts off reading the data until icons are asked for, since the totems join it
        // after this point and an array built here would miss them. The first call fixes the
        // array: ??= hands the same one back from then on, so entities added later get no icon.
        Sprite[]? icons = null;
        Piece(data, "FieldGenerator", MechanicType.FieldGenerator, Traits.BlocksMovement | Traits.TileDisabler, new FieldGeneratorBehaviour(), Pictures.Match3.FieldGenerator, FXType.None,
            Family(data, "FieldGenerator", MechanicType.FieldGenerator), FieldGeneratorTemplates.Generator("FieldGenerator", Pictures.Match3.FieldGenerator, () => icons ??= FieldGeneratorTemplates.IconsOf(data)));
        Totems(data);
    }

    /// <summary>The totem table: one totem and one region marker per shape, rows by columns.</summary>
    public static IReadOnlyList<TotemEntity> TotemTable(LevelsData data) =>
        [.. Enum.GetValues<TotemType>().Where(t => t != TotemType.None).Select(t => new TotemEntity(data.FindEntity(t.ToString())!, t))];

    // A totem lies under destructible layers, drawn over its cells from the top-left one; its marker only names a region.
    private static void Totems(LevelsData data)
    {
        // Totems and markers are kept in two families, and each group shares one behaviour, so
        // nothing particular to a shape can live in the behaviour; it goes on the entity.
        var family = Family(data, "Totem", MechanicType.Totem);
        var views = Family(data, "TotemView", MechanicType.TotemView);
        var totem = new TotemBehaviour();
        var view = new TotemViewBehaviour();
        foreach (var type in Enum.GetValues<TotemType>().Where(t => t != TotemType.None))
        {
            var size = TotemShapes.Of(type);
            // Rows come first: one row by two columns gives "1x2" and the picture
            // art/match3/totem_1x2.
            var shape = $"{size.Rows}x{size.Columns}";
            var art = Art("totem_" + shape);
            // The entity is named after the enum value because TotemTable finds it by that same
            // string. A different name here would break the lookup.
            var piece = Piece(data, type.ToString(), MechanicType.Totem, Traits.StaysInCell | Traits.Condition | Traits.Bezier, totem, art, FXType.None, family,
                TotemTemplates.Totem(type.ToString(), art, size));
            piece.Kind = EntityKind.Totem;
            piece.Dimensions = size;

            // The lift-off lays a wide totem's upright picture on its side, so a wide shape shows its upright twin.
            if (size.Columns > size.Rows)
            {
                // With one row and two columns this asks for totem_2x1. It replaces the goal
                // picture alone: the board template already has the wide art, and Piece has
                // already offered that art as the family's preview.
                piece.ObjectiveSprite = Art($"totem_{size.Columns}x{size.Rows}");
            }

            // StaysInCell made DrawOrder return 2, the rank of the destructible floors; 1 puts the
            // totem beneath them.
            piece.FieldPriority = TotemTemplates.TotemOrder;
            piece.AffixPlaceable = false;
            // The marker borrows the totem's art for its entity picture, but its template draws
            // nothing. Lacking Condition, it does not get AffixCondition as the totem does.
            var marker = Piece(data, "TotemView" + shape, MechanicType.TotemView, Traits.StaysInCell, view, art, FXType.None, views,
                TotemTemplates.Marker("TotemView" + shape));
            marker.Kind = EntityKind.TotemView;
            marker.Dimensions = size;
        }
    }

    /// <summary>Five move pieces, worth one to five moves.</summary>
    private static void AdditionalMoves(LevelsData data)
    {
        // Position carries the meaning: index 0 becomes AdditionalMove1 with additional_move_1 and
        // the value 1, so reordering the effects changes which piece dies with which.
        FXType[] deaths =
        [
            FXType.MechanicsAdditionalMove_01, FXType.MechanicsAdditionalMove_02, FXType.MechanicsAdditionalMove_03,
            FXType.MechanicsAdditionalMove_04, FXType.MechanicsAdditionalMove_05,
        ];
        var family = Family(data, "AdditionalMove", MechanicType.AdditionalMove);
        // Pieces need the behaviour and the behaviour needs the pieces, so it starts empty and is
        // filled in once they are made.
        var behaviour = new AdditionalMoveBehaviour();
        // ToArray runs the Select once. Left lazy, each pass over it would call Piece again and
        // add five more entities.
        var pieces = deaths.Select((death, i) => Piece(data, "AdditionalMove" + (i + 1), MechanicType.AdditionalMove, Covering, behaviour, Art("additional_move_" + (i + 1)), death, family)).ToArray();
        behaviour.AdditionalMoves = pieces;
        // Gives 1, 2, 3, 4, 5, matched by position to the pieces set just above.
        behaviour.BehaviourIndecies = [.. pieces.Select((_, i) => i + 1)];
    }

    /// <summary>Sand lies over its hidden view, which shows once the sand is gone; a bare view on a square starts a level active.</summary>
    private static void Sand(LevelsData data)
    {
        var family = Family(data, "SandFamily", MechanicType.Sand);
        // The first piece of a family supplies its PreviewSprite, so building the view before the
        // sand makes the view's picture the preview.
        var view = Piece(data, "SandView", MechanicType.SandView, Traits.StaysInCell, new SandViewBehaviour(), Pictures.Match3.SandView, FXType.None, family);
        view.Kind = EntityKind.SandView;
        var behaviour = new SandBehaviour();
        var sand = Piece(data, "Sand", MechanicType.Sand, Floor | Traits.TapReaction, behaviour, Pictures.Match3.Sand, FXType.TileDie, family);
        sand.Kind = EntityKind.Sand;
        // Bottom first: index 0 is the view and index 1 the sand. The list is set by hand because
        // the two differ in mechanic, traits and behaviour, which Layered would make the same.
        behaviour.Layers = [view, sand];
    }

    /// <summary>The growth and its undestroyable kind; both spread the destroyable one.</summary>
    private static void Infection(LevelsData data)
    {
        var family = Family(data, "Infection", MechanicType.Infection);
        // The behaviour must exist before its piece, yet refers to that piece, so its Infection is
        // assigned below once the entity is there.
        var spreading = new InfectionBehaviour();
        var infection = Piece(data, "Infection", MechanicType.Infection, Filler | Traits.Destructible, spreading, Pictures.Match3.Infection, FXType.TileDie, family);
        // Can be completed at once, as the growth it spreads already exists. It points at the
        // destroyable piece, not at its own.
        var lasting = new InfectionBehaviour { Undestroyable = true, Infection = infection };
        spreading.Infection = infection;
        // Differs from the growth above by lacking Destructible and a death effect, and by a
        // template that also gets the flare animator from InfectionTemplates.
        Piece(data, "InfectionUndestroyable", MechanicType.Infection, Filler, lasting, Pictures.Match3.InfectionUndestroyable, FXType.None, family,
            PieceTemplates.Blocker("InfectionUndestroyable", Pictures.Match3.InfectionUndestroyable, MechanicType.Infection, InfectionTemplates.AttachFlare));
    }

    /// <summary>The crate counts nothing itself; each of its eight figs counts for the goal.</summary>
    private static void FruitBox(LevelsData data)
    {
        var family = Family(data, "FruitBox", MechanicType.FruitBox);
        // Built first because the crate's behaviour holds it. Condition sits on the fig and is
        // left off the crate, which is how the goal counts figs and not boxes.
        var fig = Piece(data, "Fig", MechanicType.FruitBox, Traits.Condition | Traits.Bezier, new FigBehaviour(), Pictures.Match3.Fig, FXType.None, family);
        fig.AffixPlaceable = false;
        var behaviour = new FruitBoxBehaviour { Fig = fig };
        var crate = Piece(data, "FruitBox", MechanicType.FruitBox, Traits.BlocksMovement | Traits.TileDisabler | Traits.TapReaction, behaviour, Pictures.Match3.Fruitbox, FXType.None, family,
            FruitBoxTemplates.Crate("FruitBox", Pictures.Match3.Fruitbox, Art("fruitbox_fig")));
        crate.Kind = EntityKind.FruitBox;
        // The size matches the template, whose pictures are centred for two cells each way; change
        // one with the other.
        crate.Dimensions = new Structures.Size(2, 2);
    }

    /// <summary>The egg falls and swaps like a tile, boosters never take it, and it counts when it lands on its exit.</summary>
    private static void Delivery(LevelsData data)
    {
        // 1 + 64 + 32 = 97. With neither StaysInCell nor BlocksMovement it draws at 11, just above
        // the tiles.
        Piece(data, "Delivery", MechanicType.DeliveryEgg, Traits.Gravity | Traits.BonusImmune | Traits.Condition, new DeliveryBehaviour(), Pictures.Match3.DeliveryEgg, FXType.TileDie,
            Family(data, "Delivery", MechanicType.DeliveryEgg), DeliveryTemplates.Egg("Delivery", Pictures.Match3.DeliveryEgg));
        // Its mechanic is None, so the Kind set below is what tells it apart. StaysInCell draws it
        // at 2, under the egg that lands on it.
        var exit = Piece(data, "DeliveryExit", MechanicType.None, Traits.StaysInCell, new DeliveryExitBehaviour(), Pictures.Match3.DeliveryExit, FXType.None, Family(data, "DeliveryExit", MechanicType.None),
            DeliveryTemplates.Exit("DeliveryExit", Pictures.Match3.DeliveryExit));
        exit.Kind = EntityKind.DeliveryExit;
    }

    /// <summary>Makes the layers NAME, NAME2, NAME3…: the first carries layer 1 and counts for goals when it goes.</summary>
    public static List<Entity> Layered(LevelsData data, string name, MechanicType mechanic, Traits traits, LayeredBlockerBehaviour behaviour, string artPrefix, FXType[] deaths)
    {
        // One family and one behaviour serve the whole set. An empty deaths array would still
        // create the family and return an empty list.
        var family = Family(data, name, mechanic);
        var layers = new List<Entity>();
        for (var i = 0; i < deaths.Length; i++)
        {
            // Names skip the number 1 while art and Layer use it: i = 0 gives Chain, chain_1 and
            // layer 1; i = 1 gives Chain2, chain_2 and layer 2.
            var layerName = i == 0 ? name : name + (i + 1);
            var picture = Art(artPrefix + (i + 1));
            // Null is a choice too: Piece then builds the plain blocker template under the layer's
            // name.
            var template = mechanic == MechanicType.Destructible ? SurfaceTemplates.Surface(layerName, picture, mechanic) : null;
            var layer = Piece(data, layerName, mechanic, traits, behaviour, picture, deaths[i], family, template);
            layer.Layer = i + 1;
            layers.Add(layer);
        }

        // Set after the loop so that the behaviour receives the full list, ordered from layer 1
        // upwards.
        behaviour.Layers = layers;
        return layers;
    }

    /// <summary>
    /// Gets or creates by name alone. If the name is already taken, that family comes back and the
    /// mechanic passed here is ignored, so names must be unique across mechanics.
    /// </summary>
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

    /// <summary>
    /// Turns the flags into the entity's separate Affix fields, then derives its editor layer and
    /// draw order from them. Callers set Kind, Dimensions and Layer on the returned entity
    /// afterwards, since those do not follow from the traits.
    /// </summary>
    public static Entity Piece(LevelsData data, string name, MechanicType mechanic, Traits traits, EntityBehaviour behaviour, string picture, FXType death, EntityFamily family, Glimmerdale.Engine.Node? template = null)
    {
        var entity = new Entity
        {
            name = name,
            Type = Enumerations.EntityType.Mechanic,
            Mechanic = mechanic,
            Family = family,
            Behaviour = behaviour,
            FXDeath = death,
            ObjectiveSprite = picture,
            AffixGravity = traits.HasFlag(Traits.Gravity),
            AffixBlocksMovement = traits.HasFlag(Traits.BlocksMovement),
            AffixTileDisabler = traits.HasFlag(Traits.TileDisabler),
            AffixStaysInCell = traits.HasFlag(Traits.StaysInCell),
            AffixReplacesTile = traits.HasFlag(Traits.ReplacesTile),
            AffixCondition = traits.HasFlag(Traits.Condition),
            AffixBonusImmune = traits.HasFlag(Traits.BonusImmune),
            AffixDestructible = traits.HasFlag(Traits.Destructible),
            AffixBezier = traits.HasFlag(Traits.Bezier),
            AffixTapReaction = traits.HasFlag(Traits.TapReaction),
            ManualFXDeathTrigger = traits.HasFlag(Traits.ManualDeath),
            EditorLayer = traits.HasFlag(Traits.StaysInCell) ? Enumerations.EditorLayer.Lower : Enumerations.EditorLayer.Blocker,
            FieldPriority = DrawOrder(traits),
            PieceTemplate = template ?? PieceTemplates.Blocker(name, picture, mechanic),
        };
        // The first piece with a picture fixes the family's preview; later ones leave it as it is.
        // The order in which a family's pieces are built therefore matters.
        family.PreviewSprite ??= entity.ObjectiveSprite;
        data.AllEntities.Add(entity);
        return entity;
    }

    /// <summary>Floors under the tiles (10), covers over them, pieces of their own just above tiles.</summary>
    private static int DrawOrder(Traits traits) => traits.HasFlag(Traits.StaysInCell) ? FloorOrder
        : traits.HasFlag(Traits.BlocksMovement) && !traits.HasFlag(Traits.TileDisabler) ? CoverOrder : PieceOrder;

    /// <summary>
    /// SurfaceTemplates holds the same value for its slices, so the two should move together.
    /// </summary>
    private const int FloorOrder = 2;
    /// <summary>
    /// Also the order FieldGeneratorTemplates and FruitBoxTemplates give their main pictures.
    /// </summary>
    private const int PieceOrder = 11;
    /// <summary>
    /// Above the pieces at 11 and the icons and figs at 12.
    /// </summary>
    private const int CoverOrder = 14;

    // The pictures of layers and shapes are numbered or sized, and put together here.
    private static string Art(string name) => "art/match3/" + name;
}
