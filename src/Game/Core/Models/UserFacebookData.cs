using System.Numerics;
using SkiaSharp;

namespace Ornica.Models.Data;

/// <summary>A social profile, the player's own or a friend's: name, id and avatar picture.</summary>
public class UserFacebookData
{
    private static readonly Vector2 CentrePivot = new(0.5f, 0.5f);

    public string? name;
    public string? userId;
    public UserAvatar? userAvatar;
    private Vector2 m_avatarPivot = CentrePivot;
    private SKImage? m_avatar;

    public UserFacebookData()
    {
    }

    public UserFacebookData(string? Name, string? ID)
    {
        name = Name;
        userId = ID;
    }

    public UserFacebookData(string? Name, string? ID, byte[]? avatarPng, int width, int height)
        : this(Name, ID) => SetAvatar(avatarPng, width, height);

    /// <summary>Keeps the avatar as PNG bytes with its size.</summary>
    public void SetAvatar(byte[]? png, int width, int height)
    {
        m_avatar = null;
        userAvatar = png is null ? null : new UserAvatar { avatar = png, width = width, height = height };
    }

    /// <summary>Keeps a picture as the avatar, stored as PNG.</summary>
    public void SetAvatar(SKImage picture)
    {
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        SetAvatar(png.ToArray(), picture.Width, picture.Height);
        m_avatar = picture;
    }

    /// <summary>The avatar picture, made once from the PNG bytes; none when the profile carries no picture.</summary>
    public SKImage? GetAvatar()
    {
        if (m_avatar is not null || GetAvatarPng() is not { } png)
        {
            return m_avatar;
        }

        m_avatar = SKImage.FromEncodedData(png);
        return m_avatar;
    }

    /// <summary>The avatar's PNG bytes, or none when the profile carries no picture.</summary>
    public byte[]? GetAvatarPng() => userAvatar?.avatar is { Length: > 0 } png ? png : null;
}

/// <summary>An avatar picture as PNG bytes (Base64 in JSON) with its size.</summary>
public class UserAvatar
{
    public byte[]? avatar;
    public int width;
    public int height;
}

/// <summary>A sample friend that the invite windows show.</summary>
public class UserDataItem
{
    public UserFacebookData fbData = new();
    public string? name;
    public int amountChips;
    public int numberLevel;
}

/// <summary>A sample invitation that the invite windows show.</summary>
public class InviteDataItem
{
    public UserFacebookData? player;
    public int minBet;
    public int maxBet;
}
