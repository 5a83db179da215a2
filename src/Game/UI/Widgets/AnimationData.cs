using Glimmerdale.Engine;

namespace Ornica.Meta.ScriptableObjects;

/// <summary>The squash of a pressed button and its spring back, as curves of scale over time.</summary>
public class AnimationData
{
    public const string Path = "GamePlaySO/AnimationsData/OnClickAnimationData";

    public Curve m_onClickCurve = Curve.Constant(1);
    public Curve m_onHoverCurve = Curve.Constant(1);
    public float m_onClickTime;
    public float m_onHoverTime;

    public Curve OnClickCurve { get => m_onClickCurve; set => m_onClickCurve = value; }

    public Curve OnHoverCurve { get => m_onHoverCurve; set => m_onHoverCurve = value; }

    public float OnClickTime { get => m_onClickTime; set => m_onClickTime = value; }

    public float OnHoverTime { get => m_onHoverTime; set => m_onHoverTime = value; }
}

/// <summary>The pulse that draws the eye to a button.</summary>
public class HighlightButtonAnimationData
{
    public Curve m_highlightCurve = Curve.Constant(1);
    public float m_highlightTime;

    public Curve HighlightCurve { get => m_highlightCurve; set => m_highlightCurve = value; }

    public float HighlightTime { get => m_highlightTime; set => m_highlightTime = value; }
}
