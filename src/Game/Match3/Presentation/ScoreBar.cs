using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Social.Crowns;

namespace Ornica.Match3.UI;

/// <summary>The in-match score as a bar with three crowns, each lit once the score reaches its threshold.</summary>
public sealed class ScoreBar : Component
{
    public static readonly float[] CrownMarks = [0.33f, 0.66f, 0.93f];

    public Image? Fill;
    public Node?[] LitCrowns = [null, null, null];

    private int _shown = -1;

    public override void OnUpdate()
    {
        var score = InmatchScoreManager.Instance?.Score ?? 0;
        if (score == _shown || LevelProgressDirector.Instance?.BaseLevel is not { } level)
        {
            return;
        }

        _shown = score;
        var (first, second, third) = Thresholds(level);
        if (Fill != null)
        {
            Fill.FillAmount = Math.Clamp(Share(score, first, second, third), 0f, 1f);
        }

        int[] marks = [first, second, third];
        for (var i = 0; i < LitCrowns.Length; i++)
        {
            LitCrowns[i]?.SetActive(score >= marks[i]);
        }
    }

    public static (int First, int Second, int Third) Thresholds(Level level) =>
        level.FirstCrownScore == 0
            ? (LevelCrownsProvider.DefaultFirstCrownScore, LevelCrownsProvider.DefaultSecondCrownScore, LevelCrownsProvider.DefaultThirdCrownScore)
            : (level.FirstCrownScore, level.SecondCrownScore, level.ThirdCrownScore);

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
}
