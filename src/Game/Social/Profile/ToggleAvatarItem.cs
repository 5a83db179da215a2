using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Social.Profile;

/// <summary>A selectable avatar tile: its picture and the toggle that marks it chosen.</summary>
public sealed class ToggleAvatarItem : Component
{
    public Image avatar = null!;
    public Toggle toggle = null!;

    public bool IsOn
    {
        get => toggle.IsOn;
        set => toggle.IsOn = value;
    }

    public void SetAvatar(Sprite? sprite) => avatar.Sprite = sprite;

    public Sprite? GetSprite() => avatar.Sprite;

    public UIEvent<bool> GetToggleEvent() => toggle.OnValueChanged;

    public void SetInteractable(bool value) => toggle.Interactable = value;
}
