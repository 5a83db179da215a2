using System.Collections;
using System.Numerics;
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

    // A fully torn lid stretches this much wider and shorter.
    private const float TearStretch = 0.1f;
    private const float TearSquash = 0.08f;

    /// <summary>An effect shown for a while when the blocker is tapped.</summary>
    public Node? _fxObject;

    /// <summary>A part that turns with the blocker; the motions leave it alone.</summary>
    public Node? _rotator;

    /// <summary>The part that tears when the blocker is tapped; without one a tap does not tear.</summary>
    public Transform? _tearTile;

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
            HintSwell();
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

    /// <summary>Tears the lid open and lets it close again; a second tap starts the tear over.</summary>
    public void TearTile()
    {
        if (_tearRoutine != null)
        {
            CoroutineHandler.Instance.StopRoutine(_tearRoutine);
            _tearRoutine = null;
        }

        if (_tearTile != null)
        {
            _tearRoutine = CoroutineHandler.Instance.StartRoutine(TearTileRoutine(true));
        }
    }

    public IEnumerator TearTileRoutine(bool increase)
    {
        if (increase)
        {
            for (TearWeight = 0; TearWeight < TearTop; TearWeight += TearRise)
            {
                ShowTear();
                yield return null;
            }

            _tearRoutine = CoroutineHandler.Instance.StartRoutine(TearTileRoutine(false));
            yield break;
        }

        for (TearWeight = TearTop; TearWeight > 0; TearWeight--)
        {
            ShowTear();
            yield return null;
        }

        TearWeight = 0;
        ShowTear();
    }

    private void ShowTear()
    {
        if (_tearTile is not { IsAlive: true })
        {
            return;
        }

        var torn = TearWeight / TearTop;
        _tearTile.LocalScale = new Vector3(1 + (TearStretch * torn), 1 - (TearSquash * torn), 1);
    }

    private void ShowEffect(float showAfter, float hideAfter)
    {
        var effect = _fxObject;
        if (effect == null)
        {
            return;
        }

        if (showAfter > 0)
        {
            CoroutineHandler.Instance.StartRoutine(InvokeWithDelay(showAfter, () => Show(effect, true)));
        }
        else
        {
            effect.SetActive(true);
        }

        CoroutineHandler.Instance.StartRoutine(InvokeWithDelay(hideAfter, () => Show(effect, false)));
    }

    // The delays run on the shared host, so a blocker destroyed meanwhile must not be touched.
    private static void Show(Node effect, bool visible)
    {
        if (effect.IsAlive)
        {
            effect.SetActive(visible);
        }
    }
}
