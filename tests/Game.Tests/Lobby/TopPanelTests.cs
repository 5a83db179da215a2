/*
 * Drives the lobby's top strip in a headless game: currency is changed or buttons are pressed,
 * some time is run, and the labels, pictures, popup queue or position are read back. Most tests
 * set up the player first and only then call Load, which builds the strip from that state and
 * makes the scene's container available for the wallet, sprites and queue. The free spins test
 * needs no lobby and wires its nodes by hand.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Widgets;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The lobby's top strip: its counters follow the wallet in the currency of the mode, and its offers and slides.</summary>
[Collection(DataCollection.Name)]
public sealed class TopPanelTests : IDisposable
{
    /// <summary>
    /// Built anew for each test case, with the game started but the lobby not loaded, so a test can
    /// still change the player.
    /// </summary>
    private readonly ReturningLobby _lobby = new();

    private HeadlessHost Host => _lobby.Host;

    public void Dispose() => _lobby.Dispose();

    /// <summary>
    /// Resolves from the active scene's container, so it works only after the lobby is loaded.
    /// </summary>
    private static Sprite? Art(string key) => SceneManager.ActiveScene.Container!.Resolve<Game.Core.Common.SpritesLibrary>().FindSprite(key);

    [Theory]
    [InlineData(false, CurrencyType.Dollar, "money_icon")]
    [InlineData(true, CurrencyType.ChristmasVoucher, "christmas_voucher_icon")]
    public void The_money_counter_counts_the_currency_of_the_mode_under_its_picture_and_follows_each_change(bool christmas, CurrencyType money, string icon)
    {
        var model = _lobby.Player;
        // The mode is set before Load, so that the strip comes up in it.
        model.ChristmasEventEnable = christmas;
        model.ChristmasEventActive = christmas;
        model.CheckLocationProgress(0, true);
        var panel = _lobby.Load().TopBar;
        var wallet = SceneManager.ActiveScene.Container!.Resolve<PlayerWalletCasino>();

        // A picture left over from elsewhere gives way to the mode's own at the next change.
        panel._moneyIcon!.Sprite = null;
        // Read after loading, so the expected texts hold whatever the player starts with: a
        // balance of 500 must show 1734 after the gift, grouped.
        var before = (Money: model.GetBalance(money), Gold: model.amountCoins);
        wallet.AddCurrency(money, 1234);
        wallet.AddCurrency(CurrencyType.Gold, 7);
        Host.RunSeconds(0.5f);

        Assert.Equal(Glimmerdale.Game.UI.Common.Amounts.Grouped(before.Money + 1234), panel.m_moneyBalanceLbl.Text);
        Assert.Equal(Glimmerdale.Game.UI.Common.Amounts.Grouped(before.Gold + 7), panel.m_coinBalanceLbl.Text);
        // Only the event puts its picture back; in the normal mode the sprite cleared above stays
        // null.
        Assert.Same(christmas ? Art(icon) : null, panel._moneyIcon.Sprite);
        Assert.Same(panel.m_moneyBalanceLbl, panel.GetLabelByCurrencyType(money));
        Assert.Null(panel.GetLabelByCurrencyType(CurrencyType.Chips));
    }

    [Fact]
    public void The_debug_currency_gift_and_reset_show_on_the_counters_at_once()
    {
        _lobby.Player.CheckLocationProgress(0, true);
        var panel = _lobby.Load().TopBar;

        Game.Bonus.DebugOptions.Instance.AddCurrency();
        Host.RunSeconds(0.2f);
        Assert.Equal(Glimmerdale.Game.UI.Common.Amounts.Grouped(_lobby.Player.amountMoney), panel.m_moneyBalanceLbl.Text);
        Assert.Equal(Glimmerdale.Game.UI.Common.Amounts.Grouped(_lobby.Player.amountCoins), panel.m_coinBalanceLbl.Text);
        // Shows that the gift left something to lose; otherwise the zeros below could pass without
        // a reset.
        Assert.NotEqual("0", panel.m_coinBalanceLbl.Text);

        Game.Bonus.DebugOptions.Instance.LoseCurrency();
        Host.RunSeconds(0.2f);
        Assert.Equal("0", panel.m_moneyBalanceLbl.Text);
        Assert.Equal("0", panel.m_coinBalanceLbl.Text);
    }

    // Each of the strip's buttons goes to the lobby's rules and opens its window; the gold "+" opens the store, or the
    // no-connection window while the store has nothing to sell. In an event the money "+" sells the event's vouchers
    // and the avatar leads nowhere.
    [Theory]
    [InlineData("money", false, "GetMoneyPopup")]
    [InlineData("gold", false, "store")]
    [InlineData("avatar", false, "ProfilePopup")]
    [InlineData("settings", false, "GameSettingsPopup")]
    [InlineData("money", true, "GetVouchersPopup")]
    [InlineData("avatar", true, null)]
    public void Each_button_of_the_strip_opens_its_window_through_the_lobby(string button, bool christmas, string? popup)
    {
        _lobby.Player.ChristmasEventEnable = christmas;
        _lobby.Player.ChristmasEventActive = christmas;
        var panel = _lobby.Load().TopBar;
        // The last arm takes any other word, here "settings".
        var press = button switch
        {
            "money" => panel._moneyBtn,
            "gold" => panel._chipsGoldBtn,
            "avatar" => panel.m_avatarBtn,
            _ => panel.m_settingBtn,
        };
        press!.Press();
        Host.RunSeconds(1);

        var queue = SceneManager.ActiveScene.Container!.Resolve<Glimmerdale.Game.UI.Framework.PopupQueueController>();
        // The word "store" in a row is exchanged for the name held by InAppStorePopup; null passes
        // through and means that no window may open.
        popup = popup == "store" ? Glimmerdale.Game.UI.Framework.PopupsScoup.InAppStorePopup : popup;
        if (popup is null)
        {
            Assert.False(queue.HasOpenPopups());
            return;
        }

        Assert.True(queue.IsPopupOpened(popup), popup + " did not open");
        // Exactly one, so the press neither opened nor queued a second window.
        Assert.Equal(1, queue.GetAmountPopups());
    }

    [Fact]
    public void The_way_back_from_the_christmas_cabin_names_the_city_the_player_came_from_in_each_language()
    {
        var model = _lobby.Player;
        model.ChristmasEventEnable = true;
        model.ChristmasEventActive = true;
        model.CheckLocationProgress(0, true);
        var view = _lobby.Load();
        // Inactive nodes are included, so the label is found even while its button is switched
        // off.
        var back = view.BottomButtons._christamsBackButton.Node.GetComponentInChildren<Label>(includeInactive: true)!;

        Assert.Equal("Back to Lake Tahoe", back.Text);
        // Opened before the switch to Russian and disposed as the method ends, ahead of the lobby.
        using var language = new LanguageScope();
        Assert.True(Localization.SetLanguage("ru"));
        Host.RunSeconds(0.2f);
        view.BottomPanel.SetActive(true);
        Assert.Equal("Назад: Озеро Тахо", back.Text);
    }

    [Fact]
    public void The_strip_slides_only_when_it_changes_side_and_a_party_pack_without_a_picture_shows_no_button()
    {
        var panel = _lobby.Load().TopBar;
        var strip = panel.Node.RectTransform!;
        // The resting position in view, against which the later positions are measured.
        var shown = strip.AnchoredPosition;

        // Already in view: asking again starts no slide.
        panel.SetVisibleAnimation(true);
        // One step is enough: a slide wrongly begun would already have moved the strip.
        Host.Step();
        Assert.Equal(shown, strip.AnchoredPosition);
        panel.SetVisibleAnimation(false);
        // A full second lets the slide finish, so the position read next is the resting place out
        // of view and not a point on the way.
        Host.RunSeconds(1);
        var hidden = strip.AnchoredPosition;
        Assert.NotEqual(shown, hidden);
        panel.SetVisibleAnimation(false);
        Host.Step();
        Assert.Equal(hidden, strip.AnchoredPosition);
        // Unlike SetVisibleAnimation, this puts the strip in place at once, so no step is run
        // before the check.
        panel.SetVisible(true);
        Assert.Equal(shown, strip.AnchoredPosition);

        var picture = panel.m_partyForThreeImage!.Sprite;
        // The lobby's host fails on errors, so the expected one is announced before the call that
        // logs it.
        Host.ExpectErrors("No sprite for party for three button");
        // The count is one past the last index: with three sprites, 0 to 2 have a picture and 3
        // has none. The button must hide and keep its old picture.
        panel.ShowPartyForThreeBtn(panel.partyForThreeSprites.Count);
        Assert.False(panel.m_partyForThreeBtn!.Node.ActiveSelf);
        Assert.Same(picture, panel.m_partyForThreeImage.Sprite);
        // The same button can still be shown afterwards, with its timer text, through the offer
        // call.
        panel.SetOfferButton(OfferButton.PartyForThree, true, "29:59", 0);
        Assert.True(panel.m_partyForThreeBtn.Node.ActiveSelf);
        Assert.Equal("29:59", panel.m_partyForThree_timer!.Text);
    }

    [Fact]
    public void The_free_spins_strip_starts_hidden_in_front_under_its_new_parent_and_writes_its_count()
    {
        var parent = Node.CreateUI("Parent");
        // A sibling already in place makes the index check mean something: simply appended, the
        // strip would be at 1 and not 0.
        Node.CreateUI("Other").SetParent(parent);
        var node = Node.CreateUI("FreeSpins");
        var fade = node.AddComponent<FadeFreespinPanelController>();
        fade.m_canvasGroup = node.AddComponent<CanvasGroup>();
        var strip = node.AddComponent<SlotTopPanelController>();
        strip.m_panelController = fade;
        strip.m_freeSpinLbl = Node.CreateUI("Count").AddComponent<Label>();

        strip.Initialize(parent);
        strip.SetAmountFreeSpins(12);

        Assert.Same(parent, node.Parent);
        Assert.Equal(0, node.SiblingIndex);
        Assert.Equal(0f, fade.m_canvasGroup.Alpha);
        Assert.Equal("12", strip.m_freeSpinLbl.Text);
        // The alpha is read with no step between, so showing must take effect at once and not fade
        // in.
        strip.SetVisible(true);
        Assert.Equal(1f, fade.m_canvasGroup.Alpha);
    }
}
