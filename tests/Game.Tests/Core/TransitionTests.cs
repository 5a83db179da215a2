/*
 * Builds a transition screen by hand from bare nodes, starts scene switches on it and checks what
 * is visible some frames later. The constructor registers two empty scenes, loads the first and
 * wires the screen's fields to nodes that the tests keep for their assertions. The active scene,
 * the Loading flag and the fade event are static, so static state is reset on both sides of a
 * test, and xUnit runs the classes of one collection one after another.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Tests.Core.Data;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class TransitionTests : IDisposable
{
    private readonly TransitionSceneManager _screen;
    private readonly Node[] _hints;
    private readonly Node _character;
    private readonly Label _label;

    public TransitionTests()
    {
        StaticState.ResetAll();
        foreach (var name in new[] { "MetaUI", "Gameplay" })
        {
            SceneRegistry.Register(name, ctx => new Node(ctx.Name + " root"));
        }

        SceneManager.Load("MetaUI");
        var root = new Node("Transition");
        var wing = new Node("Wing", root);
        _hints = [new Node("Hint1", wing), new Node("Hint2", wing), new Node("Hint3", wing)];
        _character = Node.CreateUI("Character", wing);
        _label = new Node("Loading", wing).AddComponent<Label>();
        _label.Text = "Loading";
        // Starts inactive, so that the ActiveSelf assertions prove that a switch turned it on.
        wing.SetActive(false);
        _screen = root.AddComponent<TransitionSceneManager>();
        _screen.m_wingAnimator = root.AddComponent<Animator>();
        _screen.m_wingPrefab = wing;
        _screen.m_hintGos = _hints;
        _screen._character = _character.RectTransform;
        _screen.m_loadingText = _label;
        _screen.m_delay = 0.6f;
    }

    public void Dispose() => StaticState.ResetAll();

    [Theory]
    [InlineData("level", true, true)]
    [InlineData("back from a level", true, false)]
    [InlineData("lobby from elsewhere", false, true)]
    public void Each_switch_shows_the_hint_and_the_heroine_it_should(string to, bool hint, bool character)
    {
        switch (to)
        {
            case "level":
                _screen.LoadGamePlayLevel();
                break;
            default:
                // Only the exact text "back from a level" makes the argument true. The third row
                // lands here with false and expects the character without a hint.
                _screen.LoadMetaGamePlayLevel(isReturnFromMatch3: to == "back from a level");
                break;
        }

        GameLoop.Step(2);
        Assert.True(_screen.m_wingPrefab!.ActiveSelf);
        Assert.Equal(hint, _hints.Any(h => h.ActiveSelf));
        Assert.Equal(character, _character.ActiveSelf);
    }

    /// <summary>
    /// Six switches make two rounds of three hints. Names must differ only within a round: 2, 1, 3
    /// then 3, 1, 2 passes, while 2, 1, 2 fails.
    /// </summary>
    [Fact]
    public void Every_cycle_of_switches_shows_each_hint_once()
    {
        var shown = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            _screen.LoadGamePlayLevel();
            GameLoop.Step(2);
            // Single throws unless exactly one hint is active, so this also proves that the
            // previous switch's hint was turned off.
            shown.Add(_hints.Single(h => h.ActiveSelf).Name);
        }

        Assert.Equal(3, shown.Take(3).Distinct().Count());
        Assert.Equal(3, shown.Skip(3).Distinct().Count());
    }

    [Fact]
    public void The_level_loads_behind_the_closed_wing_and_the_new_scene_opens_it()
    {
        Assert.Equal("", _screen.GetLastScene());
        _screen.LoadGamePlayLevel();
        var longest = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            GameLoop.Step();
            // Counts what follows the base word: "Loading.." has 9 characters against 7, which
            // gives 2.
            var dots = _label.Text.Length - "Loading".Length;
            longest = Math.Max(longest, dots);
            Assert.InRange(dots, 0, 3);
        }

        Assert.Equal(3, longest);
        Assert.Equal("Gameplay", SceneManager.ActiveScene.Name);
        Assert.True(_screen.m_wingPrefab!.ActiveSelf);

        var opened = false;
        TransitionSceneManager.WingFadeOutEnded += () => opened = true;
        // The registered scene is an empty node and leaves the wing up, so the test runs the
        // opening routine itself, after subscribing so as not to miss the event.
        _screen.StartRoutine(_screen.CloseWingDelay());
        GameLoop.Step(3);
        Assert.True(opened);
        Assert.False(_screen.m_wingPrefab.ActiveSelf);
        Assert.False(TransitionSceneManager.Loading);
        Assert.Equal("Gameplay", _screen.GetCurrentScene());
    }
}
