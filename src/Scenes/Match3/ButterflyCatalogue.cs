/*
 * Adds a butterfly entity to the level data for each colour in the table, then gives those
 * entities to the level director. Attach copies the matching traits from the colour's plain tile,
 * so the tiles must be in the data first. Hand finds the butterflies by name and so has to run
 * after Attach.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Scenes.Match3;

/// <summary>One butterfly per tile colour: it matches as its colour, and set free it beams at three cells of the view.</summary>
public static class ButterflyCatalogue
{
    /// <summary>
    /// Colour is the tile's entity name and the stem of the butterfly's; the art may be named
    /// otherwise, as Magenta uses the purple picture.
    /// </summary>
    private static readonly (string Colour, string Art)[] Colours =
    [
        ("Red", Pictures.Match3.ButterflyRed),
        ("Blue", Pictures.Match3.ButterflyBlue),
        ("Green", Pictures.Match3.ButterflyGreen),
        ("White", Pictures.Match3.ButterflyWhite),
        ("Yellow", Pictures.Match3.ButterflyYellow),
        ("Cyan", Pictures.Match3.ButterflyCyan),
        ("Magenta", Pictures.Match3.ButterflyPurple),
    ];

    /// <summary>
    /// One behaviour serves all the colours. Nothing checks for an existing butterfly, so a second
    /// call would add each one again.
    /// </summary>
    public static void Attach(LevelsData data, Node? ballController)
    {
        var behaviour = new ButterflyBehaviour { BallControllerTemplate = ballController };
        foreach (var (colour, art) in Colours)
        {
            var tile = data.FindEntity(colour)!;
            // "Red" becomes "RedButterfly", the name Hand looks up, so the two must change
            // together.
            var name = colour + "Butterfly";
            data.AllEntities.Add(new Entity
            {
                name = name,
                TileType = tile.TileType,
                Type = Enumerations.EntityType.Tile,
                Mechanic = MechanicType.Butterfly,
                Family = tile.Family,
                ObjectiveSprite = tile.ObjectiveSprite,
                Behaviour = behaviour,
                FXDeath = tile.FXDeath,
                AffixGravity = true,
                AffixCondition = true,
                AffixBezier = true,
                AffixSand = true,
                FieldPriority = tile.FieldPriority,
                PieceTemplate = PieceTemplates.Tile(name, art),
            });
        }
    }

    /// <summary>The level director queues these when a colour's count passes the level's number.</summary>
    public static void Hand(LevelProgressDirector director, LevelsData data)
    {
        // A name that is not found leaves null in the director without an error here.
        director.RedButterfly = data.FindEntity("RedButterfly");
        director.BlueButterfly = data.FindEntity("BlueButterfly");
        director.GreenButterfly = data.FindEntity("GreenButterfly");
        director.WhiteButterfly = data.FindEntity("WhiteButterfly");
        director.YellowButterfly = data.FindEntity("YellowButterfly");
        director.CyanButterfly = data.FindEntity("CyanButterfly");
        director.MagentaButterfly = data.FindEntity("MagentaButterfly");
    }
}
