using System.Globalization;

namespace Ornica.Match3;

/// <summary>Which level designer made a level; the number after the last underscore is the id written into the level.</summary>
public sealed class DesignerID
{
    public Designer DesignerId;

    /// <summary>The level designers, each named with the numeric id it stands for.</summary>
    public enum Designer
    {
        DESIGNER_1 = 0,
        DESIGNER_3 = 1,
        DESIGNER_5 = 2,
        DESIGNER_7 = 3,
        DESIGNER_13 = 4,
        DESIGNER_31 = 5,
        DESIGNER_33 = 6,
        DESIGNER_966 = 7,
        DESIGNER_996 = 8,
        DESIGNER_997 = 9,
        DESIGNER_998 = 10,
        DESIGNER_999 = 11,
        UNKNOWN_77 = 12,
        UNKNOWN_78 = 13,
        UNKNOWN_79 = 14,
    }

    public int GetDesignerID()
    {
        var name = DesignerId.ToString();
        return int.Parse(name[(name.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture);
    }
}
