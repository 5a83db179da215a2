using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Meta.UI;

namespace Glimmerdale.Scenes.UI.Kit;

public static partial class Kit
{
    const float TipBalloonWidth = 360;
    const float TipBalloonHeight = 110;

    /// <summary>A message balloon that slides in and out on request; hidden until its first tip. Its arrow points up, right or down.</summary>
    public static TipsController TipBalloon(Node parent, float width = TipBalloonWidth, float height = TipBalloonHeight,
        float delayToHide = TipsController.DELAY_TO_HIDE, bool pointsRight = false, bool pointsDown = false)
    {
        var node = Ui("TipBalloon", parent, width, height);
        Picture(node, pointsRight ? KitSprites.TipPointingRight : pointsDown ? KitSprites.TipPointingDown : KitSprites.Tip, catchesPointer: false);
        var tip = node.AddComponent<TipsController>();
        tip._delayToHide = delayToHide;
        tip.m_canvasGroup = node.AddComponent<CanvasGroup>();
        tip.m_message = Text(Ui("Text", node, width - 36, height - 24), null, KitLook.SmallTextSize, KitLook.TextLight,
            wrap: true, plain: " ");
        node.SetActive(false);
        return tip;
    }

    /// <summary>
    /// The tip that tells at which level a locked booster opens, over a row or column of boosters that share
    /// <paramref name="parent"/>; <paramref name="offset"/> places the balloon from the booster's centre.
    /// </summary>
    public static TipsPopupPanel UnlockTips(Node parent, Vector2 offset, float width = TipBalloonWidth, float height = TipBalloonHeight,
        float delayToHide = TipsController.DELAY_TO_HIDE, bool pointsRight = false)
    {
        var panel = parent.AddComponent<TipsPopupPanel>();
        panel.m_tipsController = TipBalloon(parent, width, height, delayToHide, pointsRight);
        panel.m_tipOffset = offset;
        return panel;
    }
}
