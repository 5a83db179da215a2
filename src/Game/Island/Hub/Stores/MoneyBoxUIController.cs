using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The money box window: the crystals the levels have put in the box, whether it is full, and the time it has left.
/// The box is not sold on the island, so its buy button only stands for the sale to come.
/// </summary>
public sealed class MoneyBoxUIController : BaseUIController
{
    public const string MONEY_BOX_PRODUCT_KEY = "money_box";
    public const string BUY_BUTTON_TERM = Terms.Buttons.BUY;
    public const string ZombieWarning = "I am Zombie Kill me !!!!";

    public MoneyBox? m_moneyBox;
    public Label? m_timerText;
    public LocalizedLabel? m_buyButtonText;
    public Label? m_crystalsText;
    public Node? m_crystalContainer;
    public Node? m_fullContainer;
    public Button? m_buyButton;

    private MetaUIManager? m_metaUIManager;
    private FaderLoadingUIController? m_fader;

    public MetaUIManager? Hub => m_metaUIManager;

    public override void OnEnabled() => Log.Warning(ZombieWarning);

    public void Init(MetaUIManager metaUIManager) => m_metaUIManager = metaUIManager;

    public void OnMoneyBoxTimerUpdated(string timer) => m_timerText?.Text = timer;

    public void SetActiveFader(bool isActive) => (m_fader ??= new FaderLoadingUIController(Node)).SetActiveFader(isActive);

    public override void Hide() => base.Hide();

    public void UpdateButtonPrice()
    {
    }

    public void OnMoneyBoxRestarted()
    {
    }
}

/// <summary>The hub's small money box: whether the box shows, and the time it has left.</summary>
public sealed class MoneyBoxIndicator : Component
{
    public Node? m_fullBoxGo;
    public Label? m_timerText;

    public void SetVisible(bool state) => Node.SetActive(state);

    public void OnMoneyBoxTimerUpdated(string timer) => m_timerText?.Text = timer;

    public void SetFullState(bool isFull)
    {
    }

    public void SubscribeToMoneyEvents()
    {
    }

    public void UnsubscribeToMoneyEvents()
    {
    }

    public void OnMoneyBoxRestarted()
    {
    }
}

/// <summary>The coin pile that jumps when a flying coin lands on it; a pooled coin goes back to its pool.</summary>
public sealed class CoinsReactionTrigger : Component
{
    public Animator? m_coinsAnimator;
    public string m_ReactionTrigger = "Fire";

    /// <summary>A particle of the coin effect has hit the given object.</summary>
    public void OnParticleCollision(Node other)
    {
        m_coinsAnimator?.SetTrigger(m_ReactionTrigger);
        if (other.GetComponent<Core.Common.PoolObject>() is not null)
        {
            Ornica.Match3.Common.ObjectPool.Instance.Add(other);
        }
    }
}
