using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Ornica.Match3.UI;

/// <summary>One button of the power-up column: its stock or a plus, its lock, and its armed look.</summary>
public sealed class PowerUpButton : Component
{
    public const float ArmedScale = 1.15f;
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

    public void Refresh(LevelProgressDirector director)
    {
        var unlocked = director.IsUnlocked(PowerUp);
        var stock = director.StockAmount(PowerUp);
        var armed = director.ArmedPowerUp == PowerUp;
        Lock?.SetActive(!unlocked);
        Count?.Node.Parent?.SetActive(unlocked && stock > 0);
        Plus?.SetActive(unlocked && stock <= 0);
        Armed?.SetActive(armed);
        if (Count != null)
        {
            Count.Text = StockText(stock);
        }

        Transform.LocalScale = new System.Numerics.Vector3(armed ? ArmedScale : 1f, armed ? ArmedScale : 1f, 1f);
    }
}
