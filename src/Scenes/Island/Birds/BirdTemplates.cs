using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Island;

namespace Glimmerdale.Scenes.Island.Birds;

/// <summary>
/// The templates of the island's birds and its guide: each a rig on the birds' state machine, with a hit area, the
/// anchor its speech bubble hangs from and the hearts it shows when something new is placed.
/// </summary>
public static class BirdTemplates
{
    public const string GuidePath = "Island/Guide/MainCharacter";
    public const string HeartsPath = "HeartParticle";
    public const string BirdTag = "Bird";
    public const string GuideTag = "MainCharacter";

    /// <summary>A bird's drawing at half its pixels: about 1.4 units from feet to crest.</summary>
    public const float BirdScale = 0.5f;

    /// <summary>The guide stands a head taller than the birds.</summary>
    public const float GuideScale = 0.75f;

    // Birds sort among the scenery's props; the guide in front of them.
    private const int BirdOrder = 40;
    private const int GuideOrder = 60;

    public static void Register()
    {
        IslandDialogTables.Register();
        foreach (var bird in BirdRoster.All)
        {
            Resources.RegisterTemplate(BirdRoster.TemplatePath(bird.Bird), () => Bird(bird));
        }

        Resources.RegisterTemplate(GuidePath, Guide);
        Resources.RegisterTemplate(HeartsPath, Hearts);
        BirdGallery.Register();
        BirdTablesCheck.Register();
        IslandDialogWindows.Register();
    }

    /// <summary>The drawing of a bird, as the rig reads it.</summary>
    public static string ArtOf(BirdInfo bird) => "art/island/birds/" + bird.Art;

    private static Node Bird(BirdInfo bird)
    {
        var node = new Node("Bird_" + bird.Bird) { Tag = BirdTag };
        BirdRig.Build(ArtOf(bird), node, BirdScale, BirdOrder);
        var animator = node.AddComponent<Animator>();
        animator.Controller = BirdAnimations.Bird(BirdScale);
        var hit = node.AddComponent<BoxHitArea>();
        hit.Size = new Vector2(1.3f, 1.4f);
        hit.Offset = new Vector2(0, 0.75f);
        hit.SortingOrder = BirdOrder;
        var pivot = new Node("DialogPivot", node);
        pivot.Transform.LocalPosition = new Vector3(0, BirdController.PivotHeight, 0);
        var controller = node.AddComponent<BirdController>();
        controller.BirdType = bird.Bird;
        controller.DialogPivot = pivot;
        // Birds of one branch should not all leave at once: each species sits its own share of an idle.
        controller.m_cycleOffset = 0.6f + (0.1f * ((int)bird.Bird % 5));
        return node;
    }

    private static Node Guide()
    {
        var node = new Node("Guide");
        // The guide's perch; the offset node flies to where a dialog wants it and back.
        var offset = new Node("DialogOffset", node);
        var body = new Node("MainCharacter", offset) { Tag = GuideTag };
        var rig = BirdRig.Build(Pictures.Island.Guide.Ray, body, GuideScale, GuideOrder);
        var animator = body.AddComponent<Animator>();
        animator.Controller = BirdAnimations.Guide(GuideScale);
        var hit = body.AddComponent<BoxHitArea>();
        hit.Size = new Vector2(1.9f, 2.1f);
        hit.Offset = new Vector2(0, 1.1f);
        hit.SortingOrder = GuideOrder;
        var pivot = new Node("DialogPivot", body);
        pivot.Transform.LocalPosition = new Vector3(0, 2.1f, 0);
        var hearts = Node.Instantiate(Resources.Load<Node>(HeartsPath)!, body);
        hearts.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        hearts.SetActive(false);
        var guide = node.AddComponent<MainCharacterManager>();
        guide.m_animator = animator;
        guide.m_dialogOffsetTr = offset;
        guide.m_dialogPivotTr = pivot;
        guide.m_headBoune = rig.Find("head");
        guide.m_crowbOffset = new Vector3(0.2f, 1.05f, 0);
        guide.m_heartsGo = hearts;
        return node;
    }

    // Hearts that rise and fade over a bird's head.
    private static Node Hearts()
    {
        var node = new Node("HeartParticle");
        var hearts = node.AddComponent<ParticleSystem>();
        hearts.Sprite = Resources.Load<Sprite>(Pictures.Icons.LivesHeart);
        hearts.Rate = 6;
        hearts.Loop = true;
        hearts.Lifetime = new Vector2(1f, 1.6f);
        hearts.Speed = new Vector2(0.6f, 1.1f);
        hearts.Gravity = new Vector2(0, 0.4f);
        hearts.Spread = 50;
        hearts.ShapeRadius = 0.3f;
        hearts.StartSize = 0.28f;
        hearts.EndSize = 0.12f;
        hearts.SortingOrder = GuideOrder + 20;
        return node;
    }
}
