/*
 * Runs the lobby panels' animations on bare nodes, without loading a scene. Each test gives a
 * panel just the labels and images it needs, starts an animation and moves time on through the
 * headless host, so values can be read in mid-flight as well as at the end. The last test needs no
 * time at all and checks the geometry of a button's hiding point.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The panels' celebrations: balances count to their new value, the bar overshoots and settles, buttons fly out.</summary>
[Collection(DataCollection.Name)]
public sealed class PanelAnimationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The panel slides its own node here; the lock and the increase label stay unset until a test
    /// that needs them assigns them.
    /// </summary>
    private static UILobbyAnimTopPanel Top()
    {
        var node = Node.CreateUI("Top");
        var top = node.AddComponent<UILobbyAnimTopPanel>();
        top.mTopPanelParent = node.RectTransform!;
        return top;
    }

    [Fact]
    public void A_spend_counts_the_money_down_in_half_a_second_and_a_currency_without_a_counter_is_skipped()
    {
        var top = Top();
        var money = Node.CreateUI("Money").AddComponent<Label>();
        money.Text = "120";
        // Chips gets null from the lookup below, which must not stop the Dollar counter from
        // running.
        var changes = new[] { new CurrencyChangeBundle(CurrencyType.Dollar, 120, 70), new CurrencyChangeBundle(CurrencyType.Chips, 5, 3) };

        top.MakeCurrencyUpdateAnimation(changes, type => type == CurrencyType.Dollar ? money : null);
        _host.RunSeconds(0.25f);
        var midway = int.Parse(money.Text, System.Globalization.CultureInfo.InvariantCulture);
        _host.RunSeconds(0.4f);

        // Both ends are left out, so the label must be truly between 120 and 70 at a quarter of a
        // second. The further 0.4 s passes the half-second end.
        Assert.InRange(midway, 71, 119);
        Assert.Equal("70", money.Text);
    }

    [Fact]
    public void The_prestige_bar_overshoots_and_settles_with_the_increase_shown()
    {
        var top = Top();
        top.mVipIncreaseLabel = Node.CreateUI("Increase").AddComponent<Label>();
        var bar = Node.CreateUI("Bar").AddComponent<Image>();
        var peak = 0f;

        top.MakePrestigeUpdateAnimation(bar, new PrestigeChangeBundle(CurrencyType.Prestige, 0.5f, 0.6f, 10));
        Assert.Equal(0.5f, bar.FillAmount);
        // Stepping frame by frame catches the peak, which the settled value no longer shows.
        for (var i = 0; i < 60; i++)
        {
            _host.Step(1);
            peak = Math.Max(peak, bar.FillAmount);
        }

        Assert.Equal("+10", top.mVipIncreaseLabel.Text);
        // The target is 0.6, so the bar must pass it by at least 0.05 before it falls back.
        Assert.InRange(peak, 0.65f, 0.75f);
        Assert.Equal(0.6f, bar.FillAmount, 2);
    }

    [Fact]
    public void Sliding_out_during_the_slide_in_finishes_it_and_keeps_the_lock_until_the_end()
    {
        var top = Top();
        top.mTopPanelParent.SizeDelta = new Vector2(1920, 140);
        top.mLockHandler = Node.CreateUI("Lock").AddComponent<Image>();
        top.Initialize();

        top.Appear();
        _host.Step(5);
        top.Disappear();
        Assert.True(top.mLockHandler.Node.ActiveSelf);
        _host.RunSeconds(0.5f);

        Assert.False(top.mLockHandler.Node.ActiveSelf);
        // 140 is the panel's height, so it comes to rest shifted by exactly that height.
        Assert.Equal(140f, top.mTopPanelParent.AnchoredPosition.Y, 1);
    }

    [Theory]
    [InlineData(640, 0, 1)]
    [InlineData(-820, 20, -1)]
    public void A_bottom_button_hides_beyond_the_edge_on_its_own_side(float x, float y, int side)
    {
        var hidden = UILobbyAnimBottomPanel.HidePoint(new Vector2(x, y), new Vector2(360, 120), 0.5f, new Vector2(1920, 170));

        // The distance is taken over both axes: the button travels its width of 360 plus OFFSET,
        // whatever the direction. The sign below then pins the side, right for x = 640 and left
        // for x = -820.
        Assert.Equal(360 + UILobbyAnimBottomPanel.OFFSET, Vector2.Distance(hidden, new Vector2(x, y)), 1);
        Assert.Equal(side, Math.Sign(hidden.X - x));
    }
}
