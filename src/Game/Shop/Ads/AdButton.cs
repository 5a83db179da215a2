/*
 * Decides whether a video offer can be taken and shows the answer on its own node or button.
 * CheckCanCollect asks the player model and the TimedRewardManager, stores the result, and hides
 * or greys; with dontHideButton set, OnUpdate then keeps the button in step with ad loading.
 * Collect counts a taken offer under the tag.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Ornica.Models;

namespace Glimmerdale.Game.Shop.Ads;

/// <summary>
/// The button of one video offer: hidden (or greyed) once the offer is used up, never shown to paying players, and
/// clickable only while an ad is loaded.
/// </summary>
public sealed class AdButton : Component
{
    public string tag = "";
    public bool isDailyReset;
    public int resetTimeInHours;
    public int attemptsCount = 1;
    public bool dontHideButton;
    public bool isUnlimited;

    [Inject(Optional = true)]
    public PlayerModel? _model;

    [Inject(Optional = true)]
    public TimedRewardManager? _timedRewardManager;

    private Button? _button;
    private bool _shouldShowButton;

    /// <summary>Whether the offer may be taken now; asking re-evaluates it.</summary>
    public bool CanCollect
    {
        get
        {
            // Reading this can hide the node, and the manager may create or restart the tag's
            // record and save it.
            CheckCanCollect();
            return _shouldShowButton;
        }
    }

    private PlayerModel? Model => _model ?? PlayerModel.Instance;

    public override void OnStart() => CheckCanCollect();

    public override void OnUpdate()
    {
        _button ??= Node.GetComponent<Button>();
        if (!dontHideButton || !_shouldShowButton || _button is null)
        {
            return;
        }

        // isUnlimited skips only this question; _shouldShowButton still comes from Ask in
        // CheckCanCollect.
        var allowed = isUnlimited || Ask();
        _button.Interactable = allowed && (VideoAdRewardManager.Instance?.IsAdLoaded ?? false);
    }

    public void CheckCanCollect()
    {
        _button ??= Node.GetComponent<Button>();
        _shouldShowButton = Ask();
        if (dontHideButton)
        {
            if (_button is not null)
            {
                _button.Interactable = _shouldShowButton;
            }
        }
        else
        {
            Node.SetActive(_shouldShowButton);
        }
    }

    public void Collect() => _timedRewardManager?.Collect(tag);

    public void Reset()
    {
        _timedRewardManager?.ResetAttempts(tag);
        CheckCanCollect();
    }

    private bool Ask()
    {
        // With no model this compares null with false, which counts as different, so the offer is
        // refused.
        if (Model?.IsPurchasingPlayer != false)
        {
            return false;
        }

        return _timedRewardManager?.CanCollect(tag, resetTimeInHours, attemptsCount, isDailyReset) ?? false;
    }
}
