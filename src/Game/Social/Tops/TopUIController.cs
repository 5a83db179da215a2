using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Crowns;
using Glimmerdale.Game.Social.Weekend;
using Glimmerdale.Game.UI.Framework;
using Ornica.Common.Managers;
using Track;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Social.Tops;

/// <summary>
/// The island's top window: the world top of this season or the last, the country top, the friends top and the
/// weekend event, each with the player's own row placed among the rows by crowns.
/// </summary>
public class TopUIController : BaseUIController
{
    public const string SeasonEndsTerm = Terms.Tops.SEASON_ENDS;
    public const float NarrowAspect = 1.34f;
    public const float NarrowScale = 0.81f;
    public const int WorldPrizePlaces = 10;
    public const int CountryPrizePlaces = 5;

    // The list's top edge: lower under the season buttons of the world and country tabs.
    public const float ShowOffsetSeasons = -150;
    public const float RowsOffsetSeasons = -260;
    public const float RowsOffsetFriends = -150;

    public event Action<TopTabType, bool> TopTabClicked = static (_, _) => { };

    public Node? TopParent;
    public Button? ButtonConnectFB;
    public Label? FbMessageText;
    public Node? WorldContent;
    public Node? CountryContent;
    public Node? FriendsContent;
    public Node? WeekendContent;
    public Label? CurrentCountryNameText;
    public ScrollView? ScrollView;
    public RectTransform? m_scrollViewRect;
    public List<Sprite> m_listSpritesBack = [];
    public List<Sprite> m_listFriendsSpritesBack = [];
    public Sprite? m_spriteBackPlayer;
    public Toggle? m_weekendTab;
    public Toggle? m_worldTab;
    public Toggle? m_countryTab;
    public Toggle? m_friendsTab;
    public Node? _weekendTabRoot;
    public List<Label> TextTabs = [];
    public TopItem? m_topItemTemplate;
    public Node? m_topItemsParent;
    public Button? m_lastSeasonButton;
    public Button? m_curentSeasonButton;
    public Node? m_inactiveLastSeasonButton;
    public Button? m_countrySelectButton;
    public Label? _seasonEndsText;

    /// <summary>The hub's answers: the country choice, the sign-in and a row's profile; each does nothing until set.</summary>
    public Action ShowSelectCountry = static () => { };
    public Action SignInToSocial = static () => { };
    public Action<WWWPlayerTopData> ShowProfile = static _ => { };

    [NotCloned]
    private readonly List<TopItem> m_topList = [];
    private TopTabType _current = TopTabType.Weekend;
    private SeasonWrapper? _currentSeason;

    public bool LastSeason { get; set; }

    public TopTabType Current => _current;

    public IReadOnlyList<TopItem> Rows => m_topList;

    public override void OnCreated()
    {
        base.OnCreated();
        Bind(m_worldTab, OnWorldTabClicked);
        Bind(m_countryTab, OnCountryTabClicked);
        Bind(m_friendsTab, OnFriendsTabClicked);
        Bind(m_weekendTab, OnWeekendTabClicked);
        m_lastSeasonButton?.OnClick.AddListener(OnLastSeasonClick);
        m_curentSeasonButton?.OnClick.AddListener(OnCurrentSeasonClick);
        m_countrySelectButton?.OnClick.AddListener(OnCountrySelectButtonClicked);
        var previous = RankingManager.Instance.GetPreviousSeason();
        m_curentSeasonButton?.Node.SetActive(false);
        m_lastSeasonButton?.Node.SetActive(previous is not null);
        m_inactiveLastSeasonButton?.SetActive(previous is null);
        TopTabClicked += (tab, _) => _current = tab;
        ButtonConnectFB?.OnClick.AddListener(OnClickConnectedFB);
        ButtonConnectFB?.Node.Parent?.SetActive(false);
        FbMessageText?.Node.SetActive(false);
        if (Camera.Main is { } camera && camera.Aspect < NarrowAspect && TopParent is not null)
        {
            TopParent.Transform.LocalScale = new System.Numerics.Vector3(NarrowScale);
        }
    }

    public override void OnUpdate()
    {
        _currentSeason = RankingManager.Instance.GetCurrentSeason();
        if (_seasonEndsText is null)
        {
            return;
        }

        _seasonEndsText.Node.SetActive(_currentSeason is not null);
        if (_currentSeason is { } season)
        {
            var days = (int)(season.EndDate - Clock.Now).TotalDays;
            _seasonEndsText.Text = Localization.Get(SeasonEndsTerm).Replace("{0}", days.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
    }

    /// <summary>Marks a tab as the one shown, without asking for its top again.</summary>
    public void MarkTab(TopTabType tab)
    {
        _current = tab;
        var toggle = tab switch
        {
            TopTabType.World => m_worldTab,
            TopTabType.Country => m_countryTab,
            TopTabType.Friends => m_friendsTab,
            _ => m_weekendTab,
        };
        if (toggle is { IsOn: false })
        {
            toggle.IsOn = true;
        }
    }

    /// <summary>The tab's own content alone.</summary>
    public void ShowContent(TopTabType tab)
    {
        WorldContent?.SetActive(tab == TopTabType.World);
        CountryContent?.SetActive(tab == TopTabType.Country);
        FriendsContent?.SetActive(tab == TopTabType.Friends);
        WeekendContent?.SetActive(tab == TopTabType.Weekend);
    }

    /// <summary>The rows of an event's top as they come, the player's among them.</summary>
    public void InitWeekendScroll(WWWWeekendTopProgress top)
    {
        m_topItemsParent?.SetActive(true);
        ResetItems();
        var ownId = WWWTopId.GetData();
        var rows = top.result ?? [];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            if (MakeRow() is not { } item)
            {
                continue;
            }

            var own = !string.IsNullOrEmpty(ownId) && row.TopId == ownId;
            item.Init(new WWWPlayerTopData
            {
                PlayerName = row.PlayerName,
                Place = row.Place,
                Level = row.Level,
                Crowns = row.State?.Crowns ?? 0,
                TopId = row.TopId,
                FacebookID = row.FacebookID,
                PlayerAvatarID = row.PlayerAvatarID,
            }, own ? m_spriteBackPlayer : m_listSpritesBack.Count > 0 ? m_listSpritesBack[i % m_listSpritesBack.Count] : null);
            if (own)
            {
                item.ActiveCurrentUserBackground();
            }
        }
    }

    private void Bind(Toggle? tab, Action clicked) => tab?.OnValueChanged.AddListener(on =>
    {
        if (on)
        {
            clicked();
        }
    });

    public void Init(TopTabType topType)
    {
        WorldContent?.SetActive(topType is TopTabType.World or TopTabType.Country);
        CountryContent?.SetActive(false);
        FriendsContent?.SetActive(topType == TopTabType.Friends);
        WeekendContent?.SetActive(topType == TopTabType.Weekend);
    }

    /// <summary>The weekend tab comes first while the event runs, last otherwise.</summary>
    public void SetTabsPositions(bool weekendEventActive)
    {
        if (_weekendTabRoot is null)
        {
            return;
        }

        if (weekendEventActive)
        {
            _weekendTabRoot.SetAsFirstSibling();
        }
        else
        {
            _weekendTabRoot.SetAsLastSibling();
        }
    }

    public override void Show()
    {
        if (m_scrollViewRect is not null && _current != TopTabType.Weekend)
        {
            var offset = m_scrollViewRect.OffsetMax;
            m_scrollViewRect.OffsetMax = new System.Numerics.Vector2(offset.X, _current == TopTabType.Friends ? 0 : ShowOffsetSeasons);
        }

        base.Show();
    }

    public void OnWorldTabClicked() => Raise(TopTabType.World);

    public void OnFriendsTabClicked() => Raise(TopTabType.Friends);

    public void OnWeekendTabClicked() => Raise(TopTabType.Weekend);

    /// <summary>The country top while the player has a country; otherwise the country list first.</summary>
    public void OnCountryTabClicked()
    {
        if (PlayerManager.Instance.PlayerCountry.Country == CountrysInfo.Country.None)
        {
            Hide();
            ShowSelectCountry();
            return;
        }

        Raise(TopTabType.Country);
    }

    public void OnCountrySelectButtonClicked()
    {
        Hide();
        ShowSelectCountry();
    }

    public void OnLastSeasonClick()
    {
        m_curentSeasonButton?.Node.SetActive(true);
        m_lastSeasonButton?.Node.SetActive(false);
        LastSeason = true;
        OnWorldTabClicked();
    }

    public void OnCurrentSeasonClick()
    {
        m_curentSeasonButton?.Node.SetActive(false);
        m_lastSeasonButton?.Node.SetActive(true);
        LastSeason = false;
        OnWorldTabClicked();
    }

    public void OnClickConnectedFB() => SignInToSocial();

    public void AskProfileLoad(WWWPlayerTopData data) => ShowProfile(data);

    public void ResetItems()
    {
        foreach (var row in m_topList)
        {
            if (row.IsAlive)
            {
                Node.Destroy(row.Node);
            }
        }

        m_topList.Clear();
    }

    /// <summary>The player alone, at place 1, with this season's crowns.</summary>
    public void InitOnePlayer()
    {
        ResetItems();
        InitScroll(new WWWPlayersTop { result = [], user = new WWWCurentPlayerRank { position = 0, value = RankingManager.Instance.GetScoreForCurrentSeason() } });
    }

    public void InitScroll(WWWPlayersTop? top)
    {
        m_topItemsParent?.SetActive(true);
        ResetItems();
        if (m_scrollViewRect is not null && _current != TopTabType.Weekend)
        {
            var offset = m_scrollViewRect.OffsetMax;
            m_scrollViewRect.OffsetMax = new System.Numerics.Vector2(offset.X, _current == TopTabType.Friends ? RowsOffsetFriends : RowsOffsetSeasons);
        }

        var ownId = WWWTopId.GetData();
        var rows = BuildRows(top, _current, LastSeason, ownId);
        var general = 0;
        for (var index = 0; index < rows.Count; index++)
        {
            var data = rows[index];
            var own = data.TopId == ownId;
            Sprite? back;
            if (own)
            {
                back = m_spriteBackPlayer;
            }
            else if (_current == TopTabType.Friends && m_listFriendsSpritesBack.Count >= 2)
            {
                back = m_listFriendsSpritesBack[index & 1];
            }
            else
            {
                back = m_listSpritesBack.Count > 0 ? m_listSpritesBack[general] : null;
                general = m_listSpritesBack.Count > 0 ? (general + 1) % m_listSpritesBack.Count : 0;
            }

            if (MakeRow() is not { } item)
            {
                continue;
            }

            item.Init(data, back);
            if (own)
            {
                item.ActiveCurrentUserBackground();
            }

            item.OnUserProfileAsked += AskProfileLoad;
            if (data.Place != -1 && _current is TopTabType.World or TopTabType.Country)
            {
                item.SetBoxActive(data.Place < (_current == TopTabType.World ? WorldPrizePlaces : CountryPrizePlaces));
            }
        }

        if (ScrollView?.Content is { } content)
        {
            content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, 0);
        }
    }

    /// <summary>
    /// The rows of a top with the player's own among them: their stored row is replaced, all are ranked by crowns,
    /// and the places follow the order, but for the player's row when it comes last, which keeps the server's rank.
    /// </summary>
    public static List<WWWPlayerTopData> BuildRows(WWWPlayersTop? top, TopTabType tab, bool lastSeason, string ownId)
    {
        top ??= new WWWPlayersTop();
        var result = top.result ?? [];
        var user = top.user ?? new WWWCurentPlayerRank { value = 0, position = result.Length > 0 ? -1 : 0 };
        var player = PlayerManager.Instance.PlayerData;
        var social = TrackerScript.IsPresentOnScene ? TrackerScript.Instance.FBController : null;
        var name = tab == TopTabType.Friends && social is { isLogined: true, FbUserName.Length: > 0 } ? social.FbUserName : player.PlayerName;
        var ranking = RankingManager.Instance;
        var own = new WWWPlayerTopData
        {
            PlayerName = name,
            Place = user.position,
            Level = player.CurrentLevelNumber,
            Crowns = lastSeason ? ranking.GetScoreForLastSeason() : ranking.GetScoreForCurrentSeason(),
            TopId = ownId,
            FacebookID = player.FacebookID,
            PlayerAvatarID = player.PlayerAvatarID,
            Country = player.Country,
            League = WeekendEventDataProvider.Instance.WeekendEventData.League,
            CrownsTotal = CrownProgressManager.Instance.GetTotalCrowns(),
        };
        var rows = result.Where(row => row.TopId != ownId).Append(own).OrderByDescending(row => row.Crowns).ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] != own || i != rows.Count - 1)
            {
                rows[i].Place = i;
            }
        }

        return rows;
    }

    private TopItem? MakeRow()
    {
        if (m_topItemTemplate is null || m_topItemsParent is null)
        {
            return null;
        }

        var node = Node.Instantiate(m_topItemTemplate.Node, m_topItemsParent);
        node.SetActive(true);
        var item = node.GetComponent<TopItem>()!;
        m_topList.Add(item);
        return item;
    }

    private void Raise(TopTabType tab)
    {
        TopTabClicked(tab, false);
        if (ScrollView?.Content is { } content)
        {
            content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, 0);
        }
    }
}

/// <summary>One row of a top: place, picture, name, level and crowns, the prize box of a prized place and the player's highlight.</summary>
public class TopItem : Component
{
    public const int NameLength = 11;
    public const int ShortNameLength = 9;
    public const string NoPlace = "...";

    public TopType m_itemType;
    public Image? m_avatar;
    public Image? m_background;
    public Label? m_place;
    public Label? m_name;
    public Label? m_level;
    public Label? m_crowns;
    public Image? _boxIcon;
    public Image? _currentPlayer;
    public Button? m_button;

    private WWWPlayerTopData? _playerTopData;

    public event Action<WWWPlayerTopData>? OnUserProfileAsked;

    public int m_rate { get; set; }

    public int m_Level { get; set; }

    public int m_crown { get; set; }

    public WWWPlayerTopData? Data => _playerTopData;

    public override void OnCreated() => m_button?.OnClick.AddListener(GetProfileInfo);

    /// <summary>A name longer than eleven letters shows its first nine and "...".</summary>
    public static string ShownName(string? name) =>
        string.IsNullOrEmpty(name) ? NoPlace
        : name.Length > NameLength ? string.Format(CultureInfo.InvariantCulture, "{0}...", name[..ShortNameLength])
        : name;

    public static string ShownPlace(int place) => place == -1 ? NoPlace : (place + 1).ToString(CultureInfo.InvariantCulture);

    public void Init(WWWPlayerTopData data, Sprite? sprite)
    {
        _playerTopData = data;
        m_name?.Text = ShownName(data.PlayerName);
        if (m_background is not null && sprite is not null)
        {
            m_background.Sprite = sprite;
        }

        m_crowns?.Text = data.Crowns.ToString(CultureInfo.InvariantCulture);
        m_place?.Text = ShownPlace(data.Place);
        m_level?.Text = data.Level.ToString(CultureInfo.InvariantCulture);
        _currentPlayer?.Enabled = false;
        if (m_avatar is { } avatar)
        {
            data.LoadAvatar(picture =>
            {
                if (picture is not null && avatar.IsAlive)
                {
                    avatar.Sprite = picture;
                }
            });
        }
    }

    public void ActiveCurrentUserBackground() => _currentPlayer?.Enabled = true;

    public void SetBoxActive(bool active) => _boxIcon?.Node.SetActive(active);

    public void GetProfileInfo()
    {
        if (_playerTopData is { } data)
        {
            OnUserProfileAsked?.Invoke(data);
        }
    }
}
