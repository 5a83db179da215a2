using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Common;
using Ornica.Match3.UI;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Match3;

/// <summary>
/// In-level power-ups: a button arms one, the next tap on the board chooses its target, its run strikes, and when the
/// run ends one is spent from stock. At most one is armed at a time; a second press, a tap beside the board or arming
/// another cancels it.
/// </summary>
public sealed partial class LevelProgressDirector
{
    public const float JokerRingTime = 1f;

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

    /// <summary>The mark left on the boomerang's target while it flies.</summary>
    public Node? markerAnimation;

    public System.Numerics.Vector3 _fxOffset;

    private bool m_isBoomerangEnabled;
    private bool m_isPointerEnabled;
    private bool m_isNettleEnabled;
    private bool m_isSpearEnabled;
    private bool m_isUmbrellaEnabled;
    private UICauserDelegate? m_boomerangFaderDelegate;
    private UICauserDelegate? m_pointerFaderDelegate;
    private UICauserDelegate? m_hoopNetFaderDelegate;
    private CellMap? m_cellMapToWorkWith;
    private Node? _boomerangFxRing;
    private Spear? _spear;
    private Umbrella? _umbrella;

    /// <summary>Raised when a power-up is armed, cancelled or spent, and when stock changes.</summary>
    public event Action? PowerUpsChanged;

    /// <summary>The glove is armed: the board hands its presses to the glove.</summary>
    public bool IsPointer { get => m_isPointerEnabled; set => m_isPointerEnabled = value; }

    /// <summary>The hoop net is armed: the board runs the net on the tapped cell.</summary>
    public bool IsHoopNetUsed { get => m_isHoopNetUsed; set => m_isHoopNetUsed = value; }

    /// <summary>The boomerang is in flight; its view clears this when it lands.</summary>
    public bool IsBoomerangUsed { get => m_isBoomerangUsed; set => m_isBoomerangUsed = value; }

    private bool m_isHoopNetUsed;
    private bool m_isBoomerangUsed;

    /// <summary>The power-up armed or running, if any.</summary>
    public PowerUp? ArmedPowerUp =>
        m_isBoomerangEnabled ? PowerUp.Boomerang
        : m_isPointerEnabled ? PowerUp.Pointer
        : m_isNettleEnabled ? PowerUp.HoopNet
        : m_isSpearEnabled ? PowerUp.Spear
        : m_isUmbrellaEnabled ? PowerUp.Umbrella
        : null;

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

    /// <summary>
    /// A power-up in stock, ever received, or reached by the player's level can be used. The umbrella ships open:
    /// nothing unlocks it.
    /// </summary>
    public bool IsUnlocked(PowerUp powerUp) =>
        powerUp == PowerUp.Umbrella
        || BoostersUnlock.IsUnlocked(StockOf(powerUp), StockAmount(powerUp), PlayerModel.Instance?.UnlockedBoosters.Contains(StockOf(powerUp)) == true);

    /// <summary>A tap on a power-up's button.</summary>
    public void PreparePowerUp(PowerUp powerUp)
    {
        switch (powerUp)
        {
            case PowerUp.Boomerang: PrepareBoomerang(); break;
            case PowerUp.Pointer: PreparePointer(); break;
            case PowerUp.HoopNet: PrepareHoop(); break;
            case PowerUp.Spear: PrepareSpear(); break;
            default: PrepareUmbrella(); break;
        }
    }

    /// <summary>Cancels whatever power-up waits for its target.</summary>
    public void CancelPowerUp() => DeactivateAllActivePowerUps();

    public void PrepareBoomerang()
    {
        if (!CanPress() || OpenBuyMenuWhenOut(BoostersType.Marker, () => m_levelUIController?.ShowBuyBoomerangMenu()))
        {
            return;
        }

        HideOutline();
        m_playingMap?.ResetTouch();
        if (m_boomerangFaderDelegate is { IsValid: true })
        {
            DeactivateBoomerang();
            return;
        }

        var tutorialComplete = TutorialManager.IsComplete;
        DeactivateAllActivePowerUps();
        m_isBoomerangEnabled = true;
        var record = m_boomerangFaderDelegate = new UICauserDelegate { IsValid = true };
        record.Disable += () =>
        {
            PlayingMap.OnTap -= SpawnBoomerangToCell;
            m_isBoomerangEnabled = false;
        };
        record.ClickBackground += () =>
        {
            PlayingMap.OnTap -= SpawnBoomerangToCell;
            DeactivateBoomerang();
        };
        record.AnimationEnd += () =>
        {
            OnBoomerangHit(tutorialComplete);
            EndRun();
        };
        PlayingMap.OnTap += SpawnBoomerangToCell;
        m_levelUIController?.PrepareBoomerang(record);
        PowerUpsChanged?.Invoke();
    }

    /// <summary>An immune piece keeps the boomerang armed and listening; any other starts its flight.</summary>
    public void SpawnBoomerangToCell(CellMap cell)
    {
        if (cell.GetActiveEntity(false) is not { } piece || piece.AffixBonusImmune)
        {
            m_cellMapToWorkWith = null;
            return;
        }

        PlayingMap.OnTap -= SpawnBoomerangToCell;
        if (FXManager.Instance.GetFX(FXType.RingScalerOnMap) is { } ring)
        {
            _boomerangFxRing = ObjectPool.Instance.Get(ring, cell.Transform.Position - _fxOffset, true).Node;
        }

        StartRun(cell, m_boomerangFaderDelegate);
        if (markerAnimation != null)
        {
            markerAnimation.Transform.Position = cell.Transform.Position with { Z = markerAnimation.Transform.Position.Z };
            markerAnimation.SetActive(true);
        }

        LevelAudio.Boomerang();
        Fly(cell, m_boomerangFaderDelegate!);
    }

    public void OnBoomerangHit(bool tutorialComplete)
    {
        EnableInput();
        m_isBoosterUsed = true;
        markerAnimation?.SetActive(false);
        if (_boomerangFxRing != null)
        {
            ObjectPool.Instance.Add(_boomerangFxRing);
            _boomerangFxRing = null;
        }

        if (TakeTarget() is not { } target)
        {
            m_isBoomerangEnabled = false;
            PowerUpsChanged?.Invoke();
            return;
        }

        // A magic ball goes off as if double-tapped; anything else is struck as by a bird.
        var piece = target.GetActiveEntity(false)!;
        if (piece.Booster == BoosterType.MagicBall)
        {
            piece.OnDoubleTap(target);
        }
        else
        {
            piece.OnHit(target, false, BoosterType.Bird);
        }

        SpendOrDim(BoostersType.Marker, tutorialComplete, ChangeBoomerangsCount, active => m_levelUIController?.SetBoomerangActive(active));
        m_isBoomerangEnabled = false;
        BoosterUsed(ItemOf(PowerUp.Boomerang));
        GameTypeController.Instance.PowerUpActivated();
        PowerUpsChanged?.Invoke();
    }

    public void DeactivateBoomerang()
    {
        if (m_boomerangFaderDelegate is { } record)
        {
            record.IsValid = false;
            record.Disable?.Invoke();
            m_boomerangFaderDelegate = null;
        }

        m_isBoomerangEnabled = false;
        PowerUpsChanged?.Invoke();
    }

    /// <summary>The tutorial's own boomerang: free, armed from the lit button, and the lesson moves on when it has struck.</summary>
    public void PrepareBoomerangTutorial()
    {
        if (m_boomerangFaderDelegate is { IsValid: true })
        {
            DeactivateBoomerang();
            return;
        }

        m_isBoomerangEnabled = true;
        var record = m_boomerangFaderDelegate = new UICauserDelegate { IsValid = true };
        record.Disable += () =>
        {
            PlayingMap.OnTap -= SpawnTutorialBoomerangToCell;
            m_isBoomerangEnabled = false;
        };
        record.ClickBackground += () =>
        {
            PlayingMap.OnTap -= SpawnTutorialBoomerangToCell;
            DeactivateBoomerang();
        };
        record.AnimationEnd += () =>
        {
            OnBoomerangTutorialHit();
            EnableInput();
        };
        PlayingMap.OnTap += SpawnTutorialBoomerangToCell;
        m_levelUIController?.PrepareBoomerangForTutorial(record);
        PowerUpsChanged?.Invoke();
    }

    public void SpawnTutorialBoomerangToCell(CellMap cell)
    {
        LevelAudio.Boomerang();
        if (TutorialManager.Instance is { } tutorial)
        {
            tutorial.IsBusy = true;
        }

        PlayingMap.OnTap -= SpawnTutorialBoomerangToCell;
        if (cell.GetActiveEntity(false) is not { AffixBonusImmune: false })
        {
            m_cellMapToWorkWith = null;
            m_boomerangFaderDelegate?.ClickBackground?.Invoke();
            return;
        }

        m_cellMapToWorkWith = cell;
        DisableInput();
        m_boomerangFaderDelegate!.IsValid = false;
        Fly(cell, m_boomerangFaderDelegate);
    }

    // The HUD flies the boomerang and runs the record's end when it lands; with no HUD it lands at once.
    private void Fly(CellMap cell, UICauserDelegate record)
    {
        IsBoomerangUsed = true;
        if (m_levelUIController is not { } ui)
        {
            record.AnimationEnd?.Invoke();
            IsBoomerangUsed = false;
            return;
        }

        ui.SpawnBoomerangToCell(cell, record);
    }

    public void OnBoomerangTutorialHit()
    {
        if (TakeTarget() is { } target)
        {
            target.OnHit(false, BoosterType.None);
        }

        PlayingMap.OnTap -= SpawnTutorialBoomerangToCell;
        m_isBoomerangEnabled = false;
        m_boomerangFaderDelegate = null;
        if (TutorialManager.Instance is { } tutorial)
        {
            tutorial.IsBusy = false;
            tutorial.NextStep();
        }

        CalculateProgressPercent();
        PowerUpsChanged?.Invoke();
    }

    public void PreparePointer()
    {
        if (!CanPress())
        {
            return;
        }

        if (TutorialManager.Instance is { } lesson)
        {
            lesson.ShouldSkipActivity = true;
        }

        if (OpenBuyMenuWhenOut(BoostersType.Glove, () => m_levelUIController?.ShowBuyPointerMenu()))
        {
            return;
        }

        HideOutline();
        if (m_pointerFaderDelegate is { IsValid: true })
        {
            DeactivatePointer();
            return;
        }

        var tutorialComplete = TutorialManager.IsComplete;
        DeactivateAllActivePowerUps();
        m_isPointerEnabled = true;
        var record = m_pointerFaderDelegate = new UICauserDelegate { IsValid = true };
        record.Disable += () =>
        {
            UnhookPointer();
            m_isPointerEnabled = false;
        };
        record.ClickBackground += () =>
        {
            UnhookPointer();
            DeactivatePointer();
        };
        record.AnimationEnd += () => OnPointerHit(tutorialComplete);
        PlayingMap.OnTap += InterchangedCells;
        PlayingMap.OnTapEmpty += DeactivatePointerOnEmptyCell;
        m_levelUIController?.PreparePointer(record);
        PowerUpsChanged?.Invoke();
    }

    /// <summary>The glove's first pick; an immune piece puts the glove away. The board takes the second pick and carries the piece.</summary>
    public void InterchangedCells(CellMap cell)
    {
        if (cell.GetActiveEntity(false) is not { AffixBonusImmune: false })
        {
            m_pointerFaderDelegate?.ClickBackground?.Invoke();
            return;
        }

        m_levelUIController?.InterchangedCells(cell, m_pointerFaderDelegate);
    }

    public void DeactivatePointerOnEmptyCell(CellMap cell) => DeactivatePointer();

    /// <summary>Puts the glove away; the exchange it made, if any, is paid for. Nothing while it is carrying a piece.</summary>
    public void DeactivatePointer()
    {
        if (m_playingMap?.PowerupProcessActive == true)
        {
            return;
        }

        if (m_pointerFaderDelegate is { } record)
        {
            record.IsValid = false;
            record.Disable?.Invoke();
            record.AnimationEnd?.Invoke();
            m_pointerFaderDelegate = null;
        }

        UnhookPointer();
        m_isPointerEnabled = false;
        m_levelUIController?.ResetPointer();
        HideOutline();
        PowerUpsChanged?.Invoke();
    }

    public void OnPointerHit(bool tutorialComplete)
    {
        var second = m_levelUIController?.CellPointerSecond;
        if (second == null)
        {
            return;
        }

        EnableInput();
        m_isBoosterUsed = true;
        if (!second.IsAlive || second.GetActiveEntity(false) == null)
        {
            return;
        }

        SpendOrDim(BoostersType.Glove, tutorialComplete, ChangePointersCount, active => m_levelUIController?.SetPointerActive(active));
        BoosterUsed(ItemOf(PowerUp.Pointer));
        if (TutorialManager.Instance is { } tutorial)
        {
            tutorial.ShouldSkipActivity = false;
            tutorial.NextStep();
        }

        GameTypeController.Instance.PowerUpActivated();
    }

    private void UnhookPointer()
    {
        PlayingMap.OnTap -= InterchangedCells;
        PlayingMap.OnTapEmpty -= DeactivatePointerOnEmptyCell;
        if (TutorialManager.Instance is { } tutorial)
        {
            tutorial.ShouldSkipActivity = false;
        }
    }

    public void PrepareHoop()
    {
        if (!CanPress() || OpenBuyMenuWhenOut(BoostersType.Safe, () => m_levelUIController?.ShowBuyHoopMenu()))
        {
            return;
        }

        if (hoopNetAnimator?.IsButtonHoopNetWait == true || m_playingMap?.IsHoopFly == true || m_playingMap?.IsHasActionsOnMap() == true)
        {
            m_cellMapToWorkWith = null;
            return;
        }

        if (m_hoopNetFaderDelegate is { IsValid: true })
        {
            m_cellMapToWorkWith = null;
            DeactivateHoopNet();
            return;
        }

        var tutorialComplete = TutorialManager.IsComplete;
        DeactivateAllActivePowerUps();
        HideOutline();
        m_isNettleEnabled = true;
        IsHoopNetUsed = true;
        m_cellMapToWorkWith = null;
        var record = m_hoopNetFaderDelegate = new UICauserDelegate { IsValid = true };
        record.Disable += () =>
        {
            PlayingMap.OnTap -= ActiveHoop;
            m_isNettleEnabled = false;
        };
        record.ClickBackground += () =>
        {
            if (m_playingMap?.IsHoopFly == true || hoopNetAnimator?.IsButtonHoopNetWait == true)
            {
                return;
            }

            PlayingMap.OnTap -= ActiveHoop;
            DeactivateHoopNet();
        };
        record.AnimationEnd += () =>
        {
            OnHoopNetHit(tutorialComplete);
            EndRun();
        };
        PlayingMap.OnTap += ActiveHoop;
        m_levelUIController?.PrepareHoop(record);
        PowerUpsChanged?.Invoke();
    }

    /// <summary>The net's target: the board runs the catch on this same press. An immune piece cancels the net.</summary>
    public void ActiveHoop(CellMap cell)
    {
        LevelAudio.ScoopNet();
        PlayingMap.OnTap -= ActiveHoop;
        if (cell.GetActiveEntity(false) is not { AffixBonusImmune: false })
        {
            m_hoopNetFaderDelegate?.ClickBackground?.Invoke();

            return;
        }

        m_cellMapToWorkWith = cell;
        if (m_playingMap != null)
        {
            m_playingMap.PowerupProcessActive = true;
        }

        if (m_hoopNetFaderDelegate != null)
        {
            m_hoopNetFaderDelegate.IsValid = false;
        }

        EnableInput();
    }

    /// <summary>The net's run is over, or it was never cast: disarmed. A net that caught something is paid for.</summary>
    public void DeactivateHoopNet()
    {
        if (m_hoopNetFaderDelegate is { } record)
        {
            record.IsValid = false;
            record.Disable?.Invoke();
            record.AnimationEnd?.Invoke();
            m_hoopNetFaderDelegate = null;
        }

        PlayingMap.OnTap -= ActiveHoop;
        m_isNettleEnabled = false;
        IsHoopNetUsed = false;
        HideOutline();
        PowerUpsChanged?.Invoke();
    }

    public void OnHoopNetHit(bool tutorialComplete)
    {
        EnableInput();
        m_isBoosterUsed = true;
        if (TakeTarget() == null)
        {
            return;
        }

        if (tutorialComplete && PlayerModel.Instance?.CanSpendBooster(BoostersType.Safe, 1) == true)
        {
            ChangeHoopNetCount(-1);
        }

        BoosterUsed(ItemOf(PowerUp.HoopNet));
        TutorialManager.Instance?.NextStep();
        GameTypeController.Instance.PowerUpActivated();
    }

    public void PrepareSpear()
    {
        if (!CanPress() || OpenBuyMenuWhenOut(BoostersType.Stick, () => m_levelUIController?.ShowBuySpearMenu()))
        {
            return;
        }

        if (_spear?.FaderDelegate is { IsValid: true })
        {
            _spear.DeactivateSpear();
            return;
        }

        DeactivateAllActivePowerUps();
        m_isSpearEnabled = true;
        _spear = new Spear(this);
        _spear.PrepareSpear(m_levelUIController);
        PowerUpsChanged?.Invoke();
    }

    public void PrepareUmbrella()
    {
        // With no stock the umbrella's button opens nothing: it has no menu of its own.
        if (!CanPress() || OpenBuyMenuWhenOut(BoostersType.Stick, () => m_levelUIController?.ShowBuyUmbrellaMenu()))
        {
            return;
        }

        if (_umbrella?.FaderDelegate is { IsValid: true })
        {
            _umbrella.DeactivateUmbrella();
            return;
        }

        DeactivateAllActivePowerUps();
        m_isUmbrellaEnabled = true;
        _umbrella = new Umbrella(this);
        _umbrella.PrepareUmbrella(m_levelUIController, m_playingMap);
        PowerUpsChanged?.Invoke();
    }

    /// <summary>Cancels every armed power-up; one already running is left to finish.</summary>
    public void DeactivateAllActivePowerUps()
    {
        if (m_isBoomerangEnabled && m_boomerangFaderDelegate is { IsValid: true })
        {
            DeactivateBoomerang();
        }

        if (m_isPointerEnabled)
        {
            DeactivatePointer();
        }

        if (m_isSpearEnabled && _spear?.FaderDelegate is { IsValid: true })
        {
            _spear.DeactivateSpear();
        }

        if (m_isNettleEnabled && m_hoopNetFaderDelegate is { IsValid: true })
        {
            DeactivateHoopNet();
        }

        if (m_isUmbrellaEnabled && _umbrella?.FaderDelegate is { IsValid: true })
        {
            _umbrella.DeactivateUmbrella();
        }

        if (m_jokerFaderDelegate is { IsValid: true })
        {
            CancelJoker();
        }

        m_isJokerUsed = false;
        PowerUpsChanged?.Invoke();
    }

    public void ChangeBoomerangsCount(int delta) => ChangeStock(BoostersType.Marker, delta, amount => m_levelUIController?.ChangeBoomerangsCount(amount));

    public void ChangePointersCount(int delta) => ChangeStock(BoostersType.Glove, delta, amount => m_levelUIController?.ChangePointersCount(amount));

    public void ChangeHoopNetCount(int delta) => ChangeStock(BoostersType.Safe, delta, amount => m_levelUIController?.ChangeHoopNetCount(amount));

    public void ChangeSpearCount(int delta) => ChangeStock(BoostersType.Stick, delta, amount => m_levelUIController?.ChangeSpearsCount(amount));

    public void ChangeUmbrellasCount(int delta) => ChangeStock(BoostersType.Stick, delta, amount => m_levelUIController?.ChangeUmbrellasCount(amount));

    /// <summary>The use of a bought power-up, for the level's analytics.</summary>
    public void BoosterUsed(int id, int price)
    {
        Glimmerdale.Game.Shop.Analytics.Match3Analytics.BoosterUsed(id, price);
        CalculateProgressPercent();
    }

    private void BoosterUsed((int Id, int Cost) item) => BoosterUsed(item.Id, item.Cost);

    // A press while a run is going, or once the attempt has ended, does nothing.
    private bool CanPress() => m_playingMap?.PowerupProcessActive != true && !AttemptEnded && GameIsRunning;

    // After the tutorial an empty stock offers the menu instead; during it the lesson's power-up is free.
    private static bool OpenBuyMenuWhenOut(BoostersType stock, Action openMenu)
    {
        if ((PlayerModel.Instance?.GetBoostersAmount(stock) ?? 0) > 0 || !TutorialManager.IsComplete)
        {
            return false;
        }

        openMenu();
        return true;
    }

    private void ChangeStock(BoostersType stock, int delta, Action<int> show)
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        if (delta < 0)
        {
            model.SpendBoosters(stock, -delta);
        }
        else
        {
            model.AddBoosters(stock, delta);
        }

        show(model.GetBoostersAmount(stock));
        PowerUpsChanged?.Invoke();
    }

    private static void SpendOrDim(BoostersType stock, bool tutorialComplete, Action<int> change, Action<bool> setActive)
    {
        if (tutorialComplete && PlayerModel.Instance?.CanSpendBooster(stock, 1) == true)
        {
            change(-1);
        }
        else
        {
            setActive(false);
        }
    }

    // A target is chosen: input waits for the run, and the record no longer waits for a tap.
    private void StartRun(CellMap cell, UICauserDelegate? record)
    {
        if (m_playingMap != null)
        {
            m_playingMap.PowerupProcessActive = true;
        }

        m_cellMapToWorkWith = cell;
        DisableInput();
        if (record != null)
        {
            record.IsValid = false;
        }
    }

    private void EndRun()
    {
        if (m_playingMap != null)
        {
            m_playingMap.PowerupProcessActive = false;
        }
    }

    // The target of the run that ended, while it still holds a piece; it is forgotten either way.
    private CellMap? TakeTarget()
    {
        var target = m_cellMapToWorkWith;
        m_cellMapToWorkWith = null;
        return target is { IsAlive: true } && target.GetActiveEntity(false) != null ? target : null;
    }

    private static void HideOutline() => CellOutline.Hide();

    /// <summary>The spear, armed: it strikes the whole row and column of the chosen cell, which may be empty.</summary>
    public sealed class Spear
    {
        private readonly UICauserDelegate _faderDelegate;
        private readonly LevelProgressDirector _progressDirector;
        private LevelUIController? _levelUiController;

        public Spear(LevelProgressDirector director)
        {
            _progressDirector = director;
            var tutorialComplete = TutorialManager.IsComplete;
            _faderDelegate = new UICauserDelegate { IsValid = true };
            _faderDelegate.Disable += () =>
            {
                UnsubscribeAll();
                director.m_isSpearEnabled = false;
            };
            _faderDelegate.ClickBackground += () =>
            {
                UnsubscribeAll();
                DeactivateSpear();
            };
            _faderDelegate.AnimationEnd += () =>
            {
                OnSpearHit(tutorialComplete);
                director.EndRun();
            };
            PlayingMap.OnTap += SpawnSpearToCell;
            PlayingMap.OnTapEmpty += OnTapEmpty;
        }

        public UICauserDelegate FaderDelegate => _faderDelegate;

        /// <summary>Adds the HUD's look, fader and mask to the record and shows them.</summary>
        public void PrepareSpear(LevelUIController? ui)
        {
            _levelUiController = ui;
            ui?.PrepareSpear(_faderDelegate);
        }

        public void SpawnSpearToCell(CellMap cell)
        {
            if (!cell.InView)
            {
                return;
            }

            PlayingMap.ForgetTapEmptyListeners();
            PlayingMap.OnTap -= SpawnSpearToCell;
            _progressDirector.StartRun(cell, _faderDelegate);
            StrikeWith(FXType.SpearFly, cell, _faderDelegate, instance => instance.GetComponent<SpearUIController>() is { } spear
                ? () => spear.SetCellToDestroy(_faderDelegate, cell)
                : null);
        }

        public void OnSpearHit(bool tutorialComplete)
        {
            var director = _progressDirector;
            director.m_cellMapToWorkWith = null;
            director.EnableInput();
            director.m_isBoosterUsed = true;
            SpendOrDim(BoostersType.Stick, tutorialComplete, director.ChangeSpearCount, active => _levelUiController?.SetSpearActive(active));
            director.m_isSpearEnabled = false;
            director.BoosterUsed(ItemOf(PowerUp.Spear));
            GameTypeController.Instance.PowerUpActivated();
            TutorialManager.Instance?.NextStep();
            director.PowerUpsChanged?.Invoke();
        }

        public void DeactivateSpear()
        {
            _faderDelegate.IsValid = false;
            _faderDelegate.Disable?.Invoke();
            _progressDirector.m_isSpearEnabled = false;
            _progressDirector.PowerUpsChanged?.Invoke();
        }

        public void UnsubscribeAll()
        {
            PlayingMap.OnTap -= SpawnSpearToCell;
            PlayingMap.OnTapEmpty -= OnTapEmpty;
        }

        // An empty cell of the board is a fair target too.
        private void OnTapEmpty(CellMap cell)
        {
            if (cell.EnabledCell)
            {
                SpawnSpearToCell(cell);
            }
        }
    }

    /// <summary>The umbrella, armed: it strikes a square around the chosen piece. It spends the spear's stock.</summary>
    public sealed class Umbrella
    {
        private readonly UICauserDelegate _faderDelegate;
        private readonly LevelProgressDirector _progressDirector;

        public Umbrella(LevelProgressDirector director)
        {
            _progressDirector = director;
            _faderDelegate = new UICauserDelegate { IsValid = true };
            _faderDelegate.Disable += () =>
            {
                UnsubscribeAll();
                director.m_isUmbrellaEnabled = false;
            };
            _faderDelegate.ClickBackground += () =>
            {
                UnsubscribeAll();
                DeactivateUmbrella();
            };
            _faderDelegate.AnimationEnd += () =>
            {
                OnUmbrellaHit();
                director.EndRun();
            };
            PlayingMap.OnTap += SpawnUmbrellaToCell;
        }

        public UICauserDelegate FaderDelegate => _faderDelegate;

        public LevelProgressDirector ProgressDirector => _progressDirector;

        public void PrepareUmbrella(LevelUIController? ui, PlayingMap? map) => ui?.PrepareUmbrella(_faderDelegate, map);

        /// <summary>An immune piece cancels the umbrella, and nothing is spent.</summary>
        public void SpawnUmbrellaToCell(CellMap cell)
        {
            PlayingMap.OnTap -= SpawnUmbrellaToCell;
            if (cell.GetActiveEntity(false) is not { AffixBonusImmune: false })
            {
                _progressDirector.m_cellMapToWorkWith = null;
                _faderDelegate.ClickBackground?.Invoke();
                return;
            }

            _progressDirector.StartRun(cell, _faderDelegate);
            StrikeWith(FXType.BoosterUmbrella, cell, _faderDelegate, instance => instance.GetComponent<UmbrellaUIController>() is { } umbrella
                ? () => umbrella.SetCellToDestroy(_faderDelegate, cell)
                : null);
        }

        public void OnUmbrellaHit()
        {
            var director = _progressDirector;
            director.m_cellMapToWorkWith = null;
            director.EnableInput();
            director.m_isBoosterUsed = true;
            SpendOrDim(BoostersType.Stick, TutorialManager.IsComplete, director.ChangeUmbrellasCount,
                active => director.m_levelUIController?.SetUmbrellaActive(active));
            director.m_isUmbrellaEnabled = false;
            director.CalculateProgressPercent();
            TutorialManager.Instance?.NextStep();
            GameTypeController.Instance.PowerUpActivated();
            director.PowerUpsChanged?.Invoke();
        }

        public void DeactivateUmbrella()
        {
            _faderDelegate.IsValid = false;
            _faderDelegate.Disable?.Invoke();
            _progressDirector.m_isUmbrellaEnabled = false;
            _progressDirector.PowerUpsChanged?.Invoke();
        }

        public void UnsubscribeAll() => PlayingMap.OnTap -= SpawnUmbrellaToCell;
    }

    // The strike's effect from the pool runs the record's end when it has done; a scene without it ends at once.
    private static void StrikeWith(FXType run, CellMap cell, UICauserDelegate record, Func<Node, Action?> strike)
    {
        var template = FXManager.Instance.GetFX(run);
        var instance = template == null ? null : ObjectPool.Instance.Get(template, cell.Transform.Position, true).Node;
        if (instance != null && strike(instance) is { } start)
        {
            start();
            return;
        }

        ObjectPool.Instance.Add(instance);
        record.AnimationEnd?.Invoke();
    }
}
