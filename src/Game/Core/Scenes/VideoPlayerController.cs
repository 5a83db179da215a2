using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Core.Scenes;

/// <summary>
/// The lobby's location intro: plays each location's story once, in order, and asks for the privacy popup at its
/// end while the terms are not accepted.
/// </summary>
public sealed class VideoPlayerController : Component
{
    public const float TimeToFade = 3f;
    private const float AppearTime = 1f;

    /// <summary>Story templates by location: Tahoe, Hawaii, Brittany, London, Bali, Dubai, Christmas.</summary>
    public string[] videoClipsNameStrings = [];

    public StoryPlayer? videoPlayer;

    /// <summary>The group that fades the story in.</summary>
    public Engine.Drawing.CanvasGroup? cameraAlpha;

    [Inject]
    private PlayerModel _model = null!;

    [Inject]
    private SignalBus _signals = null!;

    private int _location;

    public override void OnStart()
    {
        _location = (int)_model.CurrentLocationType;
        if ((_location == 0 && _model.IsIntroSeen) || _model.VideoIdx > _location || _location >= videoClipsNameStrings.Length || videoPlayer is null)
        {
            videoPlayer?.Node.SetActive(false);
            return;
        }

        // A city whose description lists no intro pages opens without a story.
        var clip = Resources.Load<Node>(videoClipsNameStrings[_location])?.GetComponent<StoryPlayer>();
        if (clip is not { Pages.Count: > 0 })
        {
            videoPlayer.Node.SetActive(false);
            return;
        }

        videoPlayer.SetClip(clip);
        if (cameraAlpha is not null)
        {
            cameraAlpha.Alpha = 0f;
            cameraAlpha.AlphaTo(1f, AppearTime);
        }

        videoPlayer.Started += OnShow;
        videoPlayer.LoopPointReached += OnClose;
        MetaMusicController.Instance.Pause(null, TimeToFade);
        videoPlayer.Node.SetActive(true);
        videoPlayer.Play();
    }

    public void OnSkipClicked() => OnClose();

    private void OnShow()
    {
        if (_location != 0)
        {
            _model.VideoIdx++;
            _model.Save(null, newSaveTime: true);
        }

        videoPlayer?.Node.SetActive(true);
    }

    private void OnClose()
    {
        if (videoPlayer is null || !videoPlayer.Node.ActiveSelf)
        {
            return;
        }

        videoPlayer.Stop();
        videoPlayer.Node.SetActive(false);
        MetaMusicController.Instance.Play(TimeToFade);
        if (_location != 0)
        {
            _signals.Fire(new IntroSeenSignal());
        }

        if (!_model.PrivacyAccepted)
        {
            _signals.Fire(OpenPopupSignal.Create(PopupsScoup.PrivacyPopup, null, []));
        }
    }
}
