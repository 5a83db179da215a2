using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Social.Tops;

/// <summary>The country list of the country top: the player picks one entry and confirms it, or goes back to the tops.</summary>
public class SelectCountryUIController : BaseUIController
{
    public CountryItem? m_countryItemTemplate;
    public Node? m_countryItemsParent;
    public ScrollView? m_scroll;
    public Button? m_selectButton;
    public Button? m_cancelButton;

    /// <summary>What the hub does after a choice (the country top) and after cancelling (the tops again).</summary>
    public Action OnCountryChosen = static () => { };
    public Action OnCancelled = static () => { };

    [NotCloned]
    private readonly List<CountryItem> m_countryList = [];
    private CountryItem? _selectedItem;

    public IReadOnlyList<CountryItem> Items => m_countryList;

    public override void OnCreated()
    {
        base.OnCreated();
        m_selectButton?.OnClick.AddListener(OnClickButtonSelect);
        m_cancelButton?.OnClick.AddListener(OnClickCancel);
    }

    public void Init() => InitScroll(CountrysInfo.Shared);

    /// <summary>The entries are made once, in list order, for the countries the list shows; the list starts from its top.</summary>
    public void InitScroll(CountrysInfo info)
    {
        m_countryItemsParent?.SetActive(true);
        if (m_countryList.Count == 0 && m_countryItemTemplate is not null && m_countryItemsParent is not null)
        {
            foreach (var entry in info.CountryList.Where(entry => entry.IsActive))
            {
                var node = Node.Instantiate(m_countryItemTemplate.Node, m_countryItemsParent);
                node.SetActive(true);
                var item = node.GetComponent<CountryItem>()!;
                item.Init(this, entry, ResetToogles);
                m_countryList.Add(item);
            }
        }

        if (m_scroll?.Content is { } content)
        {
            content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, 0);
        }
    }

    public void SelectedItem(CountryItem item) => _selectedItem = item;

    public void ResetToogles()
    {
        foreach (var item in m_countryList)
        {
            item.SetMark(false);
        }
    }

    /// <summary>Stores the chosen country (nothing without a choice), then the country top opens.</summary>
    public void OnClickButtonSelect()
    {
        if (_selectedItem is { } selected)
        {
            PlayerManager.Instance.PlayerCountry.Country = selected.Country;
            if (DataLoader.IsPresentOnScene)
            {
                DataLoader.Instance.SaveAndSendCountry();
            }
            else
            {
                DataManager.SavePlayerCountry(PlayerManager.Instance.PlayerCountry);
            }
        }

        Hide();
        OnCountryChosen();
    }

    public void OnClickCancel()
    {
        Hide();
        OnCancelled();
    }
}

/// <summary>One country of the list: its English name and the mark of the chosen one.</summary>
public class CountryItem : Component
{
    public Label? m_name;
    public Button? m_button;
    public Image? ToogleCountry;

    private Action? _callback;
    private SelectCountryUIController? _controller;

    public CountrysInfo.Country Country { get; private set; }

    public bool Marked => ToogleCountry is { Enabled: true };

    public void Init(SelectCountryUIController controller, CountrysInfo.CountryData country, Action callback)
    {
        _controller = controller;
        _callback = callback;
        Country = country.CountryName;
        m_name?.Text = CountrysInfo.EnglishName(country.KeyLocalization ?? CountrysInfo.FallbackKey);
        SetMark(false);
        m_button?.OnClick.AddListener(OnSelectCountry);
    }

    public void OnSelectCountry()
    {
        _callback?.Invoke();
        SetMark(true);
        _controller?.SelectedItem(this);
    }

    public void SetMark(bool on) => ToogleCountry?.Enabled = on;
}
