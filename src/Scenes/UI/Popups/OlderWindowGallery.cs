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
        Add("LifeCounter", canvas => LifeCounter(canvas, infinite: false));
        Add("LifeCounterInfinite", canvas => LifeCounter(canvas, infinite: true));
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

    // Three lives of five with the next one on its way, or three hours of infinite lives.
    private static void LifeCounter(Node canvas, bool infinite)
    {
        const int missing = 2;
        const int infiniteMinutes = 180;
        var manager = Glimmerdale.Game.Core.LifesManager.Instance;
        if (infinite)
        {
            manager.SetInfinityLifeTimer(infiniteMinutes);
        }
        else
        {
            manager.SpendLife(missing);
        }

        var counter = LifeCounterTemplate.Build(canvas);
        LifeCounterTemplate.Refresh(counter);

        // The hub reads the timer again as it runs; a second later the next life's countdown has begun.
        Tween.Delay(1f, () => LifeCounterTemplate.Refresh(counter)).SetOwner(counter);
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
