using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Scenes.Lobby;

/// <summary>
/// Makes the place's progress bar read at a glance: a started place shows a sliver of fill that the bar's rounded
/// end can't swallow, and the bar carries its percentage.
/// </summary>
public sealed class ProgressReading : Component
{
    /// <summary>The least fill drawn once anything is done: about one rounded end of the bar.</summary>
    public const float LeastShownFill = 0.06f;

    private Image _fill = null!;
    private Label _label = null!;
    private float _written = -1;
    private float _real = -1;

    public void Setup(Image fill, Label label)
    {
        _fill = fill;
        _label = label;
    }

    public override void OnLateUpdate()
    {
        // The lobby and its animation set the bar's true value; anything other than what was drawn last is news.
        var raw = _fill.FillAmount;
        if (raw != _written)
        {
            var real = Math.Clamp(raw, 0f, 1f);
            if (real != _real)
            {
                _label.Text = Percent(real);
            }

            _real = real;
        }

        var shown = _real > 0 && _real < LeastShownFill ? LeastShownFill : _real;
        _fill.FillAmount = shown;
        _written = shown;
    }

    /// <summary>The bar's reading: whole percents, at least 1 % once anything is done and 100 % only when all is.</summary>
    public static string Percent(float value)
    {
        var percent = value <= 0 ? 0 : value >= 1 ? 100 : Math.Clamp((int)MathF.Round(value * 100), 1, 99);
        return percent.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
