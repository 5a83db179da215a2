using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.UI.Common;
using Ornica.Models;
using Ornica.Services;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Online;

/// <summary>
/// The game's hold on the social network: starts it, logs in and out, and turns every outcome into one of the four
/// login signals that the loading screen, the game server and the settings window answer.
/// </summary>
public sealed class FacebookController : IInitializable, ISocialLogin
{
    public const string RequestFbAvatar = "{0}/picture?width={1}&height={1}";
    public const int DefIconSize = 128;
    public const string ReadPermission = "public_profile";

    private readonly SignalBus _signalBus;
    private readonly ISocialNetwork _network;
    private Sprite? _myIcon;

    public FacebookController(SignalBus signalBus, ISocialNetwork network)
    {
        _signalBus = signalBus;
        _network = network;
    }

    /// <summary>The avatar provider that receives the player's own picture; set once both exist.</summary>
    public Func<AvatarProvider?> AvatarProvider { get; set; } = static () => null;

    /// <summary>The sprite library that holds the default social picture.</summary>
    public Func<SpritesLibrary?> SpritesLibrary { get; set; } = static () => null;

    public bool IsLoggedIn => _network.IsLoggedIn;

    /// <summary>The player's own picture once one was cut.</summary>
    public Sprite? MyIcon => _myIcon;

    /// <summary>The network's current access token for the game server's social login; null when logged out.</summary>
    public string? AccessToken => _network.AccessToken;

    public void Initialize() => InitFacebook();

    public void InitFacebook()
    {
        if (_network.IsInitialized)
        {
            _network.ActivateApp();
            return;
        }

        _network.Init(InitCallback, OnHideGame);
    }

    public void InitCallback()
    {
        if (_network.IsInitialized)
        {
            _network.ActivateApp();
            return;
        }

        Log.Info("Failed to Initialize the Facebook SDK");
    }

    /// <summary>While the network's window covers the game, game time stands still.</summary>
    public void OnHideGame(bool isGameShown)
    {
        Log.Info("Is game shown: " + isGameShown);
        Time.TimeScale = isGameShown ? 1 : 0;
    }

    public void Login()
    {
        if (_network.IsLoggedIn)
        {
            _signalBus.Fire(new OnFacebookLoggedIn());
            return;
        }

        _network.LogInWithReadPermissions([ReadPermission], CompleteLogin);
    }

    public void CompleteLogin(SocialLoginResult result)
    {
        if (result.Cancelled)
        {
            Log.Warning("Login to Facebook canceled by user");
            _signalBus.Fire(new OnFacebookLoginCanceled());
            return;
        }

        if (string.IsNullOrEmpty(result.Error))
        {
            _signalBus.Fire(new OnFacebookLoggedIn());
            return;
        }

        Log.Error(result.Error);
        _signalBus.Fire(new OnFacebookLoginError());
    }

    public void LogOut()
    {
        if (_network.IsLoggedIn)
        {
            _network.LogOut();
        }

        _signalBus.Fire(new OnFacebookLoggedOut());
    }

    public string? GetCurrentId() => _network.UserId;

    /// <summary>The player's own picture: nothing is asked for, so no picture follows.</summary>
    public void RequestMyPicture(int picSize)
    {
    }

    /// <summary>Asks the network for someone's picture and cuts the square of the asked size from it.</summary>
    public void RequestAvatar(string userId, Action<Sprite>? callback, int picSize) =>
        _network.GraphGet(AvatarQuery(userId, picSize), result => OnAvatarRecieved(result, callback, picSize));

    /// <summary>Hands the player's own picture to the avatar provider, or the default social picture without one.</summary>
    public void OnGetMyPicture(SocialGraphResult result)
    {
        if (!string.IsNullOrEmpty(result.Error))
        {
            Log.Error(result.Error);
        }

        if (result.Picture is not { } picture)
        {
            if (SpritesLibrary()?.FindSprite(Glimmerdale.Game.Core.Common.SpritesLibrary.DefaultAvatarKey) is { } fallback)
            {
                AvatarProvider()?.SetFacebookAvatar(fallback);
            }

            return;
        }

        _myIcon = Cut(picture, DefIconSize);
        AvatarProvider()?.SetFacebookAvatar(_myIcon);
    }

    private static void OnAvatarRecieved(SocialGraphResult result, Action<Sprite>? callback, int size)
    {
        if (result.Picture is { } picture)
        {
            callback?.Invoke(Cut(picture, size));
        }
    }

    // The square from the picture's lower-left corner, no larger than the picture itself.
    private static Sprite Cut(SkiaSharp.SKImage picture, int size)
    {
        var side = Math.Min(size, Math.Min(picture.Width, picture.Height));
        return Sprite.FromImage("social-picture", picture, new SkiaSharp.SKRectI(0, 0, side, side));
    }

    /// <summary>A social id as one path segment of a picture query, so an id can't reach another path.</summary>
    public static string AvatarQuery(string userId, int size)
    {
        // A segment of only dots would still climb the path once sent, so its dots are escaped too.
        var segment = Uri.EscapeDataString(userId);
        if (segment.Trim('.').Length == 0)
        {
            segment = segment.Replace(".", "%2E", StringComparison.Ordinal);
        }

        return string.Format(System.Globalization.CultureInfo.InvariantCulture, RequestFbAvatar, segment, size);
    }
}
