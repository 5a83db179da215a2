using Glimmerdale.Game.Core;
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

    private static BoostersInfo Build()
    {
        var info = new BoostersInfo();
        foreach (var (type, a, b) in Levels)
        {
            info.boostersInfoDictionaryA.Add(type, a);
            info.boostersInfoDictionaryB.Add(type, b);
        }

        return info;
    }
}
