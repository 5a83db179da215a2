using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;

namespace Glimmerdale.Scenes.Core;

/// <summary>The sprite library of the project container and the default avatars it loads by number.</summary>
public static class CoreSprites
{
    private const string AvatarArt = "art/avatars/avatar_{0:00}";
    private const int FirstAvatar = 1;

    public static SpritesLibrary Build()
    {
        for (var i = FirstAvatar; i < SpritesLibrary.AvatarCount; i++)
        {
            var index = i;
            Resources.Register(
                string.Format(CultureInfo.InvariantCulture, SpritesLibrary.DefaultAvatarPath, index),
                () => Resources.Load<Sprite>(AvatarPath(index)) ?? throw new InvalidOperationException($"No art for avatar {index}"));
        }

        var library = new SpritesLibrary();
        library.m_sprites.Add(new SpritesLibrary.SpriteItem
        {
            key = SpritesLibrary.DefaultAvatarKey,
            value = Resources.Load<Sprite>(AvatarPath(FirstAvatar)),
        });
        return library;
    }

    private static string AvatarPath(int index) => string.Format(CultureInfo.InvariantCulture, AvatarArt, index);
}
