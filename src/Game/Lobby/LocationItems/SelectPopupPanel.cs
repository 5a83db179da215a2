using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// The look chooser that opens beside a selected item: three tiles, one per look, and accept. It places itself on
/// the item's far side so that the item and the look tried on it stay in view, animates in and out, and reports the tile chosen and the accept.
/// </summary>
public sealed class SelectPopupPanel : ACachedMono
{
    public const float START_SCALE = 0.8f;
    public const float DURATION_APPEAR = 0.35f;

    public RectTransform m_popupBody = null!;

    /// <summary>Margins: x between body and item and from the screen's sides, y from top and bottom.</summary>
    public Vector2 m_offset;

    /// <summary>How far the body's ribbon reaches above its frame.</summary>
    public float m_rise;

    /// <summary>The highest the body's top may reach in its parent: the top bar's lower edge.</summary>
    public float m_topLimit = float.MaxValue;

    public CanvasGroup m_canvasGroup = null!;
    public Button selectBtn = null!;
    public ToggleGroup m_toggleGroup = null!;
    public EnvironmentalItem[] m_toggleItems = [];

    /// <summary>Plays a lobby sound by key; the scene hands in the sound service.</summary>
    public Action<Glimmerdale.Game.Core.Audio.AudioKey> SoundPlayer { get; set; } = _ => { };

    /// <summary>Opens a window by name; the scene hands in the popup stack.</summary>
    public Action<string> OpenPopup { get; set; } = _ => { };

    private RectTransform? m_parent;
    private RectTransform? m_target;
    private bool _isActive;
    private bool _itemChosen;
    private bool _enoughMoney;
    private readonly List<Action<bool>> _tileListeners = [];

    /// <summary>Accept with a look that can be had.</summary>
    public event Action? AcceptItemEvent;

    /// <summary>A tile was chosen: its index, and whether it is the look the bought item shows now.</summary>
    public event Action<int, bool>? ItemSelectedEvent;

    /// <summary>Accept with no tile chosen.</summary>
    public event Action? ClosePopupEvent;

    /// <summary>The chooser is moving in or out and takes no taps.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>The chooser stands in the middle of the screen, for items far larger than a tap.</summary>
    public bool stateInMiddle { get; private set; }

    public EnvironmentalItem[] ToggleItems => m_toggleItems;

    public override void Initialize()
    {
        base.Initialize();
        m_parent = Node.Parent?.RectTransform;
        selectBtn.OnClick.AddListener(OnAcceptClicked);
        _tileListeners.Clear();
        for (var i = 0; i < m_toggleItems.Length; i++)
        {
            var index = i;
            void OnTile(bool on)
            {
                if (!on)
                {
                    return;
                }

                OnItemClicked(index);
                m_toggleGroup.AllowSwitchOff = false;
            }

            _tileListeners.Add(OnTile);
            m_toggleItems[i].ValueChangeEvent().AddListener(OnTile);
        }
    }

    public override void Dispose()
    {
        m_parent = null;
        selectBtn.OnClick.RemoveAllListeners();
        for (var i = 0; i < m_toggleItems.Length && i < _tileListeners.Count; i++)
        {
            m_toggleItems[i].ValueChangeEvent().RemoveListener(_tileListeners[i]);
        }

        _tileListeners.Clear();
        base.Dispose();
    }

    public void SetItemsData(IReadOnlyList<EnvironmentalItemData> data, bool isStateInMiddle)
    {
        stateInMiddle = isStateInMiddle;
        for (var i = 0; i < m_toggleItems.Length && i < data.Count; i++)
        {
            m_toggleItems[i].SetData(data[i]);
        }
    }

    /// <summary>Shows the bought look's tile as on, without choosing it, and places the body beside the target.</summary>
    public void FocusedOn(RectTransform? target, bool isExactTarget, RectTransform? item = null)
    {
        m_toggleGroup.AllowSwitchOff = true;
        m_toggleGroup.SetAllTogglesOff();
        foreach (var tile in m_toggleItems.Where(tile => tile.Chosen))
        {
            tile.Choose();
        }

        if (stateInMiddle)
        {
            var holder = m_canvasGroup.Transform.LocalPosition.X;
            m_popupBody.LocalPosition = new Vector3(-holder, 0, 0);
            return;
        }

        m_target = target;
        if (target is null)
        {
            return;
        }

        if (isExactTarget)
        {
            m_popupBody.LocalPosition = target.LocalPosition;
            return;
        }

        Arrange(target, item);
    }

    /// <summary>Shows or hides the chooser with its scale and fade; asked for the state it is in, it does nothing.</summary>
    public void SetVisibleAnim(bool state, Action? callback)
    {
        if (IsVisible() == state)
        {
            return;
        }

        var startScale = state ? START_SCALE : 1f;
        var endScale = state ? 1f : START_SCALE;
        m_canvasGroup.Alpha = state ? 0f : 1f;
        m_popupBody.LocalScale = new Vector3(startScale, startScale, 1);
        SetVisible(true);
        SoundPlayer(Glimmerdale.Game.Core.Audio.AudioKey.UiWindow);
        IsBusy = true;
        var appear = Tween.Sequence().SetOwner(this);
        appear.Join(m_popupBody.ScaleTo(new Vector3(endScale, endScale, 1), DURATION_APPEAR).SetEase(state ? Ease.OutBack : Ease.InOutSine));
        appear.Join(m_canvasGroup.FadeTo(state ? 1f : 0f, DURATION_APPEAR));
        appear.OnComplete(() =>
        {
            IsBusy = false;
            callback?.Invoke();
            SetVisible(state);
        });
    }

    public void SetVisible(bool state)
    {
        if (state)
        {
            _isActive = false;
            _enoughMoney = false;
        }
        else
        {
            m_toggleGroup.AllowSwitchOff = true;
            _itemChosen = false;
        }

        Node.SetActive(state);
    }

    public bool IsVisible() => Node.ActiveSelf;

    public void SelectButtonSwitcher(bool activate, bool enoughMoney)
    {
        _isActive = activate;
        _enoughMoney = enoughMoney;
    }

    /// <summary>Whether the chosen look's price is covered.</summary>
    public bool EnoughMoney => _enoughMoney;

    private void OnItemClicked(int index)
    {
        if (IsBusy)
        {
            return;
        }

        var tile = m_toggleItems[index];
        _itemChosen = true;
        _isActive = tile.CanBeChosen;
        _enoughMoney = tile.EnoughMoney;
        ItemSelectedEvent?.Invoke(index, tile.Bought);
    }

    // Short of money, the window that sells it opens over the chooser, which stays open.
    private void OnAcceptClicked()
    {
        if (IsBusy)
        {
            return;
        }

        if (_isActive)
        {
            AcceptItemEvent?.Invoke();
        }
        else if (_itemChosen)
        {
            OpenPopup(Glimmerdale.Game.UI.Framework.PopupsScoup.GetMoneyPopup);
        }
        else
        {
            ClosePopupEvent?.Invoke();
        }
    }

    // The body goes on the side of the item where it covers least of it (below, above, right, left, in that order
    // when several leave it clear), kept inside the screen's margins and under the top bar.
    private void Arrange(RectTransform target, RectTransform? item)
    {
        if (m_parent is null || m_popupBody.Node.Parent is not { } space)
        {
            return;
        }

        var bounds = BoundsIn(target, space.Transform);
        if (item is not null)
        {
            var shape = BoundsIn(item, space.Transform);
            var min = Vector2.Min(bounds.Min, shape.Min);
            var max = Vector2.Max(bounds.Max, shape.Max);
            bounds = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }

        var screen = m_parent.SizeDelta / 2;
        var top = Math.Min(screen.Y, m_topLimit);
        var area = new Rect(-screen.X + m_offset.X, -screen.Y + m_offset.Y, (2 * screen.X) - (2 * m_offset.X), top + screen.Y - (2 * m_offset.Y));
        m_popupBody.AnchoredPosition = PlaceAside(bounds, m_popupBody.SizeDelta / 2, m_rise, area, m_offset.X);
    }

    /// <summary>
    /// The body's centre beside an item: of the four sides, the one where the body, pushed inside the area, covers
    /// least of the item. The body reaches <paramref name="half"/> around its centre and <paramref name="rise"/> more
    /// above it (its ribbon).
    /// </summary>
    public static Vector2 PlaceAside(Rect item, Vector2 half, float rise, Rect area, float gap)
    {
        var lo = -half;
        var hi = half with { Y = half.Y + rise };
        var mid = item.Center;
        Span<Vector2> sides =
        [
            new(mid.X, item.YMin - gap - hi.Y),
            new(mid.X, item.YMax + gap - lo.Y),
            new(item.XMax + gap - lo.X, mid.Y),
            new(item.XMin - gap - hi.X, mid.Y),
        ];
        var best = Vector2.Zero;
        var least = float.MaxValue;
        foreach (var side in sides)
        {
            var at = new Vector2(Inside(side.X, area.XMin - lo.X, area.XMax - hi.X), Inside(side.Y, area.YMin - lo.Y, area.YMax - hi.Y));
            var w = MathF.Min(at.X + hi.X, item.XMax) - MathF.Max(at.X + lo.X, item.XMin);
            var h = MathF.Min(at.Y + hi.Y, item.YMax) - MathF.Max(at.Y + lo.Y, item.YMin);
            var covered = w > 0 && h > 0 ? w * h : 0;
            if (covered < least - 0.5f)
            {
                least = covered;
                best = at;
            }
        }

        return best;
    }

    // A body larger than the area keeps to the area's middle.
    private static float Inside(float v, float min, float max) => min > max ? (min + max) / 2 : Math.Clamp(v, min, max);

    // The item lies in the place's own canvas, which is scaled apart from the screen's: its size is measured in the
    // units of the chooser's parent.
    private static Rect BoundsIn(RectTransform target, Transform space)
    {
        var corners = target.GetWorldCorners();
        var a = space.InverseTransformPoint(corners[0]);
        var b = space.InverseTransformPoint(corners[2]);
        var min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
