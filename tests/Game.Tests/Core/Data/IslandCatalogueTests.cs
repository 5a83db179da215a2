/*
 * Writes the island's authored tables to text with ModelJson, reads them back and looks entries up
 * by their enum keys, so a table that lost a key or a default would show here. A second test
 * drives the older map's marks through their buttons and moves background corners by screen ratio.
 * Each test builds its own tables and nodes in memory; neither uses DataScope, so the class stays
 * out of the shared data collection.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.UI;
using Ornica.Meta.Utility;
using Ornica.UI;
using IslandLocation = Ornica.Meta.ScriptableObjects.Locations.LocationType;

namespace Glimmerdale.Game.Tests.Core.Data;

public sealed class IslandCatalogueTests
{
    [Fact]
    public void The_islands_lines_shop_and_tutorial_tables_read_back_by_their_keys_from_their_stored_text()
    {
        var lines = new DialogsData { TimeToFadeDialogWindow = 4 };
        lines.DialogDictionary[DialogType.Touch] = new() { DialogType = DialogType.Touch, DialogItems = [new() { key = "T_1", animationTrigger = "wave" }] };
        lines.DialogBirdsDictionary[BirdType.Toucan] = new() { DialogType = BirdType.Toucan, DialogItems = [new() { key = "Birds/TOUCAN_1" }] };
        var story = new HardDialogsData();
        // Ray speaks second and L2_LOU speaks twice, so the cast list read later must reorder the
        // speakers as well as drop the repeat.
        story.DialogDictionary[BirdsDialogType.BuyLu] = new BirdsDialogInfo
        {
            DialogType = BirdsDialogType.BuyLu,
            DialogItems = [new() { birdName = CharacterNameType.L2_LOU, key = "a" }, new() { birdName = CharacterNameType.Ray, key = "b" }, new() { birdName = CharacterNameType.L2_LOU, key = "c" }],
        };
        // No dialog state is given, so the Start expected after the round trip is the default.
        story.QuestsDictionary[QuestType.Radio] = new() { DialogType = QuestType.Radio };
        // Shop items sit two keys deep, by location and then by tab, so both levels of enum keys
        // must survive.
        var shop = new GeneralInGameShopInfo();
        shop.ShopInfoDict[IslandLocation.Waterfall] = new();
        shop.ShopInfoDict[IslandLocation.Waterfall].ShopTabInfoDict[ShopTabType.Organic] = new()
        {
            TabType = ShopTabType.Organic,
            ShopItemsList = [new() { ItemType = ItemType.Organic, Cost = 120, HappinessPointsToOpen = 30, PrefabPath = "Decor/Palm" }],
        };
        var tutorial = new MetaTutorialData();
        tutorial.TutorialBlocksDictionary[MetaTutorialState.ShowHappinessBar] = new() { TutorialItemsList = [new() { WindowType = DialogWindowType.UI }] };
        // The table is itself the dictionary, not an object holding one, so this covers a
        // different shape of root.
        var birds = new BirdsPrefabsDictionary { [BirdType.Lori] = new() { buyDialogData = new() { DialogItems = [new() { key = "x" }] } } };

        var linesBack = ModelJson.FromJson<DialogsData>(ModelJson.ToJson(lines))!;
        var storyBack = ModelJson.FromJson<HardDialogsData>(ModelJson.ToJson(story))!;
        var shopBack = ModelJson.FromJson<GeneralInGameShopInfo>(ModelJson.ToJson(shop))!;
        // The text is kept in a variable because it is searched below as well as read back.
        var tutorialText = ModelJson.ToJson(tutorial);
        var tutorialBack = ModelJson.FromJson<MetaTutorialData>(tutorialText)!;
        var birdsBack = ModelJson.FromJson<BirdsPrefabsDictionary>(ModelJson.ToJson(birds))!;

        Assert.Equal(("wave", 4f), (Assert.Single(linesBack.GetDialogItems(DialogType.Touch)!).animationTrigger, linesBack.TimeToFadeDialogWindow));
        Assert.Equal("Birds/TOUCAN_1", Assert.Single(linesBack.GetBirdsDialogItems(BirdType.Toucan)!).key);
        // A key that was never stored gives null instead of throwing.
        Assert.Null(linesBack.GetDialogItems(DialogType.Hunger));
        // Ray comes first although L2_LOU opens the dialog, and L2_LOU is listed once for two
        // lines.
        Assert.Equal([CharacterNameType.Ray, CharacterNameType.L2_LOU], storyBack.GetDialogInfo(BirdsDialogType.BuyLu)!.GetAllCharactersInDialog());
        Assert.Null(storyBack.GetDialogItems(BirdsDialogType.PreBuyLu));
        Assert.Equal(QuestDialogState.Start, storyBack.QuestsDictionary[QuestType.Radio].CurentDialogState);
        var palm = Assert.Single(shopBack.ShopInfoDict[IslandLocation.Waterfall].ShopTabInfoDict[ShopTabType.Organic].ShopItemsList);
        // MaxCount was not set above; 1 is its default.
        Assert.Equal((120, "Decor/Palm", 1), (palm.Cost, palm.PrefabPath, palm.MaxCount));
        // The threshold of 30 is inclusive: 29 points keep the item shut and 30 open it.
        Assert.Equal((false, true), (palm.IsUnlockedByHappinessPoints(29), palm.IsUnlockedByHappinessPoints(30)));
        var step = Assert.Single(tutorialBack.TutorialBlocksDictionary[MetaTutorialState.ShowHappinessBar].TutorialItemsList);
        Assert.Equal((DialogWindowType.UI, false), (step.WindowType, step.HasAction));
        // This name must stay out of the written text, which reading the table back could not
        // reveal.
        Assert.DoesNotContain("ShowNamePopup", tutorialText, StringComparison.Ordinal);
        Assert.Equal("x", Assert.Single(birdsBack[BirdType.Lori].buyDialogData!.DialogItems).key);

        // A dialog in which the guide never speaks still opens with the guide.
        Assert.Equal([CharacterNameType.Ray, CharacterNameType.Crab], new HardDialogBaseInfo { DialogItems = [new() { birdName = CharacterNameType.Crab }] }.GetAllCharactersInDialog());
    }

    [Fact]
    public void The_older_map_opens_only_the_listed_marks_and_the_corners_follow_the_screen_shape()
    {
        using var host = new HeadlessHost(failOnError: true);
        var map = Node.CreateUI("Map").AddComponent<LocationsUIContoller>();
        var marks = new Dictionary<IslandLocation, LocationMarkUIController>();
        // Harbor gets a mark and a button like the others but is left out of the list given to
        // Init, so it stands for a closed location.
        foreach (var location in new[] { IslandLocation.ParrotsTree, IslandLocation.Waterfall, IslandLocation.Harbor })
        {
            var node = Node.CreateUI(location.ToString(), map.Node);
            node.AddComponent<ButtonOnClickController>();
            marks[location] = map.m_locationsMarksDictionary[location] = node.AddComponent<LocationMarkUIController>();
        }

        var chosen = new List<IslandLocation>();
        map.Init([IslandLocation.ParrotsTree, IslandLocation.Waterfall], chosen.Add, IslandLocation.Waterfall, null);
        // Both buttons are pressed. Only Waterfall may reach the callback, so the closed mark has
        // to swallow its click.
        marks[IslandLocation.Waterfall].m_buttonController!.onClick.Invoke();
        marks[IslandLocation.Harbor].m_buttonController!.onClick.Invoke();
        Assert.Equal([IslandLocation.Waterfall], chosen);

        var resizer = new Node("Background").AddComponent<BackgroundResizer>();
        var upLeft = new Node("UpLeft", resizer.Node).Transform;
        var downLeft = new Node("DownLeft", resizer.Node).Transform;
        // A position other than zero lets the last check tell an untouched corner from one reset
        // to the origin.
        downLeft.Position = new Vector3(1, 1, 0);
        resizer.m_cornerGameObjectsDictionary[CornersType.UpLeft] = upLeft;
        resizer.m_cornerGameObjectsDictionary[CornersType.DownLeft] = downLeft;
        var table = new ScreenSizesData();
        // The table has one ratio and one corner, leaving both a missing ratio and a missing
        // corner to test.
        table.ScreenSizesDict[1.778] = new() { EnvironmentPositionsData = [new() { CornerType = CornersType.UpLeft, Position = new Vector3(-9, 5, 0) }] };

        // 1.333 has no entry, so the corner stays at the origin where it began.
        resizer.Init(table, 1.333);
        Assert.Equal(Vector3.Zero, upLeft.Position);
        resizer.Init(table, 1.778);
        // At 1.778 UpLeft takes its listed place, while DownLeft, absent from the entry, keeps (1,
        // 1, 0).
        Assert.Equal((new Vector3(-9, 5, 0), new Vector3(1, 1, 0)), (upLeft.Position, downLeft.Position));
    }
}
