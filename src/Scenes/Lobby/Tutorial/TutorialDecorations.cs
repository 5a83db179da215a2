/*
 * Registers node factories under resource paths, so that the overlay's decorations are built in
 * code when a path is asked for. Register must run before anything loads these paths. Each folder
 * gets the same three picture groups, while its four speaker entries pass the folder name to
 * TutorialSpeakers.Controller. Pictures start hidden and carry a tag by which they can be found
 * and shown.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>
/// The overlay's decoration sets, one folder per place and event: pictures that states show by tag, and the speakers on
/// their rigs in both poses, for both slots of the large dialog.
/// </summary>
public static class TutorialDecorations
{
    /// <summary>
    /// Keeps its closing slash, since paths are joined by plain concatenation.
    /// </summary>
    public const string Root = "tutorialDialogueItems/";
    /// <summary>
    /// SpeakerRig.Standing uses this height too; against the rig's 1000-unit drawing it gives a
    /// scale of 0.9.
    /// </summary>
    public const float SpeakerHeight = 900;

    public static readonly string[] Folders = ["Taho", "Hawai", "Brittany", "London", "Bali", "Dubai", "MarkAndTessa", "Christmas", "All"];

    /// <summary>The tags that states may name in their list of pictures to show.</summary>
    public static readonly string[] Tags = ["coins", "heart", "gold", "star"];

    public static void Register()
    {
        foreach (var folder in Folders)
        {
            // For example, "Taho" gives "tutorialDialogueItems/Taho/", and its front pictures end
            // up at "tutorialDialogueItems/Taho/ItemsAtFront".
            var path = Root + folder + "/";
            Resources.RegisterTemplate(path + "ItemsBehindDialogueWindow", () => PictureGroup("ItemsBehindDialogueWindow", ("star", Pictures.Icons.RatingStarGold, new Vector2(0, 300), 220)));
            Resources.RegisterTemplate(path + "ItemsBeforeCharacters", () => PictureGroup("ItemsBeforeCharacters",
                ("coins", Pictures.Icons.CurrencyDollar, new Vector2(-250, -60), 200), ("gold", Pictures.Icons.CurrencyGold, new Vector2(250, -60), 200)));
            Resources.RegisterTemplate(path + "ItemsAtFront", () => PictureGroup("ItemsAtFront", ("heart", Pictures.Icons.LivesHeart, new Vector2(0, -40), 200)));
            var speakerFolder = folder;
            Resources.RegisterTemplate(path + "SpineAnimationsChar1", () => TutorialSpeakers.Controller(speakerFolder, speaking: true, SpeakerHeight));
            Resources.RegisterTemplate(path + "SpineAnimationsChar1Dis", () => TutorialSpeakers.Controller(speakerFolder, speaking: false, SpeakerHeight));
            Resources.RegisterTemplate(path + "SpineAnimationsChar2", () => Mirrored(TutorialSpeakers.Controller(speakerFolder, speaking: true, SpeakerHeight)));
            Resources.RegisterTemplate(path + "SpineAnimationsChar2Dis", () => Mirrored(TutorialSpeakers.Controller(speakerFolder, speaking: false, SpeakerHeight)));
        }
    }

    // The second speaker stands on the right and faces the first.
    private static Node Mirrored(Node speakers)
    {
        // Replaces the root's whole scale rather than multiplying it, so any scale set on that
        // root before is lost; scales on its children still apply.
        speakers.Transform.LocalScale = new Vector3(-1, 1, 1);
        return speakers;
    }

    private static Node PictureGroup(string name, params (string Tag, string Art, Vector2 At, float Size)[] pictures)
    {
        var root = Node.CreateUI(name);
        root.RectTransform!.Stretch();
        root.Layer = Layers.UI;
        foreach (var (tag, art, at, size) in pictures)
        {
            var node = Kit.Ui(tag, root, size, size).At(at.X, at.Y);
            var image = Kit.Picture(node, Resources.Load<Sprite>(art)!, catchesPointer: false);
            // The node is a square of the given size, so art of another shape would be stretched
            // without this.
            image.PreserveAspect = true;
            var decoration = node.AddComponent<TutorialImage>();
            // The tag serves twice, as the node's name and as the component's elementTag, so a new
            // picture needs a tag that states can name.
            decoration.elementTag = tag;
            decoration.graphic = image;
            // Hidden from the start, so a freshly built group shows nothing until a picture is
            // switched on.
            node.SetActive(false);
        }

        return root;
    }
}
