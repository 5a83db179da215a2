using System.Collections.Concurrent;
using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.UI.Notices;

/// <summary>
/// Tells the player, in the first scene that can show a window, that a saved file was damaged and put aside or
/// that the game could not save. Trouble that comes while no scene can show it (the very start) waits for one.
/// </summary>
public sealed class StorageNotice : ITickable
{
    public const string TitleTerm = Terms.Windows.STORAGE_TITLE;
    public const string SetAsideTerm = Terms.Windows.STORAGE_SET_ASIDE;
    public const string NotSavedTerm = Terms.Windows.STORAGE_NOT_SAVED;
    public const string DiskFullTerm = Terms.Windows.STORAGE_DISK_FULL;

    private static readonly ConcurrentQueue<StorageTrouble> Pending = new();
    private static bool _watching;

    // A new run in the same process (tests, the workbench's restart) starts with nothing to tell.
    static StorageNotice() => StaticState.Register(Pending.Clear);

    private readonly SignalBus _bus;
    private readonly PopupQueueController _popups;

    // A full disk fails every save; the player hears of it once a scene, not at every save.
    private bool _toldNotSaved;

    public StorageNotice(SignalBus bus, PopupQueueController popups)
    {
        _bus = bus;
        _popups = popups;
        Watch();
    }

    /// <summary>Starts listening to the data folder; called once at the start, before anything is read.</summary>
    public static void Watch()
    {
        if (_watching)
        {
            return;
        }

        _watching = true;
        AppFiles.Trouble += Pending.Enqueue;
    }

    /// <summary>The message for a batch of troubles, in the player's language; null when there is nothing to tell.</summary>
    public static string? MessageFor(IReadOnlyCollection<StorageTrouble> troubles)
    {
        var lines = new List<string>();
        foreach (var aside in troubles.Where(t => t.Kind == StorageTroubleKind.SetAside))
        {
            lines.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Get(SetAsideTerm),
                Path.GetFileName(aside.Aside ?? aside.Path)));
        }

        if (troubles.FirstOrDefault(t => t.Kind == StorageTroubleKind.NotSaved) is { } failed)
        {
            // The system's words name paths and codes; the player is told what to do, the log keeps the details.
            lines.Add(Localization.Get(failed.DiskFull ? DiskFullTerm : NotSavedTerm));
        }

        return lines.Count == 0 ? null : string.Join("\n", lines);
    }

    /// <summary>
    /// Trouble with the saved files is told in the lobby, not over the board or the level's own panels: during a level
    /// the notice waits for the next scene.
    /// </summary>
    private static bool Waits() => SceneManager.ActiveScene.Name == Core.Scenes.TransitionSceneManager.Match3SceneName;

    public void Tick()
    {
        if (Pending.IsEmpty || _popups.HasLock() || Waits())
        {
            return;
        }

        var batch = new List<StorageTrouble>();
        while (Pending.TryDequeue(out var trouble))
        {
            if (trouble.Kind == StorageTroubleKind.NotSaved)
            {
                if (_toldNotSaved)
                {
                    continue;
                }

                _toldNotSaved = true;
            }

            batch.Add(trouble);
        }

        if (MessageFor(batch) is { } message)
        {
            _bus.Fire(OpenGameAdvertismentSignal.Create(AdvertismentType.Notice, Localization.Get(TitleTerm), message));
        }
    }
}
