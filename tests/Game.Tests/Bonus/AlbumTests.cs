using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Bonus.Colouring;
using Glimmerdale.Game.Lobby.Completion;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes;
using Ornica.Models;
using Ornica.UI.Signals;
using SkiaSharp;

namespace Glimmerdale.Game.Tests.Bonus;

/// <summary>The album of finished pictures and the ceremony that adds to it, opened over the real lobby.</summary>
[Collection(DataCollection.Name)]
public sealed class AlbumTests : IDisposable
{
    private readonly DataScope _data = new();

    public void Dispose() => _data.Dispose();

    private static string Folder => AppFiles.PathOf(ScreenshotUtility.Folder);

    private HeadlessHost Lobby(Action? files = null)
    {
        var host = new HeadlessHost(failOnError: false, dataFolder: _data.Folder);
        Screen.SetWindowSize(1920, 1080);
        GameBoot.Start(null, "en");
        Game.Bonus.DebugOptions.Instance.SkipTutorial();
        files?.Invoke();
        host.Load("MetaUI");
        host.RunSeconds(2);
        return host;
    }

    private static void Store(string name, byte[]? bytes = null) => AppFiles.WriteBytes(Path.Combine(Folder, name), bytes ?? Png());

    private static byte[] Png()
    {
        using var surface = SKSurface.Create(new SKImageInfo(32, 18));
        surface.Canvas.Clear(SKColors.SkyBlue);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        return data.ToArray();
    }

    private static void Open(HeadlessHost host, string popup, params object[] parameters)
    {
        SceneManager.ActiveScene.Container!.Bus.Fire(OpenPopupSignal.Create(popup, null, parameters.Length == 0 ? null : parameters));
        host.RunSeconds(0.05f);
    }

    private static void Close(HeadlessHost host)
    {
        SceneManager.ActiveScene.Container!.Bus.Fire(new CloseLastPopupSignal());
        host.RunSeconds(1);
    }

    // Five pictures with pages, among a painting (which has its own list), a place without a page, a stray file, an
    // empty file and one that is no picture at all.
    private static void MixedFolder()
    {
        ScreenshotUtility.CheckDirectoryExistence();
        Store("MarkTessaEvent_0_1.png");
        Store("Paint_0_2.png");
        Store("MarkTessaEvent_1_3.png");
        Store("MarkTessaEvent_40_4.png");
        Store("photo.png");
        Store("MarkTessaEvent_2_5.png", []);
        Store("MarkTessaEvent_3_6.png", [1, 2, 3, 4]);
        Store("MarkTessaEvent_4_7.png");
        Store("Love_0_8.png");
        Store("MarkTessaEvent_6_9.png");
    }

    [Fact]
    public void Pictures_fill_sheets_of_two_and_the_album_opens_on_the_last_turning_one_sheet_at_a_time()
    {
        using var host = Lobby(MixedFolder);
        Open(host, PopupsScoup.PaintEventAlbumPopup);
        var album = Node.FindObjectOfType<AlbumView>()!;

        Assert.Equal([2, 2, 1], album.Sheets.Select(sheet => sheet.Pages.Count));
        Assert.Equal(["Locations/NEW_YORK", "Locations/MIAMI", "Locations/BAHAMAS", "Locations/LOVE", "Locations/TOKYO"],
            album.Sheets.SelectMany(sheet => sheet.Pages).Select(page => page.titleText!.Term));
        Assert.Equal(2, album.CurrentIndex);
        Assert.True(album.leftArrowButton.Node.ActiveSelf);
        Assert.False(album.rightArrowButton.Node.ActiveSelf);
        Assert.False(album.emptyHint!.ActiveSelf);

        // A turn holds both arrows until its page has gone over.
        host.RunSeconds(1);
        album.leftArrowButton.Press();
        album.leftArrowButton.Press();
        Assert.True(album.Turning);
        Assert.False(album.leftArrowButton.Interactable);
        host.RunSeconds(1.5f);
        Assert.Equal(1, album.CurrentIndex);
        Assert.True(album.leftArrowButton.Node.ActiveSelf && album.rightArrowButton.Node.ActiveSelf);
        Assert.True(album.leftArrowButton.Interactable);
        Assert.Equal([false, true, false], album.Sheets.Select(sheet => sheet.Node.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_album_without_pictures_says_so_whether_the_folder_is_missing_or_holds_no_picture(bool junk)
    {
        using var host = Lobby(() =>
        {
            if (junk)
            {
                ScreenshotUtility.CheckDirectoryExistence();
                Store("MarkTessaEvent_0_1.png", []);
                Store("Love_0_2.png", [0x89, 0x50, 0x4e, 0x47]);
                Store("notes.txt");
            }
        });
        Open(host, PopupsScoup.PaintEventAlbumPopup);
        var album = Node.FindObjectOfType<AlbumView>()!;

        Assert.Empty(album.Sheets);
        Assert.True(album.emptyHint!.ActiveSelf);
        Assert.False(album.leftArrowButton.Node.ActiveSelf || album.rightArrowButton.Node.ActiveSelf);
    }

    // The window is made once, and its parameters come with each opening: a page added just now fades in alone, and the
    // next opening without one fades in the whole sheet. Every opening puts the painting's own buttons aside.
    [Fact]
    public void Each_opening_reads_its_own_new_page_mark_and_sets_the_painting_buttons_aside()
    {
        using var host = Lobby(MixedFolder);
        var asides = new List<bool>();
        SceneManager.ActiveScene.Container!.Bus.Subscribe<SetPaintingPanelActive>(signal => asides.Add(signal.Value));

        Open(host, PopupsScoup.PaintEventAlbumPopup);
        var album = Node.FindObjectOfType<AlbumView>()!;
        var newest = album.Sheets[^1].Pages[^1];
        host.RunSeconds(0.6f);
        Assert.Equal(1, newest.Group.Alpha);
        album.leftArrowButton.Press();
        host.RunSeconds(1.5f);
        Close(host);

        // Opened again for a page added just now, the album is back on its last sheet, where that page takes its own,
        // longer fade.
        Open(host, PopupsScoup.PaintEventAlbumPopup, true);
        Assert.Equal(2, album.CurrentIndex);
        host.RunSeconds(0.6f);
        Assert.InRange(newest.Group.Alpha, 0.1f, 0.9f);
        Assert.False(album.isNewPageAdded);
        Assert.Equal([false, false], asides);

        // Over a picture being coloured, the album gives the picture its buttons back however it is closed.
        PlayerModel.Instance!.PaintingActive = true;
        Close(host);
        Assert.Equal([false, false, true], asides);
        PlayerModel.Instance.PaintingActive = false;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_photo_shows_the_newest_picture_and_shares_it_and_without_one_shows_and_shares_nothing(bool stored)
    {
        using var host = Lobby(() =>
        {
            if (stored)
            {
                ScreenshotUtility.CheckDirectoryExistence();
                Store("Paint_1_1.png");
                Store("Paint_3_2.png");
            }
        });
        Open(host, PopupsScoup.EventFinishedProjectPopup, true);
        host.RunSeconds(1);
        var view = Node.FindObjectOfType<EventFinishedProjectWindow>()!;
        var mediator = view.Node.GetComponent<EventFinishedProjectMediator>()!;
        var shared = new List<string>();
        mediator.ShareSheet = (path, _) => shared.Add(Path.GetFileName(path));

        view.touchHandler.Press();
        Assert.False(view.takePictureContent.ActiveSelf);
        Assert.True(view.shareContent.ActiveSelf);
        Assert.Equal(stored, view.screenShotImage.Node.ActiveSelf);
        Assert.Equal(stored, view.shareButton.Node.ActiveSelf);
        if (stored)
        {
            Assert.Equal("Paint_3_2", view.screenShotImage.Sprite!.Name);
        }

        view.shareButton.Press();
        Assert.Equal(stored ? ["Paint_3_2.png"] : [], shared);

        // Back flies the photo to the album's button, and the album opens with its new page.
        view.backButton.Press();
        host.RunSeconds(2.5f);
        Assert.NotNull(Node.FindObjectOfType<PaintEventAlbumWindow>());
    }
}
