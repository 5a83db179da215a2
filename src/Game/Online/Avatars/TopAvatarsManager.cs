using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Services;
using Track;

namespace Glimmerdale.Game.Online;

/// <summary>
/// Pictures of other players for top lists, friends on the map, the lives counter and profiles: a built-in picture by
/// avatar id, else the player's social picture. Social pictures are fetched one at a time and kept for the whole run.
/// </summary>
public static class TopAvatarsManager
{
    public const string EmptyFacebookId = "none";
    public const int TopPictureSize = 96;

    private static readonly Dictionary<string, List<Action<Sprite?>?>> _awaitingCallbacks = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite?> _loadedTextures = new(StringComparer.Ordinal);
    private static Sprite? _default;
    private static bool _defaultTaken;
    private static bool _downloading;
    private static ProfileImagesData? _imagesData;

    static TopAvatarsManager() => StaticState.Register(Reset);

    /// <summary>Raised by windows that asked an avatar again, so that the profile view asks its own again.</summary>
    public static event Action? OnAvatarChanged;

    /// <summary>The network the social pictures come from: that of the older social controller.</summary>
    private static ISocialNetwork? Network() => TrackerScript.Instance.FBController?.Network;

    public static ProfileImagesData ImagesData => _imagesData ??= Resources.Load<ProfileImagesData>(ProfileImagesData.ResourcePath) ?? new ProfileImagesData();

    public static Sprite? Default
    {
        get
        {
            if (!_defaultTaken)
            {
                _default = TrackerScript.Instance.DefaultFBAvatarTexture;
                _defaultTaken = true;
            }

            return _default;
        }
    }

    /// <summary>Lets the windows that re-asked an avatar tell the profile view.</summary>
    public static void RaiseAvatarChanged() => OnAvatarChanged?.Invoke();

    /// <summary>The picture for this player; <paramref name="callback"/> may run at once or once a fetch ends.</summary>
    public static void GetAvatr(string? facebookId, int avatarId, Action<Sprite?>? callback)
    {
        var row = ImagesData.Units.FirstOrDefault(unit => unit.ID == avatarId);
        if (row is { IsFacebook: false })
        {
            callback?.Invoke(row.Image);
            return;
        }

        if (string.IsNullOrEmpty(facebookId) || facebookId == EmptyFacebookId)
        {
            callback?.Invoke(Default);
            return;
        }

        if (_loadedTextures.TryGetValue(facebookId, out var loaded))
        {
            callback?.Invoke(loaded);
            return;
        }

        if (_awaitingCallbacks.TryGetValue(facebookId, out var waiting))
        {
            waiting.Add(callback);
            return;
        }

        if (FromSocialController(facebookId) is { } known)
        {
            _loadedTextures[facebookId] = known;
            callback?.Invoke(known);
            return;
        }

        _awaitingCallbacks[facebookId] = [callback];
        if (!_downloading)
        {
            GetNextTopAvatr();
        }
    }

    /// <summary>Starts the fetch of the first player still waiting.</summary>
    public static void GetNextTopAvatr()
    {
        if (_awaitingCallbacks.Count == 0)
        {
            return;
        }

        _downloading = true;
        var id = _awaitingCallbacks.Keys.First();
        if (Network() is not { } network)
        {
            OnPicture(id, new SocialGraphResult(null, "no social network"));
            return;
        }

        network.GraphGet(FacebookController.AvatarQuery(id, TopPictureSize), result => OnPicture(id, result));
    }

    private static void OnPicture(string id, SocialGraphResult result)
    {
        var texture = string.IsNullOrEmpty(result.Error) && result.Picture is { } picture
            ? Sprite.FromImage("top-avatar", picture)
            : Default;
        _loadedTextures[id] = texture;

        if (_awaitingCallbacks.TryGetValue(id, out var callbacks))
        {
            foreach (var callback in callbacks.ToList())
            {
                try
                {
                    callback?.Invoke(texture);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }

        _awaitingCallbacks.Remove(id);
        _downloading = false;
        GetNextTopAvatr();
    }

    // The player's own picture or a friend's, when the older social controller already holds it.
    private static Sprite? FromSocialController(string facebookId)
    {
        if (TrackerScript.Instance.FBController is not { isLogined: true } controller)
        {
            return null;
        }

        if (controller.FbUserID == facebookId && controller.FbUser.Texture is { } own && !ReferenceEquals(own, Default))
        {
            return own;
        }

        return controller.GetFbUsersList() is { Count: > 0 } friends
            ? friends.FirstOrDefault(friend => friend.Id == facebookId)?.Texture
            : null;
    }


    private static void Reset()
    {
        _awaitingCallbacks.Clear();
        _loadedTextures.Clear();
        _default = null;
        _defaultTaken = false;
        _downloading = false;
        _imagesData = null;
        OnAvatarChanged = null;
    }
}
