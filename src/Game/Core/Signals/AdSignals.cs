namespace Ornica.UI.Signals;

/// <summary>Asks for a rewarded video; the callback runs when it has been watched.</summary>
public sealed class RequestAdSignal
{
    public Action? OnAdCompleted;
}

public sealed class OnAdCompleted;

public sealed class OnAdRewarded
{
    public string eventName = "";
}

public sealed class OnAdRequested;

public sealed class OnAdLoadCompleted;

public sealed class OnAdStarted;

public sealed class PaintEventAdRewarded;
