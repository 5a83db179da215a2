using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>The window that tells the player a new location is open: its picture and its name.</summary>
public class LocationOpenUIController : BaseUIController
{
    public Action OnButton = static () => { };
    public List<LocationOpeningInfo> m_locationOpeningInfosList = [];
    public Image? m_locationImage;
    public LocalizedLabel? m_localizeText;

    /// <summary>One location's picture and the term of its name.</summary>
    public sealed record LocationOpeningInfo(LocationType LocationType, Sprite? LocationIcon, string LocationNameKey);

    public void Init(LocationType location)
    {
        if (m_locationOpeningInfosList.Find(info => info.LocationType == location) is not { } found)
        {
            Log.Error($"The location-opened window has no picture for {location}.");
            return;
        }

        m_locationImage?.Sprite = found.LocationIcon;
        m_localizeText?.Term = found.LocationNameKey;
    }

    public void OnButtonClick()
    {
        OnButton();
        Hide();
    }
}

/// <summary>The window that celebrates a completed location with its finished picture.</summary>
public class LocationCompleteUIPopUpController : BaseUIController
{
    public Action OnButton = static () => { };
    public Action OnShow = static () => { };
    public Image? m_newLocImage;
    public Sprite?[] m_newLocIcons = [];

    /// <summary>Shows the picture of the location with this number; a number without one leaves the picture as it is.</summary>
    public void Init(int indexLocIcon)
    {
        if (indexLocIcon >= 0 && indexLocIcon < m_newLocIcons.Length)
        {
            m_newLocImage?.Sprite = m_newLocIcons[indexLocIcon];
        }
    }

    public override void Show()
    {
        base.Show();
        OnShow();
    }

    public void OnButtonClick()
    {
        OnButton();
        Hide();
    }
}

/// <summary>The loading window over the top lists while they are asked for.</summary>
public class LoaderTopUIController : BaseUIController;
