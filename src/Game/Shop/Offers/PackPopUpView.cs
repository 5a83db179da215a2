/*
 * Holds what the achievement and bundle pack windows share: the buy and close events, the spinner,
 * the countdown text and the bonus display. Initialize must run before clicks are reported, and it
 * also hides the fader. Each concrete window takes its own pack type in InitBonusesInfo, turns the
 * boosters into plain numbers and passes them to FillBonuses, which writes the amounts and
 * switches the icons. Optional scene references that are unset are skipped.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Shop.Store;
using Glimmerdale.Game.UI.Common;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>The window of a timed pack: its time, gold and boosters, its real and crossed-out prices, and a countdown.</summary>
public abstract class PackPopUpView : ABaseBigPopupView
{
    public Button playButton = null!;
    public Button? closeButton;
    public Label? priceText;
    public Node? fader;
    public Transform? spiner;
    public Label? TimerTxt;
    public Label? bonusTimeTxt;
    public Label? bonusGoldTxt;
    public Label? fakePriceTxt;
    public Image? hammerIcon;
    public Image? gloveIcon;
    public Image? dynamiteIcon;
    public Image? globeIcon;
    public Image? rollerIcon;
    public Image? rocketIcon;
    public Image? safeIcon;
    public Label[] bonusMultiplierTxt = [];

    public event Action? CloseClickedEvent;

    public event Action? PurchaseClickEvent;

    public override void Initialize()
    {
        base.Initialize();
        playButton.OnClick.AddListener(() => PurchaseClickEvent?.Invoke());
        closeButton?.OnClick.AddListener(RaiseClose);
        Fader(false);
    }

    public override void Dispose()
    {
        playButton.OnClick.RemoveAllListeners();
        closeButton?.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    public override void OnUpdate()
    {
        if (spiner is not null)
        {
            // Unscaled time keeps the spinner turning while the game's time scale is zero.
            spiner.LocalRotationZ += InAppStoreView.SpinnerSpeed * Time.UnscaledDeltaTime;
        }
    }

    public void SetTimer(string text)
    {
        if (TimerTxt is not null)
        {
            TimerTxt.Text = text;
        }
    }

    public void Fader(bool on) => fader?.SetActive(on);

    /// <summary>The window's close button; the popup also closes through its backdrop or its countdown.</summary>
    protected void RaiseClose() => CloseClickedEvent?.Invoke();

    /// <summary>
    /// The kinds are plain ints because the two packs use separate enums with the same numbering.
    /// Changing a number in either enum means changing the checks below as well.
    /// </summary>
    protected void FillBonuses(int gameTime, int coins, int multiplier, IReadOnlyCollection<int> kinds)
    {
        if (bonusTimeTxt is not null)
        {
            bonusTimeTxt.Text = ShopText.Minutes(gameTime);
        }

        if (bonusGoldTxt is not null)
        {
            bonusGoldTxt.Text = ShopText.Plain(coins);
        }

        // One multiplier serves the whole pack, so every label gets the same text whichever
        // booster it stands beside.
        foreach (var label in bonusMultiplierTxt)
        {
            label.Text = ShopText.Times(multiplier);
        }

        // Each icon is set both ways, so filling the window again clears the old icons: kinds 1
        // and 3 show the rocket and the hammer and hide the other five. Unknown, 0, matches no
        // icon.
        Show(rocketIcon, kinds.Contains(1));
        Show(dynamiteIcon, kinds.Contains(2));
        Show(hammerIcon, kinds.Contains(3));
        Show(gloveIcon, kinds.Contains(4));
        Show(safeIcon, kinds.Contains(5));
        Show(rollerIcon, kinds.Contains(6));
        Show(globeIcon, kinds.Contains(7));
    }

    private static void Show(Image? icon, bool shown) => icon?.Node.SetActive(shown);
}

/// <summary>The achievement pack's window.</summary>
public sealed class AchievementPackPopUpView : PackPopUpView
{
    public void InitBonusesInfo(AchievementPack pack) =>
        FillBonuses(pack.gameTime, pack.coins, pack.boosterMultiplier, [.. pack.boosters.Select(b => (int)b)]);
}

/// <summary>The bundle pack's window; its crossed-out price is the configured price with the dollar sign after it, "19.99$".</summary>
public sealed class BundlePackPopUpView : PackPopUpView
{
    public void InitBonusesInfo(BundlePack pack)
    {
        FillBonuses(pack.gameTime, pack.coins, pack.boosterMultiplier, [.. pack.boosters.Select(b => (int)b)]);
        if (fakePriceTxt is not null)
        {
            // The invariant culture keeps a point as the decimal mark on every device; no fixed
            // decimals are asked for, so 20 shows as 20$ and 19.5 as 19.5$.
            fakePriceTxt.Text = pack.fakePrice.ToString(System.Globalization.CultureInfo.InvariantCulture) + "$";
        }
    }
}
