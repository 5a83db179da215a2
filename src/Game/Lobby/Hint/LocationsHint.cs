/*
 * Builds the lobby tip that counts the items still to buy at the player's current location. Show
 * takes the item total from the economics table, subtracts the looks already chosen in the
 * player's progress, and passes the worded count to the tips controller. The first Show that gets
 * past the count check also fills the reward rows, which later calls reuse. A click on the handler
 * runs Hide.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Ornica.Meta.UI;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Lobby;

/// <summary>The tip under the Prestige bar: how many items are left to buy, above the rewards that finishing brings.</summary>
public class LocationsHint : Component
{
    public Button clickHandler = null!;
    public TipsController tipsController = null!;
    public string tipAlias = Terms.UIMetaTexts.HINT_ITEMS;
    public string alternativeTipAlias = Terms.UIMetaTexts.HINT_ITEMS;
    public TextAsset? locationsConfig;
    public TextAsset? rewardsConfig;
    public Node rewardsHolder = null!;
    public Node rewardItemViewSource = null!;
    public Node locationItemViewSource = null!;
    public Dictionary<BoostersType, Sprite?> boostersSprites = [];
    public Dictionary<CurrencyType, Sprite?> currencySprites = [];
    public Sprite? livesSprite;

    /// <summary>
    /// Doubles as the mark that the reward rows exist: null until Show first fills them.
    /// </summary>
    private LocationsRewards? _locationsRewards;

    private static PlayerModel Model => PlayerModel.Instance!;

    public override void OnCreated() => clickHandler.OnClick.AddListener(Hide);

    public override void OnDestroyed() => clickHandler.OnClick.RemoveListener(Hide);

    public void Show()
    {
        var name = Model.CurrentLocationName;
        var items = EconomicsItems(name);
        var bought = Model.FindCurrentLocationProgress()?.VariantsChosen.Count ?? 0;
        // Equal counts mean nothing is left to buy, so neither the tip nor the click handler is
        // turned on.
        if (items == bought)
        {
            return;
        }

        // FillRewards only appends rows and clears none, so running it on each Show would
        // duplicate them.
        if (_locationsRewards is null)
        {
            _locationsRewards = LocationsRewards.Read(rewardsConfig?.Text);
            FillRewards(name, _locationsRewards.Get(name));
        }

        var term = Model.ChristmasEventActive ? alternativeTipAlias : tipAlias;
        var left = items - bought;
        // The count is used twice: with 12 items and 5 bought, 7 first selects the wording for the
        // term, then fills its placeholder.
        var text = string.Format(CultureInfo.InvariantCulture, CountedWords.Form(Localization.Get(term), left), left);
        tipsController.ShowTip(text, System.Numerics.Vector2.Zero, null, false);
        clickHandler.Node.SetActive(true);
    }

    public void Hide()
    {
        clickHandler.Node.SetActive(false);
        tipsController.HideTip(null);
    }

    private int EconomicsItems(string name)
    {
        if (locationsConfig is null)
        {
            return 0;
        }

        try
        {
            return PlainJson.FromJson<LocationsEconomicContainer>(locationsConfig.Text).GetLocation(name)?.ObjectsData.Count ?? 0;
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            // A malformed table is logged and counted as zero items, so the exception doesn't
            // reach Show; other exception types still pass through.
            Log.Error("The economics table can't be read for the hint: " + error.Message);
            return 0;
        }
    }

    private void FillRewards(string name, LocationReward? reward)
    {
        if (reward is not null)
        {
            foreach (var (type, value) in reward.Boosters)
            {
                // A type without a sprite in the dictionary yields null, and its row is still
                // added with the amount.
                Add(rewardItemViewSource, boostersSprites.GetValueOrDefault(type), value.ToString(CultureInfo.InvariantCulture), false);
            }

            foreach (var (type, value) in reward.Lives)
            {
                Add(rewardItemViewSource, livesSprite, HintRewardItemView.LivesText(type, value), type == LivesType.Infinite);
            }

            foreach (var (type, value) in reward.Currency)
            {
                Add(rewardItemViewSource, currencySprites.GetValueOrDefault(type), value.ToString(CultureInfo.InvariantCulture), false);
            }
        }

        // This row doesn't depend on the reward entry: it is added even when that is null,
        // provided no event is active and the location has display info.
        if (!Model.IsActiveAnyEvent() && LocationsInfo.Instance.GetInfo(name) is { } info)
        {
            Add(locationItemViewSource, Resources.Load<Sprite>(info.Reward), string.Empty, false);
        }
    }

    private void Add(Node source, Sprite? sprite, string text, bool infinite)
    {
        var entry = Node.Instantiate(source, rewardsHolder);
        // The copy is switched on explicitly, so the source node can stay inactive as a template.
        entry.SetActive(true);
        var view = entry.GetComponent<HintRewardItemView>();
        view?.SetImage(sprite);
        view?.SetValue(text);
        view?.SetInfinity(infinite);
    }
}
