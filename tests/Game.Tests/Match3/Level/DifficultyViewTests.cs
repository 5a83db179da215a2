/*
 * Builds a small screen of one panel, one text and one title, and checks that they take the look
 * and wording of the coming level's difficulty. The level comes from a PlayerModel bound in the
 * project container, and the expected look from DifficultyLevelResourcesViewData. Texts, catalogue
 * and looks are loaded before the screen is made.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Scenes.Match3;
using Glimmerdale.Scenes.Match3.Hud;
using Ornica.Common;
using Ornica.Match3.UI;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The screens around a level wear the coming level's difficulty and name a hard one.</summary>
public sealed class DifficultyViewTests
{
    /// <summary>
    /// Level 13 is looked up in the Christmas list while that event is active. Level 100,000 has no
    /// difficulty, so it gets the default look and no title.
    /// </summary>
    [Theory]
    [InlineData(2, false, Enumerations.DifficultyType.Normal, null)]
    [InlineData(16, false, Enumerations.DifficultyType.Hard, "Hard level")]
    [InlineData(36, false, Enumerations.DifficultyType.VeryHard, "Very hard level")]
    [InlineData(13, true, Enumerations.DifficultyType.Hard, "Hard level")]
    [InlineData(100_000, false, null, null)]
    public void The_look_and_title_follow_the_coming_level_of_the_list_in_force(int level, bool christmas, Enumerations.DifficultyType? look, string? title)
    {
        using var host = new HeadlessHost(1);
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"));
        Match3Catalogue.Install();
        DifficultyLooks.Register();
        var model = new PlayerModel();
        model.SetDefaultData();
        model.level = level;
        if (christmas)
        {
            model.ChristmasEventActive = true;
            model.ChristmasEventProgress.Add(new Ornica.Models.Data.LocationProgress { Match3Levels = level });
        }

        Container.Project.BindInstance(model);
        var screen = new Node("Screen");
        // Kept inactive until the lists and the title are assigned, so that the views come on with
        // everything they need in place.
        screen.SetActive(false);
        var panel = new Node("Panel", screen).AddComponent<Image>();
        var text = new Node("Text", screen).AddComponent<Label>();
        var name = new Node("Title", screen).AddComponent<Label>();
        var view = screen.AddComponent<DifficultyLevelViewController>();
        view.match3PanelsList.Add(panel);
        view.popupTextList.Add(text);
        screen.AddComponent<Match3DifficultyTitleViewController>().title = name;
        screen.SetActive(true);

        // A null look stands for a level without a difficulty and selects the default resources.
        var data = DifficultyLevelResourcesViewData.Instance;
        var expected = look is { } difficulty ? data.GetResources(difficulty) : data.defaultResources;
        Assert.Same(expected.match3Panel, panel.Sprite);
        Assert.Equal(expected.popupColorText, text.Color);
        // For a normal level the title node has to be hidden, not just left blank.
        Assert.Equal(title != null, name.Node.ActiveSelf);
        if (title != null)
        {
            Assert.Equal(title, name.Text);
        }
    }
}
