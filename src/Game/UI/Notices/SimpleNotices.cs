using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Notices;

/// <summary>The note that more of the story is on its way: both buttons close it.</summary>
public class UnderConstructionPopupView : ABasePopupView
{
    public Button? closeBtn;
    public Button? okButton;

    public event Action? CloseClickedEvent;

    public event Action? OkClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        Listen(closeBtn, () => CloseClickedEvent?.Invoke());
        Listen(okButton, () => OkClickedEvent?.Invoke());
    }
}

/// <summary>Closes the under-construction note from either button.</summary>
public class UnderConstructionPopupMediator : APopupMonoMediator<UnderConstructionPopupView>
{
    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += CloseLastPopup;
        m_view.OkClickedEvent += CloseLastPopup;
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= CloseLastPopup;
        m_view.OkClickedEvent -= CloseLastPopup;
        base.Dispose();
    }
}

/// <summary>The demand to install a newer version: one button to the store page.</summary>
public class UpdateRequiredPopupView : ABasePopupView
{
    public Button? update;

    public event Action? OnUpdateClicked;

    public override void Initialize()
    {
        base.Initialize();
        Listen(update, () => OnUpdateClicked?.Invoke());
    }
}

/// <summary>Sends the player to the store page and stays open: an old version can't go on.</summary>
public class UpdateRequiredPopupMediator : APopupMonoMediator<UpdateRequiredPopupView>
{
    public string appUrl = "";

    public override void Initialize()
    {
        base.Initialize();
        BlockClosed = true;
        m_view.OnUpdateClicked += OpenStore;
    }

    public override void Dispose()
    {
        m_view.OnUpdateClicked -= OpenStore;
        base.Dispose();
    }

    private void OpenStore() => UrlOpener.Open(appUrl);
}
