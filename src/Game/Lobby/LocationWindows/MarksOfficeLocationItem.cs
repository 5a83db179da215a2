/*
 * Adapts the location tile to the event list, where the chosen state swaps between two frame
 * sprites instead of tinting, and the place's own picture sits in the first of the extra graphics.
 * The timer, bar and mark are optional parts, and their setters do nothing when a part is missing.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Lobby;

/// <summary>A tile of the office's event list, with its waiting time, Prestige bar and done mark.</summary>
public class MarksOfficeLocationItem : CasinoLocationItem
{
    public Graphic[] _graphics = [];
    public Sprite? _selectedSprite;
    public Sprite? _sprite;
    public Node? _timer;
    public Label? _timerText;
    public Slider? _prestige;
    public Node? _completeMark;

    /// <summary>Whole hours, then minutes and seconds in two digits: 27 h 5 min 9 s reads 27:05:09.</summary>
    public static string TimerText(TimeSpan remaining) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", (int)remaining.TotalHours, remaining.Minutes, remaining.Seconds);

    public override void SetSprite(Sprite? sprite)
    {
        if (_graphics.Length > 0 && _graphics[0] is Image picture)
        {
            picture.Node.SetActive(true);
            picture.Sprite = sprite;
        }
    }

    public override void SetActive(bool isActive)
    {
        // Unlike the base tile, this one does not check the lock or the sign, so locked tiles
        // change size and frame too.
        Scale(isActive);
        image.Sprite = isActive ? _selectedSprite : _sprite;
        foreach (var graphic in _graphics)
        {
            // Init sets the greyness on image alone, so it is copied to the other graphics here;
            // Init has to run first.
            graphic.Grey = image.Grey;
        }
    }

    public void SetTimerActive(bool active) => _timer?.SetActive(active);

    public void SetComplete(bool complete) => _completeMark?.SetActive(complete);

    public void SetPrestige(bool isActive, float value)
    {
        if (_prestige is null)
        {
            return;
        }

        _prestige.Node.SetActive(isActive);
        _prestige.Value = value;
    }

    public void SetTimer(TimeSpan remaining)
    {
        if (_timerText is not null)
        {
            _timerText.Text = TimerText(remaining);
        }
    }
}
