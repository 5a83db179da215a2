/*
 * Gives callers one view of location progress, level counts, lives and default data over three
 * separate sets of state, so they need not ask which event is running. The lookups test the
 * MarkTessa flag first and the Christmas flag second, so MarkTessa wins if both are on; a new
 * member must keep that order or it would mix two sets. Progress lists grow by one record at a
 * time, and several members index them directly, so the record must exist before they are used. A
 * won level is counted in the record in force and then saved.
 */
using Ornica.Common;
using Ornica.Models.Data;
using Ornica.Services;
using Timer = Ornica.Common.Timer;

namespace Ornica.Models;

/// <summary>The location set in force: the MarkTessa event's, else the Christmas event's, else the main story's.</summary>
public partial class PlayerModel
{
    private const int LastMainLocationId = (int)LocationType.Dubai;
    /// <summary>
    /// One past Dubai, which is 5, so it lies just outside the ids that HasLocation accepts for the
    /// main story.
    /// </summary>
    private const int ComingSoonLocation = 6;

    public bool IsActiveAnyEvent() => MarkTessaEventActive || ChristmasEventActive;

    public int ComingSoonLocationIndex => IsActiveAnyEvent() ? -1 : ComingSoonLocation;

    public List<LocationProgress> LocationsProgresses => GetLocationProgress();

    /// <summary>
    /// Hands out the stored list itself, not a copy: CheckLocationProgress adds records through it,
    /// and the change lands in the model.
    /// </summary>
    public List<LocationProgress> GetLocationProgress()
    {
        if (MarkTessaEventActive)
        {
            return MarkTessaEventProgress;
        }

        return ChristmasEventActive ? ChristmasEventProgress : LocationsProgress;
    }

    /// <summary>
    /// Throws when the current index has no record, for example at None, which is -1;
    /// FindCurrentLocationProgress gives null there instead.
    /// </summary>
    public LocationProgress CurrentLocationProgress
    {
        get
        {
            if (MarkTessaEventActive)
            {
                return MarkTessaEventProgress[(int)MarkTessaEventCurrentLocationType];
            }

            return ChristmasEventActive ? ChristmasEventProgress[0] : LocationsProgress[(int)CurrentLocationType];
        }
    }

    /// <summary>The record of the location in force, or null when the player has none for it yet.</summary>
    public LocationProgress? FindCurrentLocationProgress()
    {
        var (list, index) = MarkTessaEventActive ? (MarkTessaEventProgress, (int)MarkTessaEventCurrentLocationType)
            : ChristmasEventActive ? (ChristmasEventProgress, 0)
            : (LocationsProgress, (int)CurrentLocationType);
        return list is not null && index >= 0 && index < list.Count ? list[index] : null;
    }

    public int CurrentLocationIndex
    {
        get
        {
            if (MarkTessaEventActive)
            {
                return (int)MarkTessaEventCurrentLocationType;
            }

            return ChristmasEventActive ? 0 : (int)CurrentLocationType;
        }
        // During the Christmas event the value is dropped, since that event has one location and
        // its index stays 0.
        set
        {
            if (MarkTessaEventActive)
            {
                MarkTessaEventCurrentLocationType = (MarkTessaEventLocationType)value;
            }
            else if (!ChristmasEventActive)
            {
                CurrentLocationType = (LocationType)value;
            }
        }
    }

    public string CurrentLocationName
    {
        get
        {
            if (MarkTessaEventActive)
            {
                return MarkTessaEventCurrentLocationType.ToString();
            }

            // The Christmas event is told in the location of Tessa's day.
            return ChristmasEventActive ? TessasDayLocationType.Love.ToString() : CurrentLocationType.ToString();
        }
    }

    /// <summary>
    /// Named from the number of records, not from the enum's end: three main records give index 2,
    /// so Brittany.
    /// </summary>
    public string LastLocationName
    {
        get
        {
            if (MarkTessaEventActive)
            {
                return ((MarkTessaEventLocationType)(MarkTessaEventProgress.Count - 1)).ToString();
            }

            return ChristmasEventActive
                ? ((ChristmasLocationType)(ChristmasEventProgress.Count - 1)).ToString()
                : ((LocationType)(LocationsProgress.Count - 1)).ToString();
        }
    }

    /// <summary>
    /// Outside events this reads and writes the player-wide level, not the location record's own
    /// counter.
    /// </summary>
    public int Match3LevelPerLocation
    {
        get
        {
            if (MarkTessaEventActive)
            {
                return MarkTessaEventProgress[(int)MarkTessaEventCurrentLocationType].Match3Levels;
            }

            return ChristmasEventActive ? ChristmasEventProgress[0].Match3Levels : level;
        }
        set
        {
            if (MarkTessaEventActive)
            {
                MarkTessaEventProgress[(int)MarkTessaEventCurrentLocationType].Match3Levels = value;
            }
            else if (ChristmasEventActive)
            {
                ChristmasEventProgress[0].Match3Levels = value;
            }
            else
            {
                level = value;
            }
        }
    }

    /// <summary>
    /// In the MarkTessa event the levels run on across locations: at Paris, index 2, with
    /// Match3Levels 4, the result is 4 plus twice the levels per location. None counts as index 0.
    /// </summary>
    public int Match3LevelIndex
    {
        get
        {
            if (MarkTessaEventActive)
            {
                var index = Math.Max(0, (int)MarkTessaEventCurrentLocationType);
                return MarkTessaEventProgress[index].Match3Levels + (MarkTessaEventLevelsPerLocation * index);
            }

            return ChristmasEventActive ? ChristmasEventProgress[0].Match3Levels : level;
        }
    }

    public LivesController LivesController
    {
        get
        {
            if (MarkTessaEventActive)
            {
                return MarkTessaEventLivesController;
            }

            return ChristmasEventActive ? ChristmasEventLivesController : MainLivesController;
        }
    }

    public DefaultModelData CurrentModelData
    {
        get
        {
            if (MarkTessaEventActive)
            {
                return MarkTessaEventModelStaticData;
            }

            return ChristmasEventActive ? ChristmasEventModelStaticData : ModelStaticData;
        }
    }

    /// <summary>
    /// Looks at the last record in the list, which need not be the event's last location; a missing
    /// or empty list gives false.
    /// </summary>
    public bool MarkTessaEventLastLocationActivated =>
        MarkTessaEventProgress is { Count: > 0 } && MarkTessaEventProgress[^1].IsActivated;

    /// <summary>
    /// Entries without progress are skipped; null when there is no list or none matches
    /// PaintingIndex.
    /// </summary>
    public PaintLocation? CurrentPaintLocation =>
        PaintLocation?.Find(paint => paint.progress is not null && paint.progress.locationId == PaintingIndex);

    /// <summary>True when the set in force has the location; otherwise appends one record and gives false.</summary>
    public bool CheckLocationProgress(int locationId, bool activate)
    {
        var progresses = GetLocationProgress();
        if (locationId < progresses.Count)
        {
            return true;
        }

        // The record goes to the end, so it belongs to locationId only when that id equals the old
        // count.
        progresses.Add(new LocationProgress(activate));
        return false;
    }

    public bool IsActivatedLocation(int locationId)
    {
        var progresses = GetLocationProgress();
        return locationId >= 0 && locationId < progresses.Count && progresses[locationId].IsActivated;
    }

    /// <summary>Whether the id names a location of the set in force; the main story's ends at Dubai.</summary>
    public bool HasLocation(int locationId)
    {
        if (MarkTessaEventActive)
        {
            return Enum.IsDefined((MarkTessaEventLocationType)locationId);
        }

        if (ChristmasEventActive)
        {
            return Enum.IsDefined((ChristmasLocationType)locationId);
        }

        // LocationType also defines Christmas as 6, so a plain enum check would let it through;
        // here 5 passes and 6 does not.
        return locationId is >= 0 and <= LastMainLocationId;
    }

    /// <summary>
    /// The id may be at most the current record count: with two records, id 2 is appended and
    /// activated. An existing record is just switched on.
    /// </summary>
    public void ActivateLocationById(int locationId)
    {
        CheckLocationProgress(locationId, true);
        GetLocationProgress()[locationId].IsActivated = true;
    }

    /// <summary>Counts a won level in the location in force (and the player level outside events), then saves.</summary>
    public void IncrementAndSaveMatch3Level()
    {
        if (!IsActiveAnyEvent())
        {
            level++;
        }

        // A player who has not reached a location yet (a level played straight from the start) has no record to count in.
        if (FindCurrentLocationProgress() is { } progress)
        {
            progress.Match3Levels++;
        }

        Save(null, true);
    }

    /// <summary>Sets the event countdown from a saved start, by how far the event has come.</summary>
    public void InitMarkTessaEventTimer(long ticks)
    {
        // Without any event records there is nothing to count down to, so the old timer is
        // cleared.
        if (MarkTessaEventProgress is not { Count: > 0 })
        {
            MarkTessaEventTimer = null;
            return;
        }

        var last = MarkTessaEventProgress.FindLastIndex(progress => progress.IsActivated);
        // Records exist but none is activated, so the restart delay applies, counted from the
        // saved ticks.
        if (last < 0)
        {
            MarkTessaEventTimer = new Timer(ticks, MarkTessaEventSecondsBeforeRestart, repeated: false);
            return;
        }

        var locationName = ((MarkTessaEventLocationType)last).ToString();
        // Prestige at or above the location's maximum means it is finished, and only then does the
        // wait for the next one begin below.
        if (MarkTessaEventProgress[last].Prestige < LocationsConfigProvider.GetMaxProgress(locationName))
        {
            // The location is still being played: its countdown goes on as it was.
            return;
        }

        MarkTessaEventTimer = new Timer(ticks, MarkTessaEventSecondsBeforeNext, repeated: false);
    }

    /// <summary>
    /// Chosen by the argument alone, whichever event is active.
    /// </summary>
    public DefaultModelData GetDefaultModelData(bool main) =>
        main ? DefaultModelData.DefModelData() : DefaultModelData.MarkTessalData();

    /// <summary>
    /// Replaces only the main story's controller; while an event is active, LivesController still
    /// returns the event's own.
    /// </summary>
    public void InitLivesController(int count, int extraCount, long ticks) =>
        MainLivesController = new LivesController(count, extraCount, ticks, DefaultModelData.DefModelData(), this);

    public void InitLivesControllers() =>
        MainLivesController = LivesController.FromDefault(DefaultModelData.DefModelData(), this);
}
