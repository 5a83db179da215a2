/*
 * Shows one weekly threshold as collected or still to come and passes clicks on to its
 * subscribers. Init may be called again whenever the state changes, and parts missing from the
 * scene are skipped.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Bonus.DailyReward;

/// <summary>A mark on the progress bar at a weekly threshold; a click shows that week's bonus.</summary>
public sealed class DailyRewardProgressPoint : Component
{
    public Node? done;
    public Node? present;
    public Image? background;
    public Sprite? nonCollectedSprite;
    public Sprite? collectedSprite;
    public Label? dayText;
    public Color nonCollectedColor = Color.FromHex("#8a5a2c");
    public Color collectedColor = Color.White;
    public Button? button;

    public event Action? OnClick;

    public void Init(int day, bool collected)
    {
        done?.SetActive(collected);
        present?.SetActive(!collected);
        if (background is not null)
        {
            background.Sprite = collected ? collectedSprite : nonCollectedSprite;
        }

        if (dayText is not null)
        {
            dayText.Color = collected ? collectedColor : nonCollectedColor;
            dayText.Text = day.ToString(CultureInfo.InvariantCulture);
        }

        if (button is not null)
        {
            // Clears first, so a repeated Init leaves one listener and a click raises OnClick
            // once. This also drops listeners that other code put on the button.
            button.OnClick.RemoveAllListeners();
            // OnClick is read at the click, so subscribers may join before or after Init.
            button.OnClick.AddListener(() => OnClick?.Invoke());
        }
    }

    public override void OnDestroyed() => button?.OnClick.RemoveAllListeners();
}
