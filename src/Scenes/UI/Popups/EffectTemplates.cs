using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Utility;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The templates of the reward effects: the collect stream and the info bubble.</summary>
public static class EffectTemplates
{
    private const float IconSize = 96;
    private const float BubbleWidth = 500;
    private const float BubbleHeight = 110;

    private static readonly (CurrencyType Type, string Icon)[] CurrencyIcons =
    [
        (CurrencyType.Dollar, Pictures.Icons.CurrencyDollar),
        (CurrencyType.Chips, Pictures.Icons.CurrencyChips),
        (CurrencyType.Gold, Pictures.Icons.CurrencyGold),
        (CurrencyType.Prestige, Pictures.Icons.CrownShining),
        (CurrencyType.MarkTessaEventVoucher, Pictures.Icons.CurrencyVoucher),
        (CurrencyType.Palette, Pictures.Icons.CurrencyPalette),
        (CurrencyType.ChristmasVoucher, Pictures.Icons.CurrencyChristmasVoucher),
    ];

    public static void Register()
    {
        Resources.RegisterTemplate(ItemCollectAnimation.TemplatePath, ItemCollect);
        Resources.RegisterTemplate(InfoBubblePath, InfoBubble);
        Resources.Register(InGameMessagesData.ResourcePath, Messages);
    }

    /// <summary>The older message window's messages: a life and a heart handed over by the island's friends.</summary>
    private static InGameMessagesData Messages()
    {
        var data = new InGameMessagesData();
        data.MessagesDataDict.Add(MessageType.ClaimLife, new MessageData
        {
            Message = Terms.Windows.MESSAGE_CLAIM_LIFE,
            Sign = Terms.Windows.MESSAGE_SIGN,
            RewardType = Ornica.UI.RewardType.Life,
            RewardCount = 1,
        });
        data.MessagesDataDict.Add(MessageType.ClaimHeart, new MessageData
        {
            Message = Terms.Windows.MESSAGE_CLAIM_HEART,
            Sign = Terms.Windows.MESSAGE_SIGN,
            RewardType = Ornica.UI.RewardType.Coins,
            RewardCount = 250,
        });
        return data;
    }

    public const string InfoBubblePath = "Prefabs/UI/InfoBubble";

    /// <summary>The collect stream: an anchor with one hidden icon that is copied for each flight.</summary>
    public static Node ItemCollect()
    {
        var root = Kit.Ui(ItemCollectAnimation.TemplatePath, null, IconSize, IconSize);
        root.Layer = Layers.UI;
        var icon = Kit.Ui("Icon", root, IconSize, IconSize);
        var image = Kit.Picture(icon, Resources.Load<Sprite>(Pictures.Icons.CurrencyGold)!, catchesPointer: false);
        var animation = root.AddComponent<ItemCollectAnimation>();
        animation.itemImage = image;
        animation.currencyIcons = [.. CurrencyIcons.Select(c => new Ornica.Utility.CurrencyIconType(c.Type, Resources.Load<Sprite>(c.Icon)))];
        return root;
    }

    /// <summary>
    /// A note on a cream card whose rim and tag take the note's colour, clear until it is shown: it says something and
    /// is not to be pressed, so it looks like no button.
    /// </summary>
    public static Node InfoBubble()
    {
        var root = Kit.Ui("InfoBubble", null, BubbleWidth, BubbleHeight);
        root.Layer = Layers.UI;
        var green = KitSprites.Note(KitLook.Green);
        var background = Kit.Picture(root, green, catchesPointer: false);
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var bubble = root.AddComponent<InfoBubble>();
        bubble.backgroundImage = background;
        bubble.greenBackground = green;
        bubble.redBackground = KitSprites.Note(KitLook.Berry);
        bubble.darkBackground = KitSprites.Note(KitLook.Blue);
        bubble.canvasGroup = group;
        var tag = BubbleHeight * KitPaint.NoteTagShare;
        bubble.textField = Kit.Text(Kit.Ui("Text", root, BubbleWidth - tag - 50, BubbleHeight - 24).At(tag / 2, 0), null, KitLook.BodySize,
            KitLook.TextOnCream);
        return root;
    }
}
