/*
 * Builds the windows about places and registers them with their mediators and views. The city,
 * office and trophy lists share BuildList, which works out the tile sizes, creates tiles of the
 * given type and lets DressTile add what that type needs. The new-place notice is a plain framed
 * window. The completion ceremony has no frame: BuildComplete fills a stage over a dimmed screen,
 * with Figure, Sparkles and RewardTemplate supplying its parts. Parts that depend on the player's
 * progress are mostly created hidden and stored in fields, to be switched on later.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;


namespace Glimmerdale.Scenes.Lobby;

/// <summary>The windows of places: the location lists, the new-place notice and the completion ceremony.</summary>
public static class LocationPopups
{
    /// <summary>
    /// Largest cell a tile may have, and also the size used once a row is too long to fit and has
    /// to scroll.
    /// </summary>
    private const float TileSize = 200;
    private const float HeroineX = -500;
    private const float TileGap = 18;
    private const float ListWidth = 1260;

    // A tile's picture leaves room for the current tile's grown size inside its cell, so none is cut at the row's ends.
    private const float CurrentScale = 1.1f;
    /// <summary>
    /// Below this width a row scrolls instead of shrinking further. Eight tiles still fit at 141.75
    /// each; nine would get 124, so they would return to 200 and scroll.
    /// </summary>
    private const float SmallestCell = 140;
    private const int CityTiles = 7;
    private const int OfficeTiles = 8;
    private const int ShelfTiles = 15;
    private const float RewardSize = 150;

    /// <summary>
    /// The three lists differ in tile type, title, tile count and whether they lead anywhere. The
    /// shelf has no view type of its own and uses the city list's.
    /// </summary>
    public static void Register()
    {
        Windows.Register<CasinoLocationMediator, CasinoLocationView>(PopupsScoup.CasinoLocationPopup,
            static (root, view) => BuildList<CasinoLocationItem>(root, view, Terms.Lobby.PLACES_TITLE, CityTiles), LobbyGallery.PlacesSample);

        // The office list's view is a kind of the city list's, which its mediator takes as it is.
        Windows.Register<MarksOfficeLocationsMediator, MarksOfficeLocationsView>(PopupsScoup.MarksOfficeLocationsPopup,
            static (root, view) => BuildList<MarksOfficeLocationItem>(root, view, Terms.Lobby.OFFICE_PLACES_TITLE, OfficeTiles),
            LobbyGallery.Sample(PopupsScoup.MarksOfficeLocationsPopup));
        Windows.Register<MarksOfficeRewardsMediator, CasinoLocationView>(PopupsScoup.MarksOfficeRewardsPopup,
            static (root, view) => BuildList<MarksOfficeRewardItem>(root, view, Terms.Lobby.OFFICE_REWARDS_TITLE, ShelfTiles, loads: false),
            LobbyGallery.Sample(PopupsScoup.MarksOfficeRewardsPopup));
        Windows.Register<OpenNewLocationMediator, OpenNewLocationView>(PopupsScoup.OpenNewLocationPopup, BuildNewLocation,
            LobbyGallery.Sample(PopupsScoup.OpenNewLocationPopup));
        Windows.Register<MarksOfficeCompleteLocationMediator, MarksOfficeCompleteLocationView>(PopupsScoup.CompleteLocationPopup, BuildComplete,
            LobbyGallery.CompleteSample);
    }

    // A list that leads nowhere (the trophy shelf, which only shows) keeps its Go there hidden and its Back in the middle.
    private static Node BuildList<TTile>(Node root, CasinoLocationView view, string title, int tiles, bool loads = true)
        where TTile : CasinoLocationItem, new()
    {
        // Steps run in a fixed order: sizes first, then the strip and its scroller, then the
        // tiles, and last the controls below them.
        var window = Windows.Frame(root, title, 1340, 720);

        // The cities' and the trips' rows are short enough to read whole, in story order from the left; the shelf scrolls.
        var fitted = Math.Min(TileSize, (ListWidth - ((tiles - 1) * TileGap)) / tiles);
        // Seven tiles get (1260 - 6 × 18) / 7 ≈ 164.6 each and fit. Fifteen would get 67.2, under
        // the limit, so each takes 200.
        var cell = fitted < SmallestCell ? TileSize : fitted;
        // A row that fits is just as wide as its tiles and gaps, which keeps it centred: three
        // tiles would take 636. A longer one is held to 1260 and scrolls inside that.
        var rowWidth = Math.Min(ListWidth, (tiles * cell) + ((tiles - 1) * TileGap));
        // Dividing by the grown scale means a picture enlarged by 1.1 fills its cell exactly.
        var size = cell / CurrentScale;
        var strip = Kit.ScrollView(window.Body, rowWidth, TileSize + 60, horizontal: true, spacing: TileGap);
        strip.Node.At(0, 90);

        // A row longer than the window brings the tile of where the player is into view.
        var scroller = strip.Node.AddComponent<Ornica.UI.ScrollByButtons>();
        scroller._scroll = strip;
        scroller._itemsParent = strip.Content;
        // Each tile takes one cell and one gap except the last, which has no gap after it; adding
        // a gap to the row evens that out. Seven tiles give 1278 / 182.6 = 7, and the shelf 1278 /
        // 218 ≈ 5.9, rounded to 6.
        scroller._visibleItems = (int)MathF.Round((rowWidth + TileGap) / (cell + TileGap));
        view._scroll = scroller;
        var group = strip.Node.AddComponent<ToggleGroup>();
        var items = new CasinoLocationItem[tiles];
        // The shelf's spots that no finished place fills yet stand empty on their plinths.
        var comingSoon = Resources.Load<Sprite>(loads ? Pictures.Places.ComingSoon : Pictures.Icons.TrophySpot)!;
        for (var i = 0; i < tiles; i++)
        {
            var tile = Kit.Ui("Tile" + i, strip.Content!.Node, cell, TileSize + 40);
            var item = tile.AddComponent<TTile>();
            var picture = Kit.Ui("Picture", tile, size, size);
            item.image = Kit.Picture(picture, comingSoon);
            // Scaling applies to the picture and so carries the lock and the banner along, while
            // the tile keeps its cell and its neighbours stay in place.
            item.itemTransform = picture.Transform;
            item.Toggle = tile.AddComponent<Toggle>();
            item.Toggle.Group = group;
            var locked = Kit.Ui("Lock", picture, 90, 90);
            Kit.Picture(locked, Resources.Load<Sprite>(Pictures.Icons.Lock)!, catchesPointer: false);
            item._lockImage = locked;
            locked.SetActive(false);
            // Just the last tile gets the banner, so _comingSoon isn't set here on the others and
            // code reading it must allow for that. The banner's lower edge lies on the picture's
            // lower edge.
            if (i == tiles - 1)
            {
                var soon = Kit.Ui("ComingSoon", picture, cell, 60).At(0, -(size / 2) + 30);
                Kit.Picture(soon, KitSprites.Ball(KitLook.Berry), catchesPointer: false);
                Kit.Text(soon, Terms.Locations.COMING_SOON, KitLook.SmallTextSize, KitLook.TextLight, KitLook.Berry.Outline);
                item._comingSoon = soon;
                soon.SetActive(false);
            }

            // Comes after the shared fields are set, because the office tiles copy item.image and
            // its sprite.
            DressTile(item, tile, picture, size);
            items[i] = item;
        }

        view.locationItems = items;
        var description = Kit.Body(window.Body, Terms.Locations.TAHOE_DESC, 1100, 110);
        description.Node.At(0, -110);
        view._description = description;
        view.backButton = Kit.Button(window.Body, Terms.Lobby.BACK, KitLook.Secondary, 300);
        // With no Go there beside it, Back moves from -220 to the middle.
        view.backButton.Node.At(loads ? -220 : 0, -250);
        view.loadButton = Kit.Button(window.Body, Terms.Lobby.GO_THERE, KitLook.Green, 300);
        view.loadButton.Node.At(220, -250);
        // The button is created even for a list that leads nowhere, so view.loadButton always
        // holds an object; it is merely switched off.
        view.loadButton.Node.SetActive(loads);
        // The frame's cross presses Back, so both ways out run the same handlers and a mediator
        // needs to listen to just one of them.
        window.Close.OnClick.AddListener(() => view.backButton.Press());
        return window.Root;
    }

    // The office's tiles carry a frame, a countdown, a Prestige bar and a done mark; the shelf's a glow.
    private static void DressTile(CasinoLocationItem item, Node tile, Node picture, float size)
    {
        // Chosen by the tile's run-time type. A plain city tile matches neither case and keeps
        // just the shared parts.
        switch (item)
        {
            case MarksOfficeLocationItem office:
                office._graphics = [item.image];
                office._sprite = item.image.Sprite;
                // The selected sprite starts out the same as the normal one, so selecting a tile
                // doesn't change its picture until other sprites are set.
                office._selectedSprite = item.image.Sprite;
                var timer = Kit.Ui("Timer", tile, tile.RectTransform!.SizeDelta.X, 44).At(0, -(size / 2) - 24);
                office._timerText = Kit.Text(timer, null, 28, KitLook.TextOnCream, plain: "");
                office._timer = timer;
                timer.SetActive(false);
                office._prestige = Kit.Slider(tile, size - 10, 0);
                // The bar takes the countdown's place under the picture, so the two are meant to
                // be seen one at a time; both start hidden.
                office._prestige.Node.At(0, -(size / 2) - 24);
                office._prestige.Interactable = false;

                // A bar that only tells how far the trip has come carries no knob to drag.
                office._prestige.Handle?.Node.SetActive(false);
                office._prestige.Node.SetActive(false);
                // Half the picture less half of 56 fits the mark exactly into the upper right
                // corner. As a child of the picture it grows with it.
                var done = Kit.Ui("Done", picture, 56, 56).At((size / 2) - 28, (size / 2) - 28);
                Kit.Picture(done, Resources.Load<Sprite>(Pictures.Icons.Check)!, catchesPointer: false);
                office._completeMark = done;
                done.SetActive(false);
                break;
            case MarksOfficeRewardItem shelf:
                var glow = Kit.Ui("Glow", picture, size + 20, size + 20);
                // The lock, and on the last tile the banner, were added to the picture earlier.
                // Moving the glow to the front of the children keeps it beneath them.
                glow.SetAsFirstSibling();
                Kit.Picture(glow, KitSprites.Ball(KitLook.Gold), catchesPointer: false).Color = Color.White.WithAlpha(0.5f);
                shelf._selectGlow = glow;
                glow.SetActive(false);
                shelf._placeName = Kit.Text(Kit.Ui("Name", tile, tile.RectTransform!.SizeDelta.X, 44).At(0, -(size / 2) - 24), null, 28, KitLook.TextOnCream, plain: "");
                break;
        }
    }

    private static Node BuildNewLocation(Node root, OpenNewLocationView view)
    {
        var window = Windows.Frame(root, Terms.UIMetaTexts.NEW_LOC_AVAIL, 900, 700);
        var picture = Kit.Ui("Place", window.Body, 320, 320).At(0, 90);
        view._locationIcon = Kit.Picture(picture, Resources.Load<Sprite>(Pictures.Places.ComingSoon)!, catchesPointer: false);
        // Pairs each known place's name with its icon ahead of time, so the notice can pick the
        // picture by name. A place added to LocationsInfo is included without a change here.
        view._locationIcons = [.. LocationsInfo.Instance.Locations.Select(info => new SpritesData { Name = info.Name, Sprite = Resources.Load<Sprite>(info.Icon) })];
        view._playButton = Kit.Button(window.Body, Terms.Buttons.IGRAT, KitLook.Green, 360);
        view._playButton.Node.At(0, -200);
        // With the cross hidden, the play button is the one button left in the window.
        window.Close.Node.SetActive(false);
        return window.Root;
    }

    private static Node BuildComplete(Node root, MarksOfficeCompleteLocationView view)
    {
        // The ceremony covers the whole screen: a tap anywhere skips ahead, none reaches the lobby.
        Kit.Dim(root);
        // Added before the stage, so it lies beneath it. Pictures placed on the stage must let the
        // pointer through, or a tap on them would no longer skip.
        var skip = Kit.Fill("Skip", root);
        // The picture can't be seen but is still needed: it gives the button a surface to catch
        // taps. The clear button colours below keep a press from tinting the whole screen.
        Kit.Picture(skip, KitSprites.Ball(KitLook.Grey)).Color = Color.Clear;
        view._skipButton = skip.AddComponent<Button>();
        view._skipButton.NormalColor = Color.Clear;
        view._skipButton.HoverColor = Color.Clear;
        view._skipButton.PressedColor = Color.Clear;
        var stage = Kit.Ui("Stage", root, 1400, 1000);
        var title = Kit.Ui("Title", stage, 1300, 140).At(0, 380);
        Kit.Picture(title, KitSprites.Ball(KitLook.Berry), catchesPointer: false).Color = Color.White.WithAlpha(0);
        view._title = Kit.Ribbon(title, Terms.UIMetaTexts.CONGR_YOU_COMP, 1200);

        // The ceremony writes its own titles, with the place's name in them.
        Node.DestroyImmediate(view._title.Node.GetComponent<LocalizedLabel>()!);

        // Both figures stand in the same spot and start hidden, so just one should be switched on
        // at a time.
        view._defaultTessa = Figure(stage, "Default", "tessa");
        view._chrismasTessa = Figure(stage, "Christmas", "tessa_christmas");
        view._tessas = [];

        var trophy = Kit.Ui("Trophy", stage, 380, 380).At(120, -140);
        view._rewardIcon = Kit.Picture(trophy, Resources.Load<Sprite>(Pictures.Places.Tahoe.Trophy)!, catchesPointer: false);
        view._rewardIcon.PreserveAspect = true;
        trophy.SetActive(false);

        // Centred where the trophy is, so the next place can take over that spot once the trophy
        // is gone. The canvas group lets the icon and its backing fade as one.
        var next = Kit.Ui("NextPlace", stage, 380, 380).At(120, -140);
        view._locationIconCanvas = next.AddComponent<CanvasGroup>();
        // Added before the picture so that it lies behind it, and 40 larger, which leaves a rim of
        // 20 on each side.
        var back = Kit.Ui("EventBack", next, 420, 420);
        view._eventLocationIconBack = Kit.Picture(back, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        view._locationIcon = Kit.Picture(Kit.Fill("Picture", next), Resources.Load<Sprite>(Pictures.Places.ComingSoon)!, catchesPointer: false);
        view._comingSoonLocationSprite = Resources.Load<Sprite>(Pictures.Places.ComingSoon);
        next.SetActive(false);

        var timer = Kit.Ui("Timer", stage, 400, 70).At(120, -380);
        view._timerText = Kit.Text(timer, null, 44, KitLook.TextLight, KitLook.Night, plain: "");
        view._timer = timer;
        timer.SetActive(false);

        view._particles = Sparkles(stage, "Particles", KitLook.Gold);
        view._newLocationParticles = Sparkles(stage, "NewPlaceParticles", KitLook.Teal);
        view._eventRewardParticles = Sparkles(stage, "RewardParticles", KitLook.Berry);

        // Five rewards of 150 with gaps of 30 take 870 of the 1000 width; six would need 1050.
        var holder = Kit.Ui("Rewards", stage, 1000, RewardSize + 60).At(120, -120);
        holder.AddComponent<LayoutRow>().Spacing = 30;
        view.rewardsHolder = holder;
        // The template is a child of the stage, not of the row, so the row's layout doesn't keep a
        // place for it.
        view.locationCompletedRewardItemSource = RewardTemplate(stage);
        view._livesSprite = Resources.Load<Sprite>(Pictures.Icons.LivesHeart);
        // Currencies are listed by hand: one that isn't here has no sprite to be found, so a new
        // reward currency needs its own entry.
        view._currencySprites = new()
        {
            [CurrencyType.Gold] = Resources.Load<Sprite>(Pictures.Icons.CurrencyGold),
            [CurrencyType.Dollar] = Resources.Load<Sprite>(Pictures.Icons.CurrencyDollar),
            [CurrencyType.Chips] = Resources.Load<Sprite>(Pictures.Icons.CurrencyChips),
            [CurrencyType.MarkTessaEventVoucher] = Resources.Load<Sprite>(Pictures.Icons.CurrencyVoucher),
            [CurrencyType.ChristmasVoucher] = Resources.Load<Sprite>(Pictures.Icons.CurrencyChristmasVoucher),
        };
        // Boosters get their art by name, so each value of the enum needs a matching file under
        // art/icons. Two names sharing one value would make ToDictionary throw on the repeated
        // key.
        view._boostersSprites = Enum.GetValues<BoostersType>().ToDictionary(type => type, type => Resources.Load<Sprite>("art/icons/powerup_" + Snake(type.ToString())));
        return stage;
    }

    private static Node Figure(Node stage, string name, string art)
    {
        var figure = Tutorial.SpeakerRig.Standing(stage, name, art, HeroineX, delighted: true);
        figure.SetActive(false);
        return figure;
    }

    /// <summary>
    /// One reward, 150 wide and 200 high: the icon fills the upper part and the amount overlaps its
    /// lower edge slightly. The entry is hidden as a whole, while the infinity sign inside it stays
    /// switched on.
    /// </summary>
    private static Node RewardTemplate(Node stage)
    {
        var entry = Kit.Ui("Reward", stage, RewardSize, RewardSize + 50);
        entry.AddComponent<CanvasGroup>();
        var view = entry.AddComponent<HintRewardItemView>();
        var icon = Kit.Ui("Icon", entry, RewardSize, RewardSize).At(0, 25);
        view.image = Kit.Picture(icon, Resources.Load<Sprite>(Pictures.Icons.CurrencyGold)!, catchesPointer: false);
        view.image.PreserveAspect = true;
        view.value = Kit.Text(Kit.Ui("Value", entry, RewardSize + 40, 56).At(0, -(RewardSize / 2) + 5), null, 44, KitLook.TextLight, KitLook.Night, plain: "");
        var infinity = Kit.Ui("Infinity", icon, 70, 70).At(0, 0);
        Kit.Picture(infinity, Resources.Load<Sprite>(Pictures.Icons.LivesInfinite)!, catchesPointer: false);
        view.infinity = infinity;
        entry.SetActive(false);
        return entry;
    }

    private static Node Sparkles(Node stage, string name, KitShade shade)
    {
        var node = Kit.Ui(name, stage, 800, 800).At(120, -140);
        for (var i = 0; i < 10; i++)
        {
            // Ten sparks stand 36 degrees apart on a circle of radius 300: the first at (300, 0),
            // the second at about (243, 176).
            var angle = i * MathF.Tau / 10;
            var spark = Kit.Ui("Spark" + i, node, 34, 34).At(MathF.Cos(angle) * 300, MathF.Sin(angle) * 300);
            Kit.Picture(spark, KitSprites.Ball(shade), catchesPointer: false);
            // Each spark starts 0.08 s after the one before. Ten such steps equal one 0.8 s pulse,
            // so the pulses run evenly round the ring. Changing the number of sparks or the
            // duration calls for a new delay.
            spark.Transform.PunchScale(new System.Numerics.Vector3(0.5f, 0.5f, 0), 0.8f).SetLoops(-1, LoopType.Restart).SetDelay(i * 0.08f);
        }

        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Puts an underscore before each capital except one at the very start, then lowers it:
    /// "ExtraLife" becomes "extra_life", but "ABTest" becomes "a_b_test". Invariant casing keeps
    /// the file names the same in every system language.
    /// </summary>
    public static string Snake(string name) =>
        string.Concat(name.Select((c, i) => char.IsUpper(c) && i > 0 ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));
}
