using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// The chooser's accept button: calm for a look the item already has, pulsing once a new look is tried; its caption says
/// "Buy" only while the look shown is one still to be bought.
/// </summary>
public sealed class SelectPopupAcceptButtonView : Component
{
    public Sprite normal = null!;
    public Sprite selected = null!;
    public float scaleCoefficient = 1.08f;
    public float duration = 0.4f;
    public SelectPopupPanel selectPopupPanel = null!;

    /// <summary>The caption, and its terms for a look to buy and for one the item already has.</summary>
    public LocalizedLabel? caption;
    public string buyTerm = "";
    public string ownedTerm = "";

    private Button _button = null!;
    private Image? _image;
    private Sprite? _current;
    private Sequence? _sequence;
    private Vector3 _scale = Vector3.One;
    private bool _wasAnyItemBought;
    private bool _subscribed;

    public override void OnCreated()
    {
        _button = Node.GetComponent<Button>()!;
        _image = Node.GetComponent<Image>();

        // The button keeps its pressed and disabled looks; at rest it shows the sprite of the chooser's state.
        var look = _button.Look;
        _button.Look = state =>
        {
            look?.Invoke(state);
            if (_image is not null && _current is not null && state is SelectionState.Normal or SelectionState.Hover)
            {
                _image.Sprite = _current;
            }
        };
    }

    public override void OnEnabled()
    {
        Subscribe();
        _wasAnyItemBought = selectPopupPanel.ToggleItems.Any(tile => tile.Bought);
        SetSprite(_wasAnyItemBought ? normal : selected);
        SetCaption(_wasAnyItemBought);
    }

    public override void OnDisabled() => Deselect();

    public override void OnDestroyed()
    {
        if (_subscribed && selectPopupPanel is { IsAlive: true })
        {
            selectPopupPanel.ItemSelectedEvent -= OnItemSelected;
        }
    }

    /// <summary>Stops the pulse; the button takes back its size.</summary>
    public void Deselect()
    {
        _sequence?.Kill();
        _sequence = null;
        if (_button is { IsAlive: true })
        {
            _button.Transform.LocalScale = _scale;
        }
    }

    private void Subscribe()
    {
        if (_subscribed || selectPopupPanel is null)
        {
            return;
        }

        selectPopupPanel.ItemSelectedEvent += OnItemSelected;
        _subscribed = true;
    }

    private void OnItemSelected(int index, bool bought)
    {
        SetSprite(bought ? normal : selected);
        SetCaption(bought);
        if (_sequence is { IsActive: true } || bought)
        {
            return;
        }

        _scale = _button.Transform.LocalScale;
        var pulse = Tween.Sequence().SetOwner(this);
        pulse.Append(_button.Transform.ScaleTo(new Vector3(scaleCoefficient, scaleCoefficient, _scale.Z), duration).SetEase(Ease.InOutSine));
        pulse.SetLoops(-1, LoopType.Yoyo);
        _sequence = pulse;
    }

    private void SetCaption(bool bought)
    {
        var term = bought ? ownedTerm : buyTerm;
        if (caption is not null && term.Length > 0)
        {
            caption.Term = term;
        }
    }

    private void SetSprite(Sprite? sprite)
    {
        _current = sprite;
        if (_image is not null && sprite is not null)
        {
            _image.Sprite = sprite;
        }
    }
}
