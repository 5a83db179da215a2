using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// A finished place's rewards are owed from the purchase that finishes it until its ceremony pays them. A game closed
/// in between pays what it still owes at its next start, once. The list is kept in the device's settings beside the
/// player's file, whose members stay as they are.
/// </summary>
public static class OwedLocationRewards
{
    private const string Key = "LocationRewardsOwed";
    private static bool s_settled;

    static OwedLocationRewards() => StaticState.Register(() => s_settled = false);

    /// <summary>Notes a place's rewards as owed; the caller saves the model with the finished place.</summary>
    public static void Owe(string name)
    {
        var owed = Owed;
        if (!owed.Contains(name))
        {
            Keep([.. owed, name]);
        }
    }

    /// <summary>The places whose rewards are still to be paid, in the order they were finished.</summary>
    public static IReadOnlyList<string> Owed =>
        Prefs.GetString(Key).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Whether a place's rewards are still to be paid.</summary>
    public static bool IsOwed(string name) => Owed.Contains(name);

    private static void Keep(IEnumerable<string> names)
    {
        Prefs.SetString(Key, string.Join(',', names));
        Prefs.Save();
    }

    /// <summary>Pays a place's rewards, takes it off the owed list and saves.</summary>
    public static void Pay(PlayerModel model, string name, LocationReward? rewards)
    {
        if (IsOwed(name))
        {
            Keep(Owed.Where(owed => owed != name));
        }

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
        var owed = Owed;
        if (owed.Count == 0)
        {
            return;
        }

        var rewards = table();
        foreach (var name in owed)
        {
            Log.Info("Paying the rewards still owed for " + name);
            Pay(model, name, rewards.Get(name));
        }
    }

    /// <summary>The shipped rewards table.</summary>
    public static LocationsRewards ReadTable() => LocationsRewards.Read(Resources.Load<TextAsset>(LocationsRewards.ResourcePath)?.Text);
}
