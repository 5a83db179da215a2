using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Common;
using Ornica.Match3.UI;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Match3;

/// <summary>In-level power-ups: armed from stock, aimed with a tap on the board, cancelled by tapping the button again.</summary>
public sealed partial class LevelProgressDirector
{

    /// <summary>The power-ups of the column, in its order.</summary>
    public enum PowerUp
    {
        Boomerang = 0,
        Pointer = 1,
        Spear = 2,
        HoopNet = 3,
        Umbrella = 4,
    }

    /// <summary>The glove group shown while it carries a piece, the carried piece's picture and the glove's own animation.</summary>
    public Node? glovesParent;

    public SpriteRenderer? gloveChip;
    public RigPlayer? secondGlove;

    /// <summary>The hoop net over the board; its object also carries the catch run.</summary>
    public HoopNetControllerAnimator? hoopNetAnimator;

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

    /// <summary>The price of one, from the shared player stats.</summary>
    public static int PriceOf(PowerUp powerUp) => ItemOf(powerUp).Cost;

    // The power-up's price and analytics id as the player stats hold them.
    private static (int Id, int Cost) ItemOf(PowerUp powerUp)
    {
        var stats = Ornica.Match3.PlayerStats.Shared;
        return powerUp switch
        {
            PowerUp.Boomerang => (stats.Boomerangs.Id, stats.Boomerangs.Cost),
            PowerUp.Pointer => (stats.Pointers.Id, stats.Pointers.Cost),
            PowerUp.HoopNet => (stats.HoopNets.Id, stats.HoopNets.Cost),
            PowerUp.Umbrella => (stats.Umbrellas.Id, stats.Umbrellas.Cost),
            _ => (stats.Spears.Id, stats.Spears.Cost),
        };
    }

    public int StockAmount(PowerUp powerUp) => PlayerModel.Instance?.GetBoostersAmount(StockOf(powerUp)) ?? 0;

    /// <summary>A power-up in stock, granted by the testers' panel or a bonus game, or opened by the level, can be used.</summary>
    public bool IsUnlocked(PowerUp powerUp) =>
        StockAmount(powerUp) > 0
        || PlayerModel.Instance?.UnlockedBoosters.Contains(StockOf(powerUp)) == true
        || (BoostersUnlock.Table.GetBoostersEnableLevel(StockOf(powerUp)) is var level && (level < 0 || level <= LevelNumber));

    /// <summary>A tap on a power-up's button: arms it, or cancels it when it is already armed.</summary>
    public void PreparePowerUp(PowerUp powerUp)
    {
        if (ArmedPowerUp == powerUp)
        {
            CancelPowerUp();
            return;
        }

        if (AttemptEnded || !GameIsRunning || m_playingMap?.IsHasActionsOnMap() == true || m_playingMap?.PowerupProcessActive == true
            || m_playingMap?.IsHoopFly == true || !IsUnlocked(powerUp))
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
        IsPointer = powerUp == PowerUp.Pointer;
        IsHoopNetUsed = powerUp == PowerUp.HoopNet;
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

        if (ArmedPowerUp == null || m_playingMap?.PowerupProcessActive == true)
        {
            return;
        }

        ArmedPowerUp = null;
        _boomerangTutorial = false;
        IsPointer = false;
        IsHoopNetUsed = false;
        ReleaseGlovePicks();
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

    /// <summary>Puts the glove away and lets go of its picks; nothing while it is carrying a piece.</summary>
    public void DeactivatePointer()
    {
        if (m_playingMap?.PowerupProcessActive == true)
        {
            return;
        }

        IsPointer = false;
        ReleaseGlovePicks();
        CellOutline.Hide();
        if (ArmedPowerUp == PowerUp.Pointer)
        {
            ArmedPowerUp = null;
            PlayingMap.OnSingleTap -= OnPowerUpTarget;
        }

        PowerUpsChanged?.Invoke();
    }

    /// <summary>The hoop net's run is over (or was never started): disarmed.</summary>
    public void DeactivateHoopNet()
    {
        IsHoopNetUsed = false;
        CellOutline.Hide();
        if (ArmedPowerUp == PowerUp.HoopNet)
        {
            ArmedPowerUp = null;
            PlayingMap.OnSingleTap -= OnPowerUpTarget;
        }

        PowerUpsChanged?.Invoke();
    }

    private void ReleaseGlovePicks()
    {
        var ui = m_levelUIController;
        if (ui == null)
        {
            return;
        }

        foreach (var cell in new[] { ui.CellPointerFirst, ui.CellPointerSecond })
        {
            if (cell == null)
            {
                continue;
            }

            cell.IsHold = false;
            cell.PointerProcess(false);
            cell.RingsUnglowCell();
            cell.ResetCellMechanicsAnimation();
        }

        ui.CellPointerFirst = null;
        ui.CellPointerSecond = null;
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

        // The hoop net runs on the board from this same press and disarms itself when its catch is over.
        if (powerUp == PowerUp.HoopNet)
        {
            ArmedPowerUp = null;
            PlayingMap.OnSingleTap -= OnPowerUpTarget;
            Spend(powerUp);
            return;
        }

        var run = powerUp switch
        {
            PowerUp.Spear => FXType.SpearFly,
            PowerUp.Umbrella => FXType.BoosterUmbrella,
            _ => FXType.None,
        };
        if (run != FXType.None && (powerUp != PowerUp.Umbrella || cell.GetActiveEntity(false)?.AffixBonusImmune != true))
        {
            ArmedPowerUp = null;
            PlayingMap.OnSingleTap -= OnPowerUpTarget;
            StartPowerUpRun(powerUp, run, cell);
            return;
        }

        var lesson = _boomerangTutorial;
        ArmedPowerUp = null;
        _boomerangTutorial = false;
        PlayingMap.OnSingleTap -= OnPowerUpTarget;
        Spend(powerUp);
        cell.OnHit(false, lesson ? BoosterType.None : BoosterType.Any);

        CalculateProgressPercent();
        PowerUpsChanged?.Invoke();
    }

    // A run's end: one from stock unless the lesson lent it, and the lesson hears of it.
    private void Spend(PowerUp powerUp)
    {
        var model = PlayerModel.Instance;
        if (!_armedInTutorial && model != null && model.CanSpendBooster(StockOf(powerUp), 1))
        {
            model.SpendBoosters(StockOf(powerUp), 1);
        }

        _armedInTutorial = false;
        m_isBoosterUsed = true;
        Glimmerdale.Game.Shop.Analytics.Match3Analytics.BoosterUsed(ItemOf(powerUp).Id, ItemOf(powerUp).Cost);
        GameTypeController.Instance.PowerUpActivated();
        if (TutorialManager.Instance is { } tutorial)
        {
            tutorial.ShouldSkipActivity = false;
            tutorial.NextStep();
        }
    }

    // The spear and the umbrella fly on their own; input stays off until their end action.
    private void StartPowerUpRun(PowerUp powerUp, FXType run, CellMap cell)
    {
        var map = m_playingMap!;
        var template = FXManager.Instance.GetFX(run);
        var instance = template == null ? null : ObjectPool.Instance.Get(template, cell.Transform.Position, true).Node;
        var causer = new UICauserDelegate
        {
            AnimationEnd = () =>
            {
                map.PowerupProcessActive = false;
                map.Input(true);
                Spend(powerUp);
                CalculateProgressPercent();
                PowerUpsChanged?.Invoke();
            },
        };
        map.Input(false);
        map.PowerupProcessActive = true;
        if (instance?.GetComponent<SpearUIController>() is { } spear)
        {
            spear.SetCellToDestroy(causer, cell);
        }
        else if (instance?.GetComponent<UmbrellaUIController>() is { } umbrella)
        {
            umbrella.SetCellToDestroy(causer, cell);
        }
        else
        {
            ObjectPool.Instance.Add(instance);
            causer.AnimationEnd();
        }
    }

    // The glove's first pick is marked here; the board takes the second and carries the piece.
    private void PointAt(CellMap cell)
    {
        var ui = m_levelUIController;
        if (ui == null || ui.CellPointerFirst != null || cell.GetActiveEntity(false) is not { AffixBonusImmune: false })
        {
            return;
        }

        ui.CellPointerFirst = cell;
        cell.ActivatePointerProcess();
        PlayingMap.PointerFinished -= OnGloveUsed;
        PlayingMap.PointerFinished += OnGloveUsed;
    }

    private void OnGloveUsed()
    {
        PlayingMap.PointerFinished -= OnGloveUsed;
        Spend(PowerUp.Pointer);
        CalculateProgressPercent();
    }
}
