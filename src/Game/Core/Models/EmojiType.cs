/*
 * Numbers eight emojis, with zero, the enum's default, being Nope.
 */
namespace Ornica.Models.Data;

public enum EmojiType
{
    Nope = 0,
    Hello = 1,
    Sad = 2,
    Surprised = 3,
    Happy = 4,
    Angry = 5,
    CryingWithLaughter = 6,
    Wink = 7,
    Sleepy = 8,
}
