/*
 * Connects a pooled window's two buttons to the callbacks held by its causer. SetCauserDelegate
 * has to be called before Activate, which takes the parent and the Enable callback from it. Either
 * button runs its own callback first and then adds the node to ObjectPool.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Ornica.Match3.Common;

namespace Ornica.Match3.UI;

/// <summary>The window that offers boomerangs to a player who has none left.</summary>
public sealed class MissingBoomerangUI : Component
{
    public const int BoomerangsOffered = 3;

    public Button? CloseButton;
    public Button? BuyBoomerangs;
    public UICauserDelegate? m_UICauser;

    public override void OnStart()
    {
        CloseButton?.OnClick.AddListener(OnCloseButtonPressed);
        BuyBoomerangs?.OnClick.AddListener(OnBuyBoomerangsPressed);
    }

    public void SetCauserDelegate(UICauserDelegate causer) => m_UICauser = causer;

    public void Activate()
    {
        if (m_UICauser?.ParentStart is { } parent)
        {
            Node.SetParent(parent.Node, false);
        }

        // The node is reused through the pool, so its scale is set again on each showing and none
        // is carried over.
        Transform.LocalScale = System.Numerics.Vector3.One;
        m_UICauser?.Enable?.Invoke();
    }

    public void OnCloseButtonPressed()
    {
        m_UICauser?.Disable?.Invoke();
        ObjectPool.Instance.Add(Node);
    }

    public void OnBuyBoomerangsPressed()
    {
        m_UICauser?.Click?.Invoke();
        LevelProgressDirector.Instance?.ChangeBoomerangsCount(BoomerangsOffered);
        ObjectPool.Instance.Add(Node);
        Log.Warning("NOT IMPLEMENTED!");
    }
}
