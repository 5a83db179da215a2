/*
 * Carries what an opening signal asks of the message bubble.
 */
using System.Numerics;

namespace Ornica.Models.Data;

/// <summary>How an anchored message bubble is set up.</summary>
public class SmallDialogSetting
{
    public bool hasAssistant;
    public bool isTutorialMode;
    public string? termMessage;
    public Vector2 offset;
    public AnchorType anchor;
    public AssistantSize assistantSize;
}

/// <summary>
/// The sides are bits that combine into corners: Left | Up is 1 | 4 = 5.
/// </summary>
public enum AnchorType
{
    Center = 0,
    Left = 1,
    Right = 2,
    Up = 4,
    Down = 8,
}

public enum AssistantSize
{
    Nope = 0,
    Avatar = 1,
    Mid = 2,
    Big = 3,
}
