using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// A finished place's rewards are owed from the purchase that finishes it until its ceremony pays them. A game closed
/// in between pays what it still owes at its next start, once.
/// </summary>
public static class OwedLocationRewards
{
    private static bool s_settled;

    static OwedLocationRewards() => StaticState.Register(() => s_settled = false);

    /// <summary>Notes a place's rewards as owed; the caller saves the model with the finished place.</summary>
    public static void Owe(PlayerModel model, string name)
    {
        if (!model.LocationRewardsOwed.Contains(name))
        {
            model.LocationRewardsOwed.Add(name);
        }
    }

    /// <summary>Pays a place's rewards, takes it off the owed list and saves.</summary>
    public static void Pay(PlayerModel model, string name, LocationReward? rewards)
    {
        model.LocationRewardsOwed.Remove(name);
        if (rewards is not null)
        {
            foreach (var (type, value) in rewards.Currency)
            {
                model.AddCurrencies(type, value);
            }

            foreach (var (type, value) in rewards.Boosters.Where(entry => entry.Key != BoostersType.Time))
            {
                model.AddBoosters(type, value);
            }

            foreach (var (type, value) in rewards.Lives)
            {
                model.MainLivesController.AddLives(type, value);
            }
        }

        model.Save(null, true);
    }

    /// <summary>
    /// At the first lobby of a run, pays every place a closed game still owed. Later lobbies of the same run leave the
    /// list alone: a ceremony on its way pays its own place.
    /// </summary>
    public static void SettleAtStart(PlayerModel model, Func<LocationsRewards> table)
    {
        if (s_settled)
        {
            return;
        }

        s_settled = true;
        if (model.LocationRewardsOwed.Count == 0)
        {
            return;
        }

        var rewards = table();
        foreach (var name in model.LocationRewardsOwed.ToList())
        {
            Log.Info("Paying the rewards still owed for " + name);
            Pay(model, name, rewards.Get(name));
        }
    }

    /// <summary>The shipped rewards table.</summary>
    public static LocationsRewards ReadTable() => LocationsRewards.Read(Resources.Load<TextAsset>(LocationsRewards.ResourcePath)?.Text);
}
