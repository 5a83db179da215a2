using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;

namespace Ornica.Match3;

/// <summary>A cell's busy flags; each change is reported to the activity observer.</summary>
public sealed partial class CellMap
{
    public bool IsHold
    {
        get => _isHold;
        set
        {
            _isHold = value;
            Observe(value);
        }
    }

    public bool DestroyProcess
    {
        get => _destroyProcess;
        set
        {
            _destroyProcess = value;
            Observe(value);
        }
    }

    public bool MarkedForDestroy
    {
        get => _markedForDestroy;
        set
        {
            _markedForDestroy = value;
            Observe(value);
        }
    }

    public bool IsSwapProcess => _isSwapProcess;

    /// <summary>Set while a match is destroying the cell's piece: hits are ignored. Resets itself 0.25 s after being raised.</summary>
    public bool IrretrievableDestroy
    {
        get => _irretrievableDestroy;
        set
        {
            _irretrievableDestroy = value;
            if (value)
            {
                ScheduleFlagReset();
            }
        }
    }

    public void SetHold(bool value) => IsHold = value;

    public void SetHoldState(bool value) => IsHold = value;

    public void SwapProcess(bool value)
    {
        Observe(value);
        _isSwapProcess = value;
        if (value)
        {
            ScheduleFlagReset();
        }
    }

    /// <summary>Busy: destroying, animating, held or glowing.</summary>
    public bool IsAnimation() => _destroyProcess || (_mechanicsContainer?.IsAnim ?? false) || _isHold || GlowAnimation;

    public bool IsAnim => IsAnimation();

    public void PointerProcess(bool value) => _isPointerProcess = value;

    public void InvokeWithDelay(Action? action) => StartRoutine(DelayThen(action));

    private void Observe(bool raised)
    {
        var observer = CellsActivityObserver.Instance;
        if (raised)
        {
            observer.StartObservingCell(this);
        }
        else
        {
            observer.EndObservingCell(this);
        }
    }

    // Each raise gets its own reset; none is ever cancelled, so two raises 0.2 s apart both reset.
    private void ScheduleFlagReset() => CoroutineHandler.Instance.StartRoutine(ResetFlagsLater());

    private IEnumerator ResetFlagsLater()
    {
        yield return Wait.Seconds(FlagResetDelay);
        if (!IsAlive)
        {
            yield break;
        }

        _irretrievableDestroy = false;
        SwapProcess(false);
    }

    private static IEnumerator DelayThen(Action? action)
    {
        yield return Wait.Seconds(FlagResetDelay);
        action?.Invoke();
    }
}
