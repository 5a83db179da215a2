using Ornica.Common;

namespace Ornica.Match3;

/// <summary>What happens on the board, published to the level flow, gravity, spawners and pieces.</summary>
public sealed partial class PlayingMap
{
    public static event Action<Vector2Int, Vector2Int>? OnConfirm;

    public static event Action? OnTurnEnded;

    public static event Action? OnNoMatches;

    public static event Action<CellMap>? OnDoubleTap;

    public static event Action<CellMap>? OnSingleTap;

    public static event Action<CellMap>? OnTap;

    public static event Action<CellMap>? OnTapEmpty;

    public static event Action? GravityFinished;

    public static event Action? OnGravityOccured;

    public static event Action? OnUserInputHandled;

    /// <summary>The family of the last destroyed piece, or none for a cancelled destruction.</summary>
    public static EntityFamily? LastDestroyedEntity;

    /// <summary>Which cells can feed which has changed; gravity recomputes its diagonal paths and clears this.</summary>
    public static bool RequireDiagonalRecalc;

    public static event Action? SwapFinished;

    public static event Action? PointerFinished;

    public static event Action? HoopNetFinished;

    public static event Action? MatchOccured;

    public static event Action? ChipDestroyed;

    public static event Action? PortalWorkingStateChanged;

    public static event Action? CameraChanged;

    public static event Action? HitOrNearOccured;

    public static event Action? TileSpawnFinished;

    public static event Action? MapActivityStarted;

    public static event Action? MapActivityFinished;

    public static event Action? BoosterFinishOccured;

    public static event Action? BoosterTriggered;

    public static event Action? ShuffleStart;

    public static event Action? ShuffleFinished;

    public static void OnMatchOccured() => MatchOccured.InvokeSafe();

    public static void OnChipDestroy(EntityFamily? entity)
    {
        LastDestroyedEntity = entity;
        ChipDestroyed.InvokeSafe();
    }

    public static void OnCameraSwap() => CameraChanged.InvokeSafe();

    public static void OnHitOrNearOccured() => HitOrNearOccured.InvokeSafe();

    public static void TileSpawnAccured() => TileSpawnFinished.InvokeSafe();

    public static void PortalWorkingStateChangeAccured()
    {
        RequireDiagonalRecalc = true;
        PortalWorkingStateChanged.InvokeSafe();
    }

    public static void OnBoosterTriggered() => BoosterTriggered.InvokeSafe();

    public static void OnBoosterFinishOccured() => BoosterFinishOccured.InvokeSafe();

    public static void OnPointerFinished() => PointerFinished.InvokeSafe();

    public static void OnHoopNetFinished() => HoopNetFinished.InvokeSafe();

    public static void UserInputHandled() => OnUserInputHandled?.Invoke();

    public static void GravityOccured() => OnGravityOccured?.Invoke();

    /// <summary>A tap on a cell that holds nothing to tap, as the board's pointer reports it.</summary>
    public static void TapEmpty(CellMap cell) => OnTapEmpty?.Invoke(cell);

    /// <summary>An armed power-up's taps end with it: none of its listeners hear the next tap.</summary>
    public static void ForgetTapListeners()
    {
        OnTapEmpty = null;
        OnSingleTap = null;
        OnDoubleTap = null;
        OnTap = null;
    }

    public static void ForgetTapEmptyListeners() => OnTapEmpty = null;

    /// <summary>Statics outlive a board; a new level starts from none of the old listeners.</summary>
    public static void ResetStatics()
    {
        OnConfirm = null;
        OnTurnEnded = null;
        OnNoMatches = null;
        OnDoubleTap = null;
        OnSingleTap = null;
        OnTap = null;
        OnTapEmpty = null;
        GravityFinished = null;
        OnGravityOccured = null;
        OnUserInputHandled = null;
        LastDestroyedEntity = null;
        RequireDiagonalRecalc = false;
        SwapFinished = null;
        PointerFinished = null;
        HoopNetFinished = null;
        MatchOccured = null;
        ChipDestroyed = null;
        PortalWorkingStateChanged = null;
        CameraChanged = null;
        HitOrNearOccured = null;
        TileSpawnFinished = null;
        MapActivityStarted = null;
        MapActivityFinished = null;
        BoosterFinishOccured = null;
        BoosterTriggered = null;
        ShuffleStart = null;
        ShuffleFinished = null;
    }

    private static void SwapFinishedEvent() => SwapFinished.InvokeSafe();

    private static void MapActivityStartedEvent() => MapActivityStarted.InvokeSafe();

    private static void MapActivityFinishedEvent() => MapActivityFinished.InvokeSafe();

    private static void ShuffleStartEvent() => ShuffleStart.InvokeSafe();

    private static void ShuffleFinishedEvent() => ShuffleFinished.InvokeSafe();
}
