using System.Globalization;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.Core.Common;

/// <summary>Alpha and month-name helpers for labels and pictures.</summary>
public static class UIUtility
{
    public static void SetFade(Graphic graphic, float fade) => graphic.Color = graphic.Color with { A = fade };

    /// <summary>The full month name of the date in the culture named by a code ("en", "fr-FR"); invariant when unknown.</summary>
    public static string ToMonthName(DateTime dateTime, string culture)
    {
        CultureInfo info;
        try
        {
            info = CultureInfo.GetCultureInfo(culture);
        }
        catch (CultureNotFoundException)
        {
            info = CultureInfo.InvariantCulture;
        }

        return info.DateTimeFormat.GetMonthName(dateTime.Month);
    }
}
