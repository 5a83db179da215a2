using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Ornica.Match3.UI;

/// <summary>One button of the power-up column: its stock or a plus, its lock, and its armed look.</summary>
public sealed class PowerUpButton : Component
{
    public const float ArmedScale = 1.05f;
    public const string MORE = "999";
    public const int MoreFrom = 1000;

    public LevelProgressDirector.PowerUp PowerUp;
    public Button? Button;
    public Label? Count;
    public Node? Plus;
    public Node? Lock;
    public Node? Armed;

    /// <summary>Runs on a tap of the locked button, besides its tip.</summary>
    public Action? DisableClicked;

    /// <summary>The stock as the badge shows it: a thousand and more read "999".</summary>
    public static string StockText(int amount) => amount >= MoreFrom ? MORE : amount.ToString(CultureInfo.InvariantCulture);

    public void OnDisableClicked() => DisableClicked?.Invoke();

    public bool Unlocked { get; private set; }

    /// <summary>Shows the stock and lock anew; a grant opens every button but the umbrella, which keeps its own state.</summary>
    public void Refresh(LevelProgressDirector director, bool granted = false)
    {
        Unlocked = (granted && PowerUp != LevelProgressDirector.PowerUp.Umbrella) || director.IsUnlocked(PowerUp);
        Lock?.SetActive(!Unlocked);
        SetTextNumber(director.StockAmount(PowerUp));
        SetSelected(director.ArmedPowerUp == PowerUp);
    }

    /// <summary>The stock badge, or a plus when there is none to use and a tap opens the buy menu.</summary>
    public void SetTextNumber(int stock)
    {
        Count?.Node.Parent?.SetActive(Unlocked && stock > 0);
        Plus?.SetActive(Unlocked && stock <= 0 && LevelUIController.HasBuyMenu(PowerUp));
        if (Count != null)
        {
            Count.Text = StockText(stock);
        }
    }

    /// <summary>The armed look: a ring and a little growth.</summary>
    public void SetSelected(bool selected)
    {
        Armed?.SetActive(selected);
        Transform.LocalScale = new System.Numerics.Vector3(selected ? ArmedScale : 1f, selected ? ArmedScale : 1f, 1f);
    }
}
