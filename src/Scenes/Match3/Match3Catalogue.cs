/*
 * Builds the match-3 piece catalogue and the match formulas, and registers them with the content
 * system. Install must run before Data or Piece is used, since Data loads what Install registered
 * and throws if there is nothing. Build turns the Tiles and Boosters tables into families and
 * entities, adds goal-only entities, then lets the behaviour, butterfly and blocker code extend
 * the same LevelsData. Formulas looks its boosters up by name in that catalogue, and FormulasOf
 * keeps the resulting list for as long as the catalogue stays the same.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Scenes.Match3;

/// <summary>Every piece type, family and match formula of the game ("ScriptableObjects/LevelsData", "MatchFormula").</summary>
public static class Match3Catalogue
{
    /// <summary>
    /// The key under which Install registers Build and from which Data loads, so both sides must
    /// use this constant.
    /// </summary>
    public const string LevelsDataPath = "ScriptableObjects/LevelsData";
    public const string FormulaFolder = "MatchFormula";
    /// <summary>
    /// Ends with a slash because PieceTemplates appends the piece's name directly to it.
    /// </summary>
    public const string PieceTemplateFolder = "Prefabs/Match3/Pieces/";

    // Each tile with the burst it leaves when it is matched, in its own colour.
    private static readonly (string Name, Enumerations.TileType Colour, string Art, FXType Burst)[] Tiles =
    [
        ("Red", Enumerations.TileType.Red, Pictures.Match3.TileRed, FXType.TileDieRed),
        ("Blue", Enumerations.TileType.Blue, Pictures.Match3.TileBlue, FXType.TileDieBlue),
        ("Green", Enumerations.TileType.Green, Pictures.Match3.TileGreen, FXType.TileDieGreen),
        ("White", Enumerations.TileType.White, Pictures.Match3.TileWhite, FXType.TileDieWhite),
        ("Yellow", Enumerations.TileType.Yellow, Pictures.Match3.TileYellow, FXType.TileDieYellow),
        ("Cyan", Enumerations.TileType.Cyan, Pictures.Match3.TileCyan, FXType.TileDieCyan),
        ("Magenta", Enumerations.TileType.Magenta, Pictures.Match3.TilePurple, FXType.TileDieMagenta),
    ];

    /// <summary>
    /// Each name becomes the entity's, its family's and its template's, and Formulas finds boosters
    /// by it, so a rename here has to be followed there. Bombs that differ in kind may share a
    /// picture.
    /// </summary>
    private static readonly (string Name, BoosterType Kind, string Art)[] Boosters =
    [
        ("Bird", BoosterType.Bird, Pictures.Match3.BoosterBird),
        ("RocketHorizontal", BoosterType.RocketHorizontal, Pictures.Match3.BoosterRocketHorizontal),
        ("RocketVertical", BoosterType.RocketVertical, Pictures.Match3.BoosterRocketVertical),
        ("BombVertical", BoosterType.BombVertical, Pictures.Match3.BoosterBomb),
        ("BombHorizontal", BoosterType.BombHorizontal, Pictures.Match3.BoosterBomb),
        ("BombWin", BoosterType.BombWin, Pictures.Match3.BoosterBomb),
        ("BombWinBig", BoosterType.BombWinBig, Pictures.Match3.BoosterBombBig),
        ("BombWinMega", BoosterType.BombWinMega, Pictures.Match3.BoosterBombMega),
        ("MagicBall", BoosterType.MagicBall, Pictures.Match3.BoosterMagicBall),
    ];

    /// <summary>
    /// Makes Install run its registrations once; later calls return at once.
    /// </summary>
    private static bool _installed;
    /// <summary>
    /// The formulas stored together with the catalogue they were made from, so that FormulasOf can
    /// tell when they belong to another one.
    /// </summary>
    private static (LevelsData Data, List<MatchFormulaPattern> Formulas)? _formulas;

    /// <summary>
    /// Drops the cached formulas when static state is reset, so they don't hold on to the pieces of
    /// an earlier run.
    /// </summary>
    static Match3Catalogue() => StaticState.Register(() => _formulas = null);

    /// <summary>Registers the catalogue, the formulas, the piece templates and the level loader with the content system.</summary>
    public static void Install()
    {
        if (_installed)
        {
            return;
        }

        _installed = true;
        BoardPictures.Install();
        // Build is handed over as a method, not called here.
        Resources.Register(LevelsDataPath, Build);
        Resources.Register(PlayerStats.ResourcePath, PlayerStatsContent.Load);
        ExtraMovesOffers.Register();
        PlayerStatsContent.Register();
        LevelFilesCheck.Register();
        Resources.Register(FXManager.ResourcePath, EffectTemplates.Build);
        GeneratorPalettes.Register();
        Resources.RegisterLoader(LevelFolders.LoadLevel);
        // The lambda puts off reading Data until the formulas are asked for, so registering them
        // doesn't itself need a built catalogue.
        MatchFormulaCatalog.Register(FormulaFolder, () => FormulasOf(Data));
    }

    /// <summary>The shared catalogue of this run.</summary>
    public static LevelsData Data => Resources.Load<LevelsData>(LevelsDataPath) ?? throw new InvalidOperationException("The piece catalogue is not installed");

    /// <summary>
    /// For names that must exist: an unknown one throws here, while Data.FindEntity gives null,
    /// which the level parser's lookup passes on.
    /// </summary>
    public static Entity Piece(string name) => Data.FindEntity(name) ?? throw new KeyNotFoundException($"There is no piece called '{name}'");

    /// <summary>
    /// Fills a local catalogue and returns it only when complete. Helpers receive it as an
    /// argument, because Data would ask the content system for the very catalogue being built.
    /// </summary>
    private static LevelsData Build()
    {
        var data = new LevelsData();
        // One behaviour object serves all tile colours, so anything stored in it would be shared
        // between them.
        var tileBehaviour = new TileBehaviour();
        foreach (var (name, colour, art, burst) in Tiles)
        {
            // Each tile has a family of its own under the same name. For "Red", the family and the
            // entity are both called "Red" and share one picture.
            var family = new EntityFamily { name = name, EntityType = Enumerations.EntityType.Tile, PreviewSprite = art };
            data.AllEntityFamilies.Add(family);
            data.AllEntities.Add(new Entity
            {
                name = name,
                TileType = colour,
                Type = Enumerations.EntityType.Tile,
                Family = family,
                ObjectiveSprite = art,
                Behaviour = tileBehaviour,
                FXDeath = burst,
                AffixGravity = true,
                AffixCondition = true,
                AffixBezier = true,
                AffixSand = true,
                FieldPriority = 10,
                PieceTemplate = PieceTemplates.Tile(name, art),
            });
        }

        // Kept in a variable because the goal entity below must point to this same family object.
        var anyBooster = new EntityFamily { name = "BoosterAny", EntityType = Enumerations.EntityType.BoosterAny, BoosterType = BoosterType.Any };
        data.AllEntityFamilies.Add(anyBooster);
        foreach (var (name, kind, art) in Boosters)
        {
            var family = new EntityFamily { name = name, EntityType = Enumerations.EntityType.Booster, BoosterType = kind };
            data.AllEntityFamilies.Add(family);
            data.AllEntities.Add(new Entity
            {
                name = name,
                Type = Enumerations.EntityType.Booster,
                Booster = kind,
                Family = family,
                ObjectiveSprite = art,
                AffixGravity = true,
                AffixCondition = true,
                AffixDestructible = true,
                FieldPriority = 12,
                PieceTemplate = PieceTemplates.Booster(name, art),
            });
        }

        // Booster goals: a level asks for boosters fired (goal RocketAny 6) rather than for pieces destroyed. These
        // entities are never placed; a goal names them, and the slot shows the booster's picture.
        var goalBoosters = new (EntityFamily Family, string Art)[]
        {
            (anyBooster, Pictures.Match3.BoosterMagicBall),
            (new EntityFamily { name = "RocketAny", EntityType = Enumerations.EntityType.Booster, BoosterType = BoosterType.RocketAny }, Pictures.Match3.BoosterRocketHorizontal),
            (new EntityFamily { name = "BombAny", EntityType = Enumerations.EntityType.Booster, BoosterType = BoosterType.BombAny }, Pictures.Match3.BoosterBomb),
        };
        foreach (var (family, art) in goalBoosters)
        {
            // The BoosterAny family was already added above, so adding it again would list it
            // twice; the RocketAny and BombAny families are new and go in here.
            if (family != anyBooster)
            {
                data.AllEntityFamilies.Add(family);
            }

            // Typed apart from the boosters, so no spawn, field or gift palette ever offers one.
            data.AllEntities.Add(new Entity { name = family.name, Type = Enumerations.EntityType.BoosterAny, Booster = family.BoosterType, Family = family, ObjectiveSprite = art });
        }

        // These come after the tiles, boosters and goals, so the code they call finds those
        // entities already in data.
        BoosterBehaviours.Attach(data);
        ButterflyCatalogue.Attach(data, Resources.Load<Node>(BoosterBehaviours.BallControllerPath));
        BlockerCatalogue.Attach(data);
        return data;
    }

    /// <summary>The eight shapes: the line of three makes nothing, larger shapes rank higher and make boosters.</summary>
    private static IEnumerable<MatchFormulaPattern> Formulas(LevelsData data)
    {
        // Turns names into the catalogue's own entities, in the order given. The names must match
        // entries of Boosters exactly, since the null-forgiving mark does no check at run time.
        Entity[] Make(params string[] names) => names.Select(n => data.FindEntity(n)!).ToArray();
        yield return Pattern("Match3", new MatchThreeBehaviour { Priority = 0 });
        // The rocket lies across the match: four in a row offer the vertical rocket, four in a
        // column the horizontal one, with the bird as a second entry.
        yield return Pattern("Match4Horizontal", new MatchFourHorizontalBehaviour { Priority = 2, Booster = Make("RocketVertical") });
        yield return Pattern("Match4Vertical", new MatchFourVerticalBehaviour { Priority = 2, Booster = Make("RocketHorizontal", "Bird") });
        // Shapes with equal priority, such as L and T at 4, rank the same; a line of five ranks
        // above both at 5.
        yield return Pattern("Match5L", new MatchFiveLBehaviour { Priority = 4, Booster = Make("BombVertical") });
        yield return Pattern("Match5T", new MatchFiveTBehaviour { Priority = 4, Booster = Make("BombHorizontal") });
        yield return Pattern("Match5Line", new MatchFiveBehaviour { Priority = 5, Booster = Make("MagicBall") });
        yield return Pattern("Match6", new MatchSixBehaviour { Priority = 6, Booster = Make("BombHorizontal") });
        yield return Pattern("Match7", new MatchSevenBehaviour { Priority = 7, Booster = Make("MagicBall") });
    }

    /// <summary>The formulas belong to one catalogue: their boosters are its pieces.</summary>
    private static List<MatchFormulaPattern> FormulasOf(LevelsData data)
    {
        // Rebuilds when nothing is cached or the catalogue differs. The first call builds the
        // list, a second call with the same data returns that same list, and a call with a new
        // catalogue builds again, so that boosters come from the current pieces.
        if (_formulas is not { } cached || cached.Data != data)
        {
            // ToList runs the iterator once; without it each pass over the formulas would create
            // new pattern and behaviour objects.
            _formulas = (data, Formulas(data).ToList());
        }

        return _formulas.Value.Formulas;
    }

    private static MatchFormulaPattern Pattern(string name, MatchFormulaBehaviour behaviour) => new() { name = name, FormulaBehaviour = behaviour };

}
