using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.UI.Framework;
using Ornica.Meta.Utility;

namespace Glimmerdale.Game.Bonus.DailyCalendar;

/// <summary>
/// The island's five-day calendar: the bonuses of each day in their slots, a mark on the days already taken, and the
/// claim button that hands today's bonuses to the hub and flies them to its counters.
/// </summary>
public sealed class DailyBonusUIController : BaseUIController
{
    public const int LAST_DAY_INDEX = 4;
    public const float SECOND_BONUS_DELAY = 0.33f;
    public const float MARK_APPEAR = 0.5f;
    public const string DAY_TERM = Terms.UIMetaTexts.DENI;
    public const string DAT_LBL_TEMPL = "{0} {1}";

    /// <summary>The list positions each day's bonuses take, day 0 first.</summary>
    public static readonly int[][] DaySlots = [[0], [1], [2], [3, 4], [5, 6, 7, 8, 9]];

    public event Action<List<DailyBonusData>> OnPickUp = static _ => { };

    public DailyBonusData? m_firstDailyBonus;
    public List<Label> m_dayLabels = [];
    public List<Node> m_marksOfRewards = [];
    public List<DailyBonusRewardItem> m_rewardItems = [];
    public CanvasGroup m_calendarCanvasGroup = null!;
    public Transform? m_rewardMockTransform;

    /// <summary>Plays one of the older windows' sounds: the island's player, while the island's audio is on the scene.</summary>
    public Action<UIAudioType> PlaySound { get; set; } = Island.Hub.IslandUiSound.Play;

    /// <summary>Flies a bonus from a slot's icon to its counter after a delay; the scene gives the island's flights.</summary>
    public Action<DailyBonusType, Transform, float> FlyBonus { get; set; } = static (_, _, _) => { };

    private List<DailyBonusData> m_getBonuses = [];
    private int m_dayIndex;
    private bool m_clicked;

    public IReadOnlyList<DailyBonusData> DayBonuses => m_getBonuses;

    public void InitView(int dayIndex, List<DailyBonusData> bonusesData, bool isFirsDailyBonus)
    {
        Log.Info("InitView: Day index " + dayIndex.ToString(CultureInfo.InvariantCulture));
        m_clicked = false;
        m_dayIndex = dayIndex;
        PlaySound(UIAudioType.DailyBonusOpen);
        PlaySound(UIAudioType.DailyBonusTearing);
        if (dayIndex > LAST_DAY_INDEX)
        {
            Log.Error("The daily bonus has no day " + dayIndex.ToString(CultureInfo.InvariantCulture));
            return;
        }

        m_getBonuses = GetBonusDataForDay(bonusesData);
        if (isFirsDailyBonus && m_getBonuses.Count > 0 && m_firstDailyBonus is not null)
        {
            m_getBonuses[0] = m_firstDailyBonus;
        }

        for (var i = 0; i < m_rewardItems.Count; i++)
        {
            m_rewardItems[i].SetData(i < bonusesData.Count ? bonusesData[i].BonusIcon : null, "");
        }

        UpdatedDayLabels();
        UpdatedMarksByDayIndex();
        m_calendarCanvasGroup.Alpha = 1;
    }

    /// <summary>The claim: once a showing, the day's mark springs up and the bonuses go.</summary>
    public void OnSkipClicked()
    {
        Log.Info("OnSkipClicked : " + m_dayIndex.ToString(CultureInfo.InvariantCulture));
        if (m_clicked)
        {
            return;
        }

        m_clicked = true;
        if (m_dayIndex >= 0 && m_dayIndex < m_marksOfRewards.Count)
        {
            m_marksOfRewards[m_dayIndex].Transform.ScaleTo(1f, MARK_APPEAR).SetEase(Ease.OutBack);
        }

        AddBonus();
    }

    public void AddBonus()
    {
        OnPickUp(m_getBonuses);
        SendAnalyticsDailyBonusClickCustomEvent();
        MoveBonuses();
        Hide();
    }

    public void MoveBonuses()
    {
        PlaySound(UIAudioType.DailyBonusReward);
        var slots = GetRewardItems();
        for (var k = 0; k < Math.Min(slots.Count, m_getBonuses.Count); k++)
        {
            FlyBonus(m_getBonuses[k].BonusType, slots[k].GetIconTransform(), k * SECOND_BONUS_DELAY);
        }
    }

    public override void Hide()
    {
        m_calendarCanvasGroup.FadeTo(0f, 0.2f);
        base.Hide();
    }

    public List<DailyBonusData> GetBonusDataForDay(List<DailyBonusData> list) =>
        m_dayIndex < 0 || m_dayIndex > LAST_DAY_INDEX ? [] : [.. DaySlots[m_dayIndex].Where(i => i < list.Count).Select(i => list[i])];

    public List<DailyBonusRewardItem> GetRewardItems() =>
        m_dayIndex < 0 || m_dayIndex > LAST_DAY_INDEX ? [] : [.. DaySlots[m_dayIndex].Where(i => i < m_rewardItems.Count).Select(i => m_rewardItems[i])];

    /// <summary>Number first, then the word: "1 Day".</summary>
    public void UpdatedDayLabels()
    {
        var word = Localization.Get(DAY_TERM);
        for (var i = 0; i < m_dayLabels.Count; i++)
        {
            m_dayLabels[i].Text = string.Format(CultureInfo.InvariantCulture, DAT_LBL_TEMPL, i + 1, word);
        }
    }

    public void UpdatedMarksByDayIndex()
    {
        for (var i = 0; i < m_marksOfRewards.Count; i++)
        {
            m_marksOfRewards[i].Transform.LocalScale = i < m_dayIndex ? Vector3.One : Vector3.Zero;
        }
    }

    public void SendAnalyticsDailyBonusClickCustomEvent() =>
        Track.Analytics.CustomEvent("daily_bonus_button_claim_click", [new("day_index", m_dayIndex)]);
}

/// <summary>A bonus's picture in the calendar, with its optional count.</summary>
public sealed class DailyBonusRewardItem : Component
{
    public Label? m_rewardLabel;
    public Image m_rewardImage = null!;

    public void SetVisible(bool visible) => Node.SetActive(visible);

    public void SetData(Sprite? icon, string text)
    {
        m_rewardImage.Sprite = icon;
        if (m_rewardLabel is not null)
        {
            m_rewardLabel.Text = text;
        }
    }

    public Transform GetIconTransform() => m_rewardImage.Transform;
}
