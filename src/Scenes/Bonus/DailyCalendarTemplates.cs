/*
 * Builds the five-day bonus calendar and registers it with a gallery sample. Build creates a
 * column for each entry of DaySlots, fills the controller's lists of labels, reward items and
 * marks, and wires the close and claim buttons to the controller. The sample shows the order of
 * calls: Build on a canvas, InitView with the bonuses, then Show. Without a canvas in the scene
 * the sample does nothing.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Bonus.DailyCalendar;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Meta.Utility;

namespace Glimmerdale.Scenes.Bonus;

/// <summary>The island's five-day bonus calendar: a column a day, its bonuses, a mark on the days taken and the claim button.</summary>
public static class DailyCalendarTemplates
{
    // Narrow enough for a 4:3 screen to show the whole frame and its close button.
    private const float Width = 1300;
    private const float Height = 820;
    private const float ColumnWidth = 220;
    private const float ColumnHeight = 460;
    private const float Icon = 96;

    public static void Register() =>
        Windows.Register(PopupsScoup.DailyBonusWindow, Build, WindowSample.In(UiGallery.SceneName, () =>
        {
            if (Node.FindObjectOfType<Canvas>() is { } canvas)
            {
                var calendar = Windows.Build<DailyBonusUIController>(PopupsScoup.DailyBonusWindow, canvas.Node);
                calendar.InitView(3, SampleWeek(), isFirsDailyBonus: false);
                calendar.Show();
            }
        }));

    /// <summary>A week of bonuses as the island's table gives them: two coin days, a gem, then boosters and lives.</summary>
    public static List<DailyBonusData> SampleWeek() =>
    [
        Bonus(DailyBonusType.coins50, 50, Pictures.Icons.CurrencyCoins),
        Bonus(DailyBonusType.sapphire, 1, Pictures.Icons.CurrencyCrystals),
        Bonus(DailyBonusType.coins100, 100, Pictures.Icons.CurrencyCoins),
        Bonus(DailyBonusType.boomerang, 1, Pictures.Icons.LevelBoomerang),
        Bonus(DailyBonusType.spear, 1, Pictures.Icons.LevelSpear),
        Bonus(DailyBonusType.rocketBonus, 2, Pictures.Icons.PowerupTwoRockets),
        Bonus(DailyBonusType.bombBonus, 2, Pictures.Icons.PowerupTwoDynamites),
        Bonus(DailyBonusType.rainbowSphere, 1, Pictures.Icons.LevelJoker),
        Bonus(DailyBonusType.infinityHearts, 30, Pictures.Icons.LivesInfinite),
        Bonus(DailyBonusType.sapphire, 3, Pictures.Icons.CurrencyCrystals),
    ];

    private static DailyBonusData Bonus(DailyBonusType type, int count, string art) =>
        new() { BonusType = type, BonusCount = count, BonusIcon = Resources.Load<Sprite>(art) };

    public static DailyBonusUIController Build(Node parent)
    {
        var window = Windows.Frame(parent, Terms.Bonus.DAILY_TITLE, Width, Height, olderName: PopupsScoup.DailyBonusWindow);
        var calendar = Windows.Older<DailyBonusUIController>(window.Root);
        window.Close.OnClick.AddListener(calendar.Hide);
        calendar.m_calendarCanvasGroup = window.Root.GetComponent<CanvasGroup>()!;
        calendar.m_firstDailyBonus = Bonus(DailyBonusType.firstDaily, 1, Pictures.Shop.PackGiftbox);
        var body = window.Body;
        for (var day = 0; day < DailyBonusUIController.DaySlots.Length; day++)
        {
            // For five days the centres run from -488 to 488 in steps of 244, which fills 1196 of
            // the 1300 width. The 2 is the middle day's index and would have to follow a different
            // number of days.
            var x = (day - 2) * (ColumnWidth + 24);
            var column = Kit.Inset(body, ColumnWidth, ColumnHeight).At(x, 40);
            calendar.m_dayLabels.Add(Kit.Text(Kit.Ui("Day", column, ColumnWidth - 20, 60).At(0, (ColumnHeight / 2) - 44), null, 36, KitLook.Heading, plain: ""));
            var slots = DailyBonusUIController.DaySlots[day];
            for (var s = 0; s < slots.Length; s++)
            {
                // One bonus sits near the middle at a size of 134; two stand at 70 and -80. With
                // more, the first three form a row at x -70, 0 and 70, and the fourth and fifth
                // stand below at -42 and 42, each 72 wide so that the row stays within the column.
                var (sx, sy) = slots.Length switch
                {
                    1 => (0f, -10f),
                    2 => (0f, 70f - (s * 150f)),
                    _ => (s < 3 ? (s - 1) * 70f : (s - 3.5f) * 84f, s < 3 ? 60f : -70f),
                };
                var size = slots.Length > 2 ? Icon * 0.75f : Icon * (slots.Length == 1 ? 1.4f : 1f);
                // The slot's number is kept in the node's name, where the sort after the loop
                // reads it back.
                var slot = Kit.Ui("Bonus" + slots[s], column, size, size).At(sx, sy);
                var item = slot.AddComponent<DailyBonusRewardItem>();
                item.m_rewardImage = Kit.Picture(slot, Resources.Load<Sprite>(Pictures.Icons.CurrencyCoins)!, catchesPointer: false);
                item.m_rewardImage.PreserveAspect = true;
                calendar.m_rewardItems.Add(item);
            }

            var mark = Kit.Ui("Taken", column, 120, 120).At(0, -(ColumnHeight / 2) + 70);
            Kit.Picture(mark, Resources.Load<Sprite>(Pictures.Icons.Check)!, catchesPointer: false);
            calendar.m_marksOfRewards.Add(mark);
        }

        // Items were added day by day, so they are now put in order of slot number. The five
        // characters of "Bonus" are cut off and the rest is compared as a number, so 10 comes
        // after 9; a prefix of another length would break the parse.
        calendar.m_rewardItems = [.. calendar.m_rewardItems.OrderBy(item => int.Parse(item.Node.Name[5..], System.Globalization.CultureInfo.InvariantCulture))];
        var claim = Kit.Button(body, Terms.Bonus.CLAIM, KitLook.Green, 360);
        claim.Node.At(0, -(Height / 2) + 110);
        // Claiming is handled by OnSkipClicked, despite that method's name.
        claim.OnClick.AddListener(calendar.OnSkipClicked);
        return calendar;
    }
}
