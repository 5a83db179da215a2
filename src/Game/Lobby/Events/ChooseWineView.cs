/*
 * Turns a toggle press into a drink number and reports it through ChooseWineEvent. Initialize
 * wires the toggles, Show resets them at each opening, and Dispose unwires them.
 * ChooseWineMediator listens, raises the lock and saves the number.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Lobby;

/// <summary>Three drinks to pick one from: the chosen one swells, the others fade back.</summary>
public class ChooseWineView : ABasePopupView
{
    public const float StartWineScale = 1.2f;
    public const float AnimDuration = 1f;
    private const float FadedAlpha = 0.3f;

    public ToggleGroup? _tglGroup;
    public Toggle[] toggles = [];
    public Image? _lockHandler;
    public Image[] imageFaders = [];

    public event Action<int>? ChooseWineEvent;

    public override void Initialize()
    {
        base.Initialize();
        for (var i = 0; i < toggles.Length; i++)
        {
            // Ids start at 1, so toggles[0] reports 1. The copy gives each listener its own
            // number; capturing i would leave them sharing its final value.
            var id = i + 1;
            toggles[i].OnValueChanged.AddListener(on => OnChoseWine(id, on));
        }
    }

    public override void Show()
    {
        base.Show();
        SetEnableLockHandler(false);
        foreach (var toggle in toggles)
        {
            toggle.IsOn = false;
            toggle.Interactable = true;
            toggle.Transform.LocalScale = Vector3.One;
        }

        foreach (var fader in imageFaders)
        {
            fader.Color = fader.Color with { A = 1 };
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var toggle in toggles)
        {
            toggle.OnValueChanged.RemoveAllListeners();
        }
    }

    public void SetEnableLockHandler(bool on) => _lockHandler?.Node.SetActive(on);

    public void OnChoseWine(int id, bool on)
    {
        // A toggle going off is no choice; only the one switched on counts.
        if (!on)
        {
            return;
        }

        var sequence = Tween.Sequence().SetOwner(this);
        sequence.Insert(0f, toggles[id - 1].Transform.ScaleTo(StartWineScale, AnimDuration).SetEase(Ease.InOutSine));
        // Blocks a second pick while the animation runs.
        foreach (var toggle in toggles)
        {
            toggle.Interactable = false;
        }

        for (var i = 0; i < imageFaders.Length; i++)
        {
            // Faders pair with toggles by position: for id 2, imageFaders[1] keeps its alpha.
            if (i != id - 1)
            {
                sequence.Insert(0f, imageFaders[i].FadeTo(FadedAlpha, AnimDuration).SetEase(Ease.InOutSine));
            }
        }

        // The tweens all start at 0, so listeners hear the choice after AnimDuration, one second.
        sequence.OnComplete(() => ChooseWineEvent?.Invoke(id));
    }
}
