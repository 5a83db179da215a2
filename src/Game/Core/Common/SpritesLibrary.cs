using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Models.Data;

namespace Glimmerdale.Game.Core.Common;

/// <summary>The pictures of tasks, boosters and avatars by key.</summary>
public sealed class SpritesLibrary : IInitializable
{
    public const string TaskSpriteIdPrefix = "Task_";
    public const string BoosterSpriteIdPrefix = "Booster_";
    public const int AvatarCount = 18;
    public const string DefaultAvatarKey = "DefaultFbAvatar";
    public const string DefaultAvatarPath = "DefaultAvatars/da_{0}";

    public List<SpriteItem> m_sprites = [];
    private readonly Dictionary<string, Sprite?> m_library = new(StringComparer.Ordinal);

    /// <summary>One picture and its key.</summary>
    public sealed class SpriteItem
    {
        public string key = "";
        public Sprite? value;
    }

    public void Initialize()
    {
        m_library.Clear();
        foreach (var item in m_sprites)
        {
            m_library.Add(item.key, item.value);
        }
    }

    public Sprite? FindSprite(string key) => m_library.GetValueOrDefault(key);

    public Sprite? FindMatch3TaskSprite(TaskType type) => FindSprite(TaskSpriteIdPrefix + type);

    public Sprite? FindMatch3BoosterSprite(BoosterType type) => FindSprite(BoosterSpriteIdPrefix + type);

    /// <summary>Index 0 is the social network's default picture; the others are stored resources.</summary>
    public Sprite? LoadDefaultAvatar(int index) => index == 0
        ? FindSprite(DefaultAvatarKey)
        : SpriteResourcesLoad(string.Format(CultureInfo.InvariantCulture, DefaultAvatarPath, index));

    /// <summary>1 to 17: never the social network's picture and never the last slot.</summary>
    public static int GetRandomAvatarIndex() => GameRandom.Shared.Range(1, AvatarCount);

    public Sprite? SpriteResourcesLoad(string path) => Resources.Load<Sprite>(path);

    public List<SpriteItem> GetSprites() => m_sprites;
}
