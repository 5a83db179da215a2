namespace Glimmerdale.Game.UI.Framework;

/// <summary>A panel inside a popup or screen; told whenever its component is switched on or off.</summary>
public class APanelView : AView
{
    public virtual void Show()
    {
    }

    public virtual void Hide()
    {
    }

    public override void OnEnabled() => Show();

    public override void OnDisabled() => Hide();
}
