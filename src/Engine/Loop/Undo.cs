namespace Glimmerdale.Engine;

/// <summary>
/// Puts a switch back when disposed. The switches a host or a check turns for a while (drawing live, hearing nothing,
/// noting content misses) hand one out, so that whoever turns a switch cannot forget to turn it back.
/// </summary>
internal sealed class Undo(Action undo) : IDisposable
{
    private Action? _undo = undo;

    public void Dispose()
    {
        _undo?.Invoke();
        _undo = null;
    }
}
