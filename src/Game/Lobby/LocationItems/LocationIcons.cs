using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby.Tutorial;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// The layer of build-slot buttons over the place, one per item (button i is item i + 1), with the spots where the
/// chooser opens and the camera stops for items whose own middle is a poor place for either.
/// </summary>
public sealed class LocationIcons : Component, Glimmerdale.Game.Core.Wiring.IAwaitInject<InputBlocker>
{
    private const string ShortAnchor = "short";
    private const string LongAnchor = "long";

    public Button[] buttons = [];

    /// <summary>Children named by item id: the exact spots the chooser opens at.</summary>
    public Node? _popupPositionsParent;

    /// <summary>Rectangles named by item id: where across the place the camera centres for that item.</summary>
    public RectTransform[] specificCameraPositions = [];

    private RectTransform _locationCanvas = null!;

    public event Action<int>? onButtonClicked;

    /// <summary>Wires every button to its item id and hides them all; the location shows the free ones.</summary>
    public void Init()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var id = i + 1;
            buttons[i].OnClick.AddListener(() => onButtonClicked?.Invoke(id));
            buttons[i].Node.SetActive(false);
        }

        _locationCanvas = Node.RectTransform!;
        Glimmerdale.Game.Core.Wiring.SimpleInjection.AwaitInject<InputBlocker>(this);
    }

    public override void OnDestroyed() => Glimmerdale.Game.Core.Wiring.SimpleInjection.StopAwaiting(this);

    /// <summary>Puts the layer's raycaster under the lessons' input lock.</summary>
    public void Init(InputBlocker blocker)
    {
        if (Node.GetComponentInParent<OrderedRaycaster>() is { } raycaster && !blocker.raycasters.Contains(raycaster))
        {
            blocker.RegisterRaycaster(raycaster);
        }
    }

    public void SetActive(int id, bool active)
    {
        if (id >= 1 && id <= buttons.Length)
        {
            buttons[id - 1].Node.SetActive(active);
        }
    }

    /// <summary>The button of an id; null for an id out of range.</summary>
    public Button? GetButton(int id) => id >= 1 && id <= buttons.Length ? buttons[id - 1] : null;

    public RectTransform? GetButtonAnchor(int id) => GetButton(id)?.Node.RectTransform;

    /// <summary>Where across the layer (0 to 1) the item's button, or its own camera spot, lies.</summary>
    public float GetButtonNormalizedPosition(int id)
    {
        var name = id.ToString(CultureInfo.InvariantCulture);
        var x = GetButtonAnchor(id)?.AnchoredPosition.X ?? 0;
        if (specificCameraPositions.FirstOrDefault(rect => rect.Node.Name == name) is { } spot)
        {
            x = spot.AnchoredPosition.X;
        }

        var layer = _locationCanvas ?? Node.RectTransform!;
        return layer.Width > 0 ? (x - layer.Rect.X) / layer.Width : 0.5f;
    }

    /// <summary>The exact spot the chooser opens at for an id, in its narrow- or wide-screen form where it has both.</summary>
    public RectTransform? GetExactPlaceAnchor(int id)
    {
        if (_popupPositionsParent?.FindChild(id.ToString(CultureInfo.InvariantCulture)) is not { } spot)
        {
            return null;
        }

        if (spot.Children.Count > 0 && Camera.Main is { } camera)
        {
            spot = spot.FindChild(camera.Aspect < LocationCameraController.CameraAspectThreshold ? ShortAnchor : LongAnchor) ?? spot;
        }

        return spot.RectTransform;
    }
}
