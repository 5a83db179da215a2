/*
 * Ranks the level's canvases and loose renderers above a highest board order given by the caller,
 * and shrinks the side panels on narrow screens. OnStart handles only the screen shape and is
 * independent of the ordering. Each of the three Set methods takes the board's highest order as an
 * argument, but only SetOtherObjectsOrder stores a value derived from it. GetMaxOrder and
 * GetOrderForMeshes therefore need that call first; before it they work from 0.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Core.EdgeMasks;

namespace Ornica.Match3;

/// <summary>
/// Draw order of the level's canvases and loose renderers once the board's own orders are known, and the narrower side
/// panels of 4:3 screens.
/// </summary>
public sealed class SortingCanvasesController : GenericSingletonDestroyable<SortingCanvasesController>
{
    public const float NarrowUpOffset = -9.4f;
    public const float NarrowDownOffset = 9.4f;
    private const int GameFieldOrder = 1000;
    private const int ChildCanvasLift = 20;
    private const int ParticleLift = 5;

    public Canvas? _taskCanvas;
    public Canvas? _taskChildCanvas;
    public Canvas? _gameFieldCanvas;
    public Canvas? _tutorialCanvas;
    public RectTransform? _leftPanelRect;
    public RectTransform? _boosterPanelRect;
    public List<SpriteRenderer> _bgLines = [];
    public List<SpriteRenderer> _otherSortingMeshes = [];
    public List<ParticleSystem> _otherSortingParticles = [];
    public List<SpriteRenderer> _otherSortingSprites = [];
    public EdgeMaskController? edgeMaskController;

    private readonly int _increaseValue = 501;
    private readonly int _increaseOtherValue = 10;
    private readonly float _floatAspect = 1.34f;
    private readonly float _tolerance = 0.1f;
    private readonly float _leftPanelAspectScaleFactor4_3 = 0.75f;
    private readonly float _boosterPanelAspectScaleFactor4_3 = 0.7f;
    private int _maxOrder;

    public bool IsAspect4_3 { get; private set; }

    public override void OnStart()
    {
        // The limit is 1.34 + 0.1 = 1.44, so 4:3 (1.33) goes on to the narrow layout while 3:2
        // (1.5) and 16:9 (1.78) leave here. Without a main camera the wide layout also stays.
        if (Camera.Main is not { } camera || camera.Aspect >= _floatAspect + _tolerance)
        {
            return;
        }

        if (_leftPanelRect != null)
        {
            _leftPanelRect.LocalScale = new Vector3(_leftPanelAspectScaleFactor4_3);
        }

        if (_boosterPanelRect != null)
        {
            _boosterPanelRect.LocalScale = new Vector3(_boosterPanelAspectScaleFactor4_3);
        }

        if (edgeMaskController != null)
        {
            edgeMaskController.UpOffset = NarrowUpOffset;
            edgeMaskController.DownOffset = NarrowDownOffset;
        }

        IsAspect4_3 = true;
    }

    public void SetCanvasesOrder(int maxOrder)
    {
        // With maxOrder 100 the task canvas gets 100 + 1002 = 1102, and its child and the tutorial
        // canvas both get 1122.
        SetOrder(_taskCanvas, maxOrder + (2 * _increaseValue));
        SetOrder(_taskChildCanvas, maxOrder + (2 * _increaseValue) + ChildCanvasLift);
        SetOrder(_tutorialCanvas, maxOrder + (2 * _increaseValue) + ChildCanvasLift);
        SetOrder(_gameFieldCanvas, GameFieldOrder);
    }

    public void SetBackgroundMeshesOrder(int maxOrder)
    {
        foreach (var line in _bgLines)
        {
            // Integer division makes the lift 250, so maxOrder 100 gives 350, still under the task
            // canvas at 1102.
            line.SortingOrder = maxOrder + (_increaseValue / 2);
        }
    }

    public void SetOtherObjectsOrder(int maxOrder)
    {
        // The field is not the argument itself: maxOrder 100 stores 501 + 200 = 701. Meshes then
        // get 711, particles and sprites 716.
        _maxOrder = _increaseValue + (2 * maxOrder);
        foreach (var mesh in _otherSortingMeshes)
        {
            mesh.SortingOrder = _maxOrder + _increaseOtherValue;
        }

        foreach (var particles in _otherSortingParticles)
        {
            particles.SortingOrder = _maxOrder + ParticleLift + _increaseOtherValue;
        }

        foreach (var sprite in _otherSortingSprites)
        {
            sprite.SortingOrder = _maxOrder + ParticleLift + _increaseOtherValue;
        }
    }

    /// <summary>
    /// Continuing from a stored 701 this gives 1217, which is 501 above the particles and sprites.
    /// </summary>
    public int GetOrderForMeshes() => _maxOrder + _increaseValue + _increaseOtherValue + ParticleLift;

    public int GetMaxOrder() => _maxOrder;

    private static void SetOrder(Canvas? canvas, int order)
    {
        if (canvas != null)
        {
            canvas.SortingOrder = order;
        }
    }
}
