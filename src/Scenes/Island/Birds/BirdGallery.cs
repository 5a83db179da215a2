/*
 * Registers a gallery scene and a catalogue entry for each bird and guide shot. An entry's prepare
 * callback stores the state, time and kind of picture in the static _pending, and Build takes them
 * from there, so prepare has to run before the scene is built. Build then sets up the camera and
 * places either the guide or the whole roster on branches. Each figure gets a HeldPose, which
 * freezes its animator once the scene starts. The templates it loads are registered in
 * BirdTemplates.Register, which also calls Register here.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Island;

namespace Glimmerdale.Scenes.Island.Birds;

/// <summary>
/// The gallery's pictures of the birds: all fifteen on one sheet, held in one moment of one state, and the guide in
/// each of its poses.
/// </summary>
public static class BirdGallery
{
    public const string SceneName = "IslandBirdsGallery";

    private static readonly (string Shot, string State, float At)[] BirdShots =
    [
        ("sit", BirdAnimations.Sit, 0.1f),
        ("idle-look", "Idle_01", 0.25f),
        ("idle-preen", "Idle_02", 0.4f),
        ("idle-hop", "Idle_03", 0.09f),
        ("idle-stretch", "Idle_04", 0.35f),
        ("eating", "Eating_01", 0.2f),
        ("joy-hop", "Happiness_01", 0.12f),
        ("joy-dance", "Happiness_02", 0.12f),
        ("joy-jump", "Happiness_03", 0.36f),
        ("sleep", "sleep_02", 0.9f),
        ("waking", "sleep_off_01", 0.5f),
        ("fly", BirdAnimations.FlyLoop, 0.25f),
        ("soar", BirdAnimations.Soar, 0.25f),
        ("land", BirdAnimations.Land, 0.2f),
        ("bought", BirdAnimations.BuyAnimation, 0.45f),
        ("tapped", BirdAnimations.TapReaction, 0.35f),
    ];

    private static readonly (string Shot, string State, float At)[] GuideShots =
    [
        ("perch", "Perch", 0.2f),
        ("greeting", "Dialogue_greeting_4", 0.2f),
        ("win", "Dialogue_win_1", 0.12f),
        ("lose", "Dialogue_lose_1", 0.3f),
        ("start", "Start animation", 0.37f),
        ("move-in", "Move_in", 0.5f),
        ("dialogue", "Dynamic_dialogue", 0.3f),
    ];

    /// <summary>
    /// One slot shared by all the entries: a second prepare before a build overwrites the first.
    /// </summary>
    private static (string State, float At, bool Guide)? _pending;

    public static void Register()
    {
        SceneRegistry.Register(SceneName, Build);
        foreach (var (shot, state, at) in BirdShots)
        {
            // Each pass of the loop has its own shot variables, so every callback keeps the values
            // of its own entry.
            GalleryCatalog.Add("island-birds", shot, SceneName, prepare: () => _pending = (state, at, false));
        }

        foreach (var (shot, state, at) in GuideShots)
        {
            GalleryCatalog.Add("island-guide", shot, SceneName, prepare: () => _pending = (state, at, true));
        }
    }

    private static void Build(SceneContext context)
    {
        // With nothing prepared, the scene shows the birds sitting at time 0. Clearing the slot
        // below makes the next unprepared build do the same instead of repeating the last shot.
        var (state, at, guide) = _pending ?? (BirdAnimations.Sit, 0f, false);
        _pending = null;
        var camera = new Node(Camera.MainName).AddComponent<Camera>();
        camera.OrthographicSize = 5.4f;
        camera.Background = new Color(0.55f, 0.8f, 0.95f);
        if (guide)
        {
            var parrot = Node.Instantiate(Resources.Load<Node>(BirdTemplates.GuidePath)!);
            // The guide's own behaviour would fly it in over the held pose.
            parrot.GetComponent<MainCharacterManager>()!.Enabled = false;
            parrot.Transform.LocalPosition = new Vector3(0, -3.2f, 0);
            parrot.Transform.LocalScale = new Vector3(2.4f, 2.4f, 1);
            // A rig's origin lies at its feet, so the branch can take the guide's own position.
            Branch(parrot.Transform.LocalPosition, 7);
            // The guide's animator sits on a node below the root, hence the search through its
            // children; a bird's is on its root.
            Hold(parrot.GetComponentInChildren<Animator>()!, state, at);
            return;
        }

        // Three rows of five, one location to a row.
        for (var i = 0; i < BirdRoster.All.Count; i++)
        {
            // Column is i % 5 and row is i / 5 in whole numbers: bird 7 stands in column 2 of row
            // 1, at x = -7.2 + 7.2 = 0 and y = 1.6 - 3.4 = -1.8.
            var place = new Vector3(-7.2f + (i % 5 * 3.6f), 1.6f - (i / 5 * 3.4f), 0);
            var bird = Node.Instantiate(Resources.Load<Node>(BirdRoster.TemplatePath(BirdRoster.All[i].Bird))!);
            bird.Transform.LocalPosition = place;
            bird.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
            Hold(bird.GetComponent<Animator>()!, state, at);
            if (i % 5 == 0)
            {
                // The first bird of a row stands at x = -7.2, so adding 7.2 centres one branch
                // under all five.
                Branch(place + new Vector3(7.2f, 0, 0), 19);
            }
        }
    }

    // A pose held still, so that the picture shows it whatever the moment it is taken.
    private static void Hold(Animator animator, string state, float at)
    {
        // State and At are set after the component is added, so HeldPose may read them no earlier
        // than OnStart.
        var pose = animator.Node.AddComponent<HeldPose>();
        pose.State = state;
        pose.At = at;
    }

    private static void Branch(Vector3 at, float width)
    {
        var branch = new Node("Branch");
        branch.Transform.LocalPosition = at + new Vector3(0, -0.12f, 0);
        var renderer = branch.AddComponent<SpriteRenderer>();
        // The width is in world units and the drawing in pixels, 100 to a unit: a width of 7 gives
        // a drawing 700 by 30.
        renderer.Sprite = Sprite.FromDrawing("branch", width * 100, 30, (canvas, box) =>
        {
            using var paint = new SkiaSharp.SKPaint { IsAntialias = true, Color = SkiaSharp.SKColor.Parse("#8a5a2a") };
            canvas.DrawRoundRect(box, 15, 15, paint);
            paint.Color = SkiaSharp.SKColor.Parse("#b07a42");
            canvas.DrawRoundRect(new SkiaSharp.SKRect(box.Left + 6, box.Top + 4, box.Right - 6, box.MidY), 8, 8, paint);
        });
        // Below the sorting orders of the birds (40) and the guide (60), so that their feet are
        // drawn over the wood.
        renderer.SortingOrder = 10;
    }

    /// <summary>Plays its state once the animator has started, and stops the clock there.</summary>
    private sealed class HeldPose : Component
    {
        public string State = BirdAnimations.Sit;
        public float At;

        public override void OnStart()
        {
            var animator = Node.GetComponent<Animator>()!;
            animator.Play(State, 0, At);
            animator.Speed = 0;
        }
    }
}
