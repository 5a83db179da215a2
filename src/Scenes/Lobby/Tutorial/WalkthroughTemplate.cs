using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>
/// The walkthrough player of an interactive scene: a blocking dim, the cursor, and the scope of elements it may lift.
/// Its container roles start and stop it with the scene.
/// </summary>
public static class WalkthroughTemplate
{
    public const string RootName = "Walkthrough";
    private const float CursorSize = 110;

    /// <summary>
    /// Builds it under a canvas just below <paramref name="popups"/>, with the scene's elements that walkthroughs may
    /// name; a lifted element gets a canvas of its own, which draws it above the dim.
    /// </summary>
    public static TutorialSystem Build(Node canvas, Node popups, Container container, params TutorialOverlayItem[] items)
    {
        var root = Kit.Fill(RootName, canvas);
        root.SiblingIndex = popups.SiblingIndex;
        var block = Kit.Dim(root);
        block.Node.SetActive(false);
        var cursorNode = Kit.Ui("Cursor", root, CursorSize, CursorSize);
        var cursor = cursorNode.AddComponent<TutorialCursorController>();
        cursor.cursor = Kit.Picture(cursorNode, TutorialArt.Cursor, catchesPointer: false);
        cursor.cursorRect = cursorNode.RectTransform!;
        cursorNode.SetActive(false);

        var scope = root.AddComponent<TutorialOverlayScope>();
        scope.m_inScene = [.. items];
        var system = root.AddComponent<TutorialSystem>();
        system.m_blockArea = block;
        system.m_cursor = cursor;
        system.m_scopeItems = scope;
        container.BindInterfacesAndSelfTo<TutorialOverlayScope>().FromInstance(scope);
        container.BindInterfacesAndSelfTo<TutorialSystem>().FromInstance(system);
        return system;
    }

    /// <summary>Marks an element that walkthroughs may lift, with the cursor pointing down at it from above.</summary>
    public static TutorialOverlayItem Item(Node node, string id)
    {
        var item = node.AddComponent<TutorialOverlayItem>();
        item.id = id;
        item.hasCursor = true;
        item.cursorDirection = CursorDirection.Down;
        item.cursorOffset = new System.Numerics.Vector2(0, 110);
        return item;
    }
}
