using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI;
using Ornica.UI;

namespace Glimmerdale.Scenes.UI.Popups;

/// <summary>Puts the older windows and the info bubbles into the gallery, shown over its backdrop with sample data.</summary>
public static class OlderWindowGallery
{
    private const float NoteSeconds = 30f;
    private const float NoteFade = 0.3f;

    public static void Register()
    {
        Add("MessageWindow", canvas =>
        {
            var window = OlderWindowTemplates.Message(canvas);
            window.InitView(SampleMessage());
            window.Show();
        });
        Add("LanguagePanel", canvas =>
        {
            var panel = OlderWindowTemplates.LanguagePanel(canvas, [(Languages.English, "en", "English"), (Languages.Russian, "ru", "Русский")]);
            panel.Show();
            panel.InitView(Localization.LanguageCode == "ru" ? Languages.Russian : Languages.English);
        });
        Add("LicenseWindow", canvas => OlderWindowTemplates.License(canvas).Show());
        Add("HelpWindow", canvas =>
        {
            var help = OlderWindowTemplates.Help(canvas);
            help.InitView("5f3a9c2e-71b4-4d0a-9e68-2c1d7b40a913");
            help.Show();
        });
        Add("InfoBubbles", canvas =>
        {
            var controller = canvas.AddComponent<InfoBubblesController>();
            controller.infoBubblePrefab = Resources.Load<Node>(EffectTemplates.InfoBubblePath);
            controller.parent = canvas;
            controller.Show(new Vector3(-420, 200, 0), false, Localization.Get("Windows/SAMPLE_BUBBLE_GREEN"), InfoBubbleColor.Green, NoteSeconds, NoteFade);
            controller.Show(new Vector3(0, 0, 0), false, Localization.Get("Windows/SAMPLE_BUBBLE_RED"), InfoBubbleColor.Red, NoteSeconds, NoteFade);
            controller.Show(new Vector3(420, -200, 0), false, Localization.Get("Windows/SAMPLE_BUBBLE_DARK"), InfoBubbleColor.Dark, NoteSeconds, NoteFade);
        });
    }

    private static MessageData SampleMessage()
    {
        var messages = Resources.Load<InGameMessagesData>(InGameMessagesData.ResourcePath);
        return messages?.MessagesDataDict.TryGetValue(MessageType.ClaimLife, out var message) == true ? message : new MessageData();
    }

    private static void Add(string name, Action<Node> open) =>
        GalleryCatalog.Add("windows", name, UiGallery.SceneName, () =>
        {
            if (Node.FindObjectOfType<Canvas>() is { } canvas)
            {
                open(canvas.Node);
            }
        });
}
