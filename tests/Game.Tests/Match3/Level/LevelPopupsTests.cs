/*
 * Opens popups in a running level by firing signals on the container's bus, then checks the view
 * that appears. Each test builds its own LevelScreen, which has loaded the scene and waited for
 * the level to start before the test goes on. Open hands back the view component; a test may then
 * feed it, press its buttons or fire the closing signal, and wait until LevelScreen.OpenPopup
 * finds nothing. Screenshots are saved along the way but not compared.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.UI.Framework;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Popups;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The level's popups opened through the popup stack of the real level scene, and what they show.</summary>
public sealed class LevelPopupsTests
{
    private const string Level = "levels/A/001";
    /// <summary>
    /// Counts host steps: the limit when waiting for a popup to appear or vanish, and the fixed run
    /// Open makes once it has appeared.
    /// </summary>
    private const int Settle = 40;

    /// <summary>
    /// The wait ends as soon as the named node is active, so the further steps let the popup settle
    /// before a test reads or clicks it. An empty parameter list is sent as null. The popup's node
    /// must carry a T, as the closing null-forgiving operator checks nothing.
    /// </summary>
    private static T Open<T>(LevelScreen screen, string name, Action? closed = null, params object[] parameters)
        where T : Component
    {
        Container.Current.Bus.Fire(OpenPopupSignal.Create(name, closed, parameters.Length == 0 ? null : parameters));
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(name) != null, Settle), $"{name} never opened");
        screen.Host.Step(Settle);
        return LevelScreen.OpenPopup(name)!.GetComponent<T>()!;
    }

    [Fact]
    public void The_extra_moves_notice_runs_its_callback_twice_from_a_button_and_once_from_outside()
    {
        using var screen = new LevelScreen(Level);
        var calls = 0;
        Open<Ornica.Match3.UI.ExtraMovesView>(screen, PopupsScoup.ExtraMovesPopup, () => calls++);
        screen.Shot("popup-extra-moves");
        screen.ClickInPopup(PopupsScoup.ExtraMovesPopup, "ExtraMovesContinue");
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(PopupsScoup.ExtraMovesPopup) == null, Settle));
        Assert.Equal(2, calls);

        // Without this reset the signal's single call would bring the total to 3, not 1.
        calls = 0;
        Open<Ornica.Match3.UI.ExtraMovesView>(screen, PopupsScoup.ExtraMovesPopup, () => calls++);
        Container.Current.Bus.Fire(new CloseLastPopupSignal());
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(PopupsScoup.ExtraMovesPopup) == null, Settle));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_new_power_up_window_shows_the_listed_power_up_and_keeps_its_content_for_an_unlisted_one()
    {
        using var screen = new LevelScreen(Level);
        var view = Open<NewPowerupView>(screen, PopupsScoup.NewPowerupPopup, null, BoostersType.Marker);
        screen.Shot("popup-new-power-up");
        Assert.Equal(Localization.Get("UIMetaHeads/MARKER"), view._titleText!.Text);
        Assert.Equal(Localization.Get("UIMetaTexts/CLE_THE_CE"), view._messageText!.Text);
        var markerIcon = view._icon!.Sprite;
        Assert.NotNull(markerIcon);

        screen.ClickInPopup(PopupsScoup.NewPowerupPopup, "Continue");
        Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(PopupsScoup.NewPowerupPopup) == null, Settle));
        // Marker has to be shown first: Time leaves the title and icon as they were, so there must
        // be earlier content to keep. Assert.Same compares references, so an equal copy of the
        // sprite would fail.
        view = Open<NewPowerupView>(screen, PopupsScoup.NewPowerupPopup, null, BoostersType.Time);
        Assert.Equal(Localization.Get("UIMetaHeads/MARKER"), view._titleText!.Text);
        Assert.Same(markerIcon, view._icon!.Sprite);
    }

    [Fact]
    public void The_lose_window_shows_each_goal_as_far_as_it_got_and_hides_the_spare_items()
    {
        using var screen = new LevelScreen(Level);
        var view = Open<Match3LevelLoseView>(screen, PopupsScoup.Math3LevelLosePopup);
        var heart = Glimmerdale.Scenes.Match3.Hud.LevelHud.SpriteAt("art/icons/lives_heart");
        view.SetTaskInfo([(heart, 3, 10), (Glimmerdale.Scenes.Match3.Hud.LevelHud.SpriteAt("art/icons/task_dice"), 0, 5)]);
        view.SetBonusInfo([(Glimmerdale.Scenes.Match3.Hud.LevelHud.SpriteAt("art/icons/powerup_two_rockets"), "+2")]);
        view.SetPrice(900);
        screen.Host.Step(2);
        screen.Shot("popup-level-lose");

        // The tuple (heart, 3, 10) becomes the amount reached, in red, before the slash; zero
        // progress is still written as 0. Hidden items are filtered out because the window
        // switches off those it has no goal for.
        Assert.Equal(["<color=#f00>3</color>/10", "<color=#f00>0</color>/5"],
            view.m_taskItems.Where(i => i.Node.ActiveSelf).Select(i => i.m_amount!.Text));
        Assert.Equal(2, view.m_taskItems.Count(i => i.Node.ActiveSelf));
        Assert.Single(view.m_bonusItems, i => i.Node.ActiveSelf);
        Assert.Equal("900", view.m_priteToContinue!.Text);

        // A longer list than the window holds shows as many as it has.
        view.SetTaskInfo([.. Enumerable.Repeat<(Glimmerdale.Engine.Drawing.Sprite?, int, int)>((null, 1, 2), view.m_taskItems.Length + 2)]);
        // The list is two longer than m_taskItems, so SetTaskInfo must stop at the last item. The
        // null sprite shows that a goal without a picture still takes up an item.
        Assert.All(view.m_taskItems, item => Assert.True(item.Node.ActiveSelf));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_level_end_window_shows_one_picture_per_goal(int goals)
    {
        using var screen = new LevelScreen(Level, shape: level =>
        {
            // Runs after the level is read and before the scene loads. Trimming from the end keeps
            // Conditions[0], which the loop below copies from, so the level needs at least one
            // goal. With one goal read and two wanted, one copy with an amount of 10 is added.
            while (level.Conditions.Count > goals)
            {
                level.Conditions.RemoveAt(level.Conditions.Count - 1);
            }

            while (level.Conditions.Count < goals)
            {
                level.Conditions.Add(new Ornica.Match3.Condition(level.Conditions[0].Entity, 10) { EntityFamily = level.Conditions[0].EntityFamily });
            }
        });
        var view = Open<Match3LevelEndView>(screen, PopupsScoup.M3LevelEndPopup);
        view.SetRewardValue(120);
        screen.Host.Step(2);
        // The reward counts up from nothing rather than standing at its amount from the start.
        Assert.True(int.Parse(view.m_amountRewardsLb!.Text, System.Globalization.CultureInfo.InvariantCulture) < 120, view.m_amountRewardsLb.Text);
        // Two steps of the count have already run, so a full CountedBy from here must end at
        // exactly 120.
        screen.Host.RunSeconds(Match3LevelEndView.CountedBy);
        screen.Shot($"popup-level-end-{goals}");
        Assert.True(view._taskOne!.Node.Parent!.ActiveSelf);
        Assert.NotNull(view._taskOne.Sprite);
        Assert.Equal(goals > 1, view._taskTwo!.Node.Parent!.ActiveSelf);
        Assert.Equal("120", view.m_amountRewardsLb!.Text);
    }

    [Fact]
    public void The_tasks_window_draws_one_to_three_tasks_afresh_at_every_showing()
    {
        using var screen = new LevelScreen(Level);
        var sprites = Glimmerdale.Scenes.Core.CoreSprites.Build();
        sprites.Initialize();
        Container.Current.BindInstance(sprites);
        var seen = new HashSet<string>();
        for (var showing = 0; showing < 6; showing++)
        {
            var view = Open<Math3LevelTaskView>(screen, PopupsScoup.M3LevelTaskPopup);
            var shown = view.m_taskItems.Where(i => i.Node.ActiveSelf).Select(i => int.Parse(i.m_amount!.Text, System.Globalization.CultureInfo.InvariantCulture)).ToList();
            Assert.InRange(shown.Count, 1, 3);
            Assert.All(shown, amount => Assert.InRange(amount, 1, 99));
            Assert.All(view.m_taskItems.Where(i => i.Node.ActiveSelf), item => Assert.NotNull(item.m_icon!.Sprite));
            // The amounts form one key, such as 12,40, so a different amount, order or number of
            // tasks counts as new, while a change of icons alone does not.
            seen.Add(string.Join(",", shown));
            if (showing == 0)
            {
                screen.Shot("popup-level-tasks");
            }

            // The popup must be gone before the next round, or Open would find the old node still
            // active and the same draw could be read again.
            Container.Current.Bus.Fire(new CloseLastPopupSignal());
            Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(PopupsScoup.M3LevelTaskPopup) == null, Settle));
        }

        Assert.True(seen.Count > 1, "every showing drew the same tasks");
    }

    [Fact]
    public void The_buy_window_closes_from_either_button_and_buys_nothing_itself()
    {
        using var screen = new LevelScreen(Level);
        var gold = screen.Model.GetCurrencyAmount(CurrencyType.Gold);
        foreach (var button in new[] { "Buy", "Close" })
        {
            // Declared inside the loop so that each button starts from zero and must run the
            // callback exactly once.
            var closed = 0;
            var view = Open<BuyPowerUpView>(screen, PopupsScoup.BuyPowerUpPopup, () => closed++);
            view.SetPowerUpName(Localization.Get("UIMetaHeads/STICK"));
            view.SetDescription(Localization.Get("UIMetaTexts/CLE_THE_CEL"));
            view.SetPrice("250");
            screen.Host.Step(2);
            screen.Shot("popup-buy-power-up");
            screen.ClickInPopup(PopupsScoup.BuyPowerUpPopup, button);
            Assert.True(screen.Host.RunUntil(() => LevelScreen.OpenPopup(PopupsScoup.BuyPowerUpPopup) == null, Settle), button);
            Assert.Equal(1, closed);
        }

        Assert.Equal(gold, screen.Model.GetCurrencyAmount(CurrencyType.Gold));
    }
}
