using Glimmerdale.Engine;

namespace Ornica.Models;

/// <summary>How far on a saved copy of the player is, in the terms the save-conflict rule weighs: level, dollars and save time.</summary>
public readonly record struct SaveStanding(int Level, int Dollars, DateTime SaveTime)
{
    // The saved amount field, not the wallet's map: the cloud check may run off the main thread while a wallet
    // operation rebuilds the map, and the field always holds the last whole amount.
    public static SaveStanding Of(PlayerModel model) => new(model.level, model.amountMoney, model.SaveTime);

    /// <summary>The standing of a saved text; null when it doesn't read as a player model.</summary>
    public static SaveStanding? Of(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            // Read as a model reads it: a level below 2 is the first level.
            return ModelJson.FromJson<PlayerModel.WWWPlayerModelContainer>(text) is { } saved
                ? new SaveStanding(saved.Level < 2 ? 1 : saved.Level, saved.AmountMoney, saved.SaveTime)
                : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether the other copy should be offered over this one: it was saved at some time other than this one, and it is
    /// the social account's, or further on, or as far on with more dollars.
    /// </summary>
    public static bool IsAhead(SaveStanding local, SaveStanding other, bool socialConnection) =>
        other.SaveTime != DateTime.MinValue
        && other.SaveTime != local.SaveTime
        && (socialConnection || other.Level > local.Level || (other.Level == local.Level && local.Dollars < other.Dollars));
}
