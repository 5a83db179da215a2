/*
 * Holds the state of the island's timed events in one record that DataManager saves whole and
 * reads back member by member, and merges in the server's copy of it. EventsData owns the parts
 * and passes each its share of the server data. The Chick, Pyramid and Beaver events share their
 * rules through DailyEventData, while the Blitz keeps a similar record for each location. Both
 * turn one stored moment, when everything is back, into a missing count and a next restore time
 * through RestoreRules. Nothing here runs a timer: the time checks compare stored ticks with the
 * current clock whenever they are called.
 */
using Glimmerdale.Game.Social.Weekend;
using Ornica.Meta.ScriptableObjects.Locations;
using Track.WWWObjects.PlayerServerData;

namespace Glimmerdale.Game.Core;

/// <summary>
/// The island's location events in one record: the money box, the Blitz of each location, the three daily events and
/// the weekend crowns event.
/// Reading a member never gives nothing: an empty one is made with its defaults and kept.
/// </summary>
public sealed class EventsData
{
    public const string ResourcePath = "GamePlaySO/Events/EventsData";

    /// <summary>
    /// These stay null until the first read through the property. Code in this class should use the
    /// properties, as SetWWWData does, because the bare fields may still be null.
    /// </summary>
    private MoneyBox? _moneyBox;
    private BlitzData? _blitz;
    private ChickData? _chick;
    private ChickData? _pyramid;
    private BeaverData? _beaver;
    private WeekendEventData? _weekendEvent;

    /// <summary>
    /// Because the getter fills gaps, DataManager.LoadEventsData can copy from a file that lacks
    /// this member: reading it there makes a default box, which then replaces the live one. Setting
    /// null has a similar effect, as the next read makes a new box.
    /// </summary>
    public MoneyBox MoneyBox { get => _moneyBox ??= new(); set => _moneyBox = value; }

    public BlitzData Blitz { get => _blitz ??= new(); set => _blitz = value; }

    public ChickData Chick { get => _chick ??= new(); set => _chick = value; }

    public ChickData Pyramid { get => _pyramid ??= new(); set => _pyramid = value; }

    public BeaverData Beaver { get => _beaver ??= new(); set => _beaver = value; }

    public WeekendEventData WeekendEvent { get => _weekendEvent ??= new(); set => _weekendEvent = value; }

    /// <summary>
    /// Replaces the member objects instead of resetting them, so a reference taken earlier keeps
    /// pointing at the old state. DataManager.LoadEventsData calls this when the file can't be
    /// loaded; nothing is written to disk here.
    /// </summary>
    public void ClearData()
    {
        _moneyBox = new();
        _blitz = new();
        _chick = new();
        _pyramid = new();
        _beaver = new();
        _weekendEvent = new();
    }

    /// <summary>The server form; it shares this record's members rather than copying them.</summary>
    public WWWEventsData GetWWWData() => new(this);

    /// <summary>
    /// Takes the server's copy member by member. The Blitz comes last, and only when the caller insists or when every
    /// location the server holds is at least as far on as this device's.
    /// </summary>
    public void SetWWWData(WWWEventsData data, bool interruptCheck)
    {
        MoneyBox.SetWWWData(data);
        Chick.SetWWWData(data.Chick);
        Pyramid.SetWWWData(data.Pyramid);
        Beaver.SetWWWData(data);
        WeekendEvent.SetWWWData(data);
        // With interruptCheck true the comparison is skipped and older server progress can replace
        // the local one. Even then, a server copy without a Blitz list changes nothing, because
        // Blitz.SetWWWData checks for it again.
        if (interruptCheck || Blitz.IsValidWWWData(data))
        {
            Blitz.SetWWWData(data);
        }
    }
}

/// <summary>A daily event of three lives and seven levels, with gifts on the way; times are local ticks, 0 for unset.</summary>
public abstract class DailyEventData
{
    public const int AmountMinutesForLife = 30;
    public const int MaxLifes = 3;
    public const int MaxLevels = 7;

    /// <summary>
    /// The state is abstract so that each event declares it itself: ChickData lists the times
    /// before the gift flags, BeaverData after them. A value added here also has to go into
    /// CopyFrom, or it is lost when the server's record is taken.
    /// </summary>
    public abstract bool IsActive { get; set; }

    public abstract int AmountLifes { get; set; }

    public abstract int AmountCompletedLevels { get; set; }

    public abstract long EventEndTimer { get; set; }

    public abstract long TimeRestoreAllLifes { get; set; }

    public abstract long TimeRestoreCurrLifes { get; set; }

    /// <summary>
    /// The levels of the first two gifts differ by event, 2 and 4 for ChickData, 3 and 5 for
    /// BeaverData. The final gift is tied to MaxLevels for both.
    /// </summary>
    protected abstract int BlueLevel { get; }

    protected abstract int GreenLevel { get; }

    public abstract bool IsRecivedBlueGift { get; set; }

    public abstract bool IsRecivedGreenGift { get; set; }

    public abstract bool IsRecivedFinalGift { get; set; }

    private static long Now => Glimmerdale.Engine.Clock.Now.Ticks;

    public void StartEvent()
    {
        AmountLifes = MaxLifes;
        AmountCompletedLevels = 0;
        // The event ends at the next local midnight, not 24 hours after its start: one started at
        // 23:50 lasts ten minutes.
        EventEndTimer = Glimmerdale.Engine.Clock.Now.Date.AddDays(1).Ticks;
        IsRecivedBlueGift = IsRecivedGreenGift = IsRecivedFinalGift = false;
        IsActive = true;
    }

    public bool IsFullLifes() => AmountLifes == MaxLifes;

    /// <summary>
    /// This is an exact match, so the count must stop at MaxLevels; 8 would read as not completed.
    /// </summary>
    public bool IsCompletedLevels() => AmountCompletedLevels == MaxLevels;

    public bool IsValidEventTime() => EventEndTimer > Now;

    public bool IsValidTimeToRestoreAllLifes() => TimeRestoreAllLifes > Now;

    public bool IsValidTimeToRestoreCurrLife() => TimeRestoreCurrLifes > Now;

    /// <summary>
    /// A level that carries no gift counts as already received, so a caller sees nothing to hand
    /// out. For ChickData, levels 2, 4 and 7 answer with their flags and level 3 gives true.
    /// </summary>
    public bool IsRecivedGift(int numberLevel) =>
        numberLevel == BlueLevel ? IsRecivedBlueGift
        : numberLevel == GreenLevel ? IsRecivedGreenGift
        : numberLevel != MaxLevels || IsRecivedFinalGift;

    /// <summary>
    /// Level numbers without a gift are ignored, which matches IsRecivedGift, where they read as
    /// received whatever is set.
    /// </summary>
    public void SetRecivedGift(int numberLevel, bool state)
    {
        if (numberLevel == BlueLevel)
        {
            IsRecivedBlueGift = state;
        }
        else if (numberLevel == GreenLevel)
        {
            IsRecivedGreenGift = state;
        }
        else if (numberLevel == MaxLevels)
        {
            IsRecivedFinalGift = state;
        }
    }

    /// <summary>
    /// Derived from the all-back moment alone; AmountLifes is neither read nor changed, so the
    /// caller has to apply the result.
    /// </summary>
    public int CalcAmountLifesInRestoreTime() => RestoreRules.MissingCount(TimeRestoreAllLifes, AmountMinutesForLife);

    public long GetValidTimerForRestoreOneLife() => RestoreRules.NextRestore(TimeRestoreAllLifes, AmountMinutesForLife);

    /// <summary>
    /// Copies the active flag too, unlike BlitzDataLocation.Set. The members are plain values, so
    /// the two records stay independent afterwards.
    /// </summary>
    protected void CopyFrom(DailyEventData data)
    {
        IsActive = data.IsActive;
        AmountLifes = data.AmountLifes;
        AmountCompletedLevels = data.AmountCompletedLevels;
        EventEndTimer = data.EventEndTimer;
        TimeRestoreAllLifes = data.TimeRestoreAllLifes;
        TimeRestoreCurrLifes = data.TimeRestoreCurrLifes;
        IsRecivedBlueGift = data.IsRecivedBlueGift;
        IsRecivedGreenGift = data.IsRecivedGreenGift;
        IsRecivedFinalGift = data.IsRecivedFinalGift;
    }
}

/// <summary>How lives or weights come back one period at a time, the last one at the all-back moment.</summary>
public static class RestoreRules
{
    /// <summary>
    /// A period that has begun but not finished still counts as one missing. With a period of 30,
    /// 61 minutes left give 3 and exactly 60 give 2; an unset or past moment gives 0. The result is
    /// not capped at the event's maximum.
    /// </summary>
    public static int MissingCount(long allBackTicks, int periodMinutes)
    {
        var minutes = MinutesUntil(allBackTicks);
        return minutes <= 0 ? 0 : (int)Math.Ceiling(minutes / periodMinutes);
    }

    public static long NextRestore(long allBackTicks, int periodMinutes)
    {
        var minutes = MinutesUntil(allBackTicks);
        if (minutes <= 0)
        {
            return 0;
        }

        // Takes off whole periods until what remains is above zero and at most one period. With 70
        // minutes left and a period of 30 it goes 70, 40, 10, so the next restore is ten minutes
        // from now; exactly 60 stops at 30. The period must be positive, or the loop would not
        // end.
        while (minutes > periodMinutes)
        {
            minutes -= periodMinutes;
        }

        return Glimmerdale.Engine.Clock.Now.AddMilliseconds(Math.Round(minutes * 60_000)).Ticks;
    }

    /// <summary>
    /// Keeps the fraction of a minute, which MissingCount needs for rounding up. An unset 0 gives a
    /// large negative number, so it is handled like a moment that has passed.
    /// </summary>
    private static double MinutesUntil(long ticks) => TimeSpan.FromTicks(ticks - Glimmerdale.Engine.Clock.Now.Ticks).TotalMinutes;
}

/// <summary>The Chick and Pyramid events.</summary>
public sealed class ChickData : DailyEventData
{
    public const int LevelLimit = 14;
    public const int BlueGiftLevel = 2;
    public const int GreenGiftLevel = 4;
    /// <summary>
    /// The gift methods compare with MaxLevels, not with this constant, so the two must stay equal.
    /// </summary>
    public const int FinalGiftLevel = 7;

    public override bool IsActive { get; set; }

    public override int AmountLifes { get; set; }

    public override int AmountCompletedLevels { get; set; }

    public override long EventEndTimer { get; set; }

    public override long TimeRestoreAllLifes { get; set; }

    public override long TimeRestoreCurrLifes { get; set; }

    public override bool IsRecivedBlueGift { get; set; }

    public override bool IsRecivedGreenGift { get; set; }

    public override bool IsRecivedFinalGift { get; set; }

    protected override int BlueLevel => BlueGiftLevel;

    protected override int GreenLevel => GreenGiftLevel;

    /// <summary>Takes the server's record whole; without one nothing changes.</summary>
    public void SetWWWData(ChickData? data)
    {
        Glimmerdale.Engine.Log.Info("SetWWWData " + (data is not null ? "True" : "False"));
        if (data is not null)
        {
            CopyFrom(data);
        }
    }
}

/// <summary>The Beaver event; its file lists the gift flags before the times.</summary>
public sealed class BeaverData : DailyEventData
{
    public const int LevelLimit = 1;
    public const int BlueGiftLevel = 3;
    public const int GreenGiftLevel = 5;
    public const int FinalGiftLevel = 7;

    public override bool IsActive { get; set; }

    public override int AmountLifes { get; set; }

    public override int AmountCompletedLevels { get; set; }

    public override bool IsRecivedBlueGift { get; set; }

    public override bool IsRecivedGreenGift { get; set; }

    public override bool IsRecivedFinalGift { get; set; }

    public override long EventEndTimer { get; set; }

    public override long TimeRestoreAllLifes { get; set; }

    public override long TimeRestoreCurrLifes { get; set; }

    protected override int BlueLevel => BlueGiftLevel;

    protected override int GreenLevel => GreenGiftLevel;

    /// <summary>
    /// Takes the whole server form and picks its own part; when that part is missing, the local
    /// state stays.
    /// </summary>
    public void SetWWWData(WWWEventsData data)
    {
        if (data.Beaver is { } beaver)
        {
            CopyFrom(beaver);
        }
    }
}

/// <summary>The Blitz event, one record per island location.</summary>
public sealed class BlitzData
{
    public const int LevelLimit = 25;
    public const int AmountMinutesForWeight = 30;
    public const int MaxWeight = 3;

    public List<BlitzDataLocation>? Data;

    public void InitDefaultData() => Data = [.. Enum.GetValues<LocationType>().Select(t => new BlitzDataLocation { Type = t })];

    /// <summary>
    /// Fills a missing or empty list with defaults first, so a plain query can change Data. A
    /// filled list that lacks the location gives null, which the methods below turn into false, 0
    /// or no action. The record returned is the stored one, so changes to it are kept.
    /// </summary>
    public BlitzDataLocation? GetDataForLocation(LocationType type)
    {
        if (Data is not { Count: > 0 })
        {
            InitDefaultData();
        }

        return Data!.Find(d => d.Type == type);
    }

    public void StartBlitzFor(LocationType type)
    {
        if (GetDataForLocation(type) is not { } data)
        {
            return;
        }

        data.AmountWeight = MaxWeight;
        data.AmountCompletedLevels = 0;
        data.EventEndTimer = Glimmerdale.Engine.Clock.Now.Date.AddDays(1).Ticks;
        data.IsActive = true;
        // Only the flag is cleared. TimeRecivedRewards keeps the moment of the last reward, which
        // IsValidData compares with the server's.
        data.IsRecivedRewards = false;
    }

    public bool IsFullWeights(LocationType type) => GetDataForLocation(type)?.IsFullWeights() ?? false;

    public bool IsCompletedBlitzLevels(LocationType type, int maxLevels) => GetDataForLocation(type)?.IsCompletedBlitzLevels(maxLevels) ?? false;

    public bool IsValidTimeToRestoreCurrWeight(LocationType type) => GetDataForLocation(type)?.IsValidTimeToRestoreCurrWeight() ?? false;

    public bool IsValidTimeToRestoreAllWeight(LocationType type) => GetDataForLocation(type)?.IsValidTimeToRestoreAllWeight() ?? false;

    public bool IsValidEventTime(LocationType type) => GetDataForLocation(type)?.IsValidEventTime() ?? false;

    public int CalcAmountWeightInRestoreTime(LocationType type) =>
        RestoreRules.MissingCount(GetDataForLocation(type)?.TimeRestoreAllWeight ?? 0, AmountMinutesForWeight);

    public long GetValidTimerForRestoreOneWeight(LocationType type) =>
        RestoreRules.NextRestore(GetDataForLocation(type)?.TimeRestoreAllWeight ?? 0, AmountMinutesForWeight);

    /// <summary>A server location is worth taking when it took its reward no earlier, or its period ends later, than this device's.</summary>
    public bool IsValidData(BlitzDataLocation data)
    {
        // Reads Data directly, without creating defaults, so a location this device has no record
        // for is refused.
        if ((Data ?? []).Find(d => d.Type == data.Type) is not { } local)
        {
            return false;
        }

        // Equal reward times pass, including 0 on both sides. If the device has reward time 500
        // and the server 400, the server's record passes only when its period ends later.
        return data.TimeRecivedRewards >= local.TimeRecivedRewards || local.EventEndTimer < data.EventEndTimer;
    }

    /// <summary>
    /// One refused location refuses the whole list, so locations are not mixed from both sides. A
    /// missing list gives false, while an empty one passes.
    /// </summary>
    public bool IsValidWWWData(WWWEventsData data) => data.Blitz?.Data is { } list && list.TrueForAll(IsValidData);

    /// <summary>Takes the server's location records themselves, in their order.</summary>
    public void SetWWWData(WWWEventsData data)
    {
        if (data.Blitz?.Data is { } list)
        {
            // The new list keeps later additions and removals apart from the server form's list,
            // but the records in both are the same objects.
            Data = [.. list];
        }
    }
}

/// <summary>One location's Blitz.</summary>
public sealed class BlitzDataLocation
{
    public LocationType Type;
    public bool IsActive;
    public bool IsRecivedRewards;
    public int AmountWeight;
    public int AmountCompletedLevels;
    public long EventEndTimer;
    public long TimeRecivedRewards;
    public long TimeRestoreAllWeight;
    public long TimeRestoreCurrWeight;

    public bool IsFullWeights() => AmountWeight == BlitzData.MaxWeight;

    public bool IsCompletedBlitzLevels(int maxLevels) => AmountCompletedLevels == maxLevels;

    public bool IsValidTimeToRestoreCurrWeight() => TimeRestoreCurrWeight > Glimmerdale.Engine.Clock.Now.Ticks;

    public bool IsValidTimeToRestoreAllWeight() => TimeRestoreAllWeight > Glimmerdale.Engine.Clock.Now.Ticks;

    public bool IsValidEventTime() => EventEndTimer > Glimmerdale.Engine.Clock.Now.Ticks;

    /// <summary>A copy that is never active, so that a copy can't start an event on its own.</summary>
    public BlitzDataLocation Clone()
    {
        var copy = new BlitzDataLocation();
        copy.Set(this);
        return copy;
    }

    /// <summary>Takes every value but the active flag.</summary>
    public void Set(BlitzDataLocation data)
    {
        // IsActive is left as the target has it: an active record stays active, and the fresh one
        // made by Clone stays inactive. A new field has to be added here to reach copies.
        Type = data.Type;
        IsRecivedRewards = data.IsRecivedRewards;
        AmountWeight = data.AmountWeight;
        AmountCompletedLevels = data.AmountCompletedLevels;
        EventEndTimer = data.EventEndTimer;
        TimeRecivedRewards = data.TimeRecivedRewards;
        TimeRestoreAllWeight = data.TimeRestoreAllWeight;
        TimeRestoreCurrWeight = data.TimeRestoreCurrWeight;
    }
}

/// <summary>The money box: crystals saved up from levels, to buy out.</summary>
public sealed class MoneyBox
{
    public const int LevelLimit = 8;
    public const int MaxCrystalForBuy = 55;
    public const int MinCrystalForBuy = 35;
    private const int HardLevelReward = 5;
    private const int LevelReward = 3;

    public int CrystalsCount;
    public long EventEndTime;
    public bool IsActive;

    public bool IsFullBox() => CrystalsCount >= MaxCrystalForBuy;

    /// <summary>
    /// Buying opens before the box is full: from 35 crystals on, while filling goes on up to 55.
    /// </summary>
    public bool IsCanBuy() => CrystalsCount >= MinCrystalForBuy;

    /// <summary>
    /// What goes over the limit is dropped: 53 crystals plus 5 give 55.
    /// </summary>
    public void AddCrystals(int value) => CrystalsCount = Math.Min(MaxCrystalForBuy, CrystalsCount + value);

    /// <summary>
    /// Only gives the amount; the caller adds it through AddCrystals. From an empty box, twelve
    /// levels at 3 (36) or seven hard ones at 5 (35) reach the buying minimum.
    /// </summary>
    public static int GetRewardByLevelType(Ornica.Common.Enumerations.LevelType type) =>
        type == Ornica.Common.Enumerations.LevelType.Hard ? HardLevelReward : LevelReward;

    public void SetWWWData(WWWEventsData data)
    {
        if (data.MoneyBox is { } box)
        {
            // The server's count replaces the local one; the two are not added up, and the limit
            // in AddCrystals is not applied here.
            CrystalsCount = box.CrystalsCount;
            EventEndTime = box.EventEndTime;
            IsActive = box.IsActive;
        }
    }
}
