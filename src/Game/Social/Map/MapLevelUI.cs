using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Social.Crowns;

namespace Glimmerdale.Game.Social.Map;

/// <summary>Which side of the path a level sits on.</summary>
public enum MapLevelSide
{
    Left = 0,
    Right = 1,
}

/// <summary>
/// One level of the map: its number, the crowns won on it, the selection mark, the dotted path to the next level and
/// the picture of a friend who stopped there. Odd levels sit left of the path, even ones right.
/// </summary>
public class MapLevelUI : Component, ICarouselCallback
{
    public MapLevelSide Side;
    public Node? disabled;
    public Node? enabled;
    public Node? selected;
    public SideSpecifiedUnit dots = new();
    public SideSpecifiedUnit avatar = new();
    public Label? number;
    public Button? button;
    public Node? floatContainer;
    public List<Node> crowns = [];
    public Vector2 adjustFromCenter = new(90, 0);

    private Action<MapLevelUI>? reInit;
    private int num;

    public int Num { get => num; set => num = value; }

    public void Init(int num, bool passed, bool selected, bool canbeSelected, bool last, int crowns, MapLevelSide side, Action onClick,
        LevelCrownsProvider.FriendData? friend, Action<MapLevelUI> reinitAction)
    {
        Side = side;
        Num = num;
        reInit = reinitAction;
        var x = side == MapLevelSide.Left ? -adjustFromCenter.X : adjustFromCenter.X;
        floatContainer?.RectTransform?.AnchoredPosition = new Vector2(x, adjustFromCenter.Y);
        dots.Init(side);
        avatar.Init(side);
        number?.Text = num.ToString(CultureInfo.InvariantCulture);
        disabled?.SetActive(!passed);
        enabled?.SetActive(passed);
        if (button is { } press)
        {
            press.OnClick.RemoveAllListeners();
            press.OnClick.AddListener(() =>
            {
                if (canbeSelected)
                {
                    onClick();
                }
            });
        }

        this.selected?.SetActive(selected);
        dots.SetActive(!last);
        InitFriends(friend);
        for (var i = 0; i < this.crowns.Count; i++)
        {
            this.crowns[i].SetActive(i < crowns);
        }
    }

    public void InitFriends(LevelCrownsProvider.FriendData? friend)
    {
        avatar.SetActive(false);
        if (friend is null)
        {
            return;
        }

        avatar.SetActive(true);
        if (friend.User?.Texture is { } picture && avatar.Image is { } image)
        {
            image.Sprite = picture;
        }
    }

    public void SetSelected(bool value) => selected?.SetActive(value);

    public void UpdateNum(int num)
    {
        Num = num;
        reInit?.Invoke(this);
    }

    /// <summary>A part drawn on the level's own side of the path: the dots leave that side, the friend's picture sits on it.</summary>
    public sealed class SideSpecifiedUnit
    {
        public MapLevelSide side;
        public Node? leftSideObject;
        public Node? rightSideObject;
        public Image? leftSideImage;
        public Image? rightSideImage;
        public Image? image;
        public Color selected = Color.White;
        public Color deselected = new(0.8f, 0.8f, 0.8f, 1f);

        public Image? Image => side == MapLevelSide.Right ? rightSideImage : leftSideImage;

        public void Init(MapLevelSide side) => this.side = side;

        public void SetActive(bool active)
        {
            leftSideObject?.SetActive(active && side == MapLevelSide.Left);
            rightSideObject?.SetActive(active && side == MapLevelSide.Right);
            leftSideImage?.Node.SetActive(active && side == MapLevelSide.Left);
            rightSideImage?.Node.SetActive(active && side == MapLevelSide.Right);
        }

        public void ChangeMaterial(bool value) => image?.Color = value ? selected : deselected;
    }
}

/// <summary>The simplest unit a strip can hold: its number on a label, and a tap that centres it.</summary>
public class MapCarouselUnit : Component, ICarouselCallback
{
    public Label? text;
    public MapScroll? scroll;

    public int Num { get; set; }

    public void UpdateNum(int num)
    {
        Num = num;
        text?.Text = num.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClick() => scroll?.OnClick(this);
}
