using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Track;
using OlderLoginManager = Ornica.Common.Managers.LoginManager;

namespace Glimmerdale.Game.Online;

/// <summary>
/// The grid of avatars in the player-name window: preselects the stored avatar (or a random built-in one, or the
/// social picture when signed in) and reports every choice.
/// </summary>
public sealed class ProfileAvatarSelector : Component
{
    public Image? _currentAvatar;
    public ProfileAvatarSelectorUnit? _prefab;
    private readonly List<ProfileAvatarSelectorUnit> _installed = [];
    private Action<int>? _secectCallback;
    private List<AvatarUnit> _units = [];
    private FaceBookController? _subscribed;

    /// <summary>A social sign-in was started from the grid and has not yet ended.</summary>
    public static bool LoginActive { get; private set; }

    static ProfileAvatarSelector() => StaticState.Register(() => LoginActive = false);

    /// <summary>One entry of the grid.</summary>
    public sealed class AvatarUnit
    {
        public bool IsFacebook;
        public Sprite? Image;
        public int Id;
        public bool Selected;
    }

    /// <summary>The grid's entries in table order.</summary>
    public IReadOnlyList<AvatarUnit> Units => _units;

    /// <summary>The cells made for the entries, in the same order.</summary>
    public IReadOnlyList<ProfileAvatarSelectorUnit> Installed => _installed;

    public override void OnCreated()
    {
        _subscribed = SocialController();
        if (_subscribed is not null)
        {
            _subscribed.OnInitSuccess += OnFacebokLoggedIn;
            _subscribed.OnLoginFailed += OnFacebokLoginFailed;
        }
    }

    public override void OnDestroyed()
    {
        if (_subscribed is not null)
        {
            _subscribed.OnInitSuccess -= OnFacebokLoggedIn;
            _subscribed.OnLoginFailed -= OnFacebokLoginFailed;
            _subscribed = null;
        }
    }

    /// <summary>Builds the grid and preselects; the callback hears the one entry that ends up selected.</summary>
    public void Init(Action<int>? avatarSelectCallback)
    {
        InitUnits();
        _secectCallback = avatarSelectCallback;
        UnselectAll();
        _prefab?.Node.SetActive(false);

        var record = PlayerManager.Instance.PlayerData;
        AvatarUnit? chosen = null;
        if (SocialController() is { isLogined: true })
        {
            chosen = _units.FirstOrDefault(unit => unit.IsFacebook);
            if (chosen is not null)
            {
                var social = chosen;
                TopAvatarsManager.GetAvatr(record.FacebookID, record.PlayerAvatarID, picture =>
                {
                    social.Image = picture;
                    UpdateAll();
                });
            }
        }
        else
        {
            var builtIn = _units.Where(unit => !unit.IsFacebook).ToList();
            if (builtIn.Count > 0)
            {
                chosen = builtIn[GameRandom.Shared.Range(0, builtIn.Count)];
            }
        }

        // A stored avatar wins over the guess, and it is the one reported: reporting the guess would let the
        // window's OK save it over the player's own choice.
        if (record.PlayerAvatarID != 0 && _units.FirstOrDefault(unit => unit.Id == record.PlayerAvatarID) is { } stored)
        {
            chosen = stored;
        }

        if (chosen is not null)
        {
            chosen.Selected = true;
            _secectCallback?.Invoke(chosen.Id);
        }

        MakeCells();
        UpdateAll();
    }

    /// <summary>Selects the stored avatar again each time the window shows.</summary>
    public void Reopen()
    {
        if (_installed.Count == 0)
        {
            return;
        }

        var stored = PlayerManager.Instance.PlayerData.PlayerAvatarID;
        if (stored != 0 && _units.FirstOrDefault(unit => unit.Id == stored) is { } unit)
        {
            UnselectAll();
            unit.Selected = true;
        }

        UpdateAll();
    }

    public void OnUnitClick(AvatarUnit unit)
    {
        if (!unit.IsFacebook || SocialController() is { isLogined: true })
        {
            Select(unit);
        }
        else
        {
            LoginActive = true;
            OlderLoginManager.Instance.SignInToFB();
        }

        UpdateAll();
    }

    public void OnFacebokLoggedIn()
    {
        StartRoutine(RemoveLoginMark());
        if (_units.FirstOrDefault(unit => unit.IsFacebook) is not { } social)
        {
            return;
        }

        Select(social);
        TopAvatarsManager.GetAvatr(SocialController()?.FbUserID, social.Id, picture =>
        {
            social.Image = picture;
            UpdateAll();
        });
    }

    public void OnFacebokLoginFailed() => StartRoutine(RemoveLoginMark());

    public void UnselectAll()
    {
        foreach (var unit in _units)
        {
            unit.Selected = false;
        }
    }

    public void UpdateAll()
    {
        foreach (var cell in _installed)
        {
            cell.UpdateView();
        }

        if (_currentAvatar is not null)
        {
            _currentAvatar.Sprite = _units.FirstOrDefault(unit => unit.Selected)?.Image ?? TrackerScript.Instance.DefaultFBAvatarTexture;
        }
    }

    public void InitUnits() => _units = [.. TopAvatarsManager.ImagesData.Units.Select(row => new AvatarUnit
    {
        Id = row.ID,
        Image = row.Image,
        IsFacebook = row.IsFacebook,
    })];

    /// <summary>Clears the sign-in mark once the frame of its outcome is over.</summary>
    public System.Collections.IEnumerator RemoveLoginMark()
    {
        yield return Wait.EndOfFrame;
        LoginActive = false;
    }

    private void Select(AvatarUnit unit)
    {
        UnselectAll();
        unit.Selected = true;
        _secectCallback?.Invoke(unit.Id);
    }

    private void MakeCells()
    {
        if (_prefab is null)
        {
            return;
        }

        foreach (var cell in _installed)
        {
            Node.Destroy(cell.Node);
        }

        _installed.Clear();
        foreach (var unit in _units)
        {
            var node = Node.Instantiate(_prefab.Node, _prefab.Node.Parent);
            node.Transform.LocalPosition = Vector3.Zero;
            node.Transform.LocalScale = Vector3.One;
            node.Transform.LocalRotationZ = 0;
            node.SetActive(true);
            var cell = node.GetComponent<ProfileAvatarSelectorUnit>()!;
            node.GetComponent<Button>()?.OnClick.AddListener(cell.OnClick);
            cell.Init(unit, OnUnitClick);
            _installed.Add(cell);
        }
    }

    private static FaceBookController? SocialController() => OlderLoginManager.Instance.FBController;
}
