using Glimmerdale.Engine;
using Ornica.Models;

namespace Ornica.Common.Analytical;

/// <summary>
/// What this device knows of one account's cloud copy of the player: the storage version last read or written here,
/// and the standing of a copy that another copy of the game wrote, until a save of this device replaces it or the
/// player has chosen over it in the save window. A copy saved at a time in <paramref name="settled"/> is none of
/// another copy's progress: it is the save this device loaded, or one the player has chosen over.
/// </summary>
internal sealed class CloudCopy(string userId, Func<DateTime, bool> settled)
{
    private readonly Lock _gate = new();
    private string? _version;
    private string? _written;
    private SaveStanding? _foreign;
    private string? _toldOf;

    public string UserId => userId;

    /// <summary>The version the next write holds on; null when no copy is known, so the write holds only while there is none.</summary>
    public string? Version
    {
        get
        {
            lock (_gate)
            {
                return _version;
            }
        }
    }

    public void Wrote(string? version)
    {
        lock (_gate)
        {
            _version = version;
            _written = version;
            _foreign = null;
        }
    }

    /// <summary>A copy read from the server; one this device wrote itself is no other copy's progress.</summary>
    public void Read(string? text, string? version)
    {
        lock (_gate)
        {
            _version = version;
            _foreign = version is null || version == _written ? null : SaveStanding.Of(text);
            if (_foreign is { } other && settled(other.SaveTime))
            {
                _foreign = null;
            }
        }
    }

    /// <summary>
    /// Whether another copy's save is further on than <paramref name="mine"/> by the save-conflict rule, and so must
    /// not be written over: the player chooses between them when the game starts next.
    /// </summary>
    public bool HoldsBack(SaveStanding mine, bool socialConnection)
    {
        lock (_gate)
        {
            if (_foreign is not { } other || !SaveStanding.IsAhead(mine, other, socialConnection))
            {
                return false;
            }

            if (_toldOf != _version)
            {
                _toldOf = _version;
                Log.Info($"The cloud copy (level {other.Level}, {other.Dollars} dollars, saved {other.SaveTime:u}) was saved by another copy "
                    + "of the game and is further on: it stays as it is, and this device's saves stay here until the player chooses between them at the next start.");
            }

            return true;
        }
    }

    /// <summary>The player chose between this device's copy and the cloud copy saved at <paramref name="shownSaveTime"/>.</summary>
    public void Settle(DateTime shownSaveTime)
    {
        lock (_gate)
        {
            if (_foreign is { } other && other.SaveTime == shownSaveTime)
            {
                _foreign = null;
            }
        }
    }
}
