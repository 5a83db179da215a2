/*
 * Builds the island's stage from single nodes and checks how locations open and change and how
 * decor is restored, bought and dropped. The constructor registers the asset loaders; tests that
 * need a stage set the licence and location flags first and then call Boot, which reads them while
 * it wires up a camera, the decor manager and the LocationChangerManager. The nested Hub takes the
 * real hub's place and writes its calls down in order, so a test can compare the whole sequence.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Tests.Island;

/// <summary>The island's stage as the scene boot builds it: locations, their first visits and changes, and the decor on them.</summary>
[Collection(DataCollection.Name)]
public sealed class IslandStageTests : IDisposable
{
    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;
    /// <summary>
    /// One recorder for the whole test, so its calls pile up over the boot and later changes until
    /// a test clears them.
    /// </summary>
    private readonly Hub _hub = new();

    /// <summary>
    /// The loaders must be registered before Boot, which already loads sprites and prefabs for the
    /// stage.
    /// </summary>
    public IslandStageTests()
    {
        _host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        Sprite.RegisterLoader();
        IslandAssets.Register();
        Glimmerdale.Scenes.Island.IslandWorldScene.Register();
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    private static PlayerData Player => PlayerManager.Instance.PlayerData;

    /// <summary>
    /// Hands out the live record, so a flag set through it before Boot is the one the boot reads.
    /// </summary>
    private static LocationData Location(LocationType type) => PlayerManager.Instance.LocationsData.LocationsInfoDict[type];

    [Fact]
    public void A_first_visit_hides_the_hud_and_a_change_of_location_brings_it_back_once_the_new_stage_is_up()
    {
        Player.IsLicenseAccepted = true;
        Player.CurrentLocation = LocationType.Waterfall;
        var boot = Boot();

        // The visit is marked as done both on the live record and, as the next check shows, by
        // writing the location's file.
        Assert.False(Location(LocationType.Waterfall).IsOpenedFirstTime);
        Assert.True(File.Exists(_data.PathOf(DataManager.LOCATION_02_DATA_JSON_NAME)));
        Assert.Equal(["greets False", "hide hud", "happiness", "visible True", "birds", "location", "init", "tutorial"], _hub.Calls);
        Assert.Equal(4, boot.m_instantiatedGosList.Count);

        // Cleared so that the checks below see only what the change of location asks for.
        _hub.Calls.Clear();
        Player.CurrentLocation = LocationType.Harbor;
        Assert.True(boot.ChangeLocation());
        // A second request is refused while the first is still running.
        Assert.False(boot.ChangeLocation());
        Assert.True(boot.IsChangingLocation);
        _host.RunSeconds(2.2f);

        Assert.False(boot.IsChangingLocation);
        // Still four: the old stage's objects are replaced, not added to.
        Assert.Equal(4, boot.m_instantiatedGosList.Count);
        Assert.Equal(nameof(PrefabType.BranchProps), boot.m_instantiatedGosList[0].Name);
        Assert.Single(Node.FindObjectsOfType<DecorOwner>());
        Assert.Equal("show hud", _hub.Calls[^1]);
        // Harbor is opened for the first time too, so the HUD goes once and is back by the last
        // call.
        Assert.Equal(1, _hub.Calls.Count(call => call == "hide hud"));
        // The hub is set up by the boot alone; a change of location must not do it again.
        Assert.DoesNotContain("init", _hub.Calls);
    }

    /// <summary>
    /// The first row has terms to accept: the guide is hidden, the terms are shown, and acceptance
    /// lets the rest run. In the second the version is not current, so nothing after the guide's
    /// appearance is called.
    /// </summary>
    [Theory]
    [InlineData(false, true, new[] { "visible False", "terms", "visible True", "birds", "location", "init", "tutorial" })]
    [InlineData(true, false, new[] { "visible True" })]
    public void The_hub_and_the_lesson_start_only_after_the_terms_and_a_current_version(bool accepted, bool current, string[] calls)
    {
        Player.IsLicenseAccepted = accepted;
        // Not a first visit, so "hide hud" stays out of the expected lists.
        Location(LocationType.ParrotsTree).IsOpenedFirstTime = false;
        _hub.VersionIsCurrent = current;

        Boot();

        // The greeting and the happiness call are left out, because this test is about what waits
        // for the terms and the version.
        Assert.Equal(calls, _hub.Calls.Where(call => !call.StartsWith("greets", StringComparison.Ordinal) && call != "happiness"));
    }

    /// <summary>
    /// 16/9 is 1.7777..., so two decimals give 1.78 and three give 1.778; 13/6 gives 2.167. The
    /// comparison is exact, so the key has to be rounded as a double: a float 1.778 widened to
    /// double would not match.
    /// </summary>
    [Theory]
    [InlineData(16f / 9, 2, 1.78)]
    [InlineData(16f / 9, 3, 1.778)]
    [InlineData(13f / 6, 3, 2.167)]
    [InlineData(4f / 3, 3, 1.333)]
    public void Screen_shapes_are_keyed_by_the_aspect_rounded_to_its_decimals(float aspect, int decimals, double key) =>
        Assert.Equal(key, BackgroundScaler.AspectKey(aspect, decimals));

    [Fact]
    public void Placed_decor_comes_back_from_the_file_and_a_record_naming_no_decoration_of_the_game_is_kept_but_not_placed()
    {
        Player.IsLicenseAccepted = true;
        var parrots = Location(LocationType.ParrotsTree);
        parrots.IsOpenedFirstTime = false;
        // The only record that names a decoration of the game; the two after it do not.
        parrots.AddItemToOwnedList(new DecorItem { PrefabPath = "Island/Decor/fern", Position = new(-5, -5, 0), Scale = Vector3.One, ChildScale = new(-1, 1, 1), Uid = 1 });
        parrots.AddItemToOwnedList(new DecorItem { PrefabPath = "../../secrets", Uid = 2 });
        parrots.AddItemToOwnedList(new DecorItem { PrefabPath = "Island/Decor/unicorn", Uid = 3 });
        // Announced before Boot, because the host is set to fail on errors and the two unknown
        // records will report some.
        _host.ExpectErrors("is not in the game");

        Boot();
        var items = InGameItemsManager.Instance;

        var fern = Assert.Single(items.m_decorationsList);
        // The place is kept on the item's parent, not on the item itself.
        Assert.Equal(new Vector3(-5, -5, 0), fern.Transform.Parent!.Position);
        // The record's ChildScale has an X of -1, so the mirrored look must survive the reload.
        Assert.True(fern.ItemInfo.StartScale.X < 0);
        Assert.Equal(2, _data.Warnings.Count(line => line.Contains("is not in the game", StringComparison.Ordinal)));

        // Updating the fern writes the whole location again, which is the moment when the unknown
        // records could be lost from the file.
        items.UpdateOwnedItem(fern.ItemInfo);
        var saved = File.ReadAllText(_data.PathOf(DataManager.LOCATION_01_DATA_JSON_NAME));
        Assert.Contains("Island/Decor/unicorn", saved, StringComparison.Ordinal);
        Assert.Contains("../../secrets", saved, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bought_decoration_lands_is_dragged_once_and_snaps_to_the_nearest_point_of_the_nearest_zone()
    {
        Player.IsLicenseAccepted = true;
        Location(LocationType.ParrotsTree).IsOpenedFirstTime = false;
        Boot();
        var items = InGameItemsManager.Instance;
        var fern = IslandWorldAssets.Shop.ShopInfoDict[LocationType.ParrotsTree].ShopTabInfoDict[ShopTabType.Organic].ShopItemsList[0];
        var firstDrags = 0;
        void Count() => firstDrags++;
        // The event is static and outlives this test's stage, hence the removal at the end.
        InGameItemsManager.FirstDragEnded += Count;

        items.ShowItem(fern);
        var item = items.m_curentItem!;
        // The purchase is on record as soon as the item is shown, before it has been dropped
        // anywhere.
        var record = Assert.Single(Location(LocationType.ParrotsTree).ItemsOwnedList);
        Assert.Equal((1, "Island/Decor/fern"), (record.Uid, record.PrefabPath));
        Assert.True(item.IsDraggedFirstTime && item.IsCanMove);

        // Dropped far out over the sea: it glides to the closest snap point and keeps the zone's scale.
        item.Transform.Parent!.Position = new Vector3(30, 1, 0);
        item.MoveToDefaultPosition();
        _host.RunSeconds(0.5f);
        var zones = Node.FindObjectsOfType<ScaleHelper>(includeInactive: true);
        // Works out the expected point on its own: the closest to (30, 1) among the points of all
        // zones, inactive ones included, with depth ignored.
        var nearest = zones.SelectMany(zone => zone.PointsTrsList).MinBy(point => Vector2.Distance(new(point.Position.X, point.Position.Y), new(30, 1)))!;
        Assert.Equal(nearest.Position.X, item.Transform.Parent.Position.X, 3);
        Assert.Equal(1, firstDrags);
        Assert.False(item.IsDraggedFirstTime);
        // The record has to follow the drop, or the fern would come back somewhere else.
        Assert.Equal(item.Transform.Parent.Position, Location(LocationType.ParrotsTree).ItemsOwnedList[0].Position);

        // A second drop moves the item as before but must not report a first drag again, so the
        // count stays at 1.
        item.MoveToDefaultPosition();
        _host.RunSeconds(0.5f);
        Assert.Equal(1, firstDrags);
        InGameItemsManager.FirstDragEnded -= Count;
    }

    [Fact]
    public void The_empty_parachute_rises_out_of_sight_and_the_next_drop_lands_where_the_first_did()
    {
        Player.IsLicenseAccepted = true;
        Location(LocationType.ParrotsTree).IsOpenedFirstTime = false;
        Boot();
        var items = InGameItemsManager.Instance;
        items.m_parachutePrefab = Resources.Load<Node>(Glimmerdale.Scenes.Island.DecorEditTemplates.ParachutePath);
        var plants = IslandWorldAssets.Shop.ShopInfoDict[LocationType.ParrotsTree].ShopTabInfoDict[ShopTabType.Organic].ShopItemsList;
        items.ShowItem(plants[0]);
        var chute = items.m_parachuteController!;
        // Read before any frame runs, while the chute still hangs FallHeight above its goal;
        // taking that off gives the landing height.
        var landing = chute.Transform.LocalPosition.Y - ParachuteContoller.FallHeight;

        _host.RunSeconds(ParachuteContoller.PARACHUTE_WAIT_TIME + ParachuteContoller.RiseTime + 0.2f);
        // After the wait and the rise the chute is back at its starting height.
        Assert.Equal(landing + ParachuteContoller.FallHeight, chute.Transform.LocalPosition.Y, 3);

        items.ShowItem(plants[1]);
        // Stops a tenth of a second before the chute would rise again, so it must be down. A drop
        // reckoned from where the chute was left, and not from the landing place, would end at
        // another height.
        _host.RunSeconds(ParachuteContoller.PARACHUTE_WAIT_TIME - 0.1f);
        Assert.Equal(landing, chute.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void The_hud_anchors_answer_by_kind_and_none_for_none()
    {
        var node = new Node("Anchors");
        var manager = node.AddComponent<GenericObjectsManager>();
        var shop = new Node("Shop", node).Transform;
        manager.m_shopTr = shop;
        // The component was added to an active node before m_shopTr was set; switching the node
        // off and on lets the manager take the field up.
        node.SetActive(false);
        node.SetActive(true);

        Assert.Same(shop, manager.GetTr(ButtonsTrsType.Shop));
        Assert.Null(manager.GetTr(ButtonsTrsType.None));
    }

    /// <summary>
    /// The node stays inactive while the manager gets its hub, camera and parents, because
    /// activating it is what starts the boot. Flags and records must therefore be set before this
    /// call. The two steps run the boot's first frames, and the manager is returned for further
    /// changes.
    /// </summary>
    private LocationChangerManager Boot()
    {
        var camera = new Node(Camera.MainName).AddComponent<Camera>();
        new Node("Decor").AddComponent<InGameItemsManager>().m_camera = camera;
        var node = new Node("Boot");
        node.SetActive(false);
        var boot = node.AddComponent<LocationChangerManager>();
        boot.m_metaUIManager = _hub;
        boot.m_camera = camera;
        boot.m_environmentParentTr = new Node("Environment").Transform;
        boot.m_propsBranchesTr = new Node("Props").Transform;
        node.SetActive(true);
        _host.Step(2);
        return boot;
    }

    /// <summary>
    /// The strings it records are compared word for word by the tests, so changing one here means
    /// changing the expected lists as well.
    /// </summary>
    private sealed class Hub : IIslandHub
    {
        public List<string> Calls { get; } = [];

        public bool VersionIsCurrent { get; set; } = true;

        public bool HasBlitzData => false;

        public void OnHideHUD() => Calls.Add("hide hud");

        public void OnShowHUD() => Calls.Add("show hud");

        /// <summary>
        /// Accepts at once, so the calls that wait for the terms follow "terms" within the same
        /// call.
        /// </summary>
        public void ShowLicenseMenu(Action accepted)
        {
            Calls.Add("terms");
            accepted();
        }

        /// <summary>
        /// Records nothing. When the version is not current the callback is dropped, and the boot
        /// goes no further.
        /// </summary>
        public void CheckAppVersion(Action current)
        {
            if (VersionIsCurrent)
            {
                current();
            }
        }

        public void InitBirdsCoreManager() => Calls.Add("birds");

        public void InitLocationData() => Calls.Add("location");

        public void Init() => Calls.Add("init");

        public void DestroyAllPopups() => Calls.Add("popups");

        public void CheckBlitzEvent() => Calls.Add("blitz");

        public void TryShowBlitzPopup(bool isShownInQueue) => Calls.Add("blitz popup");

        public void CheckChickEvent() => Calls.Add("chick");

        public void CheckPyramidEvent() => Calls.Add("pyramid");

        public void CheckBeaverEvent() => Calls.Add("beaver");

        public void InitHappiness() => Calls.Add("happiness");

        public void HideDialogs() => Calls.Add("dialogs");

        /// <summary>
        /// The bool is written with a capital, as in "greets False", which is the form the expected
        /// lists use.
        /// </summary>
        public void SetGuideGreets(bool greets) => Calls.Add("greets " + greets);

        public void SetGuideVisible(bool visible) => Calls.Add("visible " + visible);

        public void InitTutorial() => Calls.Add("tutorial");
    }
}
