using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using SkiaSharp;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// The soft outline that lights round items: each glow picture takes an item's picture, drawn as a blurred silhouette
/// behind it, and pulses between two colours while it is on.
/// </summary>
public sealed class SelectionController : Component
{
    public const float TextureScale = 2;

    // How much wider than the item its glow reaches, and how soft its edge is, in the item's own units.
    private const float GlowGrowth = 1.08f;
    private const float BlurSigma = 10f;

    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public GlowImage[] glowSprites = [];

    private readonly List<Image> _currentSelection = [];

    public void Initialize()
    {
        startColor = startColor with { A = 1 };
        endColor = endColor with { A = 1 };
        Deselect();
    }

    /// <summary>Lights the glow round each picture, as many as there are glow pictures.</summary>
    public void Select(IReadOnlyList<Image> sprites)
    {
        Deselect();
        Enabled = true;
        for (var i = 0; i < glowSprites.Length && i < sprites.Count; i++)
        {
            var glow = glowSprites[i];
            var selected = sprites[i];
            _currentSelection.Add(selected);
            glow.Sprite = selected.Sprite;
            glow.PreserveAspect = selected.PreserveAspect;
            glow.BlurSigma = BlurSigma;
            glow.Node.SetActive(true);
            if (glow.Node.Parent == selected.Node.Parent)
            {
                // Just behind its item, so that only the rim shows.
                glow.Node.SiblingIndex = selected.Node.SiblingIndex;
            }

            Follow(glow, selected);
        }

        Pulse();
    }

    public void Deselect()
    {
        Enabled = false;
        _currentSelection.Clear();
        foreach (var glow in glowSprites)
        {
            glow.Node.SetActive(false);
        }
    }

    /// <summary>A short flash of the outline round a bought item: it swells in and fades, then goes.</summary>
    public Sequence CreateFlashOutlineEffect(IReadOnlyList<Image> sprites, float seconds)
    {
        var flash = Tween.Sequence().SetOwner(this);
        flash.AppendCallback(() =>
        {
            Select(sprites);
            Enabled = false;
            foreach (var glow in glowSprites)
            {
                glow.Color = endColor with { A = 0 };
            }
        });
        foreach (var glow in glowSprites)
        {
            flash.Join(Tween.To(() => 0f, alpha => glow.Color = endColor with { A = alpha }, 1f, seconds / 2).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InOutSine));
        }

        flash.AppendCallback(Deselect);
        return flash;
    }

    public bool IsOn => glowSprites.Any(glow => glow.Node.ActiveSelf);

    public override void OnUpdate()
    {
        for (var i = 0; i < _currentSelection.Count && i < glowSprites.Length; i++)
        {
            Follow(glowSprites[i], _currentSelection[i]);
        }

        Pulse();
    }

    private void Pulse()
    {
        var share = Math.Clamp(MathF.Sin(Time.TimeSinceStart), 0f, 1f);
        foreach (var glow in glowSprites)
        {
            glow.Color = Color.Lerp(startColor, endColor, share);
        }
    }

    // The glow stands where its item stands, a little larger, and follows it while the place moves.
    private static void Follow(GlowImage glow, Image selected)
    {
        if (!selected.IsAlive || glow.Node.RectTransform is not { } rect || selected.Node.RectTransform is not { } item)
        {
            return;
        }

        glow.Transform.Position = selected.Transform.Position;
        rect.SizeDelta = item.SizeDelta * GlowGrowth;
    }
}

/// <summary>A picture drawn as a blurred silhouette in its colour: the glow behind an item.</summary>
public sealed class GlowImage : Image
{
    private SKPaint? _paint;
    private Color _paintColor;

    public float BlurSigma { get; set; } = 8f;

    public override void Draw(SKCanvas canvas, SKRect box, float alpha)
    {
        if (Sprite is null || alpha * Color.A <= 0)
        {
            return;
        }

        var color = Color.WithAlpha(Color.A * alpha);
        if (_paint is null || color != _paintColor)
        {
            _paint?.Dispose();
            _paint = new SKPaint
            {
                IsAntialias = true,
                ColorFilter = SKColorFilter.CreateBlendMode(color.ToSk(), SKBlendMode.SrcIn),
                ImageFilter = SKImageFilter.CreateBlur(BlurSigma, BlurSigma),
            };
            _paintColor = color;
        }

        Sprite.Draw(canvas, PictureBox(box), _paint);
    }

    public override void OnDestroyed() => _paint?.Dispose();
}
