/*
 * Resolves stored names by an ordinal, case-sensitive search of the catalogue, which is fetched
 * again for each lookup rather than cached.
 */
using Glimmerdale.Engine;
using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>Names back to pieces and families, through the catalogue of the level lists.</summary>
public static class ContrainerHelper
{
    public const string CataloguePath = "ScriptableObjects/LevelsData";

    private static LevelsData? Catalogue => Container.Need<ILevelCatalogue>().Levels;

    /// <summary>
    /// Null results from a null name, absent level lists or no match; among duplicate names the
    /// first wins.
    /// </summary>
    public static Entity? GetEntity(string? name) =>
        name == null ? null : Catalogue?.AllEntities.FirstOrDefault(e => string.Equals(e.name, name, StringComparison.Ordinal));

    public static EntityFamily? GetEntityFamily(string? name) =>
        name == null ? null : Catalogue?.AllEntityFamilies.FirstOrDefault(f => string.Equals(f.name, name, StringComparison.Ordinal));
}
