using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Common;
using Ornica.Match3.UI;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>
/// The three looks of a level by difficulty: the kit's teal for a normal level, berry for a hard one and plum for a very
/// hard one, on the frames, panels and power-up buttons around the level. The lobby's Play wears green for a normal level
/// and the frame's shade for a harder one.
/// </summary>
public static class DifficultyLooks
{
    public static void Register() =>
        Resources.Register(DifficultyLevelResourcesViewData.ResourcePath, () => new DifficultyLevelResourcesViewData
        {
            defaultResources = Look("normal", KitLook.Teal, KitLook.Gold, KitLook.TextOnCream, KitLook.Heading, KitLook.Green),
            difficultyLevelViewConfig = new DifficultyLevelViewConfig
            {
                [Enumerations.DifficultyType.Hard] = Look("hard", KitLook.Berry, KitLook.Berry, KitLook.Berry.Outline, KitLook.Berry.Outline, KitLook.Berry),
                [Enumerations.DifficultyType.VeryHard] = Look("very-hard", KitLook.Plum, KitLook.Plum, KitLook.Plum.Outline, KitLook.Plum.Outline, KitLook.Plum),
            },
        });

    private static DifficultyLevelResources Look(string name, KitShade frame, KitShade button, Color text, Color heading, KitShade play) => new()
    {
        match3Panel = Sprite.FromDrawing($"difficulty/{name}/panel", 860, 760, (c, r) => KitPaint.Window(c, r, frame), margin: 0.06f),
        frame2Px = KitSprites.Inset,
        frame8Px = Sprite.FromDrawing($"difficulty/{name}/frame", 860, 760, (c, r) => KitPaint.Window(c, r, frame), margin: 0.06f),
        background = Sprite.FromDrawing($"difficulty/{name}/background", 380, 760, (c, r) => KitPaint.Window(c, r, frame)),
        smallBackground = KitSprites.Inset,
        checkBox = LevelHud.SpriteAt(Pictures.Icons.Check),
        powerUpButton = KitSprites.Ball(button),
        playButton = KitSprites.Button(play, false),
        popupColorText = text,
        math3PanelLevelText = heading,
        math3PanelCounterText = text,
    };
}
