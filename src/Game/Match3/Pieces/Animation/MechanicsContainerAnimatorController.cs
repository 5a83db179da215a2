/*
 * Slides one piece of a swapped pair by a cell step with a short scale pulse and lifts its picture
 * above the board for that time. Swap saves the picture's sorting order and starts the slide,
 * whose completion calls EndPlayback to put the order back and clear AnimPlayback.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Ornica.Common;

namespace Ornica.Match3.Animation.AnimatorController;

/// <summary>The cell container's swap slide: the two pieces pass each other, the one that started on top.</summary>
public sealed class MechanicsContainerAnimatorController : BaseAnimatorController
{
    private const float SwapScale = 1.15f;
    private const float ScaleStep = 0.1f;
    private const float SlideTime = 0.2f;
    private const float CellStep = 1.22f;
    private const int StarterOrder = 51;
    private const int PartnerOrder = 50;

    /// <summary>
    /// Sorting order from before the swap, valid only while m_activeSpriteRenderer is set.
    /// </summary>
    private int _currentOrder;

    public override void EndPlayback()
    {
        if (m_activeSpriteRenderer != null)
        {
            PieceLook.SetSortingOrder(m_activeSpriteRenderer, _currentOrder);
        }

        Reset();
    }

    public override void Reset() => AnimPlayback = false;

    public override void Swap(Mechanics? mechanics, Enumerations.eCellDirection direction, bool order, bool booster)
    {
        AnimPlayback = true;
        // Growing and shrinking take 0.1 s each, so the pulse ends with the 0.2 s slide.
        new Sequence().Append(Transform.ScaleTo(SwapScale, ScaleStep)).Append(Transform.ScaleTo(1f, ScaleStep));
        var step = booster ? CellStep / 2 : CellStep;
        var offset = Nudge(direction, step);
        // Both pieces get the same direction, so the partner's offset is negated to make them
        // cross.
        if (!order)
        {
            offset = -offset;
        }

        Transform.MoveLocalTo(offset, SlideTime).OnComplete(EndPlayback);
        if (mechanics != null)
        {
            m_activeSpriteRenderer = PieceLook.FirstPictureUnder(mechanics.Node) ?? PieceLook.PictureOf(mechanics.Node);
            if (m_activeSpriteRenderer != null)
            {
                _currentOrder = PieceLook.GetSortingOrder(m_activeSpriteRenderer);
                PieceLook.SetSortingOrder(m_activeSpriteRenderer, order ? StarterOrder : PartnerOrder);
            }
        }
        else
        {
            // Forgetting the last renderer keeps EndPlayback from writing an old order to it.
            m_activeSpriteRenderer = null;
        }

        Match3AudioManager.Instance?.playSound(Match3AudioManager.TileSounds.Swap);
    }

    public override void Pointer(Mechanics? mechanics, bool order) => Match3AudioManager.Instance?.playSound(Match3AudioManager.TileSounds.Swap);

    public void AddBooster()
    {
    }
}
