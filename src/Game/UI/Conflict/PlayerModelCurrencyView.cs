/*
 * Writes one player model's figures into a column of labels, skipping a label that isn't assigned.
 * SetView does all the work: the level goes through a localized format, money and coins through
 * Amounts.Grouped, and the stock decides which booster cells show. The column keeps no model, so
 * it can be filled again with another.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.UI.Conflict;

/// <summary>One booster cell of a progress column.</summary>
public record struct BoosterView(Node gameObject, BoostersType type, Label text);

/// <summary>One column of the save comparison: level, dollars, gold and the boosters in stock.</summary>
public class PlayerModelCurrencyView : Component
{
    public const string LevelLocalizationKey = Terms.UIMetaHeads.URO_VEN;

    public Label? levelText;
    public Label? dollarText;
    public Label? coinsText;
    public List<BoosterView> boosters = [];

    public void SetView(PlayerModel model)
    {
        if (levelText is not null)
        {
            // The localized text is itself the format string, and the level is its only argument.
            levelText.Text = string.Format(CultureInfo.InvariantCulture, Localization.Get(LevelLocalizationKey), model.Match3LevelPerLocation);
        }

        if (dollarText is not null)
        {
            dollarText.Text = Glimmerdale.Game.UI.Common.Amounts.Grouped(model.amountMoney);
        }

        if (coinsText is not null)
        {
            coinsText.Text = Glimmerdale.Game.UI.Common.Amounts.Grouped(model.amountCoins);
        }

        foreach (var booster in boosters)
        {
            var count = model.GetBoostersAmount(booster.type);
            // Set both ways, so a cell hidden for one model comes back for the next.
            booster.gameObject.SetActive(count > 0);
            if (count > 0)
            {
                booster.text.Text = count.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
