using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Ornica.Meta.Utility;

namespace Glimmerdale.Game.Island;

/// <summary>One location's mark on the older island map: lit while it is the current location, its picture and click once opened.</summary>
public sealed class LocationMarkUIController : Component
{
    public const string SEPARATOR = " / ";

    public Animator? m_animator;
    public Image? m_markerImage;
    public Sprite? m_locationSprite;
    public Label? m_crownCountText;
    public ButtonOnClickController? m_buttonController;

    /// <summary>Known from the mark's making on, so that a map filled before it first shows lights its mark.</summary>
    public int OPEN_PARAMETER { get; } = Animator.StringToHash("isActive");

    public override void OnCreated() => m_buttonController ??= Node.GetComponent<ButtonOnClickController>();

    public void SetMarkerActive(bool value) => m_animator?.SetBool(OPEN_PARAMETER, value);

    public void SetCrownsCountText(int currentCount, int maxCount)
    {
        if (m_crownCountText != null)
        {
            m_crownCountText.Text = currentCount.ToString(CultureInfo.InvariantCulture) + SEPARATOR + maxCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The mark's click runs only the given action from now on, and it shows the opened location's picture.</summary>
    public void OpenMark(Action onClick)
    {
        if (m_buttonController != null)
        {
            m_buttonController.onClick.RemoveAllListeners();
            m_buttonController.onClick.AddListener(onClick);
        }

        if (m_markerImage != null)
        {
            m_markerImage.Sprite = m_locationSprite;
        }
    }
}

/// <summary>A location's crowns on the island: what its levels earned and how many it holds.</summary>
public record struct CrownsLocationData(Ornica.Meta.ScriptableObjects.Locations.LocationType LocationType, int CurrentCount, int MaxCount);
