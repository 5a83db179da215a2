/*
 * Draws one part of the party offer and reports clicks on it. Init chooses a layout from the
 * number of booster entries, fills the matching icons and counts, then hands the money or gold to
 * one of two methods: a corner icon for three boosters, the main label otherwise. Both may also
 * replace an entry of flyImage, so that the array holds the picture actually shown. The lock is
 * separate: SetLock shows it and OpenLock plays its opening.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Shop.Store;
using Glimmerdale.Game.UI.Common;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>One part of the party offer: its time, gold or money and boosters under a cover until it is opened, and its lock.</summary>
public sealed class PartyForThreePanel : Component
{
    /// <summary>
    /// Slots of flyImage that the fill methods overwrite: this one for the main money picture, the
    /// next for the corner icon of the three-booster layout.
    /// </summary>
    public const int MoneyFlyIndex = 0;
    public const int ExtraFlyIndex = 9;
    public const float LockOpenTime = 0.5f;
    public const float LockPunch = 0.3f;

    /// <summary>
    /// The kinds that have a booster icon. Money is missing because it is drawn by the money and
    /// gold fields.
    /// </summary>
    private static readonly PartyForThreeBoosterType[] LayoutOrder =
    [
        PartyForThreeBoosterType.Dynamite, PartyForThreeBoosterType.Globe, PartyForThreeBoosterType.Glove,
        PartyForThreeBoosterType.Hammer, PartyForThreeBoosterType.Rocket, PartyForThreeBoosterType.Roller,
        PartyForThreeBoosterType.Safe,
    ];

    public Button PartBtn = null!;
    public Node? Blocker;
    public Label? PriceTxt;
    public Image? moneyLbl;
    public Image? coinsLbl;
    public Image? lifesLbl;
    public Label? moneyVal;
    public Label? lifesVal;
    public Label? boosterVal;
    public Image? hammerIcon;
    public Image? gloveIcon;
    public Image? dynamiteIcon;
    public Image? globeIcon;
    public Image? rollerIcon;
    public Image? rocketIcon;
    public Image? safeIcon;
    public Image? moneyIcon;
    public Image? coinIcon;
    public Node? Lock;
    public Image[] flyImage = [];
    public RectTransform[] _startAnimPos = [];

    public event Action? partClickedEvent;

    /// <summary>Which layout the last fill chose: 1 to 3 boosters, 0 for none.</summary>
    public int Layout { get; private set; }

    /// <summary>
    /// Call it once per panel: each call adds another click listener, so after two calls one click
    /// would raise partClickedEvent twice.
    /// </summary>
    public void Init(PartyPart part)
    {
        if (lifesVal is not null)
        {
            lifesVal.Text = ShopText.Minutes(part.gameTime);
        }

        if (moneyVal is not null)
        {
            moneyVal.Text = ShopText.Plain(part.coins);
        }

        var money = part.boosters.FirstOrDefault(b => b.boosterType == PartyForThreeBoosterType.Money);
        var kinds = part.boosters.Where(b => b.boosterType != PartyForThreeBoosterType.Money).ToList();
        // Money does not count here: two boosters plus money give layout 2. With no boosters or
        // more than three the layout is 0, which hides every booster icon.
        Layout = kinds.Count is >= 1 and <= 3 ? kinds.Count : 0;
        foreach (var kind in LayoutOrder)
        {
            var icon = IconOf(kind);
            // Only the first entry of a kind is shown, though a repeated kind still counts towards
            // the layout.
            var entry = kinds.FirstOrDefault(b => b.boosterType == kind);
            icon?.Node.SetActive(entry is not null && Layout > 0);
            if (entry is null || icon is null || Layout == 0)
            {
                continue;
            }

            // A lone booster writes its count to the shared label; otherwise, or when that label
            // is unset, the count goes to the label under the icon, found even if inactive.
            if (Layout == 1 && boosterVal is not null)
            {
                boosterVal.Text = ShopText.Times(entry.count);
            }
            else if (icon.Node.GetComponentInChildren<Label>(true) is { } count)
            {
                count.Text = ShopText.Times(entry.count);
            }
        }

        boosterVal?.Node.SetActive(Layout == 1);
        // With three boosters the main money label is emptied, and the amount moves to a small
        // corner icon.
        if (Layout == 3)
        {
            FillThreeBoosterCorner(part, money);
        }
        else
        {
            FillMoneyOrGold(part, money);
        }

        PartBtn.OnClick.AddListener(() => partClickedEvent?.Invoke());
    }

    public void SetLock() => Lock?.SetActive(true);

    /// <summary>Plays the lock's opening once.</summary>
    public void OpenLock()
    {
        if (Lock?.GetComponent<Animator>() is { } animator)
        {
            animator.Play("open");
            return;
        }

        // Without an animated lock the lock springs open in place: a jump, then it fades away.
        if (Lock is not { } lockNode)
        {
            return;
        }

        // Fading needs a CanvasGroup, so one is added when the lock has none.
        var group = lockNode.GetComponent<CanvasGroup>() ?? lockNode.AddComponent<CanvasGroup>();
        var sequence = Tween.Sequence().SetOwner(this);
        // With an opening of 0.5 s the punch runs from 0 to 0.5 s and the fade from 0.25 to 0.5 s;
        // the lock is hidden only after both end.
        sequence.Insert(0f, lockNode.Transform.PunchScale(new System.Numerics.Vector3(LockPunch, LockPunch, 0f), LockOpenTime));
        sequence.Insert(LockOpenTime * 0.5f, group.FadeTo(0f, LockOpenTime * 0.5f));
        sequence.AppendCallback(() => lockNode.SetActive(false));
    }

    public Node? GetLock() => Lock;

    private void FillMoneyOrGold(PartyPart part, Booster? money)
    {
        moneyIcon?.Node.SetActive(false);
        coinIcon?.Node.SetActive(false);
        moneyLbl?.Node.SetActive(money is not null);
        coinsLbl?.Node.SetActive(money is null);
        // Money takes precedence over gold: when the part has a money entry, its count replaces
        // the coins written earlier in Init. Only money replaces the fly picture; with gold the
        // slot keeps what it held.
        if (money is not null)
        {
            if (moneyLbl is not null && flyImage.Length > MoneyFlyIndex)
            {
                flyImage[MoneyFlyIndex] = moneyLbl;
            }

            if (moneyVal is not null)
            {
                moneyVal.Text = ShopText.Plain(money.count);
            }
        }
        else if (moneyVal is not null)
        {
            moneyVal.Text = ShopText.Plain(part.coins);
        }
    }

    private void FillThreeBoosterCorner(PartyPart part, Booster? money)
    {
        if (moneyVal is not null)
        {
            moneyVal.Text = "";
        }

        moneyLbl?.Node.SetActive(false);
        coinsLbl?.Node.SetActive(false);
        moneyIcon?.Node.SetActive(money is not null);
        coinIcon?.Node.SetActive(money is null && part.coins > 0);
        // Money wins over gold here too. A part with neither, or whose chosen icon is unset, has
        // no corner, and the fly picture stays as it was.
        var corner = money is not null ? moneyIcon : part.coins > 0 ? coinIcon : null;
        if (corner is null)
        {
            return;
        }

        if (corner.Node.GetComponentInChildren<Label>(true) is { } count)
        {
            count.Text = ShopText.Plain(money?.count ?? part.coins);
        }

        // The slot exists only when the array has at least ten entries; a shorter one is left
        // alone.
        if (flyImage.Length > ExtraFlyIndex)
        {
            flyImage[ExtraFlyIndex] = corner;
        }
    }

    private Image? IconOf(PartyForThreeBoosterType kind) => kind switch
    {
        PartyForThreeBoosterType.Dynamite => dynamiteIcon,
        PartyForThreeBoosterType.Globe => globeIcon,
        PartyForThreeBoosterType.Glove => gloveIcon,
        PartyForThreeBoosterType.Hammer => hammerIcon,
        PartyForThreeBoosterType.Rocket => rocketIcon,
        PartyForThreeBoosterType.Roller => rollerIcon,
        PartyForThreeBoosterType.Safe => safeIcon,
        _ => null,
    };
}
