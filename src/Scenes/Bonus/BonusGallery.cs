using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Scenes.Lobby;
using Glimmerdale.Scenes.UI;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Scenes.Bonus;

/// <summary>Opens the bonus windows over the lobby for the gallery, with the parameters a window is opened with in play.</summary>
public static class BonusGallery
{
    /// <summary>A window over the lobby of a returning player; <paramref name="then"/> runs once it has faded in.</summary>
    /// <remarks><paramref name="before"/> sets the save or the data folder up before the lobby starts.</remarks>
    public static WindowSample Sample(string popup, Func<object[]?>? parameters = null, Action? then = null, float? settle = null, Action? before = null) =>
        WindowSample.In(MetaUIScene.SceneName, () => Open(popup, parameters, then), prepare: () => Prepare(before), settle: settle);

    /// <summary>A further shot of a window, in the bonus group.</summary>
    public static void Shot(string name, string popup, Func<object[]?>? parameters = null, Action? then = null, float? settle = null, Action? before = null) =>
        GalleryCatalog.Add("bonus", name, MetaUIScene.SceneName, () => Open(popup, parameters, then), () => Prepare(before), settle);

    private static void Prepare(Action? before)
    {
        before?.Invoke();
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        SkipLessons(model);
    }

    /// <summary>Every lesson of the lobby done, so that none stands over the shot.</summary>
    public static void SkipLessons(PlayerModel model)
    {
        Game.Bonus.DebugOptions.Instance.SkipTutorial();
        var lessons = Game.Lobby.Tutorial.TutorialDataManager.Load();
        model.TutorialChains = [.. lessons.tutorialChains.Concat(lessons.helpsChains).Select(chain => chain.Name)];
    }

    private static void Open(string popup, Func<object[]?>? parameters, Action? then) =>
        new Node("BonusGalleryOpener").AddComponent<Opener>().Setup(popup, parameters, then);

    private sealed class Opener : Component
    {
        private const float FadedIn = 0.6f;

        [Inject]
        private SignalBus _bus = null!;

        private string _popup = "";
        private Func<object[]?>? _parameters;
        private Action? _then;

        public void Setup(string popup, Func<object[]?>? parameters, Action? then) => (_popup, _parameters, _then) = (popup, parameters, then);

        public override void OnStart()
        {
            _bus.Fire(OpenPopupSignal.Create(_popup, null, _parameters?.Invoke()));
            if (_then is { } then)
            {
                After(FadedIn, then);
            }
        }
    }
}
