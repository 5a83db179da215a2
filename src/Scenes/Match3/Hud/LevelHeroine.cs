/*
 * Builds the heroine's canvas, her three pose rigs and the marks she can stand at, then returns
 * the controller that holds them. LevelHud.Build calls it once the panels are built, keeps the
 * result as the HUD's Character and gives it the board frame's column insets. Nothing is shown or
 * moved here: the controller receives only references.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.Lobby.Tutorial;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Match3.UI;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>Tessa beside the board in her three poses, on a canvas of her own above the level's windows.</summary>
public static class LevelHeroine
{
    public const string Figure = "tessa";
    public const float Height = 560;
    /// <summary>
    /// X values count from the stage, which is anchored at the screen's middle; the 4x3 variants
    /// lie nearer to it, as -230 against -380.
    /// </summary>
    public const float OffscreenX = 1500;
    public const float StartX = -380;
    public const float StartX4x3 = -230;
    public const float LostX = -760;
    public const float LostX4x3 = -600;
    public const float WinX = 640;
    public const float WinX4x3 = 500;
    private const int SortingOrder = LevelPopups.PopupsSortingOrder + 50;

    public static CharacterAnimationController Build()
    {
        var canvasNode = Node.CreateUI("CharacterCanvas");
        canvasNode.Layer = Layers.UI;
        canvasNode.AddComponent<Canvas>().SortingOrder = SortingOrder;

        var stage = Kit.Ui("Stage", canvasNode, 10, 10);
        // Anchored to the bottom edge's middle, 560 / 2 - 30 = 250 units up.
        LevelHud.Anchor(stage, new Vector2(0.5f, 0), new Vector2(0, (Height / 2) - 30));
        var character = stage.AddComponent<CharacterAnimationController>();
        // The poses share this one parent, so moving it carries whichever is active; it starts at
        // the left offscreen mark's x.
        var image = Kit.Ui("Heroine", stage, 10, 10).At(-OffscreenX, 0);
        character._image = image.Transform;
        character._levelStart = SpeakerRig.Build(Figure, speaking: true, surprised: false, Height, image);
        // A win is a joy, not a fright: she grins rather than gasps.
        character._levelWin = SpeakerRig.Build(Figure, speaking: true, surprised: false, Height, image, delighted: true);
        character._levelLost = SpeakerRig.Build(Figure, speaking: false, surprised: false, Height, image);
        // All poses start inactive, so none shows until one is activated.
        character._levelStart.SetActive(false);
        character._levelWin.SetActive(false);
        character._levelLost.SetActive(false);

        character._offscreenPositionLeft = Mark(stage, "OffscreenLeft", -OffscreenX);
        character._offscreenPositionRight = Mark(stage, "OffscreenRight", OffscreenX);
        character._startPosition = Mark(stage, "Start", StartX);
        character._startPosition4x3 = Mark(stage, "Start4x3", StartX4x3);
        character._lostPosition = Mark(stage, "Lost", LostX);
        character._lostPosition4x3 = Mark(stage, "Lost4x3", LostX4x3);
        character._winPosition = Mark(stage, "Win", WinX);
        character._winPosition4x3 = Mark(stage, "Win4x3", WinX4x3);
        return character;
    }

    /// <summary>
    /// Marks are empty nodes under the heroine's own parent, so their local positions compare
    /// directly with hers.
    /// </summary>
    private static Transform Mark(Node stage, string name, float x) => Kit.Ui(name, stage, 1, 1).At(x, 0).Transform;
}
