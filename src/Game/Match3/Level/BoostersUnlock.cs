using Glimmerdale.Game.Core;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Match3;

/// <summary>The level at which each power-up opens, for split-test groups A and B; the lobby shows the same table.</summary>
public static class BoostersUnlock
{
    private static readonly (BoostersType Type, int A, int B)[] Levels =
    [
        (BoostersType.Marker, 9, 7),
        (BoostersType.Glove, 13, 14),
        (BoostersType.TwoRockets, 15, 10),
        (BoostersType.TwoDynamites, 18, 21),
        (BoostersType.Joker, 21, 17),
        (BoostersType.Stick, 23, 20),
        (BoostersType.Safe, 30, 38),
    ];

    public static BoostersInfo Table { get; } = Build();

    /// <summary>The power-up that opens on this level of the group's list; a player outside both groups plays list A.</summary>
    public static bool TryGetOpenedOn(SplitTestGroupType group, int level, out BoostersType type)
    {
        var table = group == SplitTestGroupType.B ? Table.boostersInfoDictionaryB : Table.boostersInfoDictionaryA;
        foreach (var (booster, opensOn) in table)
        {
            if (opensOn == level)
            {
                type = booster;
                return true;
            }
        }

        type = default;
        return false;
    }

    /// <summary>
    /// A power-up can be used once the player has some, was granted it (<paramref name="cheat"/>), or has reached its
    /// level in the group's list. A type the table lacks opens at every level.
    /// </summary>
    public static bool IsUnlocked(BoostersType type, int amount, bool cheat) =>
        amount > 0 || cheat || (PlayerModel.Instance?.level ?? 0) >= Table.GetBoostersEnableLevel(type);

    private static BoostersInfo Build()
    {
        // Filled like an authored table: the lookup of a level's power-up reads the stored lists, not the map.
        var info = new BoostersInfo();
        foreach (var (type, a, b) in Levels)
        {
            info.boostersInfoDictionaryA.keys.Add(type);
            info.boostersInfoDictionaryA.values.Add(a);
            info.boostersInfoDictionaryB.keys.Add(type);
            info.boostersInfoDictionaryB.values.Add(b);
        }

        info.boostersInfoDictionaryA.OnAfterDeserialize();
        info.boostersInfoDictionaryB.OnAfterDeserialize();
        return info;
    }
}
