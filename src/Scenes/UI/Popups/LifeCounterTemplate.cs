using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The island hub's lives counter: the player's picture in a gold ring, then a strip with the heart, the timer and a plus.</summary>
public static class LifeCounterTemplate
{
    public const string HeartArt = Pictures.Icons.LivesHeart;
    public const string InfiniteHeartArt = Pictures.Icons.LivesInfinite;
    public const string AvatarArt = Pictures.Avatars.Avatar03;

    private const float Width = 560;
    private const float Height = 96;
    private const float AvatarSize = 124;
    private const float AvatarRing = 10;

    // The heart sits over the strip's end; this keeps it clear of the picture's ring.
    private const float HeartClearance = 36;

    public static LifeCounterUIController Build(Node parent)
    {
        var root = Kit.Ui("LifeCounter", parent, Width + AvatarSize, AvatarSize);
        root.SetActive(false);

        var ring = Kit.Ui("AvatarRing", root, AvatarSize, AvatarSize).At(-Width / 2, 0);
        Kit.Picture(ring, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        var avatar = Kit.Picture(Kit.Ui("Avatar", ring, AvatarSize - (2 * AvatarRing), AvatarSize - (2 * AvatarRing)),
            Resources.Load<Sprite>(AvatarArt)!, catchesPointer: false);
        avatar.PreserveAspect = true;

        var strip = Kit.Counter(root, Resources.Load<Sprite>(HeartArt), "", Width - (AvatarSize / 2), Height, plus: true);
        strip.Root.At((AvatarSize / 4) + HeartClearance, 0);
        strip.Root.SetAsFirstSibling();
        var heart = strip.Root.Find("Icon")!.GetComponent<Image>()!;
        var count = Kit.Text(Kit.Ui("Count", heart.Node, Height * 0.8f, Height * 0.7f).At(0, 6), null, KitLook.HeadingSize,
            KitLook.TextLight, KitLook.Berry.Outline, plain: "");

        var counter = root.AddComponent<LifeCounterUIController>();
        counter.TextCurrentLife = count;
        counter.TextTimer = strip.Amount;
        counter.DefaultHeart = heart.Sprite;
        counter.InfinityHeart = Resources.Load<Sprite>(InfiniteHeartArt);
        counter._avatar = avatar;
        counter.ButtonAddHeart = strip.Plus!.Node;
        counter.ImageWorldHeart = heart;
        root.SetActive(true);
        return counter;
    }

    /// <summary>The counter as the hub refreshes it: the timer text and the count from the lives manager.</summary>
    public static void Refresh(LifeCounterUIController counter)
    {
        var manager = LifesManager.Instance;
        counter.SetData(manager.GetTimerValue(), manager.GetLifeCountValue());
    }
}
