/*
 * Queues input, applies it in Step and shows the result in Draw, where each click swaps the
 * button's colour. Draw also sets the rectangle that the next Step tests the pointer against, so
 * input handled before the first frame can't hit the button. Sound comes from the engine's mixer.
 */
using System.Numerics;
using Glimmerdale.Engine.Input;
using SkiaSharp;

namespace Glimmerdale.Desktop;

/// <summary>A plain scene for checking the window: a background and a panel with a button that changes colour.</summary>
public sealed class TestSession(string content) : IGameSession
{
    readonly Queue<InputEvent> _input = new();
    bool _pressed;
    int _clicks;
    SKRect _button;

    public string Content { get; } = content;

    public void Post(InputEvent input) => _input.Enqueue(input);

    public void Step()
    {
        while (_input.TryDequeue(out var e))
        {
            var p = new SKPoint(e.Position.X, e.Position.Y);
            if (e.Kind == InputEventKind.PointerDown && _button.Contains(p))
                _pressed = true;
            // A release anywhere ends the press, but it counts as a click just when both press and
            // release were on the button; dragging off and letting go cancels it.
            if (e.Kind == InputEventKind.PointerUp)
            {
                if (_pressed && _button.Contains(p))
                    _clicks++;
                _pressed = false;
            }
        }
    }

    public void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, pixelHeight),
            [new SKColor(0x3f, 0xa4, 0xee), new SKColor(0xff, 0xec, 0xcb)], SKShaderTileMode.Clamp)
        };
        canvas.DrawRect(0, 0, pixelWidth, pixelHeight, sky);
        // Sizes are given for a height of 1080 and scale with the height alone: at 540, s is 0.5
        // and the panel is 400 by 300. The width only centres it.
        float s = pixelHeight / 1080f;
        var panel = SKRect.Create(pixelWidth / 2f - 400 * s, pixelHeight / 2f - 300 * s, 800 * s, 600 * s);
        using var cream = new SKPaint { Color = new SKColor(0xff, 0xfa, 0xf0), IsAntialias = true };
        canvas.DrawRoundRect(panel, 40 * s, 40 * s, cream);
        _button = SKRect.Create(pixelWidth / 2f - 200 * s, panel.Bottom - 200 * s, 400 * s, 130 * s);
        var colour = _clicks % 2 == 0 ? new SKColor(0x5c, 0xc5, 0x31) : new SKColor(0xe0, 0x35, 0x6b);
        using var green = new SKPaint { Color = _pressed ? colour.WithAlpha(200) : colour, IsAntialias = true };
        canvas.DrawRoundRect(_button, 56 * s, 56 * s, green);
    }

    public void Pause(bool paused) { }

    public void Focus(bool focused) { }

    public void Quit() { }

    public void Mix(Span<float> stereo, int sampleRate) => Glimmerdale.Engine.Audio.AudioSystem.Mix(stereo, sampleRate);
}
