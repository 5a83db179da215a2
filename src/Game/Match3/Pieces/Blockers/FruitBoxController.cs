using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The crate's figs: hides one per event and reports it, and after the last one shakes the crate and clears its four cells.</summary>
public sealed class FruitBoxController : Component
{
    public const int FigCount = 8;

    /// <summary>The crate animator's trigger for the bump at each fig.</summary>
    public const string HitTrigger = "CustomFX_1";

    public static readonly int FRUIT_BOX_HIT_HASH = Animator.StringToHash(HitTrigger);

    private static readonly (float Angle, float Time)[] ClosingShake = [(6.3f, 0.2f), (0.51f, 0.18f), (-1.2f, 0.02f), (-6.4f, 0.1f)];

    public const string CrateName = "Crate";

    /// <summary>The crate picture's animator: it bumps at each fig, and is switched off for the closing shake.</summary>
    public Animator? FruitAnimator;

    /// <summary>The fig pictures, hidden in this order.</summary>
    public Node?[] FigsContainers = new Node?[FigCount];

    private int m_figsCounter;
    private LevelProgressDirector? m_levelDirector;
    private Entity? m_entity;
    private CellMap? m_cellMap;
    private bool _closing;

    public int FigsLeft => FigCount - m_figsCounter;

    public void DeleteFig(Entity fig, CellMap cell)
    {
        // Once the crate has begun to close, further events find nothing left to take.
        if (_closing)
        {
            return;
        }

        Match3AudioManager.Instance?.PlaySoundUnique(Match3SoundType.FigsBasket);
        if (m_entity == null)
        {
            m_entity = fig;
            m_cellMap = cell;
            m_levelDirector = LevelProgressDirector.Instance;
        }

        if (m_figsCounter < FigCount)
        {
            var picture = Figure(m_figsCounter);
            picture?.SetActive(false);
            m_levelDirector?.OnEntityDestroyed(picture?.Transform.Position ?? Transform.Position, m_entity);
            CrateAnimator()?.SetTrigger(FRUIT_BOX_HIT_HASH);
            m_figsCounter++;
            if (m_figsCounter < FigCount)
            {
                return;
            }
        }

        Close();
    }

    /// <summary>Clears the anchor and its three stand-ins, in reading order.</summary>
    public void DieAnimationTrigger()
    {
        if (m_cellMap == null)
        {
            return;
        }

        foreach (var cell in FruitBoxBehaviour.CoveredCells(m_cellMap))
        {
            cell?.DestroyActiveEntity(false, true, BoosterType.None);
        }
    }

    private void Close()
    {
        _closing = true;
        var animator = CrateAnimator();
        if (animator != null)
        {
            animator.Enabled = false;
        }

        var target = animator?.Node ?? Node;
        var shake = new Sequence();
        foreach (var (angle, time) in ClosingShake)
        {
            shake.Append(target.Transform.LocalRotateZTo(angle, time));
        }

        shake.OnComplete(DieAnimationTrigger);
    }

    /// <summary>A copied crate finds its own figs by name.</summary>
    private Node? Figure(int index)
    {
        if (FigsContainers[index] is { } fig && fig.IsAlive && IsMine(fig))
        {
            return fig;
        }

        return FigsContainers[index] = Node.GetComponentsInChildren<Glimmerdale.Engine.Drawing.SpriteRenderer>(true)
            .Select(r => r.Node).FirstOrDefault(n => n.Name == FigName(index));
    }

    /// <summary>A copied crate finds its own picture's animator by name.</summary>
    private Animator? CrateAnimator()
    {
        if (FruitAnimator == null || !FruitAnimator.IsAlive || !IsMine(FruitAnimator.Node))
        {
            FruitAnimator = Node.Children.FirstOrDefault(c => c.Name == CrateName)?.GetComponent<Animator>();
        }

        return FruitAnimator;
    }

    private bool IsMine(Node node)
    {
        for (var at = node.Parent; at != null; at = at.Parent)
        {
            if (at == Node)
            {
                return true;
            }
        }

        return false;
    }

    public static string FigName(int index) => "Fig_" + (index + 1);
}
