using System.Numerics;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Scenes;

/// <summary>A blocking overlay with a spinning circle, shown while a purchase is pending.</summary>
public sealed class FaderLoadingUIController
{
    public const string PREFAB_PATH = "Prefabs/FaderLoading";
    public const float ROTATION_TIME = 1f;

    // One full turn about the view axis, played in the beyond-360 mode so that it does not take the short way round.
    private readonly Vector3 m_rotation = new(0f, 0f, 360f);
    private readonly Node? m_prefabGo;
    private readonly Node m_parent;
    private Node? m_faderGo;
    private Transform? m_loadingCircleTr;
    private Tween? m_circleRotationTween;

    public FaderLoadingUIController(Node parent)
    {
        m_parent = parent;
        m_prefabGo = Resources.Load<Node>(PREFAB_PATH);
    }

    public bool IsShown => m_faderGo?.ActiveSelf == true;

    public void SetActiveFader(bool isActive)
    {
        if (m_faderGo is null)
        {
            var template = m_prefabGo ?? throw new InvalidOperationException($"No template at '{PREFAB_PATH}'");
            m_faderGo = Node.Instantiate(template, m_parent);
            m_faderGo.Transform.LocalPosition = Vector3.Zero;
            m_faderGo.Transform.LocalScale = Vector3.One;
            m_faderGo.SetAsLastSibling();
            m_loadingCircleTr = m_faderGo.ChildCount > 0 ? m_faderGo.GetChild(0).Transform : null;
        }

        m_faderGo.SetActive(isActive);
        m_circleRotationTween?.Kill();
        m_circleRotationTween = null;
        if (isActive && m_loadingCircleTr is not null)
        {
            m_loadingCircleTr.LocalRotationZ = 0f;
            m_circleRotationTween = m_loadingCircleTr.LocalRotateZTo(m_rotation.Z, ROTATION_TIME, RotateMode.FastBeyond360)
                .SetEase(Ease.Linear).SetLoops(-1);
        }
    }
}
