using System.Collections;
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Ornica.Match3.UI;

/// <summary>
/// The in-match score as a bar with three crown marks: the score keeper hands it each new score and fill, the fill
/// slides there, and each crown mark lights once, with a punch, as the score passes it.
/// </summary>
public sealed class ScoreUIController : Component
{
    /// <summary>Where the three crowns sit on the bar.</summary>
    public static readonly float[] CrownMarks = [0.33f, 0.66f, 0.93f];

    /// <summary>How long the fill slides to a new score.</summary>
    public const float FillSeconds = 0.5f;

    public static readonly Vector3 DigitPunch = new(1.05f, 1.05f, 0f);
    public const float DigitPunchTime = 0.3f;

    public Material? _normal;
    public Material? _disabled;
    public Image? _flaskBG;
    public Image? _flaskFront;
    public Image? _flaskBar;
    public Image? _flaskSlider;
    public Image? _feather;
    public Node? _firstCrownOn;
    public Node? _firstCrownOff;
    public Node? _secondCrownOn;
    public Node? _secondCrownOff;
    public Node? _thirdCrownOn;
    public Node? _thirdCrownOff;

    /// <summary>The fill, 0 to 1; the bar's picture follows it.</summary>
    public Slider? _slider;
    public Vector3 _punchValue = new(2, 2, 0);
    public float _punchTime = 0.5f;

    private static Tween? _tweener;

    private int _lastValue;
    private Routine? _countUpRoutine;
    private Routine? _fillRoutine;
    private bool _firstCrownReached;
    private bool _secondCrownReached;
    private bool _thirdCrownReached;

    static ScoreUIController() => StaticState.Register(() => _tweener = null);

    /// <summary>The score the bar last took.</summary>
    public int LastValue => _lastValue;

    public float Fill => _slider?.Value ?? 0f;

    public bool IsCrownReached(int index) => index switch
    {
        0 => _firstCrownReached,
        1 => _secondCrownReached,
        _ => _thirdCrownReached,
    };

    public override void OnCreated()
    {
        if (_slider != null)
        {
            _slider.Interactable = false;
            _slider.OnValueChanged.AddListener(ShowFill);
            ShowFill(_slider.Value);
        }

        InmatchScoreManager.Current.ScoreUi = this;
    }

    public override void OnStart()
    {
        if (!FloatingText.IsPresentOnScene)
        {
            var texts = Node.CreateUI(nameof(FloatingText), Node);
            texts.Layer = Node.Layer;
            texts.AddComponent<FloatingText>();
        }
    }

    public void SetScoreAndSlider(int score, float fillAmount)
    {
        StopRoutine(_countUpRoutine);
        StopRoutine(_fillRoutine);
        _countUpRoutine = null;
        _fillRoutine = _slider == null ? null : StartRoutine(LerpSliderFillAmount(_slider, fillAmount, FillSeconds));
        _lastValue = score;
    }

    public void FirstCrownReached() => Reach(ref _firstCrownReached, _firstCrownOn, _firstCrownOff);

    public void SecondCrownReached()
    {
        FirstCrownReached();
        Reach(ref _secondCrownReached, _secondCrownOn, _secondCrownOff);
    }

    public void ThirdCrownReached()
    {
        SecondCrownReached();
        Reach(ref _thirdCrownReached, _thirdCrownOn, _thirdCrownOff);
    }

    /// <summary>Every mark unlit and the bar empty; a mark once reached is not lit again.</summary>
    public void ResetUI()
    {
        foreach (var (on, off) in new[] { (_firstCrownOn, _firstCrownOff), (_secondCrownOn, _secondCrownOff), (_thirdCrownOn, _thirdCrownOff) })
        {
            on?.SetActive(false);
            off?.SetActive(true);
        }

        _slider?.Value = 0;
    }

    /// <summary>A bar that counts nothing wears its greyed-out look.</summary>
    public void SetActive(bool active)
    {
        var grey = active ? _normal?.Grey ?? false : _disabled?.Grey ?? true;
        foreach (var image in new[] { _flaskBG, _flaskFront, _flaskBar, _flaskSlider, _feather })
        {
            image?.Grey = grey;
        }
    }

    /// <summary>Slides the slider from where it stands to its new value over the given time.</summary>
    public static IEnumerator LerpSliderFillAmount(Slider target, float finalValue, float totalTime)
    {
        var start = target.Value;
        var elapsed = 0f;
        while (elapsed < totalTime)
        {
            elapsed += Time.DeltaTime;
            target.Value = start + ((finalValue - start) * Math.Clamp(elapsed / totalTime, 0f, 1f));
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Counts a number label from one value to another, the label giving a little punch as it starts.</summary>
    public static IEnumerator LerpTextDigitValue(Label target, int startValue, int finalValue, float totalTime)
    {
        _tweener?.Kill();
        _tweener = target.Transform.PunchScale(DigitPunch, DigitPunchTime, vibrato: 1, elasticity: 1).SetOwner(target)
            .OnComplete(() => target.Transform.LocalScale = Vector3.One);
        var elapsed = 0f;
        while (elapsed < totalTime)
        {
            elapsed += Time.DeltaTime;
            var shown = (int)(startValue + ((finalValue - startValue) * Math.Clamp(elapsed / totalTime, 0f, 1f)));
            target.Text = shown.ToString(CultureInfo.InvariantCulture);
            yield return Wait.EndOfFrame;
        }
    }

    private void ShowFill(float value)
    {
        _flaskBar?.FillAmount = value;
    }

    private void Reach(ref bool reached, Node? on, Node? off)
    {
        if (reached)
        {
            return;
        }

        on?.SetActive(true);
        off?.SetActive(false);
        reached = true;
        on?.Transform.PunchScale(_punchValue, _punchTime, vibrato: 1, elasticity: 1).SetOwner(this);
    }
}
