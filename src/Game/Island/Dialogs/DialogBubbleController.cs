using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Island;

/// <summary>Which side of the bubble its tail hangs from.</summary>
public enum PointerType
{
    Left = 0,
    Right = 1,
}

/// <summary>A bubble size for texts of a length range: it fits a text of length n when min &lt;= n &lt; max.</summary>
public struct DialogSizeData
{
    public float DialogWindowWidth;
    public float TextWidth;
    public float Height;
    public int m_maxLength;
    public int m_minLength;

    public readonly bool IsCurrentSize(int length) => m_minLength <= length && length < m_maxLength;
}

/// <summary>
/// The one speech bubble of the island, over the guide's or a bird's head: sized to its text, kept inside the safe
/// area with its tail still pointing at the speaker, and gone again after its time.
/// </summary>
public sealed class DialogBubbleController : BaseUIController
{
    public const float TEXT_WIDTH_DELTA = 35;
    public const float OFFSET_COEF = 0.97f;
    public const float PIVOT_HEIGHT_DELTA = 10;

    public List<DialogSizeData> m_dialogesSizesDataList = [];
    public LocalizedLabel? m_bubleText;
    public Label? m_bubleTmp;
    public RectTransform? m_windowTr;
    public RectTransform? m_pointerTr;

    public Vector3 m_pointerRightPos = new(135, 0, 0);
    public Vector3 m_pointerLeftPos = new(-135, 0, 0);
    public Vector2 m_pointerRightPivot = new(1, 0);
    public Vector2 m_pointerLeftPivot = new(0, 0);

    private float m_lifeTime;
    private bool m_canHide = true;
    private Vector3 m_viewportPosition = new(float.NaN);
    private RectTransform? m_canvasRectTransform;
    private RectTransform? m_scalerRect;
    private Tween? m_hideDelay;

    public float LifeTime => m_lifeTime;

    public void SetupBubble(string tabKey, string key, float timeToFade, Vector3 viewportPosition, RectTransform? canvasRectTransform, RectTransform? scalerRect,
        bool isPivotActive, PointerType pointerType, bool canHide)
    {
        m_lifeTime = timeToFade;
        m_viewportPosition = viewportPosition;
        m_canvasRectTransform = canvasRectTransform;
        m_scalerRect = scalerRect;
        m_canHide = canHide;
        if (m_bubleText is not null)
        {
            m_bubleText.Format = null;
            m_bubleText.Term = tabKey.Length == 0 ? key : tabKey + "/" + key;
        }

        SetBubbleSize(pointerType);
        SetPivotActive(isPivotActive);
    }

    /// <summary>The body takes the first size that fits the text; the tail hangs below it on the given side.</summary>
    public void SetBubbleSize(PointerType pointerType)
    {
        var length = m_bubleTmp?.Text.Length ?? 0;
        var right = pointerType == PointerType.Right;
        var size = m_dialogesSizesDataList.FirstOrDefault(s => s.IsCurrentSize(length));
        if (m_windowTr is not null)
        {
            m_windowTr.Pivot = right ? m_pointerRightPivot : m_pointerLeftPivot;
            m_windowTr.SizeDelta = new Vector2(size.DialogWindowWidth, size.Height);
            m_windowTr.LocalPosition = new Vector3((right ? 1 : -1) * size.DialogWindowWidth / 2, -size.Height / 2, 0);
        }

        if (m_pointerTr is not null)
        {
            var tail = right ? m_pointerRightPos : m_pointerLeftPos;
            m_pointerTr.AnchoredPosition = new Vector2(tail.X, tail.Y - ((size.Height / 2) + PIVOT_HEIGHT_DELTA));
        }

        if (m_bubleTmp?.Node.RectTransform is { } text)
        {
            text.SizeDelta = new Vector2(size.TextWidth, size.Height - TEXT_WIDTH_DELTA);
        }
    }

    public void SetPivotActive(bool active) => m_pointerTr?.Node.SetActive(active);

    /// <summary>Fills every "{0}" of the text with the parameter.</summary>
    public void SetParameter(string? param)
    {
        if (m_bubleText is not null)
        {
            var value = param ?? "";
            m_bubleText.Format = text => text.Replace("{0}", value, StringComparison.Ordinal);
        }
    }

    public override void Show()
    {
        OffsetDialog();
        base.Show();
        if (m_canHide)
        {
            HideWithDelay();
        }
    }

    /// <summary>Keeps the bubble inside the safe area, moving its tail so that it still points at the speaker.</summary>
    public void OffsetDialog()
    {
        if (Node.RectTransform is not { } own || m_canvasRectTransform is null || float.IsNaN(m_viewportPosition.X))
        {
            return;
        }

        var canvas = m_canvasRectTransform.SizeDelta;
        var body = m_windowTr?.SizeDelta ?? Vector2.Zero;
        var tailHeight = m_pointerTr?.SizeDelta.Y ?? 0;
        var p = new Vector2(m_viewportPosition.X * canvas.X, m_viewportPosition.Y * canvas.Y);
        p.Y += (body.Y / 2) + tailHeight;
        own.AnchoredPosition = p;
        var half = body.X / 2;
        var left = p.X - half;
        var right = p.X + half;
        var minX = m_scalerRect?.OffsetMin.X ?? 0;
        var maxX = (m_scalerRect?.OffsetMax.X ?? 0) + canvas.X;
        float tail;
        if (left < minX)
        {
            var shift = minX - left;
            p.X += shift;
            tail = -shift;
        }
        else if (right > maxX)
        {
            p.X -= right - maxX;
            tail = MathF.Abs(maxX - (OFFSET_COEF * right));
        }
        else
        {
            tail = 0;
        }

        own.AnchoredPosition = new Vector2(p.X - minX, p.Y);
        if (m_pointerTr is not null)
        {
            m_pointerTr.AnchoredPosition = new Vector2(tail, m_pointerTr.AnchoredPosition.Y);
        }
    }

    /// <summary>Hides the bubble after its life time, in the game's time.</summary>
    public void HideWithDelay()
    {
        m_hideDelay?.Kill();
        m_hideDelay = Tween.Delay(Node, m_lifeTime, Hide);
    }
}
