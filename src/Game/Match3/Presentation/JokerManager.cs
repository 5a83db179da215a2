using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Common;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Common;
using Ornica.Utility;

namespace Ornica.Match3;

/// <summary>
/// The joker meter: destroyed rockets and bombs send charge to it; at a full charge a small joker flies to a plain tile
/// and turns it into a magic ball. While the joker is out, the board holds still.
/// </summary>
public sealed partial class JokerManager : BoardSingleton<JokerManager>
{
    public static float MaxChargeAmount = 100.0f;

    public const float ChargeLandDelay = 1f;
    public const float FillTime = 0.75f;
    public const float JokerDelay = 1f;
    public const float JokerFlightTime = 1f;
    public const float JokerLandDelay = 0.9f;
    public const float ReturnDelay = 0.1f;

    // The flights' control points wander this far, in world units, beside the start and around the canvas's middle line.
    public const float ControlSpreadX = 2f;
    public const float ControlSpreadY = 1.25f;

    private int _chargePercentageRockets;
    private int _chargePercentageBombWin;
    private int _chargePercentageBombWinBig;
    private int _chargePercentageBombWinMega;
    private int _currentChargePercent;
    private Routine? _fillRoutine;

    /// <summary>Set from the moment the charge is full until the magic ball lies on the board.</summary>
    public bool isJokerActive;

    public Node? canvas;
    public Image? jokerImage;
    public Image? fillerImage;
    public Image? backgroundImage;

    /// <summary>The lock over the joker's face while nothing charges the meter, as on a locked power-up.</summary>
    public Node? lockMark;
    public Node? chargePrefab;
    public Node? smallJokerPrefab;
    public Transform? chargeAnimationDestination;
    public Animator? jokerAnimator;

    public static new JokerManager? Instance => HasInstance ? BoardSingleton<JokerManager>.Instance : null;

    public static bool IsJokerActive => Instance?.isJokerActive ?? false;

    /// <summary>The joker meter of this scene, made on first use.</summary>
    public static JokerManager Current => BoardSingleton<JokerManager>.Instance;

    public int Charge => _currentChargePercent;

    public bool IsFilling => _fillRoutine != null;

    /// <summary>How much each booster kind charges; all zero locks the meter: a lock over the joker, the gauge greyed.</summary>
    public void Init(int rocketCharge, int bombWinCharge, int bombWinBigCharge, int bombWinMegaCharge)
    {
        (_chargePercentageRockets, _chargePercentageBombWin, _chargePercentageBombWinBig, _chargePercentageBombWinMega) =
            (rocketCharge, bombWinCharge, bombWinBigCharge, bombWinMegaCharge);
        var enabled = rocketCharge + bombWinCharge + bombWinBigCharge + bombWinMegaCharge > 0;
        // The plate keeps the HUD's own colours; the lock says the meter is not in play yet.
        foreach (var image in new[] { jokerImage, fillerImage })
        {
            if (image != null)
            {
                image.Grey = !enabled;
            }
        }

        lockMark?.SetActive(!enabled);

        if (jokerAnimator != null)
        {
            jokerAnimator.Enabled = false;
        }
    }

    /// <summary>A destroyed booster: its charge flies to the meter and lands a second later.</summary>
    public void ReportBonusDestructionToJoker(BoosterType type, int modifier, Vector3 startPos)
    {
        if (Group(type) is not { } group || modifier * group.Charge <= 0)
        {
            return;
        }

        var end = chargeAnimationDestination?.Position ?? startPos;
        CurveFlyChargeParticles(end, startPos, group.Particles, () => OnChargeAnimationFinished(type, modifier));
    }

    public bool ShouldBeAnimated(BoosterType type, int modifier) => Group(type) is { } group && modifier * group.Charge > 0;

    public void OnChargeAnimationFinished(BoosterType type, int modifier)
    {
        _currentChargePercent += modifier * (Group(type)?.Charge ?? 0);
        Log.Info("<color=red>Текущий заряд = </color>" + _currentChargePercent);
        Match3AudioManager.Instance.PlayMechanicSound(Match3SoundType.JokerProgress);
        CheckChargeStatus();
    }

    public void CheckChargeStatus()
    {
        if (_fillRoutine != null)
        {
            return;
        }

        if (fillerImage != null)
        {
            _fillRoutine = StartRoutine(LerpFillAmount(fillerImage, fillerImage.FillAmount, _currentChargePercent / MaxChargeAmount, FillTime));
        }

        if (_currentChargePercent < MaxChargeAmount)
        {
            return;
        }

        isJokerActive = true;
        Match3AudioManager.Instance.PlaySound(Match3SoundType.JokerFly);
        StartRoutine(InvokeWithDelay(ActivateJoker, JokerDelay));
        _currentChargePercent -= (int)MaxChargeAmount;
    }

    /// <summary>The full meter's joker: a plain tile of the visible area becomes a magic ball.</summary>
    public void ActivateJoker()
    {
        var tiles = MapAnalyst.Current.FindNonEmptyCellWithEntityInActiveViewArea(false)
            .Where(c => c.GetActiveEntity(false)?.Type == Enumerations.EntityType.Tile)
            .ToList();
        var director = LevelProgressDirector.Instance;
        var bonus = director?.FlowLevel?.EditorPalette.FirstOrDefault(e => e?.Booster == BoosterType.MagicBall) ?? director?.MagicBallBonus;
        if (tiles.Count == 0 || bonus == null)
        {
            // Nothing to turn or nothing to turn it into: the charge is spent and the board moves on.
            isJokerActive = false;
            HeavyClean();
            return;
        }

        var target = tiles[RandomForGameLogic.Range(0, tiles.Count)];
        target.SetHold(true);
        Match3AudioManager.Instance.PlaySound(Match3SoundType.JokerComplete);
        var start = chargeAnimationDestination?.Position ?? target.Transform.Position;
        CurveFlySmallJoker(target.Transform.Position, start, 1, () =>
        {
            Match3AudioManager.Instance.PlaySound(Match3SoundType.MagicBallLand);
            director?.MovesEndedController?._movesPresenter?.PresentBonus(bonus, target);
            CheckChargeStatus();
            isJokerActive = false;
            HeavyClean();
        });
    }

    /// <summary>Releases every held cell of the visible area, not only the joker's target.</summary>
    public void HeavyClean()
    {
        foreach (var cell in MapAnalyst.Current.FindNonEmptyCellsInActiveViewArea(false).Where(c => c.IsHold))
        {
            cell.SetHold(false);
        }
    }

    private (int Charge, int Particles)? Group(BoosterType type) => type switch
    {
        BoosterType.RocketHorizontal or BoosterType.RocketVertical or BoosterType.RocketAny => (_chargePercentageRockets, 1),
        BoosterType.BombAny or BoosterType.BombWin => (_chargePercentageBombWin, 2),
        BoosterType.BombWinBig => (_chargePercentageBombWinBig, 3),
        BoosterType.BombWinMega => (_chargePercentageBombWinMega, 4),
        _ => null,
    };
}
