using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.UI;

/// <summary>The colours of an info bubble.</summary>
public enum InfoBubbleColor
{
    Green = 0,
    Red = 1,
    Dark = 2,
}

/// <summary>A short coloured note that fades in, stays a while and fades out, at a canvas point or over a world point.</summary>
public sealed class InfoBubble : Component
{
    public bool isShown;
    public Image? backgroundImage;
    public Sprite? redBackground;
    public Sprite? greenBackground;
    public Sprite? darkBackground;
    public Label? textField;
    public CanvasGroup? canvasGroup;

    private Vector3 _pivot;
    private bool _worldPosition;

    public void Appear(Vector3 position, bool worldPosition, string text, InfoBubbleColor color, float duration, float fadeTime)
    {
        _pivot = position;
        isShown = true;
        _worldPosition = worldPosition;
        Place();
        if (textField is not null)
        {
            textField.Text = text;
        }

        if (backgroundImage is not null)
        {
            backgroundImage.Sprite = color switch
            {
                InfoBubbleColor.Dark => darkBackground,
                InfoBubbleColor.Red => redBackground,
                InfoBubbleColor.Green => greenBackground,
                _ => backgroundImage.Sprite,
            };
        }

        if (canvasGroup is null)
        {
            return;
        }

        Tween.KillAll(canvasGroup);
        Tween.Sequence()
            .Append(canvasGroup.FadeTo(1f, fadeTime))
            .AppendInterval(duration)
            .Append(canvasGroup.FadeTo(0f, fadeTime))
            .AppendCallback(() =>
            {
                isShown = false;
                _worldPosition = false;
                _pivot = Vector3.Zero;
            });
    }

    public override void OnUpdate()
    {
        if (_worldPosition)
        {
            Place();
        }
    }

    // A canvas point stays where it was put; a world point is followed, and since the canvas rides on the main
    // camera, the world point's place on screen is that same point on the canvas.
    private void Place()
    {
        if (!_worldPosition)
        {
            Transform.LocalPosition = _pivot;
            return;
        }

        if (Camera.Main is { } camera)
        {
            var onScreen = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(_pivot));
            Transform.Position = new Vector3(onScreen.X, onScreen.Y, Transform.Position.Z);
        }
    }
}
