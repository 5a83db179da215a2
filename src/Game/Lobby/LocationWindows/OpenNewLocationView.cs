using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Lobby;

/// <summary>A picture of the place that has just opened, with a play button.</summary>
public class OpenNewLocationView : ABasePopupView
{
    public SpritesData[] _locationIcons = [];
    public Image _locationIcon = null!;
    public Button _playButton = null!;

    public event Action? PlayClickedEvent;

    /// <summary>Raised by nothing yet: the window has no stay button.</summary>
    public event Action? StayClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        _playButton.OnClick.AddListener(RaisePlay);
    }

    public override void Dispose()
    {
        _playButton.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public void SetLocation(string locationName)
    {
        var icon = _locationIcons.FirstOrDefault(entry => entry.Name == locationName);
        if (icon is not null)
        {
            _locationIcon.Sprite = icon.Sprite;
        }
    }

    public void Stay() => StayClickedEvent?.Invoke();

    private void RaisePlay() => PlayClickedEvent?.Invoke();
}

/// <summary>A picture with the name it is looked up by.</summary>
public class SpritesData
{
    public string Name = "";
    public Sprite? Sprite;
}
