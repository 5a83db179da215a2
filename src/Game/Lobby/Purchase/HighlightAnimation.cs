using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// A tester's aid for tuning the purchase flash: the keys 1 and 2 flash the pictures <see cref="a"/> and <see cref="b"/>
/// from black to <see cref="limitWhite"/> and back.
/// </summary>
public sealed class HighlightAnimation : Component
{
    public Graphic? a;
    public Graphic? b;
    public float duration = LocationItemPurchaseAnimator.FlashDuration;
    public Color limitWhite = new(190 / 255f, 190 / 255f, 190 / 255f, 1f);

    /// <summary>Takes the first two pictures handed to it, for a scene whose pictures are made as it plays.</summary>
    public void Offer(Graphic picture)
    {
        if (a is null)
        {
            a = picture;
        }
        else
        {
            b ??= picture;
        }
    }

    public override void OnUpdate()
    {
        // Keys reach the game only with the developer tools on, and never while a text is typed.
        if (Keyboard.Focused is not null)
        {
            return;
        }

        if (Keyboard.WasPressed(Key.D1))
        {
            Animate(a);
        }

        if (Keyboard.WasPressed(Key.D2))
        {
            Animate(b);
        }
    }

    private void Animate(Graphic? picture)
    {
        if (picture is not { IsAlive: true })
        {
            return;
        }

        // The pictures here are the items themselves, not overlays: each gets its own colour back when the flash ends.
        var own = picture.Color;
        picture.Color = Color.Black;
        picture.ColorTo(limitWhite, duration).SetLoops(2, LoopType.Yoyo).SetOwner(picture).OnComplete(() => picture.Color = own);
    }
}
