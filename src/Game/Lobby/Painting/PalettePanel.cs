using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Audio;

namespace Glimmerdale.Game.Lobby;

/// <summary>The swatch bar of the colouring picture: the colours of one part, a pick and an accept.</summary>
public sealed class PalettePanel : Component
{
    public const float StartScale = 0.8f;
    public const float DurationAppear = 0.35f;

    public Image[] image = [];
    public Toggle[] button = [];
    public ToggleGroup group = null!;
    public CanvasGroup canvasGroup = null!;
    public Button acceptButton = null!;
    public PalettePrefab palettePrefab = new();

    // Cleared while the panel switches itself on or off, so that toggles switched by that count as no pick.
    private bool _panelActive;
    private bool _wired;

    public Action<Color>? onColorPicked;
    public Action? onAcceptClicked;

    /// <summary>The panel's scale when shown, fitted to the screen by the scene.</summary>
    public float ShownScale { get; set; } = 1;

    /// <summary>Plays a sound by key; the scene hands in the sound service.</summary>
    public Action<AudioKey> PlaySound { get; set; } = _ => { };

    /// <summary>The colour of the swatch that is switched on, if any.</summary>
    public Color? ActiveColor
    {
        get
        {
            var index = Array.FindIndex(button, toggle => toggle.IsOn);
            return index >= 0 && index < image.Length ? image[index].Color : null;
        }
    }

    public override void OnCreated() => Wire();

    /// <summary>Colours the swatches for a part of a picture and switches every swatch off.</summary>
    public void SetColors(int locationId, int itemId)
    {
        Wire();
        group.AllowSwitchOff = true;
        group.SetAllTogglesOff(false);
        var colors = palettePrefab.GetColors(locationId, itemId);
        for (var i = 0; i < image.Length; i++)
        {
            var shown = i < colors.Count;
            image[i].Node.SetActive(shown);
            if (shown)
            {
                image[i].Color = colors[i];
            }
        }
    }

    /// <summary>
    /// Switches the swatch on that the part starts from; from then on one swatch stays on, so that a tap on it keeps
    /// it rather than leaving nothing to accept.
    /// </summary>
    public void SetInitialActive(int buttonIdx)
    {
        if (buttonIdx >= 0 && buttonIdx < button.Length)
        {
            button[buttonIdx].IsOn = true;
            group.AllowSwitchOff = false;
        }
    }

    /// <summary>The first swatch of exactly that colour, or -1.</summary>
    public int GetColorIndex(Color color) => Array.FindIndex(image, swatch => swatch.Node.ActiveSelf && swatch.Color == color);

    public bool IsVisible() => Node.ActiveSelf;

    public void SetVisible(bool state)
    {
        Node.SetActive(state);
        _panelActive = state;
    }

    public void SetIntractable(bool value) => canvasGroup.Interactable = value;

    public void Accept() => onAcceptClicked?.Invoke();

    /// <summary>Grows in (or shrinks away) and fades; the callback runs at the end, and not at all when nothing changes.</summary>
    public void SetVisibleAnim(bool state, Action? callback)
    {
        if (IsVisible() == state)
        {
            return;
        }

        _panelActive = false;
        canvasGroup.BlocksRaycasts = false;
        var from = state ? StartScale * ShownScale : ShownScale;
        var to = state ? ShownScale : StartScale * ShownScale;
        Transform.LocalScale = new Vector3(from, from, 1);
        canvasGroup.Alpha = state ? 0 : 1;
        Node.SetActive(true);
        PlaySound(AudioKey.UiWindow);
        Tween.KillAll(this);
        Transform.ScaleTo(to, DurationAppear).SetEase(state ? Ease.OutBack : Ease.InOutSine).SetOwner(this).SetId(this);
        canvasGroup.FadeTo(state ? 1 : 0, DurationAppear).SetOwner(this).SetId(this).OnComplete(() =>
        {
            callback?.Invoke();
            canvasGroup.BlocksRaycasts = true;
            Transform.LocalScale = new Vector3(ShownScale, ShownScale, 1);
            SetVisible(state);
        });
    }

    private void Wire()
    {
        if (_wired || group is null)
        {
            return;
        }

        _wired = true;
        for (var i = 0; i < button.Length; i++)
        {
            var index = i;
            button[i].Group = group;
            button[i].OnValueChanged.AddListener(on => OnToggle(index, on));
        }

        acceptButton.OnClick.AddListener(Accept);
    }

    private void OnToggle(int index, bool on)
    {
        if (!on || !_panelActive)
        {
            return;
        }

        group.AllowSwitchOff = false;
        onColorPicked?.Invoke(image[index].Color);
    }
}
