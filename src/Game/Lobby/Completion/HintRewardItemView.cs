using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.UI.Common;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Lobby;

/// <summary>One reward in a row: its picture, its amount and, for infinite lives, the infinity mark.</summary>
public class HintRewardItemView : Component
{
    public Image? image;
    public Label? value;
    public Node? infinity;

    public void SetImage(Sprite? sprite)
    {
        if (image is null)
        {
            Log.Warning("[SetImage] Image is NULL");
            return;
        }

        image.Sprite = sprite;
    }

    public void SetValue(string text)
    {
        if (value is null)
        {
            Log.Warning("[SetValue] Image is NULL");
            return;
        }

        value.Text = text;
    }

    public void SetInfinity(bool shown) => infinity?.SetActive(shown);

    /// <summary>The text of a lives reward: the amount, with "m" after minutes of infinite lives.</summary>
    public static string LivesText(LivesType type, int amount) =>
        type == LivesType.Infinite
            ? amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "m"
            : amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
