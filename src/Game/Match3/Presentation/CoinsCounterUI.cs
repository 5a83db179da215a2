using System.Collections;
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core.Audio;

namespace Ornica.Match3.UI;

/// <summary>The level HUD's coin counter: a number that counts up as coins drop into its chest.</summary>
/// <remarks>Nothing in the level flow calls it; its operations are for the scene's own bindings and clips.</remarks>
public sealed class CoinsCounterUI : Component
{
    // A bonus coin is counted once it has fallen into the chest.
    public const float BonusCoinDelay = 1.2f;

    public Node? CoinPrefab;
    public Node? CoinBonusPrefab;
    public Node? CrystalPrefab;
    public Transform? CrystalSpawnPositionTransform;
    public Node? CoinsObject;
    public Label? CoinsText;
    public Transform? ChestTransform;
    public Node? WindZoneObject;

    private int m_coins;
    private Routine? m_incrementationCoroutine;

    /// <summary>Set by the HUD's clip when a crystal should appear; nothing reads it yet.</summary>
    public bool IsSpawnCrystal { get; set; }

    public int Coins => m_coins;

    public void ResetCounter()
    {
        m_coins = 0;
        if (CoinsText != null)
        {
            CoinsText.Text = "0";
        }
    }

    public void SetCoinsTextState(bool state) => CoinsObject?.SetActive(state);

    /// <summary>Counts the coins in over the time after the delay; a counter that is not shown adds nothing.</summary>
    public void Add(int coins, float animationTime, float delay)
    {
        if (CoinsObject is { ActiveSelf: false })
        {
            CoinsObject.SetActive(true);
        }

        StopRoutine(m_incrementationCoroutine);
        m_incrementationCoroutine = null;
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        m_incrementationCoroutine = StartRoutine(CountUp(m_coins, m_coins + coins, animationTime, delay));
        m_coins += coins;
    }

    public void SpawnBonusCoin(System.Numerics.Vector3 position, int coinsValue)
    {
        if (WindZoneObject is { ActiveSelf: true })
        {
            WindZoneObject.SetActive(false);
        }

        if (Match3AudioManager.IsPresentOnScene)
        {
            Match3AudioManager.Instance.PlaySound(Match3SoundType.CoinInChest);
        }

        FlyToChest(position);
        StartRoutine(AddLater(coinsValue));
    }

    // The coin falls from where it was won into the chest, landing as it is counted.
    private void FlyToChest(System.Numerics.Vector3 position)
    {
        if (CoinBonusPrefab == null || ChestTransform == null || !Node.ActiveInHierarchy)
        {
            return;
        }

        var coin = Node.Instantiate(CoinBonusPrefab, Node.Parent ?? Node);
        coin.SetActive(true);
        coin.Transform.Position = position with { Z = ChestTransform.Position.Z };
        coin.Transform.MoveTo(ChestTransform.Position, BonusCoinDelay).SetEase(Ease.InSine).SetOwner(this)
            .OnComplete(() => Node.Destroy(coin));
    }

    private IEnumerator AddLater(int coinsValue)
    {
        yield return Wait.Seconds(BonusCoinDelay);
        Add(coinsValue, 0, 0);
    }

    private IEnumerator CountUp(int from, int to, float time, float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        if (CoinsText == null)
        {
            yield break;
        }

        yield return TaskSlot.LerpTextDigitValue(CoinsText, from, to, time);

        // A count of no length never enters the loop, so the total is set here.
        CoinsText.Text = to.ToString(CultureInfo.InvariantCulture);
    }
}
