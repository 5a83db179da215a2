/*
 * Defines the messages of the lobby and its popups. They hold data at most and act on nothing
 * themselves; those without fields say all they have to say by their type. Some offer a Create
 * method or a constructor to fill them in one step, and the rest are filled through their public
 * fields, so a field the sender leaves out keeps its default.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Models;
using Ornica.Models.Data;

namespace Ornica.UI.Signals;

public sealed class SendChangeAvatarSignal
{
    /// <summary>
    /// May be null, and Create passes a null on as it is.
    /// </summary>
    public Sprite? avatarSprite;

    public static SendChangeAvatarSignal Create(Sprite? sprite) => new() { avatarSprite = sprite };
}

public sealed class UpdateAvatarsSignal;

/// <summary>The player's balances, lives or profile changed; counters redraw.</summary>
public sealed class UpdatedPlayerInfoSignal;

public sealed class PlayerStandUpSignal;

public sealed class PlayerSeatDownSignal;

public sealed class SelectPopupOpenedSignal
{
    /// <summary>
    /// Stays 0 when not set, which a receiver can't tell from a real id of 0.
    /// </summary>
    public int itemId;

    public static SelectPopupOpenedSignal Create(int id) => new() { itemId = id };
}

public sealed class SelectPopupClosedSignal;

public sealed class SetChristmasActive;

public sealed class SubscribeChristmasForClosePopups;

/// <summary>Shows or hides the lobby's main interface with its animation.</summary>
public sealed class AnimateMainUI
{
    public bool Active;

    /// <summary>
    /// Leaves Active false, so a message made without an argument asks to hide the interface.
    /// </summary>
    public AnimateMainUI()
    {
    }

    public AnimateMainUI(bool active) => Active = active;
}

public sealed class ShowPostSpecialEventDialog;

/// <summary>Puts a story character into a character slot with one of its animations.</summary>
public sealed class BindCharacter
{
    public AssistantType Type;
    public int Slot;
    /// <summary>
    /// Left unset, this is 0, the same as asking for index 0.
    /// </summary>
    public int AnimationIdx;
}

/// <summary>Pauses the character in a slot.</summary>
public sealed class PauseCharacter
{
    public AssistantType Type;
    public int Slot;
}

public sealed class SetCloth
{
    public int idx;
}

public sealed class SelectItemSignal
{
    public int ItemId;
}

public sealed class OnPopupOpenedSignal;

public sealed class BuildSpecialItem
{
    public int itemId;
}

public sealed class PlayMatch3Clicked;

public sealed class UnlockMarkTessaEventSignal;

public sealed class UnlockChristmasEventSignal;

public sealed class DailyRewardCollected;

public sealed class MarkTessaEventTimerEndsSignal;

public sealed class OnLocationShow;

public sealed class OnLocationClear;

public sealed class SendSupportSignal;

public sealed class UnlockPaintSignal;

public sealed class UnlockAlbumSignal;

public sealed class SetPaintingPanelActive
{
    /// <summary>
    /// False unless set, so the sender must set it to switch the panel on.
    /// </summary>
    public bool Value;
}

public sealed class LockScrollView
{
    public bool Value;
}

public sealed class HideFader
{
    /// <summary>
    /// Runs opposite to the class name: true stands for visible, and the default false for hidden.
    /// </summary>
    public bool isVisible;
}

public sealed class HideUI
{
    public bool isVisible;
}

/// <summary>Shares an emoji; nothing in the game listens yet.</summary>
public sealed class SendEmojiSignal
{
    public EmojiType emoji;
    public Sprite? emojiSprite;

    /// <summary>
    /// Takes the sprite first and the type second, the reverse of the field order.
    /// </summary>
    public static SendEmojiSignal Create(Sprite? sprite, EmojiType type) => new() { emoji = type, emojiSprite = sprite };
}

/// <summary>
/// Carries no amount, so a receiver can't learn from it how much to add.
/// </summary>
public sealed class AddBalanceSignal;
