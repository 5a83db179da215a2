/*
 * Takes one location the whole way from a scene built in code to an item shown with a chosen look.
 * LocationAutoConfigController writes one JSON file per item from the scene that Layout builds,
 * and LocationControllerView then loads those files and fills the image slots that ItemView
 * prepares. The two sides meet only through the content folder, so the location number, item names
 * and look numbers must agree in the scene, the folders and the view.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Tests.Core.Data;

namespace Glimmerdale.Game.Tests.Island;

/// <summary>The earlier location screen's items: their description files as the builder writes them and the view reads them.</summary>
[Collection(DataCollection.Name)]
public sealed class LocationItemViewTests : IDisposable
{
    private readonly DataScope _data = new();
    /// <summary>
    /// A random name gives each test instance a folder of its own, so runs side by side don't meet
    /// and Dispose can delete it whole.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "glimmerdale-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    /// <summary>
    /// Field initialisers run before this, so both paths are known, and the folder is created
    /// before the host takes it as its content root.
    /// </summary>
    public LocationItemViewTests() => _host = new HeadlessHost(dataFolder: _data.Folder, contentRoot: Directory.CreateDirectory(_content).FullName);

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void A_scene_laid_out_by_hand_becomes_description_files_that_the_view_shows_look_by_look()
    {
        // The folder name carries the location number padded to three digits, 4 as 004, as does
        // Location_004 for the pictures below.
        var folder = Path.Combine(_content, "Locations", "004_Data");
        Directory.CreateDirectory(folder);
        var builder = new Node("Builder").AddComponent<LocationAutoConfigController>();
        builder.locationId = 4;
        // Node names hold the item's number and name, so "12_Lamp" becomes item 12 called Lamp.
        // The lamp is in both looks and the sofa only in the first.
        builder.locationVariantConfigs = [Layout("Look1", ("12_Lamp", new(10, 20)), ("03_Sofa", new(5, 5))), Layout("Look2", ("12_Lamp", new(30, 40)))];
        builder.locationDefaultVariantConfigs = Layout("Before", ("12_Lamp", new(1, 2)), ("07_Rug", new(0, 0)));
        builder.SetupConfigs();
        builder.CreateConfigs(folder);

        // The rug stands only in the default layout, so it gets no file; the lamp stands there
        // too, which gives it hasDefaultState. The names are sorted because GetFiles promises no
        // order.
        Assert.Equal(["03_Sofa.json", "12_Lamp.json"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        var lamp = PlainJson.FromJson<InteractiveObject>(File.ReadAllText(Path.Combine(folder, "12_Lamp.json")));
        Assert.Equal((4, "Lamp", 12, true), (lamp.info.locationId, lamp.info.name, lamp.info.itemId, lamp.hasDefaultState));
        // The variants follow the order of the looks, and the default position (1, 2) is not among
        // them.
        Assert.Equal([new Vector2(10, 20), new Vector2(30, 40)], lamp.variants.Select(look => look.variantPosition));
        Assert.Single(lamp.variants[0].interactiveObjects);
        Assert.Single(lamp.variantsGlow[0].interactiveObjects);

        // Every look's pictures, and their glows, in the folders the view reads them from.
        Sprite.RegisterLoader();
        // Folder 0 holds the default look, and 1 and 2 the looks in their order.
        foreach (var look in new[] { "0", "1", "2", "0/Glow", "1/Glow", "2/Glow" })
        {
            var pictures = Directory.CreateDirectory(Path.Combine(_content, "Locations", "Location_004", look)).FullName;
            foreach (var name in new[] { "lamp", "sofa", "rug" })
            {
                File.WriteAllText(Path.Combine(pictures, name + ".svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><title>t</title><rect width=\"10\" height=\"10\" fill=\"#ffc53d\"/></svg>");
            }
        }

        var view = new Node("Location").AddComponent<LocationControllerView>();
        view.m_locationID = 4;
        view.objectNamesForLoad = ["12_Lamp", "03_Sofa"];
        // Both lists go by the same index: 0 is the lamp and 1 the sofa, and the calls below pick
        // items by it.
        view.m_ojectsView = [ItemView("Lamp"), ItemView("Sofa")];
        view.Load();

        Assert.Equal("Locations/Location_004/1/lamp", view.PicturePath(1, "lamp", glow: false));
        Assert.Equal("Locations/Location_004/0/Glow/lamp", view.PicturePath(0, "lamp", glow: true));
        Assert.True(view.CheckForDefaultState(0));
        // The sofa has no default state, so after loading nothing is chosen for it and its slot
        // stays off, unlike the lamp.
        Assert.False(view.CheckItem(1));
        Assert.False(view.m_ojectsView[1].m_activeObjects[0].Node.ActiveSelf);

        // Looks are counted from 0 here, so 1 means Look2 and moves the lamp to (30, 40), while in
        // the picture folders Look2 is number 2.
        view.SelectItem(0, 1);
        Assert.True(view.CheckItem(0));
        Assert.Equal(new Vector2(30, 40), ((RectTransform)view.m_ojectsView[0].Node.Transform).AnchoredPosition);
        Assert.True(view.m_ojectsView[0].m_activeObjects[0].RaycastTarget);
    }

    /// <summary>
    /// Each item gets a holder with three children: the config, the picture under the same name,
    /// and the glow under that name with GlowSuffix. The position is set on the config, not on the
    /// images.
    /// </summary>
    private static LocationVariantConfig Layout(string name, params (string Item, Vector2 At)[] items)
    {
        var layout = new Node(name).AddComponent<LocationVariantConfig>();
        foreach (var (item, at) in items)
        {
            var holder = new Node(item + "Holder", layout.Node);
            var config = Node.CreateUI(item, holder).AddComponent<InteractiveObjectConfig>();
            config.Transform.LocalPosition = new Vector3(at, 0);
            Node.CreateUI(item, holder).AddComponent<Image>().Sprite = Picture(item);
            Node.CreateUI(item + LocationAutoConfigController.GlowSuffix, holder).AddComponent<Image>().Sprite = Picture(item);
            layout.interactiveObjectConfigs.Add(config);
        }

        return layout;
    }

    /// <summary>
    /// Cuts off the first three characters and lowers the rest, "12_Lamp" to "lamp", so an item's
    /// number must have two digits and an underscore after it.
    /// </summary>
    private static Sprite Picture(string item) => Sprite.FromDrawing(item[3..].ToLowerInvariant(), 10, 10, static (_, _) => { });

    private static InteractiveObjectView ItemView(string name)
    {
        var view = Node.CreateUI(name).AddComponent<InteractiveObjectView>();
        for (var i = 0; i < 2; i++)
        {
            var slot = Node.CreateUI("Slot" + i, view.Node).AddComponent<Image>();
            // The slots start switched off, so the test can tell a slot that the view has left
            // alone.
            slot.Node.SetActive(false);
            view.m_activeObjects.Add(slot);
            var glow = Node.CreateUI("Glow" + i, view.Node).AddComponent<Image>();
            view.m_glowObjects.Add(glow);
        }

        return view;
    }
}
