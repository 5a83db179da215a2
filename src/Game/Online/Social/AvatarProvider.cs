/*
 * Decides which avatar picture the lobby shows and tells its listeners through the signal bus. The
 * player model holds the choice as an index and a social id; the methods here change those first
 * and then announce, because the announcement reads them back. Login and logout signals drive the
 * same path, so Initialize must run before they can have an effect.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Online;

/// <summary>
/// The player's avatar in the lobby: a built-in picture chosen by index, or the social picture. Every change is
/// announced with <see cref="OnAvatarUpdate"/>.
/// </summary>
public sealed class AvatarProvider : IInitializable, IDisposable
{
    public const int PictureSize = 128;

    private readonly FacebookController _facebookController;
    private readonly SignalBus _signalBus;
    private readonly PlayerModel _model;
    private readonly SpritesLibrary _uiSprites;

    public AvatarProvider(FacebookController facebookController, SignalBus signalBus, PlayerModel model, SpritesLibrary uiSprites)
    {
        _facebookController = facebookController;
        _signalBus = signalBus;
        _model = model;
        _uiSprites = uiSprites;
    }

    public void Initialize()
    {
        _signalBus.Subscribe<OnFacebookLoggedIn>(OnFacebookLoggedIn);
        _signalBus.Subscribe<OnFacebookLoggedOut>(OnFacebookLoggedOut);
    }

    public void Dispose()
    {
        // Takes off the same two methods that Initialize added, so the bus no longer calls this
        // object.
        _signalBus.Unsubscribe<OnFacebookLoggedIn>(OnFacebookLoggedIn);
        _signalBus.Unsubscribe<OnFacebookLoggedOut>(OnFacebookLoggedOut);
    }

    public void SetAvatar(int avatarId)
    {
        // Stored before announcing, since IssueAvatarUpdate takes the index from the model.
        _model.avatarIndexCurrent = avatarId;
        _model.Save(null, true);
        IssueAvatarUpdate();
    }

    /// <summary>Announces the current avatar; a social player on index 0 waits for the social picture instead.</summary>
    public void IssueAvatarUpdate()
    {
        // No signal fires on this branch; it comes from SetFacebookAvatar when a picture is handed
        // over. A social player on index 3, say, still gets built-in picture 3.
        if (_model.HasFacebookId() && _model.avatarIndexCurrent == 0)
        {
            _facebookController.RequestMyPicture(PictureSize);
            return;
        }

        _signalBus.Fire(new OnAvatarUpdate { Sprite = _uiSprites.LoadDefaultAvatar(_model.avatarIndexCurrent), AvatarId = _model.avatarIndexCurrent });
    }

    public void SetFacebookAvatar(Glimmerdale.Engine.Drawing.Sprite sprite) =>
        _signalBus.Fire(new OnAvatarUpdate { Sprite = sprite, AvatarId = _model.avatarIndexCurrent });

    private void OnFacebookLoggedIn()
    {
        _model.FacebookId = _facebookController.GetCurrentId();
        _facebookController.RequestMyPicture(PictureSize);
    }

    private void OnFacebookLoggedOut()
    {
        // Both fields change before the announcement, which reads them to choose between the
        // built-in and the social picture.
        _model.avatarIndexCurrent = SpritesLibrary.GetRandomAvatarIndex();
        _model.FacebookId = null;
        IssueAvatarUpdate();
    }
}
