/*
 * Registers sample versions of the older windows, the booster tip, the life counter and the info
 * bubbles with the gallery. Windows with a template go through Windows.Register, which takes the
 * template together with a sample that builds the window, fills it and shows it; the rest are
 * drawn straight onto the canvas through Add. Both routes look for the canvas only when an entry
 * is opened, and do nothing if there is none. Register only stores these callbacks, so no window
 * is built until one of them runs.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Language;
using Glimmerdale.Game.UI.Privacy;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.UI;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>Puts the older windows and the info bubbles into the gallery, shown over its backdrop with sample data.</summary>
public static class OlderWindowGallery
{
    /// <summary>
    /// All three bubbles get this same time and fade, so they differ only in place, text and
    /// colour.
    /// </summary>
    private const float NoteSeconds = 30f;
    private const float NoteFade = 0.3f;

    public static void Register()
    {
        Windows.Register(PopupsScoup.MessageWindow, OlderWindowTemplates.Message, Sample(canvas =>
        {
            var window = Windows.Build<MessageUIController>(PopupsScoup.MessageWindow, canvas);
            window.InitView(SampleMessage());
            window.Show();
        }));
        // The template takes the list of languages as a second argument, so a lambda supplies the
        // sample list to fit the one-parent form that the other templates have.
        Windows.Register(PopupsScoup.LanguagePanel, static parent => OlderWindowTemplates.LanguagePanel(parent, SampleLanguages), Sample(canvas =>
        {
            var panel = Windows.Build<LanguagePanelUIController>(PopupsScoup.LanguagePanel, canvas);
            panel.Show();
            // Only the code "ru" selects Russian; any other current language marks English, since
            // the sample list holds just these two.
            panel.InitView(Localization.LanguageCode == "ru" ? Languages.Russian : Languages.English);
        }));
        Windows.Register(PopupsScoup.LicenseWindow, OlderWindowTemplates.License,
            Sample(canvas => Windows.Build<LicenseMenuUIController>(PopupsScoup.LicenseWindow, canvas).Show()));
        Windows.Register(PopupsScoup.HelpWindow, OlderWindowTemplates.Help, Sample(canvas =>
        {
            var help = Windows.Build<HelpPopupUIController>(PopupsScoup.HelpWindow, canvas);
            help.InitView("5f3a9c2e-71b4-4d0a-9e68-2c1d7b40a913");
            help.Show();
        }));
        Add("BoosterTip", BoosterTip);
        // One method serves both counter entries, and the flag decides which state the lives are
        // put in before the counter is drawn.
        Add("LifeCounter", canvas => LifeCounter(canvas, infinite: false));
        Add("LifeCounterInfinite", canvas => LifeCounter(canvas, infinite: true));
        Add("InfoBubbles", canvas =>
        {
            // The bubbles have no window of their own: a controller is put on the canvas and needs
            // its prefab and parent set before the first Show.
            var controller = canvas.AddComponent<InfoBubblesController>();
            controller.infoBubblePrefab = Resources.Load<Node>(EffectTemplates.InfoBubblePath);
            controller.parent = canvas;
            controller.Show(new Vector3(-420, 200, 0), false, Localization.Get(Terms.Windows.SAMPLE_BUBBLE_GREEN), InfoBubbleColor.Green, NoteSeconds, NoteFade);
            controller.Show(new Vector3(0, 0, 0), false, Localization.Get(Terms.Windows.SAMPLE_BUBBLE_RED), InfoBubbleColor.Red, NoteSeconds, NoteFade);
            controller.Show(new Vector3(420, -200, 0), false, Localization.Get(Terms.Windows.SAMPLE_BUBBLE_DARK), InfoBubbleColor.Dark, NoteSeconds, NoteFade);
        });
    }

    // Three boosters in a row, the last still locked, with the tip that tells when it opens.
    private static void BoosterTip(Node canvas)
    {
        const float slot = 150;
        const int unlockLevel = 12;
        // Each slot takes 150 plus a gap of 40, so the row is 570 wide and the boosters below sit
        // at -190, 0 and 190.
        var row = Kit.Ui("Boosters", canvas, 3 * (slot + 40), slot).At(0, -120);
        (string Art, Ornica.ScriptableObjects.Wallet.BoostersType Type)[] boosters =
        [
            (Pictures.Icons.PowerupTwoRockets, Ornica.ScriptableObjects.Wallet.BoostersType.TwoRockets),
            (Pictures.Icons.PowerupTwoDynamites, Ornica.ScriptableObjects.Wallet.BoostersType.TwoDynamites),
            (Pictures.Icons.PowerupJoker, Ornica.ScriptableObjects.Wallet.BoostersType.Joker),
        ];
        RectTransform? locked = null;
        for (var i = 0; i < boosters.Length; i++)
        {
            var ball = Kit.Ui("Booster" + i, row, slot, slot).At((i - 1) * (slot + 40), 0);
            Kit.Picture(ball, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
            var icon = Kit.Picture(Kit.Ui("Icon", ball, slot * 0.7f, slot * 0.7f), Resources.Load<Sprite>(boosters[i].Art)!, catchesPointer: false);
            icon.PreserveAspect = true;
            // Only the last booster is greyed, which matches the one the tip is attached to.
            icon.Grey = i == boosters.Length - 1;
            // Overwritten on each pass, so after the loop it holds the last ball, the partner of
            // boosters[^1] below. The array is never empty, which is why the null-forgiving mark
            // on it holds.
            locked = ball.RectTransform;
        }

        // Below the booster, so that the balloon's arrow points up at it; it stays for the picture.
        var panel = Kit.UnlockTips(row, new Vector2(0, -slot), delayToHide: 0);
        panel.ShowUnlockTipForLevel(new(unlockLevel, boosters[^1].Type, locked!));
    }

    // Three lives of five with the next one on its way, or three hours of infinite lives.
    private static void LifeCounter(Node canvas, bool infinite)
    {
        const int missing = 2;
        const int infiniteMinutes = 180;
        // This is the shared manager and not sample data, so opening the entry changes the lives
        // it holds. The change comes before the counter is built, so that the first Refresh
        // already reads the new state.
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
        Tween.Delay(counter, 1f, () => LifeCounterTemplate.Refresh(counter));
    }

    /// <summary>
    /// Falls back to an empty MessageData when the resource is missing or has no ClaimLife entry: a
    /// null asset makes the whole condition null, which is not equal to true.
    /// </summary>
    private static MessageData SampleMessage()
    {
        var messages = Resources.Load<InGameMessagesData>(InGameMessagesData.ResourcePath);
        return messages?.MessagesDataDict.TryGetValue(MessageType.ClaimLife, out var message) == true ? message : new MessageData();
    }

    /// <summary>
    /// The panel template makes one row per entry and grows the window with the count; the code
    /// also picks the flag picture and the row's name.
    /// </summary>
    private static readonly (Languages Language, string Code, string Name)[] SampleLanguages =
        [(Languages.English, "en", "English"), (Languages.Russian, "ru", "Русский")];

    // Shown over the gallery's backdrop, on its canvas.
    private static WindowSample Sample(Action<Node> show) => WindowSample.In(UiGallery.SceneName, () =>
    {
        if (Node.FindObjectOfType<Canvas>() is { } canvas)
        {
            show(canvas.Node);
        }
    });

    /// <summary>
    /// The counterpart of Sample for entries that have no registered window: it lists them under
    /// "windows" with the same canvas check.
    /// </summary>
    private static void Add(string name, Action<Node> open) =>
        GalleryCatalog.Add("windows", name, UiGallery.SceneName, () =>
        {
            if (Node.FindObjectOfType<Canvas>() is { } canvas)
            {
                open(canvas.Node);
            }
        });
}
