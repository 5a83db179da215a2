/*
 * Draws the day cells and leaves of several bonus calendars from data handed in by a caller.
 * Nothing here picks the day or grants a bonus; the components only fill labels and pictures and
 * play their animation. Day cells and reward leaves share one layout rule, in which a null second
 * bonus means a single-bonus day. The bird leaf works separately: its picture and date are set
 * first, then it is torn off by a timed sequence that can be cut short. Day numbers are shown as
 * given, so the caller passes them already counted from 1 if that is what the player should read.
 */
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Ornica.Meta.Utility;

namespace Glimmerdale.Game.Bonus.DailyCalendar;

/// <summary>A day cell of a calendar: one or two bonuses, the cover over the last day, the day's name and its glow.</summary>
public sealed class DailyBonusUIItem : Component
{
    /// <summary>
    /// Must match the name of a trigger in the cell's animator, since it is passed to SetTrigger as
    /// it stands.
    /// </summary>
    public const string FIRE_STATE_NAME = "Fire";
    public const string LOCALIZATION = Terms.UIMetaTexts.DENI;

    public Node BonusGo = null!;
    public Node SecondBonusGo = null!;
    public Image m_bonusIcon = null!;
    public Label m_countText = null!;
    public Image m_secondBonusIcon = null!;
    public Label m_secondCountText = null!;
    public Node m_coverGo = null!;
    public Label m_dayIndex = null!;
    public Node m_coverTextGo = null!;
    public Animator? m_animator;
    public LocalizedLabel? m_dayLocalize;

    /// <summary>
    /// The cover and the day text exclude each other: the last day shows the cover, other days the
    /// text. With no second bonus the second icon and count keep their old content but are hidden,
    /// so a reused cell shows nothing stale.
    /// </summary>
    public void InitView(DailyBonusData bonusData, bool isLast, DailyBonusData? secondBonusData)
    {
        m_coverGo.SetActive(isLast);
        m_coverTextGo.SetActive(!isLast);
        m_bonusIcon.Sprite = bonusData.BonusIcon;
        m_countText.Text = Count(bonusData);
        SecondBonusGo.SetActive(secondBonusData is not null);
        m_secondCountText.Node.SetActive(secondBonusData is not null);
        if (secondBonusData is not null)
        {
            m_secondBonusIcon.Sprite = secondBonusData.BonusIcon;
            m_secondCountText.Text = Count(secondBonusData);
        }
    }

    public void PlayAnimation() => m_animator?.SetTrigger(FIRE_STATE_NAME);

    /// <summary>The day's word, then on a new line its number.</summary>
    public void SetText(int index)
    {
        if (m_dayLocalize is not null)
        {
            m_dayLocalize.Term = LOCALIZATION;
        }

        m_dayIndex.Text = Localization.Get(LOCALIZATION) + "\n" + index.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The first daily bonus carries no count, so its label is empty; a count of 5 on another type
    /// gives "x5". RewardsGroup.GetFormatLabelOfReward follows the same rule, so change both
    /// together.
    /// </summary>
    private static string Count(DailyBonusData data) =>
        data.BonusType == DailyBonusType.firstDaily ? "" : "x" + data.BonusCount.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A leaf of the reward calendar: its day and its one or two bonuses, shown twice (the leaf and the copy that flies).</summary>
public sealed class RewardCalendarLeaf : Component
{
    public const string LOCALIZATION = Terms.UIMetaTexts.DENI;
    public const string REW_LABEL_FORM = "x{0}";
    public const string DAY_LABEL_FORM = "{0} {1}";

    public Label m_dayLabel = null!;
    public RewardsGroup m_rewardGroup = new();
    public RewardsGroup m_rewardMockGroup = new();

    /// <summary>
    /// Both groups must receive the same pair, or the flying copy would differ from the leaf it
    /// leaves.
    /// </summary>
    public void SetData(DailyBonusData first, DailyBonusData? second)
    {
        m_rewardGroup.SetData(first, second);
        m_rewardMockGroup.SetData(first, second);
    }

    /// <summary>Word first, then the number: "Day 3".</summary>
    public void SetNumberDay(int day) =>
        m_dayLabel.Text = string.Format(CultureInfo.InvariantCulture, DAY_LABEL_FORM, Localization.Get(LOCALIZATION), day);
}

/// <summary>A leaf's bonus slots: a single one, or a pair.</summary>
public sealed class RewardsGroup
{
    /// <summary>
    /// Slots are optional: a missing one is skipped both when shown and when filled.
    /// </summary>
    public DailyBonusRewardItem? m_singleReward;
    public DailyBonusRewardItem? m_doubleRewardFirst;
    public DailyBonusRewardItem? m_doubleRewardSecond;

    public void SetVisibleSignel(bool single)
    {
        m_singleReward?.SetVisible(single);
        m_doubleRewardFirst?.SetVisible(!single);
        m_doubleRewardSecond?.SetVisible(!single);
    }

    public void SetData(DailyBonusData first, DailyBonusData? second)
    {
        // Visibility is set on each call, so the layout not in use is hidden with whatever it held
        // before. A pair fills the two double slots and leaves the single one untouched.
        SetVisibleSignel(second is null);
        if (second is null)
        {
            m_singleReward?.SetData(first.BonusIcon, GetFormatLabelOfReward(first));
            return;
        }

        m_doubleRewardFirst?.SetData(first.BonusIcon, GetFormatLabelOfReward(first));
        m_doubleRewardSecond?.SetData(second.BonusIcon, GetFormatLabelOfReward(second));
    }

    public static string GetFormatLabelOfReward(DailyBonusData data) =>
        data.BonusType == DailyBonusType.firstDaily ? "" : string.Format(CultureInfo.InvariantCulture, RewardCalendarLeaf.REW_LABEL_FORM, data.BonusCount);
}

/// <summary>A bird's calendar leaf: its background, bird and note.</summary>
public sealed class BirdCalendarResource
{
    /// <summary>
    /// Background and Bird are resource paths loaded as sprites, and TermInfo is a localization
    /// key, so none of the three is shown as written.
    /// </summary>
    public string Background = "";
    public string Bird = "";
    public string TermInfo = "";
    /// <summary>
    /// Together with DeltaSize this replaces the bird's anchored position and size; neither is
    /// added to the values in the scene.
    /// </summary>
    public Vector2 AnchorOffset;
    public Vector2 DeltaSize;
}

/// <summary>The birds of the tear-off calendar.</summary>
public sealed class BirdsCalendarPack
{
    public const string ResourcePath = "GamePlaySO/DailyBonus/BirdsCalendarPack";

    public BirdCalendarResource[] Items = [];

    public int Count => Items.Length;
}

/// <summary>A tear-off calendar leaf with a bird on it, torn and dropped away when the day is taken.</summary>
public sealed class BirdCalendarLeaf : Component
{
    public Vector2 m_starPosition = new(0, 26);
    public Vector2 m_tornPosition = new(30, 5);
    public float m_tornRotation = 7.5f;
    public Vector2 m_fallPositionBegin = new(135, -364);
    public float m_fallRotationBegin = 28;
    public Vector2 m_fallPositionEnd = new(611, -1481);
    public float m_fallRotationEnd = 60;
    /// <summary>
    /// This and the next two are the lengths of the tear and of the two legs of the fall. They run
    /// one after another, so with the defaults the whole animation lasts 0.7 + 0.25 + 0.35 = 1.3.
    /// </summary>
    public float m_startTropLeaf = 0.7f;
    public float m_firstFall = 0.25f;
    public float m_secondFall = 0.35f;

    public RectTransform m_rootTransform = null!;
    public Image m_backgorund = null!;
    public Image m_bird = null!;
    public RectTransform m_birdTransform = null!;
    public Label m_month = null!;
    public Label m_day = null!;
    public Label m_birdInfo = null!;

    private Sequence? _animation;

    public void SetCalendarResource(BirdCalendarResource resource)
    {
        m_backgorund.Sprite = Resources.Load<Sprite>(resource.Background);
        m_bird.Sprite = Resources.Load<Sprite>(resource.Bird);
        m_birdTransform.AnchoredPosition = resource.AnchorOffset;
        m_birdTransform.SizeDelta = resource.DeltaSize;
        m_birdInfo.Text = Localization.Get(resource.TermInfo);
    }

    /// <summary>
    /// Puts a torn leaf back in place upright, so the same component can show another day.
    /// </summary>
    public void ResetTransform()
    {
        m_rootTransform.AnchoredPosition = m_starPosition;
        m_rootTransform.LocalRotationZ = 0;
    }

    /// <summary>
    /// Starts from the rest position, moves and turns the leaf to the torn pose, then drops it in
    /// two legs. Each move is paired with a rotation at the same start and length, so the two stay
    /// in step; the fall starts at 0.7 and its second leg at 0.95.
    /// </summary>
    public void PlayAnimation(Action? callback)
    {
        ResetTransform();
        _animation = Tween.Sequence().SetOwner(Node);
        _animation.Insert(0f, m_rootTransform.AnchorPosTo(m_tornPosition, m_startTropLeaf));
        _animation.Insert(0f, m_rootTransform.LocalRotateZTo(m_tornRotation, m_startTropLeaf));
        // Each leg is linear, yet the fall still speeds up because the legs differ: by default the
        // leaf drops 369 in 0.25, then 1117 in 0.35, roughly twice as fast. Changing one position
        // or length alters that jump in speed.
        _animation.Insert(m_startTropLeaf, m_rootTransform.AnchorPosTo(m_fallPositionBegin, m_firstFall).SetEase(Ease.Linear));
        _animation.Insert(m_startTropLeaf, m_rootTransform.LocalRotateZTo(m_fallRotationBegin, m_firstFall).SetEase(Ease.Linear));
        _animation.Insert(m_startTropLeaf + m_firstFall, m_rootTransform.AnchorPosTo(m_fallPositionEnd, m_secondFall).SetEase(Ease.Linear));
        _animation.Insert(m_startTropLeaf + m_firstFall, m_rootTransform.LocalRotateZTo(m_fallRotationEnd, m_secondFall).SetEase(Ease.Linear));
        if (callback is not null)
        {
            // Appended after the inserted tweens, so it runs when the second leg has ended.
            _animation.AppendCallback(callback);
        }
    }

    /// <summary>
    /// Completes before killing, so the leaf ends in its fallen pose instead of hanging halfway.
    /// Before the first animation this does nothing.
    /// </summary>
    public void StopAnimation() => _animation?.Kill(complete: true);

    public void SetMonth(string text) => m_month.Text = text;

    /// <summary>
    /// Pads to two digits: 3 becomes "03" and 12 stays "12".
    /// </summary>
    public void SetDay(int day) => m_day.Text = day.ToString("00", CultureInfo.InvariantCulture);
}

/// <summary>A scene's named pictures.</summary>
public sealed class SpriteList : Component
{
    public Sprite[] sprites = [];

    /// <summary>
    /// The match is exact and case-sensitive. With duplicate names the first in the array wins, and
    /// an unknown name gives null, which the caller must handle.
    /// </summary>
    public Sprite? GetSprite(string name) => sprites.FirstOrDefault(sprite => sprite.Name == name);
}
