using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Match3;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The level files of the content folder, read by <see cref="LevelFolders"/>.</summary>
internal sealed class ContentLevelFolders : ILevelFolders
{
    public IReadOnlyList<Level?> Load(string folder) => LevelFolders.LoadList(folder);
}

/// <summary>The catalogue that <see cref="Match3Catalogue"/> registers; none until it is installed.</summary>
internal sealed class ContentLevelCatalogue : ILevelCatalogue
{
    public LevelsData? Levels => Resources.Load<LevelsData>(Match3Catalogue.LevelsDataPath);
}

/// <summary>Board pictures are sprites, which sort by their own order.</summary>
internal sealed class SpriteOrder : IPictureOrder
{
    public int Get(IColorTarget picture) => picture is SpriteRenderer renderer ? renderer.SortingOrder : 0;

    public void Set(IColorTarget picture, int order)
    {
        if (picture is SpriteRenderer renderer)
        {
            renderer.SortingOrder = order;
        }
    }
}
