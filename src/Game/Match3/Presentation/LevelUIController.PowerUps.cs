using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Ornica.Match3.Common;

namespace Ornica.Match3.UI;

/// <summary>The HUD's power-up column and its buy window.</summary>
public sealed partial class LevelUIController
{
    public List<PowerUpButton> PowerUpButtons = [];
    public Node? BuyWindow;
    public Label? BuyTitle;
    public Label? BuyDescription;
    public Glimmerdale.Engine.Drawing.Image? BuyIcon;
    public Func<LevelProgressDirector.PowerUp, Glimmerdale.Engine.Drawing.Sprite?> PowerUpSprite = _ => null;
    public Label? BuyPrice;
    public Button? BuyConfirm;
    public Button? BuyClose;

    /// <summary>The balloon beside a locked power-up that tells at which level it opens.</summary>
    public Ornica.Meta.UI.TipsPopupPanel? PowerUpTips;

    /// <summary>The canvas just behind the board, where an armed power-up's dim lies.</summary>
    public Node? BehindBoard;

    /// <summary>The boomerang's flying view; its flight ends on the target cell.</summary>
    public Node? BoomerangFX;

    public const float BoomerangFlightTime = 0.6f;

    private LevelProgressDirector.PowerUp _buying;

    // Power-ups handed out inside the level (a bonus game's prize, the testers' grant) stay open for the rest of it.
    private bool _powerUpsGranted;

    public void InitPowerUps(LevelProgressDirector director)
    {
        foreach (var button in PowerUpButtons)
        {
            button.Button?.OnClick.AddListener(() => OnPowerUpClicked(director, button));
        }

        InitTips();
        BuyConfirm?.OnClick.AddListener(() =>
        {
            // Short of gold, the store opens over the menu, which stays for another try with the gold bought.
            if (director.BuyPowerUp(_buying))
            {
                BuyWindow?.SetActive(false);
            }
            else
            {
                ShowIAPShop();
            }
        });
        BuyClose?.OnClick.AddListener(() => BuyWindow?.SetActive(false));
        BuyWindow?.SetActive(false);
        director.PowerUpsChanged += () => RefreshPowerUps(director);
        RefreshPowerUps(director);
    }

    public void RefreshPowerUps(LevelProgressDirector director)
    {
        foreach (var button in PowerUpButtons)
        {
            button.Refresh(director, _powerUpsGranted);
        }
    }

    public void ShowBuyPowerUp(LevelProgressDirector.PowerUp powerUp, int price)
    {
        _buying = powerUp;
        if (BuyPrice != null)
        {
            BuyPrice.Text = price.ToString(CultureInfo.InvariantCulture);
        }

        if (BuyTitle?.Node.GetComponent<LocalizedLabel>() is { } title)
        {
            title.Term = TitleTerm(powerUp);
        }

        if (BuyDescription?.Node.GetComponent<LocalizedLabel>() is { } description)
        {
            description.Term = DescriptionTerm(powerUp);
        }

        if (BuyIcon != null)
        {
            BuyIcon.Sprite = PowerUpSprite(powerUp);
        }

        BuyWindow?.SetActive(true);
    }

    public void ShowBuyBoomerangMenu() => ShowBuyPowerUp(LevelProgressDirector.PowerUp.Boomerang, LevelProgressDirector.PriceOf(LevelProgressDirector.PowerUp.Boomerang));

    public void ShowBuyPointerMenu() => ShowBuyPowerUp(LevelProgressDirector.PowerUp.Pointer, LevelProgressDirector.PriceOf(LevelProgressDirector.PowerUp.Pointer));

    public void ShowBuySpearMenu() => ShowBuyPowerUp(LevelProgressDirector.PowerUp.Spear, LevelProgressDirector.PriceOf(LevelProgressDirector.PowerUp.Spear));

    public void ShowBuyHoopMenu() => ShowBuyPowerUp(LevelProgressDirector.PowerUp.HoopNet, LevelProgressDirector.PriceOf(LevelProgressDirector.PowerUp.HoopNet));

    /// <summary>The umbrella has no menu of its own: out of stock, its button opens nothing.</summary>
    public void ShowBuyUmbrellaMenu()
    {
    }

    public void SetBoomerangActive(bool isActive) => ButtonOf(LevelProgressDirector.PowerUp.Boomerang)?.SetSelected(isActive);

    public void SetPointerActive(bool isActive) => ButtonOf(LevelProgressDirector.PowerUp.Pointer)?.SetSelected(isActive);

    public void SetHoopNetActive(bool isActive) => ButtonOf(LevelProgressDirector.PowerUp.HoopNet)?.SetSelected(isActive);

    public void SetSpearActive(bool isActive) => ButtonOf(LevelProgressDirector.PowerUp.Spear)?.SetSelected(isActive);

    public void SetUmbrellaActive(bool isActive) => ButtonOf(LevelProgressDirector.PowerUp.Umbrella)?.SetSelected(isActive);

    public void ChangeBoomerangsCount(int newValue) => ShowStock(newValue, LevelProgressDirector.PowerUp.Boomerang);

    public void ChangePointersCount(int newValue) => ShowStock(newValue, LevelProgressDirector.PowerUp.Pointer);

    public void ChangeHoopNetCount(int newValue) => ShowStock(newValue, LevelProgressDirector.PowerUp.HoopNet);

    // The spear and the umbrella draw on one stock, so both badges show it.
    public void ChangeSpearsCount(int newValue) => ShowStock(newValue, LevelProgressDirector.PowerUp.Spear, LevelProgressDirector.PowerUp.Umbrella);

    public void ChangeUmbrellasCount(int newValue) => ShowStock(newValue, LevelProgressDirector.PowerUp.Umbrella, LevelProgressDirector.PowerUp.Spear);

    public void PrepareBoomerang(UICauserDelegate causer) => PreparePowerUpMode(causer, SetBoomerangActive, FaderMaskController.FadePowerup.Boomerang);

    public void PreparePointer(UICauserDelegate causer) => PreparePowerUpMode(causer, SetPointerActive, FaderMaskController.FadePowerup.Pointer);

    public void PrepareHoop(UICauserDelegate causer) => PreparePowerUpMode(causer, SetHoopNetActive, FaderMaskController.FadePowerup.Nettle);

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
        causer.Click?.Invoke();
        var view = BoomerangFX == null ? null : ObjectPool.Instance.Get(BoomerangFX, Node, System.Numerics.Vector3.Zero, 0f, true).Node;
        if (view != null)
        {
            view.Transform.Position = StartOfFlight();
            var to = target.Transform.Position with { Z = view.Transform.Position.Z };
            view.Transform.MoveTo(to, BoomerangFlightTime).SetEase(Ease.InOutSine).SetOwner(this);
        }

        Tween.Delay(BoomerangFlightTime, () =>
        {
            ObjectPool.Instance.Add(view);
            if (causer.AnimationEnd is { } end)
            {
                end();
                if (LevelProgressDirector.Instance is { } director)
                {
                    director.IsBoomerangUsed = false;
                }
            }
        }).SetOwner(this);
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
    private void PreparePowerUpMode(UICauserDelegate causer, Action<bool> setActive, FaderMaskController.FadePowerup mask)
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

    private Node? ButtonNode(LevelProgressDirector.PowerUp powerUp) => ButtonOf(powerUp)?.Node;

    private PowerUpButton? ButtonOf(LevelProgressDirector.PowerUp powerUp) => PowerUpButtons.FirstOrDefault(b => b.PowerUp == powerUp);

    private System.Numerics.Vector3 StartOfFlight() =>
        ButtonNode(LevelProgressDirector.PowerUp.Boomerang)?.Transform.Position ?? System.Numerics.Vector3.Zero;

    private void ShowStock(int amount, params LevelProgressDirector.PowerUp[] powerUps)
    {
        foreach (var powerUp in powerUps)
        {
            if (ButtonOf(powerUp) is { } button)
            {
                button.SetTextNumber(amount);
                button.SetSelected(false);
            }
        }
    }

    public static string TitleTerm(LevelProgressDirector.PowerUp powerUp) => powerUp switch
    {
        LevelProgressDirector.PowerUp.Boomerang => "UIMetaHeads/MARKER",
        LevelProgressDirector.PowerUp.Pointer => "UIMetaHeads/GLOVE",
        LevelProgressDirector.PowerUp.HoopNet => "UIMetaHeads/SAFE",
        LevelProgressDirector.PowerUp.Umbrella => "Level/UMBRELLA",
        _ => "UIMetaHeads/STICK",
    };

    /// <summary>Every power-up but the umbrella can be bought from its button when out of stock.</summary>
    public static bool HasBuyMenu(LevelProgressDirector.PowerUp powerUp) => powerUp != LevelProgressDirector.PowerUp.Umbrella;

    public static string DescriptionTerm(LevelProgressDirector.PowerUp powerUp) => powerUp switch
    {
        LevelProgressDirector.PowerUp.Boomerang => "UIMetaTexts/CLE_THE_CE",
        LevelProgressDirector.PowerUp.Pointer => "UIMetaTexts/SW_AN_TW",
        LevelProgressDirector.PowerUp.HoopNet => "UIMetaTexts/COLL_ALL_TH",
        _ => "UIMetaTexts/CLE_THE_CEL",
    };

    private static void OnPowerUpClicked(LevelProgressDirector director, PowerUpButton button)
    {
        if (!director.IsUnlocked(button.PowerUp))
        {
            button.OnDisableClicked();
            return;
        }

        director.PreparePowerUp(button.PowerUp);
    }

    // A tap on a locked power-up shows the balloon that tells at which level it opens.
    private void InitTips()
    {
        PowerUpTips?.ResetTips();
        foreach (var button in PowerUpButtons)
        {
            button.DisableClicked = () => ShowTipsForBooster(button);
        }
    }

    public void ShowTipsForBooster(PowerUpButton button)
    {
        if (PowerUpTips == null || button.Node.RectTransform is not { } place)
        {
            return;
        }

        var stock = LevelProgressDirector.StockOf(button.PowerUp);
        PowerUpTips.ShowUnlockTipForLevel(new(BoostersUnlock.Table.GetBoostersEnableLevel(stock), stock, place));
    }

    public override void OnDestroyed()
    {
        DisposeTips();
        ForgetLevelStart();
    }

    private void DisposeTips()
    {
        PowerUpTips?.ResetTips();
        foreach (var button in PowerUpButtons)
        {
            button.DisableClicked = null;
        }
    }
}
