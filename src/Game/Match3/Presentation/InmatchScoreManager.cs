using System.Globalization;
using System.Numerics;
using Glimmerdale.Game.Social.Crowns;
using Ornica.Common;
using Ornica.Common.Managers;
using Ornica.Match3.UI;

namespace Ornica.Match3;

/// <summary>
/// The in-match score: the board's matches and the booster and power-up runs report what they destroyed, each piece
/// priced by its kind; the score fills the crown bar and, once the level is saved, turns into crowns.
/// </summary>
public sealed class InmatchScoreManager : BoardSingleton<InmatchScoreManager>
{
    /// <summary>How long a "+N" rises over the bar.</summary>
    public const float PlusTextSeconds = 3f;

    private readonly Dictionary<Enumerations.ScoreMatchType, int> _combinationValue = [];
    private bool _isActive;
    private int _currentScore;
    private Level? _data;
    private float _fillAmount;
    private ScoreUIController? _scoreUi;

    /// <summary>While the victory runs, everything the board still destroys is worth half.</summary>
    public bool WinSequence;

    public static new InmatchScoreManager? Instance => HasInstance ? BoardSingleton<InmatchScoreManager>.Instance : null;

    /// <summary>The score keeper of this scene, made on first use.</summary>
    public static InmatchScoreManager Current => BoardSingleton<InmatchScoreManager>.Instance;

    public int Score => _currentScore;

    public bool IsActive => _isActive;

    /// <summary>The bar's target fill after the last scoring report.</summary>
    public float FillAmount => _fillAmount;

    /// <summary>The points one destroyed piece of each kind is worth.</summary>
    public IReadOnlyDictionary<Enumerations.ScoreMatchType, int> Points => _combinationValue;

    /// <summary>The bar the score shows on; the level screen's bar hands itself in.</summary>
    public ScoreUIController? ScoreUi
    {
        get => _scoreUi;
        set => _scoreUi = value;
    }

    public int GetCurrentScore() => _currentScore;

    /// <summary>The crowns the score has reached so far: a crown lights once the score is past its mark.</summary>
    public int Crowns => _data is not { } level ? 0
        : _currentScore > level.ThirdCrownScore ? 3
        : _currentScore > level.SecondCrownScore ? 2
        : _currentScore > level.FirstCrownScore ? 1
        : 0;

    /// <summary>A new attempt starts from nothing and counts nothing until its opening show is over.</summary>
    public void Init()
    {
        WinSequence = false;
        _currentScore = 0;
        _fillAmount = 0;
        _combinationValue.Clear();
        _combinationValue[Enumerations.ScoreMatchType.Match3] = 10;
        _combinationValue[Enumerations.ScoreMatchType.Match4] = 15;
        _combinationValue[Enumerations.ScoreMatchType.Match5] = 20;
        _combinationValue[Enumerations.ScoreMatchType.Match6] = 25;
        _combinationValue[Enumerations.ScoreMatchType.Match7] = 30;
        _combinationValue[Enumerations.ScoreMatchType.CheapBooster] = 30;
        _combinationValue[Enumerations.ScoreMatchType.ExpensiveBooster] = 40;
        _combinationValue[Enumerations.ScoreMatchType.CheapCombination] = 20;
        _combinationValue[Enumerations.ScoreMatchType.MediumCombination] = 25;
        _combinationValue[Enumerations.ScoreMatchType.ExpensiveCombination] = 15;
        _combinationValue[Enumerations.ScoreMatchType.RocketBombCombination] = 10;
        _combinationValue[Enumerations.ScoreMatchType.BoosterBomerang] = 50;
        _combinationValue[Enumerations.ScoreMatchType.BoosterPointer] = 20;
        _combinationValue[Enumerations.ScoreMatchType.BoosterSpear] = 20;
        _combinationValue[Enumerations.ScoreMatchType.BoosterUmbrella] = 20;
        _combinationValue[Enumerations.ScoreMatchType.BoosterHoop] = 20;
        _data = LevelProgressDirector.Instance?.FlowLevel;
        _isActive = false;
        LevelProgressDirector.StartAnimationsComplete -= OnStartAnimationsComplete;
        LevelProgressDirector.StartAnimationsComplete += OnStartAnimationsComplete;
    }

    public void SetActive(bool value) => _isActive = value;

    public void ReportDestruction(int amount, Enumerations.ScoreMatchType matchType)
    {
        if (!_isActive)
        {
            return;
        }

        var points = amount * _combinationValue.GetValueOrDefault(matchType);
        if (WinSequence)
        {
            points /= 2;
        }

        if (points <= 0)
        {
            return;
        }

        _currentScore += points;
        if (_scoreUi is { } bar && bar.IsAlive)
        {
            var texts = FloatingText.Instance;
            var at = texts.Transform.InverseTransformPoint(bar.Transform.Position);
            texts.CreateText("+" + points.ToString(CultureInfo.InvariantCulture), new Vector2(at.X, at.Y), PlusTextSeconds);
        }

        if (_data is not { } level)
        {
            return;
        }

        if (level.FirstCrownScore <= 0)
        {
            level.FirstCrownScore = LevelCrownsProvider.DefaultFirstCrownScore;
        }

        _fillAmount = FillFor(_currentScore, level.FirstCrownScore, level.SecondCrownScore, level.ThirdCrownScore);
        if (_scoreUi is { } ui && ui.IsAlive)
        {
            switch (Crowns)
            {
                case 3:
                    ui.ThirdCrownReached();
                    break;
                case 2:
                    ui.SecondCrownReached();
                    break;
                case 1:
                    ui.FirstCrownReached();
                    break;
            }

            ui.SetScoreAndSlider(_currentScore, _fillAmount);
        }
    }

    /// <summary>
    /// The bar's fill for a score: straight from empty to the first crown's mark at its threshold, on to the second's,
    /// then to the third's at 0.93; full only past the third threshold.
    /// </summary>
    public static float FillFor(int score, int first, int second, int third)
    {
        var marks = ScoreUIController.CrownMarks;
        if (score <= first)
        {
            return score * marks[0] / first;
        }

        if (score <= second)
        {
            return ((float)(score - first) / (second - first) * marks[0]) + marks[0];
        }

        if (score <= third)
        {
            return ((float)(score - second) / (third - second) * (marks[2] - marks[1])) + marks[1];
        }

        return 1f;
    }

    /// <summary>Hands the final score to the crowns; counting ends here.</summary>
    public void SaveScore(int additionalScore)
    {
        _currentScore += additionalScore;
        var director = LevelProgressDirector.Instance;
        CrownProgressManager.Instance.UpdateScore((int)(director?.LevelNumber ?? 0), _currentScore);
        _isActive = false;
    }

    public override void OnDestroyed()
    {
        LevelProgressDirector.StartAnimationsComplete -= OnStartAnimationsComplete;
        base.OnDestroyed();
    }

    // A level against the clock keeps no score: its bar stays greyed out.
    private void OnStartAnimationsComplete()
    {
        var counts = GameTypeController.Instance.ScoreShouldBeActive();
        SetActive(counts);
        if (_scoreUi is { } bar && bar.IsAlive)
        {
            bar.SetActive(counts);
        }
    }
}
