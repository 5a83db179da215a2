using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>
/// Reads every level of a content folder in file order, NNN.level being level NNN; a refused file stays in its place
/// as null, so the levels after it keep their numbers.
/// </summary>
[Need]
public interface ILevelFolders
{
    IReadOnlyList<Level?> Load(string folder);
}

/// <summary>The catalogue of level lists and pieces this run plays; none before the content that builds it is installed.</summary>
[Need]
public interface ILevelCatalogue
{
    LevelsData? Levels { get; }
}

/// <summary>The draw order of a piece's picture, which only the scenes that draw the pictures know how to change.</summary>
[Need]
public interface IPictureOrder
{
    int Get(IColorTarget picture);

    void Set(IColorTarget picture, int order);
}
