using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Core;

/// <summary>A map from booster to the level at which it unlocks.</summary>
public class BoostersInfoDitionary : SerializableDictionary<BoostersType, int>;

/// <summary>The booster unlock levels of the two split-test groups.</summary>
public class BoostersInfo
{
    public BoostersInfoDitionary boostersInfoDictionaryA = new();
    public BoostersInfoDitionary boostersInfoDictionaryB = new();

    public int GetBoostersEnableLevel(BoostersType type)
    {
        if (Table.TryGetValue(type, out var level))
        {
            return level;
        }

        Log.Info("Can`t get booster " + type + "  enable level ---");
        return -1;
    }

    /// <summary>The booster that unlocks at the level, first in authored order; <see cref="BoostersType.Time"/> when none does.</summary>
    public BoostersType GetCurrentLevelBooster(int level)
    {
        var table = Table;
        for (var i = 0; i < Math.Min(table.keys.Count, table.values.Count); i++)
        {
            if (table.values[i] == level)
            {
                return table.keys[i];
            }
        }

        return BoostersType.Time;
    }

    private BoostersInfoDitionary Table =>
        PlayerModel.Instance?.UserGroupType == SplitTestGroupType.B ? boostersInfoDictionaryB : boostersInfoDictionaryA;
}
