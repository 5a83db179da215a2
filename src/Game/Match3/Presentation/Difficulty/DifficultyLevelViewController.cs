/*
 * Paints lists of images and labels from one difficulty's set of sprites and colours. Enabling the
 * component runs Apply, which asks LevelOf for a level, takes that difficulty's entry from the
 * shared table and hands each sprite to Set with its list. The chosen look isn't stored, so a
 * change of level shows only when Apply runs again.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Ornica.Match3.UI;

/// <summary>Dresses a screen in the coming level's difficulty each time it is shown; past the last level, in the default look.</summary>
public sealed class DifficultyLevelViewController : Component
{
    public List<Image> match3PanelsList = [];
    public List<Image> frames2PxList = [];
    public List<Image> frames8PxList = [];
    public List<Image> backgroundsList = [];
    public List<Image> smallBackgroundsList = [];
    public List<Image> checkBoxesList = [];
    public List<Image> powerUpButtonsList = [];
    public List<Label> popupTextList = [];
    public Label? match3PanelLevelText;
    public Label? match3PanelCounterText;

    /// <summary>The level whose look is worn; the coming one unless the screen says otherwise.</summary>
    public Func<Level?> LevelOf = DifficultyLevelResourcesViewData.ComingLevel;

    public override void OnEnabled() => Apply();

    public void Apply()
    {
        var data = DifficultyLevelResourcesViewData.Instance;
        // No level takes the default look here; a level whose difficulty has no entry gets the
        // same default inside GetResources.
        var look = LevelOf() is { } level ? data.GetResources(level.DifficultyType) : data.defaultResources;
        Set(match3PanelsList, look.match3Panel);
        Set(frames2PxList, look.frame2Px);
        Set(frames8PxList, look.frame8Px);
        Set(backgroundsList, look.background);
        Set(smallBackgroundsList, look.smallBackground);
        Set(checkBoxesList, look.checkBox);
        Set(powerUpButtonsList, look.powerUpButton);
        // Colours are written without a check: one the look leaves unset is white and paints its
        // labels white.
        foreach (var label in popupTextList)
        {
            label.Color = look.popupColorText;
        }

        if (match3PanelCounterText != null)
        {
            match3PanelCounterText.Color = look.math3PanelCounterText;
        }

        if (match3PanelLevelText != null)
        {
            match3PanelLevelText.Color = look.math3PanelLevelText;
        }
    }

    private static void Set(List<Image> images, Sprite? sprite)
    {
        // A look without this sprite leaves the images alone, so they keep whatever picture they
        // last had.
        if (sprite == null)
        {
            return;
        }

        foreach (var image in images)
        {
            image.Sprite = sprite;
        }
    }
}
