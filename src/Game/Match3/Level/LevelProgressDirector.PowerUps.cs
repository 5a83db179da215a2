using Ornica.Common;
using Ornica.FX;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Match3;

/// <summary>In-level power-ups: armed from stock, aimed with a tap on the board, cancelled by tapping the button again.</summary>
public sealed partial class LevelProgressDirector
{
    public const int BOOMERANG_COST = 90;
    public const int POINTER_COST = 90;
    public const int SPEAR_COST = 190;
    public const int HOOP_COST = 190;

    /// <summary>The power-ups of the column, in its order.</summary>
    public enum PowerUp
    {
        Boomerang = 0,
        Pointer = 1,
        Spear = 2,
        HoopNet = 3,
        Umbrella = 4,
    }

    /// <summary>The power-up waiting for its target, if any.</summary>
    public PowerUp? ArmedPowerUp { get; private set; }

    // Armed while the in-level tutorial ran: the lesson's power-up is free.
    private bool _armedInTutorial;
    private bool _boomerangTutorial;

    /// <summary>Raised when a power-up is armed, cancelled or spent, and when stock changes.</summary>
    public event Action? PowerUpsChanged;

    public static BoostersType StockOf(PowerUp powerUp) => powerUp switch
    {
        PowerUp.Boomerang => BoostersType.Marker,
        PowerUp.Pointer => BoostersType.Glove,
        PowerUp.HoopNet => BoostersType.Safe,
        _ => BoostersType.Stick,
    };

    public static int PriceOf(PowerUp powerUp) => powerUp switch
    {
        PowerUp.Boomerang => BOOMERANG_COST,
        PowerUp.Pointer => POINTER_COST,
        PowerUp.HoopNet => HOOP_COST,
        _ => SPEAR_COST,
    };

    public int StockAmount(PowerUp powerUp) => PlayerModel.Instance?.GetBoostersAmount(StockOf(powerUp)) ?? 0;

    public bool IsUnlocked(PowerUp powerUp) =>
        BoostersUnlock.Table.GetBoostersEnableLevel(StockOf(powerUp)) is var level && (level < 0 || level <= LevelNumber);

    /// <summary>A tap on a power-up's button: arms it, or cancels it when it is already armed.</summary>
    public void PreparePowerUp(PowerUp powerUp)
    {
        if (ArmedPowerUp == powerUp)
        {
            CancelPowerUp();
            return;
        }

        if (AttemptEnded || !GameIsRunning || m_playingMap?.IsHasActionsOnMap() == true || !IsUnlocked(powerUp))
        {
            return;
        }

        CancelPowerUp();
        if (StockAmount(powerUp) <= 0 && TutorialManager.IsComplete)
        {
            m_levelUIController?.ShowBuyPowerUp(powerUp, PriceOf(powerUp));
            return;
        }

        _armedInTutorial = !TutorialManager.IsComplete;
        if (powerUp == PowerUp.Pointer && TutorialManager.Instance is { } tutorial)
        {
            tutorial.ShouldSkipActivity = true;
        }

        ArmedPowerUp = powerUp;
        PlayingMap.OnSingleTap += OnPowerUpTarget;
        PowerUpsChanged?.Invoke();
    }

    public void CancelPowerUp()
    {
        if (m_isJokerUsed && m_jokerTarget == null)
        {
            PlayingMap.OnSingleTap -= SpawnMagicBallToCell;
            m_isJokerUsed = false;
        }

        if (ArmedPowerUp == null)
        {
            return;
        }

        ArmedPowerUp = null;
        _boomerangTutorial = false;
        PlayingMap.OnSingleTap -= OnPowerUpTarget;
        if (TutorialManager.Instance is { } tutorial)
        {
            tutorial.ShouldSkipActivity = false;
        }

        PowerUpsChanged?.Invoke();
    }

    /// <summary>The tutorial's own marker: armed from the lit button, free, and the lesson moves on when it has struck.</summary>
    public void PrepareBoomerangTutorial()
    {
        if (ArmedPowerUp == PowerUp.Boomerang)
        {
            CancelPowerUp();
            return;
        }

        PreparePowerUp(PowerUp.Boomerang);
        _boomerangTutorial = ArmedPowerUp == PowerUp.Boomerang;
    }

    /// <summary>Spends one of a power-up unless it was armed during the tutorial.</summary>
    private void SpendPowerUp(PowerUp powerUp)
    {
        var model = PlayerModel.Instance;
        if (!_armedInTutorial && model != null && model.CanSpendBooster(StockOf(powerUp), 1))
        {
            model.SpendBoosters(StockOf(powerUp), 1);
        }
    }

    // Every run ends the same way: the tutorial hears of it, and a time level's clock starts.
    private void EndPowerUpRun()
    {
        _armedInTutorial = false;
        if (TutorialManager.Instance is { } tutorial)
        {
            tutorial.ShouldSkipActivity = false;
            tutorial.NextStep();
        }

        GameTypeController.Instance.PowerUpActivated();
        CalculateProgressPercent();
        PowerUpsChanged?.Invoke();
    }

    /// <summary>Buys one of a power-up for gold; false when the gold is short.</summary>
    public bool BuyPowerUp(PowerUp powerUp)
    {
        var model = PlayerModel.Instance;
        var price = PriceOf(powerUp);
        if (model == null || !model.CanSpendCurrency(CurrencyType.Gold, price))
        {
            return false;
        }

        model.SpendCurrencies(CurrencyType.Gold, price);
        model.AddBoosters(StockOf(powerUp), 1);
        model.Save(null, true);
        PowerUpsChanged?.Invoke();
        return true;
    }

    /// <summary>The armed power-up strikes the tapped cell, its row, its column or its colour.</summary>
    private void OnPowerUpTarget(CellMap cell)
    {
        if (ArmedPowerUp is not { } powerUp || m_playingMap == null || cell.GetActiveEntity(false) == null)
        {
            return;
        }

        if (powerUp == PowerUp.Pointer)
        {
            PointAt(cell);
            return;
        }

        var targets = powerUp switch
        {
            PowerUp.Spear => Line(cell, horizontal: true),
            PowerUp.Umbrella => Line(cell, horizontal: false),
            PowerUp.HoopNet => SameColour(cell),
            _ => [cell],
        };
        var lesson = _boomerangTutorial;
        ArmedPowerUp = null;
        _boomerangTutorial = false;
        PlayingMap.OnSingleTap -= OnPowerUpTarget;
        SpendPowerUp(powerUp);
        m_isBoosterUsed = true;
        var kind = powerUp == PowerUp.HoopNet ? BoosterType.HoopNet : lesson ? BoosterType.None : BoosterType.Any;
        foreach (var target in targets)
        {
            target.OnHit(false, kind);
        }

        EndPowerUpRun();
    }

    // The glove takes two neighbouring cells, one tap each, and swaps them as a swipe would.
    private void PointAt(CellMap cell)
    {
        var ui = m_levelUIController;
        if (ui?.CellPointerFirst is not { } first || first == cell)
        {
            if (ui != null)
            {
                ui.CellPointerFirst = cell;
            }

            return;
        }

        var delta = cell.Coords - first.Coords;
        ui.CellPointerFirst = null;
        if (Math.Abs(delta.x) + Math.Abs(delta.y) != 1)
        {
            ui.CellPointerFirst = cell;
            return;
        }

        ArmedPowerUp = null;
        PlayingMap.OnSingleTap -= OnPowerUpTarget;
        SpendPowerUp(PowerUp.Pointer);
        m_isBoosterUsed = true;
        var direction = delta switch
        {
            { x: 1 } => Enumerations.eCellDirection.RIGHT,
            { x: -1 } => Enumerations.eCellDirection.LEFT,
            { y: 1 } => Enumerations.eCellDirection.DOWN,
            _ => Enumerations.eCellDirection.UP,
        };
        m_playingMap!.DoSwap(first, cell, direction);
        EndPowerUpRun();
    }

    private List<CellMap> Line(CellMap cell, bool horizontal)
    {
        var cells = m_playingMap!.Cells;
        var found = new List<CellMap>();
        var length = horizontal ? cells.GetLength(0) : cells.GetLength(1);
        for (var i = 0; i < length; i++)
        {
            var other = horizontal ? cells[i, cell.Coords.y] : cells[cell.Coords.x, i];
            if (other is { EnabledCell: true, InView: true } && other.GetActiveEntity(false) != null)
            {
                found.Add(other);
            }
        }

        return found;
    }

    private List<CellMap> SameColour(CellMap cell)
    {
        var colour = cell.GetActiveTile()?.TileType ?? Enumerations.TileType.None;
        if (colour == Enumerations.TileType.None)
        {
            return [cell];
        }

        return [.. m_playingMap!.AllCells().Where(c => c is { EnabledCell: true, InView: true } && c.GetActiveTile()?.TileType == colour)];
    }
}
