using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>A tutorial target on the interface; a tap counts only while its group takes input.</summary>
public class TutorialUIElement : TutorialElement
{
    public CanvasGroup? baseGroup;
    private RectTransform? _rect;

    private RectTransform Rect => _rect ??= Node.RectTransform!;

    public override Vector2 PositionInCanvas => new(Rect.Position.X, Rect.Position.Y);

    public override Rect WorldRect
    {
        get
        {
            var corners = Rect.GetWorldCorners();
            var min = new Vector2(corners[0].X, corners[0].Y);
            var max = new Vector2(corners[2].X, corners[2].Y);
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (baseGroup is null || baseGroup.Interactable)
        {
            base.OnPointerClick(eventData);
        }
    }
}

/// <summary>A tutorial target on a button.</summary>
public sealed class TutorialButtonElement : TutorialUIElement;

/// <summary>A tutorial target on an item of the place, with its box given in world units.</summary>
public sealed class Tutorial3DElement : TutorialElement
{
    public Vector2 tutorialPosition;
    public Vector2 tutorialSize;

    public override Rect WorldRect => new(tutorialPosition.X, tutorialPosition.Y, tutorialSize.X, tutorialSize.Y);

    public override Vector2 PositionInCanvas
    {
        get
        {
            var screen = Camera.Main?.WorldToScreenPoint(Transform.Position) ?? Transform.Position;
            var local = _tutorialController?.canvas?.Transform.InverseTransformPoint(screen) ?? screen;
            var point = new Vector2(local.X, local.Y);
            Log.Info($"[TutorialElement] pos in canvas {point} screen point {screen}");
            return point;
        }
    }
}
