using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Shop.Store;

/// <summary>The view of a combined pack: its picture, name, price, booster and currency lines, time slot and offer badge.</summary>
public sealed class StorePurchaseCombinedItem : Component
{
    public Image? m_icon;
    public Label? m_priceInfo;
    public Label? m_packName;
    public Label? text;
    public Button m_buyButton = null!;
    public Node? _offerImage;
    public List<RewardItem> m_rewardBoostersList = [];
    public List<RewardItem> m_rewardCurrenciesList = [];
    public RewardItem? m_timeReward;

    /// <summary>The unlimited-lives picture the time line is shown with, so it reads as lives time and not as a booster.</summary>
    public Sprite? m_livesTimeIcon;
    public string nonLocalizedText = "";

    public StoreItemAnimation? Animation => Node.GetComponent<StoreItemAnimation>();

    public override void OnCreated() => Localization.LanguageChanged += OnLanguageChanged;

    public override void OnDestroyed() => Localization.LanguageChanged -= OnLanguageChanged;

    public void SetIcon(Sprite? sprite, bool big)
    {
        _ = big;
        if (m_icon is not null)
        {
            m_icon.Sprite = sprite;
        }
    }

    public void SetPriceInfo(string? price)
    {
        if (m_priceInfo is not null)
        {
            m_priceInfo.Text = price ?? "";
        }
    }

    public void SetPackNameLocalized(string? term)
    {
        if (string.IsNullOrEmpty(term))
        {
            Log.Error("text is null or empty - " + term);
            return;
        }

        nonLocalizedText = term;
        ShowName();
    }

    public void SetText(string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }
        else if (m_packName is not null)
        {
            m_packName.Text = value;
        }
    }

    public void SetVisible(bool visible) => Node.SetActive(visible);

    /// <summary>
    /// Fills one slot per line and hides the rest; the time line, when there is one, reads in hours as unlimited lives,
    /// in the list and in the time slot alike (its minutes as a count would read as sixty lives).
    /// </summary>
    public void SetBoostersRewards(IReadOnlyList<RewardData> lines, RewardData? timeReward)
    {
        Fill(m_rewardBoostersList, [.. lines.Select(line => ReferenceEquals(line, timeReward) ? AsLivesTime(new RewardData(line.sprite, ShopText.Hours(line.amount))) : line)]);
        if (m_timeReward is null)
        {
            return;
        }

        if (timeReward is null)
        {
            m_timeReward.SetVisible(false);
            return;
        }

        m_timeReward.SetVisible(true);
        m_timeReward.SetReward(AsLivesTime(new RewardData(timeReward.sprite, ShopText.Hours(timeReward.amount))));
    }

    private RewardData AsLivesTime(RewardData line) => m_livesTimeIcon is null ? line : new RewardData(m_livesTimeIcon, line.amount);

    public void SetCurrenciesRewards(IReadOnlyList<RewardData> lines) => Fill(m_rewardCurrenciesList, lines);

    public void SetBuyListener(Action action)
    {
        m_buyButton.OnClick.RemoveAllListeners();
        m_buyButton.OnClick.AddListener(action);
    }

    public void ShowOfferImage(bool show) => _offerImage?.SetActive(show);

    private static void Fill(List<RewardItem> slots, IReadOnlyList<RewardData> lines)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            var shown = i < lines.Count;
            slots[i].SetVisible(shown);
            if (shown)
            {
                slots[i].SetReward(lines[i]);
            }
        }
    }

    private void OnLanguageChanged()
    {
        if (!string.IsNullOrEmpty(nonLocalizedText))
        {
            ShowName();
        }
    }

    private void ShowName()
    {
        var translated = Localization.Get(nonLocalizedText);
        var name = (string.IsNullOrEmpty(translated) ? nonLocalizedText : translated).ToUpperInvariant();
        SetText(name);
    }
}
