/*
 * Marks a cell with pooled effects and animates its active piece with tweens. Effects come from
 * TakeEffect and stay in fields, so later calls can hand them back to the pool or Glow can replay
 * them. The scale loops share _scaleSequence: a new loop kills the one before it, and
 * ResetCellMechanicsAnimation stops it and restores the piece's scale and position. IsHold and
 * GlowAnimation, raised here, make the cell busy and hold back its fall.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Ornica.FX;
using Ornica.Match3.Common;

namespace Ornica.Match3;

/// <summary>Glows, rings, charges and the little loops a cell plays on its top piece.</summary>
public sealed partial class CellMap
{
    private const float GlowTime = 0.3f;
    private const float ChosenScale = 1.15f;
    private const float ShakeStep = 1f / 30f;

    private PoolObject? _fxGlowObject;
    private PoolObject? _fxGlowObjectSecond;
    private PoolObject? _chargedFx;
    private PoolObject? _ringsFx;
    private Sequence? _scaleSequence;

    /// <summary>
    /// The argument isn't read. A glow marked Kept is replayed; otherwise an active old one goes
    /// back to the pool and a fresh one is taken and marked. A dark cell gets a second glow at the
    /// same position.
    /// </summary>
    public void Glow(bool blocksGravity)
    {
        // The hint glows the same cells every few seconds: the cell keeps its glows and shows them again.
        if (_fxGlowObject is { IsAlive: true, Kept: true } kept)
        {
            ShowAgain(kept);
            if (_isDark)
            {
                if (_fxGlowObjectSecond is { IsAlive: true, Kept: true } second)
                {
                    ShowAgain(second);
                }
                else
                {
                    // Reached, for example, when the cell has turned dark since its first glow or
                    // the second is no longer alive.
                    _fxGlowObjectSecond = TakeKept(FXType.CellGlow, Transform.Position);
                }
            }

            return;
        }

        // Covers a living glow that isn't marked Kept, which GlowFully can leave in the same
        // field. It is returned first, because the assignment below drops the reference to it.
        if (_fxGlowObject != null && _fxGlowObject.IsAlive && _fxGlowObject.Node.ActiveSelf)
        {
            ObjectPool.Instance.Add(_fxGlowObject);
            if (_isDark && _fxGlowObjectSecond != null)
            {
                ObjectPool.Instance.Add(_fxGlowObjectSecond);
            }
        }

        _fxGlowObject = TakeKept(FXType.CellGlow, Transform.Position);
        if (_isDark)
        {
            _fxGlowObjectSecond = TakeKept(FXType.CellGlow, Transform.Position);
        }
    }

    private static PoolObject? TakeKept(FXType type, Vector3 position)
    {
        var glow = TakeEffect(type, position);
        if (glow != null)
        {
            glow.Kept = true;
        }

        return glow;
    }

    // From its start again, where the cell is now: hiding it first ends the wait of its last showing.
    private void ShowAgain(PoolObject glow)
    {
        glow.Node.SetActive(false);
        glow.Node.Transform.Position = Transform.Position;
        glow.Node.SetActive(true);
    }

    public void GlowFully() => _fxGlowObject = TakeEffect(FXType.CellGlowFully, Transform.Position);

    public void RingsGlowCell() => _ringsFx = TakeEffect(FXType.RingScalerOnMap, Transform.Position - new Vector3(0, 0, 1));

    public void RingsUnglowCell()
    {
        if (_ringsFx != null)
        {
            ObjectPool.Instance.Add(_ringsFx);
            // With the field cleared, a repeated call does nothing and the same object isn't added
            // to the pool twice.
            _ringsFx = null;
        }
    }

    public void ChargeCell() => _chargedFx = TakeEffect(FXType.BoosterMagicBallCharged, Transform.Position);

    public void UnchargeCell()
    {
        if (_chargedFx != null)
        {
            ObjectPool.Instance.Add(_chargedFx);
            _chargedFx = null;
        }
    }

    public void ActivatePointerProcess()
    {
        // A held cell counts as animating, so Tick doesn't let its piece fall; the hold stays
        // until IsHold is lowered elsewhere.
        IsHold = true;
        Glow(false);
        RingsGlowCell();
    }

    /// <summary>
    /// Grows the piece once, then hands over to ScaleTileLoop, which measures the scale afresh.
    /// With a parent scale of 1, a piece at 1 grows to 1.15 and then pulses between 1.3225 and
    /// 1.15.
    /// </summary>
    public void ChooseScalingCell()
    {
        var piece = _mechanicsContainer?.GetActiveMechanics();
        if (piece == null)
        {
            return;
        }

        var target = piece.Transform.LossyScale * ChosenScale;
        piece.Transform.ScaleTo(target, 0.3f).SetEase(Ease.Linear).OnComplete(ScaleTileLoop);
    }

    public void ShakeCell()
    {
        var piece = _mechanicsContainer?.GetActiveMechanics();
        if (piece == null)
        {
            return;
        }

        var world = piece.Transform.LossyScale;
        // At a world scale of 1 the three legs aim at about 0.967, 1 and 1.033, taking 0.1 s each.
        var step = new Vector3(ShakeStep, ShakeStep, ShakeStep);
        _scaleSequence?.Kill();
        _scaleSequence = new Sequence()
            .Append(piece.Transform.ScaleTo(world - step, 0.1f).SetEase(Ease.Linear))
            .Append(piece.Transform.ScaleTo(world, 0.1f).SetEase(Ease.Linear))
            .Append(piece.Transform.ScaleTo(world + step, 0.1f).SetEase(Ease.Linear));
        _scaleSequence.SetLoops(-1, LoopType.Restart);
    }

    /// <summary>The long small shake a magic-ball beam gives the cell's piece while it waits to go; whoever ends the wait kills it.</summary>
    public Tween? Sequence { get; set; }

    public void ResetCellMechanicsAnimation()
    {
        // Done before the piece is looked up, so the loop stops even if the cell has been emptied.
        _scaleSequence?.Kill();
        _scaleSequence = null;
        var piece = _mechanicsContainer?.GetActiveMechanics();
        if (piece == null)
        {
            return;
        }

        // Reaches tweens that _scaleSequence doesn't hold, such as the opening growth of
        // ChooseScalingCell. They have to go before the values are restored, or they would
        // overwrite them.
        Tween.KillAll(piece.Transform);
        piece.Transform.LocalScale = Vector3.One;
        piece.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Keeps the cell busy for GlowTime, rounded up to whole frames: with frames of 0.125 s it
    /// yields three times. It has to run to its end, where the flag is lowered.
    /// </summary>
    public IEnumerator GlowHandler()
    {
        GlowAnimation = true;
        var elapsed = 0f;
        while (elapsed < GlowTime)
        {
            elapsed += Time.DeltaTime;
            yield return null;
        }

        GlowAnimation = false;
    }

    private void ScaleTileLoop()
    {
        var piece = _mechanicsContainer?.GetActiveMechanics();
        if (piece == null)
        {
            return;
        }

        var world = piece.Transform.LossyScale;
        _scaleSequence?.Kill();
        _scaleSequence = new Sequence()
            .Append(piece.Transform.ScaleTo(world * ChosenScale, 0.2f).SetEase(Ease.Linear))
            .Append(piece.Transform.ScaleTo(world, 0.2f).SetEase(Ease.Linear));
        _scaleSequence.SetLoops(-1, LoopType.Restart);
    }

    /// <summary>
    /// Gives null when there is no template for the type, which is why the effect fields are
    /// checked before use.
    /// </summary>
    private static PoolObject? TakeEffect(FXType type, Vector3 position)
    {
        var template = FXManager.Instance.GetFX(type);
        return template == null ? null : ObjectPool.Instance.Get(template, position, true);
    }
}
