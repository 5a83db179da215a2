/*
 * Ties a lobby widget to the tutorial controller by tag. OnCreated waits for the controller, Init
 * stores it and registers the element, and OnDestroyed withdraws it. A tap goes through
 * OnPointerClick, which may set the controller's acceptOn flag, picks the layer, jumps to a
 * variant chain and raises OnClick last. Selection elements follow their own layer rule while the
 * player's level is at most 2 and acceptOn is unset, a test that SetDefaultLayer and
 * OnPointerClick must keep in step.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core.Wiring;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>
/// A tutorial target: it registers under its tag with the lobby's tutorial, moves to the tutorial layer while its state
/// is up, and reports the player's tap back.
/// </summary>
public abstract class TutorialElement : Component, ITutorialElement, IPointerClickHandler, IAwaitInject<TutorialController>
{
    private const int LastSelectionLevel = 2;

    protected string _baseLayerName = TutorialLayer.DefaultName;
    protected string _tag = "";
    protected string _variantId = "";
    protected TutorialController? _tutorialController;
    /// <summary>
    /// Set only after registration, so OnDestroyed does not unregister an element that never got
    /// its controller.
    /// </summary>
    private bool _tutorialInit;

    public event Action? OnClick;

    public string Tag
    {
        get => _tag;
        set => _tag = value;
    }

    public string BaseLayerName
    {
        get => _baseLayerName;
        set => _baseLayerName = value;
    }

    /// <summary>A chain that a tap jumps the main tutorial to, as the first lesson's three choices do.</summary>
    public string VariantId
    {
        get => _variantId;
        set => _variantId = value;
    }

    public bool Active => Enabled;

    public abstract Vector2 PositionInCanvas { get; }

    public abstract Rect WorldRect { get; }

    public override void OnCreated() => SimpleInjection.AwaitInject<TutorialController>(this);

    public virtual void Init(TutorialController obj)
    {
        if (obj is null)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[TutorialElement] Can't cast {0} to TutorialController ", GetType().Name));
            return;
        }

        _tutorialController = obj;
        obj.RegisterTutorialElement(this);
        _tutorialInit = true;
    }

    public override void OnDestroyed()
    {
        SimpleInjection.StopAwaiting(this);
        // The controller may be destroyed before this element, so it is called only while alive.
        if (_tutorialInit && _tutorialController is { IsAlive: true })
        {
            _tutorialController.UnregisterTutorialElement(this);
        }

        OnClick = null;
    }

    public void SetLayer(int layer) => Node.SetLayerRecursively(layer);

    /// <summary>The first lesson's look tiles stay touchable until its accept button has been pressed.</summary>
    public void SetDefaultLayer()
    {
        var keepsTutorialLayer = IsSelection && _tutorialController is { } runner
            && runner.getPlayerLvl() <= LastSelectionLevel && !runner.acceptOn;
        SetLayer(keepsTutorialLayer ? TutorialLayer.Index : TutorialLayer.ByName(_baseLayerName));
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        Log.Warning("[TutorialElement] " + _tag);
        // Without a controller, after the tutorial is complete, for other pointers and during a
        // drag, the tap changes nothing.
        if (_tutorialController is not { } runner || runner.IsTutorialComplete
            || eventData.PointerId != PointerEventData.MousePointerId || eventData.Dragging)
        {
            return;
        }

        if (_tag == TutorStateInfo.AcceptBuildButtonTag)
        {
            // The flag goes up before the items are reset, because SetDefaultLayer reads it: from
            // here on, selection elements go back to their base layer.
            runner.acceptOn = true;
            if (runner.getPlayerLvl() == 1)
            {
                runner.SetTutorialItemsToDefault();
            }
        }

        if (IsSelection)
        {
            // A selection tap past that stage only restores the layer; the return skips both the
            // chain jump and OnClick. At level 2 with acceptOn unset the tap goes on, at level 3
            // it stops here.
            if (runner.getPlayerLvl() > LastSelectionLevel || runner.acceptOn)
            {
                SetLayer(TutorialLayer.ByName(_baseLayerName));
                return;
            }

            SetLayer(TutorialLayer.Index);
        }
        else
        {
            SetLayer(TutorialLayer.ByName(_baseLayerName));
        }

        // The chain changes before OnClick is raised, so subscribers run after the jump.
        if (!string.IsNullOrEmpty(_variantId))
        {
            runner.SetChain(_variantId);
        }

        OnClick?.Invoke();
    }

    private bool IsSelection => _tag is TutorStateInfo.SelectionButtonTag or TutorStateInfo.SelectionButtonStoryTag;
}
