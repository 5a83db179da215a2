using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Match3.UI;

/// <summary>
/// The in-match score as a bar with three crown marks: the score keeper hands it each new score and fill, the fill
/// slides there, and each crown mark lights once, with a punch, as the score passes it.
/// </summary>
public sealed class ScoreBar : Component
{
    public static readonly float[] CrownMarks = [0.33f, 0.66f, 0.93f];

    /// <summary>How long the fill slides to a new score.</summary>
    public const float FillSeconds = 0.5f;

    public Image? Fill;
    public Node?[] LitCrowns = [null, null, null];
    public Vector3 _punchValue = new(2, 2, 0);
    public float _punchTime = 0.5f;

    private readonly bool[] _reached = new bool[3];
    private Routine? _fillRoutine;
    private int _lastValue;

    /// <summary>The score the bar last took.</summary>
    public int LastValue => _lastValue;

    public bool IsCrownReached(int index) => _reached[index];

    public override void OnCreated() => InmatchScoreManager.Current.ScoreUi = this;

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
        StopRoutine(_fillRoutine);
        _fillRoutine = Fill == null ? null : StartRoutine(LerpSliderFillAmount(Fill, fillAmount, FillSeconds));
        _lastValue = score;
    }

    public void FirstCrownReached() => Reach(0);

    public void SecondCrownReached()
    {
        FirstCrownReached();
        Reach(1);
    }

    public void ThirdCrownReached()
    {
        SecondCrownReached();
        Reach(2);
    }

    /// <summary>Every mark unlit and the bar empty; a mark once reached is not punched again.</summary>
    public void ResetUI()
    {
        foreach (var lit in LitCrowns)
        {
            lit?.SetActive(false);
        }

        if (Fill != null)
        {
            Fill.FillAmount = 0;
        }
    }

    /// <summary>A bar that counts nothing is greyed out.</summary>
    public void SetActive(bool active)
    {
        foreach (var image in Node.GetComponentsInChildren<Image>(true))
        {
            image.Grey = !active;
        }
    }

    /// <summary>Slides the fill from where it stands to its new value over the given time.</summary>
    public static System.Collections.IEnumerator LerpSliderFillAmount(Image target, float finalValue, float totalTime)
    {
        var start = target.FillAmount;
        var elapsed = 0f;
        while (elapsed < totalTime)
        {
            elapsed += Time.DeltaTime;
            target.FillAmount = start + ((finalValue - start) * Math.Clamp(elapsed / totalTime, 0f, 1f));
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>The bar's fill: each crown's threshold sits at its mark, and the bar runs straight between marks.</summary>
    public static float Share(int score, int first, int second, int third)
    {
        if (score <= first)
        {
            return first <= 0 ? CrownMarks[0] : CrownMarks[0] * score / first;
        }

        if (score <= second)
        {
            return CrownMarks[0] + ((CrownMarks[1] - CrownMarks[0]) * (score - first) / Math.Max(1, second - first));
        }

        if (score <= third)
        {
            return CrownMarks[1] + ((CrownMarks[2] - CrownMarks[1]) * (score - second) / Math.Max(1, third - second));
        }

        return 1f;
    }

    private void Reach(int index)
    {
        if (_reached[index])
        {
            return;
        }

        _reached[index] = true;
        if (LitCrowns[index] is { } lit)
        {
            lit.SetActive(true);
            lit.Transform.PunchScale(_punchValue, _punchTime, vibrato: 1, elasticity: 1);
        }
    }
}
