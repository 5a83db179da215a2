using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Events;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>The hub's special-offer button: the running offer's picture and the time its life has left.</summary>
public sealed class SpecialOfferButtonContoller : Component
{
    public const float SCALE_TIME = 0.3f;

    public Label? m_timerText;
    public Image? m_image;

    private EventsManager? m_eventsManager;
    private DateTime m_startIAPTime;
    private Transform? m_transform;

    /// <summary>When the running offer's life ends, in UTC.</summary>
    public DateTime OfferEnd => m_startIAPTime;

    public override void OnCreated() => m_transform = Node.Transform;

    public override void OnStart() => m_eventsManager = EventsManager.Instance;

    // The countdown runs while the button shows at all, "END" once the offer's life is over until the next check hides it.
    public override void OnUpdate()
    {
        if (m_eventsManager is { } events && (m_transform ??= Node.Transform).LocalScale != Vector3.Zero)
        {
            m_timerText?.Text = events.GetDateTimeCommon(m_startIAPTime);
        }
    }

    public void SetImage(Sprite sprite) => m_image?.Sprite = sprite;

    public void SetActive(bool isActive)
    {
        m_startIAPTime = PlayerPrefsManager.GetIAPLifeTime().AddHours(SpecialIAPManager.IAP_LIFETIME_HOURS);
        (m_transform ??= Node.Transform).ScaleTo(isActive ? Vector3.One : Vector3.Zero, SCALE_TIME);
    }
}
