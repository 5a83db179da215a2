using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Lobby;

/// <summary>The breathing glow on the button that leads to the office, sized to the button it sits on.</summary>
public sealed class MarksOfficeButton : Component
{
    public const float FadeTo = 0.5f;
    public const float FadeDuration = 1f;

    public float _referenceWidth = 1f;
    public Image _image = null!;
    public RectTransform _fxTransform = null!;

    public override void OnStart()
    {
        _image.FadeTo(FadeTo, FadeDuration).SetLoops(-1, LoopType.Yoyo).SetOwner(this);
        var scale = _referenceWidth > 0 ? _fxTransform.Rect.Width / _referenceWidth : 1f;
        _fxTransform.LocalScale = new Vector3(scale);
    }
}
