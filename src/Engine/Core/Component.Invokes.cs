namespace Glimmerdale.Engine;

public abstract partial class Component
{
    [NotCloned]
    private List<(string Method, CallbackTween Call)>? invokes;

    /// <summary>
    /// Calls one of this component's methods by name, with no argument, after a delay in game time; the call dies with
    /// the component. An unknown name is logged when the time comes.
    /// </summary>
    public void Invoke(string method, float seconds)
    {
        invokes ??= [];
        invokes.RemoveAll(i => !i.Call.IsActive);
        invokes.Add((method, After(seconds, () => NamedCalls.Invoke(this, method))));
    }

    /// <summary>Cancels every call this component still waits to make by name.</summary>
    public void CancelInvoke() => Cancel(null);

    /// <summary>Cancels the waiting calls of one method.</summary>
    public void CancelInvoke(string method) => Cancel(method);

    /// <summary>Whether a call by name waits, of the method or of any.</summary>
    public bool IsInvoking(string? method = null) =>
        invokes?.Any(i => i.Call.IsActive && (method is null || i.Method == method)) ?? false;

    private void Cancel(string? method)
    {
        if (invokes is null)
        {
            return;
        }

        foreach (var (name, call) in invokes)
        {
            if (method is null || name == method)
            {
                call.Kill();
            }
        }

        invokes.RemoveAll(i => !i.Call.IsActive);
    }
}
