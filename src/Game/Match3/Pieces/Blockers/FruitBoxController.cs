using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The crate's figs: hides one per event and reports it, and after the last one shakes the crate and clears its four cells.</summary>
public sealed class FruitBoxController : Component
{
    public const int FigCount = 8;
    private const float HitScale = 1.06f;
    private const float HitTime = 0.08f;

    private static readonly (float Angle, float Time)[] ClosingShake = [(6.3f, 0.2f), (0.51f, 0.18f), (-1.2f, 0.02f), (-6.4f, 0.1f)];

    public const string CrateName = "Crate";

    /// <summary>The crate's picture, which bumps at each fig and shakes at the end.</summary>
    public Node? FruitAnimator;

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
            Bump();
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
        var target = Crate();
        var shake = new Sequence();
        foreach (var (angle, time) in ClosingShake)
        {
            shake.Append(target.Transform.LocalRotateZTo(angle, time));
        }

        shake.OnComplete(DieAnimationTrigger);
    }

    private void Bump()
    {
        var target = Crate();
        new Sequence()
            .Append(target.Transform.ScaleTo(new Vector3(HitScale, HitScale, 1f), HitTime))
            .Append(target.Transform.ScaleTo(Vector3.One, HitTime));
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

    private Node Crate()
    {
        if (FruitAnimator == null || !IsMine(FruitAnimator))
        {
            FruitAnimator = Node.Children.FirstOrDefault(c => c.Name == CrateName);
        }

        return FruitAnimator ?? Node;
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
