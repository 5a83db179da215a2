using Glimmerdale.Engine;
using Glimmerdale.Game.Core;

namespace Glimmerdale.Game.Island;

/// <summary>The island's layouts by screen aspect.</summary>
public class ScreenSizesData
{
    private ScreenSizedDictionary m_screenSizesDict = [];

    public ScreenSizedDictionary ScreenSizesDict { get => m_screenSizesDict; set => m_screenSizesDict = value; }
}

/// <summary>Moves a location background's four corner pieces to where the screen's shape wants them.</summary>
public sealed class BackgroundResizer : Component
{
    public CornersGameobjectsDictionary m_cornerGameObjectsDictionary = [];

    /// <summary>A screen shape the table lacks, or a corner its entry lacks, leaves the pieces where the template put them.</summary>
    public void Init(ScreenSizesData screenSizesData, double roundedAspect)
    {
        if (!screenSizesData.ScreenSizesDict.TryGetValue(roundedAspect, out var screen))
        {
            return;
        }

        foreach (var (corner, piece) in m_cornerGameObjectsDictionary)
        {
            if (piece is not null && screen.EnvironmentPositionsData.Find(data => data.CornerType == corner) is { } place)
            {
                piece.Position = place.Position;
            }
        }
    }

    public class CornersGameobjectsDictionary : SerializableDictionary<CornersType, Transform?>;
}
