using System.Collections;
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Scenes;
using Ornica.Models;

namespace Ornica.Match3.UI;

/// <summary>
/// The win panel: the player's gold, banknotes (or the event's vouchers) and palettes, shown at their balance before
/// the win and counting up as reward pieces fly out of the case into them; it goes on to the lobby by itself.
/// </summary>
public sealed class WinPanelUI : UIPanel
{
    public const string CoinsIcon = LvlCompleteParticlesController.CoinsIcon;
    public const string MoneyIcon = LvlCompleteParticlesController.MoneyIcon;
    public const string FlyMoneyIcon = LvlCompleteParticlesController.FlyMoneyIcon;
    public const string VoucherIcon = LvlCompleteParticlesController.VoucherIcon;
    public const string ChristmasVoucherIcon = LvlCompleteParticlesController.ChristmasVoucherIcon;
    public const string PaletteIcon = "palette_icon";

    public const float CaseOpenTime = 0.5f;
    public const float TitleShowDelay = 0.1f;
    public const float FlightsDelay = 1.5f;
    public const float SelfLeaveDelay = 5f;
    public const float MoneyStreamInterval = 0.05f;
    public const int MoneyStreamPieces = 5;
    public const float PaletteWait = 1f;
    public const float PaletteGrowTime = 1f;
    public const float PaletteStartScale = 0.01f;
    public const float FlightStartScale = 1.6f;
    public const float PaletteFlightEndScale = 0.25f;
    public const float ShortCountTime = 0.1f;
    public const float CountTime = 1f;
    public const int ShortCountBelow = 10;
    public const float LandingPulse = -0.15f;
    private const float TitlePopTime = 0.4f;

    // The crowns land one by one after the case has opened and before the rewards fly, from large to their place.
    public const float CrownsDelay = 0.55f;
    public const float CrownStep = 0.3f;
    public const float CrownLandTime = 0.3f;
    public const float CrownDropScale = 2.6f;

    public Node? _caseAnimation;
    public Node? _wellDoneAnimation;
    public BezierWatcher? _bezierPrefab;
    public TaskSlotInteractive? coinSlot;
    public TaskSlotInteractive? moneySlot;
    public TaskSlotInteractive? paletteSlot;
    public Node? _paletteFx;
    public Node? _paletteStart;
    public Button? Continue;

    /// <summary>Under each counter, what this level paid into it ("+206"); the counter itself ends on the new balance.</summary>
    public Label? coinPaid;
    public Label? moneyPaid;
    public Label? palettePaid;

    /// <summary>The lit crowns, first to third: as many show as the attempt's score reached.</summary>
    public Node?[] CrownsLit = [];

    public Func<string, Sprite?> SpriteOf = _ => null;

    /// <summary>The confetti that bursts as each crown lands.</summary>
    public ParticleSystem[] Confetti = [];

    private readonly List<BezierWatcher> _inFlight = [];
    private bool m_isActive;
    private bool _left;
    private bool _eventSlot;

    /// <summary>Pieces still in the air.</summary>
    public IReadOnlyList<BezierWatcher> InFlight => _inFlight;

    public override void OnCreated() => Continue?.OnClick.AddListener(OnContinueButtonPressed);

    public override void ActivateDelegate()
    {
        if (m_UICauser?.Data<LevelProgressDirector.LevelRewards>() is { } rewards)
        {
            SetWinPanelValues(rewards.RewardCoins, rewards.RewardMoney, rewards.RewardVouchers, rewards.RewardPalettes, rewards.RewardChristmasVouchers);
            ShowCrowns(rewards.RewardCrowns);
        }

        base.ActivateDelegate();
    }

    /// <summary>Fills the slots from the balance before the win and starts the panel's show; a panel is filled once.</summary>
    public void SetWinPanelValues(int earningsCoins, int earningsMoney, int earningsVouchers, int earningsPalettes, int earningsChristmasVouchers)
    {
        if (m_isActive)
        {
            return;
        }

        var model = PlayerModel.Instance;
        // The rewards are already paid when the panel opens; the slots start from what the player had before.
        Fill(coinSlot, coinPaid, (model?.amountCoins ?? 0) - earningsCoins, SpriteOf(CoinsIcon), earningsCoins);
        var (balance, earned) = model?.MarkTessaEventActive == true ? (model.MarkTessaEventAmountVoucher, earningsVouchers)
            : model?.ChristmasEventActive == true ? (model.ChristmasEventAmountVoucher, earningsChristmasVouchers)
            : (model?.amountMoney ?? 0, earningsMoney);
        _eventSlot = model?.IsActiveAnyEvent() == true;
        Fill(moneySlot, moneyPaid, balance - earned, GetFirstSlotIcon(), earned);

        // Only the palette counter stays away from a win that paid none.
        if (earningsPalettes > 0)
        {
            Fill(paletteSlot, palettePaid, (model?.AmountPalette ?? 0) - earningsPalettes, SpriteOf(PaletteIcon), earningsPalettes);
        }
        else
        {
            paletteSlot?.Node.SetActive(false);
        }
        m_isActive = true;

        // What the level paid counts up from nothing while the case opens, before its pieces fly to the purse.
        CountPaid(coinPaid, earningsCoins);
        CountPaid(moneyPaid, earned);
        CountPaid(earningsPalettes > 0 ? palettePaid : null, earningsPalettes);
        OpenCase();
        ShowTitle();
        After(FlightsDelay, () => StartFlights(earningsCoins, earningsMoney, earningsVouchers, earningsPalettes, earningsChristmasVouchers));
        After(SelfLeaveDelay, OnContinueButtonPressed);
    }

    /// <summary>Runs the win's click and loads the lobby, once, whether pressed or reached by the panel's own timer.</summary>
    public void OnContinueButtonPressed()
    {
        if (_left)
        {
            return;
        }

        _left = true;
        if (Continue != null)
        {
            Continue.Interactable = false;
        }

        m_UICauser?.Click?.Invoke();
        TransitionSceneManager.Instance.LoadMetaGamePlayLevelSync();
    }

    public override void DeactivateDelegate()
    {
        base.DeactivateDelegate();
        Log.Warning("NOT IMPLEMENTED");
    }

    public Sprite? GetFirstSlotIcon()
    {
        var model = PlayerModel.Instance;
        return SpriteOf(model?.MarkTessaEventActive == true ? VoucherIcon : model?.ChristmasEventActive == true ? ChristmasVoucherIcon : MoneyIcon);
    }

    public Vector3 GetPointBetween(float minX, float maxX, float minY, float maxY)
    {
        var origin = _caseAnimation?.Transform.Position ?? Transform.Position;
        var random = GameRandom.Shared;
        return new Vector3(origin.X + random.Range(minX, maxX), origin.Y + random.Range(minY, maxY), origin.Z);
    }

    public void CurveFlyDollars(int value)
    {
        if (value == 0 || moneySlot == null)
        {
            return;
        }

        var point = GetPointBetween(0.5f, 1f, 5f, 8f);
        var time = GameRandom.Shared.Range(0.5f, 1f);
        Match3AudioManager.Instance.PlaySound(Match3SoundType.Dollar);
        CurveFlyToTask(moneySlot, value, point, time, null);
    }

    /// <summary>The banknotes come as a stream of pieces on one path; only the last one carries the sum.</summary>
    public void SpawnMoneyRewards(TaskSlotInteractive slot, int reward) => StartRoutine(MoneyStream(slot, reward));

    public void SpawnPaletteReward(TaskSlotInteractive slot, int reward) => StartRoutine(PaletteFlight(slot, reward));

    /// <summary>One reward piece flies along a curve into a slot, which counts up from its starting number when it lands.</summary>
    public void CurveFlyToTask(TaskSlotInteractive slot, int value, Vector3 pointBetween, float flyTime, Node? startObject)
    {
        if (_bezierPrefab == null)
        {
            return;
        }

        var end = slot.Transform.Position;
        var start = startObject?.Transform.Position ?? _caseAnimation?.Transform.Position ?? Transform.Position;
        var watcher = Node.Instantiate(_bezierPrefab);
        watcher.Node.SetActive(true);
        _inFlight.Add(watcher);
        var piece = watcher.Transform;
        piece.Position = start;
        if (startObject == null)
        {
            var sprite = slot.ObjectiveSprite;
            watcher.SetSprite(sprite != null && sprite == SpriteOf(MoneyIcon) ? SpriteOf(FlyMoneyIcon) : sprite);
            piece.LocalScale = new Vector3(FlightStartScale);
            piece.ScaleTo(1f, flyTime).SetOwner(watcher);
        }
        else
        {
            watcher.SetSprite(SpriteOf(PaletteIcon));
            startObject.SetActive(false);
            piece.ScaleTo(PaletteFlightEndScale, flyTime).SetEase(Ease.InBack).SetOwner(watcher);
        }

        watcher.ReturnToPool(flyTime, () => Arrived(watcher, slot, value));
        Tween.To(() => 0f, t => piece.Position = LvlCompleteParticlesController.Bezier(start, pointBetween, end, t), 1f, flyTime)
            .SetEase(Ease.Linear).SetOwner(watcher);
    }

    // A slot with nothing won this time stays hidden; its row closes up around the others.
    /// <summary>Lights the first <paramref name="crowns"/> crowns of the row and dims the rest.</summary>
    public void ShowCrowns(int crowns)
    {
        for (var i = 0; i < CrownsLit.Length; i++)
        {
            if (CrownsLit[i] is not { } crown)
            {
                continue;
            }

            crown.SetActive(i < crowns);
            if (i < crowns)
            {
                LandCrown(crown, CrownsDelay + (i * CrownStep));
            }
        }
    }

    // A crown waits unseen, then drops from large onto its place with a burst of confetti.
    private void LandCrown(Node crown, float delay)
    {
        var transform = crown.Transform;
        transform.LocalScale = Vector3.Zero;
        After(delay, () =>
        {
            transform.LocalScale = new Vector3(CrownDropScale);
            transform.ScaleTo(1f, CrownLandTime).SetEase(Ease.OutBack).SetOwner(this)
                .OnComplete(() =>
                {
                    Match3AudioManager.Instance?.PlaySound(Match3SoundType.AddScore);
                    foreach (var stream in Confetti)
                    {
                        stream.Play();
                    }
                });
        });
    }

    private void CountPaid(Label? paid, int earned)
    {
        if (paid != null && earned > 0)
        {
            paid.Text = "+0";
            Tween.To(() => 0, shown => paid.Text = "+" + shown.ToString(CultureInfo.InvariantCulture), earned, PaidCountTime).SetOwner(this);
        }
    }

    /// <summary>How long what the level paid takes to count up: it is done before the pieces fly.</summary>
    public const float PaidCountTime = FlightsDelay - CaseOpenTime;

    private static void Fill(TaskSlotInteractive? slot, Label? paid, int before, Sprite? sprite, int earned)
    {
        if (slot == null)
        {
            return;
        }

        if (paid != null)
        {
            paid.Text = "+" + earned.ToString(CultureInfo.InvariantCulture);
        }

        slot.Initialize(before.ToString(CultureInfo.InvariantCulture), string.Empty, sprite, true);
        slot.currentAmount = before;
        slot.Node.SetActive(true);
    }

    private void OpenCase()
    {
        if (_caseAnimation == null)
        {
            return;
        }

        _caseAnimation.Transform.LocalScale = Vector3.Zero;
        _caseAnimation.Transform.ScaleTo(1f, CaseOpenTime).SetEase(Ease.OutBack).SetOwner(this);
    }

    private void ShowTitle()
    {
        if (_wellDoneAnimation == null)
        {
            return;
        }

        var title = _wellDoneAnimation.Transform;
        _wellDoneAnimation.SetActive(false);
        After(TitleShowDelay, () =>
        {
            _wellDoneAnimation.SetActive(true);
            title.LocalScale = Vector3.Zero;
            title.ScaleTo(1f, TitlePopTime).SetEase(Ease.OutBack).SetOwner(this);
        });
    }

    private void StartFlights(int coins, int money, int vouchers, int palettes, int christmasVouchers)
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        // During an event the slot counts the event's vouchers, and the banknotes went to the main wallet: their
        // pieces still fly, but only the voucher flight adds to the number.
        if (money > 0 && moneySlot != null)
        {
            SpawnMoneyRewards(moneySlot, _eventSlot ? 0 : money);
        }

        if (coins > 0 && coinSlot != null)
        {
            CurveFlyToTask(coinSlot, coins, GetPointBetween(1f, 2f, 3f, 8f), GameRandom.Shared.Range(0.5f, 1f), null);
        }

        CurveFlyDollars(vouchers);
        CurveFlyDollars(christmasVouchers);
        if (palettes > 0 && paletteSlot != null)
        {
            SpawnPaletteReward(paletteSlot, palettes);
        }
    }

    private IEnumerator MoneyStream(TaskSlotInteractive slot, int reward)
    {
        var point = GetPointBetween(0.5f, 1f, 5f, 8f);
        var time = GameRandom.Shared.Range(0.5f, 1f);
        Match3AudioManager.Instance.PlaySound(Match3SoundType.Dollar);
        for (var i = 0; i < MoneyStreamPieces; i++)
        {
            CurveFlyToTask(slot, i == MoneyStreamPieces - 1 ? reward : 0, point, time, null);
            yield return Wait.Seconds(MoneyStreamInterval);
        }
    }

    private IEnumerator PaletteFlight(TaskSlotInteractive slot, int reward)
    {
        yield return Wait.Seconds(PaletteWait);
        var point = GetPointBetween(-5f, -4f, 5f, 8f);
        var time = GameRandom.Shared.Range(0.7f, 1f);
        _paletteFx?.SetActive(true);
        Match3AudioManager.Instance.PlaySound(Match3SoundType.Palette);
        if (_paletteStart == null)
        {
            CurveFlyToTask(slot, reward, point, time, null);
            yield break;
        }

        _paletteStart.SetActive(true);
        _paletteStart.Transform.LocalScale = new Vector3(PaletteStartScale);
        _paletteStart.Transform.ScaleTo(1f, PaletteGrowTime).SetEase(Ease.OutBack).SetOwner(this)
            .OnComplete(() => CurveFlyToTask(slot, reward, point, time, _paletteStart));
    }

    // Every piece counts up from the slot's starting number, so the last to land decides what it shows.
    private void Arrived(BezierWatcher watcher, TaskSlotInteractive slot, int value)
    {
        _inFlight.Remove(watcher);
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        if (slot.currentObjectiveText != null)
        {
            StartRoutine(TaskSlot.LerpTextDigitValue(slot.currentObjectiveText, slot.currentAmount, slot.currentAmount + value,
                value < ShortCountBelow ? ShortCountTime : CountTime));
        }

        slot.ReactToInteraction();
    }
}
