/*
 * Moves a strip of labels under a scroll view and works out the chosen index from the strip's X
 * position. Set stores the values and schedules Build, which measures the step between values and
 * lays out the labels. From then on OnScrollMoved follows the strip, raises SelectItemEvent when
 * the nearest value changes, and moves labels from one end to the other. _items stays in
 * left-to-right order, with its first label standing for _currentStartItemIndex, and the two Move
 * methods must keep both in step.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Ornica.UI;

/// <summary>A value picker over a list of texts, shown on at most four recycled labels, that snaps to the chosen value.</summary>
public class DynamicScroll : Component, IPointerDownHandler, IPointerUpHandler
{
    public const int MaxItemsAmount = 4;
    public const float SnapDuration = 0.5f;
    public const float MaxPosX = 0;

    public ScrollView? _scrollView;
    public RectTransform? _contentParent;
    public RectTransform? _label;
    public RectTransform? _elementToTakeWidthFrom;

    private string[] _values = [];
    private readonly List<RectTransform> _items = [];
    private int _currentItemIndex;
    private bool _isBeforeItem;
    private int _currentStartItemIndex;
    private float _positionStep;
    private Tween? _snapTweener;
    private float _minPosX;
    private int _itemsAmount;

    public event Action<int>? SelectItemEvent;

    public int CurrentIndex => _currentItemIndex;

    public void Set(string[] values)
    {
        _values = values;
        _itemsAmount = Math.Min(MaxItemsAmount, values.Length);
        After(0f, Build);
    }

    /// <summary>
    /// Raises no event itself: SelectItemEvent comes from OnScrollMoved once the strip's movement
    /// changes the index. At the last value the call does nothing.
    /// </summary>
    public void ChooseNextItem()
    {
        if (_currentItemIndex < _values.Length - 1)
        {
            _currentItemIndex++;
            SnapToCurrentItem();
        }
    }

    public void ChoosePrevItem()
    {
        if (_currentItemIndex > 0)
        {
            _currentItemIndex--;
            SnapToCurrentItem();
        }
    }

    public void SnapToCurrentItem()
    {
        if (_contentParent is not { } content)
        {
            return;
        }

        _snapTweener?.Kill();
        // The target is worked out once, when the tween starts, so a later change of
        // _currentItemIndex doesn't redirect it. With a step of 100, index 2 snaps to X = -200.
        _snapTweener = Tween.To(() => content.AnchoredPosition.X, x => content.AnchoredPosition = content.AnchoredPosition with { X = x },
            -_positionStep * _currentItemIndex, SnapDuration).SetOwner(this);
    }

    /// <summary>
    /// Stops a running snap, which would otherwise keep writing X against the drag; releasing the
    /// pointer starts a new one.
    /// </summary>
    public void OnPointerDown(PointerEventData e) => _snapTweener?.Kill();

    public void OnPointerUp(PointerEventData e) => SnapToCurrentItem();

    public override void OnEnabled() => _scrollView?.OnValueChanged.AddListener(OnScrollMoved);

    public override void OnDisabled() => _scrollView?.OnValueChanged.RemoveAllListeners();

    // The change notice carries a normalised position; the steps are in anchored units, so the content's own place is read.
    public void OnScrollMoved(Vector2 position)
    {
        // The step is zero until Build has measured it, and the code below divides by it.
        if (_contentParent is not { } content || _positionStep <= 0)
        {
            return;
        }

        var x = content.AnchoredPosition.X;
        // Adding half a step before the floor picks the nearest value. With a step of 100, X =
        // -149 gives 1 and X = -150 gives 2; the clamp holds overscroll to the first or last
        // index.
        var index = Math.Clamp((int)MathF.Floor((-x + (_positionStep / 2)) / _positionStep), 0, Math.Max(0, _values.Length - 1));
        if (index != _currentItemIndex)
        {
            _currentItemIndex = index;
            SelectItemEvent?.Invoke(index);
        }

        if (x > MaxPosX)
        {
            content.AnchoredPosition = Vector2.Zero;
        }
        else if (x < _minPosX)
        {
            content.AnchoredPosition = new Vector2(_minPosX, 0);
        }

        // With fewer than four labels each value already has its own, so none needs to move.
        if (_items.Count < MaxItemsAmount)
        {
            return;
        }

        // True in the second half of a step, when the strip is nearer the next value: with a step
        // of 100, X = -160 leaves 60, which is over 50. Labels move only when this answer flips,
        // not on each notice.
        var past = (-x % _positionStep) > _positionStep / 2;
        if (past == _isBeforeItem)
        {
            return;
        }

        _isBeforeItem = past;
        if (past)
        {
            // With four labels starting at 1 and value 2 chosen, 1 + 4 - 2 is 3, so the last label
            // moves to the front and the start becomes 0, which ends the loop.
            while (_currentStartItemIndex >= 1 && _currentStartItemIndex + _itemsAmount - _currentItemIndex >= 3)
            {
                MoveLastToFront();
            }
        }
        else
        {
            while (_currentStartItemIndex + _itemsAmount < _values.Length - 1 && _currentItemIndex - _currentStartItemIndex > 1)
            {
                MoveFirstToBack();
            }
        }
    }

    private void Build()
    {
        if (_label is null || _contentParent is null)
        {
            return;
        }

        _positionStep = (_elementToTakeWidthFrom?.Rect.Width ?? 0) / 2;
        _minPosX = -_positionStep * (_values.Length - 1);
        _items.Clear();
        for (var i = 0; i < _itemsAmount; i++)
        {
            // The template label serves as the first item and keeps its place; the others are
            // copies set one step apart from it.
            var item = i == 0 ? _label : Node.Instantiate(_label.Node, _contentParent.Node).RectTransform!;
            if (i > 0)
            {
                item.AnchoredPosition = new Vector2(_label.AnchoredPosition.X + (_positionStep * i), 0);
                item.LocalScale = Vector3.One;
            }

            Show(item, i);
            _items.Add(item);
        }
    }

    private void MoveLastToFront()
    {
        var last = _items[^1];
        _items.RemoveAt(_items.Count - 1);
        _items.Insert(0, last);
        // The label jumps the width of the whole row, 400 units for four labels at a step of 100,
        // and lands one step left of the former first label.
        last.AnchoredPosition -= new Vector2(_positionStep * _itemsAmount, 0);
        _currentStartItemIndex--;
        Show(last, _currentStartItemIndex);
    }

    // The label that goes to the back shows the last value of the new window of labels.
    private void MoveFirstToBack()
    {
        var first = _items[0];
        _items.RemoveAt(0);
        _items.Add(first);
        first.AnchoredPosition += new Vector2(_positionStep * _itemsAmount, 0);
        _currentStartItemIndex++;
        Show(first, _currentStartItemIndex + _itemsAmount - 1);
    }

    private void Show(RectTransform item, int index)
    {
        // An index outside the values leaves the label's old text in place.
        if (item.Node.GetComponentInChildren<Label>() is { } label && index >= 0 && index < _values.Length)
        {
            label.Text = _values[index];
        }
    }
}
