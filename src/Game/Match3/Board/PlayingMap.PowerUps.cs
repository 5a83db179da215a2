using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Audio;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The board side of the glove (two picks exchange their pieces) and of the hoop net (a tap catches a kind).</summary>
public sealed partial class PlayingMap
{
    public const float GloveLiftDelay = 0.75f;
    public const float GloveCarryTime = 0.8f;
    public const float GloveLandDelay = 0.5f;
    public const float GloveLandTime = 0.25f;
    public const float GloveFadeTime = 0.25f;
    public const float GloveReleaseWait = 1f;
    public const float HoopNetStartWait = 0.3f;
    public const float BoosterCarryScale = 1.5f;
    public const float BoosterLandScale = 1.4f;
    public const string GloveLiftClip = "1";
    public const string GloveDropClip = "3";

    private bool _powerUpProcessActive;
    private bool m_isHoopNetProcess;

    /// <summary>The hoop net's flight is under way: set when its run starts, cleared by its controller at the end.</summary>
    public bool IsHoopFly;

    /// <summary>A power-up is running; the glove's exchange sets it here, the level flow for its own runs.</summary>
    public bool PowerupProcessActive
    {
        get => _powerUpProcessActive;
        set => _powerUpProcessActive = value;
    }

    public bool IsHoopNetProcess => m_isHoopNetProcess;

    /// <summary>Cells the glove refuses: sand-blocked cells, eggs, move pieces, generators, and cells with no tile to carry.</summary>
    public static bool IsCanNotUsePointer(CellMap cell)
    {
        var entity = cell.GetActiveEntity(false);
        if (entity == null)
        {
            return false;
        }

        if (entity.AffixSandBlocker || entity.Mechanic is MechanicType.DeliveryEgg or MechanicType.AdditionalMove or MechanicType.FieldGenerator)
        {
            return true;
        }

        // A bare layer or blocker has nothing the glove could carry, and the partner would be handed nothing.
        return cell.GetActiveTile() == null && entity.Kind is not (EntityKind.Sand or EntityKind.SandView);
    }

    /// <summary>A later glove press: it becomes the second pick and the exchange starts.</summary>
    public void PointerHandler(CellMap cell, Vector2Int cellIndex)
    {
        if (!TutorialManager.IsComplete)
        {
            var tutorial = TutorialManager.Instance!;
            if (!tutorial.IsInputValid(new Structures.Size(cellIndex.y, cellIndex.x), Enumerations.TutorialGesture.SingleTap, false))
            {
                _tapCount = 1;
                return;
            }

            tutorial.NextStep();
        }

        var ui = _levelUIController;
        if (ui == null)
        {
            return;
        }

        if (ui.CellPointerSecond == null)
        {
            ui.CellPointerSecond = cell;
            cell.ActivatePointerProcess();
        }

        if (ui.CellPointerFirst is { } first && ui.CellPointerSecond is { } second)
        {
            PointerSwap(first, second);
        }
    }

    public void PointerSwap(CellMap cellFirst, CellMap cellSecond)
    {
        if (cellSecond.GetActiveEntity(false)?.AffixSandBlocker != true && !_powerUpProcessActive)
        {
            PointerContainers(cellFirst, cellSecond);
        }
    }

    /// <summary>The glove lifts the first pick's piece, carries it to the second and the two pieces change places.</summary>
    public void PointerContainers(CellMap cellFirst, CellMap cellSecond)
    {
        Match3AudioManager.Instance?.PlaySound(Match3SoundType.Pointer);
        cellFirst.PointerProcess(true);
        cellSecond.PointerProcess(true);
        _powerUpProcessActive = true;
        var director = LevelProgressDirector.Instance;
        var parent = director?.glovesParent;
        var chip = director?.gloveChip;
        var glove = director?.secondGlove;
        parent?.SetActive(true);
        SetGloveAlpha(glove, 1f);

        var firstEntity = cellFirst.GetActiveTile() ?? cellFirst.GetActiveEntity(false);
        var secondEntity = cellSecond.GetActiveTile() ?? cellSecond.GetActiveEntity(false);
        var booster = cellFirst.GetActiveEntity(false)?.Type == Enumerations.EntityType.Booster;
        var carry = booster ? new Vector3(BoosterCarryScale) : Vector3.One;
        var land = booster ? new Vector3(BoosterLandScale) : Vector3.One;
        if (chip != null)
        {
            chip.Node.Transform.LocalScale = carry;
            chip.Sprite = firstEntity?.ObjectiveSprite is { } art ? Resources.Load<Sprite>(art) : null;
            chip.Color = chip.Color.WithAlpha(1f);
        }

        if (parent != null)
        {
            parent.Transform.Position = cellFirst.Transform.Position with { Z = parent.Transform.Position.Z };
        }

        glove?.SetAnimation(0, GloveLiftClip, false);
        cellFirst.ResetCellMechanicsAnimation();
        if (cellFirst.ActiveMechanicsContainer?.GetActiveMechanics() is { } lifted)
        {
            lifted.Transform.LocalScale = Vector3.Zero;
        }

        void Arrive()
        {
            glove?.SetAnimation(0, GloveDropClip, false);
            if (chip != null)
            {
                chip.Node.Transform.ScaleTo(land, GloveLandTime).SetDelay(GloveLandDelay).OnComplete(() =>
                {
                    var fade = glove != null ? FadeGlove(glove, GloveFadeTime) : null;
                    if (fade == null)
                    {
                        parent?.SetActive(false);
                        return;
                    }

                    fade.OnComplete(() => parent?.SetActive(false));
                });
            }
            else
            {
                parent?.SetActive(false);
            }

            if (firstEntity != null && secondEntity != null)
            {
                cellFirst.FakeReplaceActiveTile(secondEntity);
                cellSecond.FakeReplaceActiveTile(firstEntity);
                cellFirst.StartShuffleIn(false);
                cellSecond.StartShuffleIn(true);
            }

            StartRoutine(UnholdPointerCells(cellFirst, cellSecond));
        }

        if (parent == null)
        {
            After(GloveLiftDelay + GloveCarryTime, Arrive);
            return;
        }

        var to = cellSecond.Transform.Position with { Z = parent.Transform.Position.Z };
        parent.Transform.MoveTo(to, GloveCarryTime).SetDelay(GloveLiftDelay).SetEase(Ease.OutCubic).OnComplete(Arrive);
    }

    /// <summary>After the exchange: the glove is put away and the new places are looked at for matches. No move is spent.</summary>
    public IEnumerator UnholdPointerCells(CellMap cellFirst, CellMap cellSecond)
    {
        yield return Wait.Seconds(GloveReleaseWait);
        _powerUpProcessActive = false;
        OnPointerFinished();
        LevelProgressDirector.Instance?.DeactivatePointer();
        _tapCount = 0;
        CheckPossibleMatchReview(false);
        PossibleMatchReview(true, false);
        CameraMatchReview(LevelProgressDirector.Instance?.ActiveCameraID ?? 0);
    }

    /// <summary>True when the hoop net cannot take the cell: nothing there, or anything but a plain tile.</summary>
    public static bool IsCellHoopNet(CellMap cell)
    {
        var entity = cell.GetActiveEntity(false);
        return entity == null || entity.AffixBonusImmune || entity.AffixBlocksMovement
            || entity.Type != Enumerations.EntityType.Tile || entity.Mechanic == MechanicType.AdditionalMove;
    }

    public void HoopNetSwap(CellMap cell, Vector2Int cellIndex)
    {
        if (!TutorialManager.IsComplete
            && TutorialManager.Instance?.IsInputValid(new Structures.Size(cellIndex.y, cellIndex.x), Enumerations.TutorialGesture.SingleTap, true) != true)
        {
            return;
        }

        StartRoutine(HoopNetContainer(cell));
    }

    public IEnumerator HoopNetContainer(CellMap cell)
    {
        IsHoopFly = true;
        m_isHoopNetProcess = true;
        var director = LevelProgressDirector.Instance;
        var controller = director?.hoopNetAnimator?.Node.GetComponent<HoopNetController>();
        if (controller != null)
        {
            controller.InitializeHoopNetController(cell.GetActiveEntity(false), cell, null, null);
            controller.StartFX(cell.HasActivatedSand, this);
        }
        else
        {
            // A scene without the net can run nothing; the flag must not stay up.
            IsHoopFly = false;
        }

        yield return Wait.Seconds(HoopNetStartWait);
        while (IsHoopFly)
        {
            yield return null;
        }

        m_isHoopNetProcess = false;
        CameraMatchReview(director?.ActiveCameraID ?? 0);
        OnHoopNetFinished();
        LevelProgressDirector.Instance?.DeactivateHoopNet();
        _tapCount = 0;
    }

    private static void SetGloveAlpha(RigPlayer? glove, float alpha)
    {
        if (glove == null)
        {
            return;
        }

        foreach (var picture in PieceLook.PicturesUnder(glove.Node))
        {
            PieceLook.SetAlpha(picture, alpha);
        }
    }

    private static Tween? FadeGlove(RigPlayer glove, float time)
    {
        Tween? last = null;
        foreach (var picture in PieceLook.PicturesUnder(glove.Node))
        {
            last = PieceLook.FadeTo(picture, 0f, time);
        }

        return last;
    }
}
