using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>What the new-item scroll announces: the item's name, the header over it and its picture.</summary>
public sealed record PopupItemInfo(string nameKey, string titleKey, Sprite? itemSprite);

/// <summary>The scroll that unrolls over the island when it gains a shop item, and rolls up again when hidden.</summary>
public sealed class ScrollPopupUIController : Component
{
    public const string CLOSE_PARAMETER = "isClosing";

    public Action Finished = static () => { };
    public LocalizedLabel? m_headerText;
    public LocalizedLabel? m_itemNameText;
    public Image? m_itemImage;
    public Animator? m_animator;
    public PopupScrollBehaviour? m_behaviour;

    public void InitView(PopupItemInfo info)
    {
        // A scroll rolled up before unrolls again for the next item.
        m_animator?.SetBool(CLOSE_PARAMETER, false);
        m_headerText?.Term = info.titleKey;
        m_itemNameText?.Term = info.nameKey;
        m_itemImage?.Sprite = info.itemSprite;
    }

    public void Hide() => m_animator?.SetBool(CLOSE_PARAMETER, true);
}

/// <summary>Tells when the scroll's rolling-up state has been left.</summary>
public sealed class PopupScrollBehaviour : StateBehaviour
{
    public const string HIDE_ANIMATION_NAME = "PopupScroll_out";

    public readonly int HIDE_ANIMATION_HASH = Animator.StringToHash(HIDE_ANIMATION_NAME);

    public event Action HideAnimationFinished = static () => { };

    public override void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
        if (state.NameHash == HIDE_ANIMATION_HASH || state.IsName(HIDE_ANIMATION_NAME))
        {
            HideAnimationFinished();
        }
    }
}
