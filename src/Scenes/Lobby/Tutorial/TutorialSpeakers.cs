using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.Lobby.Tutorial;
using Ornica.Models;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>Which speakers each place's dialogs use, and the drawing each one is cut from.</summary>
public static class TutorialSpeakers
{
    public const int Calm = 0;
    public const int Surprised = 1;

    private static readonly (AssistantType Type, string Figure)[] City =
    [
        (AssistantType.Tessa, "tessa"), (AssistantType.Mark, "mark"), (AssistantType.Joe, "joe"), (AssistantType.Margo, "margo"),
        (AssistantType.Manager, "manager"), (AssistantType.Courier, "courier"),
    ];

    // On the beach Mark and Tessa meet Mano, whose grandmother's resort it is, and its manager.
    private static readonly (AssistantType Type, string Figure)[] Hawaii =
    [
        (AssistantType.Tessa, "tessa"), (AssistantType.Mark, "mark"), (AssistantType.Mano, "mano"),
        (AssistantType.ManagerHawaii, "manager_hawaii"),
    ];

    // At the harbour Mark and Tessa meet Bastian, the old crêpe maker, and the crêperie's manager.
    private static readonly (AssistantType Type, string Figure)[] Brittany =
    [
        (AssistantType.Tessa, "tessa"), (AssistantType.Mark, "mark"), (AssistantType.Bastyan, "bastian"),
        (AssistantType.ManagerMacau, "manager_brittany"),
    ];

    // In London Mark and Tessa meet Mrs Moore, whose family has kept the tea room for a hundred years, and Annie, her
    // granddaughter.
    private static readonly (AssistantType Type, string Figure)[] London =
    [
        (AssistantType.Tessa, "tessa"), (AssistantType.Mark, "mark"), (AssistantType.Moore, "mrs_moore"),
        (AssistantType.Annie, "annie"),
    ];

    // On Bali Mark and Tessa meet Wayan, whose family built the villa that the monkeys took over.
    private static readonly (AssistantType Type, string Figure)[] Bali =
    [
        (AssistantType.Tessa, "tessa"), (AssistantType.Mark, "mark"), (AssistantType.Vayan, "wayan"),
    ];

    // In Dubai Mark and Tessa meet Mr Ibrahim, who built the tower, and Gulnara, his wife, who wants a home at its top.
    private static readonly (AssistantType Type, string Figure)[] Dubai =
    [
        (AssistantType.Tessa, "tessa"), (AssistantType.Mark, "mark"), (AssistantType.Ibrahim, "ibrahim"),
        (AssistantType.IbrahimWife, "gulnara"),
    ];

    private static readonly (AssistantType Type, string Figure)[] Christmas =
    [
        (AssistantType.TessaChristmas, "tessa_christmas"), (AssistantType.MarkChristmas, "mark_christmas"),
        (AssistantType.Tessa, "tessa_christmas"), (AssistantType.Mark, "mark_christmas"),
    ];

    // Everywhere else: Mark and Tessa's trips, and the colouring studio, where Margo shows Tessa how it is done.
    private static readonly (AssistantType Type, string Figure)[] Couple =
    [
        (AssistantType.Tessa, "tessa"), (AssistantType.Mark, "mark"), (AssistantType.Default, "manager"),
        (AssistantType.Klod, "joe"), (AssistantType.Lao, "courier"), (AssistantType.Margo, "margo"),
    ];

    /// <summary>The speakers of a decoration folder.</summary>
    public static (AssistantType Type, string Figure)[] Of(string folder) => folder switch
    {
        "Taho" => City,
        "Hawai" => Hawaii,
        "Brittany" => Brittany,
        "London" => London,
        "Bali" => Bali,
        "Dubai" => Dubai,
        "Christmas" => Christmas,
        _ => Couple,
    };

    /// <summary>
    /// A controller holding every speaker of a folder in one pose, calm and surprised, all hidden until a line names
    /// one of them.
    /// </summary>
    public static Node Controller(string folder, bool speaking, float height)
    {
        var root = Node.CreateUI(speaking ? "Speakers" : "Listeners");
        root.RectTransform!.Stretch();
        root.Layer = Layers.UI;
        foreach (var (type, figure) in Of(folder))
        {
            Pose(figure, speaking, surprised: false, height, root).Node.Name = $"{type}_{Calm}";
            Pose(figure, speaking, surprised: true, height, root).Node.Name = $"{type}_{Surprised}";
        }

        root.AddComponent<CharacterSpineController>();
        root.AddComponent<TutorialSpeakerSet>().Bind();
        return root;
    }

    private static Engine.Drawing.Graphic Pose(string figure, bool speaking, bool surprised, float height, Node parent)
    {
        var rig = SpeakerRig.Build(figure, speaking, surprised, height, parent);
        rig.RectTransform!.AnchoredPosition = default;
        var root = rig.AddComponent<SpeakerRig.Root>();
        rig.SetActive(false);
        return root;
    }
}
