using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// The look chooser that opens beside a selected item: three tiles, one per look, and accept. It places itself so
/// that the item stays in view, animates in and out, and reports the tile chosen and the accept.
/// </summary>
public sealed class SelectPopupPanel : ACachedMono
{
    public const float START_SCALE = 0.8f;
    public const float DURATION_APPEAR = 0.35f;

    public RectTransform m_popupBody = null!;

    /// <summary>Margins: x between body and item and from the screen's sides, y between body and item and from top and bottom.</summary>
    public Vector2 m_offset;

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
    public void FocusedOn(RectTransform? target, bool isExactTarget)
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

        Arrange(target);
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

    // Below the item when it fits, else above it; beside it when the body would leave the screen's side.
    private void Arrange(RectTransform target)
    {
        if (m_parent is null || m_popupBody.Node.Parent is not { } space)
        {
            return;
        }

        m_popupBody.Position = target.Position with { Z = m_popupBody.Position.Z };
        var p = m_popupBody.AnchoredPosition;
        var body = m_popupBody.SizeDelta / 2;
        var screen = m_parent.SizeDelta / 2;
        var item = HalfSizeIn(target, space.Transform);
        var x = TryArrangeByHorizontal(p, body, screen, item, out var sideways);
        var y = sideways ? CheckCenterArrangeByVertical(p, body, screen) : TryArrangeByVertical(p, body, screen, item);
        m_popupBody.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>The body's y: below the item, or above it when it would leave the bottom, or level when neither fits.</summary>
    public float TryArrangeByVertical(Vector2 p, Vector2 body, Vector2 screen, Vector2 item)
    {
        var c = m_offset.Y + body.Y + item.Y;
        if (p.Y - c - body.Y >= -(screen.Y - m_offset.Y))
        {
            return p.Y - c;
        }

        return p.Y + body.Y + c > screen.Y - m_offset.Y ? p.Y : p.Y + c;
    }

    /// <summary>The body's x: over the item when it fits across, else beside it, else pushed inside the screen's edge.</summary>
    public float TryArrangeByHorizontal(Vector2 p, Vector2 body, Vector2 screen, Vector2 item, out bool sideways)
    {
        sideways = false;
        if (screen.X > p.X + body.X && -screen.X < p.X - body.X)
        {
            return p.X;
        }

        sideways = true;
        if (-screen.X > p.X - item.X - m_offset.X)
        {
            return p.X + body.X + item.X + m_offset.X;
        }

        if (screen.X < p.X + item.X + m_offset.X)
        {
            return p.X - (body.X + item.X + m_offset.X);
        }

        sideways = false;
        var m = screen.X - body.X - m_offset.X;
        return -screen.X > p.X - body.X ? -m : screen.X < p.X + body.X ? m : p.X;
    }

    /// <summary>The body's y beside the item: level with it, kept inside the top and bottom margins.</summary>
    public float CheckCenterArrangeByVertical(Vector2 p, Vector2 body, Vector2 screen)
    {
        var c2 = screen.Y - body.Y - m_offset.Y;
        if (p.Y - body.Y - m_offset.Y < -screen.Y)
        {
            return -c2;
        }

        return screen.Y < p.Y + body.Y + m_offset.Y ? c2 : p.Y;
    }

    // The item lies in the place's own canvas, which is scaled apart from the screen's: its size is measured in the
    // units of the chooser's parent.
    private static Vector2 HalfSizeIn(RectTransform target, Transform space)
    {
        var corners = target.GetWorldCorners();
        var a = space.InverseTransformPoint(corners[0]);
        var b = space.InverseTransformPoint(corners[2]);
        return new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)) / 2;
    }
}
