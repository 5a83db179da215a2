using Ornica.Common;

namespace Ornica.Match3;

/// <summary>The in-match score: matches and boosters report what they destroyed, priced by kind.</summary>
public sealed class InmatchScoreManager : BoardSingleton<InmatchScoreManager>
{
    private static readonly Dictionary<Enumerations.ScoreMatchType, int> Prices = new()
    {
        [Enumerations.ScoreMatchType.Match3] = 20,
        [Enumerations.ScoreMatchType.Match4] = 20,
        [Enumerations.ScoreMatchType.Match5] = 20,
        [Enumerations.ScoreMatchType.Match6] = 20,
        [Enumerations.ScoreMatchType.Match7] = 20,
        [Enumerations.ScoreMatchType.CheapBooster] = 30,
        [Enumerations.ScoreMatchType.ExpensiveBooster] = 40,
        [Enumerations.ScoreMatchType.BoosterUmbrella] = 20,
    };

    public bool IsActive = true;
    public bool IsWinSequence;

    public static new InmatchScoreManager? Instance => HasInstance ? BoardSingleton<InmatchScoreManager>.Instance : null;

    public int Score { get; private set; }

    /// <summary>The score keeper of this scene, made on first use.</summary>
    public static InmatchScoreManager Current => BoardSingleton<InmatchScoreManager>.Instance;

    /// <summary>A new attempt starts from nothing; time levels keep no score.</summary>
    public void Init()
    {
        Score = 0;
        IsWinSequence = false;
        IsActive = GameTypeController.Instance.ScoreShouldBeActive();
    }

    public void ReportDestruction(int amount, Enumerations.ScoreMatchType matchType)
    {
        if (!IsActive)
        {
            return;
        }

        var points = amount * Prices.GetValueOrDefault(matchType);
        if (IsWinSequence)
        {
            points /= 2;
        }

        if (points > 0)
        {
            Score += points;
        }
    }
}
