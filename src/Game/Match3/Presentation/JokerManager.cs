using System.Numerics;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The joker meter: boosters charge it; while the flying joker is out, the board holds still.</summary>
public sealed class JokerManager : BoardSingleton<JokerManager>
{
    public bool isJokerActive;

    public static new JokerManager? Instance => HasInstance ? BoardSingleton<JokerManager>.Instance : null;

    public static bool IsJokerActive => Instance?.isJokerActive ?? false;

    public int Charge { get; private set; }

    public void ReportBonusDestructionToJoker(BoosterType type, int modifier, Vector3 startPos)
    {
        var level = LevelProgressDirector.Instance?.FlowLevel;
        if (level == null)
        {
            return;
        }

        var percentage = type switch
        {
            BoosterType.RocketHorizontal or BoosterType.RocketVertical or BoosterType.RocketAny => level.ChargePercentageRockets,
            BoosterType.BombAny or BoosterType.BombWin => level.ChargePercentageBombWin,
            BoosterType.BombWinBig => level.ChargePercentageBombWinBig,
            BoosterType.BombWinMega => level.ChargePercentageBombWinMega,
            _ => 0,
        };
        if (modifier * percentage > 0)
        {
            Charge += modifier * percentage;
        }
    }
}
