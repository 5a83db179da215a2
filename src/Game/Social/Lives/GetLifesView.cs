using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Social.Lives;

/// <summary>The window offered at Play with no lives: a refill for gold, a life for a video, and the next life's countdown.</summary>
public sealed class GetLifesView : ABasePopupView
{
    private const float EventLivesShift = 15f;

    public Label m_price = null!;
    public Button m_closeBtn = null!;
    public Button m_restoreLifeBtn = null!;
    public Button? _watchAdBtn;

    /// <summary>Under a greyed video button: why no video can be watched now.</summary>
    public Label? _videoReason;
    public Label assistantText = null!;
    public Sprite? _eventLivesSprite;
    public Sprite? _christmasLivesSprite;
    public Image? _livesImage;
    public RectTransform? _livesTextTransform;

    private System.Numerics.Vector2? _livesTextHome;

    public event Action? CloseClickedEvent;

    public event Action? RestoreLifeClickedEvent;

    public event Action? WatchAdClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        Listen(m_closeBtn, () => CloseClickedEvent?.Invoke());
        Listen(m_restoreLifeBtn, () => RestoreLifeClickedEvent?.Invoke());
        Listen(_watchAdBtn, () => WatchAdClickedEvent?.Invoke());
    }

    public void SetRestorePrice(int value) => m_price.Text = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the event's lives picture, with the lives text set off from where it was authored, every time alike.</summary>
    public void ChangeLivesIcon(bool christmasActive)
    {
        if (_livesImage is not null)
        {
            _livesImage.Sprite = christmasActive ? _christmasLivesSprite : _eventLivesSprite;
        }

        if (_livesTextTransform is not null)
        {
            _livesTextHome ??= _livesTextTransform.AnchoredPosition;
            _livesTextTransform.AnchoredPosition = _livesTextHome.Value + new System.Numerics.Vector2(EventLivesShift, 0);
        }
    }

    public void SetVideoReason(string? reason)
    {
        if (_videoReason is null)
        {
            return;
        }

        _videoReason.Node.SetActive(reason is not null);
        _videoReason.Text = reason ?? "";
    }

    public void SetLivesTimer(TimeSpan span) =>
        assistantText.Text = span.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
}
