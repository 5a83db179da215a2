using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Lobby;

/// <summary>The ring under a finger that holds a bought item: its six steps light one by one until the hold opens the chooser.</summary>
public sealed class LongTapIndicatorController : Component
{
    public const int AmountStep = 5;
    public const float PercentDelayForStep = 0.9f;
    public const float StartIndicatorScale = 0.35f;

    // The ring waits as long as a tap may last, then lights a step each twentieth of a second: full at the long tap.
    private const float StartDelay = LocationItem.AwaitDelay;
    private const float StepSeconds = LocationItem.PointDownDelay / AmountStep;

    public Image[] _indicatorSprites = [];
    public Transform _indicatorTrasnform = null!;

    private Sequence? _currentSeq;

    public override void OnCreated() => ResetIndicator();

    /// <summary>Starts the ring at a world position; it resets itself once its last step has lit.</summary>
    public void StartTapIndicator(Vector3 position)
    {
        ResetIndicator();
        SetPosition(position);
        var sequence = Tween.Sequence().SetOwner(this);
        sequence.AppendInterval(StartDelay);
        for (var i = 0; i < _indicatorSprites.Length; i++)
        {
            var step = _indicatorSprites[i];
            sequence.InsertCallback(StartDelay + (i * StepSeconds), () => step.Node.SetActive(true));
        }

        sequence.OnComplete(ResetIndicator);
        _currentSeq = sequence;
    }

    public void SetPosition(Vector3 position) => _indicatorTrasnform.Position = position with { Z = 0 };

    /// <summary>Stops the ring and puts all its steps out.</summary>
    public void ResetIndicator()
    {
        _currentSeq?.Kill();
        _currentSeq = null;
        foreach (var step in _indicatorSprites)
        {
            step.Node.SetActive(false);
        }
    }

    /// <summary>Whether any step of the ring is lit.</summary>
    public bool IsLit => _indicatorSprites.Any(step => step.Node.ActiveSelf);
}
