using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;


namespace Glimmerdale.Scenes.Lobby;

/// <summary>The lobby's states and windows that a plain start never shows, for the gallery.</summary>
public static class LobbyGallery
{
    private const float HalfRing = 0.5f;

    // The lobby's panels are in and the camera has settled by then; the gallery takes its picture a second later.
    private const float PanelsIn = 2f;
    private const float ShotAt = 3f;

    private const int ExtraLives = 3;
    private const int InfiniteMinutes = 95;
    private const float SkipGap = 0.1f;
    private const int TahoeItems = 34;
    private const int HawaiiItems = 32;
    private const int BrittanyItems = 33;
    private const int LondonItems = 35;
    private const int BaliItems = 35;
    private const int DubaiItems = 35;
    private const int ChooserLooks = 3;
    private const int FurnishedLevel = 37;
    private const int FurnishedMoney = 1240;
    private const int StartingMoney = 350;
    private const string LongTapLesson = "LongTapHelp";
    private const string FloorAgainLesson = "BuildFloorAgain";
    private const int FloorItem = 4;

    public static void Register()
    {
        GalleryCatalog.Add("lobby", "lives-extra", MetaUIScene.SceneName, () => LivesShot(LivesType.Amount, ExtraLives));
        GalleryCatalog.Add("lobby", "lives-infinite", MetaUIScene.SceneName, () => LivesShot(LivesType.Infinite, InfiniteMinutes));
        GalleryCatalog.Add("lobby", "hint", MetaUIScene.SceneName, Hint);
        GalleryCatalog.Add("lobby", "long-tap", MetaUIScene.SceneName, LongTap);
        GalleryCatalog.Add("lobby", "debug-panel", MetaUIScene.SceneName, () => Node.FindObjectOfType<DebugPanel>()?.Toggle());
        GalleryCatalog.Add("lobby", "profile-friends", MetaUIScene.SceneName, () => ProfileWithFriends(1, 1));
        GalleryCatalog.Add("lobby", "profile-friends-many", MetaUIScene.SceneName, () => ProfileWithFriends(2, 1));
        GalleryCatalog.Add("lobby", "profile-places", MetaUIScene.SceneName, ProfilePlaces);
        GalleryCatalog.Add("lobby", "chooser", MetaUIScene.SceneName, () => Chooser(owned: false));
        GalleryCatalog.Add("lobby", "chooser-owned", MetaUIScene.SceneName, () => Chooser(owned: true));
        GalleryCatalog.Add("lobby", "floor-again", MetaUIScene.SceneName, FloorAgain);
        GalleryCatalog.Add("lobby", "painting", MetaUIScene.SceneName, () => Painting(false));
        GalleryCatalog.Add("lobby", "painting-palette", MetaUIScene.SceneName, () => Painting(true));
        foreach (var (side, at) in new[] { ("left", 0f), ("middle", 0.5f), ("right", 1f) })
        {
            GalleryCatalog.Add("lobby", "tahoe-bare-" + side, MetaUIScene.SceneName, () => Tahoe(furnished: false, at));
            GalleryCatalog.Add("lobby", "tahoe-furnished-" + side, MetaUIScene.SceneName, () => Tahoe(furnished: true, at));
            GalleryCatalog.Add("lobby", "hawaii-bare-" + side, MetaUIScene.SceneName, () => Hawaii(furnished: false, at));
            GalleryCatalog.Add("lobby", "hawaii-furnished-" + side, MetaUIScene.SceneName, () => Hawaii(furnished: true, at));
            GalleryCatalog.Add("lobby", "brittany-bare-" + side, MetaUIScene.SceneName, () => Brittany(furnished: false, at));
            GalleryCatalog.Add("lobby", "brittany-furnished-" + side, MetaUIScene.SceneName, () => Brittany(furnished: true, at));
            GalleryCatalog.Add("lobby", "london-bare-" + side, MetaUIScene.SceneName, () => London(furnished: false, at));
            GalleryCatalog.Add("lobby", "london-furnished-" + side, MetaUIScene.SceneName, () => London(furnished: true, at));
            GalleryCatalog.Add("lobby", "bali-bare-" + side, MetaUIScene.SceneName, () => Bali(furnished: false, at));
            GalleryCatalog.Add("lobby", "bali-furnished-" + side, MetaUIScene.SceneName, () => Bali(furnished: true, at));
            GalleryCatalog.Add("lobby", "dubai-bare-" + side, MetaUIScene.SceneName, () => Dubai(furnished: false, at));
            GalleryCatalog.Add("lobby", "dubai-furnished-" + side, MetaUIScene.SceneName, () => Dubai(furnished: true, at));
        }

        // The lodge as a player lands on it, where the lobby puts the camera itself.
        GalleryCatalog.Add("lobby", "tahoe-bare-lodge", MetaUIScene.SceneName, () => Tahoe(furnished: false, at: null));
        GalleryCatalog.Add("lobby", "tahoe-furnished-lodge", MetaUIScene.SceneName, () => Tahoe(furnished: true, at: null));

        GalleryCatalog.Add("lobby", "love-bare", MetaUIScene.SceneName, Love);
        GalleryCatalog.Add("lobby", "tahoe-offers", MetaUIScene.SceneName, Offers);
        GalleryCatalog.Add("lobby", "bottom-every-button", MetaUIScene.SceneName, EveryBottomButton);

        // The ceremony's first stage is the window's own sample.
        for (var skips = 2; skips <= 4; skips += 2)
        {
            var stage = skips;
            GalleryCatalog.Add("lobby", "place-complete-" + stage, MetaUIScene.SceneName, () => Complete(stage), settle: ShotAt + PanelsIn);
        }
    }

    // The lake picture, half coloured, opened as its list's Play opens it; with the palette up on the next part.
    private static void Painting(bool palette)
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        var painting = new PaintLocation { unlocked = true, progress = new PaintingProgress() };
        string[] colours = ["#9FD2FF", "#FFC53D", "#FFFFFF", "#A79BD8", "#5CC531", "#45D6D0", "#C8823F"];
        for (var i = 0; i < colours.Length; i++)
        {
            painting.progress.SetValue(i + 1, Color.FromHex(colours[i]));
        }

        Game.Bonus.DebugOptions.Instance.SkipTutorial();
        model.PaintLocation = [painting, new(), new(), new(), new()];
        model.PaintingIndex = 0;
        model.PaintingActive = true;
        SceneManager.Load(MetaUIScene.SceneName);

        // The mode lives in memory only; the next picture's scene must find the city again.
        new Node("PaintingShot").AddComponent<LeavePainting>();
        if (palette)
        {
            Tween.Delay(SceneManager.ActiveScene, 2, () => Node.FindObjectOfType<MetaScreenView>()?.Place.FindChild("Slots")?.GetComponentInChildren<Engine.UI.Button>()?.Press(), unscaled: true);
        }
    }

    // The sofa's three looks, offered to a player past the first lessons.
    // Owned, the tall lamp already has its middle look, whose tile opens chosen.
    private static void Chooser(bool owned)
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        var item = owned ? 1 : 2;
        if (owned)
        {
            model.CurrentLocationProgress.ChooseItem(item, 2);
        }

        model.PrivacyAccepted = true;
        Game.Bonus.DebugOptions.Instance.SkipTutorial();
        // A player past level 5 is taught the long tap as the lobby settles; told already, it leaves the chooser in view.
        model.TutorialChains = [.. model.TutorialChains ?? [], LongTapLesson];
        SceneManager.Load(MetaUIScene.SceneName);
        Tween.Delay(SceneManager.ActiveScene, 2, () => Node.FindObjectOfType<MetaScreenView>()?.LocationController.OnItemSelected(item), unscaled: true);
    }

    // The first sitting, with the floor laid: Tessa asks for another look, and the player's answer names its price.
    private static void FloorAgain()
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        Game.Bonus.DebugOptions.Instance.SkipTutorial();
        model.TutorialChains = [.. Game.Bonus.DebugOptions.FirstChains.TakeWhile(chain => chain != FloorAgainLesson)];
        model.CheckLocationProgress(0, true);
        model.CurrentLocationProgress.ChooseItem(FloorItem, 1);
        SceneManager.Load(MetaUIScene.SceneName);
    }

    // Bare Tahoe from its left end, where the lodge's build slots are furthest right, with all three timed offers running.
    private static void Offers()
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        var now = Clock.Now;
        var (party, bundle) = (model.PartyForThreeData, model.BundlePackData);
        model.PartyForThreeData = new PartyForThreeData { lastTimeShowed = now, firstInit = now, activePacksId = [0, 1, 2], finishedPacksId = [] };
        model.BundlePackData = new BundlePackData { lastTimeShowed = now, firstInit = now };
        Game.Shop.Offers.OfferClock.Write(MetaScreenMediator.AchievementStartKey, now);
        Tahoe(furnished: false, 0);

        // The lobby loads anew for the shot: what is taken back goes with that scene, not this one.
        Tween.Delay(SceneManager.ActiveScene, UndoDelay, () => AfterShot(() =>
        {
            (model.PartyForThreeData, model.BundlePackData) = (party, bundle);
            Prefs.DeleteKey(MetaScreenMediator.AchievementStartKey);
        }), unscaled: true);
    }

    private const float UndoDelay = 0.2f;

    // Tahoe past its lessons, bare or with every item bought, its looks taken in turn, seen from one side of the lake.
    private static void Tahoe(bool furnished, float? at) => City(Ornica.Models.LocationType.Tahoe, TahoeItems, furnished, at);

    // Hawaii reached after a finished Tahoe, bare or furnished, seen from one side of the bay.
    private static void Hawaii(bool furnished, float at) => Reached(Ornica.Models.LocationType.Hawaii, HawaiiItems, furnished, at);

    // Brittany reached after Tahoe and Hawaii, bare or furnished, seen from one side of the harbour.
    private static void Brittany(bool furnished, float at) => Reached(Ornica.Models.LocationType.Brittany, BrittanyItems, furnished, at);

    // London reached after the three before it, bare or furnished, seen from the garden, the tea room or the street.
    private static void London(bool furnished, float at) => Reached(Ornica.Models.LocationType.London, LondonItems, furnished, at);

    // Bali reached after the four before it, bare or furnished, seen from the garden, the villa or the pool.
    private static void Bali(bool furnished, float at) => Reached(Ornica.Models.LocationType.Bali, BaliItems, furnished, at);

    // Dubai reached after the five before it, bare or furnished, seen from the garden, the penthouse or the terrace.
    private static void Dubai(bool furnished, float at) => Reached(Ornica.Models.LocationType.Dubai, DubaiItems, furnished, at);

    // A later city as the player finds it: every city before it finished and their intros seen.
    private static void Reached(Ornica.Models.LocationType city, int items, bool furnished, float at)
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        var index = (int)city;
        while (model.LocationsProgress.Count < index + 1)
        {
            model.LocationsProgress.Add(new Ornica.Models.Data.LocationProgress(true));
        }

        for (var before = 0; before < index; before++)
        {
            model.LocationsProgress[before].Prestige = Ornica.Services.LocationsConfigProvider.GetMaxProgress(((Ornica.Models.LocationType)before).ToString());
        }

        model.VideoIdx = index + 1;
        City(city, items, furnished, at);
    }

    private static void City(Ornica.Models.LocationType city, int items, bool furnished, float? at)
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        model.PrivacyAccepted = true;
        Game.Bonus.DebugOptions.Instance.SkipTutorial();
        model.CurrentLocationType = city;
        var progress = model.CurrentLocationProgress;
        progress.VariantsChosen.Clear();
        progress.VacantItems.Clear();
        for (var item = 1; furnished && item <= items; item++)
        {
            progress.ChooseItem(item, (item - 1) % ChooserLooks + 1);
        }

        if (furnished)
        {
            // Its story has been told, so that nothing stands in front of the place, and the player who bought it all
            // has the full bar and the levels and money such a player has.
            model.TutorialChains = [.. model.TutorialChains ?? [], .. Game.Lobby.Tutorial.TutorialDataManager.Load().helpsChains.Select(chain => chain.Name)];
        }

        // A bare place is a new player's: no colouring pictures or Christmas yet, the first level and the starting money.
        progress.Prestige = furnished ? Ornica.Services.LocationsConfigProvider.GetMaxProgress(model.CurrentLocationName) : 0;
        model.TessaPaintEnabled = furnished;
        model.ChristmasEventEnable &= furnished;
        model.level = furnished ? FurnishedLevel : 1;
        model.ChangeBalance((furnished ? FurnishedMoney : StartingMoney) - model.amountMoney, CurrencyType.Dollar);

        SceneManager.Load(MetaUIScene.SceneName);
        if (at is { } position)
        {
            Tween.Delay(SceneManager.ActiveScene, 1, () => Node.FindObjectOfType<LocationCameraController>()?.SetNormalizedPosition(position), unscaled: true);
        }
    }

    // Every picture button of the bottom bar at once, as a player with Christmas, the colouring, Mark's trips and an
    // album picture has them: their names stand side by side, the closest they ever do.
    private static void EveryBottomButton()
    {
        Tahoe(furnished: false, 0);
        Tween.Delay(SceneManager.ActiveScene, 1, () =>
        {
            if (Node.FindObjectOfType<MetaScreenBottomPanel>() is not { } panel)
            {
                return;
            }

            foreach (var button in new[] { panel._christamsButton, panel.paintEventButton, panel._cityBtn, panel._eventBtn, panel._albumButton })
            {
                button?.Node.SetActive(true);
            }

            panel.Node.FindChild("Island")?.SetActive(true);
        }, unscaled: true);
    }

    // The Christmas cabin as the player first finds it, with every build slot on offer.
    private static void Love()
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        Game.Bonus.DebugOptions.Instance.SkipTutorial();
        model.TutorialChains = [.. model.TutorialChains ?? [], "Christmas_StartDialog", LongTapLesson];
        model.ChristmasEventActive = true;
        SceneManager.Load(MetaUIScene.SceneName);
        new Node("ChristmasShot").AddComponent<LeaveChristmas>();
    }

    private static void Lives(LivesType type, int amount) => PlayerModel.Instance?.LivesController.AddLives(type, amount);

    public static void OpenPopup(string popup) => Open(popup);

    /// <summary>A lobby window's sample: opened over a returning player's lobby as the game opens it.</summary>
    public static WindowSample Sample(string popup) => WindowSample.In(MetaUIScene.SceneName, () => Open(popup), prepare: static () => Returning());

    /// <summary>The place list's sample: every city open, the player in the last of them.</summary>
    public static WindowSample PlacesSample { get; } = WindowSample.In(MetaUIScene.SceneName, AllCitiesOpen, prepare: static () => Returning());

    /// <summary>The completion ceremony's sample: over Tahoe with every item bought, before its first tap.</summary>
    public static WindowSample CompleteSample { get; } = WindowSample.In(MetaUIScene.SceneName, () => Complete(0), settle: ShotAt + PanelsIn);

    // Friends of the test network waiting, each with their own picture: the first ones sent a life, the next ask for one.
    private static void ProfileWithFriends(int senders, int askers)
    {
        var friends = Ornica.Services.TestSocialNetwork.Friends.Take(senders + askers).ToList();
        if (Container.Current.TryResolve<PlayerCashModel>() is { } cash)
        {
            cash.friendsData = [.. friends.Select(FriendRecord)];
        }

        if (Container.Current.TryResolve<PlayerGiveAskLifeModel>() is { } lives)
        {
            foreach (var sender in friends.Take(senders))
            {
                lives.SetFriendsSendLife(sender.Id);
            }

            foreach (var asker in friends.Skip(senders))
            {
                lives.SetFriendsAskLife(asker.Id);
            }
        }

        Open(PopupsScoup.ProfilePopup);
    }

    // A friend's record as the social sign-in leaves it: the name and the downloaded picture.
    private static Ornica.Models.Data.UserFacebookData FriendRecord(Ornica.Services.SocialUser friend)
    {
        var record = new Ornica.Models.Data.UserFacebookData(friend.Name, friend.Id);
        if (Resources.Load<Glimmerdale.Engine.Drawing.Sprite>(friend.Picture) is { } picture)
        {
            const int Size = 128;
            using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(Size, Size));
            using (Glimmerdale.Engine.Drawing.SvgArt.Synchronously())
            {
                picture.Draw(surface.Canvas, new SkiaSharp.SKRect(0, 0, Size, Size));
            }

            record.SetAvatar(surface.Snapshot());
        }

        return record;
    }

    // A player on the second of three opened places, on the profile's places tab.
    private static void ProfilePlaces()
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        var kept = model.LocationsProgress.ToList();
        while (model.LocationsProgress.Count < 3)
        {
            model.LocationsProgress.Add(new Ornica.Models.Data.LocationProgress(true));
        }

        // Three places opened, the player still in the one the lobby behind shows: that one is the bright one.
        AfterShot(() => model.LocationsProgress = kept);
        Open(PopupsScoup.ProfilePopup);
        Tween.Delay(SceneManager.ActiveScene, PlacesTabDelay, () => Node.FindObjectOfType<Game.Social.Profile.ProfileView>()?.tabs._tabs[1].SetToggleState(true), unscaled: true);
    }

    private const float PlacesTabDelay = 0.3f;

    private static void AllCitiesOpen()
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        var kept = model.LocationsProgress.ToList();
        var current = model.CurrentLocationType;
        while (model.LocationsProgress.Count < (int)Ornica.Models.LocationType.Dubai + 1)
        {
            model.LocationsProgress.Add(new Ornica.Models.Data.LocationProgress(true));
        }

        model.CurrentLocationType = Ornica.Models.LocationType.Dubai;
        AfterShot(() =>
        {
            model.LocationsProgress = kept;
            model.CurrentLocationType = current;
        });
        Open(PopupsScoup.CasinoLocationPopup);
    }

    private static void Open(string popup, int skips = 0) => new Node("GalleryOpener").AddComponent<Opener>().Setup(popup, skips);

    // The lives given for a shot are taken back with its scene, so that later shots show a plain five.
    private static void LivesShot(LivesType type, int amount)
    {
        if (Returning() is not { } model)
        {
            return;
        }

        Lives(type, amount);
        SceneManager.Load(MetaUIScene.SceneName);
        AfterShot(() =>
        {
            model.InitLivesControllers();
            model.LivesInfiniteTimer = new Ornica.Common.Timer(0, 0, repeated: false);
        });
    }

    // A player past the lessons, so that the window is not covered by the privacy note or a lesson.
    private static PlayerModel? Returning()
    {
        if (PlayerModel.Instance is not { } model)
        {
            return null;
        }

        Game.Bonus.DebugOptions.Instance.SkipTutorial();
        var lessons = Game.Lobby.Tutorial.TutorialDataManager.Load();
        model.TutorialChains = [.. lessons.tutorialChains.Concat(lessons.helpsChains).Select(chain => chain.Name)];
        return model;
    }

    private static void Hint()
    {
        if (Returning() is null)
        {
            return;
        }

        SceneManager.Load(MetaUIScene.SceneName);
        Tween.Delay(SceneManager.ActiveScene, PanelsIn, () => Node.FindObjectOfType<MetaScreenView>()?.TopBar.progressButton?.Press(), unscaled: true);
    }

    // The lamp, bought, held halfway to its chooser: the ring under the finger is half lit when the picture is taken.
    private static void LongTap()
    {
        if (Returning() is not { } model)
        {
            return;
        }

        model.CheckLocationProgress(0, true);
        model.CurrentLocationProgress.ChooseItem(1, 2);
        SceneManager.Load(MetaUIScene.SceneName);
        Tween.Delay(SceneManager.ActiveScene, ShotAt - LocationItem.AwaitDelay - (LocationItem.PointDownDelay * HalfRing), () =>
        {
            var view = Node.FindObjectOfType<MetaScreenView>();
            if (view?.LocationController.GetLocationItemById(1) is { } lamp && view.LocationController.itemController.indicatorController is { } ring)
            {
                ring.StartTapIndicator(lamp.Transform.Position);
            }
        });
        AfterShot(() => model.CurrentLocationProgress.VariantsChosen.Clear());
    }

    // Runs when the shot's scene goes, before the next shot is set up.
    private static void AfterShot(Action undo) => new Node("GalleryUndo").AddComponent<Undo>().Action = undo;

    // The ceremony of Tahoe, brought forward past its trophy and its next place by the given number of taps.
    // It crowns a finished place, so it opens over Tahoe with every item bought, and the place goes back to bare after.
    private static void Complete(int skips)
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        var (level, money, painting, offered) = (model.level, model.amountMoney, model.TessaPaintEnabled, model.IsChristmasActivated);
        var lessons = model.TutorialChains is { } told ? told.ToList() : null;
        Tahoe(furnished: true, HalfRing);
        // Such a player was offered the Christmas cabin long ago; the offer would open under the ceremony.
        model.IsChristmasActivated = true;
        model.LastCompletedLocationName = "Tahoe";
        Tween.Delay(SceneManager.ActiveScene, PanelsIn, () =>
        {
            Open(PopupsScoup.CompleteLocationPopup, skips);
            AfterShot(() =>
            {
                var progress = model.CurrentLocationProgress;
                progress.VariantsChosen.Clear();
                progress.Prestige = 0;
                model.level = level;
                model.TessaPaintEnabled = painting;
                model.IsChristmasActivated = offered;
                model.TutorialChains = lessons;
                model.ChangeBalance(money - model.amountMoney, CurrencyType.Dollar);
            });
        }, unscaled: true);
    }

    private sealed class LeavePainting : Component
    {
        public override void OnDestroyed()
        {
            if (PlayerModel.Instance is { } model)
            {
                model.PaintingActive = false;
            }
        }
    }

    private sealed class LeaveChristmas : Component
    {
        public override void OnDestroyed()
        {
            if (PlayerModel.Instance is { } model)
            {
                model.ChristmasEventActive = false;
            }
        }
    }

    private sealed class Opener : Component
    {
        [Inject]
        private SignalBus _bus = null!;

        private string _popup = "";
        private int _skips;

        public void Setup(string popup, int skips) => (_popup, _skips) = (popup, skips);

        public override void OnStart()
        {
            _bus.Fire(OpenPopupSignal.Create(_popup, null, null));
            for (var i = 1; i <= _skips; i++)
            {
                After(i * SkipGap, () => Node.FindObjectOfType<MarksOfficeCompleteLocationView>()?.OnSkipClick());
            }
        }
    }

    private sealed class Undo : Component
    {
        public Action? Action { get; set; }

        public override void OnDestroyed() => Action?.Invoke();
    }
}
