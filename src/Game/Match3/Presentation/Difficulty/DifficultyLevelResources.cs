using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Ornica.Common;

namespace Ornica.Match3.UI;

/// <summary>One difficulty's look: the pictures of panels, frames, backgrounds, marks and buttons, and three text colours.</summary>
public sealed class DifficultyLevelResources
{
    public Sprite? match3Panel;
    public Sprite? frame2Px;
    public Sprite? frame8Px;
    public Sprite? background;
    public Sprite? smallBackground;
    public Sprite? checkBox;
    public Sprite? powerUpButton;
    public Sprite? playButton;
    public Color popupColorText = Color.White;
    public Color math3PanelLevelText = Color.White;
    public Color math3PanelCounterText = Color.White;
}

/// <summary>The looks by difficulty.</summary>
public sealed class DifficultyLevelViewConfig : SerializableDictionary<Enumerations.DifficultyType, DifficultyLevelResources>;

/// <summary>The table of difficulty looks, loaded once from its resource path; a difficulty without its own look takes the default.</summary>
public sealed class DifficultyLevelResourcesViewData
{
    public const string ResourcePath = "DifficultyLevelResourcesViewData";

    private static DifficultyLevelResourcesViewData? _instance;

    static DifficultyLevelResourcesViewData() => StaticState.Register(() => _instance = null);

    public DifficultyLevelResources defaultResources = new();
    public DifficultyLevelViewConfig difficultyLevelViewConfig = new();

    public static DifficultyLevelResourcesViewData Instance =>
        _instance ??= Resources.Load<DifficultyLevelResourcesViewData>(ResourcePath) ?? new DifficultyLevelResourcesViewData();

    public DifficultyLevelResources GetResources(Enumerations.DifficultyType difficultyType) =>
        difficultyLevelViewConfig.GetValueOrDefault(difficultyType) ?? defaultResources;

    /// <summary>The coming level as the level-start window finds it; none past the end of the list in force.</summary>
    public static Level? ComingLevel() => Ornica.UI.StartLevelUIController.NextLevel(Ornica.Models.PlayerModel.Instance);
}
