using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes;
using Glimmerdale.Scenes.UI;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.UI;

/// <summary>The real game on a headless host, showing one common window in the gallery scene; links are caught, not opened.</summary>
public sealed class WindowStage : IDisposable, IUrlOpener
{
    private const float OpenSeconds = 1f;

    private readonly HeadlessHost _host;

    public WindowStage(string popup, string language = "en", Action<PlayerModel>? before = null)
    {
        _host = new HeadlessHost(contentRoot: ContentRoot());
        Screen.SetWindowSize(1280, 720);
        UrlOpener.Handler = this;
        GameBoot.Start(null, language);
        Localization.SetLanguage(language);
        _host.Step();
        before?.Invoke(Model);
        Assert.True(UiGallery.Open(popup));
        _host.RunSeconds(OpenSeconds);
        Root = Node.FindInScenes(popup) ?? throw new InvalidOperationException(popup + " did not open");
    }

    public Node Root { get; }

    public List<string> Opened { get; } = [];

    public PlayerModel Model => Container.Project.Resolve<PlayerModel>();

    public SignalBus Bus => Container.Current.Bus;

    public bool IsOpen => Root.ActiveInHierarchy;

    /// <summary>While set, the system refuses every address, as a desktop without a browser or mail program does.</summary>
    public bool RefuseLinks { get; set; }

    public void Open(Uri address)
    {
        if (RefuseLinks)
        {
            throw new InvalidOperationException("no program opens " + address.Scheme + " addresses");
        }

        Opened.Add(address.AbsoluteUri);
    }

    public T Find<T>(string name)
        where T : Component =>
        Root.GetComponentsInChildren<T>(true).FirstOrDefault(c => c.Node.Name == name)
        ?? throw new InvalidOperationException($"no {typeof(T).Name} named {name} in {Root.Name}");

    /// <summary>Presses a button as a click would, then lets the window animate.</summary>
    public void Press(string button)
    {
        var target = Find<Button>(button);
        Assert.True(target.IsInteractable(), button + " is not interactable");
        target.Press();
        Run(OpenSeconds);
    }

    public void Run(float seconds) => _host.RunSeconds(seconds);

    /// <summary>A click on the dim layer behind the window.</summary>
    public void ClickDim()
    {
        Bus.Fire(new CloseLastPopupSignal());
        Run(OpenSeconds);
    }

    public void Dispose()
    {
        _host.Dispose();
        StaticState.ResetAll();
    }

    private static string ContentRoot()
    {
        var folder = AppContext.BaseDirectory;
        while (!Directory.Exists(Path.Combine(folder, "content", "text")))
        {
            folder = Path.GetDirectoryName(folder) ?? throw new DirectoryNotFoundException("content");
        }

        return Path.Combine(folder, "content");
    }
}

