/*
 * Shows two progress columns and turns the button clicks into events for a subscriber to act on.
 * Keeping the local copy and closing are reported at once. Choosing the server's copy goes from
 * ServerClicked through a timed bar to Loaded, which raises UseServerProfile.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;

namespace Glimmerdale.Game.UI.Conflict;

/// <summary>The save comparison: the device's progress beside the server's, a button under each, and a wait while the server's loads.</summary>
public class PlayerModelConflictPopupView : ABasePopupView
{
    public const float LoadSeconds = 2f;

    public Node? loadingBg;
    public Slider? progressBar;
    public Button? serverProfileButton;
    public Button? localProfileButton;
    public PlayerModelCurrencyView? localPlayerModelView;
    public PlayerModelCurrencyView? serverPlayerModelView;
    public Button? closeButton;

    public event Action? UseServerProfile;

    public event Action? UseLocalProifile;

    public event Action? OnCloseClicked;

    public override void Initialize()
    {
        base.Initialize();
        Listen(serverProfileButton, ServerClicked);
        Listen(localProfileButton, () => UseLocalProifile?.Invoke());
        Listen(closeButton, () => OnCloseClicked?.Invoke());
        loadingBg?.SetActive(false);
    }

    public void SetInfo(PlayerModel local, PlayerModel server)
    {
        localPlayerModelView?.SetView(local);
        serverPlayerModelView?.SetView(server);
    }

    private void ServerClicked()
    {
        loadingBg?.SetActive(true);
        // Without a bar there is nothing to animate, so the choice is reported within the click
        // itself.
        if (progressBar is null)
        {
            Loaded();
            return;
        }

        // The bar runs to 1 at an even pace over LoadSeconds. It measures time, not a real load,
        // and the event goes out only when it ends.
        Tween.To(() => progressBar.Value, v => progressBar.Value = v, 1f, LoadSeconds).SetEase(Ease.Linear).SetOwner(this).OnComplete(Loaded);
    }

    private void Loaded()
    {
        loadingBg?.SetActive(false);
        UseServerProfile?.Invoke();
    }
}
