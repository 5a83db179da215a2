using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Online;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Social.Crowns;

/// <summary>One crown marker on a level's score bar: the pieces that light together, and where on the bar it stands.</summary>
public sealed class LevelStartCrownMarkerUI : Component
{
    public List<Node> _active = [];
    public float _sliderProgress;

    public float SliderProgress => _sliderProgress;

    public void SetActive(bool active)
    {
        foreach (var node in _active)
        {
            node.SetActive(active);
        }
    }
}

/// <summary>A level's score bar before it starts: its three crown markers, the best score and the friends' pictures on it.</summary>
public sealed class LevelStartCrownProgressUI : Component
{
    public Node? _avatarTemplate;
    public LevelStartCrownMarkerUI? _firstCrown;
    public LevelStartCrownMarkerUI? _secondCrown;
    public LevelStartCrownMarkerUI? _thirdCrown;
    public Slider? _slider;
    public Label? _scoreText;

    private List<Node> _currentAvatars = [];

    public IReadOnlyList<Node> Avatars => _currentAvatars;

    public override void OnCreated() => _avatarTemplate?.SetActive(false);

    /// <summary>Clears the pictures of the level shown before and writes this level's best score.</summary>
    public void Init(LevelCrownsProvider.LevelData data, bool instant)
    {
        foreach (var avatar in _currentAvatars)
        {
            Node.Destroy(avatar);
        }

        _currentAvatars = [];
        _avatarTemplate?.SetActive(false);
        _scoreText?.Text = data.Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>One person of a level's top before it starts: picture, name and score, marked as the player or as a friend.</summary>
public sealed class LevelStartTopPlayerUI : Component
{
    public const int LongName = 11;
    public const int ShownName = 9;
    public const string EmptyName = "...";
    public const string CutNameFormat = "{0}...";

    public Image? _currentPlayer;
    public Image? _friend;
    public Label? _labelName;
    public Label? _labelProgress;
    public Image? _avatar;
    public Node? _avatarBack;

    private BaseTopMember? _data;

    public event Action<BaseTopMember?>? OnUserProfileAsked;

    /// <summary>A name as the widget shows it: "..." for none, the first nine letters and "..." past eleven.</summary>
    public static string ShortName(string? name) =>
        string.IsNullOrEmpty(name) ? EmptyName
        : name.Length > LongName ? string.Format(System.Globalization.CultureInfo.InvariantCulture, CutNameFormat, name[..ShownName])
        : name;

    public void Init(LevelCrownsProvider.FriendData friendData, bool localPlayer)
    {
        _labelName?.Text = ShortName(friendData.Name);
        _labelProgress?.Text = friendData.Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Mark(localPlayer);
        _avatarBack?.SetActive(true);
        _avatar?.Sprite = friendData.User?.Texture ?? friendData.User?.Icon;
        Node.SetActive(true);
        TopAvatarsManager.GetAvatr(friendData.Data?.FacebookID, friendData.PlayerAvatarID, picture =>
        {
            if (picture is not null && IsAlive && _avatar is { } avatar)
            {
                avatar.Sprite = picture;
            }
        });
        _data = friendData.Data;
    }

    public void Empty(bool localPlayer)
    {
        _labelName?.Text = "";
        _labelProgress?.Text = "";
        Mark(localPlayer);
        _avatarBack?.SetActive(false);
    }

    public void GetProfileInfo() => OnUserProfileAsked?.Invoke(_data);

    private void Mark(bool localPlayer)
    {
        _currentPlayer?.Node.SetActive(localPlayer);
        _friend?.Node.SetActive(!localPlayer);
    }
}

/// <summary>A league's badge: its league, its name's term and its picture.</summary>
public sealed class LeagueIconView : Component
{
    public WeekendLeagues League;
    public Label? LeagueName;
    public string LocalizationKey = "";
    public Image? Icon;
}
