using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;

namespace Art.Scripts;

/// <summary>
/// Scrolls the background lines' pattern with its object's place: the local x and z map to texture offsets that every
/// picture sharing the look follows.
/// </summary>
public sealed class BgLinesUVController : Component
{
    public const string TextureProperty = "_Texture";
    public const string OffsetXProperty = "_UV_Offset_X";
    public const string OffsetYProperty = "_UV_Offset_Y";
    private const float MaxOffset = 0.5f;

    public Vector2 _bgDimensionsLow = Vector2.Zero;
    public Vector2 _bgDimensionsHigh = new(7.2f, 5.4f);

    private MaterialRenderer? _renderer;
    private float _uOffset;
    private float _vOffset;
    private object? _parentTex;

    public float UOffset => _uOffset;

    public float VOffset => _vOffset;

    public override void OnStart()
    {
        _renderer = Node.GetComponent<MaterialRenderer>();
        _parentTex = Node.Parent?.GetComponent<MaterialRenderer>()?.SharedMaterial?.GetTexture(TextureProperty);
        _renderer?.SharedMaterial?.SetTexture(TextureProperty, _parentTex);
    }

    public override void OnUpdate()
    {
        var p = Transform.LocalPosition;
        _uOffset = RemapValue(p.X, _bgDimensionsLow.X, _bgDimensionsHigh.X, 0f, MaxOffset);
        _vOffset = RemapValue(p.Z, _bgDimensionsLow.Y, _bgDimensionsHigh.Y, 0f, MaxOffset);
        if (_renderer?.SharedMaterial is { } material)
        {
            material.SetFloat(OffsetXProperty, _uOffset);
            material.SetFloat(OffsetYProperty, _vOffset);
        }
    }

    public static float RemapValue(float value, float low1, float high1, float low2, float high2) =>
        ((value - low1) * (high2 - low2) / (high1 - low1)) + low2;
}
