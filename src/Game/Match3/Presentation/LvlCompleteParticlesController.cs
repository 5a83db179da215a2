/*
 * Runs a timed victory sequence from OnStart: flash, particles, title and case start at once,
 * reward icons take off at 2.2 s, and the title shrinks at 2.5 s. Each icon goes through
 * CurveFlyToTask, which sends it along a Bezier curve and passes its value to Landed, where the
 * slot's amount changes. Icons in the air and count-up routines are kept in two lists, which
 * StopShow empties when the component is disabled or destroyed. SpriteOf and the slots have to be
 * set before OnStart, because the slot icons are looked up there.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Audio;
using Ornica.Models;

namespace Ornica.Match3.UI;

/// <summary>
/// The victory overlay's show: a flash, a burst, the title, and a case whose two slots catch the win's gold and
/// banknotes (or vouchers) as icons fly into them and count up.
/// </summary>
public sealed class LvlCompleteParticlesController : Component
{
    public const string VoucherIcon = "voucher_icon";
    public const string ChristmasVoucherIcon = "christmas_voucher_icon";
    public const string MoneyIcon = "money_icon";
    public const string CoinsIcon = "coins_icon";
    public const string FlyMoneyIcon = "fly_money_icon";

    public const float RewardFlightsDelay = 2.2f;
    public const float FlashAlpha = 0.4f;
    public const float FlashTime = 0.5f;
    /// <summary>
    /// Counted from the start of the flash, not from its peak: the alpha reaches 0.4 at 0.5 s,
    /// stays there for 0.3 s, then fades from 0.8 s to 1.3 s.
    /// </summary>
    public const float FlashHold = 0.8f;
    public const float BurstTime = 0.5f;
    public const float TitleHold = 2.5f;
    public const float TitleShrinkTime = 0.5f;
    public const float ParticlesTime = 3f;
    public const float CaseHideTime = 1f;
    public const float CaseShowTime = 0.8f;
    public const float MoneyStreamInterval = 0.05f;
    public const int MoneyStreamIcons = 8;
    public const float CountUpTime = 1f;
    /// <summary>
    /// Divides the sway's duration, so a smaller value slows it: 1.2 / 0.5 gives 2.4 s for each
    /// swing in one direction.
    /// </summary>
    public const float TitleIdleTimeScale = 0.5f;
    private const float TitlePopTime = 0.6f;
    private const float TitleIdleSwing = 0.04f;
    private const float TitleIdleCycle = 1.2f;
    private const float BurstTurnTime = 24f;

    public ParticleSystem[] particleSystems = [];
    public Image? overLight;
    public Node? initialParticles;
    public Node? winText;
    public Func<string, Sprite?> SpriteOf = _ => null;

    /// <summary>The HUD's main layer: its world height bends the flights.</summary>
    public Node? mainLayer;
    /// <summary>
    /// Without this prefab CurveFlyToTask returns before any flight, Landed does not run and the
    /// slots keep the "0" given in OnStart.
    /// </summary>
    public BezierWatcher? bezierPrefab;
    public TaskSlotInteractive? firstSlot;
    public TaskSlotInteractive? secondSlot;
    public Node? _caseTransform;
    public CanvasGroup? _caseCanvasGroup;
    public Node? _caseStartPoint;
    public Node? _caseEndPoint;
    public float minFlyTime = 1f;
    public float maxFlyTime = 1.5f;

    /// <summary>
    /// Routines are added as count-ups start and leave the list only in StopShow, so finished ones
    /// stay in it until then.
    /// </summary>
    private readonly List<Routine> _countUps = [];
    private readonly List<BezierWatcher> _objWatchList = [];
    /// <summary>
    /// The case's resting place in local space; the flag beside it is needed because a zero vector
    /// is also a valid position.
    /// </summary>
    private Vector3 _caseRest;
    private bool _caseRestTaken;

    /// <summary>Icons still in the air.</summary>
    public IReadOnlyList<BezierWatcher> InFlight => _objWatchList;

    public override void OnStart()
    {
        firstSlot?.Initialize("0", string.Empty, GetFirstSlotIcon(), true);
        secondSlot?.Initialize("0", string.Empty, SpriteOf(CoinsIcon), true);
        // At normal time scale the case has finished opening by 0.8 s, so its slots stand still
        // when a flight reads their position.
        After(RewardFlightsDelay, RewardFlights, unscaled: true);
        Flash();
        EnableParticles(true);
        if (initialParticles != null)
        {
            initialParticles.Transform.LocalScale = Vector3.Zero;
            initialParticles.Transform.ScaleTo(1f, BurstTime).SetEase(Ease.OutBack).SetUnscaled().SetOwner(this);
            // One turn takes 24 s, or 15 degrees a second. Linear easing keeps that speed through
            // each restart, where an eased turn would slow down on every loop.
            initialParticles.Transform.LocalRotateZTo(-360f, BurstTurnTime, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetOwner(this);
        }

        After(TitleHold, ShrinkTitle, unscaled: true);
        After(ParticlesTime, () => EnableParticles(false), unscaled: true);
        PlayTitle();
        ShowCase();
    }

    public override void OnDisabled() => StopShow();

    public override void OnDestroyed() => StopShow();

    public Sprite? GetFirstSlotIcon()
    {
        var model = PlayerModel.Instance;
        // The Tessa event wins when both events are active. RewardFlights checks in the same
        // order, and the two must agree or the first slot would show one currency and count
        // another.
        var key = model?.MarkTessaEventActive == true ? VoucherIcon : model?.ChristmasEventActive == true ? ChristmasVoucherIcon : MoneyIcon;
        return SpriteOf(key);
    }

    public TaskSlotInteractive? GetDefaultSlot() => firstSlot;

    public void EnableParticles(bool value)
    {
        foreach (var particles in particleSystems)
        {
            if (value)
            {
                particles.Play();
            }
            else
            {
                particles.Stop();
            }
        }
    }

    public void ShowCase()
    {
        if (_caseTransform == null)
        {
            return;
        }

        // The rest position must be taken before the case is moved to its start point, otherwise
        // the case would animate towards the place it starts from.
        TakeCaseRest();
        var t = _caseTransform.Transform;
        if (_caseStartPoint != null)
        {
            t.Position = _caseStartPoint.Transform.Position;
        }

        t.LocalScale = Vector3.Zero;
        t.MoveLocalTo(_caseRest, CaseShowTime).SetOwner(this);
        t.ScaleTo(1f, CaseShowTime).SetOwner(this);
        if (_caseCanvasGroup != null)
        {
            _caseCanvasGroup.Alpha = 0;
            _caseCanvasGroup.FadeTo(1, CaseShowTime).SetOwner(this);
        }
    }

    public void HideCase()
    {
        if (_caseTransform == null)
        {
            return;
        }

        var t = _caseTransform.Transform;
        // The end point is optional: without it the case shrinks and fades where it stands.
        if (_caseEndPoint != null)
        {
            t.MoveTo(_caseEndPoint.Transform.Position, CaseHideTime).SetOwner(this);
        }

        t.ScaleTo(0f, CaseHideTime).SetOwner(this);
        _caseCanvasGroup?.FadeTo(0, CaseHideTime).SetOwner(this);
    }

    /// <summary>One icon flies into a slot (the first when none is given); a value of 1 adds one, more sets and counts up, 0 only shows.</summary>
    public void CurveFlyToTask(TaskSlotInteractive? slot, int value)
    {
        slot ??= firstSlot;
        if (slot == null || bezierPrefab == null)
        {
            return;
        }

        var start = Transform.Position;
        var end = slot.Transform.Position;
        var random = GameRandom.Shared;
        var layerY = mainLayer?.Transform.Position.Y ?? start.Y;
        // The control point lies 5 to 10 units to the right of the start and 1 to 5 below the main
        // layer, so icons launched together spread onto different curves.
        var control = new Vector3(start.X + random.Range(5f, 10f), layerY + random.Range(-5f, -1f), start.Z);
        var time = random.Range(minFlyTime, maxFlyTime);

        var watcher = Node.Instantiate(bezierPrefab);
        watcher.Node.SetActive(true);
        _objWatchList.Add(watcher);
        var sprite = slot.ObjectiveSprite;
        // Banknotes fly with a picture of their own. The null check matters when MoneyIcon has no
        // sprite: a slot without a sprite would then compare equal and be given the flying
        // banknote.
        watcher.SetSprite(sprite == SpriteOf(MoneyIcon) && sprite != null ? SpriteOf(FlyMoneyIcon) : sprite);
        // The return timer and the tween below share one duration, so Landed is due as the icon
        // reaches the slot. The end point was read once at launch, so a slot that moves later is
        // not followed.
        watcher.ReturnToPool(time, () => Landed(watcher, slot, value));
        var flight = watcher.Transform;
        flight.Position = start;
        Tween.To(() => 0f, t => flight.Position = Bezier(start, control, end, t), 1f, time).SetEase(Ease.Linear).SetOwner(watcher);
    }

    /// <summary>The banknotes arrive as a stream: eight empty icons, and the last carrying the sum with the eighth.</summary>
    public void SpawnMoneyRewards(TaskSlotInteractive? slot, int reward) => StartRoutine(MoneyStream(reward));

    public static Vector3 Bezier(Vector3 start, Vector3 control, Vector3 end, float t)
    {
        // Quadratic curve: t = 0 gives the start and t = 1 the end, while the control point only
        // pulls the path. With heights 0, 8 and 0, the middle (t = 0.5) is at 0.5 * 8 = 4, not 8.
        var u = 1 - t;
        return (u * u * start) + (2 * u * t * control) + (t * t * end);
    }

    private IEnumerator MoneyStream(int reward)
    {
        Match3AudioManager.Instance.PlaySound(Match3SoundType.Dollar);
        // Nine icons fly in all: the last pass, 0.35 s after the first, launches an empty one and
        // the one with the reward. The empty ones carry 0, so the sum is written once.
        for (var i = 0; i < MoneyStreamIcons; i++)
        {
            CurveFlyToTask(firstSlot, 0);
            if (i == MoneyStreamIcons - 1)
            {
                CurveFlyToTask(firstSlot, reward);
            }

            yield return Wait.Seconds(MoneyStreamInterval);
        }
    }

    private void RewardFlights()
    {
        // The timer may fire after the overlay was hidden or when no level is in progress; in both
        // cases nothing is launched.
        if (!Node.ActiveInHierarchy || LevelProgressDirector.Instance?.FlowLevel is not { } level)
        {
            return;
        }

        // Gold flies only when some was won, whereas the first slot gets its flight even for a
        // reward of zero, which leaves its amount as it is.
        if (level.RewardGold > 0)
        {
            CurveFlyToTask(secondSlot, level.RewardGold);
            Match3AudioManager.Instance.PlaySound(Match3SoundType.Coins);
        }

        var model = PlayerModel.Instance;
        if (model?.MarkTessaEventActive == true)
        {
            CurveFlyToTask(firstSlot, level.RewardVouchers);
        }
        else if (model?.ChristmasEventActive == true)
        {
            CurveFlyToTask(firstSlot, level.RewardChristmasVouchers);
        }
        else
        {
            SpawnMoneyRewards(firstSlot, level.RewardBanknotes);
        }
    }

    private void Landed(BezierWatcher watcher, TaskSlotInteractive slot, int value)
    {
        // From an amount of 5, a value of 1 gives 6, while a value of 20 replaces it with 20 and
        // counts the text up from 0. Zero changes no amount, yet the slot still reacts below.
        if (value == 1)
        {
            slot.currentAmount += 1;
            slot.ChangeText(slot.currentAmount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else if (value > 1)
        {
            slot.currentAmount = value;
            if (Node.ActiveInHierarchy && slot.currentObjectiveText != null)
            {
                _countUps.Add(StartRoutine(TaskSlot.LerpTextDigitValue(slot.currentObjectiveText, 0, value, CountUpTime)));
            }
        }

        _objWatchList.Remove(watcher);
        slot.ReactToInteraction();
    }

    private void Flash()
    {
        if (overLight == null)
        {
            return;
        }

        overLight.Color = Color.White.WithAlpha(0);
        overLight.FadeTo(FlashAlpha, FlashTime).SetUnscaled().SetOwner(this);
        After(FlashHold, () => overLight.FadeTo(0, FlashTime).SetUnscaled().SetOwner(this), unscaled: true);
    }

    // The title pops in over its first beat, then sways gently at half speed.
    private void PlayTitle()
    {
        if (winText == null)
        {
            return;
        }

        winText.SetActive(true);
        var t = winText.Transform;
        t.LocalScale = Vector3.Zero;
        t.ScaleTo(1f, TitlePopTime).SetEase(Ease.OutElastic).SetUnscaled().SetOwner(this).OnComplete(() =>
            t.ScaleTo(1f + TitleIdleSwing, TitleIdleCycle / TitleIdleTimeScale).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled().SetOwner(this));
    }

    private void ShrinkTitle()
    {
        if (winText == null)
        {
            return;
        }

        // The sway loops forever on the same scale, so it has to be killed first or it would
        // compete with the shrink.
        Tween.KillAll(winText.Transform);
        winText.Transform.ScaleTo(0f, TitleShrinkTime).SetEase(Ease.InOutSine).SetUnscaled().SetOwner(this).OnComplete(() => winText.SetActive(false));
    }

    private void TakeCaseRest()
    {
        if (_caseRestTaken || _caseTransform == null)
        {
            return;
        }

        _caseRestTaken = true;
        _caseRest = _caseTransform.Transform.LocalPosition;
    }

    private void StopShow()
    {
        // Both lists are emptied after their entries are stopped, so a second call, such as
        // destruction after disabling, finds nothing to do.
        foreach (var routine in _countUps)
        {
            StopRoutine(routine);
        }

        _countUps.Clear();
        foreach (var watcher in _objWatchList)
        {
            watcher.Clear();
        }

        _objWatchList.Clear();
    }
}
