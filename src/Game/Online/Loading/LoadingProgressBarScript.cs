using Glimmerdale.Engine;

namespace Ornica.UI.Screens;

/// <summary>The older loading bar's marker: it only says that it has started.</summary>
public sealed class LoadingProgressBarScript : Component
{
    public const string StartLine = " Start Script Work!!!!!";

    public override void OnStart() => Log.Info(StartLine);
}
