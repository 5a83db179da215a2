using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Island;

/// <summary>The kinds of the island's shared currency tiles.</summary>
public enum CommonCurrencyType
{
    nope = 0,
    crystals = 1,
    coins = 2,
    bombs = 3,
    magicBall = 4,
    rocket = 5,
    spear = 6,
    boomerang = 7,
    birds = 8,
    giftChest = 9,
    infinityHearts = 10,
    pointer = 11,
    hoopNet = 12,
    umbrella = 13,
    moves = 14,
    life = 15,
}

/// <summary>An amount of one kind of reward with its picture, as the island's configuration carries it.</summary>
public class CommonCurrencyData
{
    public CommonCurrencyType Type { get; set; }

    public int Count { get; set; }

    public Sprite? Sprite { get; set; }

    public void Set(CommonCurrencyData other)
    {
        Type = other.Type;
        Count = other.Count;
        Sprite = other.Sprite;
    }

    public CommonCurrencyData Clone() => new() { Type = Type, Count = Count, Sprite = Sprite };
}

/// <summary>A configuration asset naming one award template.</summary>
public class Award
{
    public Node? AwardPrefab;
}

/// <summary>A configuration asset naming several award templates.</summary>
public class AwardList
{
    public Node[] AwardPrefabs = [];
}

/// <summary>Marks a bird in an island scene; it carries no behaviour of its own.</summary>
public sealed class Bird : Component;

/// <summary>One owned decor item of an island record: where it stands, its template and its scale.</summary>
public class DecorItemData : Component
{
    public Vector3 Position;
    public string PrefabName = "";
    public Vector3 Scale = Vector3.One;
    public Vector3 ChildScale = Vector3.One;
    public int Uid;
}

/// <summary>Named attachment points of an animated figure.</summary>
public class AnimationKeys
{
    public Socket[] Sockets = [];
}

/// <summary>One attachment point: its name and its rotation.</summary>
public record Socket(string Name, Vector3 Rotation);
