using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>
/// Puts the tutorial into the lobby scene: its overlay, the input blocker over the lobby's raycasters, the place's
/// camera, the tags on what the lessons point at, and the lobby's answers to the script's signals.
/// </summary>
public static class LobbyTutorial
{
    public const string PlayButtonTag = "PlayButton";
    public const string StartLevelPlayTag = "StartLevelPlay";
    public const string SlotTagPrefix = "BuildSlot";

    /// <summary>Registers the overlay's decoration sets and the walkthrough model of every interactive scene.</summary>
    public static void Register()
    {
        TutorialDecorations.Register();
        TutorialStepsCheck.Register();
    }

    /// <summary>
    /// Builds the tutorial into the lobby; call after the popup layer and the place's slot layer are built and before
    /// the view is bound.
    /// </summary>
    public static CasinoTutorialController Build(Node canvas, Node popups, MetaScreenView view, Container container)
    {
        var runner = TutorialOverlayTemplate.Build(canvas, popups);
        runner.infoMessage.signalBus = container.Bus;
        var blocker = canvas.AddComponent<InputBlocker>();
        // The place's own raycaster joins the lock through its slot layer.
        var raycasters = new Raycaster?[]
        {
            canvas.GetComponent<CanvasRaycaster>(),
            Engine.Drawing.Camera.Main?.Node.GetComponent<WorldRaycaster>(),
        };
        foreach (var raycaster in raycasters)
        {
            if (raycaster is not null)
            {
                blocker.RegisterRaycaster(raycaster);
            }
        }

        if (view.CameraController is { } camera)
        {
            camera.Node.AddComponent<CameraBridge>().Setup(camera);
        }
        else if (view.Place.GetComponents<Component>().OfType<IDragHandler>().FirstOrDefault() is Component drag)
        {
            view.Place.AddComponent<PlaceCamera>().Setup(drag);
        }

        Tag(view.Play.Node, PlayButtonTag);
        foreach (var tile in view.SelectionPopup.ToggleItems)
        {
            Tag(tile.Node, TutorStateInfo.SelectionButtonTag);
        }

        Tag(view.SelectionPopup.selectBtn.Node, TutorStateInfo.AcceptBuildButtonTag);
        foreach (var option in runner.infoMessage.options.anchors)
        {
            Tag(option.Node, TutorStateInfo.OptionsTag).BaseLayerName = TutorialLayer.Name;
        }

        var slots = view.LocationController._icons.buttons;
        for (var i = 0; i < slots.Length; i++)
        {
            Tag(slots[i].Node, SlotTagPrefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        // A lesson that points past the chooser (at Play) closes it first: left open, it would cover the one way on.
        runner.StatePointing += state =>
        {
            if (view.SelectionPopup.IsVisible() && state.TutorialElementTag is not (TutorStateInfo.SelectionButtonTag or TutorStateInfo.AcceptBuildButtonTag))
            {
                view.HideChooser();
            }
        };

        WalkthroughTemplate.Build(canvas, popups, container, WalkthroughTemplate.Item(view.Play.Node, PlayButtonTag));
        PlaceAsides(view, runner);
        return runner;
    }

    /// <summary>Marks a node as a tutorial target under a tag.</summary>
    public static TutorialButtonElement Tag(Node node, string tag)
    {
        var element = node.AddComponent<TutorialButtonElement>();
        element.Tag = tag;
        return element;
    }

    private static void PlaceAsides(MetaScreenView view, TutorialController runner)
    {
        view.Node.AddComponent<PanelsAside>().Setup(view, runner.infoMessage);
        view.Node.AddComponent<DialogBesideChooser>().Setup(view, runner.infoMessage);
    }
}
