using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Art.Scripts;

/// <summary>
/// Scrolls the background lines' pattern with its object's place: the local x and z map to texture offsets that every
/// picture sharing the look follows. The offsets are also the material's own shift, so the quad's pattern slides on
/// screen as the object moves.
/// </summary>
public sealed class BgLinesUVController : Component
{
    public const string TextureProperty = "_Texture";
    public const string OffsetXProperty = "_UV_Offset_X";
    public const string OffsetYProperty = "_UV_Offset_Y";
    private const float MaxOffset = 0.5f;

    public Vector2 _bgDimensionsLow = Vector2.Zero;
    public Vector2 _bgDimensionsHigh = new(7.2f, 5.4f);

    private QuadRenderer? _renderer;
    private float _uOffset;
    private float _vOffset;
    private Sprite? _parentTex;

    public override void OnStart()
    {
        _renderer = Node.GetComponent<QuadRenderer>();
        var parentMaterial = Node.Parent?.GetComponent<QuadRenderer>()?.SharedMaterial;
        _parentTex = parentMaterial?.GetTexture(TextureProperty) ?? parentMaterial?.Texture;
        if (_renderer?.SharedMaterial is { } material && _parentTex is not null)
        {
            material.SetTexture(TextureProperty, _parentTex);
            material.Texture = _parentTex;
        }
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
            material.Offset = new Vector2(_uOffset, _vOffset);
        }
    }

    public static float RemapValue(float value, float low1, float high1, float low2, float high2) =>
        ((value - low1) * (high2 - low2) / (high1 - low1)) + low2;
}
