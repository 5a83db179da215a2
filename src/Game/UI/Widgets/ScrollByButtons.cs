/*
 * Moves horizontal scroll views with a pair of arrow buttons, in two independent ways.
 * ScrollByButtons waits for the end of its first frame, measures how many items fit, turns that
 * into a normalised step and only then connects its arrows; each press tweens to a neighbouring
 * item boundary. ButtonsHorizontalScroll needs no measuring: it shifts by a fixed share and checks
 * the position every frame to show or hide its arrows.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;

namespace Ornica.UI;

/// <summary>Pages a horizontal strip a whole item per arrow press, can centre an item, and hides each arrow at its end.</summary>
public class ScrollByButtons : Component
{
    public const float ScrollDuration = 0.4f;
    public const float MinDelta = 0.01f;

    public int _visibleItems;
    public Button? _leftButton;
    public Button? _rightButton;
    public RectTransform? _itemsParent;
    public ScrollView? _scroll;
    public Grid? _grid;

    /// <summary>
    /// Stays 0 until SetUp has measured and becomes -1 when the items all fit; ScrollLeft and
    /// ScrollRight refuse both.
    /// </summary>
    private float _scrollStep;
    private bool _isScrolling;
    /// <summary>
    /// The last item asked for. A ScrollToItem call made before SetUp can't move the strip, as the
    /// step is still 0, so SetUp repeats it from here.
    /// </summary>
    private int _startIndex;
    private float _middleItem;

    private float Position
    {
        get => _scroll?.HorizontalNormalizedPosition ?? 0;
        set
        {
            if (_scroll is not null)
            {
                _scroll.HorizontalNormalizedPosition = value;
            }
        }
    }

    public override void OnStart() => StartRoutine(SetUp());

    public override void OnDestroyed()
    {
        _leftButton?.OnClick.RemoveAllListeners();
        _rightButton?.OnClick.RemoveAllListeners();
        _scroll?.OnValueChanged.RemoveAllListeners();
    }

    /// <summary>The normalised distance of one item, and the middle of the visible window, for a strip of this many items.</summary>
    public static (float Step, float Middle) Measure(int items, float visible) => (1f / (items - visible), (visible - 1) / 2);

    public void ScrollToItem(int index)
    {
        // Taking off the middle index centres the item. With 10 items and 4 visible the step is
        // 1/6 and the middle 1.5, so item 5 gives 3.5 / 6, about 0.58, while item 0 comes out
        // negative and is held at 0.
        Position = Math.Clamp((index - _middleItem) * _scrollStep, 0f, 1f);
        _startIndex = index;
    }

    public void ScrollLeft()
    {
        if (_isScrolling || _scrollStep <= 0)
        {
            return;
        }

        // The rest is the part past the last item boundary. With a step of 0.25, a strip at 0.6
        // goes back 0.1 to 0.5; from 0.5 the rest is about 0, so a whole step is added and it goes
        // to 0.25.
        var rest = Position % _scrollStep;
        if (rest < MinDelta)
        {
            rest += _scrollStep;
        }

        Scroll(Position - rest);
    }

    public void ScrollRight()
    {
        if (_isScrolling || _scrollStep <= 0)
        {
            return;
        }

        // Here the rest is the way to the next boundary: with a step of 0.25, 0.6 moves by 0.15 to
        // 0.75. At 0.499 the rest is only 0.001, so it grows by a step and also ends at 0.75.
        var rest = _scrollStep - (Position % _scrollStep);
        if (rest < MinDelta)
        {
            rest += _scrollStep;
        }

        Scroll(Position + rest);
    }

    public void Scroll(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        _isScrolling = true;
        Tween.To(() => Position, p => Position = p, x, ScrollDuration).SetOwner(this).OnComplete(() => _isScrolling = false);
    }

    public void OnScroll(Vector2 position)
    {
        var x = position.X;
        if (x < MinDelta)
        {
            _leftButton?.Node.SetActive(false);
        }
        else if (x > 1 - MinDelta)
        {
            _rightButton?.Node.SetActive(false);
        }
        else
        {
            _leftButton?.Node.SetActive(true);
            _rightButton?.Node.SetActive(true);
        }
    }

    private IEnumerator SetUp()
    {
        Position = 0;
        // Waiting out the frame means that items added and laid out during it are counted and
        // measured below.
        yield return Wait.EndOfFrame;
        var items = _itemsParent?.Node.Children.Count(c => c.ActiveSelf) ?? 0;
        float visible = _visibleItems;
        if (_visibleItems == 0)
        {
            var first = _itemsParent?.Node.Children.FirstOrDefault()?.RectTransform;
            var spacing = _itemsParent?.Node.GetComponent<LayoutGroup>()?.Spacing ?? 0;
            var width = (_itemsParent?.Rect.Width ?? 0) - (_itemsParent?.SizeDelta.X ?? 0);
            // The count may be a fraction: items of 140 with a spacing of 10 fit 4 times in 600
            // and 4.5 times in 675.
            visible = first is null ? items : width / (spacing + first.Rect.Width);
        }
        else if (_grid is not null && _scroll?.Node.RectTransform is { } view)
        {
            // The scale that makes the asked number of cells fill the view: (620 - 20) / 4 / (120
            // + 5) is 1.2.
            var cells = (view.Rect.Width - _grid.PaddingStart) / _visibleItems / (_grid.CellSize.X + _grid.CellSpacing.X);
            _grid.Transform.LocalScale *= cells;
        }

        // A strip that exactly fills the view has nowhere to go, as one with fewer items than fit.
        if (items <= visible)
        {
            _scrollStep = -1;
            _leftButton?.Node.SetActive(false);
            _rightButton?.Node.SetActive(false);
            yield break;
        }

        (_scrollStep, _middleItem) = Measure(items, visible);
        _leftButton?.OnClick.AddListener(ScrollLeft);
        _rightButton?.OnClick.AddListener(ScrollRight);
        _scroll?.OnValueChanged.AddListener(OnScroll);
        if (_startIndex != 0)
        {
            ScrollToItem(_startIndex);
        }

        OnScroll(new Vector2(Position, 0));
    }
}

/// <summary>Moves a strip by half its range per arrow press and can bring a point to the middle of the view.</summary>
public class ButtonsHorizontalScroll : Component
{
    public const float Step = 0.5f;
    private const float Duration = 0.5f;

    public Button? leftButton;
    public Button? rightButton;
    public ScrollView? scroll;

    public override void OnStart()
    {
        leftButton?.OnClick.AddListener(() => Scroll(-Step));
        rightButton?.OnClick.AddListener(() => Scroll(Step));
    }

    public override void OnUpdate()
    {
        var position = scroll?.HorizontalNormalizedPosition ?? 0;
        leftButton?.Node.SetActive(position > 0);
        rightButton?.Node.SetActive(position < 1);
    }

    public void Scroll(float direction)
    {
        if (scroll is null)
        {
            return;
        }

        var end = scroll.HorizontalNormalizedPosition + direction;
        Tween.To(() => scroll.HorizontalNormalizedPosition, p => scroll.HorizontalNormalizedPosition = p, end, Duration).SetOwner(this);
    }

    public void ScrollByTarget(Vector2 targetPosition)
    {
        if (scroll?.Content is not { } content || scroll.Node.RectTransform is not { } view)
        {
            return;
        }

        var width = (scroll.Viewport ?? view).Rect.Width;
        var c = view.InverseTransformPoint(content.Position);
        var t = view.InverseTransformPoint(new Vector3(targetPosition, 0));
        // Both points are in the view's space, so their difference doesn't depend on how far the
        // strip has moved. With a width of 800, content at -100 and the target at 500, the end is
        // 400 - 600 = -200. This counts the content's X from the viewport's left edge.
        var end = (width * 0.5f) + (c.X - t.X);
        Tween.To(() => content.AnchoredPosition.X, x => content.AnchoredPosition = content.AnchoredPosition with { X = x }, end, Duration).SetOwner(this);
    }
}
