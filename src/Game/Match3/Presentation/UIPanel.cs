using Glimmerdale.Engine;

namespace Ornica.Match3.UI;

/// <summary>The base of the level's panels: it holds the request it was opened with and runs its callbacks.</summary>
public abstract class UIPanel : Component
{
    public UICauserDelegate? m_UICauser;

    public void SetCauserDelegate(UICauserDelegate causer) => m_UICauser = causer;

    /// <summary>Stores the request and opens the panel.</summary>
    public void Open(UICauserDelegate causer)
    {
        SetCauserDelegate(causer);
        ActivateDelegate();
    }

    public virtual void ActivateDelegate()
    {
        if (m_UICauser == null)
        {
            Log.Error("UI CAUSER IS MISSING! " + Node.Name);
            return;
        }

        if (m_UICauser.ParentStart != null)
        {
            Node.SetParent(m_UICauser.ParentStart.Node, false);
        }

        Transform.LocalScale = System.Numerics.Vector3.One;
        SetSibling();
        Node.SetActive(true);
        m_UICauser.Enable?.Invoke();
    }

    public void SetSibling()
    {
        if (m_UICauser == null)
        {
            Log.Error("UI CAUSER IS MISSING! " + Node.Name);
            return;
        }

        switch (m_UICauser.SiblingType)
        {
            case UICauserDelegate.Sibling.LAST:
                Node.SetAsLastSibling();
                break;
            case UICauserDelegate.Sibling.FIRST:
                Node.SetAsFirstSibling();
                break;
        }
    }

    public virtual void DeactivateDelegate()
    {
        m_UICauser?.Disable?.Invoke();
        Node.SetActive(false);
    }

    /// <summary>Hides the panel without running its close callbacks.</summary>
    protected void Hide() => Node.SetActive(false);
}
