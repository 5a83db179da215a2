using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3.Animation.AnimatorController;

/// <summary>A blocker's motions: it slides in, wiggles on a hint and reacts to taps by its kind.</summary>
public sealed class MechanicsAnimatorController : BaseAnimatorController
{
    private const int TearRise = 2;
    private const int TearTop = 50;

    /// <summary>An effect shown for a while when the blocker is tapped.</summary>
    public Node? _fxObject;

    private Routine? _tearRoutine;

    /// <summary>How torn the piece looks, from 0 to 50.</summary>
    public float TearWeight { get; private set; }

    public override void EndPlayback() => AnimPlayback = false;

    public override void Spawn(Enumerations.eCellDirection direction)
    {
        AnimPlayback = true;
        SlideIn(PieceLook.PictureOf(Node), direction);
    }

    public override void Blocked(Enumerations.eCellDirection direction, bool order) => AnimPlayback = true;

    public override void Hint(Enumerations.eCellDirection direction)
    {
        if (direction == Enumerations.eCellDirection.NONE)
        {
            new Sequence().Append(Transform.ScaleTo(1.1f, 0.4f)).Append(Transform.ScaleTo(1f, 0.5f));
            Tilt();
            return;
        }

        Wiggle(direction);
    }

    public override void Tap(MechanicType type)
    {
        switch (type)
        {
            case MechanicType.WoodenPlank:
                new Sequence()
                    .Append(Transform.RotateZTo(2.5f, 0.6f))
                    .Append(Transform.RotateZTo(-2.1f, 0.8f))
                    .Append(Transform.RotateZTo(0f, 0.26f));
                break;
            case MechanicType.FruitBox:
                new Sequence().Append(Transform.ScaleTo(0.93f, 0.12f)).Append(Transform.ScaleTo(1.03f, 0.12f)).Append(Transform.ScaleTo(1f, 0.31f));
                ShowEffect(0.04f, 0.75f);
                break;
            case MechanicType.Unlockable:
                TearTile();
                break;
            case MechanicType.Sand:
            case MechanicType.Budget:
                ShowEffect(0f, 2f);
                break;
            case MechanicType.Ice:
                ShowEffect(0f, 2.28f);
                break;
            case MechanicType.Destructible:
                ShowEffect(0f, 0.69f);
                break;
            case MechanicType.AdditionalMove:
                ShowEffect(0f, 2.41f);
                break;
        }
    }

    public void TearTile()
    {
        if (_tearRoutine != null)
        {
            CoroutineHandler.Instance.StopRoutine(_tearRoutine);
        }

        _tearRoutine = CoroutineHandler.Instance.StartRoutine(TearTileRoutine(true));
    }

    public IEnumerator TearTileRoutine(bool increase)
    {
        if (increase)
        {
            for (TearWeight = 0; TearWeight < TearTop; TearWeight += TearRise)
            {
                yield return null;
            }

            _tearRoutine = CoroutineHandler.Instance.StartRoutine(TearTileRoutine(false));
            yield break;
        }

        for (TearWeight = TearTop; TearWeight > 0; TearWeight--)
        {
            yield return null;
        }
    }

    private void ShowEffect(float showAfter, float hideAfter)
    {
        var effect = _fxObject;
        if (effect == null)
        {
            return;
        }

        Tween.Delay(showAfter, () => effect.SetActive(true));
        Tween.Delay(hideAfter, () => effect.SetActive(false));
    }
}
