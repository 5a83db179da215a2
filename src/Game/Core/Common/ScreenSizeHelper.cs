using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Core.Common;

/// <summary>Whether the screen is a phone's or a tablet's, told by its aspect.</summary>
public static class ScreenSizeHelper
{
    public const double TABLET_ASPECT_RATIO = 1.33;
    public const int ASPECT_SIGNS_LENGTH = 2;

    public enum DeviceScreenType
    {
        Phone = 0,
        Tablet = 1,
    }

    public static DeviceScreenType GetCurrentDeviceScreenType() => GetDeviceScreenType(Screen.Width, Screen.Height);

    /// <summary>Exactly 1.33 after rounding to two places (ties to even) is a tablet; anything else a phone.</summary>
    public static DeviceScreenType GetDeviceScreenType(int width, int height)
    {
        if (height <= 0)
        {
            return DeviceScreenType.Phone;
        }

        var aspect = Math.Round((double)width / height, ASPECT_SIGNS_LENGTH, MidpointRounding.ToEven);
        return aspect == TABLET_ASPECT_RATIO ? DeviceScreenType.Tablet : DeviceScreenType.Phone;
    }
}
