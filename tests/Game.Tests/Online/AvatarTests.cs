/*
 * Checks how avatar pictures are looked up and how the avatar grid selects, reports and signs in,
 * against a social network the test drives by hand. The constructor registers the picture table
 * and one player record, then gives the same FaceBookController to two manager singletons, so
 * lookups and grid share one sign-in state. The nested Graph queues picture queries and holds the
 * latest sign-in callback; nothing comes back until a test calls Answer or Login. Grid builds the
 * window under a camera and canvas. The lookups work on static state, so Dispose resets it between
 * tests.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Online;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Online.Avatars;
using Ornica.Services;
using SkiaSharp;
using Track;
using OlderLoginManager = Ornica.Common.Managers.LoginManager;

namespace Glimmerdale.Game.Tests.Online;

/// <summary>Other players' pictures and the avatar grid of the name window, over a social network that answers on demand.</summary>
[Collection(DataCollection.Name)]
public sealed class AvatarTests : IDisposable
{
    private const int SocialRow = ProfileImagesTable.SocialRowId;

    /// <summary>
    /// Field initializers run before the constructor body, so the host is up before the first Node
    /// is made.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Graph _graph = new();
    /// <summary>
    /// The registered factory hands out this same instance, so a test changes what the game reads
    /// by setting fields here.
    /// </summary>
    private readonly PlayerData _record = new();
    private readonly FaceBookController _social;

    public AvatarTests()
    {
        Resources.Register(ProfileImagesData.ResourcePath, ProfileImagesTable.Build);
        Resources.Register(PlayerManager.PlayerDataPath, () => _record);
        _social = new Node("Social").AddComponent<FaceBookController>();
        _social.Network = _graph;
        // Called by hand after Network is assigned, so whatever it asks of the network reaches the
        // Graph, whose Init completes at once.
        _social.OnAwake();
        OlderLoginManager.Instance.FBController = _social;
        TrackerScript.Instance.FBController = _social;
    }

    public void Dispose()
    {
        _host.Dispose();
        StaticState.ResetAll();
    }

    /// <summary>
    /// Single throws on a missing or duplicate id, so a wrong id fails here instead of comparing
    /// with nothing.
    /// </summary>
    private static Sprite? Drawn(int id) => TopAvatarsManager.ImagesData.Units.Single(unit => unit.ID == id).Image;

    /// <summary>
    /// The second case has a social id as well as row 3 and still expects row 3's picture: a
    /// built-in row wins over the id. The last three have no usable id ("none", empty, null) and
    /// expect the default.
    /// </summary>
    [Theory]
    [InlineData("none", 3, "built-in 3")]
    [InlineData("10457210", 3, "built-in 3")]
    [InlineData("none", SocialRow, "default")]
    [InlineData("", SocialRow, "default")]
    [InlineData(null, 0, "default")]
    public void A_built_in_row_answers_at_once_and_a_player_without_social_id_gets_the_default(string? facebookId, int avatarId, string expected)
    {
        Sprite? answer = null;
        var calls = 0;
        TopAvatarsManager.GetAvatr(facebookId, avatarId, picture => (answer, calls) = (picture, calls + 1));

        // No frame is stepped and no Answer given before this check, so the callback must have run
        // inside GetAvatr, and only once.
        Assert.Equal(1, calls);
        Assert.Same(expected == "default" ? TopAvatarsManager.Default : Drawn(3), answer);
        // Same also passes when both sides are null, so the picture itself has to be checked too.
        Assert.NotNull(answer);
        Assert.Empty(_graph.Asked);
    }

    [Fact]
    public void Social_pictures_are_fetched_one_at_a_time_answer_everyone_waiting_in_order_and_are_kept()
    {
        var heard = new List<string>();
        // Three lookups share this id and the fourth, for "c", has to wait behind them. The second
        // callback throws, which must not keep "a2" from being heard.
        TopAvatarsManager.GetAvatr("a/../b", SocialRow, _ => heard.Add("a1"));
        TopAvatarsManager.GetAvatr("a/../b", SocialRow, _ => throw new InvalidOperationException("a broken view"));
        TopAvatarsManager.GetAvatr("a/../b", SocialRow, _ => heard.Add("a2"));
        TopAvatarsManager.GetAvatr("c", 0, _ => heard.Add("c"));

        // One query in flight, with the id kept to its own path segment.
        Assert.Equal(["a%2F..%2Fb/picture?width=96&height=96"], _graph.Asked);
        // Cleared before the answer, so the error found below can only come from the callback that
        // throws.
        _host.ClearErrors();
        _graph.Answer(Picture());
        Assert.Equal(["a1", "a2"], heard);
        Assert.Contains(_host.Errors, line => line.Contains("a broken view", StringComparison.Ordinal));
        _host.ClearErrors();

        // The next waiting id goes out only now; a failed fetch answers with the default and sticks.
        Assert.Equal("c/picture?width=96&height=96", _graph.Asked[^1]);
        Sprite? failed = null;
        // Asked while the query for "c" is in flight, so it joins that wait; the final count shows
        // that no second query went out.
        TopAvatarsManager.GetAvatr("c", 0, picture => failed = picture);
        _graph.Answer(null);
        Assert.Same(TopAvatarsManager.Default, failed);

        Sprite? again = null;
        TopAvatarsManager.GetAvatr("c", 0, picture => again = picture);
        Sprite? kept = null;
        TopAvatarsManager.GetAvatr("a/../b", 0, picture => kept = picture);
        Assert.Same(TopAvatarsManager.Default, again);
        Assert.NotNull(kept);
        Assert.NotSame(TopAvatarsManager.Default, kept);
        // Seven lookups over two ids cost two queries, the failed one included.
        Assert.Equal(2, _graph.Asked.Count);
    }

    [Fact]
    public void A_signed_in_controller_s_own_and_friends_pictures_are_used_without_a_fetch()
    {
        var mine = Sprite.FromImage("mine", Picture());
        var friend = Sprite.FromImage("friend", Picture());
        // The login is completed directly with pictures attached, so a query in Asked could only
        // come from the lookups.
        _social.CompleteLogin(new FbUser { Id = "me", Texture = mine }, [new FbUser { Id = "pal", Texture = friend }]);

        Sprite? forMe = null, forPal = null;
        TopAvatarsManager.GetAvatr("me", SocialRow, picture => forMe = picture);
        TopAvatarsManager.GetAvatr("pal", SocialRow, picture => forPal = picture);

        Assert.Same(mine, forMe);
        Assert.Same(friend, forPal);
        Assert.Empty(_graph.Asked);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(5, false)]
    [InlineData(0, true)]
    [InlineData(5, true)]
    public void The_grid_reports_exactly_the_entry_it_shows_selected(int stored, bool signedIn)
    {
        // Stored id and sign-in are set before the grid is built, because its opening selection is
        // what the test checks.
        _record.PlayerAvatarID = stored;
        if (signedIn)
        {
            _social.CompleteLogin(new FbUser { Id = "me" }, []);
        }

        var reported = new List<int>();
        var selector = Grid(reported.Add);

        var selected = Assert.Single(selector.Units, unit => unit.Selected);
        Assert.Equal([selected.Id], reported);
        // A stored 5 wins whether signed in or not, and a stored 0 gives the social row when
        // signed in. Stored 0 while signed out leaves the choice to the grid, and the next
        // assertion then only demands that it is not the social entry.
        var expected = stored != 0 ? stored : signedIn ? SocialRow : selected.Id;
        Assert.Equal(expected, selected.Id);
        Assert.Equal(stored == 0 && !signedIn, !selected.IsFacebook && stored == 0);
        Assert.Equal(selector.Units.Count, selector.Installed.Count);
        // Compared pairwise, so cell i must show its tick exactly when unit i is selected.
        Assert.Equal(selector.Units.Select(unit => unit.Selected), selector.Installed.Select(cell => cell._check!.ActiveSelf));
    }

    [Fact]
    public void Clicking_the_social_cell_while_signed_out_starts_the_sign_in_and_its_outcome_selects_it()
    {
        var reported = new List<int>();
        var selector = Grid(reported.Add);
        // Building the grid already reported the opening selection; from here on only clicks
        // count.
        reported.Clear();
        var before = selector.Units.Single(unit => unit.Selected);

        selector.Installed.Single(cell => cell.Unit!.IsFacebook).Node.GetComponent<Engine.UI.Button>()!.Press();
        Assert.True(ProfileAvatarSelector.LoginActive);
        Assert.Empty(reported);
        Assert.True(before.Selected);

        _graph.Login(SocialLoginResult.LoggedIn);
        Assert.Equal([SocialRow], reported);
        Assert.True(selector.Units.Single(unit => unit.IsFacebook).Selected);
        // The selection was reported before this picture arrived, so it depends on the sign-in and
        // not on the fetch.
        _graph.Answer(Picture());
        Assert.NotSame(TopAvatarsManager.Default, selector._currentAvatar!.Sprite);
        _host.Step(2);
        Assert.False(ProfileAvatarSelector.LoginActive);

        // A built-in cell is taken at once, and reopening brings the stored one back.
        selector.Installed.Single(cell => cell.Unit!.Id == 7).OnClick();
        Assert.Equal([SocialRow, 7], reported);
        Assert.Same(Drawn(7), selector._currentAvatar.Sprite);
        // Cell 7 was reported but the record says 4, so Reopen has to go by the record and drop
        // the click.
        _record.PlayerAvatarID = 4;
        selector.Reopen();
        Assert.Equal(4, selector.Units.Single(unit => unit.Selected).Id);
    }

    [Fact]
    public void A_failed_sign_in_from_the_grid_clears_its_mark_after_the_frame_and_selects_nothing()
    {
        var reported = new List<int>();
        var selector = Grid(reported.Add);
        // Single also proves that building the grid reported exactly one id.
        var before = reported.Single();
        selector.OnUnitClick(selector.Units.Single(unit => unit.IsFacebook));
        _graph.Login(SocialLoginResult.Cancel);
        Assert.True(ProfileAvatarSelector.LoginActive);
        _host.Step(2);
        Assert.False(ProfileAvatarSelector.LoginActive);
        Assert.Equal([before], reported);

        var shots = Environment.GetEnvironmentVariable("GLIMMERDALE_SHOTS");
        // The picture is written only when the variable names a folder, so an ordinary run leaves
        // no file.
        if (shots is not null)
        {
            Screenshot.SavePng(Path.Combine(shots, "avatar-grid.png"), 1280, 720);
        }
    }

    private static ProfileAvatarSelector Grid(Action<int> reported)
    {
        Screen.SetWindowSize(1280, 720);
        new Node(Camera.MainName).AddComponent<Camera>();
        var canvas = Node.CreateUI("Canvas").AddComponent<Canvas>();
        canvas.Node.Layer = Layers.UI;
        var panel = ProfileAvatarSelectorTemplate.Build();
        panel.SetParent(canvas.Node, keepWorld: false);
        panel.Layer = Layers.UI;
        var selector = panel.GetComponent<ProfileAvatarSelector>()!;
        // Init reports the opening selection through the callback, so the caller's list is already
        // filled when Grid returns.
        selector.Init(reported);
        return selector;
    }

    private static SKImage Picture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(96, 96));
        surface.Canvas.Clear(SKColors.Coral);
        return surface.Snapshot();
    }

    // The social network, answering each graph query and sign-in when the test says so.
    private sealed class Graph : ISocialNetwork
    {
        /// <summary>
        /// First in, first out: Answer serves the oldest open query.
        /// </summary>
        private readonly Queue<Action<SocialGraphResult>> _pending = new();
        private Action<SocialLoginResult>? _login;

        public List<string> Asked { get; } = [];

        public bool IsInitialized => true;

        public bool IsLoggedIn { get; private set; }

        public string? AccessToken => null;

        public string? UserId => IsLoggedIn ? "me" : null;

        public void Init(Action onInitComplete, Action<bool> onHideGame) => onInitComplete();

        public void ActivateApp()
        {
        }

        public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback) => _login = callback;

        public void LogOut() => IsLoggedIn = false;

        public void GraphGet(string query, Action<SocialGraphResult> callback)
        {
            Asked.Add(query);
            _pending.Enqueue(callback);
        }

        /// <summary>
        /// Fails at once instead of queueing, so text queries cannot shift the order of the picture
        /// answers.
        /// </summary>
        public void GraphGetText(string query, Action<string?, string?> callback) => callback(null, "not asked in these tests");

        public void AppRequest(SocialAppRequest request, Action<SocialRequestResult>? callback)
        {
        }

        public void ShareLink(Uri link, string title, string description, Action<SocialShareResult>? callback)
        {
        }

        /// <summary>
        /// Needs an open query, since Dequeue throws on an empty queue. The callback leaves the
        /// queue before it runs, so a query it sends waits for the next Answer.
        /// </summary>
        public void Answer(SKImage? picture) => _pending.Dequeue()(new SocialGraphResult(picture, picture is null ? "not found" : null));

        public void Login(SocialLoginResult result)
        {
            // Set before the callback runs, so code reacting to the outcome already sees the new
            // state.
            IsLoggedIn = !result.Cancelled && result.Error is null;
            _login!(result);
        }
    }
}
