/*
 * Checks LocationIcons on a hand-built layer, without loading a lobby. The constructor sets the
 * window, camera, slots and named spots in place and calls Init last, so each test starts from a
 * finished layer. The tests then ask for visibility, clicks, scroll positions and chooser anchors
 * by item id, which counts from 1 while the buttons array counts from 0.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The slot layer answers where the camera and the chooser go for an item, and shows only slots that exist.</summary>
[Collection(DataCollection.Name)]
public sealed class LocationIconsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LocationIcons _icons;

    public LocationIconsTests()
    {
        Screen.SetWindowSize(1200, 800);
        new Node(Camera.MainName).AddComponent<Camera>();
        var layer = Node.CreateUI("Icons");
        // The width of 1000 is what the expected positions are measured against: a slot at x =
        // -400 lies 100 from the left edge, so 0.1.
        layer.RectTransform!.SizeDelta = new Vector2(1000, 400);
        _icons = layer.AddComponent<LocationIcons>();
        _icons.buttons = [Button(layer, -400), Button(layer, 0), Button(layer, 300)];

        // Item 3 has a camera stop of its own; item 2 an exact chooser spot with narrow- and wide-screen forms.
        _icons.specificCameraPositions = [Spot(layer, "3", 100)];
        _icons._popupPositionsParent = Node.CreateUI("Spots", layer);
        var two = Node.CreateUI("2", _icons._popupPositionsParent);
        Node.CreateUI("short", two);
        Node.CreateUI("long", two);
        _icons.Init();
    }

    public void Dispose() => _host.Dispose();

    private static Button Button(Node layer, float x)
    {
        var node = Node.CreateUI("Slot", layer);
        node.RectTransform!.AnchoredPosition = new Vector2(x, 0);
        return node.AddComponent<Button>();
    }

    private static RectTransform Spot(Node layer, string name, float x)
    {
        var node = Node.CreateUI(name, layer);
        node.RectTransform!.AnchoredPosition = new Vector2(x, 0);
        return node.RectTransform;
    }

    [Fact]
    public void Slots_start_hidden_and_ids_outside_the_layer_are_ignored()
    {
        Assert.All(_icons.buttons, button => Assert.False(button.Node.ActiveSelf));
        // Id 2 is buttons[1]. Ids 0 and 4 lie just outside the three slots and must neither throw
        // nor switch a neighbour on.
        _icons.SetActive(2, true);
        _icons.SetActive(0, true);
        _icons.SetActive(4, true);
        Assert.Equal([false, true, false], _icons.buttons.Select(button => button.Node.ActiveSelf));

        var clicked = new List<int>();
        _icons.onButtonClicked += clicked.Add;
        _icons.buttons[1].Press();
        Assert.Equal([2], clicked);
    }

    [Fact]
    public void The_camera_centres_an_items_own_stop_where_it_has_one()
    {
        Assert.Equal(0.1f, _icons.GetButtonNormalizedPosition(1), 3);
        Assert.Equal(0.5f, _icons.GetButtonNormalizedPosition(2), 3);
        // The slot of item 3 at x = 300 would give 0.8; its own stop at x = 100 gives (100 + 500)
        // / 1000 = 0.6.
        Assert.Equal(0.6f, _icons.GetButtonNormalizedPosition(3), 3);
    }

    [Theory]
    [InlineData(1000, "short")]
    [InlineData(1200, "long")]
    public void The_chooser_spot_takes_its_narrow_form_below_an_aspect_of_15(int width, string form)
    {
        // 1000 / 800 is 1.25 and takes the short form; 1200 / 800 is exactly 1.5 and already
        // counts as wide.
        Screen.SetWindowSize(width, 800);
        Assert.Equal(form, _icons.GetExactPlaceAnchor(2)!.Node.Name);
        Assert.Null(_icons.GetExactPlaceAnchor(1));
    }
}
