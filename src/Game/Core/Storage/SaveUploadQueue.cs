using Glimmerdale.Engine;

namespace Ornica.Services;

/// <summary>Sends saved texts to the server one at a time, in the order they were saved.</summary>
/// <remarks>
/// A text still waiting gives way to a newer one, so an older save can never reach the server after a newer
/// one. Saving never waits for the upload; a failed upload is logged and the local file stays the copy that counts.
/// </remarks>
public sealed class SaveUploadQueue(Func<string, Task> upload, string what)
{
    private readonly Lock _gate = new();
    private string? _waiting;
    private Task _running = Task.CompletedTask;
    private bool _busy;

    /// <summary>Queues a text; it replaces a text that has not started yet.</summary>
    public void Enqueue(string text)
    {
        lock (_gate)
        {
            _waiting = text;
            if (_busy)
            {
                return;
            }

            _busy = true;
            _running = Task.Run(DrainAsync);
        }
    }

    /// <summary>Completes when no text is waiting or being sent.</summary>
    public Task WhenIdle()
    {
        lock (_gate)
        {
            return _running;
        }
    }

    private async Task DrainAsync()
    {
        while (true)
        {
            string text;
            lock (_gate)
            {
                if (_waiting is null)
                {
                    _busy = false;
                    return;
                }

                text = _waiting;
                _waiting = null;
            }

            try
            {
                await upload(text).ConfigureAwait(false);
            }
            catch (Exception error)
            {
                Log.Warning($"Uploading the {what} failed: {error.Message}");
            }
        }
    }
}
