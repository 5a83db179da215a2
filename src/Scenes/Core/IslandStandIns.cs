using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Scenes.Core;

/// <summary>The island's boosters have no price list yet: the booster stock is worth nothing.</summary>
internal sealed class UnpricedBoosters : IBoosterPrices
{
    public int Cost(BoostersType type) => 0;
}

/// <summary>The island of birds is not in the game, so no crown chest grows.</summary>
internal sealed class NoCrownChest : ICrownChest
{
    public PlayerData? Holder => null;
}

/// <summary>The island hub is not in the game yet: no counter or button to fly to, so bonuses land where they are.</summary>
internal sealed class NoFlightAnchors : Ornica.Meta.Utility.IFlightAnchors
{
    public Transform? CrystalsPanel => null;

    public Transform? CoinsIcon => null;

    public Transform? ButtonPlay => null;

    public Transform? HeartsPanel => null;

    public Transform? ProfileButton => null;
}
