/*
 * Joins a lives popup to its mediator. The view turns presses of its three buttons into events,
 * which the mediator subscribes to in Initialize and drops in Dispose. Of the three, just the
 * close event has an effect, through CloseLastPopup. The two counts are written only when a caller
 * passes them to the view's setters.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;

namespace Glimmerdale.Game.Social.Friends;

/// <summary>The lives friends sent to pick up and the friends asking for lives to give to; neither answer does anything yet.</summary>
public sealed class GivePickLifesMediator : APopupMonoMediator<GivePickLifesView>
{
    /// <summary>
    /// The injection is optional, so this can stay null and readers of Model must allow for that.
    /// </summary>
    [Inject(Optional = true)]
    private PlayerGiveAskLifeModel? m_playerGiveAskLifeModel = null;

    public PlayerGiveAskLifeModel? Model => m_playerGiveAskLifeModel;

    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += CloseLastPopup;
        m_view.PickClickedEvent += OnPickUp;
        m_view.GiveClickedEvent += OnGive;
    }

    /// <summary>
    /// Removing works because a delegate made from the same method and target equals the one
    /// Initialize added.
    /// </summary>
    public override void Dispose()
    {
        m_view.CloseClickedEvent -= CloseLastPopup;
        m_view.PickClickedEvent -= OnPickUp;
        m_view.GiveClickedEvent -= OnGive;
        base.Dispose();
    }

    private static void OnPickUp()
    {
    }

    private static void OnGive()
    {
    }
}

/// <summary>The two panels of lives: how many and whose pictures, each with its button.</summary>
public sealed class GivePickLifesView : ABasePopupView
{
    public Button m_closeBtn = null!;
    public Button m_pickUpBtn = null!;
    public Button m_giveBtn = null!;
    public LifePanelView m_pickLifePanel = new();
    public LifePanelView m_giveLifePanel = new();

    public event Action? CloseClickedEvent;

    public event Action? PickClickedEvent;

    public event Action? GiveClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        // The lambda reads the event at press time, so handlers added after Initialize are still
        // called and a press with none does nothing.
        Listen(m_closeBtn, () => CloseClickedEvent?.Invoke());
        Listen(m_pickUpBtn, () => PickClickedEvent?.Invoke());
        Listen(m_giveBtn, () => GiveClickedEvent?.Invoke());
    }

    /// <summary>
    /// Without a label the whole assignment is skipped; otherwise 1200 is written as "1200", with
    /// no group separators.
    /// </summary>
    public void SetAmountPickLifes(int value) => m_pickLifePanel.amountLifes?.Text = value.ToString(CultureInfo.InvariantCulture);

    public void SetAmountGiveLifes(int value) => m_giveLifePanel.amountLifes?.Text = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A panel's count and friends' pictures.</summary>
    public sealed class LifePanelView
    {
        public Label? amountLifes;
        public Image[] avatars = [];
    }
}
