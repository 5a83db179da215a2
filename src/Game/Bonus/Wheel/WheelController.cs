/*
 * Runs a prize wheel whose result is drawn before it moves. Show resets the state, works out the
 * sector angle and fills in the prize pictures, so it must come before StartSpin. StartSpin draws
 * a sector by weight and turns it into a target angle, and the Spin routine rotates the wheel
 * there while the lights blink. OnEndWheelSpin then animates a copy of the prize and, after a
 * delay, cleans up and reports the prize through EndSpinWheell. isSpinning stays true after
 * landing until the next Show, which limits each showing to one spin.
 */
using System.Collections;
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Bonus.Wheel;

/// <summary>The kinds of prize a wheel's sectors were drawn for.</summary>
public enum WheelFortunePrize
{
    Life = 0,
    OneMoves = 1,
    TwoMoves = 2,
    Cristal = 3,
    TenCoins = 4,
    TwentyCoins = 5,
    Boomerang = 6,
    MagicBall = 7,
}

/// <summary>One sector of the wheel: its prize, its weight and the prize's picture on the wheel.</summary>
public sealed class WheelFortunePrizes
{
    public CurrencyInfo m_prizeType = new();
    /// <summary>
    /// A relative weight, not a percentage: sectors weighted 1 and 3 win one and three draws out of
    /// four. A negative weight counts as 0.
    /// </summary>
    public int m_chanse;
    public Node? m_prizeGO;

    public CurrencyInfo PrizeType => m_prizeType;

    public int Chanse => m_chanse;

    public Node? PrizeGO => m_prizeGO;
}

/// <summary>A pair of lights that blink in turn as the wheel goes round.</summary>
public sealed class WheelLightController : Component
{
    public Node m_light1 = null!;
    public Node m_light2 = null!;

    /// <summary>
    /// The first light takes the second's state and the second becomes the opposite of that. One
    /// call therefore leaves exactly one lit, even if both began on or both off.
    /// </summary>
    public void SwichLight()
    {
        m_light1.SetActive(m_light2.ActiveSelf);
        m_light2.SetActive(!m_light1.ActiveSelf);
    }
}

/// <summary>
/// The wheel of fortune: one spin a showing, decided by weight before the wheel moves, which then turns on one of its
/// curves to stop on the prize's sector, blinking its lights, lifts the prize out and reports it.
/// </summary>
public sealed class WheelController : BaseUIController
{
    public const string ANIM_RESTART = "Restart";
    public const int CIRCLE_DEGREESE = 360;

    public Action<CurrencyInfo>? EndSpinWheell;
    public float SwitchLightAngleStep = 2;
    /// <summary>
    /// Serves both as the spin's seconds and as its number of full turns, so 3 means three turns in
    /// three seconds.
    /// </summary>
    public int SpinTime = 3;
    public float m_PrizeAnimTime = 2;

    // The lower and the upper (exclusive) bound of the landing offset inside a sector, under each other's names.
    public int m_angleErrorMax = 5;
    /// <summary>
    /// With 5 and 35 the offset is 5 to 34 degrees, which fits the 45 degrees of an eight-sector
    /// wheel. Keep this bound within the sector width, or the wheel can stop on a neighbour of the
    /// drawn prize.
    /// </summary>
    public int m_angleErroreMin = 35;

    public WheelLightController? m_LightControllerWheel;
    public WheelLightController? m_LightControllerButton;
    public Node m_AnimPrizeContainer = null!;
    public Node? m_FX_Light;
    public Button m_buttonWheelSpin = null!;
    public Action? m_audioPlayer;
    public Transform m_wheel = null!;
    public WheelFortunePrizes[] m_Prizes = [];
    public List<Curve> m_animationCurves = [];

    private bool isSpinning;
    private float m_anglePerItem;
    private int m_itemNumber;
    private Node? _prizeCopy;
    private Animator? _prizeAnimator;
    private readonly System.Numerics.Vector3 m_defScale = System.Numerics.Vector3.One;

    public bool IsSpinning => isSpinning;

    public float AnglePerItem => m_anglePerItem;

    public int ItemNumber => m_itemNumber;

    /// <summary>Where the spin stops; set when it starts.</summary>
    public float TargetAngle { get; private set; }

    public GameRandom Random { get; set; } = GameRandom.Shared;

    public override void Show()
    {
        _prizeAnimator = m_AnimPrizeContainer.GetComponent<Animator>();
        isSpinning = false;
        // This is whole-number division: 8 sectors give 45, and the angle is exact only for counts
        // that divide 360.
        m_anglePerItem = m_Prizes.Length == 0 ? 0 : CIRCLE_DEGREESE / m_Prizes.Length;
        m_buttonWheelSpin.Interactable = true;
        foreach (var prize in m_Prizes)
        {
            if (prize.PrizeGO is not { } node)
            {
                continue;
            }

            if (node.GetComponent<Image>() is { } image)
            {
                image.Sprite = prize.PrizeType.Icon;
            }

            if (node.GetComponentInChildren<Label>(true) is { } label)
            {
                // A count of 1 or less shows no number, only the picture.
                label.Text = prize.PrizeType.Count > 1 ? "+" + prize.PrizeType.Count.ToString(CultureInfo.InvariantCulture) : "";
            }
        }

        base.Show();
    }

    /// <summary>The prize's sector by weight; logged.</summary>
    public int InitChance()
    {
        // With no prizes, or with all weights 0, this gives 0; OnEndWheelSpin checks for the empty
        // wheel before it indexes.
        var number = WeightedDraw.Pick([.. m_Prizes.Select(prize => prize.Chanse)], Random);
        Log.Info("numPrise: " + number.ToString(CultureInfo.InvariantCulture));
        return number;
    }

    public void StartSpin()
    {
        if (isSpinning)
        {
            return;
        }

        var turns = SpinTime;
        m_itemNumber = InitChance();
        var error = Random.Range(m_angleErrorMax, m_angleErroreMin);
        // An absolute angle. For 8 sectors, sector 2, 3 turns and an offset of 10, it is 90 + 1080
        // + 10 = 1180, which is 100 after full turns and so inside sector 2's 90 to 135.
        TargetAngle = (m_anglePerItem * m_itemNumber) + (turns * CIRCLE_DEGREESE) + error;
        StartRoutine(Spin(turns, TargetAngle));
    }

    private IEnumerator Spin(float duration, float target)
    {
        isSpinning = true;
        m_buttonWheelSpin.Interactable = false;
        var start = m_wheel.LocalRotationZ;
        // Taking off the starting angle makes the wheel end on the target wherever it stood
        // before.
        var remaining = target - start;
        var curve = m_animationCurves.Count == 0 ? null : m_animationCurves[Random.Range(0, m_animationCurves.Count)];
        var elapsed = 0f;
        var lastSwitch = 0f;
        while (elapsed < duration)
        {
            // The curve maps elapsed share to turned share; without curves the wheel turns at an
            // even speed.
            var turned = remaining * (curve?.Evaluate(elapsed / duration) ?? (elapsed / duration));
            m_wheel.LocalRotationZ = start + turned;
            elapsed += Time.DeltaTime;
            // Switches at most once a frame, so a fast wheel that covers more than the step in one
            // frame still blinks once.
            if (turned > lastSwitch + SwitchLightAngleStep)
            {
                m_LightControllerWheel?.SwichLight();
                m_LightControllerButton?.SwichLight();
                lastSwitch = turned;
            }

            yield return Wait.EndOfFrame;
        }

        // The last frame of the loop falls short of the full time and a curve need not end at 1,
        // so the exact angle is set here.
        m_wheel.LocalRotationZ = start + remaining;
        OnEndWheelSpin();
    }

    private void OnEndWheelSpin()
    {
        var prize = m_Prizes.Length == 0 ? null : m_Prizes[m_itemNumber];
        Log.Info("Prize: " + (prize is null ? "" : prize.PrizeType.Type + " " + prize.PrizeType.Count.ToString(CultureInfo.InvariantCulture)));
        if (prize?.PrizeGO is { } sector)
        {
            // The copy is what moves with the animated container; the sector's own picture stays
            // on the wheel.
            _prizeCopy = Node.Instantiate(sector, m_AnimPrizeContainer);
            _prizeCopy.SetActive(true);
            _prizeCopy.Transform.Position = sector.Transform.Position;
            _prizeCopy.Transform.RotationZ = sector.Transform.RotationZ;
            if (m_FX_Light is not null)
            {
                m_FX_Light.Transform.Position = sector.Transform.Position;
            }
        }

        if (_prizeAnimator is not null)
        {
            _prizeAnimator.Enabled = true;
            _prizeAnimator.SetTrigger(ANIM_RESTART);
        }

        m_audioPlayer?.Invoke();
        After(m_PrizeAnimTime, () =>
        {
            // The animator is switched off before the container is reset below, so it cannot write
            // over the resting position, scale and rotation.
            if (_prizeAnimator is not null)
            {
                _prizeAnimator.Enabled = false;
            }

            if (_prizeCopy is not null)
            {
                _prizeCopy.SetActive(false);
                Node.Destroy(_prizeCopy);
                _prizeCopy = null;
            }

            m_AnimPrizeContainer.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            m_AnimPrizeContainer.Transform.LocalScale = m_defScale;
            m_AnimPrizeContainer.Transform.LocalRotationZ = 0;
            if (prize is not null)
            {
                // Comes last, so the handler finds the copy gone and the container back in place.
                // A wheel without prizes reports nothing.
                EndSpinWheell?.Invoke(prize.PrizeType);
            }
        });
    }
}
