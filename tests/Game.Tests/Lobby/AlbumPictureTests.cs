/*
 * Takes pictures with a camera in a headless window and checks their file names and what the album
 * reads back from them. A name is built as event, location and number, such as Love_0_1.png, and
 * the listing gets all its facts from those three parts. The files go below the DataScope's
 * folder, which the host uses as its data folder.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby.Completion;
using Glimmerdale.Game.Tests.Core.Data;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The pictures a finished place leaves for the album, and how they are named in the data folder.</summary>
[Collection(DataCollection.Name)]
public sealed class AlbumPictureTests : IDisposable
{
    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;

    public AlbumPictureTests()
    {
        _host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        // A picture is as large as the window, so this size is the one expected of the decoded
        // image below.
        Screen.SetWindowSize(320, 180);
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Pictures_are_numbered_in_the_pictures_folder_and_a_unique_one_is_taken_once()
    {
        var camera = new Node(ScreenshotUtility.EventCameraName).AddComponent<Camera>();
        Assert.False(ScreenshotUtility.HasAnyScreenshots());

        var first = ScreenshotUtility.TakeScreenshotFromCamera(camera, "Love", 0, isUnique: true);
        // A unique picture exists already for this event and location, so nothing is taken and
        // null comes back.
        Assert.Null(ScreenshotUtility.TakeScreenshotFromCamera(camera, "Love", 0, isUnique: true));
        // The last number runs on through the folder for all events: Love took 1, the refused
        // picture used none, so Paint gets 2.
        var second = ScreenshotUtility.TakeScreenshotFromCamera(camera, "Paint", 2, isUnique: false);

        Assert.Equal(["Love_0_1.png", "Paint_2_2.png"], new[] { first, second }.Select(Path.GetFileName));
        Assert.True(ScreenshotUtility.ContainsScreenShot("Love", 0));
        Assert.False(ScreenshotUtility.ContainsScreenShot("Love", 1));
        Assert.Equal(second, ScreenshotUtility.LastScreenshot);
        using var image = SkiaSharp.SKImage.FromEncodedData(File.ReadAllBytes(second!));
        Assert.Equal((320, 180), (image.Width, image.Height));
    }

    [Fact]
    public void An_event_name_cannot_lead_a_picture_out_of_its_folder()
    {
        var camera = new Node("Camera").AddComponent<Camera>();

        // The dots and slashes are dropped from the event name, so "../../Lo/ve" is stored as
        // "Love" directly in the pictures folder.
        var path = ScreenshotUtility.TakeScreenshotFromCamera(camera, "../../Lo/ve", 0, isUnique: false);

        Assert.Equal(Path.Combine(AppFiles.PathOf(ScreenshotUtility.Folder), "Love_0_1.png"), path);
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void The_album_lists_its_pictures_by_order_without_the_colouring_ones_or_stray_files()
    {
        var folder = AppFiles.PathOf(ScreenshotUtility.Folder);
        // Paint is the colouring one, "x" is no location number, and notes_5 has only two parts,
        // so three of the six names remain.
        foreach (var name in new[] { "MarkTessaEvent_3_2.png", "Love_0_1.png", "MarkTessaEvent_1_0.png", "Paint_2_3.png", "MarkTessaEvent_x_4.png", "notes_5.png" })
        {
            // One byte is enough, because the listing goes by the names and doesn't decode the
            // pictures.
            AppFiles.WriteBytes(Path.Combine(folder, name), [1]);
        }

        var pictures = ScreenshotUtility.GetScreenshots();

        // Sorted by the last number, 0, 1, 2, though the files were written in another order.
        Assert.Equal([("MarkTessaEvent", 1, 0), ("Love", 0, 1), ("MarkTessaEvent", 3, 2)], pictures.Select(p => (p.EventName, p.LocationId, p.SortOrder)));
        Assert.All(pictures, picture => Assert.True(File.Exists(picture.FilePath)));
        Assert.Equal(2, Glimmerdale.Game.Lobby.MarksOfficeCompleteLocationMediator.CountEventScreenshots("MarkTessaEvent"));
    }
}
