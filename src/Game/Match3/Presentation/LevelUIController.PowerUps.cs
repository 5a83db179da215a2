using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Match3.Common;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Match3.UI;

/// <summary>The HUD's power-up column: stock and locks, the armed looks, the boomerang's flight and the buy menus.</summary>
public sealed partial class LevelUIController
{
    public const int BOOMERANG_COST = 90;
    public const int POINTER_COST = 90;
    public const int SPEAR_COST = 190;
    public const int HOOP_COST = 190;
    public const string BOOOMERANG_NAME_LOC = Terms.UIMetaHeads.MARKER;
    public const string BOOOMERANG_DESCRIPT_LOC = Terms.UIMetaTexts.CLE_THE_CE;
    public const string POINTER_NAME_LOC = Terms.UIMetaHeads.GLOVE;
    public const string POINTER_DESCRIPT_LOC = Terms.UIMetaTexts.SW_AN_TW;
    public const string SPEAR_NAME_LOC = Terms.UIMetaHeads.STICK;
    public const string SPEAR_DESCRIPT_LOC = Terms.UIMetaTexts.CLE_THE_CEL;
    public const string HOOP_NAME_LOC = Terms.UIMetaHeads.SAFE;
    public const string HOOP_DESCRIPT_LOC = Terms.UIMetaTexts.COLL_ALL_TH;
    public const string UMBRELLA_NAME_LOC = Terms.Level.UMBRELLA;
    public const string HOOP_NET_CATCH_TRIGGER_NAME = "Catch";

    /// <summary>The animator parameter that shows a power-up's button as armed.</summary>
    public static readonly int HOOP_TAP_STATE = Animator.StringToHash("IsSelected");

    public static readonly int BOOMERANG_TAP_STATE = Animator.StringToHash("IsSelected");

    /// <summary>The column's five buttons.</summary>
    public BuyGamePlayBoosters? m_boomerangController;

    public BuyGamePlayBoosters? m_hoopNetController;
    public BuyGamePlayBoosters? m_spearController;
    public BuyGamePlayBoosters? m_pointerController;
    public BuyGamePlayBoosters? _umbrellaController;

    /// <summary>The buttons' animators, when their look has one; "IsSelected" follows the armed state.</summary>
    public Animator? m_boomerangAnimator;

    public Animator? m_hoopNetAnimator;
    public Animator? _spearAnimator;
    public Animator? _pointerAnimator;
    public Animator? _umbrellaAnimator;

    /// <summary>The glow on each button while its power-up is armed.</summary>
    public Node? BoomerangParticlesOnButton;

    public Node? HoopNetParticlesOnButton;
    public Node? PointerParticlesOnButton;
    public Node? SpearParticlesOnButton;
    public Node? UmbrellasParticlesOnButton;

    /// <summary>The five power-up icons, shown in the buy menus.</summary>
    public Sprite? m_boomerangSprite;

    public Sprite? m_pointerSprite;
    public Sprite? m_hoopSprite;
    public Sprite? m_spearSprite;
    public Sprite? m_umbrellaSprite;

    /// <summary>Where the glove's hand rests over the column before it takes a piece.</summary>
    public Transform? PointerPosition;

    /// <summary>The column's buttons that the scene has, in the power-ups' order.</summary>
    public IReadOnlyList<BuyGamePlayBoosters> PowerUpButtons =>
        [.. new[] { m_boomerangController, m_pointerController, m_spearController, m_hoopNetController, _umbrellaController }.OfType<BuyGamePlayBoosters>()];

    /// <summary>The column itself, which tells at which level a locked power-up opens.</summary>
    public RightBoostersPanel? BoostersPanel;

    /// <summary>The template of the buy menu, and the menu made from it on first need.</summary>
    public Ornica.UI.BuyBoosterPopUpController? m_bonusPrefab;

    public Ornica.UI.BuyBoosterPopUpController? m_boosteController;

    /// <summary>The canvas just behind the board, where an armed power-up's dim lies.</summary>
    public Node? BehindBoard;

    /// <summary>The boomerang's flying view, and the window that offers boomerangs to a player with none.</summary>
    public Node? BoomerangFX;

    public Node? MissingBoomerangs;

    /// <summary>The hoop net's own layer over the board, and its animator.</summary>
    public Node? HoopNetCanvas;

    public Animator? HoopNetPanelAnimator;

    // Power-ups handed out inside the level (a bonus game's prize, the testers' grant) stay open for the rest of it.
    private bool _powerUpsGranted;

    /// <summary>The hoop net's button, which its net flies out of and back into.</summary>
    public Node? HoopNetPanel => m_hoopNetController?.Node;

    public void InitPowerUps(LevelProgressDirector director)
    {
        foreach (var button in PowerUpButtons)
        {
            button.m_boosterButton?.onClick.AddListener(() => director.PreparePowerUp(button.PowerUp));
            button.m_boosterButton?.onClickWhileDisable.AddListener(button.OnDisableClicked);
        }

        director.PowerUpsChanged += () => RefreshPowerUps(director);
        RefreshPowerUps(director);
    }

    /// <summary>
    /// The buttons show the stock anew, as it may have changed in a store or a bonus game. A grant opens the four that
    /// can be locked whatever the player has unlocked. The umbrella ships open; it only shows the stock it shares.
    /// </summary>
    public void InitBoosters(bool cheatInit)
    {
        _powerUpsGranted |= cheatInit;
        var model = PlayerModel.Instance;
        foreach (var button in PowerUpButtons)
        {
            var amount = model?.GetBoostersAmount(button.BoosterType) ?? 0;
            if (button.PowerUp == LevelProgressDirector.PowerUp.Umbrella)
            {
                button.SetTextNumber(amount);
                continue;
            }

            button.Init(amount, _powerUpsGranted || model?.UnlockedBoosters.Contains(button.BoosterType) == true);
        }
    }

    public void RefreshPowerUps(LevelProgressDirector director)
    {
        InitBoosters(false);
        foreach (var button in PowerUpButtons)
        {
            SetPowerUpActive(button.PowerUp, director.ArmedPowerUp == button.PowerUp);
        }
    }

    /// <summary>Opens or locks the boomerang's and the umbrella's buttons, keeping their badges.</summary>
    public void SetStateOfBoosters(bool state)
    {
        m_boomerangController?.SetStateOfBooster(state, false);
        _umbrellaController?.SetStateOfBooster(state, false);
    }

    public void ShowBuyBoomerangMenu() => ShowBuyBonusMenu(BOOOMERANG_NAME_LOC, BOOOMERANG_DESCRIPT_LOC,
        m_boomerangSprite, BoostersType.Marker, BOOMERANG_COST, UpdateBoomerangsAfterBuy);

    public void ShowBuyPointerMenu() => ShowBuyBonusMenu(POINTER_NAME_LOC, POINTER_DESCRIPT_LOC,
        m_pointerSprite, BoostersType.Glove, POINTER_COST, UpdatePointerAfterBuy);

    public void ShowBuySpearMenu() => ShowBuyBonusMenu(SPEAR_NAME_LOC, SPEAR_DESCRIPT_LOC,
        m_spearSprite, BoostersType.Stick, SPEAR_COST, UpdateSpearAfterBuy);

    public void ShowBuyHoopMenu() => ShowBuyBonusMenu(HOOP_NAME_LOC, HOOP_DESCRIPT_LOC,
        m_hoopSprite, BoostersType.Safe, HOOP_COST, UpdateHoopAfterBuy);

    /// <summary>The umbrella has no menu of its own: out of stock, its button says where umbrellas come from.</summary>
    public void ShowBuyUmbrellaMenu()
    {
        var button = PowerUpButtons.FirstOrDefault(b => b.PowerUp == LevelProgressDirector.PowerUp.Umbrella);
        if (BoostersPanel?.m_tipsPopup is { } tips && button?.GetRectTransform() is { } place)
        {
            tips.ShowTextTip(Localization.Get(Terms.Level.UMBRELLA_EMPTY), button.BoosterType, place);
        }
    }

    /// <summary>The buy menu, made on first need and kept for the level; short of gold, it opens the store.</summary>
    public void ShowBuyBonusMenu(string name, string descpt, Sprite? icon, BoostersType type, int cost, Action UpdateUIAfterBuyBooster)
    {
        if (m_boosteController == null)
        {
            if (m_bonusPrefab == null)
            {
                return;
            }

            m_boosteController = Node.Instantiate(m_bonusPrefab, TaskCanvas ?? Node);
            m_boosteController.OnButton = ShowIAPShop;
        }

        var level = (int)(LevelProgressDirector.Instance?.LevelNumber ?? 0);
        m_boosteController.InitView(name, descpt, icon, type, cost, level, UpdateUIAfterBuyBooster, true, null, null);
        m_boosteController.Node.SetAsLastSibling();
        m_boosteController.Show();
    }

    // A menu opens only on an empty stock, so one bought makes one.
    public void UpdateBoomerangsAfterBuy() => ChangeBoomerangsCount(1);

    public void UpdatePointerAfterBuy() => ChangePointersCount(1);

    public void UpdateSpearAfterBuy() => ChangeSpearsCount(1);

    public void UpdateHoopAfterBuy() => ChangeHoopCount(1);

    public void UpdateUmbrellaAfterBuy() => ChangeUmbrellasCount(1);

    public void SetBoomerangActive(bool isActive) => SetArmedLook(m_boomerangController, m_boomerangAnimator, BoomerangParticlesOnButton, isActive);

    public void SetPointerActive(bool isActive) => SetArmedLook(m_pointerController, _pointerAnimator, PointerParticlesOnButton, isActive);

    public void SetHoopNetActive(bool isActive) => SetArmedLook(m_hoopNetController, m_hoopNetAnimator, HoopNetParticlesOnButton, isActive, HOOP_TAP_STATE);

    public void SetSpearActive(bool isActive) => SetArmedLook(m_spearController, _spearAnimator, SpearParticlesOnButton, isActive);

    public void SetUmbrellaActive(bool isActive) => SetArmedLook(_umbrellaController, _umbrellaAnimator, UmbrellasParticlesOnButton, isActive);

    public void SetPowerUpActive(LevelProgressDirector.PowerUp powerUp, bool isActive)
    {
        switch (powerUp)
        {
            case LevelProgressDirector.PowerUp.Boomerang: SetBoomerangActive(isActive); break;
            case LevelProgressDirector.PowerUp.Pointer: SetPointerActive(isActive); break;
            case LevelProgressDirector.PowerUp.Spear: SetSpearActive(isActive); break;
            case LevelProgressDirector.PowerUp.HoopNet: SetHoopNetActive(isActive); break;
            default: SetUmbrellaActive(isActive); break;
        }
    }

    // The glow on the button, its animator's selected state and the button's own growth go together.
    private static void SetArmedLook(BuyGamePlayBoosters? button, Animator? animator, Node? particles, bool isActive, int? state = null)
    {
        particles?.SetActive(isActive);
        animator?.SetBool(state ?? BOOMERANG_TAP_STATE, isActive);
        button?.SetSelected(isActive);
    }

    public void ChangeBoomerangsCount(int newValue) => ShowStock(newValue, true, LevelProgressDirector.PowerUp.Boomerang);

    public void ChangePointersCount(int newValue) => ShowStock(newValue, true, LevelProgressDirector.PowerUp.Pointer);

    /// <summary>The hoop net's count alone; its look is left to the net's run.</summary>
    public void ChangeHoopNetCount(int newValue) => ShowStock(newValue, false, LevelProgressDirector.PowerUp.HoopNet);

    public void ChangeHoopCount(int newValue) => ShowStock(newValue, true, LevelProgressDirector.PowerUp.HoopNet);

    // The spear and the umbrella draw on one stock, so both badges show it.
    public void ChangeSpearsCount(int newValue) => ShowStock(newValue, true, LevelProgressDirector.PowerUp.Spear, LevelProgressDirector.PowerUp.Umbrella);

    public void ChangeUmbrellasCount(int newValue) => ShowStock(newValue, true, LevelProgressDirector.PowerUp.Umbrella, LevelProgressDirector.PowerUp.Spear);

    /// <summary>The boomerang's look goes off with the dim, once.</summary>
    public void DisableBoomerangsParticles()
    {
        SetBoomerangActive(false);
        if (Fader != null)
        {
            Fader.FaderDeactivated.RemoveListener(DisableBoomerangsParticles);
        }
    }

    /// <summary>Brings up the hoop net's layer and plays its catch.</summary>
    public void ShowHoopNetUI()
    {
        if (HoopNetCanvas == null)
        {
            return;
        }

        if (!HoopNetCanvas.ActiveSelf)
        {
            HoopNetCanvas.SetActive(true);
        }

        if (HoopNetCanvas.GetComponent<Canvas>() is { } canvas)
        {
            canvas.Enabled = true;
        }

        HoopNetPanelAnimator?.SetTrigger(HOOP_NET_CATCH_TRIGGER_NAME);
    }

    public void PrepareBoomerang(UICauserDelegate causer) => PreparePowerUpMode(causer, SetBoomerangActive, FaderMaskController.FadePowerup.Boomerang);

    public void PreparePointer(UICauserDelegate causer) => PreparePowerUpMode(causer, SetPointerActive, FaderMaskController.FadePowerup.Pointer);

    /// <summary>
    /// The net flies out of its button unless it is still on its way; then, with a mask to show, the button lights and
    /// the board's surroundings dim. The end of the mode flies it back.
    /// </summary>
    public void PrepareHoop(UICauserDelegate causer)
    {
        var net = LevelProgressDirector.Instance?.hoopNetAnimator;
        causer.Enable += () =>
        {
            if (net is { IsButtonHoopNetWait: false })
            {
                net.PlayShowHoopNet(this);
            }
        };
        causer.AnimationEnd += () => net?.PlayHideHoopNet(this);
        if (Fader?.GetFaderMask() == null)
        {
            causer.Enable();
            return;
        }

        PreparePowerUpMode(causer, SetHoopNetActive, FaderMaskController.FadePowerup.Nettle,
            keepOpen: () => Board?.IsHoopFly == true || net?.IsButtonHoopNetWait == true);
    }

    public void PrepareSpear(UICauserDelegate causer) => PreparePowerUpMode(causer, SetSpearActive, FaderMaskController.FadePowerup.Spear);

    public void PrepareUmbrella(UICauserDelegate causer, PlayingMap? board)
    {
        causer.Enable += () => board?.ResetTouch();
        PreparePowerUpMode(causer, SetUmbrellaActive, FaderMaskController.FadePowerup.Umbrella);
    }

    /// <summary>The tutorial's boomerang only lights its button; the lesson's own mask does the dimming.</summary>
    public void PrepareBoomerangForTutorial(UICauserDelegate causer)
    {
        causer.Enable += () => SetBoomerangActive(true);
        causer.Disable += () => SetBoomerangActive(false);
        causer.Enable();
    }

    /// <summary>The boomerang flies from its button to the target; the record's end runs as it strikes.</summary>
    public void SpawnBoomerangToCell(CellMap target, UICauserDelegate causer)
    {
        var view = BoomerangFX == null ? null : ObjectPool.Instance.Get(BoomerangFX, Node, System.Numerics.Vector3.Zero, 0f, true).Node;
        if (view?.GetComponent<BoomerangUIController>() is not { } boomerang)
        {
            // A scene without the view strikes at once.
            causer.Click?.Invoke();
            ObjectPool.Instance.Add(view);
            BoomerangUIController.Strike(causer);
            return;
        }

        view.Transform.Position = StartOfFlight();
        boomerang.SetCellToDestroy(causer);
        boomerang.FlyTo(target.Transform.Position);
    }

    /// <summary>Offers boomerangs in a window of its own over the dim.</summary>
    public void ShowMissBoomerangsWindow(UICauserDelegate causer)
    {
        var window = MissingBoomerangs == null ? null : ObjectPool.Instance.Get(MissingBoomerangs, true).Node.GetComponent<MissingBoomerangUI>();
        if (window == null)
        {
            return;
        }

        causer.Enable += () => Fader?.EnableFader();
        causer.Disable += () => Fader?.FadeOutAndDisable();
        causer.ParentStart = Node.Transform;
        causer.ParentEnd = Node.Transform;
        causer.SiblingType = UICauserDelegate.Sibling.FIRST;
        causer.ClickBackground += window.OnCloseButtonPressed;
        causer.Click += window.OnCloseButtonPressed;
        window.SetCauserDelegate(causer);
        Fader?.SetCauserDelegate(causer);
        window.Activate();
    }

    /// <summary>The glove's first pick takes its look; a later one is the board's.</summary>
    public void InterchangedCells(CellMap target, UICauserDelegate? causer)
    {
        if (CellPointerFirst != null)
        {
            return;
        }

        CellPointerFirst = target;
        target.ActivatePointerProcess();
    }

    /// <summary>Lets go of both glove picks.</summary>
    public void ResetPointer()
    {
        foreach (var cell in new[] { CellPointerFirst, CellPointerSecond })
        {
            if (cell is not { IsAlive: true })
            {
                continue;
            }

            cell.IsHold = false;
            cell.PointerProcess(false);
            cell.RingsUnglowCell();
            cell.ResetCellMechanicsAnimation();
        }

        CellPointerFirst = null;
        CellPointerSecond = null;
    }

    // The button lights and the board's surroundings dim; a tap there cancels, a chosen target or the end fades it.
    // The power-up's dim comes first and takes back the last ring effect; then its own mask and ring show.
    private void PreparePowerUpMode(UICauserDelegate causer, Action<bool> setActive, FaderMaskController.FadePowerup mask, Func<bool>? keepOpen = null)
    {
        causer.Enable += () =>
        {
            setActive(true);
            Fader?.EnableFaderForPowerup();
            Fader?.GetFaderMask()?.ActivatePowerupMask(mask);
        };
        causer.Disable += () =>
        {
            setActive(false);
            Fader?.FadeOutAndDisableForPowerup();
        };
        causer.Click += () => Fader?.FadeOutAndDisableForPowerup();
        causer.ClickBackground += () =>
        {
            if (keepOpen?.Invoke() == true)
            {
                return;
            }

            setActive(false);
            Fader?.FadeOutAndDisableForPowerup();
        };
        causer.AnimationEnd += () =>
        {
            setActive(false);
            Fader?.FadeOutAndDisableForPowerup();
        };
        causer.ParentStart = BehindBoard?.Transform;
        causer.ParentEnd = Node.Transform;
        if (Fader == null)
        {
            causer.Enable();
            return;
        }

        Fader.SetCauserDelegate(causer);
        Fader.ActivateDelegate();
    }

    private BuyGamePlayBoosters? ButtonOf(LevelProgressDirector.PowerUp powerUp) => powerUp switch
    {
        LevelProgressDirector.PowerUp.Boomerang => m_boomerangController,
        LevelProgressDirector.PowerUp.Pointer => m_pointerController,
        LevelProgressDirector.PowerUp.Spear => m_spearController,
        LevelProgressDirector.PowerUp.HoopNet => m_hoopNetController,
        _ => _umbrellaController,
    };

    private System.Numerics.Vector3 StartOfFlight() => m_boomerangController?.Node.Transform.Position ?? System.Numerics.Vector3.Zero;

    private void ShowStock(int amount, bool lookOff, params LevelProgressDirector.PowerUp[] powerUps)
    {
        foreach (var powerUp in powerUps)
        {
            if (ButtonOf(powerUp) is not { } button)
            {
                continue;
            }

            button.SetTextNumber(amount);
            if (lookOff)
            {
                SetPowerUpActive(powerUp, false);
            }
        }
    }

    public static string TitleTerm(LevelProgressDirector.PowerUp powerUp) => powerUp switch
    {
        LevelProgressDirector.PowerUp.Boomerang => BOOOMERANG_NAME_LOC,
        LevelProgressDirector.PowerUp.Pointer => POINTER_NAME_LOC,
        LevelProgressDirector.PowerUp.HoopNet => HOOP_NAME_LOC,
        LevelProgressDirector.PowerUp.Umbrella => UMBRELLA_NAME_LOC,
        _ => SPEAR_NAME_LOC,
    };

    /// <summary>Every power-up but the umbrella can be bought from its button when out of stock.</summary>
    public static bool HasBuyMenu(LevelProgressDirector.PowerUp powerUp) => powerUp != LevelProgressDirector.PowerUp.Umbrella;

    public static string DescriptionTerm(LevelProgressDirector.PowerUp powerUp) => powerUp switch
    {
        LevelProgressDirector.PowerUp.Boomerang => BOOOMERANG_DESCRIPT_LOC,
        LevelProgressDirector.PowerUp.Pointer => POINTER_DESCRIPT_LOC,
        LevelProgressDirector.PowerUp.HoopNet => HOOP_DESCRIPT_LOC,
        _ => SPEAR_DESCRIPT_LOC,
    };

    public override void OnDestroyed() => ForgetLevelStart();
}
