using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.Online;

namespace Glimmerdale.Scenes.Online.Avatars;

/// <summary>The built-in avatar table: the social picture's cell first, then the 17 drawn avatars by their numbers.</summary>
public static class ProfileImagesTable
{
    // The social cell takes the slot after the drawn avatars; 0 stays "no avatar stored".
    public const int SocialRowId = SpritesLibrary.AvatarCount;

    private const string AvatarArt = "art/avatars/avatar_{0:00}";

    public static ProfileImagesData Build()
    {
        var data = new ProfileImagesData();
        data.Units.Add(new ImageUnit { IsFacebook = true, ID = SocialRowId, Image = Resources.Load<Sprite>(Track.TrackerScript.DefaultAvatarArt) });
        for (var id = 1; id < SpritesLibrary.AvatarCount; id++)
        {
            data.Units.Add(new ImageUnit { ID = id, Image = Resources.Load<Sprite>(string.Format(CultureInfo.InvariantCulture, AvatarArt, id)) });
        }

        return data;
    }
}
