using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>Tells the player to earn money by playing; its play button starts a level and leaves the window open.</summary>
public sealed class GetMoneyPopupMediator : APopupMonoMediator<GetMoneyPopupView>
{
    public override void Initialize()
    {
        m_view.CloseClickedEvent += OnCloseClicked;
        m_view.PlayMatchEvent += OnPlayClicked;
        base.Initialize();
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= OnCloseClicked;
        m_view.PlayMatchEvent -= OnPlayClicked;
        base.Dispose();
    }

    public override void Show()
    {
        if (PlayerModel.Instance?.ChristmasEventActive == true && m_view.background is not null)
        {
            m_view.background.Sprite = m_view.christmasTex;
        }

        base.Show();
    }

    public void OnPlayClicked() => m_signalBus.Fire(new PlayMatch3Clicked());

    public void OnCloseClicked() => CloseLastPopup();
}

/// <summary>The get-money window: a picture, a play button and close; during Christmas its picture is the snowy one.</summary>
public sealed class GetMoneyPopupView : ABaseBigPopupView
{
    public Button closeBtn = null!;
    public Button playButton = null!;
    public Label? titleLabel;
    public Image? background;
    public Sprite? christmasTex;

    public event Action? CloseClickedEvent;

    public event Action? PlayMatchEvent;

    public override void Initialize()
    {
        base.Initialize();
        closeBtn.OnClick.AddListener(() => CloseClickedEvent?.Invoke());
        playButton.OnClick.AddListener(() => PlayMatchEvent?.Invoke());
    }

    public override void Dispose()
    {
        closeBtn.OnClick.RemoveAllListeners();
        playButton.OnClick.RemoveAllListeners();
        base.Dispose();
    }
}
