using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;
using Ornica.Models.Data;

namespace Glimmerdale.Scenes.Core;

/// <summary>The sprite library of the project container and the default avatars it loads by number.</summary>
public static class CoreSprites
{
    private const string AvatarArt = "art/avatars/avatar_{0:00}";
    private const int FirstAvatar = 1;

    private static readonly (TaskType Type, string Art)[] TaskArt =
    [
        (TaskType.Spades, "art/icons/task_spades"),
        (TaskType.SquareChip, "art/icons/task_square_chip"),
        (TaskType.Dice, "art/icons/task_dice"),
        (TaskType.Clover, "art/icons/task_clover"),
        (TaskType.Chip, "art/icons/task_chip"),
        (TaskType.Cards, "art/icons/task_cards"),
        (TaskType.Necktie, "art/icons/task_necktie"),
        (TaskType.Diamond, "art/icons/task_diamond"),
        (TaskType.Tickets, "art/icons/task_tickets"),
        (TaskType.GoldenTickets, "art/icons/task_golden_tickets"),
    ];

    // The board's own booster pieces: a win grows from a bomb to the mega bomb.
    private static readonly (BoosterType Type, string Art)[] BoosterArt =
    [
        (BoosterType.Rocket, "art/match3/booster_rocket_horizontal"),
        (BoosterType.Win, "art/match3/booster_bomb"),
        (BoosterType.BigWin, "art/match3/booster_bomb_big"),
        (BoosterType.MegaWin, "art/match3/booster_bomb_mega"),
    ];

    // The wallet's pictures by the keys the level's reward flights and the lobby's counters ask for.
    public static readonly (string Key, string Art)[] CurrencyArt =
    [
        ("coins_icon", "art/icons/currency_gold"),
        ("money_icon", "art/icons/currency_dollar"),
        ("fly_money_icon", "art/icons/currency_dollar"),
        ("voucher_icon", "art/icons/currency_voucher"),
        ("christmas_voucher_icon", "art/icons/currency_christmas_voucher"),
        ("palette_icon", "art/icons/currency_palette"),
    ];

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
            value = Resources.Load<Sprite>(Track.TrackerScript.DefaultAvatarArt),
        });
        foreach (var (type, art) in TaskArt)
        {
            library.m_sprites.Add(new SpritesLibrary.SpriteItem { key = SpritesLibrary.TaskSpriteIdPrefix + type, value = Resources.Load<Sprite>(art) });
        }

        foreach (var (key, art) in CurrencyArt)
        {
            library.m_sprites.Add(new SpritesLibrary.SpriteItem { key = key, value = Resources.Load<Sprite>(art) });
        }

        foreach (var (type, art) in BoosterArt)
        {
            library.m_sprites.Add(new SpritesLibrary.SpriteItem { key = SpritesLibrary.BoosterSpriteIdPrefix + type, value = Resources.Load<Sprite>(art) });
        }

        return library;
    }

    private static string AvatarPath(int index) => string.Format(CultureInfo.InvariantCulture, AvatarArt, index);
}
