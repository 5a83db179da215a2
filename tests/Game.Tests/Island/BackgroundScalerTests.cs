/*
 * Checks the offsets that a scaler gives its own rectangle, by loading an empty scene under a
 * chosen name and activating the scaler with a one-row screen table.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;

namespace Glimmerdale.Game.Tests.Island;

/// <summary>The panel inset that the screen table gives the island, and other scenes a quarter more of.</summary>
public sealed class BackgroundScalerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public BackgroundScalerTests() => Screen.SetWindowSize(1280, 720);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("MenuPlusMeta", 100)]
    [InlineData("AnotherScene", 125)]
    public void The_panel_is_narrowed_by_the_table_inset_and_a_quarter_more_outside_the_island(string scene, float inset)
    {
        SceneRegistry.Register(scene, static _ => { });
        _host.Load(scene);
        var node = Node.CreateUI("Scaler");
        // Inactive until the camera and the table are set. No frame is stepped after activation,
        // so the offsets must be applied by the activation itself.
        node.SetActive(false);
        var scaler = node.AddComponent<BackgroundScaler>();
        scaler.m_camera = new Node("Camera").AddComponent<Camera>();
        scaler.m_screenSizesData = new ScreenSizesData();
        // 1280 / 720 is 1.777..., which rounds to the key 1.78. Outside the island the offset
        // becomes 100 * 1.25 = 125.
        scaler.m_screenSizesData.ScreenSizesDict[1.78] = new ScreenData { ScalerOffset = 100 };
        node.SetActive(true);

        Assert.Equal(new Vector2(inset, 0), node.RectTransform!.OffsetMin);
        Assert.Equal(new Vector2(-inset, 0), node.RectTransform.OffsetMax);
    }
}
