using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby.Completion;
using Glimmerdale.Game.UI.Framework;
using Ornica.Meta.UI;

namespace Glimmerdale.Game.Lobby;

/// <summary>The office's buttons, its trophy shelf, the glows over its buttons and the tip balloon.</summary>
public sealed class MarksOfficeView : ABaseBigPopupView
{
    /// <summary>Where the tip balloon settles over the play button.</summary>
    public static readonly Vector2 TipOffset = new(0, 85);

    /// <summary>How far the back and play buttons step down out of the store's way, in canvas units (two world units).</summary>
    public const float ButtonsShift = 200f;

    public const float ButtonsDuration = 0.4f;

    public Button _backButton = null!;
    public Button _playButton = null!;
    public Button _locationsButton = null!;
    public Button _rewardsButton = null!;
    public Button albumButton = null!;
    public Node[] _buttonsFx = [];
    public TipsController _tips = null!;
    public Node _rewardsParent = null!;
    public Image watchAdForGoldIcon = null!;

    /// <summary>Whether any coloured picture is kept, for the album button; the template gives the album's own test.</summary>
    public Func<bool> HasAnyScreenshots = ScreenshotUtility.HasAnyScreenshots;

    public event Action? BackClickedEvent;

    public event Action? LocationsClickedEvent;

    public event Action? RewardsClickedEvent;

    public event Action? AlbumButtonClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        Listen(_backButton, () => BackClickedEvent?.Invoke());
        Listen(_playButton, () => LocationsClickedEvent?.Invoke());
        Listen(_locationsButton, () => LocationsClickedEvent?.Invoke());
        Listen(_rewardsButton, () => RewardsClickedEvent?.Invoke());
        Listen(albumButton, () => AlbumButtonClickedEvent?.Invoke());
        CheckAlbumButtonVisibility();
    }

    public override void Show()
    {
        base.Show();
        watchAdForGoldIcon.Node.SetActive(false);
    }

    public void CheckAlbumButtonVisibility() => albumButton.Node.SetActive(HasAnyScreenshots());

    /// <summary>Switches on the trophy of each named place; a trophy once on stays on.</summary>
    public void ShowRewards(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            _rewardsParent.Children.FirstOrDefault(child => child.Name == name)?.SetActive(true);
        }
    }

    public void SetButtonsFxActive(bool active)
    {
        foreach (var fx in _buttonsFx)
        {
            fx.SetActive(active);
        }
    }

    public void ShowEventTip(int type)
    {
        if (MarkTessaEventTip.TermOf(type) is { } term)
        {
            _tips.ShowTip(term, TipOffset, null, isTerm: true);
        }
    }

    public void HideTips() => _tips.HideTip(null);

    /// <summary>The back and play buttons step up into view, or down out of it.</summary>
    public void ShowButtons(bool show)
    {
        foreach (var button in new[] { _backButton, _playButton })
        {
            var transform = button.Node.Transform;
            var y = transform.LocalPosition.Y + (show ? ButtonsShift : -ButtonsShift);
            transform.MoveLocalYTo(y, ButtonsDuration).SetOwner(this);
        }
    }
}
