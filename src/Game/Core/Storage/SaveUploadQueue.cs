using Glimmerdale.Engine;

namespace Ornica.Services;

/// <summary>Sends saved texts to the server one at a time, in the order they were saved.</summary>
/// <remarks>
/// A text still waiting gives way to a newer one, so an older save can never reach the server after a newer
/// one. Saving never waits for the upload; a failed upload is logged and the local file stays the copy that counts.
/// The newest text whose upload failed is tried again every <see cref="RetrySeconds"/> until one lands, so the
/// server gets the newest save once it is back, with no save by the player; a newer save takes its place.
/// </remarks>
public sealed class SaveUploadQueue(Func<string, Task> upload, string what)
{
    public const double RetrySeconds = 2;

    // Cancelled when the run ends, so a queue of a finished run never tries again.
    private static CancellationTokenSource _run = new();

    private readonly Lock _gate = new();
    private readonly CancellationToken _runToken = _run.Token;
    private string? _waiting;
    private string? _failed;
    private bool _failing;
    private Task _running = Task.CompletedTask;
    private bool _busy;

    static SaveUploadQueue() => StaticState.Register(() =>
    {
        var ended = Interlocked.Exchange(ref _run, new CancellationTokenSource());
        ended.Cancel();
        ended.Dispose();
    });

    /// <summary>Queues a text; it replaces a text that has not started yet, or one waiting to be tried again.</summary>
    public void Enqueue(string text)
    {
        lock (_gate)
        {
            _waiting = text;
            _failed = null;
            StartIfIdle();
        }
    }

    /// <summary>Completes when no text is waiting or being sent; one waiting to be tried again does not count.</summary>
    public Task WhenIdle()
    {
        lock (_gate)
        {
            return _running;
        }
    }

    // Under the gate.
    private void StartIfIdle()
    {
        if (_busy || _waiting is null)
        {
            return;
        }

        _busy = true;
        _running = Task.Run(DrainAsync);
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
                    if (_failed is not null)
                    {
                        _ = RetryLater();
                    }

                    return;
                }

                text = _waiting;
                _waiting = null;
            }

            try
            {
                await upload(text).ConfigureAwait(false);
                lock (_gate)
                {
                    _failing = false;
                }
            }
            catch (Exception error)
            {
                bool first;
                lock (_gate)
                {
                    // A newer text already waiting goes instead of this one.
                    if (_waiting is null)
                    {
                        _failed = text;
                    }

                    first = !_failing;
                    _failing = true;
                }

                // Said once for each stretch of failures, not at every try.
                if (first)
                {
                    Log.Warning($"Uploading the {what} failed: {error.Message}; it is tried again every {RetrySeconds} s.");
                }
            }
        }
    }

    private async Task RetryLater()
    {
        try
        {
            await Task.Delay(TimeSpan.FromSeconds(RetrySeconds), _runToken).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        lock (_gate)
        {
            if (_failed is null || _busy)
            {
                return;
            }

            _waiting = _failed;
            _failed = null;
            StartIfIdle();
        }
    }
}
