using Glimmerdale.Engine;

namespace Ornica.UI.Screens;

/// <summary>The older scenes' loading overlay: it plays in when it is made and out when the older transition ends.</summary>
public sealed class LoadingScreenUIController : Component
{
    public const string LoadInTrigger = "Load_in";
    public const string LoadOutTrigger = "Load_out";

    private Animator? _animator;

    public override void OnCreated()
    {
        UIDirector.Instance.LoadingScreenUi = this;
        _animator = GetComponent<Animator>();
        if (_animator is not null)
        {
            EnableLoadingScreen();
        }
    }

    public override void OnDestroyed()
    {
        if (UIDirector.Instance.LoadingScreenUi == this)
        {
            UIDirector.Instance.LoadingScreenUi = null;
        }
    }

    public void EnableLoadingScreen() => _animator?.SetTrigger(LoadInTrigger);

    public void DisableLoadingScreen() => _animator?.SetTrigger(LoadOutTrigger);
}
