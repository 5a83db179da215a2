/*
 * Keeps the star choice of the rating window and animates its rewards. A star's event reaches
 * OnValueChanged, which enables the rate button, stores the star's index and repaints the row; the
 * mediator reads StarCount when the rate event arrives. MarkRewards shows the rewards as taken,
 * and FlyRewards sends a copy of each picture along _path.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Utility;

namespace Glimmerdale.Game.UI.Rate;

/// <summary>The rating window: five stars, the rate button, and the two rewards that fly off once the game was rated.</summary>
public class RateGamePopupView : ABasePopupView
{
    public const float FlyDuration = 0.5f;
    private const float FlightStagger = 0.1f;
    private const float FlyStartScale = 0.1f;
    private const float PopTime = 0.05f;
    /// <summary>
    /// PopTime and ShrinkTime add up to FlyDuration, 0.05 + 0.45 = 0.5, so the copy finishes
    /// shrinking as it reaches the end of its path. Change them together.
    /// </summary>
    private const float ShrinkTime = 0.45f;
    private const float ShrunkScale = 0.3f;

    public Button? rateButton;
    public Button? closeButton;
    public Sprite? yellowStarSprite;
    public Sprite? blueStarSprite;
    public Color yellowStartTextColor = Color.White;
    public Color blueStartTextColor = Color.White;
    public List<StarItem> starItemsList = [];
    public Node[] _rewardMarks = [];
    public Node[] _rewardAmounts = [];
    public Image[] _rewardImages = [];
    public Transform[] _path = [];
    public Node? _flyFxPrefab;

    private int _clickedStarIndex;

    public event Action? CloseClickedEvent;

    public event Action? RateClickedEvent;

    /// <summary>
    /// The index starts at zero, so this is at least 1; the fourth star has index 3 and gives 4.
    /// </summary>
    public int StarCount => _clickedStarIndex + 1;

    public override void Initialize()
    {
        base.Initialize();
        Listen(closeButton, () => CloseClickedEvent?.Invoke());
        Listen(rateButton, () => RateClickedEvent?.Invoke());
        foreach (var star in starItemsList)
        {
            star.OnValueChangedEvent += OnValueChanged;
        }

        _clickedStarIndex = 0;
    }

    public override void Dispose()
    {
        foreach (var star in starItemsList)
        {
            star.OnValueChangedEvent -= OnValueChanged;
        }

        base.Dispose();
    }

    public void OnValueChanged(StarItem link)
    {
        if (rateButton is not null)
        {
            rateButton.Interactable = true;
        }

        // IndexOf gives -1 for a star outside the list, which is raised to the first star.
        _clickedStarIndex = Math.Max(0, starItemsList.IndexOf(link));
        // Stars up to the chosen one are lit: index 2 lights three and leaves the rest blue.
        for (var i = 0; i < starItemsList.Count; i++)
        {
            Paint(starItemsList[i], i <= _clickedStarIndex);
        }
    }

    public void DeactivateAllStars()
    {
        foreach (var star in starItemsList)
        {
            Paint(star, false);
        }

        // The old index stays, so the button is locked until a new pick replaces it.
        if (rateButton is not null)
        {
            rateButton.Interactable = false;
        }
    }

    public void MarkRewards()
    {
        for (var i = 0; i < _rewardMarks.Length; i++)
        {
            _rewardMarks[i].SetActive(true);
            // The two arrays are matched by index, and a mark without an amount is allowed.
            if (i < _rewardAmounts.Length)
            {
                _rewardAmounts[i].SetActive(false);
            }
        }
    }

    public void FlyRewards()
    {
        for (var i = 0; i < _rewardImages.Length; i++)
        {
            FlyReward(_rewardImages[i], i * FlightStagger);
        }
    }

    // The copy flies outside the popup, so that it outlives the popup's closing.
    private void FlyReward(Image picture, float delay)
    {
        // The curve needs a start, a middle and an end point; with fewer, the reward is granted
        // without a flight.
        if (_path.Length < 3)
        {
            return;
        }

        var host = Node.Parent?.Parent ?? Node.Parent;
        var copy = Node.Instantiate(picture.Node, host);
        copy.Transform.Position = picture.Transform.Position;
        var image = copy.GetComponent<Image>()!;
        // Transparent at first, so a copy waiting for its turn can't be seen; the third waits 0.2
        // seconds.
        image.Color = Color.White with { A = 0f };
        copy.Transform.LocalScale = new Vector3(FlyStartScale);
        // Read now, as plain values, because the popup may be closed before the delayed callback
        // runs.
        var (start, middle, end) = (_path[0].Position, _path[1].Position, _path[2].Position);

        var flight = Tween.Sequence();
        flight.AppendInterval(delay);
        flight.AppendCallback(() =>
        {
            Bezier.CreateQuadraticBezier(copy.Transform, new Vector2(start.X, start.Y), new Vector2(end.X, end.Y), new Vector2(middle.X, middle.Y), FlyDuration, null)
                .Start(0f);
            if (_flyFxPrefab is not null)
            {
                Node.Instantiate(_flyFxPrefab, copy).SetActive(true);
            }
        });
        flight.Append(image.FadeTo(1f, PopTime));
        flight.Join(copy.Transform.ScaleTo(1f, PopTime).SetEase(Ease.OutBack));
        flight.Append(copy.Transform.ScaleTo(ShrunkScale, ShrinkTime).SetEase(Ease.InBack));
        // Placed by time from the start of the sequence: with a delay of 0.1 the fade runs from
        // 0.55 to 0.6, over the last moments of the shrinking.
        flight.Insert(delay + ShrinkTime, image.FadeTo(0f, PopTime));
        flight.OnComplete(() => Node.Destroy(copy));
    }

    private void Paint(StarItem star, bool chosen)
    {
        if (star.Image is { } image)
        {
            image.Sprite = chosen ? yellowStarSprite : blueStarSprite;
        }

        if (star.Text is { } text)
        {
            text.Color = chosen ? yellowStartTextColor : blueStartTextColor;
        }
    }
}
