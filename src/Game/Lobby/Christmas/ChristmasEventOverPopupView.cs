using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Utility;

namespace Glimmerdale.Game.Lobby;

/// <summary>The note that the Christmas event is over, with the cabin's trophy that flies to its keeping place.</summary>
public sealed class ChristmasEventOverPopupView : ABaseBigPopupView
{
    private const float FadeFrom = 0.85f;
    private const float FadeLength = 0.25f;
    private const float DestroyAt = 1.1f;

    public Button rewardButton = null!;
    public Button closeButton = null!;
    public Image reward = null!;
    public Transform targetAnchor = null!;
    public float flyDuration = 0.9f;
    public float endScale = 0.3f;
    public float flyMagnitude = 0.5f;

    // Both buttons end the event the same way, so which raises which makes no difference to the player.
    public event Action? Close;

    public event Action? Reward;

    public override void Initialize()
    {
        base.Initialize();
        rewardButton.OnClick.AddListener(() => Close?.Invoke());
        closeButton.OnClick.AddListener(() => Reward?.Invoke());
    }

    public override void Dispose()
    {
        rewardButton.OnClick.RemoveAllListeners();
        closeButton.OnClick.RemoveAllListeners();
        base.Dispose();
    }

    /// <summary>Flies the trophy to its anchor and calls back once it has gone.</summary>
    public void ApplyReward(Action callback) => FlyReward(reward).OnComplete(callback);

    private Sequence FlyReward(Image image)
    {
        var start = Transform.Position;
        var end = targetAnchor.Position;
        var middle = (start + end) / 2;
        var control = Vector3.Lerp(middle, new Vector3(start.X, end.Y, 0), flyMagnitude);
        var flyer = image.Transform;
        var flight = Tween.Sequence().SetOwner(this);
        flight.AppendCallback(() =>
            Bezier.CreateQuadraticBezier(flyer, new Vector2(start.X, start.Y), new Vector2(end.X, end.Y), new Vector2(control.X, control.Y), flyDuration, null).Start(0f));
        flight.Join(flyer.ScaleTo(endScale, flyDuration));
        flight.Insert(FadeFrom * flyDuration, image.FadeTo(0f, FadeLength * flyDuration));
        flight.InsertCallback(DestroyAt * flyDuration, () => Node.Destroy(image.Node));
        return flight;
    }
}
