namespace Ornica.Match3;

/// <summary>The pointer power-up: how many, the price of one, and its analytics id.</summary>
public sealed class Pointers : Base.FormattedScriptableObject
{
    public int Count;
    public int Cost = 16;
    public int Id = 5;

    public int GetBoostersAmount() => Count * Cost;
}

/// <summary>The spear power-up: how many, the price of one, and its analytics id.</summary>
public sealed class Spears : Base.FormattedScriptableObject
{
    public int Count;
    public int Cost = 16;
    public int Id = 5;

    public int GetBoostersAmount() => Count * Cost;
}

/// <summary>The price and analytics id of buying lives.</summary>
public sealed class BonusLifes : Base.FormattedScriptableObject
{
    public int Cost = 9;
    public int Id = 16;
}

/// <summary>A start bonus of bombs.</summary>
public sealed class BonusBombs : Base.FormattedScriptableObject
{
    public int Count;
    public bool UserWantsToActivateThis;
    public int Cost = 3;
    public int Id = 2;

    public int GetBoostersAmount() => Count * Cost;
}

/// <summary>A start bonus of rockets.</summary>
public sealed class BonusRockets : Base.FormattedScriptableObject
{
    public int Count;
    public bool UserWantsToActivateThis;
    public int Cost = 3;
    public int Id = 1;

    public int GetBoostersAmount() => Count * Cost;
}

/// <summary>A start bonus of a magic ball.</summary>
public sealed class BonusMagicBall : Base.FormattedScriptableObject
{
    public int Count;
    public bool UserWantsToActivateThis;
    public int Cost = 3;
    public int Id = 3;

    public int GetBoostersAmount() => Count * Cost;
}

/// <summary>A number of moves.</summary>
public sealed class Moves : Base.FormattedScriptableObject
{
    public int Count;
}
