using System.Numerics;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The joker meter: boosters charge it; while the flying joker is out, the board holds still.</summary>
public sealed class JokerManager : BoardSingleton<JokerManager>
{
    public bool isJokerActive;

    public static new JokerManager? Instance => HasInstance ? BoardSingleton<JokerManager>.Instance : null;

    public static bool IsJokerActive => Instance?.isJokerActive ?? false;

    private int _rockets;
    private int _bombWin;
    private int _bombWinBig;
    private int _bombWinMega;

    public int Charge { get; private set; }

    /// <summary>The joker meter of this scene, made on first use.</summary>
    public static JokerManager Current => BoardSingleton<JokerManager>.Instance;

    /// <summary>Sets how much each booster kind charges the meter; all zero stops the charging.</summary>
    public void Init(int rockets, int bombWin, int bombWinBig, int bombWinMega) =>
        (_rockets, _bombWin, _bombWinBig, _bombWinMega) = (rockets, bombWin, bombWinBig, bombWinMega);

    public void ReportBonusDestructionToJoker(BoosterType type, int modifier, Vector3 startPos)
    {
        var percentage = type switch
        {
            BoosterType.RocketHorizontal or BoosterType.RocketVertical or BoosterType.RocketAny => _rockets,
            BoosterType.BombAny or BoosterType.BombWin => _bombWin,
            BoosterType.BombWinBig => _bombWinBig,
            BoosterType.BombWinMega => _bombWinMega,
            _ => 0,
        };
        if (modifier * percentage > 0)
        {
            Charge += modifier * percentage;
        }
    }
}
