using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Scenes.UI.Kit;

/// <summary>A three-stop fill with the outline drawn in a dark shade of the same colour.</summary>
public readonly record struct KitShade(Color Top, Color Middle, Color Bottom, Color Outline)
{
    public KitShade Pressed => new(Middle, Bottom, Bottom.Darker(0.1f), Outline);
    public KitShade Hover => new(Top.Lighter(0.25f), Middle.Lighter(0.12f), Bottom.Lighter(0.08f), Outline);
}

/// <summary>The kit's colours and sizes, each named once; every kit piece takes them from here.</summary>
public static class KitLook
{
    // Panel: cream in a teal frame with a gold line.
    public static readonly Color CreamTop = Color.FromHex("#fffaf0");
    public static readonly Color CreamBottom = Color.FromHex("#fbe6c4");
    public static readonly Color GoldLine = Color.FromHex("#f0b84a");
    public static readonly KitShade Teal = new(Color.FromHex("#45d6d0"), Color.FromHex("#2cb8c2"), Color.FromHex("#1794b0"), Color.FromHex("#0b5470"));
    public static readonly Color Inset = Color.FromHex("#f1d5a6");
    public static readonly Color InsetShadow = Color.FromHex("#e2bf86");

    // Colours of buttons and badges.
    public static readonly KitShade Berry = new(Color.FromHex("#ff7f9c"), Color.FromHex("#f25a82"), Color.FromHex("#e0356b"), Color.FromHex("#75103a"));
    public static readonly Color BerryTail = Color.FromHex("#b92257");
    public static readonly KitShade Green = new(Color.FromHex("#b6f24e"), Color.FromHex("#5cc531"), Color.FromHex("#36a02c"), Color.FromHex("#1d6a22"));
    public static readonly KitShade Gold = new(Color.FromHex("#fff0a8"), Color.FromHex("#ffc53d"), Color.FromHex("#e08a12"), Color.FromHex("#8a4a0a"));
    public static readonly KitShade Blue = new(Color.FromHex("#9fd2ff"), Color.FromHex("#2f7df6"), Color.FromHex("#1c3fb8"), Color.FromHex("#10287a"));
    public static readonly KitShade Plum = new(Color.FromHex("#c9a2ff"), Color.FromHex("#8f5ce6"), Color.FromHex("#6334bf"), Color.FromHex("#2f1470"));
    public static readonly KitShade Grey = new(Color.FromHex("#e4e0ea"), Color.FromHex("#b3adbd"), Color.FromHex("#8d8799"), Color.FromHex("#4e4a57"));

    // What a button is for picks its colour, the same in every window: green for the one main action (the default),
    // blue for every other choice, berry like the close button for one that backs out. Grey is only a button that
    // cannot be pressed yet.
    public static readonly KitShade Secondary = Blue;
    public static readonly KitShade Cancel = Berry;

    // Text.
    public static readonly Color TextOnCream = Color.FromHex("#6b3d18");
    public static readonly Color Heading = Color.FromHex("#8a5a2c");
    public static readonly Color TextLight = Color.White;
    public static readonly Color Hint = Color.FromHex("#b89a78");

    // Shadows and dimming.
    public static readonly Color Night = Color.FromHex("#140f3a");
    public const float ShadowAlpha = 0.3f;
    public const float DimAlpha = 0.5f;
    public const float GlossAlpha = 0.6f;

    // Sizes in canvas units (the reference screen is 1920 by 1080).
    public const float FrameRadius = 48;
    public const float FrameWidth = 16;
    public const float OutlineWidth = 5;
    public const float ThinOutline = 3;
    public const float ShadowDrop = 14;
    public const float ButtonDrop = 10;
    public const float ButtonHeight = 130;
    public const float SmallButtonHeight = 96;
    public const float BadgeRadius = 25;
    public const float RibbonHeight = 90;
    public const float RibbonTail = 102;

    /// <summary>How far a ribbon's tails stick out past each end of its box.</summary>
    public const float RibbonReach = RibbonTail * 0.6f;
    public const float InsetRadius = 30;
    public const float TitleSize = 58;
    public const float HeadingSize = 42;
    public const float BodySize = 32;
    public const float ButtonTextSize = 60;
    public const float SmallTextSize = 28;
    public const float TextOutline = 5;
    public const float TextShadowShare = 0.07f;
    public const float Padding = 40;
    public const float TrackHeight = 28;
    public const float KnobRadius = 30;
    public const float FieldHeight = 84;
    public const float TabHeight = 84;
}
