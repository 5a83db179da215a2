using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Bonus.DailyCalendar;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Lobby.Completion;
using Ornica.Models;

namespace Glimmerdale.Game.Bonus.Colouring;

/// <summary>The album's pages: which finished picture each page is for, with its title and sketch pictures.</summary>
public sealed class Pages
{
    public const string ResourcePath = "Params/PaintEventAlbum";

    public List<PageItem> pages = [];

    /// <summary>The shipped pages; a missing or damaged list gives an album without pages, and says so.</summary>
    public static Pages Read()
    {
        if (Resources.Load<TextAsset>(ResourcePath)?.Text is not { } text)
        {
            Log.Error("The album's pages " + ResourcePath + " are missing.");
            return new Pages();
        }

        try
        {
            var read = PlainJson.FromJson<Pages>(text);
            read.pages = [.. (read.pages ?? []).OfType<PageItem>()];
            return read;
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            Log.Error("The album's pages " + ResourcePath + " could not be read: " + error.Message);
            return new Pages();
        }
    }

    /// <summary>The page of a stored picture: the first of its event and location.</summary>
    public PageItem? PageFor(ScreenshotInfo picture) =>
        pages.FirstOrDefault(page => page.locationId == picture.LocationId && page.eventName == picture.EventName);
}

/// <summary>One page: the picture of an event's location, with a title and a sketch beside it.</summary>
public sealed class PageItem
{
    public int locationId;
    public string eventName = "";
    public string titleImagePath = "";
    public string sketchPhotoPaths = "";

    /// <summary>The name of the place the picture shows, written on its title: the event's location, or the cabin.</summary>
    public string? NameKey()
    {
        var name = eventName switch
        {
            MarksOfficeCompleteLocationMediator.EventName when Enum.IsDefined((MarkTessaEventLocationType)locationId)
                && (MarkTessaEventLocationType)locationId != MarkTessaEventLocationType.None => ((MarkTessaEventLocationType)locationId).ToString(),
            Lobby.Tutorial.CasinoTutorialController.ChristmasPictureName => Lobby.Tutorial.CasinoTutorialController.ChristmasPictureName,
            _ => null,
        };
        return name is null ? null : LocationsInfo.Instance.GetInfo(name)?.NameKey;
    }
}

/// <summary>
/// The album: the stored pictures as pages, two to a sheet, read once when it is made, and paged through with a
/// page-turn on each side. It opens on the last sheet, where the newest picture is.
/// </summary>
public sealed class AlbumView : Component
{
    public const int Step = 1;

    public bool isNewPageAdded;
    public Button leftArrowButton = null!;
    public Button rightArrowButton = null!;
    public RigPlayer leftPageAnimation = null!;
    public RigPlayer rightPageAnimation = null!;
    public AlbumSheetView sheetSource = null!;
    public SpriteList sprites = null!;

    /// <summary>The words on an album without pages.</summary>
    public Node? emptyHint;

    /// <summary>The clip each page-turn plays.</summary>
    public string turnClip = "turn";

    /// <summary>The page list; the shipped one unless a scene gives its own.</summary>
    public Func<Pages> configAsset = Pages.Read;

    private readonly List<AlbumSheetView> _sheets = [];
    private int _current;
    private bool _loaded;
    private Action? _turnDone;

    public IReadOnlyList<AlbumSheetView> Sheets => _sheets;

    public int CurrentIndex => _current;

    /// <summary>Whether a turn is under way, so that neither arrow takes input.</summary>
    public bool Turning { get; private set; }

    /// <summary>Binds the arrows and makes the pages of what the folder holds now; later calls do nothing.</summary>
    public void Load()
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        leftArrowButton.OnClick.AddListener(() => Turn(-Step, leftPageAnimation));
        rightArrowButton.OnClick.AddListener(() => Turn(Step, rightPageAnimation));
        leftPageAnimation.Completed += _ => OnTurned();
        rightPageAnimation.Completed += _ => OnTurned();
        sheetSource.Node.SetActive(false);
        var pictures = ScreenshotUtility.GetScreenshots();
        if (pictures.Count == 0)
        {
            Log.Warning("[AddPage] Screenshots not found");
            return;
        }

        var config = configAsset();
        foreach (var picture in pictures)
        {
            if (config.PageFor(picture) is not { } page)
            {
                continue;
            }

            // A file that is empty or no picture at all is left out rather than shown as a blank page.
            if (ScreenshotUtility.GetTexture(picture.FilePath) is not { } photo)
            {
                continue;
            }

            AddPage(page, photo);
        }
    }

    /// <summary>Shows the last sheet; a new page fades in on its own, otherwise the whole sheet does.</summary>
    public void Show()
    {
        Load();
        Log.Info("isNewPageAdded = " + (isNewPageAdded ? "True" : "False"));
        if (_sheets.Count > 0)
        {
            _sheets[_current].Node.SetActive(false);
            _current = _sheets.Count - 1;
            var sheet = _sheets[_current];
            sheet.Node.SetActive(true);
            if (isNewPageAdded)
            {
                sheet.FadeInLast();
                isNewPageAdded = false;
            }
            else
            {
                sheet.FadeIn();
            }
        }

        emptyHint?.SetActive(_sheets.Count == 0);
        RefreshArrows();
        leftPageAnimation.Node.SetActive(false);
        rightPageAnimation.Node.SetActive(false);
    }

    private void AddPage(PageItem page, Sprite photo)
    {
        var title = sprites.GetSprite(page.titleImagePath);
        var sketch = sprites.GetSprite(page.sketchPhotoPaths);
        if (_sheets.Count == 0 || _sheets[^1].Pages.Count >= AlbumSheetView.MaxPagesNumber)
        {
            var sheet = Node.Instantiate(sheetSource.Node, Node).GetComponent<AlbumSheetView>()!;
            sheet.Node.Name = "Sheet" + _sheets.Count;
            sheet.Node.SetActive(false);
            _sheets.Add(sheet);
        }

        _sheets[^1].AddPage(title, photo, sketch, page.NameKey());
    }

    private void Turn(int step, RigPlayer animation)
    {
        if (Turning || _sheets.Count == 0)
        {
            return;
        }

        Turning = true;
        leftArrowButton.Interactable = false;
        rightArrowButton.Interactable = false;
        animation.Node.SetActive(true);
        animation.SetAnimation(0, turnClip, loop: false);
        _sheets[_current].Hide();
        _turnDone = () =>
        {
            animation.Node.SetActive(false);
            _current = Math.Clamp(_current + step, 0, _sheets.Count - 1);
            _sheets[_current].Node.SetActive(true);
            _sheets[_current].FadeIn();
            RefreshArrows();
            leftArrowButton.Interactable = true;
            rightArrowButton.Interactable = true;
            Turning = false;
        };
    }

    private void OnTurned()
    {
        var done = _turnDone;
        _turnDone = null;
        done?.Invoke();
    }

    private void RefreshArrows()
    {
        leftArrowButton.Node.SetActive(_current > 0 && _sheets.Count > 0);
        rightArrowButton.Node.SetActive(_current < _sheets.Count - 1);
    }
}

/// <summary>One sheet of the album: up to two pages side by side, which fade in and out together.</summary>
public sealed class AlbumSheetView : Component
{
    public const int MaxPagesNumber = 2;

    public AlbumPageView pageSource = null!;
    public float fadeDuration = 0.4f;
    public float lastPageFadeDuration = 1.2f;

    private readonly List<AlbumPageView> _pages = [];

    public IReadOnlyList<AlbumPageView> Pages => _pages;

    public void AddPage(Sprite? title, Sprite photo, Sprite? sketch, string? nameKey)
    {
        pageSource.Node.SetActive(false);
        var page = Node.Instantiate(pageSource.Node, Node).GetComponent<AlbumPageView>()!;
        page.Node.Name = "Page" + _pages.Count;
        page.Node.SetActive(true);
        page.Fill(title, photo, sketch, nameKey);
        page.Place(_pages.Count);
        _pages.Add(page);
    }

    public void FadeIn()
    {
        foreach (var page in _pages)
        {
            page.Fade(0, 1, fadeDuration);
        }
    }

    public void FadeInLast()
    {
        foreach (var page in _pages)
        {
            page.Group.Alpha = 1;
        }

        if (_pages.Count > 0)
        {
            _pages[^1].Fade(0, 1, lastPageFadeDuration);
        }
    }

    /// <summary>The pages fade out and, after the same time, the sheet switches off.</summary>
    public void Hide()
    {
        foreach (var page in _pages)
        {
            page.Fade(page.Group.Alpha, 0, fadeDuration);
        }

        Tween.Delay(this, fadeDuration, () => Node.SetActive(false));
    }
}

/// <summary>One page: the title with the place's name, the picture itself and the sketch it was coloured from.</summary>
public sealed class AlbumPageView : Component
{
    public Image title = null!;
    public Image bigPhoto = null!;
    public Image sketchPhoto = null!;

    /// <summary>The place's name on the title ribbon; none when the page's place has no name.</summary>
    public LocalizedLabel? titleText;

    /// <summary>Where the first and the second page of a sheet stand.</summary>
    public float[] slots = [-420, 420];

    private CanvasGroup? _group;

    public CanvasGroup Group => _group ??= Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();

    public void Fill(Sprite? titleSprite, Sprite photo, Sprite? sketch, string? nameKey)
    {
        title.Sprite = titleSprite;
        title.Node.SetActive(titleSprite is not null);
        title.PreserveAspect = false;
        bigPhoto.Sprite = photo;
        bigPhoto.PreserveAspect = true;
        sketchPhoto.Sprite = sketch;
        sketchPhoto.Node.SetActive(sketch is not null);
        if (titleText is not null)
        {
            titleText.Term = nameKey ?? "";
            titleText.Node.SetActive(nameKey is not null);
        }
    }

    public void Place(int index)
    {
        if (index < slots.Length)
        {
            var rect = Node.RectTransform!;
            rect.AnchoredPosition = new System.Numerics.Vector2(slots[index], rect.AnchoredPosition.Y);
        }
    }

    public void Fade(float from, float to, float duration)
    {
        Tween.KillAll(Group);
        Group.Alpha = from;
        Group.FadeTo(to, duration).SetOwner(this).SetId(Group);
    }
}
