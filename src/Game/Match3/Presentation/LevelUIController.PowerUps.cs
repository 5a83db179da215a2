using System.Globalization;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Ornica.Match3.UI;

/// <summary>The HUD's power-up column and its buy window.</summary>
public sealed partial class LevelUIController
{
    public List<PowerUpButton> PowerUpButtons = [];
    public Glimmerdale.Engine.Node? BuyWindow;
    public Label? BuyTitle;
    public Glimmerdale.Engine.Drawing.Image? BuyIcon;
    public Func<LevelProgressDirector.PowerUp, Glimmerdale.Engine.Drawing.Sprite?> PowerUpSprite = _ => null;
    public Label? BuyPrice;
    public Button? BuyConfirm;
    public Button? BuyClose;

    /// <summary>The balloon beside a locked power-up that tells at which level it opens.</summary>
    public Ornica.Meta.UI.TipsPopupPanel? PowerUpTips;

    private LevelProgressDirector.PowerUp _buying;

    public void InitPowerUps(LevelProgressDirector director)
    {
        foreach (var button in PowerUpButtons)
        {
            button.Button?.OnClick.AddListener(() => OnPowerUpClicked(director, button));
        }

        InitTips();
        BuyConfirm?.OnClick.AddListener(() =>
        {
            if (director.BuyPowerUp(_buying))
            {
                BuyWindow?.SetActive(false);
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
            button.Refresh(director);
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

        if (BuyIcon != null)
        {
            BuyIcon.Sprite = PowerUpSprite(powerUp);
        }

        BuyWindow?.SetActive(true);
    }

    public static string TitleTerm(LevelProgressDirector.PowerUp powerUp) => powerUp switch
    {
        LevelProgressDirector.PowerUp.Boomerang => "UIMetaHeads/MARKER",
        LevelProgressDirector.PowerUp.Pointer => "UIMetaHeads/GLOVE",
        LevelProgressDirector.PowerUp.HoopNet => "UIMetaHeads/SAFE",
        LevelProgressDirector.PowerUp.Umbrella => "Level/UMBRELLA",
        _ => "UIMetaHeads/STICK",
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
