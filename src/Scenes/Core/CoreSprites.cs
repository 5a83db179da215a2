/*
 * Fills a new sprite library with the default avatar, task, currency and booster pictures, and
 * registers a factory for each numbered avatar under its resource path. Build walks the three
 * tables of this class and turns each pair into a keyed library item whose picture is loaded at
 * once. GameStart calls it while making the GlobalContext, after the sprite loader is registered.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;
using Ornica.Models.Data;

namespace Glimmerdale.Scenes.Core;

/// <summary>The sprite library of the project container and the default avatars it loads by number.</summary>
public static class CoreSprites
{
    /// <summary>
    /// Pads to two digits: 1 gives art/avatars/avatar_01 and 12 gives art/avatars/avatar_12.
    /// </summary>
    private const string AvatarArt = "art/avatars/avatar_{0:00}";
    private const int FirstAvatar = 1;

    /// <summary>
    /// Build joins the type's name to a prefix to make the key, so renaming an enum member changes
    /// the key its picture is found under.
    /// </summary>
    private static readonly (TaskType Type, string Art)[] TaskArt =
    [
        (TaskType.Spades, Pictures.Icons.TaskSpades),
        (TaskType.SquareChip, Pictures.Icons.TaskSquareChip),
        (TaskType.Dice, Pictures.Icons.TaskDice),
        (TaskType.Clover, Pictures.Icons.TaskClover),
        (TaskType.Chip, Pictures.Icons.TaskChip),
        (TaskType.Cards, Pictures.Icons.TaskCards),
        (TaskType.Necktie, Pictures.Icons.TaskNecktie),
        (TaskType.Diamond, Pictures.Icons.TaskDiamond),
        (TaskType.Tickets, Pictures.Icons.TaskTickets),
        (TaskType.GoldenTickets, Pictures.Icons.TaskGoldenTickets),
    ];

    // The board's own booster pieces: a win grows from a bomb to the mega bomb.
    private static readonly (BoosterType Type, string Art)[] BoosterArt =
    [
        (BoosterType.Rocket, Pictures.Match3.BoosterRocketHorizontal),
        (BoosterType.Win, Pictures.Match3.BoosterBomb),
        (BoosterType.BigWin, Pictures.Match3.BoosterBombBig),
        (BoosterType.MegaWin, Pictures.Match3.BoosterBombMega),
    ];

    // The wallet's pictures by the keys the level's reward flights and the lobby's counters ask for.
    public static readonly (string Key, string Art)[] CurrencyArt =
    [
        ("coins_icon", Pictures.Icons.CurrencyGold),
        ("money_icon", Pictures.Icons.CurrencyDollar),
        ("fly_money_icon", Pictures.Icons.CurrencyDollar),
        ("voucher_icon", Pictures.Icons.CurrencyVoucher),
        ("christmas_voucher_icon", Pictures.Icons.CurrencyChristmasVoucher),
        ("palette_icon", Pictures.Icons.CurrencyPalette),
    ];

    public static SpritesLibrary Build()
    {
        // The upper bound is exclusive: the last number registered is AvatarCount - 1, and a count
        // of 1 or less registers none.
        for (var i = FirstAvatar; i < SpritesLibrary.AvatarCount; i++)
        {
            // A for loop shares one variable among its lambdas, so without this copy a factory run
            // after the loop would ask for number AvatarCount.
            var index = i;
            // The factory throws when the art is missing, so the failure names the avatar's number
            // instead of passing on a null sprite.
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
