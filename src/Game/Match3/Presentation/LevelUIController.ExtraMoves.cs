using System.Numerics;
using Glimmerdale.Engine;

namespace Ornica.Match3.UI;

/// <summary>The extra moves of the level-start video: a notice, then the moves counter shakes as they land.</summary>
public sealed partial class LevelUIController
{
    public const float MovesShakeDelay = 0.2f;
    public const float MovesShakeTime = 0.5f;
    public const float MovesShakeAngle = 12f;

    /// <summary>Opens the extra-moves notice; closing it in any way shows the moves arriving.</summary>
    public void ShowMovesFromAd()
    {
        var bus = Container.Current.Bus;
        if (!bus.IsDeclared<Ornica.UI.Signals.OpenPopupSignal>())
        {
            ShowMoves();
            return;
        }

        bus.Fire(Ornica.UI.Signals.OpenPopupSignal.Create(Glimmerdale.Game.UI.Framework.PopupsScoup.ExtraMovesPopup, ShowMoves, null));
    }

    /// <summary>The fader goes and, a moment later, the moves counter shakes.</summary>
    public void ShowMoves()
    {
        Fader?.FadeOutAndDisable();
        if (TurnsText?.Node.Parent is not { } counter)
        {
            return;
        }

        After(MovesShakeDelay, () =>
        {
            counter.Transform.PunchScale(new Vector3(0.25f, 0.25f, 0), MovesShakeTime);
            counter.Transform.RotateZTo(MovesShakeAngle, MovesShakeTime / 4).SetLoops(4, LoopType.Yoyo);
        });
    }
}
