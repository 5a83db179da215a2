using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.UI.Common;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Social.Lives;

/// <summary>The small lives panel: the lives, a badge of extra lives above the maximum, or the infinite-lives countdown.</summary>
public sealed class PlayerLivesView : APanelView
{
    public const string ExtraLivesFormat = "+{0}";
    public const int MaxShownExtraLives = 99;
    private const float BadgeSlide = 0.5f;
    private const float BadgeHiddenY = 200f;
    private const float LivesTextShift = 15f;

    public Label? _livesText;
    public Node? _infiniteLivesTimer;
    public Label? _infiniteLivesTimerText;
    public Label? _extraLivesText;
    public Node? _extraInfiniteLives;
    public RectTransform? _extraLives;

    // The badge's slides still running, oldest first: parking the badge stops them, as a later move of it would win.
    private readonly List<Tween> _slides = [];

    /// <param name="refill">The wait for the next life while one refills; at 0 lives it stands in for the count.</param>
    public void SetLives(int lives, int extraLives, bool infinite, TimeSpan infiniteTimeSpan, bool moveExtraLives, TimeSpan? refill = null)
    {
        _livesText?.Node.SetActive(!infinite);
        _infiniteLivesTimer?.SetActive(infinite);
        if (infinite)
        {
            SetInfiniteLivesTimer(infiniteTimeSpan);
            return;
        }

        if (_livesText is not null)
        {
            _livesText.Text = lives + extraLives == 0 && refill is { } wait ? RefillText(wait) : lives.ToString(CultureInfo.InvariantCulture);
        }

        if (extraLives >= 1)
        {
            ShowExtraLives(extraLives, moveExtraLives);
        }
        else if (moveExtraLives)
        {
            // Parked above the panel, ready to slide down when an extra life comes.
            ParkBadge();
        }
        else
        {
            _extraLives?.Node.SetActive(false);
        }
    }

    public void SetInfiniteLivesTimer(TimeSpan span)
    {
        if (_infiniteLivesTimerText is not null)
        {
            _infiniteLivesTimerText.Text = InfiniteText(span);
        }
    }

    /// <summary>Sets the lives text off to make room for an event's lives picture.</summary>
    public void MoveLivesText()
    {
        if (_livesText?.Node.RectTransform is { } rect)
        {
            rect.AnchoredPosition += new Vector2(LivesTextShift, 0);
        }
    }

    /// <summary>The infinite countdown with its minutes rounded up: "2h 5m", or "1m" for the last seconds.</summary>
    public static string InfiniteText(TimeSpan span)
    {
        // A minute more, so that the minutes round up and the last one reads "1m", not "0m".
        var shown = span + TimeSpan.FromMinutes(1);
        var hours = (int)shown.TotalHours;
        var minutes = shown.Minutes.ToString(CultureInfo.InvariantCulture) + "m";
        return hours > 0 ? hours.ToString(CultureInfo.InvariantCulture) + "h " + minutes : minutes;
    }

    /// <summary>The wait for the next life as the out-of-lives window writes it, "12:05".</summary>
    public static string RefillText(TimeSpan span) => span.ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>The badge's text for this many extra lives, or null when there are too many to count and the mark shows.</summary>
    public static string? ExtraText(int extraLives) =>
        extraLives > MaxShownExtraLives ? null : string.Format(CultureInfo.InvariantCulture, ExtraLivesFormat, extraLives);

    private void ShowExtraLives(int extraLives, bool moveExtraLives)
    {
        if (moveExtraLives)
        {
            if (_extraLives is not null)
            {
                _slides.RemoveAll(static t => !t.IsActive);
                _slides.Add(_extraLives.AnchorPosYTo(0f, BadgeSlide).SetOwner(this));
            }
        }
        else
        {
            _extraLives?.Node.SetActive(true);
        }

        var text = ExtraText(extraLives);
        if (_extraLivesText is not null)
        {
            _extraLivesText.Node.SetActive(text is not null);
            _extraLivesText.Text = text ?? string.Empty;
        }

        _extraInfiniteLives?.SetActive(text is null);
    }

    /// <summary>
    /// Puts the badge at its parked height at once. The lobby does this every frame while there are no extra lives, so
    /// it sets the place itself rather than making a tween of no length each time.
    /// </summary>
    private void ParkBadge()
    {
        if (_extraLives is null)
        {
            return;
        }

        foreach (var slide in _slides)
        {
            slide.Kill();
        }

        _slides.Clear();
        if (_extraLives.AnchoredPosition.Y != BadgeHiddenY)
        {
            _extraLives.AnchoredPosition = _extraLives.AnchoredPosition with { Y = BadgeHiddenY };
        }
    }
}
