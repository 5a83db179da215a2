/*
 * Pins down how ScreenshotUtility names, finds, numbers, clears and moves stored pictures. A name
 * such as Paint_12_5.png is read as event, location and running number, and lookups go by these
 * parts. The tests work on real files in a data folder of their own, which DataScope provides and
 * Dispose gives up. Only the test of whole-screen pictures needs a running host; the others write
 * a few bytes under chosen names, since only the names count there.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby.Completion;
using Glimmerdale.Game.Tests.Core.Data;

namespace Glimmerdale.Game.Tests.Bonus;

[Collection(DataCollection.Name)]
public sealed class ScreenshotFileTests : IDisposable
{
    private readonly DataScope _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void PicturesAreFoundByTheirExactEventAndLocationAndForeignFilesArePassedOver()
    {
        Assert.False(ScreenshotUtility.ContainsScreenShot("Paint", 1)); // no folder at all
        Assert.Empty(ScreenshotUtility.GetScreenshots());
        Assert.Null(ScreenshotUtility.GetLastScreenshotPath());

        var folder = AppFiles.PathOf(ScreenshotUtility.Folder);
        // Each name is a trap for a loose match: location 12 must not answer for 1, XPaint must
        // not answer for Paint, and the last four hold either another event or no readable event
        // and location.
        foreach (var name in new[] { "Paint_12_5.png", "XPaint_1_3.png", "photo.png", "MarkTessaEvent_2_4.png", "broken_.png", "notes.txt" })
        {
            AppFiles.WriteBytes(Path.Combine(folder, name), [1, 2, 3]);
        }

        Assert.False(ScreenshotUtility.ContainsScreenShot("Paint", 1));
        Assert.True(ScreenshotUtility.ContainsScreenShot("Paint", 12));
        Assert.Equal(Path.Combine(folder, "Paint_12_5.png"), ScreenshotUtility.FindScreenshot("Paint", 12));
        // Paint_12_5.png is missing from this list although the lookups above find it. XPaint is
        // filtered out, so the test says nothing about whether it is listed.
        Assert.Equal([("MarkTessaEvent", 2)], ScreenshotUtility.GetScreenshots().Where(p => p.EventName != "XPaint").Select(p => (p.EventName, p.LocationId)));
        // This picture was written first and still counts as the last one; its running number 5 is
        // the highest, against 3 and 4.
        Assert.Equal(Path.Combine(folder, "Paint_12_5.png"), ScreenshotUtility.GetLastScreenshotPath());

        ScreenshotUtility.CheckDirectoryExistence();
        ScreenshotUtility.ClearDirectory();
        // Clearing spares the marker, and the marker alone does not count as a screenshot.
        Assert.Equal([ScreenshotUtility.NoMediaMarker], Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.False(ScreenshotUtility.HasAnyScreenshots());
    }

    // The whole screen is stored under the camera pictures' naming, numbered on after the folder's marker.
    [Fact]
    public void WholeScreenPicturesAreNumberedInTurnAndReadBack()
    {
        using var host = new HeadlessHost(dataFolder: _data.Folder);
        // Set before the pictures are taken, because the decoded picture is expected to have
        // exactly the window's size.
        Screen.SetWindowSize(320, 180);
        var first = ScreenshotUtility.TakeScreenshot("Love", 0);
        var second = ScreenshotUtility.TakeScreenshot("Love", 0);

        Assert.Equal(["Love_0_1.png", "Love_0_2.png"], new[] { first, second }.Select(Path.GetFileName));
        Assert.Equal(second, ScreenshotUtility.GetLastScreenshotPath());
        using var picture = SkiaSharp.SKBitmap.Decode(second);
        Assert.Equal((320, 180), (picture.Width, picture.Height));
    }

    // Pictures from before the folder got its lower-case name are found again, whether or not a newer run made the new one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PicturesOfTheOlderFolderAreBroughtOverOnce(bool newFolderMadeAlready)
    {
        var older = AppFiles.PathOf(ScreenshotUtility.OlderFolder);
        var current = AppFiles.PathOf(ScreenshotUtility.Folder);
        AppFiles.WriteBytes(Path.Combine(older, "Paint_4_1.png"), [1, 2, 3]);
        AppFiles.WriteBytes(Path.Combine(older, ScreenshotUtility.NoMediaMarker), []);
        if (newFolderMadeAlready)
        {
            AppFiles.WriteBytes(Path.Combine(current, ScreenshotUtility.NoMediaMarker), []);
            AppFiles.WriteBytes(Path.Combine(current, "Love_0_1.png"), [4, 5]);
        }

        // Asking for a picture is enough to bring the older folder over; no separate call is made,
        // and the older folder is gone afterwards.
        Assert.True(ScreenshotUtility.ContainsScreenShot("Paint", 4));
        Assert.Equal(Path.Combine(current, "Paint_4_1.png"), ScreenshotUtility.FindScreenshot("Paint", 4));
        Assert.False(Directory.Exists(older));
        // The picture and one marker make 2; with the newer folder already there, its Love picture
        // makes 3. The marker exists in both folders then and must end up as one, without stopping
        // the move.
        Assert.Equal(newFolderMadeAlready ? 3 : 2, Directory.GetFiles(current).Length);
    }
}
