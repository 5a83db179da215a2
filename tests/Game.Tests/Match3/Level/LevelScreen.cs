using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.Match3;
using Ornica.Match3.UI;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>A level played in the real "Gameplay" scene with its HUD, on the headless host, at a window size.</summary>
public sealed class LevelScreen : IDisposable
{
    public const int StartSteps = 60 * 20;

    public LevelScreen(string levelPath, int width = 1920, int height = 1080, int seed = 1, Action<Ornica.Match3.Level>? shape = null, bool tutorial = false,
        Action<PlayerModel>? player = null)
    {
        Host = new HeadlessHost(seed);
        Screen.SetWindowSize(width, height);
        Localization.Load(Path.Combine(Resources.ContentRoot, "text"));
        Width = width;
        Height = height;
        Glimmerdale.Scenes.Core.Audio.GameMixer.Register();
        GameplayScene.Register();
        Container.Project.Substitute<Glimmerdale.Game.Shop.Ads.IRewardedVideoNetwork>(new Glimmerdale.Game.Shop.Ads.TestVideoNetwork(
            Glimmerdale.Scenes.Shop.TestVideoCard.Open, static () => true));
        SceneRegistry.Register(LevelProgressDirector.MetaSceneName, _ => new Node("Lobby"));
        Transition = Glimmerdale.Scenes.Core.Transition.TransitionScreen.Build();
        RandomForGameLogic.Seed = seed;
        Model = new PlayerModel();
        Container.Project.BindInstance(Model);
        Model.SetDefaultData();
        if (Model.LocationsProgress.Count == 0)
        {
            Model.LocationsProgress.Add(new Ornica.Models.Data.LocationProgress());
        }

        Level = LevelFolders.Read(File.ReadAllText(Resources.FindFile(levelPath + LevelFolders.Extension)!), levelPath);
        if (!tutorial)
        {
            // Most checks play the board freely; the lesson would hold every move to its own.
            Level.Tutorial = null;
        }

        shape?.Invoke(Level);
        player?.Invoke(Model);
        Director = Start();
    }

    /// <summary>The player leaves and plays the same level again: a new scene, the same player.</summary>
    public LevelScreen Restart()
    {
        Director = Start();
        return this;
    }

    private LevelProgressDirector Start()
    {
        PlayerStats.Shared.LevelToPlay = Level;
        Host.Load(GameplayScene.Name);
        var started = false;
        LevelProgressDirector.StartAnimationsComplete += () => started = true;
        if (!Host.RunUntil(() => started, StartSteps))
        {
            throw new InvalidOperationException("The level never started");
        }

        var director = LevelProgressDirector.Instance!;
        Host.RunUntil(() => !director.PlayingMap!.IsHasActionsOnMap(), StartSteps);
        return director;
    }

    public HeadlessHost Host { get; }

    /// <summary>The screen that covers every switch between the lobby and a level.</summary>
    public Glimmerdale.Game.Core.Scenes.TransitionSceneManager Transition { get; }

    /// <summary>Leaving goes behind the closed wings, then the lobby loads; true when both happened.</summary>
    public bool LeavesBehindTheWings(string scene = LevelProgressDirector.MetaSceneName)
    {
        if (!Host.RunUntil(() => Transition.WingPrefab!.ActiveSelf || SceneManager.ActiveScene.Name == scene, 10))
        {
            return false;
        }

        return Transition.WingPrefab!.ActiveSelf && Host.RunUntil(() => SceneManager.ActiveScene.Name == scene, 60 * 3);
    }

    public int Width { get; }

    public int Height { get; }

    public PlayerModel Model { get; }

    public Ornica.Match3.Level Level { get; }

    public LevelProgressDirector Director { get; private set; }

    public LevelUIController Hud => Director.GetUI()!;

    public PlayingMap Map => Director.PlayingMap!;

    public const float PixelsPerUnit = 100f;
    public const float SwipePixels = 60f;
    private int _pointer;

    /// <summary>Swipes a move the board offers, preferring one that serves the first goal.</summary>
    public bool PlayAMove()
    {
        var moves = MatchHelper.GrabMoves(Map.GetCellForCamera(Director.ActiveCameraID) ?? Map.Cells).Where(m => m.MoveType != Enumerations.eCellDirection.NONE).ToList();
        if (moves.Count == 0)
        {
            return false;
        }

        var pick = moves[0];
        Swipe(pick.Indices.x, pick.Indices.y, pick.MoveType);
        return true;
    }

    public void Swipe(int column, int row, Enumerations.eCellDirection direction)
    {
        var start = WorldOf(column, row) * PixelsPerUnit;
        var step = PlayingMap.GetBias(direction);
        var end = start + new Vector2(step.x * SwipePixels, -step.y * SwipePixels);
        var id = ++_pointer;
        Map.OnPointerDown(id, start, WorldOf(column, row));
        Map.OnBeginDrag(id, start);
        Map.OnDrag(id, end);
        Map.OnPointerUp(id, end);
    }

    /// <summary>A press and release on one cell.</summary>
    public void Tap(int column, int row)
    {
        var id = ++_pointer;
        var screen = WorldOf(column, row) * PixelsPerUnit;
        Map.OnPointerDown(id, screen, WorldOf(column, row));
        Map.OnPointerUp(id, screen);
    }

    /// <summary>Plays moves until the condition holds or the moves run out; gives whether it holds.</summary>
    public bool PlayUntil(Func<bool> done, int maxMoves = 60)
    {
        for (var i = 0; i < maxMoves && !done(); i++)
        {
            if (Map.IsHasActionsOnMap() || !PlayAMove())
            {
                Host.Step(10);
                continue;
            }

            Host.RunUntil(() => done() || !Map.IsHasActionsOnMap(), 60 * 30);
            Host.Step(120);
        }

        return Host.RunUntil(done, 60 * 30);
    }

    /// <summary>Presses a HUD button by its node name, as a click would.</summary>
    public void Click(string name)
    {
        // The power-up column's buttons are the older windows' kind; the rest are the engine's own.
        if (Hud.Node.GetComponentsInChildren<Ornica.Meta.Utility.ButtonOnClickController>(true)
            .FirstOrDefault(b => b.Node.Name == name && b.Node.ActiveInHierarchy) is { } powerUp)
        {
            powerUp.OnPointerDown(Glimmerdale.Engine.Input.Pointer.Current);
            powerUp.OnPointerUp(Glimmerdale.Engine.Input.Pointer.Current);
            return;
        }

        var button = Hud.Node.GetComponentsInChildren<Glimmerdale.Engine.UI.Button>(true)
            .FirstOrDefault(b => b.Node.Name == name && b.Node.ActiveInHierarchy)
            ?? throw new InvalidOperationException($"No visible button '{name}'");
        button.Press();
    }

    /// <summary>The popup of that name once the level's popup stack has shown it, else null.</summary>
    public static Node? OpenPopup(string popupName) =>
        Node.FindInScenes(popupName) is { ActiveInHierarchy: true } popup ? popup : null;

    /// <summary>Presses a button of an open popup by its node name.</summary>
    public void ClickInPopup(string popupName, string name)
    {
        var popup = OpenPopup(popupName) ?? throw new InvalidOperationException($"No open popup '{popupName}'");
        var button = popup.GetComponentsInChildren<Glimmerdale.Engine.UI.Button>(true)
            .FirstOrDefault(b => b.Node.Name == name && b.Node.ActiveInHierarchy)
            ?? throw new InvalidOperationException($"No visible button '{name}' in '{popupName}'");
        button.Press();
    }

    /// <summary>A press and release at the node's middle on screen, through the pointer; it must be what the pointer finds there.</summary>
    public void TapOnScreen(Node node)
    {
        Assert.True(Glimmerdale.Engine.Input.Pointer.IsReachable(node, out var onTop), $"{node.Name} lies under {onTop?.Name}");
        Glimmerdale.Engine.Input.Pointer.PostTap(Glimmerdale.Engine.Input.Pointer.ScreenPointOf(node));
        Host.Step(2);
    }

    /// <summary>The visible button of that name under a node.</summary>
    public static Node ButtonIn(Node root, string name) =>
        root.GetComponentsInChildren<Glimmerdale.Engine.UI.Button>(true).FirstOrDefault(b => b.Node.Name == name && b.Node.ActiveInHierarchy)?.Node
        ?? throw new InvalidOperationException($"No visible button '{name}' under {root.Name}");

    private static Vector2 WorldOf(int column, int row) => new(0.61f + (CellMap.TileSize * column), -0.61f - (CellMap.TileSize * row));

    public string Shot(string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), "glimmerdale-level-shots");
        var path = Path.Combine(folder, name + ".png");
        Screenshot.SavePng(path, Width, Height);
        return path;
    }

    public void Dispose() => Host.Dispose();
}
