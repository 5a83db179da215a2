using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Core.Tasks;

/// <summary>Fades a picture in or out over half a second and is done when the fade ends.</summary>
public sealed class WaitFadeTask(Image image, Image fadeImage, bool appear) : ATask
{
    public const float FadeDuration = 0.5f;

    private readonly Image _image = image;
    private readonly Image _fadeImage = fadeImage;
    private readonly bool _appear = appear;

    public override void Activate()
    {
        if (_appear)
        {
            _image.Enabled = true;
        }

        _fadeImage.Color = _fadeImage.Color with { A = _appear ? 1f : 0f };
        _fadeImage.FadeTo(_appear ? 0f : 1f, FadeDuration).OnComplete(() =>
        {
            if (!_appear)
            {
                _image.Enabled = false;
            }

            Completed();
        });
    }
}
