using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>A symbol that flies to a balance: its moving container, the balance it lands on and its trail.</summary>
public class FlyingFairyData : Component
{
    public CurrencyType _currencyType;
    public RectTransform _flyingContainer = null!;
    public RectTransform _bindCurrenyRect = null!;
    public ParticleSystem[] _particles = [];

    public CurrencyType CurrencyType => _currencyType;

    public void SetActiveParticles(bool active)
    {
        foreach (var particles in _particles)
        {
            if (active)
            {
                particles.Play();
            }
            else
            {
                particles.Stop();
            }
        }
    }

    public void SetVisible(bool visible) => Node.SetActive(visible);

    public RectTransform GetFlyingContainer() => _flyingContainer;

    public static float GetOffsetByPivot(float pivot) => pivot > 0.5f ? -1f : pivot < 0.5f ? 1f : 0f;

    /// <summary>Puts the container on the middle of the balance it is bound to.</summary>
    public void ResetPositionToBindItem()
    {
        var bind = _bindCurrenyRect;
        var size = bind.Rect.Size * new Vector2(bind.LossyScale.X, bind.LossyScale.Y);
        var offset = new Vector3(GetOffsetByPivot(bind.Pivot.X) * size.X / 2, GetOffsetByPivot(bind.Pivot.Y) * size.Y / 2, 0);
        _flyingContainer.Position = bind.Position + offset;
    }
}

/// <summary>The Prestige symbol of a purchase, with its icon and the spark it lands in.</summary>
public class PrestigeFlyingFairyData : FlyingFairyData
{
    public Image _icon = null!;
    public Node? _flashSparkEffect;

    public Image GetIcon() => _icon;

    public Transform GetIconTransform() => _icon.Transform;

    public void SetVisibleSparkEffect(bool visible) => _flashSparkEffect?.SetActive(visible);
}
