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

    private LevelProgressDirector.PowerUp _buying;

    public void InitPowerUps(LevelProgressDirector director)
    {
        foreach (var button in PowerUpButtons)
        {
            button.Button?.OnClick.AddListener(() => OnPowerUpClicked(director, button));
        }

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
            button.ShowUnlockTip(BoostersUnlock.Table.GetBoostersEnableLevel(LevelProgressDirector.StockOf(button.PowerUp)));
            button.OnDisableClicked();
            return;
        }

        director.PreparePowerUp(button.PowerUp);
    }
}
