/*
 * Looks up a sprite by the character's enum value, puts it in the image and resets the horizontal
 * scale to fit; a character with no sprite leaves the previous picture and scale showing.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>The speaker's picture in the small dialog, one per character, kept at the picture's own aspect.</summary>
public sealed class SmallTutorialDialogAvatars : Component
{
    public Sprite?[] _textures = [];
    public Image _avatar = null!;

    public void BindCharacter(BindCharacter signal) => Show(signal.Type);

    public void Show(AssistantType type)
    {
        // Slot 0 holds the picture for enum value 1, so the order of _textures must follow
        // AssistantType.
        var index = (int)type - 1;
        if (type == AssistantType.Nope || index >= _textures.Length || _textures[index] is not { } picture)
        {
            return;
        }

        _avatar.Sprite = picture;
        var size = picture.PixelSize;
        var aspect = size.Width / size.Height;
        Log.Info($"{size.Width} {size.Height} {aspect}");
        var rect = _avatar.Node.RectTransform!.Rect;
        var scale = _avatar.Transform.LocalScale;
        // Makes the drawn width equal aspect times the drawn height: a 200 by 100 picture in a
        // square rect at Y scale 1 gets X = 2. X is derived from Y, not from its old value, so
        // repeated calls don't accumulate.
        _avatar.Transform.LocalScale = scale with { X = aspect * (rect.Height / rect.Width) * scale.Y };
    }
}
