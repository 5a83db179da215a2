namespace Glimmerdale.Game.UI.Framework;

/// <summary>What the popup stack needs of any popup: show, hide, cover, uncover and name it.</summary>
public interface IPopupMediator
{
    Action? AnimationCompletedEvent { get; set; }

    Action? OnPopupClosed { get; set; }

    void Show();

    void Hide();

    void Covered();

    void Uncovered();

    bool BlockClosed { get; }

    /// <summary>A tap on the dim (or a back key) that <see cref="BlockClosed"/> turned away; a window may answer it, as by asking first.</summary>
    void CloseRefused()
    {
    }

    void SetLastSibling();

    void SetName(string name);

    void SetCustomParams(object[]? customParams);

    string GetName();
}

/// <summary>
/// The tutorial that follows popup animations by their tags. The lobby's tutorial controller publishes itself
/// under this interface in <see cref="Core.Wiring.SimpleInjection"/>.
/// </summary>
public interface IPopupTutorialListener
{
    void OnPopupAnimationComplete(string tag);
}
